using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>Starts the real lobby with a balance and counters, opens the bet table with the match button and plays on into the match.</summary>
static class MatchRun
{
    public static TestGame Lobby(int coins, int won = 0, int lost = 0, int seed = 1, bool useDisk = false, int width = 1080, int height = 1920)
    {
        var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            s.SetInt(SettingsKeys.Coin_value, coins);
            if (won > 0) s.SetInt(SettingsKeys.win_count, won);
            if (lost > 0) s.SetInt(SettingsKeys.lose_count, lost);
        }, useDisk: useDisk, width: width, height: height);
        g.World.Random = new GameRandom(seed);
        LobbyRun.UntilIn(g);
        return g;
    }

    /// <summary>Taps VS ROBOT and waits for the match scene.</summary>
    public static TestGame IntoMatch(int coins, int won = 0, int lost = 0, int seed = 1, bool useDisk = false)
    {
        var g = Lobby(coins, won, lost, seed, useDisk);
        g.Tap("MatchBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 8f, "the match scene");
        g.Step(2);
        return g;
    }

    public static int Coins(TestGame g) => g.World.Settings.GetInt(SettingsKeys.Coin_value);

    public static (int won, int lost, int total) Counters(TestGame g)
    {
        var s = g.World.Settings;
        return (s.GetInt(SettingsKeys.win_count), s.GetInt(SettingsKeys.lose_count), s.GetInt(SettingsKeys.total_count));
    }

    /// <summary>The prize screen comes up as the decided match announces it.</summary>
    public static void OpenPrizeScreen(TestGame g)
    {
        ArcheryEventManager.OpenScreen("WinScreen");
        g.Step();
    }
}
