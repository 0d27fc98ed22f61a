/*
 * Holds a sound as decoded samples and builds one from the bytes of a WAV file. The reader walks
 * the file chunk by chunk, takes the layout from the format chunk and returns a clip at the first
 * data chunk. Bad input ends in an InvalidDataException carrying the clip's name.
 */
namespace Zentorra.Engine;

/// <summary>Mono 16-bit samples of one sound.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.name = name;
        // The array is kept, not copied, so later writes by the caller change the clip.
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public readonly string name;
    public readonly short[] samples;
    public readonly int sampleRate;
    public float length => samples.Length / (float)sampleRate;

    /// <summary>Reads a PCM WAV file (8 or 16 bit, mono or stereo, mixed down to mono).</summary>
    public static AudioClip FromWav(string name, byte[] data)
    {
        if (data.Length < 44 || data[0] != 'R' || data[1] != 'I' || data[2] != 'F' || data[3] != 'F')
            throw new InvalidDataException($"{name}: not a WAV file");
        int pos = 12, channels = 1, rate = 44100, bits = 16;
        while (pos + 8 <= data.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            int size = BitConverter.ToInt32(data, pos + 4);
            int body = pos + 8;
            // A negative size, such as 0xFFFFFFFF read as -1, becomes the bytes that remain.
            if (size < 0 || body + size > data.Length) size = data.Length - body;
            if (id == "fmt ")
            {
                if (size < 16) throw new InvalidDataException($"{name}: WAV format chunk is cut short");
                channels = BitConverter.ToInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToInt16(data, body + 14);
                if (rate <= 0) throw new InvalidDataException($"{name}: WAV sample rate {rate}");
            }
            else if (id == "data")
            {
                int bytesPer = bits / 8;
                if (bytesPer is not (1 or 2) || channels < 1) throw new InvalidDataException($"{name}: unsupported WAV format");
                // Whole division drops a partial last frame: 10 bytes of 16-bit stereo give 2
                // frames.
                int frames = size / (bytesPer * channels);
                var s = new short[frames];
                for (int f = 0; f < frames; f++)
                {
                    int acc = 0;
                    for (int c = 0; c < channels; c++)
                    {
                        int at = body + (f * channels + c) * bytesPer;
                        // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255
                        // becomes 32512.
                        acc += bytesPer == 2 ? BitConverter.ToInt16(data, at) : (data[at] - 128) << 8;
                    }
                    // Averaging keeps the int sum within short range: 30000 and 20000 give 25000.
                    s[f] = (short)(acc / channels);
                }
                return new AudioClip(name, s, rate);
            }
            // Chunks are padded to even length, so a 5-byte body advances by 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: WAV file has no data");
    }
}
