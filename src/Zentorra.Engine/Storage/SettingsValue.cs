using System.Globalization;
using System.Text.Json;

namespace Zentorra.Engine;

/// <summary>Reading the best value out of a saved member of the wrong type.</summary>
public static class SettingsValue
{
    /// <summary>
    /// The whole number a JSON value holds: a number or a number written as text, without its fraction, kept within
    /// 0 to the largest 32-bit value; null for anything else (null, true, a word, a list).
    /// </summary>
    public static int? SalvageInt(string json)
    {
        double number;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var el = doc.RootElement;
            if (el.ValueKind == JsonValueKind.Number) number = el.GetDouble();
            else if (el.ValueKind == JsonValueKind.String && double.TryParse(el.GetString()?.Trim(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var parsed))
                number = parsed;
            else return null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException) { return null; }
        if (double.IsNaN(number)) return null;
        if (number <= 0) return 0;
        return number >= int.MaxValue ? int.MaxValue : (int)Math.Truncate(number);
    }

    /// <summary>A value short enough for one log line.</summary>
    public static string Excerpt(string text) => text.Length <= 80 ? text : text[..80] + $"... ({text.Length} characters)";
}
