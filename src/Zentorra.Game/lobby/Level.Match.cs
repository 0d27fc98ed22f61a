using Zentorra.Engine;

namespace Zentorra.Game;

public sealed partial class Level
{
    /// <summary>Asks for a robot match: it needs the stake in coins, else the not-enough-coins notice shows.</summary>
    public void OpenMulti()
    {
        var gs = GS.Inst!;
        gs.IsCanTouch = true;
        Click();
        gs.GameMode = true;
        openmultiplay = true;
        coinValue = CoinWallet.Balance(world);
        if (coinValue >= gs.Price) betScreen();
        else
        {
            Click();
            coinEnf.Show(true);
        }
    }

    public void OnCloseCoin()
    {
        Click();
        coinEnf.Show(false);
    }

    /// <summary>
    /// The bet screen. Its match table is not part of this build yet, so it tells the player so and
    /// takes no stake.
    /// </summary>
    void betScreen()
    {
        world.Log.Info("robot match: the bet table is not open yet");
        world.Service<GameEvents>()?.Other("match", "bet screen not open yet");
        ShowPair(bet, betBG, 1f);
    }

    /// <summary>Closes the bet screen's notice; nothing was bet, so the match request is withdrawn.</summary>
    public void CloseBetScreen()
    {
        Click();
        HidePair(bet, betBG, 1f);
        openmultiplay = false;
        GS.Inst!.GameMode = false;
    }
}
