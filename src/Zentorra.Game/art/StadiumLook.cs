using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>Carries a stadium's sky, fog, sun and ambient; switching stadiums on swaps the light with them.</summary>
public sealed class StadiumLook : Component
{
    public SceneEnvironment environment = new();

    public override void OnEnable() => world.Environment = environment;
}
