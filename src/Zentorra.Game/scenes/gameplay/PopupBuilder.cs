/*
 * Builds the flat pop-ups and warning marks laid over the range during play: hint panels, the wind
 * card, the training end card, the two corner buttons and four red edge lines. Build creates them
 * and stores nearly all of them on the shared PlayTimPop, whose methods also serve as click
 * handlers. Creation order matters, since later siblings on the canvas cover earlier ones. Small
 * helpers give hints, round buttons and red lines a common look, while the two cards go through
 * DialogBuilder.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The in-play pop-ups: first-play hints, the wind hint, the training end and the result panel.</summary>
public sealed class PopupBuilder(World w, Transform canvas, PlayTimPop pop)
{
    /// <summary>
    /// Kept on the builder instead of on pop, and null until Build has run.
    /// </summary>
    public GameObject ExitBtn = null!;

    /// <summary>
    /// Positions count from the canvas centre, so the edges lie half a height away. With a canvas
    /// 640 high, Bottom is -320 and a hint at Bottom + 150 stands at -170.
    /// </summary>
    float Bottom => -w.Screen.CanvasHeight * 0.5f;
    float Top => w.Screen.CanvasHeight * 0.5f;

    public void Build()
    {
        pop.training_msg = Hint("training_msg", new Vector2(0, Top - 150), "TRAINING", "Shoot a few arrows to learn the bow.");
        // The three finger hints share one position near the bottom edge, so they would overlap if
        // shown together.
        pop.HoldPlay = Hint("HoldPlay", new Vector2(0, Bottom + 150), "PRESS AND HOLD", "then drag to move the sight onto the gold.", "ui/hand");
        pop.Realese = Hint("Realese", new Vector2(0, Bottom + 150), "RELEASE", "Lift your finger to shoot!", "ui/hand");
        pop.press_hold = Hint("press_hold", new Vector2(0, Bottom + 150), "HOLD", "Keep the finger down while you aim.", "ui/hand");
        // The three pairs hold the wording for touch, keyboard and gamepad. The first pair repeats
        // the text the hint was built with, so a change of wording has to be made in both places.
        DeviceHint.Attach(pop.HoldPlay, ("PRESS AND HOLD", "then drag to move the sight onto the gold."),
            ("HOLD SPACE", "then steer the sight onto the gold with the arrow keys or WASD."),
            ("HOLD THE BOTTOM BUTTON", "then steer the sight onto the gold with the left stick."));
        DeviceHint.Attach(pop.Realese, ("RELEASE", "Lift your finger to shoot!"), ("RELEASE", "Let go of Space to shoot!"),
            ("RELEASE", "Let go of the bottom button to shoot!"));
        DeviceHint.Attach(pop.press_hold, ("HOLD", "Keep the finger down while you aim."), ("HOLD", "Keep Space down while you aim."),
            ("HOLD", "Keep the bottom button down while you aim."));
        // The close button is a child of the hint, so it appears and disappears with it. Its
        // centre at 134, 30 puts it in the top right corner of the 300 by 78 panel.
        UiKit.Button(w, "press_holdBTN", pop.press_hold.transform, new Vector2(134, 30), new Vector2(28, 28), "X", UiKit.Bad, pop.press_holdBTN, 12f);
        pop.hit_target_pop = Hint("hit_target_pop", new Vector2(0, Top - 240), "HIT THE TARGET", "Aim against the wind to land in the gold.");
        pop.Wind_pop_perent = WindHint();
        // The corner buttons go under the training end, so its dim layer covers them like the rest of the range.
        pop.Btn_pause = RoundButton("Btn_pause", new Vector2(150, Bottom + 40), "II", pop.PaseOpen);
        // EXIT asks first: the pause board's leave button is the one that leaves, so a stray tap loses nothing.
        ExitBtn = RoundButton("ExitBtn", new Vector2(-150, Bottom + 40), "EXIT", pop.PaseOpen, 11f);
        pop.Demo_win_scr = TrainingEnd();
        // The four lines frame a canvas 360 wide. Each is 6 thick and its centre is set 3 in from
        // the edge, so 177 covers 174 to 180 and the line ends flush with the border. Top * 2 is
        // the full canvas height.
        pop.Time_Go_left = RedLine("Time_Go_left", new Vector2(-177, 0), new Vector2(6, Top * 2));
        pop.Time_Go_right = RedLine("Time_Go_right", new Vector2(177, 0), new Vector2(6, Top * 2));
        pop.Time_Go_up = RedLine("Time_Go_up", new Vector2(0, Top - 3), new Vector2(360, 6));
        pop.Time_Go_down = RedLine("Time_Go_down", new Vector2(0, Bottom + 3), new Vector2(360, 6));
    }

    GameObject RoundButton(string name, Vector2 pos, string label, Action onClick, float fontSize = 18f)
    {
        var b = UiKit.Button(w, name, canvas, pos, new Vector2(48, 48), label, UiKit.PanelBlue.WithAlpha(0.95f), onClick, fontSize);
        // Play-screen buttons: the keys reach them through the back key, so Enter never leaves a level by chance.
        b.focusable = false;
        return b.gameObject;
    }

    /// <summary>
    /// The panel is handed back hidden, and PlayTimPop holds the reference for showing it.
    /// </summary>
    GameObject Hint(string name, Vector2 pos, string title, string body, string? icon = null)
    {
        var panel = UiKit.Panel(w, name, canvas, pos, new Vector2(300, 78), Color.Hex("#0E1A3AD9"), 18f);
        // An icon moves the text 26 to the right. The icon then covers -142 to -94 and the 236
        // wide text box -92 to 144, which leaves both inside the panel's half width of 150.
        float textX = icon is null ? 0 : 26;
        if (icon != null) UiKit.Picture(w, "Icon", panel.transform, new Vector2(-118, 0), new Vector2(48, 48), icon);
        UiKit.Label(w, "Title", panel.transform, new Vector2(textX, 16), new Vector2(236, 24), title, 17f, UiKit.Gold, Text.Align.Center, true, 1.5f);
        var t = UiKit.Label(w, "Body", panel.transform, new Vector2(textX, -12), new Vector2(236, 34), body, 13f, Color.White, Text.Align.Center, false);
        t.wrap = true;
        UiKit.Hidden(panel);
        return panel.gameObject;
    }

    GameObject WindHint()
    {
        var dialog = new DialogBuilder(w, canvas, "Wind_pop_perent");
        var root = dialog.Root;
        var card = UiKit.Panel(w, "Card", root.transform, new Vector2(0, 20), new Vector2(300, 300), UiKit.Cream, 22f, true);
        UiKit.Label(w, "Title", card.transform, new Vector2(0, 118), new Vector2(260, 36), "WIND!", 30f, UiKit.Accent, Text.Align.Center, true, 2f);
        var wheel = UiKit.Picture(w, "Dial", card.transform, new Vector2(0, 40), new Vector2(96, 96), "ui/wind_wheel");
        // The arrow is a child of the dial, so its position is relative to the dial's centre and
        // it moves along with it.
        UiKit.Picture(w, "Arrow", wheel.transform, Vector2.Zero, new Vector2(68, 68), "ui/wind_arrow");
        var body = UiKit.Label(w, "Body", card.transform, new Vector2(0, -50), new Vector2(260, 70),
            "From level 2 the wind pushes every arrow. The arrow shows where it blows, the number how hard: aim against it.", 14f, UiKit.Ink, Text.Align.Center, false);
        body.wrap = true;
        body.shadowColor = Color.Clear;
        dialog.WayOut(UiKit.Button(w, "WindOk", card.transform, new Vector2(0, -118), new Vector2(150, 44), "GOT IT", UiKit.Good, pop.WindScreen_off));
        return dialog.Finish();
    }

    GameObject TrainingEnd()
    {
        var dialog = new DialogBuilder(w, canvas, "Demo_win_scr");
        var root = dialog.Root;
        var card = UiKit.Panel(w, "Card", root.transform, new Vector2(0, 20), new Vector2(300, 260), UiKit.Cream, 22f, true);
        UiKit.Label(w, "Title", card.transform, new Vector2(0, 90), new Vector2(260, 40), "WELL DONE!", 30f, UiKit.Accent, Text.Align.Center, true, 2f);
        // The level count is put into the text once, when the card is built.
        var body = UiKit.Label(w, "Body", card.transform, new Vector2(0, 20), new Vector2(260, 70),
            $"You have finished the training. The career of {LevelCatalogue.LastLevel} levels is waiting for you.", 15f, UiKit.Ink, Text.Align.Center, false);
        body.wrap = true;
        body.shadowColor = Color.Clear;
        var done = UiKit.Button(w, "TrainingDone", card.transform, new Vector2(0, -50), new Vector2(190, 46), "TO THE LOBBY", UiKit.Good, pop.Training_done);
        // The handler reads pop.Demo_win_scr when clicked, not when created. Build assigns that
        // field only after this method returns, so copying it into a local here would capture the
        // value from before the assignment.
        var keep = UiKit.Button(w, "KeepTraining", card.transform, new Vector2(0, -102), new Vector2(190, 40), "KEEP PRACTISING", UiKit.PanelBlue.WithAlpha(1f), () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            GS.Inst?.All_Pop_Motion_Close(pop.Demo_win_scr);
        }, 15f);
        return dialog.WayOut(keep).Safe(done).Finish();
    }

    GameObject RedLine(string name, Vector2 pos, Vector2 size)
    {
        var line = UiKit.Panel(w, name, canvas, pos, size, UiKit.Bad.WithAlpha(0.85f), 0f);
        UiKit.Hidden(line);
        return line.gameObject;
    }
}
