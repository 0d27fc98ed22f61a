/*
 * Checks how pointer input turns into UI events: which element is hit, when a press becomes a
 * click or a drag, and how Button reacts. Tests place elements in canvas units, feed Press, MoveTo
 * and Release in screen pixels converted by Px, and step the fixture so that the input is handled.
 * PointerProbe components write to the test's shared log, so comparing that list checks the order
 * of events as well as the absence of extra ones.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class UiEventTests
{
    readonly EngineFixture fx = new();
    readonly List<string> log = new();

    /// <summary>Writes "name:event" for every pointer event it receives, with the delta for drags.</summary>
    sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Element replaces this list with the test's own, so that events from several probes end
        /// up in one sequence.
        /// </summary>
        public List<string> log = new();
        public void OnPointerDown(PointerEventData e) => log.Add($"{name}:down");
        public void OnPointerUp(PointerEventData e) => log.Add($"{name}:up");
        public void OnPointerClick(PointerEventData e) => log.Add($"{name}:click");
        public void OnBeginDrag(PointerEventData e) => log.Add($"{name}:begin");
        public void OnDrag(PointerEventData e) => log.Add($"{name}:drag {e.delta.X},{e.delta.Y}");
        public void OnEndDrag(PointerEventData e) => log.Add($"{name}:end");
    }

    GameObject Element(Transform parent, string name, Vector2 pos, Vector2 size, bool probe = true, bool raycastTarget = true)
    {
        var go = fx.World.CreateUI(name, parent);
        go.rectTransform.anchoredPosition = pos;
        go.rectTransform.sizeDelta = size;
        // The Image is what the pointer can hit. With probe false the element still has one, but
        // nothing on it writes to the log.
        go.AddComponent<Image>().raycastTarget = raycastTarget;
        if (probe) go.AddComponent<PointerProbe>().log = log;
        return go;
    }

    /// <summary>Screen pixels (1080 x 1920, y up) of a canvas point: 3 pixels a unit from the centre.</summary>
    static Vector2 Px(float x, float y) => new(540 + 3 * x, 960 + 3 * y);

    /// <summary>
    /// Press and release both arrive before the step, so a whole tap is handled within one frame.
    /// </summary>
    void Tap(Vector2 at)
    {
        fx.World.Input.Press(at);
        fx.World.Input.Release(at);
        fx.Step();
    }

    /// <summary>
    /// At (0, 0) the child "front" wins over its parent "back", and at (-40, 0) only "back" reaches
    /// that far. At (100, 100) "overlay" beats "cover" through its canvas order. At (100, 140) both
    /// of those have ended at y = 120, so the press falls through to the low canvas.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "front")]
    [InlineData(-40, 0, "back")]
    [InlineData(100, 100, "overlay")]
    [InlineData(100, 140, "back canvas")]
    [InlineData(0, 200, null)]   // only a label that does not catch the pointer
    [InlineData(0, -250, null)]  // under a group that lets the pointer through
    public void TopmostTargetReceivesTheDown(float x, float y, string? want)
    {
        var canvas = fx.Canvas();
        // Created first but sorted above the main canvas.
        var overlay = fx.Canvas("overlay canvas", sortingOrder: 5);
        var low = fx.Canvas("low canvas", sortingOrder: -1);
        Element(overlay, "overlay", new(100, 100), new(40, 40));
        var back = Element(canvas, "back", Vector2.Zero, new(120, 120));
        Element(back.transform, "front", Vector2.Zero, new(40, 40));
        Element(canvas, "cover", new(100, 100), new(40, 40));
        Element(low, "back canvas", new(100, 120), new(60, 60));
        Element(canvas, "label", new(0, 200), new(100, 40), raycastTarget: false);
        var group = Element(canvas, "glass", new(0, -250), new(100, 40));
        group.AddComponent<CanvasGroup>().blocksRaycasts = false;

        fx.World.Input.Press(Px(x, y));
        fx.Step();

        Assert.Equal(want is null ? [] : new[] { $"{want}:down" }, log);
    }

    [Fact]
    public void TapSendsDownUpClick()
    {
        Element(fx.Canvas(), "button", Vector2.Zero, new(50, 50));
        Tap(Px(5, 5));
        Assert.Equal(["button:down", "button:up", "button:click"], log);
    }

    [Fact]
    public void DragPastTheThresholdSendsBeginThenDragsWithPixelDeltasAndNoClick()
    {
        Element(fx.Canvas(), "slider", Vector2.Zero, new(100, 100));
        var input = fx.World.Input;
        input.Press(Px(0, 0));
        input.MoveTo(Px(0, 0) + new Vector2(4, 0));      // under the threshold
        fx.Step();
        Assert.Equal(["slider:down"], log);

        // The delta counts from the previous position, not from the press: from (4, 0) to (20, 3)
        // is 16,3. It stays in pixels and is not divided by the canvas scale of 3.
        input.MoveTo(Px(0, 0) + new Vector2(20, 3));
        input.MoveTo(Px(0, 0) + new Vector2(20, 3));     // a still finger still drags
        fx.Step();
        // The release adds no drag event for its last 6 pixels. Up comes before end, and the drag
        // rules out a click.
        input.Release(Px(0, 0) + new Vector2(26, 3));
        fx.Step();

        Assert.Equal(
            ["slider:down", "slider:begin", "slider:drag 16,3", "slider:drag 0,0", "slider:up", "slider:end"],
            log);
    }

    [Fact]
    public void ReleaseAwayFromThePressedElementIsNoClick()
    {
        var canvas = fx.Canvas();
        Element(canvas, "a", new(-100, 0), new(50, 50));
        Element(canvas, "b", new(100, 0), new(50, 50));
        fx.World.Input.Press(Px(-100, 0));
        // The pressed element gets the up although the pointer is now over "b", which hears
        // nothing. Without a MoveTo in between, no drag starts either.
        fx.World.Input.Release(Px(100, 0));
        fx.Step();
        Assert.Equal(["a:down", "a:up"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PressOnAZeroScaleElementIsIgnored(bool scaleParent)
    {
        var panel = Element(fx.Canvas(), "panel", Vector2.Zero, new(200, 200), probe: false);
        var button = Element(panel.transform, "button", Vector2.Zero, new(50, 50));
        (scaleParent ? panel : button).transform.localScale = Vector3.Zero;
        Tap(Px(0, 0));
        Assert.Empty(log);
    }

    Button MakeButton(out List<int> clicks)
    {
        var go = Element(fx.Canvas(), "play", Vector2.Zero, new(80, 40), probe: false);
        var button = go.AddComponent<Button>();
        // A lambda cannot capture an out parameter, so the clicks go into a local list that is
        // then handed out.
        var list = new List<int>();
        button.onClick.Add(() => list.Add(fx.World.Time.frameCount));
        clicks = list;
        return button;
    }

    [Fact]
    public void ButtonClicksOncePerTapAndRestoresItsScale()
    {
        var button = MakeButton(out var clicks);
        fx.World.Input.Press(Px(0, 0));
        fx.Step();
        Assert.True(button.IsPressed);
        Assert.True(button.transform.localScale.X < 1f);
        fx.World.Input.Release(Px(0, 0));
        fx.Step();
        Tap(Px(10, 5));
        Tap(Px(200, 300));   // a miss

        // The steps are press in frame 1, release in frame 2, a tap in frame 3 and the miss in
        // frame 4. Clicks therefore belong to frames 2 and 3, the frames of the release.
        Assert.Equal([2, 3], clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void NonInteractableButtonDoesNotClick()
    {
        var button = MakeButton(out var clicks);
        button.interactable = false;
        Tap(Px(0, 0));
        Assert.Empty(clicks);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void StormOfTapsInOneFrameIsHandled()
    {
        var button = MakeButton(out var clicks);
        for (int i = 0; i < 200; i++)
        {
            // The offset runs from 0 to 29 units, inside the button's half width of 40, so all 200
            // taps hit.
            fx.World.Input.Press(Px(i % 30, 0));
            fx.World.Input.Release(Px(i % 30, 0));
        }
        fx.Step();

        Assert.Empty(fx.Errors);
        // No tap may be dropped or merged with another, even though all of them are handled in a
        // single step.
        Assert.Equal(200, clicks.Count);
        Assert.Equal(0, fx.World.Input.Pending);
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.False(fx.World.Input.IsDown);
    }
}
