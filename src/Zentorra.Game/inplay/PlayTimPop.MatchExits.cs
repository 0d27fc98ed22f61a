using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Platform;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.InPlay;

public sealed partial class PlayTimPop
{
    bool betting;
    /// <summary>The rematch panel's way back, there until the new stake is taken.</summary>
    public GameObject? RematchLobbyBtn;
    readonly List<Routine> rematch = new();
    /// <summary>Set by the first way out: the notice's countdown and the maintenance start may both ask in one frame.</summary>
    bool leaving;

    /// <summary>
    /// Leaves a running robot match for the lobby; it counts as a lost match. A match whose result has already
    /// counted it is not counted again.
    /// </summary>
    public void PauseYes_Online()
    {
        // A friendly match counts nothing; a network match counts its own loss when it sees the lobby.
        if (GameController.Inst?.Shot.Opponent.Kind is OpponentKind.SameScreen or OpponentKind.Network)
        {
            LeaveMatch();
            return;
        }
        if (!LeaveMatch()) return;
        if (NetworkCheck.IsInternetConnection(world)) world.Service<IAdverts>()?.RequestInterstitial("leave match");
        if (GameController.Inst is { TotalGameCount: > 0 }) return;
        CountLoss();
    }

    /// <summary>Leaves after a turn time-out, and the prize screen's way back: no counting, no advert.</summary>
    public void LoadSceneOnTimeOut() => LeaveMatch();

    /// <summary>Heads for the lobby; false when the match is already being left.</summary>
    bool LeaveMatch()
    {
        if (leaving) return false;
        leaving = true;
        SoundManager.Inst?.PlaySFX(0);
        world.Settings.SetString(SettingsKeys.PP, "PY");
        var gs = GS.Inst!;
        gs.Ar_Anim = false;
        gs.StopShoot = false;
        gs.check_Off = false;
        gs.Loding_scr = false;
        world.Time.timeScale = 1f;
        world.Scenes.Load(SceneNames.Dashboard);
        return true;
    }

    /// <summary>One more lost match on the saved counters, read afresh so rematches since the lobby are kept; saved at once.</summary>
    void CountLoss()
    {
        var store = world.Settings;
        int lost = store.GetInt(SettingsKeys.lose_count) + 1;
        store.SetInt(SettingsKeys.lose_count, lost);
        store.SetInt(SettingsKeys.total_count, lost + store.GetInt(SettingsKeys.win_count));
        store.Flush();
        int wins = store.GetInt(SettingsKeys.win_count);
        store.WhenSaved(() => world.Log.Info($"saved: match left (wins {wins}, losses {lost})"));
        if (UiProfile.Inst is { } profile) profile.lost = lost;
        world.Service<GameEvents>()?.Other("match_left", "counted as lost");
    }

    /// <summary>Bet again after a match: the same opponent, a new stake, when the balance still covers it.</summary>
    public void RePlaying()
    {
        if (betting || FriendlyRematch()) return;
        SoundManager.Inst?.PlaySFX(0);
        GS.Inst!.ClearRangeForRematch();
        WinScreenPrice.Inst?.UCroun_partical?.Stop();
        var lobby = Level.Inst;
        if (lobby is null)
        {
            world.Log.Warn("bet again: no lobby state to carry the match over");
            return;
        }
        lobby.openmultiplay = true;
        lobby.coinValue = CoinWallet.Balance(world);
        var gc = GameController.Inst;
        if (lobby.coinValue > 499)
        {
            betting = true;
            betScreen1();
            return;
        }
        SoundManager.Inst?.PlaySFX(0);
        gc?.coinEnfAgain.Show(true);
        if (gc?.coinEnfAgainBG is { } backdrop) world.Tweens.ScaleXY(backdrop.transform, 1f, 1f, 1f, Ease.ExpoOut);
    }

    /// <summary>The not-enough-coins pop-up of the prize screen closes.</summary>
    public void CloseCoinEnfAgain()
    {
        SoundManager.Inst?.PlaySFX(0);
        var gc = GameController.Inst;
        gc?.coinEnfAgain.Show(false);
        if (gc?.coinEnfAgainBG is { } backdrop) world.Tweens.ScaleXY(backdrop.transform, 0f, 0f, 1f, Ease.ExpoOut);
    }

    /// <summary>The bet-again panel: the stake is taken at 2 s, the pot shown at 2 s, the next match loads at 6 s.</summary>
    void betScreen1()
    {
        var gc = GameController.Inst;
        gc?.betAgain.Show(true);
        if (gc?.betAgainBG is { } backdrop) world.Tweens.ScaleXY(backdrop.transform, 1f, 1f, 1f, Ease.ExpoOut);
        // The panel stands alone: the prize card and its title would show through its cover.
        if (WinScreenPrice.Inst?._rect is { } prize) prize.localScale = System.Numerics.Vector3.Zero;
        RematchLobbyBtn.Show(true);
        rematch.Clear();
        rematch.Add(StartCoroutine(AgainStake()));
        rematch.Add(StartCoroutine(AgainPot()));
        rematch.Add(StartCoroutine(AgainLoad()));
    }

    IEnumerator AgainStake()
    {
        yield return new WaitForSeconds(2f);
        // Once the stake is in the pot the match is on: the way back goes.
        RematchLobbyBtn.Show(false);
        BetScript.Inst?.UserCoinCollectAnimation();
    }

    /// <summary>The rematch panel's LOBBY: before the new stake is taken the rematch is called off and nothing is spent.</summary>
    public void CancelRematch()
    {
        if (!betting || RematchLobbyBtn is not { } button || button.transform.localScale.X < 0.5f) return;
        foreach (var r in rematch) r.Stop();
        rematch.Clear();
        betting = false;
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
        LeaveMatch();
    }

    IEnumerator AgainPot()
    {
        yield return new WaitForSeconds(2f);
        BetScript.Inst?.ShowPot();
    }

    IEnumerator AgainLoad()
    {
        yield return new WaitForSeconds(4f);
        var gc = GameController.Inst;
        gc?.betAgain.Show(false);
        if (gc?.betAgainBG is { } backdrop) world.Tweens.ScaleXY(backdrop.transform, 0f, 0f, 1f, Ease.ExpoOut);
        if (WinScreenPrice.Inst?._rect is { } prize) prize.localScale = System.Numerics.Vector3.Zero;
        gc?.WaitScreen_D.Show(true);
        yield return new WaitForSeconds(2f);
        world.Scenes.Load(SceneNames.StartLevelOffline);
    }
}
