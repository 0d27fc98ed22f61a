using System.Collections;
using System.Globalization;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The bet table: the player and the drawn opponent side by side with their stakes. It draws the opponent's
/// name and portrait, takes the player's stake and flies both stakes into the pot. The lobby's bet screen and
/// the gameplay scene's bet-again panel each carry one; the newest is <see cref="Inst"/>.
/// </summary>
public sealed class BetScript : Component
{
    public static BetScript? Inst;

    public RectTransform? _rect;
    public Text? Name, Name2;
    public Image? BProfilePic, BProfilePic2;
    public Text? BTxtCoin, BTxtCoin2, BTxtCoinTot;
    public RectTransform? UCoin_Image, Ocoin_Image, Total_Coin, Coins, coinCutAnimParent;
    public List<GameObject> COINS = new();
    public readonly string[] Op_name = { "Brimo", "Calvex", "Dorrin", "Fenwu", "Gilta", "Hosko", "Ivrel", "Jemba", "Kolvi", "Lustra" };
    /// <summary>Set once this table has taken its stake: a table collects once.</summary>
    public bool staked;

    Routine? countDown, userFlight, opponentFlight;

    public const int Stake = 500;
    public const int Pot = 1000;

    public override void Awake()
    {
        Inst = this;
        _rect = transform as RectTransform;
    }

    public override void Start()
    {
        var store = world.Settings;
        if (store.HasKey(SettingsKeys.c_name) && Name != null) Name.text = UiProfile.ShownName(store);
        if (BProfilePic != null)
        {
            if (AvatarScreen.Inst is { } screen && screen.gameObject.IsAlive) screen.ReferenceImage.Add(BProfilePic);
            if (AvatarCatalogue.Chosen(store) is { } avatar) BProfilePic.sprite = avatar;
        }
        ShowStakes(Stake.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Draws the opponent's name and portrait and keeps them in the game state for the match.</summary>
    public void Set_Oponent_Data()
    {
        var gs = GS.Inst!;
        int i = world.Random.Range(0, Op_name.Length);
        if (Name2 != null) Name2.text = Op_name[i];
        gs.openentinfo.Name = Name2?.text ?? Op_name[i];
        gs.openentinfo.DP_ID = world.Random.Range(1, 14);
        if (BProfilePic2 != null) BProfilePic2.sprite = Portrait(gs.openentinfo.DP_ID);
        world.Service<GameEvents>()?.Other("opponent", gs.openentinfo.Name + " " + Portrait(gs.openentinfo.DP_ID));
    }

    /// <summary>The picture of opponent portrait <paramref name="id"/>.</summary>
    public static string Portrait(int id) => "DP/DP" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes the stake (saved at once) and starts the count-down and both coin flights.</summary>
    public void UserCoinCollectAnimation()
    {
        if (staked) return;
        staked = true;
        SoundManager.Inst?.StopSFX();
        countDown = StartCoroutine(RadialProgress(1000));
        var gs = GS.Inst!;
        if (!CoinWallet.TryDebit(world, gs.Price, "match stake"))
            world.Log.Warn($"bet table: the balance {CoinWallet.Balance(world)} does not cover the stake {gs.Price}");
        if (UIheader.Inst is { } header && header.gameObject.IsAlive) header.ShowBalance();
        if (UiProfile.Inst is { } profile && profile.gameObject.IsAlive) profile.ShowBalance();
        if (UCoin_Image != null) userFlight = StartCoroutine(CoinCollectAnimation(UCoin_Image.CanvasCenter));
        if (Ocoin_Image != null) opponentFlight = StartCoroutine(CoinCollectAnimation(Ocoin_Image.CanvasCenter));
    }

    /// <summary>Both stake labels count down until the flights end.</summary>
    public IEnumerator RadialProgress(float time)
    {
        float i = 1f, rate = 5f / time;
        while (true)
        {
            i -= Time.deltaTime * 150f * rate;
            if (i < 0f) break;
            ShowStakes((i / rate).ToString("0", CultureInfo.InvariantCulture));
            yield return null;
        }
        ShowStakes("0");
    }

    /// <summary>Five coins, 0.1 s apart, from a stake to the pot; half a second after the first, every coin of the table goes.</summary>
    public IEnumerator CoinCollectAnimation(System.Numerics.Vector2 from)
    {
        SoundManager.Inst?.PlaySFX(12);
        if (Total_Coin is null || Coins is null || coinCutAnimParent is null) yield break;
        var target = Total_Coin.CanvasCenter;
        for (int c = 5; c > 0; c--)
        {
            COINS.Add(CoinFlight.Launch(world, Coins, coinCutAnimParent, from, target, 0.5f));
            yield return new WaitForSeconds(0.1f);
        }
        foreach (var coin in COINS) world.Destroy(coin);
        COINS.Clear();
        StopCoroutine(countDown);
        countDown = null;
        ShowStakes("0");
        StopCoroutine(userFlight);
        StopCoroutine(opponentFlight);
    }

    /// <summary>The pot label: one thousand with a group separator.</summary>
    public void ShowPot()
    {
        if (BTxtCoinTot != null) BTxtCoinTot.text = CoinWallet.Format(Pot);
    }

    void ShowStakes(string text)
    {
        if (BTxtCoin != null) BTxtCoin.text = text;
        if (BTxtCoin2 != null) BTxtCoin2.text = text;
    }
}
