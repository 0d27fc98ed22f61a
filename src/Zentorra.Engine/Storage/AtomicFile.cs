namespace Zentorra.Engine;

/// <summary>Whole-file replacement that survives a crash or a power cut at any moment and never follows a link.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        try
        {
            using (var fs = CreateExclusive(tmp))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            // The rename replaces a link at the target by the file itself; its old destination stays untouched.
            File.Move(tmp, path, overwrite: true);
        }
        catch (IOException)
        {
            // A half-written temporary file (a full disk) would only take more of the space the next attempt needs.
            try { File.Delete(tmp); } catch (IOException) { }
            throw;
        }
        DirectorySync.Sync(dir);
    }

    /// <summary>
    /// Opens a new file, failing when anything is already there: a leftover of a crash or a planted link is
    /// removed (the link, not what it points at), a folder moved aside, and creation is tried once more.
    /// </summary>
    public static FileStream CreateExclusive(string path)
    {
        try { return Open(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException && Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            // A folder in the temporary file's place would fail every save for good: it is moved aside, kept whole.
            Directory.Move(path, $"{path}.aside-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}");
            return Open(path);
        }
        catch (IOException) when (File.Exists(path) || new FileInfo(path).LinkTarget != null)
        {
            File.Delete(path);
            return Open(path);
        }
    }

    static FileStream Open(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
}
