using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Versus;

namespace Zentorra.Game.State;

/// <summary>
/// The long-lived game state: carries the mode, the level and the player and opponent records between
/// the lobby and the gameplay scene. Lives on a survivor object for the whole run.
/// </summary>
public sealed class GS : Component
{
    /// <summary>A new match on the same range: no arrow in flight, no shot held back, the clock at its pace.</summary>
    public void ClearRangeForRematch()
    {
        Ar_Anim = false;
        StopShoot = false;
        check_Off = false;
        userinfo.arrow = 0;
        world.Time.timeScale = 1f;
    }

    public static GS? Inst;

    public sealed class UserData
    {
        public string Name = "";
        public string Coins = "0";
        public string Won = "0", Lose = "0", Played = "0";
        public string ID = "", PhotoURL = "";
        public string DailyBonus = "", DAB = "", DBC = "";
        public int DBcoin;
        public int arrow;
        public bool rateUS;
        public bool draw;
    }

    public sealed class OpenentInfo
    {
        public string Name = "";
        public int DP_ID;
        public OpponentKind Kind;
    }

    public sealed class LevelInfo
    {
        public int id;
        public int star;
        public int level;
        public bool active;
    }

    public UserData userinfo = new();
    public OpenentInfo openentinfo = new();
    public Vector3[] LevelPos = new Vector3[LevelCatalogue.LastLevel];
    public List<LevelInfo> AllLevelInfo = new();
    public int Leveld;
    public bool Quick_play;
    /// <summary>The lobby's training invitation has been shown this run.</summary>
    public bool TrainingInvited;
    public bool GameMode;
    public bool isCanRejoin;
    public bool StopShoot;
    public bool check_Off;
    public int ArrowSpeed = 25;
    public int Price = 500;
    public int winCounter;
    public string ShareURL = "";
    public char[] trim_char_arry = { '"' };
    public bool Ar_Anim = true;
    public bool nextL;
    public bool NL;
    public bool IsCanTouch;
    public bool First_offline, Loding_scr, Level_scr_open;

    public override void Awake()
    {
        Inst = this;
        world.Settings.SetString(SettingsKeys.LD, "NO");
        SetLevelArraySize();
        userinfo = new UserData();
        openentinfo = new OpenentInfo();
    }

    public override void Start() => gameObject.survivesLoads = true;

    /// <summary>Opens a pop-up: scale x and y to 1 in 0.5 s, exponential ease-out.</summary>
    public void All_Pop_Motion(GameObject? obj)
    {
        if (obj is null) return;
        // A new motion replaces the one the pop-up had: a close still running would undo this open.
        world.Tweens.CancelScale(obj);
        world.Tweens.ScaleXY(obj.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
    }

    /// <summary>Closes a pop-up: scale x and y to 0 in 0.5 s; the object stays active.</summary>
    public void All_Pop_Motion_Close(GameObject? obj)
    {
        if (obj is null) return;
        world.Tweens.CancelScale(obj);
        world.Tweens.ScaleXY(obj.transform, 0f, 0f, 0.5f, Ease.ExpoOut);
    }

    public void ScaleObj(Transform rect, float x, float y, float z) => rect.localScale = new Vector3(x, y, z);

    public string GetCurrentScene => world.Scenes.ActiveName;

    // The career's saved progress is read and written by the career (LevelMapStore).

    /// <summary>Fills the level map's cell positions.</summary>
    public void SetLevelArraySize() => LevelMapStore.FillPositions(this);

    /// <summary>Records a win of <paramref name="lvl"/> with <paramref name="star"/> stars, unlocks the next level and saves.</summary>
    public void UpdateLevel(int star, int lvl) => LevelMapStore.RecordWin(this, star, lvl);

    public void StoreLevelDataGameCompleted() => LevelMapStore.Save(this);
}
