using Zentorra.Engine;

namespace Zentorra.Game;

public sealed partial class GS
{
    /// <summary>Fills the level map's cell positions.</summary>
    public void SetLevelArraySize()
    {
        LevelPos = new System.Numerics.Vector3[LevelMapPositions.All.Length];
        Array.Copy(LevelMapPositions.All, LevelPos, LevelPos.Length);
    }

    /// <summary>Records a win of <paramref name="lvl"/> with <paramref name="star"/> stars, unlocks the next level and saves.</summary>
    public void UpdateLevel(int star, int lvl)
    {
        if (AllLevelInfo.Count < LevelMapFormat.Levels) LoadLevelMap();
        if (lvl < 1 || lvl > AllLevelInfo.Count) return;
        AllLevelInfo[lvl - 1].star = star;
        if (lvl != 30 && lvl < AllLevelInfo.Count) AllLevelInfo[lvl].active = true;
        StoreLevelDataGameCompleted();
    }

    public void StoreLevelDataGameCompleted()
    {
        world.Settings.SetString(SettingsKeys.LevelMap, LevelMapFormat.Write(AllLevelInfo));
        // A win must survive a crash right after it.
        world.Settings.Flush();
    }

    /// <summary>
    /// Reads the saved progress into <see cref="AllLevelInfo"/>, writing the fresh map first when there is none.
    /// A map that cannot be read at all is kept aside under a backup key; a damaged one keeps what it can.
    /// </summary>
    public void LoadLevelMap()
    {
        var store = world.Settings;
        if (!store.HasKey(SettingsKeys.LevelMap))
            store.SetString(SettingsKeys.LevelMap, LevelMapFormat.Fresh());
        var text = store.GetString(SettingsKeys.LevelMap);
        var (levels, outcome) = LevelMapFormat.Read(text);
        AllLevelInfo = levels;
        switch (outcome)
        {
            case LevelMapFormat.Outcome.Unreadable:
                var kept = KeepAside(text);
                store.SetString(SettingsKeys.LevelMap, LevelMapFormat.Fresh());
                world.Log.Warn($"level map could not be read; kept it as {kept} and started a fresh map");
                break;
            case LevelMapFormat.Outcome.Repaired:
                store.SetString(SettingsKeys.LevelMap, LevelMapFormat.Write(AllLevelInfo));
                world.Log.Warn("level map had missing or damaged entries; kept every readable entry and filled the rest fresh");
                break;
        }
    }

    /// <summary>Saves unreadable progress next to the settings file so nothing is thrown away; says where.</summary>
    string KeepAside(string text)
    {
        if (world.DataDirectory is { } dir)
        {
            var path = Path.Combine(dir, $"LevelMap.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.json");
            try
            {
                File.WriteAllText(path, text);
                return path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                world.Log.Warn($"level map backup {path}: {ex.Message}");
            }
        }
        var key = SettingsKeys.LevelMap + ".damaged";
        world.Settings.SetString(key, text);
        return $"the setting \"{key}\"";
    }
}
