using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting;

/// <summary>One shot: flies straight to its target point at the game's arrow speed and sticks there.</summary>
public sealed class Arrow : Component
{
    public static Arrow? Inst;

    public Transform trans = null!;
    public Transform main_arrow = null!;
    public GameObject joint = null!;
    public GameObject Rendr_obj = null!;
    public Vector3 target;
    public bool isShoot;
    public bool setCheckOut;
    /// <summary>Set when the arrow arrived; the physics step that did it.</summary>
    public float arrivedAt = -1f;

    public override void Awake() => Inst = this;

    // The body leaves the root when it sticks in the face, so destroying the root alone would leave it there.
    public override void OnDestroy()
    {
        if (main_arrow != null && main_arrow.gameObject.IsAlive && !main_arrow.IsChildOf(trans)) world.Destroy(main_arrow.gameObject);
        if (Inst == this) Inst = null;
    }

    public void Shoot()
    {
        Inst = this;
        ArcheryEventManager.SetCamera(CamTag.CAMAERROW);
        var rig = CollisionDemo.Inst?.Cam;
        rig?.SetBool("isRot", true);
        StartCoroutine(Zoom());
        isShoot = true;
        world.Service<GameEvents>()?.ArrowLaunched(new ArrowLaunch(GameController.Inst?.robotTurn ?? false, target));
    }

    IEnumerator Zoom()
    {
        yield return new WaitForSeconds(1f);
        var rig = CollisionDemo.Inst?.Cam;
        if (rig is null) yield break;
        rig.SetBool("zoom", true);
        rig.SetBool("isRot", false);
    }

    public override void FixedUpdate()
    {
        if (!isShoot) return;
        var gs = GS.Inst;
        float d = Vector3.Distance(trans.position, target);
        if (d > 1f)
        {
            main_arrow.LookAt(target);
            float speed = gs?.ArrowSpeed ?? 25;
            trans.position = Mathf.MoveTowards(trans.position, target, Time.deltaTime * speed);
            var marker = GameController.Inst?.Get_Obj_Pos;
            var bow = Bow.Inst;
            if (marker != null && bow != null && trans.position.Z > marker.position.Z && bow.arrowCamTarget.Parent != null
                && bow.arrowCamTarget.IsChildOf(trans))
                bow.arrowCamTarget.SetParent(null, true);
            return;
        }
        isShoot = false;
        trans.position = target;
        var active = TargetManager.Inst;
        if (active != null) main_arrow.SetParent(active.transform, true);
        Bow.Inst?.ResetArrowCamTarget();
        if (d < 2f && !setCheckOut)
        {
            setCheckOut = true;
            arrivedAt = Time.time;
            StartCoroutine(ReturnCamera());
            StartCoroutine(ZoomOff());
            if (gs != null) gs.ArrowSpeed = 25;
            var trail = joint.GetComponent<TrailRenderer>();
            if (trail != null) trail.enabled = false;
            GameController.Inst?.UpdateUI();
        }
    }

    IEnumerator ReturnCamera()
    {
        yield return new WaitForSeconds(1f);
        CheckoutCamera.Inst?.OnCheckOut();
    }

    IEnumerator ZoomOff()
    {
        yield return new WaitForSeconds(3f);
        CollisionDemo.Inst?.Cam.SetBool("zoom", false);
    }

    /// <summary>The quiver of an arrow stuck in the target, 0.1 s after the hit.</summary>
    public IEnumerator Arrow_up()
    {
        yield return new WaitForSeconds(0.1f);
        // The body was moved onto the target at arrival; the quiver lives on it.
        var clip = main_arrow.gameObject.GetComponent<LegacyAnimation>();
        if (clip != null)
        {
            clip.time = 0f;
            clip.enabled = true;
        }
    }
}
