using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>
/// Every picture of the lobby and its screens, drawn by code in the interface's bright outlined style.
/// Icons and the big button, ring and tinted parts are white; the rest carry their own colours.
/// </summary>
public static class LobbyArt
{
    public const string Logo = "lobby/logo";
    /// <summary>The name without the badge (the splash shows the badge large on its own).</summary>
    public const string Title = "lobby/title";
    public const string Background = "lobby/background";
    public const string Splash = "lobby/splash";
    public const string MapBackground = "lobby/map_background";
    public const string MapPathDot = "lobby/map_path_dot";

    public const string Cell = "lobby/cell";
    public const string CellLocked = "lobby/cell_locked";
    public const string CellCurrent = "lobby/cell_current";
    public const string StarSmall = "lobby/star_small";
    public const string StarSmallEmpty = "lobby/star_small_empty";
    public const string ComingSoon = "lobby/coming_soon";
    public const string Marker = "lobby/marker";

    public const string Coin = "lobby/coin";
    public const string CoinStack = "lobby/coin_stack";
    public const string Gift = "lobby/gift";
    public const string DailyCell = "lobby/daily_cell";
    public const string DailyCellClaimed = "lobby/daily_cell_claimed";
    public const string Chest = "lobby/chest";

    public const string IconPlay = "icons/play";
    public const string IconTraining = "icons/training";
    public const string IconMatch = "icons/match";
    public const string IconStore = "icons/store";
    public const string IconSettings = "icons/settings";
    public const string IconSoundOn = "icons/sound_on";
    public const string IconSoundOff = "icons/sound_off";
    public const string IconMusicOn = "icons/music_on";
    public const string IconMusicOff = "icons/music_off";
    public const string IconProfile = "icons/profile";
    public const string IconBack = "icons/back";
    public const string IconClose = "icons/close";
    public const string IconVideo = "icons/video";
    public const string IconShare = "icons/share";
    public const string IconEdit = "icons/edit";
    public const string IconSliders = "icons/sliders";
    public const string IconMap = "icons/map";
    public const string IconTrophy = "icons/trophy";
    public const string IconLock = "icons/lock";
    public const string IconCheck = "icons/check";
    public const string IconWifiOff = "icons/wifi_off";

    public const string AvatarFrame = "lobby/avatar_frame";
    public const string HeaderBar = "lobby/header_bar";
    public const string ButtonBig = "lobby/button_big";
    public const string Ring = "lobby/ring";

    /// <summary>How many avatars there are: "DP/DP1" to "DP/DP13".</summary>
    public const int AvatarCount = 13;

    /// <summary>Width of <see cref="HeaderBar"/>'s rounded ends; every column between them is the same, for nine-slicing.</summary>
    public const int HeaderBarBorder = FrameArt.HeaderBorder;

    /// <summary>Width of <see cref="ButtonBig"/>'s rounded ends; every column between them is the same, for nine-slicing.</summary>
    public const int ButtonBigBorder = FrameArt.ButtonBorder;

    /// <summary>The name of avatar <paramref name="number"/>, counted from 1.</summary>
    public static string Avatar(int number)
    {
        if (number < 1 || number > AvatarCount) throw new ArgumentOutOfRangeException(nameof(number), number, $"Avatars run from 1 to {AvatarCount}.");
        return $"DP/DP{number}";
    }

    /// <summary>
    /// The height of the map's path at <paramref name="x"/>, both in <see cref="MapBackground"/> pixels
    /// (2400 by 800), so level cells can be set on the path.
    /// </summary>
    public static float MapPathY(float x) => MapArt.PathY(x);

    /// <summary>A place on the level map's content (canvas units from its centre) in <see cref="MapBackground"/> pixels.</summary>
    public static System.Numerics.Vector2 MapPoint(System.Numerics.Vector2 content) => MapArt.ToPicture(content);

    static readonly (string name, Func<Picture> draw)[] All = Build();

    static (string, Func<Picture>)[] Build()
    {
        var all = new List<(string, Func<Picture>)>();
        for (int i = 0; i < AvatarCount; i++)
        {
            var look = AvatarCast.Looks[i];
            all.Add((Avatar(i + 1), () => AvatarArt.Draw(look)));
        }
        all.AddRange(
        [
            (Logo, LogoArt.DrawLogo), (Title, LogoArt.DrawTitle), (Background, LobbyBackdropArt.Draw), (Splash, LogoArt.DrawSplash),
            (MapBackground, MapArt.Draw), (MapPathDot, MapArt.DrawPathDot),
            (Cell, CellArt.DrawCell), (CellLocked, CellArt.DrawLocked), (CellCurrent, CellArt.DrawCurrent),
            (StarSmall, () => CellArt.DrawStar(filled: true)), (StarSmallEmpty, () => CellArt.DrawStar(filled: false)),
            (ComingSoon, SignArt.DrawComingSoon), (Marker, SignArt.DrawMarker),
            (Coin, CoinArt.DrawCoin), (CoinStack, CoinArt.DrawStack), (Gift, GiftArt.DrawGift),
            (DailyCell, () => DailyCellArt.Draw(claimed: false)), (DailyCellClaimed, () => DailyCellArt.Draw(claimed: true)), (Chest, GiftArt.DrawChest),
            (AvatarFrame, FrameArt.DrawAvatarFrame), (HeaderBar, FrameArt.DrawHeaderBar), (ButtonBig, FrameArt.DrawButtonBig), (Ring, FrameArt.DrawRing),
        ]);
        (string, Func<System.Numerics.Vector2, float>)[] icons =
        [
            (IconPlay, IconShapes.Play), (IconTraining, IconShapes.Training), (IconMatch, IconShapes.Match), (IconStore, IconShapes.Store),
            (IconSettings, IconShapes.Settings), (IconSoundOn, IconShapes.SoundOn), (IconSoundOff, IconShapes.SoundOff),
            (IconMusicOn, IconShapes.MusicOn), (IconMusicOff, IconShapes.MusicOff), (IconProfile, IconShapes.Profile),
            (IconBack, IconShapes.Back), (IconClose, IconShapes.Close), (IconVideo, IconShapes.Video), (IconShare, IconShapes.Share),
            (IconEdit, IconShapes.Edit), (IconMap, IconShapes.Map), (IconTrophy, IconShapes.Trophy), (IconLock, IconShapes.Lock),
            (IconCheck, IconShapes.Check), (IconWifiOff, IconShapes.WifiOff), (IconSliders, IconShapes.Sliders),
        ];
        foreach (var (name, shape) in icons) all.Add((name, () => IconArt.Draw(shape)));
        return all.ToArray();
    }

    public static IEnumerable<string> Names => All.Select(a => a.name);

    /// <summary>Registers every picture as a generator, so each is drawn the first time something shows it.</summary>
    public static void Register(PictureLibrary pictures)
    {
        foreach (var (name, draw) in All) pictures.RegisterGenerator(name, draw);
    }
}
