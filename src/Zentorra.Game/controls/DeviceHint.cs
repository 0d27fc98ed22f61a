using Zentorra.Engine;

namespace Zentorra.Game.Controls;

/// <summary>A first-play hint that names the controls of the device the player used last: finger, keys or pad.</summary>
public sealed class DeviceHint : Component
{
    public Text? title, body;
    /// <summary>Title and body for the pointer, the keyboard and the gamepad, in that order.</summary>
    public (string title, string body)[] wordings = [];
    InputDevice? shown;

    /// <summary>Adds the wordings to a hint panel with "Title" and "Body" labels.</summary>
    public static void Attach(GameObject hint, (string, string) pointer, (string, string) keyboard, (string, string) pad)
    {
        var h = hint.AddComponent<DeviceHint>();
        h.title = hint.transform.Find("Title")?.gameObject.GetComponent<Text>();
        h.body = hint.transform.Find("Body")?.gameObject.GetComponent<Text>();
        h.wordings = [pointer, keyboard, pad];
    }

    public override void Update()
    {
        var device = world.Controls.LastDevice;
        if (device == shown || wordings.Length < 3) return;
        shown = device;
        var (t, b) = wordings[(int)device];
        if (title != null) title.text = t;
        if (body != null) body.text = b;
    }
}
