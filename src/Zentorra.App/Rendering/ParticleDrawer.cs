using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// Particles as soft sprites through rlgl's batch: camera-facing quads in the world, or flat quads in canvas units
/// for a system that lives under a canvas.
/// </summary>
internal sealed class ParticleDrawer
{
    readonly GeneratedTextures generated;
    readonly TextureCache textures;

    public ParticleDrawer(GeneratedTextures generated, TextureCache textures)
    {
        this.generated = generated;
        this.textures = textures;
    }

    uint TextureFor(ParticleSystem ps, World world)
    {
        var pic = world.Pictures.Get(ps.picture);
        return pic != null ? textures.Get(pic).Id : generated.SoftDot.Id;
    }

    /// <summary>World-space system; <paramref name="right"/> and <paramref name="up"/> are the camera's axes in the game's space.</summary>
    public void DrawWorld(ParticleSystem ps, World world, Vector3 right, Vector3 up)
    {
        var live = ps.Live;
        if (live.Length == 0) return;
        DrawMeter.SetBlend(ps.additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(TextureFor(ps, world));
        DrawMeter.Ensure(live.Length * 4);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            float half = ParticleSystem.SizeAt(p, ps.endSizeFactor) * 0.5f;
            if (half <= 0f) continue;
            var (s, c) = MathF.SinCos(p.angle * Euler.Deg2Rad);
            var r = (right * c + up * s) * half;
            var u = (up * c - right * s) * half;
            Rlgl.Color4ub(p.color.R8, p.color.G8, p.color.B8, p.color.A8);
            Corner(p.position - r + u, 0f, 0f);
            Corner(p.position - r - u, 0f, 1f);
            Corner(p.position + r - u, 1f, 1f);
            Corner(p.position + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        DrawMeter.SetBlend(BlendMode.Alpha);
    }

    static void Corner(Vector3 gamePoint, float u, float v)
    {
        var q = Handedness.Point(gamePoint);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(q.X, q.Y, q.Z);
    }

    /// <summary>
    /// Canvas-space system: each particle's offset from the emitter, taken as canvas units, is added to the canvas
    /// position of the emitter's rectangle (or of its nearest ancestor with one).
    /// </summary>
    public void DrawCanvas(ParticleSystem ps, World world, float alpha)
    {
        var live = ps.Live;
        if (live.Length == 0) return;
        Vector2 anchor = Vector2.Zero;
        for (var t = ps.transform; t != null; t = t.Parent)
            if (t is RectTransform rt)
            {
                anchor = rt.CanvasPosition;
                break;
            }
        var origin = ps.transform.position;
        DrawMeter.SetBlend(ps.additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(TextureFor(ps, world));
        DrawMeter.Ensure(live.Length * 4);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            float half = ParticleSystem.SizeAt(p, ps.endSizeFactor) * 0.5f;
            if (half <= 0f) continue;
            var centre = anchor + new Vector2(p.position.X - origin.X, p.position.Y - origin.Y);
            var (s, c) = MathF.SinCos(p.angle * Euler.Deg2Rad);
            var r = new Vector2(c, s) * half;
            var u = new Vector2(-s, c) * half;
            Rlgl.Color4ub(p.color.R8, p.color.G8, p.color.B8, (byte)Math.Clamp((int)(p.color.a * alpha * 255f + 0.5f), 0, 255));
            Flat(centre - r + u, 0f, 0f);
            Flat(centre - r - u, 0f, 1f);
            Flat(centre + r - u, 1f, 1f);
            Flat(centre + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        DrawMeter.SetBlend(BlendMode.Alpha);
    }

    static void Flat(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
