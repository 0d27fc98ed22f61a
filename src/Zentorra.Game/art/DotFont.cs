/*
 * Paints a line of text into a picture as rounded dots. The glyph table is parsed once into seven
 * row masks per character; Draw then sends the optional shadow and the text itself through Dots,
 * which fetches each character's masks with Of and fills a rounded square for each set bit. Width
 * and Dots share one layout rule, six cells per character with five of dots and one of gap, so the
 * two have to change together.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Paint;

namespace Zentorra.Game.Art;

/// <summary>Capitals, digits and a few signs as rounded dots on a 5 x 7 grid, like a scoreboard's lamps; painted into pictures.</summary>
internal static class DotFont
{
    /// <summary>
    /// Each string lists seven rows from top to bottom, five digits per row with the left dot
    /// first. Dots reads seven masks of five bits, so a glyph with fewer rows would throw an index
    /// error once it is drawn, and a sixth digit would push the leftmost dot out of sight. The '?'
    /// entry has to stay, because Of falls back to it.
    /// </summary>
    static readonly Dictionary<char, int[]> Glyphs = Build(new()
    {
        ['A'] = "01110 10001 10001 11111 10001 10001 10001", ['B'] = "11110 10001 10001 11110 10001 10001 11110",
        ['C'] = "01110 10001 10000 10000 10000 10001 01110", ['D'] = "11110 10001 10001 10001 10001 10001 11110",
        ['E'] = "11111 10000 10000 11110 10000 10000 11111", ['F'] = "11111 10000 10000 11110 10000 10000 10000",
        ['G'] = "01110 10001 10000 10111 10001 10001 01111", ['H'] = "10001 10001 10001 11111 10001 10001 10001",
        ['I'] = "01110 00100 00100 00100 00100 00100 01110", ['J'] = "00111 00010 00010 00010 00010 10010 01100",
        ['K'] = "10001 10010 10100 11000 10100 10010 10001", ['L'] = "10000 10000 10000 10000 10000 10000 11111",
        ['M'] = "10001 11011 10101 10101 10001 10001 10001", ['N'] = "10001 10001 11001 10101 10011 10001 10001",
        ['O'] = "01110 10001 10001 10001 10001 10001 01110", ['P'] = "11110 10001 10001 11110 10000 10000 10000",
        ['Q'] = "01110 10001 10001 10001 10101 10010 01101", ['R'] = "11110 10001 10001 11110 10100 10010 10001",
        ['S'] = "01111 10000 10000 01110 00001 00001 11110", ['T'] = "11111 00100 00100 00100 00100 00100 00100",
        ['U'] = "10001 10001 10001 10001 10001 10001 01110", ['V'] = "10001 10001 10001 10001 10001 01010 00100",
        ['W'] = "10001 10001 10001 10101 10101 10101 01010", ['X'] = "10001 10001 01010 00100 01010 10001 10001",
        ['Y'] = "10001 10001 01010 00100 00100 00100 00100", ['Z'] = "11111 00001 00010 00100 01000 10000 11111",
        ['0'] = "01110 10001 10011 10101 11001 10001 01110", ['1'] = "00100 01100 00100 00100 00100 00100 01110",
        ['2'] = "01110 10001 00001 00010 00100 01000 11111", ['3'] = "11111 00010 00100 00010 00001 10001 01110",
        ['4'] = "00010 00110 01010 10010 11111 00010 00010", ['5'] = "11111 10000 11110 00001 00001 10001 01110",
        ['6'] = "00110 01000 10000 11110 10001 10001 01110", ['7'] = "11111 00001 00010 00100 01000 01000 01000",
        ['8'] = "01110 10001 10001 01110 10001 10001 01110", ['9'] = "01110 10001 10001 01111 00001 00010 01100",
        [' '] = "00000 00000 00000 00000 00000 00000 00000", ['.'] = "00000 00000 00000 00000 00000 01100 01100",
        ['-'] = "00000 00000 00000 11111 00000 00000 00000", ['_'] = "00000 00000 00000 00000 00000 00000 11111",
        ['!'] = "00100 00100 00100 00100 00100 00000 00100", ['?'] = "01110 10001 00001 00010 00100 00000 00100",
        ['\''] = "00100 00100 01000 00000 00000 00000 00000", [':'] = "00000 01100 01100 00000 01100 01100 00000",
        ['/'] = "00001 00010 00010 00100 01000 01000 10000", ['#'] = "01010 01010 11111 01010 11111 01010 01010",
        ['+'] = "00000 00100 00100 11111 00100 00100 00000", [','] = "00000 00000 00000 00000 01100 00100 01000",
    });

    /// <summary>
    /// Reads each row as a binary number: "01110" becomes 14, where bit 4 is the left column and
    /// bit 0 the right one.
    /// </summary>
    static Dictionary<char, int[]> Build(Dictionary<char, string> rows)
        => rows.ToDictionary(kv => kv.Key, kv => kv.Value.Split(' ').Select(r => Convert.ToInt32(r, 2)).ToArray());

    /// <summary>Letters are upper-cased; anything without a glyph shows as a question mark.</summary>
    static int[] Of(char c) => Glyphs.TryGetValue(char.ToUpperInvariant(c), out var g) ? g : Glyphs['?'];

    /// <summary>Width in pixels of a line with dots <paramref name="cell"/> pixels apart.</summary>
    public static float Width(string text, float cell) => text.Length == 0 ? 0f : (text.Length * 6 - 1) * cell;

    /// <summary>Paints a line centred on <paramref name="centre"/>, with a soft drop shadow under it.</summary>
    public static void Draw(PixelPainter p, string text, Vector2 centre, float cell, Color color, Color? shadow = null)
    {
        // The shadow goes first so that the text covers it. Rows grow with y, so the positive
        // offset moves it right and down.
        if (shadow is { } s) Dots(p, text, centre + new Vector2(cell * 0.25f, cell * 0.35f), cell, s);
        Dots(p, text, centre, cell, color);
    }

    /// <summary>
    /// Draws one pass in a single colour; an empty text paints nothing, as the loop never runs.
    /// </summary>
    static void Dots(PixelPainter p, string text, Vector2 centre, float cell, Color color)
    {
        // Top left corner of the text block. For "A" centred on (100, 100) with a cell of 10 this
        // is (75, 65), and the first lit dot, row 0 and column 1, lands on (90, 70).
        var origin = centre - new Vector2(Width(text, cell) * 0.5f, 3.5f * cell);
        // A dot is 0.88 of a cell wide, which leaves a gap of 0.12 between neighbours.
        float half = cell * 0.44f;
        for (int k = 0; k < text.Length; k++)
        {
            var glyph = Of(text[k]);
            for (int row = 0; row < 7; row++)
                for (int col = 0; col < 5; col++)
                {
                    if ((glyph[row] & (1 << (4 - col))) == 0) continue;
                    var c = origin + new Vector2((k * 6 + col + 0.5f) * cell, (row + 0.5f) * cell);
                    // Limits the fill to the dot's surroundings. It reaches a full cell each way
                    // where the dot needs 0.44, which leaves room for cutting to whole pixels.
                    var area = ((int)(c.X - cell), (int)(c.Y - cell), (int)(c.X + cell), (int)(c.Y + cell));
                    p.Fill(q => Sdf.RoundedBox(q, c, new Vector2(half), half * 0.45f), color, area);
                }
        }
    }
}
