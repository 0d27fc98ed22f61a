namespace Zentorra.Game.Versus;

/// <summary>Who shoots the match's second arrows.</summary>
public enum OpponentKind
{
    /// <summary>The computer archer, drawn at the bet table.</summary>
    Robot,
    /// <summary>A second player at the same screen, on the same input.</summary>
    SameScreen,
    /// <summary>A player on another machine, whose shots arrive as drag paths.</summary>
    Network,
}
