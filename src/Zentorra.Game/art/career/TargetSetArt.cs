using Zentorra.Engine;

namespace Zentorra.Game.Art;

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
            _ => throw new ArgumentOutOfRangeException(nameof(set), set, "Career target sets run from 2 to 13."),
        };
    }

    /// <summary>Seconds after which a set's main motion repeats; 0 for the set that stands still.</summary>
    public static float Period(int set) => set switch
    {
        2 => TrioSet.Period,
        3 => GantrySet.Period,
        _ => throw new ArgumentOutOfRangeException(nameof(set), set, "Career target sets run from 2 to 13."),
    };
}
