using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>What the back key (Escape) does on a screen that gives it a meaning of its own: one action per press.</summary>
public sealed class BackKey : Component
{
    public Action? onBack;

    public override void Update()
    {
        if (world.Input.BackPressed) onBack?.Invoke();
    }
}
