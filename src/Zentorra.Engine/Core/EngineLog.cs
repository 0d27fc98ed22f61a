using System.Globalization;
using System.Text;

namespace Zentorra.Engine;

/// <summary>
/// Free-form diagnostic lines, each with its date and time: to a bounded file (rolled over to one older copy
/// whenever it passes its bound, at start or mid-session) and to any listener (console, report). Control
/// characters in a message are escaped, so a file name or a typed text can never start a line of its own.
/// When the file cannot be written (a full disk), lines wait in a bounded queue and the file is opened again
/// a little later; a link, FIFO or device in the log's place is moved aside, never written through.
/// </summary>
public sealed class EngineLog : IDisposable
{
    public const long MaxBytes = 2_000_000;
    const int MaxWaiting = 2000;
    readonly object gate = new();
    readonly Queue<string> waiting = new();
    StreamWriter? file;
    long fileBytes;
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
            var stream = SafeFile.OpenAppend(path);
            if (stream.Length > MaxBytes)
            {
                stream.Dispose();
                File.Move(path, path + ".1", overwrite: true);
                stream = SafeFile.OpenAppend(path);
            }
            var opened = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
            lock (gate)
            {
                file = opened;
                fileBytes = stream.Length;
            }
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

    /// <summary>A message of several lines (a crash's stack): each line its own entry, the later ones marked as its continuation.</summary>
    public void ErrorLines(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        Error(lines[0]);
        foreach (var more in lines.Skip(1)) Error("| " + more);
    }

    static string Stamp() => DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>The message with every control character written as an escape (\n, \t, \u001b ...).</summary>
    public static string Escape(string message)
    {
        int i = 0;
        while (i < message.Length && !char.IsControl(message[i])) i++;
        if (i == message.Length) return message;
        var b = new StringBuilder(message.Length + 8).Append(message, 0, i);
        for (; i < message.Length; i++)
        {
            char c = message[i];
            if (!char.IsControl(c)) b.Append(c);
            else b.Append(c switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => $"\\u{(int)c:x4}" });
        }
        return b.ToString();
    }

    void Write(string level, string message)
    {
        var line = $"{Stamp()} [{level}] {Escape(message)}";
        lock (gate)
        {
            if (file is null && filePath != null && Environment.TickCount64 >= reopenAt) TryOpen(filePath);
            if (file != null && !Drain()) Lose();
            if (file != null && fileBytes + line.Length + 1 > MaxBytes && filePath != null) RollOver(filePath);
            if (file != null)
            {
                try
                {
                    file.WriteLine(line);
                    fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
                }
                catch (IOException) { Lose(); }
            }
            if (file is null && filePath != null) Keep(line);
            if (echoToConsole) Console.Error.WriteLine(line);
        }
        Line?.Invoke(line);
    }

    /// <summary>The file passed its bound during the session: it becomes the one older copy and a new one starts.</summary>
    void RollOver(string path)
    {
        try { file?.Dispose(); } catch (IOException) { }
        file = null;
        try { File.Move(path, path + ".1", overwrite: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        TryOpen(path);
    }

    /// <summary>Writes the lines that waited while the file could not be written; false when it still cannot.</summary>
    bool Drain()
    {
        try
        {
            if (dropped > 0)
            {
                file!.WriteLine($"{Stamp()} [warn] log: {dropped} lines could not be written and were dropped");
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
