using Zentorra.Engine;

namespace Zentorra.Game.Lobby;

/// <summary>Marks the lobby's settings panel.</summary>
public sealed class Setting : Component
{
    public static Setting? Inst;

    public override void Awake() => Inst = this;
}
