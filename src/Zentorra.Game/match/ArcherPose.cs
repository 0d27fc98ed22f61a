using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;

namespace Zentorra.Game.Match;

/// <summary>
/// Poses the opponent archer from its bow animation's "SimpleTurn": the bow arm comes up, the string is drawn to
/// the chin with an arrow on it, and at the release the string snaps back and the arm lowers.
/// </summary>
public sealed class ArcherPose : Component
{
    public Animator? bowAnimation;
    public Transform bowUpper = null!, bowLower = null!, drawUpper = null!, drawLower = null!;
    public Transform bow = null!, stringTop = null!, stringBottom = null!, arrow = null!;
    public Transform? bowHand, drawHand;
    /// <summary>Above zero, the raise and the draw fit into this many seconds (a replayed draw); zero keeps the figure's own pace.</summary>
    public float drawSeconds;
    /// <summary>The bow arm's turn (x, to the right) and lift (y) off straight at the range, in radians, while it is up.</summary>
    public Vector2 aimOffset;

    const float RaiseSeconds = 0.7f, DrawSeconds = 1.4f, LowerSeconds = 1.1f;
    const float StringThickness = 0.006f, ArrowScale = 0.78f;

    bool drawing;
    float since = 100f, raisedAtRelease;

    /// <summary>0 = arm down, 1 = bow held up at the target.</summary>
    public float Raise { get; private set; }
    /// <summary>0 = string at rest, 1 = drawn to the chin.</summary>
    public float Draw { get; private set; }

    public override void Start() => Pose(0f, 0f);

    public override void Update()
    {
        bool wants = bowAnimation?.GetBool("SimpleTurn") ?? false;
        // At rest between draws the pose does not change.
        if (!wants && !drawing && Raise == 0f && since > 99f) return;
        if (wants != drawing)
        {
            drawing = wants;
            raisedAtRelease = Raise;
            since = 0f;
        }
        since += Time.deltaTime;
        if (drawing)
        {
            // A short replayed draw still reaches the chin, with a moment at anchor before the release.
            float pace = drawSeconds > 0f ? MathF.Min(1f, drawSeconds * 0.75f / (RaiseSeconds * 0.6f + DrawSeconds)) : 1f;
            Raise = Mathf.SmoothStep01(Mathf.Clamp01(since / (RaiseSeconds * pace)));
            Draw = Mathf.SmoothStep01(Mathf.Clamp01((since - RaiseSeconds * 0.6f * pace) / (DrawSeconds * pace)));
        }
        else
        {
            // The string snaps back at once; the arm follows through, then lowers.
            Draw = 0f;
            float hold = Mathf.Clamp01((since - 0.35f) / LowerSeconds);
            Raise = raisedAtRelease * (1f - Mathf.SmoothStep01(hold));
            if (hold >= 1f) since = 100f;
        }
        Pose(Raise, Draw);
    }

    void Pose(float raise, float draw)
    {
        var shoulderL = RobotArcherArt.LeftShoulder;
        var shoulderR = RobotArcherArt.RightShoulder;
        // Bow arm: from hanging forward-down to straight at the range.
        float angle = Mathf.Lerp(1.15f, 0f, raise);
        var aim = Quaternion.CreateFromYawPitchRoll(aimOffset.X * raise, -aimOffset.Y * raise, 0f);
        var reach = Vector3.Transform(new Vector3(0f, -MathF.Sin(angle), MathF.Cos(angle)) * 0.62f, aim);
        var bowHand = shoulderL + reach;
        var bowElbow = shoulderL + reach * 0.5f;
        Limb(bowUpper, shoulderL, bowElbow);
        Limb(bowLower, bowElbow, bowHand - Vector3.Normalize(reach) * RobotArcherArt.BowWrist);

        // The bow stands in the hand, tilted with the arm until it is up.
        bow.localPosition = bowHand;
        bow.localRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * 0.5f), aim);
        var tipTop = bow.localPosition + Vector3.Transform(RobotArcherArt.TipTop * RobotArcherArt.BowScale, bow.localRotation);
        var tipBottom = bow.localPosition + Vector3.Transform(RobotArcherArt.TipBottom * RobotArcherArt.BowScale, bow.localRotation);
        var stringRest = (tipTop + tipBottom) * 0.5f;
        var hand = Vector3.Lerp(stringRest, RobotArcherArt.Chin, draw);
        var elbow = Vector3.Lerp(Vector3.Lerp(shoulderR, hand, 0.5f) + new Vector3(0.08f, -0.12f, 0f),
            shoulderR + new Vector3(0.1f, 0.03f, -0.26f), draw);
        var pull = hand - elbow;
        Limb(drawUpper, shoulderR, elbow);
        Limb(drawLower, elbow, hand - (pull.LengthSquared() > 1e-8f ? Vector3.Normalize(pull) : Vector3.UnitZ) * RobotArcherArt.DrawWrist);
        // Hands at the ends of the forearms: the bow hand round the grip, the drawing hand on the string.
        Hold(this.bowHand, grip: true, at: bowHand, along: reach);
        Hold(drawHand, grip: false, at: hand, along: pull);
        Segment(stringTop, tipTop, hand, StringThickness);
        Segment(stringBottom, tipBottom, hand, StringThickness);

        // The arrow is on the string while it is drawn, resting on the shelf above the bow hand, its point past the bow.
        bool nocked = drawing && draw > 0.05f;
        arrow.gameObject.SetActive(nocked);
        if (nocked)
        {
            var dir = Vector3.Normalize(bowHand + new Vector3(0, RobotArcherArt.ShelfHeight, 0) - hand);
            arrow.localPosition = hand + dir * ArrowScale;
            arrow.localRotation = Transform.LookRotation(dir, Vector3.UnitY);
            arrow.localScale = new Vector3(ArrowScale);
        }
    }

    static void Hold(Transform? piece, bool grip, Vector3 at, Vector3 along)
    {
        if (piece is null) return;
        float length = along.Length();
        var forward = length > 1e-4f ? along / length : Vector3.UnitZ;
        piece.localPosition = at;
        piece.localRotation = Transform.LookRotation(forward, MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        piece.localScale = grip ? Vector3.One : new Vector3(0.95f);
    }

    /// <summary>Lays an arm piece, built <see cref="RobotArcherArt.LimbLength"/> long along +z, from one joint to the next.</summary>
    static void Limb(Transform piece, Vector3 from, Vector3 to)
    {
        Segment(piece, from, to, 1f);
        if (piece.localScale.Z > 0f) piece.localScale = new Vector3(1f, 1f, piece.localScale.Z / RobotArcherArt.LimbLength);
    }

    /// <summary>Stretches a unit piece (one unit along +z) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static void Segment(Transform piece, Vector3 from, Vector3 to, float thickness)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-4f) { piece.localScale = Vector3.Zero; return; }
        piece.localPosition = from;
        piece.localRotation = Transform.LookRotation(d / length, MathF.Abs(d.Y / length) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        piece.localScale = new Vector3(thickness, thickness, length);
    }
}
