/*
 * Holds an object's components and works out whether it is active through its whole parent chain.
 * SetActive and a transform's change of parent both note the old effective state, make the change,
 * then compare through PropagateActivation. A real change runs down the tree in ApplyActivation,
 * which has the World raise the component callbacks. The World also keeps the name index, the
 * creation order and the destruction queue that this class relies on.
 */
namespace Zentorra.Engine;

/// <summary>A named object in a scene: a transform, a set of components and an active flag.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    /// <summary>
    /// The state last passed on to the components, as opposed to activeInHierarchy, which is
    /// computed afresh. The World sets it directly on creation and when a build ends.
    /// </summary>
    bool lastActiveInHierarchy;

    string nameValue;

    internal GameObject(World world, string name, bool rect)
    {
        this.world = world;
        nameValue = name;
        transform = rect ? new RectTransform(this) : new Transform(this);
    }

    public World world { get; }

    public string name
    {
        get => nameValue;
        set
        {
            if (string.Equals(nameValue, value, StringComparison.Ordinal)) return;
            var old = nameValue;
            nameValue = value;
            // Called after the name is stored, because the world reads the new name from the
            // object and needs the old one to find the list to leave.
            world.Renamed(this, old);
        }
    }

    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; }
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{name} has no rectangle");

    /// <summary>False once the object has been destroyed (the end-of-frame clean-up has run).</summary>
    public bool IsAlive { get; internal set; } = true;
    /// <summary>
    /// Set by World.Destroy. activeInHierarchy ignores it, so the object still counts as active
    /// until its teardown.
    /// </summary>
    internal bool pendingDestroy;
    public bool survivesLoads;
    internal int creationIndex;

    public IReadOnlyList<Component> Components => components;
    public bool activeSelfFlag => activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            if (!IsAlive || !activeSelf) return false;
            var p = transform.Parent;
            return p is null || p.gameObject.activeInHierarchy;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Must be read before activeSelf changes. Under an inactive parent it is false before and
        // after, so no callback is raised.
        bool was = activeInHierarchy;
        activeSelf = value;
        PropagateActivation(was);
    }

    internal void OnHierarchyChanged(bool wasActive) => PropagateActivation(wasActive);

    void PropagateActivation(bool wasActive)
    {
        bool now = activeInHierarchy;
        if (now == wasActive) return;
        ApplyActivation(now);
    }

    /// <summary>Raises enable or disable on this object and every child whose state follows it.</summary>
    internal void ApplyActivation(bool now)
    {
        if (lastActiveInHierarchy == now) return;
        lastActiveInHierarchy = now;
        // Iterates over a copy, since a callback may add or remove components.
        foreach (var c in components.ToArray())
        {
            // Inside a build, components not awake yet wake together when the build ends.
            if (world.IsBuilding && !c.awoken) world.DeferAwake(c);
            else world.SetComponentLive(c, now && c.enabled);
        }
        if (!now) world.Routines.StopAllOn(this);
        // A child switched off by its own flag was inactive already and stays so, hence its whole
        // subtree is skipped.
        foreach (var child in transform.Children.ToArray())
            if (child.gameObject.activeSelf) child.gameObject.ApplyActivation(now);
    }

    internal bool LastActiveInHierarchy { get => lastActiveInHierarchy; set => lastActiveInHierarchy = value; }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        c.Bind(this);
        // Listed before the world is told, because OnComponentAdded can run Awake at once, before
        // AddComponent returns.
        components.Add(c);
        world.HierarchyChanged();
        world.OnComponentAdded(c);
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        world.HierarchyChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var f = child.gameObject.GetComponentInChildren<T>();
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, this object's components first, inactive objects
    /// included.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.GetComponentsInChildren(into);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public override string ToString() => name;
}
