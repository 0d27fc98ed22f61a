using System.Numerics;
using Zentorra.Engine;
using Image = Zentorra.Engine.Image;

namespace Zentorra.App.Rendering;

/// <summary>
/// Whether a flat interface panel covers the whole screen at least <see cref="Opacity"/> opaque: the end-of-level
/// and career panels dim the stadium behind them like that, and the stadium then holds still, so its last frame
/// can be shown again instead of drawing the 3D view anew.
/// </summary>
internal sealed class OverlayProbe
{
    public const float Opacity = 0.7f;

    readonly Action<Graphic> visit;
    float halfW, halfH;
    bool covered;

    public OverlayProbe() => visit = Visit;

    public bool Covers(World world)
    {
        if (Visibility.DrawHidden) return false;
        halfW = world.Screen.CanvasWidth * 0.5f;
        halfH = world.Screen.CanvasHeight * 0.5f;
        covered = false;
        world.UI.VisitGraphics(visit);
        return covered;
    }

    void Visit(Graphic g)
    {
        if (covered || g is not Image image || image.sprite != null || image.cornerRadius > 0f) return;
        if (image.fill != Image.FillKind.Simple && image.fillAmount < 1f) return;
        if (image.transform is not RectTransform rt) return;
        if (image.EffectiveColor.a < Opacity) return;
        if (g.gameObject.GetComponentInParent<RectMask>() != null) return;
        var m = rt.CanvasMatrix;
        // Turned or skewed panels are not worth the check.
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return;
        var (min, size) = rt.LocalRect;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        covered = MathF.Min(a.X, b.X) <= -halfW && MathF.Max(a.X, b.X) >= halfW
            && MathF.Min(a.Y, b.Y) <= -halfH && MathF.Max(a.Y, b.Y) >= halfH;
    }
}
