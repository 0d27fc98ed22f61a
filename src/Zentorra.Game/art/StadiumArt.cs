using Zentorra.Engine;
using Zentorra.Game.Art.Career;

namespace Zentorra.Game.Art;

/// <summary>
/// The five sceneries of the range, built through <see cref="Build"/>. Each keeps the shooting lane clear (nothing above the grass within
/// <see cref="CorridorHalfWidth"/> of the lane between <see cref="CorridorStartZ"/> and <see cref="CorridorEndZ"/>)
/// and carries a <see cref="StadiumLook"/> that sets the light when the stadium is switched on.
/// </summary>
public static class StadiumArt
{
    public const float LaneX = -0.3f;
    public const float GroundY = -1.6f;
    public const float CorridorHalfWidth = 7f;
    public const float CorridorStartZ = -3f;
    public const float CorridorEndZ = 95f;

    public const int Count = 5;

    /// <summary>Builds stadium <paramref name="number"/> (1 to <see cref="Count"/>) under <paramref name="parent"/>.</summary>
    public static GameObject Build(World w, Transform parent, int number) => number switch
    {
        // The sunny outdoor field.
        1 => SunnyField.Build(w, parent),
        // The evening arena under floodlights.
        2 => EveningArena.Build(w, parent),
        // An autumn park at golden hour: a lake, a lamp-lit path, wooden stands, hot-air balloons.
        3 => AutumnPark.Build(w, parent),
        // An indoor hall in warm lamplight: parquet, bleachers, a gallery, trusses and hanging lamps.
        4 => IndoorHall.Build(w, parent),
        // A mountain festival at night: lanterns, torches, chalets, snowy peaks, an aurora and stars.
        5 => MountainFestival.Build(w, parent),
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "Stadiums run from 1 to 5."),
    };
}
