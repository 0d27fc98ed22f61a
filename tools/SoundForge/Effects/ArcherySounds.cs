using SoundForge.Audio;
using SoundForge.Dsp;
using SoundForge.Synth;
using static SoundForge.Effects.Mastering;

namespace SoundForge.Effects;

/// <summary>The bow, the arrow in the air, and what the arrow hits.</summary>
public static class ArcherySounds
{
    /// <summary>Bow release: the string's twang (bending down as it settles), a wooden thump from the limbs, and a snap.</summary>
    public static Signal BowRelease()
    {
        var s = new Signal(EffectRate, 0.5);

        // String: additive harmonics of a pitch that drops from tension to rest.
        // Upper harmonics die much faster, so it starts bright and ends as a hum.
        // A resonant band sweeping down gives the "twang" its vowel-like "wow".
        double phase = 0;
        var noise = new Noise(505);
        var vowel = new Svf(EffectRate);
        s.Render(0.004, 0.49, t =>
        {
            double f = Env.Settle(t, 0.03, 182, 124) * (1 + 0.004 * Math.Sin(2 * Math.PI * 31 * t) * Math.Exp(-t / 0.1));
            phase += 2 * Math.PI * f / EffectRate;
            double v = 0;
            for (int k = 1; k <= 24; k++)
            {
                double amp = Math.Pow(k, -0.8) * Math.Exp(-t * (2.5 + 0.35 * k * k));
                v += amp * Math.Sin(k * phase + 2.4 * k * k); // spread phases: no spiky crest
            }
            // A little buzz where the string slaps the arm guard.
            double buzz = 1 + 0.35 * Math.Exp(-t / 0.04) * Math.Sign(Math.Sin(2 * Math.PI * 62 * t));
            v *= buzz;
            double wow = vowel.Bandpass(v, Env.Settle(t, 0.06, 1400, 520), 2.2);
            return (0.6 * v + 1.1 * wow) * Env.Perc(t, 0.001, 0.34);
        }, 0.9);

        // Limbs: a low wooden thump.
        var knock = new Svf(EffectRate);
        double thump = 0;
        s.Render(0, 0.3, t =>
        {
            double f = Env.Settle(t, 0.02, 140, 72);
            thump += 2 * Math.PI * f / EffectRate;
            double body = Math.Sin(thump) * Env.Perc(t, 0.0015, 0.055);
            double wood = knock.Bandpass(noise.White(), 760, 2.5) * Env.Perc(t, 0.0008, 0.025) * 1.3;
            return Shape.Saturate(body, 1.8) + wood;
        }, 0.45);

        // Release snap and the first rush of air as the arrow leaves.
        var snap = new Svf(EffectRate);
        s.Render(0, 0.01, t => snap.Highpass(noise.White(), 2500) * Env.Perc(t, 0.0002, 0.0018), 0.45);
        Whoosh.Render(s, 0.005, 0.16, 5050, t => Env.Glide(t, 0.12, 1400, 2600), t => Env.Swell(t, 0.03, 0.16), 1.0, 0.2, 0.25);

        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.3, Damping: 0.6, Wet: 0.12, PreDelayMs: 5));
        return s.Finish(EffectPeakDb, 0.0008, 0.05);
    }

    /// <summary>
    /// Arrow in flight, about 0.9 s: an air whoosh with a real doppler model. The arrow passes
    /// close by at 0.42 s, so the tone rises as it approaches and drops as it recedes, and the
    /// fletching flutters the amplitude.
    /// </summary>
    public static Signal ArrowFlight()
    {
        const double length = 0.9, passAt = 0.42, speed = 55, closest = 2.2, sound = 343;
        var s = new Signal(EffectRate, length);

        double Radial(double t)
        {
            double x = speed * (t - passAt);
            return speed * x / Math.Sqrt(closest * closest + x * x); // > 0 once it recedes
        }
        double Doppler(double t) => sound / (sound + Radial(t));
        double Loudness(double t)
        {
            double x = speed * (t - passAt);
            return closest / Math.Sqrt(closest * closest + x * x);
        }
        double Flutter(double t) => 1 + 0.22 * Math.Sin(2 * Math.PI * 27 * t) * Loudness(t);
        double Level(double t) => Math.Pow(Loudness(t), 0.8) * Env.Smooth(t / 0.12) * Env.Smooth((length - t) / 0.16) * Flutter(t);

        Whoosh.Render(s, 0, length, 1010, t => 1250 * Doppler(t), Level, q: 1.1, whistle: 0.45);

        // A faint shaft whistle rides on top, bent by the same doppler curve.
        var osc = new Osc(EffectRate, Wave.Sine);
        s.Render(0, length, t => osc.Next(1480 * Doppler(t)) * Level(t), 0.05);

        // Low rush of displaced air that grows as it gets near.
        var noise = new Noise(1011);
        var low = new Svf(EffectRate);
        s.Render(0, length, t => low.Lowpass(noise.Pink(), 380 * Doppler(t), 0.9) * Math.Pow(Loudness(t), 2) * Env.Smooth((length - t) / 0.2), 0.9);

        return s.Finish(EffectPeakDb, 0.02, 0.05);
    }

    /// <summary>Arrow hits the target: a solid thunk into straw, a crunch of fibres, and the shaft wobbling.</summary>
    public static Signal TargetHit()
    {
        var s = new Signal(EffectRate, 0.5);
        var noise = new Noise(1111);

        // The impact: a low punch with a dense, damped mid body.
        var body = new Svf(EffectRate);
        double ph = 0;
        s.Render(0, 0.3, t =>
        {
            double f = Env.Settle(t, 0.012, 210, 88);
            ph += 2 * Math.PI * f / EffectRate;
            double punch = Math.Sin(ph) * Env.Perc(t, 0.0008, 0.05);
            double thud = body.Bandpass(noise.Pink(), 420, 1.3) * Env.Perc(t, 0.0006, 0.03) * 1.6;
            return Shape.Saturate(punch, 2.0) + thud;
        }, 0.8);

        // The head biting in: a short mid "thock" so the hit reads on small speakers too.
        var thock = new Svf(EffectRate);
        double ph2 = 0;
        s.Render(0, 0.12, t =>
        {
            ph2 += 2 * Math.PI * Env.Settle(t, 0.01, 700, 430) / EffectRate;
            double tone = Math.Sin(ph2) * Env.Perc(t, 0.0005, 0.022);
            double knock = thock.Bandpass(noise.White(), 1150, 2.2) * Env.Perc(t, 0.0003, 0.012) * 1.4;
            return tone + knock;
        }, 0.9);

        // Straw crunch: sparse crackle, bright then darkening.
        var crunch = new Svf(EffectRate);
        var rng = new Rng(1112);
        s.Render(0.002, 0.25, t =>
        {
            double grain = rng.Next() < 0.12 * Math.Exp(-t / 0.03) ? rng.Bipolar() : 0;
            return crunch.Bandpass(grain + 0.15 * noise.White() * Math.Exp(-t / 0.01), Env.Glide(t, 0.1, 3800, 1500), 0.9) * Env.Perc(t, 0.0004, 0.035);
        }, 1.3);

        // The shaft wobbles: a damped tone whose level swings at the flex rate.
        var shaft = new Osc(EffectRate, Wave.Triangle);
        s.Render(0.01, 0.48, t =>
        {
            double wobble = 0.5 + 0.5 * Math.Cos(2 * Math.PI * 15 * t);
            double f = 205 * (1 + 0.012 * Math.Sin(2 * Math.PI * 15 * t));
            return shaft.Next(f) * wobble * Env.Perc(t, 0.01, 0.13);
        }, 0.2);

        Reverb.Apply(s.Samples, EffectRate, new RoomSettings(Size: 0.25, Damping: 0.65, Wet: 0.1, PreDelayMs: 4));
        return s.Finish(EffectPeakDb, 0.0008, 0.05);
    }

    /// <summary>Arrow misses: a dull thud into earth, scattered dirt, and a descending "whomp".</summary>
    public static Signal GroundMiss()
    {
        var s = new Signal(EffectRate, 0.7);
        var noise = new Noise(3030);

        var dull = new Svf(EffectRate);
        double ph = 0;
        s.Render(0, 0.4, t =>
        {
            double f = Env.Settle(t, 0.03, 95, 46);
            ph += 2 * Math.PI * f / EffectRate;
            double thud = Math.Sin(ph) * Env.Perc(t, 0.002, 0.08);
            double earth = dull.Lowpass(noise.Brown(), 380, 0.8) * Env.Perc(t, 0.001, 0.05) * 1.3;
            return Shape.Saturate(thud, 1.8) + earth;
        }, 1.0);

        // The "thup" of the shaft entering soil: a damped mid knock.
        var thup = new Svf(EffectRate);
        s.Render(0, 0.08, t => thup.Bandpass(noise.White(), 950, 1.6) * Env.Perc(t, 0.0008, 0.016), 0.55);

        // Dirt scattering back down.
        var dirt = new Svf(EffectRate);
        var rng = new Rng(3031);
        s.Render(0.02, 0.55, t =>
        {
            double grain = rng.Next() < 0.06 * Math.Exp(-t / 0.07) ? rng.Bipolar() : 0;
            return dirt.Bandpass(grain, 1700, 0.8) * Env.Perc(t, 0.003, 0.08);
        }, 1.1);

        // The "whomp": a filtered saw that sinks in pitch and brightness.
        var saw = new Osc(EffectRate, Wave.Saw);
        var sub = new Osc(EffectRate, Wave.Sine);
        var filter = new Svf(EffectRate);
        s.Render(0.035, 0.6, t =>
        {
            double f = Env.Glide(t, 0.5, 330, 88);
            double y = filter.Lowpass(0.7 * saw.Next(f) + sub.Next(f), Env.Glide(t, 0.45, 1900, 260), 1.2);
            return y * Env.Swell(t, 0.05, 0.6);
        }, 0.55);

        return s.Finish(EffectPeakDb, 0.001, 0.06);
    }
}
