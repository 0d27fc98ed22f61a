using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A full-screen dim layer that is there, whole, whenever its pop-up is open at all: the pop-up grows from the
/// middle, its backdrop never does, so no edge of the screen is left undimmed while it opens.
/// </summary>
public sealed class BackdropFollower : Component
{
    public Transform? popup;

    public override void LateUpdate()
    {
        if (popup is null) return;
        bool open = popup.localScale.X > 0.01f && popup.gameObject.activeInHierarchy;
        transform.localScale = open ? Vector3.One : Vector3.Zero;
    }
}
