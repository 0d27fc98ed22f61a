using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>The slow-network handler: during the splash it goes straight on to the lobby; elsewhere it does nothing.</summary>
public sealed class NetworkPreeLoaded : Component
{
    public static NetworkPreeLoaded? Inst;

    public GameObject? LoadingObject;

    public override void Awake() => Inst = this;

    public void OnNwConnetionSlow()
    {
        if (GS.Inst?.GetCurrentScene != SceneNames.Splash) return;
        world.Log.Info("splash: no network; on to the lobby");
        world.Scenes.Load(SceneNames.Dashboard);
    }
}
