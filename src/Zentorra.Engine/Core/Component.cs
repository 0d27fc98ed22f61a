using System.Collections;

namespace Zentorra.Engine;

/// <summary>
/// Base of every behaviour. The world calls, in order: <see cref="Awake"/> once when the object is created
/// (after the scene builder has filled the fields), <see cref="OnEnable"/> each time it becomes live,
/// <see cref="Start"/> once before its first update, then every frame <see cref="FixedUpdate"/> (per physics step),
/// <see cref="Update"/> and <see cref="LateUpdate"/>; <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end.
/// Only components that override an update hook are visited for it.
/// </summary>
public abstract class Component
{
    GameObject? owner;
    bool enabledFlag = true;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform transform => gameObject.transform;
    public World world => gameObject.world;
    public GameClock Time => gameObject.world.Time;
    public string name => gameObject.name;

    internal bool awoken, started, live, destroyed;
    /// <summary>Waiting in the world's list of components to start.</summary>
    internal bool startQueued;
    /// <summary>Which update hooks this component's type overrides, looked up on its first wake.</summary>
    internal (bool update, bool fixedUpdate, bool lateUpdate)? hooks;
    internal int order;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (owner is null) return;
            // Still waiting for its build to end: it wakes with the others then.
            if (!awoken && world.IsBuilding) world.DeferAwake(this);
            else world.SetComponentLive(this, value && gameObject.activeInHierarchy);
        }
    }

    /// <summary>True while the component is enabled on an active object that has not been destroyed.</summary>
    public bool isActiveAndEnabled => live;

    internal void Bind(GameObject go) => owner = go;

    internal Component CloneRaw() => (Component)MemberwiseClone();

    internal void ResetForClone()
    {
        owner = null;
        awoken = started = live = destroyed = startQueued = false;
    }

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Called on a moving collider's and a trigger's components when one first overlaps the other.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called on the copy after <see cref="World.Instantiate"/> so it can rebuild private buffers.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Starts a timed sequence owned by this object; it stops when the object is destroyed or deactivated.</summary>
    public Routine StartCoroutine(IEnumerator sequence) => world.Routines.Start(this, sequence);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => world.Routines.StopAllOwnedBy(this);

    /// <summary>Calls the public or private parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => world.Invokes.Schedule(this, methodName, delay);

    public void CancelInvoke(string methodName) => world.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => world.Invokes.IsPending(this, methodName);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public void Destroy(GameObject go) => world.Destroy(go);

    public override string ToString() => $"{(owner?.name ?? "?")}/{GetType().Name}";
}
