/*
 * Shoot replaces the previous arrow with a copy of the prefab, launches it and hangs the camera
 * target on it. When the arrow arrives it calls ResetArrowCamTarget, which detaches the camera
 * target and, 3 seconds later, puts it back at the pose saved in Awake and shows the nocked arrow
 * again.
 */
using System.Collections;
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>Turns a target point into a flying arrow; keeps only the newest arrow in the scene.</summary>
public sealed class Bow : Component
{
    public static Bow? Inst;

    public GameObject arrowPrefb = null!;
    public Transform arrowCamTarget = null!;
    public List<Arrow> arrows = new();
    public Vector3 acDefPos, acDefRot;
    /// <summary>The arrow shown on the string while aiming; hidden while an arrow flies.</summary>
    public GameObject? nockedArrow;
    Routine? resetRoutine;

    public override void Awake()
    {
        Inst = this;
        acDefPos = arrowCamTarget.position;
        acDefRot = arrowCamTarget.eulerAngles;
    }

    public override void Start()
    {
        arrows = new List<Arrow>();
        ResetArrowCamTarget();
    }

    public void Shoot(Vector3 target)
    {
        if (arrows.Count > 0)
        {
            var old = arrows[0];
            arrows.RemoveAt(0);
            if (old.gameObject.IsAlive) world.Destroy(old.gameObject);
        }
        var t = arrowPrefb.transform;
        var copy = world.Instantiate(arrowPrefb, t.position, t.rotation, t.Parent);
        copy.SetActive(true);
        var arrow = copy.GetComponent<Arrow>()!;
        // Must be set before the launch, because Arrow.Shoot passes the target on in its
        // ArrowLaunched event.
        arrow.target = target;
        arrow.Shoot();
        arrows.Add(arrow);
        arrowCamTarget.SetParent(arrow.trans, true);
        if (nockedArrow != null) nockedArrow.SetActive(false);
    }

    public void ResetArrowCamTarget()
    {
        arrowCamTarget.SetParent(null, true);
        // Stopping the earlier countdown leaves one restore pending: resets at 0 s and 2 s restore
        // once, at 5 s.
        resetRoutine?.Stop();
        resetRoutine = StartCoroutine(RestoreCamTarget());
    }

    IEnumerator RestoreCamTarget()
    {
        yield return new WaitForSeconds(3f);
        arrowCamTarget.position = acDefPos;
        arrowCamTarget.eulerAngles = acDefRot;
        if (nockedArrow != null) nockedArrow.SetActive(true);
    }
}
