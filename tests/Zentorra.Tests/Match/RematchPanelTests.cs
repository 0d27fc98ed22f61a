/*
 * Plays whole game sessions at the points where coins change hands around a match, and checks the
 * objects on screen and the coin balance. Each test has its own game, made directly as a TestGame
 * or through the MatchRun helpers, and disposes of it at the end. Control alternates between taps
 * and waits: Until runs the game on towards a condition within a time limit, while Seconds lets a
 * fixed time pass so that something unwanted has its chance to happen.
 */
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>
/// What stands around a match: a match asked for from the command line waits for today's bonus, the rematch panel's
/// LOBBY before the new stake, and what the pause board says.
/// </summary>
public class RematchPanelTests
{
    [Fact]
    public void AMatchAskedForWithAnUnclaimedBonusWaitsForTheBonusBeforeTakingTheStake()
    {
        // The request is sent in beforeStart, so it is already waiting when the dashboard opens
        // with the bonus unclaimed.
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard, presetSettings: s => s.SetInt(SettingsKeys.Coin_value, 800), beforeStart: w =>
        {
            w.Services[typeof(ICalendar)] = new FixedCalendar(LobbyRun.Today);
            w.Services[typeof(INetwork)] = new FakeNetwork(false);
            MatchRequest.Send(w);
        });
        var lobby = LobbyRun.Lobby;
        g.Until(() => LobbyRun.Open(lobby.DailyBonus), 10f, "today's bonus");
        // These extra seconds give the bet table time to open wrongly; checked at once, the
        // assertions below would prove little.
        g.Seconds(4f);
        Assert.False(LobbyRun.Open(lobby.bet), "the bet table opened under the bonus card");
        Assert.Equal(800, MatchRun.Coins(g));
        Assert.False(LobbyRun.Open(lobby.training_scr), "a match asked for skips the training invitation");

        g.Tap("DailyCollect1");
        g.Until(() => LobbyRun.Open(lobby.bet), 5f, "the bet table");
        g.Until(() => MatchRun.Coins(g) == 400, 3f, "the stake after the bonus");
        // Set 1 is windless: the waiting cover's tip says so.
        g.Until(() => LobbyRun.Open(lobby.WaitScreen_D), 5f, "the waiting cover");
        Assert.Equal(WaitTips.Match, lobby.WaitScreen_D!.transform.Find("Tip")!.gameObject.GetComponent<Text>()!.text);
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 10f, "the match");
    }

    [Fact]
    public void TheRematchPanelStandsAloneAndItsLobbyCallsTheRematchOffBeforeTheStake()
    {
        using var g = MatchRun.IntoMatch(5000, seed: 9);
        MatchRun.PlayOut(g, playerWins: true);
        // Read after the match is played out and before the rematch is asked for, so a later
        // difference comes from the rematch alone.
        int before = MatchRun.Coins(g);
        MatchRun.BetAgain(g);
        Assert.True(LobbyRun.Open(GameController.Inst!.betAgain));
        Assert.False(MatchRun.PrizeOpen(g), "the prize card shows through the rematch panel");
        Assert.True(LobbyRun.Open("RematchLobbyBtn", g));

        g.Tap("RematchLobbyBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 3f, "the lobby");
        // A stake still pending after the way back would be taken during this wait and change the
        // balance compared below.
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
        // One more frame lets the panel react to the stake before its button is looked for.
        g.Step();
        Assert.False(LobbyRun.Open("RematchLobbyBtn", g));
        // The finished match ran in a scene of the same name, so the zero game count is what tells
        // the rematch from it.
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline && GameController.Inst!.TotalGameCount == 0, 6f, "the rematch");
        Assert.Equal(before - 500, MatchRun.Coins(g));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2160)]
    public void TheSoundKeysNoticeInTheLobbyStandsClearOfTheMatchButtonAndItsStake(int width, int height)
    {
        using var g = MatchRun.Lobby(coins: 5000, width: width, height: height);
        new ControlPlayer(g, InputDevice.Keyboard).Tap(Control.Mute);
        var overlay = g.Session.Controls.Overlay;
        Assert.StartsWith("Sound off", overlay.NoticeShown);
        var notice = UiRect.Of((RectTransform)overlay.transform.Find("Notice")!);
        var button = g.World.Find("MatchBtn")!.transform;
        // The stake is a child with a rectangle of its own, so clearing the button's rectangle
        // alone would not prove it uncovered.
        foreach (var part in new[] { button, button.Find("Stake")! })
            Assert.True(notice.Intersect(UiRect.Of((RectTransform)part)).IsEmpty, $"the notice covers {part.gameObject.name}");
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
