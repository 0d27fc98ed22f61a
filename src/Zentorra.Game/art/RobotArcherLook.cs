using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>The robot archer's colours, and the light its parts are painted with.</summary>
internal static class RobotArcherLook
{
    public static readonly Color Jersey = Color.Hex("#D6336C");
    public static readonly Color JerseyDark = Color.Hex("#A61E4D");
    public static readonly Color Trousers = Color.Hex("#2F3B59");
    public static readonly Color TrousersDark = Color.Hex("#243049");
    public static readonly Color Skin = Color.Hex("#E0AC69");
    public static readonly Color SkinShade = Color.Hex("#C98F52");
    public static readonly Color Hair = Color.Hex("#3B2A20");
    public static readonly Color Shoe = Color.Hex("#F1F3F5");
    public static readonly Color Sole = Color.Hex("#495057");
    public static readonly Color Cap = Color.Hex("#1D2440");
    public static readonly Color Guard = Color.Hex("#F8F9FA");
    public static readonly Color Eye = Color.Hex("#1D2440");
    public static readonly Color Lip = Color.Hex("#9C4A3A");

    /// <summary>
    /// Towards the painted key light, in the figure's space: from above, on the side its camera looks from, so the
    /// faces the camera sees are modelled rather than flat.
    /// </summary>
    public static readonly Vector3 PaintLight = new(-0.6f, 0.65f, 0.45f);

    /// <summary>The same light for a limb piece, whose own +y stays up: lit from above.</summary>
    public static readonly Vector3 LimbLight = new(0f, 1f, 0.15f);
}
