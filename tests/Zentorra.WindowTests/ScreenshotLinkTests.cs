/*
 * Plants symbolic links where the game is about to write two screenshots, runs it, and checks that
 * the links' shared target keeps its text. Both pictures must end up as regular files that decode.
 */
namespace Zentorra.Tests.Window;

/// <summary>A screenshot goes through the game's one writer: a link at its name or at its temporary name is never written through.</summary>
public sealed class ScreenshotLinkTests : IDisposable
{
    readonly string dir = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(dir);

    [SkippableFact]
    public void AScreenshotReplacesLinksAtItsNamesAndLeavesTheirTargetsAlone()
    {
        Skip.If(AppRunner.Unavailable is not null, AppRunner.Unavailable);
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "DO NOT CHANGE");
        var shot = Path.Combine(dir, "shots", "lobby.png");
        var other = Path.Combine(dir, "shots", "other.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        // The first screenshot meets a link at its temporary name, the second at its final name,
        // so one run covers both cases.
        File.CreateSymbolicLink(shot + ".tmp", victim);
        File.CreateSymbolicLink(other, victim);

        var (code, output) = AppRunner.Run("--data-dir", Path.Combine(dir, "data"), "--window", "270x480", "--offline",
            "--screenshot", shot, "--screenshot-at", "0.5", "--screenshot", other, "--screenshot-at", "0.6");

        Assert.True(code == 0, output);
        Assert.Equal("DO NOT CHANGE", File.ReadAllText(victim));
        foreach (var png in new[] { shot, other })
        {
            // LinkTarget is null only when the path is not a link, so this shows the link itself
            // was replaced.
            Assert.Null(new FileInfo(png).LinkTarget);
            Assert.True(PngImage.Load(png).Width > 0, $"{png} is no picture");
        }
        // The planted temporary link must be gone as well, not just bypassed.
        Assert.False(File.Exists(shot + ".tmp"));
    }
}
