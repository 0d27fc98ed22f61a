/*
 * Checks the target's look and shape by measuring its meshes instead of rendering them. Build
 * makes a target in a bare world, FaceMesh takes the mesh off its "Face" child, and ColourAt finds
 * the triangle under a point and returns its colour. The ring, line, cross and crack tests all
 * work through that lookup, while the stand, highlight and blink tests measure vertex positions,
 * colours and alpha directly. Points are in the face's own plane with the centre at the origin,
 * and negative Z points to the shooter.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Kit;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

public class TargetArtTests
{
    /// <summary>
    /// The target is created inside the world's Build callback and handed out through the captured
    /// local, so it is only valid once w.Build has returned. The world goes out as well, for
    /// callers that need it.
    /// </summary>
    static GameObject Build(out World world)
    {
        var w = new World(new GameRandom(1));
        GameObject target = null!;
        w.Build(() => target = TargetArt.BuildTarget(w, w.CreateObject("Range").transform, "Target3"));
        world = w;
        return target;
    }

    static Mesh FaceMesh(GameObject target)
    {
        var face = target.transform.Find("Face");
        Assert.NotNull(face);
        var r = face!.gameObject.GetComponent<MeshRenderer>();
        Assert.NotNull(r);
        return r!.mesh!;
    }

    /// <summary>The colour of the face where a point in its plane lands.</summary>
    static Color ColourAt(Mesh face, Vector2 p)
    {
        // Walks the index list three at a time and stops at the first triangle that covers the
        // point. Z is ignored, which is enough because the face is flat.
        for (int t = 0; t < face.indices.Length; t += 3)
        {
            var a = face.positions[face.indices[t]];
            var b = face.positions[face.indices[t + 1]];
            var c = face.positions[face.indices[t + 2]];
            // Cross product of the edge with the line to p: its sign tells on which side of the
            // edge p lies. For u = (0,0), v = (1,0) and p = (0,1) it is 1, and for p = (0,-1) it
            // is -1.
            float Edge(Vector3 u, Vector3 v) => (v.X - u.X) * (p.Y - u.Y) - (v.Y - u.Y) * (p.X - u.X);
            float e0 = Edge(a, b), e1 = Edge(b, c), e2 = Edge(c, a);
            // Accepting all signs positive or all negative makes the test independent of winding.
            // Zero counts as inside, so a point on a shared edge goes to the earlier triangle
            // instead of falling between two. The colour is that of the first corner alone, so the
            // answer is exact only where a triangle has one colour.
            if ((e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0)) return face.colors[face.indices[t]];
        }
        throw new Xunit.Sdk.XunitException($"no part of the face covers {p}");
    }

    public static TheoryData<int> AllRings => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(AllRings))]
    public void EachRingShowsItsScoringColourAllTheWayRound(int points)
    {
        var face = FaceMesh(Build(out _));
        var (inner, outer) = TargetArt.RingRadii(points);
        // The middle of the ten would be 0.07. The sample sits at 0.105 instead, farther from the
        // cross at the centre and still inside the ring's outer radius of 0.14.
        float r = points == 10 ? 0.105f : (inner + outer) * 0.5f;
        for (int k = 0; k < 12; k++)
        {
            // The 0.37 shifts the twelve directions off the axes: the first is at about 11
            // degrees, the next 30 degrees further on.
            float a = MathF.Tau * (k + 0.37f) / 12f;
            Assert.Equal(Palette.RingColor(points), ColourAt(face, new Vector2(MathF.Cos(a), MathF.Sin(a)) * r));
        }
    }

    [Theory]
    [InlineData(10, "#FFD43B", "#FFD43B")]
    [InlineData(8, "#F03E3E", "#F03E3E")]
    [InlineData(6, "#22A6E8", "#22A6E8")]
    [InlineData(4, "#24242B", "#24242B")]
    [InlineData(2, "#F8F8F2", "#F8F8F2")]
    public void RingsPairUpGoldRedBlueBlackWhiteFromTheCentre(int points, string even, string odd)
    {
        // A row names the higher ring of a pair, and the ring one point lower must match its
        // second colour: 10 and 9 are gold, 8 and 7 red.
        Assert.Equal(Color.Hex(even), Palette.RingColor(points));
        Assert.Equal(Color.Hex(odd), Palette.RingColor(points - 1));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(7, 8)]
    [InlineData(9, 10)]
    public void AThinLineDividesNeighbouringRings(int outerRing, int innerRing)
    {
        var face = FaceMesh(Build(out _));
        // The outer radius of the higher-scoring ring is the circle it shares with its neighbour.
        // For rings 1 and 2 that is 0.14 * 9 = 1.26.
        float boundary = TargetArt.RingRadii(innerRing).outer;
        var line = ColourAt(face, new Vector2(0f, boundary));
        Assert.Equal(Palette.RingLineColor(innerRing), line);
        Assert.NotEqual(Palette.RingColor(outerRing), line);
        Assert.NotEqual(Palette.RingColor(innerRing), line);
    }

    [Fact]
    public void TheLineBetweenTheBlackRingsIsLightSoItShows()
    {
        Assert.Equal(Palette.RingLineLight, Palette.RingLineColor(4));
        Assert.Equal(Palette.RingLineDark, Palette.RingLineColor(5));
    }

    [Fact]
    public void TheCentreCarriesASmallCrossOnGold()
    {
        var face = FaceMesh(Build(out _));
        Assert.Equal(Palette.CentreCross, ColourAt(face, new Vector2(0.001f, 0.0005f)));
        Assert.Equal(Palette.CentreCross, ColourAt(face, new Vector2(0.04f, 0f)));
        // This point is about 0.042 from the centre, nearly as far as the one on the arm above,
        // but on the diagonal, so it proves a cross and not a disc.
        Assert.Equal(Palette.RingGold, ColourAt(face, new Vector2(0.03f, 0.03f)));
    }

    [Fact]
    public void TheFaceLiesFlatAtZZeroFacingTheShooterOutToItsRadius()
    {
        var face = FaceMesh(Build(out _));
        MeshChecks.AssertWellFormed(face);
        Assert.All(face.positions, p => Assert.Equal(0f, p.Z));
        Assert.All(face.normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // The farthest vertex gives the radius, because the rim's vertices lie on the circle while
        // the straight edges between them run slightly inside it.
        float max = face.positions.Max(p => new Vector2(p.X, p.Y).Length());
        Assert.Equal(TargetArt.FaceRadius, max, 4);
    }

    [Fact]
    public void TheFaceHasNoCrackWhereCirclesOfDifferentSegmentCountsMeet()
    {
        var face = FaceMesh(Build(out _));
        // Just inside and outside every circle where the segment count changes, and across the whole face.
        var radii = new List<float>();
        // Stops 0.002 short of the rim, since a point between two rim vertices can lie inside the
        // circle and yet outside the polygon.
        for (float r = 0.06f; r < TargetArt.FaceRadius - 0.002f; r += 0.0031f) radii.Add(r);
        foreach (float edge in new[] { 0.35f, 0.7f })
            for (float d = -0.02f; d <= 0.02f; d += 0.0013f) radii.Add(edge + d);
        foreach (float r in radii)
            for (int k = 0; k < 29; k++)
            {
                float a = MathF.Tau * (k + 0.61f) / 29f;
                // The returned colour is not needed: ColourAt throws when no triangle covers the
                // point, so the call is itself the check.
                ColourAt(face, new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
    }

    [Fact]
    public void TheStandReachesTheGroundAndNothingCoversTheFace()
    {
        var target = Build(out _);
        Assert.Equal("Target3", target.name);
        var stand = target.transform.Find("Stand")!.gameObject.GetComponent<MeshRenderer>()!.mesh!;
        MeshChecks.AssertWellFormed(stand);
        // The easel's feet stand on the grass; the round boss may sink into it.
        float feet = stand.positions.Where(p => new Vector2(p.X, p.Y).Length() > 1.7f).Min(p => p.Y);
        // Only vertices more than 1.7 from the centre were measured, which leaves out the boss and
        // keeps its lowest point from passing for a foot.
        Assert.Equal(TargetArt.GroundY, feet, 3);
        // In front of the face plane only what lies outside the face may stand.
        foreach (var p in stand.positions)
            if (p.Z < -1e-4f) Assert.True(new Vector2(p.X, p.Y).Length() > TargetArt.FaceRadius, $"stand vertex {p} in front of the face");
    }

    [Theory]
    [MemberData(nameof(AllRings))]
    public void HighlightCoversExactlyItsRingJustInFrontOfTheFace(int points)
    {
        var mesh = TargetArt.RingHighlight(points);
        MeshChecks.AssertWellFormed(mesh);
        var radii = mesh.positions.Select(p => new Vector2(p.X, p.Y).Length()).ToArray();
        // Ring 10 must run from 0 to 0.14 and ring 1 from 1.26 to 1.40. The width is written out
        // here, so changing it in the art also means changing these two lines.
        Assert.Equal(0.14f * (10 - points), radii.Min(), 4);
        Assert.Equal(0.14f * (11 - points), radii.Max(), 4);
        Assert.All(mesh.positions, p => Assert.Equal(TargetArt.HighlightZ, p.Z));
        Assert.All(mesh.colors, c => Assert.InRange(c.a, 0.2f, 1f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-3)]
    public void HighlightsExistOnlyForScoringRings(int points)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TargetArt.RingHighlight(points));
        Assert.Throws<ArgumentOutOfRangeException>(() => Palette.RingColor(points));
    }

    [Fact]
    public void CentreBlinkIsASoftDiscOverTheTenFadingOutwards()
    {
        var mesh = TargetArt.CentreBlink();
        MeshChecks.AssertWellFormed(mesh);
        // Pairs a vertex's distance from the centre with its alpha by shared index, then sorts
        // outwards so neighbouring entries can be compared.
        var byRadius = mesh.positions.Select((p, i) => (r: new Vector2(p.X, p.Y).Length(), a: mesh.colors[i].a)).OrderBy(x => x.r).ToArray();
        Assert.Equal(0f, byRadius[0].r, 5);
        Assert.Equal(TargetArt.RingWidth, byRadius[^1].r, 4);
        // Equal alpha is allowed, with a margin for rounding, because vertices on the same circle
        // follow one another in the sorted list.
        for (int i = 1; i < byRadius.Length; i++) Assert.True(byRadius[i].a <= byRadius[i - 1].a + 1e-6f, "alpha rises outwards");
        Assert.Equal(0f, byRadius[^1].a, 3);
        Assert.All(mesh.positions, p => Assert.Equal(TargetArt.HighlightZ, p.Z));
    }
}
