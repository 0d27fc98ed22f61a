using Zentorra.Engine;
using Zentorra.Game.Autoplay;
using Zentorra.Game.Career;
using Zentorra.Game.Controls;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Platform;
using Zentorra.Game.Profile;
using Zentorra.Game.Settings;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Session;

/// <summary>
/// One run of the game: the world with its services, the scenes, the report and the autoplayer.
/// The window host and the headless host both drive it one frame at a time.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly GameSessionOptions options;
    readonly DataFolderLock? folderLock;

    /// <summary>Builds the run; throws <see cref="DataFolderBusyException"/> when another game uses the data folder.</summary>
    public GameSession(GameSessionOptions options, IAudioBackend? audio = null)
    {
        this.options = options;
        StaticInstances.Reset();
        var log = options.Log ?? new EngineLog { echoToConsole = options.EchoLog };
        SettingsStore settings;
        if (options.DataDir is { } dir)
        {
            folderLock = options.FolderLock ?? TakeFolder(dir);
            if (options.Log is null) log.OpenFile(Path.Combine(dir, "log.txt"));
            settings = new SettingsStore(Path.Combine(dir, "settings.json"), log.Warn, options.Files);
            // Nothing is saved once the folder at the path is no longer the one this game locked.
            if (folderLock is { } held) settings.WriteGuard = held.LostReason;
        }
        else settings = new SettingsStore(log.Warn);
        try { Build(options, audio, log, settings); }
        catch
        {
            folderLock?.Dispose();
            throw;
        }
    }

    /// <summary>Locks the data folder for this run; a folder that cannot be locked refuses the run like a busy one.</summary>
    static DataFolderLock TakeFolder(string dir)
    {
        try
        {
            return DataFolderLock.TryAcquire(dir) ?? throw new DataFolderBusyException(dir);
        }
        catch (Exception ex) when (ex is not DataFolderBusyException && ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderBusyException(dir, ex.Message);
        }
    }

    void Build(GameSessionOptions options, IAudioBackend? audio, EngineLog log, SettingsStore settings)
    {

        var screen = new DeviceScreen { width = options.DeviceWidth, height = options.DeviceHeight };
        World = new World(new GameRandom(options.Seed), settings, audio ?? new SilentAudio(), screen, log) { DataDirectory = options.DataDir };
        // Retries of failed saves wait in game time, which a test or a fast headless run steps like any other wait.
        settings.Clock = () => World.Time.unscaledTimeAsDouble;
        Events = new GameEvents();
        World.Services[typeof(GameEvents)] = Events;
        World.Services[typeof(INetwork)] = new SystemNetwork(options.Offline);
        World.Services[typeof(IAdService)] = new SandboxAds(World);
        World.Services[typeof(IPurchaseService)] = new SandboxStore(World, options.StoreMode, new StoreLedger(options.DataDir, log) { WriteGuard = folderLock is null ? null : folderLock.LostReason });
        World.Services[typeof(ICalendar)] = new SystemCalendar();
        World.Services[typeof(INativeBridge)] = new DesktopBridge(World);
        World.Services[typeof(DroppedFiles)] = new DroppedFiles();
        World.Services[typeof(NetDiscovery)] = new NetDiscovery { Only = options.DiscoverOnly };
        World.Services[typeof(IImageDecoder)] = new PngOnlyDecoder();
        if (options.Drawn)
        {
            World.Services[typeof(WindowDisplay)] = new WindowDisplay();
            // Painted pictures are kept for the next run; the painters' build keys them, so new art repaints.
            if ((options.PictureCacheDir ?? (options.DataDir is { } d ? Path.Combine(d, CacheFolder.PicturesName) : null)) is { } pictures)
            {
                World.Pictures.DiskCache = new PictureDiskCache(pictures, PainterStamp());
                if (options.DataDir is { } data) CacheFolder.RemoveOldCopy(data, pictures);
            }
        }
        ArcheryEventManager.OnOpenUIScreen += Events.Screen;
        if (options.ReportPath is { } report)
        {
            Report = new EventReport(report, () => World.Time.timeAsDouble, log.Warn);
            Report.Attach(World, Events);
        }
        if (options.Taps.Count > 0) taps = new ScriptedTaps(World, options.Taps);
        var desktop = new DesktopSettings(World.Settings);
        World.Services[typeof(DesktopSettings)] = desktop;
        World.Services[typeof(KeyboardControls)] = new KeyboardControls(World, desktop);
        Controls = new ControlDriver(World, desktop);
        World.Services[typeof(ControlDriver)] = Controls;
        SceneCatalogue.RegisterAll(World);
        Zentorra.Game.Art.HudArt.Register(World.Pictures);
        Zentorra.Game.Art.Lobby.LobbyArt.Register(World.Pictures);
        PlayerPhoto.Register(World);
        Zentorra.Game.Art.MatchArt.Register(World.Pictures);
        log.Info($"session: seed {options.Seed}, device {screen.width}x{screen.height}, data {options.DataDir ?? "(memory)"}");
    }

    static string PainterStamp() => typeof(GameSession).Assembly.ManifestModule.ModuleVersionId + "/" + typeof(Picture).Assembly.ManifestModule.ModuleVersionId;

    public World World { get; private set; } = null!;
    public GameEvents Events { get; private set; } = null!;
    public EventReport? Report { get; private set; }
    public Autoplayer? Autoplayer { get; private set; }
    ScriptedTaps? taps;
    int nextDrop;
    /// <summary>The keyboard and gamepad, played through the finger.</summary>
    public ControlDriver Controls { get; private set; } = null!;

    /// <summary>Builds the first scene; with a level it sets the game state as the lobby would first, with a match the lobby opens its bet table.</summary>
    public void Start()
    {
        var first = options.FirstScene;
        if (options.Level is int level)
        {
            World.Build(() => PersistentSystems.Ensure(World));
            CareerStart.Prepare(GS.Inst!, level);
            CareerStart.OpenUpTo(GS.Inst!, level);
            first = SceneNames.StartLevelOffline;
        }
        // A match starts at the lobby, whose bet table draws the opponent and takes the stake.
        else if (options.Match || options.SameScreen || options.HostPort != null || options.JoinAddress != null) first = SceneNames.Dashboard;
        // A network match this game left unfinished (closed, killed) is a loss, counted before anything else.
        NetMatchRecord.CountLeftMatch(World);
        World.Scenes.LoadNow(first);
        if (options.Match) MatchRequest.Send(World);
        if (options.SameScreen) VersusRequest.Send(World, OpponentKind.SameScreen);
        if (options.HostPort is int port) NetStart.Host(World, port, options.JoinCode);
        if (options.JoinAddress is { } address) NetStart.Join(World, address, options.JoinPort, options.JoinCode);
        if (options.HostPort != null || options.JoinAddress != null) VersusRequest.Send(World, OpponentKind.Network);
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
        while (nextDrop < options.Drops.Count && World.Time.timeAsDouble >= options.Drops[nextDrop].at)
        {
            World.Log.Info("session: scripted drop of " + options.Drops[nextDrop].path);
            World.Service<DroppedFiles>()?.Add(options.Drops[nextDrop++].path);
        }
        Controls.BeforeFrame(seconds);
        World.Step(seconds);
    }

    public void Dispose()
    {
        // Pictures still being painted ahead are not needed, and nothing may write into the folder once it is closed.
        World.Pictures.Close();
        World.Settings.Flush(force: true);
        if (World.Settings.SavesFailing) World.Log.Error("session: closing while the settings could not be saved; the last changes are lost");
        Report?.Dispose();
        World.Log.Info("session: closed");
        World.Log.Close();
        folderLock?.Dispose();
        StaticInstances.Reset();
    }
}
