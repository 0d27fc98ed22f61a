/*
 * Lays out the key card from the top down: Build opens a dialog, then hands one running y by
 * reference to Heading and Line, which draw at y and move it down for the next call. A line takes
 * its key as a function, not a string, and leaves it with its label in the screen's cardLines, so
 * the text can be worked out again after a key is rebound. The pad lines come from
 * PadPageBuilder.Legend, so the card and the pad page share one wording.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The key card: every key and pad button with what it does, the player's own keys included (F1).</summary>
public sealed class KeyCardBuilder(World w, SettingsScreen screen)
{
    const float Width = 340f, Height = 590f, LineHeight = 25f;

    DesktopSettings S => w.Service<DesktopSettings>()!;

    string Key(KeyAction a) => KeyBindings.Shown(S.Keys[a]);

    public void Build(Transform canvas)
    {
        var dialog = new DialogBuilder(w, canvas, "KeyCard");
        var cover = dialog.Root;
        screen.keyCard = cover;
        var size = new Vector2(Width, Height);
        var card = LobbyKit.Card(w, "KeyCardFace", cover.transform, new Vector2(0, -4), size).transform;
        LobbyKit.Ribbon(w, card, Height, "THE KEYS", LobbyKit.Sky, 220f);
        dialog.WayOut(LobbyKit.CloseButton(w, "KeyCardClose", card, size, screen.ToggleKeyCard));
        // The rows nearly fill the card: y starts at 295 - 58 = 237, and three headings, eighteen
        // lines and two gaps of 6 put the last pill at -266. Its lower edge is at -276.5 and the
        // card ends at -295, so another line needs a taller card or a smaller LineHeight.
        float y = Height * 0.5f - 58f;
        Heading(card, ref y, "KEYBOARD");
        Line(card, ref y, () => Key(KeyAction.Shoot), "hold: raise the bow, let go: shoot");
        Line(card, ref y, () => $"{Key(KeyAction.AimUp)} {Key(KeyAction.AimLeft)} {Key(KeyAction.AimDown)} {Key(KeyAction.AimRight)}", "aim while the bow is up");
        Line(card, ref y, () => "ARROWS", "aim; elsewhere move the gold ring");
        Line(card, ref y, () => "ENTER", "press the ringed button");
        Line(card, ref y, () => "TAB", "ring the next button");
        Line(card, ref y, () => "ESC", "back, close, pause in play");
        Line(card, ref y, () => Key(KeyAction.Pause), "pause board in play");
        Line(card, ref y, () => Key(KeyAction.Mute), "all sound off / on");
        Line(card, ref y, () => Key(KeyAction.Screenshot), "screenshot into screenshots/");
        Line(card, ref y, () => Key(KeyAction.FullScreen) + " · ALT+ENTER", "full screen / window");
        Line(card, ref y, () => "F1", "this card");
        y -= 6f;
        Heading(card, ref y, "PAD");
        foreach (var (button, does, _) in PadPageBuilder.Legend) Line(card, ref y, () => button, does.ToLowerInvariant());
        y -= 6f;
        Heading(card, ref y, "MOUSE");
        Line(card, ref y, () => "PRESS · DRAG", "raise the bow, sweep the sight");
        Line(card, ref y, () => "RELEASE", "shoot");
        dialog.Finish();
    }

    void Heading(Transform card, ref float y, string text)
    {
        var t = UiKit.Label(w, "Heading" + text, card, new Vector2(0, y), new Vector2(300, 20), text, 13f, UiKit.Accent, Text.Align.Left, true);
        // UiKit.Label gives text of this size a dark shadow, which is cleared for ink on the light
        // card.
        t.shadowColor = Color.Clear;
        y -= 22f;
    }

    void Line(Transform card, ref float y, Func<string> key, string does)
    {
        var pill = UiKit.Panel(w, "KeyPill", card, new Vector2(-88, y), new Vector2(132, 21), LobbyKit.Night, 8f);
        var keyText = UiKit.Label(w, "Key", pill.transform, Vector2.Zero, new Vector2(124, 18), key(), 11f, Color.White, Text.Align.Center, true);
        screen.cardLines.Add((keyText, key));
        var what = UiKit.Label(w, "Does", card, new Vector2(68, y), new Vector2(172, 20), does, 11f, UiKit.Ink, Text.Align.Left, false);
        what.shadowColor = Color.Clear;
        y -= LineHeight;
    }
}
