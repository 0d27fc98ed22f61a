using System.Numerics;

namespace Zentorra.Engine;

/// <summary>Sky, sun, ambient light and fog of the current scene; the renderer reads it every frame.</summary>
public sealed class SceneEnvironment
{
    public Color skyTop = Color.Hex("#5AA8F0");
    public Color skyHorizon = Color.Hex("#CDE8FF");
    public Color groundColor = Color.Hex("#6A8F4A");
    /// <summary>Direction the sunlight travels (world space).</summary>
    public Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    public Color sunColor = new(1f, 0.97f, 0.9f);
    public Color ambient = new(0.45f, 0.48f, 0.55f);
    public Color fogColor = Color.Hex("#CDE8FF");
    public float fogStart = 60f;
    public float fogEnd = 260f;
    /// <summary>Clear colour behind an interface-only scene (no 3D camera).</summary>
    public Color background = Color.Hex("#1B2A4A");
}
