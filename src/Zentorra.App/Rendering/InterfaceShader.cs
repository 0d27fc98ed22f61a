using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>
/// The interface's shader: texture times vertex colour, as raylib's own, plus a grown copy of a text for its
/// outline. A glyph quad whose texture coordinates are moved by <see cref="Offset"/> is drawn grown: its
/// coverage is the largest of nine samples, the centre and eight points on a circle whose radius in atlas pixels
/// rides in the whole part of v above the offset (in quarter pixels). So an outlined text is two layers of pixels
/// in one draw, not nine (raylib normalises vertex normals, so they cannot carry the outline).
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
        out vec4 finalColor;
        void main()
        {
            if (fragTexCoord.x < 8.0)
            {
                finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                return;
            }
            vec2 uv = vec2(fragTexCoord.x - 16.0, fract(fragTexCoord.y));
            float radius = (floor(fragTexCoord.y) - 16.0) * 0.25;
            vec2 d = radius / vec2(textureSize(texture0, 0));
            vec2 e = d * 0.70710678;
            float o = texture(texture0, uv).a;
            o = max(o, texture(texture0, uv + vec2(d.x, 0.0)).a);
            o = max(o, texture(texture0, uv - vec2(d.x, 0.0)).a);
            o = max(o, texture(texture0, uv + vec2(0.0, d.y)).a);
            o = max(o, texture(texture0, uv - vec2(0.0, d.y)).a);
            o = max(o, texture(texture0, uv + e).a);
            o = max(o, texture(texture0, uv - e).a);
            o = max(o, texture(texture0, uv + vec2(e.x, -e.y)).a);
            o = max(o, texture(texture0, uv + vec2(-e.x, e.y)).a);
            finalColor = vec4(fragColor.rgb, fragColor.a * o) * colDiffuse;
        }
        """;

    public InterfaceShader() => Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Added to both texture coordinates of a grown glyph (interface images keep theirs well below 8).</summary>
    public const float Offset = 16f;

    /// <summary>The whole part added to v for a grown glyph of <paramref name="radius"/> atlas pixels.</summary>
    public static float RadiusSteps(float radius) => MathF.Round(radius * 4f);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
