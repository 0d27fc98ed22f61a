using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Plays the game from the keyboard or a gamepad through the finger: in a level the fire control raises the
/// bow and held directions drag the sight; elsewhere the directions move a focus over the buttons a finger
/// could tap, confirm taps the focused one and back closes the dialog on top (or is the back key). M mutes.
/// Runs before each frame, like the autoplayer, so everything it does reaches the game as pointer input.
/// </summary>
public sealed class ControlDriver
{
    /// <summary>Stick tilt that counts as a step of the button focus.</summary>
    const float StickStep = 0.6f;

    readonly World w;
    readonly FocusPause focusPause;
    ControlOverlay? overlay;
    bool stickStepped, ringShown;

    public ControlDriver(World world, DesktopSettings settings)
    {
        w = world;
        Keys = settings;
        Aim = new AimFinger(world);
        Buttons = new ButtonFocus(world);
        focusPause = new FocusPause(world);
    }

    public AimFinger Aim { get; }
    /// <summary>The player's keys and aim speeds.</summary>
    DesktopSettings Keys { get; }
    public ButtonFocus Buttons { get; }
    public ControlOverlay Overlay => overlay is { } o && o.gameObject.IsAlive ? o : overlay = ControlOverlay.Create(w);

    /// <summary>Shows a short line at the bottom of the screen.</summary>
    public void Notice(string text) => Overlay.Notice(text);

    public void BeforeFrame(float dt)
    {
        Buttons.Frame();
        focusPause.Check(Aim);
        bool keysInUse = w.Controls.LastDevice != InputDevice.Pointer;
        if (keysInUse || w.Controls.Pending > 0) Buttons.Refresh();
        while (w.Controls.TryNext(out var e)) Handle(e);
        Aim.KeySpeed = Keys.KeyAimSpeed / 100f;
        Aim.StickSpeed = Keys.StickAimSpeed / 100f;
        Aim.Frame(HeldDirection(), w.Controls.Stick, dt);
        StickNavigation();
        bool ring = w.Controls.LastDevice != InputDevice.Pointer && !Aim.IsDown && !OnRange();
        if (ring || overlay != null) Overlay.Ring(ring ? Buttons.Focused : null);
        ringShown = ring && Buttons.Focused != null;
    }

    void Handle(ControlEvent e)
    {
        switch (e.control)
        {
            case Control.Fire:
                if (e.down) { if (Aim.CanStart()) Aim.Press(); }
                else Aim.Release(e.cancelled);
                break;
            // Only a ring the player can see is pressed: after the mouse, the first press just shows it.
            case Control.Confirm:
                if (e.down && ringShown && !Aim.IsDown && !OnRange() && Buttons.Focused is { } b) Buttons.Tap(b);
                break;
            case Control.Back:
                if (!e.down) break;
                if (Aim.IsDown) Aim.Cancel();
                else if (Buttons.TopDialog is { } dialog && (dialog.wayOut != null || dialog.mandatory))
                {
                    // A dialog answers the back key itself; one without a way out of its own asks whether to quit.
                    if (dialog.wayOut is null) w.Input.BackPressed = true;
                    else if (Buttons.CanTap(dialog.wayOut)) Buttons.Tap(dialog.wayOut);
                }
                else if (Buttons.CancelButton() is { } way) Buttons.Tap(way);
                else w.Input.BackPressed = true;
                break;
            case Control.Mute:
                if (e.down) Notice(SoundSwitches.Toggle(w) ? "Sound on" : $"Sound off ({KeyBindings.Shown(Keys.Keys[KeyAction.Mute])} to turn it on)");
                break;
            case Control.Pause:
                if (!e.down || SettingsScreen.IsOpen) break;
                if (Aim.IsDown) Aim.Cancel();
                if (w.Scenes.ActiveName == SceneNames.StartLevelOffline) PlayTimPop.Inst?.BackPause();
                break;
            case Control.Help:
                if (e.down) SettingsScreen.Inst?.ToggleKeyCard();
                break;
            // The first step after the mouse only shows where the focus is.
            case Control.Next or Control.Previous:
                if (e.down && ringShown && !OnRange()) Buttons.Step(e.control == Control.Next ? 1 : -1);
                break;
            default:
                if (e.down && ringShown && !Aim.IsDown && !OnRange()) Buttons.Move(Direction(e.control));
                break;
        }
    }

    /// <summary>True while a level's range is uncovered: the directions aim there, and no button has the focus.</summary>
    bool OnRange()
        => w.Scenes.ActiveName == SceneNames.StartLevelOffline && w.UI.TopmostAt(new Vector2(0f, -w.Screen.CanvasHeight * 0.18f))?.name == "TouchArea";

    Vector2 HeldDirection()
    {
        var c = w.Controls;
        float x = (c.IsHeld(Control.Right) ? 1f : 0f) - (c.IsHeld(Control.Left) ? 1f : 0f);
        float y = (c.IsHeld(Control.Up) ? 1f : 0f) - (c.IsHeld(Control.Down) ? 1f : 0f);
        return new Vector2(x, y);
    }

    static Vector2 Direction(Control c) => c switch
    {
        Control.Up => Vector2.UnitY,
        Control.Down => -Vector2.UnitY,
        Control.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>Outside the range the stick steps the button focus, once per tilt.</summary>
    void StickNavigation()
    {
        var s = w.Controls.Stick;
        if (s.Length() < StickStep * 0.5f) { stickStepped = false; return; }
        if (stickStepped || !ringShown || Aim.IsDown || OnRange() || s.Length() < StickStep) return;
        stickStepped = true;
        Buttons.Move(MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0f) : new Vector2(0f, MathF.Sign(s.Y)));
    }
}
