using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Effects;
using SoundForge.Voice;

namespace SoundForge.Tests;

/// <summary>The voice chain on a stand-in for espeak-ng's output: a buzzy vowel padded with silence.</summary>
public class AnnouncerTests
{
    private static Signal FakeSpeech(double lead, double vowel, double tail)
    {
        var s = new Signal(22050, lead + vowel + tail);
        var saw = new Osc(22050, Wave.Saw);
        var formant = new Svf(22050);
        s.Render(lead, vowel, t => formant.Bandpass(saw.Next(110), 700, 3) * Env.Swell(t, 0.05, vowel));
        return s;
    }

    [Theory]
    [InlineData(0.3, 0.4, 0.5)]
    [InlineData(0.0, 0.25, 0.0)]
    [InlineData(0.05, 0.6, 1.0)]
    public void SilenceIsTrimmedAndARoomTailAdded(double lead, double vowel, double tail)
    {
        var voice = Announcer.Process(FakeSpeech(lead, vowel, tail));

        Assert.Equal(Mastering.EffectRate, voice.Rate);
        double spoken = vowel / Announcer.Deepen;
        // Starts within a few ms of the sound, keeps the whole word, adds a short tail but not the padding.
        double threshold = voice.Peak() * 0.01;
        int onset = Array.FindIndex(voice.Samples, x => Math.Abs(x) > threshold);
        Assert.InRange((double)onset / voice.Rate, 0, 0.03);
        Assert.InRange(voice.Duration, spoken * 0.8, spoken + 0.4);
    }
}
