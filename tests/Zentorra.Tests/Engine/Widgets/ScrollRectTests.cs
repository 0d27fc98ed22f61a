/*
 * Moves a scroll view's content with a simulated finger and from code, and checks where it comes
 * to rest. List builds a masked column of buttons and Sheet a large area that can scroll both
 * ways; one of them has to run first, because they fill the shared fields scroll and content. A
 * drag is Grab, then Finger for the moves, then Finger with release, and each call runs one frame.
 * Content y is 0 at the top end and grows as later items come into view, while the normalized
 * position falls from 1 to 0.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

public sealed class ScrollRectTests
{
    readonly WidgetFixture w = new();
    readonly List<string> clicks = new();
    ScrollRect scroll = null!;
    RectTransform content = null!;

    /// <summary>
    /// A masked 200 x 300 view at the canvas centre over a column of buttons 60 units apart, pinned to its top:
    /// item i sits at canvas y 120 - 60 i, so items 0 to 4 show and the content can rise by 60 (n - 5).
    /// </summary>
    void List(int items = 15, ScrollMovement movement = ScrollMovement.Elastic, bool inertia = true)
    {
        w.World.Build(() =>
        {
            var view = w.Element("View", null, Vector2.Zero, new(200, 300));
            view.AddComponent<RectMask>();
            scroll = view.AddComponent<ScrollRect>();
            content = w.World.CreateUI("Content", view.transform).rectTransform;
            // Anchors and pivot lie on the top edge, so anchoredPosition.Y is exactly the distance
            // scrolled. The anchors also span the view's width, which is why the size delta's x is
            // 0.
            content.anchorMin = new(0, 1);
            content.anchorMax = new(1, 1);
            content.pivot = new(0.5f, 1);
            content.sizeDelta = new(0, items * 60);
            content.anchoredPosition = Vector2.Zero;
            for (int i = 0; i < items; i++)
            {
                var item = w.Element($"item {i}", content, new(0, -30 - 60 * i), new(180, 50));
                // The offsets count from the content's top edge: item 2 lies 150 below it, which
                // is canvas y 0 while the list is at its top.
                item.rectTransform.anchorMin = item.rectTransform.anchorMax = new(0.5f, 1);
                var label = item.name;
                item.AddComponent<Button>().onClick.Add(() => clicks.Add(label));
            }
            scroll.content = content;
            scroll.horizontal = false;
            scroll.movementType = movement;
            scroll.inertia = inertia;
        });
        w.Step();
    }

    /// <summary>Content 600 x 900 centred on a 200 x 300 view: it can move 200 either way across and 300 up and down.</summary>
    void Sheet(bool horizontal, bool vertical)
    {
        w.World.Build(() =>
        {
            var view = w.Element("View", null, Vector2.Zero, new(200, 300));
            scroll = view.AddComponent<ScrollRect>();
            content = w.Element("Sheet", view.transform, Vector2.Zero, new(600, 900)).rectTransform;
            scroll.content = content;
            scroll.horizontal = horizontal;
            scroll.vertical = vertical;
            scroll.inertia = false;
        });
        w.Step();
    }

    /// <summary>Puts the finger down just below <paramref name="at"/> and moves it there, past the drag threshold: the drag starts at <paramref name="at"/>.</summary>
    void Grab(Vector2 at)
    {
        // The press and the move happen before the same step. Going by the 2 units noted as 6
        // pixels further down, a canvas unit is 3 pixels, so these 4 units make 12, enough to
        // begin a drag at once.
        w.World.Input.Press(WidgetFixture.Px(at.X, at.Y - 4));
        w.World.Input.MoveTo(WidgetFixture.Px(at.X, at.Y));
        w.Step();
        Assert.True(scroll.IsDragging);
    }

    /// <summary>
    /// Moves or lifts the finger and runs one frame. Passing the same point again makes a finger
    /// that rests for a frame.
    /// </summary>
    void Finger(Vector2 at, bool release = false)
    {
        var px = WidgetFixture.Px(at.X, at.Y);
        if (release) w.World.Input.Release(px);
        else w.World.Input.MoveTo(px);
        w.Step();
    }

    [Theory]
    [InlineData(true, true, 30, 40)]
    [InlineData(true, false, 30, 0)]
    [InlineData(false, true, 0, 40)]
    public void DragMovesTheContentWithTheFingerOnlyOnTheAxesThatScroll(bool horizontal, bool vertical, float wantX, float wantY)
    {
        Sheet(horizontal, vertical);
        Grab(new(10, 10));
        Finger(new(25, 30));
        Finger(new(40, 50));
        // From (10, 10) to (40, 50) the finger travels 30 across and 40 up, and the content goes
        // exactly as far on the axes that are switched on.
        Approx.Equal(new Vector2(wantX, wantY), content.anchoredPosition);
        Finger(new(40, 50), release: true);
        Assert.False(scroll.IsDragging);
        Approx.Equal(new Vector2(wantX, wantY), content.anchoredPosition);
        Assert.Empty(w.Errors);
    }

    /// <summary>
    /// The finger pulls down by 90 from the top end. Clamped content does not move, elastic content
    /// gives way by only 20 to 60 and returns to 0 after release, and unrestricted content follows
    /// all the way and stays at -90.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Clamped, 0f, 0f, 0f)]
    [InlineData(ScrollMovement.Elastic, -60f, -20f, 0f)]
    [InlineData(ScrollMovement.Unrestricted, -90f, -90f, -90f)]
    public void PullingPastTheTopEnd(ScrollMovement movement, float pulledMin, float pulledMax, float settled)
    {
        List(movement: movement, inertia: false);
        Grab(new(0, 0));
        Finger(new(0, -45));
        Finger(new(0, -90));
        Assert.InRange(content.anchoredPosition.Y, pulledMin - 1e-3f, pulledMax + 1e-3f);
        Finger(new(0, -90), release: true);
        // A second and a half at 60 frames a second, time for the spring to come to rest.
        w.Step(90);
        Assert.Equal(settled, content.anchoredPosition.Y, 0.05f);
        Assert.Equal(0f, scroll.velocity.Y);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void PushingPastTheBottomEndStopsOrSpringsBackToTheLastItem(ScrollMovement movement)
    {
        List(movement: movement, inertia: false);
        Grab(new(0, -100));
        // Fifteen items are 900 high in a view of 300, so the end is at 600. The finger travels
        // 800, well past it: clamped content stops there, while elastic content goes beyond but
        // stays below the 800 of an unresisted drag.
        for (int y = -50; y <= 700; y += 50) Finger(new(0, y));
        float pulled = content.anchoredPosition.Y;
        if (movement == ScrollMovement.Clamped) Assert.Equal(600f, pulled, 1e-3f);
        else Assert.InRange(pulled, 600.5f, 800f);
        Finger(new(0, 700), release: true);
        w.Step(90);
        Assert.Equal(600f, content.anchoredPosition.Y, 0.05f);
    }

    [Fact]
    public void ContentShorterThanTheViewSpringsBackToItsPivotSide()
    {
        // Three items are 180 high in a view of 300, so there is nothing to scroll and the only
        // resting place is 0, with the content's top at the view's top.
        List(items: 3, inertia: false);
        Grab(new(0, 0));
        Finger(new(0, 100));
        Assert.True(content.anchoredPosition.Y > 0f);
        Finger(new(0, 100), release: true);
        w.Step(90);
        Assert.Equal(0f, content.anchoredPosition.Y, 0.05f);
        Assert.Equal(Vector2.Zero, scroll.normalizedPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlickGlidesOnAndSlowsDownOnlyWithInertia(bool inertia)
    {
        // Forty items put the bottom end at 40 x 60 - 300 = 2100, far enough for the glide to run
        // out by itself without meeting the end.
        List(items: 40, inertia: inertia);
        Grab(new(0, -100));
        // The finger moves 12 units a frame for five frames, a steady speed for the glide to start
        // from.
        for (int i = 1; i <= 5; i++) Finger(new(0, -100 + 12 * i));
        Finger(new(0, -40), release: true);
        float atRelease = content.anchoredPosition.Y;
        var steps = new List<float>();
        float last = atRelease;
        for (int i = 0; i < 20; i++)
        {
            w.Step();
            steps.Add(content.anchoredPosition.Y - last);
            last = content.anchoredPosition.Y;
        }

        if (!inertia)
        {
            // Without inertia the content must stay exactly where the finger left it.
            Assert.All(steps, s => Assert.Equal(0f, s));
            return;
        }
        Assert.True(steps[0] > 5f, $"first glide step {steps[0]}");
        // Each step must be smaller than the one before, so the glide never speeds up or holds its
        // pace.
        for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] < steps[i - 1], $"step {i} {steps[i]} after {steps[i - 1]}");
        w.Step(600);
        // After ten more seconds the velocity has to be exactly zero, not merely small.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.Y, atRelease + 20f, 40 * 60 - 300);
    }

    [Fact]
    public void AFlickIntoTheEndOvershootsAndSettlesOnIt()
    {
        List();
        // 0.1 above the bottom end is content y 540, which leaves 60 to go. The finger then moves
        // exactly 60, so whatever lies beyond 600 comes from the glide after release.
        scroll.normalizedPosition = new(0, 0.1f);
        w.Step();
        Grab(new(0, -100));
        for (int i = 1; i <= 4; i++) Finger(new(0, -100 + 15 * i));
        Finger(new(0, -40), release: true);
        float highest = 0f;
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            // The overshoot lasts only a few frames, so the highest point is recorded frame by
            // frame.
            highest = MathF.Max(highest, content.anchoredPosition.Y);
        }
        Assert.True(highest > 600.5f, $"highest {highest}");
        Assert.Equal(600f, content.anchoredPosition.Y, 0.05f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Theory]
    [InlineData(0f, 0f, true, 0f)]
    [InlineData(2f, 2f, true, 0f)]       // 6 pixels: a wobble under the drag threshold is still a tap
    [InlineData(30f, 50f, false, 20f)]   // the drag starts where it passes the threshold, at 30
    public void APressOnAButtonInTheListClicksItOrScrollsTheList(float firstMove, float secondMove, bool clicks, float wantY)
    {
        List(inertia: false);
        var button = w.World.Find("item 1")!.GetComponent<Button>()!;
        w.World.Input.Press(WidgetFixture.Px(0, 60));
        // This step, which Grab leaves out, lets the button take the press before the finger
        // moves.
        w.Step();
        Assert.True(button.IsPressed);
        Finger(new(0, 60 + firstMove));
        Assert.Equal(clicks, button.IsPressed);   // the list took the finger: the button lets go at once
        Finger(new(0, 60 + secondMove));
        Finger(new(0, 60 + secondMove), release: true);

        Assert.Equal(clicks ? ["item 1"] : [], this.clicks);
        // In the last row the drag begins at 30 and the finger stops at 50, so the content has
        // moved by 20, not 50.
        Assert.Equal(wantY, content.anchoredPosition.Y, 1e-3f);
        // Whether the press ended as a click or as a drag, the button must be back at its own
        // scale and no longer pressed.
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.False(button.IsPressed);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void ItemsOutsideTheViewCannotBeTappedUntilScrolledIn()
    {
        List();
        w.Tap(0, -180);      // item 5, below the view's bottom edge at -150
        w.Tap(0, -140);      // the visible top of item 4
        Assert.Equal(["item 4"], clicks);

        // With a range of 600 this sets content y to 100. Item 5 rises from -180 to -80, and item
        // 1 then spans 135 to 185, across the view's edge at 150: a tap at 160 meets the cut part,
        // one at 140 the visible part.
        scroll.normalizedPosition = new(0, 1f - 100f / 600f);
        w.Step();
        Assert.Equal(100f, content.anchoredPosition.Y, 1e-3f);
        w.Tap(0, -80);       // item 5 now
        w.Tap(0, 160);       // item 1, now across the view's top edge: its part above the edge
        w.Tap(0, 140);       // and its part below
        Assert.Equal(["item 4", "item 5", "item 1"], clicks);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.75f, 150f)]
    [InlineData(0f, 600f)]
    public void NormalizedPositionRunsFromTheBottomEndToTheTopEnd(float normalized, float contentY)
    {
        // Content y is (1 - normalized) x 600, so 0.75 gives 150. The setter works at once, before
        // any step, and the 30 frames afterwards show that nothing moves the content away again.
        List();
        scroll.verticalNormalizedPosition = normalized;
        Assert.Equal(contentY, content.anchoredPosition.Y, 1e-3f);
        Assert.Equal(normalized, scroll.normalizedPosition.Y, 1e-4f);
        w.Step(30);
        Assert.Equal(contentY, content.anchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void NormalizedPositionOfContentThatFitsIsZeroAndCannotBeSet()
    {
        // Content of 180 in a view of 300 leaves no range to express a position in, so the getter
        // gives zero and the setter leaves the content where it is.
        List(items: 3);
        scroll.normalizedPosition = new(0.5f, 0.5f);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
        Assert.Equal(Vector2.Zero, scroll.normalizedPosition);
    }

    [Fact]
    public void ValueChangedReportsOncePerFrameThatMovedTheContent()
    {
        List(inertia: false);
        var seen = new List<Vector2>();
        scroll.onValueChanged.Add(seen.Add);
        w.Step(3);
        Assert.Empty(seen);

        // Two changes before the same step are reported once, with the last value.
        scroll.verticalNormalizedPosition = 0.5f;
        scroll.verticalNormalizedPosition = 0.25f;
        w.Step(3);
        Assert.Single(seen);
        Assert.Equal(0.25f, seen[0].Y, 1e-4f);

        seen.Clear();
        // Starting the drag moves nothing and so reports nothing. Of the three finger calls the
        // middle one rests, which leaves two reports; the finger moves up, so the normalized y
        // falls.
        Grab(new(0, 0));
        Finger(new(0, 10));
        Finger(new(0, 10));    // the finger rests: nothing moved
        Finger(new(0, 20));
        Assert.Equal(2, seen.Count);
        Assert.True(seen[1].Y < seen[0].Y);
    }

    [Fact]
    public void ScrollToEasesOutToTheTargetOverItsTime()
    {
        List();
        scroll.ScrollTo(new Vector2(0, 300), 0.5f);
        // Half of the 30 frames that 0.5 seconds take. An even motion would be at 150 here, so
        // being past it shows that the movement starts fast and slows towards the end.
        w.Step(15);
        Assert.True(scroll.IsAnimating);
        Assert.InRange(content.anchoredPosition.Y, 150.01f, 299.99f);
        w.Step(16);
        Assert.False(scroll.IsAnimating);
        Assert.Equal(300f, content.anchoredPosition.Y, 1e-3f);
        w.Step(30);
        Assert.Equal(300f, content.anchoredPosition.Y, 1e-3f);
    }

    [Theory]
    [InlineData(5000f, 0f, 600f)]
    [InlineData(-50f, 0f, 0f)]
    [InlineData(240f, 0f, 240f)]
    public void ScrollToStaysInsideTheBoundsAndZeroSecondsJumps(float targetY, float seconds, float wantY)
    {
        List();
        scroll.ScrollTo(new Vector2(77, targetY), seconds);
        // Checked before any step, so zero seconds must take effect inside the call. The target is
        // held between 0 and 600: 5000 ends at 600 and -50 at 0.
        Assert.Equal(new Vector2(0, wantY), content.anchoredPosition);   // x does not scroll in this list
        w.Step(60);
        Assert.Equal(wantY, content.anchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void ADragTakesOverFromScrollTo()
    {
        List(inertia: false);
        scroll.ScrollTo(new Vector2(0, 600), 2f);
        // Ten of the animation's 120 frames, so it is still on its way when the finger arrives.
        w.Step(10);
        Grab(new(0, 0));
        Assert.False(scroll.IsAnimating);
        float grabbed = content.anchoredPosition.Y;
        Finger(new(0, -20));
        Assert.Equal(grabbed - 20f, content.anchoredPosition.Y, 1e-3f);
        Finger(new(0, -20), release: true);
        // Longer than the animation had left, so a ScrollTo that was still running would have
        // carried the content away by now.
        w.Step(120);
        Assert.Equal(grabbed - 20f, content.anchoredPosition.Y, 1e-3f);
    }
}
