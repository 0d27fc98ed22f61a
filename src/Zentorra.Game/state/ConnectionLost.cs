using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>A panel that tells the player the connection is lost; it looks once, when it starts.</summary>
public sealed class ConnectionLost : Component
{
    public static ConnectionLost? Inst;

    public Transform? network;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        if (network != null) network.localScale = NetworkCheck.IsInternetConnection(world) ? System.Numerics.Vector3.Zero : System.Numerics.Vector3.One;
    }
}
