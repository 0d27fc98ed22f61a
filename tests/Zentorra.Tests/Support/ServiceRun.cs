using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Support;

/// <summary>The lobby on disk with a chosen network and store mode: a regular player with nothing over the lobby.</summary>
static class ServiceRun
{
    public static TestGame Lobby(string dir, bool online = true, SandboxStoreMode store = SandboxStoreMode.Succeed, Action<SettingsStore>? preset = null,
        FakeNetwork? network = null, string scene = SceneNames.Dashboard, IDataFiles? files = null)
        => new(level: null, scene: scene, dataDir: dir, files: files, presetSettings: s =>
        {
            LobbyRun.Regular(s);
            preset?.Invoke(s);
        }, beforeStart: w =>
        {
            w.Services[typeof(ICalendar)] = new FixedCalendar(LobbyRun.Today);
            w.Services[typeof(INetwork)] = network ?? new FakeNetwork(online);
            w.Services[typeof(IPurchaseService)] = new SandboxStore(w, store, new StoreLedger(dir, w.Log));
        });

    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zentorra-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static void Delete(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }

    public static int Coins(TestGame g) => g.World.Settings.GetInt(SettingsKeys.Coin_value);

    /// <summary>The lobby is in and its start-up requests have been answered.</summary>
    public static void UntilIn(TestGame g)
    {
        LobbyRun.UntilIn(g);
        g.Seconds(1.5f);
    }
}
