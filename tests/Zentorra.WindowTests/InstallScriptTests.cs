/*
 * Runs the package's shell scripts against a throwaway home folder and checks the files they leave
 * behind. The constructor builds a small package and a home that already holds another program's
 * menu entry and a settings file, all under one temporary root that Dispose removes. xUnit makes a
 * new instance for each test and each theory row, so no run sees another's files. Sh runs a script
 * with a bare environment and returns its exit code and text, and Listing records the home's
 * contents so that before and after can be compared.
 */
using System.Diagnostics;

namespace Zentorra.Tests.Window;

/// <summary>
/// The Linux package's install.sh and uninstall.sh on a small stand-in package: the entry names where the program
/// went, and the uninstaller takes away exactly what was written, leaving the saves and the player's own files.
/// </summary>
public sealed class InstallScriptTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("zentorra-install-").FullName;
    string Home => Path.Combine(root, "home");
    string Package => Path.Combine(root, "pkg");

    public InstallScriptTests()
    {
        var tools = Path.Combine(AppRunner.RepoRoot, "tools", "package");
        Directory.CreateDirectory(Path.Combine(Package, "zentorra", "assets", "fonts"));
        Directory.CreateDirectory(Path.Combine(Package, "icons"));
        File.WriteAllText(Path.Combine(Package, "zentorra", "Zentorra"), "#!/bin/sh\necho \"ran $*\"\n");
        File.WriteAllText(Path.Combine(Package, "zentorra", "assets", "fonts", "a.ttf"), "font");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(Package, "zentorra", "Zentorra"), (UnixFileMode)0b111_101_101);
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 }) File.WriteAllText(Path.Combine(Package, "icons", $"zentorra-{size}.png"), "png");
        foreach (var script in new[] { "install.sh", "uninstall.sh" }) File.Copy(Path.Combine(tools, script), Path.Combine(Package, script));
        // The player already has a menu folder and saves of their own.
        Directory.CreateDirectory(Path.Combine(Home, ".local", "share", "applications"));
        File.WriteAllText(Path.Combine(Home, ".local", "share", "applications", "editor.desktop"), "[Desktop Entry]");
        Directory.CreateDirectory(Path.Combine(Home, ".local", "share", "Zentorra"));
        File.WriteAllText(Path.Combine(Home, ".local", "share", "Zentorra", "settings.json"), "{\"Coin_value\":12345}");
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    (int code, string output) Sh(string script, params string[] args)
    {
        var psi = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(script);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Clearing comes first, so the script sees only the HOME and PATH set below. A variable
        // inherited from the developer's session could otherwise send the install outside the
        // temporary home.
        psi.Environment.Clear();
        psi.Environment["HOME"] = Home;
        psi.Environment["PATH"] = "/usr/bin:/bin";
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    /// <summary>
    /// Paths are relative and sorted ordinally, so two listings compare equal whatever order the
    /// file system returns. Folders are listed too, so an empty one left behind also counts as a
    /// difference; file contents are not compared.
    /// </summary>
    List<string> Listing() => Directory.EnumerateFileSystemEntries(Home, "*", SearchOption.AllDirectories)
        .Select(p => Path.GetRelativePath(Home, p)).Order(StringComparer.Ordinal).ToList();

    [SkippableTheory]
    [InlineData(null)]
    [InlineData("opt/Zentorra Games/zentorra")]
    public void InstallThenUninstallLeavesOnlyWhatWasThereBefore(string? prefix)
    {
        Skip.IfNot(File.Exists("/bin/sh") && OperatingSystem.IsLinux(), "needs a POSIX shell");
        var before = Listing();
        // The null row passes no argument and expects the script's default place under HOME. The
        // other row gives a folder outside Home with a space in its path, which reaches the script
        // as one argument.
        string? target = prefix is null ? null : Path.Combine(root, prefix);
        var (code, output) = target is null ? Sh(Path.Combine(Package, "install.sh")) : Sh(Path.Combine(Package, "install.sh"), target);
        Assert.True(code == 0, output);

        // The default folder is "zentorra" in lower case, while the saves sit beside it in
        // "Zentorra"; on a case-sensitive file system these are two folders, and only the first
        // may go.
        string installed = target ?? Path.Combine(Home, ".local", "share", "zentorra");
        var entry = File.ReadAllLines(Path.Combine(Home, ".local", "share", "applications", "zentorra.desktop"));
        var exec = Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // The quotes are part of the expected text: without them the space in "Zentorra Games"
        // would split the command.
        Assert.Equal($"Exec=\"{Path.Combine(installed, "Zentorra")}\"", exec);
        Assert.DoesNotContain(entry, l => l.Contains(Package, StringComparison.Ordinal));
        Assert.Contains("Icon=zentorra", entry);
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
            Assert.True(File.Exists(Path.Combine(Home, ".local", "share", "icons", "hicolor", $"{size}x{size}", "apps", "zentorra.png")));
        Assert.True(File.Exists(Path.Combine(installed, "assets", "fonts", "a.ttf")));

        // Moving the unpacked package away does not break what was installed.
        Directory.Delete(Package, true);
        (code, output) = Sh(Path.Combine(installed, "uninstall.sh"));
        Assert.True(code == 0, output);
        Assert.Equal(before, Listing());
        // Listing covers only Home, so a target outside it needs its own check.
        if (target != null) Assert.False(Directory.Exists(target));
        Assert.Equal("{\"Coin_value\":12345}", File.ReadAllText(Path.Combine(Home, ".local", "share", "Zentorra", "settings.json")));
    }

    [SkippableFact]
    public void AFileThePlayerPutInTheProgramFolderKeepsItAndTheUninstallerLeavesIt()
    {
        Skip.IfNot(File.Exists("/bin/sh") && OperatingSystem.IsLinux(), "needs a POSIX shell");
        Assert.Equal(0, Sh(Path.Combine(Package, "install.sh")).code);
        var installed = Path.Combine(Home, ".local", "share", "zentorra");
        File.WriteAllText(Path.Combine(installed, "my-notes.txt"), "mine");
        Assert.Equal(0, Sh(Path.Combine(installed, "uninstall.sh")).code);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(installed, "my-notes.txt")));
        // Comparing the whole folder shows both halves at once: the player's note stayed and the
        // installed files, the uninstaller among them, are gone.
        Assert.Equal(["my-notes.txt"], Directory.GetFileSystemEntries(installed).Select(Path.GetFileName));
    }
}
