/*
 * Exercises WavFile by encoding short signals and decoding the bytes, intact or altered by hand.
 * The altered cases edit bytes at fixed offsets in Encode's output, so they depend on its header
 * layout: 12 bytes of RIFF header, a 24-byte fmt chunk, then the data chunk at 36.
 */
using System.Buffers.Binary;
using System.Text;
using SoundForge.Audio;

namespace SoundForge.Tests;

public class WavFileTests
{
    [Theory]
    [InlineData(44100)]
    [InlineData(22050)]
    public void RoundTripKeepsFormatAndSamples(int rate)
    {
        double[] samples = [0, 0.5, -0.5, 0.999, -0.999, 1e-4, -0.25];
        var info = WavFile.Decode(WavFile.Encode(new Signal(rate, samples)));

        Assert.Equal((1, rate, 16, 1), (info.Channels, info.Rate, info.Bits, info.Format));
        Assert.Equal(samples.Length, info.Signal.Length);
        // The tolerance is one and a half 16-bit steps, to allow for rounding.
        for (int i = 0; i < samples.Length; i++)
            Assert.InRange(info.Signal.Samples[i] - samples[i], -1.5 / 32768, 1.5 / 32768);
    }

    [Fact]
    public void OverloadedSamplesClampInsteadOfWrapping()
    {
        // If 1.7 wrapped at 16 bits it would come back as about -0.3.
        var info = WavFile.Decode(WavFile.Encode(new Signal(44100, [1.7, -3.0])));
        Assert.True(info.Signal.Samples[0] > 0.99);
        Assert.True(info.Signal.Samples[1] < -0.99);
    }

    [Theory]
    [InlineData(false)] // sizes as written
    [InlineData(true)]  // data size left unknown, as a streaming writer does
    public void ReadsPastExtraChunksAndUnknownSizes(bool unknownSize)
    {
        var wav = WavFile.Encode(new Signal(22050, [0.25, -0.25, 0.5]));
        // Put a LIST chunk between fmt and data, the way other tools do.
        var list = new byte[8 + 4];
        Encoding.ASCII.GetBytes("LIST").CopyTo(list, 0);
        // A chunk size leaves out the 8-byte header, so only the 4 bytes of INFO count.
        BinaryPrimitives.WriteInt32LittleEndian(list.AsSpan(4), 4);
        Encoding.ASCII.GetBytes("INFO").CopyTo(list, 8);
        var bytes = wav[..36].Concat(list).Concat(wav[36..]).ToArray();
        // The data chunk has moved to 48 and its size field follows the 4-byte id, at 52; -1 sets
        // all 32 bits.
        if (unknownSize) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(36 + list.Length + 4), -1);

        var info = WavFile.Decode(bytes);
        Assert.Equal(3, info.Signal.Length);
        Assert.Equal(0.5, info.Signal.Samples[2], 3);
    }

    [Theory]
    [InlineData("RIFX")]
    [InlineData("JUNK")]
    public void RejectsWhatIsNotRiffWave(string magic)
    {
        var bytes = WavFile.Encode(new Signal(44100, [0.1]));
        Encoding.ASCII.GetBytes(magic).CopyTo(bytes, 0);
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes));
    }
}
