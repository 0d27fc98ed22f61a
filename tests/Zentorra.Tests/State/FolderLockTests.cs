using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

/// <summary>One game per data folder, whatever a second game or a hand in the folder does while the first one runs.</summary>
public sealed class FolderLockTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    GameSessionOptions Options => new() { DataDir = dir, Level = 1, Offline = true };

    /// <summary>What used to let a second game in: the lock file taken away or replaced under the first game.</summary>
    public static TheoryData<string> Tampering => new() { "deleted", "a folder", "unreadable", "a link" };

    [SkippableTheory]
    [MemberData(nameof(Tampering))]
    public void ASecondGameIsRefusedWhateverHappensToFilesInTheFolder(string what)
    {
        Skip.If(OperatingSystem.IsWindows(), "the folder lock is Unix's");
        var lockFile = Path.Combine(dir, DataFolderLock.FileName);
        File.WriteAllText(lockFile, "");
        using var first = new GameSession(Options);
        File.Delete(lockFile);
        switch (what)
        {
            case "a folder": Directory.CreateDirectory(lockFile); break;
            case "unreadable" when !OperatingSystem.IsWindows(): File.WriteAllText(lockFile, ""); File.SetUnixFileMode(lockFile, UnixFileMode.None); break;
            case "a link": File.CreateSymbolicLink(lockFile, "/nonexistent"); break;
        }
        var busy = Assert.Throws<DataFolderBusyException>(() => new GameSession(Options));
        Assert.Contains("already running", busy.Message);
        Assert.Null(busy.Why);
    }

    [SkippableFact]
    public void AGameWhoseFolderIsReplacedStopsSavingAndSaysSo()
    {
        Skip.If(!OperatingSystem.IsLinux(), "the open folder's path is read from /proc");
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir, presetSettings: LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        g.World.Settings.SetInt(SettingsKeys.Coin_value, 20_000);
        g.Step();
        // The folder is moved away and a new one made in its place, where a second game now runs.
        Directory.Move(dir, dir + "-old");
        try
        {
            Directory.CreateDirectory(dir);
            using (var second = new GameSession(Options))
            {
                second.World.Settings.SetInt(SettingsKeys.Coin_value, 3);
                second.World.Settings.Flush();
            }
            g.World.Settings.SetInt(SettingsKeys.Coin_value, 25_000);
            g.Seconds(1f);
            Assert.NotNull(g.World.Settings.StopReason);
            Assert.True(g.World.Settings.SavesFailing);
            // (The second session in this process reset the static instances; the notice is found by name.)
            var notice = g.World.Find("SaveNoticeCanvas")!.GetComponent<SaveProblemNotice>()!;
            Assert.Equal(SaveProblemNotice.LockLostMessage, notice.label!.text);
            Assert.Equal(1f, notice.toast!.transform.localScale.X);
            // Neither folder got the first game's later change.
            Assert.Equal(3, new SettingsStore(Path.Combine(dir, "settings.json")).GetInt(SettingsKeys.Coin_value));
            Assert.Equal(20_000, new SettingsStore(Path.Combine(dir + "-old", "settings.json")).GetInt(SettingsKeys.Coin_value));
        }
        finally { ServiceRun.Delete(dir + "-old"); }
    }

    [Fact]
    public void AFolderThatCannotBeLockedRefusesTheRunWithItsReason()
    {
        var notAFolder = Path.Combine(dir, "file");
        File.WriteAllText(notAFolder, "");
        var refused = Assert.Throws<DataFolderBusyException>(() => new GameSession(new GameSessionOptions { DataDir = notAFolder, Level = 1, Offline = true }));
        Assert.NotNull(refused.Why);
        Assert.StartsWith("cannot lock the data folder", refused.Message);
    }
}
