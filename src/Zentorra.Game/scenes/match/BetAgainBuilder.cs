using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// What betting again from the prize screen needs: the gameplay scene's own bet table against the same opponent,
/// the not-enough-coins pop-up and the waiting cover before the next match.
/// </summary>
public sealed class BetAgainBuilder(World w, Transform canvas, PlayTimPop pop)
{
    public void Build(GameController gc)
    {
        var rival = GS.Inst?.openentinfo;
        var table = new BetTableBuilder(w, canvas);
        table.Build("betAgain", "betAgainBG", "REMATCH!", rival?.Name ?? "", BetScript.Portrait(rival?.DP_ID ?? 1));
        (gc.betAgain, gc.betAgainBG) = (table.Cover, table.Card);
        var back = UiKit.Button(w, "RematchLobbyBtn", table.Cover.transform, new Vector2(0, -BetTableBuilder.CardSize.Y * 0.5f - 40), new Vector2(150, 46),
            "LOBBY", LobbyKit.Sky, pop.CancelRematch, 17f);
        pop.RematchLobbyBtn = UiKit.Hidden(back.gameObject);
        (gc.coinEnfAgain, gc.coinEnfAgainBG, _) = LobbyKit.Notice(w, canvas, "coinEnfAgain", "coinEnfAgainBG", "NOT ENOUGH COINS",
            "A new bet needs 500 coins. Win career levels or visit the store in the lobby.", UiKit.Bad,
            ("CloseCoinEnfAgain", "OK", LobbyKit.Sky, pop.CloseCoinEnfAgain), ("CoinEnfLobby", "LOBBY", UiKit.Good, pop.LoadSceneOnTimeOut));
        gc.WaitScreen_D = LobbyKit.WaitCover(w, canvas, "NEXT MATCH...", "Same rival, new bet. Aim true!");
    }
}
