/*
 * Lays out the range in three layers: stadium roots, thirteen target lines with a carrier each,
 * and thirteen target sets hung on those carriers. Costly scenery and boards are left to
 * LazyContent callbacks, so Build mostly creates empty holders and fills the public lists that
 * other builders and the game read. Set 1 is the exception: its mover, scoring component and ring
 * highlights exist at once. Last come the follower root and the trigger volumes placed around the
 * target.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Career;
using Zentorra.Game.Art.Kit;
using Zentorra.Game.Career;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>Builds the range's 3D content: stadiums, target lines, target sets and the follower of the level's target.</summary>
public sealed class RangeBuilder(World w)
{
    /// <summary>
    /// The two lists count from zero, so TargetSets[0] is set 1, while Holders and MainTargets are
    /// indexed by the number itself and leave slot 0 null.
    /// </summary>
    public readonly List<GameObject> Stadiums = new();
    public readonly List<GameObject> TargetSets = new();
    public readonly Transform?[] Holders = new Transform?[14];
    public readonly Transform?[] MainTargets = new Transform?[14];
    /// <summary>
    /// Ring p is stored at index p - 1, in the order the loop in BuildSet adds them.
    /// </summary>
    public readonly List<GameObject> RingHighlights = new();
    public GameObject? CentreBlink;
    public Transform MainRoot = null!, SetChild = null!, GetObjPos = null!;
    /// <summary>
    /// Filled by BuildCareerSet as later sets are built, so it is still empty for sets that have
    /// not been shown.
    /// </summary>
    public readonly List<Animator> TargetAnimators = new();

    /// <summary>
    /// Taking the number as a parameter gives each callback its own copy. A lambda written inside
    /// the for loop would share the loop variable and see its final value.
    /// </summary>
    Action<Transform> StadiumBuilder(int stadium) => parent =>
    {
        var root = StadiumArt.Build(w, parent, stadium);
        root.name = "Scenery" + stadium;
    };

    /// <summary>
    /// Runs as a LazyContent callback. The mover gets the same scoring component and sight plane as
    /// the one of set 1.
    /// </summary>
    void BuildCareerSet(Transform holder, int set)
    {
        var parts = TargetSetArt.Build(w, holder, set);
        parts.Mover.gameObject.AddComponent<TargetManager>();
        AddSightCatcher(parts.Mover);
        TargetAnimators.AddRange(parts.Animators);
    }

    /// <summary>A wide invisible plane in the face's plane catches the sight ray around the target, out to the farthest distance.</summary>
    void AddSightCatcher(Transform mover)
    {
        // As a child of the mover the plane follows the face when it sways, reaching 40 units to
        // each side of it.
        var catcher = w.CreateObject("SightCatcher", mover);
        catcher.AddComponent<BoxCollider>().Configure(false, new Vector3(80f, 80f, 0.02f));
    }

    /// <summary>Which mainTarget carries each target set (several sets may share one).</summary>
    static int CarrierOf(int set) => set switch
    {
        1 => 1,
        >= 2 and <= 6 => set,
        7 or 8 => 6,
        9 => 9,
        10 => 10,
        11 => 11,
        12 => 5,
        _ => 13,
    };

    public void Build()
    {
        var stadiumRoot = w.CreateObject("Stadiums").transform;
        for (int i = 1; i <= 5; i++)
        {
            var stadium = w.CreateObject("Stadium" + i, stadiumRoot);
            stadium.SetActive(false);
            var content = stadium.AddComponent<LazyContent>();
            content.build = StadiumBuilder(i);
            content.sceneryOnly = true;
            Stadiums.Add(stadium);
        }

        var lines = w.CreateObject("TargetLines").transform;
        var lineRotation = RangeLayout.LineRotation;
        // The carriers must exist before the sets are built, since the next loop looks them up in
        // MainTargets.
        for (int n = 1; n <= 13; n++)
        {
            var line = w.CreateObject("Line" + n, lines).transform;
            line.localPosition = RangeLayout.LineOrigin(n);
            line.localRotation = lineRotation;
            var carrier = w.CreateObject(n == 1 ? "mainTarget" : "mainTarget" + n, line).transform;
            carrier.localPosition = Placements.StartPosition(n);
            MainTargets[n] = carrier;
        }
        for (int set = 1; set <= 13; set++)
        {
            // The inverse rotation cancels the turn of the line, so the set stands square to the
            // world while its carrier still moves along the line. Sets 6, 7 and 8 all hang on
            // carrier 6, and sets 5 and 12 on carrier 5.
            var s = BuildSet(set, MainTargets[CarrierOf(set)]!, Quaternion.Inverse(lineRotation));
            // Only set 1 stands at the start; the level picks its own, which then builds its boards.
            if (set != 1) s.SetActive(false);
            TargetSets.Add(s);
        }

        MainRoot = w.CreateObject("Main_Root").transform;
        SetChild = w.CreateObject("SetChild", MainRoot).transform;
        SetChild.position = RangeLayout.Target30;
        GetObjPos = w.CreateObject("Get_Obj_Pos", SetChild).transform;
        GetObjPos.localPosition = new Vector3(0, 0, -6.5f);
        // The two volumes lie 6 units before and 6 units behind SetChild along z, and both move
        // with it.
        var camRot = w.CreateObject("CollidCamRot", SetChild);
        camRot.transform.localPosition = new Vector3(0, 0, -6f);
        camRot.AddComponent<BoxCollider>().Configure(true, new Vector3(14f, 14f, 0.2f));
        camRot.AddComponent<CollidCamRot>();
        var kill = w.CreateObject("DestroyeArrow", SetChild);
        kill.transform.localPosition = new Vector3(0, 0, 6f);
        kill.AddComponent<BoxCollider>().Configure(true, new Vector3(40f, 20f, 1f));
        kill.AddComponent<DestroyeArrow>();
    }

    GameObject BuildSet(int set, Transform carrier, Quaternion upright)
    {
        var root = w.CreateObject("TargetSet" + set, carrier);
        root.transform.localRotation = upright;
        var holder = w.CreateObject("Target" + set, root.transform).transform;
        Holders[set] = holder;
        if (set != 1)
        {
            // The career's later sets build their boards, props and motions when a level first shows them.
            holder.gameObject.AddComponent<LazyContent>().build = h => BuildCareerSet(h, set);
            return root;
        }
        // The mover carries the main face: sways and slides move it, scoring and stuck arrows follow it.
        var mover = w.CreateObject("Mover", holder).transform;
        // Added at once and not in the lazy part, because MatchRangeBuilder looks up this
        // component in set 1 while the scene is being built.
        mover.gameObject.AddComponent<TargetManager>();
        var board = w.CreateObject("Board", mover);
        board.AddComponent<LazyContent>().build = parent => TargetArt.BuildTarget(w, parent, "TargetBoard" + set);
        AddSightCatcher(mover);
        for (int p = 1; p <= 10; p++)
        {
            var ring = w.CreateObject("Ring" + p, mover);
            var r = ring.AddComponent<MeshRenderer>();
            // The mesh factory captures this copy, because p is shared by all passes of the loop.
            int points = p;
            r.mesh = MeshShelf.Get(w, "RingHighlight" + points, () => TargetArt.RingHighlight(points));
            r.unlit = true;
            r.transparent = true;
            r.color = new Color(1f, 1f, 0.85f, 0.85f);
            // Zero scale keeps the highlight out of sight until something scales it up.
            ring.transform.localScale = Vector3.Zero;
            RingHighlights.Add(ring);
        }
        CentreBlink = w.CreateObject("Target10_blink", mover);
        var glow = CentreBlink.AddComponent<MeshRenderer>();
        glow.mesh = MeshShelf.Get(w, "CentreBlink", TargetArt.CentreBlink);
        glow.unlit = true;
        glow.transparent = true;
        var glowColor = new Color(1f, 0.95f, 0.6f, 0.8f);
        glow.color = glowColor;
        // Breathe works from the fixed glowColor, so the fade does not build up from frame to
        // frame. With alpha 0.8 it swings between 0.04 and 0.68.
        CentreBlink.AddComponent<LegacyAnimation>().clip = Motions.Breathe(glow, glowColor);
        return root;
    }
}
