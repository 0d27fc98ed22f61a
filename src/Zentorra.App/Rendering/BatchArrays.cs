using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>
/// One set of CPU-side arrays for every buffer of a render batch's ring. Raylib fills the current buffer's arrays,
/// copies them to its GL buffer at the flush and moves on, so no buffer's arrays are read once flushed: the ring
/// can write them all through the same memory (a 32-buffer ring kept 11 MB of arrays for one buffer's worth).
/// </summary>
internal static unsafe class BatchArrays
{
    /// <summary>Frees every buffer's arrays but the first one's and points the buffers at those.</summary>
    public static void Share(RenderBatch* batch)
    {
        var first = batch->VertexBuffer[0];
        for (int i = 1; i < batch->BufferCount; i++)
        {
            var b = &batch->VertexBuffer[i];
            Raylib.MemFree(b->Vertices);
            Raylib.MemFree(b->TexCoords);
            Raylib.MemFree(b->Normals);
            Raylib.MemFree(b->Colors);
            Raylib.MemFree(b->Indices);
            b->Vertices = first.Vertices;
            b->TexCoords = first.TexCoords;
            b->Normals = first.Normals;
            b->Colors = first.Colors;
            b->Indices = first.Indices;
        }
    }

    /// <summary>Before the batch is unloaded: only the first buffer owns arrays, so only its are freed.</summary>
    public static void Unshare(RenderBatch* batch)
    {
        for (int i = 1; i < batch->BufferCount; i++)
        {
            var b = &batch->VertexBuffer[i];
            b->Vertices = b->TexCoords = b->Normals = null;
            b->Colors = null;
            b->Indices = null;
        }
    }
}
