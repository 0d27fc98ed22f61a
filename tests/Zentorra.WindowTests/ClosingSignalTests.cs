using System.Diagnostics;

namespace Zentorra.Tests.Window;

/// <summary>
/// The built game in a window, closed by SIGTERM as a logout would: it ends as the close button ends it, its log
/// tells the session from its first lines to its last, and nothing reaches the terminal, sound card or not.
/// </summary>
public sealed class ClosingSignalTests : IDisposable
{
    readonly string dir = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(dir);

    [SkippableFact]
    public void SigtermClosesTheGameAsItsCloseButtonDoesAndTheTerminalStaysQuiet()
    {
        Skip.If(OwnDisplay.Unavailable is not null, OwnDisplay.Unavailable);
        using var display = OwnDisplay.Start();
        var data = Path.Combine(dir, "data");
        var log = Path.Combine(data, "log.txt");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { AppRunner.AppDll, "--data-dir", data, "--offline" }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(psi)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            var started = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("window: ")) && started.Elapsed.TotalSeconds < 60 && !game.HasExited) Thread.Sleep(100);
            Thread.Sleep(1500);
            using (var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", game.Id.ToString() } })!) kill.WaitForExit();
            Assert.True(game.WaitForExit(30_000), "the game did not close on SIGTERM");
        }
        finally
        {
            if (!game.HasExited) game.Kill(true);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", stdout.Result + stderr.Result);
        var lines = File.ReadAllLines(log);
        Assert.Contains("session: Zentorra ", lines[0]);
        Assert.Contains(lines, l => l.Contains("] window: ") && l.Contains("GL renderer"));
        Assert.EndsWith("session: closing on SIGTERM, as the close button would", lines[^2]);
        Assert.EndsWith("session: closed", lines[^1]);
        // The window's placement was saved, as the close button saves it.
        Assert.Contains("\"WIN_W\"", File.ReadAllText(Path.Combine(data, "settings.json")));
    }
}
