namespace Zentorra.Engine;

/// <summary>Scenes are builders registered by name; a load takes effect at the end of the frame.</summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    string? pending;

    internal SceneManager(World world) => this.world = world;

    public string ActiveName { get; private set; } = "";
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Asks for <paramref name="name"/>: the old scene's objects go at the end of this frame, except survivors.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"unknown scene \"{name}\"", nameof(name));
        pending = name;
    }

    public bool IsLoadPending => pending != null;

    internal void ApplyPending()
    {
        if (pending != null) Apply(pending);
    }

    // Apart from ApplyPending so the build closure is only allocated when a scene really loads, not every frame.
    void Apply(string name)
    {
        pending = null;
        world.DestroySceneObjects();
        ActiveName = name;
        LoadCount++;
        world.Build(() => builders[name](world));
        Loaded?.Invoke(name);
    }

    /// <summary>Builds a scene at once (the first scene of a run).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }
}
