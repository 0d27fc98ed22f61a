using Raylib_cs;
using AtlasGlyph = Zentorra.Engine.AtlasGlyph;
using FontAtlas = Zentorra.Engine.FontAtlas;

namespace Zentorra.App.Rendering;

/// <summary>
/// One font rasterised into mipmapped atlas pages at a large pixel size, with its glyph metrics copied into managed
/// arrays so layout and drawing never call native code per character. The first page holds the characters the
/// interface uses; any other character the font has is rasterised on first use, with the rest of its block of 256,
/// into a page of its own (a Cyrillic or Greek name loads its script once). Characters the font lacks map to a
/// visible fallback glyph (a hollow square where the font has one).
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    const int MaxLookup = 0x10000;
    const char FallbackChar = '\u25A1';
    /// <summary>Pages are told apart by one bit of a text's page mask.</summary>
    public const int MaxPages = 64;

    readonly List<Font> owned = new();
    readonly bool builtIn;
    readonly short[] glyphOf = new short[MaxLookup];
    float[] advance = [], offsetX = [], offsetY = [], recX = [], recY = [], recW = [], recH = [];
    byte[] pageOf = [];
    readonly List<(uint id, int width, int height)> pages = new();
    // Per page: the distances being worked out off the main thread, and whether they are in.
    readonly List<Task<(byte[] levels, int count)>?> jobs = new();
    readonly List<bool> distanced = new();
    readonly float extraAdvance;
    int fallback, count;

    // What later pages are made from; null for the built-in font, which has no file behind it.
    readonly byte[]? file;
    readonly bool[]? covered;
    readonly bool[] blockTried = new bool[256];
    readonly int pixelSize, padding;

    FontFace(Font font, bool builtIn, byte[]? file, int pixelSize, int padding, float extraAdvance = 0f,
        Task<(byte[] levels, int count)>? firstDistances = null, IReadOnlyList<AtlasGlyph>? glyphs = null, bool firstDistanced = false)
    {
        this.builtIn = builtIn;
        this.file = file;
        this.pixelSize = pixelSize;
        this.padding = padding;
        this.extraAdvance = extraAdvance;
        covered = file is null ? null : FontCoverage.Read(file);
        Array.Fill(glyphOf, (short)-1);
        BaseSize = font.BaseSize;
        Padding = font.GlyphPadding;
        AddPage(font, glyphs ?? Metrics(font), firstDistances);
        distanced[0] = firstDistanced;
        int question = glyphOf['?'] >= 0 ? glyphOf['?'] : 0;
        fallback = glyphOf[FallbackChar] >= 0 ? glyphOf[FallbackChar] : question;
    }

    /// <summary>Pixel height of a line in the atlas (a text's line height maps onto it).</summary>
    public float BaseSize { get; }
    public float Padding { get; }
    public int GlyphCount => count;
    public int PageCount => pages.Count;

    public uint PageTexture(int page) => pages[page].id;
    public int PageWidth(int page) => pages[page].width;
    public int PageHeight(int page) => pages[page].height;

    /// <summary>How far from the ink the pages' distances reach, in atlas texels: the padding, which no outline may pass.</summary>
    public float DistanceReach => Padding;

    /// <summary>Whether every page in <paramref name="pageMask"/> carries distances to the ink, so outlines can be drawn in one layer.</summary>
    public bool HasDistance(ulong pageMask)
    {
        for (int page = 0; pageMask != 0; page++, pageMask >>= 1)
            if ((pageMask & 1UL) != 0 && (page >= distanced.Count || !distanced[page])) return false;
        return true;
    }

    /// <summary>Glyph index for a UTF-16 unit; a lone surrogate or a character the font lacks gives the fallback.</summary>
    public int GlyphFor(char c)
    {
        int g = glyphOf[c];
        if (g >= 0) return g;
        if (covered is null || !covered[c] || blockTried[c >> 8]) return fallback;
        LoadBlock(c >> 8);
        g = glyphOf[c];
        return g >= 0 ? g : fallback;
    }

    public bool Has(char c) => GlyphFor(c) != fallback || c == FallbackChar;

    public float Advance(int glyph) => advance[glyph];
    public float OffsetX(int glyph) => offsetX[glyph];
    public float OffsetY(int glyph) => offsetY[glyph];
    public float RecX(int glyph) => recX[glyph];
    public float RecY(int glyph) => recY[glyph];
    public float RecWidth(int glyph) => recW[glyph];
    public float RecHeight(int glyph) => recH[glyph];
    public int Page(int glyph) => pageOf[glyph];

    /// <summary>A raylib font's glyph metrics and atlas cells, copied out of native memory.</summary>
    static AtlasGlyph[] Metrics(Font font)
    {
        var glyphs = new AtlasGlyph[font.GlyphCount];
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            glyphs[i] = new AtlasGlyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
        }
        return glyphs;
    }

    void AddPage(Font font, IReadOnlyList<AtlasGlyph> glyphs, Task<(byte[] levels, int count)>? distances = null)
    {
        int page = pages.Count;
        jobs.Add(distances);
        distanced.Add(false);
        int n = glyphs.Count;
        int at = count;
        Grow(at + n);
        for (int i = 0; i < n; i++)
        {
            var g = glyphs[i];
            int k = at + i;
            recX[k] = g.X;
            recY[k] = g.Y;
            recW[k] = g.Width;
            recH[k] = g.Height;
            offsetX[k] = g.OffsetX;
            offsetY[k] = g.OffsetY;
            advance[k] = (g.AdvanceX != 0 ? g.AdvanceX : g.Width) + extraAdvance;
            pageOf[k] = (byte)page;
            if ((uint)g.Codepoint < MaxLookup && glyphOf[g.Codepoint] < 0) glyphOf[g.Codepoint] = (short)k;
        }
        count = at + n;
        pages.Add((font.Texture.Id, font.Texture.Width, font.Texture.Height));
        if (!builtIn) owned.Add(font);
    }

    void Grow(int size)
    {
        Array.Resize(ref advance, size);
        Array.Resize(ref offsetX, size);
        Array.Resize(ref offsetY, size);
        Array.Resize(ref recX, size);
        Array.Resize(ref recY, size);
        Array.Resize(ref recW, size);
        Array.Resize(ref recH, size);
        Array.Resize(ref pageOf, size);
    }

    /// <summary>Rasterises the characters of one block of 256 that the font has and the pages lack, as a new page.</summary>
    void LoadBlock(int block)
    {
        blockTried[block] = true;
        if (file is null || covered is null || pages.Count >= MaxPages || count + 256 > short.MaxValue) return;
        var codepoints = new List<int>();
        for (int c = block << 8; c < (block + 1) << 8; c++)
            if (covered[c] && glyphOf[c] < 0 && !char.IsSurrogate((char)c)) codepoints.Add(c);
        if (codepoints.Count == 0) return;
        if (Rasterise(file, pixelSize, codepoints.ToArray(), padding, null, out var distances) is { } font) AddPage(font, Metrics(font), distances);
    }

    /// <summary>
    /// Rasterises a TrueType file's bytes; null when they are not a font. <paramref name="keep"/> is handed the
    /// finished first page (distances and mip levels in) off the main thread, for the atlas cache.
    /// </summary>
    public static FontFace? Rasterise(byte[] data, int pixelSize, int[] codepoints, int padding, Action<FontAtlas>? keep)
    {
        return Rasterise(data, pixelSize, codepoints, padding, keep, out var distances) is { } font
            ? new FontFace(font, builtIn: false, data, pixelSize, padding, firstDistances: distances) : null;
    }

    /// <summary>
    /// The first page from a cached atlas (its distances already in), the font's bytes behind it for the blocks
    /// that load on first use: only the upload is left to do.
    /// </summary>
    public static FontFace FromAtlas(FontAtlas atlas, byte[] data, int pixelSize, int padding)
    {
        var texture = Upload(atlas.Pixels, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayAlpha, atlas.Levels);
        var font = new Font { BaseSize = pixelSize, GlyphCount = atlas.Glyphs.Count, GlyphPadding = padding, Texture = texture };
        return new FontFace(font, builtIn: false, data, pixelSize, padding, glyphs: atlas.Glyphs, firstDistanced: true);
    }

    static Font? Rasterise(byte[] data, int pixelSize, int[] codepoints, int padding, Action<FontAtlas>? keep, out Task<(byte[] levels, int count)>? distances)
    {
        distances = null;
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
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha)
            distances = StartDistances(atlas, recs, codepoints.Length, padding, keep is null ? null : (Metrics(font), keep));
        Raylib.UnloadImage(atlas);
        return font;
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
        int width = atlas.Width, height = atlas.Height;
        var levels = MipChain.BuildNative(pixels, ref width, ref height, channels, skip: 0, out int count);
        var texture = Upload(levels, width, height, atlas.Format, count);
        MipChain.Free(levels);
        return texture;
    }

    static Texture2D Upload(byte[] levels, int width, int height, PixelFormat format, int count)
    {
        fixed (byte* d = levels) return Upload(d, width, height, format, count);
    }

    static Texture2D Upload(byte* levels, int width, int height, PixelFormat format, int count)
    {
        uint id = Rlgl.LoadTexture(levels, width, height, format, count);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = count, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// Works out a page's distances to the ink (see <see cref="GlyphDistance"/>) off the main thread; until they
    /// are in, outlines are drawn as eight copies. Start-up does not wait for them.
    /// </summary>
    static Task<(byte[] levels, int count)> StartDistances(Image atlas, Rectangle* recs, int glyphCount, int padding,
        (AtlasGlyph[] glyphs, Action<FontAtlas> keep)? cache)
    {
        int w = atlas.Width, h = atlas.Height;
        var pixels = new ReadOnlySpan<byte>(atlas.Data, w * h * 2).ToArray();
        var cells = new (int, int, int, int)[glyphCount];
        for (int i = 0; i < glyphCount; i++)
        {
            var r = recs[i];
            cells[i] = ((int)r.X - padding, (int)r.Y - padding, (int)r.Width + 2 * padding, (int)r.Height + 2 * padding);
        }
        return Task.Run(() =>
        {
            GlyphDistance.Write(pixels, w, h, padding, cells);
            var levels = MipChain.Build(pixels, w, h, 2, out int count);
            cache?.keep(new FontAtlas(w, h, count, cache.Value.glyphs, levels));
            return (levels, count);
        });
    }

    /// <summary>Swaps in the pages with distances once they are ready (or, with <paramref name="wait"/>, waits for them). GL thread only.</summary>
    public void Poll(bool wait = false)
    {
        for (int page = 0; page < jobs.Count; page++)
        {
            var job = jobs[page];
            if (job is null || !(wait || job.IsCompleted)) continue;
            jobs[page] = null;
            try { job.Wait(); }
            catch (AggregateException) { continue; }
            var (levels, levelCount) = job.Result;
            var (id, width, height) = pages[page];
            // A load like a picture's: the frame after it may clean up the page's garbage.
            DrawMeter.Uploaded();
            // Only a face's own pages have distances, and its pages and fonts go one for one. The old page goes
            // first, so the two are never in memory together.
            var font = owned[page];
            Raylib.UnloadTexture(font.Texture);
            var texture = Upload(levels, width, height, PixelFormat.UncompressedGrayAlpha, levelCount);
            font.Texture = texture;
            owned[page] = font;
            pages[page] = (texture.Id, width, height);
            distanced[page] = true;
        }
    }

    /// <summary>Raylib's small built-in font, the last resort.</summary>
    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // Its glyphs carry no side bearing; raylib itself spaces them by a tenth of the size.
        return new FontFace(font, builtIn: true, null, font.BaseSize, font.GlyphPadding, extraAdvance: MathF.Max(1f, font.BaseSize / 10f));
    }

    public void Dispose()
    {
        Poll(wait: true);
        foreach (var font in owned)
        {
            if (font.Glyphs != null) Raylib.UnloadFont(font);
            // A page from the cache has only its texture.
            else Raylib.UnloadTexture(font.Texture);
        }
        owned.Clear();
    }
}
