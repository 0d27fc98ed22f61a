using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;
using Color = Zentorra.Engine.Color;

namespace Zentorra.App.Rendering;

/// <summary>
/// Interface text: glyph quads from the font atlas laid out by a cached <see cref="TextLayout"/>, placed by the
/// nine alignments inside the element's rectangle and mapped through its canvas matrix. A shadow is the text again,
/// offset down-right, underneath. An outline is one layer of the same glyphs under them, drawn by the interface
/// shader from the atlas's distances to the ink; one wider than those distances reach is eight offset copies.
/// </summary>
internal sealed class TextDrawer
{
    const int EvictAfterFrames = 600;
    static readonly Vector2[] OutlineDirections = BuildDirections();

    readonly FontSet fonts;
    readonly Dictionary<Text, TextLayout> layouts = new();
    readonly List<Text> stale = new();
    int frame;
    Matrix3x2 matrix;

    public TextDrawer(FontSet fonts) => this.fonts = fonts;

    public int CachedLayouts => layouts.Count;

    /// <summary>Wait for the fonts' outline distances on the first frame, so screenshots do not depend on timing.</summary>
    public bool WaitForOutlines { get; set; }

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        fonts.Regular.Poll(WaitForOutlines);
        fonts.Bold.Poll(WaitForOutlines);
        if (frame % EvictAfterFrames != 0) return;
        foreach (var pair in layouts)
            if (frame - pair.Value.LastUsed > EvictAfterFrames) stale.Add(pair.Key);
        foreach (var t in stale) layouts.Remove(t);
        stale.Clear();
    }

    public void Draw(Text text)
    {
        if (text.transform is not RectTransform rt) return;
        if (string.IsNullOrEmpty(text.text)) return;
        float group = CanvasAlpha.Of(text.transform);
        if (group <= 0f) return;
        var face = text.bold ? fonts.Bold : fonts.Regular;
        var (min, size) = rt.LocalRect;
        var layout = Layout(text, face, size);
        if (layout.LineCount == 0 || layout.Scale <= 0f) return;
        matrix = rt.CanvasMatrix;
        if (Visibility.Collapsed(matrix)) return;

        float outline = text.outlineColor.a > 0f ? MathF.Max(0f, text.outlineWidth) : 0f;
        if (text.shadowColor.a > 0f)
        {
            float d = outline + MathF.Max(1f, layout.LineHeight * 0.06f);
            Pass(text, face, layout, min, size, new Vector2(d, -d), text.shadowColor, group, 0f);
        }
        float texels = outline / layout.Scale;
        if (outline > 0f && face.HasDistance(layout.Pages) && texels <= face.DistanceReach - 1f)
        {
            Pass(text, face, layout, min, size, Vector2.Zero, text.outlineColor, group, texels);
            Pass(text, face, layout, min, size, Vector2.Zero, text.color, group, 0f);
        }
        else
        {
            if (outline > 0f)
                foreach (var dir in OutlineDirections)
                    Pass(text, face, layout, min, size, dir * outline, text.outlineColor, group, 0f);
            Pass(text, face, layout, min, size, Vector2.Zero, text.color, group, 0f);
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>One copy of the text, a batch per atlas page its glyphs sit on (nearly always the one).</summary>
    /// <param name="grown">The outline's radius in atlas texels when this is the outline layer, or 0.</param>
    void Pass(Text text, FontFace face, TextLayout layout, Vector2 min, Vector2 size, Vector2 offset, in Color color, float group, float grown)
    {
        ulong pages = layout.Pages;
        for (int page = 0; pages != 0; page++, pages >>= 1)
            if ((pages & 1UL) != 0) Emit(text, face, layout, min, size, offset, color, group, page, grown);
    }

    TextLayout Layout(Text text, FontFace face, Vector2 size)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(text, layout);
            layout.Build(text, face, size.X, size.Y);
        }
        else if (!layout.Matches(text, face, size.X, size.Y)) layout.Build(text, face, size.X, size.Y);
        layout.LastUsed = frame;
        return layout;
    }

    void Emit(Text text, FontFace face, TextLayout layout, Vector2 min, Vector2 size, Vector2 offset, in Color color, float group, int page, float grown)
    {
        byte alpha = (byte)Math.Clamp((int)MathF.Round(color.a * group * 255f), 0, 255);
        if (alpha == 0) return;
        var s = layout.Source;
        float scale = layout.Scale;
        float lh = layout.LineHeight;
        float pad = face.Padding;
        float grow = pad;
        // Text quads on a page with distances are marked for the interface shader; an outline's also carry its radius.
        bool marked = face.HasDistance(1UL << page);
        float uShift = marked ? InterfaceShader.Offset : 0f;
        float vShift = marked ? InterfaceShader.Offset + InterfaceShader.RadiusSteps(grown) : 0f;
        float aw = face.PageWidth(page), ah = face.PageHeight(page);
        bool onePage = face.PageCount == 1;
        float blockHeight = lh * layout.LineCount;
        int column = (int)text.alignment % 3;
        int row = (int)text.alignment / 3;
        float top = row switch
        {
            0 => min.Y + size.Y,
            1 => min.Y + (size.Y + blockHeight) * 0.5f,
            _ => min.Y + blockHeight,
        };
        top += offset.Y;

        DrawMeter.Ensure(s.Length * 4);
        Rlgl.SetTexture(face.PageTexture(page));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, alpha);
        for (int line = 0; line < layout.LineCount; line++)
        {
            int start = layout.LineStart(line), length = layout.LineLength(line);
            float lineWidth = layout.LineWidth(line);
            float pen = column switch
            {
                0 => min.X,
                1 => min.X + (size.X - lineWidth) * 0.5f,
                _ => min.X + size.X - lineWidth,
            } + offset.X;
            float lineTop = top - line * lh;
            for (int i = start; i < start + length; i++)
            {
                char c = s[i];
                if (c == '\r' || char.IsLowSurrogate(c)) continue;
                int g = face.GlyphFor(c);
                float w = face.RecWidth(g), h = face.RecHeight(g);
                if (c != ' ' && w > 0f && h > 0f && (onePage || face.Page(g) == page))
                {
                    float x0 = pen + (face.OffsetX(g) - grow) * scale;
                    float x1 = x0 + (w + 2f * grow) * scale;
                    float y0 = lineTop - (face.OffsetY(g) - grow) * scale;
                    float y1 = y0 - (h + 2f * grow) * scale;
                    float u0 = (face.RecX(g) - grow) / aw + uShift, u1 = (face.RecX(g) + w + grow) / aw + uShift;
                    float v0 = (face.RecY(g) - grow) / ah + vShift, v1 = (face.RecY(g) + h + grow) / ah + vShift;
                    Corner(x0, y0, u0, v0);
                    Corner(x0, y1, u0, v1);
                    Corner(x1, y1, u1, v1);
                    Corner(x1, y0, u1, v0);
                }
                pen += face.Advance(g) * scale;
            }
        }
        Rlgl.End();
    }

    void Corner(float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), matrix);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static Vector2[] BuildDirections()
    {
        var dirs = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 4f);
            dirs[i] = new Vector2(c, s);
        }
        return dirs;
    }
}
