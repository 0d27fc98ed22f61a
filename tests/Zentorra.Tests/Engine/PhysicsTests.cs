/*
 * Checks ray casts against boxes and spheres, and trigger events for moving objects. Shape builds
 * one placed collider, and Range uses it to lay out a fixed scene whose distances the ray tests
 * rely on, so moving a shape there changes the expected numbers. The trigger tests build their own
 * arrow and target, let Flyer move the arrow in FixedUpdate, and compare the names that Flyer and
 * Catcher collected.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class PhysicsTests
{
    readonly EngineFixture fx = new();

    /// <summary>
    /// The transform is set before the collider is added, and the collider is returned so the
    /// caller can still change its size, radius or trigger flag.
    /// </summary>
    T Shape<T>(string name, Vector3 pos, Vector3 euler, Vector3 scale, Transform? parent = null) where T : Collider, new()
    {
        var go = fx.World.CreateObject(name, parent);
        go.transform.localPosition = pos;
        go.transform.localEulerAngles = euler;
        go.transform.localScale = scale;
        return go.AddComponent<T>();
    }

    void Range()
    {
        // Centre 6 minus radius 1 puts the near surface at z 5. The far box behind it spans z 9 to
        // 11, so a ray from z 20 looking back meets it after 9.
        Shape<SphereCollider>("sphere", new(0, 0, 6), Vector3.Zero, Vector3.One).radius = 1f;
        Shape<BoxCollider>("far box", new(0, 0, 10), Vector3.Zero, Vector3.One).size = new(2, 2, 2);
        Shape<BoxCollider>("side box", new(3, 0, 4), Vector3.Zero, Vector3.One);
        // Stands in front of the sphere on the same line, so a plain ray down z also shows that
        // triggers are skipped by default.
        Shape<BoxCollider>("trigger", new(0, 0, 2), Vector3.Zero, Vector3.One).isTrigger = true;
        // Long along x, turned a quarter so it lies along z.
        Shape<BoxCollider>("turned plank", new(-3, 0, 10), new(0, 90, 0), new(4, 1, 1));
        // The scale differs per axis, but a sphere stays round: the default radius 0.5 times the
        // largest factor 3 is 1.5, so the ray along z meets it at 10 - 1.5 = 8.5.
        Shape<SphereCollider>("big ball", new(3, 5, 10), Vector3.Zero, new(1, 3, 1));
        var parent = fx.World.CreateObject("rack").transform;
        parent.localPosition = new(0, -5, 0);
        parent.localScale = new(2, 2, 2);
        parent.localEulerAngles = new(0, 0, 45);
        // The parent's scale takes local z 5 to 10 and the half depth 0.5 to 1, so the near face
        // is at 9. The 45 degree turn about z leaves that depth alone.
        Shape<BoxCollider>("racked box", new(0, 0, 5), Vector3.Zero, Vector3.One, parent);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1, "sphere", 5)]
    [InlineData(3, 0, 0, 0, 0, 1, "side box", 3.5)]
    [InlineData(0, 0, 20, 0, 0, -1, "far box", 9)]
    [InlineData(0, 0, 0, 0, 0, -1, null, 0)]
    [InlineData(0, 4, 0, 0, 0, 1, null, 0)]
    [InlineData(-3, 0, 0, 0, 0, 1, "turned plank", 8)]
    [InlineData(-4, 0, 0, 0, 0, 1, null, 0)]           // would hit the plank before its turn
    [InlineData(3, 5, 0, 0, 0, 1, "big ball", 8.5)]     // radius grows with the largest scale
    [InlineData(0, -5, 0, 0, 0, 1, "racked box", 9)]    // parent doubles its size and moves it to z 10
    [InlineData(0, 0, 6, 0, 1, 0, "sphere", 0)]         // starting inside
    [InlineData(0, 0, 0, 0, 0, 2, "sphere", 5)]         // direction need not be unit length
    public void RayHitsTheNearestSolidShape(float ox, float oy, float oz, float dx, float dy, float dz, string? want, float distance)
    {
        Range();
        bool hit = fx.World.Physics.Raycast(new(ox, oy, oz), new(dx, dy, dz), out var h);
        Assert.Equal(want != null, hit);
        // On a miss there is no collider to read, so the remaining checks would fail on h.
        if (want is null) return;
        Assert.Equal(want, h.collider.name);
        Assert.Equal(distance, h.distance, 3);
        // The direction is normalised first because distance is measured in world units: with (0,
        // 0, 2) the hit is still at z 5, not 10.
        Approx.Equal(new Vector3(ox, oy, oz) + Vector3.Normalize(new(dx, dy, dz)) * distance, h.point, 1e-3f);
    }

    [Fact]
    public void TriggersAreHitOnlyWhenAskedAndMaxDistanceIsRespected()
    {
        Range();
        Assert.True(fx.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, hitTriggers: true));
        Assert.Equal("trigger", h.collider.name);
        Assert.Equal(1.5f, h.distance, 4);
        // The sphere's surface is at 5, so 4.9 falls just short and 5.1 just reaches it.
        Assert.False(fx.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4.9f));
        Assert.True(fx.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 5.1f));
    }

    [Fact]
    public void DisabledOrDestroyedShapesAreNotHit()
    {
        var ball = Shape<SphereCollider>("ball", new(0, 0, 5), Vector3.Zero, Vector3.One);
        ball.enabled = false;
        Assert.False(fx.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        ball.enabled = true;
        Assert.True(fx.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        fx.World.Destroy(ball.gameObject);
        // Destruction takes effect during the step, so the collider leaves the physics world only
        // after this.
        fx.Step();
        Assert.False(fx.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.Equal(0, fx.World.Physics.ColliderCount);
    }

    /// <summary>Flies along +z a fixed distance per physics step and counts what it enters.</summary>
    sealed class Flyer : Component
    {
        public float perStep = 0.5f;
        public readonly List<string> entered = new();
        /// <summary>
        /// Setting the position directly makes the arrow jump 0.5 per physics step, with no stop in
        /// between.
        /// </summary>
        public override void FixedUpdate() => transform.localPosition += new Vector3(0, 0, perStep);
        public override void OnTriggerEnter(Collider other) => entered.Add(other.name);
    }

    sealed class Catcher : Component
    {
        public readonly List<string> entered = new();
        public override void OnTriggerEnter(Collider other) => entered.Add(other.name);
    }

    /// <summary>
    /// Runs both arrow shapes against both trigger shapes, since each pairing needs its own sweep
    /// along the path.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void FastArrowThroughAThinTriggerEntersOnceOnBothSides(bool boxArrow, bool sphereTrigger)
    {
        var arrow = fx.World.CreateObject("arrow");
        arrow.AddComponent<Rigidbody>();
        if (boxArrow) arrow.AddComponent<BoxCollider>().size = new(0.02f, 0.02f, 0.1f);
        else arrow.AddComponent<SphereCollider>().radius = 0.01f;
        var flyer = arrow.AddComponent<Flyer>();

        var target = fx.World.CreateObject("target");
        // The arrow rests at z 2.0 and 2.5, while the trigger reaches from 2.2 to 2.3. Even the
        // longer box arrow extends just 0.05 each way, so the two never overlap at rest and the
        // entry must be found along the path between.
        target.transform.localPosition = new(0, 0, 2.25f);   // between two steps' positions
        if (sphereTrigger) target.AddComponent<SphereCollider>().radius = 0.05f;
        else target.AddComponent<BoxCollider>().size = new(1, 1, 0.1f);
        target.GetComponent<Collider>()!.isTrigger = true;
        var catcher = target.AddComponent<Catcher>();

        fx.Step(60);

        // Shows that the arrow really flew past the target, so the single entries below cover the
        // whole passage.
        Assert.True(arrow.transform.position.Z > 10f);
        Assert.Equal(["arrow"], catcher.entered);
        Assert.Equal(["target"], flyer.entered);
    }

    [Fact]
    public void ObjectWithoutRigidbodyRaisesNoTriggerEvents()
    {
        var arrow = fx.World.CreateObject("arrow");
        arrow.AddComponent<SphereCollider>().radius = 0.01f;
        var flyer = arrow.AddComponent<Flyer>();
        var target = fx.World.CreateObject("target");
        target.transform.localPosition = new(0, 0, 2.25f);
        // Keeps its default size of 1, so it spans z 1.75 to 2.75 and the arrow does rest inside
        // it at 2.0 and 2.5. The missing events therefore come from the missing Rigidbody and not
        // from a missed overlap.
        var box = target.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var catcher = target.AddComponent<Catcher>();

        fx.Step(60);

        Assert.Empty(catcher.entered);
        Assert.Empty(flyer.entered);
    }
}
