/*
 * Turns a Signal into the bytes of a 16-bit mono WAV and back. Write encodes and saves, while Read
 * loads a file and hands it to Decode, which walks the chunks until it meets the samples. Decode
 * also reports the format it found, so ClipCheck can judge a file that does not match what Encode
 * produces. Input it rejects raises InvalidDataException, which ClipCheck records as a problem
 * with the clip.
 */
using System.Buffers.Binary;
using System.Text;

namespace SoundForge.Audio;

/// <summary>Reads and writes the only format the game uses: 16-bit PCM mono WAV.</summary>
public static class WavFile
{
    public static void Write(string path, Signal signal)
    {
        // GetFullPath gives a bare file name a directory; without it the directory would be an
        // empty string, which CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(signal));
    }

    public static byte[] Encode(Signal signal)
    {
        int dataBytes = signal.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out its own 8-byte chunk header: 44 + dataBytes - 8 = 36 +
        // dataBytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(span[8..]);
        Encoding.ASCII.GetBytes("fmt ").CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);              // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);              // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], signal.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], signal.Rate * 2); // byte rate
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);              // block align
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);             // bits
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < signal.Length; i++)
        {
            double s = Math.Clamp(signal.Samples[i], -1.0, 1.0);
            // Scaling by 32767 keeps both signs symmetrical, so -32768 is not written. A sample of
            // 1.0 becomes 32767 and reads back as 32767/32768, about 0.99997, which ClipCheck
            // counts as clipped.
            short q = (short)Math.Clamp(Math.Round(s * 32767.0), -32767, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], q);
        }
        return bytes;
    }

    /// <summary>Format details of a file as read, for the checker.</summary>
    public sealed record Info(int Channels, int Rate, int Bits, int Format, Signal Signal);

    public static Info Read(string path) => Decode(File.ReadAllBytes(path));

    public static Info Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            throw new InvalidDataException("not a RIFF/WAVE file");

        int channels = 0, rate = 0, bits = 0, format = 0;
        int pos = 12;
        // Chunks other than "fmt " and "data" are stepped over, and fewer than 8 bytes left cannot
        // hold another chunk header.
        while (pos + 8 <= bytes.Length)
        {
            string id = Encoding.ASCII.GetString(bytes, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(span[(pos + 4)..]);
            int body = pos + 8;
            // Streamed writers (espeak-ng writing to a pipe, say) leave the size as 0 or -1.
            if (size < 0 || body + size > bytes.Length || (id == "data" && size == 0)) size = bytes.Length - body;
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(span[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 14)..]);
            }
            else if (id == "data")
            {
                // The format chunk has to come before the data: until it is read, format and bits
                // are both 0 and the file is rejected here.
                if (format != 1 || bits != 16)
                    throw new InvalidDataException($"unsupported WAV encoding (format {format}, {bits} bits)");
                // Division drops an incomplete last frame: 14 bytes of stereo give 14 / 4 = 3
                // frames.
                int frames = size / (2 * Math.Max(channels, 1));
                var samples = new double[frames];
                for (int i = 0; i < frames; i++)
                {
                    // Mixes down if a file ever has more than one channel.
                    double sum = 0;
                    for (int c = 0; c < channels; c++)
                        sum += BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2 * (i * channels + c))..]);
                    // Averaging the channels keeps the mix within range, and 32768 maps the lowest
                    // 16-bit value to exactly -1.
                    samples[i] = sum / channels / 32768.0;
                }
                return new Info(channels, rate, bits, format, new Signal(rate, samples));
            }
            // RIFF pads chunks to an even length without counting the pad byte, so a 5-byte body
            // at 20 puts the next chunk at 26.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
