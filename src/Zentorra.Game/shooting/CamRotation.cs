using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>Switches on the animation of the object that carries <see cref="Cam"/> when it starts.</summary>
public sealed class CamRotation : Component
{
    public Animator? Cam;

    public override void Start()
    {
        var clip = Cam?.GetComponent<LegacyAnimation>();
        if (clip != null) clip.enabled = true;
    }
}
