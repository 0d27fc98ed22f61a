using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Lobby;

/// <summary>One fixed placement of an interface element: its anchored position and its rectangle's size.</summary>
public readonly record struct ScreenPlacement(Vector3 Position, Vector2 Size)
{
    public ScreenPlacement(float x, float y, float width, float height) : this(new Vector3(x, y, 0f), new Vector2(width, height)) { }

    /// <summary>Places the element and sizes its rectangle; the position it was given is reported back.</summary>
    public Vector3 Apply(GameObject? element, RectTransform? rect)
    {
        if (element is null || rect is null) return Vector3.Zero;
        if (element.transform is RectTransform rt) rt.anchoredPosition = new Vector2(Position.X, Position.Y);
        element.transform.localPosition = element.transform.localPosition with { Z = Position.Z };
        rect.sizeDelta = Size;
        return Position;
    }
}
