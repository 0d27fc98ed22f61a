/*
 * Builds stadiums with StadiumArt and checks their clear lane, mesh budget, floor and light. The
 * theories that take a stadium number from Stadiums cover 3 to 5, while the sky comparison builds
 * 1 to 5 in one world. A stadium's light is held by the StadiumLook on its root, and the world
 * takes that environment over when the stadium is switched on. Look reads it from the component,
 * so the value still belongs to its stadium after a later build has changed the world's.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art.Career;

public class CareerStadiumArtTests
{
    /// <summary>
    /// MemberData finds this by name through reflection, so it has to stay public and static.
    /// </summary>
    public static TheoryData<int> Stadiums => new() { 3, 4, 5 };

    /// <summary>
    /// Without a parent, null itself reaches StadiumArt.Build: the ! only quiets the compiler.
    /// </summary>
    static GameObject Build(World w, int which, Transform? parent = null)
    {
        GameObject root = null!;
        w.Build(() => root = StadiumArt.Build(w, parent!, which));
        return root;
    }

    static SceneEnvironment Look(World w, int which) => Build(w, which).GetComponent<StadiumLook>()!.environment;

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void TheShootingLaneStaysClearAllTheWayUp(int which)
    {
        var root = Build(new World(new GameRandom(1)), which);
        // Painted lines lie in the floor itself; a roof, lamp or lantern over the lane would be in the arrow's way.
        var blockers = MeshChecks.LaneBlockers(root, 1000f);
        Assert.True(blockers.Count == 0, "in the lane: " + string.Join("; ", blockers));
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void EachStadiumKeepsItsBudgetAndSoundMeshes(int which)
    {
        var root = Build(new World(new GameRandom(1)), which);
        var renderers = MeshChecks.Renderers(root);
        // InRange includes both ends. The lower limits here and on the triangles catch a stadium
        // that came out nearly empty, the upper ones cap its cost.
        Assert.InRange(renderers.Count, 4, 40);
        Assert.InRange(renderers.Sum(r => r.mesh!.TriangleCount), 10000, 40000);
        foreach (var r in renderers)
        {
            // At most 65535 vertices, so the highest index, 65534, fits in 16 bits.
            Assert.True(r.mesh!.VertexCount < 65536, $"{r.gameObject.name} has {r.mesh.VertexCount} vertices");
            MeshChecks.AssertWellFormed(r.mesh);
        }
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        // With no colliders in the scenery, physics queries have nothing of the stadium to hit.
        Assert.Empty(colliders);
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void TheFloorComesFirstAndCoversTheRangeAtGrassHeight(int which)
    {
        var root = Build(new World(new GameRandom(1)), which);
        // The order of the renderers matters: the first one has to be the floor, or the checks
        // below measure some other mesh.
        var ground = MeshChecks.Renderers(root).First();
        var (min, max) = ground.mesh!.Bounds;
        Assert.Equal(StadiumArt.GroundY, min.Y, 4);
        // Lowest and highest y both equal GroundY, so the floor is flat as well as at the right
        // height.
        Assert.Equal(StadiumArt.GroundY, max.Y, 4);
        float lane = StadiumArt.LaneX, half = StadiumArt.CorridorHalfWidth + 3f;
        Assert.True(min.X <= lane - half && max.X >= lane + half && min.Z <= -10f && max.Z >= 105f, $"floor spans {min}..{max}");
        Assert.False(ground.unlit);
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void SwitchingAStadiumOnBringsItsLight(int which)
    {
        var w = new World(new GameRandom(1));
        var range = w.CreateObject("Stadiums");
        // Stadium 1 is there to bring a different environment into the same world.
        var other = Build(w, 1, range.transform);
        var root = Build(w, which, range.transform);
        Assert.Same(range.transform, root.transform.Parent);
        Assert.Equal("Stadium" + which, root.name);
        var look = root.GetComponent<StadiumLook>()!;
        // The stadium built last has just become active, so its environment is the one in force.
        Assert.Same(look.environment, w.Environment);

        root.SetActive(false);
        // The other stadium has been active since it was built, so it goes off first to make the
        // next call a real switch-on.
        other.SetActive(false);
        other.SetActive(true);
        Assert.NotSame(look.environment, w.Environment);
        root.SetActive(true);
        Assert.Same(look.environment, w.Environment);
        // The dot product is negative when sunDirection has a positive z, that is, when light
        // travels down the range. A direction of (0, -1, 1) gives about -0.71 and passes.
        Assert.True(Vector3.Dot(Vector3.Normalize(look.environment.sunDirection), -Vector3.UnitZ) < 0f, "light comes from behind the shooter so the faces are lit");
    }

    /// <summary>
    /// Sums the differences of three channels and ignores alpha; with channels in 0..1 the result
    /// runs from 0 to 3.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    [Fact]
    public void NoTwoStadiumsShareASky()
    {
        var w = new World(new GameRandom(1));
        var looks = Enumerable.Range(1, 5).Select(i => (i, env: Look(w, i))).ToList();
        foreach (var (i, a) in looks)
            foreach (var (j, b) in looks)
            {
                // Skips a stadium against itself and pairs already seen, which leaves 10 pairs out
                // of five stadiums.
                if (j <= i) continue;
                // Nine channel differences are added up, so passing 0.6 takes an average of about
                // 0.07 per channel.
                float d = Distance(a.skyTop, b.skyTop) + Distance(a.skyHorizon, b.skyHorizon) + Distance(a.fogColor, b.fogColor);
                Assert.True(d > 0.6f, $"stadiums {i} and {j} look alike ({d:F2})");
            }
    }

    /// <summary>
    /// A plain sum of channels: the limit of 0.6 used below means an average of 0.2 per channel,
    /// and 0.25 about 0.08.
    /// </summary>
    static float Brightness(Color c) => c.r + c.g + c.b;

    [Fact]
    public void GoldenHourHallAndNightEachReadAsThemselves()
    {
        var w = new World(new GameRandom(1));
        var park = Look(w, 3);
        var hall = Look(w, 4);
        var night = Look(w, 5);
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
    [InlineData(4)]
    [InlineData(5)]
    public void LampsAndLanternsGlowWithoutNeedingLight(int which)
    {
        var renderers = MeshChecks.Renderers(Build(new World(new GameRandom(1)), which));
        Assert.Contains(renderers, r => r.unlit && !r.transparent);
        // A see-through glow needs some nearly clear vertices, so that it fades out and does not
        // end in a hard edge.
        Assert.Contains(renderers, r => r.unlit && r.transparent && r.mesh!.colors.Any(c => c.a < 0.1f));
    }
}
