namespace Zentorra.Engine;

/// <summary>A single clip that plays while the component is enabled; the scene supplies the clip.</summary>
public sealed class LegacyAnimation : Component
{
    public float time;
    public float speed = 1f;
    /// <summary>Called each frame with the clip time.</summary>
    public Action<LegacyAnimation, float>? clip;

    /// <summary>The object's pose when the clip was switched on; clips play relative to it.</summary>
    public System.Numerics.Vector3 basePosition, baseScale;
    public System.Numerics.Quaternion baseRotation;

    public override void OnEnable()
    {
        basePosition = transform.localPosition;
        baseRotation = transform.localRotation;
        baseScale = transform.localScale;
    }

    internal void Animate(float dt)
    {
        time += dt * speed;
        clip?.Invoke(this, time);
    }
}
