using System.Diagnostics;
using System.Globalization;
using Zentorra.App.Audio;
using Zentorra.Engine;

namespace Zentorra.App;

/// <summary>
/// A world that shows every renderer feature, for looking at and for measuring.
/// Options: --frames N or --quit-after SECONDS (stop then; default runs until the window closes), --shot PATH or
/// --screenshot PATH (PNG of the last frame, or of the frame at --screenshot-at SECONDS), --window WxH, --device WxH (default 1080x1920), --animate (moving fills), --split-test (a ball of more
/// than 65535 vertices), --bench (frame times and allocations at a 540x960 window, plus an empty window for
/// comparison), --widgets (the interface widgets' page instead of the scene), --audio (play test tones through the device), --msaa or --no-msaa (force 4x multisampling on or off; by
/// default it is off on a software rasteriser), --no-ui, --no-3d (to see what each costs).
/// </summary>
public static class RenderDemo
{
    public static int Run(string[] args)
    {
        int frames = IntArg(args, "--frames", 0);
        var quitAfter = FloatArg(args, "--quit-after");
        if (quitAfter is > 0f) frames = (int)MathF.Ceiling(quitAfter.Value * 60f);
        string? shot = StringArg(args, "--shot") ?? StringArg(args, "--screenshot");
        var shotAt = FloatArg(args, "--screenshot-at");
        var device = SizeArg(args, "--device") ?? (1080, 1920);
        var window = SizeArg(args, "--window");
        bool bench = args.Contains("--bench");
        if (bench) window ??= (540, 960);

        if (args.Contains("--msaa")) WindowHost.Multisample = true;
        if (args.Contains("--no-msaa")) WindowHost.Multisample = false;
        var options = new WindowOptions(device.w, device.h, window?.w, window?.h, "Zentorra render demo", bench ? 0 : 60);
        using var host = WindowHost.TryOpen(options, out var error);
        if (host is null)
        {
            Console.Error.WriteLine($"render demo: {error}");
            return 2;
        }

        Console.WriteLine($"render demo: window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, device {device.w}x{device.h}, msaa {(host.Multisampled ? "4x" : "off")}");
        var screen = new DeviceScreen { width = device.w, height = device.h };
        var world = new World(new GameRandom(7), screen: screen);
        try
        {
            if (args.Contains("--audio")) AudioCheck(host, world);
            if (args.Contains("--widgets")) DemoWidgets.Build(world);
            else DemoScene.Build(world, args.Contains("--animate"), args.Contains("--split-test"));
            if (args.Contains("--no-ui")) world.Find("Canvas")?.SetActive(false);
            if (args.Contains("--no-3d")) world.Find("Main Camera")?.SetActive(false);
            return bench ? Bench(host, world, shot) : Show(host, world, frames, shot, shotAt);
        }
        finally
        {
            world.Audio.Dispose();
        }
    }

    /// <summary>Runs until closed or for <paramref name="frames"/>; with a screenshot, frames step a fixed 1/60 s so it is repeatable.</summary>
    static int Show(WindowHost host, World world, int frames, string? shot, float? shotAt)
    {
        int frame = 0;
        bool shotTaken = false;
        while (!host.ShouldClose && !world.QuitRequested && (frames <= 0 || frame < frames))
        {
            host.PollInput(world);
            world.Step(frame == 0 || shot != null ? 1f / 60f : host.FrameSeconds);
            host.Draw(world);
            frame++;
            if (shot != null && !shotTaken && shotAt != null && world.Time.time + 1e-4f >= shotAt.Value)
            {
                host.SaveScreenshot(shot);
                Console.WriteLine($"render demo: saved {shot} at {world.Time.time:0.00} s");
                shotTaken = true;
                if (frames <= 0) break;
            }
        }
        if (shot != null && !shotTaken)
        {
            host.SaveScreenshot(shot);
            Console.WriteLine($"render demo: saved {shot}");
        }
        return 0;
    }

    /// <summary>Fixed-step frames so the figures do not depend on the frame rate; the step is what a 60 Hz game sees.</summary>
    static int Bench(WindowHost host, World world, string? shot)
    {
        const int warmUp = 120, measured = 600;
        const float step = 1f / 60f;
        var sw = new Stopwatch();
        var times = new double[measured];
        var stepTimes = new double[measured];
        var submit = new double[measured];
        var present = new double[measured];
        long drawAlloc = 0, drawAllocMax = 0, stepAlloc = 0;
        for (int i = 0; i < warmUp; i++)
        {
            host.PollInput(world);
            world.Step(step);
            host.Draw(world);
        }
        for (int i = 0; i < measured; i++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            host.PollInput(world);
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            world.Step(step);
            long a2 = GC.GetAllocatedBytesForCurrentThread();
            stepTimes[i] = sw.Elapsed.TotalMilliseconds;
            host.Draw(world);
            times[i] = sw.Elapsed.TotalMilliseconds;
            submit[i] = host.LastSubmitMs;
            present[i] = host.LastPresentMs;
            long a3 = GC.GetAllocatedBytesForCurrentThread();
            long frameAlloc = (a1 - a0) + (a3 - a2);
            drawAlloc += frameAlloc;
            drawAllocMax = Math.Max(drawAllocMax, frameAlloc);
            stepAlloc += a2 - a1;
        }
        if (shot != null) host.SaveScreenshot(shot);

        var empty = new double[measured];
        for (int i = 0; i < warmUp; i++) host.DrawEmpty();
        for (int i = 0; i < measured; i++)
        {
            sw.Restart();
            host.DrawEmpty();
            empty[i] = sw.Elapsed.TotalMilliseconds;
        }

        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ci, "bench: window {0}x{1}, {2} frames after {3} warm-up", Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), measured, warmUp));
        Console.WriteLine(string.Format(ci, "bench: demo frame  median {0:F2} ms  p99 {1:F2} ms  max {2:F2} ms  (world.Step alone median {3:F2} ms)",
            Percentile(times, 0.5), Percentile(times, 0.99), Percentile(times, 1.0), Percentile(stepTimes, 0.5)));
        Console.WriteLine(string.Format(ci, "bench: of which issuing draws median {0:F2} ms, presenting (GPU finish + swap) median {1:F2} ms",
            Percentile(submit, 0.5), Percentile(present, 0.5)));
        Console.WriteLine(string.Format(ci, "bench: empty frame median {0:F2} ms  p99 {1:F2} ms  max {2:F2} ms",
            Percentile(empty, 0.5), Percentile(empty, 0.99), Percentile(empty, 1.0)));
        Console.WriteLine(string.Format(ci, "bench: PollInput+Draw allocated {0} bytes in {1} frames (max {2} in one frame); world.Step allocated {3} bytes",
            drawAlloc, measured, drawAllocMax, stepAlloc));
        return 0;
    }

    static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>Two sources on one clip at once, plus a looping one, through the real device.</summary>
    static void AudioCheck(WindowHost host, World world)
    {
        var audio = host.TryOpenAudio(out var error);
        if (audio is null)
        {
            Console.WriteLine($"audio: {error}; using silence");
            return;
        }
        world.Audio = audio;
        const int rate = 22050;
        var tone = new short[rate / 4];
        for (int i = 0; i < tone.Length; i++) tone[i] = (short)(MathF.Sin(i * 2f * MathF.PI * 660f / rate) * 8000f * (1f - i / (float)tone.Length));
        var clip = new AudioClip("tone", tone, rate);
        AudioSource? a = null, b = null, loop = null;
        world.Build(() =>
        {
            a = world.CreateObject("Tone A").AddComponent<AudioSource>();
            b = world.CreateObject("Tone B").AddComponent<AudioSource>();
            loop = world.CreateObject("Tone loop").AddComponent<AudioSource>();
        });
        a!.clip = b!.clip = loop!.clip = clip;
        loop.loop = true;
        a.Play();
        b.volume = 0.5f;
        b.Play();
        loop.Play();
        var ra = (RaylibAudio)audio;
        Console.WriteLine($"audio: device open; {ra.LoadedClips} clip loaded, {ra.ActiveVoices} voices playing");
        var sw = Stopwatch.StartNew();
        int loopSeen = 0, checks = 0;
        while (sw.Elapsed.TotalSeconds < 0.6)
        {
            audio.Update();
            checks++;
            if (ra.IsPlaying(loop)) loopSeen++;
            Thread.Sleep(10);
        }
        // A null sink plays faster than real time, so "finished" comes early there; the loop must still restart.
        Console.WriteLine($"audio: right after each update the loop was playing at {loopSeen} of {checks} checks; the 0.25 s one-shots now report playing: {ra.IsPlaying(a)}/{ra.IsPlaying(b)}");
        loop.Stop();
        Console.WriteLine($"audio: after stopping the loop {ra.ActiveVoices} voices remain");
    }

    static int IntArg(string[] args, string name, int fallback)
    {
        var s = StringArg(args, name);
        return s != null && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    static float? FloatArg(string[] args, string name)
    {
        var s = StringArg(args, name);
        return s != null && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;
    }

    static string? StringArg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    static (int w, int h)? SizeArg(string[] args, string name)
    {
        var s = StringArg(args, name);
        if (s is null) return null;
        var parts = s.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0) return (w, h);
        return null;
    }
}
