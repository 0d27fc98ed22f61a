using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The 2 PLAYERS card and the same-screen set-up: two players side by side, the second with a name field
/// (kept as "Player 2" when left alone) and a portrait to page through.
/// </summary>
public sealed class TwoPlayerCardBuilder(World w, Transform canvas)
{
    static readonly Color FirstSide = Color.Hex("#2F9E44");
    static readonly Color SecondSide = UiKit.Bad;

    public void Build()
    {
        var card = w.CreateObject("TwoPlayers", canvas).AddComponent<TwoPlayerCard>();
        BuildChoice(card);
        BuildSetup(card);
    }

    void BuildChoice(TwoPlayerCard card)
    {
        var front = LobbyKit.Cover(w, "TwoPlayerChoice", canvas);
        var size = new Vector2(300, 250);
        var c = LobbyKit.Card(w, "TwoPlayerChoiceCard", front.transform, new Vector2(0, 10), size).transform;
        LobbyKit.Ribbon(w, c, size.Y, "2 PLAYERS", LobbyKit.Violet, 220f);
        LobbyKit.CloseButton(w, "TwoPlayerClose", c, size, card.Close);
        var heading = UiKit.Label(w, "SameScreenTitle", c, new Vector2(0, 58), new Vector2(260, 22), "PLAY A FRIEND HERE", 15f, UiKit.Ink, Text.Align.Center, true);
        heading.shadowColor = Color.Clear;
        LobbyKit.PillButton(w, "SameScreenBtn", c, new Vector2(0, 10), new Vector2(220, 58), "SAME SCREEN", LobbyKit.Sky, card.OpenSameScreen, 19f, "icons/profile");
        var body = LobbyKit.Body(w, "SameScreenHint", c, new Vector2(0, -48), new Vector2(250, 44),
            "Take turns at this screen, each with your own name and portrait. No coins are staked.", 13f);
        body.color = UiKit.Ink.WithAlpha(0.7f);
        UiKit.Hidden(front);
        UiKit.Hidden(c.gameObject);
        (card.Choice, card.ChoiceCard) = (front, c.gameObject);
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
        Side(c, 76, "Second", SecondSide, "PLAYER 2", out card.SecondPortrait, out _);
        LobbyKit.IconButton(w, "PortraitPrev", c, new Vector2(22, 18), 28f, "icons/back", SecondSide, card.PreviousPortrait, "<");
        LobbyKit.IconButton(w, "PortraitNext", c, new Vector2(130, 18), 28f, "icons/play", SecondSide, card.NextPortrait, ">");

        var caption = UiKit.Label(w, "NameCaption", c, new Vector2(0, -12), new Vector2(260, 18), "PLAYER 2'S NAME", 12f, UiKit.Ink.WithAlpha(0.7f), Text.Align.Center, true);
        caption.shadowColor = Color.Clear;
        card.SecondName = NameField(c, new Vector2(0, -44), new Vector2(240, 40));

        LobbyKit.Body(w, "NoStake", c, new Vector2(0, -82), new Vector2(260, 18), "A friendly match: no coins are staked.", 12f).color = UiKit.Ink.WithAlpha(0.6f);
        var back = UiKit.Button(w, "SameScreenBack", c, new Vector2(-70, -size.Y * 0.5f + 38f), new Vector2(120, 46), "BACK", LobbyKit.Sky, card.BackToChoice, 16f);
        back.cancels = true;
        UiKit.Button(w, "SameScreenStart", c, new Vector2(70, -size.Y * 0.5f + 38f), new Vector2(120, 46), "START", UiKit.Good, card.StartSameScreen, 18f);
        UiKit.Hidden(front);
        UiKit.Hidden(c.gameObject);
        (card.Setup, card.SetupCard) = (front, c.gameObject);
    }

    void Side(Transform c, float x, string name, Color color, string title, out Image? portrait, out Text? label)
    {
        UiKit.Panel(w, name + "Ring", c, new Vector2(x, 70), new Vector2(86, 86), color, 43f);
        portrait = LobbyKit.Portrait(w, name + "Portrait", c, new Vector2(x, 70), 76f, AvatarCatalogue.Default);
        var t = UiKit.Label(w, name + "Title", c, new Vector2(x, 18), new Vector2(130, 20), title, 13f, color, Text.Align.Center, true);
        t.shadowColor = Color.Clear;
        label = t;
    }

    InputField NameField(Transform parent, Vector2 pos, Vector2 size)
    {
        UiKit.Panel(w, "SecondNameEdge", parent, pos, size + new Vector2(3, 3), Color.Hex("#C9D2E6"), 13f);
        var box = UiKit.Panel(w, "SecondName", parent, pos, size, Color.White, 12f, true);
        var shown = UiKit.Label(w, "Text", box.transform, Vector2.Zero, size - new Vector2(20, 6), "", 18f, UiKit.Ink, Text.Align.Center, true);
        shown.shadowColor = Color.Clear;
        var placeholder = UiKit.Label(w, "Placeholder", box.transform, Vector2.Zero, size - new Vector2(20, 6), TwoPlayerCard.DefaultSecondName, 16f, UiKit.Ink.WithAlpha(0.35f), Text.Align.Center, false);
        placeholder.shadowColor = Color.Clear;
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = shown;
        field.placeholder = placeholder;
        field.characterLimit = UiProfile.NameLimit;
        return field;
    }
}
