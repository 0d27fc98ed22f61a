/*
 * Draws a banner strip on the platform overlay once its simulated load has succeeded, then keeps
 * that strip so Hide and Show only switch it off and on.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Platform;

/// <summary>The sandbox's bottom banner: a full-width strip marked as a sandbox advert.</summary>
public sealed class SandboxBanner(World w) : IBannerView
{
    readonly SandboxAdLoad load = new(w);
    GameObject? strip;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    /// <summary>
    /// The events are read when the load ends, so handlers added after this call are still heard.
    /// </summary>
    public void LoadAd() => load.Start(() => Loaded?.Invoke(), m => FailedToLoad?.Invoke(m));

    public void Show()
    {
        // The load is not spent here, so one load serves repeated showings.
        if (!load.IsLoaded) return;
        if (strip is { IsAlive: true })
        {
            strip.SetActive(true);
            return;
        }
        var canvas = PlatformOverlay.Canvas(w);
        // Raised by 25, half the strip's height, to rest its lower edge on the bottom.
        var bar = UiKit.Panel(w, "SandboxBanner", canvas, new Vector2(0, -LobbyKit.Top(w) + 25f), new Vector2(w.Screen.CanvasWidth, 50), UiKit.Ink, 0f, true);
        UiKit.Label(w, "Text", bar.transform, new Vector2(20, 0), new Vector2(280, 30), "Fletcher's Arrows \u00B7 fly straight", 15f, UiKit.Cream, Text.Align.Center, true);
        AdOverlay.Badge(w, bar.transform, new Vector2(-140, 0));
        strip = bar.gameObject;
    }

    public void Hide() => strip?.SetActive(false);
}
