using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

/// <summary>A headless world stepped at 60 frames a second from a fixed seed; collects every reported error.</summary>
public sealed class EngineFixture
{
    public const float Frame = 1f / 60f;

    public EngineFixture(int seed = 1234, SettingsStore? settings = null)
    {
        World = new World(new GameRandom(seed), settings);
        Audio = new RecordingAudio(() => World.Time.unscaledTime);
        World.Audio = Audio;
        World.Error += Errors.Add;
    }

    public World World { get; }
    public RecordingAudio Audio { get; }
    public List<string> Errors { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>A canvas (360 x 640 units on the default 1080 x 1920 screen) built the way scenes build it.</summary>
    public RectTransform Canvas(string name = "canvas", int sortingOrder = 0)
    {
        RectTransform rt = null!;
        World.Build(() =>
        {
            var go = World.CreateUI(name);
            go.AddComponent<Canvas>().sortingOrder = sortingOrder;
            rt = go.rectTransform;
        });
        return rt;
    }
}
