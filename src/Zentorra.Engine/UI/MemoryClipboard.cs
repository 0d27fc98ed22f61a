namespace Zentorra.Engine;

/// <summary>A clipboard that lives only in this process, for headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    string text = "";

    public string GetText() => text;
    public void SetText(string text) => this.text = text ?? "";
}
