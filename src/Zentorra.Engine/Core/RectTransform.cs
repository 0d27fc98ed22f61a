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
    public Vector2 RectSize
    {
        get
        {
            var ps = Parent is RectTransform pr ? pr.RectSize : Vector2.Zero;
            return new Vector2(ps.X * (anchorMax.X - anchorMin.X) + sizeDelta.X, ps.Y * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y);
        }
    }

    /// <summary>Local rectangle (min corner and size) relative to this element's pivot.</summary>
    public (Vector2 min, Vector2 size) LocalRect
    {
        get
        {
            var s = RectSize;
            return (new Vector2(-pivot.X * s.X, -pivot.Y * s.Y), s);
        }
    }

    /// <summary>
    /// Maps a point given relative to this element's pivot to canvas coordinates,
    /// through every parent's anchors, position, rotation about z and scale.
    /// </summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                        * Matrix3x2.CreateRotation(RotationZRadians)
                        * Matrix3x2.CreateTranslation(PivotInParent());
            if (Parent is RectTransform pr) return local * pr.CanvasMatrix;
            return local;
        }
    }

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
    Vector2 PivotInParent()
    {
        if (Parent is not RectTransform pr) return anchoredPosition;
        var (pmin, psize) = pr.LocalRect;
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
    public bool Contains(Vector2 canvasPoint)
    {
        var m = CanvasMatrix;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var p = Vector2.Transform(canvasPoint, inv);
        var (min, size) = LocalRect;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }
}
