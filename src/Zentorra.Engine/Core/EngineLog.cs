namespace Zentorra.Engine;

/// <summary>
/// Free-form diagnostic lines: to a bounded, rotated file and to any listener (console, report).
/// When the file cannot be written (a full disk), lines wait in a bounded queue and the file is opened again
/// a little later; a link in the log's place is moved aside, never written through.
/// </summary>
public sealed class EngineLog : IDisposable
{
    const long MaxBytes = 2_000_000;
    const int MaxWaiting = 2000;
    readonly object gate = new();
    readonly Queue<string> waiting = new();
    StreamWriter? file;
    string? filePath;
    long reopenAt;
    int dropped;

    public event Action<string>? Line;
    public bool echoToConsole;
    /// <summary>How long the log waits before it tries to open its file again after a failure.</summary>
    public long reopenPauseMs = 2000;
    public string? FilePath => filePath;

    public void OpenFile(string path)
    {
        lock (gate) filePath = path;
        string? problem = TryOpen(path);
        if (problem != null)
        {
            echoToConsole = true;
            Info($"log: cannot open {path} ({problem}); logging to the console as well");
        }
    }

    /// <summary>Opens the file for appending; null when it worked, else why not.</summary>
    string? TryOpen(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var info = new FileInfo(path);
            if (info.LinkTarget != null) File.Move(path, $"{path}.link-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}");
            else if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            var opened = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            lock (gate) file = opened;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            lock (gate)
            {
                file = null;
                reopenAt = Environment.TickCount64 + reopenPauseMs;
            }
            return ex.Message;
        }
    }

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    void Write(string level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        lock (gate)
        {
            if (file is null && filePath != null && Environment.TickCount64 >= reopenAt) TryOpen(filePath);
            if (file != null && !Drain()) Lose();
            if (file != null)
            {
                try { file.WriteLine(line); }
                catch (IOException) { Lose(); }
            }
            if (file is null && filePath != null) Keep(line);
            if (echoToConsole) Console.Error.WriteLine(line);
        }
        Line?.Invoke(line);
    }

    /// <summary>Writes the lines that waited while the file could not be written; false when it still cannot.</summary>
    bool Drain()
    {
        try
        {
            if (dropped > 0)
            {
                file!.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [warn] log: {dropped} lines could not be written and were dropped");
                dropped = 0;
            }
            while (waiting.Count > 0)
            {
                file!.WriteLine(waiting.Peek());
                waiting.Dequeue();
            }
            return true;
        }
        catch (IOException) { return false; }
    }

    void Lose()
    {
        try { file?.Dispose(); } catch (IOException) { }
        file = null;
        reopenAt = Environment.TickCount64 + reopenPauseMs;
    }

    void Keep(string line)
    {
        if (waiting.Count >= MaxWaiting) { waiting.Dequeue(); dropped++; }
        waiting.Enqueue(line);
    }

    /// <summary>Same as <see cref="Close"/>, so a log can live in a using block.</summary>
    public void Dispose() => Close();

    public void Close()
    {
        lock (gate)
        {
            if (file is null && filePath != null) TryOpen(filePath);
            if (file != null) Drain();
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
            filePath = null;
        }
    }
}
