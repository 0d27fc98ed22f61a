using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The player's own photo as the avatar: a square copy cut to the portrait circle, kept in the data folder so the
/// original may move, shown everywhere the avatar is while "c_photo" is set.
/// </summary>
public static class PlayerPhoto
{
    public const string PictureName = "DP/photo";
    public const int Side = 256;

    public static string? FilePath(World w) => w.DataDirectory is { } d ? Path.Combine(d, "profile", "photo.png") : null;

    public static bool InUse(SettingsStore s) => s.GetString(SettingsKeys.c_photo) == "1";

    /// <summary>
    /// At start: the saved copy becomes the picture "DP/photo"; a missing or damaged copy falls back to the default
    /// portrait. Read here rather than painted on demand, so the picture cache never keeps an older photo.
    /// </summary>
    public static void Register(World w)
    {
        if (!InUse(w.Settings)) return;
        w.Pictures.Register(PictureName, Load(w) ?? Copy(w.Pictures.Get(AvatarCatalogue.Default)));
    }

    static Picture? Load(World w)
    {
        if (FilePath(w) is not { } path || (!File.Exists(path) && !SafeFile.IsLink(path))) return null;
        // The same checks as a dropped file: the copy may have been swapped for anything, a link included.
        var data = PhotoFile.Read(path, out var problem, followLink: false);
        var p = data is null ? null : PngFile.Decode(data, out problem);
        if (p is null) w.Log.Warn("photo: saved copy unreadable (" + problem + ")");
        return p;
    }

    static Picture Copy(Picture? from)
    {
        var p = new Picture(from?.width ?? 1, from?.height ?? 1);
        from?.rgba.CopyTo(p.rgba, 0);
        return p;
    }

    /// <summary>Reads, checks and decodes a dropped file, cuts it to the circle and saves the copy. Nothing changes on failure.</summary>
    public static bool TryUse(World w, string droppedPath, out string message)
    {
        var data = PhotoFile.Read(droppedPath, out message);
        if (data is null) return false;
        var decoder = w.Service<IImageDecoder>() ?? new PngOnlyDecoder();
        Picture? source;
        try { source = decoder.Decode(data, out message); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            source = null;
            message = ex.Message;
        }
        if (source is null)
        {
            message = "That picture could not be decoded (" + message + ").";
            return false;
        }
        var portrait = Circle(source);
        if (FilePath(w) is { } path)
        {
            try
            {
                SafeFile.OwnFolder(Path.GetDirectoryName(path)!, w.Log.Warn);
                PngFile.Save(portrait, path, w.Log.Warn);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                message = "The photo could not be saved in the data folder (" + ex.Message + ").";
                return false;
            }
        }
        w.Pictures.Register(PictureName, portrait);
        w.Settings.SetString(SettingsKeys.c_photo, "1");
        w.Settings.Flush();
        w.Settings.WhenSaved(() => w.Log.Info("saved: photo"));
        message = "Your photo is your avatar now.";
        return true;
    }

    /// <summary>The middle square of the picture, scaled by area averaging to <see cref="Side"/>, outside the circle transparent.</summary>
    public static Picture Circle(Picture src)
    {
        int side = Math.Min(src.width, src.height);
        int x0 = (src.width - side) / 2, y0 = (src.height - side) / 2;
        var dst = new Picture(Side, Side);
        float scale = side / (float)Side, r = Side * 0.5f;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                int sx0 = x0 + (int)(x * scale), sy0 = y0 + (int)(y * scale);
                int sx1 = Math.Max(sx0 + 1, x0 + (int)((x + 1) * scale)), sy1 = Math.Max(sy0 + 1, y0 + (int)((y + 1) * scale));
                // Big pictures are averaged on a grid of at most 4 x 4 samples a pixel, enough to keep edges clean.
                int stepX = Math.Max(1, (sx1 - sx0) / 4), stepY = Math.Max(1, (sy1 - sy0) / 4);
                float cr = 0, cg = 0, cb = 0, n = 0;
                for (int yy = sy0; yy < sy1; yy += stepY)
                    for (int xx = sx0; xx < sx1; xx += stepX)
                    {
                        var c = src.Get(xx, yy);
                        cr += c.r; cg += c.g; cb += c.b; n++;
                    }
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float alpha = Math.Clamp(r - d, 0f, 1f);
                dst.Set(x, y, new Color(cr / n, cg / n, cb / n, alpha));
            }
        return dst;
    }
}
