/*
 * Checks the toggle widget in a headless world, both by simulated finger input and by writing its
 * state directly. Each test calls Build first, which fills the shared toggle and mark and hooks up
 * changes, then compares isOn, the check image and the recorded notifications. Positions are
 * canvas units from the centre, where the toggle spans -20 to 20 on both axes.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine.Widgets;

public sealed class ToggleTests
{
    readonly WidgetFixture w = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so this list starts empty without a reset.
    /// </summary>
    readonly List<bool> changes = new();
    Toggle toggle = null!;
    Image mark = null!;

    /// <summary>A 40 x 40 toggle at the centre, optionally on the content of a scrolling view behind it.</summary>
    void Build(bool startOn = false, bool inList = false)
    {
        w.World.Build(() =>
        {
            Transform? parent = null;
            if (inList)
            {
                var view = w.Element("list", null, Vector2.Zero, new(200, 200));
                var content = w.Element("rows", view.transform, Vector2.Zero, new(200, 600)).rectTransform;
                view.AddComponent<ScrollRect>().content = content;
                parent = content;
            }
            var go = w.Element("sound", parent, Vector2.Zero, new(40, 40));
            toggle = go.AddComponent<Toggle>();
            mark = w.Element("check", go.transform, Vector2.Zero, new(30, 30)).GetComponent<Image>()!;
            // The mark lies over the toggle and Element gave it an image that catches the pointer;
            // taken out of hit tests, it lets presses reach the toggle's own image.
            mark.raycastTarget = false;
            toggle.graphic = mark;
            toggle.SetIsOnWithoutNotify(startOn);
        });
        // Subscribed after the starting state is set, so the list holds only what the test itself
        // causes.
        toggle.onValueChanged.Add(changes.Add);
        w.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTapFlipsItOnceAndTheCheckMarkFollows(bool startOn)
    {
        Build(startOn);
        Assert.Equal(startOn, mark.enabled);
        w.Tap(5, 5);
        Assert.Equal(!startOn, toggle.isOn);
        Assert.Equal(!startOn, mark.enabled);
        w.Tap(-5, 0);
        w.Tap(0, 0);
        // From false the three taps record true, false, true; from true, the reverse.
        Assert.Equal([!startOn, startOn, !startOn], changes);
        Assert.Equal(!startOn, mark.enabled);
    }

    [Fact]
    public void APressHeldAndReleasedOverSeveralFramesFlipsOnce()
    {
        Build();
        w.World.Input.Press(WidgetFixture.Px(0, 0));
        w.Step(5);
        w.World.Input.Release(WidgetFixture.Px(0, 0));
        w.Step(5);
        Assert.Equal([true], changes);
    }

    [Theory]
    [InlineData(false, 0f, 100f)]   // released away from it
    [InlineData(true, 20f, 0f)]     // a drag that scrolls the list under it, even ending back on it
    public void APressThatIsNoTapDoesNotFlip(bool inList, float detourY, float releaseX)
    {
        Build(inList: inList);
        w.World.Input.Press(WidgetFixture.Px(0, 0));
        w.World.Input.MoveTo(WidgetFixture.Px(0, detourY));
        w.World.Input.MoveTo(WidgetFixture.Px(0, 0));
        // In the first case the release is 100 units out, well past the edge at 20. In the second
        // it is back at the start, so only the 20-unit detour can rule out a tap.
        w.World.Input.Release(WidgetFixture.Px(releaseX, 0));
        w.Step();
        Assert.Empty(changes);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void SettingTheStateNotifiesOnlyOnAChangeAndNotWhenSilent()
    {
        Build();
        toggle.isOn = true;
        toggle.isOn = true;
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(mark.enabled);
        toggle.isOn = false;
        // Only the first write counts: the second repeats true, the silent call records nothing,
        // and the last write finds the state already false.
        Assert.Equal([true], changes);
    }

    [Fact]
    public void ANonInteractableToggleIgnoresTaps()
    {
        Build();
        toggle.interactable = false;
        w.Tap(0, 0);
        Assert.False(toggle.isOn);
        Assert.Empty(changes);
    }
}
