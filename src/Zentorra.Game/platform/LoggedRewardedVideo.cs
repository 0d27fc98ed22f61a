using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Until the sandbox video service exists: nothing is ever loaded; a request is logged and reported.</summary>
public sealed class LoggedRewardedVideo(EngineLog log, GameEvents events) : IRewardedVideo
{
    public bool IsLoaded => false;

    public void Show(string placement, Action<bool> finished)
    {
        log.Info($"rewarded video: requested ({placement}), none loaded");
        events.Other("rewarded_video", "not loaded: " + placement);
        finished(false);
    }
}
