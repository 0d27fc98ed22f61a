using System.Reflection;

namespace Zentorra.Game;

/// <summary>The game's version as players and bug reports see it, read from the build's one version number.</summary>
public static class GameVersion
{
    public static readonly string Text = Read();

    static string Read()
    {
        var info = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(info)) return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }
}
