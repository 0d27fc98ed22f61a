namespace SoundForge.Dsp;

/// <summary>
/// Small Schroeder/Moorer style room: parallel damped combs into series all-passes.
/// Mono in, mono out. Delay lengths are the classic prime-ish set, scaled to the sample rate.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTuning = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassTuning = [556, 441, 341, 225];

    private readonly Comb[] _combs;
    private readonly Allpass[] _allpasses;
    private readonly double[] _pre;
    private int _prePos;
    private readonly RoomSettings _room;

    public Reverb(int rate, RoomSettings room)
    {
        _room = room;
        double scale = rate / 44100.0;
        double feedback = 0.70 + 0.28 * Math.Clamp(room.Size, 0, 1);
        _combs = CombTuning.Select(n => new Comb((int)(n * scale * (0.6 + 0.4 * room.Width)), feedback, room.Damping)).ToArray();
        _allpasses = AllpassTuning.Select(n => new Allpass((int)(n * scale))).ToArray();
        _pre = new double[Math.Max(1, (int)(rate * room.PreDelayMs / 1000))];
    }

    /// <summary>Returns only the reverberated part for one input sample.</summary>
    public double Wet(double x)
    {
        double delayed = _pre[_prePos];
        _pre[_prePos] = x;
        _prePos = (_prePos + 1) % _pre.Length;

        double input = delayed * 0.015;
        double sum = 0;
        foreach (var c in _combs) sum += c.Process(input);
        foreach (var a in _allpasses) sum = a.Process(sum);
        return sum * 3; // so Wet = 1 is roughly as loud as the dry sound
    }

    /// <summary>Adds the room to a whole buffer (dry kept at unity).</summary>
    public static void Apply(double[] buffer, int rate, RoomSettings room)
    {
        var reverb = new Reverb(rate, room);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += room.Wet * reverb.Wet(buffer[i]);
    }

    /// <summary>
    /// Adds the room as if the buffer repeated forever, so a loop's tail rings into its own start.
    /// Runs the reverb over the loop twice and keeps the second pass.
    /// </summary>
    public static void ApplyLooped(double[] buffer, int rate, RoomSettings room)
    {
        var reverb = new Reverb(rate, room);
        for (int i = 0; i < buffer.Length; i++) reverb.Wet(buffer[i]);
        var wet = new double[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) wet[i] = reverb.Wet(buffer[i]);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += room.Wet * wet[i];
    }

    private sealed class Comb(int length, double feedback, double damping)
    {
        private readonly double[] _buf = new double[Math.Max(1, length)];
        private int _pos;
        private double _store;

        public double Process(double x)
        {
            double y = _buf[_pos];
            _store = y * (1 - damping) + _store * damping;
            _buf[_pos] = x + _store * feedback;
            _pos = (_pos + 1) % _buf.Length;
            return y;
        }
    }

    private sealed class Allpass(int length)
    {
        private readonly double[] _buf = new double[Math.Max(1, length)];
        private int _pos;

        public double Process(double x)
        {
            double b = _buf[_pos];
            double y = -x + b;
            _buf[_pos] = x + b * 0.5;
            _pos = (_pos + 1) % _buf.Length;
            return y;
        }
    }
}
