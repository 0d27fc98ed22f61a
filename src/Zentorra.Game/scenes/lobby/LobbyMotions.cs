using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The motions the lobby's animators drive.</summary>
public static class LobbyMotions
{
    /// <summary>"logo": once in, the logo floats and breathes gently.</summary>
    public static Action<Animator, float> LogoFloat(Transform logo)
        => (a, _) =>
        {
            if (!a.GetBool("logo")) return;
            float t = a.SinceChanged("logo");
            float settle = MathF.Min(1f, t / 0.6f);
            float y = MathF.Sin(t * 1.7f) * 4f * settle;
            float s = 1f + MathF.Sin(t * 1.1f) * 0.015f * settle;
            logo.localPosition = new Vector3(0, y, 0);
            logo.localScale = new Vector3(s, s, 1f);
        };

    /// <summary>"Setting" slides the settings strip out of the gear, "Setting2" folds it back; the stand-in gear turns while it moves.</summary>
    public static Action<Animator, float> DropDown(Transform panel, Transform gear)
        => (a, dt) =>
        {
            float open = Mathf.Clamp01(a.Weight("Setting") - a.Weight("Setting2"));
            float e = Ease.Evaluate(Ease.ExpoOut, open);
            panel.localScale = new Vector3(open <= 0.001f ? 0f : e, 1f, 1f);
            if (gear.gameObject.activeSelfFlag) gear.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -dt * 6f);
        };

    /// <summary>An arrow that flies from <paramref name="from"/> into <paramref name="to"/> in 0.4 s once its parameter is set.</summary>
    public static Action<Animator, float> ArrowFlight(Transform arrow, Vector2 from, Vector2 to, string parameter)
        => (a, _) =>
        {
            float t = a.GetBool(parameter) ? Mathf.Clamp01(a.SinceChanged(parameter) / 0.4f) : 0f;
            var p = Vector2.Lerp(from, to, Ease.Evaluate(4, t));
            arrow.localPosition = new Vector3(p.X, p.Y, 0);
        };

    /// <summary>Today's coins hop while the parameter is set.</summary>
    public static Action<Animator, float> Hop(Transform coins, string parameter)
        => (a, _) =>
        {
            float y = a.GetBool(parameter) ? MathF.Abs(MathF.Sin(a.time * 5f)) * 7f : 0f;
            coins.localPosition = new Vector3(coins.localPosition.X, y, 0);
        };

    /// <summary>A gentle bob, always on.</summary>
    public static Action<Animator, float> Bob(Transform t, float amplitude, float speed)
        => (a, _) => t.localPosition = new Vector3(t.localPosition.X, MathF.Sin(a.time * speed) * amplitude, 0);
}
