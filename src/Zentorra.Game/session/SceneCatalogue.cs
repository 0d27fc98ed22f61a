using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Scenes.Gameplay;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Menu;
using Zentorra.Game.Scenes.SplashScreen;
using Zentorra.Game.State;

namespace Zentorra.Game.Session;

/// <summary>The game's scenes by name.</summary>
public static class SceneCatalogue
{
    public static void RegisterAll(World w)
    {
        w.Scenes.Register(SceneNames.Splash, BuildSplash);
        w.Scenes.Register(SceneNames.Dashboard, DashboardScene.Build);
        w.Scenes.Register(SceneNames.StartLevelOffline, BuildGameplay);
        w.Scenes.Register(SceneNames.Manu, ManuScene.Build);
    }

    /// <summary>The splash, which paints the large pictures the lobby opens on while it shows.</summary>
    static void BuildSplash(World w)
    {
        SplashScene.Build(w);
        w.CreateObject("LobbyPictures").AddComponent<PicturesAhead>().names = HomeBuilder.OpensWith;
    }

    /// <summary>The gameplay scene with the fixed placements for the screens that need them.</summary>
    static void BuildGameplay(World w)
    {
        GameplayScene.Build(w);
        w.CreateObject("ScreenShape").AddComponent<SetUIINPlayingScreen>();
        w.CreateObject("PictureWarmUp").AddComponent<ScenePictureWarmUp>();
    }
}
