using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>The product of the <see cref="CanvasGroup"/> alphas above a transform, for colours other than a graphic's own.</summary>
internal static class CanvasAlpha
{
    public static float Of(Transform transform)
    {
        float a = 1f;
        for (var t = transform; t != null; t = t.Parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null) a *= g.alpha;
        }
        return a;
    }
}
