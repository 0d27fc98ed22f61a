/*
 * Builds three menu layers on the gameplay canvas: the pause board, the stage card for the next
 * level and the career end screen. Build runs once per scene and makes them in that order. Clicks
 * go to handlers on the shared PlayTimPop, and the objects it later has to show, hide or fill in
 * are written back to its fields. The end screen is delegated to ChampionScreenBuilder and exposed
 * through this builder's own fields.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Settings;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The pause board, the in-play stage screen for the next level, and the career end screen.</summary>
public sealed class MenuBuilder(World w, Transform canvas, PlayTimPop pop)
{
    /// <summary>
    /// These stay null until Build has run, although their types say otherwise.
    /// </summary>
    public GameObject StageScreen = null!, StageBackdrop = null!, FinalScreen = null!;
    public ChampionScreenBuilder Champion = null!;

    float Top => w.Screen.CanvasHeight * 0.5f;

    public void Build()
    {
        BuildPauseBoard();
        BuildStageScreen();
        var champion = new ChampionScreenBuilder(w, canvas);
        champion.Build();
        // Screen is read after champion.Build, and FinalScreen keeps the reference it finds at
        // that moment.
        FinalScreen = champion.Screen;
        Champion = champion;
    }

    void BuildPauseBoard()
    {
        var dialog = new DialogBuilder(w, canvas, "PuseBordPop");
        var board = dialog.Root;
        var card = UiKit.Panel(w, "Card", board.transform, new Vector2(0, -14), new Vector2(280, 310), UiKit.Cream, 24f, true);
        UiKit.Label(w, "Title", card.transform, new Vector2(0, 116), new Vector2(240, 40), "PAUSED", 30f, UiKit.Accent, Text.Align.Center, true, 2f);
        var note = UiKit.Label(w, "Note", card.transform, new Vector2(0, 70), new Vector2(244, 44), PlayTimPop.CareerPauseNote, 12f, UiKit.Ink, Text.Align.Center, false);
        note.wrap = true;
        note.shadowColor = Color.Clear;
        pop.PauseNote = note;
        UiKit.Button(w, "PauseSettings", card.transform, new Vector2(0, 24), new Vector2(200, 40), "SETTINGS", LobbyKit.Sky, () => SettingsScreen.Inst?.Open(), 16f);
        dialog.WayOut(UiKit.Button(w, "PauseNo", card.transform, new Vector2(0, -30), new Vector2(200, 46), "CONTINUE", UiKit.Good, pop.PauseNo));
        // Both leave buttons sit at the same spot, one for the offline handler and one for the
        // online one, so the board needs one of them switched off while it is shown.
        pop.btn_Dash_off = UiKit.Button(w, "btn_Dash_off", card.transform, new Vector2(0, -92), new Vector2(200, 44), "LEAVE TO LOBBY", UiKit.Bad, pop.PauseYes_Offline, 16f).gameObject;
        pop.btn_Dash_On = UiKit.Button(w, "btn_Dash_On", card.transform, new Vector2(0, -92), new Vector2(200, 44), "LEAVE MATCH", UiKit.Bad, pop.PauseYes_Online, 16f).gameObject;
        board.AddComponent<PauseButton>();
        dialog.Finish();
        pop.PuseBordPop = board;
    }

    /// <summary>The next level's stage card: the lobby's own card, a pop-up over the result panel.</summary>
    void BuildStageScreen()
    {
        var dialog = new DialogBuilder(w, canvas, "level_stage_screen_BG");
        StageBackdrop = dialog.Root;
        var card = new StageCardBuilder(w);
        StageScreen = card.Build(StageBackdrop.transform, "level_stage_screen", "PlayNextBtn", pop.PlayNextBtn, "StageClose", pop.stageScreenClose).gameObject;
        // The card's buttons and labels are read from here on because card.Build above has to
        // create them first.
        dialog.WayOut(card.CloseButton.gameObject.GetComponent<Button>()!).Safe(card.Play).Finish();
        pop.Stage_no = card.StageNo;
        pop.score1 = card.Score1;
        pop.score2 = card.Score2;
        pop.score3 = card.Score3;
        pop.score_done_logo = card.Marker;
        pop.stage_partical = card.Particles;
        // The card is hidden separately from the backdrop that holds it, so the two are handled as
        // separate objects.
        UiKit.Hidden(StageScreen);
    }
}
