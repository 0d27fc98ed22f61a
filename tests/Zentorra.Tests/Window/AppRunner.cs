using System.Diagnostics;
using Zentorra.Tests.Support;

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

    public static string? XvfbRun
    {
        get
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            {
                var p = Path.Combine(dir, "xvfb-run");
                if (File.Exists(p)) return p;
            }
            return null;
        }
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => XvfbRun is null ? "xvfb-run is not installed (./test.sh installs it with apt)"
        : !File.Exists(AppDll) ? $"the game is not built at {AppDll} (build the test project first)" : null;

    public static (int exitCode, string output) Run(params string[] args) => RunFor(120, args);

    /// <summary>
    /// Runs the game under a fresh virtual display, giving it up to <paramref name="seconds"/> of wall time. Two runs
    /// that start at once (other suites on the machine) can pick the same display number, and the loser finds no
    /// display: such a run is started again.
    /// </summary>
    public static (int exitCode, string output) RunFor(int seconds, params string[] args)
    {
        for (int attempt = 1; ; attempt++)
        {
            var (code, output) = RunOnce(seconds, args);
            if (code == 0 || attempt == 3 || !output.Contains("Failed to open display", StringComparison.Ordinal)) return (code, output);
        }
    }

    static (int exitCode, string output) RunOnce(int seconds, string[] args)
    {
        var psi = new ProcessStartInfo(XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1200x24", "dotnet", AppDll }) psi.ArgumentList.Add(a);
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
