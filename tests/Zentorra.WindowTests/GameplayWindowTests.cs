using System.Globalization;
using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>The real game in a window under a virtual display: what a player sees.</summary>
public sealed class GameplayWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-window-" + Guid.NewGuid().ToString("N"));

    public GameplayWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static bool Gold((byte r, byte g, byte b) p) => p.r > 200 && p.g > 160 && p.b < 110 && p.r - p.b > 120;

    /// <summary>Centroid of the gold pixels in a box around a point (fractions of the image), and their count.</summary>
    static (double x, double y, int count) GoldNear(PngImage img, double fx, double fy, double half)
    {
        int x0 = (int)((fx - half) * img.Width), x1 = (int)((fx + half) * img.Width);
        int y0 = (int)((fy - half) * img.Height), y1 = (int)((fy + half) * img.Height);
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(img.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(img.Width, x1); x++)
                if (Gold(img.Pixel(x, y))) { sx += x; sy += y; n++; }
        return n == 0 ? (0, 0, 0) : (sx / n / img.Width, sy / n / img.Height, n);
    }

    List<JsonElement> Report(string path) => File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    [SkippableFact]
    public void GameplaySceneShowsTheTargetsGoldCentreInTheMiddle()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var shot = Path.Combine(dir, "range.png");
        var (code, output) = AppRunner.Run("--level", "1", "--seed", "1", "--data-dir", Path.Combine(dir, "data"), "--window", "540x960",
            "--screenshot", shot, "--screenshot-at", "1.0");
        Assert.True(code == 0, output);
        var img = PngImage.Load(shot);
        Assert.Equal(540, img.Width);
        Assert.Equal(960, img.Height);
        var (x, y, count) = GoldNear(img, 0.5, 0.5, 0.12);
        Assert.True(count > 40, $"only {count} gold pixels near the middle");
        Assert.InRange(x, 0.45, 0.55);
        Assert.InRange(y, 0.43, 0.58);
    }

    static bool Shaft((byte r, byte g, byte b) p) => p.r > 190 && p.g > 160 && p.b is > 110 and < 195 && p.r - p.b > 40 && p.r - p.g < 45;
    static bool Grass((byte r, byte g, byte b) p) => p.g > 150 && p.g > p.r + 40 && p.g > p.b + 60;

    [SkippableFact]
    public void DuringTheFlightTheViewRidesWithTheArrowAndAtTheHitFramesItInTheFace()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var report = Path.Combine(dir, "report.jsonl");
        var before = Path.Combine(dir, "aim.png");
        var release = Path.Combine(dir, "release.png");
        var flight = Path.Combine(dir, "flight.png");
        var impact = Path.Combine(dir, "impact.png");
        var (code, output) = AppRunner.Run("--level", "1", "--seed", "1", "--autoplay", "--data-dir", Path.Combine(dir, "data"), "--window", "540x960",
            "--report", report, "--screenshot", before, "--screenshot-at", "0", "--screenshot", release, "--screenshot-at", "0.76",
            "--screenshot", flight, "--screenshot-at", "1.15", "--screenshot", impact, "--screenshot-at", "2.6", "--quit-after", "2.7");
        Assert.True(code == 0, output);
        var shots = Report(report).Where(e => e.GetProperty("event").GetString() == "screenshot").ToList();
        Assert.Equal("CAMMAIN", shots[0].GetProperty("camera").GetString());
        Assert.Equal("CAMAERROW", shots[2].GetProperty("camera").GetString());
        Assert.Equal("CAMAERROW", shots[3].GetProperty("camera").GetString());
        // From beside the arrow the target is no longer where the overview shows it.
        var overview = GoldNear(PngImage.Load(before), 0.5, 0.5, 0.06);
        var riding = GoldNear(PngImage.Load(flight), 0.5, 0.5, 0.06);
        Assert.True(overview.count > 20);
        Assert.NotEqual(overview.count, riding.count);
        // Just after the release the arrow is a slim shaft with its fletching, not a thick pole across the view.
        var launch = PngImage.Load(release);
        int shaftAtLaunch = Count(launch, 0, 0, 540, 960, Shaft);
        Assert.InRange(shaftAtLaunch, 300, 3500);
        // At the hit the shaft shows its length in the face, and the ground does not cut the bottom of the view.
        var hit = PngImage.Load(impact);
        Assert.True(Count(hit, 0, 0, 540, 960, Shaft) > 400, "the arrow in the face is a few pixels");
        Assert.True(Count(hit, 0, 700, 540, 840, Grass) < 540 * 140 / 10, "the ground fills the bottom of the impact view");
    }

    static bool Green((byte r, byte g, byte b) p) => p.g > 150 && p.g > p.r + 60 && p.g > p.b + 40;
    static bool Pink((byte r, byte g, byte b) p) => p.r > 220 && p.g < 140 && p.b is > 100 and < 180;

    static int Count(PngImage img, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(img.Pixel(x, y))) n++;
        return n;
    }

    [SkippableFact]
    public void ResultPanelShowsThreeStarsAndTheNextStageCardStandsAloneOverIt()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var shot = Path.Combine(dir, "result.png");
        var stage = Path.Combine(dir, "stage.png");
        var report = Path.Combine(dir, "report.jsonl");
        var (code, output) = AppRunner.Run("--level", "1", "--seed", "1", "--autoplay", "--offline", "--data-dir", Path.Combine(dir, "data"), "--window", "540x960",
            "--report", report, "--screenshot", shot, "--screenshot-at", "8.6", "--screenshot", stage, "--screenshot-at", "12", "--quit-after", "12.2");
        Assert.True(code == 0, output);
        var result = Report(report).Single(e => e.GetProperty("event").GetString() == "level_result");
        Assert.Equal(3, result.GetProperty("stars").GetInt32());
        var img = PngImage.Load(shot);
        foreach (var x in new[] { 0.272, 0.5, 0.728 })
        {
            var (_, _, count) = GoldNear(img, x, 0.35, 0.05);
            Assert.True(count > 60, $"star at {x:0.00} shows only {count} gold pixels");
        }
        Assert.True(Count(img, 60, 150, 480, 250, Green) > 2000, "no green heading on the won panel");

        // The autoplayer pressed NEXT LEVEL: the stage card (violet ribbon) is up, and nothing of the panel shows round it.
        var card = PngImage.Load(stage);
        Assert.True(Count(card, 100, 150, 440, 230, Violet) > 3000, "no stage card ribbon");
        // The won panel's heading is wider than the stage card's top: before the card covered it, its ends showed above the card.
        Assert.True(Count(card, 40, 140, 500, 190, Green) < 30, "the won panel's green heading shows beside the stage card");
        Assert.True(Count(card, 0, 140, 540, 800, Pink) < 30, "the panel's confetti is drawn over the stage card");
    }

    static bool Violet((byte r, byte g, byte b) p) => p.b > 180 && p.r is > 110 and < 190 && p.g < 130;
    static bool Orange((byte r, byte g, byte b) p) => p.r > 220 && p.g is > 80 and < 160 && p.b < 110;

    /// <summary>Bounding box (pixels) of the pixels that pass the test, or null when none do.</summary>
    static (int x0, int y0, int x1, int y1)? Box(PngImage img, Func<(byte r, byte g, byte b), bool> test, int top = 0)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = top; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (test(img.Pixel(x, y))) { x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y); }
        return x1 < 0 ? null : (x0, y0, x1, y1);
    }

    [SkippableFact]
    public void TheLossPanelKeepsItsButtonsOnTheCardUnderTheScore()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var shot = Path.Combine(dir, "lost.png");
        var report = Path.Combine(dir, "report.jsonl");
        // A wild archer loses level 1 on its fifth arrow at 23.3 s; the panel is open from 26.4 s.
        var (code, output) = AppRunner.Run("--level", "1", "--autoplay", "0", "--seed", "1", "--offline", "--data-dir", Path.Combine(dir, "data"), "--window", "540x960",
            "--report", report, "--screenshot", shot, "--screenshot-at", "27", "--quit-after", "27.2");
        Assert.True(code == 0, output);
        Assert.False(Report(report).Single(e => e.GetProperty("event").GetString() == "level_result").GetProperty("won").GetBoolean());
        var img = PngImage.Load(shot);
        // The card spans x 38..502 and y 173..757 of the 540 x 960 window; the total under the score ends near y 560.
        var map = Box(img, Violet, top: 150);
        Assert.True(map is not null, "no MAP button");
        var (x0, y0, x1, y1) = map.Value;
        Assert.InRange((x0 + x1) / 2, 260, 280);
        Assert.True(y0 > 565 && y1 < 750, $"MAP spans y {y0}..{y1}, over the score or off the card");
        // Under the total sits the red line of what the first star needed (y about 570..590); the buttons come below it.
        var retry = Box(img, Orange, top: 600);
        Assert.True(retry is not null, "no RETRY button under the score");
        Assert.True(retry.Value.x0 > 40 && retry.Value.x1 < x0 && retry.Value.y1 < 750, $"RETRY at {retry}");
    }

    static bool Cream((byte r, byte g, byte b) p) => p.r > 235 && p.g > 225 && p.b > 190 && p.b < 245;
    /// <summary>Pink confetti as it falls over the dark blue, partly faded.</summary>
    static bool FallingPink((byte r, byte g, byte b) p) => p.r > 140 && p.r > p.g + 50 && p.r > p.b + 20;

    [SkippableFact]
    public void TheCareerEndIsAScreenOfItsOwnWithConfettiFromBothSides()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var shot = Path.Combine(dir, "champion.png");
        var last = Zentorra.Game.LevelCatalogue.LastLevel.ToString(CultureInfo.InvariantCulture);
        // The picture is taken 11.87 s after the last level is decided, with both cannons' confetti in the air; a quick
        // headless run of the same play tells when that is, whichever level is the last.
        var probe = Path.Combine(dir, "probe.jsonl");
        var (probed, probeOutput) = AppRunner.Run("--headless", "--level", last, "--autoplay", "--seed", "1", "--offline", "--data-dir", Path.Combine(dir, "probe"),
            "--report", probe, "--quit-after", "90");
        Assert.True(probed == 0, probeOutput);
        double decided = Report(probe).Single(e => e.GetProperty("event").GetString() == "level_result").GetProperty("t").GetDouble();
        string at = (decided + 11.867).ToString("0.000", CultureInfo.InvariantCulture), quit = (decided + 12.067).ToString("0.000", CultureInfo.InvariantCulture);
        var (code, output) = AppRunner.Run("--level", last, "--autoplay", "--seed", "1", "--offline", "--data-dir", Path.Combine(dir, "data"), "--window", "540x960",
            "--screenshot", shot, "--screenshot-at", at, "--quit-after", quit);
        Assert.True(code == 0, output);
        var img = PngImage.Load(shot);
        // Nothing of the result panel (its cream card) shows through; the only cream is the closing line at the bottom.
        Assert.True(Count(img, 0, 0, 540, 760, Cream) < 200, "the result panel shows through the career end");
        // The gold title across the middle, and confetti in both lower corners.
        Assert.True(Count(img, 70, 380, 470, 450, p => Gold(p)) > 3000, "no CHAMPION! title");
        Assert.True(Count(img, 0, 600, 200, 960, FallingPink) > 150, "no confetti from the left cannon");
        Assert.True(Count(img, 340, 600, 540, 960, FallingPink) > 150, "no confetti from the right cannon");
    }
}
