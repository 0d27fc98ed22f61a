/*
 * Checks the text form of the level map: how a fresh map is written, read back, repaired when
 * entries are damaged and saved again. Read returns the levels together with an Outcome, which
 * tells an intact map from a repaired one. The last two tests run a game instead: one starts it on
 * a map cut off halfway, the other calls UpdateLevel and looks at the stars and unlocked levels in
 * AllLevelInfo.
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
            Assert.Equal(new[] { "ID", "star", "level", "active" }, first.EnumerateObject().Select(p => p.Name));
            // GetString throws on a JSON boolean, so this also proves that the fresh map holds the
            // flag as quoted text.
            Assert.Equal("true", first.GetProperty("active").GetString());
            Assert.Equal("false", doc.RootElement.GetProperty("data")[29].GetProperty("active").GetString());
        }
        var (levels, outcome) = LevelMapFormat.Read(fresh);
        Assert.Equal(LevelMapFormat.Outcome.Intact, outcome);
        var saved = LevelMapFormat.Write(levels);
        Assert.Contains("\"active\":true", saved);
        Assert.DoesNotContain("\"true\"", saved);
        var (again, _) = LevelMapFormat.Read(saved);
        // The levels are compared as tuples, by value and in order, so the two lists need not
        // share objects.
        Assert.Equal(levels.Select(l => (l.id, l.star, l.level, l.active)), again.Select(l => (l.id, l.star, l.level, l.active)));
    }

    [Fact]
    public void QuotedNumbersAreAccepted()
    {
        // The pattern matches the entry of level 3, at index 2. If the fresh text were laid out
        // differently, nothing would be replaced and the star check below would fail.
        var text = LevelMapFormat.Fresh().Replace("\"star\":0,\"level\":3,", "\"star\":\"2\",\"level\":\"3\",");
        var (levels, outcome) = LevelMapFormat.Read(text);
        Assert.Equal(LevelMapFormat.Outcome.Intact, outcome);
        Assert.Equal(2, levels[2].star);
    }

    /// <summary>
    /// Each row gives the text, the index of the last entry that must survive, and that entry's
    /// active flag.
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
        Assert.Equal(30, levels.Count);
        Assert.True(levels[lastKept].star > 0);
        Assert.Equal(activeKept, levels[lastKept].active);
        // Filled-in entries must take the number of their place, so the levels still run from 1 to
        // 30 without gaps.
        Assert.Equal(Enumerable.Range(1, 30), levels.Select(l => l.level));
    }

    [Fact]
    public void UnreadableMapIsKeptAsideAndReplacedByTheFreshOne()
    {
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard, useDisk: true,
            presetSettings: s => s.SetString(SettingsKeys.LevelMap, "{\"data\": [ {\"ID\":0, \"star\": 3"));
        g.Step(2);
        // Single fails on no backup as well as on two, so the damaged text must be kept exactly
        // once.
        var backup = Directory.GetFiles(g.DataDir!, "LevelMap.damaged-*.json").Single();
        Assert.Equal("{\"data\": [ {\"ID\":0, \"star\": 3", File.ReadAllText(backup));
        Assert.Equal(LevelMapFormat.Fresh(), g.World.Settings.GetString(SettingsKeys.LevelMap));
    }

    [Fact]
    public void WinningLevelThirtySavesItsStarsAndUnlocksNothingElse()
    {
        using var g = new TestGame(level: 30);
        g.Step();
        g.Gs.UpdateLevel(2, 30);
        Assert.Equal(2, g.Gs.AllLevelInfo[29].star);
        // Level 30 is the last entry, so there is no next level to open and the number of active
        // levels stays at one.
        Assert.Equal(1, g.Gs.AllLevelInfo.Count(l => l.active));
        g.Gs.UpdateLevel(3, 5);
        g.Gs.UpdateLevel(1, 5);
        // The later call replaces the stars even though it brings fewer, and winning level 5 opens
        // level 6 at index 5.
        Assert.Equal(1, g.Gs.AllLevelInfo[4].star);
        Assert.True(g.Gs.AllLevelInfo[5].active);
    }
}
