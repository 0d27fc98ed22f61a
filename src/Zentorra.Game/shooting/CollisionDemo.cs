using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>Holds the arrow camera rig's animator ("isRot" turns towards the arrow, "zoom" closes in on the target).</summary>
public sealed class CollisionDemo : Component
{
    public static CollisionDemo? Inst;
    public Animator Cam = null!;

    public override void Awake() => Inst = this;
}
