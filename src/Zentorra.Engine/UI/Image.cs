namespace Zentorra.Engine;

/// <summary>A rectangle filled with a picture or a flat colour, optionally with rounded corners or a radial fill.</summary>
public sealed class Image : Graphic
{
    public enum FillKind { Simple, Radial360, Horizontal, Vertical }

    /// <summary>Name of a registered picture; null draws a flat colour.</summary>
    public string? sprite;
    public FillKind fill = FillKind.Simple;
    /// <summary>Share of the picture shown for the fill kinds, 0..1.</summary>
    public float fillAmount = 1f;
    /// <summary>Radial fill: true runs clockwise from the top.</summary>
    public bool fillClockwise = true;
    public bool preserveAspect;
    /// <summary>Corner radius in canvas units for flat or picture rectangles.</summary>
    public float cornerRadius;
}
