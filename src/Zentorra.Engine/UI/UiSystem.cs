using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// The interface event system: finds the top-most pointer target on the canvases and delivers
/// pointer down, up, click, begin drag, drag (with pixel delta) and end drag, in that protocol's order.
/// </summary>
public sealed class UiSystem
{
    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> hitScratch = new();
    readonly PointerEventData data = new();
    readonly List<PointerInput.Action> frameActions = new();
    bool pressed;

    /// <summary>Pixels the finger must travel before a press becomes a drag.</summary>
    public float dragThreshold = 10f;

    /// <summary>How wide the renderer's font draws text; the window host puts the real font's here.</summary>
    public ITextMeasure TextMeasure { get; set; } = new FixedWidthTextMeasure();

    internal UiSystem(World world) => this.world = world;

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        canvases.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>Takes this frame's pointer actions off the queue (before the physics steps, as a press is visible to them).</summary>
    internal void Collect()
    {
        frameActions.Clear();
        world.Input.PressedThisFrame = false;
        while (world.Input.TryNext(out var a))
        {
            frameActions.Add(a);
            if (a.kind == PointerInput.Kind.Down) world.Input.PressedThisFrame = true;
        }
    }

    /// <summary>Delivers the collected actions.</summary>
    internal void Dispatch()
    {
        for (int i = 0; i < frameActions.Count; i++)
        {
            var a = frameActions[i];
            switch (a.kind)
            {
                case PointerInput.Kind.Down: Down(a.position); break;
                case PointerInput.Kind.Move: Move(a.position); break;
                case PointerInput.Kind.Up: Up(a.position); break;
                case PointerInput.Kind.Cancel: Cancel(); break;
            }
        }
    }

    void Down(Vector2 pos)
    {
        if (pressed) Up(data.position);
        pressed = true;
        data.position = pos;
        data.pressPosition = pos;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.eligibleForClick = true;
        data.canvasPosition = Canvas.ScreenToCanvas(world.Screen, pos);
        var hit = TopmostAt(data.canvasPosition);
        data.pointerPress = null;
        data.pointerDrag = null;
        if (hit is null) return;
        var downGo = Handler<IPointerDownHandler>(hit);
        var clickGo = Handler<IPointerClickHandler>(hit);
        data.pointerPress = downGo ?? clickGo;
        data.pointerDrag = Handler<IDragHandler>(hit) ?? Handler<IBeginDragHandler>(hit);
        if (downGo != null) Send<IPointerDownHandler>(downGo, static (h, e) => h.OnPointerDown(e));
    }

    void Move(Vector2 pos)
    {
        if (!pressed) { data.position = pos; return; }
        data.delta = pos - data.position;
        data.position = pos;
        data.canvasPosition = Canvas.ScreenToCanvas(world.Screen, pos);
        if (data.pointerDrag is null) return;
        if (!data.dragging)
        {
            if (Vector2.Distance(pos, data.pressPosition) < dragThreshold) return;
            data.dragging = true;
            data.eligibleForClick = false;
            // A press on a child without drag handling (a button in a scrolling list) hands the finger to
            // the parent that drags: the child is released now, so it neither stays pressed nor clicks.
            var press = data.pointerPress;
            if (press != null && press != data.pointerDrag)
            {
                data.pointerPress = null;
                Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            }
            Send<IBeginDragHandler>(data.pointerDrag, static (h, e) => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(data.pointerDrag, static (h, e) => h.OnDrag(e));
    }

    void Up(Vector2 pos)
    {
        if (!pressed) return;
        pressed = false;
        data.delta = pos - data.position;
        data.position = pos;
        data.canvasPosition = Canvas.ScreenToCanvas(world.Screen, pos);
        var press = data.pointerPress;
        if (press != null)
        {
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            if (data.eligibleForClick)
            {
                var under = TopmostAt(data.canvasPosition);
                var clickGo = under is null ? null : Handler<IPointerClickHandler>(under);
                if (clickGo != null && clickGo == Handler<IPointerClickHandler>(press))
                    Send<IPointerClickHandler>(clickGo, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (data.dragging && data.pointerDrag != null)
            Send<IEndDragHandler>(data.pointerDrag, static (h, e) => h.OnEndDrag(e));
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
    }

    void Cancel()
    {
        if (!pressed) return;
        pressed = false;
        data.eligibleForClick = false;
        if (data.pointerPress is { } press) Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        if (data.pointerDrag is { } drag) Send<IPointerCancelHandler>(drag, static (h, e) => h.OnPointerCancel(e));
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
    }

    static GameObject? Handler<T>(GameObject from) where T : class
    {
        for (var t = from.transform; t != null; t = t.Parent)
            foreach (var c in t.gameObject.Components)
                if (c is T && c.isActiveAndEnabled) return t.gameObject;
        return null;
    }

    void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        if (!go.IsAlive) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T h && comps[i].isActiveAndEnabled)
            {
                try { call(h, data); }
                catch (Exception ex) { world.ReportException(comps[i], typeof(T).Name, ex); }
            }
        }
    }

    /// <summary>The top-most pointer target at a canvas point, or null.</summary>
    public GameObject? TopmostAt(Vector2 canvasPoint)
    {
        // Canvases later in the list draw over earlier ones: the first hit from the back is the top-most.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled) continue;
            var t = c.transform;
            var above = t.Parent as RectTransform;
            var found = above is null
                ? Topmost(t, canvasPoint, true, null, Matrix3x2.Identity, Vector2.Zero)
                : Topmost(t, canvasPoint, true, above, above.CanvasMatrix, above.RectSize);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Last element in drawing order (children after their parent) that contains the point: the walk goes from the
    /// back, so it stops at the first hit. The parent's canvas matrix and size come down with it, so each element
    /// costs its own step only.
    /// </summary>
    static GameObject? Topmost(Transform t, Vector2 p, bool blocks, RectTransform? parent, in Matrix3x2 parentMatrix, Vector2 parentSize)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag || !go.IsAlive) return null;
        if (t.localScale.X == 0f || t.localScale.Y == 0f) return null;
        RectMask? mask = null;
        CanvasGroup? group = null;
        Graphic? g = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (mask is null && c is RectMask m) mask = m;
            if (group is null && c is CanvasGroup cg) group = cg;
            if (g is null && c is Graphic gr) g = gr;
        }
        var rt = t as RectTransform;
        Matrix3x2 matrix = default;
        Vector2 size = default;
        if (rt != null)
        {
            size = rt.SizeIn(parent is null ? Vector2.Zero : parentSize);
            matrix = parent is null ? rt.LocalMatrix(null, Vector2.Zero) : rt.LocalMatrix(parent, parentSize) * parentMatrix;
        }
        // Nothing under a mask is hit outside its box.
        if (mask != null && mask.enabled && rt != null && !rt.BoundsIn(matrix, size).Contains(p)) return null;
        if (group != null && !group.blocksRaycasts) blocks = false;
        var children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var f = Topmost(children[i], p, blocks, rt, matrix, size);
            if (f != null) return f;
        }
        if (blocks && rt != null && g != null && g.raycastTarget && g.isActiveAndEnabled && rt.Contains(p, matrix, size)) return go;
        return null;
    }

    /// <summary>Visits every graphic in drawing order, for the renderer.</summary>
    public void VisitGraphics(Action<Graphic> visit)
    {
        foreach (var c in canvases)
            if (c.isActiveAndEnabled) Visit(c.transform, visit);
    }

    static void Visit(Transform t, Action<Graphic> visit)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag || !go.IsAlive) return;
        if (t.localScale.X == 0f || t.localScale.Y == 0f) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.enabled) visit(g);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], visit);
    }
}
