using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>Marks the active target; its position is the target centre.</summary>
public sealed class TargetManager : Component
{
    public static TargetManager? Inst;

    public override void OnEnable() => Inst = this;
}
