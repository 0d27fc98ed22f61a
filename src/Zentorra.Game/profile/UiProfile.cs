using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The profile panel: the editable name, the coin balance and the robot-match statistics. The name is saved
/// under "c_name" when editing starts and when it is done; an empty name is refused with a notice.
/// </summary>
public sealed class UiProfile : Component
{
    public static UiProfile? Inst;

    /// <summary>Shown in the name field while the player has not chosen a name.</summary>
    public const string PlaceholderName = "A-1111";

    /// <summary>The longest name the field takes, in characters as the player sees them.</summary>
    public const int NameLimit = 16;

    /// <summary>
    /// The saved name as the field would have taken it typed: cleaned and cut to <see cref="NameLimit"/>, so a
    /// hand-edited file cannot put control characters or a wall of text on screen; the placeholder when none is left.
    /// </summary>
    /// <summary>
    /// The player's name as every screen but the profile's own field shows it: the saved name, or before one is saved
    /// the lobby header's placeholder, so the lobby, the bet table, the match and the prize screen all say the same.
    /// </summary>
    public static string ShownName(SettingsStore store) => SavedName(store, UIheader.PlaceholderName);

    public static string SavedName(SettingsStore store, string placeholder = PlaceholderName)
    {
        if (!store.HasKey(SettingsKeys.c_name)) return placeholder;
        var name = TextElements.Take(TextElements.Clean(store.GetString(SettingsKeys.c_name)).Trim(), NameLimit).Trim();
        return name.Length > 0 ? name : placeholder;
    }

    public InputField? u_name;
    /// <summary>The name as the panel shows and saves it: the field's text cleaned by <see cref="PlayerName.Clean"/>.</summary>
    public Text? ETxtName;
    public Text? ETxtCoin, ETxtWon, ETxtLose, ETxtPlayed;
    public GameObject? online_pic_E, offline_pic_E;
    /// <summary>"0" while not editing, "1" while editing.</summary>
    public string flag = "0";
    public int lost;
    public int total_games;

    public override void Awake()
    {
        Inst = this;
        u_name?.onValueChanged.Add(TextChenge);
    }

    public override void Start()
    {
        var store = world.Settings;
        var lobby = Level.Inst;
        online_pic_E?.SetActive(false);
        offline_pic_E?.SetActive(true);
        lobby?.BtnName?.SetActive(true);
        lobby?.btn_nm_done?.SetActive(false);
        if (u_name != null) u_name.readOnly = false;
        SetNameField(SavedName(store));
        if (store.HasKey(SettingsKeys.win_count) && ETxtWon != null) ETxtWon.text = store.GetInt(SettingsKeys.win_count).ToString();
        if (store.HasKey(SettingsKeys.lose_count))
        {
            lost = store.GetInt(SettingsKeys.lose_count);
            if (ETxtLose != null) ETxtLose.text = lost.ToString();
        }
        if (store.HasKey(SettingsKeys.total_count))
        {
            total_games = store.GetInt(SettingsKeys.total_count);
            if (ETxtPlayed != null) ETxtPlayed.text = total_games.ToString();
        }
        ShowBalance();
    }

    /// <summary>Puts a name in the field; the field keeps to one line, its own length and no control characters.</summary>
    public void SetNameField(string name)
    {
        if (u_name is null) TextChenge(name);
        else
        {
            u_name.text = name;
            TextChenge(u_name.text);
        }
    }

    public void TextChenge(string newText)
    {
        if (ETxtName != null) ETxtName.text = PlayerName.Clean(newText);
    }

    public void ShowBalance()
    {
        if (ETxtCoin != null) ETxtCoin.text = CoinWallet.Format(CoinWallet.Shown(world));
    }

    string Name => ETxtName?.text ?? "";

    /// <summary>The name's edit button, then its done button.</summary>
    public void BtnEditAndSendToServer()
    {
        var store = world.Settings;
        var lobby = Level.Inst;
        if (flag == "0")
        {
            SoundManager.Inst?.PlaySFX(0);
            if (u_name != null)
            {
                u_name.readOnly = false;
                u_name.interactable = true;
                u_name.Activate();
            }
            lobby?.BtnName?.SetActive(false);
            lobby?.btn_nm_done?.SetActive(true);
            if (Name.Length > 0)
            {
                flag = "1";
                store.SetString(SettingsKeys.c_name, Name);
            }
        }
        else if (flag == "1")
        {
            SoundManager.Inst?.PlaySFX(0);
            if (Name.Length == 0)
            {
                if (u_name != null) u_name.text = "";
                if (lobby != null)
                {
                    lobby.CloseEmptyNameBox.Show(true);
                    if (lobby.CloseEmptyNameBoxBG != null) world.Tweens.ScaleXY(lobby.CloseEmptyNameBoxBG.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
                }
                Idle();
            }
            else
            {
                if (u_name != null) u_name.text = Name;
                store.SetString(SettingsKeys.c_name, Name);
                Idle();
                if (lobby != null)
                {
                    GS.Inst!.All_Pop_Motion_Close(lobby.EditProfile);
                    lobby.EditProfile_D.Show(false);
                }
            }
        }
        if (UIheader.Inst?.TxtName is { } header) header.text = SavedName(store);
    }

    void Idle()
    {
        var lobby = Level.Inst;
        lobby?.BtnName?.SetActive(true);
        lobby?.btn_nm_done?.SetActive(false);
        if (u_name != null)
        {
            u_name.Deactivate();
            u_name.readOnly = true;
        }
        flag = "0";
    }
}
