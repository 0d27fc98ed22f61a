/*
 * Turns the text of the service file into an immutable record, or into null plus a reason. Parse
 * walks the top-level members and hands each known one to its reader, which returns a copy of the
 * record with its own properties set, so the order of members in the file does not matter. The
 * readers report a bad value by throwing FormatException; Parse catches it, so a half-read message
 * never reaches the caller. ServiceFeed then acts on HasVersion, HasMaintenance and the two
 * delays.
 */
using System.Text.Json;

namespace Zentorra.Game.Service;

/// <summary>
/// The service messages of the data folder's service.json, read strictly: an object with an optional "version"
/// (strings "title" and "description", optional "update": "optional" or "mandatory") and an optional
/// "MAINTAINANCE_DATA" (whole seconds "StartAfter" and "RemoveAfter", 0 to a week). Anything else is refused whole.
/// </summary>
public sealed record ServiceMessage
{
    /// <summary>
    /// ServiceFeed passes this limit when it reads the file; Parse does not check the length
    /// itself.
    /// </summary>
    public const int MaxBytes = 64 * 1024;
    public const int MaxDelaySeconds = 7 * 24 * 3600;
    const int MaxTitle = 80, MaxDescription = 600;

    public string? Title { get; init; }
    public string? Description { get; init; }
    /// <summary>Null when no update notice is asked for; true when the update cannot be put off.</summary>
    public bool? Mandatory { get; init; }
    public int StartAfter { get; init; }
    public int RemoveAfter { get; init; }
    /// <summary>
    /// Testing the title alone is enough, because ReadVersion refuses a title without a description
    /// and the reverse. An empty "version" object gives false.
    /// </summary>
    public bool HasVersion => Title != null || Mandatory != null;
    /// <summary>
    /// Both delays at 0 count the same as no maintenance member, which makes ServiceFeed call off a
    /// maintenance applied before.
    /// </summary>
    public bool HasMaintenance => StartAfter > 0 || RemoveAfter > 0;

    /// <summary>The message, or null with the reason it was refused.</summary>
    public static ServiceMessage? Parse(string text, out string problem)
    {
        problem = "";
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("the file is not a JSON object", out problem);
            var m = new ServiceMessage();
            // JsonDocument accepts repeated names, so they are looked for before the loop;
            // otherwise the later value would silently win.
            var members = Members(root, out var dup);
            if (dup != null) return Fail($"member \"{dup}\" appears twice", out problem);
            foreach (var member in members)
            {
                switch (member.Name)
                {
                    case "version": m = ReadVersion(m, member.Value); break;
                    case "MAINTAINANCE_DATA": m = ReadMaintenance(m, member.Value); break;
                    default: throw new FormatException($"unknown member \"{member.Name}\"");
                }
            }
            return m;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            // InvalidOperationException is among those caught because GetString throws it for a
            // string with a broken surrogate escape.
            return Fail(ex.Message, out problem);
        }
    }

    static ServiceMessage? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }

    static List<JsonProperty> Members(JsonElement o, out string? duplicate)
    {
        var list = o.EnumerateObject().ToList();
        // Names are compared by exact case: "title" and "Title" are no duplicates, but the second
        // is then refused as unknown.
        duplicate = list.GroupBy(p => p.Name).FirstOrDefault(g => g.Count() > 1)?.Key;
        return list;
    }

    static ServiceMessage ReadVersion(ServiceMessage m, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object) throw new FormatException("\"version\" must be an object");
        var members = Members(v, out var dup);
        if (dup != null) throw new FormatException($"\"version\" has \"{dup}\" twice");
        foreach (var p in members)
        {
            m = p.Name switch
            {
                "title" => m with { Title = Str(p, MaxTitle) },
                "description" => m with { Description = Str(p, MaxDescription) },
                "update" => m with { Mandatory = Str(p, 16) switch
                {
                    "mandatory" => true,
                    "optional" => false,
                    var other => throw new FormatException($"\"update\" is \"optional\" or \"mandatory\", not \"{other}\""),
                } },
                _ => throw new FormatException($"unknown member \"version.{p.Name}\""),
            };
        }
        // Checked after the loop, since either text may come first. "update" alone passes; "title"
        // alone is refused.
        if ((m.Title == null) != (m.Description == null)) throw new FormatException("\"version\" needs both \"title\" and \"description\"");
        return m;
    }

    static ServiceMessage ReadMaintenance(ServiceMessage m, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object) throw new FormatException("\"MAINTAINANCE_DATA\" must be an object");
        var members = Members(v, out var dup);
        if (dup != null) throw new FormatException($"\"MAINTAINANCE_DATA\" has \"{dup}\" twice");
        foreach (var p in members)
        {
            m = p.Name switch
            {
                "StartAfter" => m with { StartAfter = Seconds(p) },
                "RemoveAfter" => m with { RemoveAfter = Seconds(p) },
                _ => throw new FormatException($"unknown member \"MAINTAINANCE_DATA.{p.Name}\""),
            };
        }
        return m;
    }

    static string Str(JsonProperty p, int max)
    {
        if (p.Value.ValueKind != JsonValueKind.String) throw new FormatException($"\"{p.Name}\" must be a string");
        var s = p.Value.GetString()!;
        // Length counts UTF-16 units, so an emoji outside the basic plane uses two of the
        // allowance.
        if (s.Length > max) throw new FormatException($"\"{p.Name}\" is longer than {max} characters");
        if (s.Any(char.IsControl)) throw new FormatException($"\"{p.Name}\" holds control characters");
        return s;
    }

    static int Seconds(JsonProperty p)
    {
        // The kind is tested first because TryGetInt64 throws on a non-number; it returns false
        // for 1.5 or a value beyond 64 bits.
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt64(out long n))
            throw new FormatException($"\"{p.Name}\" must be a whole number of seconds");
        // The range is checked on the long, so the cast below cannot overflow: 604800 passes,
        // 604801 is refused.
        if (n < 0 || n > MaxDelaySeconds) throw new FormatException($"\"{p.Name}\" must be 0 to {MaxDelaySeconds} seconds, not {n}");
        return (int)n;
    }
}
