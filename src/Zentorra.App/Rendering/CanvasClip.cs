using Raylib_cs;
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// The scissor box for interface graphics under a <see cref="RectMask"/>: the masks' clip box in canvas units
/// mapped onto the framebuffer, inside the emulated screen's view. The batch is flushed only when the box changes.
/// </summary>
internal sealed class CanvasClip
{
    ScreenRect view;
    float pixelsPerUnit, halfWidth, halfHeight;
    bool clipped;
    UiRect current;

    /// <param name="glView">The emulated screen in GL pixels (origin bottom-left).</param>
    public void Begin(ScreenRect glView, float pixelsPerUnit, float canvasHalfWidth, float canvasHalfHeight)
    {
        view = glView;
        this.pixelsPerUnit = pixelsPerUnit;
        halfWidth = canvasHalfWidth;
        halfHeight = canvasHalfHeight;
        clipped = false;
    }

    /// <summary>Clips what follows to the masks above <paramref name="g"/>, or to the whole view when there are none.</summary>
    public void For(Graphic g)
    {
        bool want = RectMask.TryGetClip(g.transform, out var clip);
        if (want == clipped && (!want || clip == current)) return;
        DrawMeter.Flush();
        clipped = want;
        current = clip;
        if (!want)
        {
            Rlgl.Scissor(view.X, view.Y, view.Width, view.Height);
            return;
        }
        // Whole pixels that the box touches, kept inside the view.
        int x0 = Math.Max(view.X, (int)MathF.Floor(view.X + (clip.Min.X + halfWidth) * pixelsPerUnit));
        int y0 = Math.Max(view.Y, (int)MathF.Floor(view.Y + (clip.Min.Y + halfHeight) * pixelsPerUnit));
        int x1 = Math.Min(view.X + view.Width, (int)MathF.Ceiling(view.X + (clip.Max.X + halfWidth) * pixelsPerUnit));
        int y1 = Math.Min(view.Y + view.Height, (int)MathF.Ceiling(view.Y + (clip.Max.Y + halfHeight) * pixelsPerUnit));
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Back to the whole view, for what is drawn outside the masks' graphics (particles, the next pass).</summary>
    public void End()
    {
        if (!clipped) return;
        DrawMeter.Flush();
        clipped = false;
        Rlgl.Scissor(view.X, view.Y, view.Width, view.Height);
    }
}
