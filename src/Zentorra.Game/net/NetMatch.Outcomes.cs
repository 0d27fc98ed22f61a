using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Net;

/// <summary>The network match's money and endings: the stakes, the result, a forfeit, a void match.</summary>
public sealed partial class NetMatch
{
    bool staked, tableOpened;

    /// <summary>Opens the lobby's bet table with the peer's real name and portrait once the lobby is up.</summary>
    void OpenTable()
    {
        if (CoinWallet.Shown(world) < BetScript.Stake)
        {
            Send(new NetMessage.Abort(NetAbortReason.NoStake));
            Stop("Not enough coins", $"A network match stakes {BetScript.Stake} coins from each side. Win career levels or visit the store first.", "aborted: not enough coins", refundStake: false);
            return;
        }
        TryOpenTable();
    }

    void TryOpenTable()
    {
        if (tableOpened || phase != Phase.Table) return;
        if (world.Scenes.IsLoadPending || world.Scenes.ActiveName != SceneNames.Dashboard || Level.Inst is not { } lobby || !lobby.gameObject.IsAlive) return;
        tableOpened = true;
        HideNotice();
        lobby.StartNetworkTable(PeerName, PeerPortrait);
    }

    /// <summary>Set once this side's range has come in for the match being played.</summary>
    bool onRange;

    public override void LateUpdate()
    {
        TryOpenTable();
        if (phase == Phase.Playing && !world.Scenes.IsLoadPending)
        {
            if (world.Scenes.ActiveName == SceneNames.StartLevelOffline) onRange = true;
            else if (onRange && world.Scenes.ActiveName == SceneNames.Dashboard) Leave();
        }
        // Back in the lobby after a decided match: this side will not bet again.
        if (phase == Phase.Decided && !world.Scenes.IsLoadPending && world.Scenes.ActiveName == SceneNames.Dashboard)
        {
            Send(new NetMessage.Again(false));
            phase = Phase.Over;
            world.Log.Info("network match: sent " + Bytes);
            Invoke(nameof(Close), 1f);
        }
    }

    void Close() => world.Destroy(gameObject);

    /// <summary>The bet table takes the stake: the unfinished-match record goes into the same save as the coins.</summary>
    public bool TakeStake()
    {
        if (phase != Phase.Table && phase != Phase.Decided) return false;
        bool paid;
        using (world.Settings.Batch())
        {
            NetMatchRecord.Open(world, PeerName);
            paid = CoinWallet.TryDebit(world, BetScript.Stake, "network match stake");
            if (!paid) NetMatchRecord.Close(world);
        }
        if (!paid)
        {
            Send(new NetMessage.Abort(NetAbortReason.NoStake));
            Stop("Not enough coins", $"A network match stakes {BetScript.Stake} coins from each side.", "aborted: not enough coins", refundStake: false);
            return false;
        }
        staked = true;
        onRange = false;
        phase = Phase.Playing;
        lastHeard = Now;
        Send(new NetMessage.Staked());
        return true;
    }

    /// <summary>The match was decided and counted on this side: the record goes with the counters.</summary>
    public void Settle()
    {
        if (phase != Phase.Playing) return;
        NetMatchRecord.Close(world);
        staked = false;
        phase = Phase.Decided;
        world.Log.Info("network match: sent " + Bytes);
    }

    /// <summary>
    /// This side left the range in the middle of the match (the pause board, the time-out notice): a loss, counted now
    /// with the record closed in the same save. The connection closes, so the peer wins by forfeit.
    /// </summary>
    void Leave()
    {
        var store = world.Settings;
        using (store.Batch())
        {
            foreach (var key in new[] { SettingsKeys.lose_count, SettingsKeys.total_count })
                store.SetInt(key, store.HasKey(key) ? store.GetInt(key) + 1 : 1);
            NetMatchRecord.Close(world);
        }
        if (UiProfile.Inst is { } profile) profile.lost = store.GetInt(SettingsKeys.lose_count);
        staked = false;
        phase = Phase.Over;
        world.Service<GameEvents>()?.Other("match_left", "counted as lost");
        world.Log.Info("network match: left mid-match, counted as lost; sent " + Bytes);
        link?.Dispose();
        link = null;
        Close();
    }

    /// <summary>The peer stayed silent through the countdown: the match is this side's, counted and paid like a win.</summary>
    void Forfeit()
    {
        if (!PeerStaked)
        {
            Stop("Match void", $"{PeerName} left before their stake was taken. Nothing was won or lost: your stake is back.", "forfeit before the stake: void", refundStake: true);
            return;
        }
        var gc = GameController.Inst;
        var store = world.Settings;
        using (store.Batch())
        {
            foreach (var key in new[] { SettingsKeys.win_count, SettingsKeys.total_count })
                store.SetInt(key, store.HasKey(key) ? store.GetInt(key) + 1 : 1);
            NetMatchRecord.Close(world);
            CoinWallet.Credit(world, BetScript.Pot, "network match won by forfeit");
        }
        staked = false;
        phase = Phase.Over;
        Report("forfeit");
        world.Service<GameEvents>()?.Match(new MatchResult(true, gc?.U_Win_Counter ?? 0, gc?.Opp_Win_Counter ?? 0, gc?.set3 == true ? 3 : 2));
        if (gc != null) ControllerMatch.Of(gc).Rival.HaltMatch();
        HideWaiting();
        ShowNotice("You win by forfeit", $"{PeerName} left the match and did not come back. The match is yours: +{CoinWallet.Format(BetScript.Pot)} coins.");
    }

    /// <summary>Ends the match without a result: the stake comes back if it was taken, and a notice says why.</summary>
    void Stop(string title, string message, string report, bool refundStake)
    {
        if (phase == Phase.Over) return;
        if (refundStake && staked)
        {
            using (world.Settings.Batch())
            {
                NetMatchRecord.Close(world);
                CoinWallet.Credit(world, BetScript.Stake, "network match void: stake returned");
            }
            staked = false;
        }
        phase = Phase.Over;
        Report(report);
        if (GameController.Inst is { } controller) ControllerMatch.Of(controller).Rival.HaltMatch();
        HideWaiting();
        ShowNotice(title, message);
    }

    /// <summary>BET AGAIN on the prize screen: both sides must want it.</summary>
    public void WantAgain()
    {
        if (phase != Phase.Decided || wantAgain) return;
        wantAgain = true;
        Send(new NetMessage.Again(true));
        if (peerDeclined) PeerWentToLobby();
        else if (peerWantsAgain) PlayAgain();
        else ShowNotice("Bet again?", $"Waiting for {PeerName} to bet again...", button: false);
    }

    void PeerWentToLobby() => ShowNotice("Rematch declined", $"{PeerName} went back to the lobby.");

    void PlayAgain()
    {
        rounds++;
        arrows.Clear();
        claimed.Clear();
        computed.Clear();
        nextArrow = nextClaim = 0;
        wantAgain = peerWantsAgain = peerDeclined = false;
        HideNotice();
        if (!TakeStake()) return;
        GS.Inst!.ClearRangeForRematch();
        if (Level.Inst is { } lobby) lobby.openmultiplay = true;
        world.Scenes.Load(SceneNames.StartLevelOffline);
    }
}
