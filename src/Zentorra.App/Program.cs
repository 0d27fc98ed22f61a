using Zentorra.Engine;
using Zentorra.Game;

namespace Zentorra.App;

public static class Entry
{
    public static int Main(string[] args)
    {
        var stats = new RunStats();
        Options o;
        try { o = Options.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"zentorra: {ex.Message}");
            return 2;
        }
        if (o.Help) { Console.WriteLine(Options.Usage); return 0; }
        if (o.Version) { Console.WriteLine($"Zentorra {typeof(Entry).Assembly.GetName().Version?.ToString(3)}"); return 0; }
        if (o.RenderDemo) return RenderDemo.Run(args);

        var dataDir = o.DataDir ?? DataFolder.Default();
        var logPath = Path.Combine(dataDir, "log.txt");
        stats.Uncapped = o.Uncapped;
        Zentorra.App.Rendering.Visibility.DrawHidden = o.DrawHidden;
        WindowHost? host = null;
        GameSession? session = null;
        try
        {
            if (!o.Headless)
            {
                host = WindowHost.TryOpen(new WindowOptions(o.DeviceWidth, o.DeviceHeight, o.WindowWidth, o.WindowHeight, TargetFps: o.Uncapped ? 0 : 60, RenderScale: o.RenderScale, Deterministic: o.Screenshots.Count > 0), out var why);
                if (host is null)
                {
                    Console.Error.WriteLine($"zentorra: cannot open a window: {why} (use --headless to run without one)");
                    return 1;
                }
            }
            var sessionOptions = new GameSessionOptions
            {
                DataDir = dataDir,
                FirstScene = o.Scene ?? SceneNames.Splash,
                Level = o.Level,
                Match = o.Match,
                Seed = o.Seed ?? Environment.TickCount,
                Offline = o.Offline,
                DeviceWidth = o.DeviceWidth,
                DeviceHeight = o.DeviceHeight,
                Autoplay = o.Autoplay,
                ReportPath = o.Report,
                Taps = o.Taps.Zip(o.TapTimes).ToList(),
                Drawn = host != null,
            };
            IAudioBackend? audio = null;
            string? audioNote = null;
            if (host != null)
            {
                audio = host.TryOpenAudio(out var audioWhy);
                if (audio is null) audioNote = $"audio: no device ({audioWhy}); playing silent";
                stats.Startup.End("window");
                stats.Startup.Move("window", "renderer", WindowHost.RendererMs);
            }
            session = new GameSession(sessionOptions, audio);
            stats.Startup.End("session");
            if (audioNote != null) session.World.Log.Warn(audioNote);
            if (o.Scene != null && !session.World.Scenes.Has(o.Scene))
            {
                Console.Error.WriteLine($"zentorra: unknown scene \"{o.Scene}\" (scenes: {string.Join(", ", session.World.Scenes.Names)})");
                return 2;
            }
            session.Start();
            stats.Startup.End("firstScene");
            if (host is null) HeadlessRunner.Run(session, o, stats);
            else WindowRunner.Run(session, host, o, stats);
            if (o.Stats != null)
            {
                stats.Write(o.Stats, session.World.Time.time);
                ExitFigures.AddTo(o.Stats, session.World);
            }
            return 0;
        }
        catch (Exception ex)
        {
            try { session?.World.Log.Error($"crash: {ex}"); } catch (IOException) { }
            Console.Error.WriteLine($"zentorra: crashed: {ex.GetType().Name}: {ex.Message} (details in {logPath})");
            return 1;
        }
        finally
        {
            session?.Dispose();
            host?.Dispose();
        }
    }
}
