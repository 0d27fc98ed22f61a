using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting;

/// <summary>Enables its camera exactly when a camera switch names its object.</summary>
public sealed class CameraSetter : Component
{
    public Camera? cam;

    public override void Awake() => cam = GetComponent<Camera>();
    public override void OnEnable() => ArcheryEventManager.OnSetCamera += SetCamera;
    public override void OnDisable() => ArcheryEventManager.OnSetCamera -= SetCamera;

    public void SetCamera(CamTag tag)
    {
        if (cam != null) cam.enabled = gameObject.name == tag.ToString();
    }
}
