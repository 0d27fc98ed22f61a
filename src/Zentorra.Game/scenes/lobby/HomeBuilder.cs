/*
 * Builds the lobby's home screen piece by piece and fills in the controller's references to it.
 * Build runs from the background forward, and the offline banner comes last because it is anchored
 * to the header's rectangle. Positions are measured from the centre of the canvas: Top is the
 * upper edge and -Top the lower one. The public fields carry header parts to the scene's layout
 * step, so they may be read only after Build. The logo, header, side buttons and play buttons are
 * each passed to UiKit.Hidden once built, and the lobby keeps a reference to each group.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The lobby's home screen: background, logo, the header with name, avatar, coins and settings, the side buttons and the play buttons.</summary>
public sealed class HomeBuilder(World w, Transform canvas, Level lobby)
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: this field and the rectangles below stay
    /// null until Build has run.
    /// </summary>
    public Image HeaderPicture = null!;
    public RectTransform SettingsButton = null!, BuyCoinButton = null!, HeaderName = null!, HeaderRing = null!, HeaderDp = null!;
    public RectTransform SoundOn = null!, SoundOff = null!;
    public RectTransform HeaderRect = null!;

    float Top => LobbyKit.Top(w);

    public void Build()
    {
        // The background goes first so that the later pieces are created after it on the same
        // canvas. BuildHeader has to precede BuildOfflineBanner, which uses HeaderRect as its
        // parent.
        BuildBackground();
        BuildLogo();
        BuildSideButtons();
        BuildPlayButtons();
        BuildHeader();
        BuildOfflineBanner();
    }

    /// <summary>The large pictures the lobby opens on, which the splash paints ahead so the lobby's first frame need not.</summary>
    public static readonly string[] OpensWith = ["lobby/background", "lobby/logo"];

    void BuildBackground()
    {
        var size = new Vector2(w.Screen.CanvasWidth, w.Screen.CanvasHeight);
        // The flat colour and the glow are created regardless of the art, so the screen has a
        // backdrop even when the painted background is missing.
        var sky = UiKit.Panel(w, "Backdrop", canvas, Vector2.Zero, size, Color.Hex("#2A4FB8"), 0f);
        UiKit.Picture(w, "Glow", sky.transform, new Vector2(0, Top * 0.35f), new Vector2(520, 520), "ui/glow", Color.Hex("#7FB2FF").WithAlpha(0.5f));
        // OpensWith is read by position, here 0 for the background and 1 for the logo, so
        // reordering that array would swap the two pictures. The aspect ratio is given up so that
        // the picture fills the canvas whatever its shape.
        LobbyKit.Art(w, "Background", canvas, Vector2.Zero, size, OpensWith[0]).preserveAspect = false;
    }

    void BuildLogo()
    {
        // Under the header and its offline pill; taller screens share their extra height above and below it.
        float extra = MathF.Max(0f, Top - 320f);
        // From a Top of 320 upward the two terms cancel out and the logo stays at y 124: with 400,
        // extra is 80 and 400 - 196 - 80 is 124. Below 320 extra is 0 and the logo moves down with
        // the header, for example to 104 when Top is 300.
        var logo = UiKit.Node(w, "Logo_obj", canvas, new Vector2(0, Top - 196 - extra), new Vector2(320, 160));
        // The floating motion acts on this inner node, so the outer node keeps the position worked
        // out above.
        var floating = UiKit.Node(w, "Float", logo.transform, Vector2.Zero, new Vector2(320, 160));
        var art = LobbyKit.Art(w, "Logo", floating.transform, Vector2.Zero, new Vector2(320, 160), OpensWith[1]);
        // Without the logo picture the name is written out in two labels, placed under the same
        // floating node so that they move as the picture would.
        if (!art.enabled)
        {
            UiKit.Label(w, "Title", floating.transform, new Vector2(0, 18), new Vector2(320, 70), "ZENTORRA", 54f, UiKit.Gold, Text.Align.Center, true, 4f);
            UiKit.Label(w, "Subtitle", floating.transform, new Vector2(0, -34), new Vector2(320, 28), "ARCHERY", 20f, UiKit.Cream, Text.Align.Center, true, 2f);
        }
        lobby.Logo_anim = logo.AddComponent<Animator>();
        lobby.Logo_anim.motion = LobbyMotions.LogoFloat(floating.transform);
        UiKit.Hidden(logo);
        lobby.Logo_obj = logo;
    }

    void BuildHeader()
    {
        // With a height of 64 the bar reaches from Top - 76 to Top - 12.
        var header = UiKit.Node(w, "Header", canvas, new Vector2(0, Top - 44), new Vector2(344, 64));
        HeaderRect = header.rectTransform;
        UiKit.Panel(w, "Bar", header.transform, Vector2.Zero, new Vector2(344, 64), Color.Hex("#0E1A3ACC"), 32f, true);
        LobbyKit.Art(w, "BarArt", header.transform, Vector2.Zero, new Vector2(344, 64), "lobby/header_bar").preserveAspect = false;
        var ui = header.AddComponent<UIheader>();

        // The player's picture: a tap opens the profile.
        var avatar = UiKit.Node(w, "ProfileBtn", header.transform, new Vector2(-140, 0), new Vector2(56, 56));
        UiKit.Panel(w, "Disc", avatar.transform, Vector2.Zero, new Vector2(52, 52), UiKit.Accent, 26f, true);
        var offline = UiKit.Node(w, "offline_pic", avatar.transform, Vector2.Zero, new Vector2(56, 56));
        HeaderDp = LobbyKit.Portrait(w, "Dp", offline.transform, Vector2.Zero, 46f, AvatarCatalogue.Default).gameObject.rectTransform;
        HeaderPicture = HeaderDp.gameObject.GetComponent<Image>()!;
        // The loader is given the same Image that HeaderPicture exposes, so a picture it loads and
        // one chosen in the avatar store end up in one place.
        HeaderDp.gameObject.AddComponent<IMGLoader>().icon = HeaderPicture;
        HeaderRing = LobbyKit.Art(w, "Ring", offline.transform, Vector2.Zero, new Vector2(58, 58), "lobby/avatar_frame").gameObject.rectTransform;
        var online = UiKit.Node(w, "online_pic", avatar.transform, Vector2.Zero, new Vector2(56, 56));
        // The two picture nodes share one spot, and the lobby starts with the offline one showing.
        online.SetActive(false);
        avatar.AddComponent<Engine.Button>().onClick.Add(lobby.OpenProfile);

        var name = UiKit.Label(w, "TxtName", header.transform, new Vector2(-58, 8), new Vector2(100, 24), UIheader.PlaceholderName, 16f, Color.White, Text.Align.Left, true, 1.5f);
        HeaderName = name.gameObject.rectTransform;
        var hint = UiKit.Label(w, "Hint", header.transform, new Vector2(-58, -13), new Vector2(100, 16), "PROFILE", 10f, UiKit.Gold, Text.Align.Left, true);
        hint.shadowColor = Color.Clear;

        var pill = UiKit.Panel(w, "CoinPill", header.transform, new Vector2(56, 0), new Vector2(118, 36), Color.Hex("#00000055"), 18f);
        var (_, coins) = LobbyKit.CoinAmount(w, pill.transform, new Vector2(-10, 0), 30f, "10,000", Color.White, 96f);
        coins.fontSize = 16f;
        var buy = LobbyKit.IconButton(w, "BuyCoin", pill.transform, new Vector2(50, 0), 28f, "icons/store", UiKit.Good, lobby.OpenCoinStore, "+");
        BuyCoinButton = buy.gameObject.rectTransform;

        var gear = LobbyKit.IconButton(w, "SettingBtn", header.transform, new Vector2(146, 0), 42f, "icons/settings", LobbyKit.Violet, lobby.OpenSetting, "S");
        SettingsButton = gear.gameObject.rectTransform;
        // A second gear lies exactly over the button's place and starts inactive. It must be
        // stored in the lobby before BuildSettingsPanel runs, because the strip's motion takes its
        // transform from there.
        var dummy = LobbyKit.Art(w, "Dami_Setting_Logo", header.transform, new Vector2(146, 0), new Vector2(26, 26), "icons/settings");
        dummy.gameObject.SetActive(false);
        lobby.Dami_Setting_Logo = dummy.gameObject;
        BuildSettingsPanel(header.transform);

        ui.TxtName = name;
        ui.TxtCoin = coins;
        ui.online_pic = online;
        ui.offline_pic = offline;
        ui.ProfilePic = HeaderPicture;
        UiKit.Hidden(header);
        lobby.Header = header;
    }

    /// <summary>Where the settings strip ends, just left of the gear, in the header's units.</summary>
    const float SettingsRight = 122f;

    /// <summary>
    /// The settings strip: it slides out of the gear across the header (never over the logo) and holds the sound
    /// and music switches, each saying what it is and whether it is on, and the feedback form.
    /// </summary>
    void BuildSettingsPanel(Transform header)
    {
        var panel = UiKit.Node(w, "SettingPanel", header, new Vector2(SettingsRight, 0), new Vector2(300, 60));
        // With the pivot on the right edge, the strip's right end sits at x 122 and it extends
        // left to -178. The gear is 42 wide around x 146, so its left edge is at 125 and 3 units
        // stay free between them.
        panel.rectTransform.pivot = new Vector2(1f, 0.5f);
        panel.AddComponent<Setting>();
        UiKit.Panel(w, "Back", panel.transform, Vector2.Zero, new Vector2(300, 60), Color.Hex("#0E1A3AF2"), 30f, true);
        var sound = UiKit.Node(w, "Sound", panel.transform, new Vector2(-98, 0), SwitchSize);
        // Each switch shows the present state and its click asks for the opposite one: the "SOUND
        // ON" pill calls the method that turns sound off. The music pair works the same way.
        lobby.Esound = Switch(sound.transform, "Esound", "SOUND ON", "icons/sound_on", UiKit.Good, lobby.BtnClick_Sound_OFF);
        lobby.Dsound = Switch(sound.transform, "Dsound", "SOUND OFF", "icons/sound_off", Color.Hex("#6B7390"), lobby.BtnClick_Sound_ON);
        var music = UiKit.Node(w, "Music", panel.transform, new Vector2(8, 0), SwitchSize);
        lobby.Emusic = Switch(music.transform, "Emusic", "MUSIC ON", "icons/music_on", UiKit.Good, lobby.BtnClick_Music_OFF);
        lobby.Dmusic = Switch(music.transform, "Dmusic", "MUSIC OFF", "icons/music_off", Color.Hex("#6B7390"), lobby.BtnClick_Music_ON);
        LobbyKit.IconButton(w, "FeedbackBtn", panel.transform, new Vector2(82, 0), 40f, "icons/edit", LobbyKit.Violet, lobby.OpenFeedback, "?");
        LobbyKit.IconButton(w, "MoreSettings", panel.transform, new Vector2(126, 0), 40f, Zentorra.Game.Art.Lobby.LobbyArt.IconSliders, LobbyKit.Sky, lobby.OpenSettingsScreen, "+");
        // The on and off versions lie on top of each other, so one of each pair has to be
        // inactive; the strip starts with both "on" versions showing.
        lobby.Dsound.SetActive(false);
        lobby.Dmusic.SetActive(false);
        SoundOn = lobby.Esound.rectTransform;
        SoundOff = lobby.Dsound.rectTransform;
        // Zero width keeps the strip folded away at first. Scaling works from the pivot, so
        // widening it makes the strip grow leftward out of the gear.
        panel.transform.localScale = new Vector3(0, 1, 1);
        var anim = panel.AddComponent<Animator>();
        anim.motion = LobbyMotions.DropDown(panel.transform, lobby.Dami_Setting_Logo!.transform);
        lobby.Setting_Anim = anim;
    }

    /// <summary>One switch of the settings strip: its icon and what it does now.</summary>
    GameObject Switch(Transform parent, string name, string label, string icon, Color color, Action onClick)
        => LobbyKit.PillButton(w, name, parent, Vector2.Zero, SwitchSize, label, color, onClick, 13f, icon).gameObject;

    /// <summary>
    /// Shared by the pills and the nodes that hold them. At 100 wide, sound covers -148 to -48 and
    /// music -42 to 58 in the 300 wide strip, so a wider switch would run into its neighbour or the
    /// feedback button at 62.
    /// </summary>
    public static readonly Vector2 SwitchSize = new(100, 42);

    void BuildSideButtons()
    {
        float y = -10f;
        // The three groups are 96 wide and 112 apart, leaving 16 between them.
        lobby.btn_Add = SideButton("btn_Add", new Vector2(-112, y), "icons/store", UiKit.Gold, "STORE", lobby.OpenCoinStore, "$");
        // Looks up the icon by the child name that SideButton gives it, so the mark sits on the
        // icon's corner. Renaming that child would make this lookup, and the one for the video
        // badge, fail.
        var offline = LobbyKit.Art(w, "btn_add_dec", lobby.btn_Add.transform.Find("Button")!, new Vector2(22, 22), new Vector2(22, 22), "icons/wifi_off", UiKit.Bad);
        offline.gameObject.SetActive(false);
        lobby.btn_add_dec = offline.gameObject;

        lobby.btn_video = SideButton("btn_video", new Vector2(0, y), "icons/video", LobbyKit.Rose, "FREE COINS", lobby.onClickVideobtn, ">");
        var badge = UiKit.Panel(w, "btn_video_dec", lobby.btn_video.transform.Find("Button")!, new Vector2(24, 24), new Vector2(44, 22), UiKit.Good, 11f);
        // The text is only a starting value; the lobby keeps the label so that the reward can be
        // written into it.
        lobby.RewardCoinTxt = UiKit.Label(w, "RewardCoinTxt", badge.transform, new Vector2(4, 0), new Vector2(36, 20), "100", 12f, Color.White, Text.Align.Center, true, 1f);
        UiKit.Label(w, "Plus", badge.transform, new Vector2(-15, 0), new Vector2(10, 18), "+", 12f, Color.White, Text.Align.Center, true, 1f);
        lobby.btn_video_dec = badge.gameObject;

        lobby.btn_Shere = SideButton("btn_Shere", new Vector2(112, y), "icons/share", LobbyKit.Sky, "SHARE", lobby.SherLink, "<");
    }

    /// <summary>
    /// Groups an icon button with its caption and returns the group, so that switching the group
    /// affects both. The icon's name "Button" is relied on by BuildSideButtons when it adds marks
    /// and badges.
    /// </summary>
    GameObject SideButton(string name, Vector2 pos, string icon, Color color, string label, Action onClick, string fallback)
    {
        var group = UiKit.Node(w, name, canvas, pos, new Vector2(96, 96));
        LobbyKit.IconButton(w, "Button", group.transform, new Vector2(0, 10), 66f, icon, color, onClick, fallback);
        UiKit.Label(w, "Label", group.transform, new Vector2(0, -36), new Vector2(96, 20), label, 13f, Color.White, Text.Align.Center, true, 2f);
        UiKit.Hidden(group);
        return group;
    }

    void BuildPlayButtons()
    {
        float bottom = -Top;
        // The group is tied to the lower edge, so the play buttons keep their distance from it on
        // a taller screen.
        var group = UiKit.Node(w, "Play_btn", canvas, new Vector2(0, bottom + 140), new Vector2(340, 200));
        LobbyKit.PillButton(w, "PlayBtn", group.transform, new Vector2(0, 42), new Vector2(256, 84), "PLAY", UiKit.Good, lobby.OpenLevel, 34f, "icons/play", "lobby/button_big");
        UiKit.Label(w, "Caption", group.transform, new Vector2(0, 96), new Vector2(260, 18), $"CAREER  \u00B7  {LevelCatalogue.LastLevel} LEVELS", 12f, UiKit.Cream, Text.Align.Center, true, 1.5f);
        LobbyKit.PillButton(w, "TrainingBtn", group.transform, new Vector2(-84, -50), new Vector2(160, 58), "TRAINING", UiKit.Accent, lobby.Train_start, 17f, "icons/training");
        var match = LobbyKit.PillButton(w, "MatchBtn", group.transform, new Vector2(84, -50), new Vector2(160, 58), "VS ROBOT", LobbyKit.Violet, lobby.OpenMulti, 17f, "icons/match");
        var stake = UiKit.Panel(w, "Stake", match.transform, new Vector2(52, 30), new Vector2(58, 22), UiKit.Ink, 11f);
        UiKit.Label(w, "Amount", stake.transform, new Vector2(6, 0), new Vector2(40, 18), "500", 12f, UiKit.Gold, Text.Align.Center, true);
        UiKit.Panel(w, "Coin", stake.transform, new Vector2(-18, 0), new Vector2(13, 13), UiKit.Gold, 6.5f);
        // The lowest element of the group: its lower edge is 129 below the group's centre, which
        // is 140 above the screen's edge, so 11 units remain. It reaches below the group's own 200
        // unit height.
        LobbyKit.PillButton(w, "TwoPlayersBtn", group.transform, new Vector2(84, -106), new Vector2(160, 46), "2 PLAYERS", LobbyKit.Violet, lobby.OpenTwoPlayers, 17f, "icons/profile");
        UiKit.Hidden(group);
        lobby.Play_btn = group;
    }

    /// <summary>
    /// A small pill under the header while there is no connection; a tap explains what that means. It hangs
    /// from the header's lower edge, so it stays clear of the header wherever a screen shape puts it.
    /// </summary>
    void BuildOfflineBanner()
    {
        var banner = UiKit.Anchored(w, "ConnectionLost", HeaderRect, new Vector2(0.5f, 0f), new Vector2(0, -6), new Vector2(150, 28));
        // The pivot at the top makes the banner hang down from its anchor: its upper edge is 6
        // below the header and its lower edge 34 below.
        banner.rectTransform.pivot = new Vector2(0.5f, 1f);
        var pill = UiKit.Panel(w, "network", banner.transform, Vector2.Zero, new Vector2(150, 28), UiKit.Bad.WithAlpha(0.92f), 14f, true);
        LobbyKit.Art(w, "Icon", pill.transform, new Vector2(-56, 0), new Vector2(18, 18), "icons/wifi_off");
        UiKit.Label(w, "Text", pill.transform, new Vector2(10, 0), new Vector2(120, 22), "OFFLINE", 13f, Color.White, Text.Align.Center, true, 1.5f);
        // NetworkPop_D is read when the pill is tapped, so the dialog may be built after this
        // method has run. The tap still opens it when there is no sound manager, because the sound
        // call is then skipped.
        pill.gameObject.AddComponent<Engine.Button>().onClick.Add(() =>
        {
            SoundManager.Inst?.PlaySFX(0);
            lobby.NetworkPop_D.Show(true);
        });
        banner.AddComponent<ConnectionLost>().network = pill.transform;
        // The pill starts at zero size, so nothing shows until its scale is raised; ConnectionLost
        // holds this same transform.
        pill.transform.localScale = Vector3.Zero;
    }
}
