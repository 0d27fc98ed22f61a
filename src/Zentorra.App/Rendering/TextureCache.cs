using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// GPU textures for pictures, uploaded once per picture and version, with mipmaps. Scenery is filtered trilinear;
/// interface pictures, drawn at about their size, read one mip level bilinear (the nearest to their drawn size): the
/// same pixels at their size at half the sampling of trilinear.
/// The mipmaps are made on the CPU: the software rasteriser is slow to sample textures whose levels it generated itself.
/// Small pictures nobody drew for a while are released; big ones stay, as rebuilding their mip chains on return
/// takes tens of milliseconds and megabytes of garbage. Once uploaded, a painted picture's own pixels are let go
/// (the library reads them back from the disk cache should anything need them again).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    const int EvictAfterFrames = 600;
    const int KeptPixels = 256 * 256;

    sealed class Entry
    {
        public Texture2D texture;
        public int version;
        public int lastUsed;
        /// <summary>Changed since its first upload: refreshed in place, top level only, without mipmaps.</summary>
        public bool dynamic;
    }

    readonly Dictionary<Picture, Entry> entries = new();
    readonly List<Picture> stale = new();
    // GL's names: the minifying filter, and bilinear within the nearest mip level.
    const int MinFilter = 0x2801, LinearMipNearest = 0x2701;

    readonly TextureWrap wrap;
    readonly bool nearestLevel;
    int frame;
    PictureLibrary? library;

    /// <param name="nearestLevel">Sample one mip level, not a blend of two: for pictures drawn near their own size.</param>
    public TextureCache(TextureWrap wrap, bool nearestLevel = false)
    {
        this.wrap = wrap;
        this.nearestLevel = nearestLevel;
    }

    public int Count => entries.Count;

    public void BeginFrame(int frameNumber, PictureLibrary? pictures = null)
    {
        frame = frameNumber;
        library = pictures;
        if (frame % EvictAfterFrames != 0) return;
        foreach (var pair in entries)
            if (frame - pair.Value.lastUsed > EvictAfterFrames && pair.Key.width * pair.Key.height < KeptPixels) stale.Add(pair.Key);
        foreach (var p in stale)
        {
            Raylib.UnloadTexture(entries[p].texture);
            entries.Remove(p);
        }
        stale.Clear();
    }

    public Texture2D Get(Picture picture)
    {
        if (!entries.TryGetValue(picture, out var e))
        {
            e = new Entry { texture = Upload(picture), version = picture.version };
            entries.Add(picture, e);
            library?.Release(picture);
        }
        else if (e.version != picture.version)
        {
            Refresh(e, picture);
            e.version = picture.version;
        }
        e.lastUsed = frame;
        return e.texture;
    }

    Texture2D Upload(Picture p)
    {
        DrawMeter.Uploaded();
        var levels = MipChain.Build(p.rgba, p.width, p.height, 4, out int count, pooled: true);
        uint id;
        fixed (byte* data = levels) id = Rlgl.LoadTexture(data, p.width, p.height, PixelFormat.UncompressedR8G8B8A8, count);
        System.Buffers.ArrayPool<byte>.Shared.Return(levels);
        var texture = new Texture2D { Id = id, Width = p.width, Height = p.height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, count > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        if (count > 1 && nearestLevel) Rlgl.TextureParameters(id, MinFilter, LinearMipNearest);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    /// <summary>
    /// A picture that changes is likely to change again: same size, only its top level is rewritten and sampled
    /// bilinear (no per-change mip rebuild or allocation); a new size gets a fresh texture.
    /// </summary>
    void Refresh(Entry e, Picture p)
    {
        if (e.texture.Width != p.width || e.texture.Height != p.height)
        {
            Raylib.UnloadTexture(e.texture);
            e.texture = Upload(p);
            e.dynamic = false;
            return;
        }
        fixed (byte* data = p.rgba) Rlgl.UpdateTexture(e.texture.Id, 0, 0, p.width, p.height, PixelFormat.UncompressedR8G8B8A8, data);
        if (!e.dynamic)
        {
            e.dynamic = true;
            Raylib.SetTextureFilter(e.texture, TextureFilter.Bilinear);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.texture);
        entries.Clear();
    }
}
