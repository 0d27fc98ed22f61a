using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A finger worked by keys or a stick: the fire control presses it on the range, held directions drag it, and
/// the release lets go. The bow sees an ordinary press, drag and release, so a key aims exactly as a drag does.
/// </summary>
public sealed class AimFinger(World w)
{
    /// <summary>Drag step of a held direction key when it goes down, and after <see cref="RampSeconds"/> of holding, in device pixels per frame.</summary>
    public const float KeyStartStep = 2f, KeyTopStep = 18f, RampSeconds = 0.8f;
    /// <summary>Drag step of the stick pushed all the way, in device pixels per frame.</summary>
    public const float StickTopStep = 20f;
    /// <summary>Tilt below which the stick counts as centred.</summary>
    public const float StickDeadZone = 0.2f;

    Vector2 finger;
    bool pressSent, nudged, nudgeBack, releaseWanted, moving;
    float heldFor;
    string? scene;

    public bool IsDown { get; private set; }

    static Vector2 StartPoint(World w) => new(0f, -w.Screen.CanvasHeight * 0.18f);

    /// <summary>True in a level whose range is uncovered, with no finger already on it.</summary>
    public bool CanStart()
    {
        if (IsDown || w.Input.IsDown || w.Scenes.IsLoadPending || w.Scenes.ActiveName != SceneNames.StartLevelOffline) return false;
        if (GameController.Inst is not { } gc || !gc.gameObject.IsAlive) return false;
        return w.UI.TopmostAt(StartPoint(w))?.name == "TouchArea";
    }

    public void Press()
    {
        finger = Canvas.CanvasToScreen(w.Screen, StartPoint(w));
        w.Input.Press(finger);
        IsDown = true;
        nudged = nudgeBack = releaseWanted = moving = false;
        pressSent = true;
        heldFor = 0f;
        scene = w.Scenes.ActiveName;
    }

    /// <summary>The fire control went up: shoot once the drag is under way; a cancelled release shoots nothing.</summary>
    public void Release(bool cancelled)
    {
        if (!IsDown) return;
        if (cancelled) Cancel();
        else releaseWanted = true;
    }

    /// <summary>Takes the finger away without a shot.</summary>
    public void Cancel()
    {
        if (!IsDown) return;
        IsDown = false;
        w.Input.Cancel();
    }

    /// <summary>Moves the finger for this frame by the held direction (x right, y up; keys give whole steps, the stick its tilt).</summary>
    public void Frame(Vector2 keys, Vector2 stick, float dt)
    {
        if (!IsDown) return;
        var gc = GameController.Inst;
        if (gc is null || !gc.gameObject.IsAlive || w.Scenes.ActiveName != scene || w.Scenes.IsLoadPending)
        {
            Cancel();
            return;
        }
        if (pressSent)
        {
            // The press reaches the bow in this frame; what to do next depends on how it took it.
            pressSent = false;
            return;
        }
        if (!nudged)
        {
            // A drag begins only past the threshold: go out and back once the shot gate lets the bow be drawn,
            // so holding still and letting go shoots as a held-and-released finger would.
            if (gc.state == GameController.ControlState.Focus && GateOpen(gc))
            {
                float step = w.UI.dragThreshold + 2f;
                Drag(new Vector2(0f, step));
                nudged = nudgeBack = true;
            }
            else if (releaseWanted) LetGo();
            return;
        }
        if (nudgeBack)
        {
            Drag(new Vector2(0f, -(w.UI.dragThreshold + 2f)));
            nudgeBack = false;
            return;
        }
        if (releaseWanted)
        {
            LetGo();
            return;
        }
        var delta = Step(keys, stick, dt);
        if (delta != Vector2.Zero || moving)
        {
            // A still finger after a move stops the bow, as lifting the drag does.
            Drag(delta);
            moving = delta != Vector2.Zero;
        }
    }

    /// <summary>
    /// The drag step: a held key gathers speed the way a finger does when it drags further, from a fine step
    /// to a quick one; the stick's tilt is the drag speed at once.
    /// </summary>
    /// <summary>The player's aim speed for held keys and for the stick, 1 as tuned.</summary>
    public float KeySpeed { get; set; } = 1f;
    public float StickSpeed { get; set; } = 1f;

    Vector2 Step(Vector2 keys, Vector2 stick, float dt)
    {
        if (keys != Vector2.Zero)
        {
            heldFor += dt;
            float t = Math.Clamp(heldFor / RampSeconds, 0f, 1f);
            float speed = KeyStartStep + (KeyTopStep - KeyStartStep) * t * t;
            return new Vector2(MathF.Sign(keys.X), MathF.Sign(keys.Y)) * (speed * KeySpeed);
        }
        heldFor = 0f;
        float tilt = stick.Length();
        if (tilt < StickDeadZone) return Vector2.Zero;
        // Rescale past the dead zone and square it, so a small tilt aims finely.
        float k = (tilt - StickDeadZone) / (1f - StickDeadZone);
        return stick / tilt * (k * k * StickTopStep * StickSpeed);
    }

    void Drag(Vector2 delta)
    {
        finger += delta;
        w.Input.MoveTo(finger);
    }

    void LetGo()
    {
        IsDown = false;
        w.Input.Release(finger);
    }

    static bool GateOpen(GameController gc)
        => gc.turn == 1 && ((GS.Inst?.StopShoot ?? false) || (Level.Inst?.openmultiplay ?? false));
}
