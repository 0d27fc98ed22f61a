using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// Sky drawn per pixel on one quad over the view: the view ray's height picks the colour between the horizon and
/// the top, and below the horizon fades into the ground colour. Works in the game's space (only the ray's y matters).
/// </summary>
internal sealed class SkyShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec2 ndc;
        void main()
        {
            ndc = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 ndc;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec3 viewForward;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 groundColor;
        out vec4 finalColor;
        void main()
        {
            vec3 ray = viewForward + ndc.x * viewRight + ndc.y * viewUp;
            float y = ray.y * inversesqrt(dot(ray, ray));
            vec3 col;
            if (y >= 0.0) col = mix(skyHorizon, skyTop, smoothstep(-0.02, 0.6, y));
            else col = mix(skyHorizon, groundColor, smoothstep(0.0, 0.15, -y));
            // A little noise keeps the wide gradient from banding; a hash without sin, cheap on a software rasteriser.
            float n = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            finalColor = vec4(col + (n - 0.5) / 255.0, 1.0);
        }
        """;

    readonly int viewRight, viewUp, viewForward, skyTop, skyHorizon, groundColor;

    public SkyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        viewRight = Raylib.GetShaderLocation(Shader, "viewRight");
        viewUp = Raylib.GetShaderLocation(Shader, "viewUp");
        viewForward = Raylib.GetShaderLocation(Shader, "viewForward");
        skyTop = Raylib.GetShaderLocation(Shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(Shader, "skyHorizon");
        groundColor = Raylib.GetShaderLocation(Shader, "groundColor");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Camera basis in the game's space, right and up already scaled to the view's half extents at distance 1.</summary>
    public void Set(SceneEnvironment env, Vector3 right, Vector3 up, Vector3 forward)
    {
        ShaderUniforms.Set(Shader, viewRight, right);
        ShaderUniforms.Set(Shader, viewUp, up);
        ShaderUniforms.Set(Shader, viewForward, forward);
        ShaderUniforms.Set(Shader, skyTop, ShaderUniforms.Rgb(env.skyTop));
        ShaderUniforms.Set(Shader, skyHorizon, ShaderUniforms.Rgb(env.skyHorizon));
        ShaderUniforms.Set(Shader, groundColor, ShaderUniforms.Rgb(env.groundColor));
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
