namespace Zentorra.Engine;

/// <summary>Something drawn on a canvas; when <see cref="raycastTarget"/> is set it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    /// <summary>The effective colour with the alpha of every <see cref="CanvasGroup"/> above it.</summary>
    public Color EffectiveColor
    {
        get
        {
            float a = color.a;
            for (var t = transform; t != null; t = t.Parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g != null) a *= g.alpha;
            }
            return color with { a = a };
        }
    }
}
