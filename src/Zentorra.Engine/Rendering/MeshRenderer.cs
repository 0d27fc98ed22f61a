namespace Zentorra.Engine;

/// <summary>Draws a mesh with the object's world transform, tinted by <see cref="color"/>.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Color color = Color.White;
    /// <summary>Name of a registered picture used as texture (with the mesh's uvs), or null.</summary>
    public string? picture;
    /// <summary>Skips lighting and fog: for glows, sky pieces and highlights.</summary>
    public bool unlit;
    /// <summary>Drawn after opaque geometry with blending.</summary>
    public bool transparent;
    /// <summary>Self-lit brightness added to the lit colour (0 = none).</summary>
    public float emission;
}
