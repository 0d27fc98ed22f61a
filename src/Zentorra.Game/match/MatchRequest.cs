using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>
/// A robot match asked for from outside the lobby's buttons (the command line, the menu scene): it waits through
/// scene loads for the lobby, then opens its bet table, which draws the opponent and takes the stake as a tap on
/// the match button would.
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

    /// <summary>Asks for a match at the next lobby.</summary>
    public static void Send(World w)
    {
        var go = w.CreateObject(nameof(MatchRequest));
        go.survivesLoads = true;
        go.AddComponent<MatchRequest>();
    }

    public override void Update()
    {
        if (world.Scenes.IsLoadPending || world.Scenes.ActiveName != SceneNames.Dashboard) return;
        if (Level.Inst is not { } lobby || !lobby.gameObject.IsAlive) return;
        lobby.RequestMatch();
        world.Destroy(gameObject);
    }
}
