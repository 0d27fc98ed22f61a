/*
 * Checks how anchors, pivot, position and size place interface rectangles, and how nested scale
 * and rotation carry through to canvas coordinates and hit tests. Element builds one rectangle
 * under a parent, and the tests compare its computed size, centre or matrix with values worked out
 * by hand. Canvas coordinates have their origin in the middle of a 360 x 640 canvas with y
 * pointing up, so the corners are at plus or minus (180, 320).
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class RectTransformTests
{
    readonly EngineFixture fx = new();

    RectTransform Element(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var rt = fx.World.CreateUI("element", parent).rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Size is the anchor span times the parent size, plus sizeDelta; the pivot point then sits at
    /// the anchor point plus the position. Second row: the corner (-180, -320) plus (10, 20) is
    /// (-170, -300), and half of 50 x 30 brings the centre to (-145, -285). Fourth row: the anchors
    /// span the whole canvas, so the size is 360 - 20 by 640 - 40.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> centre on the 360 x 640 canvas, size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(50, 30), new(10, 20), new(50, 30) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(50, 30), new(-145, -285), new(50, 30) },
        { new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(40, 40), new(155, 295), new(40, 40) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new(0, 0), new(340, 600) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 50), new(0, 285), new(360, 50) },
        { new(0, 0), new(1, 1), new(0, 0), new(10, 0), new(0, 0), new(10, 0), new(360, 640) },
        { new(0.25f, 0), new(0.75f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0, 0), new(0, -160), new(180, 320) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndPositionPlaceTheRectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size,
        Vector2 wantCentre, Vector2 wantSize)
    {
        var rt = Element(fx.Canvas(), aMin, aMax, pivot, pos, size);
        Approx.Equal(wantSize, rt.RectSize);
        Approx.Equal(wantCentre, rt.CanvasCenter);
    }

    [Fact]
    public void StretchFillsAnOffsetParent()
    {
        // The pivot corner lies at (180, -320) + (-10, 10) = (170, -310), so the centre is 50 to
        // the left and 30 up, at (120, -280).
        var panel = Element(fx.Canvas(), new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 60));
        // Starts with uneven anchors, an offset and an extra size, so Stretch has to reset each of
        // them to match the panel.
        var fill = Element(panel, new(0.2f, 0.7f), new(0.3f, 0.9f), new(0, 1), new(7, 7), new(5, 5));

        fill.Stretch();

        Approx.Equal(new(100, 60), fill.RectSize);
        Approx.Equal(panel.CanvasCenter, fill.CanvasCenter);
        Approx.Equal(new(120, -280), fill.CanvasCenter);
    }

    [Fact]
    public void CanvasMatrixAppliesNestedScaleAndRotation()
    {
        var panel = Element(fx.Canvas(), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 0), new(80, 80));
        panel.localScale = new(2, 2, 1);
        panel.localEulerAngles = new(0, 0, 90);
        var child = Element(panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 0), new(20, 10));

        // (10, 0) doubled and turned a quarter anticlockwise, from the panel's pivot.
        Approx.Equal(new(100, 20), child.CanvasPosition);
        // LocalRect is measured from the element's own pivot before any scale or turn, hence half
        // of 20 x 10 on either side.
        var (min, size) = child.LocalRect;
        Approx.Equal(new(-10, -5), min);
        Approx.Equal(new(20, 10), size);
        // In the panel this corner is (10, 0) + (-10, -5) = (0, -5). Doubled it is (0, -10),
        // turned it is (10, 0), and the panel's place at (100, 0) makes it (110, 0). The opposite
        // corner goes from (20, 5) by way of (40, 10) and (-10, 40) to (90, 40).
        Approx.Equal(new(110, 0), Vector2.Transform(min, child.CanvasMatrix));
        Approx.Equal(new(90, 40), Vector2.Transform(min + size, child.CanvasMatrix));
    }

    /// <summary>
    /// After the quarter turn the 100 x 10 bar covers x from -5 to 5 and y from -50 to 50. So (0,
    /// 45) is inside, while (45, 0), which the unturned bar would hold, is outside.
    /// </summary>
    [Theory]
    [InlineData(0, 45, true)]
    [InlineData(0, -45, true)]
    [InlineData(3, 0, true)]
    [InlineData(45, 0, false)]
    [InlineData(8, 30, false)]
    public void ContainsFollowsRotation(float x, float y, bool inside)
    {
        var bar = Element(fx.Canvas(), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 10));
        bar.localEulerAngles = new(0, 0, 90);
        Assert.Equal(inside, bar.Contains(new(x, y)));
    }

    /// <summary>
    /// A zero scale on one axis flattens the rectangle to a line, and its matrix has no inverse to
    /// bring a point back into local space. The rows try this on the button itself and on its
    /// parent.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 0)]
    public void ContainsIsFalseWhenScaledToNothing(bool scaleParent, float sx, float sy)
    {
        var panel = Element(fx.Canvas(), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        var button = Element(panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(50, 50));
        // Shows that the point is hit at normal scale, so the later misses are due to the scale
        // alone.
        Assert.True(button.Contains(Vector2.Zero));

        (scaleParent ? panel : button).localScale = new(sx, sy, 1);

        Assert.False(button.Contains(Vector2.Zero));
        Assert.False(button.Contains(new(1, 1)));
    }
}
