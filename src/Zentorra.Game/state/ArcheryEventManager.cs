using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>Broadcasts camera and screen switches to whoever is listening.</summary>
public sealed class ArcheryEventManager : Component
{
    public static ArcheryEventManager? Inst;

    public static event Action<CamTag>? OnSetCamera;
    public static event Action<string>? OnOpenUIScreen;

    public override void Start() => Inst = this;

    public static void SetCamera(CamTag tag) => OnSetCamera?.Invoke(tag);

    public static void OpenScreen(string name) => OnOpenUIScreen?.Invoke(name);

    /// <summary>Forgets every listener; a new run starts with none.</summary>
    public static void Reset()
    {
        OnSetCamera = null;
        OnOpenUIScreen = null;
        Inst = null;
    }
}
