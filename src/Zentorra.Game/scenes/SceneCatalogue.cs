/*
 * Ties each scene name to the method that builds it; Dashboard and Splash share a builder, so
 * either name gives the same scene.
 */
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The game's scenes by name.</summary>
public static class SceneCatalogue
{
    public static void RegisterAll(World w)
    {
        w.Scenes.Register(SceneNames.StartLevelOffline, GameplayScene.Build);
        w.Scenes.Register(SceneNames.Dashboard, InterimLobbyScene.Build);
        w.Scenes.Register(SceneNames.Splash, InterimLobbyScene.Build);
    }
}
