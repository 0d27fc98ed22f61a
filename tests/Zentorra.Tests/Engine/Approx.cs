/*
 * Fails a test through Assert.Fail when two vectors, rotations or angles differ by more than a
 * tolerance.
 */
using System.Numerics;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

/// <summary>Float comparisons with a tolerance, for vectors and rotations.</summary>
public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // The tolerance bounds the straight-line distance between the points, not the difference
        // per component.
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"expected {expected}, got {actual}");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"expected {expected}, got {actual}");
    }

    /// <summary>Same rotation: q and -q turn vectors alike.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        // The absolute dot is the cosine of half the angle between the rotations, so the default
        // tolerance lets about 1.6 degrees through.
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        if (1f - dot > tolerance)
            Assert.Fail($"expected rotation {expected}, got {actual} (|dot| {dot})");
    }

    /// <summary>Angles equal modulo 360.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-2f)
    {
        // The remainder can sit just under a full turn: 359.995 against 0 gives d = 359.995, and
        // 360 - d = 0.005 passes.
        float d = MathF.Abs((expected - actual) % 360f);
        if (MathF.Min(d, 360f - d) > tolerance)
            Assert.Fail($"expected {expected} degrees, got {actual}");
    }
}
