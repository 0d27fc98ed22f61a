using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class ViewFrustumTests
{
    // Portrait view like the phone window: 60 degrees tall, 9:16.
    static readonly float TanHalf = MathF.Tan(30f * Euler.Deg2Rad);
    const float Aspect = 9f / 16f, Near = 0.1f, Far = 100f;

    static ViewFrustum Ahead() => new(Vector3.Zero, Quaternion.Identity, TanHalf, Aspect, Near, Far);

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, true)]      // dead ahead
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind the eye
    [InlineData(0f, 0f, -0.5f, 1f, true)]    // behind, but reaching past the near plane
    [InlineData(0f, 0f, 150f, 10f, false)]   // beyond the far plane
    [InlineData(0f, 0f, 105f, 10f, true)]    // straddling the far plane
    [InlineData(4f, 0f, 10f, 0.5f, false)]   // right of a 3.25-wide half view at z = 10
    [InlineData(-4f, 0f, 10f, 1f, true)]     // left, close enough to poke in
    [InlineData(0f, 7f, 10f, 0.5f, false)]   // above a 5.77-tall half view
    [InlineData(0f, -6.5f, 10f, 1f, true)]   // below, poking in
    public void CubesAreKeptUnlessWhollyOutsideOnePlane(float x, float y, float z, float half, bool visible)
    {
        var c = new Vector3(x, y, z);
        Assert.Equal(visible, Ahead().IntersectsBox(c - new Vector3(half), c + new Vector3(half), Matrix4x4.Identity));
    }

    [Theory]
    [InlineData(22.5f, 0f, true)]  // its near tip reaches into the right edge of the view
    [InlineData(24f, 0f, false)]   // moved just clear
    [InlineData(24f, 1f, true)]    // just clear, but within the margin
    public void ATurnedStretchedRodIsJudgedByItsWorldExtent(float centreX, float margin, bool visible)
    {
        // A rod 10 long along its local z, stretched four times and turned to lie across the view: 40 wide in the world.
        var l2w = Matrix4x4.CreateScale(1f, 1f, 4f) * Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(centreX, 0f, 10f);
        var min = new Vector3(-0.1f, -0.1f, -5f);
        Assert.Equal(visible, Ahead().IntersectsBox(min, -min, l2w, margin));
    }

    [Fact]
    public void PointsAgreeWithTheCameraProjectionUnderAnyPose()
    {
        var world = new EngineFixture().World;
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClip = Far;
        float aspect = world.Screen.width / (float)Math.Max(1, world.Screen.height);
        var rng = new Random(7);
        int seen = 0, missed = 0;
        for (int pose = 0; pose < 8; pose++)
        {
            cam.transform.position = new Vector3(rng.NextSingle() * 20 - 10, rng.NextSingle() * 5, rng.NextSingle() * 20 - 10);
            cam.transform.rotation = Euler.ToQuaternion(new Vector3(rng.NextSingle() * 60 - 30, rng.NextSingle() * 360, 0));
            var f = new ViewFrustum(cam.transform.position, cam.transform.rotation, TanHalf, aspect, Near, Far);
            for (int i = 0; i < 200; i++)
            {
                var p = cam.transform.position + new Vector3(rng.NextSingle() * 80 - 40, rng.NextSingle() * 40 - 20, rng.NextSingle() * 80 - 40);
                var v = cam.WorldToViewport(p, out float depth);
                bool onScreen = depth > Near && depth < Far && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
                // Skip points within a hair of an edge, where float rounding may go either way.
                bool nearEdge = MathF.Min(MathF.Abs(v.X), MathF.Abs(1 - v.X)) < 1e-3f || MathF.Min(MathF.Abs(v.Y), MathF.Abs(1 - v.Y)) < 1e-3f;
                if (nearEdge) continue;
                Assert.Equal(onScreen, f.IntersectsBox(p, p, Matrix4x4.Identity));
                if (onScreen) seen++;
                else missed++;
            }
        }
        Assert.True(seen > 0 && missed > 0, "the sample should hold points on and off the screen");
    }
}
