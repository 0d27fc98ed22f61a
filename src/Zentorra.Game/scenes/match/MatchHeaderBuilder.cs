using Zentorra.Engine;
using Zentorra.Game.Match;

namespace Zentorra.Game.Scenes.Match;

/// <summary>
/// Makes the match scoreboard the match header: its player and rival cards show the saved name and the drawn
/// opponent's name and portrait once the scene starts.
/// </summary>
public sealed class MatchHeaderBuilder(Transform matchScreen)
{
    public PlayHeaderLoder? Header;

    public void Build()
    {
        var board = matchScreen.Find("Scoreboard");
        if (board is null) return;
        Header = board.gameObject.AddComponent<PlayHeaderLoder>();
        Header.Name3 = board.Find("UCard")?.Find("Name")?.gameObject.GetComponent<Text>();
        Header.Name4 = board.Find("OCard")?.Find("Name")?.gameObject.GetComponent<Text>();
        Header.BProfilePic4 = board.Find("OCard")?.Find("Frame")?.Find("Portrait")?.gameObject.GetComponent<Image>();
    }
}
