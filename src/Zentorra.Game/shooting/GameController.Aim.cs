using Zentorra.Engine;
using Zentorra.Game.Scenes.Gameplay;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting;

/// <summary>The shot's path and its deterministic solution: what the bow does and what the points are.</summary>
public sealed partial class GameController
{
    /// <summary>The floor of the aim window: lower for the far career targets.</summary>
    float AimFloor => !GS.Inst!.GameMode && DistTxt.text == "110" ? AimMinYFar : AimMinY;

    /// <summary>A new drag starts a new path from the rest mount.</summary>
    void BeginAim()
    {
        Shot.ShotPath.Clear();
        Shot.aimSolver.Reset(AimFloor);
    }

    /// <summary>The range as it stands: the sight's eye, the target in play and, at release, the wind's push.</summary>
    public ShotRange CurrentRange(bool withWind)
    {
        var eye = RangeLayout.SightEye;
        var centre = targetRing?.transform.position ?? System.Numerics.Vector3.Zero;
        var push = withWind ? WindTable.Push(wind, WindStrength) : System.Numerics.Vector2.Zero;
        return new ShotRange(eye.X, eye.Y, eye.Z, centre.X, centre.Y, centre.Z, push.X, push.Y, AimFloor);
    }
}
