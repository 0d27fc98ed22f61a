/*
 * Builds numbered target sets with TargetSetArt and measures the transforms and meshes that come
 * out. Build creates a fresh world with a holder and one set, so tests share no animation state;
 * PoseAt then puts the set's animators at a chosen time. Most checks work in the space of the
 * holder or of the Mover, the transform that carries the main face, so matrix inverses recur. The
 * theories draw their set numbers from Sets, or from MovingSets where a cycle is needed.
 * FaceBlockers does the geometric work of the line-of-sight test and has a test of its own that
 * proves it can fail.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Career;
using Zentorra.Game.Art.Kit;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art.Career;

public class TargetSetArtTests
{
    /// <summary>
    /// The radius the main face's mesh must have. It also converts a turn into rim travel and sizes
    /// the disc in FaceBlockers, so a change of face size has to be made here too.
    /// </summary>
    const float FaceRadius = 1.4f;
    /// <summary>The grass seen from a holder on the target line.</summary>
    const float Ground = StadiumArt.GroundY + 0.29f;

    /// <summary>
    /// Both ends of the range are included, so moving FirstSet or LastSet changes what the theories
    /// cover without an edit here.
    /// </summary>
    public static TheoryData<int> Sets
    {
        get
        {
            var d = new TheoryData<int>();
            for (int s = TargetSetArt.FirstSet; s <= TargetSetArt.LastSet; s++) d.Add(s);
            return d;
        }
    }

    /// <summary>
    /// Sets with a period of zero stand still and are left out, because they have no cycle to
    /// repeat and would fail the minimum travel.
    /// </summary>
    public static TheoryData<int> MovingSets
    {
        get
        {
            var d = new TheoryData<int>();
            for (int s = TargetSetArt.FirstSet; s <= TargetSetArt.LastSet; s++)
                if (TargetSetArt.Period(s) > 0f) d.Add(s);
            return d;
        }
    }

    sealed record Built(World World, Transform Holder, TargetSetParts Parts);

    static Built Build(int set)
    {
        var w = new World(new GameRandom(1));
        // The null values only satisfy the compiler: the callback given to World.Build fills both
        // variables, and the code relies on it having run before Build returns.
        Transform holder = null!;
        TargetSetParts parts = null!;
        w.Build(() =>
        {
            holder = w.CreateObject("Target" + set).transform;
            // The holder shares its x and y with Eye and lies 25 units further along z (24.25
            // against -0.75), so the shooter looks straight down +z at it.
            holder.position = new Vector3(-0.3f, -0.29f, 24.25f);
            parts = TargetSetArt.Build(w, holder, set);
        });
        // A set has already run one frame when a test receives it. Tests that need a known time
        // must call PoseAt.
        w.Step(1f / 60f);
        return new Built(w, holder, parts);
    }

    /// <summary>Poses every animator of the set at <paramref name="time"/> seconds.</summary>
    static void PoseAt(Built b, float time)
    {
        // Setting the time alone moves nothing; the zero-length step that follows lets the
        // animators write their pose without adding to the time just set.
        foreach (var a in b.Parts.Animators) a.time = time;
        b.World.Step(0f);
    }

    /// <summary>
    /// A still set has period 0, which would put all samples at the same instant, so at least 4
    /// seconds are covered. A period of 6 gives 6, a period of 2.5 gives 4.
    /// </summary>
    static float SampleSpan(int set) => MathF.Max(TargetSetArt.Period(set), 4f);

    /// <summary>
    /// Walks depth first from the root, which is included. The vectors and quaternions are copied
    /// values while the transform is a live reference, so a caller can compare the two later.
    /// </summary>
    static List<(Transform t, Vector3 p, Quaternion q, Vector3 s)> Snapshot(Transform root)
    {
        var list = new List<(Transform, Vector3, Quaternion, Vector3)>();
        void Walk(Transform t)
        {
            list.Add((t, t.localPosition, t.localRotation, t.localScale));
            foreach (var c in t.Children) Walk(c);
        }
        Walk(root);
        return list;
    }

    static Transform MainFace(Built b)
    {
        var face = b.Parts.Mover.FindDeep("Face");
        Assert.NotNull(face);
        return face!;
    }

    /// <summary>
    /// Measures the angle between the mover's forward and +z: 0 when square to the shooter, 60 when
    /// the cosine is 0.5. A roll about the forward axis does not count. The clamp is needed because
    /// rounding can push the dot product past 1, where Acos returns NaN.
    /// </summary>
    static float FaceTurnDegrees(Transform mover)
    {
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(mover.forward), Vector3.UnitZ), -1f, 1f);
        return MathF.Acos(cos) * Euler.Rad2Deg;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void TheMoverCarriesTheMainFaceCentredOnItsOrigin(int set)
    {
        var b = Build(set);
        var mover = b.Parts.Mover;
        Assert.Equal("Mover", mover.name);
        Assert.Same(b.Holder, mover.Parent);
        // The first animator handed over must be the one on the Mover itself, so the order of the
        // list matters.
        Assert.Same(mover.gameObject, b.Parts.Animators[0].gameObject);
        // Every animator in the set is handed over, so the game can freeze them all.
        var all = new List<Animator>();
        b.Holder.gameObject.GetComponentsInChildren(all);
        Assert.Equal(all.Count, b.Parts.Animators.Count);
        Assert.All(all, a => Assert.Contains(a, b.Parts.Animators));

        // The face's plane and centre land on the Mover's z = 0 plane and origin, whatever the pose.
        PoseAt(b, 0.9f);
        var face = MainFace(b);
        var mesh = face.gameObject.GetComponent<MeshRenderer>()!.mesh!;
        // System.Numerics multiplies row vectors, so the left matrix applies first: face space to
        // world, then world to Mover space. Swapping the factors would give a different transform.
        var toMover = face.LocalToWorld * Inverse(mover.LocalToWorld);
        float maxRadius = 0f;
        foreach (var p in mesh.positions)
        {
            var local = Vector3.Transform(p, toMover);
            Assert.True(MathF.Abs(local.Z) < 1e-3f, $"face point {local} is off the Mover's plane");
            maxRadius = MathF.Max(maxRadius, new Vector2(local.X, local.Y).Length());
        }
        // The radius is measured from the Mover's origin, not from the face's own middle, so it
        // checks centring as well: a face of the right size shifted by 0.1 would reach 1.5 and
        // fail.
        Assert.Equal(FaceRadius, maxRadius, 2);
    }

    /// <summary>
    /// The angle between two rotations in radians, from 0 to pi. The absolute value is there
    /// because q and -q are the same rotation; a dot product of 0.707 gives about 1.57, a quarter
    /// turn.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, fails the test here instead of
    /// spreading NaN through the later checks.
    /// </summary>
    static Matrix4x4 Inverse(Matrix4x4 m)
    {
        Assert.True(Matrix4x4.Invert(m, out var inv));
        return inv;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void SpeedZeroFreezesEveryAnimatorAndSpeedOneResumes(int set)
    {
        var b = Build(set);
        // Forty frames are about 0.67 seconds, which takes a moving set away from its starting
        // pose before it is frozen.
        for (int i = 0; i < 40; i++) b.World.Step(1f / 60f);
        // Frozen mid-motion, everything holds exactly where it was, frame after frame.
        var frozen = Snapshot(b.Holder);
        foreach (var a in b.Parts.Animators) a.speed = 0f;
        b.World.Step(1f / 60f);
        b.World.Step(1f / 60f);
        foreach (var (t, p, q, s) in frozen)
        {
            // The comparison is exact, without a tolerance, so even a tiny drift over the two
            // frozen frames fails.
            Assert.True(t.localPosition == p && t.localRotation == q && t.localScale == s, $"{t.name} moved while frozen");
        }

        foreach (var a in b.Parts.Animators) a.speed = 1f;
        var before = b.Parts.Mover.localPosition;
        var beforeRot = b.Parts.Mover.localRotation;
        for (int i = 0; i < 6; i++) b.World.Step(1f / 60f);
        bool moved = b.Parts.Mover.localPosition != before || b.Parts.Mover.localRotation != beforeRot;
        // This works in both directions: a set with a period must have moved within the six frames
        // (0.1 s), and a set without one must not have.
        Assert.Equal(TargetSetArt.Period(set) > 0f, moved);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void TheMainTargetStaysNearTheHolderAndFacingTheShooter(int set)
    {
        var b = Build(set);
        float span = SampleSpan(set);
        float maxOffset = 0f, maxTurn = 0f;
        // Both ends are sampled, 241 poses in all; over a 4 second span they lie 1/60 s apart.
        for (int i = 0; i <= 240; i++)
        {
            PoseAt(b, span * i / 240f);
            var mover = b.Parts.Mover;
            // The local position is the offset from the holder, because the Mover is the holder's
            // direct child.
            maxOffset = MathF.Max(maxOffset, mover.localPosition.Length());
            maxTurn = MathF.Max(maxTurn, FaceTurnDegrees(mover));
        }
        Assert.True(maxOffset <= TargetSetArt.MaxCentreOffset, $"centre strays {maxOffset:F2} from the holder");
        Assert.True(maxTurn <= TargetSetArt.MaxFaceTurnDegrees, $"face turns {maxTurn:F1} degrees");
    }

    [Theory]
    [MemberData(nameof(MovingSets))]
    public void EachMotionRepeatsAfterItsPeriodAndMovesWithinIt(int set)
    {
        var b = Build(set);
        float period = TargetSetArt.Period(set);
        PoseAt(b, 0f);
        var p0 = b.Parts.Mover.localPosition;
        var q0 = b.Parts.Mover.localRotation;
        // How far the face's rim gets from where it starts, by sliding or by turning.
        float travel = 0f;
        // Stops short of one full period, since a sample at i = 24 would repeat the one at i = 0.
        for (int i = 0; i < 24; i++)
        {
            float t = period * i / 24f;
            PoseAt(b, t);
            var p = b.Parts.Mover.localPosition;
            var q = b.Parts.Mover.localRotation;
            // A turn in radians times the radius is the arc the rim covers, so sliding and turning
            // add up in the same unit. A pure turn of 0.2 radians counts as 0.28 and passes the
            // 0.2 minimum.
            travel = MathF.Max(travel, Vector3.Distance(p, p0) + Angle(q, q0) * FaceRadius);
            // The values p and q were copied before this second pose, so the Mover can be read
            // again and compared with them.
            PoseAt(b, t + period);
            Assert.True(Vector3.Distance(p, b.Parts.Mover.localPosition) < 1e-3f, $"position at {t:F2} s and one period later differ");
            Assert.True(Angle(q, b.Parts.Mover.localRotation) < 1e-3f, $"rotation at {t:F2} s and one period later differ");
        }
        Assert.True(travel > 0.2f, $"the target hardly moves ({travel:F2})");
    }

    /// <summary>The aiming eye, where every shot starts.</summary>
    static readonly Vector3 Eye = new(-0.3f, -0.29f, -0.75f);

    /// <summary>
    /// Triangles in front of the face plane that, seen from the aiming eye, cover part of the face:
    /// each is projected along the eye's rays onto the face plane and tested against the face's disc.
    /// </summary>
    static List<string> FaceBlockers(Built b)
    {
        var mover = b.Parts.Mover;
        var face = MainFace(b);
        var toMover = Inverse(mover.LocalToWorld);
        var eye = Vector3.Transform(Eye, toMover);
        // Follows the ray from the eye through p to z = 0, where the face lies. With the eye at z
        // = -25 and p at z = -0.5 the factor is 25 / 24.5, so a point 0.9 to the side of the eye's
        // axis lands at about 0.92. It needs p.Z to differ from eye.Z.
        Vector2 OnPlane(Vector3 p) { var v = eye + (p - eye) * (-eye.Z / (p.Z - eye.Z)); return new Vector2(v.X, v.Y); }
        var found = new List<string>();
        foreach (var r in MeshChecks.Renderers(b.Holder.gameObject))
        {
            if (r.transform == face) continue;
            var m = r.transform.LocalToWorld * toMover;
            var mesh = r.mesh!;
            for (int i = 0; i < mesh.indices.Length; i += 3)
            {
                var a = Vector3.Transform(mesh.positions[mesh.indices[i]], m);
                var c = Vector3.Transform(mesh.positions[mesh.indices[i + 1]], m);
                var d = Vector3.Transform(mesh.positions[mesh.indices[i + 2]], m);
                // Smaller z is nearer the shooter. A triangle is skipped if no corner is more than
                // 0.003 in front of the face, which lets parts touch its plane. One that is only
                // partly in front is still projected whole.
                if (MathF.Min(a.Z, MathF.Min(c.Z, d.Z)) > -0.003f) continue;
                if (TriangleMeetsDisc(OnPlane(a), OnPlane(c), OnPlane(d), FaceRadius + 0.02f))
                    found.Add($"{r.gameObject.name}: {a} {c} {d}");
            }
        }
        return found;
    }

    /// <summary>
    /// The disc is centred on the origin. Three cases count as a meeting: a corner inside the disc,
    /// the origin inside the triangle, or an edge passing within the radius. The last catches
    /// corners (1,-5), (1,5), (9,0) with radius 1.42: no corner is inside and the origin is
    /// outside, yet one edge passes at distance 1.
    /// </summary>
    static bool TriangleMeetsDisc(Vector2 a, Vector2 b, Vector2 c, float radius)
    {
        float r2 = radius * radius;
        if (a.LengthSquared() < r2 || b.LengthSquared() < r2 || c.LengthSquared() < r2) return true;
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        // Each sign tells on which side of an edge the origin lies; three equal signs put it
        // inside. Both signs are accepted because projected triangles can wind either way.
        float e0 = Cross(b - a, -a), e1 = Cross(c - b, -b), e2 = Cross(a - c, -c);
        if ((e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0)) return true;
        static float SegmentDistance2(Vector2 p, Vector2 q)
        {
            var d = q - p;
            // Finds the point of the segment nearest the origin, clamped to its ends. An edge of
            // almost no length is treated as a point to avoid dividing by zero.
            float t = d.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(-p, d) / d.LengthSquared(), 0f, 1f);
            return (p + d * t).LengthSquared();
        }
        return SegmentDistance2(a, b) < r2 || SegmentDistance2(b, c) < r2 || SegmentDistance2(c, a) < r2;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void NothingStandsBetweenTheShooterAndTheFace(int set)
    {
        var b = Build(set);
        float span = SampleSpan(set);
        for (int i = 0; i < 16; i++)
        {
            PoseAt(b, span * i / 16f);
            var blockers = FaceBlockers(b);
            Assert.True(blockers.Count == 0, $"at {span * i / 16f:F2} s: " + string.Join("; ", blockers.Take(4)));
        }
    }

    [Fact]
    public void TheFaceCheckNoticesAPostInFrontOfTheFace()
    {
        var b = Build(2);
        var mb = new MeshBuilder();
        // A thin post half a unit in front of the face, crossing its lower rings.
        mb.AddBox(new Vector3(0.9f, -0.9f, -0.5f), new Vector3(0.1f, 1.2f, 0.1f), Color.White);
        // The post must be below the holder, because FaceBlockers only looks at renderers found
        // from there.
        var post = b.World.CreateObject("Post", b.Holder);
        post.AddComponent<MeshRenderer>().mesh = mb.ToMesh("Post");
        Assert.NotEmpty(FaceBlockers(b));
        // The same post moved beside the face is no blocker.
        post.transform.localPosition = new Vector3(1.2f, 0, 0);
        // The shift takes the post from x = 0.9 to 2.1, beyond the 1.42 that is tested. An empty
        // result also shows that the set's own parts raise no false alarm.
        Assert.Empty(FaceBlockers(b));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryPartStaysAboveTheGrassAsItMoves(int set)
    {
        var b = Build(set);
        float span = SampleSpan(set);
        // The easel target of the first set keeps the board's own look, feet in the grass.
        var skip = set == 2 ? b.Parts.Mover : null;
        for (int i = 0; i < 24; i++)
        {
            PoseAt(b, span * i / 24f);
            var toHolder = Inverse(b.Holder.LocalToWorld);
            foreach (var r in MeshChecks.Renderers(b.Holder.gameObject))
            {
                // Only what hangs from the Mover is excused; other parts of set 2 are still
                // measured.
                if (skip != null && r.transform.IsChildOf(skip)) continue;
                var m = r.transform.LocalToWorld * toHolder;
                // The height is taken in holder space. Ground matches that space by adding 0.29,
                // since Build puts the holder at y = -0.29; the two numbers must change together.
                float low = r.mesh!.positions.Min(p => Vector3.Transform(p, m).Y);
                Assert.True(low >= Ground - 0.02f, $"{r.gameObject.name} dips to {low:F2} below the grass at {span * i / 24f:F2} s");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void EachSetKeepsItsTriangleBudgetAndSoundMeshes(int set)
    {
        var b = Build(set);
        var face = MainFace(b);
        var renderers = MeshChecks.Renderers(b.Holder.gameObject);
        // The main face is the board's own; the set's budget covers everything around it.
        int around = renderers.Where(r => r.transform != face).Sum(r => r.mesh!.TriangleCount);
        // Both bounds are inclusive, so the budget is at least 300 and under 6000 triangles.
        Assert.InRange(around, 300, 5999);
        foreach (var r in renderers)
        {
            // Below 65536 vertices, every index fits in an unsigned 16-bit number.
            Assert.True(r.mesh!.VertexCount < 65536, $"{r.gameObject.name} has {r.mesh.VertexCount} vertices");
            MeshChecks.AssertWellFormed(r.mesh);
        }
    }

    [Theory]
    [InlineData(7, "Tether")]
    [InlineData(12, "Rope")]
    [InlineData(5, "Spring")]
    public void RopesAndSpringsStayTiedToTheMovingTarget(int set, string part)
    {
        var b = Build(set);
        // Looks at the holder's direct children only: ties hang beside the Mover, not under it, so
        // they have to follow it by their own animation.
        var ties = b.Holder.Children.Where(c => c.name == part).ToList();
        Assert.NotEmpty(ties);
        var ends = new List<(Vector3 foot, Vector3 top)>();
        float period = TargetSetArt.Period(set);
        for (int i = 0; i < 12; i++)
        {
            PoseAt(b, period * i / 12f);
            for (int k = 0; k < ties.Count; k++)
            {
                var foot = ties[k].localPosition;
                // A tie's far end is its local point (0, 1, 0). Taken through world space into the
                // Mover's space it must stay constant, which means it travels with the target,
                // while the foot must stay constant in the holder's space.
                var top = b.Parts.Mover.InverseTransformPoint(ties[k].TransformPoint(Vector3.UnitY));
                // The first pose sets the reference and so passes trivially; the real comparisons
                // begin with the second.
                if (i == 0) ends.Add((foot, top));
                Assert.True(Vector3.Distance(ends[k].foot, foot) < 1e-3f, $"{part} {k} slid along the ground");
                Assert.True(Vector3.Distance(ends[k].top, top) < 2e-3f, $"{part} {k} came loose from the target at {period * i / 12f:F2} s");
            }
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void WheelsRollWithTheCarriageWithoutSlipping(int set)
    {
        var b = Build(set);
        var wheels = new List<Transform>();
        void Walk(Transform t) { foreach (var c in t.Children) { if (c.name == "Wheel") wheels.Add(c); Walk(c); } }
        Walk(b.Parts.Mover);
        Assert.Equal(4, wheels.Count);
        var (min, max) = wheels[0].gameObject.GetComponent<MeshRenderer>()!.mesh!.Bounds;
        // Half the mesh's own height, with no transform scale applied, so the comparison below
        // assumes unscaled wheels.
        float radius = (max.Y - min.Y) * 0.5f;
        // A short step, so the turn stays well under half a revolution.
        PoseAt(b, 0f);
        float x0 = b.Parts.Mover.localPosition.X;
        var q0 = wheels[0].localRotation;
        PoseAt(b, 0.1f);
        float dx = b.Parts.Mover.localPosition.X - x0;
        var turn = wheels[0].localRotation * Quaternion.Inverse(q0);
        // Gives the signed angle of a rotation about z, which is why wheels must turn about that
        // axis. With radius 0.3 and a move of 0.06 to +x, rolling without slipping gives -0.2
        // radians.
        float angle = 2f * MathF.Atan2(turn.Z, turn.W);
        // Without this, a carriage and wheels that both stood still would satisfy the rolling
        // check.
        Assert.True(MathF.Abs(dx) > 0.02f);
        // Rolling to +x turns the top of the wheel towards +x: clockwise as the shooter sees it.
        Assert.Equal(-dx, angle * radius, 2);
        foreach (var wt in wheels) Assert.Equal(wheels[0].localRotation, wt.localRotation);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(14)]
    public void SetNumbersOutsideTheCareerAreRefused(int set)
    {
        var w = new World(new GameRandom(1));
        var holder = w.CreateObject("Holder").transform;
        // Build and Period must each refuse the number by themselves, since either can be called
        // without the other.
        Assert.Throws<ArgumentOutOfRangeException>(() => TargetSetArt.Build(w, holder, set));
        Assert.Throws<ArgumentOutOfRangeException>(() => TargetSetArt.Period(set));
    }
}
