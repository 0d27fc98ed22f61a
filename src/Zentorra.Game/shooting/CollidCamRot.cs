using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>A trigger just before the target: the arrow camera lets go of the arrow here to watch the impact.</summary>
public sealed class CollidCamRot : Component
{
    public static CollidCamRot? Inst;

    public override void Awake() => Inst = this;

    public override void OnTriggerEnter(Collider other)
    {
        var bow = Bow.Inst;
        if (bow?.arrowCamTarget != null) bow.arrowCamTarget.SetParent(null, true);
    }
}
