using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

public class StadiumArtTests
{
    public static TheoryData<string> Stadiums => new() { "Stadium1", "Stadium2" };

    static GameObject Build(World w, string which, Transform? parent = null)
    {
        GameObject root = null!;
        w.Build(() => root = StadiumArt.Build(w, parent!, which == "Stadium1" ? 1 : 2));
        return root;
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void TheShootingLaneStaysClearAboveTheGrass(string which)
    {
        var root = Build(new World(new GameRandom(1)), which);
        // Lines and markers painted into the grass sit exactly on it; anything else in the lane would block a shot.
        var blockers = MeshChecks.LaneBlockers(root, 60f);
        Assert.True(blockers.Count == 0, "in the lane: " + string.Join("; ", blockers));
    }

    [Fact]
    public void TheLaneCheckNoticesAPostInTheWay()
    {
        // The same check against a fixture with one fence post dropped into the lane.
        var b = new MeshBuilder();
        b.AddBox(new Vector3(StadiumArt.LaneX + 3f, StadiumArt.GroundY + 0.5f, 40f), new Vector3(0.1f, 1f, 0.1f), Color.White);
        var (min, max) = MeshChecks.Lane(60f);
        var mesh = b.ToMesh("post");
        bool hit = false;
        for (int t = 0; t < mesh.indices.Length; t += 3)
            hit |= MeshChecks.TriangleTouchesBox(mesh.positions[mesh.indices[t]], mesh.positions[mesh.indices[t + 1]], mesh.positions[mesh.indices[t + 2]], min, max);
        Assert.True(hit);
        // And a roof spanning the lane high up, with no vertex inside the box, is caught too.
        Assert.True(MeshChecks.TriangleTouchesBox(new(-30, 20, 10), new(30, 20, 10), new(0, 20, 80), min, max));
        Assert.False(MeshChecks.TriangleTouchesBox(new(-30, 20, 100), new(30, 20, 100), new(0, 20, 180), min, max));
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void EachStadiumFitsTheSoftwareRendererBudget(string which)
    {
        var root = Build(new World(new GameRandom(1)), which);
        var renderers = MeshChecks.Renderers(root);
        Assert.InRange(renderers.Count, 5, 40);
        Assert.InRange(renderers.Sum(r => r.mesh!.TriangleCount), 10000, 40000);
        foreach (var r in renderers)
        {
            // 16-bit index buffers cap a mesh at 65536 vertices.
            Assert.True(r.mesh!.VertexCount < 65536, $"{r.gameObject.name} has {r.mesh.VertexCount} vertices");
            MeshChecks.AssertWellFormed(r.mesh);
        }
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void GroundCoversTheRangeAtGrassHeight(string which)
    {
        var root = Build(new World(new GameRandom(1)), which);
        var ground = MeshChecks.Renderers(root).First();
        var (min, max) = ground.mesh!.Bounds;
        Assert.Equal(StadiumArt.GroundY, min.Y, 4);
        Assert.Equal(StadiumArt.GroundY, max.Y, 4);
        Assert.True(min.Z < -20f && max.Z > 300f && min.X < -100f && max.X > 100f, $"ground spans {min}..{max}");
        Assert.False(ground.unlit);
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void SwitchingAStadiumOnBringsItsLight(string which)
    {
        var w = new World(new GameRandom(1));
        var other = Build(w, which == "Stadium1" ? "Stadium2" : "Stadium1");
        var root = Build(w, which);
        var look = root.GetComponent<StadiumLook>();
        Assert.NotNull(look);
        Assert.Same(look!.environment, w.Environment);

        root.SetActive(false);
        other.SetActive(false);
        other.SetActive(true);
        Assert.NotSame(look.environment, w.Environment);
        root.SetActive(true);
        Assert.Same(look.environment, w.Environment);
    }

    [Fact]
    public void TheTwoStadiumsAreDayAndEvening()
    {
        var w = new World(new GameRandom(1));
        var day = Build(w, "Stadium1").GetComponent<StadiumLook>()!.environment;
        var evening = Build(w, "Stadium2").GetComponent<StadiumLook>()!.environment;
        static float Brightness(Color c) => c.r + c.g + c.b;
        Assert.True(Brightness(day.skyTop) > Brightness(evening.skyTop) * 1.5f);
        Assert.True(Brightness(day.ambient) > Brightness(evening.ambient));
        Assert.True(evening.skyTop.b > evening.skyTop.g, "the evening sky leans purple");
        Assert.True(Vector3.Dot(Vector3.Normalize(day.sunDirection), -Vector3.UnitZ) < 0f && Vector3.Dot(Vector3.Normalize(evening.sunDirection), -Vector3.UnitZ) < 0f,
            "light comes from behind the shooter so the faces are lit");
    }

    [Fact]
    public void EveningLampsGlowWithoutNeedingLight()
    {
        var root = Build(new World(new GameRandom(1)), "Stadium2");
        var renderers = MeshChecks.Renderers(root);
        Assert.Contains(renderers, r => r.unlit && !r.transparent);
        Assert.Contains(renderers, r => r.unlit && r.transparent && r.mesh!.colors.Any(c => c.a < 0.1f));
    }

    [Fact]
    public void StadiumsBuildUnderAParent()
    {
        var w = new World(new GameRandom(1));
        var range = w.CreateObject("Range");
        var root = Build(w, "Stadium1", range.transform);
        Assert.Same(range.transform, root.transform.Parent);
    }
}
