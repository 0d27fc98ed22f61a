/*
 * Checks how a pointer passes from a pressed child to its parent once the movement counts as a
 * drag. The child handles press and click, the parent handles drags, and both write to one shared
 * log, so the order of events across the two can be compared. Each test calls Build first, then
 * feeds input and steps the fixture.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

/// <summary>A press on a child that does not drag, under a parent that does.</summary>
public sealed class DragHandOverTests
{
    readonly WidgetFixture w = new();
    readonly List<string> log = new();

    sealed class Pressable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Starts as null and is set by Build right after the component is added, before any input
        /// is sent.
        /// </summary>
        public List<string> log = null!;
        public void OnPointerDown(PointerEventData e) => log.Add("child down");
        public void OnPointerUp(PointerEventData e) => log.Add("child up");
        public void OnPointerClick(PointerEventData e) => log.Add("child click");
    }

    sealed class Draggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> log = null!;
        public void OnBeginDrag(PointerEventData e) => log.Add("parent begin");
        public void OnDrag(PointerEventData e) => log.Add($"parent drag {e.delta.Y}");
        public void OnEndDrag(PointerEventData e) => log.Add("parent end");
    }

    void Build()
    {
        w.World.Build(() =>
        {
            var parent = w.Element("parent", null, Vector2.Zero, new(200, 200));
            parent.AddComponent<Draggable>().log = log;
            var child = w.Element("child", parent.transform, Vector2.Zero, new(50, 50));
            child.AddComponent<Pressable>().log = log;
        });
    }

    /// <summary>
    /// The move to 5 stays below the drag threshold. The move to 15 passes it: the child gets its
    /// up, then the parent begins and receives 15 - 5 = 10, and the move to 30 adds 15. The release
    /// then reaches the parent alone.
    /// </summary>
    [Fact]
    public void TheChildLetsGoWhenTheParentStartsDraggingAndIsNotReleasedTwice()
    {
        Build();
        var input = w.World.Input;
        input.Press(WidgetFixture.Px(0, 0));
        input.MoveTo(WidgetFixture.Px(0, 0) + new Vector2(0, 5));
        input.MoveTo(WidgetFixture.Px(0, 0) + new Vector2(0, 15));
        input.MoveTo(WidgetFixture.Px(0, 0) + new Vector2(0, 30));
        input.Release(WidgetFixture.Px(0, 0) + new Vector2(0, 30));
        w.Step();
        Assert.Equal(["child down", "child up", "parent begin", "parent drag 10", "parent drag 15", "parent end"], log);
    }

    [Fact]
    public void ATapStillGoesToTheChildAlone()
    {
        Build();
        w.Tap(0, 0);
        Assert.Equal(["child down", "child up", "child click"], log);
    }
}
