using System.Text;
using System.Text.Json;

namespace Zentorra.Game;

/// <summary>
/// The saved career progress: {"data":[{"ID":0,"star":0,"level":1,"active":"true"}, ...]}.
/// The fresh map writes "active" as strings, later saves as booleans; numbers may come quoted.
/// </summary>
public static class LevelMapFormat
{
    /// <summary>One record per career level.</summary>
    public static int Levels => LevelCatalogue.LastLevel;

    public static string Fresh()
    {
        var sb = new StringBuilder("{\"data\":[");
        for (int i = 0; i < Levels; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append("{\"ID\":").Append(i).Append(",\"star\":0,\"level\":").Append(i + 1)
              .Append(",\"active\":\"").Append(i == 0 ? "true" : "false").Append("\"}");
        }
        return sb.Append("]}").ToString();
    }

    public static string Write(IReadOnlyList<GS.LevelInfo> levels)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteStartArray("data");
            for (int i = 0; i < levels.Count; i++)
            {
                w.WriteStartObject();
                w.WriteNumber("ID", i);
                w.WriteNumber("star", levels[i].star);
                w.WriteNumber("level", levels[i].level);
                w.WriteBoolean("active", levels[i].active);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>How reading went: every entry read, some repaired from the fresh map, or nothing readable.</summary>
    public enum Outcome { Intact, Repaired, Unreadable }

    /// <summary>
    /// Reads a saved map. Entries that cannot be read take their fresh values; an entry is matched to its level
    /// by its "level" member when it has a sound one, else by its position. Level 1 is always open, and so is
    /// every level below the highest open one (winning a level is the only way to open the next).
    /// </summary>
    public static (List<GS.LevelInfo> levels, Outcome outcome) Read(string text) => ReadJson(text);

    /// <summary>
    /// Reads map JSON of any shape: the saved {"data":[...]} object, a bare array of level records, or an object
    /// whose members are level records. Anything else is unreadable.
    /// </summary>
    public static (List<GS.LevelInfo> levels, Outcome outcome) ReadJson(string json)
    {
        var result = FreshList();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return (result, Outcome.Unreadable);
        }
        using (doc)
        {
            var root = doc.RootElement;
            bool repaired = true;
            IEnumerable<JsonElement> records;
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Array)
            {
                records = data.EnumerateArray();
                repaired = data.GetArrayLength() != Levels;
            }
            else if (root.ValueKind == JsonValueKind.Array) records = root.EnumerateArray();
            else if (root.ValueKind == JsonValueKind.Object && root.EnumerateObject().Any(m => m.Value.ValueKind == JsonValueKind.Object))
                records = root.EnumerateObject().Select(m => m.Value);
            else return (result, Outcome.Unreadable);
            repaired |= !ReadRecords(records, result);
            repaired |= OpenUpToHighest(result);
            return (result, repaired ? Outcome.Repaired : Outcome.Intact);
        }
    }

    /// <summary>Fills <paramref name="result"/> from the records; false when any was missing or damaged.</summary>
    static bool ReadRecords(IEnumerable<JsonElement> records, List<GS.LevelInfo> result)
    {
        bool intact = true;
        var seen = new bool[Levels];
        int position = 0;
        foreach (var el in records)
        {
            int pos = position++;
            if (el.ValueKind != JsonValueKind.Object) { intact = false; continue; }
            int? level = Int(el, "level");
            int index = level >= 1 && level <= Levels ? level.Value - 1 : pos;
            if (index < 0 || index >= Levels || seen[index]) { intact = false; continue; }
            int? star = Int(el, "star");
            bool? active = Bool(el, "active");
            if (star is null || star < 0 || star > 3 || active is null || level is null) intact = false;
            seen[index] = true;
            var entry = result[index];
            if (star is >= 0 and <= 3) entry.star = star.Value;
            if (active is bool a) entry.active = a;
        }
        for (int i = 0; i < Levels; i++) if (!seen[i]) intact = false;
        return intact;
    }

    /// <summary>Opens level 1 and every level below the highest open one; true when anything changed.</summary>
    static bool OpenUpToHighest(List<GS.LevelInfo> levels)
    {
        int highest = 0;
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].active) highest = i;
        bool changed = false;
        for (int i = 0; i <= highest; i++)
        {
            if (levels[i].active) continue;
            levels[i].active = true;
            changed = true;
        }
        return changed;
    }

    public static List<GS.LevelInfo> FreshList()
    {
        var list = new List<GS.LevelInfo>(Levels);
        for (int i = 0; i < Levels; i++) list.Add(new GS.LevelInfo { id = i, star = 0, level = i + 1, active = i == 0 });
        return list;
    }

    static string? Raw(JsonElement el, string name)
    {
        if (!el.TryGetProperty(name, out var v)) return null;
        var text = v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
        return text?.Trim(BasicStuff.trim_char_arry);
    }

    static int? Int(JsonElement el, string name) => int.TryParse(Raw(el, name), out var n) ? n : null;

    static bool? Bool(JsonElement el, string name) => bool.TryParse(Raw(el, name), out var b) ? b : null;
}
