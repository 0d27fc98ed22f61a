using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

/// <summary>
/// What a player sees as one change reaches the disk in one write: every file a kill could leave between two
/// writes is checked, and a purchase is only closed once its coins are on disk.
/// </summary>
public sealed class OneSaveTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    string Settings => Path.Combine(dir, "settings.json");

    [Fact]
    public void AWonMatchWritesItsCountersAndItsPrizeTogether()
    {
        var disk = new RecordingDisk();
        using var g = ServiceRun.Lobby(dir, online: false, files: disk, preset: s => s.SetInt(SettingsKeys.Coin_value, 10_000));
        ServiceRun.UntilIn(g);
        g.Tap("MatchBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 10f, "the match");
        MatchRun.PlayOut(g, playerWins: true);
        int final = ServiceRun.Coins(g);
        Assert.Equal(10_000 - 500 + MatchEnding.Prize, final);
        // Every file a kill could have left: a counted win always comes with its prize.
        var counted = disk.Settings.Where(f => RecordingDisk.Int(f, SettingsKeys.win_count) == 1).ToList();
        Assert.NotEmpty(counted);
        Assert.All(counted, f => Assert.Equal(final, RecordingDisk.Int(f, SettingsKeys.Coin_value)));
        Assert.All(disk.Settings, f => Assert.Equal(RecordingDisk.Int(f, SettingsKeys.win_count) ?? 0, (RecordingDisk.Int(f, SettingsKeys.total_count) ?? 0)));
        Assert.Contains("saved: match won (wins 1, losses 0)", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void APurchaseWhoseCoinsCannotBeSavedStaysOpenAndIsCreditedOnceAtTheNextStart()
    {
        var orders = Path.Combine(dir, "store", "orders.json");
        var disk = new RecordingDisk();
        using (var g = ServiceRun.Lobby(dir, files: disk))
        {
            ServiceRun.UntilIn(g);
            var log = Path.Combine(dir, "log.txt");
            int logged = File.ReadAllText(log).Length;
            disk.Full = true;
            LobbyRun.TapAndSettle(g, "btn_Add");
            g.Tap("BuyPack2");
            g.Seconds(0.5f);
            g.Tap("SheetBuy");
            g.Until(() => ServiceRun.Coins(g) == 11_750, 3f, "the credit in memory");
            g.Seconds(2f);
            Assert.True(g.World.Settings.SavesFailing);
            // The coins are not on disk, so the order is not closed.
            Assert.Contains("\"consumed\":false", File.ReadAllText(orders));
            // A "saved:" line only for what reached the file.
            Assert.DoesNotContain("saved: coins", File.ReadAllText(log)[logged..]);
        }
        // Closed while the disk was still full: the file holds the old balance, the order is still owned.
        Assert.Equal(10_000, new SettingsStore(Settings).GetInt(SettingsKeys.Coin_value));

        for (int start = 0; start < 2; start++)
        {
            using var g = ServiceRun.Lobby(dir);
            ServiceRun.UntilIn(g);
            g.Seconds(1f);
            Assert.Equal(11_750, ServiceRun.Coins(g));
        }
        Assert.Equal(11_750, new SettingsStore(Settings).GetInt(SettingsKeys.Coin_value));
        Assert.DoesNotContain("\"consumed\":false", File.ReadAllText(orders));
    }

    [Fact]
    public void APurchaseSavedLateInTheRunIsClosedOnceTheDiskTakesItsCoins()
    {
        var orders = Path.Combine(dir, "store", "orders.json");
        var disk = new RecordingDisk();
        using var g = ServiceRun.Lobby(dir, files: disk);
        ServiceRun.UntilIn(g);
        disk.Full = true;
        LobbyRun.TapAndSettle(g, "btn_Add");
        g.Tap("BuyPack2");
        g.Seconds(0.5f);
        g.Tap("SheetBuy");
        g.Seconds(2f);
        Assert.Contains("\"consumed\":false", File.ReadAllText(orders));
        disk.Full = false;
        g.Seconds(20f);
        Assert.False(g.World.Settings.SavesFailing);
        Assert.Equal(11_750, new SettingsStore(Settings).GetInt(SettingsKeys.Coin_value));
        Assert.DoesNotContain("\"consumed\":false", File.ReadAllText(orders));
    }

    /// <summary>A settings file that exists but cannot be read is a save problem, never a fresh start written over it.</summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableSettingsFileIsLeftAloneAndThePlayerIsTold(bool realPermissions)
    {
        if (realPermissions)
        {
            Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
            // Root reads a file of mode 000 all the same; the other row covers it through the disk seam.
            Skip.If(Environment.UserName == "root", "root ignores mode 000");
        }
        var before = new SettingsStore(Settings);
        LobbyRun.Regular(before);
        before.SetInt(SettingsKeys.Coin_value, 54_321);
        before.Flush();
        var bytes = File.ReadAllBytes(Settings);
        var disk = new RecordingDisk { Unreadable = !realPermissions };
        if (realPermissions && !OperatingSystem.IsWindows()) File.SetUnixFileMode(Settings, UnixFileMode.None);
        try
        {
            using var g = new TestGame(level: 1, dataDir: dir, files: disk);
            g.Seconds(1f);
            Assert.True(g.World.Settings.SavesFailing);
            Assert.True(SaveProblemNotice.Inst!.Shown);
            Assert.Equal(1f, SaveProblemNotice.Inst.toast!.transform.localScale.X);
            g.World.Settings.SetInt(SettingsKeys.c_purchase, 3);
            g.Seconds(30f);
        }
        finally
        {
            if (realPermissions && !OperatingSystem.IsWindows()) File.SetUnixFileMode(Settings, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal(bytes, File.ReadAllBytes(Settings));
        Assert.Empty(disk.Settings);
    }

    /// <summary>A folder left where the temporary file goes is moved aside once; saves go on.</summary>
    [Fact]
    public void AFolderAtTheTemporaryFileDoesNotStopSaving()
    {
        var preset = new SettingsStore(Settings);
        LobbyRun.Regular(preset);
        preset.Flush();
        Directory.CreateDirectory(Settings + ".tmp");
        File.WriteAllText(Path.Combine(Settings + ".tmp", "inside.txt"), "kept");
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir);
        LobbyRun.UntilIn(g);
        g.World.Settings.SetInt(SettingsKeys.Coin_value, 777);
        g.Step();
        Assert.False(g.World.Settings.SavesFailing);
        Assert.Equal(777, new SettingsStore(Settings).GetInt(SettingsKeys.Coin_value));
        var aside = Assert.Single(Directory.GetDirectories(dir, "settings.json.tmp.folder-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
    }
}
