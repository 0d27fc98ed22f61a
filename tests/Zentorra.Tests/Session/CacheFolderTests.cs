/*
 * Checks where painted pictures are stored, first as a pure rule over options and environment,
 * then with a real drawn session on disk. The rule gets the platform, the environment lookup and
 * the home folder as arguments, so the Windows and the XDG cases can both be checked on one
 * machine.
 */
using Zentorra.Game.Session;

namespace Zentorra.Tests.Session;

/// <summary>Painted pictures live in the desktop's cache folder, apart from the saves; a run with its own data folder keeps them inside it.</summary>
public class CacheFolderTests
{
    /// <summary>
    /// The data folder option wins over everything else. Without it, a missing, blank or relative
    /// XDG_CACHE_HOME falls back to .cache under the home folder, and Windows ignores that variable
    /// in favour of LOCALAPPDATA.
    /// </summary>
    public static TheoryData<string, bool, string?, string?, string> Rules => new()
    {
        // data-dir option, Windows, XDG_CACHE_HOME, LOCALAPPDATA, expected
        { "/tmp/run", false, "/xdg", null, "/tmp/run/pictures" },
        { "/tmp/run", true, null, @"C:\Users\A\AppData\Local", "/tmp/run/pictures" },
        { "", false, "/xdg/cache", null, "/xdg/cache/Zentorra/pictures" },
        { "", false, null, null, "/home/a/.cache/Zentorra/pictures" },
        { "", false, "  ", null, "/home/a/.cache/Zentorra/pictures" },
        { "", false, "relative/cache", null, "/home/a/.cache/Zentorra/pictures" },
        { "", true, "/xdg/cache", @"C:\Users\A\AppData\Local", @"C:\Users\A\AppData\Local/Zentorra/cache/pictures" },
        { "", true, null, null, "/home/a/AppData/Local/Zentorra/cache/pictures" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheFolderFollowsTheSystemAndTheDataFolderOption(string dataDir, bool windows, string? xdg, string? local, string expected)
    {
        string? Env(string name) => name switch { "XDG_CACHE_HOME" => xdg, "LOCALAPPDATA" => local, _ => null };
        var folder = CacheFolder.Pictures(dataDir.Length == 0 ? null : dataDir, windows, Env, "/home/a");
        // Separators are made alike on both sides, because joined paths take the separator of the
        // machine running the test, whichever platform the row describes.
        Assert.Equal(expected.Replace('\\', '/'), folder.Replace('\\', '/'));
    }

    [Fact]
    public void ADrawnSessionPaintsIntoTheCacheFolderAndClearsAnOlderCopyInTheDataFolder()
    {
        var root = Directory.CreateTempSubdirectory("zentorra-cache-").FullName;
        try
        {
            var data = Path.Combine(root, "data");
            var cache = Path.Combine(root, "cache", "Zentorra", "pictures");
            var old = Path.Combine(data, CacheFolder.PicturesName);
            Directory.CreateDirectory(old);
            File.WriteAllText(Path.Combine(old, "0123.pic"), "an older build's picture");
            // The session is disposed at the end of this statement, before the folders are
            // inspected and the root is deleted.
            using (var s = new GameSession(new GameSessionOptions { DataDir = data, PictureCacheDir = cache, Drawn = true, Seed = 1 }))
                Assert.NotNull(s.World.Pictures.Get(s.World.Pictures.Names.First()));
            Assert.NotEmpty(Directory.GetFiles(cache, "*.pic"));
            Assert.False(Directory.Exists(old));
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
