namespace Zentorra.Engine;

/// <summary>The system clipboard's text, as the host offers it.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or empty when it holds none.</summary>
    string GetText();
    void SetText(string text);
}
