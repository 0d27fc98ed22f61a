using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A pop-up that owns its exits. It sits on the object that opens and closes by scale (see
/// <see cref="GS.All_Pop_Motion"/>) and drives its cover, the first child: the cover stays the size of the whole
/// screen whatever the root's scale, fades in while the pop-up opens and out while it closes, and catches every tap
/// while the pop-up is open, so nothing under it gets the finger. Its way out answers Escape and the pad's east button; the focus ring opens on
/// its safe choice. Built by <see cref="DialogBuilder"/>.
/// </summary>
public sealed class Dialog : Component
{
    /// <summary>How long the dim layer takes to fade in or out.</summary>
    public const float FadeSeconds = 0.22f;

    public Image cover = null!;
    /// <summary>The dim layer's alpha when the pop-up is fully open.</summary>
    public float dimAlpha = 0.7f;
    /// <summary>What Escape and the pad's east button press; null only for a notice whose one way out is to obey it.</summary>
    public Button? wayOut;
    /// <summary>Where the focus ring opens: the choice that risks nothing.</summary>
    public Button? safeChoice;

    /// <summary>A notice the player must obey: no way out of its own, so the back key asks whether to leave the game.</summary>
    public bool mandatory;
    /// <summary>False for a passing screen shown over play that must not hold the finger back (a set's result).</summary>
    public bool catchesTaps = true;

    float fade, lastScale;
    bool open;

    /// <summary>True from the frame the pop-up starts opening until it starts closing.</summary>
    public bool IsOpen => open;

    /// <summary>Set when the focus ring has taken the safe choice for this opening.</summary>
    public bool FocusTaken { get; set; }

    /// <summary>Frames the pop-up has stood fully open since it opened.</summary>
    public int SettledFrames { get; private set; }

    /// <summary>The dim layer's current share of its full alpha (0 closed, 1 open): the fade, for tests and pictures.</summary>
    public float Fade => fade;

    public override void Awake() => Apply();

    public override void LateUpdate()
    {
        float scale = transform.localScale.X;
        bool shown = gameObject.activeInHierarchy && scale > 0.01f;
        // A shrinking scale is a close under way: the dim fades from its first frame and stops catching taps.
        bool nowOpen = shown && scale >= lastScale - 0.0001f;
        if (nowOpen && !open) { FocusTaken = false; SettledFrames = 0; }
        open = nowOpen;
        if (open && scale >= 0.99f) SettledFrames++;
        lastScale = scale;
        float step = Time.unscaledDeltaTime / FadeSeconds;
        fade = open ? MathF.Min(1f, fade + step) : MathF.Max(0f, fade - step);
        Apply();
    }

    void Apply()
    {
        if (cover is null) return;
        cover.color = cover.color.WithAlpha(dimAlpha * fade);
        cover.raycastTarget = open && catchesTaps;
        // Undo the root's motion scale, so the dim layer never grows or shrinks with the card.
        float rootScale = MathF.Max(transform.localScale.X, 0.01f);
        cover.transform.localScale = fade > 0f || open ? new Vector3(1f / rootScale, 1f / rootScale, 1f) : new Vector3(0f, 0f, 1f);
    }
}
