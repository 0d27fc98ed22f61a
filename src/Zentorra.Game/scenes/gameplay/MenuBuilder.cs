using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The pause board, the in-play stage screen for the next level, and the career end screen.</summary>
public sealed class MenuBuilder(World w, Transform canvas, PlayTimPop pop)
{
    public GameObject StageScreen = null!, StageBackdrop = null!, FinalScreen = null!;

    float Top => w.Screen.CanvasHeight * 0.5f;

    public void Build()
    {
        BuildPauseBoard();
        BuildStageScreen();
        BuildFinalScreen();
    }

    void BuildPauseBoard()
    {
        var board = UiKit.Node(w, "PuseBordPop", canvas, Vector2.Zero, new Vector2(360, Top * 2));
        UiKit.Panel(w, "Dim", board.transform, Vector2.Zero, new Vector2(360, Top * 2), Color.Black.WithAlpha(0.55f), 0f, true);
        var card = UiKit.Panel(w, "Card", board.transform, new Vector2(0, 10), new Vector2(280, 260), UiKit.Cream, 24f, true);
        UiKit.Label(w, "Title", card.transform, new Vector2(0, 92), new Vector2(240, 40), "PAUSED", 30f, UiKit.Accent, Text.Align.Center, true, 2f);
        var note = UiKit.Label(w, "Note", card.transform, new Vector2(0, 50), new Vector2(240, 24), "The range keeps going while you read.", 12f, UiKit.Ink, Text.Align.Center, false);
        note.shadowColor = Color.Clear;
        UiKit.Button(w, "PauseNo", card.transform, new Vector2(0, 0), new Vector2(200, 46), "CONTINUE", UiKit.Good, pop.PauseNo);
        pop.btn_Dash_off = UiKit.Button(w, "btn_Dash_off", card.transform, new Vector2(0, -62), new Vector2(200, 44), "LEAVE TO LOBBY", UiKit.Bad, pop.PauseYes_Offline, 16f).gameObject;
        pop.btn_Dash_On = UiKit.Button(w, "btn_Dash_On", card.transform, new Vector2(0, -62), new Vector2(200, 44), "LEAVE MATCH", UiKit.Bad, pop.PauseYes_Online, 16f).gameObject;
        board.AddComponent<PauseButton>();
        UiKit.Hidden(board);
        pop.PuseBordPop = board;
    }

    void BuildStageScreen()
    {
        StageBackdrop = UiKit.Panel(w, "level_stage_screen_BG", canvas, Vector2.Zero, new Vector2(360, Top * 2), Color.Black.WithAlpha(0.6f), 0f, true).gameObject;
        UiKit.Hidden(StageBackdrop);
        var screen = UiKit.Panel(w, "level_stage_screen", canvas, new Vector2(0, 10), new Vector2(300, 360), UiKit.Cream, 26f, true);
        StageScreen = screen.gameObject;
        var c = screen.transform;
        var ribbon = UiKit.Panel(w, "Ribbon", c, new Vector2(0, 150), new Vector2(250, 56), UiKit.PanelBlue.WithAlpha(1f), 18f);
        UiKit.Label(w, "Caption", ribbon.transform, new Vector2(-30, 0), new Vector2(140, 40), "LEVEL", 24f, Color.White, Text.Align.Center, true, 2f);
        pop.Stage_no = UiKit.Label(w, "Stage_no", ribbon.transform, new Vector2(62, 0), new Vector2(70, 44), "1", 30f, UiKit.Gold, Text.Align.Center, true, 2.5f);
        var goal = UiKit.Label(w, "Goal", c, new Vector2(0, 100), new Vector2(260, 22), "Reach these totals in five arrows:", 13f, UiKit.Ink, Text.Align.Center, false);
        goal.shadowColor = Color.Clear;
        pop.score1 = StageRow(c, 58, 1);
        pop.score2 = StageRow(c, 14, 2);
        pop.score3 = StageRow(c, -30, 3);
        UiKit.Button(w, "PlayNextBtn", c, new Vector2(0, -100), new Vector2(200, 50), "PLAY", UiKit.Good, pop.PlayNextBtn, 22f);
        UiKit.Button(w, "StageClose", c, new Vector2(0, -152), new Vector2(140, 36), "CLOSE", UiKit.Bad, pop.stageScreenClose, 14f);
        UiKit.Hidden(StageScreen);
    }

    Text StageRow(Transform parent, float y, int stars)
    {
        var row = UiKit.Panel(w, "Row" + stars, parent, new Vector2(0, y), new Vector2(250, 38), Color.Hex("#FFFFFF"), 12f);
        for (int i = 0; i < 3; i++)
            UiKit.Picture(w, "Star" + i, row.transform, new Vector2(-100 + i * 24, 0), new Vector2(22, 22), i < stars ? "ui/star" : "ui/star_empty");
        var t = UiKit.Label(w, "score" + stars, row.transform, new Vector2(50, 0), new Vector2(130, 30), "0 Score", 18f, UiKit.Ink, Text.Align.Right, true);
        t.shadowColor = Color.Clear;
        return t;
    }

    void BuildFinalScreen()
    {
        var root = UiKit.Node(w, "final_screen", canvas, Vector2.Zero, new Vector2(360, Top * 2));
        UiKit.Panel(w, "Dim", root.transform, Vector2.Zero, new Vector2(360, Top * 2), Color.Hex("#0A1230E6"), 0f, true);
        UiKit.Picture(w, "Glow", root.transform, new Vector2(0, 90), new Vector2(320, 320), "ui/glow", UiKit.Gold.WithAlpha(0.8f));
        UiKit.Picture(w, "Star", root.transform, new Vector2(0, 90), new Vector2(150, 150), "ui/star");
        UiKit.Label(w, "Title", root.transform, new Vector2(0, -30), new Vector2(320, 50), "CHAMPION!", 40f, UiKit.Gold, Text.Align.Center, true, 3f);
        var body = UiKit.Label(w, "Body", root.transform, new Vector2(0, -90), new Vector2(300, 60),
            "You have finished all 30 levels of the career. New levels are coming soon!", 15f, UiKit.Cream, Text.Align.Center, false);
        body.wrap = true;
        var confetti = UiKit.Node(w, "Confetti", root.transform, new Vector2(0, Top), new Vector2(1, 1)).AddComponent<ParticleSystem>();
        confetti.loop = true;
        confetti.rate = 30f;
        confetti.maxParticles = 120;
        confetti.burstCount = 10;
        confetti.picture = "fx/confetti";
        confetti.direction = -Vector3.UnitY;
        confetti.spread = 0.6f;
        confetti.speedMin = 40f;
        confetti.speedMax = 120f;
        confetti.sizeMin = 8f;
        confetti.sizeMax = 13f;
        confetti.endSizeFactor = 1f;
        confetti.lifeMin = 3f;
        confetti.lifeMax = 4.5f;
        confetti.gravity = new Vector3(0, -30f, 0);
        confetti.drag = 0.3f;
        confetti.startColor = Color.Hex("#FFD43B");
        confetti.endColor = Color.Hex("#FF5E8A").WithAlpha(0.2f);
        root.transform.localScale = Vector3.Zero;
        FinalScreen = root;
    }
}
