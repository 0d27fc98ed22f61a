/*
 * Runs the store's list of coin packs from catalogue message to purchase. A message is parsed in
 * full, replaces the records in coinScreen, and starts a coroutine that builds one cell per record
 * into _cells. A cell's buy button comes back through the static Inst, set in Awake, and the
 * request goes on to InAppPurchase.
 */
using System.Collections;
using System.Text.Json;
using Zentorra.Engine;

namespace Zentorra.Game.Economy;

/// <summary>The coin store's list: it starts a pack's purchase, and can rebuild its cells from a catalogue message.</summary>
public sealed class CoinScreen : Component
{
    public static CoinScreen? Inst;

    public sealed record CoinScreenCreate(string Coins, string Price, string pack_ID, string PlanTitle);

    public RectTransform? _rectTrans;
    public Func<Transform, CoinCell>? CellPrefeb;
    public Transform? parent;
    public List<CoinScreenCreate> coinScreen = new();
    public List<CoinCell> _cells = new();
    Routine? _courotain;

    public override void Awake()
    {
        Inst = this;
        _rectTrans = transform as RectTransform;
    }

    public void OnPurchaseItem(int @case, int cellIndex, string Packid)
    {
        // Product ids count from 1 and cells from 0, so cell 0 gives "archerycoinpack1"; any other
        // case passes an empty id.
        string id = @case == 0 ? CoinPacks.ProductPrefix + (cellIndex + 1) : "";
        // Only the phone platforms have a store.
        if (world.Screen.platform is "Android" or "IPhonePlayer") OnPurchase(Packid, id);
        else world.Log.Info($"coin store: no store on platform {world.Screen.platform}");
    }

    public void OnPurchase(string Packid, string id) => InAppPurchase.Inst?.PurchasePack(Packid, id);

    /// <summary>Rebuilds the list from a catalogue message: {"data":[{"coins","Price","PlanTitle","_id"}, ...]}. A malformed message changes nothing.</summary>
    public void ReceivedAvatarDataFromServer(string obj)
    {
        // Records gather in a local list, so an entry that fails halfway leaves the present list
        // and cells untouched.
        var records = new List<CoinScreenCreate>();
        try
        {
            using var doc = JsonDocument.Parse(obj);
            foreach (var e in doc.RootElement.GetProperty("data").EnumerateArray())
                records.Add(new CoinScreenCreate(Str(e, "coins"), Str(e, "Price"), Str(e, "_id"), Str(e, "PlanTitle")));
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            world.Log.Warn("coin store: catalogue message ignored (" + ex.Message + ")");
            return;
        }
        coinScreen.Clear();
        foreach (var c in _cells) if (c.gameObject.IsAlive) Destroy(c.gameObject);
        _cells.Clear();
        coinScreen.AddRange(records);
        // Two running builders would both read coinScreen and append to _cells, doubling the
        // cells, so the earlier one stops first.
        StopCoroutine(_courotain);
        _courotain = StartCoroutine(GenerateAvatarIcons());
    }

    /// <summary>
    /// A JSON null reads as "", but a missing property or a bare number such as 500 throws, which
    /// drops the whole message.
    /// </summary>
    static string Str(JsonElement e, string name) => e.GetProperty(name).GetString() ?? "";

    IEnumerator GenerateAvatarIcons()
    {
        for (int i = 0; i < coinScreen.Count; i++)
        {
            if (CellPrefeb is null || parent is null) yield break;
            var cell = CellPrefeb(parent);
            cell.transform.localScale = System.Numerics.Vector3.One;
            cell.Id = cell.Index = i;
            // The cell hands this id back to OnPurchaseItem when its buy button is pressed.
            cell._packid = coinScreen[i].pack_ID;
            if (cell.Coins != null) cell.Coins.text = coinScreen[i].Coins;
            if (cell.Price != null) cell.Price.text = coinScreen[i].Price;
            _cells.Add(cell);
            yield return new WaitForSeconds(0.05f);
        }
    }
}
