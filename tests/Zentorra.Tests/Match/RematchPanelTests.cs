using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>The ways out around a match: the rematch panel's LOBBY before the new stake, and what the pause board says.</summary>
public class RematchPanelTests
{
    [Fact]
    public void TheRematchPanelStandsAloneAndItsLobbyCallsTheRematchOffBeforeTheStake()
    {
        using var g = MatchRun.IntoMatch(5000, seed: 9);
        MatchRun.PlayOut(g, playerWins: true);
        int before = MatchRun.Coins(g);
        MatchRun.BetAgain(g);
        Assert.True(LobbyRun.Open(GameController.Inst!.betAgain));
        Assert.False(MatchRun.PrizeOpen(g), "the prize card shows through the rematch panel");
        Assert.True(LobbyRun.Open("RematchLobbyBtn", g));

        g.Tap("RematchLobbyBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 3f, "the lobby");
        g.Seconds(3f);
        Assert.Equal(before, MatchRun.Coins(g));
        Assert.False(Level.Inst!.openmultiplay);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void OnceTheStakeIsTakenTheRematchPanelKeepsNoWayBack()
    {
        using var g = MatchRun.IntoMatch(5000, seed: 9);
        MatchRun.PlayOut(g, playerWins: true);
        int before = MatchRun.Coins(g);
        MatchRun.BetAgain(g);
        g.Until(() => MatchRun.Coins(g) != before, 3f, "the stake");
        g.Step();
        Assert.False(LobbyRun.Open("RematchLobbyBtn", g));
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline && GameController.Inst!.TotalGameCount == 0, 6f, "the rematch");
        Assert.Equal(before - 500, MatchRun.Coins(g));
    }

    [Theory]
    [InlineData(true, PlayTimPop.MatchPauseNote)]
    [InlineData(false, PlayTimPop.CareerPauseNote)]
    public void ThePauseBoardSaysWhatLeavingCosts(bool match, string note)
    {
        using var g = match ? MatchRun.IntoMatch(5000) : new TestGame(level: 3);
        g.Seconds(3f);
        LobbyRun.TapAndSettle(g, "Btn_pause");
        Assert.True(LobbyRun.Open(PlayTimPop.Inst!.PuseBordPop));
        Assert.Equal(note, PlayTimPop.Inst.PauseNote!.text);
    }
}
