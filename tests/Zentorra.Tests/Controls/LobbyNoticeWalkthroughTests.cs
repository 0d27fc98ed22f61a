using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Platform;
using Zentorra.Game.Service;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Controls;

/// <summary>
/// Every notice the lobby can show, brought up as a player meets it and closed with only the keys or only a pad:
/// the ring opens on its safe choice and Confirm there closes it, or the back key takes its way out; nothing is
/// left over it and no quit dialog opens by mistake.
/// </summary>
public sealed class LobbyNoticeWalkthroughTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    /// <param name="ServiceFile">The service messages waiting in the data folder, if any.</param>
    /// <param name="Preset">Saved values on top of a regular player's.</param>
    /// <param name="Online">Whether the network answers.</param>
    /// <param name="FromSplash">The run starts at the splash (a notice read before the lobby).</param>
    /// <param name="OpenBy">The buttons the player presses with the ring to bring the notice up.</param>
    /// <param name="Shown">Whether the notice is up.</param>
    /// <param name="Safe">Where the ring opens; null for a notice with no button to press.</param>
    /// <param name="BackLeaves">What the back key leaves on screen; null for the lobby with nothing over it.</param>
    /// <param name="ConfirmPlays">The safe choice starts a level (PLAY on a stage card) instead of closing.</param>
    public sealed record Notice(string? ServiceFile, Action<SettingsStore>? Preset, bool Online, bool FromSplash, string[] OpenBy,
        Func<TestGame, bool> Shown, string? Safe, string? BackLeaves, bool ConfirmPlays = false);

    static bool Up(TestGame g, string name) => LobbyRun.Open(name, g);

    static readonly Dictionary<string, Notice> Notices = new()
    {
        ["daily bonus card"] = new(null, s =>
        {
            s.SetString(SettingsKeys.DB_LAST, LobbyRun.Today.AddDays(-1).ToString("yyyy-MM-dd"));
            s.SetInt(SettingsKeys.DB_DAY, 1);
        }, true, false, [], g => Up(g, "DailyBonus"), "DailyClose", null),
        ["no connection"] = new(null, null, false, false, ["btn_video"], g => LobbyRun.Open(LobbyRun.Lobby.NoNetworkBG), "onCloseNetworkPopUp", null),
        ["optional update"] = new("""{"version": {"title": "Zentorra 1.1", "description": "Sharper arrows.", "update": "optional"}}""", null, true, true, [],
            g => LobbyRun.Open(VersionUpdate.Inst!.Popup), "laterBtn", null),
        ["maintenance panel"] = new("""{"MAINTAINANCE_DATA": {"StartAfter": 2, "RemoveAfter": 120}}""", null, true, false, [],
            g => Up(g, MaintenanceMode.ScreenName), null, "Exit_Screen"),
        ["free coins offer"] = new(null, null, true, false, ["btn_video"], g => LobbyRun.Open(LobbyRun.Lobby.VideoBGPopup), "VideoLater", null),
        ["rewarded video"] = new(null, null, true, false, ["btn_video", "VideoWatch"], g => g.World.Find(AdOverlay.RootName) != null, AdOverlay.CloseName, null),
        ["profile"] = new(null, null, true, false, ["ProfileBtn"], g => Up(g, "EditProfile"), "ProfileClose", null),
        ["avatar store"] = new(null, null, true, false, ["ProfileBtn", "BtnPic"], g => Up(g, "AvtarStore"), "AvatarClose", "EditProfile"),
        ["coin store"] = new(null, null, true, false, ["btn_Add"], g => Up(g, "CoinStore_D"), "CoinStoreClose", null),
        ["level map"] = new(null, null, true, false, ["PlayBtn"], g => Up(g, "LevelScreen_D"), "LevelClose", null),
        ["not enough coins"] = new(null, s => s.SetInt(SettingsKeys.Coin_value, 10), true, false, ["MatchBtn"], g => Up(g, "CoinEnfCard"), "OnCloseCoin", null),
        ["stage card"] = new(null, null, true, false, ["PlayBtn", LevelScreen.CellName(1)], g => LobbyRun.Open(LobbyRun.Lobby.Stage_screen), "StagePlay", "LevelScreen_D", ConfirmPlays: true),
    };

    public static TheoryData<string, InputDevice, Control> Walks()
    {
        var rows = new TheoryData<string, InputDevice, Control>();
        foreach (var name in Notices.Keys)
            foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
                foreach (var way in new[] { Control.Confirm, Control.Back })
                    rows.Add(name, device, way);
        return rows;
    }

    TestGame Start(Notice n)
    {
        if (n.ServiceFile != null) File.WriteAllText(Path.Combine(dir, ServiceFeed.FileName), n.ServiceFile);
        var g = ServiceRun.Lobby(dir, online: n.Online, preset: n.Preset, scene: n.FromSplash ? SceneNames.Splash : SceneNames.Dashboard);
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 8f, "the lobby");
        LobbyRun.UntilIn(g);
        return g;
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void EachNoticeOpensOnItsSafeChoiceAndClosesByConfirmOrBack(string notice, InputDevice device, Control way)
    {
        var n = Notices[notice];
        using var g = Start(n);
        var player = new ControlPlayer(g, device);
        foreach (var button in n.OpenBy) player.Press(button, 1f);
        g.Until(() => n.Shown(g), 10f, notice);
        g.Seconds(1f);
        // A notice that came up by itself shows the ring at the first key; one the player opened shows it already.
        if (player.Ring is null) player.Tap(Control.Down);
        Assert.Equal(n.Safe, player.Ring);
        int coins = ServiceRun.Coins(g);

        player.Tap(way);
        g.Seconds(1.5f);
        if (way == Control.Confirm && n.ConfirmPlays)
        {
            g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 10f, "the level");
            return;
        }
        if (way == Control.Back && n.BackLeaves != null)
        {
            Assert.True(Up(g, n.BackLeaves), $"the back key left {n.BackLeaves}");
            if (n.BackLeaves == "Exit_Screen")
            {
                // A notice the player must wait out asks whether to leave the game; the ring is on STAY.
                Assert.Equal("Exit_No", player.Ring);
                player.Tap(Control.Confirm);
                g.Seconds(1f);
                Assert.False(Up(g, "Exit_Screen"));
                Assert.True(n.Shown(g), $"the {notice} is still up");
            }
        }
        else if (n.Safe != null)
        {
            Assert.False(n.Shown(g), $"{way} closed the {notice}");
            Assert.False(Up(g, "Exit_Screen"), "no quit dialog opened");
        }
        else Assert.True(n.Shown(g), $"with nothing to press, {way} leaves the {notice} up");
        Assert.False(g.World.QuitRequested);
        Assert.Equal(coins, ServiceRun.Coins(g));
        Assert.Empty(g.Errors);
    }

    public static TheoryData<string, InputDevice> Passing() => new()
    {
        { "maintenance countdown", InputDevice.Keyboard }, { "maintenance countdown", InputDevice.Gamepad },
        { "save problem", InputDevice.Keyboard }, { "save problem", InputDevice.Gamepad },
    };

    /// <summary>The countdown strip and the save-problem notice only tell: they take no key, and the lobby plays on under them.</summary>
    [Theory]
    [MemberData(nameof(Passing))]
    public void ANoticeThatOnlyTellsLeavesTheRingAndTheBackKeyToTheLobby(string notice, InputDevice device)
    {
        // The disk is full from the start: the lobby's first save is refused and told.
        var disk = new FillingDisk { Full = notice == "save problem" };
        if (notice == "maintenance countdown") File.WriteAllText(Path.Combine(dir, ServiceFeed.FileName), """{"MAINTAINANCE_DATA": {"StartAfter": 60, "RemoveAfter": 8}}""");
        using var g = ServiceRun.Lobby(dir, files: disk);
        ServiceRun.UntilIn(g);
        Func<bool> shown = notice == "maintenance countdown" ? () => LobbyRun.Open(LobbyRun.Lobby.MMNTimerBox) : () => SaveProblemNotice.Inst!.Shown;
        Assert.True(shown(), notice);
        var player = new ControlPlayer(g, device);
        player.Press("btn_Add", 1f);
        Assert.True(Up(g, "CoinStore_D"), "the ring opened the store under the notice");
        player.Tap(Control.Back);
        g.Seconds(1f);
        Assert.False(Up(g, "CoinStore_D"), "the back key closed the store");
        Assert.False(Up(g, "Exit_Screen"));
        Assert.True(shown(), $"the {notice} is still told");
    }

    /// <summary>
    /// An update offer, the server's message it came with and today's bonus all fall due at the start: they come one
    /// after the other, each taking the ring, instead of opening over one another.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void TheUpdateOfferItsMessageAndTodaysBonusComeOneAtATime(InputDevice device)
    {
        var n = Notices["optional update"];
        using var g = Start(n with { Preset = Notices["daily bonus card"].Preset });
        var player = new ControlPlayer(g, device);
        g.Until(() => n.Shown(g), 10f, "the update notice");
        g.Seconds(12f);
        Assert.False(Up(g, "DailyBonus"), "the bonus card opened over the update notice");
        player.Tap(Control.Down);
        Assert.Equal("laterBtn", player.Ring);
        player.Tap(Control.Confirm);
        // The server's message came with the offer: it follows it, alone, and its OK has the ring.
        g.Until(() => Up(g, "VersionBG"), 3f, "the server's message after LATER");
        Assert.False(n.Shown(g));
        Assert.False(Up(g, "DailyBonus"), "the bonus card opened over the server's message");
        g.Seconds(1f);
        Assert.Equal("VersionOk", player.Ring);
        player.Tap(Control.Confirm);
        g.Until(() => Up(g, "DailyBonus"), 5f, "the bonus card after LATER");
        Assert.False(Up(g, "VersionBG"));
        g.Seconds(1f);
        Assert.Equal("DailyClose", player.Ring);
    }

    /// <summary>A new player's welcome and the first day's bonus: the bonus waits until the welcome is put off.</summary>
    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void ANewPlayersWelcomeComesBeforeTodaysBonus(InputDevice device)
    {
        var firstDay = Notices["daily bonus card"].Preset!;
        using var g = ServiceRun.Lobby(dir, preset: s =>
        {
            firstDay(s);
            s.DeleteKey(SettingsKeys.TRAIN_SHOW);
        });
        var player = new ControlPlayer(g, device);
        g.Until(() => LobbyRun.Open(LobbyRun.Lobby.training_scr), 12f, "the welcome card");
        g.Seconds(3f);
        Assert.False(Up(g, "DailyBonus"), "the bonus card opened over the welcome");
        player.Tap(Control.Down);
        Assert.Equal("TrainStart", player.Ring);
        player.Tap(Control.Back);
        g.Until(() => Up(g, "DailyBonus"), 5f, "the bonus card after the welcome");
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.training_scr));
        g.Seconds(1f);
        Assert.Equal("DailyClose", player.Ring);
    }

    /// <summary>A video watched to the end: its close under the ring, then the thanks notice on its one button.</summary>
    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void AVideoWatchedToTheEndIsClosedAndItsThanksNoticeAnsweredWithoutTheMouse(InputDevice device)
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        var player = new ControlPlayer(g, device);
        player.Press("btn_video", 1.2f);
        player.Press("VideoWatch", 0.2f);
        g.Seconds(SandboxRewardedVideo.WatchSeconds + 0.5f);
        Assert.Equal(10100, ServiceRun.Coins(g));
        Assert.Equal(AdOverlay.CloseName, player.Ring);
        player.Tap(Control.Confirm);
        g.Until(() => LobbyRun.Open(LobbyRun.Lobby.VideoSuccessBG), 3f, "the thanks notice");
        g.Seconds(1f);
        Assert.Null(g.World.Find(AdOverlay.RootName));
        Assert.Equal("VideoThanks", player.Ring);
        player.Tap(Control.Confirm);
        g.Seconds(1.2f);
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.VideoSuccessBG));
        Assert.False(Up(g, "Exit_Screen"));
        Assert.Equal(10100, ServiceRun.Coins(g));
    }
}
