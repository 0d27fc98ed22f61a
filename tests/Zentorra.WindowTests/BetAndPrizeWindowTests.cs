/*
 * Runs one autoplayed match in a window and judges it from two sides: the event report and three
 * screenshots. The report says whether the player won, and that result then decides how many coin
 * changes and which crown and ribbon colours are expected. Screenshots are judged by the share of
 * an area that falls in a colour class, not by exact pixels. Files live in a folder unique to the
 * test instance, removed on Dispose.
 */
using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>A whole robot match in a real window, from the bet table to the prize screen, played by the built-in archer.</summary>
public sealed class BetAndPrizeWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-match-window-" + Guid.NewGuid().ToString("N"));

    public BetAndPrizeWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// These ranges are loose enough for shading and blended edges. For example (230, 180, 60)
    /// counts as Gold, and (60, 180, 90) as Green because 180 exceeds both 60 + 60 and 90 + 30.
    /// </summary>
    static bool Gold((byte r, byte g, byte b) p) => p.r > 200 && p.g > 150 && p.b < 120;
    static bool Violet((byte r, byte g, byte b) p) => p.b > 170 && p.r > 110 && p.r < 170 && p.g < 120;
    static bool Green((byte r, byte g, byte b) p) => p.g > 150 && p.g > p.r + 60 && p.g > p.b + 30;
    static bool Cream((byte r, byte g, byte b) p) => p.r > 235 && p.g > 225 && p.b > 190 && p.b < 245;

    [SkippableFact]
    public void TheBetTableAndThePrizeScreenLookAsTheyShould()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // A player who has trained and claimed today's bonus, so only the match moves coins.
        var today = DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        // The balance of 2000 covers the stake, and DB_LAST must be today's date, or the bonus
        // would still be waiting.
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"TRAIN_SHOW\":\"TRUE\",\"DB_LAST\":\"{today}\",\"DB_DAY\":1,\"Coin_value\":2000}}");
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var report = Path.Combine(dir, "report.jsonl");
        // A small window keeps the software renderer at the frame rate for the whole match.
        var (code, output) = AppRunner.RunFor(240, "--data-dir", data, "--window", "270x480", "--seed", "5", "--offline", "--report", report,
            "--match", "--autoplay",
            "--screenshot", Shot("flight"), "--screenshot-at", "1.25",
            "--screenshot", Shot("pot"), "--screenshot-at", "2.6",
            "--screenshot", Shot("prize"), "--screenshot-at", "80",
            "--quit-after", "80.2");
        Assert.True(code == 0, output);
        // The report holds one JSON object per line, so each line is parsed by itself.
        var events = File.ReadAllLines(report).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var coins = events.Where(e => e.GetProperty("event").GetString() == "coins").Select(e => e.GetProperty("reason").GetString()).ToList();
        Assert.Equal("match stake", coins[0]);
        var result = Assert.Single(events, e => e.GetProperty("event").GetString() == "match_result");
        bool won = result.GetProperty("won").GetBoolean();
        // A win gives two coin changes, the stake and the prize; a loss gives the stake alone.
        Assert.Equal(won ? 2 : 1, coins.Count);

        var flight = PngImage.Load(Shot("flight"));
        Assert.True(flight.Share(0.2, 0.14, 0.8, 0.22, Violet) > 0.25, "no bet table ribbon");
        Assert.True(flight.Share(0.2, 0.5, 0.6, 0.7, Gold) > 0.04, "no coins flying to the pot");
        var pot = PngImage.Load(Shot("pot"));
        Assert.True(pot.Share(0.4, 0.6, 0.7, 0.7, Gold) > 0.1, "the pot does not read 1,000");

        var prize = PngImage.Load(Shot("prize"));
        Assert.True(prize.Share(0.1, 0.2, 0.9, 0.85, Cream) > 0.08, "the prize card is not open");
        // The comparison binds tighter than ==, so this reads (share > 0.04) == won: after a win
        // the gold must be there, and after a loss it must be absent. The ribbon check below works
        // the same way.
        Assert.True(prize.Share(0.1, 0.18, 0.45, 0.27, Gold) > 0.04 == won, "the crown is not over the winner");
        Assert.True(prize.Share(0.2, 0.11, 0.8, 0.19, Green) > 0.25 == won, "the ribbon does not tell the result");
    }
}
