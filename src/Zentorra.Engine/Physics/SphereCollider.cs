/*
 * Intersects a ray with a sphere by solving a quadratic for the distance, which needs a unit
 * direction. The largest absolute axis scale sets the radius, so uneven scaling still gives a
 * sphere.
 */
using System.Numerics;

namespace Zentorra.Engine;

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override float BoundingRadius => WorldRadius;

    public override float? Raycast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var c = WorldCenter;
        float r = WorldRadius;
        var oc = origin - c;
        float b = Vector3.Dot(oc, direction);
        float cc = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - cc;
        if (disc < 0f) return null;
        float sq = MathF.Sqrt(disc);
        // Nearer root first: from 5 units away, aimed at the centre with radius 1, b is -5, cc 24
        // and disc 1, so t is 4.
        float t = -b - sq;
        if (t < 0f) t = -b + sq;
        if (t < 0f || t > maxDistance) return null;
        return cc <= 0f ? 0f : t;
    }
}
