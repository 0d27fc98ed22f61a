using System.Diagnostics;
using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>
/// The font atlases the window keeps beside the painted pictures: a file is used only when it is the one written
/// for this font, size and character list, whole and unedited; anything else reads as no file, so the window
/// rasterises the font again and its text stays right.
/// </summary>
public sealed class FontAtlasFileTests : IDisposable
{
    static readonly int[] Characters = ['A', 'B'];
    static readonly byte[] Font = "not really a font, but its bytes are the key"u8.ToArray();

    readonly string dir = Directory.CreateTempSubdirectory("zentorra-atlas-").FullName;
    string File1 => Path.Combine(dir, "Sans-96.atlas");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static ulong Key(byte[]? font = null, int size = 96, int[]? characters = null) =>
        FontAtlasFile.Key(font ?? Font, size, 10, characters ?? Characters, "rasteriser 1");

    /// <summary>An 8 x 4 atlas with its three smaller levels, and two glyphs inside it.</summary>
    static FontAtlas Atlas(float secondX = 4)
    {
        int levels = FontAtlas.ChainLevels(8, 4, out long bytes);
        var pixels = new byte[bytes];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 13 + 5);
        AtlasGlyph[] glyphs = [new('A', 1, -2, 5, 0, 0, 4, 4), new('B', 0, -1, 6, secondX, 0, 4, 4)];
        return new FontAtlas(8, 4, levels, glyphs, pixels);
    }

    [Fact]
    public void AWrittenAtlasReadsBackAsItWas()
    {
        var atlas = Atlas();
        Assert.True(FontAtlasFile.TryWrite(File1, Key(), atlas));

        var read = FontAtlasFile.TryRead(File1, Key(), Characters);

        Assert.NotNull(read);
        Assert.Equal((8, 4, 4), (read.Width, read.Height, read.Levels));
        Assert.Equal(atlas.Glyphs, read.Glyphs);
        Assert.Equal(atlas.Pixels, read.Pixels);
    }

    public static TheoryData<string> Damage => new()
    {
        "cut short", "one byte more", "a texel changed", "an advance changed", "the checksum changed", "text in its place",
        "empty", "a glyph's cell outside the atlas", "another font", "another pixel size", "the characters in another order",
        "a fifo in its place", "a link to a good file in its place", "a link to /dev/zero in its place", "the folder a link",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task AnythingButTheFileWrittenForThisFontReadsAsNoFileAndARewriteMendsIt(string damage)
    {
        Assert.True(FontAtlasFile.TryWrite(File1, Key(), damage == "a glyph's cell outside the atlas" ? Atlas(secondX: 5) : Atlas()));
        var bytes = File.ReadAllBytes(File1);
        var path = File1;
        ulong key = Key();
        // The header is 28 bytes and each glyph 32: the first glyph's advance is at 28 + 12.
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(File1, bytes[..^3]); break;
            case "one byte more": File.WriteAllBytes(File1, [.. bytes, 0]); break;
            case "a texel changed": bytes[28 + 64 + 10] ^= 1; File.WriteAllBytes(File1, bytes); break;
            case "an advance changed": bytes[28 + 12] = 9; File.WriteAllBytes(File1, bytes); break;
            case "the checksum changed": bytes[^1] ^= 0x80; File.WriteAllBytes(File1, bytes); break;
            case "text in its place": File.WriteAllText(File1, "{ \"atlas\": true }"); break;
            case "empty": File.WriteAllBytes(File1, []); break;
            case "another font": key = Key(font: [.. Font, 1]); break;
            case "another pixel size": key = Key(size: 48); break;
            case "the characters in another order": key = Key(characters: ['B', 'A']); break;
            case "a fifo in its place":
                File.Delete(File1);
                MakeFifo(File1);
                break;
            case "a link to a good file in its place":
                File.Move(File1, Path.Combine(dir, "good.atlas"));
                File.CreateSymbolicLink(File1, Path.Combine(dir, "good.atlas"));
                break;
            case "a link to /dev/zero in its place":
                File.Delete(File1);
                File.CreateSymbolicLink(File1, "/dev/zero");
                break;
            case "the folder a link":
                var linked = Path.Combine(dir, "linked");
                Directory.CreateSymbolicLink(linked, dir);
                path = Path.Combine(linked, Path.GetFileName(File1));
                break;
        }

        // A FIFO with no writer would block a plain open: the read must come back, and with nothing.
        var read = await Task.Run(() => FontAtlasFile.TryRead(path, key, Characters)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Null(read);

        if (damage == "the folder a link")
        {
            // Nothing is written out of the data folder through a linked folder either.
            Assert.False(FontAtlasFile.TryWrite(path, key, Atlas()));
            return;
        }
        Assert.True(FontAtlasFile.TryWrite(path, key, Atlas()));
        Assert.Equal(Atlas().Pixels, FontAtlasFile.TryRead(path, key, Characters)?.Pixels);
        Assert.False(File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsNoAtlasAndSaysSoWithoutThrowing()
    {
        // A file where the folder should be stops even root, whom a read-only mode does not.
        var blocker = Path.Combine(dir, "blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "Sans-96.atlas");

        Assert.False(FontAtlasFile.TryWrite(path, Key(), Atlas()));
        Assert.Null(FontAtlasFile.TryRead(path, Key(), Characters));
        Assert.Null(FontAtlasFile.TryRead(Path.Combine(dir, "missing.atlas"), Key(), Characters));
    }

    static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
