/*
 * Tests SettingsStore against real files in a temporary folder that is made for each test and
 * deleted by Dispose. The usual path is to open a store, change values, call Flush and then look
 * at the result as raw JSON through ReadFile or through another store from Open, which can know
 * only what reached the disk. Setters change memory alone; Flush or the end of a world step
 * writes. The store's messages land in the shared log, so tests can count them. Other tests first
 * prepare damaged files, foreign values, unwritable folders or links.
 */
using System.Text;
using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zentorra-settings-").FullName;
    readonly List<string> log = new();
    string SettingsPath => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        // UnwritablePath may have taken away write access to a subfolder; the owner gets it back
        // before the recursive delete enters it.
        foreach (var d in Directory.GetDirectories(dir))
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Each call builds a new store from the file, so a second one stands for the next start of the
    /// game.
    /// </summary>
    SettingsStore Open() => new(SettingsPath, log.Add);

    JsonElement ReadFile()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        // The clone outlives the document, which is disposed on return; the bare root element
        // would not.
        return doc.RootElement.Clone();
    }

    [Fact]
    public void AShorterSaveAfterALongerOneLeavesNothingOfTheFirstInTheFile()
    {
        var store = Open();
        for (int i = 0; i < 200; i++) store.SetString("long" + i, new string('x', 100));
        store.SetInt("coins", 900);
        store.Flush();
        // 200 values of 100 characters make more than 20,000 bytes, so the next save is far
        // shorter than the file it replaces.
        Assert.True(new FileInfo(SettingsPath).Length > 20_000);
        for (int i = 0; i < 200; i++) store.DeleteKey("long" + i);
        store.SetInt("coins", 12);
        store.Flush();

        var file = ReadFile();
        Assert.Equal(12, file.GetProperty("coins").GetInt32());
        // Leftover bytes would already have made the parse in ReadFile fail; this adds that the
        // deleted keys are gone.
        Assert.Single(file.EnumerateObject());
        Assert.Equal(12, Open().GetInt("coins"));
    }

    [Fact]
    public void ValuesRoundTripThroughTheFileWrittenAtTheEndOfAFrame()
    {
        // A stale temporary file must not block the save and must be gone after it: the folder
        // listing below holds settings.json alone.
        File.WriteAllText(SettingsPath + ".tmp", "left over from a crash");
        var store = Open();
        var world = new EngineFixture(settings: store).World;
        store.SetInt("best", 42);
        store.SetInt("coins", -7);
        store.SetString("name", "Ayla \"the\" archer ü");
        store.SetString("digits", "42");
        // The setters have not touched the disk yet; the world's step does the saving.
        Assert.False(File.Exists(SettingsPath));

        world.Step(EngineFixture.Frame);

        Assert.False(store.IsDirty);
        Assert.Equal(["settings.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
        var json = ReadFile();
        Assert.Equal(JsonValueKind.Number, json.GetProperty("best").ValueKind);
        Assert.Equal(JsonValueKind.Number, json.GetProperty("coins").ValueKind);
        Assert.Equal(JsonValueKind.String, json.GetProperty("name").ValueKind);
        // The value looks like a number but was set as a string, so it has to stay one in the
        // JSON.
        Assert.Equal(JsonValueKind.String, json.GetProperty("digits").ValueKind);

        var again = Open();
        Assert.False(again.IsMemoryOnly);
        Assert.Equal(42, again.GetInt("best"));
        Assert.Equal(-7, again.GetInt("coins"));
        Assert.Equal("Ayla \"the\" archer ü", again.GetString("name"));
        Assert.Equal("42", again.GetString("digits"));
        Assert.Empty(log);
        // Read as the other type, a value gives the best it holds, and the file as it was is kept once.
        Assert.Equal(42, again.GetInt("digits"));
        Assert.Equal("42", again.GetString("best"));
        // Both reads above cross types, yet they leave one copy between them.
        Assert.Single(Directory.GetFiles(dir, "settings.json.original-*"));
    }

    [Fact]
    public void DeletedKeysStayDeletedOnDisk()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        // The key is already in the file, so the second Flush has to take it out again.
        store.DeleteKey("a");
        store.Flush();
        var again = Open();
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    [Fact]
    public void FileSavedWithAByteOrderMarkIsRead()
    {
        // Text editors on some systems add the mark when a player edits the file by hand.
        File.WriteAllText(SettingsPath, "{\"best\": 5, \"name\": \"Ayla\"}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var store = Open();
        Assert.Equal(5, store.GetInt("best"));
        Assert.Equal("Ayla", store.GetString("name"));
        // Taking the mark for damage would have moved the file aside and left the store empty.
        Assert.Empty(Directory.GetFiles(dir, "settings.json.damaged-*"));
    }

    [Theory]
    [InlineData("not json {{")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"best\": 4, \"name\": \"Ay")]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("\xFF\xFE\x01")]
    // A name saved by another tool in Latin-1: one byte that is not UTF-8.
    [InlineData("{\"c_name\":\"Jos\xe9\",\"Coin_value\":5}")]
    // Escapes of lone surrogate halves parse as JSON but decode to no text.
    [InlineData("{\"c_name\":\"\\ud800\",\"Coin_value\":5}")]
    [InlineData("{\"Coin_value\":5,\"\\udc00key\":1}")]
    public void DamagedFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        // Each character becomes one byte, so \xe9 is written as the single byte E9; encoding the
        // string as UTF-8 would produce two valid bytes and no damage.
        var bytes = content.Select(c => (byte)c).ToArray();
        File.WriteAllBytes(SettingsPath, bytes);

        var store = Open();

        // Some of the contents hold a readable Coin_value, yet none of it is taken over: a file is
        // accepted whole or not at all.
        Assert.Empty(store.Keys);
        Assert.False(store.IsMemoryOnly);
        Assert.False(File.Exists(SettingsPath));
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
        // The moved file has to hold the very same bytes, not text that was decoded and written
        // again.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.NotEmpty(log);

        // The store stays usable after the move and writes a new file at the old path.
        store.SetInt("best", 9);
        store.Flush();
        Assert.Equal(9, Open().GetInt("best"));
    }

    [Theory]
    [InlineData("true", -1)]
    [InlineData("{\"x\": [1, 2]}", -1)]
    [InlineData("3.5", 3)]
    [InlineData("12345678901", int.MaxValue)]
    [InlineData("null", -1)]
    [InlineData("[]", -1)]
    public void MemberOfAnotherTypeReadsAsAbsentButSurvivesRewrites(string raw, int readAsInt)
    {
        File.WriteAllText(SettingsPath, $"{{\"odd\": {raw}, \"best\": 5}}");
        using var original = JsonDocument.Parse(raw);

        var store = Open();
        Assert.False(store.HasKey("odd"));
        // Numbers are still converted although HasKey denies the key: 3.5 loses its fraction and
        // gives 3, and 12345678901 is capped at int.MaxValue. The other values give the caller's
        // default of -1.
        Assert.Equal(readAsInt, store.GetInt("odd", -1));
        Assert.Equal("fallback", store.GetString("odd", "fallback"));
        Assert.Equal(5, store.GetInt("best"));

        store.SetInt("best", 6);
        store.Flush();
        // A second open and save shows that the odd member survives being loaded from a rewritten
        // file, not just the first rewrite.
        var second = Open();
        second.SetString("name", "Ayla");
        second.Flush();

        var json = ReadFile();
        Assert.True(JsonElement.DeepEquals(original.RootElement, json.GetProperty("odd")), json.GetRawText());
        Assert.Equal(6, json.GetProperty("best").GetInt32());
        Assert.False(Open().HasKey("odd"));
    }

    [Fact]
    public void SettingTheKeyReplacesTheForeignValue()
    {
        File.WriteAllText(SettingsPath, "{\"sound\": true}");
        var store = Open();
        // An explicit set ends the preservation of the foreign value, so the file must now hold
        // the number in its place.
        store.SetInt("sound", 1);
        store.Flush();
        Assert.Equal(JsonValueKind.Number, ReadFile().GetProperty("sound").ValueKind);
        Assert.Equal(1, Open().GetInt("sound"));
    }

    /// <summary>A settings path that cannot be written: a read-only folder, or where the folder is really a file
    /// (chmod does not stop root).</summary>
    string UnwritablePath()
    {
        if (!OperatingSystem.IsWindows())
        {
            var locked = Path.Combine(dir, "locked");
            Directory.CreateDirectory(locked);
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
                | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
            // The permission bits alone prove nothing, so a real write is tried. Only a refusal
            // returns this path; if the write succeeds, the probe is removed and the blocker below
            // is used.
            try
            {
                File.WriteAllText(Path.Combine(locked, "probe"), "");
                File.Delete(Path.Combine(locked, "probe"));
            }
            catch (UnauthorizedAccessException)
            {
                return Path.Combine(locked, "settings.json");
            }
        }
        // Nothing can be created below a regular file, whatever rights the process has.
        var blocker = Path.Combine(dir, "blocker");
        File.WriteAllText(blocker, "");
        return Path.Combine(blocker, "settings.json");
    }

    [Fact]
    public void UnwritableFolderKeepsValuesInMemoryAndLogsOnce()
    {
        var path = UnwritablePath();
        var store = new SettingsStore(path, log.Add);

        store.SetInt("best", 1);
        store.Flush();
        store.SetInt("best", 2);
        store.SetString("name", "Ayla");
        store.Flush();
        // Called without a new change, to show that further flushes add no log entry.
        store.Flush();

        Assert.True(store.SavesFailing);
        // Nothing reached the disk, so the store stays dirty and serves the latest values from
        // memory.
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("best"));
        Assert.Equal("Ayla", store.GetString("name"));
        Assert.Single(log);
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void FailedSavesAreRetriedOnTheNextChangeAndAfterAPauseUntilSpaceReturns()
    {
        // The disk starts full and time moves only when the test moves it, so each write attempt
        // can be counted.
        var disk = new FillingDisk { Full = true };
        double now = 0;
        var store = new SettingsStore(SettingsPath, log.Add, disk) { Clock = () => now };
        var states = new List<bool>();
        store.SavingFailed += states.Add;

        store.SetInt("Coin_value", 10500);
        store.Flush();
        Assert.Equal(1, disk.FailedWrites);
        // No change and no pause over: no new attempt this frame.
        store.Flush();
        Assert.Equal(1, disk.FailedWrites);
        // A new change tries at once.
        store.SetInt("Coin_value", 11000);
        store.Flush();
        Assert.Equal(2, disk.FailedWrites);
        // Without changes the pause brings the next attempt.
        now += 2.5;
        store.Flush();
        Assert.Equal(3, disk.FailedWrites);

        disk.Full = false;
        now += 10;
        store.Flush();

        Assert.False(store.SavesFailing);
        // Three writes failed, but the event came once for the failure and once for the recovery;
        // the log holds one message for each as well.
        Assert.Equal(new[] { true, false }, states);
        Assert.Equal(11000, Open().GetInt("Coin_value"));
        Assert.Equal(2, log.Count);
        Assert.Contains("saved again", log[1]);
    }

    [SkippableFact]
    public void PlantedLinksAreNeitherFollowedNorWrittenThrough()
    {
        Skip.If(OperatingSystem.IsWindows(), "links need Unix here");
        var outside = Directory.CreateTempSubdirectory("zentorra-outside-").FullName;
        try
        {
            var tmpTarget = Path.Combine(outside, "precious.txt");
            var settingsTarget = Path.Combine(outside, "other-settings.json");
            File.WriteAllText(tmpTarget, "keep me");
            File.WriteAllText(settingsTarget, "{\"Coin_value\": 99999}");
            // The temporary file and the settings file are both links to files outside the folder,
            // so reading or writing through either would show there.
            File.CreateSymbolicLink(SettingsPath + ".tmp", tmpTarget);
            File.CreateSymbolicLink(SettingsPath, settingsTarget);

            var store = Open();
            // The link's target holds 99999, so an absent key shows that it was not read.
            Assert.False(store.HasKey("Coin_value"));
            store.SetInt("Coin_value", 7);
            store.Flush();

            Assert.Equal("keep me", File.ReadAllText(tmpTarget));
            Assert.Equal("{\"Coin_value\": 99999}", File.ReadAllText(settingsTarget));
            // Without a link target, settings.json is now a regular file.
            Assert.Null(new FileInfo(SettingsPath).LinkTarget);
            Assert.Equal(7, Open().GetInt("Coin_value"));
            // The link itself was renamed with its target unchanged, not deleted.
            var keptLink = Assert.Single(Directory.GetFiles(dir, "settings.json.link-*"));
            Assert.Equal(settingsTarget, new FileInfo(keptLink).LinkTarget);
            Assert.Contains(log, l => l.Contains("is a link"));
        }
        finally { Directory.Delete(outside, true); }
    }
}
