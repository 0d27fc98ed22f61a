/*
 * Turns game events into a line-by-line JSON log on disk. Attach subscribes to the world's and the
 * game's events, and each handler passes its values to Write, which builds the whole line in
 * memory before appending it to the file under a lock. Timestamps come from the clock given at
 * construction. Write and Dispose hand an IOException to Failed, which warns instead of throwing.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>One JSON object per line: what happened and when, in game seconds. Each line is flushed at once.</summary>
public sealed class EventReport : IDisposable
{
    readonly StreamWriter writer;
    readonly Func<double> clock;
    readonly object gate = new();
    readonly Action<string> warn;
    /// <summary>
    /// True from a failed write until the next line that succeeds, so a run of failures warns once
    /// and a later run warns again.
    /// </summary>
    bool failing;

    /// <summary>Opens the report; a file that fails later costs only a warning in the log, never the run.</summary>
    public EventReport(string path, Func<double> clock, Action<string>? warn = null)
    {
        this.warn = warn ?? (_ => { });
        // The full path is taken first so that a bare file name still resolves to a folder.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Create empties a report left at this path by an earlier run; FileShare.Read lets another
        // program follow the file while the game writes. A failure to open is thrown to the
        // caller.
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        this.clock = clock;
    }

    /// <summary>Writes an event with its fields (strings, numbers and booleans).</summary>
    public void Write(string kind, params (string key, object? value)[] fields)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(clock(), 3));
            w.WriteString("event", kind);
            foreach (var (key, value) in fields)
            {
                switch (value)
                {
                    case null: w.WriteNull(key); break;
                    case string s: w.WriteString(key, s); break;
                    case bool b: w.WriteBoolean(key, b); break;
                    case int i: w.WriteNumber(key, i); break;
                    case long l: w.WriteNumber(key, l); break;
                    // Rounding happens in double, so 0.1f is written as 0.1 rather than
                    // 0.10000000149.
                    case float f: w.WriteNumber(key, Math.Round(f, 4)); break;
                    case double d: w.WriteNumber(key, Math.Round(d, 4)); break;
                    default: w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndObject();
        }
        // The inner using block has ended by here, which flushes the JSON writer; read earlier,
        // the stream could lack part of the object.
        var line = Encoding.UTF8.GetString(ms.ToArray());
        lock (gate)
        {
            try
            {
                writer.WriteLine(line);
                failing = false;
            }
            catch (IOException ex) { Failed(ex); }
        }
    }

    /// <summary>Reports what the game raises: scenes, shots, level results, screens, coins and errors.</summary>
    public void Attach(World world, GameEvents events)
    {
        world.Scenes.Loaded += name => Write("scene", ("name", name));
        world.Error += message => Write("error", ("message", message));
        events.ShotScored += s => Write("shot", ("by", s.By), ("level", s.Level), ("dist", s.Dist), ("points", s.Points), ("total", s.Total),
            ("windStrength", s.WindStrength), ("windCode", s.WindCode), ("distance", s.Distance));
        events.LevelDecided += r => Write("level_result", ("level", r.Level), ("won", r.Won), ("stars", r.Stars), ("total", r.Total));
        events.MatchDecided += m => Write("match_result", ("won", m.Won), ("cups", m.Cups), ("robotCups", m.RobotCups), ("sets", m.Sets));
        events.ScreenOpened += name => Write("screen", ("name", name));
        events.CoinsChanged += c => Write("coins", ("before", c.Before), ("after", c.After), ("reason", c.Reason));
        events.AdvertAsked += a => Write("advert", ("kind", a.Kind), ("placement", a.Placement), ("shown", a.Shown), ("rewarded", a.Rewarded));
        // The kind becomes the event name itself: Other("version", "update available") gives
        // "event":"version" with that text as detail, and a null payload gives a null detail.
        events.Custom += (kind, payload) => Write(kind, ("detail", payload?.ToString()));
    }

    /// <summary>
    /// Called with the gate held, which also guards the failing flag.
    /// </summary>
    void Failed(IOException ex)
    {
        if (failing) return;
        failing = true;
        warn($"report: cannot write a line ({ex.Message}); the report misses lines from {clock():0.00} s");
    }

    public void Dispose()
    {
        lock (gate)
        {
            try { writer.Dispose(); }
            catch (IOException ex) { Failed(ex); }
        }
    }
}
