using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The lobby controller. The gameplay scene reads two of its fields after the lobby was unloaded:
/// whether a robot match was asked for, and the cached coin balance.
/// </summary>
public sealed partial class Level : Component
{
    public static Level? Inst;

    public bool openmultiplay;
    public int coinValue;

    public override void Awake() => Inst = this;
}
