/*
 * Runs an external dialog program and turns its exit code and standard output into a path, null or
 * an exception. Locate searches PATH for the executable, whose path the constructor then takes;
 * the program name selects the argument form and labels errors.
 */
using System.Diagnostics;
using Zentorra.Game;

namespace Zentorra.App;

/// <summary>
/// zenity or kdialog as the chooser: started with an argument list (never through a shell, so no file or title can
/// become a command), its answer read from its output. Exit 0 is a choice, 1 the player closing it.
/// </summary>
internal sealed class DialogProgramChooser(string program, string path) : IFileChooser
{
    public string Name => program;

    public static string? Locate(string program)
    {
        // An unset PATH yields no directories, so the result is null; otherwise the earliest
        // directory holding the file wins.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// kdialog wants patterns before the label ("*.png *.PNG ...|Pictures (PNG, JPEG)"); any other
    /// name gets zenity's form, label first.
    /// </summary>
    public IReadOnlyList<string> Arguments(string title) => program == "kdialog"
        ? ["--title", title, "--getopenfilename", Home(), string.Join(' ', PictureFilter.Globs) + "|" + PictureFilter.Label]
        : ["--file-selection", "--title=" + title, "--file-filter=" + PictureFilter.Label + " | " + string.Join(' ', PictureFilter.Globs)];

    static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } h ? h : "/";

    public async Task<string?> PickPicture(string title, CancellationToken cancel)
    {
        var psi = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in Arguments(title)) psi.ArgumentList.Add(a);
        Process p;
        // A failed start becomes ChooserUnavailableException, which lets ChooserChain try the next
        // chooser; the IOException below ends the chain instead.
        try { p = Process.Start(psi) ?? throw new ChooserUnavailableException("it did not start"); }
        catch (System.ComponentModel.Win32Exception ex) { throw new ChooserUnavailableException(ex.Message); }
        using (p)
        {
            // Both reads start before the wait, since a child blocked on a full pipe would never
            // exit.
            var output = p.StandardOutput.ReadToEndAsync(cancel);
            var errors = p.StandardError.ReadToEndAsync(cancel);
            try { await p.WaitForExitAsync(cancel).ConfigureAwait(false); }
            catch (OperationCanceledException)
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            if (p.ExitCode == 1) return null;
            if (p.ExitCode != 0) throw new IOException($"{program} ended with {p.ExitCode}: {(await errors.ConfigureAwait(false)).Trim()}");
            // Only trailing line breaks go, so spaces in a file name survive.
            var chosen = (await output.ConfigureAwait(false)).TrimEnd('\n', '\r');
            return chosen.Length == 0 ? null : chosen;
        }
    }
}
