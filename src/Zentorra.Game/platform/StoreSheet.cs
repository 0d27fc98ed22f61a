/*
 * Builds a modal purchase sheet for one coin pack and turns the player's clicks into two callbacks
 * given by the store. Open creates the whole interface, starts the slide and returns a handle; the
 * store then drives that handle from its confirm callback. BUY leaves the sheet up, so the store
 * must follow with ShowProblem, or with ShowDone and a later Close. The handle keeps just the
 * widgets that change after opening, and its state methods do nothing once the root is gone.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Platform;

/// <summary>
/// The sandbox store's confirmation sheet: it slides up over the game, says plainly that it is a sandbox and that no
/// money moves, names the pack and its price, and offers BUY and CANCEL. A problem is told in one line on the sheet.
/// </summary>
public sealed class StoreSheet
{
    public const string RootName = "StoreSheet";
    static readonly Color Paper = Color.Hex("#F7F8FB"), Line = Color.Hex("#D9DEE8"), Grey = Color.Hex("#8A93A6");
    static readonly Color Blue = Color.Hex("#1F6FEB"), Amber = Color.Hex("#FFB020");

    readonly World w;
    readonly GameObject root;
    readonly Text status;
    readonly Button buy;
    readonly Text cancelLabel;

    StoreSheet(World w, GameObject root, Text status, Button buy, Text cancelLabel)
    {
        this.w = w;
        this.root = root;
        this.status = status;
        this.buy = buy;
        this.cancelLabel = cancelLabel;
    }

    /// <summary>
    /// Read from the root's own life instead of a flag, so a root destroyed elsewhere counts as
    /// closed too.
    /// </summary>
    public bool IsOpen => root.IsAlive;

    /// <summary>
    /// The cancel callback also runs when CLOSE is pressed after a problem, when the purchase has
    /// already failed. The caller must tell the two apart, as SandboxStore does by testing its busy
    /// flag.
    /// </summary>
    public static StoreSheet Open(World w, CoinPacks.Pack pack, Action confirm, Action cancel)
    {
        var canvas = PlatformOverlay.Canvas(w);
        var dialog = new DialogBuilder(w, canvas, RootName, dim: Color.Black.WithAlpha(0.55f));
        var root = dialog.Root;
        float bottom = -LobbyKit.Top(w);
        var size = new Vector2(352, 300);
        // With a height of 300 the centre rests at bottom + 136, which puts the lower edge 14
        // units past the bottom.
        var sheet = UiKit.Panel(w, "Sheet", root.transform, new Vector2(0, bottom + size.Y * 0.5f - 14f), size, Paper, 22f, true);
        var s = sheet.transform;
        UiKit.Panel(w, "Handle", s, new Vector2(0, 136), new Vector2(48, 5), Line, 2.5f);
        Label(w, s, "Store", new Vector2(-64, 110), new Vector2(200, 24), "Sandbox Store", 19f, UiKit.Ink, Text.Align.Left);
        var badge = UiKit.Panel(w, "SandboxBadge", s, new Vector2(104, 110), new Vector2(128, 24), Amber, 12f);
        Label(w, badge.transform, "Text", Vector2.Zero, new Vector2(120, 20), "TEST \u00B7 NO REAL MONEY", 10.5f, UiKit.Ink, Text.Align.Center);
        UiKit.Panel(w, "Rule", s, new Vector2(0, 90), new Vector2(320, 1.5f), Line, 0f);

        var icon = UiKit.Panel(w, "Icon", s, new Vector2(-132, 50), new Vector2(58, 58), Color.Hex("#FFF1C7"), 14f);
        // Positions 0 and 1 show a single coin, 2 and up the stack.
        LobbyKit.Art(w, "Coin", icon.transform, Vector2.Zero, new Vector2(44, 44), pack.Position < 2 ? "lobby/coin" : "lobby/coin_stack");
        Label(w, s, "Product", new Vector2(10, 62), new Vector2(210, 24), CoinWallet.Format(pack.Coins) + " Coins", 20f, UiKit.Ink, Text.Align.Left);
        Label(w, s, "Maker", new Vector2(10, 38), new Vector2(210, 18), "Zentorra \u00B7 coin pack", 13f, Grey, Text.Align.Left);
        Label(w, s, "Price", new Vector2(126, 50), new Vector2(90, 26), pack.Price, 20f, UiKit.Ink, Text.Align.Right);
        UiKit.Panel(w, "Rule2", s, new Vector2(0, 10), new Vector2(320, 1.5f), Line, 0f);
        Label(w, s, "PayWith", new Vector2(-70, -12), new Vector2(180, 18), "Pay with", 13f, Grey, Text.Align.Left);
        Label(w, s, "Card", new Vector2(70, -12), new Vector2(180, 18), "Sandbox card \u2022\u2022\u2022\u2022 0000", 13f, UiKit.Ink, Text.Align.Right);
        var status = Label(w, s, "Status", new Vector2(0, -44), new Vector2(320, 34), "Nothing is charged: this store only pretends.", 13f, Grey, Text.Align.Center);
        // ShowProblem later puts longer text in this same 320 by 34 box, so it has to wrap and
        // shrink.
        status.wrap = true;
        status.autoShrink = true;

        // The button handlers need the sheet before it can be constructed, so they capture this
        // variable, which is filled in below.
        StoreSheet? made = null;
        var cancelButton = UiKit.Button(w, "SheetCancel", s, new Vector2(-84, -100), new Vector2(150, 48), "CANCEL", Color.Hex("#6B7390"), () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            // Closed before the callback, because the store raises its failure event inside it and
            // listeners should find the sheet gone.
            made?.Close();
            cancel();
        }, 17f);
        var buy = UiKit.Button(w, "SheetBuy", s, new Vector2(84, -100), new Vector2(150, 48), "BUY " + pack.Price, Blue, () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            // Disabled before confirming: a second click would run the store's confirm step again
            // and could record a second order.
            if (made is { } m) m.buy.interactable = false;
            confirm();
        }, 17f);
        dialog.WayOut(cancelButton).Finish().Show(true);
        made = new StoreSheet(w, root, status, buy, cancelButton.transform.Find("Label")!.gameObject.GetComponent<Text>()!);

        // Slides up from below the screen, as a phone's sheet does.
        var rt = sheet.gameObject.rectTransform;
        var rest = rt.anchoredPosition;
        // Starts one full height lower: the centre goes from bottom + 136 to bottom - 164, so the
        // top edge begins 14 units under the bottom.
        rt.anchoredPosition = rest - new Vector2(0, size.Y);
        w.Tweens.MoveAnchored(rt, rest, 0.35f, Ease.ExpoOut).SetRealTime();
        w.Log.Info($"store: sandbox sheet for {pack.ProductId} ({pack.Price})");
        return made;
    }

    static Text Label(World w, Transform parent, string name, Vector2 pos, Vector2 size, string text, float fontSize, Color color, Text.Align align)
    {
        var t = UiKit.Label(w, name, parent, pos, size, text, fontSize, color, align, true);
        t.shadowColor = Color.Clear;
        return t;
    }

    /// <summary>The store declined: one line says so, and the only way on is to close the sheet.</summary>
    public void ShowProblem(string line)
    {
        if (!IsOpen) return;
        status.text = line;
        status.color = UiKit.Bad;
        buy.gameObject.SetActive(false);
        cancelLabel.text = "CLOSE";
        // The label's parent is the button itself; with BUY hidden it moves from x = -84 to the
        // middle.
        if (cancelLabel.transform.Parent is RectTransform cancel) cancel.anchoredPosition = new Vector2(0, -100);
    }

    public void ShowDone()
    {
        if (!IsOpen) return;
        status.text = "\u2713 Payment complete";
        status.color = UiKit.Good;
    }

    /// <summary>
    /// Does not run the cancel callback, so the store reports the outcome itself; a repeated call
    /// is harmless.
    /// </summary>
    public void Close()
    {
        if (IsOpen) w.Destroy(root);
    }
}
