/*
 * Gathers triangles in growing vertex and index lists and copies them out as one mesh through
 * ToMesh. The shape methods first replace the shared part transform, then work in their own local
 * space. Their vertices pass through AddVertex, which applies that transform, and their triangles
 * through AddTriangleIndices, which settles the winding from the vertex normals; flat pieces get
 * there by way of FlatTriangle, FlatQuad and Cap. Code that adds raw vertices must call
 * SetTransform first, since the last shape's transform stays in force. ToMesh leaves the contents
 * in place, so a builder used for a second mesh needs Clear in between.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>
/// Collects coloured parts into one mesh, so a whole stand or crowd is a single draw.
/// Every part takes its own colour and an optional local-to-mesh transform.
/// Triangles always wind so that Cross(b - a, c - a) points along the surface normal
/// (clockwise seen from the front in our left-handed world), mirrored transforms included.
/// Planar parts (disc, annulus, rectangle, polygon) face -z, towards the shooter, before their transform.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// These four lists run in parallel: entry i of each belongs to vertex i. AddVertex appends to
    /// all four together and Clear empties them together; adding to one alone would shift the data
    /// of every later vertex.
    /// </summary>
    readonly List<Vector3> positions;
    readonly List<Vector3> normals;
    readonly List<Color> colors;
    readonly List<Vector2> uvs;
    /// <summary>
    /// Three entries per triangle, each an index into the vertex lists.
    /// </summary>
    readonly List<int> indices;
    /// <summary>
    /// Working list for Cap, kept to avoid a new list per outline. Its contents mean nothing
    /// between calls.
    /// </summary>
    readonly List<int> scratch = new();

    /// <summary>
    /// These three fields describe one transform and change together in SetTransform. The identity
    /// flag lets AddVertex skip the matrix work.
    /// </summary>
    Matrix4x4 part = Matrix4x4.Identity;
    Matrix4x4 partNormal = Matrix4x4.Identity;
    bool identity = true;

    /// <summary>
    /// The capacity is only a starting size, as the lists grow on demand. Two indices per vertex
    /// covers flat quads, which use 6 indices for 4 vertices.
    /// </summary>
    public MeshBuilder(int vertexCapacity = 256)
    {
        positions = new List<Vector3>(vertexCapacity);
        normals = new List<Vector3>(vertexCapacity);
        colors = new List<Color>(vertexCapacity);
        uvs = new List<Vector2>(vertexCapacity);
        indices = new List<int>(vertexCapacity * 2);
    }

    /// <summary>
    /// Also the index the next vertex will get; shapes that share vertices save it as their base
    /// before adding any.
    /// </summary>
    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Empties the builder but keeps its buffers for the next mesh.</summary>
    public void Clear()
    {
        // Only the geometry goes; the part transform stays as last set.
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    /// <summary>
    /// The arrays are copies, so clearing or extending the builder later doesn't alter a mesh
    /// already made.
    /// </summary>
    public Mesh ToMesh(string name) => new()
    {
        name = name,
        positions = positions.ToArray(),
        normals = normals.ToArray(),
        colors = colors.ToArray(),
        uvs = uvs.ToArray(),
        indices = indices.ToArray(),
    };

    // ---- raw access ----

    /// <summary>Adds one vertex through the current part transform and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        // Positions take the full matrix, while normals take the inverse transpose without
        // translation, so they stay square to the surface under uneven scaling.
        if (!identity)
        {
            position = Vector3.Transform(position, part);
            normal = Vector3.TransformNormal(normal, partNormal);
        }
        // Normalising here lets callers pass normals of any length, such as a raw cross product or
        // a position on a sphere. It also undoes the scaling by the matrix: doubling a part halves
        // its normals. A normal of almost no length becomes +y, so there is no division by zero.
        float len = normal.Length();
        normal = len > 1e-12f ? normal / len : Vector3.UnitY;
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, turned if needed so it faces the way its normals do.</summary>
    public void AddTriangleIndices(int a, int b, int c)
    {
        // Works on positions and normals that are already transformed, which is how mirrored parts
        // come out right. For example, (0,0,0), (0,1,0), (1,0,0) has a cross product along -z;
        // mirrored in x it points along +z while the normals still say -z, so the dot product is
        // -1 and b and c swap. A triangle with no area gives 0 and is added as it stands.
        var pa = positions[a];
        var geometric = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        var intended = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(geometric, intended) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Sets the transform for the raw calls that follow; the shape methods set their own.</summary>
    public void SetTransform(Matrix4x4? transform)
    {
        part = transform ?? Matrix4x4.Identity;
        identity = part.IsIdentity;
        // For a scale of 2 in x, the surface direction (1,-1,0) becomes (2,-1,0) and the normal
        // (1,1,0) becomes (0.5,1,0), still at right angles. A matrix with no inverse, such as one
        // that flattens an axis, leaves normals unturned.
        if (!Matrix4x4.Invert(part, out var inverse)) inverse = Matrix4x4.Identity;
        partNormal = Matrix4x4.Transpose(inverse);
    }

    // ---- flat pieces ----

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Matrix4x4? transform = null, bool doubleSided = false)
    {
        SetTransform(transform);
        var n = Vector3.Cross(b - a, c - a);
        if (!doubleSided)
        {
            FlatTriangle(a, b, c, n, color);
            return;
        }
        // The gap is measured before the part transform, so a scaling transform scales it too.
        var o = Separation(n, a, b, c);
        FlatTriangle(a + o, b + o, c + o, n, color);
        FlatTriangle(a - o, c - o, b - o, -n, color);
    }

    /// <summary>A flat quad a-b-c-d (in order round its edge); its normal follows Cross(b - a, c - a).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Matrix4x4? transform = null, bool doubleSided = false)
    {
        SetTransform(transform);
        // Only a, b and c set the normal, so d should lie in their plane; it is shaded with the
        // same normal wherever it is.
        var n = Vector3.Cross(b - a, c - a);
        if (!doubleSided)
        {
            FlatQuad(a, b, c, d, n, color, color);
            return;
        }
        var o = Separation(n, a, b, c);
        FlatQuad(a + o, b + o, c + o, d + o, n, color, color);
        FlatQuad(a - o, d - o, c - o, b - o, -n, color, color);
    }

    /// <summary>A rectangle centred on the origin in the xy plane facing -z; uv (0,0) is the picture's top-left.</summary>
    public void AddRect(float width, float height, Color color, Matrix4x4? transform = null, bool doubleSided = false)
        => AddRect(width, height, color, color, transform, doubleSided);

    /// <summary>A rectangle with a vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void AddRect(float width, float height, Color bottom, Color top, Matrix4x4? transform = null, bool doubleSided = false)
    {
        SetTransform(transform);
        float hx = width * 0.5f, hy = height * 0.5f;
        var a = new Vector3(-hx, -hy, 0);
        var b = new Vector3(-hx, hy, 0);
        var c = new Vector3(hx, hy, 0);
        var d = new Vector3(hx, -hy, 0);
        if (!doubleSided)
        {
            FlatQuad(a, b, c, d, -Vector3.UnitZ, bottom, top);
            return;
        }
        // Each side moves by this much: a 2 by 1 rectangle gets 0.004 each way, so its faces sit
        // 0.008 apart.
        var o = new Vector3(0, 0, SeparationFor(MathF.Max(width, height)));
        FlatQuad(a - o, b - o, c - o, d - o, -Vector3.UnitZ, bottom, top);
        // Starting from d puts the picture's top-left at c, which is on the left for someone
        // looking from behind, so the picture isn't mirrored there. The bottom and top colours
        // still fall on the lower and upper edges.
        FlatQuad(d + o, c + o, b + o, a + o, Vector3.UnitZ, bottom, top);
    }

    /// <summary>
    /// The faces share no vertices, so each keeps its own flat normal and the edges stay hard. A
    /// full box costs 24 vertices and 12 triangles; a face left out costs nothing.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, Color color, Matrix4x4? transform = null, BoxFaces faces = BoxFaces.All)
    {
        SetTransform(transform);
        var h = size * 0.5f;
        float x0 = center.X - h.X, x1 = center.X + h.X;
        float y0 = center.Y - h.Y, y1 = center.Y + h.Y;
        float z0 = center.Z - h.Z, z1 = center.Z + h.Z;
        if ((faces & BoxFaces.Front) != 0)
            FlatQuad(new(x0, y0, z0), new(x0, y1, z0), new(x1, y1, z0), new(x1, y0, z0), -Vector3.UnitZ, color, color);
        if ((faces & BoxFaces.Back) != 0)
            FlatQuad(new(x1, y0, z1), new(x1, y1, z1), new(x0, y1, z1), new(x0, y0, z1), Vector3.UnitZ, color, color);
        if ((faces & BoxFaces.Left) != 0)
            FlatQuad(new(x0, y0, z1), new(x0, y1, z1), new(x0, y1, z0), new(x0, y0, z0), -Vector3.UnitX, color, color);
        if ((faces & BoxFaces.Right) != 0)
            FlatQuad(new(x1, y0, z0), new(x1, y1, z0), new(x1, y1, z1), new(x1, y0, z1), Vector3.UnitX, color, color);
        if ((faces & BoxFaces.Top) != 0)
            FlatQuad(new(x0, y1, z0), new(x0, y1, z1), new(x1, y1, z1), new(x1, y1, z0), Vector3.UnitY, color, color);
        if ((faces & BoxFaces.Bottom) != 0)
            FlatQuad(new(x0, y0, z1), new(x0, y0, z0), new(x1, y0, z0), new(x1, y0, z1), -Vector3.UnitY, color, color);
    }

    // ---- round pieces ----

    /// <summary>A cylinder or cone standing on the origin along +y; a top radius of 0 makes a cone.</summary>
    public void AddCylinder(float radiusBottom, float radiusTop, float height, int segments, Color color,
        Matrix4x4? transform = null, bool smooth = true, bool capBottom = true, bool capTop = true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        SetTransform(transform);
        // Radius lost per unit of height, which is the upward tilt of the side normals. A cone
        // with radius 1 and height 1 has slope 1, so its normals lean up at 45 degrees; a straight
        // cylinder has 0. The lower limit on height avoids dividing by zero.
        float slope = (radiusBottom - radiusTop) / MathF.Max(height, 1e-6f);
        for (int i = 0; i < segments; i++)
        {
            // At the last segment a1 is a full turn, so the side closes on the first position.
            // Neighbouring segments repeat their vertices; smooth shading comes from equal
            // normals, not from shared indices.
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = d0 * radiusBottom;
            var b1 = d1 * radiusBottom;
            var t0 = d0 * radiusTop + Vector3.UnitY * height;
            var t1 = d1 * radiusTop + Vector3.UnitY * height;
            if (smooth)
            {
                var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
                var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
                int ib0 = AddVertex(b0, n0, color), ib1 = AddVertex(b1, n1, color);
                int it0 = AddVertex(t0, n0, color), it1 = AddVertex(t1, n1, color);
                // Where a radius is 0 both points of that end coincide, and the triangle with its
                // edge there would have no area, so it is left out.
                if (radiusBottom > 0f) AddTriangleIndices(ib0, it0, ib1);
                if (radiusTop > 0f) AddTriangleIndices(ib1, it0, it1);
            }
            else
            {
                // The midpoint of two unit directions is shorter than 1, about 0.707 with four
                // segments. Scaling the slope by that length keeps the same tilt as the smooth
                // normals.
                var dm = (d0 + d1) * 0.5f;
                var n = Vector3.Normalize(dm + Vector3.UnitY * slope * dm.Length());
                if (radiusTop <= 0f) FlatTriangle(b0, t0, b1, n, color);
                else if (radiusBottom <= 0f) FlatTriangle(b0, t0, t1, n, color);
                else FlatQuad(b0, t0, t1, b1, n, color, color);
            }
            // Caps have their own vertices with straight up or down normals, so the rim stays a
            // hard edge even when the side is smooth. AddTriangleIndices sets their winding from
            // those normals.
            if (capBottom && radiusBottom > 0f) FlatTriangle(Vector3.Zero, b1, b0, -Vector3.UnitY, color);
            if (capTop && radiusTop > 0f) FlatTriangle(Vector3.UnitY * height, t0, t1, Vector3.UnitY, color);
        }
    }

    /// <summary>A latitude-longitude sphere on the origin; flat shading gives the faceted look.</summary>
    public void AddSphere(float radius, int segments, int rings, Color color, Matrix4x4? transform = null, bool smooth = false)
        => AddSphere(radius, segments, rings, color, color, transform, smooth);

    /// <summary>A sphere shaded from <paramref name="bottom"/> at the lower pole to <paramref name="top"/> at the upper.</summary>
    public void AddSphere(float radius, int segments, int rings, Color bottom, Color top, Matrix4x4? transform = null, bool smooth = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        SetTransform(transform);
        Vector3 P(int ring, int seg)
        {
            // Ring 0 is the lower pole and ring number rings the upper one. With two rings the
            // latitudes are -90, 0 and 90 degrees, the fewest that enclose a volume.
            float lat = MathF.PI * ring / rings - MathF.PI * 0.5f;
            float lon = MathF.Tau * seg / segments;
            return new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon)) * radius;
        }
        // Maps height to 0..1: y = -radius gives 0, the equator 0.5 and y = radius 1.
        Color C(Vector3 p) => Color.Lerp(bottom, top, p.Y / (2f * radius) + 0.5f);
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                var p00 = P(r, s); var p01 = P(r, s + 1);
                var p10 = P(r + 1, s); var p11 = P(r + 1, s + 1);
                if (smooth)
                {
                    int i00 = V(p00), i01 = V(p01), i10 = V(p10), i11 = V(p11);
                    // In the first ring p00 and p01 are both the lower pole, and in the last p10
                    // and p11 are both the upper one. Each test drops the triangle that would
                    // collapse there, leaving one per segment at the poles.
                    if (r > 0) AddTriangleIndices(i00, i10, i01);
                    if (r < rings - 1) AddTriangleIndices(i01, i10, i11);
                }
                else
                {
                    // The sphere is centred on the origin, so the mean of the corners also points
                    // outward and serves as the facet's normal. It sets the facet's single colour
                    // as well.
                    var mid = (p00 + p01 + p10 + p11) * 0.25f;
                    if (r == 0) FlatTriangle(p00, p10, p11, mid, C(mid));
                    else if (r == rings - 1) FlatTriangle(p00, p10, p01, mid, C(mid));
                    else FlatQuad(p00, p10, p11, p01, mid, C(mid), C(mid));
                }
            }
        }

        // A point's position doubles as its normal for the same reason; AddVertex brings it to
        // unit length.
        int V(Vector3 p) => AddVertex(p, p, C(p));
    }

    /// <summary>A flat disc facing -z at depth <paramref name="z"/>.</summary>
    public void AddDisc(float radius, int segments, Color color, float z = 0f, Matrix4x4? transform = null)
        => AddRings([0f, radius], [color, color], segments, z, transform);

    /// <summary>A flat ring between two radii, facing -z at depth <paramref name="z"/>.</summary>
    public void AddAnnulus(float innerRadius, float outerRadius, int segments, float z, Color color, Matrix4x4? transform = null)
    {
        // An inner radius of 0 is allowed and gives a closed disc. Requiring a larger outer radius
        // also keeps the division by the outer radius in AddRings away from zero.
        if (innerRadius < 0f || outerRadius <= innerRadius) throw new ArgumentOutOfRangeException(nameof(outerRadius));
        AddRings([innerRadius, outerRadius], [color, color], segments, z, transform);
    }

    /// <summary>
    /// Concentric bands facing -z: vertex ring i sits at <paramref name="radii"/>[i] with <paramref name="ringColors"/>[i],
    /// so colour and alpha blend smoothly from ring to ring. A first radius of 0 closes the centre.
    /// </summary>
    public void AddRings(ReadOnlySpan<float> radii, ReadOnlySpan<Color> ringColors, int segments, float z = 0f, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        if (radii.Length < 2 || ringColors.Length != radii.Length) throw new ArgumentException("Need matching radii and colours, two or more.");
        SetTransform(transform);
        var n = -Vector3.UnitZ;
        int first = VertexCount;
        int start = 0;
        // A closed centre needs one vertex, not a whole ring of coincident ones, so the full rings
        // then start at index 1 of the radii.
        if (radii[0] <= 0f)
        {
            AddVertex(new Vector3(0, 0, z), n, ringColors[0], new Vector2(0.5f, 0.5f));
            start = 1;
        }
        // The last radius spans the whole picture, so radii should rise towards it to keep uv
        // within 0..1. The sine is subtracted because v runs downwards: the point at +y gets v =
        // 0.
        float outer = radii[^1];
        for (int r = start; r < radii.Length; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                float a = MathF.Tau * s / segments;
                float c = MathF.Cos(a), si = MathF.Sin(a);
                AddVertex(new Vector3(c * radii[r], si * radii[r], z), n, ringColors[r],
                    new Vector2(0.5f + 0.5f * c * radii[r] / outer, 0.5f - 0.5f * si * radii[r] / outer));
            }
        }
        // Index of a vertex in ring r, for r from start upwards. The remainder wraps the last
        // segment onto the first vertex, so the seam is shared. With a closed centre, 8 segments
        // and first = 0, the centre is 0, ring 1 is 1 to 8, and Ring(1, 8) gives 1 again.
        int Ring(int r, int s) => first + start + (r - start) * segments + s % segments;
        if (start == 1)
            for (int s = 0; s < segments; s++) AddTriangleIndices(first, Ring(1, s), Ring(1, s + 1));
        for (int r = start; r < radii.Length - 1; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                AddTriangleIndices(Ring(r, s), Ring(r + 1, s), Ring(r + 1, s + 1));
                AddTriangleIndices(Ring(r, s), Ring(r + 1, s + 1), Ring(r, s + 1));
            }
        }
    }

    // ---- swept and extruded pieces ----

    /// <summary>
    /// A tube along <paramref name="path"/>; radii give the half-width along <paramref name="side"/> (x)
    /// and across it (y) at each point, so limbs can be flat and strings round.
    /// </summary>
    public void AddTube(ReadOnlySpan<Vector3> path, ReadOnlySpan<Vector2> radii, int segments, Color color, Vector3 side,
        Matrix4x4? transform = null, bool smooth = true, bool caps = true)
    {
        if (path.Length < 2 || radii.Length != path.Length) throw new ArgumentException("Need matching path points and radii, two or more.");
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        SetTransform(transform);
        Span<Vector3> ring = stackalloc Vector3[segments * 2];
        Vector3 prevCenter = default;
        Vector3 prevS = default, prevN = default;
        Vector2 prevR = default;
        for (int i = 0; i < path.Length; i++)
        {
            // The direction at a point runs from its previous to its next neighbour, and at the
            // ends along the single adjoining piece. At the corner of (0,0,0), (0,1,0), (1,1,0) it
            // is the diagonal, so both pieces meet in one shared section. The two points used must
            // differ, because normalising a zero vector gives NaN.
            var t = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            // Removes the part of side that runs along the tube, leaving the direction square to
            // it.
            var s = side - t * Vector3.Dot(side, t);
            // When side runs along the tube nothing is left, so a perpendicular is made from an
            // axis instead: y as a rule, x when the tube is itself nearly vertical and y would
            // fail in the same way.
            s = s.LengthSquared() > 1e-10f ? Vector3.Normalize(s) : Vector3.Normalize(Vector3.Cross(t, MathF.Abs(t.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var nn = Vector3.Cross(t, s);
            // Each pass joins the previous section to the current one, so the first point only
            // supplies a section.
            if (i > 0)
            {
                for (int k = 0; k < segments; k++)
                {
                    float a0 = MathF.Tau * k / segments, a1 = MathF.Tau * (k + 1) / segments;
                    var pa0 = prevCenter + prevS * (MathF.Cos(a0) * prevR.X) + prevN * (MathF.Sin(a0) * prevR.Y);
                    var pa1 = prevCenter + prevS * (MathF.Cos(a1) * prevR.X) + prevN * (MathF.Sin(a1) * prevR.Y);
                    var pb0 = path[i] + s * (MathF.Cos(a0) * radii[i].X) + nn * (MathF.Sin(a0) * radii[i].Y);
                    var pb1 = path[i] + s * (MathF.Cos(a1) * radii[i].X) + nn * (MathF.Sin(a1) * radii[i].Y);
                    if (smooth)
                    {
                        // The normal of an ellipse divides by the radii where the position
                        // multiplies by them. With radii 2 and 1 at 45 degrees the point lies
                        // along (2,1) but the normal along (1,2). The lower limit lets a tube
                        // narrow to a radius of 0 without dividing by zero.
                        var na0 = Vector3.Normalize(prevS * (MathF.Cos(a0) / MathF.Max(prevR.X, 1e-6f)) + prevN * (MathF.Sin(a0) / MathF.Max(prevR.Y, 1e-6f)));
                        var na1 = Vector3.Normalize(prevS * (MathF.Cos(a1) / MathF.Max(prevR.X, 1e-6f)) + prevN * (MathF.Sin(a1) / MathF.Max(prevR.Y, 1e-6f)));
                        var nb0 = Vector3.Normalize(s * (MathF.Cos(a0) / MathF.Max(radii[i].X, 1e-6f)) + nn * (MathF.Sin(a0) / MathF.Max(radii[i].Y, 1e-6f)));
                        var nb1 = Vector3.Normalize(s * (MathF.Cos(a1) / MathF.Max(radii[i].X, 1e-6f)) + nn * (MathF.Sin(a1) / MathF.Max(radii[i].Y, 1e-6f)));
                        int ia0 = AddVertex(pa0, na0, color), ia1 = AddVertex(pa1, na1, color);
                        int ib0 = AddVertex(pb0, nb0, color), ib1 = AddVertex(pb1, nb1, color);
                        AddTriangleIndices(ia0, ib0, ib1);
                        AddTriangleIndices(ia0, ib1, ia1);
                    }
                    else
                    {
                        var mid = (pa0 + pa1 + pb0 + pb1) * 0.25f;
                        // Points from the middle of the centre line to the middle of the facet;
                        // only its direction matters.
                        var outward = mid - (prevCenter + path[i]) * 0.5f;
                        FlatQuad(pa0, pb0, pb1, pa1, outward, color, color);
                    }
                }
            }
            if (caps && (i == 0 || i == path.Length - 1))
            {
                // The direction t runs forward along the path, so the starting cap must face
                // against it to look outward.
                var capN = i == 0 ? -t : t;
                for (int k = 0; k < segments; k++)
                {
                    float a0 = MathF.Tau * k / segments, a1 = MathF.Tau * (k + 1) / segments;
                    var p0 = path[i] + s * (MathF.Cos(a0) * radii[i].X) + nn * (MathF.Sin(a0) * radii[i].Y);
                    var p1 = path[i] + s * (MathF.Cos(a1) * radii[i].X) + nn * (MathF.Sin(a1) * radii[i].Y);
                    FlatTriangle(path[i], p0, p1, capN, color);
                }
            }
            // Hands this section's frame to the next pass, so it must come after both the sides
            // and the cap.
            prevCenter = path[i];
            prevS = s;
            prevN = nn;
            prevR = radii[i];
        }
    }

    /// <summary>A flat polygon (any simple outline, either winding) in the xy plane at depth z, facing -z.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> outline, Color color, float z = 0f, Matrix4x4? transform = null, bool doubleSided = false)
    {
        SetTransform(transform);
        if (!doubleSided)
        {
            Cap(outline, z, -Vector3.UnitZ, color);
            return;
        }
        // The bounds start from a real point, so a double-sided polygon needs at least one.
        var min = outline[0];
        var max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // The gap follows the longer side of the outline's bounding box. The side facing -z moves
        // towards -z and the other towards +z, so neither ends up behind its partner.
        float o = SeparationFor(MathF.Max(max.X - min.X, max.Y - min.Y));
        Cap(outline, z - o, -Vector3.UnitZ, color);
        Cap(outline, z + o, Vector3.UnitZ, color);
    }

    /// <summary>An outline in the xy plane pushed from z = 0 back to z = depth: a front cap facing -z, a back cap and flat sides.</summary>
    public void AddExtrusion(ReadOnlySpan<Vector2> outline, float depth, Color color, Matrix4x4? transform = null, Color? sideColor = null)
    {
        if (outline.Length < 3) throw new ArgumentException("An outline needs three points or more.", nameof(outline));
        SetTransform(transform);
        Cap(outline, 0f, -Vector3.UnitZ, color);
        // This cap faces +z, so depth should be positive for it to lie behind the front cap and
        // look outward.
        Cap(outline, depth, Vector3.UnitZ, color);
        var side = sideColor ?? color;
        // Flips the side normals for clockwise outlines. Going counter-clockwise, the edge (0,0)
        // to (1,0) gives (0,-1), which points out of a shape lying above it.
        float sign = SignedArea(outline) >= 0f ? 1f : -1f;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var e = b - a;
            // A repeated point, such as a last one equal to the first, makes an edge with no
            // direction and no wall.
            if (e.LengthSquared() < 1e-14f) continue;
            // Counter-clockwise outlines have their outside on the right of each edge.
            var outward = new Vector3(e.Y, -e.X, 0) * sign;
            FlatQuad(new(a, 0), new(b, 0), new(b, depth), new(a, depth), outward, side, side);
        }
    }

    /// <summary>Appends another mesh through a transform, its colours multiplied by <paramref name="tint"/>.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4? transform = null, Color? tint = null)
    {
        SetTransform(transform);
        int first = VertexCount;
        var k = tint ?? Color.White;
        for (int i = 0; i < mesh.positions.Length; i++)
        {
            // Positions decide the vertex count, and shorter lists are filled in: normal +y, the
            // plain tint for colour, and uv (0,0).
            var n = i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY;
            var c = i < mesh.colors.Length ? mesh.colors[i] * k : k;
            var uv = i < mesh.uvs.Length ? mesh.uvs[i] : default;
            AddVertex(mesh.positions[i], n, c, uv);
        }
        // Source indices count from 0, so they shift by the vertices already here: with first =
        // 10, index 2 becomes 12. Winding is decided again from the normals, and one or two
        // leftover indices are ignored.
        for (int i = 0; i + 2 < mesh.indices.Length; i += 3)
            AddTriangleIndices(first + mesh.indices[i], first + mesh.indices[i + 1], first + mesh.indices[i + 2]);
    }

    // ---- helpers ----

    /// <summary>
    /// The two sides of a double-sided sheet sit a hair apart along their normals, so a renderer that
    /// draws back faces still shows the side that faces the camera instead of a flicker of both.
    /// </summary>
    static float SeparationFor(float extent) => MathF.Max(extent * 0.002f, 1e-4f);

    /// <summary>
    /// Half the gap of a double-sided sheet, along its normal and scaled to the longest edge of
    /// a-b-c: a longest edge of 5 gives 0.01. A triangle with no area has no direction to move in
    /// and gets no offset.
    /// </summary>
    static Vector3 Separation(Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        float extent = MathF.Max((b - a).Length(), MathF.Max((c - b).Length(), (a - c).Length()));
        float len = normal.Length();
        return len > 1e-12f ? normal / len * SeparationFor(extent) : Vector3.Zero;
    }

    /// <summary>
    /// Gives the three corners vertices of their own, so the colour and normal never blend into
    /// neighbouring pieces.
    /// </summary>
    void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        int ia = AddVertex(a, normal, color, new Vector2(0, 1));
        int ib = AddVertex(b, normal, color, new Vector2(0, 0));
        int ic = AddVertex(c, normal, color, new Vector2(1, 0));
        AddTriangleIndices(ia, ib, ic);
    }

    /// <summary>a-b on one edge (bottom colour at a and d, top colour at b and c).</summary>
    void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color bottom, Color top)
    {
        int ia = AddVertex(a, normal, bottom, new Vector2(0, 1));
        int ib = AddVertex(b, normal, top, new Vector2(0, 0));
        int ic = AddVertex(c, normal, top, new Vector2(1, 0));
        int id = AddVertex(d, normal, bottom, new Vector2(1, 1));
        // Both halves share the a-c diagonal, so a quad needs four vertices and not six.
        AddTriangleIndices(ia, ib, ic);
        AddTriangleIndices(ia, ic, id);
    }

    /// <summary>
    /// Adds one vertex per outline point in the same order, so an index from Triangulate plus first
    /// is the vertex index. The uv is the raw outline coordinate, not fitted to 0..1. Triangulate
    /// yields counter-clockwise triangles, which face +z; for a cap facing -z AddTriangleIndices
    /// turns them.
    /// </summary>
    void Cap(ReadOnlySpan<Vector2> outline, float z, Vector3 normal, Color color)
    {
        int first = VertexCount;
        for (int i = 0; i < outline.Length; i++) AddVertex(new Vector3(outline[i], z), normal, color, outline[i]);
        scratch.Clear();
        Triangulate(outline, scratch);
        for (int i = 0; i < scratch.Count; i += 3)
            AddTriangleIndices(first + scratch[i], first + scratch[i + 1], first + scratch[i + 2]);
    }

    /// <summary>
    /// Shoelace sum: positive for a counter-clockwise outline, negative for a clockwise one. The
    /// square (0,0), (1,0), (1,1), (0,1) gives 1, and -1 when walked backwards.
    /// </summary>
    static float SignedArea(ReadOnlySpan<Vector2> poly)
    {
        float a = 0f;
        for (int i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    /// <summary>Ear clipping: fine for the handful of outlines we extrude (flags, risers, letters).</summary>
    internal static void Triangulate(ReadOnlySpan<Vector2> poly, List<int> into)
    {
        // Appends to the list without clearing it, and adds nothing for fewer than three points.
        int n = poly.Length;
        if (n < 3) return;
        var idx = new List<int>(n);
        bool ccw = SignedArea(poly) >= 0f;
        // Clockwise outlines are walked backwards, so the tests below can assume counter-clockwise
        // order, while the entries remain indices into the caller's outline.
        for (int i = 0; i < n; i++) idx.Add(ccw ? i : n - 1 - i);
        int guard = n * n + 8;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int i0 = idx[(i + idx.Count - 1) % idx.Count], i1 = idx[i], i2 = idx[(i + 1) % idx.Count];
                var a = poly[i0]; var b = poly[i1]; var c = poly[i2];
                // Only a corner that turns left can be cut off; one that bends inwards or lies on
                // a straight line is passed over. From (0,0) through (1,0) to (1,1) the value is
                // 1, so that corner qualifies.
                if (Cross(b - a, c - b) <= 1e-12f) continue;
                bool inside = false;
                foreach (int j in idx)
                {
                    if (j == i0 || j == i1 || j == i2) continue;
                    // Another outline point in the triangle, or on its edge, means the cut would
                    // cross the shape.
                    if (InTriangle(poly[j], a, b, c)) { inside = true; break; }
                }
                if (inside) continue;
                into.Add(i0); into.Add(i1); into.Add(i2);
                // Cutting the ear removes its tip, and the search starts again because the
                // neighbouring corners have changed. A pentagon takes two cuts and then the
                // closing triangle, three in all.
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // A full round without an ear would repeat for ever with the same points, so the loop
            // ends and the remainder is fanned out below.
            if (!clipped) break;
        }
        if (idx.Count == 3) { into.Add(idx[0]); into.Add(idx[1]); into.Add(idx[2]); }
        else
            for (int i = 1; i + 1 < idx.Count; i++) { into.Add(idx[0]); into.Add(idx[i]); into.Add(idx[i + 1]); }
    }

    /// <summary>
    /// Positive when b turns counter-clockwise from a, zero when they are parallel.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Expects a, b, c counter-clockwise: the point must be to the left of, or on, all three edges.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
