/*
 * Builds the bet table as a passing pop-up and leaves references to its parts in two places: the
 * BetScript on the pop-up's root, and the public fields that a layout reads to re-place the
 * pieces. Build makes the root, hangs the card under it, makes both players' halves through Side,
 * then the pot, and last the layer for flying coins. The fields are null until Build has run, and
 * a second call would point them at a new table.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The bet table: a dim cover holding a card with both players' portraits, names and stakes, the VS badge and the
/// pot the stakes fly into. The lobby's bet screen and the gameplay scene's bet-again panel are both built here.
/// </summary>
public sealed class BetTableBuilder(World w, Transform canvas)
{
    public static readonly Vector2 CardSize = new(320, 390);

    public GameObject Cover = null!, Card = null!;
    public BetScript Table = null!;
    // The pieces the tall-phone layout moves.
    public RectTransform CardRect = null!, PotCoin = null!, PotPanel = null!, PotText = null!;
    /// <summary>
    /// Ring and Coin are pictures inside a larger badge or pill, so moving a whole piece means
    /// moving their parent; Name is already the whole pill.
    /// </summary>
    public RectTransform U1Ring = null!, U1Dp = null!, U1Name = null!, U1Coin = null!, U2Ring = null!, U2Dp = null!, U2Name = null!, U2Coin = null!;

    /// <summary>Builds the table under covers named <paramref name="coverName"/> and <paramref name="cardName"/>; both start hidden.</summary>
    public BetScript Build(string coverName, string cardName, string title, string opponentName, string opponentPicture)
    {
        // No buttons: the table passes by itself into the match, so it is a passing pop-up.
        var dialog = new DialogBuilder(w, canvas, coverName, dim: Color.Hex("#0A1230D0")).Passing();
        Cover = dialog.Root;
        var card = LobbyKit.Card(w, cardName, Cover.transform, new Vector2(0, 6), CardSize);
        Card = card.gameObject;
        CardRect = Card.rectTransform;
        var c = card.transform;
        Table = Cover.AddComponent<BetScript>();
        LobbyKit.Ribbon(w, c, CardSize.Y, title, LobbyKit.Violet, 250f);

        UiKit.Panel(w, "Arena", c, new Vector2(0, 56), new Vector2(296, 200), Color.Hex("#E8EEFF"), 20f);
        // Only the player's name and picture come from the settings, with the default avatar when
        // none is chosen; the rival's arrive as arguments.
        var player = Side(c, "U1", -80, UiProfile.ShownName(w.Settings), AvatarCatalogue.Chosen(w.Settings) ?? AvatarCatalogue.Default, MatchKit.Player);
        (U1Ring, U1Dp, U1Name, U1Coin) = (player.ring, player.dp, player.name, player.coin);
        Table.BProfilePic = player.picture;
        Table.Name = player.nameText;
        Table.BTxtCoin = player.stake;
        Table.UCoin_Image = player.coin;
        var rival = Side(c, "U2", 80, opponentName, opponentPicture, MatchKit.Opponent);
        (U2Ring, U2Dp, U2Name, U2Coin) = (rival.ring, rival.dp, rival.name, rival.coin);
        Table.BProfilePic2 = rival.picture;
        Table.Name2 = rival.nameText;
        Table.BTxtCoin2 = rival.stake;
        Table.Ocoin_Image = rival.coin;
        MatchKit.VsBadge(w, c, new Vector2(0, 92), 50f);

        var pot = UiKit.Node(w, "Pot", c, new Vector2(0, -96), new Vector2(220, 84));
        PotPanel = pot.rectTransform;
        UiKit.Panel(w, "Shadow", pot.transform, new Vector2(0, -4), new Vector2(220, 84), Color.Black.WithAlpha(0.2f), 22f);
        UiKit.Panel(w, "Face", pot.transform, Vector2.Zero, new Vector2(220, 84), Color.Hex("#FFE9A8"), 22f);
        UiKit.Panel(w, "Rim", pot.transform, Vector2.Zero, new Vector2(212, 76), Color.Hex("#FFF6D6"), 18f);
        var caption = UiKit.Label(w, "Caption", pot.transform, new Vector2(0, 24), new Vector2(200, 20), "THE POT", 13f, Color.Hex("#B7791F"), Text.Align.Center, true);
        caption.shadowColor = Color.Clear;
        var stack = LobbyKit.Art(w, "Total_Coin", pot.transform, new Vector2(-66, -8), new Vector2(54, 54), "lobby/coin_stack");
        // A disabled stack image is replaced by a single coin at the same spot, so the flights
        // still have a target. That coin is 44 wide, or a gold disc of 44 * 0.86, about 37.8, if
        // its picture is missing too.
        PotCoin = stack.enabled ? stack.gameObject.rectTransform : MatchKit.CoinPicture(w, "Total_Coin", pot.transform, new Vector2(-66, -8), 44f);
        Table.Total_Coin = PotCoin;
        Table.BTxtCoinTot = UiKit.Label(w, "BTxtCoinTot", pot.transform, new Vector2(22, -8), new Vector2(130, 44), "0", 34f, UiKit.Gold, Text.Align.Center, true, 2.5f);
        PotText = Table.BTxtCoinTot.gameObject.rectTransform;
        LobbyKit.Body(w, "Rule", c, new Vector2(0, -160), new Vector2(280, 24), "Best of three sets. The winner takes the pot!", 13f);

        // Made after the portraits, pills and pot so that it draws over them, and before the
        // template coin, which needs it as parent.
        Table.coinCutAnimParent = MatchKit.FlightLayer(w, c, CardSize);
        Table.Coins = MatchKit.FlyingCoinTemplate(w, Table.coinCutAnimParent);
        // Finish throws for a dialog without a way out unless it is passing or mandatory, so the
        // Passing call above is what lets this table through.
        dialog.Finish();
        // The card is hidden apart from the root it hangs under, so opening the root alone brings
        // up the dim without the card.
        UiKit.Hidden(Card);
        return Table;
    }

    (RectTransform ring, RectTransform dp, Image picture, RectTransform name, Text nameText, RectTransform coin, Text stake) Side(
        Transform card, string key, float x, string name, string picture, Color color)
    {
        // The key settles the disc colour: "U1" takes PlayerDisc, while the name pill below takes
        // the given colour on both sides. At x -80 this badge spans -130 to -30 and the 130-wide
        // name pill -145 to -15, within the card's half width of 160.
        var (_, ring, pic) = MatchKit.Badge(w, key + "Ring", card, new Vector2(x, 96), 100f, picture, key == "U1" ? MatchKit.PlayerDisc : color);
        var tag = MatchKit.NameTag(w, key + "name", card, new Vector2(x, 28), 130f, name, color);
        var (coin, amount) = MatchKit.CoinPill(w, key + "Coin", card, new Vector2(x, -12), 112f, BetScript.Stake.ToString());
        // The label's parent is its coloured pill, so whoever moves the returned name moves the
        // pill with it.
        return (ring, pic.gameObject.rectTransform, pic, tag.transform.Parent!.gameObject.rectTransform, tag, coin, amount);
    }
}
