using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.Profile;
using Zentorra.Game.Service;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

/// <summary>
/// Every file the game writes, with a link planted at the file, at its temporary name or at its folder: nothing
/// outside the data folder changes, except a folder the player linked on purpose for their score cards.
/// </summary>
public sealed class PlantedLinkTests : IDisposable
{
    readonly string root = ServiceRun.TempDir();
    string Data => Path.Combine(root, "data");
    string Outside => Path.Combine(root, "outside");
    string Victim => Path.Combine(Outside, "victim.txt");
    string OutsideFolder => Path.Combine(Outside, "folder");

    public void Dispose() => ServiceRun.Delete(root);

    /// <summary>What each file is written by: the game's own code for it, as play calls it.</summary>
    static readonly Dictionary<string, Action<string>> Writers = new()
    {
        ["settings.json"] = dir =>
        {
            var store = new SettingsStore(Path.Combine(dir, "settings.json"));
            WindowPlacementStore.Write(store, new WindowPlacement(new ScreenArea(10, 20, 540, 960), false));
            store.Flush();
        },
        ["log.txt"] = dir =>
        {
            using var log = new EngineLog();
            log.OpenFile(Path.Combine(dir, "log.txt"));
            log.Info("session: planted link check");
        },
        ["store/orders.json"] = dir => new StoreLedger(dir, new EngineLog()).Add("coins_1"),
        ["profile/photo.png"] = dir =>
        {
            var picture = Path.Combine(dir, "..", "me.png");
            File.WriteAllBytes(picture, PngFile.Encode(new Picture(40, 40)));
            using var g = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir);
            Assert.True(PlayerPhoto.TryUse(g.World, picture, out var message), message);
        },
        ["shares/card.png"] = dir =>
        {
            using var g = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir);
            ScoreCard.Share(g.World, "my score");
        },
        ["outbox/feedback.jsonl"] = dir =>
        {
            using var g = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir);
            Assert.True(FeedbackOutbox.Save(g.World, "me@example.com", "the wind arrow is great", out var problem), problem);
        },
        ["pictures/picture.pic"] = dir =>
        {
            var picture = new Picture(4, 4);
            new PictureDiskCache(Path.Combine(dir, "pictures"), "build").Save("lobby/test", picture);
        },
        ["OfflineStoring/OfflineData.json"] = dir =>
        {
            using var g = new TestGame(level: 1, dataDir: dir);
            g.Seconds(0.5f);
        },
    };

    public static TheoryData<string, string> Cases()
    {
        var rows = new TheoryData<string, string>();
        foreach (var file in Writers.Keys)
        {
            rows.Add(file, "file");
            if (file is not ("log.txt" or "outbox/feedback.jsonl")) rows.Add(file, "temp");
            if (file.Contains('/')) rows.Add(file, "folder");
        }
        return rows;
    }

    /// <summary>The names a file may take when it is written now (cards and cached pictures are named as they are made).</summary>
    IEnumerable<string> Names(string file)
    {
        var folder = Path.Combine(Data, Path.GetDirectoryName(file)!);
        if (file == "shares/card.png")
        {
            var now = DateTime.Now;
            for (int s = 0; s < 20; s++) yield return Path.Combine(folder, "zentorra-" + now.AddSeconds(s).ToString("yyyyMMdd-HHmmss") + ".png");
        }
        else if (file == "pictures/picture.pic")
        {
            // Learn the picture's file name from a first write elsewhere.
            var probe = Path.Combine(root, "probe");
            Writers[file](probe);
            yield return Path.Combine(folder, Path.GetFileName(Directory.GetFiles(Path.Combine(probe, "pictures"), "*.pic").Single()));
        }
        else yield return Path.Combine(Data, file);
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void NothingOutsideTheDataFolderIsWrittenThroughAPlantedLink(string file, string where)
    {
        Skip.If(OperatingSystem.IsWindows(), "links need Unix here");
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(OutsideFolder);
        File.WriteAllText(Victim, "DO NOT CHANGE");
        var folder = Path.Combine(Data, Path.GetDirectoryName(file)!);
        var names = Names(file).ToList();
        if (where == "folder") File.CreateSymbolicLink(folder, OutsideFolder);
        else
        {
            Directory.CreateDirectory(folder);
            foreach (var name in names) File.CreateSymbolicLink(where == "temp" ? name + ".tmp" : name, Victim);
        }
        var before = Snapshot(Outside);

        Writers[file](Data);

        var after = Snapshot(Outside);
        bool onPurpose = where == "folder" && file.StartsWith("shares/");
        if (onPurpose)
        {
            // The player pointed shares/ at a pictures folder: the card goes there, and nothing else changes.
            var added = after.Keys.Except(before.Keys).ToList();
            Assert.Single(added);
            Assert.EndsWith(".png", added[0]);
            Assert.DoesNotContain(after.Keys, k => k.EndsWith(".tmp"));
            after.Remove(added[0]);
        }
        Assert.Equal(before, after);
        Assert.Equal("DO NOT CHANGE", File.ReadAllText(Victim));
        if (where == "folder" && file is "store/orders.json" or "profile/photo.png" or "outbox/feedback.jsonl")
        {
            // A folder of the game's own state is made anew in the data folder; the link is kept aside, unfollowed.
            Assert.False(SafeFile.IsLink(folder));
            Assert.True(File.Exists(Path.Combine(Data, file)), $"{file} was not written in a real folder");
            Assert.Single(Directory.GetFileSystemEntries(Data, Path.GetFileName(folder) + ".link-*"));
        }
        if (where == "file" && file is not ("pictures/picture.pic" or "shares/card.png"))
        {
            // The game's own file was written, as a plain file in the folder.
            var written = Path.Combine(Data, file);
            Assert.True(File.Exists(written) && !SafeFile.IsLink(written), $"{file} was not written in the data folder");
        }
    }

    static Dictionary<string, string> Snapshot(string dir) => Directory
        .EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories)
        .ToDictionary(p => Path.GetRelativePath(dir, p), p => File.Exists(p) ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p))) : "folder");
}
