using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>How a sandbox advert loads: it takes a moment, and fails without a network, as a real one does.</summary>
public sealed class SandboxAdLoad(World w)
{
    public const float LoadSeconds = 1.2f, FailSeconds = 0.4f;
    int generation;

    public bool IsLoaded { get; private set; }
    public bool IsLoading { get; private set; }

    public void Start(Action loaded, Action<string> failed)
    {
        IsLoaded = false;
        IsLoading = true;
        int mine = ++generation;
        bool online = w.Service<INetwork>()?.IsReachable ?? false;
        PlatformClock.Of(w).After(online ? LoadSeconds : FailSeconds, () =>
        {
            if (mine != generation) return;
            IsLoading = false;
            // Asked again at the end, as a connection can drop while the advert downloads.
            if (online && (w.Service<INetwork>()?.IsReachable ?? false))
            {
                IsLoaded = true;
                loaded();
            }
            else failed("no network: the advert could not be fetched");
        });
    }

    /// <summary>Shown adverts are used up.</summary>
    public void Spend()
    {
        IsLoaded = false;
        generation++;
        IsLoading = false;
    }
}
