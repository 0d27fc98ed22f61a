namespace Zentorra.Engine;

/// <summary>
/// Whole-file replacement that survives a crash or a power cut at any moment and never writes through a link: a
/// temporary file created exclusively (nothing already at its name is ever opened), flushed to the device, renamed
/// over the target, and the folder synced. A link or a folder in the target's place is moved aside, not followed.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? log = null)
    {
        var temp = Begin(path, log, out var stream);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            Abandon(temp);
            throw;
        }
        Commit(temp, path, log);
    }

    /// <summary>
    /// The same for content written piece by piece (a large picture without one more copy of it). A cache file
    /// (<paramref name="durable"/> false) skips the flushes to the device: a power cut may lose it, which costs only
    /// a repaint, and a first start writing many of them does not wait on the disk.
    /// </summary>
    public static void Write(string path, Action<Stream> write, Action<string>? log = null, bool durable = true)
    {
        var temp = Begin(path, log, out var stream);
        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk: durable);
            }
        }
        catch (IOException)
        {
            Abandon(temp);
            throw;
        }
        Commit(temp, path, log, durable);
    }

    static string Begin(string path, Action<string>? log, out FileStream stream)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        stream = CreateExclusive(temp, log);
        return temp;
    }

    static void Commit(string temp, string path, Action<string>? log, bool durable = true)
    {
        try
        {
            // The rename would replace a link by the file anyway; moving it aside keeps what the player put there.
            if (SafeFile.IsLink(path)) SafeFile.MoveAside(path, "link", log);
            else if (Directory.Exists(path)) SafeFile.MoveAside(path, "folder", log);
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException)
        {
            Abandon(temp);
            throw;
        }
        if (durable) DirectorySync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    // A half-written temporary file (a full disk) would only take more of the space the next attempt needs.
    static void Abandon(string temp)
    {
        try { File.Delete(temp); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Opens a new file, failing when anything is already there: a leftover of a crash, a planted link or a FIFO
    /// is removed (the link, not what it points at), a folder moved aside, and creation tried once more.
    /// </summary>
    public static FileStream CreateExclusive(string path, Action<string>? log = null)
    {
        try { return SafeFile.CreateNew(path); }
        catch (IOException) when (Directory.Exists(path) && !SafeFile.IsLink(path))
        {
            SafeFile.MoveAside(path, "folder", log);
            return SafeFile.CreateNew(path);
        }
        catch (IOException) when (File.Exists(path) || SafeFile.IsLink(path))
        {
            File.Delete(path);
            return SafeFile.CreateNew(path);
        }
    }
}
