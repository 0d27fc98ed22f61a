using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>
/// SIGTERM (a logout, a service manager) and Ctrl+C end the run the way the window's close button does: the frame
/// loop stops, the window's placement and the settings are saved and the session's last line is logged.
/// </summary>
public sealed class CloseSignal : IDisposable
{
    static volatile string? received;
    readonly List<PosixSignalRegistration> registrations = new();

    public CloseSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A second signal while closing ends the process at once, as a player pressing twice expects.
                    if (received != null) return;
                    context.Cancel = true;
                    received = context.Signal.ToString();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The signal that asked the game to close, or null.</summary>
    public static string? Received => received;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
