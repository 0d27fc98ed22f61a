using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The lobby's stage screen of a chosen level: the shared stage card on a dim cover.</summary>
public sealed class StageScreenBuilder(World w, Transform canvas, Level lobby)
{
    public RectTransform CloseButton = null!;

    public void Build()
    {
        var root = LobbyKit.Cover(w, "Stage_screen", canvas);
        var card = new StageCardBuilder(w);
        card.Build(root.transform, "Card", "StagePlay", lobby.Game_Play_Start, "LevelStageClose", lobby.close_stage_screen);
        CloseButton = card.CloseButton;
        lobby.Stage_no = card.StageNo;
        lobby.score1 = card.Score1;
        lobby.score2 = card.Score2;
        lobby.score3 = card.Score3;
        lobby.score_done_logo = card.Marker;
        lobby.stage_partical = card.Particles;
        UiKit.Hidden(root);
        lobby.Stage_screen = root;
    }
}
