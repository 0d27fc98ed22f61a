using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Kit;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

/// <summary>The five stadiums: a clear lane, a budget the software renderer can draw, a floor at grass height and a light of their own.</summary>
public class StadiumArtTests
{
    public static TheoryData<int> Stadiums => new() { 1, 2, 3, 4, 5 };

    static GameObject Build(World w, int which, Transform? parent = null)
    {
        GameObject root = null!;
        w.Build(() => root = StadiumArt.Build(w, parent!, which));
        return root;
    }

    static SceneEnvironment Look(World w, int which) => Build(w, which).GetComponent<StadiumLook>()!.environment;

    [Theory]
    // The open-air first two are checked up to the height of their stands; the later ones, with roofs, lamps and
    // lanterns, all the way up.
    [InlineData(1, 60f)]
    [InlineData(2, 60f)]
    [InlineData(3, 1000f)]
    [InlineData(4, 1000f)]
    [InlineData(5, 1000f)]
    public void TheShootingLaneStaysClearAboveTheGrass(int which, float height)
    {
        var root = Build(new World(new GameRandom(1)), which);
        // Painted lines lie in the floor itself; anything else in the lane would block a shot.
        var blockers = MeshChecks.LaneBlockers(root, height);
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
    [InlineData(1, 5, false)]
    [InlineData(2, 5, false)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, true)]
    [InlineData(5, 4, true)]
    public void EachStadiumFitsTheSoftwareRendererBudget(int which, int fewestMeshes, bool noColliders)
    {
        var root = Build(new World(new GameRandom(1)), which);
        var renderers = MeshChecks.Renderers(root);
        Assert.InRange(renderers.Count, fewestMeshes, 40);
        Assert.InRange(renderers.Sum(r => r.mesh!.TriangleCount), 10000, 40000);
        foreach (var r in renderers)
        {
            // 16-bit index buffers cap a mesh at 65536 vertices.
            Assert.True(r.mesh!.VertexCount < 65536, $"{r.gameObject.name} has {r.mesh.VertexCount} vertices");
            MeshChecks.AssertWellFormed(r.mesh);
        }
        if (!noColliders) return;
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        Assert.Empty(colliders);
    }

    public static TheoryData<int, float, float, float, float> Floors => new()
    {
        // stadium, the floor reaches at least: behind the shooter, down the range, left, right
        { 1, -20f, 300f, -100f, 100f },
        { 2, -20f, 300f, -100f, 100f },
        { 3, -10f, 105f, StadiumArt.LaneX - StadiumArt.CorridorHalfWidth - 3f, StadiumArt.LaneX + StadiumArt.CorridorHalfWidth + 3f },
        { 4, -10f, 105f, StadiumArt.LaneX - StadiumArt.CorridorHalfWidth - 3f, StadiumArt.LaneX + StadiumArt.CorridorHalfWidth + 3f },
        { 5, -10f, 105f, StadiumArt.LaneX - StadiumArt.CorridorHalfWidth - 3f, StadiumArt.LaneX + StadiumArt.CorridorHalfWidth + 3f },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void TheFloorComesFirstAndCoversTheRangeAtGrassHeight(int which, float back, float far, float left, float right)
    {
        var root = Build(new World(new GameRandom(1)), which);
        var ground = MeshChecks.Renderers(root).First();
        var (min, max) = ground.mesh!.Bounds;
        Assert.Equal(StadiumArt.GroundY, min.Y, 4);
        Assert.Equal(StadiumArt.GroundY, max.Y, 4);
        Assert.True(min.Z <= back && max.Z >= far && min.X <= left && max.X >= right, $"floor spans {min}..{max}");
        Assert.False(ground.unlit);
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void SwitchingAStadiumOnBringsItsLight(int which)
    {
        var w = new World(new GameRandom(1));
        var range = w.CreateObject("Stadiums");
        var other = Build(w, which == 1 ? 2 : 1, range.transform);
        var root = Build(w, which, range.transform);
        Assert.Same(range.transform, root.transform.Parent);
        var look = root.GetComponent<StadiumLook>()!;
        Assert.NotNull(look);
        Assert.Same(look.environment, w.Environment);

        root.SetActive(false);
        other.SetActive(false);
        other.SetActive(true);
        Assert.NotSame(look.environment, w.Environment);
        root.SetActive(true);
        Assert.Same(look.environment, w.Environment);
        Assert.True(Vector3.Dot(Vector3.Normalize(look.environment.sunDirection), -Vector3.UnitZ) < 0f, "light comes from behind the shooter so the faces are lit");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheLaterStadiumsAreNamedByTheirNumber(int which)
        => Assert.Equal("Stadium" + which, Build(new World(new GameRandom(1)), which).name);

    static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    static float Brightness(Color c) => c.r + c.g + c.b;

    [Fact]
    public void NoTwoStadiumsShareASky()
    {
        var w = new World(new GameRandom(1));
        var looks = Enumerable.Range(1, StadiumArt.Count).Select(i => (i, env: Look(w, i))).ToList();
        foreach (var (i, a) in looks)
            foreach (var (j, b) in looks)
            {
                if (j <= i) continue;
                float d = Distance(a.skyTop, b.skyTop) + Distance(a.skyHorizon, b.skyHorizon) + Distance(a.fogColor, b.fogColor);
                Assert.True(d > 0.6f, $"stadiums {i} and {j} look alike ({d:F2})");
            }
    }

    [Fact]
    public void EachStadiumReadsAsItsTimeOfDay()
    {
        var w = new World(new GameRandom(1));
        var day = Look(w, 1);
        var evening = Look(w, 2);
        var park = Look(w, 3);
        var hall = Look(w, 4);
        var night = Look(w, 5);
        // A bright day against a purple evening.
        Assert.True(Brightness(day.skyTop) > Brightness(evening.skyTop) * 1.5f);
        Assert.True(Brightness(day.ambient) > Brightness(evening.ambient));
        Assert.True(evening.skyTop.b > evening.skyTop.g, "the evening sky leans purple");
        // A blue sky over a peach horizon, warm sunlight.
        Assert.True(park.skyTop.b > park.skyTop.r && park.skyHorizon.r > park.skyHorizon.g && park.skyHorizon.g > park.skyHorizon.b);
        Assert.True(park.sunColor.r > park.sunColor.b + 0.3f);
        // A dark timber ceiling over warm walls, under warm lamps.
        Assert.True(Brightness(hall.skyTop) < 0.6f && hall.skyTop.r > hall.skyTop.b && hall.skyHorizon.r > hall.skyHorizon.b);
        Assert.True(hall.sunColor.r > hall.sunColor.b);
        // A deep blue night with cool moonlight and blue fog.
        Assert.True(Brightness(night.skyTop) < 0.25f && night.fogColor.b > night.fogColor.r * 1.5f && night.sunColor.b > night.sunColor.r);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void LampsAndLanternsGlowWithoutNeedingLight(int which)
    {
        var renderers = MeshChecks.Renderers(Build(new World(new GameRandom(1)), which));
        Assert.Contains(renderers, r => r.unlit && !r.transparent);
        Assert.Contains(renderers, r => r.unlit && r.transparent && r.mesh!.colors.Any(c => c.a < 0.1f));
    }
}
