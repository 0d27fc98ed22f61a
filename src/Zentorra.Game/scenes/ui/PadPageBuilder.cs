/*
 * Fills the settings screen's pad page: a stepper for the stick's speed on row 0, the drawing
 * below it, then one coloured dot with two labels for each Legend entry. The stepper is made by
 * the SettingsScreenBuilder passed in, which also registers its value for refreshing. Legend ties
 * the parts together, since the drawing takes its colours from the same entries that the list
 * spells out.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The pad page: a drawing of the pad with its buttons coloured by what they do, and the stick's aim speed.</summary>
public sealed class PadPageBuilder(World w, SettingsScreenBuilder rows)
{
    /// <summary>
    /// The order matters: DrawPad picks colours by index (0 bottom button, 1 right button, 2 Start,
    /// 3 stick, 4 d-pad), so a moved entry recolours the wrong part. The key card also lists these
    /// entries, in lower case, and grows by a line for each one added.
    /// </summary>
    public static readonly (string button, string does, Color color)[] Legend =
    [
        ("BOTTOM BUTTON", "RAISE / SHOOT, PRESS", UiKit.Good),
        ("RIGHT BUTTON", "BACK, CLOSE", UiKit.Bad),
        ("START", "PAUSE, BACK", UiKit.Gold),
        ("LEFT STICK", "AIM, MOVE THE RING", LobbyKit.Sky),
        ("D-PAD", "MOVE THE RING, AIM", LobbyKit.Violet),
    ];

    DesktopSettings S => w.Service<DesktopSettings>()!;

    public void Build(Transform page)
    {
        rows.Stepper(page, 0, "StickAimSpeed", "STICK AIM SPEED", () => S.StickAimSpeed + " %",
            by => S.StickAimSpeed = DesktopSettings.Step(DesktopSettings.AimSpeeds, S.StickAimSpeed, by));
        DrawPad(page, new Vector2(0, 62));
        for (int i = 0; i < Legend.Length; i++)
        {
            var (button, does, color) = Legend[i];
            // Rows run down from -22 in steps of 30, so the fifth is at -142. The drawing's grips
            // end at 62 - 60 = 2, just above the first row.
            float y = -22 - i * 30;
            UiKit.Panel(w, "Dot" + i, page, new Vector2(-146, y), new Vector2(14, 14), color, 7f);
            var name = UiKit.Label(w, "Pad" + i, page, new Vector2(-62, y), new Vector2(136, 22), button, 12f, UiKit.Ink, Text.Align.Left, true);
            name.shadowColor = Color.Clear;
            var what = UiKit.Label(w, "PadDoes" + i, page, new Vector2(76, y), new Vector2(160, 22), does, 11f, UiKit.Ink.WithAlpha(0.8f), Text.Align.Left, false);
            what.shadowColor = Color.Clear;
        }
    }

    /// <summary>A pad seen from above: grips, the d-pad on the left, the stick, the four face buttons, Start.</summary>
    void DrawPad(Transform page, Vector2 at)
    {
        var body = UiKit.Node(w, "PadDrawing", page, at, new Vector2(240, 110));
        var t = body.transform;
        var shell = UiKit.Ink.WithAlpha(0.85f);
        UiKit.Panel(w, "GripLeft", t, new Vector2(-78, -18), new Vector2(70, 84), shell, 35f);
        UiKit.Panel(w, "GripRight", t, new Vector2(78, -18), new Vector2(70, 84), shell, 35f);
        UiKit.Panel(w, "Shell", t, new Vector2(0, 6), new Vector2(220, 70), shell, 30f);
        // Two bars with the same centre and swapped sides form the cross.
        UiKit.Panel(w, "DpadH", t, new Vector2(-72, 10), new Vector2(34, 11), Legend[4].color, 3f);
        UiKit.Panel(w, "DpadV", t, new Vector2(-72, 10), new Vector2(11, 34), Legend[4].color, 3f);
        UiKit.Panel(w, "StickRim", t, new Vector2(-34, -22), new Vector2(30, 30), Color.Black.WithAlpha(0.45f), 15f);
        UiKit.Panel(w, "Stick", t, new Vector2(-34, -22), new Vector2(22, 22), Legend[3].color, 11f);
        UiKit.Panel(w, "Start", t, new Vector2(18, 22), new Vector2(18, 8), Legend[2].color, 4f);
        var grey = Color.Hex("#8A93B0");
        // The face buttons sit 18 units from a shared centre at (74, 10); the two without a Legend
        // entry are grey.
        UiKit.Panel(w, "FaceTop", t, new Vector2(74, 28), new Vector2(16, 16), grey, 8f);
        UiKit.Panel(w, "FaceLeft", t, new Vector2(56, 10), new Vector2(16, 16), grey, 8f);
        UiKit.Panel(w, "FaceRight", t, new Vector2(92, 10), new Vector2(16, 16), Legend[1].color, 8f);
        UiKit.Panel(w, "FaceBottom", t, new Vector2(74, -8), new Vector2(16, 16), Legend[0].color, 8f);
    }
}
