/*
 * Drops picture files onto a running game and checks the avatar, the saved settings and the stored
 * copy afterwards. AskForPhoto starts a lobby on the test's own folder and taps through to the
 * photo prompt; Drop then hands over a file and lets the game run long enough to answer. Games
 * started one after another on the same folder stand for restarts, so an earlier one has to be
 * disposed before the next begins. The remaining helpers build the files: plain PNGs that should
 * be accepted, and PNG or JPEG bytes whose headers disagree with their data.
 */
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Profile;

/// <summary>A picture dropped onto the window as the avatar: a good one is cut to the circle and kept; a bad one changes nothing and says why.</summary>
public sealed class PhotoTests : IDisposable
{
    /// <summary>
    /// What the game keeps between starts lives here. xUnit makes a new instance of the class for
    /// each test case, so cases do not share a photo or a cache.
    /// </summary>
    readonly string dir = ServiceRun.TempDir();
    /// <summary>
    /// Source pictures stay outside the game's folder, so that deleting one proves the game relies
    /// on its own copy.
    /// </summary>
    readonly string files = ServiceRun.TempDir();

    /// <summary>
    /// xUnit calls this after the test method has returned, when the using blocks have already
    /// disposed the games that worked in these folders.
    /// </summary>
    public void Dispose()
    {
        ServiceRun.Delete(dir);
        ServiceRun.Delete(files);
    }

    static byte[] Png(int w, int h)
    {
        var p = new Picture(w, h);
        // With w = 300, x from 0 to 149 is red and 150 to 299 is blue, so an off-centre or
        // mirrored cut shows in the colours.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) p.Set(x, y, x < w / 2 ? new Color(1f, 0.2f, 0.1f) : new Color(0.1f, 0.3f, 1f));
        return PngFile.Encode(p);
    }

    /// <summary>
    /// Returns with the prompt open, which is the state Drop needs for its file to count as the
    /// answer. The caller owns the game and must dispose it.
    /// </summary>
    TestGame AskForPhoto(bool pictureCache = false)
    {
        var g = pictureCache ? WithPictureCache() : ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        LobbyRun.TapAndSettle(g, "BtnPic");
        g.Tap("PhotoBtn");
        Assert.NotNull(g.World.Find(PhotoDropPrompt.RootName));
        return g;
    }

    /// <summary>A lobby keeping painted pictures on disk, as the window does.</summary>
    TestGame WithPictureCache()
    {
        var g = ServiceRun.Lobby(dir);
        // The cache is attached before UntilIn is called, so the pictures drawn on the way into
        // the lobby can already come from disk. The folder lies under dir and therefore outlives a
        // single game.
        g.World.Pictures.DiskCache = new PictureDiskCache(Path.Combine(dir, "pictures"), "test");
        return g;
    }

    /// <summary>
    /// One flat colour makes the centre pixel enough to tell which photo is being shown.
    /// </summary>
    static byte[] OneColour(Color c)
    {
        var p = new Picture(32, 32);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++) p.Set(x, y, c);
        return PngFile.Encode(p);
    }

    /// <summary>
    /// Both photos go by the same picture name, so a disk cache that went by name alone could bring
    /// back the first. Three games on one folder check this: red is chosen, then blue replaces it,
    /// then a plain start must show blue.
    /// </summary>
    [Fact]
    public void TheNextStartShowsTheLatestPhotoEvenWithThePictureCache()
    {
        var red = Path.Combine(files, "red.png");
        var blue = Path.Combine(files, "blue.png");
        File.WriteAllBytes(red, OneColour(new Color(1f, 0f, 0f)));
        File.WriteAllBytes(blue, OneColour(new Color(0f, 0f, 1f)));
        using (var g = AskForPhoto(pictureCache: true)) Drop(g, red);
        using (var g = AskForPhoto(pictureCache: true))
        {
            // The window draws the header's photo before the new one arrives.
            Assert.True(g.World.Pictures.Get(PlayerPhoto.PictureName)!.Get(128, 128).r > 0.9f);
            Drop(g, blue);
        }
        using (var g = WithPictureCache())
        {
            ServiceRun.UntilIn(g);
            // Looks the picture up by the name the header really uses, so the check covers what
            // the player sees and not just the stored file.
            var shown = g.World.Pictures.Get(UIheader.Inst!.ProfilePic!.sprite)!;
            Assert.True(shown.Get(128, 128).b > 0.9f, "an older photo came back");
        }
    }

    /// <summary>
    /// Queues the path as the window would and runs 0.6 seconds, time for the game to read the file
    /// and to finish showing its answer.
    /// </summary>
    static void Drop(TestGame g, string path)
    {
        g.World.Service<DroppedFiles>()!.Add(path);
        g.Seconds(0.6f);
    }

    string PhotoCopy => Path.Combine(dir, "profile", "photo.png");

    [Fact]
    public void ADroppedPictureBecomesTheAvatarEverywhereAndItsCopyStays()
    {
        var source = Path.Combine(files, "me.png");
        File.WriteAllBytes(source, Png(300, 200));
        using (var g = AskForPhoto())
        {
            Drop(g, source);
            Assert.Null(g.World.Find(PhotoDropPrompt.RootName));
            Assert.Equal("NEW PHOTO", LobbyRun.Lobby.Info_title!.text);
            Assert.Equal("1", g.World.Settings.GetString(SettingsKeys.c_photo));
            Assert.Equal(PlayerPhoto.PictureName, UIheader.Inst!.ProfilePic!.sprite);
            var copy = PngFile.Decode(File.ReadAllBytes(PhotoCopy), out _)!;
            Assert.Equal((PlayerPhoto.Side, PlayerPhoto.Side), (copy.width, copy.height));
            // The middle square, cut to a circle: clear corners, both halves of the picture inside.
            Assert.Equal(0f, copy.Get(2, 2).a);
            // The middle square of a 300 x 200 picture runs from x = 50 to 249, which puts the
            // colour edge at x = 150 in its centre. Points to the left and right of the copy's
            // middle must then be red and blue.
            Assert.True(copy.Get(60, 128).r > 0.8f && copy.Get(196, 128).b > 0.8f);
        }
        // The original may go; the copy is what the next start shows.
        File.Delete(source);
        // A second game on the same folder has only the saved setting and the copy to go by, since
        // the source is gone.
        using (var g = ServiceRun.Lobby(dir))
        {
            ServiceRun.UntilIn(g);
            Assert.Equal(PlayerPhoto.PictureName, UIheader.Inst!.ProfilePic!.sprite);
            Assert.Equal(PlayerPhoto.Side, g.World.Pictures.Get(PlayerPhoto.PictureName)!.width);
            // A portrait chosen afterwards replaces the photo.
            LobbyRun.TapAndSettle(g, "ProfileBtn");
            LobbyRun.TapAndSettle(g, "BtnPic");
            g.Tap("Avatar3");
            // Choosing a portrait must clear the photo setting as well as change the sprite, or
            // the photo would return at the next start.
            Assert.False(PlayerPhoto.InUse(g.World.Settings));
            Assert.Equal("DP/DP3", UIheader.Inst.ProfilePic.sprite);
        }
    }

    /// <summary>Each bad file and what the refusal must say about it.</summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "text", "not a picture" },
        { "huge", "too big" },
        { "truncated png", "cut short" },
        { "truncated jpeg", "cut short" },
        { "giant header", "too wide or too tall" },
        { "too many pixels", "would need 308 MB of memory" },
        { "png bomb", "unpacks to far more" },
        { "jpeg bomb", "far too little data" },
        { "progressive jpeg bomb", "would need 377 MB of memory" },
        { "folder", "a folder" },
        { "missing", "could not be read" },
        { "fifo", "a FIFO" },
        { "link to /dev/zero", "a device" },
    };

    /// <summary>A PNG of 8-bit RGBA with the given header size over <paramref name="raw"/> as its (unfiltered) pixel data.</summary>
    static byte[] PngWith(int w, int h, byte[] raw)
    {
        // A real 1 x 1 file supplies the 8-byte signature and a well-formed header chunk, so only
        // the size has to be patched.
        var real = PngFile.Encode(new Picture(1, 1));
        using var o = new MemoryStream();
        o.Write(real, 0, 8);
        // The IHDR chunk takes 25 bytes: 4 of length, 4 of type, 13 of data and 4 of checksum.
        // Width therefore starts at offset 8 and height at 12, both big-endian.
        var ihdr = real.AsSpan(8, 25).ToArray();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(8), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(12), h);
        o.Write(ihdr);
        using var z = new MemoryStream();
        // The stream has to be disposed before z is read, because closing it writes out the end of
        // the compressed data; the last argument keeps z open.
        using (var zs = new System.IO.Compression.ZLibStream(z, System.IO.Compression.CompressionLevel.Optimal, true)) zs.Write(raw);
        var body = z.ToArray();
        var head = new byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        "IDAT"u8.CopyTo(head.AsSpan(4));
        o.Write(head);
        o.Write(body);
        // The checksum field is filled with zeros, and the header keeps the one for 1 x 1. The
        // refusals expected for these files are about size, so they must come before any complaint
        // about checksums.
        o.Write(new byte[4]);
        o.Write([0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82]);
        return o.ToArray();
    }

    /// <summary>A JPEG whose frame claims <paramref name="side"/> pixels a side over a few kilobytes of scan data.</summary>
    static byte[] JpegClaiming(int side, byte frameMarker)
    {
        // Height and width are two bytes each, high byte first: 6000 is written as 0x17, 0x70. The
        // frame marker picks the coding, 0xC0 for baseline and 0xC2 for progressive.
        var d = new List<byte> { 0xFF, 0xD8, 0xFF, frameMarker, 0x00, 17, 8, (byte)(side >> 8), (byte)side, (byte)(side >> 8), (byte)side, 3, 1, 0x22, 0, 2, 0x11, 1, 3, 0x11, 1 };
        d.AddRange([0xFF, 0xDA, 0x00, 12, 3, 1, 0, 2, 0x11, 3, 0x11, 0, 63, 0]);
        d.AddRange(new byte[83 * 1024]);
        d.AddRange([0xFF, 0xD9]);
        return d.ToArray();
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatIsNoGoodPictureChangesNothingAndSaysWhy(string kind, string reason)
    {
        // The kind doubles as the file name, so its slashes must go: "link to /dev/zero" becomes
        // "link-to--dev-zero" instead of a path through folders that do not exist.
        var path = Path.Combine(files, kind.Replace(" ", "-").Replace("/", "-"));
        var good = Png(64, 64);
        // "missing" has no case here on purpose of the test data: nothing is created, and the
        // dropped path leads nowhere.
        switch (kind)
        {
            case "text": File.WriteAllText(path, "just some notes, not a picture"); break;
            case "huge":
                using (var f = File.Create(path))
                {
                    f.Write(good);
                    // The file still begins as a valid PNG and is one byte over the limit, so size
                    // alone can be the reason for refusing it.
                    f.SetLength(PhotoFile.MaxBytes + 1);
                }
                break;
            case "truncated png": File.WriteAllBytes(path, good[..(good.Length / 2)]); break;
            case "truncated jpeg": File.WriteAllBytes(path, [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00, 0x01, 0x01, 0x00, 0x00, 0x01]); break;
            // The width sits at byte 16 and the height at byte 20, after the signature and the
            // chunk's length and type. The bytes 00 01 86 A0 make 100,000.
            case "giant header":
                // Claims 100000 x 100000 pixels: refused before any decoder runs.
                good[16] = 0x00; good[17] = 0x01; good[18] = 0x86; good[19] = 0xA0;
                good[20] = 0x00; good[21] = 0x01; good[22] = 0x86; good[23] = 0xA0;
                File.WriteAllBytes(path, good);
                break;
            // 8100 x 5000 is 40,500,000 pixels, with neither side as extreme as in the giant
            // header, so the refusal has to come from the product of the two.
            case "too many pixels": File.WriteAllBytes(path, PngWith(8100, 5000, new byte[1000])); break;
            // 64 x 64 pixels need 16,448 bytes of rows; these unpack to 40 MB.
            case "png bomb": File.WriteAllBytes(path, PngWith(64, 64, new byte[40 * 1024 * 1024])); break;
            case "jpeg bomb": File.WriteAllBytes(path, JpegClaiming(6000, 0xC0)); break;
            case "progressive jpeg bomb": File.WriteAllBytes(path, JpegClaiming(6000, 0xC2)); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo":
                // Elsewhere the case ends here and passes without checking anything.
                if (!OperatingSystem.IsLinux()) return;
                // Opening a FIFO that nobody writes to can block, so the game must look at the
                // kind of file before reading, or this case would hang.
                using (var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("mkfifo") { ArgumentList = { path } })!) p.WaitForExit();
                break;
            case "link to /dev/zero":
                if (!OperatingSystem.IsLinux()) return;
                // Reading /dev/zero never reaches an end, so a check made only after loading the
                // whole file would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
        using var g = AskForPhoto();
        // Taken with the prompt already open, so a later difference can only come from the drop.
        var before = UIheader.Inst!.ProfilePic!.sprite;
        Drop(g, path);
        var lobby = LobbyRun.Lobby;
        Assert.True(LobbyRun.Open(lobby.InfoBG), kind);
        Assert.Equal("PHOTO NOT USED", lobby.Info_title!.text);
        Assert.Contains("Nothing was changed", lobby.Info_msg!.text);
        Assert.Contains(reason, lobby.Info_msg.text);
        Assert.False(PlayerPhoto.InUse(g.World.Settings));
        Assert.False(File.Exists(PhotoCopy));
        Assert.Equal(before, UIheader.Inst.ProfilePic.sprite);
        Assert.Empty(g.Errors);
    }

    /// <summary>
    /// The drop comes before the prompt on purpose: a path left waiting in the queue would
    /// otherwise be taken as the answer once the prompt opens.
    /// </summary>
    [Fact]
    public void AFileDroppedWhenNoPhotoIsAskedForIsIgnored()
    {
        var source = Path.Combine(files, "me.png");
        File.WriteAllBytes(source, Png(40, 40));
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        Drop(g, source);
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        LobbyRun.TapAndSettle(g, "BtnPic");
        g.Tap("PhotoBtn");
        // Gives a leftover file as long to be picked up as Drop gives a wanted one.
        g.Seconds(0.6f);
        // The earlier drop was not taken as the answer.
        Assert.NotNull(g.World.Find(PhotoDropPrompt.RootName));
        Assert.False(PlayerPhoto.InUse(g.World.Settings));
        g.Tap(PhotoDropPrompt.CancelName);
        g.Step();
        Assert.Null(g.World.Find(PhotoDropPrompt.RootName));
    }
}
