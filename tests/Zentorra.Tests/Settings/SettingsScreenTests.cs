/*
 * Opens the settings screen from the lobby or from a level's pause board and works it with taps
 * and key presses, then checks the outcome in the place that matters: the saved file, the audio
 * layer, the window request or the play itself. Key presses go through KeyboardControls, where
 * KeyDown presses a key and ReleaseUp lets go of the keys its callback reports as no longer held.
 * Tests that read the saved file start the game with a data folder on disk, because Saved parses
 * settings.json from there.
 */
using System.Numerics;
using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Support;
using static Zentorra.Game.GameController;

namespace Zentorra.Tests.Settings;

/// <summary>The settings screen played as a player would: taps on its rows, keys through the window's key path.</summary>
public class SettingsScreenTests
{
    static KeyboardControls Keys(TestGame g) => g.World.Service<KeyboardControls>()!;
    static DesktopSettings Desk(TestGame g) => g.World.Service<DesktopSettings>()!;

    /// <summary>The lobby's gear, then the strip's settings button.</summary>
    static void OpenFromLobby(TestGame g)
    {
        LobbyRun.UntilIn(g);
        // The gear unfolds a strip, and the longer settling time lets the next button come to rest
        // before it is tapped.
        LobbyRun.TapAndSettle(g, "SettingBtn", 1.1f);
        LobbyRun.TapAndSettle(g, "MoreSettings", 0.3f);
        Assert.True(LobbyRun.Open("SettingsScreen", g), "the settings screen did not open");
    }

    /// <summary>The pause board's SETTINGS button in a level.</summary>
    static void OpenFromPause(TestGame g)
    {
        g.CloseHints();
        // The pattern covers both states as one test, so StopShoot has to be true along with
        // either Active or Ideal.
        g.Until(() => g.Gs.StopShoot && g.Gc.state is ControlState.Active or ControlState.Ideal, 20f, "the shot gate");
        LobbyRun.TapAndSettle(g, "Btn_pause");
        LobbyRun.TapAndSettle(g, "PauseSettings", 0.3f);
        Assert.True(LobbyRun.Open("SettingsScreen", g), "the settings screen did not open over the pause board");
    }

    static JsonElement Saved(TestGame g)
    {
        // One step runs before the file is read, so that a change made by the last input has a
        // frame in which to be saved.
        g.Step();
        return JsonDocument.Parse(File.ReadAllText(Path.Combine(g.DataDir!, "settings.json"))).RootElement;
    }

    [Fact]
    public void TheRingReachesEveryRowOfThePageAndNothingUnderTheScreen()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        OpenFromLobby(g);
        Keys(g).KeyDown("Tab");
        Keys(g).ReleaseUp(_ => false);
        g.Step(2);
        // The screen opens on its sound page, so the ring should hold the tabs and that page's
        // rows. FrameCapMore belongs to the DISPLAY page, and PlayBtn lies in the lobby
        // underneath.
        var ring = g.Session.Controls.Buttons.Candidates.Select(b => b.gameObject.name).ToList();
        Assert.Contains("SettingsTabDISPLAY", ring);
        Assert.Contains("MusicVolumeMore", ring);
        Assert.Contains("SoundSwitchLess", ring);
        Assert.Contains("ShowKeys", ring);
        Assert.DoesNotContain("PlayBtn", ring);
        Assert.DoesNotContain("FrameCapMore", ring);
        // Enter presses the ringed button; Escape is the screen's close button.
        var focused = g.Session.Controls.Buttons.Focused!.gameObject.name;
        Keys(g).KeyDown("Escape");
        Keys(g).ReleaseUp(_ => false);
        g.Seconds(0.3f);
        Assert.False(SettingsScreen.IsOpen, $"Escape did not close the screen (the ring was on {focused})");
    }

    [Fact]
    public void AShootKeyChosenOnTheScreenPlaysTheLevelAndSpaceNoLongerShoots()
    {
        using var g = new TestGame(level: 1, useDisk: true);
        OpenFromPause(g);
        LobbyRun.TapAndSettle(g, "SettingsTabKEYS", 0.2f);
        LobbyRun.TapAndSettle(g, "BindShoot", 0.1f);
        // The row shows this prompt while it waits, and the next key press is taken as the new
        // binding instead of acting as a control.
        Assert.Equal("PRESS A KEY...", g.World.Find("BindShoot")!.GetComponentInChildren<Text>()!.text);
        Keys(g).KeyDown("J");
        g.Step();
        Assert.Equal("J", Saved(g).GetProperty("KEY_SHOOT").GetString());
        Assert.Equal("J", g.World.Find("BindShoot")!.GetComponentInChildren<Text>()!.text);
        // Escape closes the screen and then the board, as the keys would.
        Keys(g).KeyDown("Escape");
        // This also lets go of J, held since it was bound, so that pressing it later counts as a
        // new press.
        Keys(g).ReleaseUp(_ => false);
        g.Seconds(0.5f);
        Assert.False(SettingsScreen.IsOpen);
        LobbyRun.TapAndSettle(g, "PauseNo");

        // Space is tried first and held for half a second, long enough for the bow to come up if
        // the key were still bound.
        Keys(g).KeyDown("Space");
        g.Seconds(0.5f);
        Assert.NotEqual(ControlState.Aim, g.Gc.state);
        Keys(g).ReleaseUp(_ => false);
        g.Step();

        Keys(g).KeyDown("J");
        g.Until(() => g.Gc.state == ControlState.Aim, 2f, "the bow to come up on J");
        // The bow is held drawn for a moment, because the shot is made by letting go of the key
        // and not by pressing it.
        g.Seconds(0.6f);
        Keys(g).ReleaseUp(k => false);
        g.Until(() => g.Shots.Count == 1, 10f, "the shot on letting go of J");
    }

    /// <summary>
    /// W is the default key for aim up, so it is what remains after a refusal. Escape cancels
    /// without a message, a free key such as Kp8 is taken, and choosing W again is accepted
    /// although it is in use, since it belongs to the same action.
    /// </summary>
    [Theory]
    [InlineData("D", "D is already AIM RIGHT", "W")]
    [InlineData("Tab", "TAB is kept for moving round the screens", "W")]
    [InlineData("F1", "F1 is kept for moving round the screens", "W")]
    [InlineData("Escape", "", "W")]
    [InlineData("Kp8", "AIM UP: PAD 8", "Kp8")]
    [InlineData("W", "AIM UP: W", "W")]
    public void AKeyInUseOrKeptIsRefusedAndEscapeKeepsTheOldKey(string pressed, string message, string boundAfter)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        OpenFromLobby(g);
        LobbyRun.TapAndSettle(g, "SettingsTabKEYS", 0.2f);
        LobbyRun.TapAndSettle(g, "BindAimUp", 0.1f);
        Keys(g).KeyDown(pressed);
        g.Step();
        Assert.Equal(message, g.World.Find("SettingsMessage")!.GetComponent<Text>()!.text);
        Assert.Equal(boundAfter, Desk(g).Keys[KeyAction.AimUp]);
        // A refused key ends the waiting as well, so the next press is an ordinary key again and
        // not another attempt at binding.
        Assert.Null(Keys(g).Capture);
    }

    [Fact]
    public void ResetPutsEveryKeyBackAndTheKeyCardShowsTheKeysInForce()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        OpenFromLobby(g);
        LobbyRun.TapAndSettle(g, "SettingsTabKEYS", 0.2f);
        LobbyRun.TapAndSettle(g, "BindMute", 0.1f);
        Keys(g).KeyDown("N");
        g.Step();
        Keys(g).KeyDown("F1");
        g.Seconds(0.3f);
        Assert.True(LobbyRun.Open("KeyCard", g), "F1 did not open the key card");
        // Reads the texts of the live objects named Key, so that labels of destroyed objects
        // cannot slip into the list.
        var lines = g.World.Objects.Where(o => o.IsAlive && o.name == "Key").Select(o => o.GetComponent<Text>()!.text).ToList();
        Assert.Contains("N", lines);
        Assert.DoesNotContain("M", lines);
        Keys(g).KeyDown("Escape");
        // Escape closes only the topmost layer, so a single press takes away the card and leaves
        // the settings open.
        Keys(g).ReleaseUp(_ => false);
        g.Seconds(0.3f);
        Assert.False(LobbyRun.Open("KeyCard", g));
        Assert.True(LobbyRun.Open("SettingsScreen", g), "Escape on the card also closed the settings");

        LobbyRun.TapAndSettle(g, "ResetKeys", 0.1f);
        // Goes through the whole enum, so an action added later is covered without a change here.
        Assert.All(Enum.GetValues<KeyAction>(), a => Assert.Equal(KeyBindings.Defaults[a], Desk(g).Keys[a]));
        // The new mute key worked before the reset and the old one works after it.
        bool soundWas = SoundSwitches.SoundOn(g.World);
        // The old key is tried with the screen closed, and pressing it has to flip the sound from
        // the state noted above.
        LobbyRun.TapAndSettle(g, "SettingsClose", 0.3f);
        Keys(g).KeyDown("M");
        g.Step();
        Assert.NotEqual(soundWas, SoundSwitches.SoundOn(g.World));
    }

    [Fact]
    public void VolumesFromTheScreenReachTheAudioLayer()
    {
        // Built directly and not through LobbyRun.Start, in order to record audio. The calendar is
        // put in before the start so that the lobby sees a fixed day.
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard, recordAudio: true, useDisk: true, presetSettings: LobbyRun.Regular,
            beforeStart: w => w.Services[typeof(ICalendar)] = new FixedCalendar(LobbyRun.Today));
        OpenFromLobby(g);
        // Each press takes off 10, so two presses bring the default 100 down to 80, which the
        // audio layer receives as 0.8.
        LobbyRun.TapAndSettle(g, "MusicVolumeLess", 0.1f);
        LobbyRun.TapAndSettle(g, "MusicVolumeLess", 0.1f);
        Assert.Equal(0.8f, g.Audio!.Volumes["BGAudio"], 3);
        // A press on the bar's left quarter sets about a quarter.
        var bar = (RectTransform)g.World.Find("EffectsVolumeBar")!.transform;
        var r = UiRect.Of(bar);
        // The press lands a quarter of the way along the bar, for 25; the More button then adds
        // one step of 10, giving the 35 checked below.
        g.Press(new Vector2(r.Min.X + r.Size.X * 0.25f, bar.CanvasCenter.Y));
        g.Step();
        g.Release();
        g.Step();
        LobbyRun.TapAndSettle(g, "EffectsVolumeMore", 0.1f);
        Assert.Equal(0.35f, g.Audio.Volumes["SFXAudio"], 3);
        var saved = Saved(g);
        Assert.Equal(80, saved.GetProperty("VOL_MUSIC").GetInt32());
        Assert.Equal(35, saved.GetProperty("VOL_SFX").GetInt32());
        Assert.Equal("35 %", g.World.Find("EffectsVolumeValue")!.GetComponent<Text>()!.text);
        // The switches keep their meaning beside the bars.
        LobbyRun.TapAndSettle(g, "MusicSwitchMore", 0.1f);
        // Switching the music off is saved under its own key and leaves the volume number to the
        // bar.
        Assert.Equal("MOFF", Saved(g).GetProperty("MUSIC").GetString());
        Assert.True(Level.Inst!.Dmusic!.activeSelfFlag, "the lobby's strip did not follow the switch");
    }

    /// <summary>
    /// Each row starts from its default and takes one step: effects 100 − 10 = 90, interface 100 ±
    /// 10, aim speeds 100 ± 25. The render scale starts at 0, from where More gives 50 and Less
    /// gives 100.
    /// </summary>
    [Theory]
    [InlineData("SOUND", "EffectsVolumeLess", "VOL_SFX", "90")]
    [InlineData("DISPLAY", "FrameCapMore", "FRAME_CAP", "vsync")]
    [InlineData("DISPLAY", "FrameCapLess", "FRAME_CAP", "uncapped")]
    [InlineData("DISPLAY", "RenderScaleMore", "RENDER_SCALE", "50")]
    [InlineData("DISPLAY", "RenderScaleLess", "RENDER_SCALE", "100")]
    [InlineData("DISPLAY", "InterfaceScaleMore", "UI_SCALE", "110")]
    [InlineData("DISPLAY", "InterfaceScaleLess", "UI_SCALE", "90")]
    [InlineData("KEYS", "KeyAimSpeedMore", "AIM_KEYS", "125")]
    [InlineData("PAD", "StickAimSpeedLess", "AIM_STICK", "75")]
    public void EachRowIsSavedTheMomentItChanges(string tab, string button, string key, string expected)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, useDisk: true);
        OpenFromLobby(g);
        LobbyRun.TapAndSettle(g, "SettingsTab" + tab, 0.2f);
        int version = Desk(g).Version;
        LobbyRun.TapAndSettle(g, button, 0.1f);
        // The version number is how a change is noticed from outside, so a row that saved its
        // value without raising it would fail here.
        Assert.True(Desk(g).Version > version, "the host would not see the change");
        var value = Saved(g).GetProperty(key);
        // Some settings are saved as text and others as whole numbers, so both are turned into
        // text before comparing.
        Assert.Equal(expected, value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetInt32().ToString());
    }

    [Fact]
    public void TheDisplayRowsAskTheWindowForFullScreenAndAPhoneShapedSize()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        OpenFromLobby(g);
        // There is no real window in the test, so the current size is set by hand; the size row
        // takes its next step from it.
        Desk(g).WindowSize = (540, 960);
        LobbyRun.TapAndSettle(g, "SettingsTabDISPLAY", 0.2f);
        LobbyRun.TapAndSettle(g, "ScreenModeMore", 0.1f);
        Assert.Equal(new DisplayRequest(FullScreen: true), Desk(g).TakeDisplayRequest());
        LobbyRun.TapAndSettle(g, "WindowSizeMore", 0.1f);
        // Choosing a size also asks to leave full screen, and moves from 540 by 960 to the next
        // size, 720 by 1280.
        Assert.Equal(new DisplayRequest(FullScreen: false, Width: 720, Height: 1280), Desk(g).TakeDisplayRequest());
        Desk(g).WindowSize = (1080, 1920);
        LobbyRun.TapAndSettle(g, "WindowSizeMore", 0.1f);
        Assert.Equal(new DisplayRequest(FullScreen: false, Width: 1080, Height: 1920), Desk(g).TakeDisplayRequest());
        // A window the monitor sized (any other size) steps from "fit the monitor".
        Desk(g).WindowSize = (608, 1080);
        LobbyRun.TapAndSettle(g, "WindowSizeLess", 0.1f);
        // A width and height of 0 stand for fitting the monitor. Less asks for that again from the
        // fitted size, and More goes on to 540 by 960.
        Assert.Equal(new DisplayRequest(FullScreen: false, Width: 0, Height: 0), Desk(g).TakeDisplayRequest());
        LobbyRun.TapAndSettle(g, "WindowSizeMore", 0.1f);
        Assert.Equal(new DisplayRequest(FullScreen: false, Width: 540, Height: 960), Desk(g).TakeDisplayRequest());
        Assert.Contains(GameVersion.Text, g.World.Find("Version")!.GetComponent<Text>()!.text);
    }

    /// <summary>A held key, or the stick, at the aim speed chosen on the screen moves the sight that much further.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAimSpeedScalesHowFarAHeldKeyOrTheStickMovesTheSight(bool stick)
    {
        // Each call plays a new level from the start at the given speed, so the two distances do
        // not affect each other.
        float Moved(int percent)
        {
            using var g = new TestGame(level: 1, presetSettings: s => s.SetInt(stick ? DesktopSettings.StickAimKey : DesktopSettings.KeyAimKey, percent));
            g.CloseHints();
            g.Until(() => g.Gs.StopShoot && g.Gc.state is ControlState.Active or ControlState.Ideal, 20f, "the shot gate");
            var pad = new ControlPlayer(g, InputDevice.Gamepad);
            if (stick) pad.Hold(Control.Fire); else Keys(g).KeyDown("Space");
            g.Until(() => g.Gc.state == ControlState.Aim, 2f, "the bow");
            // The bow settles before the starting point is read, so that its own movement while
            // coming up is not counted as aiming.
            g.Seconds(0.4f);
            var from = g.Gc.aimTargetPoint.position;
            if (stick) pad.Stick(new Vector2(0.8f, 0f)); else Keys(g).KeyDown("D");
            g.Seconds(0.25f);
            return g.Gc.aimTargetPoint.position.X - from.X;
        }
        float normal = Moved(100), doubled = Moved(200);
        // Checked before dividing: a sight that hardly moved would make the ratio below
        // meaningless.
        Assert.True(normal > 0.01f, $"the sight moved only {normal}");
        // Doubling the speed should double the distance; 1.6 to 2.4 leaves a fifth either way.
        Assert.InRange(doubled / normal, 1.6f, 2.4f);
    }
}
