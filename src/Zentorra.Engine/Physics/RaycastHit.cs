/*
 * Describes a ray hit, with distance measured from the ray's origin.
 */
using System.Numerics;

namespace Zentorra.Engine;

public readonly record struct RaycastHit(Collider collider, Vector3 point, float distance)
{
    public Transform transform => collider.transform;
}
