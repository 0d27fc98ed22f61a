/*
 * Pins down when the engine calls component hooks: their order over frames, and how activation,
 * enabling, destruction and exceptions change it. Probe attaches a LifecycleProbe that writes to
 * the shared log, fx.Step advances the world by frames, and Drain empties the log so that the next
 * assertion sees just what came after. Several tests run the same setup both inside World.Build
 * and directly, because hooks may fire at different moments in the two cases while the later
 * behaviour must agree.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class LifecycleTests
{
    readonly EngineFixture fx = new();
    readonly List<string> log = new();

    /// <summary>
    /// The probe gets the test's log only after AddComponent returns, so a hook that runs during
    /// AddComponent writes to the probe's own private list and does not show up here.
    /// </summary>
    LifecycleProbe Probe(GameObject go, string id, bool countFrames = false)
    {
        var p = go.AddComponent<LifecycleProbe>();
        // Filled after AddComponent, as scene builders do.
        p.log = log;
        p.id = id;
        p.countFrames = countFrames;
        return p;
    }

    List<string> Drain()
    {
        // The copy must come before Clear, because the probes hold the same list object and the
        // caller needs the old entries.
        var copy = log.ToList();
        log.Clear();
        return copy;
    }

    [Fact]
    public void HooksRunInOrderAcrossFrames()
    {
        LifecycleProbe p = null!;
        // Build holds back Awake until the callback has filled the fields; otherwise idSeenInAwake
        // would be the empty starting value instead of "a".
        fx.World.Build(() => p = Probe(fx.World.CreateObject("go"), "a"));

        Assert.Equal("a", p.idSeenInAwake);
        Assert.Equal(["a:Awake", "a:OnEnable"], Drain());
        fx.Step();
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate"], Drain());
        fx.Step();
        Assert.Equal(["a:Update", "a:LateUpdate"], Drain());

        fx.World.Destroy(p.gameObject);
        // Destroy is deferred: the object stays alive and gets one more Update and LateUpdate
        // before OnDisable and OnDestroy end that frame.
        Assert.True(p.gameObject.IsAlive);
        fx.Step();
        Assert.Equal(["a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy"], Drain());
        Assert.False(p.gameObject.IsAlive);
        fx.Step();
        Assert.Empty(Drain());
    }

    /// <summary>Adds a probe from inside its own update, once.</summary>
    sealed class Spawner : Component
    {
        public Func<GameObject, LifecycleProbe>? spawn;
        public override void Update()
        {
            var make = spawn;
            // Cleared before the call, so later frames find null and a second object is not made.
            spawn = null;
            if (make != null) world.Build(() => make(world.CreateObject("late")));
        }
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        var spawner = fx.World.CreateObject("spawner").AddComponent<Spawner>();
        spawner.spawn = go => Probe(go, "b");

        // The new probe wakes within this frame, but its Start and first Update wait for the next
        // one, even though it was added while updates were running.
        fx.Step();
        Assert.Equal(["b:Awake", "b:OnEnable"], Drain());
        fx.Step();
        Assert.Equal(["b:Start", "b:Update", "b:LateUpdate"], Drain());
    }

    /// <summary>
    /// The second flag puts a component on the parent or leaves it bare, since deactivation has to
    /// reach the children in both cases. The grandchild hangs under an object without components,
    /// so the change must also pass through that.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void DeactivatingParentDisablesChildrenAndStopsTheirSequences(bool builtInScene, bool parentHasComponent)
    {
        GameObject parent = null!;
        LifecycleProbe child = null!, grandchild = null!;
        void Make()
        {
            parent = fx.World.CreateObject("parent");
            if (parentHasComponent) Probe(parent, "p");
            var middle = fx.World.CreateObject("middle", parent.transform);
            child = Probe(fx.World.CreateObject("child", parent.transform), "c", countFrames: true);
            grandchild = Probe(fx.World.CreateObject("grandchild", middle.transform), "g");
        }
        if (builtInScene) fx.World.Build(Make); else Make();
        fx.Step(3);
        // Start runs the sequence up to its first yield in frame one, and frames two and three add
        // one each, giving 2.
        Assert.Equal(2, child.sequenceFrames);
        Drain();

        parent.SetActive(false);
        Assert.Contains("c:OnDisable", log);
        Assert.Contains("g:OnDisable", log);
        Assert.False(child.isActiveAndEnabled);
        Assert.False(grandchild.gameObject.activeInHierarchy);
        fx.Step(3);
        Assert.Equal(2, child.sequenceFrames);
        // The suffix "Update" matches both Update and LateUpdate entries, so this rules out both
        // hooks for the whole family.
        Assert.DoesNotContain(log, l => l.EndsWith("Update", StringComparison.Ordinal));
        Drain();

        parent.SetActive(true);
        Assert.Contains("c:OnEnable", log);
        Assert.Contains("g:OnEnable", log);
        fx.Step();
        // Reactivation repeats OnEnable but not Awake or Start. As Start is what launches the
        // sequence, nothing restarts it and the counter stays at 2.
        Assert.DoesNotContain(log, l => l.EndsWith("Start", StringComparison.Ordinal) || l.EndsWith("Awake", StringComparison.Ordinal));
        Assert.Contains("c:Update", log);
        Assert.Contains("g:Update", log);
        // The sequence was stopped, not paused.
        Assert.Equal(2, child.sequenceFrames);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void InactiveObjectWakesOnFirstActivation(bool builtInScene, bool inactiveParent)
    {
        GameObject holder = null!;
        LifecycleProbe p = null!;
        void Make()
        {
            var go = fx.World.CreateObject("go");
            holder = go;
            if (inactiveParent)
            {
                go = fx.World.CreateObject("child", holder.transform);
            }
            // The holder is switched off before the probe is added, so the probe is inactive from
            // its first moment, either on the holder itself or through its parent.
            holder.SetActive(false);
            p = Probe(go, "a");
        }
        if (builtInScene) fx.World.Build(Make); else Make();
        fx.Step(2);
        Assert.Empty(Drain());

        holder.SetActive(true);
        // Activation wakes the probe at once, without a frame in between; Start still waits for
        // the next step.
        Assert.Equal(["a:Awake", "a:OnEnable"], Drain());
        Assert.Equal("a", p.idSeenInAwake);
        fx.Step();
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate"], Drain());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DisabledComponentComesAliveWhenEnabled(bool builtInScene)
    {
        LifecycleProbe p = null!;
        void Make()
        {
            p = Probe(fx.World.CreateObject("go"), "a");
            // Disabled after it was added, so with a direct setup Awake and OnEnable may already
            // have run by now, while in a build they may still be pending.
            p.enabled = false;
        }
        if (builtInScene) fx.World.Build(Make); else Make();
        fx.Step(2);
        Drain();

        p.enabled = true;
        fx.Step();

        Assert.True(p.isActiveAndEnabled);
        Assert.Contains("a:OnEnable", log);
        // Awake and OnEnable are filtered out because their place depends on the setup; what is
        // left must be exactly one first frame.
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate"], log.Where(l => !l.EndsWith("Awake", StringComparison.Ordinal) && !l.EndsWith("OnEnable", StringComparison.Ordinal)));
        // Drain threw away whatever was logged before enabling, so Awake may be missing here, but
        // it must not appear twice.
        Assert.True(log.Count(l => l == "a:Awake") <= 1);
    }

    sealed class Counter : Component
    {
        public int updates;
        public override void Update() => updates++;
    }

    sealed class Thrower : Component
    {
        public override void Update() => throw new InvalidOperationException("broken bowstring");
    }

    [Fact]
    public void ExceptionInUpdateIsReportedAndOthersKeepUpdating()
    {
        var first = fx.World.CreateObject("first").AddComponent<Counter>();
        var bad = fx.World.CreateObject("Quiver");
        // Counters sit before and after the thrower on the same object, and on objects before and
        // after it, so a failure that cut short the object or the whole pass would leave one of
        // the four below 2.
        bad.AddComponent<Counter>();
        bad.AddComponent<Thrower>();
        var sameObject = bad.AddComponent<Counter>();
        var last = fx.World.CreateObject("last").AddComponent<Counter>();

        fx.Step(2);

        Assert.Equal([2, 2, 2, 2], new[] { first.updates, bad.GetComponent<Counter>()!.updates, sameObject.updates, last.updates });
        // One report for each of the two frames: the thrower is not switched off after its first
        // failure.
        Assert.Equal(2, fx.Errors.Count);
        Assert.All(fx.Errors, e =>
        {
            Assert.Contains("Quiver", e);
            Assert.Contains(nameof(Thrower), e);
            Assert.Contains("broken bowstring", e);
        });
    }
}
