/*
 * Assembles the coin store dialog and hands it to the lobby controller. Build makes the card, then
 * asks Cell for one row per entry of CoinPacks.All and collects the rows in the CoinScreen
 * component on the list node. The same Cell method also serves as that component's factory, so a
 * row made later has the same structure. At the end the lobby receives two references: the
 * dialog's root and the card inside it.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The coin store: five packs with their store prices, each bought through the purchase service.</summary>
public sealed class CoinStoreBuilder(World w, Transform canvas, Level lobby)
{
    public void Build()
    {
        var dialog = new DialogBuilder(w, canvas, "CoinStore_D");
        var holder = dialog.Root;
        var size = new Vector2(320, 470);
        var card = LobbyKit.Card(w, "CoinStore", holder.transform, Vector2.Zero, size);
        var c = card.transform;
        card.gameObject.AddComponent<CoinStore>();
        LobbyKit.Ribbon(w, c, size.Y, "COIN STORE", UiKit.Gold);
        dialog.WayOut(LobbyKit.CloseButton(w, "CoinStoreClose", c, size, lobby.CloseCoinStore));
        var list = UiKit.Node(w, "Packs", c, new Vector2(0, 10), new Vector2(284, 360));
        var screen = list.AddComponent<CoinScreen>();
        screen.parent = list.transform;
        // The index is the child count read before the new row joins the parent, so with five rows
        // in place the next one gets index 5 and the name Pack6. Its coin and price texts start
        // empty.
        screen.CellPrefeb = parent => Cell(parent, parent.childCount, "", "");
        foreach (var pack in CoinPacks.All)
        {
            var cell = Cell(list.transform, pack.Position, CoinWallet.Format(pack.Coins), pack.Price);
            screen._cells.Add(cell);
        }
        LobbyKit.Body(w, "Note", c, new Vector2(0, -204), new Vector2(280, 18), "Sandbox store: buying costs no real money.", 11f).color = UiKit.Ink.WithAlpha(0.55f);
        UiKit.Hidden(card.gameObject);
        dialog.Finish();
        lobby.CoinStore_D = holder;
        lobby.CoinStore = card.gameObject;
    }

    CoinCell Cell(Transform list, int i, string coins, string price)
    {
        // Rows are 60 high and 70 apart, which leaves a gap of 10: index 0 is centred at y 140 and
        // index 4 at -140.
        var row = UiKit.Panel(w, "Pack" + (i + 1), list, new Vector2(0, 140 - i * 70f), new Vector2(284, 60), Color.White, 16f);
        var cell = row.gameObject.AddComponent<CoinCell>();
        cell.Id = cell.Index = i;
        var disc = UiKit.Panel(w, "Disc", row.transform, new Vector2(-112, 0), new Vector2(40, 40), UiKit.Gold, 20f);
        var stack = LobbyKit.Art(w, "Stack", row.transform, new Vector2(-112, 0), new Vector2(50, 44), i < 2 ? "lobby/coin" : "lobby/coin_stack");
        if (stack.enabled) disc.enabled = false;
        cell.CoinImage = stack.gameObject;
        cell.Coins = UiKit.Label(w, "Coins", row.transform, new Vector2(-28, 6), new Vector2(120, 28), coins, 22f, UiKit.Ink, Text.Align.Left, true);
        cell.Coins.shadowColor = Color.Clear;
        var unit = UiKit.Label(w, "Unit", row.transform, new Vector2(-28, -16), new Vector2(120, 16), "COINS", 11f, UiKit.Ink.WithAlpha(0.55f), Text.Align.Left, true);
        unit.shadowColor = Color.Clear;
        var buy = UiKit.Button(w, "BuyPack" + (i + 1), row.transform, new Vector2(88, 0), new Vector2(92, 40), price, UiKit.Good, cell.BtnAction, 16f);
        cell.BuyImage = buy.gameObject;
        // The price text is found by the child name "Label", which UiKit.Button has to provide;
        // without that child this line throws.
        cell.Price = buy.transform.Find("Label")!.gameObject.GetComponent<Text>();
        cell.PriceText = cell.Price!.gameObject;
        return cell;
    }
}
