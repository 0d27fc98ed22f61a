using Zentorra.Engine;
using Zentorra.Game;

namespace Zentorra.Tests.Lobby;

public class LobbyButtonTests
{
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

    public static TheoryData<string, bool, string> Offers => new()
    {
        { "btn_video/Button", false, "NoNetwork" },
        { "btn_video/Button", true, "VideoPopup" },
        { "BuyPack2", false, "NoNetwork" },
        { "BuyPack2", true, "Soon" },
        { "btn_Shere/Button", false, "Soon" },
    };

    /// <summary>The video and store offers tell the player what stands in the way and credit nothing.</summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void OffersSayWhyNothingOpensAndCreditNothing(string button, bool online, string notice)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, online: online);
        LobbyRun.UntilIn(g);
        if (button.StartsWith("BuyPack", StringComparison.Ordinal)) LobbyRun.TapAndSettle(g, "btn_Add");
        LobbyRun.TapPath(g, button);
        g.Seconds(1.2f);
        Assert.True(LobbyRun.Open(g.World.Find(notice)), notice + " is not open");
        if (notice == "VideoPopup")
        {
            // Accepting when no video is ready says so.
            LobbyRun.TapAndSettle(g, "VideoWatch", 1.2f);
            Assert.True(LobbyRun.Open(LobbyRun.Lobby.Video));
        }
        Assert.Equal(10000, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void SoundAndMusicSwitchesMuteTheirPlayerAndKeepTheirStateAcrossLobbyLoads()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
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
        var lobby = LobbyRun.Lobby;
        Assert.True(sound.SFXAudio.mute);
        Assert.True(sound.BGAudio.mute);
        Assert.True(lobby.Dsound!.activeSelfFlag);
        Assert.False(lobby.Esound!.activeSelfFlag);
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
        Assert.False(g.World.Settings.IsDirty);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void IdleNoticeAfterAMatchShowsOnlyInAnUntouchedLobby(bool afterMatch, bool touched, bool shown)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, scene: SceneNames.Splash);
        g.Gs.GameMode = afterMatch;
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f);
        LobbyRun.UntilIn(g);
        if (touched) LobbyRun.TapAndSettle(g, "ProfileBtn");
        // The lobby loaded at 2.4 s; the notice is due 610 s later.
        g.Seconds(2.4f + Home.IdleSeconds + 2f - g.Time);
        Assert.Equal(shown, LobbyRun.Open(g.World.Find("HP")));
    }
}
