using System.Numerics;

namespace Zentorra.Engine;

/// <summary>A shape that ray casts can hit, or, as a trigger, that reports moving colliders entering it.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public Vector3 center;

    /// <summary>Nearest hit distance along a unit ray, or null.</summary>
    public abstract float? Raycast(Vector3 origin, Vector3 direction, float maxDistance);

    /// <summary>Radius of a sphere around <see cref="WorldCenter"/> that contains the shape.</summary>
    public abstract float BoundingRadius { get; }

    public Vector3 WorldCenter => transform.TransformPoint(center);

    public override void OnEnable() => world.Physics.Register(this);
    public override void OnDisable() => world.Physics.Unregister(this);
}
