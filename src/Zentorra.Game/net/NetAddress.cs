namespace Zentorra.Game.Net;

/// <summary>An address as a player types it: ADDRESS, ADDRESS:PORT, [IPv6] or [IPv6]:PORT (a bare IPv6 address has no port).</summary>
public static class NetAddress
{
    /// <summary>The host and port, or null with the reason.</summary>
    public static (string host, int? port)? Parse(string text, out string? why)
    {
        why = null;
        string v = text.Trim();
        string host = v;
        int? port = null;
        if (v.StartsWith('['))
        {
            int close = v.IndexOf(']');
            if (close < 0) { why = "has no closing ]"; return null; }
            host = v[1..close];
            if (close + 1 < v.Length)
            {
                if (v[close + 1] != ':' || (port = Port(v[(close + 2)..])) is null) { why = "needs :PORT after ]"; return null; }
            }
        }
        else if (v.Count(c => c == ':') == 1)
        {
            int colon = v.IndexOf(':');
            host = v[..colon];
            if ((port = Port(v[(colon + 1)..])) is null) { why = "has a port that is not 1 to 65535"; return null; }
        }
        if (host.Length == 0 || host.Length > 253 || host.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) { why = "needs an address"; return null; }
        return (host, port);
    }

    public static int? Port(string text) => int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 65535 ? n : null;
}
