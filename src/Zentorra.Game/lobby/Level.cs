using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Profile;
using Zentorra.Game.Service;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

/// <summary>
/// The lobby controller: the entrance, the sound switches, the ways into play (level map, training, robot match),
/// the stage screen and the lobby's pop-ups. The gameplay scene reads two of its fields after the lobby was
/// unloaded: whether a robot match was asked for, and the cached coin balance.
/// </summary>
public sealed partial class Level : Component
{
    public static Level? Inst;

    public bool openmultiplay;
    public int coinValue;
    /// <summary>The profile was last closed with a name; the next opening reloads the name field.</summary>
    public bool closeProfile;
    /// <summary>The settings panel is open.</summary>
    public bool flag;
    public string Avtar_Buy_Succsess = "Buy Successfully";
    public string Avtar_Not_Buy = "Please Check Your Coins...!";

    // Panels: a container shown by scale and the panel inside it opened by motion.
    public GameObject? EditProfile_D, EditProfile, CoinStore_D, CoinStore, AvtarStore_D, AvtarStore, DailyBonus_D, DailyBonus;
    public GameObject? LevelScreen_D, Leve_scr, less_coin_pop_D, less_coin_pop, NetworkPop_D, WaitScreen_D;

    // Pop-up pairs: the first shown at once, its backdrop tweened.
    public GameObject? Video, VideoBG, VideoPopup, VideoBGPopup, VideoSuccess, VideoSuccessBG;
    public GameObject? CloseEmptyNameBox, CloseEmptyNameBoxBG, NoNetwork, NoNetworkBG, ChipsUpdate, ChipsUpdateBG;
    public GameObject? TimeoutPopup, TimeoutPopupBG, bet, betBG;
    /// <summary>A notice with a title of its own: what sharing and the photo did.</summary>
    public GameObject? Info, InfoBG;
    public Text? Info_title, Info_msg;

    public GameObject? BuyBGAvatar, MainAvatar;
    public RectTransform? Avtar_content;

    public GameObject? coinEnf, Avtar_Buy, training_scr, MMNTimerBox;
    public Text? Avtar_msg;

    // Entrance.
    public GameObject? Loding_obj, Logo_obj, Header, btn_Add, btn_Shere, btn_video, Play_btn;
    public Animator? Logo_anim;

    // Arrow decoration.
    public Animator? Arrow1, Arrow2, Arrow3;
    public GameObject? _Ar1_act, _Ar2_act, _Ar3_act, _Ar1_Dact, _Ar2_Dact, _Ar3_Dact;

    // Sound switches and settings.
    public GameObject? Esound, Dsound, Emusic, Dmusic;
    public Animator? Setting_Anim;
    public GameObject? Dami_Setting_Logo;

    // Stage screen and level map.
    public GameObject? Stage_screen, stage_partical;
    public Text? Stage_no, score1, score2, score3;
    public RectTransform? score_done_logo;
    public RectTransform? Swap_Level_Scren;
    /// <summary>The map's scroll view, switched off while the map opens.</summary>
    public Component? LevelScroll;

    // Profile controls and offline marks.
    public GameObject? BtnPic, BtnName, btn_nm_done, Btn_Name;
    public GameObject? btn_add_dec, btn_video_dec;

    public Text? chipsText, RewardCoinTxt;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        var gs = GS.Inst!;
        var store = world.Settings;
        if (RewardCoinTxt != null) RewardCoinTxt.text = RewardedVideoAds.Reward.ToString();
        btn_video?.SetActive(true);
        if (gs.nextL && !gs.GameMode)
        {
            ArcheryEventManager.OpenScreen("LevelScreen");
            gs.nextL = false;
        }
        ApplySound(store.GetString(SettingsKeys.SOUND) != "SOFF");
        ApplyMusic(store.GetString(SettingsKeys.MUSIC) != "MOFF");
        if (gs.NL && !gs.GameMode)
        {
            ShowLevelMap();
            gs.NL = false;
        }
        if (gs.Ar_Anim) StartCoroutine(Arrow_animation());
        else Arrow_anim_DeActive();
        SoundManager.Inst?.PlayBG(0);
        RateUS.Eligibility(world);
        ServiceFeed.Inst?.Check();
        if (store.GetString(SettingsKeys.PB) == "YP")
        {
            QuickEntrance();
            store.SetString(SettingsKeys.PB, "");
        }
        if (store.GetString(SettingsKeys.PP) == "PY")
        {
            QuickEntrance();
            store.SetString(SettingsKeys.PP, "");
        }
        bool online = NetworkCheck.IsInternetConnection(world);
        if (gs.Loding_scr)
        {
            UIheader.Inst?.SetData();
            if (!online && !gs.GameMode) Offline_config();
            if (store.GetString(SettingsKeys.LD) != "YES" || gs.First_offline)
            {
                StartCoroutine(Deshboard_Anim());
                store.SetString(SettingsKeys.LD, "YES");
                gs.Ar_Anim = false;
            }
            else
            {
                QuickEntrance();
                gs.Loding_scr = false;
            }
        }
        if (!online && !gs.GameMode && gs.Loding_scr)
        {
            gs.First_offline = false;
            Offline_config();
            StartCoroutine(Deshboard_Anim());
        }
        if (gs.nextL)
        {
            ArcheryEventManager.OpenScreen("LevelScreen");
            gs.nextL = false;
        }
        // Nothing in the game sets the loading-cover flag, so without this an offline lobby would still offer
        // "+100" free coins and hide the store's offline mark.
        if (!online && !gs.GameMode && !offlineShown) Offline_config();
    }

    /// <summary>The profile controls as they are without a connection.</summary>
    bool offlineShown;

    public void Offline_config()
    {
        offlineShown = true;
        BtnPic?.SetActive(true);
        BtnName?.SetActive(true);
        btn_add_dec?.SetActive(true);
        btn_nm_done?.SetActive(false);
        btn_video_dec?.SetActive(false);
        if (UiProfile.Inst?.u_name is { } field) field.readOnly = false;
        if (GS.Inst!.Level_scr_open) OpenLevel();
    }

    static void Click() => SoundManager.Inst?.PlaySFX(0);

    static void Open(GameObject? go) => GS.Inst!.All_Pop_Motion(go);

    static void Close(GameObject? go) => GS.Inst!.All_Pop_Motion_Close(go);

    /// <summary>A backdrop grows to full size in the given time.</summary>
    void Grow(GameObject? backdrop, float seconds)
    {
        if (backdrop is null) return;
        world.Tweens.CancelScale(backdrop);
        world.Tweens.ScaleXY(backdrop.transform, 1f, 1f, seconds, Ease.ExpoOut);
    }

    void Shrink(GameObject? backdrop, float seconds)
    {
        if (backdrop is null) return;
        world.Tweens.CancelScale(backdrop);
        world.Tweens.ScaleXY(backdrop.transform, 0f, 0f, seconds, Ease.ExpoOut);
    }

    /// <summary>Shows the first of a pair at once and grows its backdrop.</summary>
    void ShowPair(GameObject? front, GameObject? backdrop, float seconds)
    {
        front.Show(true);
        Grow(backdrop, seconds);
    }

    void HidePair(GameObject? front, GameObject? backdrop, float seconds)
    {
        front.Show(false);
        Shrink(backdrop, seconds);
    }
}
