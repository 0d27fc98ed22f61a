/*
 * Runs PictureDiskCache through PictureLibrary against temporary folders. The usual path is to
 * fetch a picture so that it is painted and stored, disturb the folder or the build stamp, then
 * fetch it again from a new library, which has nothing in memory and must turn to the disk. The
 * painted counter tells a load from a repaint. Further tests cover which sessions keep a cache and
 * what happens when links are planted in it.
 */
using Zentorra.Engine;
using Zentorra.Game.Session;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class PictureDiskCacheTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zentorra-pictures-").FullName;
    /// <summary>
    /// Counts paints across the libraries of one test case; xUnit makes a new instance per case, so
    /// it starts at zero.
    /// </summary>
    int painted;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    PictureLibrary Library(string stamp)
    {
        var library = new PictureLibrary { DiskCache = new PictureDiskCache(dir, stamp) };
        library.RegisterGenerator("lobby/test", () =>
        {
            painted++;
            var p = new Picture(3, 2);
            // Gives the bytes 1, 8, 15 and so on, so shifted or missing pixels would show in the
            // comparison.
            for (int i = 0; i < p.rgba.Length; i++) p.rgba[i] = (byte)(i * 7 + 1);
            return p;
        });
        return library;
    }

    /// <summary>
    /// The flag says whether the damage must lead to a second painting.
    /// </summary>
    public static TheoryData<string, bool> Damage => new()
    {
        { "none", false },
        { "truncated", true },
        { "wrong size in header", true },
        { "not a picture", true },
        { "random pixels of the right length", true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void APictureIsPaintedOnceAndLoadedAfterUnlessItsFileIsDamaged(string damage, bool repaints)
    {
        var first = Library("build-1").Get("lobby/test")!;
        var file = Assert.Single(Directory.GetFiles(dir, "*.pic"));
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(file, bytes[..^5]); break;
            case "wrong size in header": bytes[4] = 9; File.WriteAllBytes(file, bytes); break;
            case "not a picture": File.WriteAllText(file, "{ }"); break;
            case "random pixels of the right length":
                // Keeps the length and the first 20 bytes, so neither the size nor the header
                // gives the damage away; only a check of the content can. The fixed seed makes the
                // bytes the same in each run.
                new Random(5).NextBytes(bytes.AsSpan(20));
                File.WriteAllBytes(file, bytes);
                break;
        }

        var again = Library("build-1").Get("lobby/test")!;

        Assert.Equal(repaints ? 2 : 1, painted);
        Assert.Equal((first.width, first.height), (again.width, again.height));
        Assert.Equal(first.rgba, again.rgba);
        // The painter sets no name, so the library must supply it for loaded pictures as well as
        // painted ones.
        Assert.Equal("lobby/test", again.name);
        // A repaint mends the file for the next run.
        Library("build-1").Get("lobby/test");
        Assert.Equal(repaints ? 2 : 1, painted);
    }

    [Fact]
    public void AChangedPainterPaintsAfreshAndTheOldBuildSFilesGo()
    {
        Library("build-1").Get("lobby/test");
        var old = Assert.Single(Directory.GetFiles(dir, "*.pic"));
        Library("build-2").Get("lobby/test");
        Assert.Equal(2, painted);
        // Single shows that the old file was removed, and the differing path that the stamp
        // affects the file's name.
        Assert.NotEqual(old, Assert.Single(Directory.GetFiles(dir, "*.pic")));
    }

    [Fact]
    public void ADrawnSessionKeepsItsPicturesInTheDataFolderAndAHeadlessOneKeepsNone()
    {
        var data = Path.Combine(dir, "data");
        using (var drawn = new GameSession(new GameSessionOptions { DataDir = data, Drawn = true, Seed = 1 }))
        {
            Assert.NotNull(drawn.World.Pictures.Get(drawn.World.Pictures.Names.First()));
        }
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(data, "pictures"), "*.pic"));

        var headless = Path.Combine(dir, "headless");
        // A picture is fetched here too, so the missing folder cannot be put down to nothing
        // having been painted.
        using (var s = new GameSession(new GameSessionOptions { DataDir = headless, Seed = 1 }))
            s.World.Pictures.Get(s.World.Pictures.Names.First());
        Assert.False(Directory.Exists(Path.Combine(headless, "pictures")));
    }

    [Theory]
    [InlineData("temporary file")]
    [InlineData("build stamp")]
    [InlineData("folder")]
    public void ALinkInTheCacheNeverWritesOutsideIt(string linked)
    {
        var outside = Directory.CreateTempSubdirectory("zentorra-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim.txt");
            File.WriteAllText(victim, "keep");
            var cacheDir = Path.Combine(dir, "pictures");
            // Made before the link is planted, so a check done only in the constructor would not
            // notice it.
            var cache = new PictureDiskCache(cacheDir, "build-1");
            if (linked == "folder") Directory.CreateSymbolicLink(cacheDir, outside);
            else
            {
                Directory.CreateDirectory(cacheDir);
                // Learns the file name the cache gives this picture by storing it under the same
                // stamp in a separate folder; the temporary file's link needs that exact name.
                var probe = new PictureLibrary { DiskCache = new PictureDiskCache(Path.Combine(dir, "probe"), "build-1") };
                probe.RegisterGenerator("lobby/test", () => new Picture(3, 2));
                probe.Get("lobby/test");
                var picName = Path.GetFileName(Assert.Single(Directory.GetFiles(Path.Combine(dir, "probe"), "*.pic")));
                var at = linked == "temporary file" ? Path.Combine(cacheDir, picName + ".tmp") : Path.Combine(cacheDir, "build.txt");
                File.CreateSymbolicLink(at, victim);
            }
            var library = new PictureLibrary { DiskCache = cache };
            library.RegisterGenerator("lobby/test", () => new Picture(3, 2));
            // The link may cost the caching but not the picture, which the game still gets.
            Assert.NotNull(library.Get("lobby/test"));
            Assert.Equal("keep", File.ReadAllText(victim));
            // Catches the linked folder case, where a stray write would add a new file beside the
            // victim instead of changing it.
            Assert.Equal(new[] { "victim.txt" }, Directory.GetFiles(outside).Select(Path.GetFileName));
        }
        finally { Directory.Delete(outside, recursive: true); }
    }
}
