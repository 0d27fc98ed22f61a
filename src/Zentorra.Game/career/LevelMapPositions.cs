using System.Numerics;

namespace Zentorra.Game;

/// <summary>Where the level cells sit on the level map's content, in canvas units: one per career level.</summary>
public static class LevelMapPositions
{
    /// <summary>
    /// The count matches LevelMapFormat.Levels, and the two must change together. x grows up to
    /// 808.9 and then falls back slightly over the last cells, so entries can't be ordered by x.
    /// </summary>
    public static readonly Vector3[] All =
    {
        new(-898.8f, -151.8f, 0), new(-792.5f, -134f, 0), new(-722f, -75f, 0), new(-671f, 4f, 0), new(-625f, 91f, 0),
        new(-566f, 143f, 0), new(-478f, 135f, 0), new(-447f, 69f, 0), new(-420f, -24f, 0), new(-328f, -24f, 0),
        new(-276f, 45f, 0), new(-187f, 48f, 0), new(-100f, 52f, 0), new(-33f, 4f, 0), new(-1f, -63f, 0),
        new(57f, -112f, 0), new(142f, -90f, 0), new(210f, -51f, 0), new(309f, -53f, 0), new(368f, 6f, 0),
        new(387f, 100f, 0), new(429f, 42f, 0), new(474f, -32f, 0), new(539f, -93f, 0), new(652f, -92f, 0),
        new(747.7f, -83f, 0), new(808.9f, -28.4f, 0), new(805.4f, 40.3f, 0), new(799f, 105f, 0), new(799f, 172f, 0),
    };
}
