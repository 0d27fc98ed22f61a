namespace Zentorra.Game;

/// <summary>A player on another machine: their arrows arrive as drag paths and are flown and scored here.</summary>
public sealed class PeerOpponent(NetMatch net) : IOpponent
{
    public NetMatch Net { get; } = net;
    int playerArrows;

    public OpponentKind Kind => OpponentKind.Network;
    public string ReportName => "peer";
    public bool ShootsLocally => false;
    public void TakeTurn(GameController gc) => gc.StartCoroutine(gc.PeerTurn(this));

    /// <summary>The exchange the peer's next arrow belongs to.</summary>
    public int PeerArrows { get; set; }

    public void PlayerArrow(GameController gc, ShotPath? path, int points) => Net.SendArrow(playerArrows++, path, points);
}
