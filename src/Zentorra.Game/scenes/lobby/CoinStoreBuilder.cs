using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The coin store: five packs, bought through the store service.</summary>
public sealed class CoinStoreBuilder(World w, Transform canvas, Level lobby)
{
    static readonly int[] packs = { 500, 1750, 4000, 9000, 20000 };

    public void Build()
    {
        var holder = LobbyKit.Cover(w, "CoinStore_D", canvas);
        var size = new Vector2(320, 470);
        var card = LobbyKit.Card(w, "CoinStore", holder.transform, Vector2.Zero, size);
        var c = card.transform;
        LobbyKit.Ribbon(w, c, size.Y, "COIN STORE", UiKit.Gold);
        LobbyKit.CloseButton(w, "CoinStoreClose", c, size, lobby.CloseCoinStore);
        for (int i = 0; i < packs.Length; i++)
        {
            int position = i;
            var row = UiKit.Panel(w, "Pack" + (i + 1), c, new Vector2(0, 150 - i * 70f), new Vector2(284, 60), Color.White, 16f);
            var disc = UiKit.Panel(w, "Disc", row.transform, new Vector2(-112, 0), new Vector2(40, 40), UiKit.Gold, 20f);
            var stack = LobbyKit.Art(w, "Stack", row.transform, new Vector2(-112, 0), new Vector2(50, 44), i < 2 ? "lobby/coin" : "lobby/coin_stack");
            if (stack.enabled) disc.enabled = false;
            var amount = UiKit.Label(w, "Coins", row.transform, new Vector2(-28, 6), new Vector2(120, 28), CoinWallet.Format(packs[i]), 22f, UiKit.Ink, Text.Align.Left, true);
            amount.shadowColor = Color.Clear;
            var unit = UiKit.Label(w, "Unit", row.transform, new Vector2(-28, -16), new Vector2(120, 16), "COINS", 11f, UiKit.Ink.WithAlpha(0.55f), Text.Align.Left, true);
            unit.shadowColor = Color.Clear;
            UiKit.Button(w, "BuyPack" + (i + 1), row.transform, new Vector2(92, 0), new Vector2(84, 40), "BUY", UiKit.Good, () => lobby.BuyPack(position), 16f);
        }
        LobbyKit.Body(w, "Note", c, new Vector2(0, -204), new Vector2(280, 18), "Purchases go through your phone's store.", 11f).color = UiKit.Ink.WithAlpha(0.55f);
        UiKit.Hidden(card.gameObject);
        UiKit.Hidden(holder);
        lobby.CoinStore_D = holder;
        lobby.CoinStore = card.gameObject;
    }
}
