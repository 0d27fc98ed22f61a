using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// A scrolling view: dragging anywhere on it (buttons inside included, once the finger passes the drag
/// threshold) moves <see cref="content"/> inside the viewport, which keeps gliding after release and springs
/// back when pulled past its ends. Content positions are <see cref="content"/>'s anchored positions.
/// Put a <see cref="RectMask"/> on the viewport to clip the content to it.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float Epsilon = 0.001f;
    /// <summary>Below this speed (content units a second) the glide stops.</summary>
    const float RestSpeed = 1f;

    public RectTransform? content;
    /// <summary>The visible window onto the content; null uses this element's own rectangle.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;
    /// <summary>About how many seconds the content takes to spring back into its bounds.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Called with <see cref="normalizedPosition"/> at the end of every frame in which the content moved.</summary>
    public readonly List<Action<Vector2>> onValueChanged = new();

    bool dragging;
    Vector2 pointerStart, contentStart, previous, reported;
    bool reportedOnce;
    bool animating;
    Vector2 animFrom, animTo;
    float animTime, animDuration;

    /// <summary>Glide speed in content units a second.</summary>
    public Vector2 velocity { get; set; }
    public bool IsDragging => dragging;
    public bool IsAnimating => animating;

    RectTransform View => viewport ?? gameObject.rectTransform;

    /// <summary>
    /// Where the view sits over the content, 0..1 on each axis: (0, 0) shows the bottom-left end, (1, 1) the
    /// top-right. On an axis where the content fits in the view it reads 0 and setting it does nothing.
    /// </summary>
    public Vector2 normalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// Moves the content to <paramref name="contentPosition"/> (kept inside its bounds unless unrestricted, and
    /// only on the axes that scroll) over <paramref name="seconds"/> of real time, easing out; 0 jumps there.
    /// A drag takes over from it.
    /// </summary>
    public void ScrollTo(Vector2 contentPosition, float seconds)
    {
        if (content is null) return;
        var from = content.anchoredPosition;
        var to = new Vector2(horizontal ? contentPosition.X : from.X, vertical ? contentPosition.Y : from.Y);
        if (movementType != ScrollMovement.Unrestricted) to += Offset(to - from);
        velocity = Vector2.Zero;
        if (seconds <= 0f || float.IsNaN(seconds))
        {
            animating = false;
            content.anchoredPosition = to;
            return;
        }
        animating = true;
        animFrom = from;
        animTo = to;
        animTime = 0f;
        animDuration = seconds;
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
        animating = false;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null) return;
        StopMovement();
        dragging = true;
        pointerStart = e.canvasPosition;
        contentStart = previous = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content is null) return;
        var current = content.anchoredPosition;
        var pos = contentStart + (e.canvasPosition - pointerStart) / ParentScale();
        if (!horizontal) pos.X = current.X;
        if (!vertical) pos.Y = current.Y;
        if (movementType != ScrollMovement.Unrestricted)
        {
            var offset = Offset(pos - current);
            pos += offset;
            if (movementType == ScrollMovement.Elastic)
            {
                var view = ViewSize();
                pos.X -= Rubber(offset.X, view.X);
                pos.Y -= Rubber(offset.Y, view.Y);
            }
        }
        content.anchoredPosition = pos;
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    public override void LateUpdate()
    {
        if (content is null) return;
        // Interface motion runs on real time, so lists still scroll while the game is paused.
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        var pos = content.anchoredPosition;
        if (animating) pos = Animate(dt);
        else if (!dragging) pos = Glide(pos, dt);
        else if (inertia)
        {
            // The speed the finger gives, smoothed over a few frames, is what the glide starts with.
            var v = (pos - previous) / dt;
            velocity = Vector2.Lerp(velocity, v, MathF.Min(1f, dt * 10f));
        }
        content.anchoredPosition = pos;
        previous = pos;
        if (!reportedOnce || pos != reported)
        {
            bool first = !reportedOnce;
            reportedOnce = true;
            reported = pos;
            if (!first) Report();
        }
    }

    Vector2 Animate(float dt)
    {
        animTime += dt;
        float t = Mathf.Clamp01(animTime / animDuration);
        if (t >= 1f) animating = false;
        return Vector2.Lerp(animFrom, animTo, Ease.Evaluate(4, t));
    }

    Vector2 Glide(Vector2 pos, float dt)
    {
        var offset = movementType == ScrollMovement.Unrestricted ? Vector2.Zero : Offset(Vector2.Zero);
        var v = velocity;
        if (!horizontal) v.X = 0f;
        if (!vertical) v.Y = 0f;
        if (offset == Vector2.Zero && v == Vector2.Zero)
        {
            velocity = v;
            return pos;
        }
        for (int axis = 0; axis < 2; axis++)
        {
            float p = axis == 0 ? pos.X : pos.Y;
            float o = axis == 0 ? offset.X : offset.Y;
            float s = axis == 0 ? v.X : v.Y;
            if (movementType == ScrollMovement.Elastic && o != 0f)
            {
                p = Spring(p, p + o, ref s, elasticity, dt);
                if (MathF.Abs(s) < RestSpeed) s = 0f;
            }
            else if (inertia)
            {
                s *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(s) < RestSpeed) s = 0f;
                p += s * dt;
            }
            else s = 0f;
            if (axis == 0) { pos.X = p; v.X = s; }
            else { pos.Y = p; v.Y = s; }
        }
        velocity = v;
        if (movementType == ScrollMovement.Clamped) pos += Offset(pos - content!.anchoredPosition);
        return pos;
    }

    void Report()
    {
        // Most scroll views have no listener: then nothing is made for a call each frame the content moves.
        if (onValueChanged.Count > 0) Notify(normalizedPosition);
    }

    void Notify(Vector2 n)
    {
        foreach (var a in onValueChanged.ToArray())
            world.SafeCall(this, nameof(onValueChanged), () => a(n));
    }

    /// <summary>Canvas units per unit of the content's parent, per axis.</summary>
    Vector2 ParentScale()
    {
        if (content?.Parent is not RectTransform parent) return Vector2.One;
        var m = parent.CanvasMatrix;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return new Vector2(sx > 1e-6f ? sx : 1f, sy > 1e-6f ? sy : 1f);
    }

    Vector2 ViewSize() => UiRect.Of(View).Size / ParentScale();

    /// <summary>
    /// The content's canvas bounds, grown to the view's size about the content's pivot where it is smaller,
    /// so short content rests at its pivot's side (a list pivoted at its top stays at the top).
    /// </summary>
    UiRect ContentBounds(UiRect view)
    {
        var b = UiRect.Of(content!);
        var min = b.Min;
        var max = b.Max;
        var excess = view.Size - b.Size;
        if (excess.X > 0f)
        {
            min.X -= excess.X * content!.pivot.X;
            max.X += excess.X * (1f - content.pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * content!.pivot.Y;
            max.Y += excess.Y * (1f - content.pivot.Y);
        }
        return new UiRect(min, max);
    }

    /// <summary>How far (content units) the content, moved by <paramref name="delta"/>, must move back to fill the view.</summary>
    Vector2 Offset(Vector2 delta)
    {
        var scale = ParentScale();
        var view = UiRect.Of(View);
        var b = ContentBounds(view);
        var d = delta * scale;
        var min = b.Min + d;
        var max = b.Max + d;
        var offset = Vector2.Zero;
        if (horizontal) offset.X = AxisOffset(view.Min.X - min.X, view.Max.X - max.X);
        if (vertical) offset.Y = AxisOffset(view.Min.Y - min.Y, view.Max.Y - max.Y);
        return offset / scale;
    }

    static float AxisOffset(float toMin, float toMax)
    {
        // A gap at the low side shows as the content's low edge inside the view, and likewise at the high side.
        if (toMin < -Epsilon) return toMin;
        if (toMax > Epsilon) return toMax;
        return 0f;
    }

    float Normalized(int axis)
    {
        if (content is null) return 0f;
        var view = UiRect.Of(View);
        var b = ContentBounds(view);
        float room = axis == 0 ? b.Size.X - view.Size.X : b.Size.Y - view.Size.Y;
        if (room <= Epsilon) return 0f;
        float shown = axis == 0 ? view.Min.X - b.Min.X : view.Min.Y - b.Min.Y;
        return shown / room;
    }

    void SetNormalized(int axis, float value)
    {
        if (content is null || float.IsNaN(value)) return;
        var view = UiRect.Of(View);
        var b = ContentBounds(view);
        float room = axis == 0 ? b.Size.X - view.Size.X : b.Size.Y - view.Size.Y;
        if (room <= Epsilon) return;
        float shown = axis == 0 ? view.Min.X - b.Min.X : view.Min.Y - b.Min.Y;
        float move = (shown - value * room) / (axis == 0 ? ParentScale().X : ParentScale().Y);
        var pos = content.anchoredPosition;
        var v = velocity;
        if (axis == 0) { pos.X += move; v.X = 0f; }
        else { pos.Y += move; v.Y = 0f; }
        content.anchoredPosition = pos;
        velocity = v;
        animating = false;
    }

    /// <summary>How far a pull of <paramref name="overStretch"/> past the end shows: less and less the further it goes.</summary>
    static float Rubber(float overStretch, float viewSize)
    {
        if (overStretch == 0f || viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>A critically damped spring towards <paramref name="target"/> that never overshoots it.</summary>
    static float Spring(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }
        return result;
    }
}
