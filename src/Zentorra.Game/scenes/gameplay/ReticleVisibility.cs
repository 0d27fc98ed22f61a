using Zentorra.Engine;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The sight cross shows only once the main camera has come up to the sight.</summary>
public sealed class ReticleVisibility : Component
{
    public MeshRenderer? reticle;
    public Animator? aim;
    public Camera? view;

    public override void LateUpdate()
    {
        if (reticle is null || aim is null) return;
        reticle.enabled = aim.Weight("isAim") > 0.6f && (view?.enabled ?? true);
    }
}
