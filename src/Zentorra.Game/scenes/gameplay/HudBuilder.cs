/*
 * Builds the play screen's HUD and exposes the parts that GameplayScene.Wire passes to the
 * GameController. Build makes two full-canvas headers, one for career levels and one for matches,
 * fills the career one and gives the match one just the timer holder; MatchHudBuilder adds the
 * rest and moves the wind parts over in a match. BuildFeedback then puts score pop-ups, praise,
 * miss ribbon, level banner and markers straight on the canvas, so they depend on neither header.
 * Build is meant to run once: a second call would append ten more pop-ups to Numbers.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The play screen: level, distance, total, arrows, stars and wind, and the shot feedback in the middle.</summary>
public sealed class HudBuilder(World w, Transform canvas)
{
    public Text LevelTxt = null!, DistTxt = null!, GetTotalPoints = null!, ArrowText = null!, WindTxt = null!, PointTxt = null!, PlayType = null!, LevelPopTxt = null!;
    public GameObject WindWheel = null!, WindText = null!, WindMainLogo = null!, WindUnit = null!, CareerHeader = null!, MatchHeader = null!, TimerObj = null!;
    public Transform WindArrow = null!;
    public GameObject Star1 = null!, Star2 = null!, Star3 = null!;
    /// <summary>
    /// Ordered by points: index 0 is the pop-up for 1 point, index 9 the one for 10.
    /// </summary>
    public readonly List<GameObject> Numbers = new();
    public GameObject Praise = null!, TouchBlink = null!, RivalMarker = null!;
    public Animator MissBanner = null!, LevelBanner = null!, Rivals = null!;
    public GameObject Reticle = null!;

    public void Build()
    {
        // Positions count from the canvas centre, so heights are written as a distance down from
        // top and keep to the upper edge on any canvas height. With 780, top is 390 and the level
        // badge sits at 350.
        float top = w.Screen.CanvasHeight * 0.5f;
        CareerHeader = UiKit.Node(w, "PlayerModeOff", canvas, Vector2.Zero, Vector2.Zero);
        CareerHeader.rectTransform.Stretch();
        // Both headers are stretched over the canvas, so a position means the same place in either
        // one; the wind parts can change header without new coordinate rules.
        MatchHeader = UiKit.Node(w, "PlayerModeOn", canvas, Vector2.Zero, Vector2.Zero);
        MatchHeader.rectTransform.Stretch();
        var h = CareerHeader.transform;

        // A light shade from the top edge, no hard band: the labels read over any sky and the scenery shows through.
        var band = UiKit.Picture(w, "TopBand", h, new Vector2(0, top - 80), new Vector2(360, 160), Zentorra.Game.Art.HudArt.TopShade);
        band.preserveAspect = false;

        var levelBadge = UiKit.Panel(w, "LevelBadge", h, new Vector2(-132, top - 40), new Vector2(76, 58), UiKit.Accent, 14f);
        UiKit.Label(w, "Caption", levelBadge.transform, new Vector2(0, 15), new Vector2(70, 16), "LEVEL", 11f, UiKit.Cream);
        LevelTxt = UiKit.Label(w, "LevelTxt", levelBadge.transform, new Vector2(0, -7), new Vector2(70, 32), "1", 26f, Color.White, Text.Align.Center, true, 2f);

        var scorePill = UiKit.Panel(w, "ScorePill", h, new Vector2(0, top - 34), new Vector2(132, 44), Color.Hex("#FFFFFFE6"), 22f);
        UiKit.Picture(w, "TargetIcon", scorePill.transform, new Vector2(-46, 0), new Vector2(30, 30), "ui/target_icon");
        GetTotalPoints = UiKit.Label(w, "GetTotalPoints", scorePill.transform, new Vector2(14, 0), new Vector2(92, 36), "0 / 10", 22f, UiKit.Ink);
        GetTotalPoints.shadowColor = Color.Clear;

        var stars = UiKit.Node(w, "Stars", h, new Vector2(0, top - 74), new Vector2(120, 30));
        Star1 = StarSlot(stars.transform, "Star1", -32);
        Star2 = StarSlot(stars.transform, "Star2", 0);
        Star3 = StarSlot(stars.transform, "Star3", 32);

        var arrows = UiKit.Panel(w, "ArrowPill", h, new Vector2(128, top - 40), new Vector2(88, 44), Color.Hex("#FFFFFFE6"), 22f);
        UiKit.Picture(w, "ArrowIcon", arrows.transform, new Vector2(-26, 0), new Vector2(28, 28), "ui/arrow_icon");
        ArrowText = UiKit.Label(w, "ArrowText", arrows.transform, new Vector2(12, 0), new Vector2(60, 36), "0 / 5", 19f, UiKit.Ink);
        ArrowText.shadowColor = Color.Clear;

        // The distance has no pill of its own: outlined figures over the shade, so the sky behind stays in sight.
        var dist = UiKit.Node(w, "DistancePill", h, new Vector2(-132, top - 106), new Vector2(76, 36));
        // A number ends where its unit begins: right-aligned up to the gap, the unit left-aligned after it.
        DistTxt = UiKit.Label(w, "DistTxt", dist.transform, new Vector2(-11, 0), new Vector2(44, 30), "30", 20f, Color.White, Text.Align.Right, true, 1.5f);
        // The number's box ends at -11 + 22 = 11 and this one starts at 23 - 10 = 13, so the gap
        // stays 2 however many digits there are.
        UiKit.Label(w, "Unit", dist.transform, new Vector2(23, -2), new Vector2(20, 20), "m", 14f, UiKit.Gold, Text.Align.Left);

        // Wind: heading, dial with its turning arrow, and the strength.
        WindWheel = UiKit.Node(w, "Wind_wheel", h, new Vector2(132, top - 134), new Vector2(66, 66));
        // The caption lives in the wheel's group so it goes away with the wheel on calm levels.
        WindMainLogo = UiKit.Label(w, "wind_main_logo", WindWheel.transform, new Vector2(0, 42), new Vector2(80, 18), "WIND", 13f, UiKit.Gold, Text.Align.Center, true, 1.5f).gameObject;
        UiKit.Picture(w, "Dial", WindWheel.transform, Vector2.Zero, new Vector2(66, 66), "ui/wind_wheel");
        var arrow = UiKit.Picture(w, "windTrans", WindWheel.transform, Vector2.Zero, new Vector2(46, 46), "ui/wind_arrow");
        WindArrow = arrow.transform;
        // A sibling of the wheel, not its child: hiding the wind means switching both, as
        // MatchHudBuilder does.
        WindText = UiKit.Node(w, "Wind_text", h, new Vector2(132, top - 180), new Vector2(80, 24));
        WindTxt = UiKit.Label(w, "WindTxt", WindText.transform, new Vector2(-16, 0), new Vector2(50, 24), "0", 18f, Color.White, Text.Align.Right, true, 1.5f);
        WindUnit = UiKit.Label(w, "wind_text", WindText.transform, new Vector2(27, -1), new Vector2(30, 20), "m/s", 11f, UiKit.Cream, Text.Align.Left).gameObject;

        // Only an empty holder here; MatchHudBuilder.BuildTimer moves it to the scoreboard,
        // resizes it, fills it and hides it.
        TimerObj = UiKit.Node(w, "TimerObj", MatchHeader.transform, new Vector2(0, top - 130), new Vector2(64, 64));

        // Sits 70 units above the lower edge, on the canvas itself so that it does not vanish with
        // either header.
        PointTxt = UiKit.Label(w, "PointTxt", canvas, new Vector2(0, -w.Screen.CanvasHeight * 0.5f + 70), new Vector2(300, 26), "", 16f, UiKit.Cream, Text.Align.Center, true, 1.5f);

        BuildFeedback();
    }

    /// <summary>
    /// Places the empty star for good and the full one inactive on the same spot, returning only
    /// the full one. Activating it covers the empty star, so nothing else has to change.
    /// </summary>
    GameObject StarSlot(Transform parent, string name, float x)
    {
        UiKit.Picture(w, name + "Empty", parent, new Vector2(x, 0), new Vector2(28, 28), "ui/star_empty");
        var star = UiKit.Picture(w, name, parent, new Vector2(x, 0), new Vector2(28, 28), "ui/star").gameObject;
        star.SetActive(false);
        return star;
    }

    /// <summary>
    /// The pieces start out of sight in one of two ways: hidden at their place, or parked outside
    /// the canvas until an animator slides them in.
    /// </summary>
    void BuildFeedback()
    {
        // Big number pop-ups for 1..10 points.
        for (int p = 1; p <= 10; p++)
        {
            // The outer node holds the place, which MatchHudBuilder lowers in a match, while the
            // effect is given the inner Content, so the two stay independent. All ten share one
            // spot, so two shown at once would overlap.
            var pop = UiKit.Node(w, "no" + p, canvas, new Vector2(0, 70), new Vector2(220, 150));
            var content = UiKit.Node(w, "Content", pop.transform, Vector2.Zero, new Vector2(220, 150));
            UiKit.Picture(w, "Glow", content.transform, Vector2.Zero, new Vector2(260, 200), "ui/glow", UiKit.Gold.WithAlpha(0.75f));
            var n = UiKit.Label(w, "Number", content.transform, Vector2.Zero, new Vector2(220, 130), p.ToString(), 108f,
                p == 10 ? UiKit.Gold : Color.White, Text.Align.Center, true, 5f);
            UiKit.Label(w, "Caption", content.transform, new Vector2(0, -70), new Vector2(200, 26), p == 1 ? "POINT" : "POINTS", 18f, UiKit.Cream, Text.Align.Center, true, 2f);
            pop.AddComponent<PopInEffect>().content = content.transform;
            UiKit.Hidden(pop);
            Numbers.Add(pop);
        }

        Praise = UiKit.Node(w, "Display_PlaytypeAnim", canvas, new Vector2(0, 170), new Vector2(320, 70));
        var praiseContent = UiKit.Node(w, "Content", Praise.transform, Vector2.Zero, new Vector2(320, 70));
        PlayType = UiKit.Label(w, "Play_Type", praiseContent.transform, Vector2.Zero, new Vector2(320, 70), "Great!!", 46f, UiKit.Gold, Text.Align.Center, true, 4f);
        var praisePop = Praise.AddComponent<PopInEffect>();
        praisePop.content = praiseContent.transform;
        praisePop.from = 0.4f;
        UiKit.Hidden(Praise);

        // At 300 wide and centred on -420, the ribbon ends at -270, well outside the left edge of
        // a 360-wide canvas at -180.
        var miss = UiKit.Node(w, "miss_point", canvas, new Vector2(-420, 80), new Vector2(300, 84));
        var ribbon = UiKit.Panel(w, "Ribbon", miss.transform, Vector2.Zero, new Vector2(300, 84), UiKit.Bad, 20f);
        UiKit.Label(w, "Text", ribbon.transform, new Vector2(0, 6), new Vector2(280, 50), "MISS", 44f, Color.White, Text.Align.Center, true, 4f);
        UiKit.Label(w, "Sub", ribbon.transform, new Vector2(0, -26), new Vector2(280, 20), "Off the target", 14f, UiKit.Cream, Text.Align.Center, true);
        MissBanner = miss.AddComponent<Animator>();
        MissBanner.blendSeconds = 0.35f;
        // The start point repeats the node's own position above; change both together or the
        // ribbon's resting place and its slide no longer agree.
        MissBanner.motion = Motions.Slide(miss.rectTransform, "miss", new Vector2(-420, 80), new Vector2(0, 80));

        float top = w.Screen.CanvasHeight * 0.5f;
        // The lower edge waits at top + 48, above the view. The slide ends at top - 250, so with
        // top at 390 the banner travels from y 470 to 140.
        var banner = UiKit.Node(w, "Level_start_pop", canvas, new Vector2(0, top + 80), new Vector2(260, 64));
        var bannerPanel = UiKit.Panel(w, "Panel", banner.transform, Vector2.Zero, new Vector2(260, 64), UiKit.PanelBlue.WithAlpha(0.92f), 32f);
        LevelPopTxt = UiKit.Label(w, "Level_pop_Txt", bannerPanel.transform, Vector2.Zero, new Vector2(240, 50), "Level : 1", 30f, Color.White, Text.Align.Center, true, 2.5f);
        LevelBanner = banner.AddComponent<Animator>();
        LevelBanner.blendSeconds = 0.45f;
        LevelBanner.motion = Motions.Slide(banner.rectTransform, "Lvl", new Vector2(0, top + 80), new Vector2(0, top - 250));

        TouchBlink = UiKit.Picture(w, "touch_blink", canvas, Vector2.Zero, new Vector2(64, 64), "ui/touch_ring", Color.White.WithAlpha(0.85f)).gameObject;
        UiKit.Hidden(TouchBlink);
        RivalMarker = UiKit.Node(w, "Revals_turn", canvas, Vector2.Zero, new Vector2(150, 40));
        UiKit.Label(w, "Text", UiKit.Panel(w, "Panel", RivalMarker.transform, Vector2.Zero, new Vector2(150, 40), UiKit.Bad, 20f).transform,
            Vector2.Zero, new Vector2(140, 30), "Opponent's turn", 14f);
        // The animator sits on the marker itself, so Rivals and RivalMarker are two handles to one
        // object: one for its pulse, the other for showing and hiding it.
        Rivals = RivalMarker.AddComponent<Animator>();
        Rivals.motion = Motions.Pulse(RivalMarker.transform, "Rival");
        UiKit.Hidden(RivalMarker);
    }
}
