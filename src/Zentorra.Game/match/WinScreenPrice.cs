using System.Collections;
using System.Globalization;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>
/// The prize screen that closes a robot match: both players with the pot, the winner's crown, and the pot's coins
/// flying to the winner's side. Opened by name ("WinScreen") when the match is decided.
/// </summary>
public sealed class WinScreenPrice : Component
{
    public static WinScreenPrice? Inst;

    public RectTransform? _rect;
    public Text? UName, OName, Prize, Ucoin, Ocoin;
    public Image? BProfilePic2;
    public GameObject? UCrown, OCrown;
    public ParticleSystem? UCroun_partical, OCroun_partical, bomb_partical;
    public RectTransform? Coins, coinCutAnimParent, Total_Coin, UCoin_Image, Ocoin_Image;
    public System.Numerics.Vector2 target;
    public List<GameObject> COIN = new();
    public int sum;

    Routine? count;

    public override void Awake()
    {
        Inst = this;
        _rect = transform as RectTransform;
    }

    public override void OnEnable() => ArcheryEventManager.OnOpenUIScreen += OpenScreen;
    public override void OnDisable() => ArcheryEventManager.OnOpenUIScreen -= OpenScreen;

    public override void Start()
    {
        MatchNames.Fill(world.Settings, UName, OName, BProfilePic2);
    }

    /// <summary>Opens the screen when its name is announced; the interface camera then draws every layer.</summary>
    public void OpenScreen(string name)
    {
        if (name != gameObject.name) return;
        if (_rect != null) _rect.localScale = System.Numerics.Vector3.One;
        if (GameController.Inst?.cam_ui is { } cam) cam.cullingMask = -1;
    }

    /// <summary>Whether the player took the match: the player's crown is up.</summary>
    public bool PlayerWon => UCrown != null && UCrown.transform.localScale.X > 0.5f;

    /// <summary>The pot flies to the winner while the pot counts down.</summary>
    public void UserCoinCollectAnimationWin()
    {
        if (Total_Coin != null) StartCoroutine(CoinCollectAnimation_win(Total_Coin.CanvasCenter));
        StopCoroutine(count);
        count = StartCoroutine(RadialProgress(1000));
    }

    /// <summary>Five coins, 0.1 s apart, from the pot to the winner's coins; all are gone 1 s after the first.</summary>
    public IEnumerator CoinCollectAnimation_win(System.Numerics.Vector2 from)
    {
        SoundManager.Inst?.PlaySFX(12);
        var goal = PlayerWon ? UCoin_Image : Ocoin_Image;
        if (goal is null || Coins is null || coinCutAnimParent is null) yield break;
        target = goal.CanvasCenter;
        for (int c = 5; c > 0; c--)
        {
            COIN.Add(CoinFlight.Launch(world, Coins, coinCutAnimParent, from, target, 0.3f));
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(0.5f);
        if (Prize != null) Prize.text = "0";
        Desrtoyee_Coins();
    }

    /// <summary>The pot drops to nothing while the winner's side fills.</summary>
    public IEnumerator RadialProgress(float time)
    {
        float i = 1f, j = 1f, rate = 50f / time;
        var winner = WinnerCoins;
        while (true)
        {
            float step = Time.deltaTime * 2000f * rate;
            i -= step;
            j += step;
            if (i < 0f) break;
            if (Prize != null) Prize.text = (i / rate).ToString("0", CultureInfo.InvariantCulture);
            if (winner != null) winner.text = (j / rate).ToString("0", CultureInfo.InvariantCulture);
            yield return null;
        }
        if (Prize != null) Prize.text = "0";
        if (winner != null) winner.text = CoinWallet.Format(sum);
        count = null;
    }

    /// <summary>The coin label on the winner's side.</summary>
    public Text? WinnerCoins => PlayerWon ? Ucoin : Ocoin;

    public void Desrtoyee_Coins()
    {
        foreach (var coin in COIN) world.Destroy(coin);
        COIN.Clear();
    }
}
