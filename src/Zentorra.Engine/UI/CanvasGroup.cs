namespace Zentorra.Engine;

/// <summary>Fades a whole branch of the interface, and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool blocksRaycasts = true;
}
