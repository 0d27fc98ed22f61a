/*
 * Checks that loading a scene swaps the world's contents at the end of a frame, keeps objects
 * marked to survive, and leaves nothing of the old scene behind. Scenes are registered as builder
 * functions under a name; LoadNow builds at once, while Load only notes a request that the next
 * step carries out. Probes writing to the shared log show the order of the swap, and the world's
 * counters show whether repeated loads pile up.
 */
using System.Collections;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class SceneTests
{
    readonly EngineFixture fx = new();
    readonly List<string> log = new();

    /// <summary>
    /// The target is a child of the range object, so unloading is seen to reach nested objects too.
    /// </summary>
    void Range(World w)
    {
        var root = w.CreateObject("range");
        var p = root.AddComponent<LifecycleProbe>();
        p.log = log;
        p.id = "range";
        var target = w.CreateObject("target", root.transform).AddComponent<LifecycleProbe>();
        target.log = log;
        target.id = "target";
    }

    [Fact]
    public void LoadReplacesTheSceneAtTheEndOfTheFrameAndKeepsSurvivors()
    {
        fx.World.Scenes.Register("range", Range);
        fx.World.Scenes.Register("lobby", w => w.CreateObject("lobby"));
        fx.World.Scenes.LoadNow("range");
        var survivor = fx.World.CreateObject("music");
        survivor.survivesLoads = true;
        // Its log is not replaced by the shared one, so the survivor's own updates do not mix with
        // the entries checked below.
        var kept = survivor.AddComponent<LifecycleProbe>();
        fx.Step();
        // Fetched before the load, because afterwards it can no longer be found by name and
        // IsAlive needs the object.
        var range = fx.World.Find("range")!;
        log.Clear();

        fx.World.Scenes.Load("lobby");
        Assert.True(fx.World.Scenes.IsLoadPending);
        fx.Step();

        // The old scene still updated this frame, then went.
        Assert.Equal(["range:Update", "target:Update", "range:LateUpdate", "target:LateUpdate"], log.Take(4));
        Assert.Contains("range:OnDestroy", log);
        Assert.Contains("target:OnDestroy", log);
        Assert.False(range.IsAlive);
        Assert.Null(fx.World.Find("target"));
        Assert.NotNull(fx.World.Find("lobby"));
        Assert.Equal("lobby", fx.World.Scenes.ActiveName);
        Assert.True(survivor.IsAlive);
        Assert.True(kept.isActiveAndEnabled);
        // Just the lobby object and the survivor remain; the range and its target are gone.
        Assert.Equal(2, fx.World.ObjectCount);
    }

    [Fact]
    public void LoadingAnUnknownSceneThrows()
        => Assert.Throws<ArgumentException>(() => fx.World.Scenes.Load("nowhere"));

    /// <summary>Leaves long waits of every kind behind when its scene goes.</summary>
    sealed class Busy : Component
    {
        public override void Start()
        {
            // This wait, the tween and the delayed call last 100 seconds each, far longer than the
            // test runs, so they can vanish from the counts only if unloading the scene ends them.
            StartCoroutine(Wait());
            world.Tweens.MoveLocal(transform, new(0, 0, 100), 100f);
            Invoke(nameof(Later), 100f);
        }

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(100f);
        }

        void Later() { }
    }

    [Fact]
    public void ManyLoadsDoNotGrowTheWorld()
    {
        void Build(World w)
        {
            for (int i = 0; i < 5; i++)
            {
                var go = w.CreateObject($"busy{i}");
                go.AddComponent<Busy>();
                w.CreateObject("child", go.transform).AddComponent<Busy>();
            }
        }
        fx.World.Scenes.Register("a", Build);
        fx.World.Scenes.Register("b", Build);
        fx.World.Scenes.LoadNow("a");
        fx.Step(2);
        // Taken after two steps, when Start has run and the waits are in place. Both scenes use
        // the same builder, so the numbers hold for either.
        var baseline = Counts();

        for (int i = 0; i < 40; i++)
        {
            fx.World.Scenes.Load(i % 2 == 0 ? "b" : "a");
            // The first step ends with the swap and the second runs Start on the new components;
            // with a single step their waits would be missing from the final count.
            fx.Step(2);
        }

        Assert.Equal(baseline, Counts());
        // The LoadNow at the beginning plus the 40 loads of the loop.
        Assert.Equal(41, fx.World.Scenes.LoadCount);
        Assert.Empty(fx.Errors);
    }

    (int objects, int routines, int tweens, int invokes) Counts()
        => (fx.World.ObjectCount, fx.World.Routines.Count, fx.World.Tweens.Count, fx.World.Invokes.Count);
}
