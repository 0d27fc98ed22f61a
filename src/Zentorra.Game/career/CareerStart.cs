namespace Zentorra.Game;

/// <summary>Sets the game state the way the lobby does before a career or training level.</summary>
public static class CareerStart
{
    public static void Prepare(GS gs, int level)
    {
        gs.LoadLevelMap();
        gs.Leveld = level;
        gs.Quick_play = true;
        gs.GameMode = false;
        gs.userinfo.arrow = 0;
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
    }

    /// <summary>The highest unlocked career level, from the saved progress.</summary>
    public static int HighestUnlocked(GS gs)
    {
        int best = 1;
        foreach (var l in gs.AllLevelInfo)
            if (l.active && l.level > best) best = l.level;
        return best;
    }
}
