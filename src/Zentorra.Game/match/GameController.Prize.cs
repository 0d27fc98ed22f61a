using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Match;
using Zentorra.Game.Platform;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

public sealed partial class GameController
{
    // The bet-again path of the prize screen: its bet table, the not-enough-coins pop-up and the waiting cover.
    public GameObject? betAgain, betAgainBG, coinEnfAgain, coinEnfAgainBG, WaitScreen_D;

    /// <summary>Two seconds after the result, the pot flies to the winner; a second later the winner's side reads 1,000.</summary>
    public IEnumerator startCoinAnimation()
    {
        yield return new WaitForSeconds(2f);
        var screen = WinScreenPrice.Inst;
        // A friendly match has no pot to fly to the winner.
        if (StakedMatch) screen?.UserCoinCollectAnimationWin();
        yield return new WaitForSeconds(1f);
        if (StakedMatch && screen?.WinnerCoins is { } label) label.text = CoinWallet.Format(BetScript.Pot);
        U_Win_Counter = Opp_Win_Counter = 0;
        Multi_Win = false;
    }

    /// <summary>A second after the result, an interstitial is asked for when a network is there; a friendly match, which staked nothing, is left alone.</summary>
    public IEnumerator startVideoAdd()
    {
        yield return new WaitForSeconds(1f);
        if (StakedMatch && NetworkCheck.IsInternetConnection(world)) world.Service<IAdverts>()?.RequestInterstitial("match result");
    }
}
