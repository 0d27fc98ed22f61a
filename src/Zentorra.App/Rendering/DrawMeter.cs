using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>
/// Counts the draw calls and triangles of a frame. Batched quads are counted from the batch's pending draws
/// just before each flush, so every flush must go through <see cref="Flush"/> (or <see cref="Ensure"/>, which
/// flushes ahead of the batch filling up, where raylib would flush unseen). One window, one batch: static.
/// </summary>
internal static unsafe class DrawMeter
{
    // raylib starts a new batch buffer at 256 draws; flush a little before it would on its own.
    const int MaxDraws = 250;

    static RenderBatch* batch;
    static int vertexLimit;
    static BlendMode blend = BlendMode.Alpha;

    public static int DrawCalls { get; private set; }
    public static int Triangles { get; private set; }

    public static void Use(RenderBatch* active, int quadsPerBuffer)
    {
        batch = active;
        vertexLimit = quadsPerBuffer * 4;
    }

    /// <summary>Textures and meshes uploaded since the start: a frame that uploads is a loading frame, not a steady one.</summary>
    public static int Uploads { get; private set; }

    public static void BeginFrame() => DrawCalls = Triangles = 0;

    public static void Uploaded() => Uploads++;

    /// <summary>One mesh drawn by itself.</summary>
    public static void Mesh(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    /// <summary>Sets the blend mode; a change draws what is pending first (raylib would, unseen).</summary>
    public static void SetBlend(BlendMode mode)
    {
        if (mode != blend) Flush();
        blend = mode;
        Rlgl.SetBlendMode(mode);
    }

    /// <summary>Draws the batch's pending quads and lines now, counting them.</summary>
    public static void Flush()
    {
        CountPending();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Makes room for <paramref name="vertices"/> more batched vertices, flushing first when they would not fit.</summary>
    public static void Ensure(int vertices)
    {
        if (batch == null) { DrawMeter.Ensure(vertices); return; }
        if (PendingVertices() + vertices >= vertexLimit || batch->DrawCounter >= MaxDraws) Flush();
    }

    static int PendingVertices()
    {
        int n = 0;
        for (int i = 0; i < batch->DrawCounter; i++) n += batch->Draws[i].VertexCount + batch->Draws[i].VertexAlignment;
        return n;
    }

    static void CountPending()
    {
        if (batch == null) return;
        for (int i = 0; i < batch->DrawCounter; i++)
        {
            var d = batch->Draws[i];
            if (d.VertexCount <= 0) continue;
            DrawCalls++;
            Triangles += d.Mode switch
            {
                DrawMode.Quads => d.VertexCount / 2,
                DrawMode.Triangles => d.VertexCount / 3,
                _ => 0,
            };
        }
    }
}
