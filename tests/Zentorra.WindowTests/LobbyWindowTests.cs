using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>The boot and the lobby in a real window under a virtual display, driven by scripted taps: what a newcomer sees.</summary>
public sealed class LobbyWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zentorra-lobby-window-" + Guid.NewGuid().ToString("N"));

    public LobbyWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static bool Gold((byte r, byte g, byte b) p) => p.r > 200 && p.g > 150 && p.b < 120;
    static bool Green((byte r, byte g, byte b) p) => p.g > 140 && p.g > p.r + 30 && p.g > p.b + 30;
    static bool Cream((byte r, byte g, byte b) p) => p.r > 235 && p.g > 225 && p.b > 190 && p.b < 245;

    [SkippableFact]
    public void SplashLobbyLevelMapAndProfileLookAsTheyShould()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // A player who has trained and whose last claim lies ahead of the machine's date (a clock moved back): the
        // bonus waits for that day, so nothing covers the lobby whatever the date, midnight included.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"TRAIN_SHOW\":\"TRUE\",\"DB_LAST\":\"2999-12-31\",\"DB_DAY\":1}");
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var report = Path.Combine(dir, "report.jsonl");
        var (code, output) = AppRunner.Run("--data-dir", data, "--window", "540x960", "--seed", "1", "--offline", "--report", report,
            "--screenshot", Shot("splash"), "--screenshot-at", "1",
            "--screenshot", Shot("lobby"), "--screenshot-at", "12",
            "--tap", "PlayBtn", "--tap-at", "12.2", "--screenshot", Shot("map"), "--screenshot-at", "13.3",
            "--tap", "LevelClose", "--tap-at", "13.5",
            "--tap", "ProfileBtn", "--tap-at", "14", "--screenshot", Shot("profile"), "--screenshot-at", "15",
            "--quit-after", "15.3");
        Assert.True(code == 0, output);
        var taps = File.ReadAllLines(report).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "tap").Select(e => e.GetProperty("detail").GetString()).ToList();
        Assert.Equal(new[] { "PlayBtn", "LevelClose", "ProfileBtn" }, taps);

        var splash = PngImage.Load(Shot("splash"));
        Assert.True(splash.Share(0.2, 0.55, 0.8, 0.75, Gold) > 0.05, "no gold logo on the splash");
        // Between the big badge's ring and the name there is sky: no second, small badge (its gold rim sat here).
        Assert.True(splash.Share(0.40, 0.665, 0.44, 0.675, Gold) < 0.1, "a second badge on the splash");

        var lobby = PngImage.Load(Shot("lobby"));
        Assert.True(lobby.Share(0.3, 0.69, 0.7, 0.78, Green) > 0.3, "no green play button in the lower lobby");
        Assert.True(lobby.Share(0.5, 0.02, 0.8, 0.1, Gold) > 0.01, "no coin in the header");

        var map = PngImage.Load(Shot("map"));
        Assert.True(map.Share(0, 0.3, 1, 0.8, Green) > 0.3, "the map's landscape is not showing");
        Assert.True(map.Share(0.3, 0.02, 0.7, 0.08, Gold) > 0.05, "no map title");

        var profile = PngImage.Load(Shot("profile"));
        Assert.True(profile.Share(0.1, 0.4, 0.9, 0.6, Cream) > 0.3, "the profile card is not open");
    }

    /// <summary>Runs the lobby with a saved name and takes the picture once the header is in.</summary>
    PngImage HeaderWithName(string name, string label)
    {
        var data = Path.Combine(dir, "data-" + label);
        Directory.CreateDirectory(data);
        var settings = new Dictionary<string, object> { ["TRAIN_SHOW"] = "TRUE", ["DB_LAST"] = "2999-12-31", ["DB_DAY"] = 1, ["c_name"] = name };
        File.WriteAllText(Path.Combine(data, "settings.json"), JsonSerializer.Serialize(settings));
        var shot = Path.Combine(dir, label + ".png");
        var (code, output) = AppRunner.Run("--data-dir", data, "--scene", "Dashboard", "--window", "540x960", "--seed", "1", "--offline",
            "--screenshot", shot, "--screenshot-at", "9.5", "--quit-after", "9.8");
        Assert.True(code == 0, output);
        return PngImage.Load(shot);
    }

    [SkippableFact]
    public void CyrillicAndGreekNamesAreDrawnInTheirOwnLettersNotAsBoxes()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        // The same name written with the box the font draws for a missing letter: before the font had these
        // scripts, the two headers were the same picture.
        var letters = Task.Run(() => HeaderWithName("Жанна Δέλτα", "letters"));
        var boxes = Task.Run(() => HeaderWithName("\u25A1\u25A1\u25A1\u25A1\u25A1 \u25A1\u25A1\u25A1\u25A1\u25A1", "boxes"));
        var a = letters.Result;
        var b = boxes.Result;
        int differ = 0, n = 0;
        for (int y = (int)(0.035 * a.Height); y < (int)(0.075 * a.Height); y++)
            for (int x = (int)(0.19 * a.Width); x < (int)(0.49 * a.Width); x++, n++)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 90) differ++;
            }
        Assert.True(differ > n * 0.05, $"the name draws like boxes: {differ} of {n} pixels differ");
    }
}
