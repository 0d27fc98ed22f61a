using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Versus;

/// <summary>A player on another machine: their arrows arrive as drag paths and are flown and scored here.</summary>
public sealed class PeerOpponent(NetMatch net) : IOpponent
{
    public NetMatch Net { get; } = net;
    int playerArrows;

    public OpponentKind Kind => OpponentKind.Network;
    public string ReportName => "peer";
    public bool ShootsLocally => false;
    public void TakeTurn(GameController gc) => gc.StartCoroutine(ControllerMatch.Of(gc).Rival.PeerTurn(this));

    /// <summary>The exchange the peer's next arrow belongs to.</summary>
    public int PeerArrows { get; set; }

    /// <summary>The player let go: the path leaves at once, so the peer flies it while this side's arrow is still in the air.</summary>
    public void Released(ShotPath path)
    {
        Net.SendPath(playerArrows, path);
        released = true;
    }

    bool released;

    public void PlayerArrow(GameController gc, ShotPath? path, int points)
    {
        // An arrow lost to the clock was never released: it goes now, as no path.
        if (!released) Net.SendPath(playerArrows, null);
        Net.SendPoints(playerArrows++, points);
        released = false;
    }
}
