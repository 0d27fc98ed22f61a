namespace Zentorra.Engine;

/// <summary>
/// Widths of text as the renderer's font lays it out, so the interface can place a caret or a selection under
/// the letters. The window host installs the real font's; headless runs use <see cref="FixedWidthTextMeasure"/>.
/// </summary>
public interface ITextMeasure
{
    /// <summary>Width of <paramref name="length"/> UTF-16 units of <paramref name="text"/> from <paramref name="start"/>, for a line height of one canvas unit.</summary>
    float Width(string text, int start, int length, bool bold);
}
