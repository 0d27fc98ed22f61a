/*
 * Gives scene names as constants, for loading scenes and checking the active one.
 */
namespace Zentorra.Game.State;

public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Dashboard = "Dashboard";
    public const string StartLevelOffline = "StartLevelOffline";
    public const string Manu = "Manu";
}
