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
    // The stretch covers the whole view, so it is drawn without blending: where the buffer's alpha is below one
    // (under see-through things) the shader mixes in the colour the window was cleared to, as blending over it did.
    const string PresentFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 under;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            finalColor = vec4(mix(under, t.rgb, t.a), 1.0);
        }
        """;

    RenderTexture2D target;
    bool loaded;
    Shader present;
    int under = -1;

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

    /// <summary>
    /// Stretches the buffer over the current viewport (identity matrices, left as set), over a view cleared to
    /// <paramref name="clearColor"/>.
    /// </summary>
    public void Present(Raylib_cs.Color clearColor)
    {
        if (!Raylib.IsShaderValid(present))
        {
            present = Raylib.LoadShaderFromMemory(null, PresentFragment);
            under = Raylib.GetShaderLocation(present, "under");
        }
        GlMatrices.Set(Matrix4x4.Identity, Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        DrawMeter.Flush();
        Rlgl.DisableColorBlend();
        ShaderUniforms.Set(present, under, new Vector3(clearColor.R, clearColor.G, clearColor.B) / 255f);
        Raylib.BeginShaderMode(present);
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
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
        if (Raylib.IsShaderValid(present)) Raylib.UnloadShader(present);
    }
}
