using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Career;

/// <summary>The saved career progress ("LevelMap") in and out of the game state: read, repaired, a win recorded and written.</summary>
public static class LevelMapStore
{
    /// <summary>Fills the level map's cell positions.</summary>
    public static void FillPositions(GS gs)
    {
        gs.LevelPos = new System.Numerics.Vector3[LevelMapPositions.All.Length];
        Array.Copy(LevelMapPositions.All, gs.LevelPos, gs.LevelPos.Length);
    }

    /// <summary>Records a win of <paramref name="lvl"/> with <paramref name="star"/> stars, unlocks the next level and saves.</summary>
    public static void RecordWin(GS gs, int star, int lvl)
    {
        if (gs.AllLevelInfo.Count < LevelMapFormat.Levels) Load(gs);
        if (lvl < 1 || lvl > gs.AllLevelInfo.Count) return;
        gs.AllLevelInfo[lvl - 1].star = star;
        if (lvl < LevelCatalogue.LastLevel && lvl < gs.AllLevelInfo.Count) gs.AllLevelInfo[lvl].active = true;
        Save(gs);
        // Written once the win is on disk: a log line of this kind is a promise the file keeps.
        gs.world.Settings.WhenSaved(() => gs.world.Log.Info($"saved: level {lvl} won with {star} stars"));
    }

    public static void Save(GS gs)
    {
        gs.world.Settings.SetString(SettingsKeys.LevelMap, LevelMapFormat.Write(gs.AllLevelInfo));
        // A win must survive a crash right after it.
        gs.world.Settings.Flush();
    }

    /// <summary>
    /// Reads the saved progress into <see cref="GS.AllLevelInfo"/>, writing the fresh map first when there is none.
    /// A map that cannot be read at all is kept aside in a file; a damaged one keeps what it can, and a map stored
    /// as a JSON array, object or number instead of text is kept aside and every readable record of it is kept.
    /// </summary>
    public static void Load(GS gs)
    {
        var store = gs.world.Settings;
        var key = SettingsKeys.LevelMap;
        MergeDuplicateMaps(gs, store);
        if (!store.IsString(key) && store.Json(key) is { } other)
        {
            var (salvaged, _) = LevelMapFormat.ReadJson(other);
            gs.AllLevelInfo = salvaged;
            var keptOther = DamagedValues.KeepAside(gs.world, key, other);
            store.SetString(key, LevelMapFormat.Write(gs.AllLevelInfo));
            gs.world.Log.Warn($"level map was saved as JSON {DamagedValues.Excerpt(other)} instead of text; kept it as {keptOther} and kept every record it held");
            return;
        }
        if (!store.HasKey(key))
            store.SetString(key, LevelMapFormat.Fresh());
        var text = store.GetString(key);
        var (levels, outcome) = LevelMapFormat.Read(text);
        gs.AllLevelInfo = levels;
        switch (outcome)
        {
            case LevelMapFormat.Outcome.Unreadable:
                var kept = text.Length > 0 ? DamagedValues.KeepAside(gs.world, key, text) : "nothing (it was empty)";
                store.SetString(key, LevelMapFormat.Fresh());
                gs.world.Log.Warn($"level map could not be read; kept {kept} and started a fresh map");
                break;
            case LevelMapFormat.Outcome.Repaired:
                var original = DamagedValues.KeepAside(gs.world, key, text);
                store.SetString(key, LevelMapFormat.Write(gs.AllLevelInfo));
                gs.world.Log.Warn($"level map had missing, damaged or locked-out entries; kept the original as {original}, every readable entry, level 1 and every level up to the highest open one");
                break;
        }
    }

    /// <summary>
    /// A file holding "LevelMap" twice keeps every level's best: open in either copy is open, and the higher stars
    /// count, after the file as it was has been kept aside.
    /// </summary>
    static void MergeDuplicateMaps(GS gs, SettingsStore store)
    {
        var copies = store.Duplicates(SettingsKeys.LevelMap);
        if (copies.Count < 2) return;
        var merged = LevelMapFormat.FreshList();
        foreach (var raw in copies)
        {
            string json = raw;
            try { if (System.Text.Json.JsonDocument.Parse(raw).RootElement.GetString() is { } text) json = text; }
            catch (Exception ex) when (ex is System.Text.Json.JsonException or InvalidOperationException) { }
            var (levels, outcome) = LevelMapFormat.ReadJson(json);
            if (outcome == LevelMapFormat.Outcome.Unreadable) continue;
            for (int i = 0; i < merged.Count && i < levels.Count; i++)
            {
                merged[i].star = Math.Max(merged[i].star, levels[i].star);
                merged[i].active |= levels[i].active;
            }
        }
        store.ForgetDuplicates(SettingsKeys.LevelMap);
        var kept = store.KeepOriginal($"\"{SettingsKeys.LevelMap}\" appears {copies.Count} times");
        store.SetString(SettingsKeys.LevelMap, LevelMapFormat.Write(merged));
        gs.world.Log.Warn($"level map was saved {copies.Count} times over; kept the file as {kept} and every level's best of all copies");
    }
}
