/*
 * Writes a damaged settings.json, starts the lobby on it, and checks the recovered levels, stars
 * and coins and the file kept aside. A second game on the same folder then wins level 1, and a
 * fresh SettingsStore confirms that the save on disk is whole again. The three stages share only
 * the folder, and each game is disposed before the next stage opens it, so whatever is carried
 * over has gone through the files.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

/// <summary>
/// Settings files a player, another tool or a broken disk can leave behind: each one starts the lobby without an
/// error, keeps what can be read, keeps the rest aside in a file, and the career plays on from there.
/// </summary>
public sealed class DamagedSavesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts with an empty folder of its
    /// own and Dispose removes it.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("zentorra-damaged-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>What a case leaves: the balance, how many levels are open, the stars of the first three, and the file kept aside with its content.</summary>
    public sealed record Expect(int Coins, int Open, int[] Stars, string Aside, string? AsideText = null);

    /// <summary>
    /// Builds the level map as JSON text, with ID counted from 0 and level from 1: Map((3, true))
    /// gives {"data":[{"ID":0,"star":3,"level":1,"active":true}]}. A case serializes this text once
    /// more, because LevelMap is stored as a string inside the settings.
    /// </summary>
    static string Map(params (int star, bool active)[] levels) => JsonSerializer.Serialize(new
    {
        data = levels.Select((l, i) => new { ID = i, star = l.star, level = i + 1, active = l.active }),
    });

    /// <summary>
    /// The index passed to the function starts at 0, so i &lt; 2 means levels 1 and 2.
    /// </summary>
    static (int, bool)[] Levels(int count, Func<int, (int, bool)> level) => Enumerable.Range(0, count).Select(level).ToArray();

    /// <summary>
    /// Turns each character into one byte, so \xe9 becomes a single byte that is not valid UTF-8
    /// there. Encoding it as UTF-8 would write two bytes and repair the very damage the case needs.
    /// </summary>
    static byte[] Latin1(string s) => s.Select(c => (byte)c).ToArray();

    /// <summary>
    /// The third record holds active as text instead of a boolean, and the cases still expect level
    /// 3 to be open.
    /// </summary>
    static readonly string ThreeRecords = "[{\"ID\":0,\"star\":3,\"level\":1,\"active\":true},{\"ID\":1,\"star\":2,\"level\":2,\"active\":true},{\"ID\":2,\"star\":0,\"level\":3,\"active\":\"true\"}]";

    /// <summary>
    /// The aside pattern shows which kind of damage was met. A file that cannot be read as a whole
    /// is kept as settings.json.damaged-* and the player starts with 10000 coins and one open
    /// level. A single bad value is kept under its own key's name while the other values survive. A
    /// key given twice keeps the file as settings.json.original-*.
    /// </summary>
    public static TheoryData<string, byte[], Expect> Cases => new()
    {
        { "invalid UTF-8", Latin1("{\"c_name\":\"Jos\xe9\",\"Coin_value\":5}"), new(10000, 1, new[] { 0, 0, 0 }, "settings.json.damaged-*", "{\"c_name\":\"Jos\xe9\",\"Coin_value\":5}") },
        { "lone surrogate", Latin1("{\"c_name\":\"\\udfff\",\"Coin_value\":5}"), new(10000, 1, new[] { 0, 0, 0 }, "settings.json.damaged-*", "{\"c_name\":\"\\udfff\",\"Coin_value\":5}") },
        { "map as array", Encoding.UTF8.GetBytes($"{{\"Coin_value\":700,\"LevelMap\":{ThreeRecords}}}"), new(700, 3, new[] { 3, 2, 0 }, "LevelMap.damaged-*.json", ThreeRecords) },
        { "map as object", Encoding.UTF8.GetBytes($"{{\"Coin_value\":700,\"LevelMap\":{{\"data\":{ThreeRecords}}}}}"), new(700, 3, new[] { 3, 2, 0 }, "LevelMap.damaged-*.json", $"{{\"data\":{ThreeRecords}}}") },
        { "map as object of records", Encoding.UTF8.GetBytes("{\"Coin_value\":700,\"LevelMap\":{\"a\":{\"star\":1,\"level\":1,\"active\":true},\"b\":{\"star\":2,\"level\":2,\"active\":true}}}"), new(700, 2, new[] { 1, 2, 0 }, "LevelMap.damaged-*.json") },
        { "map as number", Encoding.UTF8.GetBytes("{\"Coin_value\":700,\"LevelMap\":7}"), new(700, 1, new[] { 0, 0, 0 }, "LevelMap.damaged-*.json", "7") },
        { "coins as text", Encoding.UTF8.GetBytes("{\"Coin_value\":\"5000\"}"), new(5000, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "\"5000\"") },
        { "coins as fraction", Encoding.UTF8.GetBytes("{\"Coin_value\":10.5}"), new(10, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "10.5") },
        { "coins as whole fraction", Encoding.UTF8.GetBytes("{\"Coin_value\":1000.0}"), new(1000, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "1000.0") },
        { "coins null", Encoding.UTF8.GetBytes("{\"Coin_value\":null}"), new(0, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "null") },
        { "coins over the limit", Encoding.UTF8.GetBytes("{\"Coin_value\":1099511627776}"), new(int.MaxValue, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "1099511627776") },
        { "coins negative", Encoding.UTF8.GetBytes("{\"Coin_value\":-250}"), new(0, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "-250") },
        { "coins a word", Encoding.UTF8.GetBytes("{\"Coin_value\":\"lots\"}"), new(0, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "\"lots\"") },
        { "coins true", Encoding.UTF8.GetBytes("{\"Coin_value\":true}"), new(0, 1, new[] { 0, 0, 0 }, "Coin_value.damaged-*.json", "true") },
        { "all levels locked", Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { Coin_value = 800, LevelMap = Map(Levels(LevelMapFormat.Levels, _ => (0, false))) })), new(800, 1, new[] { 0, 0, 0 }, "LevelMap.damaged-*.json") },
        { "gap in the unlocks", Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { Coin_value = 800, LevelMap = Map(Levels(LevelMapFormat.Levels, i => (i < 2 ? 3 : 0, i is 0 or 1 or 4))) })), new(800, 5, new[] { 3, 3, 0 }, "LevelMap.damaged-*.json") },
        { "map twice, the better first", Encoding.UTF8.GetBytes($"{{\"Coin_value\":800,\"LevelMap\":{JsonSerializer.Serialize(Map(Levels(LevelMapFormat.Levels, i => (i < 7 ? 3 : 0, i < 8))))},\"LevelMap\":{JsonSerializer.Serialize(Map(Levels(LevelMapFormat.Levels, i => (i < 3 ? 1 : 0, i < 4))))}}}"), new(800, 8, new[] { 3, 3, 3 }, "settings.json.original-*") },
        { "map twice, the better last", Encoding.UTF8.GetBytes($"{{\"Coin_value\":800,\"LevelMap\":{JsonSerializer.Serialize(Map(Levels(LevelMapFormat.Levels, i => (i == 0 ? 2 : 0, i < 2))))},\"LevelMap\":{JsonSerializer.Serialize(Map(Levels(LevelMapFormat.Levels, i => (i == 1 ? 3 : 0, i < 3))))}}}"), new(800, 3, new[] { 2, 3, 0 }, "settings.json.original-*") },
        { "coins twice", Encoding.UTF8.GetBytes("{\"Coin_value\":5000,\"Coin_value\":300}"), new(5000, 1, new[] { 0, 0, 0 }, "settings.json.original-*", "{\"Coin_value\":5000,\"Coin_value\":300}") },
        { "50 MB of noise", Enumerable.Repeat((byte)'{', 50 * 1024 * 1024).ToArray(), new(10000, 1, new[] { 0, 0, 0 }, "settings.json.damaged-*") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DamagedSettingsKeepWhatCanBeReadKeepTheRestAsideAndTheCareerPlays(string what, byte[] content, Expect expect)
    {
        File.WriteAllBytes(Path.Combine(dir, "settings.json"), content);

        using (var lobby = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir))
        {
            lobby.Seconds(1f);
            Assert.Empty(lobby.Errors);
            var levels = lobby.Gs.AllLevelInfo;
            Assert.True(levels.Count == LevelMapFormat.Levels, what);
            // Gaps are filled up to the highest open level: with levels 1, 2 and 5 active, five
            // are open afterwards.
            Assert.Equal(expect.Open, levels.Count(l => l.active));
            Assert.True(levels.Take(expect.Open).All(l => l.active), $"{what}: the open levels run from level 1 without a gap");
            // When the map is given twice, each level keeps its better stars: 2, 0 in one and 0, 3
            // in the other give 2, 3.
            Assert.Equal(expect.Stars, levels.Take(3).Select(l => l.star));
            // A balance is cut to a whole number and held between 0 and int.MaxValue, so 10.5
            // gives 10 and -250 gives 0; null, true or a word gives 0. Of two balances the larger
            // one counts, 5000 over 300.
            Assert.Equal(expect.Coins, CoinWallet.Balance(lobby.World));
            Assert.Equal(CoinWallet.Format(expect.Coins), UIheader.Inst!.TxtCoin!.text);
        }
        var aside = Assert.Single(Directory.GetFiles(dir, expect.Aside));
        // Bytes are compared, not text, because decoding invalid UTF-8 would replace the bad byte
        // and hide a change.
        if (expect.AsideText != null) Assert.Equal(Latin1(expect.AsideText), File.ReadAllBytes(aside));
        else Assert.NotEqual(0, new FileInfo(aside).Length);

        using (var play = new TestGame(level: 1, dataDir: dir))
        {
            // Stops at the first result or after five arrows. At the start of each round arrow
            // equals the number of shots already scored, so Until waits for exactly one more.
            for (int arrow = 0; arrow < 5 && play.Results.Count == 0; arrow++)
            {
                play.ShootAt(Vector2.Zero);
                play.Until(() => play.Shots.Count > arrow, 20f, "the arrow to score");
            }
            Assert.True(Assert.Single(play.Results).Won);
        }
        var saved = new SettingsStore(Path.Combine(dir, "settings.json"));
        var (after, outcome) = LevelMapFormat.Read(saved.GetString(SettingsKeys.LevelMap));
        Assert.Equal(LevelMapFormat.Outcome.Intact, outcome);
        // Index 1 is level 2, which has to be open after the win even where the damaged file left
        // only level 1.
        Assert.True(after[1].active);
        // The default of -1 matches none of the expected balances, so a missing key fails here;
        // the win itself must leave the coins as they were.
        Assert.Equal(expect.Coins, saved.GetInt(SettingsKeys.Coin_value, -1));
    }
}
