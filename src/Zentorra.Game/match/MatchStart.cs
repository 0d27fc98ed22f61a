using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Sets the game state the way the lobby does before a robot match: the match flag on the lobby's record and match mode.</summary>
public static class MatchStart
{
    public static void Prepare(World w)
    {
        var gs = GS.Inst!;
        gs.Quick_play = false;
        gs.GameMode = true;
        gs.userinfo.arrow = 0;
        // The gameplay scene reads the match flag on the last lobby controller; a run that starts in play keeps one.
        if (Level.Inst is null)
        {
            var record = w.CreateObject("LobbyRecord");
            record.survivesLoads = true;
            record.SetActive(false);
            Level.Inst = record.AddComponent<Level>();
        }
        Level.Inst.openmultiplay = true;
        Level.Inst.coinValue = CoinWallet.Shown(w);
    }
}
