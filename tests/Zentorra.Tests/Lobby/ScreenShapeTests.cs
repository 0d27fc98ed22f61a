/*
 * Checks how the lobby and gameplay screens are laid out on different device sizes. The first test
 * uses the `Screens` table to tell which fixed placements apply at an exact width and height, by
 * asking whether an element has left its default position. The second goes through `PhoneShapes`,
 * turns lobby parts into canvas boxes with `Box`, and uses `Overlap` and the screen edges to
 * collect clashes. Canvas coordinates start at the centre, so an edge lies at half the canvas
 * size.
 */
using System.Numerics;
using Zentorra.Game.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

public class ScreenShapeTests
{
    /// <summary>
    /// The flags are independent: 1080x2184 moves just the header and 720x1440 just the corner
    /// buttons, so the size must match exactly and a similar shape is not enough.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool> Screens => new()
    {
        // width, height, header moved, corner buttons moved, gameplay adjusted
        { 1080, 2160, true, true, true },
        { 2160, 1080, false, false, false },
        { 1080, 2184, true, false, false },
        { 720, 1440, false, true, false },
        { 1080, 1920, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void OnlyTheExactPhoneScreensGetTheirFixedPlacements(int width, int height, bool header, bool corners, bool gameplay)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, width: width, height: height);
        var lobby = LobbyRun.Lobby;
        // Height from the centre to the top edge. The header's default place is 44 units below it,
        // which differs with the screen's shape and so is computed here.
        float top = g.World.Screen.CanvasHeight * 0.5f;
        g.Step();
        var headerRect = lobby.Header!.rectTransform;
        Assert.Equal(header, headerRect.anchoredPosition != new Vector2(0, top - 44));
        var close = g.World.Find("LevelStageClose")!.rectTransform;
        Assert.Equal(corners, close.anchoredPosition != new Vector2(134, 178));
        if (width == 1080 && height == 2160)
        {
            Assert.Equal(new Vector2(0, 298), headerRect.anchoredPosition);
            Assert.Equal(new Vector2(344, 68), headerRect.sizeDelta);
            Assert.Equal(new Vector3(0, 298, 0), SetUIINDashboard.Inst!.VHeader);
        }

        // The bet table moves with the lobby's tall-phone case.
        var betCard = lobby.betBG!.rectTransform;
        // Both flags are true together only in the 1080x2160 row, so this condition singles out
        // that screen.
        Assert.Equal(header && corners, betCard.anchoredPosition != new Vector2(0, 6));

        // The win card belongs to the gameplay scene, so a second game is started straight in
        // level 1 with the same device size.
        using var play = new TestGame(level: 1, deviceWidth: width, deviceHeight: height);
        play.Step();
        var card = play.Gc.WinScreen_Off!.transform.Find("Card")!.gameObject.rectTransform;
        Assert.Equal(gameplay, card.anchoredPosition != new Vector2(0, 10));

    }

    /// <summary>The canvas box an element covers, from its rectangle through every parent's placement and scale.</summary>
    static (Vector2 min, Vector2 max) Box(Zentorra.Engine.GameObject go)
    {
        var rt = go.rectTransform;
        var (min, size) = rt.LocalRect;
        // Two opposite corners are enough to span the box as long as the element is not rotated.
        // The minimum and maximum are taken again afterwards because a negative scale would swap
        // the corners.
        var a = Vector2.Transform(min, rt.CanvasMatrix);
        var b = Vector2.Transform(min + size, rt.CanvasMatrix);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Strict comparisons let parts touch: a box ending at x = 10 and one starting at x = 10 do not
    /// overlap.
    /// </summary>
    static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
        => a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    public static TheoryData<int, int> PhoneShapes => new()
    {
        { 1080, 1920 }, { 720, 1280 }, { 1080, 2160 }, { 1080, 2184 }, { 720, 1440 }, { 1080, 2340 }, { 1080, 2400 },
    };

    [Theory]
    [MemberData(nameof(PhoneShapes))]
    public void NoTwoPartsOfTheOfflineLobbyOverlapOnAnyPhoneShape(int width, int height)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, width: width, height: height);
        LobbyRun.UntilIn(g);
        g.Seconds(1f);
        var lobby = LobbyRun.Lobby;
        var parts = new (string name, Zentorra.Engine.GameObject go)[]
        {
            ("header", lobby.Header!), ("offline notice", g.World.Find("network")!), ("logo", lobby.Logo_obj!),
            ("store", lobby.btn_Add!), ("free coins", lobby.btn_video!), ("share", lobby.btn_Shere!), ("play buttons", lobby.Play_btn!),
        };
        // The notice must be showing, or the overlap check would measure a layout that an offline
        // player does not see.
        Assert.True(LobbyRun.Open(g.World.Find("network")), "the offline notice is not showing");
        var clashes = new List<string>();
        // Compares one part with all the others except itself and those named in `allowed`. In the
        // loop below a clashing pair is found from both sides, so it appears as "logo / store" and
        // as "store / logo".
        void Check(string name, Zentorra.Engine.GameObject go, params string[] allowed)
        {
            foreach (var (other, o) in parts)
                if (other != name && !allowed.Contains(other) && Overlap(Box(go), Box(o))) clashes.Add($"{name} / {other}");
        }
        foreach (var (name, go) in parts) Check(name, go);
        float half = g.World.Screen.CanvasHeight * 0.5f;
        foreach (var (name, go) in parts)
        {
            // The canvas is 360 units wide, so its sides lie at -180 and 180, while the height
            // depends on the device.
            var (min, max) = Box(go);
            if (min.X < -180f || max.X > 180f || min.Y < -half || max.Y > half) clashes.Add(name + " / screen edge");
        }
        // The settings strip opens over the header alone.
        LobbyRun.TapAndSettle(g, "SettingBtn", 1.1f);
        // Checked after the loop because the strip has to be opened first; covering the header is
        // allowed, covering any other part is a clash.
        Check("settings", g.World.Find("SettingPanel")!, "header");
        Assert.True(clashes.Count == 0, $"{width}x{height}: " + string.Join(", ", clashes.Distinct()));
    }
}
