using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Where things stand on the range. The placement tables give target positions along a tilted line;
/// each target set's line is turned so that line runs straight away from the shooter, level with the sight,
/// and its "30" placement stands about 25 units in front of the aiming eye.
/// </summary>
public static class RangeLayout
{
    /// <summary>
    /// The camera's position while aiming: on the line from the bow's rest sight to a point about half a metre below
    /// the centre of a target at "50", so the aim starts just under the gold whatever set stands there.
    /// </summary>
    public static readonly Vector3 SightEye = new(-0.272f, -0.372f, -0.75f);
    /// <summary>The camera's position between shots, showing the bow and the range.</summary>
    public static readonly Vector3 OverviewEye = new(-0.24f, -0.05f, -1.45f);
    /// <summary>The aiming lens is wide enough that a "30" target, aimed at, fits between the match header and the points line.</summary>
    public const float OverviewFov = 50f, AimFov = 19f;

    /// <summary>Where the centre of a target at the "30" placement stands.</summary>
    public static readonly Vector3 Target30 = new(-0.30f, -0.29f, 24.25f);
    public const float GroundY = -1.6f;

    /// <summary>Direction along which the placement tables move a target farther away.</summary>
    public static readonly Vector3 PlacementAxis = Vector3.Normalize(new Vector3(21.17f, 28.09f, 23.57f));

    /// <summary>Turns the placement axis onto +z while keeping "up" as close to up as it can.</summary>
    public static Quaternion LineRotation => Quaternion.Inverse(Transform.LookRotation(PlacementAxis, Vector3.UnitY));

    /// <summary>Origin of the line that carries mainTarget <paramref name="n"/>, so its "30" placement lands on <see cref="Target30"/>.</summary>
    public static Vector3 LineOrigin(int n) => Target30 - Vector3.Transform(Placements.StartPosition(n), LineRotation);

    /// <summary>Where the arrow template waits, just in front of the bow.</summary>
    public static readonly Vector3 ArrowSpawn = new(-0.275f, -0.36f, 0.35f);
}
