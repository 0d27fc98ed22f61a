using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Career;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

public sealed partial class GameController
{
    /// <summary>Target sways and slides; the first twelve are frozen during a flight.</summary>
    public List<Animator> Target_Anim = new();

    public void Target_anim_Stop()
    {
        // The second bound allows for a list shorter than twelve.
        for (int i = 0; i < 12 && i < Target_Anim.Count; i++) Target_Anim[i].speed = 0f;
    }

    public void Target_anim_Start()
    {
        for (int i = 0; i < 12 && i < Target_Anim.Count; i++) Target_Anim[i].speed = 1f;
    }

    public void Tar1_Move(int Posi) => StartCoroutine(MoveStep(1, Posi));
    public void Tar2_Move(int Posi) => StartCoroutine(MoveStep(2, Posi));
    public void Tar3_Move(int Posi) => StartCoroutine(MoveStep(3, Posi));
    public void Tar4_Move(int Posi) => StartCoroutine(MoveStep(4, Posi));
    public void Tar5_Move(int Posi) => StartCoroutine(MoveStep(5, Posi));
    public void Tar6_Move(int Posi) => StartCoroutine(MoveStep(6, Posi));
    public void Tar7_Move(int Posi) => StartCoroutine(MoveStep(7, Posi));

    /// <summary>Three seconds after it starts, a step shows its distance, stores its placement, moves the target and sets the camera speed.</summary>
    IEnumerator MoveStep(int routine, int posi)
    {
        yield return new WaitForSeconds(3f);
        // A missing step keeps the old label and start. Level 22 opens with routine 5, step 1,
        // which has no entry, so target 5 gets the stored position again and the speed becomes
        // 0.5.
        if (Placements.TryStep(routine, posi, out var e))
        {
            DistTxt.text = e.Label;
            start = e.Position;
        }
        int target = Placements.StepTarget(routine);
        if (target != 0 && MainTarget(target) is { } t) t.localPosition = start;
        // The two speed tables differ only at 5 and 6: step 5 gives 0.25 for routine 1 and 0.22
        // for the others.
        if (routine == 1) set_Anim_time(posi);
        else set_Anim_Mul_Tar(posi);
    }

    public void set_Anim_time(int mp)
    {
        // Outside 1 to 6 the table gives null and the speed stays.
        if (CamRoot != null && Placements.CameraSpeed(true, mp) is float s) CamRoot.speed = s;
    }

    public void set_Anim_Mul_Tar(int nom)
    {
        if (CamRoot != null && Placements.CameraSpeed(false, nom) is float s) CamRoot.speed = s;
    }
}
