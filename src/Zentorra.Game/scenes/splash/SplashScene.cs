using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.SplashScreen;

/// <summary>Builds "Splash": the emblem and the logo, the picture loader's spinner and messages, and the slow-network handler.</summary>
public static class SplashScene
{
    public static void Build(World w)
    {
        var canvasObj = LobbyKit.SceneCanvas(w);
        var c = canvasObj.transform;
        float top = LobbyKit.Top(w);
        LobbyKit.Backdrop(w, c, "lobby/splash", 40f);

        // The emblem's glow swells and fades, then the logo grows out of the screen. The splash picture
        // carries the emblem itself; without it a target stands in.
        bool painted = w.Pictures.Has("lobby/splash");
        var emblem = new Vector2(0, painted ? 33 : 70);
        var icon = UiKit.Node(w, "LogoIcon", c, emblem, new Vector2(230, 230));
        var iconArt = painted
            ? UiKit.Picture(w, "ImgLogoIcon", icon.transform, Vector2.Zero, new Vector2(230, 230), "lobby/ring", UiKit.Gold.WithAlpha(0.8f))
            : UiKit.Picture(w, "ImgLogoIcon", icon.transform, Vector2.Zero, new Vector2(170, 170), "ui/target_icon");
        var logo = UiKit.Node(w, "Logo", c, new Vector2(0, -140), new Vector2(300, 120));
        // The name alone: the badge above is the splash's own, and a second small one would collide with its ring.
        var logoArt = LobbyKit.Art(w, "ImgLogo", logo.transform, Vector2.Zero, new Vector2(300, 67), "lobby/title");
        if (!logoArt.enabled) UiKit.Label(w, "Title", logo.transform, Vector2.Zero, new Vector2(300, 70), "ZENTORRA", 50f, UiKit.Gold, Text.Align.Center, true, 4f);
        var splash = canvasObj.AddComponent<Splash>();
        // Back skips the wait: the lobby, where back asks whether to quit.
        canvasObj.AddComponent<BackKey>().onBack = () => w.Scenes.Load(SceneNames.Dashboard);
        splash.LogoIcon = icon.transform;
        splash.ImgLogoIcon = iconArt;
        splash.Logo = logo.transform;
        splash.ImgLogo = logoArt;

        var loader = UiKit.Node(w, "AssetLoader", c, new Vector2(0, -top + 56), new Vector2(300, 40));
        var spinner = LobbyKit.Spinner(w, "preloader", loader.transform, new Vector2(0, 28), 28f, UiKit.Gold);
        var slogan = UiKit.Label(w, "sloganTxt", loader.transform, new Vector2(0, -8), new Vector2(300, 24), "", 15f, UiKit.Cream, Text.Align.Center, true, 1.5f);
        var assets = loader.AddComponent<AssetLoader>();
        assets.preloader = spinner;
        assets.sloganTxt = slogan;

        var slow = w.CreateObject("NetworkPreeLoaded").AddComponent<NetworkPreeLoaded>();
        slow.LoadingObject = loader;
    }
}
