using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>A volume bar a finger can press or drag along: the value follows the finger, in steps of 5.</summary>
public sealed class SliderBar : Component, IPointerDownHandler, IDragHandler
{
    public Action<int>? onValue;

    public void OnPointerDown(PointerEventData e) => Follow(e);
    public void OnDrag(PointerEventData e) => Follow(e);

    void Follow(PointerEventData e)
    {
        if (transform is not RectTransform rt) return;
        var r = UiRect.Of(rt);
        float share = Math.Clamp((e.canvasPosition.X - r.Min.X) / Math.Max(1f, r.Size.X), 0f, 1f);
        onValue?.Invoke((int)MathF.Round(share * 20f) * 5);
    }
}
