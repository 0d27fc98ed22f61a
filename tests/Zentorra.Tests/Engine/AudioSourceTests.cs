/*
 * Checks AudioSource through the calls that reach a RecordingAudio backend, with no real sound.
 * Source attaches a source with a 500-sample clip at 1000 Hz, and Actions renders the backend log
 * as "object:action" so tests can compare whole sequences in order.
 */
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class AudioSourceTests
{
    readonly EngineFixture fx = new();

    /// <summary>Half a second of silence.</summary>
    static AudioClip HalfSecond() => new("twang", new short[500], 1000);

    AudioSource Source(string name = "bow")
    {
        var s = fx.World.CreateObject(name).AddComponent<AudioSource>();
        s.clip = HalfSecond();
        return s;
    }

    IEnumerable<string> Actions() => fx.Audio.Log.Select(e => $"{e.source}:{e.action}");

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void IsPlayingFollowsTheClipOnRealTime(float timeScale)
    {
        var s = Source();
        fx.World.Time.timeScale = timeScale;
        Assert.False(s.isPlaying);
        s.Play();
        // 29 frames are 0.483 s and 31 are 0.517 s, on either side of the 0.5 s clip. The same
        // counts hold at time scales 0 and 3 because playback follows unscaled time.
        fx.Step(29);
        Assert.True(s.isPlaying);
        fx.Step(2);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void LoopPlaysUntilStopped()
    {
        var s = Source();
        s.loop = true;
        s.Play();
        fx.Step(120);
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(["bow:play", "bow:unmute", "bow:stop"], Actions());
    }

    [Fact]
    public void MuteAndVolumeReachTheBackend()
    {
        var s = Source();
        s.mute = true;
        s.Play();
        s.mute = false;
        s.volume = 0f;
        s.volume = 0.6f;
        s.mute = true;

        // Volume 0 reaches the backend as a mute and 0.6 as an unmute, which gives the second mute
        // and unmute pair.
        Assert.Equal(["bow:play", "bow:mute", "bow:unmute", "bow:mute", "bow:unmute", "bow:mute"], Actions());
        Assert.Equal(0.6f, s.volume);
        s.volume = 7f;
        Assert.Equal(1f, s.volume);
    }

    [Fact]
    public void SourceConfiguredBeforeItIsAttachedCanBeAdded()
    {
        var go = fx.World.CreateObject("crowd");
        // The initializer runs the setters before the source belongs to an object, so they must
        // work without a world. The mute state reaches the backend once Play is called.
        var s = go.Add(new AudioSource { clip = HalfSecond(), volume = 0.4f, mute = true, loop = true });
        s.Play();
        Assert.Equal(0.4f, s.volume);
        Assert.Equal(["crowd:play", "crowd:mute"], Actions());
    }

    [Fact]
    public void DestroyingTheObjectStopsTheSound()
    {
        var s = Source();
        s.loop = true;
        s.Play();
        fx.World.Destroy(s.gameObject);
        // The step lets the world carry out the destruction before the log is read.
        fx.Step();
        Assert.Equal("bow:stop", Actions().Last());
    }
}
