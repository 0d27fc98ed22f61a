/*
 * Appends low-polygon night scenery to MeshBuilders that the caller owns; only SnowyPine makes its
 * own builder and returns a finished Mesh. Callers separate materials by passing different
 * builders: solid parts go to b or cord, unlit parts to glow, and soft discs to halos by way of
 * PartyProps.Halo. LanternString and Chalet both place their lamps through PaperLantern, and Peak
 * emits its faces through Tri. No method keeps state between calls, so variety comes from the seed
 * arguments, mostly through ArtNoise.Hash.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>Pieces of the night festival in the mountains: lanterns, torches, chalets, snowy pines and peaks.</summary>
internal static class NightFestivalProps
{
    public static readonly Color Snow = Color.Hex("#E8F0FF");
    public static readonly Color SnowShade = Color.Hex("#B8C8E6");
    public static readonly Color Timber = Color.Hex("#6B4A33");
    public static readonly Color TimberDark = Color.Hex("#4A3224");
    /// <summary>
    /// Picked by a seed modulo Length, so colours can be added freely. Seeds must not make the
    /// index negative, because C# remainder keeps the sign of its left operand.
    /// </summary>
    public static readonly Color[] Lanterns = [Color.Hex("#FF6B3D"), Color.Hex("#FFB84D"), Color.Hex("#FF4D6D"), Color.Hex("#FFD166")];

    /// <summary>A round paper lantern hanging from <paramref name="hook"/>, drawn unlit.</summary>
    public static void PaperLantern(MeshBuilder glow, Vector3 hook, float radius, Color color)
    {
        // The centre hangs 1.1 radii below the hook. The squashed sphere reaches 0.85 radii above
        // it and the dark collar spans 0.8 to 1.0, so the two overlap slightly and no gap shows.
        var c = hook - new Vector3(0, radius * 1.1f, 0);
        glow.AddSphere(radius, 6, 4, Shapes.Shade(color, 0.8f), Color.Lerp(color, Color.White, 0.25f), Matrix4x4.CreateScale(1f, 0.85f, 1f) * PartTransform.T(c));
        glow.AddCylinder(radius * 0.45f, radius * 0.45f, radius * 0.2f, 5, Color.Hex("#3A2418"), PartTransform.T(c + new Vector3(0, radius * 0.8f, 0)), smooth: false, capBottom: false);
    }

    /// <summary>A string of lanterns sagging between two points, on its own thin cord.</summary>
    public static void LanternString(MeshBuilder cord, MeshBuilder glow, Vector3 from, Vector3 to, int count, float sag, int seed)
    {
        // The sine is 0 at both ends and 1 halfway, so the curve meets both points exactly and
        // drops by sag in the middle. Cord and lanterns both sample it, which keeps the lanterns
        // on the cord.
        Vector3 At(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, MathF.Sin(t * MathF.PI) * sag, 0);
        const int pieces = 6;
        for (int i = 0; i < pieces; i++) Shapes.Pole(cord, At(i / (float)pieces), At((i + 1) / (float)pieces), 0.015f, 3, Color.Hex("#1E1E22"), caps: false);
        for (int i = 0; i < count; i++)
        {
            // The half step keeps lanterns off the end points: a count of 4 gives t = 0.125,
            // 0.375, 0.625 and 0.875. With a count of 0 only the cord is drawn.
            float t = (i + 0.5f) / count;
            PaperLantern(glow, At(t), 0.26f + 0.06f * ArtNoise.Hash(i, seed), Lanterns[(i + seed) % Lanterns.Length]);
        }
    }

    /// <summary>A torch on a post: an iron bowl and a flame (unlit), with a halo for <paramref name="halos"/>.</summary>
    public static void Torch(MeshBuilder b, MeshBuilder glow, MeshBuilder halos, Vector3 foot, float height)
    {
        b.AddCylinder(0.09f, 0.07f, height, 5, TimberDark, PartTransform.T(foot), smooth: false, capBottom: false);
        var top = foot + new Vector3(0, height, 0);
        b.AddCylinder(0.1f, 0.24f, 0.22f, 7, Color.Hex("#2B2D33"), PartTransform.T(top), smooth: false, capTop: false);
        // The flame starts 0.18 above the post, just under the bowl's rim at 0.22. The bowl is
        // about 0.21 wide in radius there, so the flame's 0.2 base sits inside it.
        glow.AddCylinder(0.2f, 0f, 0.6f, 6, Color.Hex("#FF7A1A"), PartTransform.T(top + new Vector3(0, 0.18f, 0)), smooth: false, capBottom: false);
        glow.AddCylinder(0.12f, 0f, 0.4f, 5, Color.Hex("#FFE066"), Matrix4x4.CreateRotationY(0.5f) * PartTransform.T(top + new Vector3(0, 0.18f, -0.05f)), smooth: false, capBottom: false);
        // Shifted towards -z, the side the halo faces, so the flame does not cut through the disc.
        PartyProps.Halo(halos, top + new Vector3(0, 0.45f, -0.2f), 1.0f, Color.Hex("#FF9F43"), 0.5f, 12);
    }

    /// <summary>A timber chalet stall with a snowy gable roof and a glowing serving hatch, its front facing along <paramref name="facing"/> (±x).</summary>
    public static void Chalet(MeshBuilder b, MeshBuilder glow, Vector3 foot, float facing, float width, Color awning, int seed)
    {
        // Everything below is laid out in a local frame with the front wall at z = 0, the body
        // running to z = depth and negative z out in front. m has to be the last factor in each
        // product, since these matrices apply from left to right.
        var m = HallArt.FacingX(facing, foot);
        const float depth = 2.6f, wall = 2.2f;
        b.AddBox(new Vector3(0, wall * 0.5f, depth * 0.5f), new Vector3(width, wall, depth), ArtNoise.Hash(seed, 3) < 0.5f ? Timber : Color.Hex("#7A5234"), m, BoxFaces.All & ~BoxFaces.Bottom);
        // Plank lines at 0.44, 0.88, 1.32 and 1.76; k = 0 and k = 5 would land on the wall's
        // edges. They stand 0.02 proud of the wall so the surfaces do not flicker against each
        // other.
        for (int k = 1; k < 5; k++)
            b.AddBox(new Vector3(0, k * wall / 5f, -0.01f), new Vector3(width, 0.04f, 0.02f), TimberDark, m, BoxFaces.Front);
        // Gable roof along the front, thick with snow.
        float hw = width * 0.5f + 0.3f;
        // The profile is drawn as (depth, height): the eaves overhang front and back by 0.5 and
        // the ridge sits 1.4 above the wall top at mid depth.
        ReadOnlySpan<Vector2> gable = [new(-0.5f, 0f), new(depth + 0.5f, 0f), new(depth * 0.5f, 1.4f)];
        // The quarter turn sends the profile's x to local z and the extrusion's +z to local -x.
        // Starting at +hw, a length of 2 * hw therefore ends at -hw and covers the front evenly.
        var roof = Matrix4x4.CreateRotationY(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(hw, wall, 0) * m;
        b.AddExtrusion(gable, hw * 2f, Snow, roof, SnowShade);
        b.AddBox(new Vector3(0, wall + 0.05f, -0.5f), new Vector3(hw * 2f, 0.12f, 0.12f), TimberDark, m);
        // The serving hatch and its striped awning.
        glow.AddRect(width * 0.62f, 0.9f, Color.Hex("#FFB347"), Color.Hex("#FFE2A0"), PartTransform.T(0, 1.2f, -0.03f) * m);
        b.AddBox(new Vector3(0, 0.72f, -0.25f), new Vector3(width * 0.7f, 0.08f, 0.5f), Palette.WoodLight, m);
        int strips = 6;
        for (int i = 0; i < strips; i++)
        {
            // Each strip's x1 equals the next one's x0, so no gaps open. For a width of 3 the
            // awning spans -1.05 to 1.05 in strips of 0.35.
            float x0 = -width * 0.35f + width * 0.7f * i / strips, x1 = -width * 0.35f + width * 0.7f * (i + 1) / strips;
            var col = i % 2 == 0 ? awning : Palette.Canvas;
            b.AddQuad(new(x0, 1.75f, -0.6f), new(x0, 2.05f, 0f), new(x1, 2.05f, 0f), new(x1, 1.75f, -0.6f), col, m, doubleSided: true);
        }
        // A lantern on the gable end.
        PaperLantern(glow, Vector3.Transform(new Vector3(hw - 0.2f, wall + 0.1f, -0.45f), m), 0.22f, Lanterns[seed % Lanterns.Length]);
    }

    /// <summary>A dark pine with snow on its tiers.</summary>
    public static Mesh SnowyPine()
    {
        var b = new MeshBuilder(120);
        var pine = Color.Hex("#1F3B3A");
        b.AddCylinder(0.18f, 0.12f, 0.9f, 4, TimberDark, smooth: false, capBottom: false);
        for (int k = 0; k < 3; k++)
        {
            // The tiers run from 0.6 to 2.5, 1.7 to 3.3 and 2.8 to 4.1, each starting below the
            // tip of the one beneath, so the trunk never shows between them.
            float y = 0.6f + k * 1.1f, r = 1.5f - k * 0.38f, h = 1.9f - k * 0.3f;
            // The twist keeps the facets of neighbouring tiers out of line. The snow cone must
            // share it, because it repeats this cone's slope: at 0.58 of the height the radius is
            // down to 0.42 r, and a 0.01 lift keeps the snow on top.
            b.AddCylinder(r, 0f, h, 6, pine, Matrix4x4.CreateRotationY(k * 0.5f) * PartTransform.T(0, y, 0), smooth: false, capBottom: true);
            // A snow cap over the top third of each tier.
            b.AddCylinder(r * 0.42f, 0f, h * 0.42f, 6, Snow, Matrix4x4.CreateRotationY(k * 0.5f) * PartTransform.T(0, y + h * 0.58f + 0.01f, 0), smooth: false, capBottom: false);
        }
        return b.ToMesh("SnowyPine");
    }

    /// <summary>A faceted peak on <paramref name="foot"/>: rock below, snow above, ridges jittered by <paramref name="seed"/>.</summary>
    public static void Peak(MeshBuilder b, Vector3 foot, float radius, float height, int seed)
    {
        const int segments = 9, rings = 4;
        var rock = Color.Hex("#33406A");
        var rockHigh = Color.Hex("#52608C");
        // Gives the corner at a ring and segment. Neighbouring faces ask for the same corner
        // separately, so the result must depend only on the arguments and the seed, or cracks
        // would open.
        Vector3 P(int ring, int seg)
        {
            if (ring == rings) return foot + new Vector3(0, height, 0);
            float t = ring / (float)rings;
            // The remainder makes segment 9 the same corner as segment 0, which closes the ring.
            // The hash term does not involve seg or ring, so it turns the whole peak rather than
            // bending it.
            float a = MathF.Tau * (seg % segments) / segments + (ArtNoise.Hash(seed, 5) - 0.5f);
            float j = 0.75f + 0.5f * ArtNoise.Hash(seg % segments + ring * 31, seed);
            float r = radius * (1f - t) * j;
            // Height jitter uses its own hash key so it does not follow the radius jitter. On ring
            // 0 t is 0, which keeps the base flat at foot.Y.
            return foot + new Vector3(MathF.Cos(a) * r, height * t * (0.9f + 0.2f * ArtNoise.Hash(seg % segments + ring * 17, seed + 1)), MathF.Sin(a) * r);
        }
        // The corners are already in final coordinates, so any transform set earlier on the shared
        // builder is cleared.
        b.SetTransform(null);
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                var a = P(r, s); var c = P(r + 1, s); var d = P(r + 1, s + 1); var e = P(r, s + 1);
                float hgt = ((a.Y + c.Y + d.Y) / 3f - foot.Y) / height;
                // Without jitter the lower three bands average about 0.17, 0.42 and 0.67 of the
                // height, so the first two are rock and the third is snow. The rock blend reaches
                // 0.88 at the 0.55 limit and never overshoots.
                var col = hgt > 0.55f ? Color.Lerp(SnowShade, Snow, ArtNoise.Hash(s + r * 7, seed + 2)) : Color.Lerp(rock, rockHigh, hgt * 1.6f);
                Tri(b, a, c, d, col, foot);
                if (r < rings - 1) Tri(b, a, d, e, col, foot);
            }
    }

    /// <summary>
    /// Adds one flat-shaded face. Its three vertices are not shared with neighbours, because a
    /// shared vertex could hold only one normal and colour.
    /// </summary>
    static void Tri(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Color col, Vector3 foot)
    {
        var n = Vector3.Cross(c - a, d - a);
        // The point on the peak's vertical axis level with the face. Measuring from it gives a
        // purely horizontal outward direction, against which the normal's sign is checked.
        var centre = foot + new Vector3(0, ((a + c + d) / 3f).Y - foot.Y, 0);
        if (Vector3.Dot(n, (a + c + d) / 3f - centre) < 0f) n = -n;
        int i0 = b.AddVertex(a, n, col), i1 = b.AddVertex(c, n, col), i2 = b.AddVertex(d, n, col);
        b.AddTriangleIndices(i0, i1, i2);
    }

    /// <summary>A curtain of aurora: a wavy ribbon glowing green at its foot and fading to violet and nothing above.</summary>
    public static void Aurora(MeshBuilder b, Vector3 from, Vector3 to, float bottom, float height, int waves, int seed)
    {
        const int pieces = 28;
        var foot = Color.Hex("#5CFFB0");
        var mid = Color.Hex("#3FD0C9");
        var top = Color.Hex("#9B6BFF");
        b.SetTransform(null);
        var n = -Vector3.UnitZ;
        // Vertex indices of the previous column; -1 means there is none yet, so the first column
        // adds no triangles.
        int prev0 = -1, prev1 = -1, prev2 = -1;
        for (int i = 0; i <= pieces; i++)
        {
            float t = i / (float)pieces;
            var p = Vector3.Lerp(from, to, t);
            // waves counts half periods of the sine, so 2 gives one full swing of 18 to each side
            // in z. The seed shifts the phase.
            p.Z += MathF.Sin(t * MathF.PI * waves + seed) * 18f;
            // Stays between 0.4 and 1.0 of height, giving an uneven upper edge.
            float h = height * (0.7f + 0.3f * MathF.Sin(t * 9f + seed * 2f));
            float fade = MathF.Sin(t * MathF.PI);
            // Only X and Z of the interpolated point survive; bottom replaces its Y, so the
            // heights of from and to have no effect. The fade is 0 at both ends, which hides the
            // ribbon's side edges.
            int i0 = b.AddVertex(p with { Y = bottom }, n, foot.WithAlpha(0.5f * fade));
            int i1 = b.AddVertex(p with { Y = bottom + h * 0.35f }, n, mid.WithAlpha(0.32f * fade));
            int i2 = b.AddVertex(p with { Y = bottom + h }, n, top.WithAlpha(0f));
            if (prev0 >= 0)
            {
                // Two triangles join the columns from foot to middle, and two more from middle to
                // top.
                b.AddTriangleIndices(prev0, prev1, i1);
                b.AddTriangleIndices(prev0, i1, i0);
                b.AddTriangleIndices(prev1, prev2, i2);
                b.AddTriangleIndices(prev1, i2, i1);
            }
            prev0 = i0; prev1 = i1; prev2 = i2;
        }
    }

    /// <summary>A sky lantern drifting up: a glowing paper cone, drawn unlit.</summary>
    public static void SkyLantern(MeshBuilder glow, MeshBuilder halos, Vector3 at, float size, int seed)
    {
        var c = Color.Lerp(Color.Hex("#FF9F43"), Color.Hex("#FFD166"), ArtNoise.Hash(seed, 3));
        // Wider at the top than at the mouth. Tilting before moving leans the lantern about its
        // own base instead of swinging it around the origin.
        glow.AddCylinder(size * 0.45f, size * 0.6f, size * 1.1f, 6, Shapes.Shade(c, 0.85f), Matrix4x4.CreateRotationZ((ArtNoise.Hash(seed, 4) - 0.5f) * 0.3f) * PartTransform.T(at), smooth: false, capBottom: false);
        PartyProps.Halo(halos, at + new Vector3(0, size * 0.5f, -size * 0.2f), size * 2.6f, c, 0.35f, 10);
    }
}
