using System.Numerics;

namespace Zentorra.Engine;

/// <summary>A clickable element: runs <see cref="onClick"/> when pressed and released on it, with a small press dip.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<Action> onClick = new();
    public bool interactable = true;
    /// <summary>A way out of its dialog (close, stay, continue): the back key presses it while its dialog has the keys.</summary>
    public bool cancels;
    /// <summary>False for buttons the keys must not land on by themselves (the pause and exit buttons of the play screen, reached by the back key).</summary>
    public bool focusable = true;
    /// <summary>Scale of the pressed button relative to its rest scale.</summary>
    public float pressScale = 0.93f;
    bool pressed;
    Vector3 restScale;

    public bool IsPressed => pressed;

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable) return;
        pressed = true;
        restScale = transform.localScale;
        transform.localScale = restScale * pressScale;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!pressed) return;
        pressed = false;
        // Only undo our own dip; a pop-up motion may have changed the scale meanwhile.
        if (transform.localScale == restScale * pressScale) transform.localScale = restScale;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!interactable) return;
        Click();
    }

    /// <summary>Runs the handlers as a tap would.</summary>
    public void Click()
    {
        foreach (var a in onClick.ToArray())
            world.SafeCall(this, "onClick", a);
    }

    protected internal override void OnCloned() { }
}
