using System.Text;
using System.Text.Json;
using Zentorra.Engine;

namespace Zentorra.Game.Service;

/// <summary>
/// Where sent feedback goes until there is a channel to deliver it: one JSON line each in the data folder's
/// outbox/feedback.jsonl. Control characters are dropped; a full file is rolled over to one older copy.
/// </summary>
public static class FeedbackOutbox
{
    public const long MaxFileBytes = 1024 * 1024;

    public static string? FilePath(World w) => w.DataDirectory is { } d ? Path.Combine(d, "outbox", "feedback.jsonl") : null;

    /// <summary>Saves one message; false with the reason when it could not be written.</summary>
    public static bool Save(World w, string email, string text, out string problem)
    {
        problem = "";
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ"),
            ["email"] = Clean(email),
            ["text"] = Clean(text),
        });
        if (FilePath(w) is not { } path)
        {
            w.Log.Info("feedback: kept in memory only: " + line);
            return true;
        }
        try
        {
            SafeFile.OwnFolder(Path.GetDirectoryName(path)!, w.Log.Warn);
            using var f = SafeFile.OpenAppend(path, w.Log.Warn);
            if (f.Length > MaxFileBytes)
            {
                f.Dispose();
                RollOver(path);
                using var fresh = SafeFile.OpenAppend(path, w.Log.Warn);
                Append(fresh, path, line);
                return true;
            }
            Append(f, path, line);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            w.Log.Warn("feedback: not saved (" + ex.Message + ")");
            return false;
        }
    }

    static void Append(FileStream f, string path, string line)
    {
        f.Write(Encoding.UTF8.GetBytes(line + "\n"));
        f.Flush(true);
        // A file made just now is only safe from a power cut once its folder entry is on the disk too.
        DirectorySync.Sync(Path.GetDirectoryName(path)!);
    }

    /// <summary>The full file becomes the one older copy; whatever was at the copy's name (even a link) is replaced, not followed.</summary>
    static void RollOver(string path)
    {
        File.Move(path, path + ".1", true);
        DirectorySync.Sync(Path.GetDirectoryName(path)!);
    }

    /// <summary>The text without control characters (the form has already turned line breaks and tabs into "#@#").</summary>
    public static string Clean(string s)
    {
        var b = new StringBuilder(s.Length);
        foreach (var c in s)
            if (!char.IsControl(c)) b.Append(c);
        return b.ToString();
    }
}
