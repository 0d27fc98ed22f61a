/*
 * Checks AudioClip.FromWav against WAV files assembled in memory. Wav writes the header and chunks
 * byte by byte, and Shorts turns sample values into the bytes of a 16-bit data chunk. The reading
 * tests compare the decoded mono samples, rate and length, while Garbage feeds RejectsGarbage with
 * inputs that must end in InvalidDataException.
 */
using System.Text;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class AudioClipTests
{
    /// <summary>A PCM WAV file; optional extra chunk before the format.</summary>
    static byte[] Wav(short channels, int rate, short bits, byte[] samples, bool extraChunk = false, int? fmtSize = null)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Placeholder for the RIFF size, which is known after the last chunk; it is patched at
        // offset 4 below as the file length minus 8.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });   // odd size, padded
        }
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        // fmtSize changes just the declared size. The 16 bytes of format fields still follow, so a
        // value of 4 makes the header contradict its content.
        w.Write(fmtSize ?? 16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(samples.Length);
        w.Write(samples);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    static byte[] Shorts(params short[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    [Fact]
    public void Reads16BitMono()
    {
        var clip = AudioClip.FromWav("hit", Wav(1, 22050, 16, Shorts(0, 1000, -1000, short.MaxValue, short.MinValue), extraChunk: true));
        Assert.Equal("hit", clip.name);
        Assert.Equal(22050, clip.sampleRate);
        Assert.Equal([0, 1000, -1000, short.MaxValue, short.MinValue], clip.samples);
        Assert.Equal(5f / 22050f, clip.length, 6);
    }

    [Fact]
    public void Reads16BitStereoMixedToMono()
    {
        var clip = AudioClip.FromWav("wind", Wav(2, 44100, 16, Shorts(1000, 3000, -200, 200, short.MaxValue, short.MaxValue)));
        // Left and right are averaged: (1000 + 3000) / 2 = 2000. The pair of short.MaxValue
        // overflows if it is summed in 16 bits.
        Assert.Equal([2000, 0, short.MaxValue], clip.samples);
        Assert.Equal(3f / 44100f, clip.length, 7);
    }

    [Fact]
    public void Reads8BitUnsignedSamples()
    {
        var clip = AudioClip.FromWav("click", Wav(1, 8000, 8, [128, 255, 0, 192]));
        // 8-bit samples are unsigned around 128, so each becomes (b - 128) << 8: 192 gives 64 << 8
        // and 0 gives -32768.
        Assert.Equal([0, 127 << 8, -32768, 64 << 8], clip.samples);
        Assert.Equal(8000, clip.sampleRate);
    }

    public static TheoryData<string, byte[]> Garbage()
    {
        var random = new byte[200];
        new Random(7).NextBytes(random);
        var riffZeros = new byte[64];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(riffZeros, 0);
        // 44 bytes hold the 12-byte RIFF header, the 24-byte format chunk and the 8-byte data
        // chunk header. Renaming the first chunk to JUNK and the data header to "fmt " leaves a
        // format chunk that declares 20 bytes with none behind it.
        var cutInFormat = Wav(1, 8000, 16, Shorts(1, 2, 3, 4, 5, 6, 7, 8, 9, 10))[..44];
        Encoding.ASCII.GetBytes("JUNK").CopyTo(cutInFormat, 12);
        BitConverter.GetBytes(16).CopyTo(cutInFormat, 16);
        Encoding.ASCII.GetBytes("fmt ").CopyTo(cutInFormat, 36);
        return new()
        {
            { "random bytes", random },
            { "too short", Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVE") },
            { "empty", [] },
            { "no data chunk", riffZeros },
            { "24-bit", Wav(1, 8000, 24, new byte[30]) },
            { "no channels", Wav(0, 8000, 16, new byte[30]) },
            { "zero sample rate", Wav(1, 0, 16, new byte[30]) },
            { "format chunk cut off at the end", cutInFormat },
            { "format chunk too small", Wav(1, 8000, 16, new byte[30], fmtSize: 4) },
        };
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void RejectsGarbage(string what, byte[] data)
    {
        var ex = Record.Exception(() => AudioClip.FromWav(what, data));
        // IsType demands this exact exception type, so an index or end-of-stream error escaping
        // the parser fails the test.
        Assert.IsType<InvalidDataException>(ex);
    }
}
