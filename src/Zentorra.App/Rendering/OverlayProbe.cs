using System.Numerics;
using Zentorra.Engine;
using Image = Zentorra.Engine.Image;

namespace Zentorra.App.Rendering;

/// <summary>
/// How opaque the most opaque flat interface panel covering the whole screen is: the end-of-level panel dims the
/// stadium behind it (the stadium then holds still, so its last frame can be shown again instead of drawing the
/// 3D view anew) and the career end hides it entirely.
/// </summary>
internal sealed class OverlayProbe
{
    /// <summary>From this opacity on, the stadium behind is dimmed enough that its last frame stands in for it.</summary>
    public const float Dimming = 0.7f;
    /// <summary>From this opacity on, nothing of the 3D view shows.</summary>
    public const float Hiding = 0.999f;

    readonly Action<Graphic> visit;
    float halfW, halfH;
    float covered;

    public OverlayProbe() => visit = Visit;

    /// <summary>0 when no flat panel at least <see cref="Dimming"/> opaque covers the screen.</summary>
    public float Cover(World world)
    {
        if (Visibility.DrawHidden) return 0f;
        halfW = world.Screen.CanvasWidth * 0.5f;
        halfH = world.Screen.CanvasHeight * 0.5f;
        covered = 0f;
        world.UI.VisitGraphics(visit);
        return covered;
    }

    void Visit(Graphic g)
    {
        if (covered >= Hiding || g is not Image image || image.sprite != null || image.cornerRadius > 0f) return;
        if (image.fill != Image.FillKind.Simple && image.fillAmount < 1f) return;
        if (image.transform is not RectTransform rt) return;
        float alpha = image.EffectiveColor.a;
        if (alpha < Dimming || alpha <= covered) return;
        if (g.gameObject.GetComponentInParent<RectMask>() != null) return;
        var m = rt.CanvasMatrix;
        // Turned or skewed panels are not worth the check.
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return;
        var (min, size) = rt.LocalRect;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        if (MathF.Min(a.X, b.X) <= -halfW && MathF.Max(a.X, b.X) >= halfW && MathF.Min(a.Y, b.Y) <= -halfH && MathF.Max(a.Y, b.Y) >= halfH)
            covered = alpha;
    }
}
