using Tmds.DBus.Protocol;
using Zentorra.Game;

namespace Zentorra.App;

/// <summary>
/// The desktop portal's file chooser (org.freedesktop.portal.FileChooser.OpenFile) on the session bus: the chooser
/// of the player's own desktop, also inside a sandbox. The answer comes as the Response signal of a request
/// object, whose path is known before the call from the handle token, so the signal cannot be missed.
/// </summary>
internal sealed class PortalFileChooser : IFileChooser
{
    const string Service = "org.freedesktop.portal.Desktop", ObjectPath = "/org/freedesktop/portal/desktop";

    public string Name => "the desktop's file chooser";

    /// <summary>A session bus is there to ask; whether a portal answers on it is found out when asked.</summary>
    public static bool MayAnswer() => !string.IsNullOrEmpty(DBusAddress.Session);

    public async Task<string?> PickPicture(string title, CancellationToken cancel)
    {
        using var bus = new DBusConnection(DBusAddress.Session!);
        try { await bus.ConnectAsync().ConfigureAwait(false); }
        catch (Exception ex) when (ex is DBusConnectionException or DBusConnectFailedException or IOException or System.Net.Sockets.SocketException)
        {
            throw new ChooserUnavailableException("no session bus (" + ex.Message + ")");
        }
        if (!await HasOwner(bus).ConfigureAwait(false)) throw new ChooserUnavailableException("no portal on the session bus");

        string token = "zentorra" + Guid.NewGuid().ToString("N");
        string sender = bus.UniqueName!.TrimStart(':').Replace('.', '_');
        string request = $"/org/freedesktop/portal/desktop/request/{sender}/{token}";
        var answer = new TaskCompletionSource<(uint code, string? uri)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var rule = new MatchRule { Type = MessageType.Signal, Interface = "org.freedesktop.portal.Request", Member = "Response", Path = request };
        using var watch = await bus.AddMatchAsync(rule, static (Message m, object? _) => ReadResponse(m), (Notification<(uint, string?)> n) =>
        {
            if (n.HasValue) answer.TrySetResult(n.Value);
            else if (n.IsCompletion) answer.TrySetException(new IOException($"the session bus closed ({n.CompletionReason})"));
        }, false, ObserverFlags.None, null).ConfigureAwait(false);

        // A portal without a file chooser (or one that refuses the call) gives way to the next chooser.
        try { await bus.CallMethodAsync(OpenFile(bus, title, token)).ConfigureAwait(false); }
        catch (DBusErrorReplyException ex) { throw new ChooserUnavailableException($"the portal refused ({ex.ErrorName}: {ex.ErrorMessage})"); }
        using (cancel.Register(() => answer.TrySetCanceled(cancel)))
        {
            try
            {
                var (code, uri) = await answer.Task.ConfigureAwait(false);
                // 0 chosen, 1 closed by the player, 2 ended some other way.
                if (code == 1) return null;
                if (code != 0) throw new IOException($"the portal's chooser ended with {code}");
                return uri is null ? null : new Uri(uri).LocalPath;
            }
            catch (OperationCanceledException)
            {
                // The game is closing: the portal's dialog goes with it rather than staying open on its own.
                bus.TrySendMessage(CloseRequest(bus, request));
                return null;
            }
        }
    }

    static async Task<bool> HasOwner(DBusConnection bus)
    {
        bool owned = await bus.CallMethodAsync(NameHasOwner(bus), static (Message m, object? _) => m.GetBodyReader().ReadBool(), null).ConfigureAwait(false);
        if (owned) return true;
        // A portal that is not running yet may still start on the first call.
        var activatable = await bus.ListActivatableServicesAsync().ConfigureAwait(false);
        return activatable.Contains(Service);
    }

    static MessageBuffer NameHasOwner(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "NameHasOwner", "s", MessageFlags.None);
        writer.WriteString(Service);
        return writer.CreateMessage();
    }

    static MessageBuffer OpenFile(DBusConnection bus, string title, string token)
    {
        using var w = bus.GetMessageWriter();
        w.WriteMethodCallHeader(Service, ObjectPath, "org.freedesktop.portal.FileChooser", "OpenFile", "ssa{sv}", MessageFlags.None);
        w.WriteString("");
        w.WriteString(title);
        var options = w.WriteDictionaryStart();
        w.WriteDictionaryEntryStart();
        w.WriteString("handle_token");
        w.WriteVariantString(token);
        w.WriteDictionaryEntryStart();
        w.WriteString("modal");
        w.WriteVariantBool(true);
        w.WriteDictionaryEntryStart();
        w.WriteString("filters");
        w.WriteSignature("a(sa(us))");
        var filters = w.WriteArrayStart(DBusType.Struct);
        w.WriteStructureStart();
        w.WriteString(PictureFilter.Label);
        var globs = w.WriteArrayStart(DBusType.Struct);
        foreach (var glob in PictureFilter.Globs)
        {
            w.WriteStructureStart();
            w.WriteUInt32(0);
            w.WriteString(glob);
        }
        w.WriteArrayEnd(globs);
        w.WriteArrayEnd(filters);
        w.WriteDictionaryEnd(options);
        return w.CreateMessage();
    }

    static MessageBuffer CloseRequest(DBusConnection bus, string request)
    {
        using var w = bus.GetMessageWriter();
        w.WriteMethodCallHeader(Service, request, "org.freedesktop.portal.Request", "Close", null, MessageFlags.NoReplyExpected);
        return w.CreateMessage();
    }

    static (uint, string?) ReadResponse(Message m)
    {
        var r = m.GetBodyReader();
        uint code = r.ReadUInt32();
        string? uri = null;
        foreach (var (key, value) in r.ReadDictionaryOfStringToVariantValue())
            if (key == "uris" && value.Count > 0) uri = value.GetItem(0).GetString();
        return (code, uri);
    }
}
