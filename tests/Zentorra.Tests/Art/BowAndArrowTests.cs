/*
 * Checks the meshes and the transform hierarchy that BowArt and ArrowArt produce. A test gets a
 * new world from BuildBow or BuildArrow, reaches the parts by name or through ArrowParts, and
 * measures them with MeshChecks. No world is shared, so a test may hide or turn a part without
 * touching another test. Forward is +z: the string lies behind the riser, and a loose arrow has
 * its tip at z = 0 with the shaft running back to -1.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

public class BowAndArrowTests
{
    /// <summary>
    /// BowArt.Build has to run inside w.Build's callback, so the bow comes out through a captured
    /// local; the null! lasts only until the callback has run.
    /// </summary>
    static (World world, GameObject bow) BuildBow()
    {
        var w = new World(new GameRandom(1));
        GameObject bow = null!;
        w.Build(() => bow = BowArt.Build(w, w.CreateObject("Hand").transform));
        return (w, bow);
    }

    static (World world, ArrowParts arrow) BuildArrow()
    {
        var w = new World(new GameRandom(1));
        ArrowParts parts = null!;
        w.Build(() => parts = ArrowArt.Build(w, w.CreateObject("Quiver").transform));
        return (w, parts);
    }

    [Theory]
    [InlineData("Riser")]
    [InlineData("String")]
    [InlineData("NockedArrow")]
    public void BowHasTheNamedPartsTheGameSwitches(string part)
    {
        var (_, bow) = BuildBow();
        // Find matches by string, so renaming one of these parts in BowArt fails here.
        var child = bow.transform.Find(part);
        Assert.NotNull(child);
        var r = child!.gameObject.GetComponent<MeshRenderer>();
        Assert.NotNull(r);
        MeshChecks.AssertWellFormed(r!.mesh!);
    }

    [Fact]
    public void BowStandsAboutAThirdTallWithTheStringBehindTheRiser()
    {
        var (_, bow) = BuildBow();
        var (min, max) = MeshChecks.WorldBounds(bow);
        Assert.InRange(max.Y - min.Y, 0.3f, 0.34f);
        var riser = MeshChecks.WorldBounds(bow.transform.Find("Riser")!.gameObject);
        var str = MeshChecks.WorldBounds(bow.transform.Find("String")!.gameObject);
        Assert.True(str.max.Z < riser.min.Z, $"string reaches z {str.max.Z}, riser starts at {riser.min.Z}");
        Assert.InRange(str.max.Y - str.min.Y, 0.3f, 0.33f);
    }

    [Fact]
    public void NockedArrowSitsOnTheStringAndPointsPastTheRiser()
    {
        var (_, bow) = BuildBow();
        var arrow = MeshChecks.WorldBounds(bow.transform.Find("NockedArrow")!.gameObject);
        var riser = MeshChecks.WorldBounds(bow.transform.Find("Riser")!.gameObject);
        // The arrow's rearmost point, the nock end, must lie on the string's plane to three
        // decimals.
        Assert.Equal(BowArt.StringZ, arrow.min.Z, 3);
        Assert.True(arrow.max.Z > riser.max.Z + 0.05f, "the arrow should stick out in front of the bow");
        // Long and thin along z: it points straight at the target.
        Assert.True(arrow.max.Z - arrow.min.Z > 8f * (arrow.max.X - arrow.min.X));
        Assert.InRange((arrow.min.Y + arrow.max.Y) * 0.5f, BowArt.ArrowY - 0.005f, BowArt.ArrowY + 0.005f);
    }

    [Fact]
    public void HidingTheNockedArrowLeavesTheBow()
    {
        var (_, bow) = BuildBow();
        bow.transform.Find("NockedArrow")!.gameObject.SetActive(false);
        // activeInHierarchy also turns false when a parent is off, so this fails if the riser or
        // string is ever parented under the arrow.
        Assert.True(bow.transform.Find("Riser")!.gameObject.activeInHierarchy);
        Assert.True(bow.transform.Find("String")!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void ArrowTipIsTheRootAndTheShaftRunsBackAUnit()
    {
        var (_, parts) = BuildArrow();
        var (min, max) = MeshChecks.WorldBounds(parts.root);
        Assert.Equal(0f, max.Z, 3);
        Assert.Equal(-1f, min.Z, 2);
        var mesh = parts.render.GetComponent<MeshRenderer>()!.mesh!;
        MeshChecks.AssertWellFormed(mesh);
        // The foremost vertex must sit on the z axis, or turning the arrow about its root would
        // swing the tip off its point.
        var tip = mesh.positions.OrderByDescending(p => p.Z).First();
        Assert.True(new Vector2(tip.X, tip.Y).Length() < 1e-4f, $"tip at {tip} is off the axis");
        // Fletchings stand out from the shaft near the nock only.
        Assert.All(mesh.positions.Where(p => new Vector2(p.X, p.Y).Length() > 0.02f), p => Assert.InRange(p.Z, -1f, -0.7f));
    }

    [Fact]
    public void ArrowPartsAreWiredForTurningTrailingAndHiding()
    {
        var (_, parts) = BuildArrow();
        Assert.Same(parts.root.transform, parts.body.Parent);
        Assert.Same(parts.body, parts.render.transform.Parent);
        Assert.Same(parts.body, parts.joint.transform.Parent);
        // The joint is a bare point at the nock end and carries no components of its own.
        Assert.Empty(parts.joint.Components);
        Approx(new Vector3(0, 0, -1f), parts.joint.transform.localPosition);

        // Turning the body swings the nock end round the tip.
        parts.body.localRotation = Euler.ToQuaternion(0, 90, 0);
        // A quarter turn about y takes the joint from one unit behind the tip to one unit out
        // sideways, still at distance 1.
        Approx(Vector3.Transform(new Vector3(0, 0, -1f), parts.body.localRotation), parts.joint.transform.position);

        // Render and joint are siblings under the body, so switching one off does not reach the
        // other.
        parts.render.SetActive(false);
        Assert.True(parts.joint.activeInHierarchy, "the trail's joint must outlive a hidden arrow");
    }

    static void Approx(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
