/*
 * Splits a known row of boxes with MeshChunks.Split and checks that the pieces together hold the
 * same triangles as the source, vertex data included. Each piece must also stay within a limited
 * depth and on one side of the lane.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Kit;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

public class MeshChunksTests
{
    static Mesh Row()
    {
        // Boxes down both sides of the lane, coloured by place.
        var b = new MeshBuilder();
        // Centres run from z = 0 to 90, so the bounds span -0.5 to 90.5, a depth of 91.
        for (int i = 0; i < 10; i++)
        {
            b.AddBox(new Vector3(StadiumArt.LaneX - 10f, 0f, i * 10f), Vector3.One, new Color(i / 10f, 0f, 0f));
            b.AddBox(new Vector3(StadiumArt.LaneX + 10f, 0f, i * 10f), Vector3.One, new Color(0f, i / 10f, 0f));
        }
        return b.ToMesh("row");
    }

    /// <summary>
    /// Turns each triangle into text and sorts the list, so pieces may reorder triangles but not
    /// lose, repeat or alter them.
    /// </summary>
    static List<string> Triangles(IEnumerable<Mesh> meshes) => meshes
        .SelectMany(m => Enumerable.Range(0, m.TriangleCount).Select(t =>
        {
            int a = m.indices[t * 3], b = m.indices[t * 3 + 1], c = m.indices[t * 3 + 2];
            return $"{m.positions[a]}{m.positions[b]}{m.positions[c]}{m.normals[a]}{m.colors[a]}{m.colors[b]}{m.colors[c]}{m.uvs[a]}{m.uvs[b]}{m.uvs[c]}";
        }))
        .Order(StringComparer.Ordinal)
        .ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void PiecesHoldTheSameTrianglesEachOnOneSideOfOneBand(int bands)
    {
        var mesh = Row();
        var pieces = MeshChunks.Split(mesh, bands, StadiumArt.LaneX);

        Assert.Equal(Triangles([mesh]), Triangles(pieces));
        // Both sides of the lane are filled, so even one band gives two pieces.
        Assert.InRange(pieces.Count, 2, bands * 2);
        float band = (mesh.Bounds.max.Z - mesh.Bounds.min.Z) / bands;
        foreach (var p in pieces)
        {
            MeshChecks.AssertWellFormed(p);
            Assert.Equal(p.VertexCount, p.uvs.Length);
            var (min, max) = p.Bounds;
            // Triangles go whole, so a piece spans at most its band plus one box, on one side of the lane.
            Assert.True(max.Z - min.Z <= band + 1.01f, $"{p.name} spans z {min.Z}..{max.Z}");
            Assert.True(max.X < StadiumArt.LaneX || min.X > StadiumArt.LaneX, $"{p.name} spans x {min.X}..{max.X}");
        }
    }
}
