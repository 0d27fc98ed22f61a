/*
 * Draw has Collect gather the unexpired points and their ages, turns each point into a left and a
 * right edge, then joins neighbouring pairs into quads. The arrays are scratch space shared by
 * both methods and overwritten on each call, so one instance can't draw two trails at once.
 */
using System.Numerics;
using Raylib_cs;
using Zentorra.Engine;
using Color = Zentorra.Engine.Color;

namespace Zentorra.App.Rendering;

/// <summary>
/// Trails as camera-facing ribbons through the recorded points (plus the object's current position), narrowing
/// and fading by age over the trail's time.
/// </summary>
internal sealed class TrailDrawer
{
    /// <summary>
    /// Parallel arrays: index i means the same trail point in all five, so they must grow together.
    /// </summary>
    Vector3[] points = new Vector3[80];
    float[] ages = new float[80];
    Vector3[] left = new Vector3[80];
    Vector3[] right = new Vector3[80];
    Color[] colors = new Color[80];
    readonly GeneratedTextures generated;

    public TrailDrawer(GeneratedTextures generated) => this.generated = generated;

    public void Draw(TrailRenderer trail, Vector3 eye, Vector3 cameraRight)
    {
        int n = Collect(trail);
        if (n < 2) return;
        // The floor avoids dividing by zero when the trail's time is 0.
        float life = MathF.Max(trail.time, 1e-4f);
        for (int i = 0; i < n; i++)
        {
            float t = Mathf.Clamp01(ages[i] / life);
            float width = Mathf.LerpUnclamped(trail.startWidth, trail.endWidth, t);
            colors[i] = Color.Lerp(trail.startColor, trail.endColor, t);
            // Direction runs from the previous point to the next; clamping the indices makes the
            // ends use their single neighbour.
            var along = points[Math.Min(i + 1, n - 1)] - points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(along, eye - points[i]);
            // The cross product vanishes when neighbours coincide or the trail points at the eye,
            // and normalizing it would give NaN.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : cameraRight;
            left[i] = points[i] - side * (width * 0.5f);
            right[i] = points[i] + side * (width * 0.5f);
        }
        Rlgl.SetTexture(generated.SoftStripe.Id);
        // n points make n - 1 quads: 5 points need 16 vertices.
        DrawMeter.Ensure((n - 1) * 4);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 1 < n; i++)
        {
            Vertex(left[i], colors[i], 0f);
            Vertex(left[i + 1], colors[i + 1], 0f);
            Vertex(right[i + 1], colors[i + 1], 1f);
            Vertex(right[i], colors[i], 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    int Collect(TrailRenderer trail)
    {
        int count = trail.PointCount;
        // The extra slot is for the head. With 80 recorded points the arrays grow to 161; old
        // contents can go, as they are refilled below.
        if (points.Length < count + 1)
        {
            int size = count * 2 + 1;
            points = new Vector3[size];
            ages = new float[size];
            left = new Vector3[size];
            right = new Vector3[size];
            colors = new Color[size];
        }
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var (p, age) = trail.GetPoint(i);
            if (age > trail.time) continue;
            points[n] = p;
            ages[n] = MathF.Max(0f, age);
            n++;
        }
        if (trail.emitting && n > 0)
        {
            var head = trail.transform.position;
            // A head almost on the last point would add a segment with no usable direction.
            if (Vector3.DistanceSquared(head, points[n - 1]) > 1e-8f)
            {
                points[n] = head;
                ages[n] = 0f;
                n++;
            }
        }
        return n;
    }

    static void Vertex(Vector3 gamePoint, in Color c, float u)
    {
        var q = Handedness.Point(gamePoint);
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(u, 0.5f);
        Rlgl.Vertex3f(q.X, q.Y, q.Z);
    }
}
