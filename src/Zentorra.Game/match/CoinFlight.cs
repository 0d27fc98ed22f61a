using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Match;

/// <summary>One coin of a stake or prize flight: it springs in, flies to its goal and shrinks away.</summary>
public static class CoinFlight
{
    /// <summary>Copies the coin under <paramref name="parent"/> and sends it from one canvas point to another.</summary>
    public static GameObject Launch(World w, RectTransform template, RectTransform parent, Vector2 from, Vector2 to, float shrinkDelay)
    {
        var coin = w.Instantiate(template.gameObject, template.position, template.rotation, parent);
        coin.SetActive(true);
        var rt = coin.rectTransform;
        rt.localScale = Vector3.Zero;
        w.Tweens.Scale(rt, Vector3.One, 0.5f, Ease.ElasticOut);
        var origin = parent.CanvasPosition;
        rt.anchoredPosition = from - origin;
        w.Tweens.MoveAnchored(rt, to - origin, 1f, Ease.ExpoOut);
        w.Tweens.Scale(rt, Vector3.Zero, 0.5f).SetDelay(shrinkDelay);
        return coin;
    }
}
