using Zentorra.Game.Lobby;
using Zentorra.Game.State;

namespace Zentorra.Game.Career;

/// <summary>Sets the game state the way the lobby does before a career or training level.</summary>
public static class CareerStart
{
    public static void Prepare(GS gs, int level)
    {
        LevelMapStore.Load(gs);
        gs.Leveld = level;
        gs.Quick_play = true;
        gs.GameMode = false;
        gs.userinfo.arrow = 0;
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
    }

    /// <summary>
    /// A start at a level from the command line: that level and every one below it open, as if the player had come
    /// that far, and saved, so the map stays one the game itself would write (a win there opens only the next).
    /// </summary>
    public static void OpenUpTo(GS gs, int level)
    {
        bool changed = false;
        foreach (var l in gs.AllLevelInfo)
        {
            if (l.level > level || l.active) continue;
            l.active = true;
            changed = true;
        }
        if (changed) gs.StoreLevelDataGameCompleted();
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
