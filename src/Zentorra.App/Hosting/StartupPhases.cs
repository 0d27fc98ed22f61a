using System.Diagnostics;

namespace Zentorra.App;

/// <summary>
/// Start-up split into its steps, from the process start to the first drawn frame. Time the host spends on
/// benchmark frames before the game's first frame is set aside, so it never counts as start-up.
/// </summary>
public sealed class StartupPhases
{
    public static readonly string[] Names = ["runtime", "window", "renderer", "session", "firstScene", "firstStep", "firstDraw"];

    readonly double[] ms = new double[Names.Length];
    long last;
    double setAside;

    /// <summary>Call first thing in Main: the runtime's share is the process start up to now.</summary>
    public StartupPhases()
    {
        last = Stopwatch.GetTimestamp();
        ms[0] = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
    }

    public bool Done { get; private set; }

    /// <summary>Ends the phase <paramref name="name"/> now: the time since the last mark is its share.</summary>
    public void End(string name) => Add(name, Since());

    /// <summary>
    /// Ends <paramref name="name"/> at <paramref name="timestamp"/>, a moment another thread marked: only what lies
    /// past the last mark counts, so work done beside the main thread shows as the main thread's wait for it.
    /// </summary>
    public void EndAt(string name, long timestamp)
    {
        if (timestamp <= last) return;
        Add(name, (timestamp - last) * 1000.0 / Stopwatch.Frequency);
        last = timestamp;
    }

    /// <summary>Gives <paramref name="milliseconds"/> of the current stretch to <paramref name="name"/> (a split measured inside a step).</summary>
    public void Move(string from, string to, double milliseconds)
    {
        int f = Array.IndexOf(Names, from), t = Array.IndexOf(Names, to);
        double m = Math.Min(milliseconds, ms[f]);
        ms[f] -= m;
        ms[t] += m;
    }

    /// <summary>Drops the time since the last mark from start-up (benchmark frames drawn before the game's first).</summary>
    public void SetAside() => setAside += Since();

    public double BenchmarkMs => setAside;

    public double TotalMs => ms.Sum();

    public void Finish() => Done = true;

    public double this[string name] => ms[Array.IndexOf(Names, name)];

    void Add(string name, double m)
    {
        if (Done) return;
        int i = Array.IndexOf(Names, name);
        if (i < 0) throw new ArgumentException($"no start-up phase \"{name}\"", nameof(name));
        ms[i] += m;
    }

    double Since()
    {
        long now = Stopwatch.GetTimestamp();
        double m = (now - last) * 1000.0 / Stopwatch.Frequency;
        last = now;
        return m;
    }
}
