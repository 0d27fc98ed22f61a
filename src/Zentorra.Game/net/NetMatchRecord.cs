using Zentorra.Engine;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Net;

/// <summary>
/// The network match a player has staked on and not yet seen decided, saved with the stake itself. A game that
/// was closed (or killed) in the middle finds it at its next start and counts the match as the loss the other
/// side counted as a forfeit win, once.
/// </summary>
public static class NetMatchRecord
{
    public const string Key = "NetMatchPending";

    public static void Open(World w, string peer) => w.Settings.SetString(Key, peer);

    public static void Close(World w)
    {
        if (w.Settings.HasKey(Key)) w.Settings.DeleteKey(Key);
    }

    /// <summary>At start: a match left unfinished is a loss, counted once, in one save.</summary>
    public static void CountLeftMatch(World w)
    {
        var store = w.Settings;
        if (!store.HasKey(Key)) return;
        string peer = store.GetString(Key);
        using (store.Batch())
        {
            foreach (var key in new[] { SettingsKeys.lose_count, SettingsKeys.total_count })
                store.SetInt(key, store.HasKey(key) ? store.GetInt(key) + 1 : 1);
            store.DeleteKey(Key);
        }
        w.Log.Info($"network match against {peer} was left unfinished: counted as a loss");
        w.Service<GameEvents>()?.Other("peer", "forfeit: the match left against " + peer + " counts as a loss");
    }
}
