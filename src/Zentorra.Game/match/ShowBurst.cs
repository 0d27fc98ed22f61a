using Zentorra.Engine;

namespace Zentorra.Game.Match;

/// <summary>Plays a particle burst each time its object is shown (scaled up from nothing).</summary>
public sealed class ShowBurst : Component
{
    public ParticleSystem? burst;
    bool wasShown;

    public override void LateUpdate()
    {
        bool shown = transform.lossyScale.X > 0.5f;
        if (shown && !wasShown) burst?.Play();
        wasShown = shown;
    }
}
