using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Plays the lost sound when the loss panel starts.</summary>
public sealed class LooserOffline : Component
{
    public override void Start() => SoundManager.Inst?.PlaySFX(7);
}
