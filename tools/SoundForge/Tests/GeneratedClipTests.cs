/*
 * Runs each non-voice catalog clip through its maker, the WAV encoder and the checker, and
 * verifies the numbering of the sound effects.
 */
using SoundForge.Audio;
using SoundForge.Check;

namespace SoundForge.Tests;

/// <summary>Everything the forge makes without espeak-ng, made in memory and held to the checker's rules.</summary>
public class GeneratedClipTests
{
    public static TheoryData<string> SynthesisedClips => new(Catalog.All.Where(c => c.Kind != ClipKind.Voice).Select(c => c.Path));

    [Theory]
    [MemberData(nameof(SynthesisedClips))]
    public void ClipIsRepeatableAndPassesTheChecks(string path)
    {
        var clip = Catalog.All.Single(c => c.Path == path);
        byte[] first = WavFile.Encode(clip.Make());
        byte[] second = WavFile.Encode(clip.Make());

        // Byte equality means a maker must not depend on unseeded randomness or on state left by
        // the first run.
        Assert.Equal(first, second);
        Assert.Empty(ClipCheck.Inspect(clip, first).Problems);
    }

    [Fact]
    public void EveryEffectNumberIsCatalogued()
    {
        var numbers = Catalog.All.Where(c => c.Path.StartsWith("sfx/")).Select(c => int.Parse(Path.GetFileNameWithoutExtension(c.Path)));
        // Sorted numbers must be exactly 0 to 32, so a gap or duplicate fails.
        Assert.Equal(Enumerable.Range(0, 33), numbers.Order());
    }
}
