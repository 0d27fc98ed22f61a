using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.InPlay;

/// <summary>Plays the lost sound when the loss panel starts, once the effects channel has fallen quiet.</summary>
public sealed class LooserOffline : Component
{
    /// <summary>Longest wait for the channel; the phrase plays then anyway.</summary>
    public float maxWait = 3f;

    // The one effects channel cuts whatever plays: waiting lets the points voice and the panel's sting finish first.
    public override void Start() => StartCoroutine(PlayWhenQuiet());

    IEnumerator PlayWhenQuiet()
    {
        float waited = 0f;
        while (SoundManager.Inst is { } sound && sound.SFXAudio.isPlaying && waited < maxWait)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        SoundManager.Inst?.PlaySFX(7);
    }
}
