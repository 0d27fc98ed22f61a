using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// GPU textures for pictures, uploaded once per picture and version, with mipmaps. Scenery is filtered trilinear;
/// interface pictures, drawn at about their size, read one mip level bilinear (the nearest to their drawn size): the
/// same pixels at their size at half the sampling of trilinear.
/// The mipmaps are made on the CPU: the software rasteriser is slow to sample textures whose levels it generated itself.
/// A painted interface picture drawn smaller than half its size leaves out the levels above the one it is sampled at
/// (the same texels, a quarter of the memory per level left out); drawn bigger later, it is uploaded again in full.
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
        /// <summary>Top levels left out of the upload, and the fewest texels per pixel a draw may have without them.</summary>
        public int skipped;
        public float finest;
    }

    readonly Dictionary<Picture, Entry> entries = new();
    readonly List<Picture> stale = new();
    // GL's names: the minifying filter, and bilinear within the nearest mip level.
    const int MinFilter = 0x2801, LinearMipNearest = 0x2701;
    // A level is sampled from about 0.7 texels per pixel of the one above; the margin keeps clear of the rounding.
    const float LevelMargin = 1.05f;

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

    /// <param name="texelsPerPixel">How many of the picture's texels a window pixel covers in this draw, along its
    /// finer axis (0 when not known: the picture is uploaded in full).</param>
    /// <param name="nativeTexelsPerPixel">The same for the picture drawn at the phone screen's pixel size: no more levels
    /// are left out than such a draw allows, so a picture growing in (from a small start) to its size keeps its upload.</param>
    public Texture2D Get(Picture picture, float texelsPerPixel = 0f, float nativeTexelsPerPixel = 0f)
    {
        if (!entries.TryGetValue(picture, out var e))
        {
            int skip = nearestLevel && library != null && library.CanRelease(picture)
                ? Math.Min(Skippable(texelsPerPixel), Skippable(nativeTexelsPerPixel)) : 0;
            e = new Entry { version = picture.version };
            Upload(e, picture, skip);
            entries.Add(picture, e);
            library?.Release(picture);
        }
        else if (e.version != picture.version)
        {
            Refresh(e, picture);
            e.version = picture.version;
        }
        else if (e.skipped > 0 && texelsPerPixel < e.finest)
        {
            // Drawn bigger than the levels it has: the full chain, from the picture read back.
            Raylib.UnloadTexture(e.texture);
            Upload(e, picture, 0);
            library?.Release(picture);
        }
        e.lastUsed = frame;
        return e.texture;
    }

    /// <summary>Top levels a draw at <paramref name="texelsPerPixel"/> never samples (one level per halving, rounded).</summary>
    static int Skippable(float texelsPerPixel) =>
        texelsPerPixel > 0f ? Math.Max(0, (int)MathF.Floor(MathF.Log2(texelsPerPixel / LevelMargin) + 0.5f)) : 0;

    void Upload(Entry e, Picture p, int skip)
    {
        skip = Math.Min(skip, MipChain.Halvings(p.width, p.height));
        e.texture = Upload(p, skip);
        e.skipped = skip;
        e.finest = skip > 0 ? MathF.Pow(2f, skip - 0.5f) * LevelMargin : 0f;
    }

    /// <summary>The texture keeps the picture's own size, whatever levels it holds, so its texture coordinates stay as they are.</summary>
    Texture2D Upload(Picture p, int skip)
    {
        DrawMeter.Uploaded();
        int w = p.width, h = p.height;
        var levels = MipChain.BuildNative(p.rgba, ref w, ref h, 4, skip, out int count);
        uint id = Rlgl.LoadTexture(levels, w, h, PixelFormat.UncompressedR8G8B8A8, count);
        MipChain.Free(levels);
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
        if (e.texture.Width != p.width || e.texture.Height != p.height || e.skipped > 0)
        {
            Raylib.UnloadTexture(e.texture);
            Upload(e, p, 0);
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
