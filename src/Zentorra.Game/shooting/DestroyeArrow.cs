using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>A kill volume: whatever enters it, the first arrow in the scene is removed.</summary>
public sealed class DestroyeArrow : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        var arrow = world.FindWithTag("Arrow");
        if (arrow != null) world.Destroy(arrow);
    }
}
