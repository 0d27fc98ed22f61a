using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

/// <summary>A play button that loads the gameplay scene at once, without the waiting cover.</summary>
public sealed class Play : Component
{
    public void PlayGame() => world.Scenes.Load(SceneNames.StartLevelOffline);
}
