/*
 * Three covers are built here, each with one card: the choice between local and network play, the
 * same-screen set-up and the join form. One TwoPlayerCard component ties them together: its
 * methods are the button handlers, and its fields receive the covers, cards, inputs and texts. It
 * has to exist before any of the three build methods runs, since they bind to it and fill it. Each
 * of them ends by hiding its cover and card and handing both over, so nothing is on show when
 * Build returns. Heading, Hint, Side and Field are the shared pieces that keep the cards alike.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>
/// The 2 PLAYERS card and the same-screen set-up: two players side by side, the second with a name field
/// (kept as "Player 2" when left alone) and a portrait to page through.
/// </summary>
public sealed class TwoPlayerCardBuilder(World w, Transform canvas)
{
    static readonly Color FirstSide = Color.Hex("#2F9E44");
    /// <summary>
    /// Also colours the two portrait arrows, which marks them as belonging to the second player.
    /// </summary>
    static readonly Color SecondSide = UiKit.Bad;

    public void Build()
    {
        // The component gets an object of its own beside the covers rather than under one of them,
        // because it serves all three.
        var card = w.CreateObject("TwoPlayers", canvas).AddComponent<TwoPlayerCard>();
        BuildChoice(card);
        BuildSetup(card);
        BuildJoin(card);
    }

    void BuildChoice(TwoPlayerCard card)
    {
        var front = LobbyKit.Cover(w, "TwoPlayerChoice", canvas);
        var size = new Vector2(300, 420);
        var c = LobbyKit.Card(w, "TwoPlayerChoiceCard", front.transform, new Vector2(0, 10), size).transform;
        LobbyKit.Ribbon(w, c, size.Y, "2 PLAYERS", LobbyKit.Violet, 220f);
        LobbyKit.CloseButton(w, "TwoPlayerClose", c, size, card.Close);
        Heading(c, "SameScreenTitle", 142, "A FRIEND BESIDE YOU");
        LobbyKit.PillButton(w, "SameScreenBtn", c, new Vector2(0, 96), new Vector2(220, 56), "SAME SCREEN", LobbyKit.Sky, card.OpenSameScreen, 19f, "icons/profile");
        Hint(c, "SameScreenHint", 44, "Take turns at this screen, each with your own name and portrait. No coins are staked.");
        UiKit.Panel(w, "Rule", c, new Vector2(0, 14), new Vector2(250, 2), UiKit.Ink.WithAlpha(0.15f), 1f);
        Heading(c, "NetworkTitle", -12, "OVER THE NETWORK");
        LobbyKit.PillButton(w, "HostBtn", c, new Vector2(-70, -58), new Vector2(128, 54), "HOST", UiKit.Good, card.Host, 19f, "icons/play");
        LobbyKit.PillButton(w, "JoinBtn", c, new Vector2(70, -58), new Vector2(128, 54), "JOIN", UiKit.Accent, card.OpenJoin, 19f, "icons/match");
        // Stake and pot are put into the text once, when the card is built; a later change of
        // either would not show here.
        Hint(c, "NetworkHint", -118, $"Each side stakes {BetScript.Stake} coins from its own wallet; the winner takes {CoinWallet.Format(BetScript.Pot)}. HOST shows a code to give the other player.");
        UiKit.Hidden(front);
        // Cover and card are hidden separately, and the component keeps a reference to each.
        UiKit.Hidden(c.gameObject);
        (card.Choice, card.ChoiceCard) = (front, c.gameObject);
    }

    void Heading(Transform c, string name, float y, string text)
    {
        var t = UiKit.Label(w, name, c, new Vector2(0, y), new Vector2(260, 20), text, 14f, UiKit.Ink.WithAlpha(0.8f), Text.Align.Center, true);
        t.shadowColor = Color.Clear;
    }

    void Hint(Transform c, string name, float y, string text) => LobbyKit.Body(w, name, c, new Vector2(0, y), new Vector2(256, 50), text, 12.5f).color = UiKit.Ink.WithAlpha(0.7f);

    /// <summary>JOIN: the games found on the local network, an address typed by hand and the host's code.</summary>
    void BuildJoin(TwoPlayerCard card)
    {
        var front = LobbyKit.Cover(w, "JoinSetup", canvas);
        var size = new Vector2(316, 420);
        var c = LobbyKit.Card(w, "JoinCard", front.transform, new Vector2(0, 10), size).transform;
        LobbyKit.Ribbon(w, c, size.Y, "JOIN A MATCH", UiKit.Accent, 230f);
        Heading(c, "FoundTitle", 160, "GAMES ON THIS NETWORK");
        // Emptied first so that an entry's index in Found equals its row number, the same number
        // its button passes to PickFound.
        card.Found.Clear();
        for (int i = 0; i < TwoPlayerCard.FoundRows; i++)
        {
            // A for loop has one i for all its rounds. Without this copy each button would pass
            // the final value, FoundRows, instead of its own row.
            int row = i;
            // Rows are 38 high and 44 apart: row 0 stands at 122, row 1 at 78, row 2 at 34. Row 2
            // ends at 15, and the address heading begins at 4, so there is room for three rows
            // before the lower half has to move.
            var b = UiKit.Button(w, "Found" + i, c, new Vector2(0, 122 - i * 44), new Vector2(260, 38), "", LobbyKit.Sky, () => card.PickFound(row), 14f);
            // Starts inactive and without a caption, as no game has been found yet.
            b.gameObject.SetActive(false);
            card.Found.Add(b.gameObject);
        }
        // Lies over the space of the first two rows, so it and the rows are meant for different
        // moments.
        card.Searching = LobbyKit.Body(w, "Searching", c, new Vector2(0, 100), new Vector2(260, 40), "Looking for games...", 13f);
        Heading(c, "AddressTitle", -6, "OR TYPE THE HOST'S ADDRESS");
        // Keeps the limit of 64 that Field sets; the address shown is a hint and not a starting
        // value.
        card.Address = Field(c, "JoinAddress", new Vector2(0, -38), new Vector2(250, 38), "192.168.1.20");
        Heading(c, "CodeTitle", -76, "JOIN CODE");
        card.Code = Field(c, "JoinCodeField", new Vector2(0, -108), new Vector2(160, 38), "ABC123");
        // Replaces Field's limit of 64 and leaves room for two characters more than the code
        // itself has.
        card.Code.characterLimit = JoinCode.Length + 2;
        card.JoinError = LobbyKit.Body(w, "JoinError", c, new Vector2(0, -140), new Vector2(260, 20), "", 12f);
        card.JoinError.color = UiKit.Bad;
        // Measured from the card's lower edge: -210 + 34 puts the centre at -176, which leaves 12
        // under a button 44 high. A change of card height moves both buttons along.
        var back = UiKit.Button(w, "JoinBack", c, new Vector2(-70, -size.Y * 0.5f + 34f), new Vector2(120, 44), "BACK", LobbyKit.Sky, card.BackFromJoin, 16f);
        back.cancels = true;
        UiKit.Button(w, "JoinGo", c, new Vector2(70, -size.Y * 0.5f + 34f), new Vector2(120, 44), "JOIN", UiKit.Good, card.Join, 18f);
        UiKit.Hidden(front);
        UiKit.Hidden(c.gameObject);
        (card.JoinFront, card.JoinCard) = (front, c.gameObject);
    }

    void BuildSetup(TwoPlayerCard card)
    {
        var front = LobbyKit.Cover(w, "SameScreenSetup", canvas);
        var size = new Vector2(316, 330);
        var c = LobbyKit.Card(w, "SameScreenCard", front.transform, new Vector2(0, 10), size).transform;
        LobbyKit.Ribbon(w, c, size.Y, "SAME SCREEN", LobbyKit.Sky, 220f);

        // Each side in its colour, the colours the match shows on that player's turn.
        Side(c, -76, "First", FirstSide, "PLAYER 1", out card.FirstPortrait, out card.FirstName);
        var vs = UiKit.Label(w, "Versus", c, new Vector2(0, 70), new Vector2(40, 30), "VS", 22f, UiKit.Accent, Text.Align.Center, true, 2f);
        vs.shadowColor = Color.Clear;
        // The title text is dropped here, whereas the first side's is kept as FirstName. The
        // second player's name comes from the input field below.
        Side(c, 76, "Second", SecondSide, "PLAYER 2", out card.SecondPortrait, out _);
        // The arrows stand 54 to either side of 76, the centre of the second portrait, so they
        // have to move with that x.
        LobbyKit.IconButton(w, "PortraitPrev", c, new Vector2(22, 18), 28f, "icons/back", SecondSide, card.PreviousPortrait, "<");
        LobbyKit.IconButton(w, "PortraitNext", c, new Vector2(130, 18), 28f, "icons/play", SecondSide, card.NextPortrait, ">");

        var caption = UiKit.Label(w, "NameCaption", c, new Vector2(0, -12), new Vector2(260, 18), "PLAYER 2'S NAME", 12f, UiKit.Ink.WithAlpha(0.7f), Text.Align.Center, true);
        caption.shadowColor = Color.Clear;
        // The default name is passed as the hint, so a field left alone still holds empty text.
        card.SecondName = Field(c, "SecondName", new Vector2(0, -44), new Vector2(240, 40), TwoPlayerCard.DefaultSecondName);
        // The same limit as the profile's name field, set after Field has applied its general 64.
        card.SecondName.characterLimit = UiProfile.NameLimit;

        LobbyKit.Body(w, "NoStake", c, new Vector2(0, -82), new Vector2(260, 18), "A friendly match: no coins are staked.", 12f).color = UiKit.Ink.WithAlpha(0.6f);
        var back = UiKit.Button(w, "SameScreenBack", c, new Vector2(-70, -size.Y * 0.5f + 38f), new Vector2(120, 46), "BACK", LobbyKit.Sky, card.BackToChoice, 16f);
        back.cancels = true;
        UiKit.Button(w, "SameScreenStart", c, new Vector2(70, -size.Y * 0.5f + 38f), new Vector2(120, 46), "START", UiKit.Good, card.StartSameScreen, 18f);
        UiKit.Hidden(front);
        UiKit.Hidden(c.gameObject);
        (card.Setup, card.SetupCard) = (front, c.gameObject);
    }

    /// <summary>
    /// The ring's corner radius of 43 is half its 86 width, which makes it a circle; the 76-wide
    /// portrait leaves a rim of 5 in the side's colour. Callers pass members of TwoPlayerCard as
    /// out arguments, which C# allows for fields but not for properties.
    /// </summary>
    void Side(Transform c, float x, string name, Color color, string title, out Image? portrait, out Text? label)
    {
        UiKit.Panel(w, name + "Ring", c, new Vector2(x, 70), new Vector2(86, 86), color, 43f);
        portrait = LobbyKit.Portrait(w, name + "Portrait", c, new Vector2(x, 70), 76f, AvatarCatalogue.Default);
        var t = UiKit.Label(w, name + "Title", c, new Vector2(x, 18), new Vector2(130, 20), title, 13f, color, Text.Align.Center, true);
        t.shadowColor = Color.Clear;
        label = t;
    }

    /// <summary>
    /// The edge panel is 3 larger each way, which leaves a rim of 1.5 around the white box. Text
    /// and hint share one rectangle inside it, so they are centred alike. The InputField sits on
    /// the box itself.
    /// </summary>
    InputField Field(Transform parent, string name, Vector2 pos, Vector2 size, string hint)
    {
        UiKit.Panel(w, name + "Edge", parent, pos, size + new Vector2(3, 3), Color.Hex("#C9D2E6"), 13f);
        var box = UiKit.Panel(w, name, parent, pos, size, Color.White, 12f, true);
        var shown = UiKit.Label(w, "Text", box.transform, Vector2.Zero, size - new Vector2(20, 6), "", 17f, UiKit.Ink, Text.Align.Center, true);
        shown.shadowColor = Color.Clear;
        var placeholder = UiKit.Label(w, "Placeholder", box.transform, Vector2.Zero, size - new Vector2(20, 6), hint, 15f, UiKit.Ink.WithAlpha(0.35f), Text.Align.Center, false);
        placeholder.shadowColor = Color.Clear;
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = shown;
        field.placeholder = placeholder;
        // A general limit; callers that need a tighter one set it on the returned field.
        field.characterLimit = 64;
        return field;
    }
}
