/*
 * Covers the saved level map, both as text and as the running game uses it. The first tests pass
 * text through Fresh, Read and Write and look at the outcome, which tells an intact map from a
 * repaired one. The others start a game: one with a map that does not parse, one that records wins
 * through UpdateLevel, and one in which the autoplayer wins a late level and the stored map is
 * read back.
 */
using System.Text.Json;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Career;

public class LevelMapFormatTests
{
    [Fact]
    public void FreshMapWritesStringsAndLaterSavesWriteBooleansThatReadBackTheSame()
    {
        var fresh = LevelMapFormat.Fresh();
        using (var doc = JsonDocument.Parse(fresh))
        {
            var first = doc.RootElement.GetProperty("data")[0];
            // Names are compared in sequence, so the order of the properties is part of the format
            // as well as their spelling.
            Assert.Equal(new[] { "ID", "star", "level", "active" }, first.EnumerateObject().Select(p => p.Name));
            // GetString throws on a JSON boolean, so this line proves that the flag is quoted text
            // in a fresh map.
            Assert.Equal("true", first.GetProperty("active").GetString());
            Assert.Equal("false", doc.RootElement.GetProperty("data")[LevelMapFormat.Levels - 1].GetProperty("active").GetString());
        }
        var (levels, outcome) = LevelMapFormat.Read(fresh);
        Assert.Equal(LevelMapFormat.Outcome.Intact, outcome);
        var saved = LevelMapFormat.Write(levels);
        Assert.Contains("\"active\":true", saved);
        Assert.DoesNotContain("\"true\"", saved);
        var (again, _) = LevelMapFormat.Read(saved);
        // Compares the four values of an entry as tuples, which are equal by content and do not
        // depend on how the entry type defines equality.
        Assert.Equal(levels.Select(l => (l.id, l.star, l.level, l.active)), again.Select(l => (l.id, l.star, l.level, l.active)));
    }

    [Fact]
    public void QuotedNumbersAreAccepted()
    {
        // The replacement relies on the exact text of a fresh map. If that text changes, nothing
        // is replaced, and the star check below fails because level 3 still has none.
        var text = LevelMapFormat.Fresh().Replace("\"star\":0,\"level\":3,", "\"star\":\"2\",\"level\":\"3\",");
        var (levels, outcome) = LevelMapFormat.Read(text);
        Assert.Equal(LevelMapFormat.Outcome.Intact, outcome);
        Assert.Equal(2, levels[2].star);
    }

    /// <summary>
    /// Columns are the map text, the index of the last entry that must survive, and its active
    /// flag. With 20 entries given, the last survivor is index 19; with 30 entries and only index 5
    /// damaged, it is index 29.
    /// </summary>
    public static TheoryData<string, int, bool> Damaged => new()
    {
        // A map missing its last ten levels keeps the first twenty.
        { "{\"data\":[" + string.Join(",", Enumerable.Range(0, 20).Select(i => $"{{\"ID\":{i},\"star\":3,\"level\":{i + 1},\"active\":true}}")) + "]}", 19, true },
        // A damaged entry is filled fresh, the others are kept.
        { "{\"data\":[" + string.Join(",", Enumerable.Range(0, 30).Select(i => i == 5 ? "{\"ID\":5,\"star\":\"lots\",\"level\":6}" : $"{{\"ID\":{i},\"star\":1,\"level\":{i + 1},\"active\":true}}")) + "]}", 29, true },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedEntriesTakeFreshValuesAndTheRestIsKept(string text, int lastKept, bool activeKept)
    {
        var (levels, outcome) = LevelMapFormat.Read(text);
        Assert.Equal(LevelMapFormat.Outcome.Repaired, outcome);
        Assert.Equal(LevelCatalogue.LastLevel, levels.Count);
        Assert.True(levels[lastKept].star > 0);
        Assert.Equal(activeKept, levels[lastKept].active);
        // Whatever was missing or damaged, the repaired list must hold the levels from 1 to the
        // last, in order and without gaps.
        Assert.Equal(Enumerable.Range(1, LevelCatalogue.LastLevel), levels.Select(l => l.level));
    }

    [Fact]
    public void UnreadableMapIsKeptAsideAndReplacedByTheFreshOne()
    {
        // The stored text breaks off in the middle of an entry, so it cannot be parsed at all. The
        // disk is needed because the damaged copy is written to the data folder.
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard, useDisk: true,
            presetSettings: s => s.SetString(SettingsKeys.LevelMap, "{\"data\": [ {\"ID\":0, \"star\": 3"));
        g.Step(2);
        // Single throws unless there is exactly one backup, so a second copy made in a later frame
        // would fail here too.
        var backup = Directory.GetFiles(g.DataDir!, "LevelMap.damaged-*.json").Single();
        Assert.Equal("{\"data\": [ {\"ID\":0, \"star\": 3", File.ReadAllText(backup));
        Assert.Equal(LevelMapFormat.Fresh(), g.World.Settings.GetString(SettingsKeys.LevelMap));
    }

    [Fact]
    public void WinningTheLastLevelSavesItsStarsAndUnlocksNothingElse()
    {
        int last = LevelCatalogue.LastLevel;
        using var g = new TestGame(level: last);
        g.Step();
        int open = g.Gs.AllLevelInfo.Count(l => l.active);
        g.Gs.UpdateLevel(2, last);
        Assert.Equal(2, g.Gs.AllLevelInfo[last - 1].star);
        // A win normally opens the next level. The last one has no next, so the number of open
        // levels must stay as it was.
        Assert.Equal(open, g.Gs.AllLevelInfo.Count(l => l.active));
        g.Gs.UpdateLevel(3, 5);
        g.Gs.UpdateLevel(1, 5);
        // The later result replaces the earlier one even when it is lower: three stars followed by
        // one leave one.
        Assert.Equal(1, g.Gs.AllLevelInfo[4].star);
        // Entries count from zero, so index 5 is level 6, opened by the wins on level 5.
        Assert.True(g.Gs.AllLevelInfo[5].active);
    }

    /// <summary>
    /// A start at a late level from the command line, won by the built-in archer: the map it leaves is one the game
    /// reads back whole (no repair, nothing kept aside), every level up to the next one open.
    /// </summary>
    [Fact]
    public void ACommandLineStartAtALateLevelLeavesAMapTheGameAccepts()
    {
        // One before the last, so there is still a next level for the win to open.
        int level = LevelCatalogue.LastLevel - 1;
        using var g = new TestGame(level: level, seed: 3, useDisk: true);
        var archer = new Autoplayer(g.World, 1f, 7);
        // The archer acts from inside the condition, so it gets its turn whenever Until checks
        // whether a result has arrived.
        g.Until(() => { archer.BeforeFrame(); return g.Results.Count == 1; }, 120f, "the level's result");
        Assert.True(g.Results[0].Won);
        g.Seconds(1f);
        var (levels, outcome) = LevelMapFormat.Read(g.World.Settings.GetString(SettingsKeys.LevelMap));
        Assert.Equal(LevelMapFormat.Outcome.Intact, outcome);
        // The start skipped the earlier levels, yet they must be open too. The count and the check
        // below together rule out gaps.
        Assert.Equal(level + 1, levels.Count(l => l.active));
        Assert.True(levels.Take(level + 1).All(l => l.active));
        Assert.Empty(Directory.GetFiles(g.DataDir!, "LevelMap.damaged-*"));
        Assert.Empty(g.Errors);
    }
}
