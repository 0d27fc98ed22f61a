namespace Zentorra.Game;

/// <summary>
/// One career level: which target set and stadium it shows, where its target stands, its point target and
/// pass total, and the distance steps its level step starts.
/// </summary>
public sealed record LevelRow(
    int Level,
    int Set,
    int Stadium,
    int Marker,
    int Placement,
    int PlacementArg,
    int PointTarget,
    int PassTotal,
    DistanceStep? EveryRun = null,
    DistanceStep? FirstRun = null,
    DistanceStep? AfterThree = null,
    DistanceStep? EveryRunAfterThree = null)
{
    public bool HasWind => Level >= 2 && Level <= LevelCatalogue.LastLevel;
}
