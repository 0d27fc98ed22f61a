using System.Numerics;
using System.Reflection;

namespace Zentorra.Engine;

/// <summary>
/// One running game: its objects, clock, input, services and the frame loop. A host (window or headless)
/// calls <see cref="Step"/> once per frame. Order within a frame: start pending components, physics steps,
/// pointer events, update, timed sequences, delayed calls, tweens, animators, late update, particles and trails,
/// destruction, scene load, settings write.
/// </summary>
public sealed class World
{
    readonly List<GameObject> objects = new();
    // The objects bearing each name, in creation order as in objects, so a search by name looks at those few only.
    // A name's list stays once made (names come from the game's code, a bounded set), so callers may hold it.
    readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    readonly List<Component> pendingAwake = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    readonly List<Animator> animators = new();
    readonly List<LegacyAnimation> clips = new();
    readonly List<ParticleSystem> particles = new();
    readonly List<TrailRenderer> trails = new();
    readonly List<GameObject> destroyQueue = new();
    Component[] scratch = new Component[256];
    int buildDepth, creationCounter;

    public World(GameRandom? random = null, SettingsStore? settings = null, IAudioBackend? audio = null, DeviceScreen? screen = null, EngineLog? log = null)
    {
        Random = random ?? new GameRandom(System.Environment.TickCount);
        Settings = settings ?? new SettingsStore();
        Audio = audio ?? new SilentAudio();
        Screen = screen ?? new DeviceScreen();
        Log = log ?? new EngineLog();
        // The subsystems receive this world while it is still being constructed, so the services
        // above are assigned first.
        Routines = new RoutineRunner(this);
        Invokes = new InvokeScheduler(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        UI = new UiSystem(this);
        Scenes = new SceneManager(this);
    }

    public GameClock Time { get; } = new();
    public PointerInput Input { get; } = new();
    public KeyboardInput Keyboard { get; } = new();
    public ControlInput Controls { get; } = new();
    public DeviceScreen Screen { get; }
    public SettingsStore Settings { get; }
    public IAudioBackend Audio { get; set; }
    public PictureLibrary Pictures { get; } = new();
    public Dictionary<string, AudioClip> Clips { get; } = new();
    public GameRandom Random { get; set; }
    public EngineLog Log { get; }
    public RoutineRunner Routines { get; }
    public InvokeScheduler Invokes { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem UI { get; }
    public SceneManager Scenes { get; }
    public SceneEnvironment Environment { get; set; } = new();
    /// <summary>Folder for the game's own files (offline record); null when the run keeps nothing on disk.</summary>
    public string? DataDirectory { get; set; }
    /// <summary>Extra services a game hangs off the world (report, autoplayer hooks), by type.</summary>
    public Dictionary<Type, object> Services { get; } = new();

    /// <summary>
    /// The lookup needs the exact type used as key: a service stored under its class is not found
    /// through an interface it implements.
    /// </summary>
    public T? Service<T>() where T : class => Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Raised for every exception caught in a callback: the component (or null) and a one-line message.</summary>
    public event Action<string>? Error;

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public bool IsBuilding => buildDepth > 0;
    public int ObjectCount => objects.Count;
    /// <summary>Objects and components made so far: changes whenever one is made, even if another went.</summary>
    public int CreatedCount => creationCounter;
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Bumped whenever a parent or a component set changes anywhere, so a lookup up the tree can be kept until then.</summary>
    internal int HierarchyVersion { get; private set; }
    internal void HierarchyChanged() => HierarchyVersion++;

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null) => Create(name, parent, false);

    /// <summary>An interface element with a rectangle.</summary>
    public GameObject CreateUI(string name, Transform? parent = null) => Create(name, parent, true);

    GameObject Create(string name, Transform? parent, bool rect)
    {
        var go = new GameObject(this, name, rect) { creationIndex = creationCounter++ };
        objects.Add(go);
        Named(name).Add(go);
        if (parent != null)
        {
            go.transform.SetParentRaw(parent);
            parent.AddChildRaw(go.transform);
            HierarchyChanged();
        }
        go.LastActiveInHierarchy = go.activeInHierarchy;
        return go;
    }

    public GameObject? Find(string name)
    {
        if (!byName.TryGetValue(name ?? "", out var named)) return null;
        foreach (var go in named) if (go.IsAlive && go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>
    /// The live objects bearing <paramref name="name"/>, in creation order (active or not). The list is kept up to
    /// date from then on, so a caller that looks for the same name every frame can hold on to it.
    /// </summary>
    public IReadOnlyList<GameObject> WithName(string name) => Named(name);

    List<GameObject> Named(string? name)
    {
        if (!byName.TryGetValue(name ?? "", out var list)) byName.Add(name ?? "", list = new List<GameObject>());
        return list;
    }

    void Unname(GameObject go, string? name)
    {
        if (!byName.TryGetValue(name ?? "", out var list)) return;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], go)) { list.RemoveAt(i); break; }
    }

    /// <summary>Moves a renamed object to its new name's list, at its place in creation order.</summary>
    internal void Renamed(GameObject go, string? oldName)
    {
        Unname(go, oldName);
        if (!go.IsAlive) return;
        var list = Named(go.name);
        int at = list.Count;
        while (at > 0 && list[at - 1].creationIndex > go.creationIndex) at--;
        list.Insert(at, go);
    }

    /// <summary>
    /// Returns the first match in creation order and passes over objects already queued by Destroy,
    /// even though they live until the flush.
    /// </summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects) if (go.IsAlive && !go.pendingDestroy && go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>Runs <paramref name="build"/> with awakening held back, then wakes what it made in creation order.</summary>
    public void Build(Action build)
    {
        // A counter rather than a flag, because builds nest: an Instantiate inside a scene builder
        // goes from 1 to 2 and back to 1, and only the return to 0 wakes anything. The finally
        // block also wakes what was made before an exception, which then goes on to the caller.
        buildDepth++;
        try { build(); }
        finally
        {
            buildDepth--;
            if (buildDepth == 0) WakePending();
        }
    }

    void WakePending()
    {
        // The queue is copied and cleared first, since an Awake may call Instantiate, which fills
        // the queue and wakes it again from within this loop.
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        // Brings the recorded state of each object in the batch up to date before the first Awake
        // runs, so a SetActive made there is compared with the state at the end of the build.
        var seen = new HashSet<GameObject>();
        foreach (var c in batch)
        {
            var go = c.gameObject;
            if (seen.Add(go)) go.LastActiveInHierarchy = go.activeInHierarchy;
        }
        foreach (var c in batch)
        {
            // Checked afresh for each component, because an earlier Awake may have deactivated its
            // object. A component passed over here stays unawoken until its object is activated.
            if (!c.gameObject.IsAlive) continue;
            if (c.gameObject.activeInHierarchy) SetComponentLive(c, c.enabled);
        }
    }

    internal void DeferAwake(Component c)
    {
        if (IndexOf(pendingAwake, c) < 0) pendingAwake.Add(c);
    }

    // Components compare by reference only: a plain scan skips the equality call per element that List's own search makes.
    static int IndexOf(List<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        return -1;
    }

    static void Remove(List<Component> list, Component c)
    {
        int i = IndexOf(list, c);
        if (i >= 0) list.RemoveAt(i);
    }

    internal void OnComponentAdded(Component c)
    {
        c.order = creationCounter++;
        // These lists hold their components whether enabled or not, from being added until
        // teardown; the frame loop tests each one's state instead.
        if (c is Animator a) animators.Add(a);
        else if (c is LegacyAnimation la) clips.Add(la);
        else if (c is ParticleSystem ps) particles.Add(ps);
        else if (c is TrailRenderer tr) trails.Add(tr);
        if (IsBuilding)
        {
            pendingAwake.Add(c);
            return;
        }
        // On an inactive object nothing happens yet. Awake then waits for the first activation,
        // which arrives through ApplyActivation.
        if (c.gameObject.activeInHierarchy) SetComponentLive(c, c.enabled);
    }

    /// <summary>Brings a component to life or takes it out, raising its callbacks.</summary>
    internal void SetComponentLive(Component c, bool makeLive)
    {
        if (c.destroyed) return;
        if (makeLive && !c.awoken)
        {
            c.awoken = true;
            SafeCall(c, nameof(Component.Awake), c.Awake);
            if (c.destroyed || !c.gameObject.activeInHierarchy || !c.enabled) return;
        }
        if (makeLive == c.live) return;
        c.live = makeLive;
        var kind = c.hooks ??= Hooks.Of(c.GetType());
        if (makeLive)
        {
            if (kind.update) updaters.Add(c);
            if (kind.fixedUpdate) fixedUpdaters.Add(c);
            if (kind.lateUpdate) lateUpdaters.Add(c);
            SafeCall(c, nameof(Component.OnEnable), c.OnEnable);
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                pendingStart.Add(c);
            }
        }
        else
        {
            if (kind.update) Remove(updaters, c);
            if (kind.fixedUpdate) Remove(fixedUpdaters, c);
            if (kind.lateUpdate) Remove(lateUpdaters, c);
            SafeCall(c, nameof(Component.OnDisable), c.OnDisable);
        }
    }

    /// <summary>Marks an object (and its children) for destruction at the end of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        // Null, dead and already queued objects are ignored, so repeated calls do no harm.
        // Children are not marked; Teardown reaches them through the tree.
        if (go is null || !go.IsAlive || go.pendingDestroy) return;
        go.pendingDestroy = true;
        destroyQueue.Add(go);
    }

    /// <summary>Copies an object and its children, components included; references inside the copy point into the copy.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject copy = null!;
        // The build holds back Awake until the copy has its pose and its references. When called
        // inside another build, waking waits for that one, so the returned copy may not be awake
        // yet.
        Build(() =>
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            // Without a given parent the copy becomes a sibling of the template.
            copy = CloneTree(template, parent ?? template.transform.Parent, map);
            copy.transform.position = position;
            copy.transform.rotation = rotation;
            // Remapping starts after the whole tree is cloned, since a component may refer to an
            // object cloned later. OnCloned has a loop of its own so that it sees references
            // already pointing into the copy throughout.
            foreach (var go in map.Values.OfType<GameObject>())
                foreach (var c in go.Components) Remap(c, map);
            foreach (var go in map.Values.OfType<GameObject>())
                foreach (var c in go.Components) c.OnCloned();
        });
        return copy;
    }

    GameObject CloneTree(GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var go = Create(src.name, parent, src.transform is RectTransform);
        go.tag = src.tag;
        go.layer = src.layer;
        go.SetActive(src.activeSelfFlag);
        var st = src.transform;
        var dt = go.transform;
        dt.localPosition = st.localPosition;
        dt.localRotation = st.localRotation;
        dt.localScale = st.localScale;
        if (st is RectTransform sr && dt is RectTransform dr)
        {
            dr.anchorMin = sr.anchorMin; dr.anchorMax = sr.anchorMax; dr.pivot = sr.pivot; dr.sizeDelta = sr.sizeDelta;
        }
        // Objects, transforms and components all go into the map, because a field may refer to any
        // of the three.
        map[src] = go;
        map[st] = dt;
        foreach (var c in src.Components)
        {
            var clone = c.CloneRaw();
            clone.ResetForClone();
            map[c] = clone;
            go.Add(clone);
        }
        foreach (var child in st.Children.ToArray())
            CloneTree(child.gameObject, dt, map);
        return go;
    }

    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Hooks.ReferenceFields(c.GetType()))
        {
            var v = f.GetValue(c);
            // A reference to something outside the template has no entry in the map and keeps its
            // target.
            if (v != null && map.TryGetValue(v, out var mapped)) f.SetValue(c, mapped);
        }
    }

    internal void DestroySceneObjects()
    {
        foreach (var go in objects)
        {
            // Only roots are tested: a survivor keeps its children, while the survival flag on a
            // child does not save it from its root's destruction. Destroy merely queues, so the
            // list is not changed while it is being walked.
            if (go.transform.Parent is null && !go.survivesLoads) Destroy(go);
        }
        FlushDestroyed();
    }

    void FlushDestroyed()
    {
        // Only Teardown ends an object's life, so without a destruction the list needs no sweep.
        if (destroyQueue.Count == 0) return;
        // Repeats because an OnDestroy or OnDisable may queue further objects.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in batch) Teardown(go);
        }
        objects.RemoveAll(static o => !o.IsAlive);
    }

    void Teardown(GameObject go)
    {
        if (!go.IsAlive) return;
        foreach (var child in go.transform.Children.ToArray()) Teardown(child.gameObject);
        foreach (var c in go.Components)
        {
            if (c.live) SetComponentLive(c, false);
            if (c.awoken && !c.destroyed) SafeCall(c, nameof(Component.OnDestroy), c.OnDestroy);
            c.destroyed = true;
            if (c is Animator a) animators.Remove(a);
            else if (c is LegacyAnimation la) clips.Remove(la);
            else if (c is ParticleSystem ps) particles.Remove(ps);
            else if (c is TrailRenderer tr) trails.Remove(tr);
        }
        if (pendingStart.Count > 0)
            pendingStart.RemoveAll(c =>
            {
                if (c.gameObject != go) return false;
                c.startQueued = false;
                return true;
            });
        Routines.StopAllOn(go);
        go.IsAlive = false;
        Unname(go, go.name);
        go.transform.DetachForDestroy();
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds)
    {
        int steps = Time.Advance(realSeconds);
        RunStarts();
        UI.Collect();
        Keyboard.BeginFrame();
        if (steps > 0)
        {
            Time.inFixedStep = true;
            try
            {
                for (int s = 0; s < steps; s++)
                {
                    Each(fixedUpdaters, static c => c.FixedUpdate(), nameof(Component.FixedUpdate));
                    Physics.Step();
                }
            }
            finally { Time.inFixedStep = false; }
        }
        UI.Dispatch();
        Each(updaters, static c => c.Update(), nameof(Component.Update));
        Routines.Tick();
        Invokes.Tick();
        Tweens.Tick();
        float dt = Time.deltaTime;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (!a.isActiveAndEnabled) continue;
            try { a.Animate(a.useRealTime ? Time.unscaledDeltaTime : dt); }
            catch (Exception ex) { ReportException(a, "animation", ex); }
        }
        for (int i = 0; i < clips.Count; i++)
        {
            var c = clips[i];
            if (!c.isActiveAndEnabled) continue;
            try { c.Animate(dt); }
            catch (Exception ex) { ReportException(c, "animation", ex); }
        }
        Each(lateUpdaters, static c => c.LateUpdate(), nameof(Component.LateUpdate));
        for (int i = 0; i < particles.Count; i++)
            if (particles[i].isActiveAndEnabled) particles[i].Simulate(particles[i].UnderCanvas ? Time.unscaledDeltaTime : dt);
        for (int i = 0; i < trails.Count; i++)
            if (trails[i].isActiveAndEnabled) trails[i].Record();
        Audio.Update();
        FlushDestroyed();
        Scenes.ApplyPending();
        Settings.Flush();
        Input.BackPressed = false;
    }

    void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                c.startQueued = false;
                if (c.started || !c.live || c.destroyed) continue;
                c.started = true;
                SafeCall(c, nameof(Component.Start), c.Start);
            }
        }
    }

    void Each(List<Component> list, Action<Component> call, string hook)
    {
        int n = list.Count;
        if (scratch.Length < n) scratch = new Component[n * 2];
        // Hooks can change the list while it is walked, so a snapshot is used. A component added
        // meanwhile waits for the next pass, and one switched off meanwhile is caught by the live
        // test.
        list.CopyTo(scratch);
        for (int i = 0; i < n; i++)
        {
            var c = scratch[i];
            // Emptied so the buffer does not keep destroyed components in memory.
            scratch[i] = null!;
            if (!c.live || !c.started) continue;
            try { call(c); }
            catch (Exception ex) { ReportException(c, hook, ex); }
        }
    }

    // ---- faults ----

    /// <summary>Runs a callback, logging any exception with the object's and component's names.</summary>
    public void SafeCall(Component? c, string hook, Action call)
    {
        try { call(); }
        catch (Exception ex) { ReportException(c, hook, ex); }
    }

    public void ReportException(Component? c, string hook, Exception ex)
    {
        // Reflection wraps the real exception, so the inner one is reported. The message reads
        // object/Component.hook, then the exception type, its text and the first stack line.
        var inner = ex is TargetInvocationException { InnerException: { } ie } ? ie : ex;
        string where = c is null ? hook : $"{SafeName(c)}/{c.GetType().Name}.{hook}";
        var frame = inner.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        var msg = $"{where}: {inner.GetType().Name}: {inner.Message} {frame}".TrimEnd();
        Log.Error(msg);
        Error?.Invoke(msg);
    }

    static string SafeName(Component c)
    {
        try { return c.gameObject.name; }
        catch (InvalidOperationException) { return "?"; }
    }

    /// <summary>Which update hooks a component type overrides, found once per type.</summary>
    static class Hooks
    {
        /// <summary>
        /// Static and so shared by all worlds in the process, which is why access is locked.
        /// </summary>
        static readonly Dictionary<Type, (bool update, bool fixedUpdate, bool lateUpdate)> cache = new();
        static readonly Dictionary<Type, FieldInfo[]> refFields = new();

        public static (bool update, bool fixedUpdate, bool lateUpdate) Of(Type t)
        {
            lock (cache)
            {
                if (cache.TryGetValue(t, out var k)) return k;
                // A hook counts as overridden when its most derived version is not declared on
                // Component itself. A type overriding just Update gives (true, false, false), and
                // an override in an intermediate base class counts too.
                bool Overrides(string name) => t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
                k = (Overrides("Update"), Overrides("FixedUpdate"), Overrides("LateUpdate"));
                cache[t] = k;
                return k;
            }
        }

        public static FieldInfo[] ReferenceFields(Type t)
        {
            lock (refFields)
            {
                if (refFields.TryGetValue(t, out var f)) return f;
                var list = new List<FieldInfo>();
                // Climbs the base types one by one, because reflection on a derived type does not
                // return private fields declared in its bases. Readonly fields are left out, and
                // so are collections, as only the field's own type is tested.
                for (var x = t; x != null && x != typeof(object); x = x.BaseType)
                    foreach (var fi in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        if (!fi.IsInitOnly && (typeof(Component).IsAssignableFrom(fi.FieldType) || fi.FieldType == typeof(GameObject) || typeof(Transform).IsAssignableFrom(fi.FieldType)))
                            list.Add(fi);
                f = list.ToArray();
                refFields[t] = f;
                return f;
            }
        }
    }
}
