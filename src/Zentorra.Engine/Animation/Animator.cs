namespace Zentorra.Engine;

/// <summary>
/// A state machine of bool parameters. The scene supplies the motion: <see cref="motion"/> is called once per frame
/// (after the update pass) with the frame's animation time step, and reads the parameters to pose its objects.
/// <see cref="Weight"/> gives each parameter a smoothed 0..1 blend so motions can ease between states.
/// </summary>
public sealed class Animator : Component
{
    Dictionary<string, bool> bools = new();
    Dictionary<string, float> weights = new();
    List<string> weightKeys = new();

    /// <summary>Playback speed; 0 freezes the motion where it is.</summary>
    public float speed = 1f;
    /// <summary>Seconds of animation played so far (scaled by <see cref="speed"/>).</summary>
    public float time;
    /// <summary>Time at which each parameter last changed, in animation seconds.</summary>
    Dictionary<string, float> changedAt = new();
    public Action<Animator, float>? motion;
    public bool useRealTime;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (bools.TryGetValue(name, out var old) && old == value) return;
        bools[name] = value;
        changedAt[name] = time;
        if (!weights.ContainsKey(name))
        {
            weights[name] = 0f;
            weightKeys.Add(name);
        }
    }

    /// <summary>Animation seconds since the parameter last changed (large if never).</summary>
    public float SinceChanged(string name) => changedAt.TryGetValue(name, out var at) ? time - at : 1e6f;

    /// <summary>The parameter's blend, moved towards 1 (set) or 0 (clear) at 1/<paramref name="blendSeconds"/> per second.</summary>
    public float Weight(string name) => weights.TryGetValue(name, out var w) ? w : 0f;

    /// <summary>Seconds a weight takes to go from 0 to 1.</summary>
    public float blendSeconds = 0.35f;

    internal void Animate(float dt)
    {
        float step = dt * speed;
        time += step;
        if (blendSeconds > 0f)
        {
            float rate = step / blendSeconds;
            for (int i = 0; i < weightKeys.Count; i++)
            {
                var k = weightKeys[i];
                float target = GetBool(k) ? 1f : 0f;
                weights[k] = Mathf.MoveTowards(weights[k], target, MathF.Abs(rate));
            }
        }
        motion?.Invoke(this, step);
    }

    protected internal override void OnCloned()
    {
        bools = new Dictionary<string, bool>(bools);
        weights = new Dictionary<string, float>(weights);
        weightKeys = new List<string>(weightKeys);
        changedAt = new Dictionary<string, float>(changedAt);
    }
}
