/*
 * Exercises MeshBuilder and Lathe by building small shapes and inspecting the finished Mesh. Two
 * tables drive the broad tests: one pairs shapes with exact triangle counts and passes each mesh
 * to MeshChecks.AssertWellFormed, the other lists arguments that must throw. The remaining tests
 * pin down single behaviours: polygon area, facing, transforms, double-sided sheets, appended
 * meshes, and the independence of a mesh from its builder. Tests build with their own MeshBuilder,
 * so no geometry carries over between them.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

public class MeshBuilderTests
{
    static readonly Color Red = Color.Hex("#FF0000");
    /// <summary>
    /// Maps x to 2 - x. The negative scale reverses triangle winding, so the builder has to swap
    /// the order back or the winding check in AssertWellFormed fails.
    /// </summary>
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(2, 0, 0);
    /// <summary>
    /// Uneven scale bends normals away from their surfaces if they are transformed like positions,
    /// and changes their length. The well-formed check needs unit normals that still agree with the
    /// winding.
    /// </summary>
    static readonly Matrix4x4 Squash = Matrix4x4.CreateScale(3f, 0.5f, 1f) * Matrix4x4.CreateRotationY(0.7f);

    /// <summary>
    /// Counter-clockwise, with one inward corner at (1, 1). Six points cut into 6 - 2 = 4
    /// triangles, the cap count used in the table; extruding adds two caps and two triangles for
    /// each of the six sides.
    /// </summary>
    static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>Each shape with the triangle count it must produce.</summary>
    public static TheoryData<string, Action<MeshBuilder>, int> Shapes => new()
    {
        { "box", b => b.AddBox(Vector3.Zero, Vector3.One, Red), 12 },
        { "box mirrored", b => b.AddBox(Vector3.Zero, Vector3.One, Red, Mirror), 12 },
        { "box front and top only", b => b.AddBox(Vector3.Zero, Vector3.One, Red, faces: BoxFaces.Front | BoxFaces.Top), 4 },
        { "smooth cylinder", b => b.AddCylinder(0.5f, 0.5f, 2f, 8, Red), 8 * 4 },
        { "flat cylinder squashed", b => b.AddCylinder(0.5f, 0.3f, 2f, 6, Red, Squash, smooth: false), 6 * 4 },
        { "cone", b => b.AddCylinder(0.5f, 0f, 1f, 7, Red), 7 * 2 },
        { "flat cone mirrored", b => b.AddCylinder(0.5f, 0f, 1f, 7, Red, Mirror, smooth: false), 7 * 2 },
        { "flat sphere", b => b.AddSphere(1f, 8, 5, Red), 8 * 2 + 8 * 3 * 2 },
        { "smooth sphere", b => b.AddSphere(1f, 8, 5, Red, Squash, smooth: true), 8 * 2 + 8 * 3 * 2 },
        { "disc", b => b.AddDisc(1f, 12, Red, 0.5f), 12 },
        { "annulus", b => b.AddAnnulus(0.5f, 1f, 12, 0f, Red), 24 },
        { "rings with open centre", b => b.AddRings([0.2f, 0.5f, 1f], [Red, Red, Red], 10), 40 },
        { "double-sided rect", b => b.AddRect(2f, 1f, Red, doubleSided: true), 4 },
        { "double-sided quad mirrored", b => b.AddQuad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), Red, Mirror, doubleSided: true), 4 },
        { "double-sided triangle", b => b.AddTriangle(new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), Red, doubleSided: true), 2 },
        { "concave polygon", b => b.AddPolygon(LShape, Red), 4 },
        { "extruded L", b => b.AddExtrusion(LShape, 0.5f, Red), 4 * 2 + 6 * 2 },
        { "extruded L mirrored", b => b.AddExtrusion(LShape.Reverse().ToArray(), 0.5f, Red, Mirror), 4 * 2 + 6 * 2 },
        { "flat tube", b => b.AddTube([new(0, 0, 0), new(0, 1, 0.3f), new(0, 2, 0)], [new(0.2f, 0.1f), new(0.15f, 0.1f), new(0.1f, 0.05f)], 6, Red, Vector3.UnitX, smooth: false), 6 * 2 * 2 + 6 * 2 },
        { "smooth tube", b => b.AddTube([new(0, 0, 0), new(1, 1, 0), new(2, 1, 1)], [new(0.2f, 0.2f), new(0.2f, 0.2f), new(0.1f, 0.1f)], 8, Red, Vector3.UnitY), 8 * 2 * 2 + 8 * 2 },
        { "lathe closed at both ends", b => Lathe.Add(b, [new(0f, 0f), new(1f, 0.5f), new(1f, 1.5f), new(0f, 2f)], 8, Red), 8 + 8 * 2 + 8 },
        { "open lathe mirrored", b => Lathe.Add(b, [new(1f, 0f), new(0.5f, 1f)], 6, Red, Mirror), 6 * 2 },
        { "tapered capsule squashed", b => Lathe.Capsule(b, Vector3.Zero, new Vector3(1f, 1f, 0f), 0.3f, 0.2f, 8, 2, Red, new Vector2(1f, 0.5f), Squash), 8 + 8 * 2 * 3 + 8 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeIsWellFormedWithTheExpectedTriangleCount(string name, Action<MeshBuilder> add, int triangles)
    {
        var b = new MeshBuilder();
        add(b);
        var mesh = b.ToMesh(name);
        Assert.Equal(triangles, mesh.TriangleCount);
        // The count alone would accept triangles that are inside out or have bad normals, so the
        // structure is checked as well.
        MeshChecks.AssertWellFormed(mesh);
        // An untinted part must keep the exact colour it was given at every vertex, caps and sides
        // included.
        Assert.All(mesh.colors, c => Assert.Equal(Red, c));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PolygonCapsCoverExactlyTheOutlineAreaForEitherWinding(bool reversed)
    {
        // A five-pointed star is concave at every inner corner, the hard case for ear clipping.
        var star = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, alternate between radius 1 and 0.4: i = 0 gives (1,
            // 0), and i = 1 gives a point 0.4 from the centre at 36 degrees.
            float a = MathF.PI * i / 5f;
            float r = i % 2 == 0 ? 1f : 0.4f;
            star[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        if (reversed) Array.Reverse(star);
        float expected = 0f;
        for (int i = 0; i < star.Length; i++)
        {
            var p = star[i];
            // The modulo joins the last point back to the first; without that edge the outline
            // would stay open and the area come out wrong.
            var q = star[(i + 1) % star.Length];
            expected += p.X * q.Y - q.X * p.Y;
        }
        // The shoelace sum is twice the signed area, and its sign flips when the outline is
        // reversed. Taking the absolute value gives both windings the same expected area.
        expected = MathF.Abs(expected) * 0.5f;
        var b = new MeshBuilder();
        b.AddPolygon(star, Red);
        var mesh = b.ToMesh("star");
        float area = 0f;
        for (int t = 0; t < mesh.indices.Length; t += 3)
        {
            var a = mesh.positions[mesh.indices[t]];
            // Half the cross product's length is a triangle's area whatever its winding. A
            // triangle spilling outside the star or overlapping another raises the sum, and a
            // missing one lowers it.
            area += Vector3.Cross(mesh.positions[mesh.indices[t + 1]] - a, mesh.positions[mesh.indices[t + 2]] - a).Length() * 0.5f;
        }
        Assert.Equal(expected, area, 4);
        // The cap must face -Z for either input order, so the builder may not take its facing from
        // the outline's winding.
        Assert.All(mesh.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void PlanarPartsFaceTheShooterAndAnnulusKeepsItsRadii()
    {
        var b = new MeshBuilder();
        b.AddAnnulus(0.3f, 0.8f, 16, -0.25f, Red);
        var mesh = b.ToMesh("ring");
        foreach (var p in mesh.positions)
        {
            float r = new Vector2(p.X, p.Y).Length();
            // Vertices may lie only on the inner or outer circle, here 0.3 or 0.8 from the centre.
            Assert.True(MathF.Abs(r - 0.3f) < 1e-5f || MathF.Abs(r - 0.8f) < 1e-5f, $"vertex at radius {r}");
            Assert.Equal(-0.25f, p.Z, 6);
        }
        Assert.All(mesh.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void PartTransformMovesThePartAndTurnsItsNormals()
    {
        var b = new MeshBuilder();
        // With row vectors the left matrix applies first, so the box turns about its own centre
        // and then moves. In the other order the turn would swing it round to (0, 10).
        b.AddBox(Vector3.Zero, new Vector3(2, 2, 2), Red, Matrix4x4.CreateRotationZ(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(10, 0, 0));
        var mesh = b.ToMesh("box");
        var (min, max) = mesh.Bounds;
        // A box of width 2 centred on x = 10 spans 9 to 11; the quarter turn leaves its width
        // unchanged.
        Assert.Equal(9f, min.X, 4);
        Assert.Equal(11f, max.X, 4);
        // The box's +x face now points up.
        Assert.Contains(mesh.normals, n => Vector3.Distance(n, Vector3.UnitY) < 1e-4f);
    }

    [Fact]
    public void DoubleSidedSheetsKeepTheirSidesApart()
    {
        var b = new MeshBuilder();
        b.AddRect(4f, 2f, Red, doubleSided: true);
        var mesh = b.ToMesh("flag");
        // Vertices are sorted into sides by the sign of their normal's z. Single also demands that
        // each side is flat, at one depth.
        var front = mesh.positions.Where((_, i) => mesh.normals[i].Z < 0f).Select(p => p.Z).Distinct().Single();
        var back = mesh.positions.Where((_, i) => mesh.normals[i].Z > 0f).Select(p => p.Z).Distinct().Single();
        // The side facing the shooter lies nearer the shooter, so it wins the depth test whether or not back faces are culled.
        Assert.True(front < back);
        // The gap has to exist for the depth test yet stay too thin to notice on a sheet 4 by 2.
        Assert.True(back - front < 0.05f);
    }

    [Fact]
    public void AppendingAMeshOffsetsItsIndicesAndTintsItsColours()
    {
        var part = new MeshBuilder();
        part.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var template = part.ToMesh("template");
        var b = new MeshBuilder();
        // The disc goes in first so that the appended box starts at a non-zero vertex offset.
        // Indices copied without that offset would point into the disc.
        b.AddDisc(1f, 5, Red);
        b.AddMesh(template, Matrix4x4.CreateTranslation(0, 5, 0), new Color(0.5f, 1f, 1f));
        var mesh = b.ToMesh("both");
        MeshChecks.AssertWellFormed(mesh);
        Assert.Equal(5 + 12, mesh.TriangleCount);
        // The template is white, so multiplying by the tint yields the tint itself.
        Assert.Contains(mesh.colors, c => c == new Color(0.5f, 1f, 1f));
        // The unit box reaches 0.5 above its centre, which the transform lifts to 5.
        Assert.Equal(5.5f, mesh.Bounds.max.Y, 4);
    }

    [Fact]
    public void MeshesAreCopiesAndClearStartsOver()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Red);
        var first = b.ToMesh("first");
        b.AddBox(Vector3.One * 3, Vector3.One, Red);
        // The builder now holds 24 triangles, but the mesh taken earlier must still have its 12.
        Assert.Equal(12, first.TriangleCount);
        b.Clear();
        Assert.Equal(0, b.VertexCount);
        Assert.Equal(0, b.TriangleCount);
        Assert.Equal("first", first.name);
    }

    public static TheoryData<string, Action<MeshBuilder>> BadCalls => new()
    {
        { "cylinder with two sides", b => b.AddCylinder(1f, 1f, 1f, 2, Red) },
        { "sphere with one ring", b => b.AddSphere(1f, 6, 1, Red) },
        { "annulus inside out", b => b.AddAnnulus(1f, 0.5f, 12, 0f, Red) },
        { "rings without matching colours", b => b.AddRings([0f, 1f], [Red], 12) },
        { "extrusion of a line", b => b.AddExtrusion([new(0, 0), new(1, 0)], 1f, Red) },
        { "tube of one point", b => b.AddTube([Vector3.Zero], [Vector2.One], 6, Red, Vector3.UnitX) },
        { "lathe of one point", b => Lathe.Add(b, [new Vector2(1f, 0f)], 6, Red) },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void ImpossibleShapesAreRefused(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, so each shape
        // may refuse in its own way.
        Assert.ThrowsAny<ArgumentException>(() => add(b));
        _ = name;
    }
}
