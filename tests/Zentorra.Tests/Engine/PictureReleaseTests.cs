/*
 * Exercises PictureLibrary.Release through what a caller can see: the HasPixels flag and the bytes
 * that rgba yields. A paint counter in the generators tells where restored pixels came from.
 * Reading rgba itself brings the pixels back, so HasPixels has to be checked before rgba is
 * touched.
 */
using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>
/// A painted picture lets go of its pixels once uploaded and gets the same pixels back when anything reads them;
/// pictures the library could not make again keep theirs.
/// </summary>
public sealed class PictureReleaseTests
{
    static Picture Paint()
    {
        var p = new Picture(3, 2);
        p.Set(1, 1, Color.Hex("#FF8000"));
        return p;
    }

    [Fact]
    public void AReleasedPictureReadsItsPixelsBackFromTheDiskCache()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var library = new PictureLibrary { DiskCache = new PictureDiskCache(dir.FullName, "build") };
            int paints = 0;
            library.RegisterGenerator("ui/badge", () => { paints++; return Paint(); });
            var badge = library.Get("ui/badge")!;
            // Copied before the release, so the comparison does not depend on the array the
            // picture holds.
            var original = badge.rgba.ToArray();

            library.Release(badge);

            Assert.False(badge.HasPixels);
            Assert.Equal(original, badge.rgba);
            Assert.True(badge.HasPixels);
            // Still one paint, so the bytes did not come from a second run of the generator.
            Assert.Equal(1, paints);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void WithoutADiskCacheTheGeneratorPaintsItAgain()
    {
        var library = new PictureLibrary();
        int paints = 0;
        library.RegisterGenerator("ui/badge", () => { paints++; return Paint(); });
        var badge = library.Get("ui/badge")!;

        library.Release(badge);

        // Pixel (1, 1) of a picture 3 wide starts at byte (1 * 3 + 1) * 4 = 16 with its red
        // channel.
        Assert.Equal(Color.Hex("#FF8000").R8, badge.rgba[(1 * 3 + 1) * 4]);
        Assert.Equal(2, paints);
    }

    [Fact]
    public void PicturesTheLibraryCannotMakeAgainKeepTheirPixels()
    {
        var library = new PictureLibrary();
        var photo = Paint();
        library.Register("profile/photo", photo);
        library.RegisterGenerator("ui/meter", Paint);
        var meter = library.Get("ui/meter")!;
        meter.Set(0, 0, Color.White);
        // With the edit and the new version the meter differs from what its generator paints, so
        // painting it again would lose the white pixel.
        meter.version++;

        library.Release(photo);
        library.Release(meter);

        Assert.True(photo.HasPixels);
        Assert.True(meter.HasPixels);
    }
}
