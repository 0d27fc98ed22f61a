using System.Buffers.Binary;
using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// A quick 64-bit checksum that tells a damaged or edited cache file from a good one. Not a defence against
/// anyone forging a file: it only has to be fast (a few GB/s, four independent lanes) and stable across runs,
/// which the runtime's own string and hash codes are not.
/// </summary>
public static class Checksum64
{
    const ulong P1 = 0x9E3779B185EBCA87UL, P2 = 0xC2B2AE3D27D4EB4FUL, P3 = 0x165667B19E3779F9UL;

    public static ulong Of(ReadOnlySpan<byte> data, ulong seed = 0)
    {
        ulong a = seed + P1 + P2, b = seed + P2, c = seed, d = seed - P1;
        int i = 0;
        for (; i + 32 <= data.Length; i += 32)
        {
            a = Round(a, BinaryPrimitives.ReadUInt64LittleEndian(data[i..]));
            b = Round(b, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 8)..]));
            c = Round(c, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 16)..]));
            d = Round(d, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 24)..]));
        }
        ulong h = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
        h += (ulong)data.Length;
        for (; i + 8 <= data.Length; i += 8) h = BitOperations.RotateLeft(h ^ Round(0, BinaryPrimitives.ReadUInt64LittleEndian(data[i..])), 27) * P1 + P3;
        for (; i < data.Length; i++) h = BitOperations.RotateLeft(h ^ (data[i] * P3), 11) * P1;
        h ^= h >> 33;
        h *= P2;
        h ^= h >> 29;
        h *= P3;
        return h ^ (h >> 32);
    }

    static ulong Round(ulong lane, ulong word) => BitOperations.RotateLeft(lane + word * P2, 31) * P1;
}
