using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;
using Image = Zentorra.Engine.Image;

namespace Zentorra.App.Rendering;

/// <summary>
/// The interface: every canvas in order under one projection that maps canvas units (origin at the centre, y up)
/// onto the emulated screen. Graphics come from the UI system's visit; particle systems living under a canvas draw
/// right after that canvas's graphics.
/// </summary>
internal sealed class CanvasPass
{
    readonly ImageDrawer images;
    readonly TextDrawer texts;
    readonly ParticleDrawer particles;
    readonly Action<Graphic> visit;
    readonly CanvasClip clip = new();
    readonly Shader shader;
    World? world;
    SceneScan? scan;
    Canvas? current;
    int flushed;

    public CanvasPass(ImageDrawer images, TextDrawer texts, ParticleDrawer particles, Shader shader)
    {
        this.shader = shader;
        this.images = images;
        this.texts = texts;
        this.particles = particles;
        visit = Visit;
    }

    /// <param name="glView">The emulated screen in GL pixels, for the masks' scissor boxes.</param>
    public void Draw(World world, SceneScan scan, float pixelsPerUnit, ScreenRect glView)
    {
        this.world = world;
        this.scan = scan;
        current = null;
        flushed = 0;
        images.PixelsPerUnit = pixelsPerUnit;
        float halfW = world.Screen.CanvasWidth * 0.5f, halfH = world.Screen.CanvasHeight * 0.5f;

        var saved = GlMatrices.Save();
        GlMatrices.Set(GlMatrices.Centered(halfW, halfH), Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        DrawMeter.SetBlend(BlendMode.Alpha);
        clip.Begin(glView, pixelsPerUnit, halfW, halfH);
        DrawMeter.Flush();
        Raylib.BeginShaderMode(shader);

        world.UI.VisitGraphics(visit);
        clip.End();
        FlushParticlesBefore(world.UI.Canvases.Count);

        DrawMeter.Flush();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        saved.Restore();
        this.world = null;
        this.scan = null;
        current = null;
    }

    void Visit(Graphic g)
    {
        var canvas = g.gameObject.GetComponentInParent<Canvas>();
        if (canvas != current && canvas != null)
        {
            // The visit goes canvas by canvas: when it reaches a new one, the earlier ones are complete.
            clip.End();
            FlushParticlesBefore(IndexOf(canvas));
            current = canvas;
        }
        clip.For(g);
        if (g is Image image) images.Draw(image, world!);
        else if (g is Text text) texts.Draw(text);
    }

    int IndexOf(Canvas canvas)
    {
        var list = world!.UI.Canvases;
        for (int i = 0; i < list.Count; i++)
            if (list[i] == canvas) return i;
        return flushed;
    }

    void FlushParticlesBefore(int index)
    {
        var list = world!.UI.Canvases;
        var systems = scan!.UiParticles;
        for (; flushed < index && flushed < list.Count; flushed++)
        {
            var canvas = list[flushed];
            if (!canvas.isActiveAndEnabled) continue;
            for (int i = 0; i < systems.Count; i++)
            {
                if (systems[i].canvas != canvas) continue;
                var ps = systems[i].system;
                float alpha = CanvasAlpha.Of(ps.transform);
                if (alpha > 0f) particles.DrawCanvas(ps, world, alpha);
            }
        }
    }
}
