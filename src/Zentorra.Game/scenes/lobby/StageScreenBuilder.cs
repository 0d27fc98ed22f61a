using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The lobby's stage screen of a chosen level: the shared stage card as a pop-up, PLAY its safe choice and the corner close its way out.</summary>
public sealed class StageScreenBuilder(World w, Transform canvas, Level lobby)
{
    public RectTransform CloseButton = null!;

    public void Build()
    {
        var dialog = new DialogBuilder(w, canvas, "Stage_screen");
        var root = dialog.Root;
        var card = new StageCardBuilder(w);
        card.Build(root.transform, "Card", "StagePlay", lobby.Game_Play_Start, "LevelStageClose", lobby.close_stage_screen);
        CloseButton = card.CloseButton;
        lobby.Stage_no = card.StageNo;
        lobby.score1 = card.Score1;
        lobby.score2 = card.Score2;
        lobby.score3 = card.Score3;
        lobby.score_done_logo = card.Marker;
        lobby.stage_partical = card.Particles;
        dialog.WayOut(card.CloseButton.gameObject.GetComponent<Button>()!).Safe(card.Play);
        lobby.Stage_screen = dialog.Finish();
    }
}
