/*
 * Runs the game for a few seconds at a time and judges it from outside, by its exit code, its
 * screenshots, its JSON report and the settings.json it leaves in the data folder. Tests that need
 * a remembered state write settings.json before the start and read it back after the exit, because
 * the game and the test share nothing but files. Cases without input go through AppRunner; those
 * that press keys, click or take the focus away start the game on an OwnDisplay. There a first
 * screenshot file tells the test that the game has got far enough, and the input must land before
 * the next screenshot or the quit time. Picture checks count pixels by colour inside fixed
 * regions, so they depend on the window size passed to the game.
 */
using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>The window as a desktop player meets it: remembered placement, full screen, crisp letterboxed canvas, quick clicks.</summary>
public sealed class DesktopWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and no settings carry over between cases.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // An IOException, such as a file still held open, leaves the folder behind instead of
        // failing a test that passed; other exceptions still surface.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string Data => Path.Combine(dir, "data");

    /// <summary>
    /// Replaces the whole settings file, so call it before the game starts. Values are written by
    /// their runtime type, 200 as a number and "TRUE" as a string, and a repeated key throws.
    /// </summary>
    void Preset(params (string key, object value)[] values)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "settings.json"), JsonSerializer.Serialize(values.ToDictionary(v => v.key, v => v.value)));
    }

    /// <summary>
    /// Reads the file afresh on each call, so it shows the game's final state once the run has
    /// ended. A missing file or key throws and fails the test.
    /// </summary>
    Dictionary<string, JsonElement> Saved()
        => JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(Data, "settings.json")))!;

    (int x, int y, int w, int h, int full) SavedPlacement()
    {
        // One read serves all five values, so they come from the same saved state.
        var s = Saved();
        return (s["WIN_X"].GetInt32(), s["WIN_Y"].GetInt32(), s["WIN_W"].GetInt32(), s["WIN_H"].GetInt32(), s["WIN_FULL"].GetInt32());
    }

    public static TheoryData<string, int, int, int, int> Placements => new()
    {
        { "as left", 100, 40, 600, 1000 },
        { "off screen", 5000, -3000, 600, 1000 },
        { "oversized", -200, -100, 9000, 7000 },
        { "negative", 300, 200, -640, -1 },
    };

    [SkippableTheory]
    [MemberData(nameof(Placements))]
    public void TheWindowComesBackAsLeftAndAlwaysOnTheMonitor(string what, int x, int y, int w, int h)
    {
        // Skip.If works by throwing, which needs the Skippable attributes: under a plain Fact or
        // Theory the skip would be reported as a failure.
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        Preset(("WIN_X", x), ("WIN_Y", y), ("WIN_W", w), ("WIN_H", h), ("WIN_FULL", 0));
        var shot = Path.Combine(dir, "shot.png");
        var (code, output) = AppRunner.Run("--data-dir", Data, "--level", "1", "--screenshot", shot, "--screenshot-at", "0.5");
        Assert.True(code == 0, output);
        var p = SavedPlacement();
        // The label decides how strict the case is: "as left" fits the screen (100 + 600 and 40 +
        // 1000) and must come back unchanged, while the others need to satisfy just the bounds
        // below. Renaming the label would silently drop this check.
        if (what == "as left") Assert.Equal((x, y, w, h, 0), p);
        // The run's virtual screen is 1280 x 1200.
        Assert.True(p.x >= 0 && p.y >= 0 && p.x + p.w <= 1280 && p.y + p.h <= 1200, $"{what}: saved {p}");
        Assert.True(p.w >= 240 && p.h >= 400, $"{what}: saved {p}");
        // The picture is the window's letterbox at full resolution.
        var img = PngImage.Load(shot);
        // A 600 wide window allows 600 * 1920 / 1080 = 1067 rows, so at 1000 high the window's own
        // height is the limit. The check below leaves one pixel for rounding.
        int tall = Math.Min(p.h, (int)Math.Round(p.w * 1920.0 / 1080));
        Assert.InRange(img.Height, tall - 1, tall + 1);
    }

    /// <summary>
    /// Edges of the loading cover's white text: the share of in-between pixels per edge crossed along the rows.
    /// A canvas drawn at the window's size keeps it near one; one scaled up from a small buffer smears it.
    /// </summary>
    static double EdgeSoftness(PngImage img, Func<int, int, (byte r, byte g, byte b)> pixel, int width, int height)
    {
        // The band covers rows at 84 to 90 percent of the height, without the outer 15 percent on
        // either side. The pixel source is a delegate so that one measure can serve both the real
        // picture and a simulated one.
        int crossings = 0, soft = 0;
        for (int y = (int)(height * 0.84); y < (int)(height * 0.90); y++)
        {
            bool wasText = false;
            for (int x = (int)(width * 0.15); x < (int)(width * 0.85); x++)
            {
                var (r, g, b) = pixel(x, y);
                int lum = (r * 3 + g * 6 + b) / 10;
                // White text passes 215 and dark bluish pixels count as background: (20, 40, 120)
                // gives 42. Whatever fits neither counts as soft, including dark pixels that are
                // not bluish.
                bool text = lum > 215, background = lum < 110 && b > r;
                if (!text && !background) soft++;
                // In-between pixels leave wasText alone, so a smeared edge is still one crossing.
                // A row of background, soft, text, soft, soft, background has 2 crossings and 3
                // soft pixels, a ratio of 1.5.
                if (text != wasText && (text || background)) { crossings++; wasText = text; }
            }
        }
        // Under 40 crossings there is too little text to judge. NaN also makes each later "less
        // than" check fail, so a missing text cannot pass as a sharp one.
        return crossings < 40 ? double.NaN : soft / (double)crossings;
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1000, 1100)]
    public void TheCanvasIsSharpAtEveryWindowSizeAndLetterboxed(int windowWidth, int windowHeight)
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var shot = Path.Combine(dir, "cover.png");
        var (code, output) = AppRunner.Run("--data-dir", Data, "--window", $"{windowWidth}x{windowHeight}", "--screenshot", shot, "--screenshot-at", "5");
        Assert.True(code == 0, output);
        var img = PngImage.Load(shot);
        // Portrait letterbox: as tall as the window, as wide as the phone's shape allows.
        Assert.Equal(windowHeight, img.Height);
        // The two cases hit different limits: 540 x 960 has exactly the phone's shape and gives
        // 540, while 1000 x 1100 gives 619 and leaves bars at the sides.
        int wide = Math.Min(windowWidth, (int)Math.Round(windowHeight * 1080 / 1920.0));
        Assert.InRange(img.Width, wide - 1, wide + 1);

        double sharp = EdgeSoftness(img, img.Pixel, img.Width, img.Height);
        // The same picture as it would look drawn 360 pixels wide and stretched to the window.
        double scale = 360.0 / img.Width;
        double stretched = EdgeSoftness(img, (x, y) => Stretched(img, x, y, scale), img.Width, img.Height);
        Assert.False(double.IsNaN(sharp), "no text found on the loading cover");
        Assert.True(sharp < 2.2, $"text edges {sharp:0.00} pixels soft at {windowWidth}x{windowHeight}");
        // The comparison is relative because the lettering's own smoothing is present in both
        // pictures.
        Assert.True(sharp < stretched * 0.7, $"text edges {sharp:0.00} soft, a stretched small canvas {stretched:0.00}");
    }

    /// <summary>A pixel of the picture shrunk by <paramref name="scale"/> and stretched back with linear filtering.</summary>
    static (byte r, byte g, byte b) Stretched(PngImage img, int x, int y, double scale)
    {
        // Maps pixel centres, not corners. At scale 2/3, x = 0 lands on -0.167, so Floor gives
        // column -1 with fx 0.833; a plain cast would round towards zero and make fx negative.
        double sx = (x + 0.5) * scale - 0.5, sy = (y + 0.5) * scale - 0.5;
        int x0 = (int)Math.Floor(sx), y0 = (int)Math.Floor(sy);
        double fx = sx - x0, fy = sy - y0;
        (double r, double g, double b) Small(int i, int j)
        {
            // Box-average the big pixels a small one covers.
            int bx0 = (int)(i / scale), bx1 = Math.Max(bx0 + 1, (int)((i + 1) / scale));
            int by0 = (int)(j / scale), by1 = Math.Max(by0 + 1, (int)((j + 1) / scale));
            double r = 0, g = 0, b = 0; int n = 0;
            for (int yy = by0; yy < by1; yy++)
                for (int xx = bx0; xx < bx1; xx++)
                {
                    // Small columns and rows may lie one step outside the picture; clamping
                    // repeats the border pixel there.
                    var p = img.Pixel(Math.Clamp(xx, 0, img.Width - 1), Math.Clamp(yy, 0, img.Height - 1));
                    r += p.r; g += p.g; b += p.b; n++;
                }
            return (r / n, g / n, b / n);
        }
        var a = Small(x0, y0); var c = Small(x0 + 1, y0); var d = Small(x0, y0 + 1); var e = Small(x0 + 1, y0 + 1);
        // Blends the upper pair p, q and the lower pair s, t by fx, then the two results by fy.
        // The weights add up to 1, so the value stays within a byte's range.
        double Mix(double p, double q, double s, double t) => (p * (1 - fx) + q * fx) * (1 - fy) + (s * (1 - fx) + t * fx) * fy;
        return ((byte)Mix(a.r, c.r, d.r, e.r), (byte)Mix(a.g, c.g, d.g, e.g), (byte)Mix(a.b, c.b, d.b, e.b));
    }

    [SkippableFact]
    public void F11GoesFullScreenCrispAndTheNextStartComesBackInIt()
    {
        Skip.If(OwnDisplay.Unavailable is not null, OwnDisplay.Unavailable);
        using var screen = OwnDisplay.Start();
        Preset(("WIN_X", 200), ("WIN_Y", 60), ("WIN_W", 560), ("WIN_H", 995), ("WIN_FULL", 0));
        var ready = Path.Combine(dir, "ready.png");
        var game = screen.RunGame("--data-dir", Data, "--level", "1", "--screenshot", ready, "--screenshot-at", "1", "--quit-after", "4");
        OwnDisplay.WaitFor(ready, game);
        screen.QuickKey("F11");
        OwnDisplay.WaitExit(game);
        // Full screen must change just the last value: the windowed position and size are kept for
        // the way back.
        Assert.Equal((200, 60, 560, 995, 1), SavedPlacement());

        // Started again it is in full screen at once: the letterbox fills the screen's height at full resolution.
        var full = Path.Combine(dir, "full.png");
        // No Preset and no --window here: the start has to take full screen from what the first
        // run saved.
        var (code, output) = AppRunner.Run("--data-dir", Data, "--level", "1", "--screenshot", full, "--screenshot-at", "1");
        Assert.True(code == 0, output);
        var img = PngImage.Load(full);
        Assert.Equal(1200, img.Height);
        // 1200 * 1080 / 1920 = 675, give or take one for rounding.
        Assert.InRange(img.Width, 674, 676);
        Assert.Equal(1, SavedPlacement().full);
    }

    [SkippableFact]
    public void AClickQuickerThanAFrameStillPressesTheButton()
    {
        Skip.If(OwnDisplay.Unavailable is not null, OwnDisplay.Unavailable);
        using var screen = OwnDisplay.Start();
        // Past the training, so today's bonus is the first card over the lobby (a new player's welcome comes before it).
        Preset(("TRAIN_SHOW", "TRUE"));
        var open = Path.Combine(dir, "bonus.png");
        var game = screen.RunGame("--data-dir", Data, "--window", "540x960", "--seed", "1", "--screenshot", open, "--screenshot-at", "12", "--quit-after", "16");
        OwnDisplay.WaitFor(open, game);
        var img = PngImage.Load(open);
        // The first day's COLLECT button of the daily bonus, green.
        const int bx = 66, by = 518;
        // Checks the spot before clicking, so that a moved button is reported as such and not as a
        // wrong coin count.
        var (r, g, b) = img.Pixel(bx, by);
        Assert.True(g > 150 && g > r + 40 && g > b + 40, $"the daily bonus's COLLECT is not at ({bx}, {by}): {(r, g, b)}");
        var win = screen.GameWindow() ?? throw new Xunit.Sdk.XunitException("no game window on the display");
        // Picture coordinates can be added to the window's origin because 540 x 960 has the
        // canvas's own shape, with no bars to offset them.
        screen.QuickClick(win.x + bx, win.y + by);
        OwnDisplay.WaitExit(game);
        Assert.Equal(10_100, Saved()["Coin_value"].GetInt32());
    }

    /// <summary>
    /// Counts strongly red pixels over the full width, between two fractions of the height. For 960
    /// rows, 0.28 to 0.40 means rows 268 to 383.
    /// </summary>
    static int RedIn(PngImage img, double top, double bottom)
    {
        int n = 0;
        for (int y = (int)(img.Height * top); y < (int)(img.Height * bottom); y++)
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img.Pixel(x, y);
                if (r > 200 && g < 110 && b < 110) n++;
            }
        return n;
    }

    [SkippableFact]
    public void AnEscapeQuickerThanAFrameStillAsksWhetherToLeave()
    {
        Skip.If(OwnDisplay.Unavailable is not null, OwnDisplay.Unavailable);
        // A returning player with nothing on offer: no dialog is open for Escape to close, so it asks about quitting.
        Preset(("TRAIN_SHOW", "TRUE"), ("DB_LAST", "2999-12-31"), ("DB_DAY", 1));
        using var screen = OwnDisplay.Start();
        var before = Path.Combine(dir, "before.png");
        var after = Path.Combine(dir, "after.png");
        // Both pictures come from one run, and the key has to fall in the two seconds between
        // them. Without --quit-after, the wait below relies on the game ending by itself.
        var game = screen.RunGame("--data-dir", Data, "--window", "540x960", "--seed", "1", "--scene", "Dashboard",
            "--screenshot", before, "--screenshot-at", "9", "--screenshot", after, "--screenshot-at", "11");
        OwnDisplay.WaitFor(before, game);
        screen.QuickKey("Escape");
        OwnDisplay.WaitExit(game);
        // The question's red ribbon ("LEAVE THE GAME?") across the upper middle.
        int was = RedIn(PngImage.Load(before), 0.28, 0.40), now = RedIn(PngImage.Load(after), 0.28, 0.40);
        // Testing the increase cancels out red that the lobby already shows in that band.
        Assert.True(now > was + 5000, $"red ribbon pixels {was} before the key, {now} after");
    }

    [SkippableFact]
    public void SwitchingToAnotherProgramMidLevelOpensThePauseBoard()
    {
        Skip.If(OwnDisplay.Unavailable is not null, OwnDisplay.Unavailable);
        using var screen = OwnDisplay.Start();
        var before = Path.Combine(dir, "playing.png");
        var after = Path.Combine(dir, "away.png");
        var game = screen.RunGame("--data-dir", Data, "--window", "540x960", "--level", "2",
            "--screenshot", before, "--screenshot-at", "2", "--screenshot", after, "--screenshot-at", "4");
        OwnDisplay.WaitFor(before, game);
        screen.Unfocus();
        OwnDisplay.WaitExit(game);
        // The board's cream card across the middle of the screen.
        static int Cream(PngImage img)
        {
            int n = 0;
            // Multiplying before dividing keeps the integer fractions exact: at 540 x 960 this is
            // rows 288 to 639 and columns 108 to 431.
            for (int y = img.Height * 3 / 10; y < img.Height * 2 / 3; y++)
                for (int x = img.Width / 5; x < img.Width * 4 / 5; x++)
                {
                    var (r, g, b) = img.Pixel(x, y);
                    // The upper limit on blue keeps pure white out of the count.
                    if (r > 240 && g > 230 && b > 200 && b < 240) n++;
                }
            return n;
        }
        int was = Cream(PngImage.Load(before)), now = Cream(PngImage.Load(after));
        Assert.True(now > was + 20_000, $"cream card pixels {was} while playing, {now} after the focus went");
    }

    [SkippableFact]
    public void HoldingSpaceAndAnArrowKeyAimsAndLettingGoShoots()
    {
        Skip.If(OwnDisplay.Unavailable is not null, OwnDisplay.Unavailable);
        using var screen = OwnDisplay.Start();
        var ready = Path.Combine(dir, "range.png");
        var report = Path.Combine(dir, "report.jsonl");
        var game = screen.RunGame("--data-dir", Data, "--window", "540x960", "--level", "1", "--report", report,
            "--screenshot", ready, "--screenshot-at", "3", "--quit-after", "10");
        OwnDisplay.WaitFor(ready, game);
        screen.Key("space", true);
        // The camera comes up to the sight while Space is held.
        Thread.Sleep(1200);
        // The arrow key goes down and up while Space is still held, so that the aim moves before
        // the release of Space shoots. The sleeps add up to 1.65 s, which leaves time for the shot
        // to be reported before the game quits at 10 s.
        screen.Key("Up", true);
        Thread.Sleep(150);
        screen.Key("Up", false);
        Thread.Sleep(300);
        screen.Key("space", false);
        OwnDisplay.WaitExit(game);
        var shots = File.ReadAllLines(report).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "shot").ToList();
        // Exactly one shot: neither pressing Space nor the arrow key may shoot on its own.
        Assert.Single(shots);
        Assert.Equal("player", shots[0].GetProperty("by").GetString());
    }
}
