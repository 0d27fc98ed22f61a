using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;
using Camera = Zentorra.Engine.Camera;

namespace Zentorra.App.Rendering;

/// <summary>
/// The 3D view through the scan's camera: opaque meshes nearest first without blending (on a software rasteriser a
/// pixel hidden by the depth test skips its shader, and an unblended one skips reading the frame back), the sky behind
/// them, transparent meshes back to front without depth writes, then trails and particles. Leaves rlgl's matrices,
/// depth and blend state as it found them.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    struct Drawn
    {
        public MeshRenderer renderer;
        public Matrix4x4 model;
        public float distance;
        public int order;
    }

    static readonly Comparison<Drawn> FarthestFirst = static (a, b) => b.distance.CompareTo(a.distance);
    static readonly Comparison<Drawn> NearestFirst = static (a, b) =>
        a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.order.CompareTo(b.order);

    const int CullFront = 0, CullBack = 1;
    // Slack around every mesh's bounds, so nothing pops at the screen edge from rounding or a shader's reach.
    const float CullMargin = 0.5f;

    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly GeneratedTextures generated;
    readonly LitShader lit = new(textured: false);
    readonly LitShader litTextured = new(textured: true);
    readonly SkyShader sky = new();
    readonly ParticleDrawer particles;
    readonly TrailDrawer trails;
    Drawn[] transparent = new Drawn[64];
    Drawn[] opaque = new Drawn[256];
    Material material;

    public WorldPass(MeshCache meshes, TextureCache textures, GeneratedTextures generated, ParticleDrawer particles)
    {
        this.meshes = meshes;
        this.textures = textures;
        this.generated = generated;
        this.particles = particles;
        trails = new TrailDrawer(generated);
        material = Raylib.LoadMaterialDefault();
    }

    public bool ShadersValid => lit.IsValid && litTextured.IsValid && sky.IsValid;

    public void Draw(World world, SceneScan scan, float aspect)
    {
        var cam = scan.Camera!;
        var env = world.Environment;
        var eye = cam.transform.position;
        var rotation = cam.transform.rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        float tanHalf = MathF.Tan(Math.Clamp(cam.fieldOfView, 1f, 179f) * 0.5f * Euler.Deg2Rad);

        float near = MathF.Max(cam.nearClip, 1e-4f);
        float far = MathF.Max(cam.farClip, near * 2f);
        var saved = GlMatrices.Save();
        var projection = GlMatrices.Perspective(tanHalf, aspect, near, far);
        var view = Handedness.View(eye, rotation);
        GlMatrices.Set(projection, view);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        lit.SetFrame(env, eye);
        litTextured.SetFrame(env, eye);

        var frustum = new ViewFrustum(eye, rotation, tanHalf, aspect, near, far);
        int nt = 0, no = 0;
        var list = scan.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if ((cam.cullingMask & (1 << (r.gameObject.layer & 31))) == 0) continue;
            var l2w = r.transform.LocalToWorld;
            if (Visibility.Collapsed(l2w) || (r.transparent && r.color.a <= 0f && !Visibility.DrawHidden)) continue;
            // Looked up even when culled, so meshes out of view stay uploaded.
            var entry = meshes.Get(r.mesh!);
            if (!frustum.IntersectsBox(entry.localMin, entry.localMax, l2w, CullMargin)) continue;
            var centre = Vector3.Transform(entry.localCenter, l2w);
            if (!r.transparent)
            {
                if (no == opaque.Length) Array.Resize(ref opaque, no * 2);
                // Near first by the parent's place: parts of one object keep their order, as a mark drawn flush
                // on a face must come after it to win the depth tie.
                var at = r.transform.Parent is { } parent ? parent.position : centre;
                opaque[no] = new Drawn { renderer = r, model = Handedness.Model(l2w), distance = Vector3.DistanceSquared(at, eye), order = no };
                no++;
                continue;
            }
            var item = new Drawn { renderer = r, model = Handedness.Model(l2w), distance = Vector3.DistanceSquared(centre, eye) };
            if (nt == transparent.Length) Array.Resize(ref transparent, nt * 2);
            transparent[nt++] = item;
        }
        opaque.AsSpan(0, no).Sort(NearestFirst);
        DrawMeter.Flush();
        Rlgl.DisableColorBlend();
        bool blending = false;
        for (int i = 0; i < no; i++)
        {
            var r = opaque[i].renderer;
            // An opaque mesh tinted see-through still blends, as it always did.
            bool blend = r.color.a < 1f;
            if (blend != blending)
            {
                if (blend) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
                blending = blend;
            }
            DrawRenderer(r, world, opaque[i].model);
        }
        Array.Clear(opaque, 0, no);
        // The sky goes behind what is already drawn, so covered pixels skip its shader (depth test at the far plane).
        Rlgl.DisableColorBlend();
        DrawSky(env, right * (tanHalf * aspect), up * tanHalf, forward);
        Rlgl.EnableColorBlend();
        GlMatrices.Set(projection, view);
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();
        if (nt > 0)
        {
            // Span.Sort with a cached delegate: Array.Sort with a comparer object allocates a delegate each call.
            transparent.AsSpan(0, nt).Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            for (int i = 0; i < nt; i++) DrawRenderer(transparent[i].renderer, world, transparent[i].model);
            Array.Clear(transparent, 0, nt);
        }

        // Sprites and ribbons face the camera and show both sides; they test depth but do not write it.
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < scan.Trails.Count; i++)
        {
            var t = scan.Trails[i];
            if ((cam.cullingMask & (1 << (t.gameObject.layer & 31))) != 0) trails.Draw(t, eye, right);
        }
        for (int i = 0; i < scan.WorldParticles.Count; i++)
        {
            var ps = scan.WorldParticles[i];
            if ((cam.cullingMask & (1 << (ps.gameObject.layer & 31))) != 0) particles.DrawWorld(ps, world, right, up);
        }
        DrawMeter.Flush();

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        saved.Restore();
    }

    /// <summary>One quad at the far plane over the whole view; depth-tested, never written. Leaves identity matrices.</summary>
    void DrawSky(SceneEnvironment env, Vector3 right, Vector3 up, Vector3 forward)
    {
        DrawMeter.Flush();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        GlMatrices.Set(Matrix4x4.Identity, Matrix4x4.Identity);
        sky.Set(env, right, up, forward);
        Raylib.BeginShaderMode(sky.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        DrawMeter.Flush();
        Raylib.EndShaderMode();
    }

    void DrawRenderer(MeshRenderer r, World world, Matrix4x4 model)
    {
        var entry = meshes.Get(r.mesh!);
        if (entry.parts.Length == 0) return;
        var texture = generated.White;
        var shader = lit;
        if (r.picture != null && entry.hasUvs)
        {
            var pic = world.Pictures.Get(r.picture);
            if (pic != null) (texture, shader) = (textures.Get(pic), litTextured);
        }
        material.Shader = shader.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorBytes.From(r.color);
        shader.SetObject(r.unlit, r.emission);
        for (int p = 0; p < entry.parts.Length; p++)
        {
            Raylib.DrawMesh(entry.parts[p], material, model);
            DrawMeter.Mesh(entry.parts[p].TriangleCount);
        }
    }

    public void Dispose()
    {
        // The material's maps belong to raylib; only the shaders are ours (the default texture is shared).
        Raylib.MemFree(material.Maps);
        lit.Dispose();
        litTextured.Dispose();
        sky.Dispose();
    }
}
