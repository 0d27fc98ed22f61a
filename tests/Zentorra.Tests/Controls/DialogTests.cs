/*
 * Drives the pop-ups of the lobby and of a level with taps, keys and pad buttons, and checks what
 * closes, what stays and where the focus ring stands. ServiceRun starts a lobby on this test's own
 * folder, ControlPlayer feeds keys for the chosen device, and Ring names the object the ring is
 * around. A test opens a pop-up, lets its motion run out, sends a key and then looks at the world.
 * Many also check that Exit_Screen stayed closed, which shows that the back key was used up by the
 * pop-up on top.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Service;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Controls;

/// <summary>
/// Pop-ups own their exits: the cover keeps the finger off the screen beneath, the back key (Escape, the pad's east
/// button) takes the way out, the ring opens once on the safe choice and then stays where the player puts it.
/// Every key goes through the same control queue the window feeds.
/// </summary>
public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    /// <summary>
    /// Null when no ring is shown, as after a click or a tap.
    /// </summary>
    static string? Ring(TestGame g) => g.Session.Controls.Overlay.RingAround?.name;

    /// <summary>
    /// Gives canvas coordinates, which is what Press expects. The object must be a UI element, or
    /// the cast fails.
    /// </summary>
    static Vector2 CentreOf(GameObject go) => ((RectTransform)go.transform).CanvasCenter;

    /// <summary>A pop-up made by the steps of the contributor's guide, on the lobby's canvas.</summary>
    static GameObject GuidePopup(TestGame g, Action onSpend, Action onClose)
    {
        var w = g.World;
        var canvas = w.Find("Canvas")!.transform;
        GameObject root = null!;
        // The pieces are created inside the world's Build callback, and the finished root leaves
        // through the captured local.
        w.Build(() =>
        {
            var dialog = new DialogBuilder(w, canvas, "GiftPop");
            var size = new Vector2(290, 200);
            var card = LobbyKit.Card(w, "GiftCard", dialog.Root.transform, Vector2.Zero, size);
            LobbyKit.Ribbon(w, card.transform, size.Y, "A GIFT", UiKit.Accent);
            var spend = UiKit.Button(w, "GiftSpend", card.transform, new Vector2(66, -60), new Vector2(120, 44), "SPEND", UiKit.Bad, onSpend);
            var later = UiKit.Button(w, "GiftLater", card.transform, new Vector2(-66, -60), new Vector2(120, 44), "LATER", UiKit.Good, onClose);
            // The way out has to be named before Finish, which refuses a dialog without one.
            // Naming LATER also makes it the button the ring opens on, although SPEND was created
            // first.
            root = dialog.WayOut(later).Finish();
            _ = spend;
        });
        return root;
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void APopUpBuiltAsTheGuideSaysKeepsTapsOffTheLobbyOpensOnItsSafeChoiceAndLeavesOnBack(InputDevice device)
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        int spent = 0;
        GameObject popup = null!;
        // The close action captures the variable, not its value, so it may name the pop-up before
        // the pop-up exists. It runs only when the way out is taken, by which time the variable is
        // set.
        popup = GuidePopup(g, () => spent++, () => g.Gs.All_Pop_Motion_Close(popup));
        var store = g.World.Find("btn_Add")!;

        g.Gs.All_Pop_Motion(popup);
        // Long enough for the opening motion to end; the lobby is tapped and the keys are sent
        // only after that.
        g.Seconds(0.6f);
        Assert.True(LobbyRun.Open(popup));
        // A finger on the lobby's store button, under the pop-up, reaches nothing.
        g.Press(CentreOf(store));
        // A frame between press and release, so the game sees the finger go down before it goes
        // up.
        g.Step();
        g.Release();
        g.Seconds(0.3f);
        Assert.False(LobbyRun.Open("CoinStore_D", g), "the tap went through to the lobby's store button");

        var keys = new ControlPlayer(g, device);
        // After the finger the first key only shows the ring, on the choice that risks nothing.
        keys.Tap(Control.Confirm);
        g.Step();
        Assert.Equal("GiftLater", Ring(g));
        Assert.Equal(0, spent);
        keys.Tap(Control.Back);
        g.Seconds(0.6f);
        Assert.False(LobbyRun.Open(popup), "the back key closed the pop-up");
        Assert.Equal(0, spent);
        // Back in the bare lobby opens the quit dialog, so the same key press must not reach the
        // lobby once the pop-up has used it.
        Assert.False(LobbyRun.Open("Exit_Screen", g), "the back key was the pop-up's, not the quit dialog's");
    }

    [Fact]
    public void APopUpWithoutAWayOutIsRefusedWhenBuilt()
    {
        using var g = ServiceRun.Lobby(dir);
        var w = g.World;
        var dialog = new DialogBuilder(w, w.Find("Canvas")!.transform, "NoWayOut");
        UiKit.Button(w, "Only", dialog.Root.transform, Vector2.Zero, new Vector2(120, 44), "GO", UiKit.Good, () => { });
        // The refusal comes from Finish, once the buttons are known. An ordinary button does not
        // count as a way out unless it is named as one.
        var e = Assert.Throws<InvalidOperationException>(() => dialog.Finish());
        Assert.Contains("no way out", e.Message);
    }

    [Fact]
    public void APopUpMidMotionDimsTheWholeScreenAndItsCardGrows()
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        GameObject popup = null!;
        popup = GuidePopup(g, () => { }, () => g.Gs.All_Pop_Motion_Close(popup));
        var dialog = popup.GetComponent<Dialog>()!;
        g.Gs.All_Pop_Motion(popup);
        // A few frames in, the motion is under way but not over, which is the state measured
        // below.
        g.Step(4);
        var cover = UiRect.Of((RectTransform)dialog.cover.transform);
        float halfW = g.World.Screen.CanvasWidth * 0.5f, halfH = g.World.Screen.CanvasHeight * 0.5f;
        // The dim layer stands whole over every edge from the first frames; only its darkness changes.
        Assert.True(cover.Min.X <= -halfW && cover.Min.Y <= -halfH && cover.Max.X >= halfW && cover.Max.Y >= halfH, $"cover {cover.Min}..{cover.Max}");
        // Fade and scale must both lie strictly between their end values, which proves that
        // darkness and card are in motion while the cover already has its full size.
        Assert.InRange(dialog.Fade, 0.05f, 0.95f);
        Assert.InRange(popup.transform.localScale.X, 0.05f, 0.99f);
        g.Seconds(0.6f);
        Assert.Equal(1f, dialog.Fade);
        g.Gs.All_Pop_Motion_Close(popup);
        g.Step(3);
        Assert.InRange(dialog.Fade, 0.05f, 0.95f);
        // Only three frames into closing the cover must already let taps through, although it is
        // still partly dark.
        Assert.False(dialog.cover.raycastTarget, "a closing pop-up lets the finger through again");
        g.Seconds(0.6f);
        Assert.Equal(0f, dialog.Fade);
    }

    /// <summary>Back opens the way-out dialog on its safe choice, so Back then Confirm never leaves: the level goes on, the game stays.</summary>
    [Theory]
    [InlineData("level", "PuseBordPop", "PauseNo", InputDevice.Keyboard)]
    [InlineData("level", "PuseBordPop", "PauseNo", InputDevice.Gamepad)]
    [InlineData("lobby", "Exit_Screen", "Exit_No", InputDevice.Keyboard)]
    [InlineData("lobby", "Exit_Screen", "Exit_No", InputDevice.Gamepad)]
    public void BackThenConfirmTakesTheSafeChoice(string where, string popup, string safe, InputDevice device)
    {
        using var g = where == "level" ? new TestGame(level: 3) : ServiceRun.Lobby(dir);
        if (where == "level") g.Seconds(1f);
        else ServiceRun.UntilIn(g);
        // Remembered so that the end of the test can show that Confirm neither changed the scene
        // nor left the level.
        string scene = g.World.Scenes.ActiveName;
        var keys = new ControlPlayer(g, device);
        keys.Tap(Control.Back);
        g.Seconds(0.7f);
        Assert.True(LobbyRun.Open(popup, g));
        // The ring shows at once here, because the dialog was opened with a key and no finger has
        // been used since.
        Assert.Equal(safe, Ring(g));
        keys.Tap(Control.Confirm);
        g.Seconds(0.7f);
        Assert.False(LobbyRun.Open(popup, g));
        Assert.Equal(scene, g.World.Scenes.ActiveName);
        Assert.False(g.World.QuitRequested);
    }

    [Fact]
    public void BackOnTheStoreSheetCancelsThePurchaseAndOpensNoQuitDialog()
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "btn_Add");
        g.Tap("BuyPack3");
        g.Seconds(0.5f);
        // Read while the purchase sheet is open, so the later comparison shows that cancelling
        // neither took nor added coins.
        int coins = ServiceRun.Coins(g);
        var keys = new ControlPlayer(g, InputDevice.Keyboard);
        // The sheet was opened by a tap, which leaves no ring, so this first key only brings it
        // up, on the cancel button.
        keys.Tap(Control.Down);
        Assert.Equal("SheetCancel", Ring(g));
        keys.Tap(Control.Back);
        g.Seconds(1f);
        // The sheet is gone from the world, not merely closed, which is why Find is used here
        // instead of Open.
        Assert.Null(g.World.Find(StoreSheet.RootName));
        Assert.False(LobbyRun.Open("Exit_Screen", g));
        Assert.Equal(coins, ServiceRun.Coins(g));
        // The store is still there, and the back key now closes it.
        keys.Tap(Control.Back);
        g.Seconds(1f);
        Assert.False(LobbyRun.Open("Exit_Screen", g));
    }

    [Fact]
    public void BackOnThePhotoPromptCancelsIt()
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        PhotoDropPrompt.Open(g.World);
        g.Seconds(0.5f);
        // No other key comes first: back works on the prompt without the ring being shown.
        new ControlPlayer(g, InputDevice.Gamepad).Tap(Control.Back);
        g.Seconds(0.5f);
        Assert.Null(g.World.Find(PhotoDropPrompt.RootName));
        Assert.False(LobbyRun.Open("Exit_Screen", g));
    }

    [Fact]
    public void BackOnAMandatoryUpdateAsksOnceWhetherToQuitAndConfirmStays()
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        VersionUpdate.Inst!.Show(false);
        g.Seconds(0.8f);
        var keys = new ControlPlayer(g, InputDevice.Keyboard);
        keys.Tap(Control.Down);
        Assert.Equal("UpdateBtn", Ring(g));
        // This notice cannot be closed, so back asks about quitting instead. Confirm then lands on
        // Exit_No and leads back to the notice.
        keys.Tap(Control.Back);
        g.Seconds(0.7f);
        Assert.True(LobbyRun.Open("Exit_Screen", g));
        Assert.Equal("Exit_No", Ring(g));
        keys.Tap(Control.Confirm);
        g.Seconds(0.7f);
        Assert.False(g.World.QuitRequested);
        Assert.False(LobbyRun.Open("Exit_Screen", g));
        // A scale near 1 means the notice is still at full size; it was neither closed nor shrunk
        // behind the quit dialog.
        Assert.True(VersionUpdate.Inst.transform.localScale.X > 0.99f, "the update notice is still there");
    }

    [Fact]
    public void TheRingMovesOnAfterConfirmOnAStarThatStays()
    {
        // Yesterday's claim and a day count of 2 make the third daily button the one to collect.
        // The rate-us prompt is then waited for, since it follows the collecting only after a
        // while.
        using var g = ServiceRun.Lobby(dir, preset: s =>
        {
            s.SetString(SettingsKeys.DB_LAST, LobbyRun.Today.AddDays(-1).ToString("yyyy-MM-dd"));
            s.SetInt(SettingsKeys.DB_DAY, 2);
            s.SetInt(SettingsKeys.win_count, 2);
        });
        ServiceRun.UntilIn(g);
        g.Tap("DailyCollect3");
        g.Until(() => LobbyRun.Open(RateUS.Inst!.Bg), 10f, "the rate-us prompt");
        g.Seconds(0.5f);
        var keys = new ControlPlayer(g, InputDevice.Keyboard);
        keys.Tap(Control.Down);
        Assert.Equal("RateLater", Ring(g));
        keys.Tap(Control.Up);
        Assert.StartsWith("RateStar", Ring(g));
        keys.Tap(Control.Confirm);
        g.Seconds(0.3f);
        // Confirm on a star leaves the prompt open with the ring on a star. The name is kept to
        // show that the next key really moves the ring.
        var star = Ring(g);
        Assert.StartsWith("RateStar", star);
        keys.Tap(Control.Right);
        g.Step(3);
        Assert.NotEqual(star, Ring(g));
        Assert.StartsWith("RateStar", Ring(g));
        keys.Tap(Control.Down);
        g.Step(3);
        // Down must lead out of the row of stars, so the ring is not caught there after a star has
        // been chosen.
        Assert.DoesNotContain("RateStar", Ring(g));
        // The back key is the prompt's own: it closes, and no quit dialog opens over it.
        keys.Tap(Control.Back);
        g.Seconds(1.2f);
        Assert.False(LobbyRun.Open(RateUS.Inst!.Bg));
        Assert.False(LobbyRun.Open("Exit_Screen", g));
    }

    [Fact]
    public void ConfirmAfterAClickOnlyShowsTheRing()
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        g.Tap("btn_Add");
        g.Seconds(0.8f);
        var keys = new ControlPlayer(g, InputDevice.Keyboard);
        // Opening the store with a tap leaves no ring, so the player cannot yet see what Confirm
        // would press.
        Assert.Null(Ring(g));
        keys.Tap(Control.Confirm);
        g.Seconds(0.5f);
        Assert.NotNull(Ring(g));
        Assert.True(LobbyRun.Open("CoinStore_D", g), "the first Enter pressed nothing");
        // Had the first Confirm pressed a pack, its purchase sheet would be in the world now.
        Assert.Null(g.World.Find(StoreSheet.RootName));
    }

    [Fact]
    public void BackClosesARewardedVideoWhoseCloseIsShownAndOpensNoQuitDialog()
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "btn_video", 1.2f);
        LobbyRun.TapAndSettle(g, "VideoWatch", 0.5f);
        Assert.NotNull(g.World.Find(AdOverlay.RootName));
        // Sent only half a second after the video was started, when its close button is already
        // showing; back then does what that button does.
        new ControlPlayer(g, InputDevice.Gamepad).Tap(Control.Back);
        g.Seconds(1f);
        Assert.Null(g.World.Find(AdOverlay.RootName));
        Assert.False(LobbyRun.Open("Exit_Screen", g));
        Assert.Equal(10000, ServiceRun.Coins(g));
    }
}
