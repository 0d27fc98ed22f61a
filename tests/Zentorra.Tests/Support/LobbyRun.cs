using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Platform;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Support;

/// <summary>Starts the real game at the lobby (or the splash) with a chosen calendar day and network, and reads what the player sees.</summary>
static class LobbyRun
{
    public static readonly DateOnly Today = new(2025, 3, 14);

    public static TestGame Start(Action<SettingsStore>? preset = null, bool online = false, DateOnly? today = null,
        string scene = SceneNames.Dashboard, int width = 1080, int height = 1920, bool useDisk = false)
        => new(level: null, scene: scene, presetSettings: preset, useDisk: useDisk, deviceWidth: width, deviceHeight: height, beforeStart: w =>
        {
            w.Services[typeof(ICalendar)] = new FixedCalendar(today ?? Today);
            w.Services[typeof(INetwork)] = new FakeNetwork(online);
        });

    /// <summary>A player who has done the training and claimed today's bonus: the lobby opens with nothing over it.</summary>
    public static void Regular(SettingsStore s)
    {
        s.SetString(SettingsKeys.TRAIN_SHOW, "TRUE");
        s.SetString(SettingsKeys.DB_LAST, Today.ToString("yyyy-MM-dd"));
        s.SetInt(SettingsKeys.DB_DAY, 1);
    }

    public static Level Lobby => Level.Inst ?? throw new InvalidOperationException("no lobby");

    /// <summary>Shown: the object and every parent active and at full scale.</summary>
    public static bool Open(GameObject? go)
    {
        if (go is null || !go.IsAlive) return false;
        for (var t = go.transform; t != null; t = t.Parent)
            if (!t.gameObject.activeSelfFlag || t.localScale.X < 0.99f || t.localScale.Y < 0.99f) return false;
        return true;
    }

    public static bool Open(string name, TestGame g) => Open(g.World.Find(name));

    /// <summary>Waits for the lobby's entrance to bring in the play buttons.</summary>
    public static void UntilIn(TestGame g, float maxSeconds = 12f) => g.Until(() => Open(Lobby.Play_btn), maxSeconds, "the lobby's play buttons");

    /// <summary>Taps a button given by its object's name and, after a slash, the names of children down to it.</summary>
    public static void TapPath(TestGame g, string path)
    {
        var names = path.Split('/');
        var t = g.World.Find(names[0])?.transform ?? throw new InvalidOperationException("no active " + names[0]);
        foreach (var child in names.Skip(1)) t = t.Find(child) ?? throw new InvalidOperationException($"no {child} under {t.name}");
        g.Press(((RectTransform)t).CanvasCenter);
        g.Step();
        g.Release();
        g.Step();
    }

    /// <summary>Taps a button and lets its pop-up motion finish.</summary>
    public static void TapAndSettle(TestGame g, string name, float seconds = 0.7f)
    {
        g.Tap(name);
        g.Seconds(seconds);
    }
}

sealed class FixedCalendar(DateOnly today) : ICalendar
{
    public DateOnly Today { get; set; } = today;
}

sealed class FakeNetwork(bool up) : INetwork
{
    public bool IsReachable { get; set; } = up;
}
