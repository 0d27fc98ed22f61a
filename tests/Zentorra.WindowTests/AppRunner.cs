using System.Diagnostics;

namespace Zentorra.Tests.Window;

/// <summary>Starts the built game under a virtual display and waits for it to finish.</summary>
public static class AppRunner
{
    public static string RepoRoot
    {
        get
        {
            var dir = AppContext.BaseDirectory;
            while (dir != null && !File.Exists(Path.Combine(dir, "Zentorra.slnx"))) dir = Path.GetDirectoryName(dir);
            return dir ?? throw new InvalidOperationException("repository root not found");
        }
    }

    /// <summary>The game built with the same configuration as these tests (the test project builds it first).</summary>
    public static string AppDll => Path.Combine(RepoRoot, "src", "Zentorra.App", "bin", Configuration, "net10.0", "Zentorra.dll");

    /// <summary>"Release" or "Debug", read from where the test assembly was built (bin/CONFIG/net10.0).</summary>
    static string Configuration => new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent?.Name ?? "Release";

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => OwnDisplay.Which("Xvfb") is null ? "Xvfb is not installed (./test.sh installs it with apt)"
        : !File.Exists(AppDll) ? $"the game is not built at {AppDll} (build the test project first)" : null;

    /// <summary>
    /// Runs the game with the frame cap off: every run here is scripted by game time (screenshots and taps at fixed
    /// seconds step the game a fixed 1/60 s a frame), so it makes the same pictures, only sooner.
    /// </summary>
    public static (int exitCode, string output) Run(params string[] args) => RunFor(120, args);

    /// <summary>
    /// Runs the game under a virtual display of its own, giving it up to <paramref name="seconds"/> of wall time.
    /// </summary>
    public static (int exitCode, string output) RunFor(int seconds, params string[] args) => RunOnce(seconds, true, args);

    /// <summary>Runs the game with its own frame cap, for a test of the cap itself.</summary>
    public static (int exitCode, string output) RunCapped(params string[] args) => RunOnce(120, false, args);

    static (int exitCode, string output) RunOnce(int seconds, bool uncapped, string[] args)
    {
        using var screen = OwnDisplay.Start();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = screen.Name;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.ArgumentList.Add(AppDll);
        if (uncapped) psi.ArgumentList.Add("--uncapped");
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(seconds * 1000))
        {
            p.Kill(true);
            throw new TimeoutException($"the game did not finish within {seconds} s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
