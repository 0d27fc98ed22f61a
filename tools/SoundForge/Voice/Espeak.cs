/*
 * Starts espeak-ng as a child process and captures its exit code and both output streams. Speak
 * has it write a WAV file to the temp folder, loads that and removes it; IsAvailable only asks for
 * the version. Both go through Run, which lets the exception from a failed start reach its caller.
 */
using System.Diagnostics;
using SoundForge.Audio;

namespace SoundForge.Voice;

/// <summary>Runs the espeak-ng command-line synthesiser and reads back what it wrote.</summary>
public static class Espeak
{
    public const string Executable = "espeak-ng";

    /// <summary>True when espeak-ng can be started on this machine.</summary>
    public static bool IsAvailable(out string version)
    {
        version = "";
        try
        {
            var (code, output, _) = Run(["--version"]);
            version = output.Trim();
            return code == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for example because it
            // is not installed; version stays empty.
            return false;
        }
    }

    /// <summary>Speaks <paramref name="text"/> into a temporary WAV file and returns the samples.</summary>
    public static Signal Speak(string text, SpeechSettings settings)
    {
        string temp = Path.Combine(Path.GetTempPath(), $"soundforge-{Environment.ProcessId}-{Guid.NewGuid():N}.wav");
        try
        {
            var (code, _, error) = Run(
            [
                "-v", settings.Voice,
                "-s", settings.WordsPerMinute.ToString(),
                "-p", settings.Pitch.ToString(),
                "-a", settings.Amplitude.ToString(),
                "-g", "0",
                "-z",
                "-w", temp,
                text,
            ]);
            // An exit code of 0 is not enough: without the file there is nothing to read.
            if (code != 0 || !File.Exists(temp))
                throw new InvalidOperationException($"espeak-ng failed for \"{text}\" (exit {code}): {error.Trim()}");
            return WavFile.Read(temp).Signal;
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static (int code, string output, string error) Run(IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList escapes each item, so text with spaces or quotes arrives as one argument.
        foreach (string a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start espeak-ng");
        // Both pipes are read while the program runs. If one filled up unread, the program would
        // block and WaitForExit would never return.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
