/*
 * Checks the lobby's buttons and notices: store and video offers, sound and music switches,
 * settings, the back key and the idle notice. The tests start a game through `LobbyRun.Start`,
 * wait with `LobbyRun.UntilIn` until the lobby can be used, then tap buttons by name and read the
 * result from the lobby object, the saved settings or the world. Several extend `LobbyRun.Regular`
 * with a low coin balance, which has to be set after it. Game time moves only when a test steps or
 * waits, so delays of minutes can be checked exactly.
 */
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Platform;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

public class LobbyButtonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OfflineTheStoreCarriesItsOfflineMarkAndFreeCoinsPromiseNothing(bool online)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, online: online);
        LobbyRun.UntilIn(g);
        var lobby = LobbyRun.Lobby;
        // The two marks are opposites: offline shows the store's mark and hides the one on the
        // free coins, and online swaps them.
        Assert.Equal(!online, lobby.btn_add_dec!.activeInHierarchy);
        Assert.Equal(online, lobby.btn_video_dec!.activeInHierarchy);
    }

    [Fact]
    public void StoreOnTheNotEnoughCoinsNoticeShowsTheStoreInSight()
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            // Ten coins do not cover the match stake, so tapping the match button brings up the
            // not-enough-coins notice and not the bet table.
            s.SetInt(SettingsKeys.Coin_value, 10);
        });
        LobbyRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "MatchBtn");
        LobbyRun.TapAndSettle(g, "BuyCoinS");
        var lobby = LobbyRun.Lobby;
        Assert.False(LobbyRun.Open(lobby.coinEnf));
        Assert.True(LobbyRun.Open(lobby.CoinStore));
        // The store is on top: its own close button takes the tap.
        LobbyRun.TapAndSettle(g, "CoinStoreClose");
        Assert.False(LobbyRun.Open(lobby.CoinStore_D));
    }

    /// <summary>
    /// A refused match must leave no trace in the mode flags. The player asks for a match, is
    /// turned away, then enters level 1 by the map, and the scene has to come up in career mode.
    /// </summary>
    [Fact]
    public void ACareerLevelAfterARefusedMatchIsPlayedAsACareerLevel()
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            s.SetInt(SettingsKeys.Coin_value, 10);
        });
        LobbyRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "MatchBtn");
        LobbyRun.TapAndSettle(g, "OnCloseCoin");
        LobbyRun.TapAndSettle(g, "PlayBtn");
        g.Tap(LevelScreen.CellName(1));
        g.Seconds(1.8f);
        g.Tap("StagePlay");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 3f);
        g.Step();
        Assert.False(Level.Inst!.openmultiplay);
        Assert.False(g.Gs.GameMode);
        Assert.True(g.Gc.PlayerModeOff!.activeSelfFlag);
    }

    /// <summary>Without a connection the video and store offers say why nothing opens, and credit nothing.</summary>
    [Theory]
    [InlineData("btn_video/Button")]
    [InlineData("BuyPack2")]
    public void OffersWithoutAConnectionSayWhyAndCreditNothing(string button)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, online: false);
        LobbyRun.UntilIn(g);
        // The pack buttons sit in the store, which has to be opened first; the video button is
        // tapped straight from the lobby.
        if (button.StartsWith("BuyPack", StringComparison.Ordinal)) LobbyRun.TapAndSettle(g, "btn_Add");
        LobbyRun.TapPath(g, button);
        g.Seconds(1.2f);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.NoNetwork), "the no-connection notice is not open");
        Assert.Null(g.World.Find(StoreSheet.RootName));
        // The balance is still the 10000 coins the player started with, and no store sheet was
        // created, so the notice is the whole effect of the tap.
        Assert.Equal(10000, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void SoundAndMusicSwitchesMuteTheirPlayerAndKeepTheirStateAcrossLobbyLoads()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        // Kept across the reload below, so the later mute checks look at the very player that was
        // muted before it.
        var sound = SoundManager.Inst!;
        LobbyRun.TapAndSettle(g, "SettingBtn", 1.1f);
        Assert.True(LobbyRun.Lobby.flag);
        LobbyRun.TapAndSettle(g, "Esound");
        LobbyRun.TapAndSettle(g, "Emusic");
        Assert.Equal(("SOFF", "MOFF"), (g.World.Settings.GetString(SettingsKeys.SOUND), g.World.Settings.GetString(SettingsKeys.MUSIC)));
        Assert.True(sound.SFXAudio.mute);
        Assert.True(sound.BGAudio.mute);

        g.World.Scenes.Load(SceneNames.Dashboard);
        g.Step(2);
        // Read again after the load, because the scene builds a new lobby. Its switches must show
        // the saved off state, with `Dsound` active and `Esound` not.
        var lobby = LobbyRun.Lobby;
        Assert.True(sound.SFXAudio.mute);
        Assert.True(sound.BGAudio.mute);
        Assert.True(lobby.Dsound!.activeSelfFlag);
        Assert.False(lobby.Esound!.activeSelfFlag);
        // Calls the handlers directly, since the settings strip has not been opened in the newly
        // loaded lobby.
        lobby.BtnClick_Sound_ON();
        lobby.BtnClick_Music_ON();
        Assert.False(sound.SFXAudio.mute);
        Assert.False(sound.BGAudio.mute);
        Assert.Equal(("SON", "MON"), (g.World.Settings.GetString(SettingsKeys.SOUND), g.World.Settings.GetString(SettingsKeys.MUSIC)));
    }

    [Fact]
    public void SettingsPressedTwiceWithinASecondEndsClosed()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        var anim = LobbyRun.Lobby.Setting_Anim!;
        g.Tap("SettingBtn");
        g.Seconds(0.3f);
        // The second tap lands 0.3 s after the first, while the opening is still under way. The
        // 1.2 s wait then gives a delayed opening step time to show itself if the second tap
        // failed to cancel it.
        g.Tap("SettingBtn");
        g.Seconds(1.2f);
        Assert.False(LobbyRun.Lobby.flag);
        Assert.False(anim.GetBool("Setting"));
        Assert.False(anim.GetBool("Setting2"));
        Assert.False(LobbyRun.Lobby.Dami_Setting_Logo!.activeSelfFlag);
    }

    [Fact]
    public void BackKeyAsksBeforeQuittingAndYesQuitsCleanly()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        // Set before the step so that the coming frame sees the key. It is set again after
        // `Exit_No`, as the dialog must be able to open a second time.
        g.World.Input.BackPressed = true;
        g.Step();
        Assert.True(LobbyRun.Open("Exit_Screen", g));
        g.Tap("Exit_No");
        Assert.False(LobbyRun.Open("Exit_Screen", g));
        Assert.False(g.World.QuitRequested);
        g.World.Input.BackPressed = true;
        g.Step();
        g.Tap("Exit_Yes");
        Assert.True(g.World.QuitRequested);
        // Quitting must leave no unsaved change in the settings.
        Assert.False(g.World.Settings.IsDirty);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void IdleNoticeAfterAMatchShowsOnlyInAnUntouchedLobby(bool afterMatch, bool touched, bool shown)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, scene: SceneNames.Splash);
        // Set on the splash scene, before the lobby loads, since the lobby takes this flag as the
        // sign that a match has just ended.
        g.Gs.GameMode = afterMatch;
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f);
        // The notice counts from the load and not from when the lobby becomes usable, so the time
        // is taken before `UntilIn` uses some of it up.
        float loaded = g.Time;
        LobbyRun.UntilIn(g);
        if (touched) LobbyRun.TapAndSettle(g, "ProfileBtn");
        // The notice is due 610 s after the lobby loaded, not a moment before.
        g.Seconds(loaded + 608f - g.Time);
        Assert.False(LobbyRun.Open(g.World.Find("HP")));
        // The first check stands at 608 s after the load and this wait moves to 612 s, so the two
        // enclose the due time of 610 s.
        g.Seconds(4f);
        Assert.Equal(shown, LobbyRun.Open(g.World.Find("HP")));
    }
}
