using System.Numerics;
using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>
/// An off-screen colour and depth buffer for the 3D view at a fraction of the window's pixels, stretched over
/// the view afterwards with bilinear filtering. A software rasteriser pays per pixel, so a smaller 3D view is
/// the cheapest frame-time lever; the interface is still drawn at full size on top.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    RenderTexture2D target;
    bool loaded;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Whether the buffer holds a drawn frame for a view of this size at this scale.</summary>
    public bool HasFrame(int viewWidth, int viewHeight, float scale)
    {
        var (w, h) = Size(viewWidth, viewHeight, scale);
        return drawn && loaded && w == Width && h == Height;
    }

    static (int, int) Size(int viewWidth, int viewHeight, float scale)
        => (Math.Max(1, (int)MathF.Round(viewWidth * scale)), Math.Max(1, (int)MathF.Round(viewHeight * scale)));

    bool drawn;

    /// <summary>Forgets the drawn frame (the view changed unseen), so it is drawn anew before it is shown again.</summary>
    public void Invalidate() => drawn = false;

    /// <summary>Binds the buffer sized for a view of <paramref name="viewWidth"/> x <paramref name="viewHeight"/> at <paramref name="scale"/>.</summary>
    public void Begin(int viewWidth, int viewHeight, float scale)
    {
        var (w, h) = Size(viewWidth, viewHeight, scale);
        drawn = true;
        if (!loaded || w != Width || h != Height)
        {
            if (loaded) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            (Width, Height, loaded) = (w, h, true);
        }
        DrawMeter.Flush();
        Rlgl.DisableScissorTest();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, w, h);
    }

    /// <summary>Back to the window's framebuffer; the caller sets its viewport again.</summary>
    public static void End()
    {
        DrawMeter.Flush();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Stretches the buffer over the current viewport (identity matrices, left as set).</summary>
    public void Present()
    {
        GlMatrices.Set(Matrix4x4.Identity, Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // The buffer's first row is its bottom, as GL's is.
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex2f(-1f, 1f);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex2f(-1f, -1f);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex2f(1f, -1f);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex2f(1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        DrawMeter.Flush();
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
