using System.Collections;
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.State;

namespace Zentorra.Game.Economy;

/// <summary>
/// The daily-bonus screen: six day cells of a streak (100 coins times the day), today's collect button, a balance
/// counter and coins that fly to it. The claim is saved and credited before any of the show starts.
/// </summary>
public sealed class DailyBonus : Component
{
    public static DailyBonus? Inst;

    public Func<Transform, bonuCell>? CellPrefeb;
    public Transform? parent;
    public List<bonuCell> _cells = new();
    public bonuCell? cell;
    public RectTransform? MainCoin;
    public Func<Transform, RectTransform>? CoinPrefab;
    public RectTransform? coinCutAnimParent;
    public Text? DCointext;
    public Routine? _coroutine;
    int counterFrom, counterTo;
    /// <summary>The day the card offers its bonus for, fixed when it is made: a claim after midnight still counts for it.</summary>
    public DateOnly offeredOn;

    public override void Awake()
    {
        Inst = this;
        offeredOn = DailyBonusSource.Today(world);
        DailyBonusSource.Fill(world, GS.Inst!.userinfo, offeredOn);
    }

    public override void Start()
    {
        _cells = new List<bonuCell>();
        var user = GS.Inst!.userinfo;
        if (DCointext != null) DCointext.text = CoinWallet.Format(CoinWallet.Shown(world));
        if (user.DailyBonus == "true") StartCoroutine(GenerateAvatarIcons());
    }

    IEnumerator GenerateAvatarIcons()
    {
        var user = GS.Inst!.userinfo;
        if (!int.TryParse(user.DAB, NumberStyles.Integer, CultureInfo.InvariantCulture, out int dab)) yield break;
        if (!int.TryParse(user.DBC, NumberStyles.Integer, CultureInfo.InvariantCulture, out int d)) yield break;
        for (int i = 0; i < DailyBonusSchedule.Days; i++)
        {
            if (CellPrefeb is null || parent is null) yield break;
            cell = CellPrefeb(parent);
            cell.transform.localScale = Vector3.One;
            if (cell.DayTxt != null) cell.DayTxt.text = "Day " + (i + 1);
            cell.Id = i;
            if (cell.Coin != null) cell.Coin.text = (dab * (i + 1)).ToString(CultureInfo.InvariantCulture);
            int day = i + 1;
            if (day < d)
            {
                cell.getText?.SetActive(false);
                cell.RightMark?.SetActive(true);
                cell.Coinsanimate?.SetBool("DailBonus", false);
            }
            else if (day == d)
            {
                cell.CollectedText?.SetActive(false);
                cell.getText?.SetActive(true);
                cell.Coinsanimate?.SetBool("DailBonus", true);
            }
            else
            {
                cell.Greenbtncollect?.SetActive(false);
                cell.CollectedText?.SetActive(false);
                cell.Lock?.SetActive(true);
                cell.Coinsanimate?.SetBool("DailBonus", false);
            }
            _cells.Add(cell);
            yield return new WaitForSeconds(0.05f);
        }
    }

    /// <summary>
    /// Saves the offered day's claim and credits it, once per day; false when nothing is paid, with the reason
    /// when it was the offered day's cell (already claimed, or the device's date went back behind the offer). Runs before the
    /// claim's show so closing the game halfway loses nothing.
    /// </summary>
    public bool Claim(int id, out string refusal)
    {
        var user = GS.Inst!.userinfo;
        refusal = "";
        // Another day's cell: a collected or locked day simply does nothing.
        if (!int.TryParse(user.DBC, NumberStyles.Integer, CultureInfo.InvariantCulture, out int day) || id + 1 != day) return false;
        if (DailyBonusSource.Today(world) < offeredOn)
        {
            refusal = "Your device's date went back: the bonus waits until that day comes again.";
            return false;
        }
        int before = CoinWallet.Shown(world);
        CoinWallet.EnsureCreated(world);
        int after;
        // The claim and its coins are one write: a crash keeps both or neither.
        using (world.Settings.Batch())
        {
            if (!DailyBonusSchedule.RecordClaim(world.Settings, offeredOn, day))
            {
                refusal = "This bonus was already collected. Come back tomorrow!";
                return false;
            }
            after = CoinWallet.Credit(world, user.DBcoin, "daily bonus day " + day);
        }
        user.Coins = after.ToString(CultureInfo.InvariantCulture);
        counterFrom = before;
        counterTo = after;
        UIheader.Inst?.ShowBalance();
        UiProfile.Inst?.ShowBalance();
        return true;
    }

    public void SelectAvatar(int id) => StartTimerFillImg();

    public void StartTimerFillImg()
    {
        _coroutine?.Stop();
        _coroutine = StartCoroutine(RadialProgress(GS.Inst!.userinfo.DBcoin));
    }

    /// <summary>The counter runs from the old balance to the new one while the coins land.</summary>
    IEnumerator RadialProgress(int time)
    {
        if (DCointext is null) yield break;
        yield return new WaitForSeconds(0.45f);
        if (time <= 0 || counterTo <= counterFrom)
        {
            DCointext.text = CoinWallet.Format(counterTo);
            yield break;
        }
        const float seconds = 1f;
        int shown = int.MinValue;
        for (float t = 0f; t < seconds; t += Time.deltaTime)
        {
            float e = Ease.Evaluate(Ease.ExpoOut, t / seconds);
            int amount = (int)(counterFrom + (counterTo - counterFrom) * (double)e);
            // The count slows to a stop: a new label only when the figure moves.
            if (amount != shown) DCointext.text = CoinWallet.Format(shown = amount);
            yield return null;
        }
        DCointext.text = CoinWallet.Format(counterTo);
    }

    /// <summary>Five coins, 0.1 s apart, fly from the cell to the counter's coin and shrink away on arrival.</summary>
    public IEnumerator CoinCollectAnimation(Vector2 from)
    {
        yield return new WaitForSeconds(0.3f);
        if (MainCoin is null || coinCutAnimParent is null || CoinPrefab is null) yield break;
        var goal = MainCoin.CanvasPosition - coinCutAnimParent.CanvasPosition;
        var start = from - coinCutAnimParent.CanvasPosition;
        for (int i = 0; i < 5; i++)
        {
            var coin = CoinPrefab(coinCutAnimParent);
            coin.localScale = Vector3.Zero;
            coin.anchoredPosition = start;
            world.Tweens.Scale(coin, Vector3.One, 0.1f, Ease.ElasticOut);
            world.Tweens.MoveAnchored(coin, goal, 1f, Ease.ExpoOut);
            var shrink = world.Tweens.Scale(coin, Vector3.Zero, 0.2f, Ease.Linear).SetDelay(0.5f);
            var go = coin.gameObject;
            shrink.OnComplete(() => world.Destroy(go));
            yield return new WaitForSeconds(0.1f);
        }
    }
}
