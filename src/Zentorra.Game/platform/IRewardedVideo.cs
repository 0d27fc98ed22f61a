namespace Zentorra.Game;

/// <summary>The rewarded-video service as the lobby sees it.</summary>
public interface IRewardedVideo
{
    /// <summary>True when a video is ready to be shown at once.</summary>
    bool IsLoaded { get; }

    /// <summary>Shows a video; <paramref name="finished"/> gets true only when it was watched to the end.</summary>
    void Show(string placement, Action<bool> finished);
}
