namespace Zentorra.Engine;

/// <summary>
/// Clips everything under its element to the element's rectangle, for drawing and for the pointer. A rotated
/// element clips to its axis-aligned bounds, as the renderer clips with a scissor box; nested masks intersect.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The clip box in canvas units.</summary>
    public UiRect CanvasRect => UiRect.Of(gameObject.rectTransform);

    /// <summary>
    /// The intersection of every enabled mask above <paramref name="t"/>; false when none clips it. A mask's own
    /// graphic is not clipped by it, so its soft edge stays.
    /// </summary>
    public static bool TryGetClip(Transform t, out UiRect clip)
    {
        clip = default;
        bool any = false;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p is not RectTransform rt) continue;
            var mask = rt.gameObject.GetComponent<RectMask>();
            if (mask is null || !mask.enabled) continue;
            var r = UiRect.Of(rt);
            clip = any ? clip.Intersect(r) : r;
            any = true;
        }
        return any;
    }
}
