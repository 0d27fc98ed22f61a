/*
 * Copies references from a built bet table into the lobby's layout component, mostly as pairs of
 * an object and its RectTransform, and moves nothing itself. BetTableBuilder.Build must have run
 * first, since its fields are null until then.
 */
using Zentorra.Game.Lobby;

namespace Zentorra.Game.Scenes.Match;

/// <summary>Hands the bet table's pieces to the lobby's fixed placements for tall phones.</summary>
public static class BetTableLayout
{
    /// <summary>
    /// Rings and coins are handed over by their parent, the whole badge or pill; passing the coin
    /// itself would let it slide off its amount. Names, portraits and pot pieces go as they are.
    /// </summary>
    public static void Wire(SetUIINDashboard layout, BetTableBuilder t)
    {
        (layout.SGTotal_Coin, layout.STotal_Coin) = (t.PotCoin.gameObject, t.PotCoin);
        (layout.SGHeader, layout.SHeader) = (t.Card, t.CardRect);
        (layout.SGU1Ring, layout.SU1Ring) = (t.U1Ring.Parent!.gameObject, t.U1Ring.Parent as Engine.RectTransform);
        (layout.SGU1Dp, layout.SU1Dp) = (t.U1Dp.gameObject, t.U1Dp);
        (layout.SGU1name, layout.SU1name) = (t.U1Name.gameObject, t.U1Name);
        (layout.SGU2Dp, layout.SU2Dp) = (t.U2Dp.gameObject, t.U2Dp);
        layout.SU2name = t.U2Name;
        (layout.SGU1Coin, layout.SU1Coin) = (t.U1Coin.Parent!.gameObject, t.U1Coin.Parent as Engine.RectTransform);
        (layout.SGU2Coin, layout.SU2Coin) = (t.U2Coin.Parent!.gameObject, t.U2Coin.Parent as Engine.RectTransform);
        (layout.SGU2Ring, layout.SU2Ring) = (t.U2Ring.Parent!.gameObject, t.U2Ring.Parent as Engine.RectTransform);
        (layout.SGTotalCoin, layout.STotalCoin) = (t.PotPanel.gameObject, t.PotPanel);
        (layout.SGTotalText, layout.STotalText) = (t.PotText.gameObject, t.PotText);
    }
}
