/*
 * Turns a request to host or join into a running match: the join code is settled first, then the
 * link is opened, and a NetMatch is created only around a link that opened. A failed step is
 * logged, told to the game events and answered with null, before any match object exists.
 */
using Zentorra.Engine;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;

namespace Zentorra.Game.Net;

/// <summary>Opens the connection of a network match, from the lobby's card or the command line.</summary>
public static class NetStart
{
    /// <summary>Waits for a player at the port; the notice shows where and the code to give them.</summary>
    public static NetMatch? Host(World w, int port, string? code)
    {
        code = JoinCode.Normalise(code) ?? JoinCode.Draw();
        var link = LiteNetLink.Host(port, code, UiProfile.SavedName(w.Settings), out var why);
        if (link is null)
        {
            Fail(w, "Cannot host", why!);
            return null;
        }
        var m = NetMatch.Begin(w, true, link, code, port);
        w.Log.Info($"network match: hosting on port {port}, join code {code}, addresses {string.Join(", ", LocalAddresses.List())}");
        m.ShowHosting();
        return m;
    }

    public static NetMatch? Join(World w, string address, int port, string? code)
    {
        var clean = JoinCode.Normalise(code);
        if (clean is null)
        {
            Fail(w, "Join code needed", "Type the six-letter code the host's screen shows.");
            return null;
        }
        var link = LiteNetLink.Join(address, port, clean, out var why);
        if (link is null)
        {
            Fail(w, "Cannot join", why!);
            return null;
        }
        var m = NetMatch.Begin(w, false, link, clean, port);
        w.Log.Info($"network match: joining {link.PeerAddress}");
        m.ShowJoining(link.PeerAddress ?? address);
        return m;
    }

    static void Fail(World w, string title, string why)
    {
        w.Log.Warn($"network match: {title}: {why}");
        w.Service<GameEvents>()?.Other("peer", "failed: " + why);
    }
}
