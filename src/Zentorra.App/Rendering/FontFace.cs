using Raylib_cs;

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
    readonly float extraAdvance;
    int fallback, count;

    // What later pages are made from; null for the built-in font, which has no file behind it.
    readonly byte[]? file;
    readonly bool[]? covered;
    readonly bool[] blockTried = new bool[256];
    readonly int pixelSize, padding;

    FontFace(Font font, bool builtIn, byte[]? file, int pixelSize, int padding, float extraAdvance = 0f)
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
        AddPage(font);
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

    void AddPage(Font font)
    {
        int page = pages.Count;
        int n = font.GlyphCount;
        int at = count;
        Grow(at + n);
        for (int i = 0; i < n; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            int k = at + i;
            recX[k] = r.X;
            recY[k] = r.Y;
            recW[k] = r.Width;
            recH[k] = r.Height;
            offsetX[k] = g.OffsetX;
            offsetY[k] = g.OffsetY;
            advance[k] = (g.AdvanceX != 0 ? g.AdvanceX : r.Width) + extraAdvance;
            pageOf[k] = (byte)page;
            if ((uint)g.Value < MaxLookup && glyphOf[g.Value] < 0) glyphOf[g.Value] = (short)k;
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
        if (Rasterise(file, pixelSize, codepoints.ToArray(), padding) is { } font) AddPage(font);
    }

    /// <summary>Rasterises a TrueType file; null when the file is missing or unreadable.</summary>
    public static FontFace? Load(string path, int pixelSize, int[] codepoints, int padding)
    {
        if (!File.Exists(path)) return null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        return Rasterise(data, pixelSize, codepoints, padding) is { } font ? new FontFace(font, builtIn: false, data, pixelSize, padding) : null;
    }

    static Font? Rasterise(byte[] data, int pixelSize, int[] codepoints, int padding)
    {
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
        var levels = MipChain.Build(pixels, atlas.Width, atlas.Height, channels, out int count);
        uint id;
        fixed (byte* d = levels) id = Rlgl.LoadTexture(d, atlas.Width, atlas.Height, atlas.Format, count);
        var texture = new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = count, Format = atlas.Format };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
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
        foreach (var font in owned)
            if (font.Glyphs != null) Raylib.UnloadFont(font);
        owned.Clear();
    }
}
