using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// A perspective camera's view volume in world space, for skipping objects that cannot reach the screen.
/// Conservative: a box is rejected only when it lies wholly outside one of the six planes.
/// </summary>
public readonly struct ViewFrustum
{
    readonly Vector3 eye, forward;
    readonly float near, far;
    // Outward normals of the four side planes, which all pass through the eye.
    readonly Vector3 right, left, top, bottom;

    /// <param name="tanHalf">Tangent of half the vertical field of view.</param>
    /// <param name="aspect">Width over height.</param>
    public ViewFrustum(Vector3 eye, Quaternion rotation, float tanHalf, float aspect, float near, float far)
    {
        this.eye = eye;
        this.near = near;
        this.far = far;
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        float tx = tanHalf * aspect;
        right = Vector3.Normalize(side - forward * tx);
        left = Vector3.Normalize(-side - forward * tx);
        top = Vector3.Normalize(up - forward * tanHalf);
        bottom = Vector3.Normalize(-up - forward * tanHalf);
    }

    /// <summary>
    /// Whether a local box under <paramref name="localToWorld"/> (row vectors; any rotation or scale), grown by
    /// <paramref name="margin"/> world units on every side, may show.
    /// </summary>
    public bool IntersectsBox(Vector3 localMin, Vector3 localMax, in Matrix4x4 localToWorld, float margin = 0f)
    {
        var centre = Vector3.Transform((localMin + localMax) * 0.5f, localToWorld);
        var half = (localMax - localMin) * 0.5f;
        // The box's half axes in world space.
        var ax = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13) * half.X;
        var ay = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23) * half.Y;
        var az = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33) * half.Z;
        var d = centre - eye;

        float z = Vector3.Dot(d, forward);
        float reach = Reach(forward, ax, ay, az) + margin;
        if (z + reach < near || z - reach > far) return false;
        return !Outside(right, d, ax, ay, az, margin) && !Outside(left, d, ax, ay, az, margin)
            && !Outside(top, d, ax, ay, az, margin) && !Outside(bottom, d, ax, ay, az, margin);
    }

    static bool Outside(Vector3 normal, Vector3 d, Vector3 ax, Vector3 ay, Vector3 az, float margin)
        => Vector3.Dot(d, normal) - Reach(normal, ax, ay, az) > margin;

    /// <summary>How far the box extends from its centre along a unit direction.</summary>
    static float Reach(Vector3 n, Vector3 ax, Vector3 ay, Vector3 az)
        => MathF.Abs(Vector3.Dot(n, ax)) + MathF.Abs(Vector3.Dot(n, ay)) + MathF.Abs(Vector3.Dot(n, az));
}
