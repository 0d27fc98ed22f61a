using System.Numerics;

namespace Zentorra.Engine;

/// <summary>An axis-aligned rectangle in canvas units (y up).</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= Max.X && p.Y <= Max.Y;

    /// <summary>The overlap of the two; empty (max below min) when they do not meet.</summary>
    public UiRect Intersect(UiRect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The axis-aligned canvas bounds of an element's rectangle, through its rotation and scale.</summary>
    public static UiRect Of(RectTransform rt) => rt.BoundsIn(rt.CanvasMatrix, rt.RectSize);
}
