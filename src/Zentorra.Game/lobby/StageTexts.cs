using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

/// <summary>The totals a career level's stage screen shows for one, two and three stars.</summary>
public static class StageTexts
{
    public static (string one, string two, string three) For(int level)
    {
        var (one, two, three) = StarThresholds.For(level);
        // Level 16's middle line has always read without the space.
        return (one + " Score", two + (level == 16 ? "Score" : " Score"), three + " Score");
    }

    /// <summary>Where the stage screen's marker stands for a star count; other counts leave it.</summary>
    public static float? MarkerX(int stars) => stars switch
    {
        0 => -112f,
        1 => 52f,
        2 => 168.8f,
        3 => 280.7f,
        _ => null,
    };

    public const float MarkerY = 275f;

    /// <summary>Puts the marker over the stars saved for the level; a level with no saved entry leaves it.</summary>
    public static void PlaceMarker(RectTransform? marker, IEnumerable<GS.LevelInfo> levels, int level)
    {
        if (marker is null) return;
        foreach (var info in levels)
        {
            if (info.level != level || MarkerX(info.star) is not float x) continue;
            marker.anchoredPosition = new Vector2(x, MarkerY);
        }
    }
}
