using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Platform;
using Zentorra.Game.Session;

namespace Zentorra.App;

/// <summary>
/// The run's session, built and started up to its first scene. In a window this happens on a thread of its own
/// while the main thread opens the window and uploads the fonts: the two share nothing but the log (which takes
/// one line at a time) until the main thread takes the session. The audio device opens here too.
/// </summary>
public sealed class SessionStart
{
    /// <summary>The session, once its constructor returned (disposed by the caller whatever else happened).</summary>
    public GameSession? Session { get; private set; }

    /// <summary>Set when the run must end before its first frame: the exit code, and the line for stderr.</summary>
    public (int code, string message)? Refusal { get; private set; }

    /// <summary>When the session was built and when its first scene was in (Stopwatch timestamps), for the start-up split.</summary>
    public long BuiltAt { get; private set; }
    public long StartedAt { get; private set; }

    ExceptionDispatchInfo? failure;

    /// <summary>Builds on a thread of its own (not the pool's: it is busy the whole time and starts at once).</summary>
    public static Task<SessionStart> Begin(GameSessionOptions options, Options o, bool window)
    {
        var done = new TaskCompletionSource<SessionStart>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() => done.SetResult(Build(options, o, window))) { IsBackground = true, Name = "session start" };
        thread.Start();
        return done.Task;
    }

    /// <summary>Builds on this thread.</summary>
    public static SessionStart Build(GameSessionOptions options, Options o, bool window)
    {
        var start = new SessionStart();
        try { start.Run(options, o, window); }
        catch (Exception ex) { start.failure = ExceptionDispatchInfo.Capture(ex); }
        return start;
    }

    /// <summary>Throws what the build threw, on the caller's thread, as if it had happened there.</summary>
    public void ThrowIfFailed() => failure?.Throw();

    void Run(GameSessionOptions options, Options o, bool window)
    {
        IAudioBackend? audio = null;
        string? audioNote = null;
        if (window)
        {
            audio = Audio.RaylibAudio.TryOpen(out var audioWhy);
            if (audio is null) audioNote = $"audio: no device ({audioWhy}); playing silent";
        }
        var session = new GameSession(options, audio);
        Session = session;
        BuiltAt = Stopwatch.GetTimestamp();
        if (audioNote != null) session.World.Log.Warn(audioNote);
        if (window)
        {
            // The window library decodes any PNG or JPEG the player drops; without it only the game's own PNGs are read.
            session.World.Services[typeof(IImageDecoder)] = new RaylibImageDecoder();
            // The desktop's own chooser for USE MY PHOTO, where it has one; the drop prompt stays either way.
            if (ChooserChain.Find() is { } chooser) session.World.Services[typeof(IFileChooser)] = chooser;
        }
        if (o.Scene != null && !session.World.Scenes.Has(o.Scene))
        {
            Refusal = (2, $"unknown scene {OptionChecks.Shown(o.Scene)} (scenes: {string.Join(", ", session.World.Scenes.Names)})");
            return;
        }
        if (o.Match && MatchRequest.Refusal(session.World) is { } refusal)
        {
            Refusal = (2, refusal);
            return;
        }
        session.Start();
        StartedAt = Stopwatch.GetTimestamp();
    }
}
