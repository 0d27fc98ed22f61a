/*
 * Holds the colours that the art code shares, each parsed from a hex string once, when the type is
 * first used, and kept in static readonly fields. Builders read the fields directly; for the
 * target face, RingColor maps a score to its band, two scores to a colour, and throws outside 1 to
 * 10, while RingLineColor picks the line on that ring's outer edge. Readonly fixes the array
 * fields but not their elements, so a caller that writes into one changes it for every later
 * reader. Equal hex values in different fields are separate entries and do not follow each other.
 */
using Zentorra.Engine;

namespace Zentorra.Game.Art.Kit;

/// <summary>The shared colours of the range, so every builder speaks the same bright low-poly look.</summary>
public static class Palette
{
    // Target face, centre out.
    public static readonly Color RingGold = Color.Hex("#FFD43B");
    /// <summary>
    /// Returned by RingColor for 8 and 7. The first three entries of FlagColors and Shirts repeat
    /// the red, gold and blue of the face as literals, so a new ring colour must be copied there if
    /// they are to keep matching.
    /// </summary>
    public static readonly Color RingRed = Color.Hex("#F03E3E");
    public static readonly Color RingBlue = Color.Hex("#22A6E8");
    /// <summary>
    /// Red is 36 of 255 here and 58 in RingLineDark, too close for a line to show between rings 4
    /// and 3, which both use this colour. That is why RingLineColor makes an exception for 4.
    /// </summary>
    public static readonly Color RingBlack = Color.Hex("#24242B");
    public static readonly Color RingWhite = Color.Hex("#F8F8F2");
    /// <summary>
    /// RingLineColor gives this for scores other than 4. For 3 the outer edge borders the white
    /// ring 2, and for 5 it borders blue on the inside, so a dark line still reads there.
    /// </summary>
    public static readonly Color RingLineDark = Color.Hex("#3A3A44");
    /// <summary>
    /// Chosen for score 4 alone, because a line belongs to the outer edge of its ring: the edge of
    /// 4 is the one with black on both sides.
    /// </summary>
    public static readonly Color RingLineLight = Color.Hex("#D8D8DE");
    public static readonly Color CentreCross = Color.Hex("#2B2B33");
    public static readonly Color HighlightGlow = Color.Hex("#FFF7C2");
    public static readonly Color CentreGlow = Color.Hex("#FFF3A0");

    // Straw boss and wood.
    public static readonly Color Straw = Color.Hex("#E9C46A");
    public static readonly Color StrawDark = Color.Hex("#D4A94F");
    public static readonly Color StrawLight = Color.Hex("#F4D88A");
    public static readonly Color BossBand = Color.Hex("#C0392B");
    /// <summary>
    /// AvatarArt also paints the rim of the portrait quiver with this, so a change here reaches the
    /// lobby pictures as well as wooden props.
    /// </summary>
    public static readonly Color Wood = Color.Hex("#B9804A");
    public static readonly Color WoodLight = Color.Hex("#D9A066");
    /// <summary>
    /// Doubles as the fallback strap colour in AvatarArt.Body, used when a look leaves its strap at
    /// the default, and as the dark inside of the quiver's mouth.
    /// </summary>
    public static readonly Color WoodDark = Color.Hex("#7A4E2D");
    public static readonly Color Metal = Color.Hex("#B8C2CC");
    public static readonly Color MetalDark = Color.Hex("#66707A");

    // Bow and arrow.
    public static readonly Color BowRiser = Color.Hex("#C0602E");
    public static readonly Color BowRiserStripe = Color.Hex("#E8B86A");
    public static readonly Color BowGrip = Color.Hex("#6B4430");
    public static readonly Color BowLimb = Color.Hex("#2757B8");
    public static readonly Color BowLimbTip = Color.Hex("#F2F2EE");
    public static readonly Color BowString = Color.Hex("#F5EFD9");
    public static readonly Color BowServing = Color.Hex("#2C2C34");
    /// <summary>
    /// The arrows in the portrait quiver take their shafts from here, but their feathers come from
    /// literals in AvatarArt.Quiver.
    /// </summary>
    public static readonly Color ArrowShaft = Color.Hex("#EBD3A4");
    public static readonly Color ArrowPoint = Color.Hex("#C9D1D9");
    public static readonly Color ArrowFletch = Color.Hex("#FF5A36");
    public static readonly Color ArrowCockFletch = Color.Hex("#FFE14D");
    /// <summary>
    /// Same value as ArrowFletch but parsed on its own, so recolouring the feathers leaves the nock
    /// as it is.
    /// </summary>
    public static readonly Color ArrowNock = Color.Hex("#FF5A36");
    public static readonly Color ArrowCrestA = Color.Hex("#2E6BD9");
    public static readonly Color ArrowCrestB = Color.Hex("#FFFFFF");

    // Sunny field.
    public static readonly Color GrassLight = Color.Hex("#74C24A");
    public static readonly Color GrassDark = Color.Hex("#5FAD3C");
    public static readonly Color Meadow = Color.Hex("#8BC95A");
    public static readonly Color MeadowFar = Color.Hex("#86BE67");
    public static readonly Color LaneLine = Color.Hex("#FAFAF5");
    public static readonly Color Hill = Color.Hex("#6DAE5A");
    public static readonly Color HillFar = Color.Hex("#86B99A");
    public static readonly Color Leaf = Color.Hex("#4FA63F");
    public static readonly Color LeafLight = Color.Hex("#7CC453");
    public static readonly Color LeafDark = Color.Hex("#347F3A");
    public static readonly Color Pine = Color.Hex("#2F7D4F");
    public static readonly Color Trunk = Color.Hex("#8A5A36");
    public static readonly Color Cloud = Color.Hex("#FFFFFF");
    public static readonly Color CloudShade = Color.Hex("#E3EEFA");
    public static readonly Color Roof = Color.Hex("#E94F4F");
    public static readonly Color RoofAlt = Color.Hex("#3B82D6");
    public static readonly Color Canvas = Color.Hex("#FFF8EC");
    public static readonly Color Path = Color.Hex("#E6D2A6");

    // Evening arena.
    public static readonly Color TurfLight = Color.Hex("#22A65C");
    public static readonly Color TurfDark = Color.Hex("#1A8F4E");
    public static readonly Color TurfLine = Color.Hex("#FFFFFF");
    public static readonly Color TurfMarker = Color.Hex("#FFD23F");
    public static readonly Color Concrete = Color.Hex("#8E96A8");
    public static readonly Color ConcreteDark = Color.Hex("#5B6275");
    public static readonly Color SeatBlue = Color.Hex("#2F5FD0");
    public static readonly Color SeatTeal = Color.Hex("#1FB5B0");
    public static readonly Color ArenaRoof = Color.Hex("#39405A");
    public static readonly Color Steel = Color.Hex("#C3CAD8");
    public static readonly Color LampGlow = Color.Hex("#FFF6D6");
    public static readonly Color LampWarm = Color.Hex("#FFE3A3");
    public static readonly Color ScreenDark = Color.Hex("#141A2E");
    public static readonly Color Skyline = Color.Hex("#27305A");
    public static readonly Color SkylineWindow = Color.Hex("#FFD98A");
    public static readonly Color Star = Color.Hex("#FFFFFF");
    public static readonly Color Moon = Color.Hex("#FFF4D6");

    // Flags, banners and crowd shirts.
    public static readonly Color[] FlagColors =
    [
        Color.Hex("#F03E3E"), Color.Hex("#FFD43B"), Color.Hex("#22A6E8"), Color.Hex("#40C057"),
        Color.Hex("#FF922B"), Color.Hex("#CC5DE8"), Color.Hex("#FFFFFF"), Color.Hex("#F06595"),
    ];

    /// <summary>
    /// Five entries, against eight in FlagColors, so an index that is valid for one array can be
    /// out of range for the other; wrap by the Length of the array being read.
    /// </summary>
    public static readonly Color[] ArenaBanners =
    [
        Color.Hex("#7048E8"), Color.Hex("#15AABF"), Color.Hex("#FAB005"), Color.Hex("#E64980"), Color.Hex("#4C6EF5"),
    ];

    /// <summary>
    /// The first eight entries repeat FlagColors in the same order and four more follow, twelve in
    /// all. The values are copies, so an edit to one array does not reach the other.
    /// </summary>
    public static readonly Color[] Shirts =
    [
        Color.Hex("#F03E3E"), Color.Hex("#FFD43B"), Color.Hex("#22A6E8"), Color.Hex("#40C057"), Color.Hex("#FF922B"),
        Color.Hex("#CC5DE8"), Color.Hex("#FFFFFF"), Color.Hex("#F06595"), Color.Hex("#20C997"), Color.Hex("#4263EB"),
        Color.Hex("#FAB005"), Color.Hex("#E8590C"),
    ];

    /// <summary>
    /// Not sorted by tone: the last entry is a light one that follows the darkest, so a
    /// neighbouring index does not mean a neighbouring shade.
    /// </summary>
    public static readonly Color[] Skins =
    [
        Color.Hex("#F6D3B3"), Color.Hex("#E8B48A"), Color.Hex("#C68B5E"), Color.Hex("#8D5A3B"), Color.Hex("#F1C7A1"),
    ];

    public static readonly Color[] Hair =
    [
        Color.Hex("#3B2A20"), Color.Hex("#6B4226"), Color.Hex("#D9A441"), Color.Hex("#1E1E22"), Color.Hex("#A0522D"),
    ];

    // Interface.
    public static readonly Color UiAccent = Color.Hex("#FFB703");
    public static readonly Color UiAccentDark = Color.Hex("#E07A00");
    public static readonly Color UiPanel = Color.Hex("#FFFFFF");
    public static readonly Color UiOutline = Color.Hex("#1D2440");
    public static readonly Color UiMiss = Color.Hex("#E03131");
    public static readonly Color UiMissDark = Color.Hex("#8F1D1D");
    /// <summary>
    /// Equal to RingGold today, yet separate, so the interface star can change without touching the
    /// target face.
    /// </summary>
    public static readonly Color UiStar = Color.Hex("#FFD43B");
    public static readonly Color UiStarEdge = Color.Hex("#E59500");
    public static readonly Color UiStarEmpty = Color.Hex("#C5CAD6");

    /// <summary>The colour of the ring scoring <paramref name="points"/> (1 outermost .. 10 centre).</summary>
    public static Color RingColor(int points) => points switch
    {
        10 or 9 => RingGold,
        8 or 7 => RingRed,
        6 or 5 => RingBlue,
        4 or 3 => RingBlack,
        2 or 1 => RingWhite,
        _ => throw new ArgumentOutOfRangeException(nameof(points), points, "Rings score 1 to 10."),
    };

    /// <summary>
    /// The dividing line on the outer edge of the ring scoring <paramref name="points"/>:
    /// light between the two black rings, where a dark line would vanish, dark elsewhere.
    /// </summary>
    public static Color RingLineColor(int points) => points == 4 ? RingLineLight : RingLineDark;
}
