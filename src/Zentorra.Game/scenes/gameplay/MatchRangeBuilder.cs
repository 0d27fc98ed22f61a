using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;

namespace Zentorra.Game;

/// <summary>
/// The match's 3D content: the opponent archer on the next lane with its own camera, the robot's aim point,
/// the opening camera, and the eleven marker groups on both match targets (set 1 and set 3).
/// </summary>
public sealed class MatchRangeBuilder(World w, RangeBuilder range)
{
    /// <summary>Where the opponent stands: the next lane to the right, on the ground.</summary>
    public static readonly Vector3 ArcherSpot = new(1.35f, RangeLayout.GroundY, 0.3f);
    /// <summary>How many markers each group holds on each target.</summary>
    public const int MarkersPerRing = 4;
    const int CubicInOut = 5;

    public void Build(GameController gc)
    {
        BuildArcher(gc);
        gc.Aim = w.CreateObject("Aim").transform;
        gc.Aim.position = RangeLayout.Target30;
        BuildOpeningCamera(gc);
        BuildMarkers(gc);
    }

    void BuildArcher(GameController gc)
    {
        var spot = w.CreateObject("OpponentLane");
        spot.transform.position = ArcherSpot;
        var parts = RobotArcherArt.Build(w, spot.transform);
        var anim = parts.Root.AddComponent<Animator>();
        anim.enabled = false;
        var pose = parts.Root.AddComponent<ArcherPose>();
        pose.bowAnimation = anim;
        pose.bowUpper = parts.BowUpper;
        pose.bowLower = parts.BowLower;
        pose.drawUpper = parts.DrawUpper;
        pose.drawLower = parts.DrawLower;
        pose.bow = parts.Bow;
        pose.stringTop = parts.StringTop;
        pose.stringBottom = parts.StringBottom;
        pose.arrow = parts.Arrow;
        pose.bowHand = parts.BowHand;
        pose.drawHand = parts.DrawHand;
        gc.BowAnimation = anim;

        // From the side between the lanes, a little ahead: the whole archer from cap to shoes with the bow, its
        // face turned to the range, framed below the match header.
        var cam = w.CreateObject("oppCam");
        cam.transform.position = ArcherSpot + new Vector3(-3.1f, 1.5f, 1.9f);
        cam.transform.LookAt(ArcherSpot + new Vector3(0f, 1.3f, 0.4f));
        var lens = cam.AddComponent<Camera>();
        lens.fieldOfView = 52f;
        lens.depth = 0.5f;
        cam.SetActive(false);
        gc.oppCam = cam;
    }

    void BuildOpeningCamera(GameController gc)
    {
        var cam = w.CreateObject("GameStartCamera");
        var lens = cam.AddComponent<Camera>();
        lens.fieldOfView = 52f;
        lens.depth = 3f;
        var anim = cam.AddComponent<Animator>();
        var from = new Vector3(4.2f, 3.4f, -6.5f);
        var to = RangeLayout.OverviewEye + new Vector3(0f, 0.15f, -0.4f);
        var look = RangeLayout.Target30 + new Vector3(0, 0, 6f);
        anim.motion = (a, _) =>
        {
            float t = a.GetBool("GameStart") ? Mathf.Clamp01(a.SinceChanged("GameStart") / 2f) : 0f;
            float e = Ease.Evaluate(CubicInOut, t);
            cam.transform.position = Vector3.Lerp(from, to, e);
            cam.transform.LookAt(look);
        };
        cam.SetActive(false);
        gc.GameStartCamera = cam;
        gc.GameStartAnimation = anim;
    }

    /// <summary>The radius at which group <paramref name="points"/> stands: the middle of its ring, the centre for 10, off the face for 0.</summary>
    public static float RingRadius(int points, int index) => points switch
    {
        10 => index == 0 ? 0f : 0.07f,
        1 => 1.38f,
        0 => 1.9f + 0.25f * index,
        _ => (10.5f - points) * GameController.RingWidth,
    };

    /// <summary>Marker positions of one group in the face's plane, spread round the face.</summary>
    public static Vector2 MarkerOffset(int points, int index)
    {
        float r = RingRadius(points, index);
        float a = MathF.Tau * (index + 0.5f) / MarkersPerRing + points * 0.37f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    void BuildMarkers(GameController gc)
    {
        var groups = new List<GameObject>[11];
        for (int n = 0; n <= 10; n++) groups[n] = new List<GameObject>();
        // Target 1's face is built with the scene; target 3's when its set first shows, so its markers wait under
        // the holder and move onto the face when that is built.
        var face1 = range.TargetSets[0].GetComponentInChildren<TargetManager>()!.transform;
        AddMarkers(face1, "Markers1", groups);
        var holder3 = range.Holders[3]!;
        var waiting = AddMarkers(holder3, "Markers3", groups);
        if (holder3.gameObject.GetComponent<LazyContent>() is { } lazy && lazy.build is { } buildSet)
        {
            lazy.build = h =>
            {
                buildSet(h);
                if (h.FindDeep("Mover") is { } mover) waiting.SetParent(mover, false);
            };
        }
        gc.shoot0 = groups[0].ToArray(); gc.shoot1 = groups[1].ToArray(); gc.shoot2 = groups[2].ToArray();
        gc.shoot3 = groups[3].ToArray(); gc.shoot4 = groups[4].ToArray(); gc.shoot5 = groups[5].ToArray();
        gc.shoot6 = groups[6].ToArray(); gc.shoot7 = groups[7].ToArray(); gc.shoot8 = groups[8].ToArray();
        gc.shoot9 = groups[9].ToArray(); gc.shoot10 = groups[10].ToArray();
    }

    Transform AddMarkers(Transform face, string name, List<GameObject>[] groups)
    {
        var root = w.CreateObject(name, face).transform;
        for (int n = 0; n <= 10; n++)
            for (int i = 0; i < MarkersPerRing; i++)
            {
                var m = w.CreateObject($"shoot{n}_{i}", root);
                var o = MarkerOffset(n, i);
                m.transform.localPosition = new Vector3(o.X, o.Y, 0f);
                groups[n].Add(m);
            }
        return root;
    }
}
