using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// A transform for interface elements: a rectangle placed by anchors inside its parent's rectangle.
/// Canvas units: 360 across, y up, origin at the canvas centre.
/// </summary>
public sealed class RectTransform : Transform
{
    public RectTransform(GameObject owner) : base(owner) { }

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);

    public Vector2 anchoredPosition
    {
        get => new(localPosition.X, localPosition.Y);
        set => localPosition = new Vector3(value.X, value.Y, localPosition.Z);
    }

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Size of this rectangle in canvas units, before scale.</summary>
    public Vector2 RectSize => SizeIn(Parent is RectTransform pr ? pr.RectSize : Vector2.Zero);

    /// <summary>Local rectangle (min corner and size) relative to this element's pivot.</summary>
    public (Vector2 min, Vector2 size) LocalRect => RectOf(RectSize);

    /// <summary>
    /// Maps a point given relative to this element's pivot to canvas coordinates,
    /// through every parent's anchors, position, rotation about z and scale.
    /// </summary>
    public Matrix3x2 CanvasMatrix => Parent is RectTransform pr ? LocalMatrix(pr, pr.RectSize) * pr.CanvasMatrix : LocalMatrix(null, Vector2.Zero);

    // The pieces below take the parent's figures as given, so a walk down the tree (the pointer's hit search) can
    // carry them along instead of climbing to the root again for every element.

    internal Vector2 SizeIn(Vector2 parentSize) =>
        new(parentSize.X * (anchorMax.X - anchorMin.X) + sizeDelta.X, parentSize.Y * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y);

    internal (Vector2 min, Vector2 size) RectOf(Vector2 size) => (new Vector2(-pivot.X * size.X, -pivot.Y * size.Y), size);

    /// <summary>This element's own step of <see cref="CanvasMatrix"/>, under <paramref name="parent"/> of size <paramref name="parentSize"/>.</summary>
    internal Matrix3x2 LocalMatrix(RectTransform? parent, Vector2 parentSize) =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(RotationZRadians)
        * Matrix3x2.CreateTranslation(PivotIn(parent, parentSize));

    float RotationZRadians
    {
        get
        {
            // Interface elements only rotate about z; read it from the quaternion directly.
            var q = localRotation;
            return 2f * MathF.Atan2(q.Z, q.W);
        }
    }

    /// <summary>Where this element's pivot sits, relative to the parent's pivot.</summary>
    Vector2 PivotIn(RectTransform? parent, Vector2 parentSize)
    {
        if (parent is null) return anchoredPosition;
        var (pmin, psize) = parent.RectOf(parentSize);
        var anchorRefMin = pmin + psize * anchorMin;
        var anchorRefMax = pmin + psize * anchorMax;
        // With stretched anchors, the reference point follows the pivot across the anchor box.
        var anchorRef = anchorRefMin + (anchorRefMax - anchorRefMin) * pivot;
        return anchorRef + anchoredPosition;
    }

    /// <summary>Canvas position of this element's pivot.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, CanvasMatrix);

    /// <summary>Canvas position of the centre of the rectangle.</summary>
    public Vector2 CanvasCenter
    {
        get
        {
            var (min, size) = LocalRect;
            return Vector2.Transform(min + size * 0.5f, CanvasMatrix);
        }
    }

    /// <summary>True when the canvas point lies inside the (possibly rotated and scaled) rectangle.</summary>
    public bool Contains(Vector2 canvasPoint) => Contains(canvasPoint, CanvasMatrix, RectSize);

    /// <summary>The same, given this element's canvas matrix and size.</summary>
    internal bool Contains(Vector2 canvasPoint, in Matrix3x2 canvasMatrix, Vector2 size)
    {
        if (!Matrix3x2.Invert(canvasMatrix, out var inv)) return false;
        var p = Vector2.Transform(canvasPoint, inv);
        var (min, s) = RectOf(size);
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + s.X && p.Y <= min.Y + s.Y;
    }

    /// <summary>The axis-aligned canvas bounds of the rectangle, given its canvas matrix and size.</summary>
    internal UiRect BoundsIn(in Matrix3x2 m, Vector2 size)
    {
        var (min, s) = RectOf(size);
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + s, m);
        var c = Vector2.Transform(new Vector2(min.X, min.Y + s.Y), m);
        var d = Vector2.Transform(new Vector2(min.X + s.X, min.Y), m);
        return new UiRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
