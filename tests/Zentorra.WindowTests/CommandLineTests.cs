/*
 * Starts the built game as a separate process and checks what a caller sees: exit code, stdout,
 * stderr and the files left behind. The tests go through Run, which takes optional environment
 * changes and returns the code with both streams kept apart. Across the cases, 0 is a normal end,
 * 1 a game that could not start because of its display or a busy data folder, and 2 a refused
 * request such as a bad option or too few coins. Tests skip when the game has not been built, and
 * those that need files use a fresh temporary folder so runs do not share state.
 */
using System.Diagnostics;

namespace Zentorra.Tests.Window;

/// <summary>The game's command line as a shell sees it: exit codes and one-line messages.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Arguments go in one by one through ArgumentList, so no shell splits them and values that are
    /// empty or hold a newline arrive intact.
    /// </summary>
    static (int code, string stdout, string stderr) Run(Dictionary<string, string?>? env, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(AppRunner.AppDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // A null value leaves the variable out of the child's environment, which is how the
        // no-display test hides the display.
        foreach (var (k, v) in env ?? new()) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both streams are read while the process runs; waiting first could hang once the child
        // fills a pipe that nobody empties.
        var o = p.StandardOutput.ReadToEndAsync();
        var e = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException(); }
        return (p.ExitCode, o.Result, e.Result);
    }

    /// <summary>
    /// The rows cover unknown options, missing or out-of-range values, options that need or exclude
    /// one another, and paths that cannot be written. Rows with a newline inside a value check that
    /// the message still fits on one line.
    /// </summary>
    [SkippableTheory]
    [InlineData("--bogus")]
    [InlineData("--level", "past the last")]
    [InlineData("--level")]
    [InlineData("--autoplay", "2")]
    [InlineData("--device", "huge")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--headless", "--screenshot", "a.png", "--screenshot-at", "1")]
    [InlineData("--store-fail", "--store-cancel")]
    [InlineData("--drop", "photo.png")]
    [InlineData("--headless", "--data-dir", "")]
    [InlineData("--headless", "--data-dir", "/etc/passwd")]
    [InlineData("--headless", "--data-dir", "/etc/passwd/data")]
    [InlineData("--headless", "--report", "/tmp")]
    [InlineData("--headless", "--report", "/etc/passwd/r.jsonl")]
    [InlineData("--headless", "--stats", "/tmp/")]
    [InlineData("--headless", "--stats", "/etc/passwd/s.json")]
    [InlineData("--headless", "--scene", "Dash\nboard")]
    [InlineData("--headless", "--tap", "Play\nBtn", "--tap-at", "1")]
    [InlineData("--headless", "--level", "1\n2")]
    [InlineData("--match", "--level", "3")]
    public void BadOptionsExitWithTwoAndOneLine(params string[] args)
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        // Attribute arguments must be constants, so the row carries a marker that is replaced here
        // by the first level past the catalogue's end, 31 when the last is 30.
        if (args is ["--level", "past the last"]) args[1] = (Zentorra.Game.LevelCatalogue.LastLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (code, stdout, stderr) = Run(null, args);
        Assert.Equal(2, code);
        // Only the ends are trimmed, so a line break inside the message would give two entries and
        // fail.
        Assert.Single(stderr.Trim().Split('\n'));
        Assert.StartsWith("zentorra: ", stderr);
        Assert.Equal("", stdout);
    }

    /// <summary>Each argument list with the exit code and the line it must print (stderr for 2, stdout for 0).</summary>
    [SkippableTheory]
    [InlineData(2, "unknown option \"--levl\"; did you mean --level?", "--levl", "3")]
    [InlineData(2, "unknown option \"--quit-afer\"; did you mean --quit-after?", "--headless", "--quit-afer", "1")]
    [InlineData(2, "unknown option \"--zzzzzz\" (see --help)", "--zzzzzz")]
    [InlineData(2, "--level takes 0 (training) to 30", "--level=31")]
    [InlineData(2, "--window 10x10 is too small: the smallest is 240x400", "--window", "10x10")]
    [InlineData(2, "--window 10x10 is too small: the smallest is 240x400", "--window=10x10")]
    [InlineData(2, "--device 9000x100 is too large: the largest is 8192x8192", "--device", "9000x100")]
    [InlineData(2, "--write-icon \"/etc/passwd/x.png\" lies under the file \"/etc/passwd\"", "--write-icon", "/etc/passwd/x.png")]
    [InlineData(2, "--write-icon \"/tmp/\" is a folder; give a file name", "--write-icon", "/tmp/")]
    [InlineData(2, "--write-icon \"a\\u000ab.png\" contains control characters", "--write-icon", "a\nb.png")]
    [InlineData(2, "--drop \"a\\u000ab.png\" contains control characters", "--headless", "--drop", "a\nb.png", "--drop-at", "1")]
    [InlineData(2, "--drop \"a\\u000ab.png\" contains control characters", "--headless", "--drop=a\nb.png", "--drop-at=1")]
    [InlineData(2, "--autoplay SKILL is between 0 and 1", "--autoplay=3")]
    [InlineData(2, "--headless takes no value (got \"yes\")", "--headless=yes")]
    [InlineData(2, "--report needs a non-empty path", "--headless", "--report=")]
    [InlineData(0, "Usage: Zentorra [options]", "--bogus", "--help")]
    [InlineData(0, "Usage: Zentorra [options]", "--level", "99", "-h")]
    [InlineData(0, "Zentorra {version}", "--version")]
    public void ArgumentListsGiveTheirExitCodeAndLine(int expectedCode, string expectedLine, params string[] args)
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var (code, stdout, stderr) = Run(null, args);
        Assert.Equal(expectedCode, code);
        // A refusal must write to stderr only, with the "zentorra: " prefix, and a success to
        // stdout only. The two --help rows also carry a bad option, which shows that asking for
        // help wins over the error.
        if (expectedCode == 2)
        {
            Assert.Equal("", stdout);
            Assert.Equal("zentorra: " + expectedLine, Assert.Single(stderr.Trim().Split('\n')));
        }
        else
        {
            Assert.Equal("", stderr);
            // Only the first line is compared, since the help goes on for many. The {version}
            // marker is filled from the game's own constant, so a version change needs no edit
            // here.
            Assert.Equal(expectedLine.Replace("{version}", Zentorra.Game.GameVersion.Text), stdout.Split('\n')[0]);
        }
    }

    /// <summary>The help names every option the README's table lists, and the folder rule's variable.</summary>
    [SkippableFact]
    public void HelpListsEveryOptionTheReadmeLists()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var help = Run(null, "--help").stdout;
        var readme = File.ReadAllText(Path.Combine(AppRunner.RepoRoot, "README.md"));
        // Both headings must stay in the README in this order, or the slice throws.
        var table = readme[readme.IndexOf("## Options", StringComparison.Ordinal)..readme.IndexOf("## Exit codes", StringComparison.Ordinal)];
        // The outer pattern takes just the first cell of each table row, so options mentioned in a
        // description are not collected. A row "| --level N | see --seed |" yields --level alone.
        var listed = System.Text.RegularExpressions.Regex.Matches(table, @"^\|[^|]*", System.Text.RegularExpressions.RegexOptions.Multiline)
            .SelectMany(row => System.Text.RegularExpressions.Regex.Matches(row.Value, @"--[a-z][a-z-]*").Select(m => m.Value)).Distinct().ToList();
        // Without this, a changed table layout that matches nothing would let the check below pass
        // on an empty list.
        Assert.NotEmpty(listed);
        Assert.All(listed, option => Assert.Contains(option, help));
        Assert.Contains("XDG_DATA_HOME", help);
    }

    [SkippableFact]
    public void IconFilesForEveryPackagedSize()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var dir = Directory.CreateTempSubdirectory("zentorra-icons-").FullName;
        try
        {
            Assert.Equal(0, Run(null, "--write-icons", dir).code);
            foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
                Assert.Equal((size, size), Zentorra.Game.PngFile.Size(File.ReadAllBytes(Path.Combine(dir, $"zentorra-{size}.png"))));
            var ico = File.ReadAllBytes(Path.Combine(dir, "zentorra.ico"));
            // An ICO file starts with three little-endian 16-bit numbers: 0 reserved, 1 for the
            // icon type, then the image count. Here that count is 6, one fewer than the separate
            // PNG sizes above.
            Assert.Equal(new byte[] { 0, 0, 1, 0, 6, 0 }, ico[..6]);
        }
        finally { Directory.Delete(dir, true); }
    }

    [SkippableFact]
    public void HelpAndVersionExitWithZero()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        Assert.Contains("--autoplay", Run(null, "--help").stdout);
        Assert.StartsWith("Zentorra ", Run(null, "--version").stdout);
    }

    [SkippableFact]
    public void NoDisplayWithoutHeadlessIsOneClearLine()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var dir = Path.Combine(Path.GetTempPath(), "zentorra-nodisplay-" + Guid.NewGuid().ToString("N"));
        // Both variables are dropped, so neither an X11 nor a Wayland display can be found even
        // when the tests run on a desktop.
        var (code, _, stderr) = Run(new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--level", "1", "--data-dir", dir);
        Assert.Equal(1, code);
        Assert.Contains("cannot open a window", stderr);
        // Lines of a .NET stack trace begin with "   at ", so this shows the failure was reported
        // and not thrown out of the program.
        Assert.DoesNotContain("   at ", stderr);
        // The game may stop before it creates the folder, hence the check.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [SkippableTheory]
    [InlineData("--report", "report: cannot write")]
    [InlineData("--stats", "stats: cannot write")]
    public void AReportOrStatsFileOnAFullDeviceIsAWarningNotACrash(string option, string logged)
    {
        // On Linux /dev/full can be opened, but each write to it fails as if the disk had no space
        // left, so the error comes while writing and not from checking the option.
        Skip.IfNot(File.Exists(AppRunner.AppDll) && File.Exists("/dev/full"), "the game is not built or there is no /dev/full");
        var dir = Directory.CreateTempSubdirectory("zentorra-devfull-").FullName;
        try
        {
            var (code, _, stderr) = Run(null, "--headless", "--level", "1", "--quit-after", "3", "--data-dir", dir, option, "/dev/full");
            Assert.Equal(0, code);
            Assert.DoesNotContain("   at ", stderr);
            Assert.Contains(logged, File.ReadAllText(Path.Combine(dir, "log.txt")));
        }
        finally { Directory.Delete(dir, true); }
    }

    [SkippableFact]
    public void ASecondGameOnTheSameDataFolderSaysSoInOneLineAndExitsWithOne()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var dir = Directory.CreateTempSubdirectory("zentorra-busy-").FullName;
        try
        {
            // The test process itself plays the first game by holding the folder's lock while the
            // child starts.
            using (Zentorra.Engine.DataFolderLock.TryAcquire(dir))
            {
                var (code, stdout, stderr) = Run(null, "--headless", "--level", "1", "--quit-after", "3", "--data-dir", dir);
                Assert.Equal(1, code);
                Assert.Equal("", stdout);
                Assert.Contains("already running", Assert.Single(stderr.Trim().Split('\n')));
                // The refused game must not touch the log, which belongs to the one holding the
                // folder.
                Assert.False(File.Exists(Path.Combine(dir, "log.txt")));
            }
            // Once the lock is released, the same command succeeds, so the lock alone caused the
            // refusal.
            Assert.Equal(0, Run(null, "--headless", "--level", "1", "--quit-after", "3", "--data-dir", dir).code);
        }
        finally { Directory.Delete(dir, true); }
    }

    [SkippableFact]
    public void ASettingsFileThatDoesNotDecodeIsKeptAsideAndTheLogSaysSo()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var dir = Directory.CreateTempSubdirectory("zentorra-latin1-").FullName;
        try
        {
            // Casting each character to a byte writes é as the single byte E9, which is not valid
            // UTF-8 before a quote mark.
            var latin1 = "{\"c_name\":\"Jos\xe9\",\"Coin_value\":5}".Select(c => (byte)c).ToArray();
            File.WriteAllBytes(Path.Combine(dir, "settings.json"), latin1);
            // The second run shows that the first left settings that can be read: a second failure
            // would set aside another file, and Assert.Single below would see two.
            for (int run = 0; run < 2; run++)
            {
                var (code, _, stderr) = Run(null, "--headless", "--scene", "Dashboard", "--quit-after", "3", "--data-dir", dir);
                Assert.Equal(0, code);
                Assert.DoesNotContain("crashed", stderr);
            }
            // The file set aside must match byte for byte, so the player's data can still be
            // recovered from it.
            Assert.Equal(latin1, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"))));
            Assert.Contains("could not be read", File.ReadAllText(Path.Combine(dir, "log.txt")));
        }
        finally { Directory.Delete(dir, true); }
    }

    [SkippableFact]
    public void StatsTellTheLiveObjectsAndTheHeapLeftAtExit()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var dir = Path.Combine(Path.GetTempPath(), "zentorra-stats-" + Guid.NewGuid().ToString("N"));
        try
        {
            var stats = Path.Combine(dir, "stats.json");
            // Neither the stats folder nor the data folder exists yet; the game has to create
            // both.
            var (code, _, stderr) = Run(null, "--headless", "--level", "1", "--autoplay", "--seed", "2", "--quit-after", "20", "--data-dir", Path.Combine(dir, "data"), "--stats", stats);
            Assert.True(code == 0, stderr);
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(stats));
            var root = doc.RootElement;
            // The ranges are wide on purpose: they catch a missing or absurd figure without
            // failing on ordinary changes to the scene or the runtime.
            Assert.InRange(root.GetProperty("objects").GetInt32(), 100, 5000);
            Assert.InRange(root.GetProperty("managedHeapMb").GetDouble(), 0.5, 500);
            Assert.True(root.TryGetProperty("frames", out _), "the frame figures are gone");
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    /// <summary>A match started from the command line needs the stake like the lobby's button; below it nothing is taken.</summary>
    [SkippableTheory]
    [InlineData(499, 2)]
    [InlineData(500, 0)]
    public void MatchFromTheCommandLineNeedsTheStake(int coins, int exitCode)
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        var data = Path.Combine(Path.GetTempPath(), "zentorra-cli-match-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // Today's bonus is claimed: a match asked for waits for a bonus card still to be claimed.
            string today = DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
            File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"Coin_value\":{coins},\"DB_LAST\":\"{today}\",\"DB_DAY\":1}}");
            // The seven seconds must be long enough for the stake to be taken and saved before the
            // game quits.
            var (code, _, stderr) = Run(null, "--headless", "--data-dir", data, "--match", "--quit-after", "7");
            Assert.Equal(exitCode, code);
            using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
            // With 499 coins the start is refused and the balance stays at 499; with 500 the whole
            // balance goes as the stake and 0 is saved.
            Assert.Equal(exitCode == 2 ? 499 : 0, saved.RootElement.GetProperty("Coin_value").GetInt32());
            if (exitCode == 2) Assert.Equal("zentorra: --match needs 500 coins for the stake; the balance is 499", stderr.Trim());
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
