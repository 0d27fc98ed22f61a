using Zentorra.Game.Economy;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Lobby;

public sealed partial class Level
{
    /// <summary>The 2 PLAYERS button: the card with the ways to play a friend.</summary>
    public void OpenTwoPlayers()
    {
        GS.Inst!.IsCanTouch = true;
        TwoPlayerCard.Inst?.Open();
    }

    /// <summary>A match with nothing staked: straight past the bet table to the range.</summary>
    public void StartFriendlyMatch()
    {
        var gs = GS.Inst!;
        gs.GameMode = true;
        gs.Quick_play = false;
        openmultiplay = true;
        WaitScreen_D.Show(true);
        StartCoroutine(Play_off_now());
    }

    /// <summary>A two-player match asked for from the command line: the lobby comes in at once and opens its card.</summary>
    public void RequestSameScreen()
    {
        matchRequested = true;
        QuickEntrance();
        StartCoroutine(WhenUncovered(() => TwoPlayerCard.Inst?.OpenSameScreen()));
    }

    /// <summary>
    /// The bet table of a network match: both real players side by side; each side's stake comes off its own
    /// wallet at 1 s (with the unfinished-match record in the same save), the pot shows at 2 s, the range at 6 s.
    /// </summary>
    public void StartNetworkTable(string peerName, int peerPortrait)
    {
        // The table waits for what covers the lobby; the training invitation is not among what may come up meanwhile.
        matchRequested = true;
        QuickEntrance();
        StartCoroutine(WhenUncovered(() => OpenNetworkTable(peerName, peerPortrait)));
    }

    void OpenNetworkTable(string peerName, int peerPortrait)
    {
        var gs = GS.Inst!;
        gs.GameMode = true;
        gs.Quick_play = false;
        openmultiplay = true;
        CoinWallet.EnsureCreated(world);
        BetScript.Inst?.SetPeer(peerName, peerPortrait);
        ShowPair(bet, betBG, 1f);
        StartCoroutine(networkStake());
        StartCoroutine(totalCoinText());
        StartCoroutine(betScreenOff());
    }

    System.Collections.IEnumerator networkStake()
    {
        yield return new Engine.WaitForSeconds(1f);
        // The network match takes the stake with its record; the table then only shows the coins fly.
        if (NetMatch.Inst?.TakeStake() != true) yield break;
        if (BetScript.Inst is { } table) table.ShowStakeTaken();
    }
}
