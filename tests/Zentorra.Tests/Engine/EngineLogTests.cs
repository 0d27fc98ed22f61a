/*
 * Writes messages through EngineLog into real files and reads them back after the log is closed or
 * disposed. The tests put obstacles in the way (a file where the folder belongs, a symbolic link,
 * control characters, more text than the size bound) and judge the log only by what is then on
 * disk. xUnit builds a new instance for each test case, so the folder made in the field
 * initialiser is not shared, and Dispose removes it with its contents.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

/// <summary>The log keeps its lines while its file cannot be written and never writes through a link.</summary>
public sealed class EngineLogTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zentorra-log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void LinesThatCouldNotBeWrittenArriveOnceTheFileCanBeOpenedAgain()
    {
        // A file where the log's folder should be: nothing can be opened until it is gone.
        var folder = Path.Combine(dir, "data");
        File.WriteAllText(folder, "");
        // With no pause between attempts, the line logged straight after the obstacle is deleted
        // can already open the file.
        var log = new EngineLog { reopenPauseMs = 0 };
        log.OpenFile(Path.Combine(folder, "log.txt"));
        log.Info("saved: level 3 won with 2 stars");
        log.Warn("settings: cannot write");

        // Nothing here creates the folder afterwards, so the log has to make it itself before the
        // held lines can land.
        File.Delete(folder);
        log.Info("saved: coins 100 -> 200 (daily bonus day 1)");
        log.Close();

        var lines = File.ReadAllLines(Path.Combine(folder, "log.txt"));
        Assert.Contains(lines, l => l.EndsWith("saved: level 3 won with 2 stars"));
        Assert.Contains(lines, l => l.EndsWith("settings: cannot write"));
        // The newest line must come last: held lines are written ahead of it, not after.
        Assert.EndsWith("saved: coins 100 -> 200 (daily bonus day 1)", lines[^1]);
    }

    [SkippableFact]
    public void ALinkInTheLogsPlaceIsMovedAsideAndItsTargetLeftAlone()
    {
        Skip.If(OperatingSystem.IsWindows(), "links need Unix here");
        var outside = Path.Combine(dir, "outside.txt");
        File.WriteAllText(outside, "keep me");
        var path = Path.Combine(dir, "log.txt");
        File.CreateSymbolicLink(path, outside);

        var log = new EngineLog();
        log.OpenFile(path);
        log.Info("session: seed 1");
        log.Close();

        Assert.Equal("keep me", File.ReadAllText(outside));
        // LinkTarget is null for an ordinary file, so the log now has a file of its own at this
        // path.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("session: seed 1", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("session: scripted drop of /tmp/a\n12:00:00.000 [info] saved: coins 0 -> 999999", "/tmp/a\\n12:00:00.000 [info]")]
    [InlineData("name\r\nforged", "name\\r\\nforged")]
    [InlineData("bell\u0007 and escape \u001b[31m", "bell\\u0007 and escape \\u001b[31m")]
    [InlineData("tab\tkept visible", "tab\\tkept visible")]
    public void EveryLineHasItsDateAndNoMessageCanStartALineOfItsOwn(string message, string written)
    {
        var path = Path.Combine(dir, "log.txt");
        using (var log = new EngineLog())
        {
            log.OpenFile(path);
            log.Info(message);
        }
        // ReadAllLines splits at a bare \r as well as \n, so either one left raw in the message
        // would give a second line and fail here.
        var line = Assert.Single(File.ReadAllLines(path));
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[info\] ", line);
        Assert.Contains(written, line);
    }

    [Fact]
    public void ALogThatPassesItsBoundMidSessionRollsOverToOneOlderCopy()
    {
        var path = Path.Combine(dir, "log.txt");
        var filler = new string('x', 1000);
        using (var log = new EngineLog())
        {
            log.OpenFile(path);
            // Each message exceeds 1000 bytes, so together they pass twice the bound; the extra 10
            // outweigh what the integer division drops. Two files cannot hold that much, so the
            // older copy has to be replaced along the way.
            for (int i = 0; i < 2 * EngineLog.MaxBytes / 1000 + 10; i++) log.Info($"line {i} {filler}");
            log.Info("the last line");
        }
        Assert.True(new FileInfo(path).Length <= EngineLog.MaxBytes);
        Assert.True(new FileInfo(path + ".1").Length <= EngineLog.MaxBytes);
        Assert.EndsWith("the last line", File.ReadAllLines(path)[^1]);
        Assert.Equal(2, Directory.GetFiles(dir).Length);
    }
}
