namespace Zentorra.Game.Shooting;

public sealed partial class GameController
{
    /// <summary>Where the player is in a shot.</summary>
    public enum ControlState
    {
        Ideal = 0,
        Active = 1,
        Focus = 2,
        Aim = 3,
        Shoot = 4,
    }
}
