using Zentorra.Engine;

namespace Zentorra.Game.State;

public static class TransformExtensions
{
    /// <summary>Shows (scale 1) or hides (scale 0) an interface object at once.</summary>
    public static void Show(this GameObject? go, bool visible)
    {
        if (go is null) return;
        // Shown or hidden at once wins over a pop-up motion still under way.
        go.world.Tweens.CancelScale(go);
        go.transform.localScale = visible ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
    }
}
