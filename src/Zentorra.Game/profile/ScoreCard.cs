/*
 * Turns the player's progress into a shareable PNG: Share loads the level records, totals the
 * stars, finds the best level and hands them to Draw, then delivers the result. The finished card
 * exists in memory first, so a run without a data folder still copies the text and shows its
 * notice. Draw works in two layers: background, rings and avatar go on the first, lettering and
 * stars on a second that Over merges on top. No state is kept between calls.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;
using Zentorra.Game.Art.Paint;
using Zentorra.Game.Career;
using Zentorra.Game.Lobby;
using Zentorra.Game.Platform;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Profile;

/// <summary>
/// What sharing does on the desktop: a picture card of the player (avatar, name, stars, best level) saved as a PNG
/// in the data folder's shares/, and the share text on the clipboard; a notice says where the card is.
/// </summary>
public static class ScoreCard
{
    public const int Width = 720, Height = 960;
    static int MaxStars => 3 * LevelCatalogue.LastLevel;

    public static void Share(World w, string text)
    {
        var gs = GS.Inst;
        // The records must be loaded before they are read; with no GS the list stays empty, and
        // the card shows 0 stars and "NEW ARCHER".
        if (gs != null) LevelMapStore.Load(gs);
        var levels = gs?.AllLevelInfo ?? new List<GS.LevelInfo>();
        // Clamping each level keeps a bad record from inflating the total: a stored 7 counts as 3,
        // a -1 as 0.
        int stars = levels.Sum(l => Math.Clamp(l.star, 0, 3));
        // Only levels with a star count as reached. Max throws on an empty sequence of ints, so
        // DefaultIfEmpty supplies 0.
        int best = levels.Where(l => l.star > 0).Select(l => l.level).DefaultIfEmpty(0).Max();
        string name = UiProfile.SavedName(w.Settings, UIheader.PlaceholderName);
        var card = Draw(w, name, stars, best);

        // Set before the file is attempted, because every notice below, the failed save included,
        // says the text is on the clipboard.
        w.Keyboard.Clipboard.SetText(text);
        string where;
        if (w.DataDirectory is { } dir)
        {
            var path = Path.Combine(dir, "shares", "zentorra-" + DateTime.Now.ToString("yyyyMMdd-HHmmss") + ".png");
            try
            {
                PngFile.Save(card, path);
                where = "Your score card is saved as " + path + ". The share text is on the clipboard.";
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                w.Log.Warn("share: card not saved (" + ex.Message + ")");
                where = "The score card could not be saved (" + ex.Message + "). The share text is on the clipboard.";
            }
        }
        else where = "The share text is on the clipboard. (This run keeps no files, so no card was saved.)";
        w.Log.Info("share: " + where);
        w.Service<GameEvents>()?.Other("share", where);
        Level.Inst?.ShowInfo("SHARED!", where);
    }

    /// <summary>The card: night-blue with the title, the avatar in a gold ring, the name, the stars and the best level.</summary>
    public static Picture Draw(World w, string name, int stars, int bestLevel)
    {
        var p = new PixelPainter(Width, Height);
        // A constant distance of -1 counts as inside everywhere, so the gradient covers the whole
        // card.
        p.Fill(_ => -1f, PaintMoves.Vertical(Color.Hex("#2A4FB8"), Color.Hex("#0E1A4A"), 0, Height), 1f);
        p.Radial(new Vector2(Width * 0.5f, 360), 420, Color.Hex("#5C8DFF").WithAlpha(0.45f));
        DotFont.Draw(p, "ZENTORRA", new Vector2(Width * 0.5f, 96), 12f, PaintMoves.Gold, Color.Black.WithAlpha(0.35f));

        var centre = new Vector2(Width * 0.5f, 360);
        // Largest disc first: each smaller one covers the middle of the last, leaving two 12-pixel
        // gold bands. The avatar's radius of 140 then leaves 4 pixels of the pale disc as a rim.
        p.Fill(q => Sdf.Circle(q, centre, 168), PaintMoves.GoldDeep);
        p.Fill(q => Sdf.Circle(q, centre, 156), PaintMoves.Gold);
        p.Fill(q => Sdf.Circle(q, centre, 144), Color.Hex("#DCE6F8"));
        var card = p.Picture;
        var avatar = w.Pictures.Get(AvatarPicture(w));
        if (avatar != null) Stamp(card, avatar, centre, 140f);

        var lower = new PixelPainter(Width, Height);
        // A name of 15 or more characters becomes its first 13 and a dot, so at most 14 are drawn.
        string shown = name.Length > 14 ? name[..13] + "." : name;
        DotFont.Draw(lower, shown.Length == 0 ? "ARCHER" : shown, new Vector2(Width * 0.5f, 600), 9f, Color.White, Color.Black.WithAlpha(0.4f));
        // A star lights for each third of the career's stars earned.
        int lit = (int)Math.Ceiling(stars / (float)MaxStars * 3f);
        for (int i = 0; i < 3; i++)
        {
            var c = new Vector2(Width * 0.5f + (i - 1) * 92f, 704);
            var outline = Sdf.StarOutline(c, 40, 18, 5);
            lower.Fill(q => Sdf.Polygon(q, outline), i < lit ? PaintMoves.Gold : Color.White.WithAlpha(0.18f));
        }
        DotFont.Draw(lower, stars + " / " + MaxStars + " STARS", new Vector2(Width * 0.5f, 790), 7f, PaintMoves.GoldLight);
        DotFont.Draw(lower, bestLevel > 0 ? "BEST LEVEL " + bestLevel : "NEW ARCHER", new Vector2(Width * 0.5f, 860), 7f, Color.White);
        Over(card, lower.Picture);
        return card;
    }

    /// <summary>The picture the player's avatar shows now.</summary>
    static string AvatarPicture(World w)
        => PlayerPhoto.InUse(w.Settings) ? PlayerPhoto.PictureName : AvatarCatalogue.Chosen(w.Settings) ?? AvatarCatalogue.Default;

    /// <summary>Draws <paramref name="src"/> scaled into a circle of the given radius, blended over the card.</summary>
    static void Stamp(Picture card, Picture src, Vector2 centre, float radius)
    {
        for (int y = (int)(centre.Y - radius); y <= (int)(centre.Y + radius); y++)
            for (int x = (int)(centre.X - radius); x <= (int)(centre.X + radius); x++)
            {
                float dx = x + 0.5f - centre.X, dy = y + 0.5f - centre.Y;
                // Coverage fades over the last pixel of the radius: a pixel centre 139.6 away from
                // the middle of a 140 circle gets 0.4.
                float cover = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (cover <= 0f) continue;
                // Maps -radius..radius onto the whole source, so a picture that is not square is
                // squeezed to fit. The skip above keeps both offsets under the radius, and so the
                // indexes within the picture.
                int sx = (int)((dx / radius * 0.5f + 0.5f) * (src.width - 1)), sy = (int)((dy / radius * 0.5f + 0.5f) * (src.height - 1));
                var c = src.Get(sx, sy);
                card.Blend(x, y, c with { a = c.a * cover });
            }
    }

    /// <summary>
    /// Walks the card's size and reads the same coordinates from the top layer, which must be at
    /// least as large; Draw makes both Width x Height.
    /// </summary>
    static void Over(Picture card, Picture top)
    {
        for (int y = 0; y < card.height; y++)
            for (int x = 0; x < card.width; x++)
            {
                var c = top.Get(x, y);
                if (c.a > 0f) card.Blend(x, y, c);
            }
    }
}
