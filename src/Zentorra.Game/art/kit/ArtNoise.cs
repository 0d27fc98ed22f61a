namespace Zentorra.Game.Art.Kit;

/// <summary>Cheap deterministic noise for the art code, so every build and every drawing comes out the same.</summary>
internal static class ArtNoise
{
    /// <summary>A value in [0, 1) for <paramref name="i"/>, varied by <paramref name="salt"/>.</summary>
    public static float Hash(int i, int salt = 0)
    {
        unchecked
        {
            uint h = (uint)(i * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
