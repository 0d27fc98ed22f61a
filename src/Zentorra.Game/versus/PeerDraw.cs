using System.Numerics;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Versus;

/// <summary>
/// The peer's draw as their finger made it, for their figure to replay: as long as they held (within what is
/// watchable), and the bow arm swaying as their bow moved. Only the figure reads it; the points come from the
/// path itself.
/// </summary>
public sealed class PeerDraw
{
    /// <summary>The shortest and longest draw the figure shows: a snap shot still reads as a draw, a long wait does not stall.</summary>
    public const float ShortestSeconds = 1f, LongestSeconds = 6f;
    /// <summary>The most the bow arm turns or lifts off the target, in radians: a sway, not a swing.</summary>
    public const float MostSway = 0.2f;
    /// <summary>The bow's travel (in the aim window's units) that makes about three quarters of the most sway.</summary>
    const double SwayTravel = 0.1;

    readonly double[] at;
    readonly Vector2[] sway;

    /// <summary>How long the peer held, from the start of the drag to the release.</summary>
    public double HeldSeconds { get; }
    /// <summary>How long the figure draws: the hold, kept between the shortest and longest watchable draw.</summary>
    public float Seconds { get; }

    public PeerDraw(ShotPath path, double minY)
    {
        var samples = path.Samples;
        at = new double[samples.Count + 1];
        var bow = new (double x, double y)[samples.Count + 1];
        var solver = new ShotSolver();
        solver.Reset(minY);
        bow[0] = (solver.BowX, solver.BowY);
        double t = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            solver.Advance(samples[i]);
            if (samples[i].FrameSeconds > 0) t += samples[i].FrameSeconds;
            at[i + 1] = t;
            bow[i + 1] = (solver.BowX, solver.BowY);
        }
        HeldSeconds = t;
        Seconds = Math.Clamp((float)t, ShortestSeconds, LongestSeconds);
        // The arm points at the target at the release: every moment before sways by how far the bow was from there.
        var end = bow[^1];
        sway = new Vector2[bow.Length];
        for (int i = 0; i < bow.Length; i++)
            sway[i] = new Vector2(Sway(bow[i].x - end.x), Sway(bow[i].y - end.y));
    }

    static float Sway(double travel) => MostSway * (float)Math.Tanh(travel / SwayTravel);

    /// <summary>The bow arm's offset this far into the figure's draw; the peer's time is stretched or squeezed onto the draw.</summary>
    public Vector2 AimOffset(float intoDraw)
    {
        double t = Seconds > 0f ? Math.Clamp(intoDraw / Seconds, 0f, 1f) * HeldSeconds : 0;
        int i = Array.BinarySearch(at, t);
        if (i < 0) i = Math.Min(~i, at.Length - 1);
        return sway[i];
    }
}
