using Zentorra.Engine;

namespace Zentorra.App;

/// <summary>Selects the focused field's last word a second in, as Shift+Left would, for the demo's screenshots.</summary>
internal sealed class DemoWidgetScript : Component
{
    public InputField? field;
    bool done;

    public override void Update()
    {
        if (done || field is null || Time.unscaledTime < 1f) return;
        done = true;
        for (int i = 0; i < 4; i++) world.Keyboard.Press(Key.Left, KeyModifiers.Shift);
    }
}
