using System.Globalization;
using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>The settings screen's display rows reach the real window: its frame cap and its size.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zentorra-settings-window-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void TheFrameCapAndTheWindowSizeChosenOnTheScreenReachTheWindow()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var today = DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"TRAIN_SHOW\":\"TRUE\",\"DB_LAST\":\"{today}\",\"DB_DAY\":1}}");
        // No --window: the window is the player's, so a size chosen on the screen is remembered at once.
        // The cap chosen on the screen is what is tested, so the runner leaves the cap to the game.
        var (code, output) = AppRunner.RunCapped("--data-dir", data, "--seed", "1",
            "--tap", "SettingBtn", "--tap-at", "12", "--tap", "MoreSettings", "--tap-at", "13.3",
            "--tap", "SettingsTabDISPLAY", "--tap-at", "13.8", "--tap", "FrameCapMore", "--tap-at", "14.2",
            "--tap", "FrameCapMore", "--tap-at", "14.6", "--tap", "WindowSizeMore", "--tap-at", "15",
            "--quit-after", "16");
        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("display: frame cap 30 fps", log);
        Assert.Contains("display: window ", log);
        var saved = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(data, "settings.json")))!;
        Assert.Equal("30", saved["FRAME_CAP"].GetString());
        // The window opened fitting the 1200-pixel screen; one step on is the first offered size.
        Assert.Equal((540, 960), (saved["WIN_W"].GetInt32(), saved["WIN_H"].GetInt32()));
    }
}
