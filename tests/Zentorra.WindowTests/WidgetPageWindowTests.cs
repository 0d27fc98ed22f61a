namespace Zentorra.Tests.Window;

/// <summary>
/// The render demo's widget page in a real 540 x 960 window (1.5 pixels a canvas unit): the list's mask cuts
/// its rows, the strip's mask inside it cuts the tiles, the focused field shows its caret and then, once its
/// last word is selected, the selection band.
/// </summary>
public sealed class WidgetPageWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zentorra-widgets-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    PngImage Shot(float seconds)
    {
        var shot = Path.Combine(dir, $"widgets-{seconds}.png");
        var (code, output) = AppRunner.Run("--render-demo", "--widgets", "--window", "540x960",
            "--screenshot", shot, "--screenshot-at", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);
        return PngImage.Load(shot);
    }

    static void Near((byte r, byte g, byte b) want, (byte r, byte g, byte b) got, string what)
    {
        int d = Math.Max(Math.Abs(want.r - got.r), Math.Max(Math.Abs(want.g - got.g), Math.Abs(want.b - got.b)));
        Assert.True(d <= 16, $"{what}: expected about {want}, got {got}");
    }

    /// <summary>Longest run of dark pixels down one column of the first field's line (window y 134..166).</summary>
    static int DarkColumn(PngImage img, int x)
    {
        int n = 0;
        for (int y = 134; y <= 166; y++)
            if (img.Pixel(x, y).r < 110) n++;
        return n;
    }

    [SkippableTheory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    public void MasksCutRowsAndTilesAndTheFieldShowsItsCaretOrSelection(float seconds, bool caretTime)
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var img = Shot(seconds);
        Assert.Equal(540, img.Width);

        // The third row reaches above the list's top edge (window y 285): only its part below shows.
        Near((43, 58, 103), img.Pixel(100, 275), "page background above the list");
        Near((6, 214, 160), img.Pixel(100, 300), "green row inside the list");
        // The fifth tile runs past the strip's right edge (x 457) while the list goes on to x 495.
        Near((255, 210, 63), img.Pixel(440, 535), "yellow tile inside the strip");
        Near((58, 134, 255), img.Pixel(470, 535), "blue row beside the strip");

        // The caret: a dark bar the line's full height just after "Robin Hood", where no letter reaches.
        int tallest = Enumerable.Range(215, 25).Max(x => DarkColumn(img, x));
        int band = 0;
        for (int y = 136; y <= 164; y++)
            for (int x = 160; x <= 222; x++)
            {
                var (r, _, b) = img.Pixel(x, y);
                if (b > r + 40) band++;
            }
        if (caretTime)
        {
            Assert.True(tallest >= 28, $"no caret: tallest dark column {tallest} px");
            Assert.True(band < 20, $"{band} selection-blue pixels before anything is selected");
        }
        else
        {
            Assert.True(tallest < 28, $"a caret ({tallest} px) while a word is selected");
            Assert.True(band > 600, $"only {band} selection-blue pixels over \"Hood\"");
        }
    }
}
