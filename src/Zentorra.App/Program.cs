/*
 * Takes the game from its command line to a process exit code. Arguments are parsed, output paths
 * probed and the data folder locked before the log is opened in it; only then is a session built
 * and run, in a window or headless. With a window, the session is built on a task while the main
 * thread opens the window, and the two meet before the first frame. Each way out of the main try
 * block passes through one finally block, which closes the session, the window, any unclaimed lock
 * and the log, in that order.
 */
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Platform;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.App;

public static class Entry
{
    /// <summary>
    /// Returns 0 after a finished run, 2 for bad options or an output path that cannot be written,
    /// and 1 for a window that cannot open or a crash. A refused folder or session supplies its own
    /// code.
    /// </summary>
    public static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();
        var stats = new RunStats();
        Options o;
        try { o = Options.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"zentorra: {ex.Message}");
            return 2;
        }
        // The data folder has not been resolved or locked yet, so help and version also answer
        // while another run holds it.
        if (o.Help) { Console.WriteLine(Options.Usage); return 0; }
        if (o.Version) { Console.WriteLine($"Zentorra {GameVersion.Text}"); return 0; }
        if (o.RenderDemo) return RenderDemo.Run(args);
        if (o.WriteIcon != null || o.WriteIcons != null) return GameIcon.WriteFiles(o);

        var dataDir = o.DataDir ?? DataFolder.Default();
        // Probed before the lock is tried, so a bad path ends the run with nothing to release.
        if (ProbeOutputs(o) is { } badOutput)
        {
            Console.Error.WriteLine($"zentorra: {badOutput}");
            return 2;
        }
        // The folder is taken before anything is written into it, the log first of all.
        DataFolderLock? folderLock = null;
        try
        {
            folderLock = DataFolderLock.TryAcquire(dataDir);
            if (folderLock is null) return BusyFolder.Refuse(o, dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Without the lock nothing could be saved safely: refused like a folder in use, with the reason.
            return BusyFolder.Refuse(o, dataDir, ex.Message);
        }

        var logPath = Path.Combine(dataDir, "log.txt");
        var log = new EngineLog();
        log.OpenFile(logPath);
        SessionHeader.Start(log, GameVersion.Text);
        // Declared outside the try, so it is disposed only after the finally block has closed
        // everything else.
        using var closeSignal = new CloseSignal();
        stats.Uncapped = o.Uncapped;
        Zentorra.App.Rendering.Visibility.DrawHidden = o.DrawHidden;
        WindowHost? host = null;
        GameSession? session = null;
        // Non-null from the start of the background build until its result is taken; the finally
        // block uses this to know a session must still be collected.
        Task<SessionStart>? beside = null;
        try
        {
            var sessionOptions = SessionOptions(o, dataDir, log, folderLock);
            SessionStart prepared;
            if (!o.Headless)
            {
                log.Info("window: opening");
                RaylibTrace.Install(log.Warn, why =>
                {
                    // Raylib would carry on into a crash: the run ends here, as any window that cannot open does.
                    log.Error($"window: cannot open one ({why})");
                    Console.Error.WriteLine($"zentorra: cannot open a window: {OneLine(why)} (use --headless to run without one)");
                    // Environment.Exit does not run the finally block below, so the log is closed
                    // by hand first.
                    log.Close();
                    Environment.Exit(1);
                });
                // The session and its first scene are built while the window opens: neither needs the other.
                beside = SessionStart.Begin(sessionOptions, o, window: true);
                host = WindowHost.TryOpen(new WindowOptions(o.DeviceWidth, o.DeviceHeight, o.WindowWidth, o.WindowHeight, TargetFps: o.Uncapped ? 0 : 60, RenderScale: o.RenderScale, Deterministic: o.Screenshots.Count > 0,
                    FontCacheFolder: CacheFolder.Pictures(o.DataDir)), out var why);
                if (host is null)
                {
                    log.Error($"window: cannot open one ({why})");
                    Console.Error.WriteLine($"zentorra: cannot open a window: {why} (use --headless to run without one)");
                    return 1;
                }
                stats.Startup.End("window");
                stats.Startup.Move("window", "renderer", WindowHost.RendererMs);
                // Blocks until the build ends. GetResult rethrows the build's own exception rather
                // than an AggregateException, so the crash report names the real cause.
                prepared = beside.GetAwaiter().GetResult();
                beside = null;
                session = prepared.Session;
                // Only the wait for the session counts: the rest of its building went on beside the window.
                stats.Startup.EndAt("session", prepared.BuiltAt);
                stats.Startup.EndAt("firstScene", prepared.StartedAt);
            }
            else
            {
                prepared = SessionStart.Build(sessionOptions, o, window: false);
                session = prepared.Session;
                stats.Startup.EndAt("session", prepared.BuiltAt);
            }
            // Comes after session is assigned in both branches, so a failure or refusal still
            // leaves the finally block any session that was made.
            prepared.ThrowIfFailed();
            if (prepared.Refusal is { } refused)
            {
                Console.Error.WriteLine($"zentorra: {refused.message}");
                return refused.code;
            }
            // Needs both the window and the session's settings, hence after the two have met.
            // Headless runs skip the read too, as ?. does not evaluate its argument on null.
            host?.Place(WindowPlacementStore.Read(session!.World.Settings));
            if (host != null) host.Describe(log);
            else SessionHeader.NoWindow(log);
            stats.Startup.End("firstScene");
            if (host is null) HeadlessRunner.Run(session!, o, stats);
            else
            {
                WindowRunner.Run(session!, host, o, stats);
                // Must happen while the session is still open. A run that throws skips it, leaving
                // the stored placement as it was.
                if (host.RemembersPlacement) WindowPlacementStore.Write(session!.World.Settings, host.CurrentPlacement());
            }
            if (CloseSignal.Received is { } signal) log.Info($"session: closing on {signal}, as the close button would");
            if (o.Stats != null) WriteStats(stats, o.Stats, session!.World, log);
            return 0;
        }
        catch (Exception ex)
        {
            log.ErrorLines($"crash: {ex}");
            Console.Error.WriteLine($"zentorra: crashed: {ex.GetType().Name}: {OneLine(ex.Message)} (details in {logPath})");
            return 1;
        }
        finally
        {
            // A session still being built beside a window that failed is waited for, so it closes too.
            if (beside != null) Quietly(() => session ??= beside.GetAwaiter().GetResult().Session, log);
            // Closing must never turn a finished run into a crash.
            Quietly(() => session?.Dispose(), log);
            Quietly(() => host?.Dispose(), log);
            // The lock was handed to the session through its options, so it is released here only
            // when no session exists.
            if (session is null && folderLock != null) Quietly(folderLock.Dispose, log);
            // Last, because each closing step above may still write a warning to the log.
            Quietly(log.Close, log);
        }
    }

    /// <summary>
    /// With no seed given, the tick count varies it between runs. Zip pairs taps with times by
    /// position and stops at the shorter list: three taps and two times give two pairs.
    /// </summary>
    static GameSessionOptions SessionOptions(Options o, string dataDir, EngineLog log, DataFolderLock? folderLock) => new()
    {
        DataDir = dataDir,
        PictureCacheDir = CacheFolder.Pictures(o.DataDir),
        FirstScene = o.Scene ?? SceneNames.Splash,
        Level = o.Level,
        Match = o.Match,
        SameScreen = o.SameScreen,
        HostPort = o.HostPort,
        JoinAddress = o.JoinAddress,
        JoinPort = o.Port ?? LiteNetLink.DefaultPort,
        JoinCode = o.JoinCode,
        DiscoverOnly = o.DiscoverOnly,
        Seed = o.Seed ?? Environment.TickCount,
        Offline = o.Offline,
        StoreMode = o.StoreMode,
        DeviceWidth = o.DeviceWidth,
        DeviceHeight = o.DeviceHeight,
        Autoplay = o.Autoplay,
        ReportPath = o.Report,
        Taps = o.Taps.Zip(o.TapTimes).ToList(),
        Drops = o.Drops.Zip(o.DropTimes).ToList(),
        Drawn = !o.Headless,
        Log = log,
        FolderLock = folderLock,
    };

    /// <summary>The report and stats files are opened now, so a path that cannot be written stops the run before it starts.</summary>
    static string? ProbeOutputs(Options o)
    {
        foreach (var (option, path) in new[] { ("--report", o.Report), ("--stats", o.Stats) })
        {
            if (path is null) continue;
            // Remembered so that the probe deletes only a file it created itself.
            bool existed = File.Exists(path);
            try
            {
                // A bare "out.json" has no folder part, so the full path is taken first.
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                // OpenOrCreate does not truncate, so an earlier report keeps its content if the
                // run stops before writing.
                using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
                if (!existed) File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return $"{option} {OptionChecks.Shown(path)} cannot be written ({OneLine(ex.Message)})";
            }
        }
        return null;
    }

    static void WriteStats(RunStats stats, string path, World world, EngineLog log)
    {
        try
        {
            stats.Write(path, world.Time.time);
            // Adds to the file Write has just produced, so it must come second.
            ExitFigures.AddTo(path, world);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            log.Warn($"stats: cannot write {path} ({ex.Message})");
            Console.Error.WriteLine($"zentorra: warning: the stats file {OptionChecks.Shown(path)} could not be written ({OneLine(ex.Message)})");
        }
    }

    /// <summary>
    /// Each closing step gets its own call, so one that fails in these ways does not keep the next
    /// from running.
    /// </summary>
    static void Quietly(Action close, EngineLog log)
    {
        try { close(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // The warning may itself fail to reach the log file; the closing goes on without it.
            try { log.Warn($"closing: {ex.Message}"); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A CRLF pair counts as one break: "a\r\nb" becomes "a b".
    /// </summary>
    static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
