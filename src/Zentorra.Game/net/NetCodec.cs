/*
 * Turns match messages into bytes for the link and back again, keeping no state between calls.
 * Encode chains Writer calls to lay the fields out, and Decode pulls them back through Reader in
 * the same order, handing the longer shot layout to ReadShot, so both sides must change together.
 * A fault found while reading fields is thrown as a FormatException, which Decode turns into a
 * null result and an error text. The sequence number is only carried here, not compared.
 */
using System.Buffers.Binary;
using System.Text;
using Zentorra.Game.Profile;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Net;

/// <summary>
/// The wire form of <see cref="NetMessage"/>: one kind byte, a sequence number and the fields, little-endian.
/// Reading is strict: every length is checked against its limit and the bytes left, every value against its
/// range, and a message must be used up exactly; anything else is refused, never half read.
/// </summary>
public static class NetCodec
{
    public const int Protocol = 1;
    /// <summary>The largest message either side may send; a shot of the most samples fits with room to spare.</summary>
    public const int MaxBytes = 32 * 1024;
    /// <summary>The most aiming frames a shot may carry: 20 s at 180 frames a second.</summary>
    public const int MaxSamples = 3600;
    /// <summary>The longest frame a sample may claim (the clock's own cap per frame).</summary>
    public const float MaxFrameSeconds = 0.25f;
    /// <summary>
    /// Limits in UTF-8 bytes, not characters. Each must stay at 255 or less, since a string's
    /// length travels in one byte.
    /// </summary>
    public const int MaxVersionBytes = 40, MaxNameBytes = 64, MaxReasonBytes = 200;
    public const int MaxExchange = 1000;
    /// <summary>
    /// One kind byte and the four-byte sequence number; a Beat or Staked message is exactly this
    /// long.
    /// </summary>
    const int Header = 5;
    /// <summary>
    /// A four-byte frame time and two two-byte drags. A full shot takes 5 + 2 + 2 + 3600 * 8 + 1 =
    /// 28810 bytes, under MaxBytes.
    /// </summary>
    const int SampleBytes = 8;

    /// <summary>
    /// These numbers go on the wire, so renumbering one stops two builds from understanding each
    /// other.
    /// </summary>
    enum Kind : byte { Hello = 1, Refuse = 2, Shot = 3, Points = 4, Again = 5, Beat = 6, Abort = 7, Staked = 8 }

    /// <summary>
    /// Throws on malformed bytes, where Encoding.UTF8 would quietly put in replacement characters.
    /// </summary>
    static readonly UTF8Encoding strictUtf8 = new(false, true);

    public static byte[] Encode(NetMessage m, uint seq)
    {
        var w = new Writer();
        switch (m)
        {
            case NetMessage.Hello h:
                w.Byte((byte)Kind.Hello).U32(seq).U16(h.Protocol).Str(h.Version, MaxVersionBytes).Str(h.Name, MaxNameBytes).Byte((byte)h.Portrait).I32(h.Seed);
                break;
            case NetMessage.Refuse r:
                w.Byte((byte)Kind.Refuse).U32(seq).U16(r.Protocol).Str(r.Version, MaxVersionBytes).Str(r.Reason, MaxReasonBytes);
                break;
            case NetMessage.Shot s:
                w.Byte((byte)Kind.Shot).U32(seq).U16(s.Exchange);
                var samples = s.Path?.Samples ?? Array.Empty<DragSample>();
                // Samples past the limit are left off the end, as the reader would otherwise
                // refuse the whole shot.
                int n = Math.Min(samples.Count, MaxSamples);
                w.U16(n);
                for (int i = 0; i < n; i++) w.F32((float)samples[i].FrameSeconds).I16(samples[i].Dx).I16(samples[i].Dy);
                // Tells a lost arrow (null path) from a shot with no samples; both write a count
                // of 0.
                w.Byte(s.Path is null ? (byte)0 : (byte)1);
                break;
            case NetMessage.Points p:
                w.Byte((byte)Kind.Points).U32(seq).U16(p.Exchange).Byte((byte)p.Value);
                break;
            case NetMessage.Again a:
                w.Byte((byte)Kind.Again).U32(seq).Byte(a.Wanted ? (byte)1 : (byte)0);
                break;
            case NetMessage.Beat:
                w.Byte((byte)Kind.Beat).U32(seq);
                break;
            case NetMessage.Staked:
                w.Byte((byte)Kind.Staked).U32(seq);
                break;
            case NetMessage.Abort x:
                w.Byte((byte)Kind.Abort).U32(seq).Byte((byte)x.Reason);
                break;
            default: throw new ArgumentException("unknown message", nameof(m));
        }
        return w.ToArray();
    }

    /// <summary>Reads one message; on any fault returns null with the reason, touching nothing.</summary>
    public static NetMessage? Decode(ReadOnlySpan<byte> data, out uint seq, out string? error)
    {
        seq = 0;
        error = null;
        // An empty array, which LiteNetLink queues in place of an oversized message, is refused
        // here.
        if (data.Length < Header) { error = $"message of {data.Length} bytes is too short"; return null; }
        if (data.Length > MaxBytes) { error = $"message of {data.Length} bytes is over the {MaxBytes}-byte limit"; return null; }
        var r = new Reader(data);
        try
        {
            var kind = (Kind)r.Byte();
            // Set before the fields are read, so a message refused further on still hands its
            // sequence number back.
            seq = r.U32();
            // C# evaluates constructor arguments left to right, so their order here must be the
            // byte order Encode wrote.
            NetMessage m = kind switch
            {
                Kind.Hello => new NetMessage.Hello(r.U16(), r.Str(MaxVersionBytes), r.Str(MaxNameBytes), r.Range(r.Byte(), 1, AvatarCatalogue.Count, "portrait"), r.I32()),
                Kind.Refuse => new NetMessage.Refuse(r.U16(), r.Str(MaxVersionBytes), r.Str(MaxReasonBytes)),
                Kind.Shot => ReadShot(ref r),
                Kind.Points => new NetMessage.Points(r.Range(r.U16(), 0, MaxExchange, "exchange"), r.Range(r.Byte(), 0, 10, "points")),
                Kind.Again => new NetMessage.Again(r.Range(r.Byte(), 0, 1, "answer") == 1),
                Kind.Beat => new NetMessage.Beat(),
                Kind.Staked => new NetMessage.Staked(),
                Kind.Abort => new NetMessage.Abort((NetAbortReason)r.Range(r.Byte(), 1, 3, "reason")),
                _ => throw new FormatException($"unknown message kind {(byte)kind}"),
            };
            if (r.Left != 0) throw new FormatException($"{r.Left} bytes past the end of a {kind} message");
            return m;
        }
        catch (FormatException ex)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// Takes the reader by ref so that Decode's check for leftover bytes sees the position reached
    /// here; a copy would leave that check at the old place.
    /// </summary>
    static NetMessage.Shot ReadShot(ref Reader r)
    {
        int exchange = r.Range(r.U16(), 0, MaxExchange, "exchange");
        int n = r.Range(r.U16(), 0, MaxSamples, "sample count");
        // Checks the exact size before the path is allocated: 10 samples need 10 * 8 + 1 = 81
        // bytes, the last being the flag.
        if (r.Left != n * SampleBytes + 1) throw new FormatException($"a shot of {n} samples needs {n * SampleBytes + 1} more bytes, not {r.Left}");
        var path = new ShotPath(n);
        for (int i = 0; i < n; i++)
        {
            float s = r.F32();
            // NaN would slip past both comparisons, so it needs the IsFinite test. A length of
            // exactly 0 is accepted.
            if (!float.IsFinite(s) || s < 0f || s > MaxFrameSeconds) throw new FormatException($"sample {i} lasts {s} s");
            path.Add(new DragSample(s, r.I16(), r.I16()));
        }
        bool shot = r.Range(r.Byte(), 0, 1, "shot flag") == 1;
        if (!shot && n > 0) throw new FormatException("a lost arrow carries no samples");
        return new NetMessage.Shot(exchange, shot ? path : null);
    }

    sealed class Writer
    {
        // Growable bytes; a list needs no disposing, unlike a stream.
        readonly List<byte> ms = new(64);
        public Writer Byte(byte b) { ms.Add(b); return this; }
        /// <summary>
        /// Throws OverflowException outside 0..65535 rather than wrapping.
        /// </summary>
        public Writer U16(int v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, checked((ushort)v)); ms.AddRange(b); return this; }
        /// <summary>
        /// Clamps instead of throwing: a drag of 40000 goes out as 32767.
        /// </summary>
        public Writer I16(int v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteInt16LittleEndian(b, (short)Math.Clamp(v, short.MinValue, short.MaxValue)); ms.AddRange(b); return this; }
        public Writer U32(uint v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); ms.AddRange(b); return this; }
        public Writer I32(int v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteInt32LittleEndian(b, v); ms.AddRange(b); return this; }
        public Writer F32(float v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteSingleLittleEndian(b, v); ms.AddRange(b); return this; }
        /// <summary>
        /// With max 64 and a two-byte character at bytes 63 and 64, byte 64 is a continuation byte,
        /// so the cut moves back to 63 and the character is dropped whole. Text that fits is not
        /// cut.
        /// </summary>
        public Writer Str(string s, int max)
        {
            var bytes = Encoding.UTF8.GetBytes(s);
            // Cut on a character boundary, so what is sent still reads as text.
            int n = Math.Min(bytes.Length, max);
            while (n > 0 && n < bytes.Length && (bytes[n] & 0xC0) == 0x80) n--;
            ms.Add((byte)n);
            ms.AddRange(bytes.AsSpan(0, n));
            return this;
        }
        public byte[] ToArray() => ms.ToArray();
    }

    ref struct Reader(ReadOnlySpan<byte> data)
    {
        readonly ReadOnlySpan<byte> d = data;
        int at;
        public readonly int Left => d.Length - at;
        /// <summary>
        /// The bounds check behind every read; the position moves only once the bytes are known to
        /// be there.
        /// </summary>
        ReadOnlySpan<byte> Take(int n)
        {
            if (n > Left) throw new FormatException($"message ends {n - Left} bytes early");
            var s = d.Slice(at, n);
            at += n;
            return s;
        }
        public byte Byte() => Take(1)[0];
        public int U16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        public short I16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));
        public uint U32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
        public int I32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
        public float F32() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        public readonly int Range(int v, int min, int max, string what) => v >= min && v <= max ? v : throw new FormatException($"{what} {v} is outside {min}..{max}");
        public string Str(int max)
        {
            int n = Byte();
            if (n > max) throw new FormatException($"text of {n} bytes is over its {max}-byte limit");
            string s;
            // Take's own FormatException passes through; the decoder's exception is translated
            // because Decode catches only FormatException.
            try { s = strictUtf8.GetString(Take(n)); }
            catch (DecoderFallbackException) { throw new FormatException("text is not valid UTF-8"); }
            foreach (char c in s) if (char.IsControl(c)) throw new FormatException("text holds a control character");
            return s;
        }
    }
}
