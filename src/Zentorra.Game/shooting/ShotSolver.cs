namespace Zentorra.Game.Shooting;

/// <summary>
/// The bow's aim as a function of the drag path, in double precision at a fixed 1/60 s step. Only additions,
/// multiplications, divisions, comparisons and one square root are used, all of which IEEE 754 rounds exactly
/// the same on every x64 build, so a path gives bit-for-bit the same distance on every machine, in Debug and
/// Release, whatever the frame rate it was shot at.
/// </summary>
public sealed class ShotSolver
{
    public const double Step = 1.0 / 60.0;
    /// <summary>The bow's travel per pixel of held drag per step squared, as tuned at 60 frames a second.</summary>
    public const double Sensitivity = 0.03 * 20.0;
    /// <summary>
    /// A step belongs to the frame it starts in only with this much of the frame to spare, so frame times a hair
    /// over 1/60 s (the clock's single precision) give one step per frame at every pacing, not a stray extra one.
    /// </summary>
    const double Slack = 1e-4;

    double x, y;
    /// <summary>Time into the current sample already covered, and time of the next fixed step from the drag's start.</summary>
    double sampleStart, nextStep;

    public double BowX => x;
    public double BowY => y;
    public double MinY { get; private set; }

    public ShotSolver() => Reset(GameController.AimMinY);

    /// <summary>Back to the rest mount, with the floor of the aim window for this shot.</summary>
    public void Reset(double minY)
    {
        x = GameController.RestPosition.X;
        y = GameController.RestPosition.Y;
        MinY = minY;
        sampleStart = nextStep = 0;
    }

    /// <summary>Runs the fixed steps that start inside this frame, each moving the bow by the frame's held drag.</summary>
    public void Advance(DragSample s)
    {
        double seconds = s.FrameSeconds;
        if (!(seconds > 0)) return;
        // A drag of n pixels over a frame of any length is a finger speed; each step moves by that speed's share.
        double vx = s.Dx / seconds * Step, vy = s.Dy / seconds * Step;
        double end = sampleStart + seconds;
        while (nextStep + Slack < end)
        {
            x = Clamp(x + vx * Step * Sensitivity * Step, GameController.AimMinX, GameController.AimMaxX);
            y = Clamp(y + vy * Step * Sensitivity * Step, MinY, GameController.AimMaxY);
            nextStep += Step;
        }
        sampleStart = end;
    }

    /// <summary>Where the sight's line from the eye through the bow meets the target's plane, pushed by the wind.</summary>
    public (double x, double y) AimPoint(in ShotRange r)
    {
        double z = GameController.AimZ;
        if (z == r.EyeZ) return (x + r.PushX, y + r.PushY);
        double k = (r.CentreZ - z) / (z - r.EyeZ);
        return (x + (x - r.EyeX) * k + r.PushX, y + (y - r.EyeY) * k + r.PushY);
    }

    /// <summary>The scored distance: from the aim point to the target's centre within the target's plane.</summary>
    public double Distance(in ShotRange r)
    {
        var (ax, ay) = AimPoint(r);
        double dx = ax - r.CentreX, dy = ay - r.CentreY;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Solves a whole path from the rest mount: the distance it scores on the range.</summary>
    public static double Solve(ShotPath path, in ShotRange range)
    {
        var s = new ShotSolver();
        s.Reset(range.MinY);
        foreach (var sample in path.Samples) s.Advance(sample);
        return s.Distance(range);
    }

    /// <summary>The points a path scores on the range.</summary>
    public static int Points(ShotPath path, in ShotRange range) => GameController.PointsFor((float)Solve(path, range));

    static double Clamp(double v, double lo, double hi) => v < lo ? lo : v > hi ? hi : v;
}
