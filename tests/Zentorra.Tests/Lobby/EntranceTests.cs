/*
 * Starts the lobby from different saved settings and state flags and checks what its entrance
 * shows, and when. LobbyRun.Start takes a callback that fills the settings before the lobby reads
 * them; the tests then step to chosen moments and look at which panels are open. The full entrance
 * runs for over nine seconds behind a loading cover, the quick one is done within a second, and
 * most timings below follow from that difference.
 */
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

public class EntranceTests
{
    /// <summary>
    /// Only the row with both settings empty expects the full entrance; either one alone is enough
    /// for the quick one.
    /// </summary>
    public static TheoryData<string, string, bool> Returns => new()
    {
        { "", "", true },
        { "YP", "", false },
        { "", "PY", false },
        { "YP", "PY", false },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void FirstLoadPlaysTheFullEntranceAndAReturnFromPlayTheQuickOne(string pb, string pp, bool full)
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            // Written after Regular has run, so that these values are the ones that stand.
            s.SetString(SettingsKeys.PB, pb);
            s.SetString(SettingsKeys.PP, pp);
        });
        var lobby = LobbyRun.Lobby;
        g.Step();
        Assert.Equal(full, lobby.Loding_obj!.activeSelfFlag);
        // Both settings must be empty after the first frame, so that one return from play cannot
        // shorten a later entrance as well.
        Assert.Equal("", g.World.Settings.GetString(SettingsKeys.PB));
        Assert.Equal("", g.World.Settings.GetString(SettingsKeys.PP));
        g.Seconds(0.8f);
        Assert.Equal(!full, LobbyRun.Open(lobby.Play_btn));
        Assert.Equal(!full, LobbyRun.Open(lobby.Header));
        if (!full) return;
        // Behind the cover: logo, header, then the buttons one after another.
        g.Seconds(7.2f - g.Time);
        Assert.False(LobbyRun.Open(lobby.Logo_obj));
        g.Seconds(8.2f - g.Time);
        Assert.True(LobbyRun.Open(lobby.Logo_obj));
        Assert.False(LobbyRun.Open(lobby.Header));
        g.Seconds(9.4f - g.Time);
        Assert.True(LobbyRun.Open(lobby.Header));
        Assert.True(LobbyRun.Open(lobby.Play_btn));
        Assert.False(LobbyRun.Open(lobby.Loding_obj));
        Assert.Equal("YES", g.World.Settings.GetString(SettingsKeys.LD));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheTrainingInvitationShowsUntilTheTrainingIsDone(bool trained, bool invited)
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            // A missing key is what counts as untrained, so it is removed after Regular instead of
            // being set to another value.
            if (!trained) s.DeleteKey(SettingsKeys.TRAIN_SHOW);
        });
        LobbyRun.UntilIn(g);
        Assert.Equal(invited, LobbyRun.Open(LobbyRun.Lobby.training_scr));
    }

    [Fact]
    public void TheTrainingInvitationCanBePutOffAndTheLobbyWorksUnderIt()
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            s.DeleteKey(SettingsKeys.TRAIN_SHOW);
        });
        LobbyRun.UntilIn(g);
        g.Seconds(0.6f);
        LobbyRun.TapAndSettle(g, "TrainLater");
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.training_scr));
        LobbyRun.TapAndSettle(g, "PlayBtn");
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
    }

    [Fact]
    public void ArrowIntroPlaysOnTheFirstLoadAndAReturnShowsTheArrowsAlreadyIn()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        var lobby = LobbyRun.Lobby;
        g.Step();
        Assert.True(lobby._Ar3_Dact!.activeSelfFlag);
        Assert.False(lobby._Ar3_act!.activeSelfFlag);
        g.Seconds(1.6f);
        Assert.True(lobby._Ar3_act.activeSelfFlag);
        Assert.False(lobby._Ar3_Dact.activeSelfFlag);

        // Leaving play clears this flag too; clearing it by hand makes the reload below count as a
        // return.
        g.Gs.Ar_Anim = false;
        g.World.Scenes.Load(SceneNames.Dashboard);
        g.Step(2);
        // Fetched anew, because the local variable still holds the lobby of the first load.
        Assert.True(LobbyRun.Lobby._Ar1_act!.activeSelfFlag);
        Assert.False(LobbyRun.Lobby._Ar1_Dact!.activeSelfFlag);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AskingForTheMapInPlayOpensItInTheLobbyUnlessAMatchWasOn(bool match, bool opened)
    {
        // Starting on the splash leaves time to set the flags before the lobby loads and reads
        // them.
        using var g = LobbyRun.Start(LobbyRun.Regular, scene: SceneNames.Splash);
        g.Gs.NL = true;
        g.Gs.GameMode = match;
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f);
        g.Seconds(0.7f);
        Assert.Equal(opened, LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
        // Set to true above, the flag has to be false once the map has opened and still true when
        // a match was on, so both rows expect the value of match.
        Assert.Equal(match, g.Gs.NL);
    }

    [Fact]
    public void AStormOfTapsDuringTheEntranceReachesNothingUnderTheCoverAndThenOpensOneScreen()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        var lobby = LobbyRun.Lobby;
        string[] buttons = { "PlayBtn", "TrainingBtn", "MatchBtn", "ProfileBtn", "SettingBtn", "btn_Add", "BuyCoin" };
        // Presses the named buttons in turn until the given moment of game time, with a frame
        // between press and release.
        void Storm(float until, string[] names)
        {
            for (int i = 0; g.Time < until; i++)
            {
                if (g.World.Find(names[i % names.Length])?.transform is Zentorra.Engine.RectTransform rt)
                {
                    g.Press(rt.CanvasCenter);
                    g.Step();
                    g.Release();
                }
                // Outside the condition, so that time also passes when a button is not found;
                // otherwise the loop could spin for ever.
                g.Step();
            }
        }
        // Ends at 6.9 seconds, while the cover is still up, so none of the seven buttons may have
        // opened its screen.
        Storm(6.9f, buttons);
        Assert.False(g.Gs.IsCanTouch);
        Assert.False(lobby.flag);
        Assert.All(new[] { lobby.Leve_scr, lobby.EditProfile, lobby.CoinStore, lobby.coinEnf, lobby.bet }, p => Assert.False(LobbyRun.Open(p)));
        // As the buttons come in, a storm on the play button opens the map once and leaves the lobby working.
        Storm(10f, new[] { "PlayBtn" });
        g.Seconds(0.6f);
        Assert.True(LobbyRun.Open(lobby.Leve_scr));
        // Counting the ComingSoon entries shows whether repeated taps filled the map more than
        // once.
        Assert.Equal(1, lobby.Swap_Level_Scren!.Children.Count(c => c.name == "ComingSoon"));
        Assert.Empty(g.Errors);
    }
}
