using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>
/// The two sceneries of the range. Each keeps the shooting lane clear (nothing above the grass within
/// <see cref="CorridorHalfWidth"/> of the lane between <see cref="CorridorStartZ"/> and <see cref="CorridorEndZ"/>)
/// and carries a <see cref="StadiumLook"/> that sets the light when the stadium is switched on.
/// </summary>
public static class StadiumArt
{
    public const float LaneX = -0.3f;
    public const float GroundY = -1.6f;
    public const float CorridorHalfWidth = 7f;
    public const float CorridorStartZ = -3f;
    public const float CorridorEndZ = 95f;

    /// <summary>The sunny outdoor field.</summary>
    public static GameObject BuildStadium1(World w, Transform parent) => SunnyField.Build(w, parent);

    /// <summary>The evening arena under floodlights.</summary>
    public static GameObject BuildStadium2(World w, Transform parent) => EveningArena.Build(w, parent);
}
