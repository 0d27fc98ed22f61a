using Zentorra.Engine;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// The career's target sets 2 to 13, each built under its holder (placed on the target line, world rotation identity).
/// Every set has a child "Mover" whose origin is the centre of the main face, in its plane z = 0 facing -z; an animator
/// on the Mover poses it from its own time, so score and stuck arrows follow the motion and speed 0 freezes it.
/// </summary>
public static class TargetSetArt
{
    public const int FirstSet = 2;
    public const int LastSet = 13;
    /// <summary>The main face's centre never strays farther than this from the holder.</summary>
    public const float MaxCentreOffset = 1.6f;
    /// <summary>The main face never turns farther than this from facing the shooter.</summary>
    public const float MaxFaceTurnDegrees = 25f;

    public static TargetSetParts Build(World w, Transform holder, int set)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(holder);
        return set switch
        {
            2 => TrioSet.Build(w, holder),
            3 => GantrySet.Build(w, holder),
            4 => RailSet.Build(w, holder),
            5 => SpringSet.Build(w, holder),
            6 => WindmillSet.Build(w, holder),
            7 => BalloonSet.Build(w, holder),
            8 => CartSet.Build(w, holder),
            9 => ArchSet.Build(w, holder),
            10 => RingFrameSet.Build(w, holder),
            11 => CastleSet.Build(w, holder),
            12 => FlagPostSet.Build(w, holder),
            13 => FinaleSet.Build(w, holder),
            _ => throw new ArgumentOutOfRangeException(nameof(set), set, "Career target sets run from 2 to 13."),
        };
    }

    /// <summary>Seconds after which a set's main motion repeats; 0 for the set that stands still.</summary>
    public static float Period(int set) => set switch
    {
        2 => TrioSet.Period,
        3 => GantrySet.Period,
        4 => RailSet.Period,
        5 => SpringSet.Period,
        6 => WindmillSet.Period,
        7 => BalloonSet.Period,
        8 => CartSet.Period,
        9 => ArchSet.Period,
        10 => RingFrameSet.Period,
        11 => CastleSet.Period,
        12 => FlagPostSet.Period,
        13 => FinaleSet.Period,
        _ => throw new ArgumentOutOfRangeException(nameof(set), set, "Career target sets run from 2 to 13."),
    };
}
