using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

/// <summary>
/// Counters and bonus days saved as another type: read as the best value they hold, the file as it was kept
/// aside once, and never less progress (nor a second payment) than the file shows.
/// </summary>
public sealed class WrongTypedValuesTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    string Settings => Path.Combine(dir, "settings.json");

    const string Today = "\"DB_LAST\":\"2025-03-14\",\"TRAIN_SHOW\":\"TRUE\"";

    /// <summary>A file's members, whether a won match is played, and the counters and balance the file holds after.</summary>
    public static TheoryData<string, string, bool, int, int, int> Files => new()
    {
        { "wins as text", $"{{{Today},\"DB_DAY\":1,\"Coin_value\":5000,\"win_count\":\"12\",\"total_count\":20}}", true, 13, 0, 5000 - 500 + 1000 },
        { "wins as a fraction", $"{{{Today},\"DB_DAY\":1,\"Coin_value\":5000,\"win_count\":12.9,\"total_count\":20}}", true, 13, 0, 5500 },
        { "losses as text", $"{{{Today},\"DB_DAY\":1,\"Coin_value\":5000,\"lose_count\":\" 4 \",\"total_count\":4}}", true, 1, 4, 5500 },
        { "wins twice", $"{{{Today},\"DB_DAY\":1,\"Coin_value\":5000,\"win_count\":12,\"win_count\":2}}", true, 13, 0, 5500 },
        { "bonus day a word, claimed today", $"{{{Today},\"DB_DAY\":\"three\",\"Coin_value\":5000}}", false, 0, 0, 5000 },
        { "bonus day 9, claimed today", $"{{{Today},\"DB_DAY\":9,\"Coin_value\":5000}}", false, 0, 0, 5000 },
        { "bonus day as text, claimed today", $"{{{Today},\"DB_DAY\":\"3\",\"Coin_value\":5000}}", false, 0, 0, 5000 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AWrongTypedValueReadsAsTheBestItHolds(string what, string file, bool playMatch, int wins, int losses, int coins)
    {
        File.WriteAllText(Settings, file);
        // The file as it stands, with no preset written over it.
        using (var g = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir, beforeStart: w =>
        {
            w.Services[typeof(ICalendar)] = new FixedCalendar(LobbyRun.Today);
            w.Services[typeof(INetwork)] = new FakeNetwork(false);
        }))
        {
            ServiceRun.UntilIn(g);
            g.Seconds(1f);
            Assert.True(g.Gs.userinfo.DailyBonus != "true", $"{what}: today's bonus is offered again");
            if (playMatch)
            {
                g.Tap("MatchBtn");
                g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 10f, "the match");
                MatchRun.PlayOut(g, playerWins: true);
            }
            Assert.Empty(g.Errors);
        }
        using var saved = JsonDocument.Parse(File.ReadAllText(Settings));
        // As the game reads the file: a value it did not need to set may still be in its old type.
        int Int(string key) => saved.RootElement.TryGetProperty(key, out var v) ? SettingsValue.SalvageInt(v.GetRawText()) ?? 0 : 0;
        Assert.Equal((wins, losses, coins), (Int(SettingsKeys.win_count), Int(SettingsKeys.lose_count), Int(SettingsKeys.Coin_value)));
        if (playMatch) Assert.Single(Directory.GetFiles(dir, "settings.json.original-*"));
        else Assert.Equal("2025-03-14", saved.RootElement.GetProperty(SettingsKeys.DB_LAST).GetString());
    }
}
