using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>
/// The interface's shader: texture times vertex colour, as raylib's own, and font atlases read as coverage plus a
/// distance to the ink, so a text's outline is one more layer of the same glyphs in the same draw. A text quad's
/// texture coordinates are moved by <see cref="Offset"/>; an outline quad's v also carries the outline's radius in
/// atlas texels (in quarter texels, above the offset). One sample and no branch per pixel: a software rasteriser
/// runs both sides of a branch. (Raylib normalises vertex normals, so they cannot carry the outline.)
/// </summary>
internal sealed class InterfaceShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float reach;
        out vec4 finalColor;
        void main()
        {
            float text = step(8.0, fragTexCoord.x);
            float whole = text * floor(fragTexCoord.y);
            vec2 uv = fragTexCoord - vec2(text * 16.0, whole);
            float radius = max(whole - 16.0, 0.0) * 0.25;
            float outline = step(0.01, radius);
            vec4 t = texture(texture0, uv);
            float line = clamp(radius + 0.5 - t.r * reach, 0.0, 1.0);
            vec3 rgb = mix(t.rgb, vec3(1.0), text);
            finalColor = vec4(rgb, mix(t.a, line, outline)) * fragColor * colDiffuse;
        }
        """;

    /// <param name="reach">How far the font atlases' distances reach, in texels (their 255).</param>
    public InterfaceShader(float reach)
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        ShaderUniforms.Set(Shader, Raylib.GetShaderLocation(Shader, "reach"), reach);
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Added to both texture coordinates of a text quad (interface images keep theirs well below 8).</summary>
    public const float Offset = 16f;

    /// <summary>The whole part added to v, above the offset, for an outline of <paramref name="radius"/> atlas texels.</summary>
    public static float RadiusSteps(float radius) => MathF.Round(radius * 4f);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
