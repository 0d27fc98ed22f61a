using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

public sealed class RectMaskTests
{
    readonly WidgetFixture w = new();
    readonly List<string> clicks = new();

    GameObject Clickable(string name, Transform? parent, Vector2 pos, Vector2 size)
    {
        var go = w.Element(name, parent, pos, size);
        go.AddComponent<Button>().onClick.Add(() => clicks.Add(name));
        return go;
    }

    /// <summary>
    /// A 100 x 40 masked window at the centre over a backdrop button; inside it a 100 x 100 button sticks out
    /// above and below, and a second mask (x 0..60, y -40..40) holds a wide button that sticks out to the right.
    /// </summary>
    void Build(bool outerMaskOn = true)
    {
        w.World.Build(() =>
        {
            Clickable("backdrop", null, Vector2.Zero, new(300, 300));
            var window = w.Element("window", null, Vector2.Zero, new(100, 40));
            window.GetComponent<Image>()!.raycastTarget = false;
            window.AddComponent<RectMask>().enabled = outerMaskOn;
            Clickable("tall", window.transform, new(-30, 0), new(40, 100));
            var inner = w.Element("inner", window.transform, new(30, 0), new(60, 80));
            inner.GetComponent<Image>()!.raycastTarget = false;
            inner.AddComponent<RectMask>();
            Clickable("wide", inner.transform, new(40, 0), new(140, 20));
        });
        w.Step();
    }

    [Theory]
    [InlineData(-30, 0, "tall")]
    [InlineData(-30, 15, "tall")]
    [InlineData(-30, 30, "backdrop")]     // the tall button's part above the window
    [InlineData(-30, -45, "backdrop")]
    [InlineData(40, 5, "wide")]
    [InlineData(55, 5, "backdrop")]       // inside the inner mask's own box, outside the window's
    [InlineData(40, 30, "backdrop")]      // inside the inner mask, outside the window's
    [InlineData(100, 0, "backdrop")]      // the wide button's tip, outside both
    public void PartsOfChildrenOutsideTheMasksAreNotHit(float x, float y, string want)
    {
        Build();
        w.Tap(x, y);
        Assert.Equal([want], clicks);
    }

    [Fact]
    public void ADisabledMaskClipsNothing()
    {
        Build(outerMaskOn: false);
        w.Tap(-30, 30);
        w.Tap(55, 5);
        w.Tap(100, 0);   // still cut by the inner mask
        Assert.Equal(["tall", "wide", "backdrop"], clicks);
    }

    [Fact]
    public void ClipIsTheIntersectionOfEveryMaskAbove()
    {
        Build();
        var wide = w.World.Find("wide")!.transform;
        Assert.True(RectMask.TryGetClip(wide, out var clip));
        Approx.Equal(new Vector2(0, -20), clip.Min);
        Approx.Equal(new Vector2(50, 20), clip.Max);

        Assert.True(RectMask.TryGetClip(w.World.Find("tall")!.transform, out clip));
        Approx.Equal(new Vector2(-50, -20), clip.Min);
        Approx.Equal(new Vector2(50, 20), clip.Max);

        Assert.False(RectMask.TryGetClip(w.World.Find("backdrop")!.transform, out _));
    }

    [Fact]
    public void ARotatedMaskClipsToItsUprightBounds()
    {
        GameObject window = null!, child = null!;
        w.World.Build(() =>
        {
            window = w.Element("window", null, Vector2.Zero, new(100, 20));
            window.AddComponent<RectMask>();
            window.transform.localEulerAngles = new Vector3(0, 0, 90);
            child = w.Element("child", window.transform, Vector2.Zero, new(300, 300));
        });
        Assert.False(RectMask.TryGetClip(window.transform, out _));   // the mask's own graphic is not cut
        Assert.True(RectMask.TryGetClip(child.transform, out var clip));
        Approx.Equal(new Vector2(-10, -50), clip.Min);
        Approx.Equal(new Vector2(10, 50), clip.Max);
    }
}
