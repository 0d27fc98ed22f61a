using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Session;

/// <summary>
/// What the player is looking at, in one word: the scene, with the lobby's level map and a match told apart from
/// the lobby and a career level. Benchmarks check with it that a run reached the screen it is named after.
/// </summary>
public static class ScreenName
{
    public const string Lobby = "Lobby", LevelMap = "LevelMap", Level = "Level", Match = "Match";

    public static string Of(World w) => w.Scenes.ActiveName switch
    {
        SceneNames.Dashboard => MapShown() ? LevelMap : Lobby,
        SceneNames.StartLevelOffline => GS.Inst is { GameMode: true } ? Match : Level,
        var name => name,
    };

    // The map's cover is always there, hidden at zero scale while the lobby shows.
    static bool MapShown() => Zentorra.Game.Lobby.Level.Inst?.LevelScreen_D is { activeInHierarchy: true } map && map.transform.localScale.X > 0f;
}
