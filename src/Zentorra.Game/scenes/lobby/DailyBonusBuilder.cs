/*
 * Assembles the daily bonus dialog and supplies the factories that fill it while it runs. Build
 * lays out the card, the balance counter, the grid for the days and a separate layer for flying
 * coins, then hands these to the DailyBonus component on the card. No day cell or coin is made
 * here directly: the component receives MakeCell and MakeCoin as delegates. MakeCell takes its
 * place in the grid from the number of children already there, so the order of calls decides which
 * day a cell stands for.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The daily-bonus screen: the balance counter, six day cells of the streak and the layer the collected coins fly on.</summary>
public sealed class DailyBonusBuilder(World w, Transform canvas, Level lobby)
{
    public void Build()
    {
        var dialog = new DialogBuilder(w, canvas, "DailyBonus_D");
        var holder = dialog.Root;
        var size = new Vector2(332, 440);
        var card = LobbyKit.Card(w, "DailyBonus", holder.transform, Vector2.Zero, size);
        var c = card.transform;
        LobbyKit.Art(w, "Chest", c, new Vector2(-128, size.Y * 0.5f + 6f), new Vector2(64, 64), "lobby/gift");
        LobbyKit.Ribbon(w, c, size.Y, "DAILY BONUS", UiKit.Good, 220f);
        // Every pop-up has a way out: the bonus stays for later when the card is closed unclaimed.
        dialog.WayOut(LobbyKit.CloseButton(w, "DailyClose", c, size, lobby.CloseDailyBonusScreen));
        LobbyKit.Body(w, "Hint", c, new Vector2(0, 166), new Vector2(290, 20), "Come back every day: each day pays more!", 13f);

        var counter = UiKit.Panel(w, "Counter", c, new Vector2(0, 130), new Vector2(190, 40), UiKit.Ink, 20f);
        var (coin, amount) = LobbyKit.CoinAmount(w, counter.transform, new Vector2(-6, 0), 32f, "10,000", UiKit.Gold, 160f);

        var grid = UiKit.Node(w, "Days", c, new Vector2(0, -42), new Vector2(312, 300));
        // A node of its own, made after the grid, gives the coins a parent outside the day cells,
        // so a coin in flight is not tied to the cell it came from.
        var flying = UiKit.Node(w, "CoinLayer", c, Vector2.Zero, new Vector2(1, 1));

        var screen = card.gameObject.AddComponent<DailyBonus>();
        screen.parent = grid.transform;
        screen.CellPrefeb = MakeCell;
        screen.MainCoin = coin.gameObject.rectTransform;
        screen.coinCutAnimParent = flying.rectTransform;
        screen.CoinPrefab = MakeCoin;
        screen.DCointext = amount;

        UiKit.Hidden(card.gameObject);
        dialog.Finish();
        lobby.DailyBonus_D = holder;
        lobby.DailyBonus = card.gameObject;
    }

    /// <summary>Cells go in two rows of three, in the order they are made.</summary>
    static Vector2 CellPosition(int index) => new((index % 3 - 1) * 102f, index < 3 ? 72f : -78f);

    /// <summary>
    /// Builds one day cell with the parts for its different states side by side: collect button,
    /// tick and lock. Texts such as "Day 1" and "100" are the same in each new cell, so the real
    /// values have to be written through the fields of bonuCell.
    /// </summary>
    bonuCell MakeCell(Transform parent)
    {
        // Must be read before the node below is created, because that node becomes a child too and
        // would shift the index by one.
        int index = parent.childCount;
        // Index 0 lands at (-102, 72) and index 4 at (0, -78). The grid has room for six: index 6
        // would give the same place as index 3.
        var go = UiKit.Node(w, "Day" + (index + 1), parent, CellPosition(index), new Vector2(96, 142));
        var cell = go.AddComponent<bonuCell>();
        var face = UiKit.Panel(w, "Face", go.transform, Vector2.Zero, new Vector2(96, 142), Color.Hex("#FFE7A8"), 16f);
        var art = LobbyKit.Art(w, "Art", go.transform, Vector2.Zero, new Vector2(96, 142), "lobby/daily_cell");
        art.preserveAspect = false;
        // The plain panel is only the fallback for the painted cell, so it is switched off once
        // the art is available. The coin disc below follows the same rule.
        if (art.enabled) face.enabled = false;
        cell.DayTxt = UiKit.Label(w, "DayTxt", go.transform, new Vector2(0, 52), new Vector2(88, 24), "Day 1", 16f, UiKit.Ink, Text.Align.Center, true);
        cell.DayTxt.shadowColor = Color.Clear;

        var coins = UiKit.Node(w, "Coins", go.transform, new Vector2(0, 12), new Vector2(60, 46));
        // The hop moves this inner node, while the outer "Coins" node keeps the resting place
        // within the cell.
        var hop = UiKit.Node(w, "Hop", coins.transform, Vector2.Zero, new Vector2(60, 46));
        var disc = UiKit.Panel(w, "Disc", hop.transform, Vector2.Zero, new Vector2(38, 38), UiKit.Gold, 19f);
        var stack = LobbyKit.Art(w, "Stack", hop.transform, Vector2.Zero, new Vector2(52, 46), "lobby/coin_stack");
        if (stack.enabled) disc.enabled = false;
        cell.CoinObject = hop.rectTransform;
        var anim = hop.AddComponent<Animator>();
        anim.motion = LobbyMotions.Hop(hop.transform, "DailBonus");
        cell.Coinsanimate = anim;
        cell.Coin = UiKit.Label(w, "Coin", go.transform, new Vector2(0, -24), new Vector2(88, 24), "100", 19f, UiKit.Accent, Text.Align.Center, true, 1f);

        var button = UiKit.Node(w, "Greenbtncollect", go.transform, new Vector2(0, -54), new Vector2(84, 30));
        var pill = UiKit.Panel(w, "Pill", button.transform, Vector2.Zero, new Vector2(84, 30), UiKit.Good, 15f, true);
        // Both captions occupy the same spot on the pill and are both created here; the cell holds
        // them as separate objects so that one can be shown in place of the other.
        cell.getText = UiKit.Label(w, "getText", pill.transform, Vector2.Zero, new Vector2(78, 24), "COLLECT", 13f, Color.White, Text.Align.Center, true, 1f).gameObject;
        cell.CollectedText = UiKit.Label(w, "CollectedText", pill.transform, Vector2.Zero, new Vector2(78, 24), "COLLECTED", 11f, Color.White, Text.Align.Center, true, 1f).gameObject;
        var btn = pill.gameObject.AddComponent<Engine.Button>();
        btn.onClick.Add(cell.OnSelect);
        cell.GreenBtn = btn;
        cell.Greenbtncollect = button;
        // The index in the name tells the six buttons apart, as "DailyCollect1" to
        // "DailyCollect6". It is set last, replacing the name "Pill".
        pill.gameObject.name = "DailyCollect" + (index + 1);

        var done = UiKit.Node(w, "RightMark", go.transform, new Vector2(0, 12), new Vector2(96, 100));
        UiKit.Panel(w, "Veil", done.transform, Vector2.Zero, new Vector2(90, 64), Color.White.WithAlpha(0.55f), 14f);
        var tick = UiKit.Panel(w, "Tick", done.transform, Vector2.Zero, new Vector2(40, 40), UiKit.Good, 20f);
        var check = LobbyKit.Art(w, "Check", tick.transform, Vector2.Zero, new Vector2(26, 26), "icons/check");
        if (!check.enabled) UiKit.Label(w, "Letter", tick.transform, Vector2.Zero, new Vector2(30, 28), "\u2713", 22f, Color.White);
        // The tick and the lock below start inactive, so a new cell shows neither until its state
        // is applied.
        done.SetActive(false);
        cell.RightMark = done;

        var locked = UiKit.Node(w, "Lock", go.transform, Vector2.Zero, new Vector2(96, 142));
        UiKit.Panel(w, "Veil", locked.transform, Vector2.Zero, new Vector2(96, 142), Color.Hex("#1D244066"), 16f);
        var lockIcon = LobbyKit.Art(w, "Icon", locked.transform, new Vector2(0, -54), new Vector2(26, 26), "icons/lock");
        if (!lockIcon.enabled) UiKit.Label(w, "Letter", locked.transform, new Vector2(0, -54), new Vector2(80, 24), "LOCKED", 12f, Color.White);
        locked.SetActive(false);
        cell.Lock = locked;
        return cell;
    }

    /// <summary>
    /// Makes one coin for the flying layer, as a picture if there is one and otherwise as a gold
    /// disc: a radius of 13 on a 26 unit square gives a full circle. The caller gets the
    /// RectTransform, which is what it needs to move the coin.
    /// </summary>
    RectTransform MakeCoin(Transform parent)
    {
        var coin = w.Pictures.Has("lobby/coin")
            ? UiKit.Picture(w, "FlyingCoin", parent, Vector2.Zero, new Vector2(30, 30), "lobby/coin")
            : UiKit.Panel(w, "FlyingCoin", parent, Vector2.Zero, new Vector2(26, 26), UiKit.Gold, 13f);
        return coin.gameObject.rectTransform;
    }
}
