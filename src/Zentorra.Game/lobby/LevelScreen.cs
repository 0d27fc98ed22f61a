using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Profile;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

/// <summary>
/// The level map: a cell per career level on a winding path, built once per lobby load from the saved progress. The highest
/// unlocked level carries the player's avatar, and the map scrolls to it whenever the lobby opens it.
/// </summary>
public sealed class LevelScreen : Component
{
    public static LevelScreen? Inst;

    public string starOn = "lobby/star_small", starOff = "lobby/star_small_empty";
    /// <summary>The open look of the current level's cell, when the scene has one.</summary>
    public string? currentLook;
    /// <summary>Makes one level cell under the given parent.</summary>
    public Func<Transform, LevelCell>? LevelPrefab;
    /// <summary>Makes the marker that stands after the last level.</summary>
    public Func<Transform, GameObject>? ComingSoonPrefab;
    public RectTransform? parent;
    public Vector3 Come;
    public GameObject? gb;
    public int CurrentLevelNo;
    public List<LevelCell> LevelInfo = new();

    /// <summary>Where the map's content sits for each stretch of levels.</summary>
    static readonly (int upTo, float x)[] scrollTable =
    {
        (4, -0.000213623f), (9, -287.0388f), (13, -579.7789f), (18, -875.9774f), (24, -1212.015f), (int.MaxValue, -1557f),
    };

    public override void Awake() => Inst = this;

    public override void Start()
    {
        // A map saved as the wrong JSON type still counts as a map: reading keeps it aside and salvages it.
        if (world.Settings.Json(SettingsKeys.LevelMap) != null) ReceiveLevelData();
        else StoreLevelData();
    }

    /// <summary>Writes the fresh map (level 1 open, no stars) and reads it.</summary>
    public void StoreLevelData()
    {
        world.Settings.SetString(SettingsKeys.LevelMap, LevelMapFormat.Fresh());
        ReceiveLevelData();
    }

    /// <summary>Reads the saved map into the game state and builds the cells.</summary>
    public void ReceiveLevelData()
    {
        LevelMapStore.Load(GS.Inst!);
        LevelAddCell();
    }

    void LevelAddCell()
    {
        var gs = GS.Inst!;
        if (LevelPrefab is null || parent is null) return;
        for (int i = 0; i < gs.AllLevelInfo.Count && i < gs.LevelPos.Length; i++)
        {
            var info = gs.AllLevelInfo[i];
            var cell = LevelPrefab(parent);
            gb = cell.gameObject;
            gb.name = CellName(i + 1);
            var p = gs.LevelPos[i];
            ((RectTransform)cell.transform).anchoredPosition = new Vector2(p.X, p.Y);
            cell.ID = info.id;
            cell.level = info.level;
            if (cell.leveltxt != null) cell.leveltxt.text = (i + 1).ToString();
            LevelInfo.Add(cell);
            cell.active?.gameObject.SetActive(info.active);
            cell.deactive?.gameObject.SetActive(!info.active);
            // Keys and pads move only between levels that can be played.
            if (cell.GetComponent<Button>() is { } button) button.focusable = info.active;
            if (info.active) CurrentLevelNo = i + 1;
            for (int s = 0; s < cell.star.Count; s++) cell.star[s].sprite = s < info.star ? starOn : starOff;
        }
        foreach (var cell in LevelInfo)
        {
            if (cell.level == CurrentLevelNo)
            {
                if (currentLook != null && cell.active != null) cell.active.sprite = currentLook;
                cell.pic?.gameObject.Show(true);
                if (cell.Off_DP != null) AvatarScreen.Inst?.ReferenceImage.Add(cell.Off_DP);
            }
            else
            {
                if (cell.pic != null) cell.pic.enabled = false;
                if (cell.Off_DP != null) cell.Off_DP.enabled = false;
                if (cell.Ring != null) cell.Ring.enabled = false;
            }
        }
        setContentPosition();
    }

    /// <summary>The name of a level's cell on the map.</summary>
    public static string CellName(int level) => "LevelCell" + level;

    /// <summary>The map's offset for a current level, or null when nothing is unlocked yet.</summary>
    public static float? ScrollFor(int currentLevel)
    {
        if (currentLevel <= 0) return null;
        foreach (var (upTo, x) in scrollTable)
            if (currentLevel <= upTo) return x;
        return null;
    }

    public void setContentPosition()
    {
        if (ScrollFor(CurrentLevelNo) is not float x || Level.Inst?.Swap_Level_Scren is not { } content) return;
        content.anchoredPosition = new Vector2(x, 0f);
    }

    /// <summary>Places the marker after the last level; the map keeps one however often it opens.</summary>
    public void AddNewPreFab()
    {
        if (ComingSoonPrefab is null || parent is null) return;
        if (comingSoon is { IsAlive: true }) return;
        comingSoon = ComingSoonPrefab(parent);
        Come = new Vector3(889.04f, 141.85f, 0f);
        comingSoon.rectTransform.anchoredPosition = new Vector2(Come.X, Come.Y);
        comingSoon.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
    }

    GameObject? comingSoon;
}
