using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// Draws one world into a rectangle of the window: the 3D view (or the background colour when no 3D camera is
/// rendering), then the canvases. Owns every GPU resource it makes.
/// </summary>
internal sealed unsafe class Renderer : IDisposable
{
    const int BatchBuffers = 32, BatchQuads = 2048;

    readonly GeneratedTextures generated = new();
    readonly MeshCache meshes = new();
    readonly TextureCache worldTextures = new(TextureWrap.Repeat);
    readonly TextureCache flatTextures = new(TextureWrap.Clamp, nearestLevel: true);
    readonly FontSet fonts;
    readonly SceneScan scan = new();
    readonly WorldPass worldPass;
    readonly CanvasPass canvasPass;
    readonly TextDrawer texts;
    readonly SceneTarget sceneTarget = new();
    readonly OverlayProbe overlay = new();
    readonly InterfaceShader interfaceShader = new(FontSet.Padding);
    readonly RenderBatch* batch;
    int frame;

    /// <param name="log">Where the one-line notes go (a missing font, for one).</param>
    /// <param name="smoothEdges">Soften interface edges by hand, for a window without multisampling.</param>
    public Renderer(Action<string> log, bool smoothEdges, FontFiles fontFiles)
    {
        // A ring of small vertex buffers: refilling a buffer the software rasteriser is still reading makes the
        // driver wait for it, so each flush moves on to a buffer that was last used many flushes ago.
        batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
        BatchArrays.Share(batch);
        DrawMeter.Use(batch, BatchQuads);
        fonts = new FontSet(log, fontFiles);
        var particles = new ParticleDrawer(generated, flatTextures);
        worldPass = new WorldPass(meshes, worldTextures, generated, particles);
        texts = new TextDrawer(fonts);
        TextMeasure = new FontTextMeasure(fonts);
        canvasPass = new CanvasPass(new ImageDrawer(flatTextures, generated) { SmoothEdges = smoothEdges }, texts, particles, interfaceShader.Shader);
    }

    public bool ShadersValid => worldPass.ShadersValid && interfaceShader.IsValid;

    /// <summary>The 3D view's share of the window's pixels per side (1 = full size); the interface is always full size.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Whether the last frame left the 3D view out: its previous frame shown again under a dimming panel, or nothing under an opaque one.</summary>
    public bool KeptWorldFrame { get; private set; }

    Camera? keptCamera;

    /// <summary>Draw the same picture however fast the machine is (for screenshots): wait for work done off the main thread.</summary>
    public bool Deterministic { get => texts.WaitForOutlines; set => texts.WaitForOutlines = value; }

    /// <summary>Text widths in the fonts this renderer draws with, for carets and selections.</summary>
    public ITextMeasure TextMeasure { get; }

    /// <summary>Draws into <paramref name="view"/> of a framebuffer <paramref name="framebufferWidth"/> x <paramref name="framebufferHeight"/>.</summary>
    public void Draw(World world, ScreenRect view, int framebufferWidth, int framebufferHeight)
    {
        frame++;
        DrawMeter.BeginFrame();
        meshes.BeginFrame(frame);
        worldTextures.BeginFrame(frame, world.Pictures);
        flatTextures.BeginFrame(frame, world.Pictures);
        texts.BeginFrame(frame);
        scan.Scan(world);

        Rlgl.SetRenderBatchActive(batch);
        int glY = framebufferHeight - view.Y - view.Height;
        Rlgl.Viewport(view.X, glY, view.Width, view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, glY, view.Width, view.Height);

        var clear = scan.Camera is null ? world.Environment.background : world.Environment.fogColor;
        var c = ColorBytes.From(clear);
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        if (scan.Camera != null) DrawWorld(world, view, glY);
        canvasPass.Draw(world, scan, view.Width / world.Screen.CanvasWidth, new ScreenRect(view.X, glY, view.Width, view.Height));

        DrawMeter.Flush();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        Rlgl.SetRenderBatchActive(null);
    }

    void DrawWorld(World world, ScreenRect view, int glY)
    {
        float aspect = world.Screen.width / (float)Math.Max(1, world.Screen.height);
        float cover = overlay.Cover(world);
        // Under an opaque panel nothing of the 3D view shows.
        KeptWorldFrame = cover >= OverlayProbe.Hiding;
        if (KeptWorldFrame)
        {
            sceneTarget.Invalidate();
            return;
        }
        if (RenderScale >= 0.999f)
        {
            worldPass.Draw(world, scan, aspect);
            return;
        }
        var saved = GlMatrices.Save();
        // A cut to another camera behind the dim changes the picture, so the kept frame is drawn anew once.
        if (!ReferenceEquals(scan.Camera, keptCamera))
        {
            sceneTarget.Invalidate();
            keptCamera = scan.Camera;
        }
        // Under a panel that dims the whole screen the stadium holds still: its last frame is shown again.
        KeptWorldFrame = cover >= OverlayProbe.Dimming && sceneTarget.HasFrame(view.Width, view.Height, RenderScale);
        if (!KeptWorldFrame)
        {
            sceneTarget.Begin(view.Width, view.Height, RenderScale);
            Rlgl.ClearScreenBuffers();
            worldPass.Draw(world, scan, aspect);
            SceneTarget.End();
        }
        Rlgl.Viewport(view.X, glY, view.Width, view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, glY, view.Width, view.Height);
        sceneTarget.Present(ColorBytes.From(world.Environment.fogColor));
        saved.Restore();
    }

    public void Dispose()
    {
        sceneTarget.Dispose();
        interfaceShader.Dispose();
        worldPass.Dispose();
        fonts.Dispose();
        meshes.Dispose();
        worldTextures.Dispose();
        flatTextures.Dispose();
        generated.Dispose();
        DrawMeter.Use(null, BatchQuads);
        BatchArrays.Unshare(batch);
        Rlgl.UnloadRenderBatch(*batch);
        System.Runtime.InteropServices.NativeMemory.Free(batch);
    }
}
