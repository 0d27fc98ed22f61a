/*
 * Casts each new press into the scene and keeps the point it hits, in canvas units, in temp; a
 * press that hits nothing leaves the earlier value.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>Remembers where the finger last went down, in canvas units, for the touch markers.</summary>
public sealed class MouseController : Component
{
    public static MouseController? Inst;
    public Camera? Cam;
    public Canvas? ca;
    public Vector2 temp;

    public override void Awake() => Inst = this;

    public override void FixedUpdate()
    {
        if (!world.Input.PressedThisFrame || Cam is null || ca is null) return;
        var (origin, dir) = Cam.ScreenPointToRay(world.Input.Position);
        if (!world.Physics.Raycast(origin, dir, out var hit, 1000f)) return;
        var vp = Cam.WorldToViewport(hit.point, out _);
        var size = ((RectTransform)ca.transform).RectSize;
        // Shifts the origin to the canvas centre: vp.X of 0.75 on a width of 800 gives 600 - 400 =
        // 200.
        temp = new Vector2(vp.X * size.X - size.X * 0.5f, vp.Y * size.Y - size.Y * 0.5f);
    }
}
