using System.Numerics;

namespace Zentorra.Game;

/// <summary>Wind directions, strengths and the push each gives the aim point at release.</summary>
public static class WindTable
{
    /// <summary>The twelve strengths, weakest first.</summary>
    public static readonly float[] Strengths = { 0.3f, 0.5f, 0.8f, 1f, 1.3f, 1.5f, 1.8f, 2f, 2.3f, 2.5f, 2.8f, 3f };

    /// <summary>Push in world units for each strength, same order.</summary>
    public static readonly float[] Offsets = { 0.1f, 0.2f, 0.3f, 0.4f, 0.6f, 0.75f, 0.85f, 0.95f, 1.1f, 1.2f, 1.35f, 1.45f };

    /// <summary>Sign of the push on x and y for direction codes 1..8 (index 0 unused).</summary>
    static readonly (int x, int y)[] signs = { (0, 0), (0, 1), (0, -1), (-1, 0), (1, 0), (-1, 1), (1, 1), (-1, -1), (1, -1) };

    /// <summary>Icon rotation about z for direction codes 1..8; the icon's rest orientation points left.</summary>
    static readonly float[] iconAngles = { 0f, -90f, 90f, -4f, -181f, -45f, -145f, -320f, -220f };

    public static bool IsDirection(int code) => code >= 1 && code <= 8;

    public static float IconAngle(int code) => IsDirection(code) ? iconAngles[code] : throw new ArgumentOutOfRangeException(nameof(code));

    /// <summary>Push size for a strength, matched exactly; null for a strength that is none of the twelve.</summary>
    public static float? OffsetFor(float strength)
    {
        for (int i = 0; i < Strengths.Length; i++)
            if (Strengths[i] == strength) return Offsets[i];
        return null;
    }

    /// <summary>The push for a direction and strength; zero when either is not in the tables.</summary>
    public static Vector2 Push(int direction, float strength)
    {
        if (!IsDirection(direction) || OffsetFor(strength) is not float m) return Vector2.Zero;
        var (x, y) = signs[direction];
        return new Vector2(x * m, y * m);
    }

    /// <summary>The direction code whose icon angle matches <paramref name="zDegrees"/> (any multiple of 360 apart), or 0.</summary>
    public static int DirectionForIconAngle(float zDegrees)
    {
        for (int code = 1; code <= 8; code++)
        {
            float diff = (zDegrees - iconAngles[code]) % 360f;
            if (diff < 0) diff += 360f;
            if (diff < 0.5f || diff > 359.5f) return code;
        }
        return 0;
    }

    /// <summary>Strength index range drawn for a level: i uniform in [min, maxExclusive), or null to keep the strength.</summary>
    public static (int min, int maxExclusive)? StrengthBand(int level) => level switch
    {
        >= 2 and <= 10 => (1, 3),
        >= 11 and <= 20 => (4, 6),
        >= 21 when level <= LevelCatalogue.LastLevel => (7, 9),
        0 => (1, 5),
        _ => null,
    };
}
