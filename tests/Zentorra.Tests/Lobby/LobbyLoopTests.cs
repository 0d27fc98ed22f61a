/*
 * Follows whole trips between splash, lobby and level, and checks that nothing is lost or left
 * behind on the way. One test lets `Autoplayer` supply the input for a new player's first session
 * and records scene loads and coin changes through events. The others tap through the pause menu,
 * or reload the lobby repeatedly and compare object counts.
 */
using Zentorra.Game.Autoplay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

public class LobbyLoopTests
{
    [Fact]
    public void TheBuiltInArcherGoesFromTheSplashThroughTheLobbyIntoTheCareerAndBack()
    {
        using var g = LobbyRun.Start(scene: SceneNames.Splash);
        var scenes = new List<string>();
        var coins = new List<CoinChange>();
        // Subscribed after the start, so the recorded list begins with the first lobby and leaves
        // out the splash scene.
        g.World.Scenes.Loaded += scenes.Add;
        g.Session.Events.CoinsChanged += coins.Add;
        var archer = new Autoplayer(g.World, 1f, 1);
        // The archer has to give its input before the step, so that the same frame acts on it.
        void Frame()
        {
            archer.BeforeFrame();
            g.Step();
        }
        // The limit of 120 s of game time ends the loop if the archer gets stuck, and the
        // assertion then lists the scenes it reached.
        float end = g.Time + 120f;
        while (g.Results.Count < 1 && g.Time < end) Frame();
        Assert.True(g.Results.Count >= 1, "no career level was played; scenes: " + string.Join(", ", scenes));
        // The first lobby invites to the training; its end leads back to the lobby, then to level 1.
        Assert.Equal(new[] { SceneNames.Dashboard, SceneNames.StartLevelOffline, SceneNames.Dashboard, SceneNames.StartLevelOffline }, scenes);
        Assert.Equal(1, g.Results[0].Level);
        Assert.Equal("TRUE", g.World.Settings.GetString(SettingsKeys.TRAIN_SHOW));
        Assert.Contains(coins, c => c.Reason.StartsWith("daily bonus", StringComparison.Ordinal) && c.After == c.Before + 100);

        // From the result panel the archer takes the lobby path back to the map when asked to.
        end = g.Time + 20f;
        while (!LobbyRun.Open(g.World.Find("MapBtn")) && g.Time < end) Frame();
        g.Seconds(1f);
        g.Tap("MapBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 2f);
        g.Step(2);
        g.Until(() => LobbyRun.Open(LobbyRun.Lobby.Leve_scr), 1f, "the map opened for the player");
        // Finishing level 1 has opened the next one, so the map returns with level 2 as current.
        Assert.Equal(2, LevelScreen.Inst!.CurrentLevelNo);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void LeavingALevelThroughThePauseMenuComesBackToTheLobbyWithoutTheCover()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "PlayBtn");
        g.Tap(LevelScreen.CellName(1));
        g.Seconds(1.8f);
        g.Tap("StagePlay");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 3f);
        g.Step();
        g.Tap("Btn_pause");
        g.Tap("btn_Dash_off");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 1f);
        g.Step();
        // Checked one step after the load: the loading cover must already be gone, without any
        // wait for it to fade.
        Assert.False(LobbyRun.Lobby.Loding_obj!.activeSelfFlag);
        g.Seconds(0.8f);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Play_btn));
        Assert.False(SoundManager.Inst!.BGAudio.mute);
    }

    [Fact]
    public void LobbyLoadsReleaseWhatTheyMade()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        (int objects, int routines, int tweens) Load()
        {
            g.World.Scenes.Load(SceneNames.Dashboard);
            g.Step(2);
            LobbyRun.UntilIn(g);
            g.Seconds(1f);
            return (g.World.ObjectCount, g.World.Routines.Count, g.World.Tweens.Count);
        }
        var first = Load();
        for (int i = 0; i < 4; i++) Load();
        // The baseline comes from a reload and not from the first start, so both sides went
        // through the same steps. Four loads lie between them, so even one object, routine or
        // tween left behind per load would add up to a difference of five.
        Assert.Equal(first, Load());
        Assert.Empty(g.Errors);
    }
}
