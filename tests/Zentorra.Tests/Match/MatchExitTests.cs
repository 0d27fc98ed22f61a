using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

public class MatchExitTests
{
    /// <summary>How the player leaves, and what "lose_count" reads after it when the lobby started with 4 lost and 2 won.</summary>
    public static TheoryData<string, int> Exits => new()
    {
        { "pause", 5 },
        { "timeout", 4 },
        { "prizeLobby", 5 },
        { "pauseAfterResult", 5 },
        // A rematch left through the pause board counts on top of the match lost before it.
        { "pauseInRematch", 6 },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void EveryWayOutCountsTheMatchAtMostOnceAndTakesTheStakeOnce(string exit, int lostAfter)
    {
        using var g = MatchRun.IntoMatch(5000, won: 2, lost: 4, useDisk: true);
        var stakes = 0;
        g.Session.Events.CoinsChanged += c => { if (c.Reason == "match stake") stakes++; };
        switch (exit)
        {
            case "pause":
                g.Seconds(3f);
                LobbyRun.TapAndSettle(g, "Btn_pause");
                g.Tap("btn_Dash_On");
                break;
            case "timeout":
                g.Until(() => LobbyRun.Open(g.Gc.Time_out_popup), 30f, "the time-out notice");
                g.Tap("TimeOutLeave");
                break;
            case "prizeLobby":
                MatchRun.PlayOut(g, playerWins: false);
                g.Tap("PrizeLobbyBtn");
                break;
            case "pauseAfterResult":
                MatchRun.PlayOut(g, playerWins: false);
                // The maintenance countdown leaves through the same exit.
                PlayTimPop.Inst!.PauseYes_Online();
                g.Step();
                break;
            case "pauseInRematch":
                MatchRun.PlayOut(g, playerWins: false);
                MatchRun.BetAgain(g);
                g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline && GameController.Inst is { TotalGameCount: 0 } && !MatchRun.PrizeOpen(g), 10f);
                g.Seconds(3f);
                LobbyRun.TapAndSettle(g, "Btn_pause");
                g.Tap("btn_Dash_On");
                break;
        }
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 3f, "the lobby");
        g.Step(2);
        Assert.Equal(exit == "pauseInRematch" ? 1 : 0, stakes);
        var (won, lost, total) = MatchRun.Counters(g);
        Assert.Equal(2, won);
        Assert.Equal(lostAfter, lost);
        Assert.Equal(lost + won, total);
        // Each count is on disk the moment it is made.
        var onDisk = new SettingsStore(Path.Combine(g.DataDir!, "settings.json"));
        Assert.Equal(lostAfter, onDisk.GetInt(SettingsKeys.lose_count, 4));
        Assert.Equal(g.World.Settings.GetInt(SettingsKeys.Coin_value), onDisk.GetInt(SettingsKeys.Coin_value));
        // A return from a match takes the quick entrance and empties its key.
        Assert.Equal("", g.World.Settings.GetString(SettingsKeys.PP));
        Assert.Empty(g.Errors);
    }
}
