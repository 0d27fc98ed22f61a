namespace Zentorra.App;

/// <summary>Where the game keeps its files when no folder is given.</summary>
public static class DataFolder
{
    public static string Default() => Game.DataFolderRule.For(OperatingSystem.IsWindows(), Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
