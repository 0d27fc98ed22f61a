using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Career;

/// <summary>What one career level remembers while it is played: its number, its stars, its step flags and its result panel.</summary>
public sealed class CareerLevelState
{
    public int Curr_level;
    /// <summary>The points the level's total is shown against.</summary>
    public int Tot_point;
    public int ArrowStarCount;
    /// <summary>The level step's one-time steps: the first run's and the one after three arrows.</summary>
    public bool flag1 = true, flag2 = true;
    /// <summary>Set once the level step has decided the level, so the decision is reported once.</summary>
    public bool levelDecided;

    // The result panel as it was before a screen of its own covered it.
    public readonly List<ParticleSystem> resultEffects = new();
    public Vector3 resultPanelScale = Vector3.One;
}
