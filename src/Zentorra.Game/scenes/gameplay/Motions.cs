using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The motions the gameplay scene's animators drive.</summary>
public static class Motions
{
    /// <summary>"isAim": the camera rig moves from the overview to the sight and the lens narrows.</summary>
    public static Action<Animator, float> AimCamera(Transform rig, Camera cam, Vector3 overview, Vector3 sight, float wideFov, float aimFov)
        => (a, _) =>
        {
            float w = Mathf.SmoothStep01(a.Weight("isAim"));
            rig.localPosition = Vector3.Lerp(overview, sight, w);
            cam.fieldOfView = Mathf.Lerp(wideFov, aimFov, w);
        };

    /// <summary>A slow idle drift of the overview camera; it fades out while aiming so the sight stays steady.</summary>
    public static Action<Animator, float> IdleDrift(Transform root, Animator aim)
        => (a, _) =>
        {
            float still = 1f - aim.Weight("isAim");
            float t = a.time;
            root.localPosition = new Vector3(MathF.Sin(t * 1.3f) * 0.012f, MathF.Sin(t * 0.9f) * 0.008f, 0f) * still;
        };

    /// <summary>"isRot" swings the arrow camera round the arrow; "zoom" closes in on the target.</summary>
    public static Action<Animator, float> ArrowCamera(Transform rig, Transform cam, Camera lens)
        => (a, _) =>
        {
            float rot = Mathf.SmoothStep01(a.Weight("isRot"));
            float zoom = Mathf.SmoothStep01(a.Weight("zoom"));
            // Swing out to the side of the arrow while still looking down the range, then close in.
            rig.localRotation = Quaternion.Identity;
            float wide = 1f - zoom;
            // Far enough behind the nock that the whole shaft and its fletching show, as the arrow looks in the face.
            cam.localPosition = new Vector3(0.35f * wide + 0.12f * rot, 0.28f - 0.08f * rot - 0.08f * zoom, -2.2f + 0.45f * rot + 0.8f * zoom);
            cam.localRotation = Euler.ToQuaternion(8f - 3f * rot - 4f * zoom, (-9f - 5f * rot) * wide, 0f);
            lens.fieldOfView = Mathf.Lerp(44f, 30f, zoom);
        };

    /// <summary>Where the hit zoom ends, from the arrow's tip: beside and a little above the shaft, so the arrow shows its length in the face.</summary>
    public static readonly Vector3 HitViewOffset = new(1.1f, 0.5f, -2.4f);
    public const float HitViewFov = 44f, HitZoomSeconds = 0.8f;

    /// <summary>
    /// The hit zoom: once the arrow sticks, the arrow camera swings round beside it and frames the shaft in the face
    /// with the rings around it. It runs on the animator's own clock, so a miss (speed 0) freezes it where it starts.
    /// </summary>
    public static Action<Animator, float> HitZoom(Transform cam, Camera lens)
    {
        Arrow? watched = null;
        float blend = 0f;
        return (_, step) =>
        {
            var arrow = Arrow.Inst;
            if (arrow is null || !arrow.gameObject.IsAlive || !arrow.setCheckOut)
            {
                watched = null;
                blend = 0f;
                return;
            }
            if (arrow != watched)
            {
                watched = arrow;
                blend = 0f;
            }
            blend = MathF.Min(1f, blend + step / HitZoomSeconds);
            if (blend <= 0f) return;
            float e = Mathf.SmoothStep01(blend);
            var tip = arrow.target;
            var eye = tip + HitViewOffset;
            // Aim a little behind the tip, at the middle of the shaft, so shaft and rings share the frame.
            var look = Transform.LookRotation(Vector3.Normalize(tip + new Vector3(-0.1f, 0.4f, -0.3f) - eye), Vector3.UnitY);
            cam.position = Vector3.Lerp(cam.position, eye, e);
            cam.rotation = Quaternion.Slerp(cam.rotation, look, e);
            lens.fieldOfView = Mathf.Lerp(lens.fieldOfView, HitViewFov, e);
        };
    }

    /// <summary>A banner that slides in from <paramref name="hidden"/> to <paramref name="shown"/> while the parameter is set.</summary>
    public static Action<Animator, float> Slide(RectTransform banner, string parameter, Vector2 hidden, Vector2 shown)
        => (a, _) =>
        {
            float w = a.Weight(parameter);
            float e = Ease.Evaluate(a.GetBool(parameter) ? Ease.BounceOut : 2, w);
            banner.anchoredPosition = Vector2.Lerp(hidden, shown, e);
        };

    /// <summary>A marker that pulses while the parameter is set.</summary>
    public static Action<Animator, float> Pulse(Transform marker, string parameter)
        => (a, _) =>
        {
            if (!a.GetBool(parameter)) return;
            float s = 1f + 0.15f * MathF.Sin(a.SinceChanged(parameter) * 18f);
            marker.localScale = new Vector3(s, s, 1f);
        };

    /// <summary>The arrow's quiver after it sticks: a quick decaying wobble of the body.</summary>
    public static readonly Action<LegacyAnimation, float> Quiver = (clip, t) =>
    {
        float amp = MathF.Max(0f, 1f - t / 0.8f);
        float angle = MathF.Sin(t * 60f) * 2.2f * amp;
        clip.transform.localRotation = clip.baseRotation * Euler.ToQuaternion(angle, angle * 0.6f, 0f);
        if (t > 0.8f) clip.enabled = false;
    };

    /// <summary>A soft glow that breathes.</summary>
    public static Action<LegacyAnimation, float> Breathe(MeshRenderer glow, Color color)
        => (_, t) => glow.color = color.WithAlpha(color.a * (0.45f + 0.4f * MathF.Sin(t * 3.2f)));

    /// <summary>A result star: shot in big and spinning, it lands in its slot with a bounce once its parameter is set.</summary>
    public static Action<Animator, float> StarShot(Transform star, string parameter)
        => (a, _) =>
        {
            if (!a.GetBool(parameter)) { star.localScale = new Vector3(0, 0, 1); return; }
            float t = Mathf.Clamp01(a.SinceChanged(parameter) / 0.6f);
            float s = Mathf.LerpUnclamped(3f, 1f, Ease.Evaluate(Ease.BounceOut, t));
            star.localScale = new Vector3(s, s, 1f);
            star.localRotation = Euler.ToQuaternion(0, 0, (1f - Ease.Evaluate(4, t)) * 200f);
        };

    /// <summary>A medal pin that drops in from above and settles once its parameter is set.</summary>
    public static Action<Animator, float> PinDrop(Transform body, string parameter)
        => (a, _) =>
        {
            if (!a.GetBool(parameter)) { body.localScale = new Vector3(0, 0, 1); return; }
            float t = Mathf.Clamp01(a.SinceChanged(parameter) / 0.5f);
            float e = Ease.Evaluate(Ease.BounceOut, t);
            body.localScale = new Vector3(1f, 1f, 1f);
            body.localPosition = new Vector3(0, (1f - e) * 90f, 0);
        };
}
