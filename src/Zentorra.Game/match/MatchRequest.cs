using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A robot match asked for from outside the lobby's buttons: on the lobby's first frame it opens the bet table,
/// which draws the opponent and takes the stake as a tap on the match button would.
/// </summary>
public sealed class MatchRequest : Component
{
    /// <summary>Why a match cannot start with the saved balance, or null when it can.</summary>
    public static string? Refusal(World w)
    {
        int balance = CoinWallet.Shown(w);
        int stake = BetScript.Stake;
        return balance >= stake ? null : $"--match needs {stake} coins for the stake; the balance is {balance}";
    }

    public override void Start()
    {
        if (Level.Inst is { } lobby && lobby.gameObject.IsAlive) lobby.RequestMatch();
        else world.Log.Warn("match request: no lobby to open the bet table");
        world.Destroy(gameObject);
    }
}
