/*
 * Checks that transforms combine local position, angles and scale through their parents into world
 * values, and convert back when a world value is set. Make builds objects from local values;
 * results are compared with values worked out by hand or, in the test of changes, with
 * FromScratch. That test reads the world poses first and changes something afterwards, because a
 * pose held from an earlier read could otherwise not show up as stale. The rest covers LookAt and
 * the conversion between Euler angles and quaternions.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class TransformTests
{
    readonly World world = new EngineFixture().World;

    /// <summary>
    /// The values are local to the parent, with euler in degrees; without a parent they are world
    /// values as well.
    /// </summary>
    Transform Make(string name, Vector3 pos, Vector3 euler, Vector3 scale, Transform? parent = null)
    {
        var t = world.CreateObject(name, parent).transform;
        t.localPosition = pos;
        t.localEulerAngles = euler;
        t.localScale = scale;
        return t;
    }

    [Fact]
    public void WorldPoseComposesThroughParents()
    {
        var root = Make("root", new(1, 2, 3), new(0, 90, 0), new(2, 2, 2));
        var mid = Make("mid", new(1, 0, 0), Vector3.Zero, new(1, 3, 1), root);
        var leaf = Make("leaf", new(0, 1, 0), new(90, 0, 0), Vector3.One, mid);

        // The root's right axis points to -z after its quarter turn, and its scale doubles offsets.
        Approx.Equal(new(1, 2, 1), mid.position);
        // The leaf's offset of 1 on y is scaled by mid's 3 and the root's 2, so it lies 6 above
        // mid: 2 + 6 = 8.
        Approx.Equal(new(1, 8, 1), leaf.position);
        // The scales multiply component by component to (2 * 1, 2 * 3, 2 * 1); the leaf's own
        // rotation does not swap them.
        Approx.Equal(new(2, 6, 2), leaf.lossyScale);
        Approx.Equal(new(0, -1, 0), leaf.forward);
        Approx.Equal(new(0, 0, -1), leaf.right);

        leaf.position = new(5, 5, 5);
        leaf.rotation = Quaternion.Identity;
        Approx.Equal(new(5, 5, 5), leaf.position);
        Approx.Equal(Vector3.UnitZ, leaf.forward);
        // Taking the local position back through mid shows that the position setter undid the
        // parents' offset, turn and scale.
        Approx.Equal(new(5, 5, 5), mid.TransformPoint(leaf.localPosition));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalPose(bool keepWorld)
    {
        var parent = Make("parent", new(5, 0, 0), new(0, 90, 0), new(2, 2, 2));
        var child = Make("child", new(1, 1, 1), new(0, 0, 30), new(4, 4, 4));
        // Without a parent, world and local rotation are equal, so this one value serves both
        // branches.
        var worldRot = child.rotation;

        child.SetParent(parent, keepWorld);

        Assert.Same(parent, child.Parent);
        Assert.Contains(child, parent.Children);
        if (keepWorld)
        {
            Approx.Equal(new(1, 1, 1), child.position);
            Approx.SameRotation(worldRot, child.rotation);
            Approx.Equal(new(4, 4, 4), child.lossyScale);
            // The parent's scale of 2 is divided out: 4 / 2 = 2.
            Approx.Equal(new(2, 2, 2), child.localScale);
        }
        else
        {
            // Compared exactly, since keeping the local pose must leave these numbers as they
            // were.
            Assert.Equal(new Vector3(1, 1, 1), child.localPosition);
            Approx.SameRotation(worldRot, child.localRotation);
            Assert.Equal(new Vector3(4, 4, 4), child.localScale);
            Approx.Equal(parent.TransformPoint(new(1, 1, 1)), child.position);
        }

        // Detaching with the world pose kept must leave the position alone, whichever way the
        // child was attached.
        var before = child.position;
        child.SetParent(null, true);
        Assert.Null(child.Parent);
        Assert.DoesNotContain(child, parent.Children);
        Approx.Equal(before, child.position);
    }

    /// <summary>A change somewhere in a chain root, mid, leaf (plus a spare object), made after every world pose was read.</summary>
    public static TheoryData<string> ChainChanges => new()
    {
        "move root", "turn mid", "scale root", "scale leaf", "reparent mid keeping local pose",
        "reparent mid keeping world pose", "unparent mid", "move spare then adopt leaf", "destroy root", "child made after",
    };

    [Theory]
    [MemberData(nameof(ChainChanges))]
    public void WorldPoseFollowsEveryChangeAboveIt(string change)
    {
        var root = Make("root", new(1, 2, 3), new(0, 90, 0), new(2, 2, 2));
        var mid = Make("mid", new(1, 0, 0), new(0, 0, 30), new(1, 3, 1), root);
        var leaf = Make("leaf", new(0, 1, 0), new(90, 0, 0), Vector3.One, mid);
        var spare = Make("spare", new(-4, 0, 2), new(0, 45, 0), new(1, 1, 1));
        // Read everything once, so every world pose is held from here on.
        foreach (var t in new[] { root, mid, leaf, spare }) _ = t.TransformPoint(Vector3.One);
        Transform probe = leaf;

        // The strings must match ChainChanges exactly: there is no default case, so a name without
        // a match would change nothing and check only the starting pose.
        switch (change)
        {
            case "move root": root.localPosition += new Vector3(3, -1, 2); break;
            case "turn mid": mid.localEulerAngles = new(10, 20, 0); break;
            case "scale root": root.localScale = new(1, 4, 0.5f); break;
            case "scale leaf":
                // The leaf's own scale does not move the leaf itself, so a child at an offset from
                // it is probed, and read once before the change.
                probe = Make("tip", new(0, 0, 1), Vector3.Zero, Vector3.One, leaf);
                _ = probe.TransformPoint(Vector3.One);
                leaf.localScale = new(5, 1, 1);
                break;
            case "reparent mid keeping local pose": mid.SetParent(spare, false); break;
            // Spare moves after the adoption, so mid has to follow its new parent.
            case "reparent mid keeping world pose": mid.SetParent(spare, true); spare.localPosition = new(0, 7, 0); break;
            case "unparent mid": mid.SetParent(null, false); break;
            case "move spare then adopt leaf": spare.localPosition = new(9, 9, 9); leaf.SetParent(spare, false); break;
            case "destroy root":
                // The leaf moves out first and so is not under root when it is destroyed. The step
                // lets the destruction take effect, and turning spare then shows that the leaf
                // follows its new parent.
                leaf.SetParent(spare, false);
                world.Destroy(root.gameObject);
                world.Step(EngineFixture.Frame);
                spare.localRotation = Quaternion.Identity;
                break;
            case "child made after":
                // This child joins after the other poses were read and is read once itself, so the
                // turn of root must reach it as well.
                probe = Make("late", new(0, 0, 2), Vector3.Zero, Vector3.One, leaf);
                _ = probe.TransformPoint(Vector3.One);
                root.localEulerAngles = new(0, 0, 90);
                break;
        }

        Approx.Equal(FromScratch(probe).Translation, probe.position);
        // A point away from the origin brings rotation and scale into the comparison, which the
        // translation alone would miss.
        Approx.Equal(Vector3.Transform(new Vector3(1, 2, 3), FromScratch(probe)), probe.TransformPoint(new(1, 2, 3)));
        Approx.Equal(Vector3.Transform(new Vector3(1, 2, 3), FromScratch(mid)), mid.TransformPoint(new(1, 2, 3)));
    }

    /// <summary>The world matrix multiplied out again from the local poses, without anything held.</summary>
    static Matrix4x4 FromScratch(Transform t)
    {
        // System.Numerics uses row vectors, so the leftmost factor applies first: scale, rotation,
        // translation, then the parent's matrix. Another order would give a different pose.
        var local = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return t.Parent is null ? local : local * FromScratch(t.Parent);
    }

    [Fact]
    public void SetParentUnderOwnChildThrows()
    {
        var a = Make("a", Vector3.Zero, Vector3.Zero, Vector3.One);
        var b = Make("b", Vector3.Zero, Vector3.Zero, Vector3.One, a);
        var c = Make("c", Vector3.Zero, Vector3.Zero, Vector3.One, b);
        // c is a grandchild of a, so the check has to look further than direct children. The
        // refused call must also leave a without a parent.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
        Assert.Null(a.Parent);
    }

    [Theory]
    [InlineData(1, 2, 10)]    // straight ahead
    [InlineData(-5, 2, 3)]    // to the left
    [InlineData(1, 2, -7)]    // behind
    [InlineData(4, 6, -2)]
    [InlineData(1, 9, 3)]     // straight up: forward is parallel to the world's up
    [InlineData(1, -5, 3)]    // straight down
    public void LookAtPointsForwardAtTarget(float x, float y, float z)
    {
        // Under a turned and unevenly scaled parent, the world direction has to be converted into
        // a local rotation before it is stored.
        var parent = Make("parent", new(0, 1, 0), new(20, 40, 60), new(1, 2, 3));
        var t = Make("eye", Vector3.Zero, Vector3.Zero, Vector3.One, parent);
        t.position = new(1, 2, 3);
        var target = new Vector3(x, y, z);

        t.LookAt(target);

        var want = Vector3.Normalize(target - t.position);
        Approx.Equal(want, t.forward);
        // Looking straight up or down fixes no level right axis, so roll is checked only for
        // flatter directions. For (4, 6, -2) the offset is (3, 4, -5), whose normalized Y is about
        // 0.57, so it is checked.
        if (MathF.Abs(want.Y) < 0.99f)
        {
            // No roll: the right axis stays level and up keeps pointing upwards.
            Assert.InRange(t.right.Y, -1e-4f, 1e-4f);
            Assert.True(t.up.Y > 0f, $"up {t.up}");
        }
    }

    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        // Order: z, then x, then y.
        { new(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
        { new(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new(90, 90, 90), Vector3.UnitX, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void EulerAnglesTurnAxesInOrder(Vector3 euler, Vector3 axis, Vector3 expected)
    {
        var t = world.CreateObject("t").transform;
        // For (90, 0, 90) the z turn takes X to Y and the x turn then takes Y to Z. With x first,
        // X would stay in place and end at Y, so the expected axis tells the orders apart.
        t.eulerAngles = euler;
        Approx.Equal(expected, Vector3.Transform(axis, t.rotation));
        Approx.Equal(expected, t.TransformDirection(axis));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(45, 135, 270)]
    [InlineData(300, 10, 350)]
    [InlineData(80, 200, 15)]
    [InlineData(-30, -60, -90)]
    [InlineData(89, 45, 30)]
    [InlineData(89.9, 45, 30)]
    [InlineData(89.99, 120, 60)]
    [InlineData(90, 45, 0)]
    [InlineData(90, 10, 70)]
    [InlineData(-89.9, 10, 20)]
    [InlineData(270, 120, 0)]
    public void EulerRoundTripsThroughQuaternion(float x, float y, float z)
    {
        var v = new Vector3(x, y, z);
        var q = Euler.ToQuaternion(v);
        var back = Euler.FromQuaternion(q);

        // The angles come back within one turn, so an input of -30 has to return as about 330.
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
        // At x = 90 the y and z turns act about the same line, so several sets of angles describe
        // one rotation. The rotations and the turned axes are therefore compared for all inputs,
        // the angles only below.
        Approx.SameRotation(q, Euler.ToQuaternion(back), 1e-6f);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Approx.Equal(Vector3.Transform(axis, q), Vector3.Transform(axis, Euler.ToQuaternion(back)), 2e-3f);

        // Away from straight up or down the angles themselves come back.
        if (MathF.Abs(Euler.Signed(x)) <= 89f)
        {
            // The inputs may be negative while the results are not, so the comparison has to treat
            // -30 and 330 as the same angle.
            Approx.SameAngle(x, back.X);
            Approx.SameAngle(y, back.Y);
            Approx.SameAngle(z, back.Z);
        }
    }
}
