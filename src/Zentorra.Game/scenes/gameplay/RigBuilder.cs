/*
 * Assembles the shooter's objects in dependency order and exposes them through public fields,
 * which are only usable after Build. The bow rig carries the model and the sight cross; the main
 * camera sits under a drift root and an aim rig, and the arrow camera under an orbit rig on its
 * own target. Positions and lens angles come from RangeLayout, and movement comes from the Motions
 * handed to each animator. The inactive arrow template is built near the end, because the Bow
 * component takes it as its source.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>Builds the shooter's side: the bow rig with its sight, the main and arrow cameras, the aim point and the arrow template.</summary>
public sealed class RigBuilder(World w)
{
    public Transform BowMove = null!, AimCross = null!, MainCam = null!, AimPoint = null!, ArrowCamTarget = null!;
    public Animator AimAnimator = null!, CamRoot = null!, ArrowRig = null!, Zoom = null!;
    public GameObject ArrowTemplate = null!;
    /// <summary>
    /// Null when the bow model has no child called "NockedArrow"; the Bow component then receives
    /// null as well.
    /// </summary>
    public GameObject? NockedArrow;
    public Bow Bow = null!;
    public Camera MainCamera = null!, ArrowCamera = null!;

    public void Build()
    {
        // Bow rig: the rig, its clamped point and its rest mount are one transform; the sight cross rides on it.
        var rig = w.CreateObject("BowMove");
        BowMove = rig.transform;
        BowMove.position = GameController.RestPosition;
        AimCross = w.CreateObject("aimCross", BowMove).transform;
        // This adds the MeshRenderer that ReticleVisibility is given further down, so it has to
        // run before that lookup.
        BuildReticle(AimCross);
        var bowModel = w.CreateObject("BowModel", BowMove).transform;
        bowModel.localPosition = new Vector3(-0.085f, -0.075f, 0.07f);
        var bowRoot = BowArt.Build(w, bowModel);
        NockedArrow = bowRoot.transform.FindDeep("NockedArrow")?.gameObject;

        // Main camera: an idle drift root, the aim rig that the "isAim" motion moves, and the camera itself.
        var camRootObj = w.CreateObject("CamRoot");
        CamRoot = camRootObj.AddComponent<Animator>();
        var aimRig = w.CreateObject("CameraRig", camRootObj.transform);
        // The aim rig begins at the overview position with the overview lens, the same values
        // passed to AimCamera as its starting pose, so there is no jump when the motion takes
        // over.
        aimRig.transform.localPosition = RangeLayout.OverviewEye;
        AimAnimator = aimRig.AddComponent<Animator>();
        AimAnimator.blendSeconds = 0.3f;
        // The object's name is the enum member's own text, so renaming the member also renames the
        // camera object.
        var main = w.CreateObject(CamTag.CAMMAIN.ToString(), aimRig.transform);
        MainCam = main.transform;
        MainCamera = main.AddComponent<Camera>();
        MainCamera.fieldOfView = RangeLayout.OverviewFov;
        MainCamera.depth = 0;
        main.AddComponent<CameraSetter>();
        AimAnimator.motion = Motions.AimCamera(aimRig.transform, MainCamera, RangeLayout.OverviewEye, RangeLayout.SightEye, RangeLayout.OverviewFov, RangeLayout.AimFov);
        // The drift moves the parent and the aim motion moves the child, so the two add up instead
        // of overwriting each other. It also takes AimAnimator, which must therefore exist first.
        CamRoot.motion = Motions.IdleDrift(camRootObj.transform, AimAnimator);

        AimPoint = w.CreateObject("aimTargetPoint").transform;
        AimPoint.position = RangeLayout.Target30;

        // Arrow camera: rides on the flying arrow through its camera target.
        var camTarget = w.CreateObject("ArrowCamTarget");
        ArrowCamTarget = camTarget.transform;
        // The camera target and the arrow template both start at ArrowSpawn, so the arrow camera's
        // rig begins where the arrow does.
        ArrowCamTarget.position = RangeLayout.ArrowSpawn;
        var orbit = w.CreateObject("ArrowCamRig", ArrowCamTarget);
        ArrowRig = orbit.AddComponent<Animator>();
        ArrowRig.blendSeconds = 0.6f;
        orbit.AddComponent<CollisionDemo>().Cam = ArrowRig;
        var arrowCamObj = w.CreateObject(CamTag.CAMAERROW.ToString(), orbit.transform);
        ArrowCamera = arrowCamObj.AddComponent<Camera>();
        ArrowCamera.depth = 1;
        ArrowCamera.fieldOfView = 44f;
        // Off at the start, so the view begins on the main camera; the arrow camera must be
        // enabled to be used.
        ArrowCamera.enabled = false;
        arrowCamObj.AddComponent<CameraSetter>();
        ArrowRig.motion = Motions.ArrowCamera(orbit.transform, arrowCamObj.transform, ArrowCamera);
        // Made after the rig's animator, so the hit zoom starts from where the rig has put the camera this frame.
        Zoom = arrowCamObj.AddComponent<Animator>();
        Zoom.motion = Motions.HitZoom(arrowCamObj.transform, ArrowCamera);
        w.CreateObject("CheckoutCamera").AddComponent<CheckoutCamera>();

        ArrowTemplate = BuildArrowTemplate();
        var sight = rig.AddComponent<ReticleVisibility>();
        sight.reticle = AimCross.gameObject.GetComponent<MeshRenderer>();
        sight.aim = AimAnimator;
        // The cross needs both conditions: an "isAim" weight above 0.6 and this camera enabled.
        // Switching the main camera off therefore hides the cross even while the aim is held.
        sight.view = MainCamera;

        var bowObj = w.CreateObject("Bow");
        Bow = bowObj.AddComponent<Bow>();
        Bow.arrowPrefb = ArrowTemplate;
        Bow.arrowCamTarget = ArrowCamTarget;
        Bow.nockedArrow = NockedArrow;
    }

    void BuildReticle(Transform cross)
    {
        var mesh = ReticleMesh.Build();
        var r = cross.gameObject.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.unlit = true;
        r.transparent = true;
        // The slight see-through of 0.9 alpha goes with the transparent flag above; unlit keeps
        // scene light from changing the cross.
        r.color = new Color(1f, 1f, 1f, 0.9f);
    }

    GameObject BuildArrowTemplate()
    {
        var root = w.CreateObject("ArrowTemplate");
        root.tag = "Arrow";
        root.transform.position = RangeLayout.ArrowSpawn;
        var parts = ArrowArt.Build(w, root.transform);
        var trail = parts.joint.AddComponent<TrailRenderer>();
        trail.time = 0.4f;
        // The trail narrows from 0.035 to nothing and fades to zero alpha over its 0.4 seconds, so
        // its end has no visible edge.
        trail.startWidth = 0.035f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 1f, 1f, 0.7f);
        trail.endColor = new Color(0.8f, 0.9f, 1f, 0f);
        var quiver = parts.body.gameObject.AddComponent<LegacyAnimation>();
        quiver.clip = Motions.Quiver;
        // The quiver clip is attached but switched off, so a copy of the arrow flies still until
        // something enables it.
        quiver.enabled = false;
        root.AddComponent<Rigidbody>();
        var hitBox = root.AddComponent<SphereCollider>();
        hitBox.radius = 0.08f;
        // As a trigger, the small sphere reports contact without pushing the arrow or the thing it
        // touches.
        hitBox.isTrigger = true;
        var arrow = root.AddComponent<Arrow>();
        arrow.trans = root.transform;
        arrow.main_arrow = parts.body;
        arrow.joint = parts.joint;
        arrow.Rendr_obj = parts.render;
        // The template itself never flies: copies do.
        root.SetActive(false);
        return root;
    }
}
