using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// An interface layer above every scene: the ring around the button the keys or a pad would press, and a short
/// notice at the bottom ("Screenshot saved", "Sound off"). It catches no pointer, so it never blocks a tap.
/// </summary>
public sealed class ControlOverlay : Component
{
    public const float NoticeSeconds = 2.2f;
    /// <summary>How high over the lobby's bottom edge the notice sits: over the play buttons' group.</summary>
    public const float LobbyNoticeRise = 250f;
    const float RingGap = 5f, RingWidth = 3f;

    readonly Image[] ring = new Image[4];
    GameObject ringRoot = null!;
    GameObject noticeRoot = null!;
    Text noticeText = null!;
    float noticeUntil = -1f;

    /// <summary>What the notice says, or null while none shows.</summary>
    public string? NoticeShown => noticeRoot.activeSelfFlag ? noticeText.text : null;

    /// <summary>The button the ring is drawn around, or null.</summary>
    public Button? RingAround { get; private set; }

    public static ControlOverlay Create(World w)
    {
        ControlOverlay overlay = null!;
        w.Build(() =>
        {
            var root = w.CreateUI("ControlOverlay");
            root.survivesLoads = true;
            var canvas = root.AddComponent<Canvas>();
            canvas.sortingOrder = 10_000;
            overlay = root.AddComponent<ControlOverlay>();
            overlay.BuildParts(w, root.transform);
        });
        return overlay;
    }

    void BuildParts(World w, Transform root)
    {
        ringRoot = UiKit.Node(w, "FocusRing", root, Vector2.Zero, Vector2.One);
        for (int i = 0; i < 4; i++) ring[i] = UiKit.Panel(w, "Edge" + i, ringRoot.transform, Vector2.Zero, Vector2.One, UiKit.Gold, RingWidth * 0.5f);
        ringRoot.SetActive(false);
        noticeRoot = UiKit.Panel(w, "Notice", root, new Vector2(0, -w.Screen.CanvasHeight * 0.5f + 96f), new Vector2(250, 36), Color.Hex("#0E1A3AE6"), 18f).gameObject;
        noticeText = UiKit.Label(w, "Text", noticeRoot.transform, Vector2.Zero, new Vector2(236, 28), "", 14f, Color.White, Text.Align.Center, true, 1.5f);
        noticeRoot.SetActive(false);
    }

    /// <summary>Shows a short line at the bottom for a moment.</summary>
    public void Notice(string text)
    {
        // In the lobby the bottom holds the play buttons and the match's stake badge: the line goes above them.
        float bottom = -world.Screen.CanvasHeight * 0.5f;
        noticeRoot.rectTransform.anchoredPosition = new Vector2(0, bottom + (world.Scenes.ActiveName == SceneNames.Dashboard ? LobbyNoticeRise : 96f));
        noticeText.text = text;
        noticeRoot.SetActive(true);
        noticeUntil = world.Time.unscaledTime + NoticeSeconds;
    }

    /// <summary>Draws the ring around <paramref name="button"/>, or hides it for null.</summary>
    public void Ring(Button? button)
    {
        RingAround = button;
        if (button is null || button.transform is not RectTransform rt)
        {
            ringRoot.SetActive(false);
            return;
        }
        var r = UiRect.Of(rt);
        var min = r.Min - new Vector2(RingGap);
        var max = r.Max + new Vector2(RingGap);
        var size = max - min;
        var mid = (min + max) * 0.5f;
        Place(ring[0], new Vector2(mid.X, max.Y), new Vector2(size.X + RingWidth, RingWidth));
        Place(ring[1], new Vector2(mid.X, min.Y), new Vector2(size.X + RingWidth, RingWidth));
        Place(ring[2], new Vector2(min.X, mid.Y), new Vector2(RingWidth, size.Y + RingWidth));
        Place(ring[3], new Vector2(max.X, mid.Y), new Vector2(RingWidth, size.Y + RingWidth));
        // A gentle pulse tells the ring from the button's own edges.
        float a = 0.75f + 0.25f * MathF.Sin(world.Time.unscaledTime * 6f);
        foreach (var edge in ring) edge.color = UiKit.Gold.WithAlpha(a);
        ringRoot.SetActive(true);
    }

    static void Place(Image edge, Vector2 pos, Vector2 size)
    {
        var rt = (RectTransform)edge.transform;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
    }

    public override void Update()
    {
        if (noticeRoot.activeSelfFlag && world.Time.unscaledTime >= noticeUntil) noticeRoot.SetActive(false);
    }
}
