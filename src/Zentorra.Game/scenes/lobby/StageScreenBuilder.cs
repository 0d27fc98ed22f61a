using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The lobby's stage screen of a chosen level: the shared stage card on a dim cover that is whole while the card opens.</summary>
public sealed class StageScreenBuilder(World w, Transform canvas, Level lobby)
{
    public RectTransform CloseButton = null!;

    public void Build()
    {
        // The dim layer stands apart from the card so it covers the whole screen from the first frame of the opening.
        var dim = LobbyKit.Cover(w, "Stage_dim", canvas);
        var root = LobbyKit.Cover(w, "Stage_screen", canvas, Color.Clear);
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
        UiKit.Hidden(dim);
        dim.AddComponent<BackdropFollower>().popup = root.transform;
        lobby.Stage_screen = root;
    }
}
