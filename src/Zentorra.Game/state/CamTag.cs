namespace Zentorra.Game.State;

/// <summary>The named camera views; camera objects carry these names.</summary>
public enum CamTag
{
    CAMMAIN = 0,
    CAMAERROW = 1,
    CHECKOUT = 2,
    NONE = 3,
}
