using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Career;

/// <summary>The distance steps of a career level: a target steps back three seconds after the step starts.</summary>
public sealed class DistanceMoves
{
    readonly GameController gc;
    readonly CareerLevelState s;
    readonly CareerLevel m;

    public DistanceMoves(CareerLevel career)
    {
        m = career;
        gc = career.Controller;
        s = career.State;
    }

    public void Tar1_Move(int Posi) => gc.StartCoroutine(MoveStep(1, Posi));
    public void Tar2_Move(int Posi) => gc.StartCoroutine(MoveStep(2, Posi));
    public void Tar3_Move(int Posi) => gc.StartCoroutine(MoveStep(3, Posi));
    public void Tar4_Move(int Posi) => gc.StartCoroutine(MoveStep(4, Posi));
    public void Tar5_Move(int Posi) => gc.StartCoroutine(MoveStep(5, Posi));
    public void Tar6_Move(int Posi) => gc.StartCoroutine(MoveStep(6, Posi));
    public void Tar7_Move(int Posi) => gc.StartCoroutine(MoveStep(7, Posi));

    /// <summary>Three seconds after it starts, a step shows its distance, stores its placement, moves the target and sets the camera speed.</summary>
    IEnumerator MoveStep(int routine, int posi)
    {
        yield return new WaitForSeconds(3f);
        if (Placements.TryStep(routine, posi, out var e))
        {
            gc.DistTxt.text = e.Label;
            gc.start = e.Position;
        }
        int target = Placements.StepTarget(routine);
        if (target != 0 && gc.MainTarget(target) is { } t) t.localPosition = gc.start;
        if (routine == 1) set_Anim_time(posi);
        else set_Anim_Mul_Tar(posi);
    }

    public void set_Anim_time(int mp)
    {
        if (gc.CamRoot != null && Placements.CameraSpeed(true, mp) is float s) gc.CamRoot.speed = s;
    }

    public void set_Anim_Mul_Tar(int nom)
    {
        if (gc.CamRoot != null && Placements.CameraSpeed(false, nom) is float s) gc.CamRoot.speed = s;
    }
}
