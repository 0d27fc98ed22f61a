using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;
using Image = Zentorra.Engine.Image;

namespace Zentorra.App.Rendering;

/// <summary>
/// Interface images as triangle fans in canvas units: the element's rectangle (or rounded rectangle), cut for
/// horizontal, vertical and radial fills, mapped through the element's canvas matrix so rotation and scale
/// apply, textured with its picture or flat.
/// </summary>
internal sealed class ImageDrawer
{
    const float QuarterTurn = MathF.PI * 0.5f;

    readonly ConvexPolygon shape = new();
    readonly ConvexPolygon piece = new();
    readonly TextureCache textures;
    readonly GeneratedTextures generated;
    Matrix3x2 matrix;
    Vector2 uvMin, uvSize, fillCentre, rayStart, rayEnd;
    bool radialCuts;
    float fringe;

    public ImageDrawer(TextureCache textures, GeneratedTextures generated)
    {
        this.textures = textures;
        this.generated = generated;
    }

    /// <summary>Window pixels per canvas unit this frame, to choose how finely corners are rounded.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Whether edges get a soft one-pixel band (when the window is not multisampled).</summary>
    public bool SmoothEdges { get; set; }

    public void Draw(Image image, World world)
    {
        if (image.transform is not RectTransform rt) return;
        var color = image.EffectiveColor;
        if (color.a <= 0f) return;
        var (min, size) = rt.LocalRect;
        if (size.X <= 0f || size.Y <= 0f) return;
        float amount = Mathf.Clamp01(image.fillAmount);
        if (image.fill != Image.FillKind.Simple && amount <= 0f) return;

        var pic = world.Pictures.Get(image.sprite);
        if (pic != null && image.preserveAspect)
        {
            float picAspect = pic.width / (float)pic.height;
            if (size.X / size.Y > picAspect)
            {
                float w = size.Y * picAspect;
                min.X += (size.X - w) * 0.5f;
                size.X = w;
            }
            else
            {
                float h = size.X / picAspect;
                min.Y += (size.Y - h) * 0.5f;
                size.Y = h;
            }
        }
        var max = min + size;
        if (image.cornerRadius > 0f)
        {
            float px = image.cornerRadius * PixelsPerUnit;
            shape.SetRoundedRect(min, max, image.cornerRadius, Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(px) * 1.5f), 2, 16));
        }
        else shape.SetRect(min, max);

        matrix = rt.CanvasMatrix;
        if (Visibility.Collapsed(matrix)) return;
        uvMin = min;
        uvSize = size;
        fringe = SmoothEdges ? 1f / MathF.Max(PixelsPerUnit, 1e-3f) : 0f;
        radialCuts = image.fill == Image.FillKind.Radial360 && amount < 1f;
        fillCentre = (min + max) * 0.5f;
        Rlgl.SetTexture(pic != null ? textures.Get(pic, TexelsPerPixel(pic, size), world.Screen.PixelsPerUnit / MathF.Max(PixelsPerUnit, 1e-3f)).Id : generated.White.Id);
        var c = ColorBytes.From(color);
        switch (image.fill)
        {
            case Image.FillKind.Horizontal:
                if (amount < 1f) shape.Clip(new Vector2(min.X + size.X * amount, 0f), new Vector2(-1f, 0f));
                Emit(shape, c);
                break;
            case Image.FillKind.Vertical:
                if (amount < 1f) shape.Clip(new Vector2(0f, min.Y + size.Y * amount), new Vector2(0f, -1f));
                Emit(shape, c);
                break;
            case Image.FillKind.Radial360 when amount < 1f:
                Radial(min, max, amount, image.fillClockwise, c);
                break;
            default:
                Emit(shape, c);
                break;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The picture's texels per window pixel along its finer axis, as drawn over <paramref name="size"/> through the canvas matrix.</summary>
    float TexelsPerPixel(Picture pic, Vector2 size)
    {
        float across = size.X * MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12) * PixelsPerUnit;
        float down = size.Y * MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22) * PixelsPerUnit;
        return across > 0f && down > 0f ? MathF.Min(pic.width / across, pic.height / down) : 0f;
    }

    /// <summary>
    /// A pie from the top, in wedges of at most a quarter turn. Angles are measured in the rectangle's own
    /// proportions, so the corners sit at 45 degrees and the fill sweeps the edges evenly.
    /// </summary>
    void Radial(Vector2 min, Vector2 max, float amount, bool clockwise, Raylib_cs.Color c)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        float total = amount * MathF.PI * 2f;
        float side = clockwise ? 1f : -1f;
        rayStart = Direction(0f, side, half);
        rayEnd = Direction(total, side, half);
        for (float a0 = 0f; a0 < total - 1e-5f; a0 += QuarterTurn)
        {
            float a1 = MathF.Min(a0 + QuarterTurn, total);
            var r0 = Direction(a0, side, half);
            var r1 = Direction(a1, side, half);
            piece.CopyFrom(shape);
            piece.Clip(centre, new Vector2(r0.Y, -r0.X) * side);
            piece.Clip(centre, new Vector2(-r1.Y, r1.X) * side);
            Emit(piece, c);
        }
    }

    static Vector2 Direction(float angle, float side, Vector2 half)
    {
        var (s, co) = MathF.SinCos(angle);
        return new Vector2(s * side * half.X, co * half.Y);
    }

    /// <summary>
    /// The polygon as a fan, two triangles per quad (v0, vi, vi+1, vi+2): rlgl keeps a texture only across draws
    /// of one primitive kind, and everything here is drawn as quads.
    /// </summary>
    void Emit(ConvexPolygon poly, Raylib_cs.Color c)
    {
        int n = poly.Count;
        if (n < 3) return;
        DrawMeter.Ensure((n / 2 + 1) * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i + 1 < n; i += 2)
        {
            int last = Math.Min(i + 2, n - 1);
            Vertex(poly[0]);
            Vertex(poly[i]);
            Vertex(poly[i + 1]);
            Vertex(poly[last]);
        }
        if (fringe > 0f) Fringe(poly, c);
        Rlgl.End();
    }

    /// <summary>
    /// Without multisampling, a one-pixel band outside each outline edge fading to clear smooths the edge.
    /// The cuts between radial wedges are inside the shape and get none, so the wedges meet without seams.
    /// </summary>
    void Fringe(ConvexPolygon poly, Raylib_cs.Color c)
    {
        int n = poly.Count;
        // One pixel in the element's own units: the canvas matrix may scale it.
        float scale = MathF.Sqrt(MathF.Abs(matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21));
        float w = fringe / MathF.Max(scale, 1e-6f);
        DrawMeter.Ensure(n * 4);
        for (int i = 0; i < n; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % n];
            if (Inner(a, b)) continue;
            var oa = a + Outward(poly, i) * w;
            var ob = b + Outward(poly, (i + 1) % n) * w;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(a);
            Rlgl.Color4ub(c.R, c.G, c.B, 0);
            Vertex(oa);
            Vertex(ob);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(b);
        }
    }

    /// <summary>True for an edge along a ray from the fill centre other than the fill's first and last: a cut between wedges.</summary>
    bool Inner(Vector2 a, Vector2 b)
    {
        if (!radialCuts) return false;
        var da = a - fillCentre;
        var db = b - fillCentre;
        float cross = da.X * db.Y - da.Y * db.X;
        if (MathF.Abs(cross) > 1e-4f * (da.LengthSquared() + db.LengthSquared() + 1e-6f)) return false;
        var dir = da.LengthSquared() > db.LengthSquared() ? da : db;
        return !Along(dir, rayStart) && !Along(dir, rayEnd);
    }

    static bool Along(Vector2 dir, Vector2 ray)
    {
        float cross = dir.X * ray.Y - dir.Y * ray.X;
        return Vector2.Dot(dir, ray) > 0f && MathF.Abs(cross) <= 1e-3f * dir.Length() * ray.Length();
    }

    /// <summary>Outward direction at vertex i of a clockwise outline, scaled so the band keeps its width at corners.</summary>
    Vector2 Outward(ConvexPolygon poly, int i)
    {
        int n = poly.Count;
        var prev = poly[(i + n - 1) % n];
        var cur = poly[i];
        var next = poly[(i + 1) % n];
        bool innerBefore = Inner(prev, cur), innerAfter = Inner(cur, next);
        var n0 = EdgeNormal(prev, cur);
        var n1 = EdgeNormal(cur, next);
        if (innerBefore) return innerAfter ? Vector2.Zero : n1;
        if (innerAfter) return n0;
        var sum = n0 + n1;
        if (sum.LengthSquared() < 1e-12f) return n1;
        var dir = Vector2.Normalize(sum);
        return dir / MathF.Max(0.35f, Vector2.Dot(dir, n1));
    }

    static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len > 1e-9f ? new Vector2(-d.Y, d.X) / len : Vector2.Zero;
    }

    void Vertex(Vector2 local)
    {
        // Picture rows run top to bottom, the canvas runs bottom to top.
        Rlgl.TexCoord2f((local.X - uvMin.X) / uvSize.X, 1f - (local.Y - uvMin.Y) / uvSize.Y);
        var p = Vector2.Transform(local, matrix);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
