using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// The mesh shader: vertex colour x tint x texture, a lambert sun plus a sky/ground ambient, emission, unlit, and
/// distance fog. Light and fog are worked out per vertex: they change smoothly over the game's low-poly faces, and on
/// a software rasteriser every instruction in the pixel shader costs a share of the frame. Meshes without a picture
/// use a variant that samples no texture. Lighting runs in raylib's mirrored space, so the sun direction and eye
/// arrive mirrored.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 eyePosition;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float emission;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            vec4 albedo = vertexColor * colDiffuse;
            vec3 light = vec3(1.0);
            float fog = 0.0;
            if (unlit < 0.5)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                float sun = max(dot(n, -sunDirection), 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                light = ambient + sunColor * sun + vec3(emission);
                float d = distance(vec3(matModel * vec4(vertexPosition, 1.0)), eyePosition);
                fog = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            }
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(albedo.rgb * light, albedo.a);
            fragFog = fog;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 c = fragColor * texture(texture0, fragTexCoord);
        #else
            vec4 c = fragColor;
        #endif
            finalColor = vec4(mix(c.rgb, fogColor, fragFog), c.a);
        }
        """;

    /// <summary>
    /// Uniform locations, whose lookup strings must match the names in the fragment source;
    /// GetShaderLocation returns -1 for a name it cannot find.
    /// </summary>
    readonly int sunDirection, sunColor, ambientSky, ambientGround, eyePosition, fogColor, fogRange, unlit, emission;

    /// <param name="textured">Whether the pixel shader samples the material's texture.</param>
    public LitShader(bool textured)
    {
        var fragment = Fragment.Replace("#version 330", textured ? "#version 330\n#define TEXTURED" : "#version 330");
        Shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        eyePosition = Raylib.GetShaderLocation(Shader, "eyePosition");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        emission = Raylib.GetShaderLocation(Shader, "emission");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Per-frame light and fog; <paramref name="eye"/> is the camera's position in the game's space.</summary>
    public void SetFrame(SceneEnvironment env, Vector3 eye)
    {
        // A zero direction would normalise to NaN and spoil every lit pixel, so it falls back to
        // light shining straight down. The vector points the way the light travels, which is why
        // the shader negates it.
        var sun = env.sunDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(env.sunDirection) : -Vector3.UnitY;
        ShaderUniforms.Set(Shader, sunDirection, Handedness.Direction(sun));
        ShaderUniforms.Set(Shader, sunColor, ShaderUniforms.Rgb(env.sunColor));
        var amb = ShaderUniforms.Rgb(env.ambient);
        ShaderUniforms.Set(Shader, ambientSky, amb);
        // The ground half of the sky bounces less light, tinted a little by the ground.
        ShaderUniforms.Set(Shader, ambientGround, amb * 0.55f + ShaderUniforms.Rgb(env.groundColor) * amb * 0.25f);
        // Mirrored like the sun, because the shader measures fog distance against positions in
        // raylib's space.
        ShaderUniforms.Set(Shader, eyePosition, Handedness.Point(eye));
        ShaderUniforms.Set(Shader, fogColor, ShaderUniforms.Rgb(env.fogColor));
        ShaderUniforms.Set(Shader, fogRange, new Vector2(env.fogStart, env.fogEnd));
    }

    public void SetObject(bool isUnlit, float emissionLevel)
    {
        // The shader tests this float against 0.5, so 1 and 0 fall clearly on either side.
        ShaderUniforms.Set(Shader, unlit, isUnlit ? 1f : 0f);
        ShaderUniforms.Set(Shader, emission, emissionLevel);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
