using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// One run of the game: the world with its services, the scenes, the report and the autoplayer.
/// The window host and the headless host both drive it one frame at a time.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly GameSessionOptions options;

    public GameSession(GameSessionOptions options, IAudioBackend? audio = null)
    {
        this.options = options;
        StaticInstances.Reset();
        var log = new EngineLog { echoToConsole = options.EchoLog };
        SettingsStore settings;
        if (options.DataDir is { } dir)
        {
            try { Directory.CreateDirectory(dir); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"zentorra: cannot create data folder {dir} ({ex.Message}); nothing will be saved this run");
            }
            log.OpenFile(Path.Combine(dir, "log.txt"));
            settings = new SettingsStore(Path.Combine(dir, "settings.json"), log.Warn);
        }
        else settings = new SettingsStore(log.Warn);

        var screen = new DeviceScreen { width = options.DeviceWidth, height = options.DeviceHeight };
        World = new World(new GameRandom(options.Seed), settings, audio ?? new SilentAudio(), screen, log) { DataDirectory = options.DataDir };
        Events = new GameEvents();
        World.Services[typeof(GameEvents)] = Events;
        World.Services[typeof(INetwork)] = new SystemNetwork(options.Offline);
        World.Services[typeof(IAdverts)] = new LoggedAdverts(log, Events);
        World.Services[typeof(IRewardedVideo)] = new LoggedRewardedVideo(log, Events);
        World.Services[typeof(IStore)] = new LoggedStore(log, Events);
        World.Services[typeof(ICalendar)] = new SystemCalendar();
        if (options.Drawn)
        {
            World.Services[typeof(WindowDisplay)] = new WindowDisplay();
            // Painted pictures are kept for the next run; the painters' build keys them, so new art repaints.
            if (options.DataDir is { } pictures) World.Pictures.DiskCache = new PictureDiskCache(Path.Combine(pictures, "pictures"), PainterStamp());
        }
        ArcheryEventManager.OnOpenUIScreen += Events.Screen;
        if (options.ReportPath is { } report)
        {
            Report = new EventReport(report, () => World.Time.time);
            Report.Attach(World, Events);
        }
        if (options.Taps.Count > 0) taps = new ScriptedTaps(World, options.Taps);
        SceneCatalogue.RegisterAll(World);
        Art.HudArt.Register(World.Pictures);
        Art.LobbyArt.Register(World.Pictures);
        Art.MatchArt.Register(World.Pictures);
        log.Info($"session: seed {options.Seed}, device {screen.width}x{screen.height}, data {options.DataDir ?? "(memory)"}");
    }

    static string PainterStamp() => typeof(GameSession).Assembly.ManifestModule.ModuleVersionId + "/" + typeof(Picture).Assembly.ManifestModule.ModuleVersionId;

    public World World { get; }
    public GameEvents Events { get; }
    public EventReport? Report { get; }
    public Autoplayer? Autoplayer { get; private set; }
    readonly ScriptedTaps? taps;

    /// <summary>Builds the first scene; with a level it sets the game state as the lobby would first, with a match the lobby opens its bet table.</summary>
    public void Start()
    {
        var first = options.FirstScene;
        if (options.Level is int level)
        {
            World.Build(() => PersistentSystems.Ensure(World));
            CareerStart.Prepare(GS.Inst!, level);
            first = SceneNames.StartLevelOffline;
        }
        // A match starts at the lobby, whose bet table draws the opponent and takes the stake.
        else if (options.Match) first = SceneNames.Dashboard;
        World.Scenes.LoadNow(first);
        if (options.Match) MatchRequest.Send(World);
        if (options.Autoplay is float skill)
        {
            Autoplayer = new Autoplayer(World, skill, options.Seed);
            World.Services[typeof(Autoplayer)] = Autoplayer;
        }
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        Autoplayer?.BeforeFrame();
        taps?.BeforeFrame();
        World.Step(seconds);
    }

    public void Dispose()
    {
        World.Settings.Flush();
        Report?.Dispose();
        World.Log.Info("session: closed");
        World.Log.Close();
        StaticInstances.Reset();
    }
}
