/*
 * Tests rays and spheres against a box by moving the query into the object's local space, where
 * the box is axis-aligned around center. Raycast narrows an entry and an exit fraction axis by
 * axis, while OverlapsSphere carries the nearest box point back to world space to compare it with
 * a world radius. When the matrix cannot be inverted, both report no hit.
 */
using System.Numerics;

namespace Zentorra.Engine;

/// <summary>An oriented box, sized in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    public override float BoundingRadius => (size * transform.lossyScale).Length() * 0.5f;

    public override float? Raycast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var m = transform.LocalToWorld;
        if (!Matrix4x4.Invert(m, out var inv)) return null;
        var o = Vector3.Transform(origin, inv) - center;
        // Transforming the end point instead of the direction keeps tmin a fraction of the world
        // segment under any scale: 0.25 with a maxDistance of 8 returns 2.
        var end = Vector3.Transform(origin + direction * maxDistance, inv) - center;
        var d = end - o;
        var half = size * 0.5f;
        float tmin = 0f, tmax = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float ha = axis == 0 ? half.X : axis == 1 ? half.Y : half.Z;
            if (MathF.Abs(da) < 1e-12f)
            {
                // The ray runs parallel to this pair of faces: outside them it misses, between
                // them the axis sets no limit.
                if (oa < -ha || oa > ha) return null;
                continue;
            }
            float t1 = (-ha - oa) / da, t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return null;
        }
        return tmin * maxDistance;
    }

    /// <summary>True when a sphere overlaps the box.</summary>
    public bool OverlapsSphere(Vector3 worldCenter, float radius)
    {
        var m = transform.LocalToWorld;
        if (!Matrix4x4.Invert(m, out var inv)) return false;
        var p = Vector3.Transform(worldCenter, inv) - center;
        var half = size * 0.5f;
        var closest = Vector3.Clamp(p, -half, half);
        var closestWorld = Vector3.Transform(closest + center, m);
        return Vector3.Distance(closestWorld, worldCenter) <= radius || (MathF.Abs(p.X) <= half.X && MathF.Abs(p.Y) <= half.Y && MathF.Abs(p.Z) <= half.Z);
    }
}
