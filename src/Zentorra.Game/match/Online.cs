using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>A button that needs a connection: without one when its scene starts, it folds away.</summary>
public sealed class Online : Component
{
    public static Online? Inst;

    public Button? b1;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        if (NetworkCheck.IsInternetConnection(world) || b1?.transform is not RectTransform rt) return;
        // Collapsed to nothing at its parent's corner; its label and icon keep their own sizes, so they fold with it.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = Vector2.Zero;
        rt.localScale = Vector3.Zero;
    }
}
