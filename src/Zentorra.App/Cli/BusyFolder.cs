using Zentorra.Engine;
using Zentorra.Game;

namespace Zentorra.App;

/// <summary>
/// What a second game on a data folder in use, or a game whose folder cannot be locked, does: says so in one line
/// (and in its window) and ends with 1.
/// </summary>
public static class BusyFolder
{
    public const float NoticeSeconds = 8f;

    public static int Refuse(Options o, string dataDir, string? cannotLock = null)
    {
        Console.Error.WriteLine(cannotLock is null
            ? $"zentorra: the game is already running with the data folder {OptionChecks.Shown(dataDir)}"
            : $"zentorra: cannot lock the data folder {OptionChecks.Shown(dataDir)} ({cannotLock}); nothing would be saved safely");
        if (o.Headless) return 1;
        var host = WindowHost.TryOpen(new WindowOptions(o.DeviceWidth, o.DeviceHeight, o.WindowWidth, o.WindowHeight), out _);
        if (host is null) return 1;
        try
        {
            // A session without a folder: nothing of the running game's is touched.
            using var session = new GameSession(new GameSessionOptions { DeviceWidth = o.DeviceWidth, DeviceHeight = o.DeviceHeight, Drawn = true });
            session.World.Build(() => BusyFolderNotice.Build(session.World, cannotLock is null ? BusyFolderNotice.Message : BusyFolderNotice.CannotLockMessage));
            var shown = new Options { QuitAfter = o.QuitAfter ?? NoticeSeconds };
            shown.Screenshots.AddRange(o.Screenshots);
            shown.ScreenshotTimes.AddRange(o.ScreenshotTimes);
            WindowRunner.Run(session, host, shown, new RunStats());
        }
        finally { host.Dispose(); }
        return 1;
    }
}
