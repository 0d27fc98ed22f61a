/*
 * Runs the game once with a timed script of taps and screenshots, then judges the result from its
 * report and three pictures. Each picture is checked by the share of a region whose pixels match
 * one of the colour predicates. The test is skipped where no window can be run, or where no
 * purchase was reported and the machine has no network.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>The store sheet, a rewarded video's advert and the feedback form in a real window, driven by scripted taps.</summary>
public sealed class ServiceWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-services-window-" + Guid.NewGuid().ToString("N"));

    public ServiceWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A file still held open must not turn a finished test into a failure.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The predicates accept ranges, not exact colours, and their bounds are exclusive: an amber
    /// green value runs from 151 to 199.
    /// </summary>
    static bool Paper((byte r, byte g, byte b) p) => p.r > 240 && p.g > 240 && p.b > 245;
    static bool Amber((byte r, byte g, byte b) p) => p.r > 230 && p.g is > 150 and < 200 && p.b < 80;
    static bool Teal((byte r, byte g, byte b) p) => p.r < 40 && p.g is > 35 and < 90 && p.b is > 50 and < 110;
    static bool Violet((byte r, byte g, byte b) p) => p.r is > 120 and < 160 && p.g < 110 && p.b > 190;

    [SkippableFact]
    public void TheStoreSheetTheAdvertAndTheFeedbackFormShowInTheWindow()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var today = DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // Written before the launch, because the run takes this folder as its data directory.
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"TRAIN_SHOW\":\"TRUE\",\"DB_LAST\":\"{today}\",\"DB_DAY\":1}}");
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var report = Path.Combine(dir, "report.jsonl");
        // Each tap or screenshot is followed by its own time in seconds, and each picture falls
        // between the tap that opens a view and the one that closes it: the sheet is opened at 13,
        // taken at 14 and cancelled at 14.2. When moving one time, keep that order and leave the
        // quit time after the last screenshot.
        var (code, output) = AppRunner.Run("--data-dir", data, "--window", "540x960", "--seed", "1", "--report", report,
            "--tap", "btn_Add", "--tap-at", "12", "--tap", "BuyPack2", "--tap-at", "13",
            "--screenshot", Shot("sheet"), "--screenshot-at", "14", "--tap", "SheetCancel", "--tap-at", "14.2",
            "--tap", "CoinStoreClose", "--tap-at", "14.6",
            "--tap", "btn_video", "--tap-at", "15.6", "--tap", "VideoWatch", "--tap-at", "16.8",
            "--screenshot", Shot("advert"), "--screenshot-at", "19", "--tap", "AdClose", "--tap-at", "19.3",
            "--tap", "SettingBtn", "--tap-at", "20", "--tap", "FeedbackBtn", "--tap-at", "21.2",
            "--screenshot", Shot("feedback"), "--screenshot-at", "22.2",
            "--quit-after", "22.4");
        Assert.True(code == 0, output);
        var events = File.ReadAllLines(report).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Without a network on this machine the store and the video say so instead; there is nothing to look at then.
        // With one, a store that did not open is the game's fault, not the machine's.
        var purchased = events.Any(e => e.GetProperty("event").GetString() == "purchase");
        // A missing purchase event skips the test only without a network; with one, the next
        // assertion fails and prints the game's output.
        Skip.If(!purchased && !NetworkInterface.GetIsNetworkAvailable(), "no network here: the store did not open");
        Assert.True(purchased, "this machine has a network, yet the store did not open:\n" + output);

        var sheet = PngImage.Load(Shot("sheet"));
        // The shares stay well below 1 because text and buttons cover part of each region. In a
        // 960-high picture this box spans rows 576 to 911.
        Assert.True(sheet.Share(0.05, 0.6, 0.95, 0.95, Paper) > 0.4, "no store sheet at the bottom");
        Assert.True(sheet.Share(0.6, 0.59, 0.97, 0.64, Amber) > 0.2, "no sandbox badge on the sheet");

        var advert = PngImage.Load(Shot("advert"));
        Assert.True(advert.Share(0, 0.1, 1, 0.2, Teal) > 0.5, "the advert does not fill the screen");
        Assert.True(advert.Share(0.02, 0.03, 0.4, 0.07, Amber) > 0.3, "the advert is not marked as a sandbox advert");
        // The advert is closed at 19.3, 2.5 seconds after the tap on VideoWatch, and must be
        // reported as not rewarded. The event name is tested first, so the rewarded property is
        // read only from advert events.
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "advert" && !e.GetProperty("rewarded").GetBoolean());

        var feedback = PngImage.Load(Shot("feedback"));
        Assert.True(feedback.Share(0.25, 0.07, 0.75, 0.12, Violet) > 0.4, "no feedback ribbon");
        // The two field checks use separate bands, 0.26 to 0.3 and 0.36 to 0.4 of the height, so
        // one field cannot pass for both.
        Assert.True(feedback.Share(0.15, 0.26, 0.85, 0.3, Paper) > 0.6, "no e-mail field on the feedback form");
        Assert.True(feedback.Share(0.15, 0.36, 0.85, 0.4, Paper) > 0.6, "no message field on the feedback form");
    }
}
