using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Scenes.Gameplay;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Scenes.Match;

/// <summary>The match's screens in the gameplay scene: the header's names, the career name tag, the prize screen and the bet-again path.</summary>
public static class MatchScreensBuilder
{
    public static void Build(World w, Transform canvas, PlayTimPop pop, GameController gc, HudBuilder hud)
    {
        new MatchHeaderBuilder(hud.MatchHeader.transform).Build();
        CareerNameTag(w, hud.CareerHeader.transform);
        new PrizeScreenBuilder(w, canvas, pop).Build();
        new BetAgainBuilder(w, canvas, pop).Build(gc);
    }

    /// <summary>The player's name under the career header's stars.</summary>
    static void CareerNameTag(World w, Transform careerHeader)
    {
        float top = w.Screen.CanvasHeight * 0.5f;
        var tag = UiKit.Node(w, "Offline_play_header", careerHeader, new Vector2(0, top - 100), new Vector2(150, 22));
        var name = UiKit.Label(w, "TxtName", tag.transform, Vector2.Zero, new Vector2(150, 22), "", 14f, UiKit.Cream, Text.Align.Center, true, 1.5f);
        var component = tag.AddComponent<Offline_play_header>();
        component.TxtName = name;
        component.offline_pic = name.gameObject;
    }
}
