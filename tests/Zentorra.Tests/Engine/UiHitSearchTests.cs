using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>
/// The pointer's hit search against the rule it stands for: the top-most target is the last element in drawing order
/// (each canvas by its order, children after their parent) whose own rectangle holds the point.
/// </summary>
public sealed class UiHitSearchTests
{
    readonly EngineFixture fx = new();

    GameObject Element(Transform parent, string name, Vector2 pos, Vector2 size, float turnDegrees = 0f, float scale = 1f)
    {
        var go = fx.World.CreateUI(name, parent);
        var rt = go.rectTransform;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        rt.localEulerAngles = new Vector3(0f, 0f, turnDegrees);
        rt.localScale = new Vector3(scale, scale, 1f);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>Every target in drawing order, each tested on its own through its public rectangle.</summary>
    static GameObject? LastHolding(IEnumerable<Canvas> canvases, Vector2 p)
    {
        GameObject? last = null;
        void Walk(Transform t)
        {
            if (!t.gameObject.activeSelfFlag || t.localScale.X == 0f) return;
            if (t.gameObject.GetComponent<Image>() is { } g && g.raycastTarget && ((RectTransform)t).Contains(p)) last = t.gameObject;
            foreach (var c in t.Children) Walk(c);
        }
        foreach (var c in canvases) Walk(c.transform);
        return last;
    }

    [Fact]
    public void TurnedScaledAndStretchedElementsAreHitWhereTheyAre()
    {
        var back = fx.Canvas("back", sortingOrder: 0);
        var front = fx.Canvas("front", sortingOrder: 3);
        var panel = Element(back, "panel", new(-20, 30), new(200, 260), turnDegrees: 20f, scale: 1.2f);
        // Stretched over the panel's right half with a margin: its size comes from the panel's.
        var strip = Element(panel.transform, "strip", new(10, 0), new(-20, -40), turnDegrees: -35f, scale: 0.8f);
        strip.rectTransform.anchorMin = new Vector2(0.5f, 0f);
        strip.rectTransform.anchorMax = new Vector2(1f, 1f);
        Element(strip.transform, "badge", new(0, 40), new(30, 30), turnDegrees: 60f, scale: 1.5f);
        Element(panel.transform, "corner", new(-70, -90), new(60, 60));
        // A later sibling over part of the corner: it is drawn above it, so it takes the pointer there.
        Element(panel.transform, "patch", new(-50, -70), new(40, 40), turnDegrees: 10f);
        var hidden = Element(panel.transform, "hidden", Vector2.Zero, new(300, 300));
        hidden.SetActive(false);
        Element(front, "float", new(60, -60), new(80, 50), turnDegrees: 45f);

        var canvases = new[] { back.gameObject.GetComponent<Canvas>()!, front.gameObject.GetComponent<Canvas>()! };
        var seen = new HashSet<string>();
        for (float x = -180f; x <= 180f; x += 6f)
            for (float y = -240f; y <= 240f; y += 6f)
            {
                var p = new Vector2(x, y);
                var want = LastHolding(canvases, p);
                var got = fx.World.UI.TopmostAt(p);
                Assert.True(want == got, $"at {p}: want {want?.name ?? "nothing"}, got {got?.name ?? "nothing"}");
                if (got != null) seen.Add(got.name);
            }
        // The grid finds every element on top somewhere, the small turned badge included, and never the hidden one.
        Assert.Equal(["badge", "corner", "float", "panel", "patch", "strip"], seen.Order());
    }
}
