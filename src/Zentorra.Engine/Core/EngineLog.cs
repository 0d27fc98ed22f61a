namespace Zentorra.Engine;

/// <summary>Free-form diagnostic lines: to a bounded, rotated file and to any listener (console, report).</summary>
public sealed class EngineLog
{
    const long MaxBytes = 2_000_000;
    readonly object gate = new();
    StreamWriter? file;
    string? filePath;

    public event Action<string>? Line;
    public bool echoToConsole;
    public string? FilePath => filePath;

    public void OpenFile(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
                File.Move(path, path + ".1", overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            filePath = path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            file = null;
            Info($"log: cannot open {path} ({ex.Message}); logging to the console only");
            echoToConsole = true;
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
            try { file?.WriteLine(line); }
            catch (IOException) { file = null; }
            if (echoToConsole) Console.Error.WriteLine(line);
        }
        Line?.Invoke(line);
    }

    public void Close()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
