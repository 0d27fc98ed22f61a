using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zentorra.Engine;

/// <summary>
/// Pictures painted by code, kept as files so the next run loads them instead of painting them again. A file's
/// name is a hash of the picture's name and of <paramref name="painterStamp"/> (the painting code's build), so
/// a changed painter paints afresh; the first use under a new stamp clears the old build's files. A file that
/// cannot be read is painted again and rewritten.
/// </summary>
public sealed class PictureDiskCache(string folder, string painterStamp)
{
    static readonly byte[] Magic = "ZPIC"u8.ToArray();
    const int HeaderBytes = 12;
    const int MaxSide = 8192;

    public string Folder { get; } = folder;
    bool checkedStamp;

    /// <summary>Drops the files of another build once, so the folder holds one build's pictures.</summary>
    void CheckStamp()
    {
        if (checkedStamp) return;
        checkedStamp = true;
        var stampFile = Path.Combine(Folder, "build.txt");
        try
        {
            if (Linked) return;
            if (File.Exists(stampFile) && new FileInfo(stampFile).LinkTarget is null && File.ReadAllText(stampFile) == painterStamp) return;
            if (Directory.Exists(Folder))
                foreach (var old in Directory.EnumerateFiles(Folder, "*.pic")) File.Delete(old);
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(stampFile, Encoding.UTF8.GetBytes(painterStamp));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A folder that is a link points out of the data folder: nothing is written into it.</summary>
    bool Linked => new DirectoryInfo(Folder).LinkTarget != null;

    string PathFor(string name)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(painterStamp + "\n" + name));
        return Path.Combine(Folder, Convert.ToHexString(hash, 0, 16).ToLowerInvariant() + ".pic");
    }

    /// <summary>The stored picture of <paramref name="name"/>, or null when there is none or it is damaged.</summary>
    public Picture? TryLoad(string name)
    {
        CheckStamp();
        try
        {
            var path = PathFor(name);
            if (!File.Exists(path)) return null;
            // Read straight into the picture: a load leaves no file-sized garbage behind.
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (f.Length < HeaderBytes || f.Read(header) != HeaderBytes || !header[..4].SequenceEqual(Magic)) return null;
            int w = BinaryPrimitives.ReadInt32LittleEndian(header[4..]), h = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || f.Length != HeaderBytes + (long)w * h * 4) return null;
            var picture = new Picture(w, h);
            f.ReadExactly(picture.rgba);
            return picture;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Stores a freshly painted picture (written whole, then moved into place). A failed write only costs a repaint next time.</summary>
    public void Save(string name, Picture picture)
    {
        CheckStamp();
        if (Linked) return;
        var path = PathFor(name);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            // Never through a link planted at the temporary name: it is removed and the file made anew.
            using (var f = AtomicFile.CreateExclusive(temp))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], picture.width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], picture.height);
                f.Write(header);
                f.Write(picture.rgba);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
