namespace Zentorra.Engine;

/// <summary>A line or block of text in the rectangle.</summary>
public sealed class Text : Graphic
{
    public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

    public string text = "";
    /// <summary>Height of a line in canvas units.</summary>
    public float fontSize = 16f;
    public Align alignment = Align.Center;
    public bool bold;
    public Color outlineColor = Color.Clear;
    public float outlineWidth;
    public Color shadowColor = Color.Clear;
    /// <summary>Shrinks the font so the text fits the rectangle's width.</summary>
    public bool autoShrink = true;
    public bool wrap;

    public Text() => raycastTarget = false;

    public override string ToString() => $"{base.ToString()} \"{text}\"";
}
