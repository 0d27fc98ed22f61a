namespace Zentorra.Game;

/// <summary>The waiting cover's tips: the wind is only spoken of where the next shots meet it.</summary>
public static class WaitTips
{
    public const string Match = "Tip: set 1 is shot without wind; from set 2, aim against the wind arrow.";
    public const string Calm = "Tip: press, drag the sight onto the gold, then let go to shoot.";
    public const string Wind = "Tip: watch the wind arrow and aim against it.";

    public static string ForLevel(int level) => LevelCatalogue.For(level)?.HasWind == true ? Wind : Calm;
}
