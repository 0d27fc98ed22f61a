using System.Diagnostics;

namespace Zentorra.Tests.Window;

/// <summary>
/// The font atlases a start keeps beside the painted pictures: the next start draws the same text from them, and
/// one whose file was cut, edited or replaced by a FIFO or a link draws the same text too, from the fonts, and
/// leaves a good file for the start after.
/// </summary>
public sealed class FontCacheWindowTests : IDisposable
{
    readonly string dir = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(dir);

    string Atlas => Path.Combine(dir, "data", "pictures", "DejaVuSans-96.atlas");

    PngImage Lobby(string name)
    {
        var shot = Path.Combine(dir, name + ".png");
        var (code, output) = AppRunner.Run("--scene", "Dashboard", "--seed", "1", "--offline", "--window", "540x960",
            "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot, "--screenshot-at", "1.5");
        Assert.True(code == 0, output);
        return PngImage.Load(shot);
    }

    [SkippableTheory]
    [InlineData("kept")]
    [InlineData("cut short")]
    [InlineData("a glyph's advance edited")]
    [InlineData("a fifo in its place")]
    [InlineData("a link to /dev/zero in its place")]
    public void TheLobbySTextIsTheSameFromTheCacheAndFromADamagedOne(string damage)
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var first = Lobby("first");
        var written = File.ReadAllBytes(Atlas);
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(Atlas, written[..^4096]); break;
            // The first glyph's advance: after the 28-byte header, 12 bytes into its record.
            case "a glyph's advance edited": File.WriteAllBytes(Atlas, [.. written[..40], 99, .. written[41..]]); break;
            case "a fifo in its place":
                File.Delete(Atlas);
                using (var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { Atlas } })!) p.WaitForExit();
                break;
            case "a link to /dev/zero in its place":
                File.Delete(Atlas);
                File.CreateSymbolicLink(Atlas, "/dev/zero");
                break;
        }

        var again = Lobby("again");

        Assert.Equal((first.Width, first.Height), (again.Width, again.Height));
        for (int y = 0; y < first.Height; y++)
            for (int x = 0; x < first.Width; x++)
                Assert.True(first.Pixel(x, y) == again.Pixel(x, y), $"pixel {x},{y} differs after the atlas was {damage}");
        // A damaged file was rebuilt: the start after reads a plain file like the first one wrote.
        Assert.False(new FileInfo(Atlas).Attributes.HasFlag(FileAttributes.ReparsePoint));
        Assert.Equal(written, File.ReadAllBytes(Atlas));
    }
}
