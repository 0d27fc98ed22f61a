namespace Zentorra.Game;

public sealed partial class Level
{
    /// <summary>The 2 PLAYERS button: the card with the ways to play a friend.</summary>
    public void OpenTwoPlayers()
    {
        GS.Inst!.IsCanTouch = true;
        TwoPlayerCard.Inst?.Open();
    }

    /// <summary>A match with nothing staked: straight past the bet table to the range.</summary>
    public void StartFriendlyMatch()
    {
        var gs = GS.Inst!;
        gs.GameMode = true;
        gs.Quick_play = false;
        openmultiplay = true;
        WaitScreen_D.Show(true);
        StartCoroutine(Play_off_now());
    }

    /// <summary>A two-player match asked for from the command line: the lobby comes in at once and opens its card.</summary>
    public void RequestSameScreen()
    {
        QuickEntrance();
        TwoPlayerCard.Inst?.OpenSameScreen();
    }
}
