using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Zentorra.Engine;

/// <summary>
/// Key-value settings with integer and string values, kept in one JSON object on disk.
/// Changes are written atomically (temporary file, flush, rename) at most once per frame and on exit.
/// A file that cannot be read, parsed or decoded is moved aside and the game starts from defaults; a link in
/// its place is moved aside unread; members of another type read as absent but are kept in the file.
/// A failed write keeps everything in memory and is tried again on the next change and after a growing pause.
/// A file that exists but cannot be read is never written over: the run keeps its changes in memory and says so.
/// Several changes a player sees as one go into one write inside <see cref="Batch"/>.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>Pauses between attempts while writes keep failing, in seconds; the last one repeats.</summary>
    static readonly double[] RetryPauses = { 1, 2, 4, 8, 15 };

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> foreignRaw = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> duplicates = new(StringComparer.Ordinal);
    byte[]? loadedBytes;
    bool originalKept;
    int batchDepth;
    string? stopReason;
    readonly string? path;
    readonly Action<string> log;
    readonly IDataFiles files;
    bool dirty, memoryOnly;
    bool changedSinceFailure;
    int failedAttempts;
    double nextAttempt;

    /// <summary>An in-memory store (tests, or when no data folder can be used).</summary>
    public SettingsStore(Action<string>? log = null)
    {
        this.log = log ?? (_ => { });
        files = DiskFiles.Instance;
        memoryOnly = true;
    }

    /// <summary>A store backed by the file at <paramref name="filePath"/>.</summary>
    public SettingsStore(string filePath, Action<string>? log = null, IDataFiles? files = null)
    {
        path = filePath;
        this.log = log ?? (_ => { });
        this.files = files ?? DiskFiles.Instance;
        Load();
    }

    public bool IsMemoryOnly => memoryOnly;
    public string? FilePath => path;
    public bool IsDirty => dirty;

    /// <summary>True while the last write failed and changes wait in memory for the next attempt.</summary>
    public bool SavesFailing => failedAttempts > 0 || CannotRead || stopReason != null;

    /// <summary>True when the file exists but could not be read: it is left as it is and nothing is written over it.</summary>
    public bool CannotRead { get; private set; }

    /// <summary>True when every change so far is in the file on disk.</summary>
    public bool OnDisk => path != null && !memoryOnly && !dirty && !SavesFailing;

    /// <summary>
    /// Asked before every write: a reason not to write (the data folder is no longer this game's), or null.
    /// Once it gives a reason the store stops writing for the rest of the run.
    /// </summary>
    public Func<string?>? WriteGuard { get; set; }

    /// <summary>Why writing stopped for good in this run, or null.</summary>
    public string? StopReason => stopReason;

    /// <summary>Raised after each write that reached the disk.</summary>
    public event Action? Saved;

    readonly List<Action> whenSaved = new();

    /// <summary>
    /// Runs <paramref name="action"/> once every change so far is in the file: at once when it already is, otherwise
    /// after the write that puts it there; never in a run that cannot write (a memory-only store, an unreadable file).
    /// </summary>
    public void WhenSaved(Action action)
    {
        // Nothing reaches the disk in this run: what waits for a write would only pile up.
        if (path is null || memoryOnly || CannotRead || stopReason != null) return;
        if (OnDisk && batchDepth == 0) action();
        else whenSaved.Add(action);
    }

    /// <summary>Seconds on a steady clock; the retry pauses are measured with it.</summary>
    public Func<double> Clock { get; set; } = static () => Environment.TickCount64 / 1000.0;

    /// <summary>Raised after any change, with the key.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when saving starts failing (true) and when it works again (false).</summary>
    public event Action<bool>? SavingFailed;

    /// <summary>The JSON text of a member whose type is neither integer nor string (such a member reads as absent).</summary>
    public string? ForeignJson(string key) => foreignRaw.GetValueOrDefault(key);

    public bool IsInt(string key) => values.TryGetValue(key, out var v) && v is int;

    public bool IsString(string key) => values.TryGetValue(key, out var v) && v is string;

    /// <summary>The member as JSON text whatever its type, or null when the file has no such member.</summary>
    public string? Json(string key) => values.TryGetValue(key, out var v)
        ? v is int i ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : JsonSerializer.Serialize((string)v)
        : ForeignJson(key);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The integer under the key. A value of another type (a number written as text, a fraction, a number past the
    /// 32-bit range) reads as the best number it holds, after the file as it was has been kept aside once.
    /// </summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (values.TryGetValue(key, out var v) && v is int i) return i;
        if (Json(key) is not { } raw || SettingsValue.SalvageInt(raw) is not { } salvaged) return fallback;
        // The value stays as it is until the game sets the key; the file as it was is kept before that can happen.
        KeepOriginal($"\"{key}\" held {SettingsValue.Excerpt(raw)}, read as {salvaged}");
        return salvaged;
    }

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v)
        ? v is string s ? s : ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture)
        : fallback;

    /// <summary>Every value the file held for a key written more than once (JSON text, in file order), or empty.</summary>
    public IReadOnlyList<string> Duplicates(string key) => duplicates.TryGetValue(key, out var list) ? list : [];

    /// <summary>Called once the game has merged a key's copies, so they are not merged over newer changes.</summary>
    public void ForgetDuplicates(string key) => duplicates.Remove(key);

    /// <summary>
    /// Keeps the file as it was loaded next to it, once a run, before a damaged value in it is repaired; says where.
    /// </summary>
    public string KeepOriginal(string why)
    {
        if (path is null || loadedBytes is null) return "nothing (no file)";
        var aside = $"{path}.original-{Stamp()}";
        if (originalKept) return "the copy kept earlier this run";
        originalKept = true;
        try
        {
            files.WriteAtomic(aside, loadedBytes);
            log($"settings: {why}; kept the file as it was in {aside}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"settings: {why}; could not keep the file as it was ({ex.Message})");
            return "nothing (the copy failed)";
        }
    }

    /// <summary>
    /// Opens a scope in which changes are only kept in memory; closing the outermost scope writes them all at once,
    /// so a crash keeps all of them or none.
    /// </summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    public readonly struct BatchScope(SettingsStore store) : IDisposable
    {
        public void Dispose()
        {
            if (--store.batchDepth == 0) store.Flush();
        }
    }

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
        changedSinceFailure = true;
        Changed?.Invoke(key);
    }

    /// <summary>
    /// Writes the file when something changed since the last write. While writes fail, a new change or the end
    /// of the pause brings the next attempt; <paramref name="force"/> tries at once (at exit).
    /// </summary>
    public void Flush(bool force = false)
    {
        if (!dirty || batchDepth > 0) return;
        if (memoryOnly || path is null)
        {
            dirty = false;
            return;
        }
        if (CannotRead || stopReason != null) return;
        if (failedAttempts > 0 && !force && !changedSinceFailure && Clock() < nextAttempt) return;
        changedSinceFailure = false;
        if (WriteGuard?.Invoke() is { } reason)
        {
            stopReason = reason;
            whenSaved.Clear();
            log($"settings: {reason}; nothing more is saved in this run and the changes stay in memory");
            SavingFailed?.Invoke(true);
            return;
        }
        try
        {
            files.WriteAtomic(path, Serialize());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (failedAttempts == 0)
            {
                log($"settings: cannot write {path} ({ex.Message}); keeping changes in memory and trying again");
                SavingFailed?.Invoke(true);
            }
            nextAttempt = Clock() + RetryPauses[Math.Min(failedAttempts, RetryPauses.Length - 1)];
            failedAttempts++;
            return;
        }
        dirty = false;
        if (failedAttempts > 0)
        {
            log($"settings: saved again after {failedAttempts} failed attempts; nothing was lost");
            failedAttempts = 0;
            SavingFailed?.Invoke(false);
        }
        Saved?.Invoke();
        if (whenSaved.Count == 0) return;
        var due = whenSaved.ToArray();
        whenSaved.Clear();
        foreach (var action in due) action();
    }

    // The file's text is built in one buffer kept between saves: a save then leaves no garbage of its own.
    readonly ArrayBufferWriter<byte> text = new(4096);
    static readonly JsonWriterOptions Indented = new() { Indented = true };

    ReadOnlySpan<byte> Serialize()
    {
        text.ResetWrittenCount();
        using var w = new Utf8JsonWriter(text, Indented);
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
        w.Flush();
        return text.WrittenSpan;
    }

    void Load()
    {
        if (path is null) return;
        byte[] bytes;
        try
        {
            if (!files.Exists(path)) return;
            if (files.IsLink(path))
            {
                // The game keeps its saves inside its folder: a link is neither followed nor written through.
                var asideLink = $"{path}.link-{Stamp()}";
                files.MoveAside(path, asideLink);
                log($"settings: {path} is a link; kept it as {asideLink} unread and started from defaults");
                return;
            }
            bytes = files.ReadAll(path);
        }
        catch (UnsafeFileException ex)
        {
            // A FIFO, a device or a folder holds no progress, and a file past the limit is no settings file:
            // either is kept aside as it is and the game starts from defaults with saving working.
            try
            {
                var aside = $"{path}.{(ex.WrongKind ? "unusable" : "damaged")}-{Stamp()}";
                files.MoveAside(path, aside);
                log($"settings: {ex.Message}; kept it as {aside} unread and started from defaults");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                log($"settings: {ex.Message} and it cannot be moved aside ({moveEx.Message}); using defaults in memory");
                memoryOnly = true;
            }
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The progress is still in the file: writing the defaults over it would lose it.
            log($"settings: cannot read {path} ({ex.Message}); leaving it untouched and keeping this run's changes in memory");
            CannotRead = true;
            return;
        }
        loadedBytes = bytes;
        try
        {
            Parse(bytes);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Whatever the reason (syntax, invalid UTF-8, a lone surrogate escape), the file is damaged.
            values.Clear();
            foreignRaw.Clear();
            var aside = $"{path}.damaged-{Stamp()}";
            try
            {
                files.MoveAside(path, aside);
                log($"settings: {path} could not be read ({ex.GetType().Name}: {ex.Message}); kept it as {aside} and started from defaults");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                log($"settings: {path} could not be read ({ex.Message}) nor moved aside ({moveEx.Message}); using defaults in memory");
                memoryOnly = true;
            }
        }
    }

    static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);

    void Parse(byte[] bytes)
    {
        // A hand-edited file may start with a byte order mark, which the parser rejects.
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected an object, found {doc.RootElement.ValueKind}");
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            if (values.ContainsKey(member.Name) || foreignRaw.ContainsKey(member.Name))
            {
                if (!duplicates.TryGetValue(member.Name, out var seen))
                    duplicates[member.Name] = seen = [Json(member.Name)!];
                seen.Add(member.Value.GetRawText());
                values.Remove(member.Name);
                foreignRaw.Remove(member.Name);
            }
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
        foreach (var (key, seen) in duplicates) ResolveDuplicate(key, seen);
    }

    /// <summary>
    /// A key written twice keeps the larger number (counters, coins and days only grow); texts keep the last one,
    /// and the game reads <see cref="Duplicates"/> where it knows better.
    /// </summary>
    void ResolveDuplicate(string key, List<string> seen)
    {
        var numbers = seen.Select(SettingsValue.SalvageInt).Where(n => n.HasValue).Select(n => n!.Value).ToList();
        if (numbers.Count == seen.Count && values.GetValueOrDefault(key) is int && numbers.Distinct().Count() > 1)
        {
            values[key] = numbers.Max();
            KeepOriginal($"\"{key}\" appears {seen.Count} times, read as the largest, {numbers.Max()}");
        }
        else log($"settings: \"{key}\" appears {seen.Count} times in the file");
    }
}
