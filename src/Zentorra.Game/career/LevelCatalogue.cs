/*
 * Holds the table that drives the career: GameController reads a row through For to set a level up
 * and again after each release to pick its steps and judge the score. LastLevel, taken from the
 * last row, also sets how many records LevelMapFormat writes and expects.
 */
namespace Zentorra.Game;

/// <summary>Every level: row 0 is the training, the rows after it the career, one row per level in order.</summary>
public static class LevelCatalogue
{
    /// <summary>
    /// Shortens the step entries below. A placeNow of 0 means no immediate placement; another
    /// number names the main target StartStep moves at once.
    /// </summary>
    static DistanceStep S(int routine, int posi, int placeNow = 0) => new(routine, posi, placeNow);

    /// <summary>
    /// A row's index must equal its level number, because For looks up by index. Adding a row
    /// raises LastLevel, so a map saved with fewer records is read as Repaired and filled up with
    /// fresh entries, and LevelMapPositions needs a cell for the new level.
    /// </summary>
    public static readonly LevelRow[] Rows =
    {
        new(0, 1, 1, 1, 1, 30, 0, 0),
        new(1, 1, 1, 1, 1, 30, 10, 10),
        new(2, 1, 1, 1, 1, 30, 12, 12, EveryRun: S(1, 2)),
        new(3, 1, 1, 1, 1, 30, 14, 14, EveryRun: S(1, 2)),
        new(4, 1, 1, 1, 1, 50, 16, 16, EveryRun: S(1, 3)),
        new(5, 1, 1, 1, 1, 70, 18, 18, EveryRun: S(1, 4)),
        new(6, 1, 2, 1, 1, 90, 20, 20, EveryRun: S(1, 5)),
        new(7, 1, 2, 1, 1, 110, 22, 22, EveryRun: S(1, 6)),
        new(8, 1, 2, 1, 1, 90, 24, 24, EveryRun: S(1, 6)),
        new(9, 1, 2, 1, 1, 110, 28, 28, EveryRun: S(1, 6)),
        new(10, 1, 2, 1, 1, 110, 32, 32, EveryRun: S(1, 6)),
        new(11, 2, 4, 2, 2, 1, 18, 18),
        new(12, 2, 3, 2, 2, 1, 20, 20, FirstRun: S(2, 2), AfterThree: S(2, 3)),
        new(13, 2, 3, 2, 2, 1, 22, 22, FirstRun: S(2, 3), AfterThree: S(2, 4)),
        new(14, 3, 5, 3, 0, 0, 25, 25),
        new(15, 3, 3, 3, 3, 1, 27, 27, FirstRun: S(3, 2), AfterThree: S(3, 3)),
        new(16, 3, 3, 3, 3, 1, 29, 29, FirstRun: S(3, 3), AfterThree: S(3, 4)),
        new(17, 4, 3, 4, 4, 1, 32, 32, AfterThree: S(4, 2)),
        new(18, 4, 3, 4, 4, 1, 34, 34, FirstRun: S(4, 2, 4), AfterThree: S(4, 3)),
        new(19, 4, 3, 4, 4, 1, 36, 35, FirstRun: S(4, 3), AfterThree: S(4, 4)),
        new(20, 5, 3, 5, 5, 1, 38, 38, AfterThree: S(5, 2)),
        new(21, 5, 3, 5, 5, 1, 40, 40, FirstRun: S(5, 2), AfterThree: S(5, 3)),
        new(22, 12, 4, 12, 5, 1, 42, 42, FirstRun: S(5, 1), AfterThree: S(5, 2)),
        new(23, 6, 3, 6, 6, 1, 44, 44, AfterThree: S(6, 2)),
        new(24, 7, 3, 7, 6, 1, 46, 46, FirstRun: S(6, 2), AfterThree: S(6, 3)),
        new(25, 8, 3, 8, 6, 1, 48, 48, FirstRun: S(6, 3), AfterThree: S(6, 4)),
        new(26, 9, 2, 9, 7, 1, 45, 45, EveryRunAfterThree: S(7, 3, 9)),
        new(27, 10, 3, 10, 8, 1, 32, 32, FirstRun: S(7, 2, 10), AfterThree: S(7, 3, 10)),
        new(28, 11, 2, 11, 9, 1, 34, 34, FirstRun: S(7, 3, 11), AfterThree: S(7, 4, 11)),
        new(29, 1, 5, 1, 0, 0, 36, 36),
        new(30, 13, 5, 13, 0, 0, 38, 38),
    };

    /// <summary>The career's last level, the last row: what unlocks nothing, ends the career and bounds the wind, the map and the stars.</summary>
    public static int LastLevel => Rows[^1].Level;

    /// <summary>
    /// Null tells callers there is no such level: with rows 0 to 30, For(30) is the last row, while
    /// For(31) and For(-1) give null.
    /// </summary>
    public static LevelRow? For(int level) => level >= 0 && level < Rows.Length ? Rows[level] : null;
}
