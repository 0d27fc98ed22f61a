using System.Diagnostics;
using Zentorra.Engine;
using Zentorra.Game.Profile;
using Zentorra.Game.Service;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

/// <summary>
/// A FIFO, a device or a folder where the game expects one of its files: the session starts (or refuses with a
/// line in its log) within seconds, never waits on the FIFO and never reads a device without end.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    readonly string root = ServiceRun.TempDir();
    string Data => Path.Combine(root, "data");
    string Cache => Path.Combine(root, "cache");
    string Dropped => Path.Combine(root, "dropped.png");

    public void Dispose() => ServiceRun.Delete(root);

    static readonly string[] Files =
    [
        "settings.json", "store/orders.json", "log.txt", "profile/photo.png", "cache picture", "service.json",
        "outbox/feedback.jsonl", "dropped file", DataFolderLock.FileName,
    ];

    static readonly string[] Kinds = ["fifo", "link to /dev/zero", "link to /dev/urandom", "folder"];

    public static TheoryData<string, string> Cases()
    {
        var rows = new TheoryData<string, string>();
        foreach (var f in Files)
            foreach (var k in Kinds) rows.Add(f, k);
        return rows;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsOrRefusesInBoundedTimeAndNeverHangs(string file, string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs and /dev need Linux here");
        Directory.CreateDirectory(Data);
        if (file != "settings.json")
        {
            var preset = new SettingsStore(Path.Combine(Data, "settings.json"));
            LobbyRun.Regular(preset);
            preset.SetString(SettingsKeys.c_photo, "1");
            preset.Flush();
        }
        foreach (var path in PathsOf(file)) Plant(path, kind);

        var run = Task.Run(() => Session(file));
        Assert.True(run.Wait(TimeSpan.FromSeconds(30)), $"the game hung on {file} as a {kind}");
        var (scene, coins, message, log) = run.Result;

        Assert.Equal(SceneNames.Dashboard, scene);
        Assert.Equal(10000, coins);
        Assert.DoesNotContain("crash", log);
        // Saving works: whatever sat in a file's place was set aside, and the settings are a plain file again.
        var settings = Path.Combine(Data, "settings.json");
        Assert.True(File.Exists(settings) && !SafeFile.IsLink(settings), "the settings were not saved");
        Assert.Contains("Coin_value", File.ReadAllText(settings));
        if (file == "service.json" && kind != "folder") Assert.Contains("service.json ignored", log);
        if (file == "dropped file") Assert.Contains(kind == "folder" ? "That is a folder" : "not a picture file", message);
        if (file == "outbox/feedback.jsonl")
        {
            // The feedback went into a plain file; whatever was in its place was moved aside.
            Assert.Equal("", message);
            Assert.True(File.Exists(Path.Combine(Data, file)));
        }
    }

    List<string> PathsOf(string file) => file switch
    {
        "dropped file" => [Dropped],
        // Every picture a drawn session keeps, learnt from a first session elsewhere.
        "cache picture" => CachedNames(),
        _ => [Path.Combine(Data, file)],
    };

    List<string> CachedNames()
    {
        var probe = Path.Combine(root, "probe");
        using (var s = new GameSession(new GameSessionOptions { DataDir = probe, PictureCacheDir = Path.Combine(probe, "cache"), Drawn = true, Seed = 1, Offline = true, FirstScene = SceneNames.Dashboard }))
        {
            s.Start();
            for (int i = 0; i < 30; i++) s.Step(TestGame.Frame);
            // The lobby's pictures are painted ahead on a worker: let it store a few before the session closes.
            SpinWait.SpinUntil(() => Directory.Exists(Path.Combine(probe, "cache")) && Directory.GetFiles(Path.Combine(probe, "cache"), "*.pic").Length >= 3,
                TimeSpan.FromSeconds(30));
        }
        var names = Directory.GetFiles(Path.Combine(probe, "cache"), "*.pic").Select(p => Path.Combine(Cache, Path.GetFileName(p))).ToList();
        Assert.NotEmpty(names);
        File.Copy(Path.Combine(probe, "cache", "build.txt"), Path.Combine(Directory.CreateDirectory(Cache).FullName, "build.txt"));
        return names;
    }

    static void Plant(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "fifo": MakeFifo(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(path, "/dev/urandom"); break;
            case "folder": Directory.CreateDirectory(path); break;
        }
    }

    static void MakeFifo(string path)
    {
        var psi = new ProcessStartInfo("mkfifo") { ArgumentList = { path } };
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>A start as the program makes it: the folder's lock, the log, the session into the lobby; then a drop and a feedback.</summary>
    (string scene, int coins, string message, string log) Session(string file)
    {
        DataFolderLock? folderLock;
        try { folderLock = DataFolderLock.TryAcquire(Data); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { folderLock = null; }
        var log = new EngineLog();
        log.OpenFile(Path.Combine(Data, "log.txt"));
        var lines = new List<string>();
        log.Line += l => { lock (lines) lines.Add(l); };
        string message = "";
        string scene;
        int coins;
        using (var s = new GameSession(new GameSessionOptions
        {
            DataDir = Data, PictureCacheDir = Cache, Drawn = file == "cache picture", Seed = 1, Offline = true, FirstScene = SceneNames.Dashboard,
            Log = log, FolderLock = folderLock,
        }))
        {
            s.Start();
            for (int i = 0; i < 120; i++) s.Step(TestGame.Frame);
            if (file == "dropped file") PlayerPhoto.TryUse(s.World, Dropped, out message);
            if (file == "outbox/feedback.jsonl") FeedbackOutbox.Save(s.World, "me@example.com", "hello", out message);
            scene = s.World.Scenes.ActiveName;
            coins = s.World.Settings.GetInt(SettingsKeys.Coin_value);
        }
        log.Close();
        lock (lines) return (scene, coins, message, string.Join("\n", lines));
    }
}
