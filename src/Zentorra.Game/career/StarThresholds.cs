/*
 * Turns a career level's point total into stars through one fixed table; Stars reads its row
 * through For, which rejects levels that Has refuses.
 */
namespace Zentorra.Game;

/// <summary>Totals at or above which a career level earns one, two and three stars.</summary>
public static class StarThresholds
{
    /// <summary>
    /// Row 0 is level 1, so the rows must reach LastLevel; each row must rise left to right for
    /// Stars to work.
    /// </summary>
    static readonly (int one, int two, int three)[] table =
    {
        (5, 8, 10), (7, 10, 12), (9, 12, 14), (11, 14, 16), (13, 16, 18),
        (16, 18, 20), (17, 20, 22), (20, 23, 25), (22, 25, 27), (24, 27, 29),
        (13, 16, 18), (16, 18, 20), (17, 20, 22), (20, 23, 25), (22, 25, 27),
        (24, 27, 29), (26, 30, 32), (29, 32, 34), (31, 34, 36), (33, 36, 38),
        (35, 38, 40), (37, 40, 42), (39, 42, 44), (41, 44, 46), (43, 46, 48),
        (40, 43, 45), (26, 30, 32), (29, 32, 34), (31, 34, 36), (33, 36, 38),
    };

    /// <summary>
    /// Callers such as the loss panel ask this first, because For throws outside the range.
    /// </summary>
    public static bool Has(int level) => level >= 1 && level <= LevelCatalogue.LastLevel;

    public static (int one, int two, int three) For(int level)
        => Has(level) ? table[level - 1] : throw new ArgumentOutOfRangeException(nameof(level), level, $"career levels are 1..{LevelCatalogue.LastLevel}");

    /// <summary>Stars (0..3) that a total earns on a level.</summary>
    public static int Stars(int level, int total)
    {
        // Tests the highest threshold first: on level 1 (5, 8, 10), 9 points give two stars and 4
        // give none.
        var (one, two, three) = For(level);
        return total >= three ? 3 : total >= two ? 2 : total >= one ? 1 : 0;
    }
}
