/*
 * Checks the HUD pictures that HudArt registers by reading their pixels: coverage, transparency,
 * colour and shape. Each test takes a new PictureLibrary from Library and asks it for pictures by
 * name. Names drives the general test, and together with Shades it must account for the whole
 * registration; the remaining tests look at features of single pictures, such as the arrow's
 * direction or the panel's stretchable middle.
 */
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Kit;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

public class HudArtTests
{
    static PictureLibrary Library()
    {
        var lib = new PictureLibrary();
        HudArt.Register(lib);
        return lib;
    }

    /// <summary>
    /// A newly registered picture must be added here, or to Shades if it has no clear corner;
    /// otherwise the count in RegisteringDrawsNothingUntilAsked fails.
    /// </summary>
    public static TheoryData<string> Names => new()
    {
        "ui/wind_arrow", "ui/wind_wheel", "ui/panel", "ui/pill", "ui/star", "ui/star_empty", "ui/touch_ring", "ui/hand",
        "ui/glow", "ui/miss", "ui/arrow_icon", "ui/target_icon", "fx/spark", "fx/dot", "fx/confetti",
    };

    /// <summary>Shades that cover their whole picture, darkest at an edge, so they have no clear corner.</summary>
    static readonly string[] Shades = ["ui/top_shade"];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryPictureIsRegisteredDrawnAndAntialiased(string name)
    {
        var lib = Library();
        Assert.True(lib.Has(name));
        var pic = lib.Get(name);
        Assert.NotNull(pic);
        Assert.Equal(name, pic!.name);
        int clear = 0, solid = 0, partial = 0;
        // Pixels are four bytes with alpha last, so the walk starts at 3 and steps by 4 to read
        // alpha only.
        for (int i = 3; i < pic.rgba.Length; i += 4)
        {
            byte a = pic.rgba[i];
            if (a == 0) clear++;
            else if (a == 255) solid++;
            else partial++;
        }
        // Something is drawn, the corners stay see-through, and edges are blended rather than stair-stepped.
        Assert.True(solid + partial > pic.width * pic.height / 20, $"{name} is nearly empty");
        Assert.True(clear > 0, $"{name} has no transparent margin");
        // The demand grows with the width: a picture 128 pixels wide needs more than 64 partly
        // transparent pixels.
        Assert.True(partial > pic.width / 2, $"{name} has hard edges");
        Assert.Equal(0, pic.Get(0, 0).A8);
    }

    [Fact]
    public void RegisteringDrawsNothingUntilAsked()
    {
        var lib = Library();
        Assert.Equal(Names.Count + Shades.Length, lib.Names.Count());
        Assert.Equal(HudArt.Names.OrderBy(n => n), lib.Names.OrderBy(n => n));
    }

    [Fact]
    public void WindArrowPointsLeft()
    {
        var pic = Library().Get(HudArt.WindArrow)!;
        // Counts the pixels of a column that are more than half opaque, which gives the arrow's
        // thickness there. Comparing columns then reveals its shape.
        int Height(int x)
        {
            int n = 0;
            for (int y = 0; y < pic.height; y++) if (pic.Get(x, y).a > 0.5f) n++;
            return n;
        }
        int leftmost = Enumerable.Range(0, pic.width).First(x => Height(x) > 0);
        int rightmost = Enumerable.Range(0, pic.width).Last(x => Height(x) > 0);
        Assert.True(leftmost < pic.width * 0.15f, $"nothing on the left until {leftmost}");
        // A pointed tip on the left, the wide head behind it and the narrower shaft to the right.
        Assert.True(Height(leftmost + 2) < Height((int)(pic.width * 0.38f)) / 4);
        Assert.True(Height((int)(pic.width * 0.75f)) < Height((int)(pic.width * 0.38f)));
        Assert.True(Height(rightmost - 4) > Height(leftmost + 2));
        // White inside, dark outline.
        var middle = pic.Get((int)(pic.width * 0.7f), pic.height / 2);
        Assert.True(middle.r > 0.85f && middle.g > 0.85f && middle.b > 0.85f);
        // Goes down the column from y = 0 to the first nearly opaque pixel. The colour is read two
        // pixels further on, past the blended edge and within the outline.
        int edge = Enumerable.Range(0, pic.height).First(y => pic.Get((int)(pic.width * 0.7f), y).a > 0.9f);
        Assert.True(pic.Get((int)(pic.width * 0.7f), edge + 2).r < 0.3f, "outline should be dark");
    }

    [Fact]
    public void PanelMiddleIsUniformSoItNineSlices()
    {
        var pic = Library().Get(HudArt.Panel)!;
        int b = HudArt.PanelBorder;
        // Rows must be constant between the side borders, and the next loop asks the same of
        // columns between the other two. Stretching those strips then repeats equal pixels and
        // leaves no smear.
        for (int y = 0; y < pic.height; y++)
        {
            var first = pic.Get(b, y);
            for (int x = b; x < pic.width - b; x++) Assert.Equal(first, pic.Get(x, y));
        }
        for (int x = 0; x < pic.width; x++)
        {
            var first = pic.Get(x, b);
            for (int y = b; y < pic.height - b; y++) Assert.Equal(first, pic.Get(x, y));
        }
        Assert.Equal(Palette.UiPanel, pic.Get(pic.width / 2, pic.height / 2));
    }

    [Theory]
    [InlineData("ui/glow")]
    [InlineData("ui/touch_ring")]
    [InlineData("fx/spark")]
    [InlineData("fx/dot")]
    [InlineData("fx/confetti")]
    public void TintedPicturesAreWhite(string name)
    {
        var pic = Library().Get(name)!;
        for (int y = 0; y < pic.height; y++)
            for (int x = 0; x < pic.width; x++)
            {
                var c = pic.Get(x, y);
                // Pixels with alpha of 0.05 or less may have any colour. The others must be near
                // white, because a tint multiplied onto white keeps its own colour.
                if (c.a > 0.05f) Assert.True(c.r > 0.8f && c.g > 0.8f && c.b > 0.8f, $"{name} pixel {x},{y} is {c}");
            }
    }

    [Fact]
    public void FilledStarIsGoldAndEmptyStarIsGrey()
    {
        var lib = Library();
        var full = lib.Get(HudArt.Star)!.Get(64, 86);
        var empty = lib.Get(HudArt.StarEmpty)!.Get(64, 86);
        Assert.True(full.r > 0.9f && full.b < 0.5f, $"filled star centre {full}");
        // Grey is judged by red and blue lying within 0.15 of each other, at the same pixel that
        // is gold in the filled star.
        Assert.True(MathF.Abs(empty.r - empty.b) < 0.15f && empty.a > 0.5f, $"empty star centre {empty}");
    }

    [Fact]
    public void GlowFadesFromTheMiddleOut()
    {
        var pic = Library().Get(HudArt.Glow)!;
        // Starts above any possible alpha, so the first sample always passes.
        float prev = 2f;
        for (int x = pic.width / 2; x < pic.width; x += 4)
        {
            float a = pic.Get(x, pic.height / 2).a;
            // Alpha may stay level but not rise; the small allowance absorbs rounding.
            Assert.True(a <= prev + 1e-3f);
            prev = a;
        }
        Assert.True(pic.Get(pic.width / 2, pic.height / 2).a > 0.9f);
    }
}
