/*
 * Wraps one game process and the temporary folder it writes to, so a test can start it, wait for
 * it or kill it, and then read what it did. Start launches the game and collects both output
 * streams, and the test then calls Wait or KillHard. The properties read the report, log and
 * settings files afresh at each call, so they can be polled while the game runs. Dispose stops a
 * game still running before deleting the folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Zentorra.Tests.Window;

/// <summary>The built game run headless as one side of a network match on loopback, with its own data folder and report.</summary>
public sealed class NetGame : IDisposable
{
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "zentorra-net-" + Guid.NewGuid().ToString("N"));
    public string ReportPath => Path.Combine(DataDir, "report.jsonl");
    Process? process;
    readonly StringWriter output = new();

    public NetGame() => Directory.CreateDirectory(DataDir);

    /// <summary>A UDP port free on both loopback families right now, so parallel runs do not meet.</summary>
    public static int FreePort()
    {
        // Binding to port 0 lets the system choose, and dual mode makes the choice hold for IPv4
        // and IPv6. The socket closes on return, which frees the port for the game.
        using var s = new Socket(AddressFamily.InterNetworkV6, SocketType.Dgram, ProtocolType.Udp) { DualMode = true };
        s.Bind(new IPEndPoint(IPAddress.IPv6Any, 0));
        return ((IPEndPoint)s.LocalEndPoint!).Port;
    }

    public NetGame Start(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { AppRunner.AppDll, "--data-dir", DataDir, "--headless", "--report", ReportPath }.Concat(args)) psi.ArgumentList.Add(a);
        process = Process.Start(psi)!;
        // Both handlers run on other threads, so they share one lock with the Output property.
        process.OutputDataReceived += (_, e) => { lock (output) output.WriteLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.WriteLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return this;
    }

    public int Wait(int seconds)
    {
        if (!process!.WaitForExit(seconds * 1000))
        {
            process.Kill(true);
            throw new TimeoutException($"the game did not finish within {seconds} s:\n{Output}\n{Log}");
        }
        // The timed wait can return before the redirected output has been fully read; this second
        // call waits for the rest.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>As a power cut would: no chance to save or say goodbye.</summary>
    public void KillHard()
    {
        process!.Kill(false);
        // Waiting here means the files no longer change when the test reads or copies them.
        process.WaitForExit();
    }

    public string Output { get { lock (output) return output.ToString(); } }
    public string Log => File.Exists(Path.Combine(DataDir, "log.txt")) ? File.ReadAllText(Path.Combine(DataDir, "log.txt")) : "";

    public List<JsonElement> Events(string kind) => !File.Exists(ReportPath) ? new() : File.ReadAllLines(ReportPath)
        .Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.GetProperty("event").GetString() == kind).ToList();

    public List<string> Peer => Events("peer").Select(e => e.GetProperty("detail").GetString()!).ToList();

    public List<(string by, int points, double distance)> Shots => Events("shot")
        .Select(e => (e.GetProperty("by").GetString()!, e.GetProperty("points").GetInt32(), e.GetProperty("distance").GetDouble())).ToList();

    /// <summary>
    /// Adds up the changes, so a stake of 50 followed by a payout of 100 would read as -50 and then
    /// +50.
    /// </summary>
    public int MatchCoins => Events("coins").Where(e => e.GetProperty("reason").GetString()!.Contains("match"))
        .Sum(e => e.GetProperty("after").GetInt32() - e.GetProperty("before").GetInt32());

    public JsonElement Settings => JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "settings.json"))).RootElement;

    /// <summary>
    /// A key the game has not written counts as 0.
    /// </summary>
    public int Setting(string key) => Settings.TryGetProperty(key, out var v) ? v.GetInt32() : 0;

    public void Dispose()
    {
        if (process is { HasExited: false }) process.Kill(true);
        process?.Dispose();
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
