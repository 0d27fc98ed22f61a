using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The robot match's part of "StartLevelOffline": the opponent archer and markers, the match play screen, the set pop-up and the set screen.</summary>
public static class MatchSceneBuilder
{
    public static void Build(World w, Transform canvas, GameController gc, RangeBuilder range, RigBuilder rig, HudBuilder hud, PlayTimPop pop)
    {
        // A match is left through the pause board, where leaving is counted; the career's quick exit stays out of it.
        if (MatchTurns.MatchRunning) gc.ExitBtn?.SetActive(false);
        new MatchRangeBuilder(w, range).Build(gc);
        gc.Bow_Set = rig.BowMove;
        new MatchHudBuilder(w, canvas, hud).Build(gc);
        var rival = GS.Inst?.openentinfo.Name ?? "";
        new SetPopupBuilder(w, canvas).Build(gc, pop, rival.Length > 0 ? rival : "Rival");
        new SetScreenBuilder(w, canvas).Build(gc);
        hud.MatchHeader.AddComponent<PlayingPop>();
        hud.MatchHeader.name = "Playing";
        ControllerMatch.Of(gc);
    }
}
