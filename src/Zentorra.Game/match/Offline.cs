using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>The button that opens the menu scene.</summary>
public sealed class Offline : Component
{
    public Button? b1;

    public void OpenManu()
    {
        SoundManager.Inst?.PlaySFX(0);
        world.Scenes.Load(SceneNames.Manu);
    }
}
