namespace Zentorra.Engine;

/// <summary>
/// One game per data folder: a lock file held open exclusively for the whole run. A second game on the same
/// folder would overwrite the first one's progress and mix its log lines, so it is refused.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zentorra.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Takes the folder, or returns null when another game holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // A link, FIFO or device in the lock's place is moved aside (never opened), so the lock is always a file here.
        if (SafeFile.IsOdd(path, out var what)) SafeFile.MoveAside(path, what);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        try
        {
            // Who holds it, for a person looking at the folder.
            var pid = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.SetLength(0);
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException) { }
        return new DataFolderLock(stream, path);
    }

    public void Dispose() => stream.Dispose();
}
