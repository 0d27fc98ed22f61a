/*
 * Compiles one GLSL program and feeds it in two steps. The constructor looks up the uniform
 * locations once; SetFrame then writes the sun, ambient, eye and fog values, and SetObject writes
 * the two values that vary by object. Uniforms stay in the program until overwritten, so SetFrame
 * has to run before a frame's draws and SetObject before a draw whose values differ from the last
 * one's. All calls need the GL context that created the shader.
 */
using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// The mesh shader: vertex colour x tint x texture, a lambert sun plus a sky/ground ambient, emission, unlit, and
/// distance fog. Lighting runs in raylib's mirrored space, so the sun direction and eye arrive mirrored.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Raylib finds the attributes, mvp, matModel and matNormal by these exact names, so renaming
    /// one silently unbinds it. The normal is transformed with w = 0 so that translation does not
    /// affect it.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Unlit pixels skip fog and emission as well as sunlight. Ambient blends by the normal's
    /// height: n.y = 1 gives all sky, 0 an even mix, -1 all ground. Fog grows linearly, so a range
    /// of 50 to 150 gives 0.5 at distance 100; the 0.001 floor avoids dividing by zero when both
    /// ends are equal.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 eyePosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float emission;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = fragColor * colDiffuse * texture(texture0, fragTexCoord);
            vec3 rgb = albedo.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                float sun = max(dot(n, -sunDirection), 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                rgb = albedo.rgb * (ambient + sunColor * sun) + albedo.rgb * emission;
                float d = distance(fragPosition, eyePosition);
                float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f);
            }
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <summary>
    /// Uniform locations, whose lookup strings must match the names in the fragment source;
    /// GetShaderLocation returns -1 for a name it cannot find.
    /// </summary>
    readonly int sunDirection, sunColor, ambientSky, ambientGround, eyePosition, fogColor, fogRange, unlit, emission;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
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
