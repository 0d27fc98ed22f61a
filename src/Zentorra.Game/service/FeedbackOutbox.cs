using System.Text;
using System.Text.Json;
using Zentorra.Engine;

namespace Zentorra.Game;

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
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes) File.Move(path, path + ".1", true);
            using var f = new FileStream(path, FileMode.Append, FileAccess.Write);
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            f.Write(bytes);
            f.Flush(true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            w.Log.Warn("feedback: not saved (" + ex.Message + ")");
            return false;
        }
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
