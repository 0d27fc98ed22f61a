using System.Text;
using System.Text.Json;

namespace Zentorra.Engine;

/// <summary>
/// Key-value settings with integer and string values, kept in one JSON object on disk.
/// Changes are written atomically (temporary file, flush, rename) at most once per frame and on exit.
/// A file that cannot be parsed is moved aside and the game starts from defaults; members of another type
/// read as absent but are kept in the file; a read-only folder keeps the settings in memory.
/// </summary>
public sealed class SettingsStore
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> foreignRaw = new(StringComparer.Ordinal);
    readonly string? path;
    readonly Action<string> log;
    bool dirty, memoryOnly, warnedReadOnly;

    /// <summary>An in-memory store (tests, or when no data folder can be used).</summary>
    public SettingsStore(Action<string>? log = null)
    {
        this.log = log ?? (_ => { });
        memoryOnly = true;
    }

    /// <summary>A store backed by the file at <paramref name="filePath"/>.</summary>
    public SettingsStore(string filePath, Action<string>? log = null)
    {
        path = filePath;
        this.log = log ?? (_ => { });
        Load();
    }

    public bool IsMemoryOnly => memoryOnly;
    public string? FilePath => path;
    public bool IsDirty => dirty;

    /// <summary>Raised after any change, with the key.</summary>
    public event Action<string>? Changed;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var v) && v is int i && i == value) return;
        values[key] = value;
        foreignRaw.Remove(key);
        MarkDirty(key);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var v) && v is string s && s == value) return;
        values[key] = value;
        foreignRaw.Remove(key);
        MarkDirty(key);
    }

    public void DeleteKey(string key)
    {
        bool removed = values.Remove(key) | foreignRaw.Remove(key);
        if (removed) MarkDirty(key);
    }

    public void DeleteAll()
    {
        values.Clear();
        foreignRaw.Clear();
        MarkDirty("*");
    }

    public IEnumerable<string> Keys => values.Keys;

    void MarkDirty(string key)
    {
        dirty = true;
        Changed?.Invoke(key);
    }

    /// <summary>Writes the file when something changed since the last write.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        if (memoryOnly || path is null) return;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var tmp = path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Serialize();
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!warnedReadOnly)
            {
                warnedReadOnly = true;
                log($"settings: cannot write {path} ({ex.Message}); keeping settings in memory for this run");
            }
            memoryOnly = true;
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var kv in values)
            {
                if (kv.Value is int i) w.WriteNumber(kv.Key, i);
                else if (kv.Value is string s) w.WriteString(kv.Key, s);
            }
            foreach (var kv in foreignRaw)
            {
                w.WritePropertyName(kv.Key);
                w.WriteRawValue(kv.Value, skipInputValidation: true);
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void Load()
    {
        if (path is null) return;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"settings: cannot read {path} ({ex.Message}); starting from defaults in memory");
            memoryOnly = true;
            return;
        }
        try
        {
            // A hand-edited file may start with a byte order mark, which the parser rejects.
            ReadOnlyMemory<byte> json = bytes;
            if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"expected an object, found {doc.RootElement.ValueKind}");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                switch (member.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[member.Name] = member.Value.GetString() ?? "";
                        break;
                    case JsonValueKind.Number when member.Value.TryGetInt32(out var n):
                        values[member.Name] = n;
                        break;
                    default:
                        // Another type reads as absent, but stays in the file untouched.
                        foreignRaw[member.Name] = member.Value.GetRawText();
                        log($"settings: \"{member.Name}\" has a {member.Value.ValueKind} value; treating it as absent");
                        break;
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or DecoderFallbackException or ArgumentException)
        {
            values.Clear();
            foreignRaw.Clear();
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            try
            {
                File.Move(path, aside, overwrite: true);
                log($"settings: {path} could not be read ({ex.Message}); kept it as {aside} and started from defaults");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                log($"settings: {path} could not be read ({ex.Message}) nor moved aside ({moveEx.Message}); using defaults in memory");
                memoryOnly = true;
            }
        }
    }
}
