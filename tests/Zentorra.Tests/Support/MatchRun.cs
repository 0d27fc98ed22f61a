using Zentorra.Engine;
using Zentorra.Game.Autoplay;
using Zentorra.Game.Match;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Support;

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
            if (won + lost > 0) s.SetInt(SettingsKeys.total_count, won + lost);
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

    public static bool PrizeOpen(TestGame g) => WinScreenPrice.Inst is { } prize && prize.transform.localScale.X > 0.99f;

    /// <summary>
    /// Plays the match to its prize screen: for a win the built-in archer shoots and every robot arrow misses; for
    /// a loss the player lets each turn time out while the robot hits the gold. Then the pot lands.
    /// </summary>
    public static void PlayOut(TestGame g, bool playerWins, float maxSeconds = 400f)
    {
        ControllerMatch.Of(g.Gc).State.robotDraw = () => playerWins ? 0 : 10;
        var archer = playerWins ? new Autoplayer(g.World, 1f, 7) : null;
        float end = g.Time + maxSeconds;
        while (!PrizeOpen(g))
        {
            if (g.Time > end) throw new Xunit.Sdk.XunitException("the match did not reach its prize screen");
            archer?.BeforeFrame();
            g.Step();
        }
        g.Seconds(4f);
    }

    /// <summary>Taps the prize screen's bet-again button and waits out the bet-again panel.</summary>
    public static void BetAgain(TestGame g)
    {
        g.Tap("BetAgainBtn");
        g.Seconds(0.5f);
    }
}
