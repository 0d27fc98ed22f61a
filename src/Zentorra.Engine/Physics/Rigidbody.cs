namespace Zentorra.Engine;

/// <summary>Marks an object whose colliders move by script and should report entering triggers. No forces.</summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic = true;
}
