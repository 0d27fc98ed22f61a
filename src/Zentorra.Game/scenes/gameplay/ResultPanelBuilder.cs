/*
 * Creates the whole result panel once, hidden state included, and leaves handles to its changing
 * parts in public fields for the code that runs the show. Build makes the dialog and its card,
 * then calls Ribbon, Pin, Burst and Shine for the repeated pieces, while the buttons are tied
 * straight to methods of pop. Nothing here decides between a win and a loss: both headings, the
 * hint and the next-level button are all made, and the caller picks what shows. Pins and stars
 * start at zero scale and wait for their animators' parameters.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The level result panel: heading ribbons, three star slots that the stars shoot into, pins, confetti and the buttons.</summary>
public sealed class ResultPanelBuilder(World w, Transform canvas, PlayTimPop pop)
{
    /// <summary>
    /// These stay null until Build has run, despite their non-null types, so a caller must run
    /// Build before it reads one. The arrays exist earlier, but their slots are filled in the loops
    /// of Build.
    /// </summary>
    public GameObject Panel = null!, WinHeading = null!, LostHeading = null!, NextButton = null!, ButtonRow = null!, LostSound = null!;
    public Text Total = null!, Score = null!, LostHint = null!;
    public readonly GameObject[] Pins = new GameObject[3];
    public readonly Animator[] PinAnimators = new Animator[3];
    public readonly Animator[] StarAnimators = new Animator[3];
    public readonly ParticleSystem[] Blasts = new ParticleSystem[3], Shines = new ParticleSystem[3];
    public ParticleSystem Bomb1 = null!, Bomb12 = null!, Bomb2 = null!, Bomb3 = null!;

    /// <summary>
    /// Indexed by star slot from left to right. Each name goes into that star's motion, so code
    /// that sets the parameter must use the same spelling, including the missing "_shoot" on the
    /// first.
    /// </summary>
    static readonly string[] starParameters = { "Star1", "Star2_shoot", "Star3_shoot" };

    /// <summary>The button row on the card: next level on top, retry, map and lobby under it.</summary>
    public static readonly Vector2 WinRowPosition = new(0, -118);
    /// <summary>Without the next-level button the three buttons move up into the middle of the free space.</summary>
    public static readonly Vector2 LostRowPosition = new(0, -100);

    public void Build()
    {
        float top = w.Screen.CanvasHeight * 0.5f;
        var dialog = new DialogBuilder(w, canvas, "WinScreen_Off", dim: Color.Hex("#0A1230B3"));
        var root = dialog.Root;
        Panel = root;
        var card = UiKit.Panel(w, "Card", root.transform, new Vector2(0, 10), new Vector2(310, 390), UiKit.Cream, 26f, true);
        var c = card.transform;

        WinHeading = Ribbon(c, "level_wing_logo", "LEVEL COMPLETE!", UiKit.Good);
        LostHeading = Ribbon(c, "Level_lost_text", "LEVEL FAILED", UiKit.Bad);
        // Both ribbons stand at the same spot, (0, 178), so only one may show at a time. The panel
        // starts in its won form, and a loss has to swap them.
        UiKit.Hidden(LostHeading);
        LostSound = w.CreateUI("LostSound", LostHeading.transform);
        LostSound.AddComponent<LooserOffline>();
        // It has its own off switch besides sitting under the hidden heading, so showing
        // LostHeading alone does not turn it on; this object must be activated too.
        LostSound.SetActive(false);
        // Pins go over the heading ribbon, so they are made after it.
        for (int i = 0; i < 3; i++) Pins[i] = Pin(c, i);

        for (int i = 0; i < 3; i++)
        {
            // The slots sit 82 units apart around the centre with the middle one 14 higher: (-82,
            // 78), (0, 92) and (82, 78). The empty slot, the star, the blast and the shine share
            // this point, so they stay lined up if it moves.
            float x = (i - 1) * 82f, y = i == 1 ? 92 : 78;
            var slot = new Vector2(x, y);
            UiKit.Picture(w, "StarSlot" + (i + 1), c, slot, new Vector2(72, 72), "ui/star_empty");
            var star = UiKit.Picture(w, "Star_anim" + (i + 1), c, slot, new Vector2(72, 72), "ui/star");
            // Zero width and height keep the star out of sight over its empty slot until the
            // motion scales it. Z stays at 1 because only the flat size matters.
            star.transform.localScale = new Vector3(0, 0, 1);
            var anim = star.gameObject.AddComponent<Animator>();
            anim.motion = Motions.StarShot(star.transform, starParameters[i]);
            StarAnimators[i] = anim;
            Blasts[i] = Burst(c, "star" + (i + 1) + "_blast", slot, "fx/spark", UiKit.Gold, 26, 60f, 160f);
            Shines[i] = Shine(c, "Shin" + (i + 1), slot);
        }

        UiKit.Label(w, "ScoreCaption", c, new Vector2(0, 22), new Vector2(200, 20), "SCORE", 14f, UiKit.Ink.WithAlpha(0.7f), Text.Align.Center, true).shadowColor = Color.Clear;
        Score = UiKit.Label(w, "Score", c, new Vector2(0, -12), new Vector2(200, 50), "0", 44f, UiKit.Accent, Text.Align.Center, true, 2f);
        Total = UiKit.Label(w, "WinTotalTxt", c, new Vector2(0, -52), new Vector2(200, 20), "0 / 10", 14f, UiKit.Ink, Text.Align.Center, true);
        Total.shadowColor = Color.Clear;
        // Only a lost level shows it: what the first star would have taken.
        LostHint = UiKit.Label(w, "LostHint", c, new Vector2(0, -76), new Vector2(260, 18), "", 12f, UiKit.Bad, Text.Align.Center, true);
        LostHint.shadowColor = Color.Clear;
        // The hint must not show together with NextButton. In the won layout that button reaches
        // up to -118 + 30 + 23 = -65 on the card, while the hint covers -67 to -85, so they would
        // overlap.
        UiKit.Hidden(LostHint.gameObject);

        // The buttons are placed relative to this row, so moving the row shifts them all together.
        // At WinRowPosition the lower three sit at -118 - 28 = -146 on the card; at
        // LostRowPosition they rise to -128, which is meant for when NextButton is hidden.
        ButtonRow = UiKit.Node(w, "win_btn_panal", c, WinRowPosition, new Vector2(290, 110));
        NextButton = UiKit.Button(w, "btn_netxt", ButtonRow.transform, new Vector2(0, 30), new Vector2(210, 46), "NEXT LEVEL", UiKit.Good, pop.next_Level).gameObject;
        UiKit.Button(w, "RetryBtn", ButtonRow.transform, new Vector2(-98, -28), new Vector2(90, 40), "RETRY", UiKit.Accent, pop.ReTryLevel, 14f);
        UiKit.Button(w, "MapBtn", ButtonRow.transform, new Vector2(0, -28), new Vector2(90, 40), "MAP", Color.Hex("#8E5BD8"), pop.OpenLevelScreen, 14f);
        var lobby = UiKit.Button(w, "LobbyBtn", ButtonRow.transform, new Vector2(98, -28), new Vector2(90, 40), "LOBBY", UiKit.PanelBlue.WithAlpha(1f), pop.PauseYes_Offline, 14f);

        // The four confetti bursts hang on the dialog root, not the card, and are made after the
        // card so that they draw over it. Their positions are therefore measured from the root,
        // while the card itself is shifted up by 10.
        Bomb1 = Burst(root.transform, "Bomb1", new Vector2(-130, 200), "fx/confetti", Color.White, 40, 80f, 220f, confetti: true);
        Bomb12 = Burst(root.transform, "Bomb12", new Vector2(130, 200), "fx/confetti", Color.White, 40, 80f, 220f, confetti: true);
        Bomb2 = Burst(root.transform, "Bomb2", new Vector2(-120, -40), "fx/confetti", Color.White, 36, 80f, 200f, confetti: true);
        Bomb3 = Burst(root.transform, "Bomb3", new Vector2(120, -40), "fx/confetti", Color.White, 36, 80f, 200f, confetti: true);
        // This has to come last, as it needs both buttons to exist. Only the game object of the
        // next button was kept, so its Button component is looked up again here.
        dialog.WayOut(lobby).Safe(NextButton.GetComponent<Button>()!).Finish();
    }

    GameObject Ribbon(Transform parent, string name, string text, Color color)
    {
        var heading = UiKit.Node(w, name, parent, new Vector2(0, 178), new Vector2(280, 70));
        var ribbon = UiKit.Panel(w, "Ribbon", heading.transform, Vector2.Zero, new Vector2(280, 62), color, 20f);
        UiKit.Label(w, "Text", ribbon.transform, Vector2.Zero, new Vector2(260, 50), text, 26f, Color.White, Text.Align.Center, true, 2.5f);
        return heading;
    }

    /// <summary>A medal pin that drops onto the card when its parameter is set.</summary>
    GameObject Pin(Transform parent, int i)
    {
        // The first pin hangs at the top centre, over the heading, and the other two mirror each
        // other at x -136 and 136. The first also differs by its red ribbon; the others have blue
        // ones.
        var pos = i == 0 ? new Vector2(0, 218) : new Vector2(i == 1 ? -136 : 136, 122);
        var pin = UiKit.Node(w, "pin" + (i + 1) + "_obj", parent, pos, new Vector2(40, 40));
        var body = UiKit.Node(w, "Body", pin.transform, Vector2.Zero, new Vector2(40, 40));
        UiKit.Panel(w, "Ribbon", body.transform, new Vector2(0, -14), new Vector2(16, 30), i == 0 ? UiKit.Bad : Color.Hex("#2F80ED"), 3f);
        UiKit.Panel(w, "Medal", body.transform, new Vector2(0, 4), new Vector2(34, 34), UiKit.Gold, 17f);
        UiKit.Picture(w, "Star", body.transform, new Vector2(0, 4), new Vector2(24, 24), "ui/star");
        // The drop motion scales and moves the inner body, while the animator sits on the outer
        // node. The outer node thus keeps the pin's resting place, and the zero scale hides the
        // pin until its parameter is set.
        body.transform.localScale = new Vector3(0, 0, 1);
        var anim = pin.AddComponent<Animator>();
        anim.motion = Motions.PinDrop(body.transform, "pin" + (i + 1));
        PinAnimators[i] = anim;
        return pin;
    }

    ParticleSystem Burst(Transform parent, string name, Vector2 pos, string picture, Color color, int count, float minSpeed, float maxSpeed, bool confetti = false)
    {
        var go = UiKit.Node(w, name, parent, pos, new Vector2(1, 1));
        var ps = go.AddComponent<ParticleSystem>();
        ps.maxParticles = count;
        // The cap equals the burst size, so one burst can use the full allowance and count alone
        // sets how dense it looks.
        ps.burstCount = count;
        ps.picture = picture;
        ps.speedMin = minSpeed;
        ps.speedMax = maxSpeed;
        ps.sizeMin = confetti ? 7f : 10f;
        ps.sizeMax = confetti ? 12f : 20f;
        ps.endSizeFactor = confetti ? 0.8f : 0.2f;
        ps.lifeMin = confetti ? 1.0f : 0.4f;
        ps.lifeMax = confetti ? 1.8f : 0.8f;
        ps.gravity = new Vector3(0, confetti ? -260f : -40f, 0);
        ps.drag = confetti ? 1.6f : 2.5f;
        ps.spread = 1f;
        ps.direction = Vector3.UnitY;
        // With confetti on, the color argument is ignored: pieces go from pink to a blue that
        // fades out. Otherwise the given color is kept and only its alpha falls to zero.
        ps.startColor = confetti ? Color.Hex("#FF5E8A") : color;
        ps.endColor = (confetti ? Color.Hex("#4FC3F7") : color).WithAlpha(0f);
        ps.duration = 0.2f;
        return ps;
    }

    ParticleSystem Shine(Transform parent, string name, Vector2 pos)
    {
        var go = UiKit.Node(w, name, parent, pos, new Vector2(1, 1));
        var ps = go.AddComponent<ParticleSystem>();
        ps.maxParticles = 24;
        ps.burstCount = 6;
        ps.loop = true;
        // Unlike Burst, this keeps running: 6 sparks at the start, then 8 a second. With lives of
        // at most 1.1 seconds about 9 of the steady ones are alive at once, so the cap of 24
        // leaves room for the opening burst.
        ps.rate = 8f;
        ps.picture = "fx/spark";
        ps.speedMin = 6f;
        ps.speedMax = 22f;
        ps.sizeMin = 8f;
        ps.sizeMax = 16f;
        ps.lifeMin = 0.6f;
        ps.lifeMax = 1.1f;
        ps.gravity = Vector3.Zero;
        ps.drag = 0.5f;
        ps.startColor = Color.White;
        ps.endColor = UiKit.Gold.WithAlpha(0f);
        return ps;
    }
}
