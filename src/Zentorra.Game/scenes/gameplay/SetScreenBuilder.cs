/*
 * Creates the match result panel and fills in the references of its SetScreen_OnlineWIn component,
 * which is what later code uses to show scores and cups. Player builds one side's portrait, name
 * and cup counter, and Row builds one set's line; both return their parts as tuples that Build
 * assigns to the matching fields. All figures start at "0" and the rows start hidden, so the panel
 * shows no results until they are filled in. The finished dialog ends up in gc.WinnerScreen.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Match;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The end-of-match panel: both players, one row per set played, and each side's cups counted up.</summary>
public sealed class SetScreenBuilder(World w, Transform canvas)
{
    float Top => w.Screen.CanvasHeight * 0.5f;

    public void Build(GameController gc)
    {
        var dialog = new DialogBuilder(w, canvas, "WinnerScreen", dim: Color.Hex("#0A1230D9")).Passing();
        var root = dialog.Root;
        var screen = root.AddComponent<SetScreen_OnlineWIn>();
        var card = UiKit.Panel(w, "Card", root.transform, new Vector2(0, 0), new Vector2(310, 430), UiKit.Cream, 26f, true);
        var c = card.transform;
        var ribbon = UiKit.Panel(w, "Ribbon", c, new Vector2(0, 206), new Vector2(230, 52), UiKit.PanelBlue.WithAlpha(1f), 18f);
        UiKit.Label(w, "Title", ribbon.transform, new Vector2(0, 1), new Vector2(210, 40), "MATCH RESULT", 24f, Color.White, Text.Align.Center, true, 2.5f);

        var store = w.Settings;
        // The player's name and avatar are read from the settings here, once, so a later change in
        // the profile does not reach this panel by itself.
        string player = UiProfile.ShownName(store);
        (screen.Uname, screen.UCupWin, screen.UserCupWinAnim) = Player(c, -78, player, AvatarCatalogue.Chosen(store) ?? AvatarCatalogue.Default, Color.Hex("#2F9E44"), "UserCup", out _);
        (screen.Oname, screen.OCupWin, screen.OppCupWinAnim) = Player(c, 78, "Rival", "DP/DP1", UiKit.Bad, "OppCup", out var rivalPicture);
        // The rival's side begins with the name "Rival" and a stock picture. The screen holds both
        // the name label and this portrait, so they can be replaced with the real opponent's.
        screen.oponent_Pic = rivalPicture;
        var vs = UiKit.Label(w, "Versus", c, new Vector2(0, 120), new Vector2(50, 30), "VS", 22f, UiKit.Accent, Text.Align.Center, true, 1.5f);
        vs.shadowColor = Color.Clear;

        (screen.Set1, screen.Uscore1, screen.Oscore1) = Row(c, 1, 4);
        (screen.Set2, screen.Uscore2, screen.Oscore2) = Row(c, 2, -52);
        (screen.Set3, screen.Uscore3, screen.Oscore3) = Row(c, 3, -108);
        var note = UiKit.Label(w, "Note", c, new Vector2(0, -170), new Vector2(280, 40), MatchSets.CupRuleText, 12f,
            UiKit.Ink.WithAlpha(0.85f), Text.Align.Center, true);
        note.wrap = true;
        note.shadowColor = Color.Clear;
        // The line starts out as the cup rule and is also handed over as Verdict, so the same
        // label can carry another text once the match is decided.
        screen.Verdict = note;
        gc.WinnerScreen = dialog.Finish();
    }

    (Text name, Text cups, Animator cupAnim) Player(Transform c, float x, string name, string picture, Color side, string flag, out Image portrait)
    {
        // The flag does three jobs: it picks this disc's colour, names the cup label and is the
        // animator parameter that starts the cup's pulse. The side colour is used for the disc
        // only when the flag is not "UserCup".
        var frame = UiKit.Panel(w, "Frame", c, new Vector2(x, 136), new Vector2(70, 70), flag == "UserCup" ? MatchKit.PlayerDisc : side, 35f);
        portrait = LobbyKit.Portrait(w, "Portrait", frame.transform, Vector2.Zero, 62f, picture);
        LobbyKit.Art(w, "Ring", frame.transform, Vector2.Zero, new Vector2(74, 74), "lobby/avatar_frame");
        var label = UiKit.Label(w, "Name", c, new Vector2(x, 88), new Vector2(120, 22), name, 15f, UiKit.Ink, Text.Align.Center, true);
        label.shadowColor = Color.Clear;
        var cupBox = UiKit.Panel(w, "CupBox", c, new Vector2(x, 56), new Vector2(96, 36), Color.Hex("#0E1A3AE6"), 18f);
        var cup = UiKit.Picture(w, "Cup", cupBox.transform, new Vector2(-22, 0), new Vector2(30, 30), "icons/trophy");
        var figure = UiKit.Label(w, flag == "UserCup" ? "UCupWin" : "OCupWin", cupBox.transform, new Vector2(16, 0), new Vector2(40, 30), "0", 22f, Color.White, Text.Align.Center, true, 1.5f);
        var anim = cupBox.gameObject.AddComponent<Animator>();
        anim.motion = (a, _) =>
        {
            // One swell per change of the flag: at 0.5 seconds the sine is 1 and the scale 1.3,
            // and at 1 second it is back to 1. The Min holds the time at 1, which keeps the cup
            // from pulsing again while the flag stays set.
            float s = a.GetBool(flag) ? 1f + 0.3f * MathF.Sin(MathF.Min(a.SinceChanged(flag), 1f) * MathF.PI) : 1f;
            // The cup and its number grow together while the dark box around them keeps its size.
            cup.transform.localScale = new Vector3(s, s, 1f);
            figure.transform.localScale = new Vector3(s, s, 1f);
        };
        return (label, figure, anim);
    }

    (GameObject row, Text user, Text opp) Row(Transform c, int set, float y)
    {
        // Rows are placed at 4, -52 and -108, a step of 56, so with a height of 46 there is a gap
        // of 10 between them.
        var row = UiKit.Panel(w, "Set" + set, c, new Vector2(0, y), new Vector2(270, 46), Color.White, 14f);
        var user = UiKit.Label(w, "Uscore" + set, row.transform, new Vector2(-90, 0), new Vector2(60, 36), "0", 26f, UiKit.Ink, Text.Align.Center, true);
        user.shadowColor = Color.Clear;
        var tag = UiKit.Panel(w, "Tag", row.transform, Vector2.Zero, new Vector2(84, 28), UiKit.PanelBlue.WithAlpha(1f), 14f);
        UiKit.Label(w, "Caption", tag.transform, Vector2.Zero, new Vector2(80, 22), "SET " + set, 14f, Color.White, Text.Align.Center, true);
        var opp = UiKit.Label(w, "Oscore" + set, row.transform, new Vector2(90, 0), new Vector2(60, 36), "0", 26f, UiKit.Ink, Text.Align.Center, true);
        opp.shadowColor = Color.Clear;
        // Hidden until its set has been played, so a match of two sets need not show an empty
        // third line. The row object is returned with the labels for that reason.
        UiKit.Hidden(row);
        return (row.gameObject, user, opp);
    }
}
