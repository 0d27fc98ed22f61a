/*
 * Starts real games on a throwaway data folder and checks what survives on disk and what the
 * player is shown when saving is obstructed. The tests drive play through TestGame or open a
 * GameSession directly, then judge the result from the folder's own files, since a value held in
 * memory says nothing about a save. A FillingDisk whose Full flag is switched during the run
 * stands in for a disk without space. Each game has to be closed before the folder is deleted or
 * opened by another.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

/// <summary>What the player keeps when the disk fills up, another game holds the folder, or links are planted in it.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zentorra-trouble-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Needs a fresh game, because the loop index is compared with the total number of shots: after
    /// arrow 0 it waits for one shot, after arrow 1 for two. It stops early once a result exists,
    /// so a level won in three arrows shoots no fourth.
    /// </summary>
    static void WinLevel(TestGame g)
    {
        for (int arrow = 0; arrow < 5 && g.Results.Count == 0; arrow++)
        {
            g.ShootAt(Vector2.Zero);
            g.Until(() => g.Shots.Count > arrow, 20f, "the arrow to score");
        }
        Assert.True(Assert.Single(g.Results).Won);
    }

    static bool LevelTwoOpenOnDisk(string dir)
    {
        var path = Path.Combine(dir, "settings.json");
        if (!File.Exists(path)) return false;
        // A newly built store reads the file itself, so a win that is still only in the running
        // game's memory does not count. Index 1 is level two.
        var (levels, _) = LevelMapFormat.Read(new SettingsStore(path).GetString(SettingsKeys.LevelMap));
        return levels[1].active;
    }

    [Fact]
    public void AWinOnAFullDiskIsToldOnceAndSavedWhenSpaceReturns()
    {
        var disk = new FillingDisk { Full = true };
        using var g = new TestGame(level: 1, dataDir: dir, files: disk);
        WinLevel(g);
        g.Seconds(0.5f);

        var notice = SaveProblemNotice.Inst!;
        Assert.True(notice.Shown);
        Assert.Equal(1f, notice.toast!.transform.localScale.X);
        Assert.Equal(g.World.UI.Canvases.Max(c => c.sortingOrder), notice.GetComponent<Canvas>()!.sortingOrder);
        Assert.False(LevelTwoOpenOnDisk(dir));
        // Counted before the wait, so a higher number afterwards proves retries without the test
        // changing anything. The notice meanwhile shrinks to scale 0 although saving still fails.
        int failed = disk.FailedWrites;
        g.Seconds(20f);
        Assert.True(disk.FailedWrites > failed, "the store keeps trying while the disk is full");
        Assert.Equal(0f, notice.toast.transform.localScale.X);

        disk.Full = false;
        g.Seconds(16f);
        Assert.True(LevelTwoOpenOnDisk(dir));
        Assert.False(g.World.Settings.SavesFailing);
        Assert.Contains("saved again", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Theory]
    [InlineData(SceneNames.Dashboard)]
    [InlineData(SceneNames.StartLevelOffline)]
    public void TheNoticeShowsOverTheLobbyAndOverPlay(string scene)
    {
        var disk = new FillingDisk { Full = true };
        using var g = new TestGame(level: scene == SceneNames.Dashboard ? null : 1, scene: scene, dataDir: dir, files: disk);
        g.Seconds(1f);
        var notice = SaveProblemNotice.Inst!;
        Assert.True(notice.Shown);
        Assert.Equal(1f, notice.toast!.transform.localScale.X);
        Assert.True(notice.GetComponent<Canvas>()!.sortingOrder > g.World.UI.Canvases.Where(c => c != notice.GetComponent<Canvas>()).Max(c => c.sortingOrder));
        Assert.Contains(notice.label!.text, SaveProblemNotice.Message);
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstCloses()
    {
        var options = new GameSessionOptions { DataDir = dir, Level = 1, Offline = true };
        // Not a using declaration: it must be disposed halfway, before the third session opens the
        // same folder.
        var first = new GameSession(options);
        try
        {
            var busy = Assert.Throws<DataFolderBusyException>(() => new GameSession(options));
            Assert.Contains("already running", busy.Message);
        }
        finally { first.Dispose(); }
        using var again = new GameSession(options);
        Assert.NotNull(again.World);
    }

    [SkippableFact]
    public void ALinkedOfflineRecordIsReplacedByAFileAndItsTargetIsLeftAlone()
    {
        Skip.If(OperatingSystem.IsWindows(), "links need Unix here");
        // Placed beside the data folder, out of reach of the recursive delete in Dispose, hence
        // its own cleanup in the finally block.
        var outside = Path.Combine(dir, "..", Path.GetFileName(dir) + "-outside.txt");
        File.WriteAllText(outside, "keep me");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "OfflineStoring"));
            File.CreateSymbolicLink(Path.Combine(dir, "OfflineStoring", "OfflineData.json"), outside);
            using (var g = new TestGame(level: 1, dataDir: dir)) g.Step(2);
            Assert.Equal("keep me", File.ReadAllText(outside));
            var record = new FileInfo(Path.Combine(dir, "OfflineStoring", "OfflineData.json"));
            Assert.Null(record.LinkTarget);
            Assert.Contains("pomvel", File.ReadAllText(record.FullName));
        }
        finally { File.Delete(outside); }
    }
}
