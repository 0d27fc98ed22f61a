using System.Buffers.Binary;
using System.Text;

namespace Zentorra.Engine;

/// <summary>
/// Pictures painted by code, kept as files so the next run loads them instead of painting them again. A file's
/// name is a hash of the picture's name and of <paramref name="painterStamp"/> (the painting code's build), so
/// a changed painter paints afresh; the first use under a new stamp clears the old build's files. A file that
/// cannot be read, or whose pixels no longer match their checksum, is painted again and rewritten. The checksums
/// are <see cref="Checksum64"/>, not a cryptographic hash: they catch damage, and loading the system's crypto
/// library for them cost the first frame about 5 ms.
/// </summary>
public sealed class PictureDiskCache(string folder, string painterStamp)
{
    static readonly byte[] Magic = "ZPC3"u8.ToArray();
    // Magic, width, height, then the pixels' checksum.
    const int HeaderBytes = 20;
    const int MaxSide = 8192;

    public string Folder { get; } = folder;
    bool checkedStamp;
    // Pictures are painted ahead on a worker while the game thread paints what it needs at once: one writer at a time.
    readonly Lock gate = new();
    bool closed;

    /// <summary>Writes nothing more, once a write under way has finished: the session is closing.</summary>
    public void Close()
    {
        lock (gate) closed = true;
    }

    /// <summary>Drops the files of another build once, so the folder holds one build's pictures.</summary>
    void CheckStamp()
    {
        lock (gate) CheckStampOnce();
    }

    void CheckStampOnce()
    {
        if (checkedStamp) return;
        checkedStamp = true;
        var stampFile = Path.Combine(Folder, "build.txt");
        try
        {
            if (Linked) return;
            if (File.Exists(stampFile) && !SafeFile.IsLink(stampFile) && SafeFile.ReadAllText(stampFile, 4096) == painterStamp) return;
            if (Directory.Exists(Folder))
                foreach (var old in Directory.EnumerateFiles(Folder, "*.pic")) File.Delete(old);
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(stampFile, Encoding.UTF8.GetBytes(painterStamp));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A folder that is a link points out of the data folder: nothing is written into it.</summary>
    bool Linked => SafeFile.IsLink(Folder);

    string PathFor(string name)
    {
        // 128 bits from two differently seeded sums: the names of one build's pictures never meet.
        var key = Encoding.UTF8.GetBytes(painterStamp + "\n" + name);
        return Path.Combine(Folder, $"{Checksum64.Of(key, 1):x16}{Checksum64.Of(key, 2):x16}.pic");
    }

    /// <summary>The stored picture of <paramref name="name"/>, or null when there is none or it is damaged.</summary>
    public Picture? TryLoad(string name)
    {
        CheckStamp();
        try
        {
            var path = PathFor(name);
            if (!File.Exists(path)) return null;
            // Read straight into the picture: a load leaves no file-sized garbage behind. Never through a link,
            // never waiting on a FIFO, never more than the header's size.
            using var f = SafeFile.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (f.Length < HeaderBytes || f.Read(header) != HeaderBytes || !header[..4].SequenceEqual(Magic)) return null;
            int w = BinaryPrimitives.ReadInt32LittleEndian(header[4..]), h = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || f.Length != HeaderBytes + (long)w * h * 4) return null;
            var picture = new Picture(w, h);
            f.ReadExactly(picture.rgba);
            return Checksum64.Of(picture.rgba) == BinaryPrimitives.ReadUInt64LittleEndian(header[12..]) ? picture : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Stores a freshly painted picture (written whole, then moved into place). A failed write only costs a repaint next time.</summary>
    public void Save(string name, Picture picture)
    {
        CheckStamp();
        if (Linked) return;
        var path = PathFor(name);
        var header = new byte[HeaderBytes];
        Magic.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), picture.width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), picture.height);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(12), Checksum64.Of(picture.rgba));
        try
        {
            // The one writer: never through a link planted at the temporary name or the file's own.
            lock (gate)
            {
                if (closed) return;
                AtomicFile.Write(path, f =>
                {
                    f.Write(header);
                    f.Write(picture.rgba);
                }, durable: false);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
