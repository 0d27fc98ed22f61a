namespace Zentorra.Engine;

/// <summary>
/// A control going down or up. <paramref name="cancelled"/> marks an up that did not come from the player
/// (the pad was unplugged, the window lost the keys): whatever the control started stops without acting.
/// </summary>
public readonly record struct ControlEvent(Control control, bool down, InputDevice device, bool cancelled = false);
