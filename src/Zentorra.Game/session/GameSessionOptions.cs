using Zentorra.Engine;
using Zentorra.Game.Net;
using Zentorra.Game.Platform;
using Zentorra.Game.State;

namespace Zentorra.Game.Session;

/// <summary>How a run is set up: from the command line or a test.</summary>
public sealed record GameSessionOptions
{
    /// <summary>Folder of the settings file, offline record and log; null keeps everything in memory (tests).</summary>
    public string? DataDir { get; init; }
    /// <summary>Where painted pictures are kept between runs; by default the data folder's pictures/ (see <see cref="CacheFolder"/>).</summary>
    public string? PictureCacheDir { get; init; }
    public string FirstScene { get; init; } = SceneNames.Splash;
    public int? Level { get; init; }
    public bool Match { get; init; }
    /// <summary>Start a two-player match at one screen as the lobby's 2 PLAYERS card would.</summary>
    public bool SameScreen { get; init; }
    /// <summary>Host a network match on this port, as the card's HOST would.</summary>
    public int? HostPort { get; init; }
    /// <summary>Join the network match at this address, as the card's JOIN would.</summary>
    public string? JoinAddress { get; init; }
    public int JoinPort { get; init; } = LiteNetLink.DefaultPort;
    /// <summary>The join code: the host's instead of a drawn one, or the one a joining game presents.</summary>
    public string? JoinCode { get; init; }
    /// <summary>The JOIN card asks only this address who is waiting, instead of the local network.</summary>
    public System.Net.IPAddress? DiscoverOnly { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool Offline { get; init; }
    /// <summary>How the sandbox store answers a confirmed purchase.</summary>
    public SandboxStoreMode StoreMode { get; init; }
    public int DeviceWidth { get; init; } = 1080;
    public int DeviceHeight { get; init; } = 1920;
    /// <summary>Skill of the built-in archer (0 wild .. 1 perfect), or null when a person plays.</summary>
    public float? Autoplay { get; init; }
    public string? ReportPath { get; init; }
    public bool EchoLog { get; init; }
    /// <summary>True when a window draws the frames.</summary>
    public bool Drawn { get; init; }
    /// <summary>The log, when the caller opened it before anything else could fail; otherwise the session opens it.</summary>
    public EngineLog? Log { get; init; }
    /// <summary>The data folder's lock when the caller took it already; the session keeps and releases it.</summary>
    public DataFolderLock? FolderLock { get; init; }
    /// <summary>The disk under the settings file (tests put one that fills up in its place).</summary>
    public IDataFiles? Files { get; init; }
    /// <summary>Buttons to tap by name at game times, for scripted runs.</summary>
    public IReadOnlyList<(string name, float at)> Taps { get; init; } = Array.Empty<(string, float)>();
    /// <summary>Files to drop onto the window at game times, for scripted runs.</summary>
    public IReadOnlyList<(string path, float at)> Drops { get; init; } = Array.Empty<(string, float)>();
}
