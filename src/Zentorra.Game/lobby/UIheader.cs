using System.Globalization;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Profile;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

/// <summary>The lobby header: the player's name, picture and coin balance. On a first launch it creates the start balance.</summary>
public sealed class UIheader : Component
{
    public static UIheader? Inst;

    /// <summary>Shown while the player has not chosen a name.</summary>
    public const string PlaceholderName = "A1111";

    public Text? TxtName, TxtCoin;
    public GameObject? online_pic, offline_pic;
    public Image? ProfilePic;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        ShowName();
        SetOfflineProfile();
    }

    public void ShowName()
    {
        var store = world.Settings;
        if (TxtName != null) TxtName.text = UiProfile.SavedName(store, PlaceholderName);
    }

    public void SetOfflineProfile()
    {
        online_pic?.SetActive(false);
        offline_pic?.SetActive(true);
        if (CoinWallet.Exists(world))
        {
            ShowBalance();
            return;
        }
        int created = CoinWallet.EnsureCreated(world);
        if (TxtCoin != null) TxtCoin.text = CoinWallet.Format(created);
        if (Level.Inst is { } lobby) lobby.coinValue = created;
    }

    /// <summary>The saved balance, grouped by thousands.</summary>
    public void ShowBalance()
    {
        if (TxtCoin != null) TxtCoin.text = CoinWallet.Format(CoinWallet.Shown(world));
    }

    /// <summary>Shows the player record instead of the saved values.</summary>
    public void SetData()
    {
        var user = GS.Inst!.userinfo;
        if (TxtCoin != null && double.TryParse(user.Coins, NumberStyles.Float, CultureInfo.InvariantCulture, out var coins))
            TxtCoin.text = coins.ToString("#,##0", CultureInfo.InvariantCulture);
        if (TxtName != null) TxtName.text = user.Name;
    }
}
