/*
 * Builds a full-screen advert from code and runs it on unscaled time until the player closes it.
 * Open lays out the picture, attaches the component, hands it the parts it must change later, and
 * mutes the music. Update then counts down and, at zero, Finish pays a rewarded advert through
 * onReward and makes sure the close control is showing. Close gives the sound back, destroys the
 * overlay and calls onClose, whether or not a reward was earned. Closing a rewarded advert early
 * ends the countdown with it, so onReward is not called.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Platform;

/// <summary>
/// A sandbox advert on the whole screen, marked as such: a made-up product, a countdown and a close control.
/// A rewarded video pays only when its countdown has run out; an interstitial can be closed once its countdown has run.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string RootName = "SandboxAdvert", CloseName = "AdClose";
    public enum Kind { Rewarded, Interstitial }

    Kind kind;
    float remaining, total;
    Action? onReward, onClose;
    bool rewarded;
    /// <summary>
    /// No countdown gives a negative second, so -1 makes the first Show write the texts.
    /// </summary>
    int shownSecond = -1;
    Text? countdown, caption;
    /// <summary>The music's mute state before the advert, given back when it closes: an advert has the sound to itself.</summary>
    bool musicWasMuted = true;
    RectTransform? bar, product;
    GameObject? closeButton, countdownDisc;

    public bool Rewarded => rewarded;

    public static AdOverlay Open(World w, Kind kind, float seconds, Action? onReward, Action onClose)
    {
        var canvas = PlatformOverlay.Canvas(w);
        float top = LobbyKit.Top(w), width = w.Screen.CanvasWidth;
        // The advert's own backdrop is its cover: opaque, faded in, catching every tap.
        var dialog = new DialogBuilder(w, canvas, RootName, dim: Color.Hex("#0B3B4F"));
        var root = dialog.Root;
        var r = root.transform;
        UiKit.Picture(w, "Glow", r, new Vector2(0, 60), new Vector2(520, 520), "ui/glow", Color.Hex("#4FD1C5").WithAlpha(0.5f));
        UiKit.Panel(w, "Floor", r, new Vector2(0, -top + 90), new Vector2(width, 180), Color.Hex("#082A38"), 0f);

        var prod = UiKit.Node(w, "Product", r, new Vector2(0, 70), new Vector2(220, 220));
        LobbyKit.TargetFace(w, "Target", prod.transform, Vector2.Zero, 190f);
        // An arrow in the gold: shaft, fletching and the point hidden in the target.
        var arrow = UiKit.Node(w, "Arrow", prod.transform, new Vector2(40, 40), new Vector2(120, 12));
        arrow.transform.localEulerAngles = new Vector3(0, 0, 35f);
        UiKit.Panel(w, "Shaft", arrow.transform, Vector2.Zero, new Vector2(120, 5), Color.Hex("#7A4A22"), 2.5f);
        UiKit.Panel(w, "Fletch1", arrow.transform, new Vector2(52, 5), new Vector2(22, 8), UiKit.Bad, 3f);
        UiKit.Panel(w, "Fletch2", arrow.transform, new Vector2(52, -5), new Vector2(22, 8), UiKit.Bad, 3f);

        UiKit.Label(w, "Brand", r, new Vector2(0, -70), new Vector2(320, 40), "FLETCHER'S ARROWS", 28f, UiKit.Gold, Text.Align.Center, true, 2.5f);
        UiKit.Label(w, "Tagline", r, new Vector2(0, -104), new Vector2(320, 24), "Straight flights, every single time.", 16f, UiKit.Cream, Text.Align.Center, false);
        var cta = UiKit.Panel(w, "Offer", r, new Vector2(0, -150), new Vector2(200, 44), UiKit.Accent, 22f);
        UiKit.Label(w, "Text", cta.transform, Vector2.Zero, new Vector2(190, 34), "A MADE-UP PRODUCT", 15f, Color.White, Text.Align.Center, true, 1.5f);

        Badge(w, r, new Vector2(-width * 0.5f + 78f, top - 34f));
        // A rewarded advert shows its close button from the start, so the disc moves left to clear
        // it: centred 84 from the right edge and 40 wide, it ends 64 from the edge, while the
        // button reaches to 54. An interstitial shows one at a time, so both use the same spot at
        // 34.
        var disc = UiKit.Panel(w, "Countdown", r, new Vector2(width * 0.5f - (kind == Kind.Rewarded ? 84f : 34f), top - 34f), new Vector2(40, 40), Color.Black.WithAlpha(0.45f), 20f);
        var count = UiKit.Label(w, "Seconds", disc.transform, Vector2.Zero, new Vector2(36, 30), "", 18f, Color.White, Text.Align.Center, true);
        // The click action is empty for now because the component whose Close it must call is not
        // attached yet.
        var close = LobbyKit.IconButton(w, CloseName, r, new Vector2(width * 0.5f - 34f, top - 34f), 40f, "icons/close", Color.Black.WithAlpha(0.55f), () => { }, "X");

        UiKit.Panel(w, "Track", r, new Vector2(0, -top + 70), new Vector2(300, 10), Color.White.WithAlpha(0.2f), 5f);
        var fill = UiKit.Panel(w, "Fill", r, new Vector2(-150, -top + 70), new Vector2(0, 10), UiKit.Gold, 5f);
        // With the pivot on its left edge the fill grows rightwards from x = -150, which is the
        // left end of the 300-wide track centred on 0.
        fill.gameObject.rectTransform.pivot = new Vector2(0f, 0.5f);
        var text = UiKit.Label(w, "Caption", r, new Vector2(0, -top + 100), new Vector2(320, 24), "", 15f, UiKit.Cream, Text.Align.Center, true);

        var ad = root.AddComponent<AdOverlay>();
        ad.kind = kind;
        ad.remaining = ad.total = seconds;
        ad.onReward = onReward;
        ad.onClose = onClose;
        ad.countdown = count;
        ad.caption = text;
        ad.bar = fill.gameObject.rectTransform;
        ad.product = prod.rectTransform;
        ad.closeButton = close.gameObject;
        ad.countdownDisc = disc.gameObject;
        // The placeholder action gives way to the real one here, now that the component exists.
        close.onClick.Clear();
        close.onClick.Add(ad.Close);
        close.gameObject.SetActive(kind == Kind.Rewarded);
        // The close answers Escape and the pad's east button whenever it can be tapped, never before.
        dialog.WayOut(close).Finish().Show(true);
        // The old mute state is read before it is overwritten. If there is no music to read,
        // musicWasMuted keeps its initial true and Close leaves the sound alone.
        if (SoundManager.Inst?.BGAudio is { } music)
        {
            ad.musicWasMuted = music.mute;
            music.mute = true;
        }
        // Fills in the countdown, caption and bar at once, without waiting for the first Update.
        ad.Show();
        w.Log.Info($"advert: sandbox {kind.ToString().ToLowerInvariant()} shown for {seconds:0} s");
        return ad;
    }

    /// <summary>The amber mark every sandbox advert carries.</summary>
    public static void Badge(World w, Transform parent, Vector2 pos)
    {
        var badge = UiKit.Panel(w, "SandboxBadge", parent, pos, new Vector2(136, 26), Color.Hex("#FFB020"), 13f);
        var t = UiKit.Label(w, "Text", badge.transform, Vector2.Zero, new Vector2(128, 20), "SANDBOX ADVERT", 12f, UiKit.Ink, Text.Align.Center, true);
        t.shadowColor = Color.Clear;
    }

    public override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        // Remaining is held at zero once it gets there, so this block is not entered again and
        // Finish cannot pay twice.
        if (remaining > 0f)
        {
            remaining = MathF.Max(0f, remaining - dt);
            if (remaining <= 0f) Finish();
        }
        if (product != null)
        {
            // A gentle pulse between 0.965 and 1.035 of full size, about once every two seconds.
            float s = 1f + 0.035f * MathF.Sin(Time.unscaledTime * 3f);
            product.localScale = new Vector3(s, s, 1f);
        }
        Show();
    }

    /// <summary>
    /// The reward is paid here, the moment the time runs out, and not when the player closes the
    /// advert.
    /// </summary>
    void Finish()
    {
        if (kind == Kind.Rewarded)
        {
            rewarded = true;
            onReward?.Invoke();
        }
        // This reveals the button for an interstitial; for a rewarded advert it was already
        // active.
        closeButton?.SetActive(true);
        countdownDisc?.SetActive(false);
        if (closeButton?.transform is RectTransform rt) rt.localScale = Vector3.One;
    }

    void Show()
    {
        // The bar's width is the share of time gone: with 12 of 30 seconds left it is 300 * (1 -
        // 0.4) = 180. A total of zero or less counts as full, which also avoids dividing by zero.
        if (bar != null) bar.sizeDelta = new Vector2(300f * (total <= 0f ? 1f : 1f - remaining / total), 10f);
        // The texts change once a second; they are not rebuilt every frame.
        int second = (int)MathF.Ceiling(remaining);
        // Rounding up means 4.2 seconds left reads 5, and 0 comes only when nothing is left. The
        // change to 0 is therefore also what brings in the closing captions below.
        if (second == shownSecond) return;
        shownSecond = second;
        if (countdown != null) countdown.text = remaining > 0f ? ((int)MathF.Ceiling(remaining)).ToString() : "";
        if (caption == null) return;
        caption.text = (kind, remaining > 0f) switch
        {
            (Kind.Rewarded, true) => $"Reward in {(int)MathF.Ceiling(remaining)} s \u00B7 closing now gives nothing",
            (Kind.Rewarded, false) => "Reward earned! Close the advert to collect.",
            (_, true) => $"You can close this advert in {(int)MathF.Ceiling(remaining)} s",
            _ => "Tap \u00D7 to go back to the game",
        };
    }

    public void Close()
    {
        SoundManager.Inst?.PlaySFX(0);
        // The callback is taken out of its field before use, so a second Close finds null and
        // cannot report the closing twice. It is called last, once the music is restored and the
        // overlay has been told to go.
        var done = onClose;
        onClose = null;
        // Music that was already muted before the advert stays muted.
        if (SoundManager.Inst?.BGAudio is { } music && !musicWasMuted) music.mute = false;
        Destroy(gameObject);
        done?.Invoke();
    }
}
