using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Fills a match screen's two sides: the drawn opponent's name and portrait, and the player's saved name.</summary>
public static class MatchNames
{
    public static void Fill(SettingsStore store, Text? playerName, Text? rivalName, Image? rivalPortrait)
    {
        var rival = GS.Inst!.openentinfo;
        if (rivalName != null) rivalName.text = rival.Name;
        if (rivalPortrait != null) rivalPortrait.sprite = BetScript.Portrait(rival.DP_ID);
        if (playerName != null) playerName.text = UiProfile.ShownName(store);
    }
}
