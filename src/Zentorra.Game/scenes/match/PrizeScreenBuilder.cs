/*
 * Builds the prize screen once, closed, and fills a WinScreenPrice on its root with the texts,
 * pictures and effects it works on. Both outcomes are built up front: each side gets a hidden
 * crown group, so showing the result means revealing one of them rather than creating anything.
 * The buttons call straight into the PlayTimPop passed to the constructor. Pieces made later draw
 * over earlier ones, so the order of the calls in Build matters.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The prize screen "WinScreen": both players with their coins, the pot, the winner's crown with its ribbon and
/// sparkles, a confetti burst, and the ways on: bet again or back to the lobby.
/// </summary>
public sealed class PrizeScreenBuilder(World w, Transform canvas, PlayTimPop pop)
{
    static readonly Vector2 cardSize = new(320, 450);

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    public WinScreenPrice Screen = null!;

    public void Build()
    {
        float h = w.Screen.CanvasHeight;
        var dialog = new DialogBuilder(w, canvas, "WinScreen", dim: Color.Hex("#0A1230D8"));
        var root = dialog.Root;
        Screen = root.AddComponent<WinScreenPrice>();
        // Made before the card so that it shines from behind it.
        UiKit.Picture(w, "Glow", root.transform, new Vector2(0, 150), new Vector2(420, 420), "ui/glow", UiKit.Gold.WithAlpha(0.55f));
        var card = LobbyKit.Card(w, "Card", root.transform, new Vector2(0, 0), cardSize);
        var c = card.transform;
        LobbyKit.Ribbon(w, c, cardSize.Y, "MATCH OVER", LobbyKit.Sky, 250f);

        UiKit.Panel(w, "Arena", c, new Vector2(0, 64), new Vector2(296, 216), Color.Hex("#E8EEFF"), 20f);
        var (_, _, userPic) = MatchKit.Badge(w, "WU1Ring", c, new Vector2(-80, 102), 100f, AvatarCatalogue.Default, MatchKit.PlayerDisc);
        userPic.sprite = AvatarCatalogue.Chosen(w.Settings) ?? AvatarCatalogue.Default;
        // No opponent is passed to this builder, so the rival starts with the default portrait
        // and, below, an empty name; the screen component keeps both references for filling in.
        var (_, _, rivalPic) = MatchKit.Badge(w, "WU2Ring", c, new Vector2(80, 102), 100f, AvatarCatalogue.Default, MatchKit.Opponent);
        Screen.BProfilePic2 = rivalPic;
        MatchKit.VsBadge(w, c, new Vector2(0, 98), 46f);
        Screen.UName = MatchKit.NameTag(w, "UName", c, new Vector2(-80, 32), 130f, UiProfile.ShownName(w.Settings), MatchKit.Player);
        Screen.OName = MatchKit.NameTag(w, "OName", c, new Vector2(80, 32), 130f, "", MatchKit.Opponent);
        (Screen.UCoin_Image, Screen.Ucoin) = MatchKit.CoinPill(w, "Ucoin", c, new Vector2(-80, -8), 112f, "0");
        (Screen.Ocoin_Image, Screen.Ocoin) = MatchKit.CoinPill(w, "Ocoin", c, new Vector2(80, -8), 112f, "0");
        // The winner's side shows the whole pot once the coins land.
        Screen.sum = BetScript.Pot;

        // The crown marks whose side won, but the ribbon speaks to the player: a crown over the
        // rival reads DEFEAT.
        Screen.UCrown = CrownGroup(c, "UCrown", -80, "VICTORY!", UiKit.Good, out Screen.UCroun_partical);
        Screen.OCrown = CrownGroup(c, "OCrown", 80, "DEFEAT", UiKit.Bad, out Screen.OCroun_partical);

        var pot = UiKit.Node(w, "Pot", c, new Vector2(0, -86), new Vector2(220, 80));
        UiKit.Panel(w, "Shadow", pot.transform, new Vector2(0, -4), new Vector2(220, 80), Color.Black.WithAlpha(0.2f), 22f);
        UiKit.Panel(w, "Face", pot.transform, Vector2.Zero, new Vector2(220, 80), Color.Hex("#FFE9A8"), 22f);
        var caption = UiKit.Label(w, "Caption", pot.transform, new Vector2(0, 23), new Vector2(200, 20), "THE POT", 13f, Color.Hex("#B7791F"), Text.Align.Center, true);
        caption.shadowColor = Color.Clear;
        var stack = LobbyKit.Art(w, "Total_Coin", pot.transform, new Vector2(-66, -8), new Vector2(52, 52), "lobby/coin_stack");
        // Falls back to a single coin when the stack image is disabled, so Total_Coin still refers
        // to a picture in the pot.
        Screen.Total_Coin = stack.enabled ? stack.gameObject.rectTransform : MatchKit.CoinPicture(w, "Total_Coin", pot.transform, new Vector2(-66, -8), 42f);
        Screen.Prize = UiKit.Label(w, "Prize", pot.transform, new Vector2(22, -8), new Vector2(130, 44), CoinWallet.Format(BetScript.Pot), 32f, UiKit.Gold, Text.Align.Center, true, 2.5f);

        UiKit.Button(w, "BetAgainBtn", c, new Vector2(-70, -172), new Vector2(136, 50), "BET AGAIN", UiKit.Good, pop.RePlaying, 17f);
        // Kept in a local because WayOut needs it below: without a way out, Finish would throw.
        // Finish also makes it the safe choice, as none is set.
        var lobby = UiKit.Button(w, "PrizeLobbyBtn", c, new Vector2(76, -172), new Vector2(120, 50), "LOBBY", LobbyKit.Sky, pop.LoadSceneOnTimeOut, 17f);

        // Comes after the card's other pieces so that flying coins pass over portraits and pot;
        // the confetti then goes on the root, over the whole card.
        Screen.coinCutAnimParent = MatchKit.FlightLayer(w, c, cardSize);
        Screen.Coins = MatchKit.FlyingCoinTemplate(w, Screen.coinCutAnimParent);
        Screen.bomb_partical = MatchKit.Confetti(w, root.transform, new Vector2(0, 210));
        // BET AGAIN stakes coins, so the ring opens on LOBBY, which is also the way out.
        dialog.WayOut(lobby).Finish();
    }

    /// <summary>What marks a side as the winner: the result ribbon, a crown over its portrait and sparkles round it.</summary>
    GameObject CrownGroup(Transform card, string name, float x, string ribbon, Color color, out ParticleSystem sparkles)
    {
        // As large as the card and centred on it, so the card's own coordinates hold inside the
        // group and hiding it takes ribbon, crown and sparkles together.
        var group = UiKit.Node(w, name, card, Vector2.Zero, cardSize);
        // Given the same height and width as the MATCH OVER ribbon and made later, so it covers
        // that one once the group is shown.
        LobbyKit.Ribbon(w, group.transform, cardSize.Y, ribbon, color, 250f);
        // At y 168 and 57 high, the crown reaches down to 139.5, while the portrait badge ends at
        // 102 + 50 = 152, so it overlaps the badge by 12.5 and looks worn.
        var crown = UiKit.Picture(w, "Crown", group.transform, new Vector2(x, 168), new Vector2(76, 57), Art.MatchArt.Crown);
        // The sign follows the side, so the two crowns tilt as mirror images.
        crown.transform.localEulerAngles = new Vector3(0, 0, x < 0 ? 10f : -10f);
        sparkles = MatchKit.Sparkles(w, group.transform, new Vector2(x, 110));
        UiKit.Hidden(group);
        return group;
    }
}
