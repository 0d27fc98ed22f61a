using Raylib_cs;

namespace Zentorra.App.Rendering;

/// <summary>
/// One font rasterised into a mipmapped atlas at a large pixel size, with its glyph metrics copied into managed
/// arrays so layout and drawing never call native code per character. Characters the atlas lacks map to a
/// visible fallback glyph (a hollow square where the font has one).
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    const int MaxLookup = 0x10000;
    const char FallbackChar = '\u25A1';

    Font font;
    readonly bool owned;
    readonly short[] glyphOf = new short[MaxLookup];
    readonly float[] advance, offsetX, offsetY, recX, recY, recW, recH;
    readonly int fallback;

    FontFace(Font font, bool owned, float extraAdvance = 0f)
    {
        this.font = font;
        this.owned = owned;
        int n = font.GlyphCount;
        advance = new float[n];
        offsetX = new float[n];
        offsetY = new float[n];
        recX = new float[n];
        recY = new float[n];
        recW = new float[n];
        recH = new float[n];
        Array.Fill(glyphOf, (short)-1);
        int question = 0;
        for (int i = 0; i < n; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            recX[i] = r.X;
            recY[i] = r.Y;
            recW[i] = r.Width;
            recH[i] = r.Height;
            offsetX[i] = g.OffsetX;
            offsetY[i] = g.OffsetY;
            advance[i] = (g.AdvanceX != 0 ? g.AdvanceX : r.Width) + extraAdvance;
            if ((uint)g.Value < MaxLookup && glyphOf[g.Value] < 0) glyphOf[g.Value] = (short)i;
            if (g.Value == '?') question = i;
        }
        fallback = glyphOf[FallbackChar] >= 0 ? glyphOf[FallbackChar] : question;
        AtlasWidth = font.Texture.Width;
        AtlasHeight = font.Texture.Height;
        TextureId = font.Texture.Id;
        BaseSize = font.BaseSize;
        Padding = font.GlyphPadding;
    }

    /// <summary>Pixel height of a line in the atlas (a text's line height maps onto it).</summary>
    public float BaseSize { get; }
    public float Padding { get; }
    public uint TextureId { get; private set; }
    public int AtlasWidth { get; }
    public int AtlasHeight { get; }
    public int GlyphCount => advance.Length;

    /// <summary>How far from the ink the atlas's distances reach, in atlas texels: the padding, which no outline may pass.</summary>
    public float DistanceReach => Padding;

    /// <summary>Whether the atlas carries distances to the ink, so outlines can be drawn in one layer.</summary>
    public bool HasDistance { get; private set; }

    /// <summary>Glyph index for a UTF-16 unit; a lone surrogate or unknown character gives the fallback.</summary>
    public int GlyphFor(char c)
    {
        int g = glyphOf[c];
        return g >= 0 ? g : fallback;
    }

    public bool Has(char c) => glyphOf[c] >= 0;

    public float Advance(int glyph) => advance[glyph];
    public float OffsetX(int glyph) => offsetX[glyph];
    public float OffsetY(int glyph) => offsetY[glyph];
    public float RecX(int glyph) => recX[glyph];
    public float RecY(int glyph) => recY[glyph];
    public float RecWidth(int glyph) => recW[glyph];
    public float RecHeight(int glyph) => recH[glyph];

    /// <summary>Rasterises a TrueType file; null when the file is missing or unreadable.</summary>
    public static FontFace? Load(string path, int pixelSize, int[] codepoints, int padding)
    {
        if (!File.Exists(path)) return null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }

        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, padding, 1);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = AtlasTexture(atlas),
        };
        var face = new FontFace(font, owned: true);
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha) face.StartDistances(atlas, recs, codepoints.Length, padding);
        Raylib.UnloadImage(atlas);
        return face;
    }

    /// <summary>The atlas (white with coverage in alpha) with mipmaps built here, trilinear and clamped.</summary>
    static Texture2D AtlasTexture(Image atlas)
    {
        int channels = atlas.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha && atlas.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            var t = Raylib.LoadTextureFromImage(atlas);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
        var pixels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * channels);
        var levels = MipChain.Build(pixels, atlas.Width, atlas.Height, channels, out int count);
        return Upload(levels, atlas.Width, atlas.Height, atlas.Format, count);
    }

    static Texture2D Upload(byte[] levels, int width, int height, PixelFormat format, int count)
    {
        uint id;
        fixed (byte* d = levels) id = Rlgl.LoadTexture(d, width, height, format, count);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = count, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    Task<(byte[] levels, int count)>? distances;

    /// <summary>
    /// Works out the atlas's distances to the ink (see <see cref="GlyphDistance"/>) off the main thread; until they
    /// are in, outlines are drawn as eight copies. Start-up does not wait for them.
    /// </summary>
    void StartDistances(Image atlas, Rectangle* recs, int glyphCount, int padding)
    {
        int w = atlas.Width, h = atlas.Height;
        var pixels = new ReadOnlySpan<byte>(atlas.Data, w * h * 2).ToArray();
        var cells = new (int, int, int, int)[glyphCount];
        for (int i = 0; i < glyphCount; i++)
        {
            var r = recs[i];
            cells[i] = ((int)r.X - padding, (int)r.Y - padding, (int)r.Width + 2 * padding, (int)r.Height + 2 * padding);
        }
        distances = Task.Run(() =>
        {
            GlyphDistance.Write(pixels, w, h, padding, cells);
            var levels = MipChain.Build(pixels, w, h, 2, out int count);
            return (levels, count);
        });
    }

    /// <summary>Swaps in the atlas with distances once it is ready (or, with <paramref name="wait"/>, waits for it). GL thread only.</summary>
    public void Poll(bool wait = false)
    {
        if (distances is null || !(wait || distances.IsCompleted)) return;
        var job = distances;
        distances = null;
        try { job.Wait(); }
        catch (AggregateException) { return; }
        var (levels, count) = job.Result;
        var texture = Upload(levels, font.Texture.Width, font.Texture.Height, PixelFormat.UncompressedGrayAlpha, count);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
        TextureId = texture.Id;
        HasDistance = true;
    }

    /// <summary>Raylib's small built-in font, the last resort.</summary>
    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // Its glyphs carry no side bearing; raylib itself spaces them by a tenth of the size.
        return new FontFace(font, owned: false, extraAdvance: MathF.Max(1f, font.BaseSize / 10f));
    }

    public void Dispose()
    {
        Poll(wait: true);
        if (owned && font.Glyphs != null)
        {
            Raylib.UnloadFont(font);
            font = default;
        }
    }
}
