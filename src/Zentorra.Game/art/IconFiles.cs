using System.Buffers.Binary;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>The icon at the sizes a desktop asks for, as PNGs and as one Windows .ico holding them.</summary>
public static class IconFiles
{
    /// <summary>The hicolor theme's sizes; the .ico takes those up to 256.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    /// <summary>Writes zentorra-N.png for each size and zentorra.ico into <paramref name="dir"/>.</summary>
    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        var pngs = Sizes.ToDictionary(s => s, s => PngFile.Encode(GameIconArt.Draw(s)));
        foreach (var (size, png) in pngs) File.WriteAllBytes(Path.Combine(dir, $"zentorra-{size}.png"), png);
        File.WriteAllBytes(Path.Combine(dir, "zentorra.ico"), Ico(pngs.Where(p => p.Key <= 256).ToList()));
    }

    /// <summary>An .ico whose images are PNGs (read by every Windows since Vista).</summary>
    public static byte[] Ico(IReadOnlyList<KeyValuePair<int, byte[]>> images)
    {
        using var o = new MemoryStream();
        var head = new byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)images.Count);
        o.Write(head);
        int offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            var entry = new byte[16];
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), offset);
            o.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images) o.Write(png);
        return o.ToArray();
    }
}
