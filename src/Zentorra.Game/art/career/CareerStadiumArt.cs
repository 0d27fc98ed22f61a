using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>
/// The career's later sceneries. Like the first two, each keeps the shooting lane clear (see <see cref="StadiumArt"/>)
/// and carries a <see cref="StadiumLook"/> with its own sky, fog, sun and ambient, set when the stadium is switched on.
/// </summary>
public static class CareerStadiumArt
{
    /// <summary>An autumn park at golden hour: a lake, a lamp-lit path, wooden stands, hot-air balloons.</summary>
    public static GameObject BuildStadium3(World w, Transform parent) => AutumnPark.Build(w, parent);

    /// <summary>An indoor hall in warm lamplight: parquet, bleachers, a gallery, trusses and hanging lamps.</summary>
    public static GameObject BuildStadium4(World w, Transform parent) => IndoorHall.Build(w, parent);

    /// <summary>A mountain festival at night: lanterns, torches, chalets, snowy peaks, an aurora and stars.</summary>
    public static GameObject BuildStadium5(World w, Transform parent) => MountainFestival.Build(w, parent);
}
