/*
 * Steps a simulated game through time to pin down when the notice and maintenance countdowns act,
 * and what a service.json file in the data folder leads to: countdowns, an update notice, or one
 * logged refusal. The first tests start the timers directly. The later ones write the file, start
 * a run on the same folder with ServiceRun.Lobby, wait for the lobby and then read screens, events
 * and files on disk. The folder belongs to the test instance; the game is disposed when the test
 * method ends, before Dispose deletes the folder under it.
 */
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Service;

/// <summary>The maintenance countdowns' timelines, and the service messages of service.json: read, acted on once, or refused whole.</summary>
public sealed class MaintenanceTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    [Fact]
    public void TheNoticeCountdownOfThreeSecondsLeavesTheMatchOnItsThirdTickAndOnceMoreOnItsFourth()
    {
        using var g = new TestGame(level: 1);
        g.Gs.GameMode = true;
        var timers = TimerController.Inst!;
        timers.StartMMNTimer(3);
        Assert.Equal("00:03", timers.MMNTimer);
        var exits = new List<(float at, int count)>();
        // The loop has to run well past the fourth second, so that an unwanted third exit would
        // still be recorded and break the count of 2.
        for (int i = 0; i < 6 * 60; i++)
        {
            // The counter is compared around one step, so an exit is stamped with the game time at
            // which that step ended.
            int before = timers.matchExits;
            g.Step();
            if (timers.matchExits != before) exits.Add((g.Time, timers.matchExits));
        }
        Assert.Equal(2, exits.Count);
        // Ticks are about a second apart, so a count of 3 leaves the match near 3 s and again near
        // 4 s. The ranges are absolute game times, which works because the timer is started before
        // the first step of the test.
        Assert.InRange(exits[0].at, 2.98f, 3.05f);
        Assert.InRange(exits[1].at, 3.98f, 4.05f);
        Assert.Equal("00:00", timers.MMNTimer);
        // The first exit took the match to the lobby.
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
    }

    [Fact]
    public void TheMaintenanceCountdownOfZeroBroadcastsNoneOnItsFirstTick()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        var screens = new List<(float at, string name)>();
        g.Session.Events.ScreenOpened += name => screens.Add((g.Time, name));
        // Reaching the lobby has already used up game time, so the broadcast is measured from here
        // and not from zero.
        float start = g.Time;
        TimerController.Inst!.StartMMRTimer(0);
        g.Seconds(3f);
        var none = Assert.Single(screens, s => s.name == "None");
        // A count of zero still waits for its first tick, about one second, instead of firing at
        // once. Watching for three seconds and asking for a single "None" also shows that later
        // ticks do not repeat it.
        Assert.InRange(none.at - start, 0.98f, 1.05f);
        Assert.False(TimerController.Inst.MaintenanceRunning);
    }

    /// <summary>
    /// Minutes are the total, not the minutes within an hour: 3600 s shows 60:00, and 125 s is 2 ×
    /// 60 + 5, shown as 02:05.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(3600, "60:00")]
    [InlineData(59, "00:59")]
    public void TimesShowWholeMinutesAndSeconds(int seconds, string shown) => Assert.Equal(shown, TimerController.Format(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The text is written as given, with no check, so that broken JSON can be put in front of the
    /// reader too.
    /// </summary>
    void ServiceFile(string json) => File.WriteAllText(Path.Combine(dir, ServiceFeed.FileName), json);

    [Fact]
    public void AServiceFileStartsTheNoticeAndThenTheMaintenanceWhichEndsOnItsOwn()
    {
        ServiceFile("""{"MAINTAINANCE_DATA": {"StartAfter": 20, "RemoveAfter": 8}}""");
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        var lobby = LobbyRun.Lobby;
        Assert.True(LobbyRun.Open(lobby.MMNTimerBox));
        // Only the start of the text is compared, because the time spent getting into the lobby
        // has already taken an uncertain number of seconds off the 20.
        Assert.StartsWith("Maintenance in 00:", lobby.MMNTimerBox!.transform.FindDeep("Text")!.gameObject.GetComponent<Zentorra.Engine.Text>()!.text);
        var panel = g.World.Find(MaintenanceMode.ScreenName)!;
        Assert.False(LobbyRun.Open(panel));
        // The notice is already counting down, so what remains of its 20 s fits inside this limit.
        g.Until(() => LobbyRun.Open(panel), 20f, "the maintenance panel");
        Assert.False(LobbyRun.Open(lobby.MMNTimerBox));
        // Eight seconds of maintenance, then the panel closes; read again every 30 s, the same message is not acted on twice.
        g.Seconds(7.5f);
        Assert.True(LobbyRun.Open(panel));
        g.Seconds(1f);
        Assert.False(LobbyRun.Open(panel));
        // 40 s is longer than the gap between two reads, so the unchanged file is read again at
        // least once during this wait.
        g.Seconds(40f);
        Assert.False(LobbyRun.Open(panel));
        Assert.False(TimerController.Inst!.isRunningMMN);
    }

    /// <summary>
    /// The notice's countdown and the maintenance it starts both leave a robot match in one frame: the match is
    /// left once, one loss, one advert, one lobby load.
    /// </summary>
    [Fact]
    public void AMaintenanceStartDuringAMatchLeavesItOnce()
    {
        ServiceFile("""{"MAINTAINANCE_DATA": {"StartAfter": 20, "RemoveAfter": 8}}""");
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        var adverts = new List<Zentorra.Game.AdvertRecord>();
        g.Session.Events.AdvertAsked += adverts.Add;
        g.Tap("MatchBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 10f, "the match");
        // Taken once the match scene is open, so that the load which opened the match is not
        // counted and only the way back adds to it.
        int loads = g.World.Scenes.LoadCount;
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 30f, "the lobby after the notice");
        // A notice countdown asks to leave a second time one tick after the first, so the wait
        // lets that request come before the loads and adverts are counted.
        g.Seconds(3f);
        Assert.Equal(loads + 1, g.World.Scenes.LoadCount);
        Assert.Single(adverts, a => a.Placement == "leave match");
        // A fresh store reads the file itself, which shows that the loss was saved and not just
        // counted in the running game's memory.
        var onDisk = new Zentorra.Engine.SettingsStore(Path.Combine(dir, "settings.json"));
        Assert.Equal((1, 1), (onDisk.GetInt(SettingsKeys.lose_count), onDisk.GetInt(SettingsKeys.total_count)));
    }

    /// <summary>
    /// The second value of a row only names the fault in failure messages. 315360000 s is 3650 days
    /// of 86400 s, and the last row's padding is 70 × 1024 = 71680 spaces.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{\"MAINTAINANCE_DATA\": {\"StartAfter\": 20", "cut short" },
        { "\u0000\u0001garbage", "not JSON" },
        { "[1, 2, 3]", "not an object" },
        { "{\"MAINTAINANCE_DATA\": {\"StartAfter\": -60}}", "in the past" },
        { "{\"MAINTAINANCE_DATA\": {\"StartAfter\": 315360000}}", "ten years ahead" },
        { "{\"MAINTAINANCE_DATA\": {\"StartAfter\": 2.5}}", "not whole seconds" },
        { "{\"MAINTAINANCE_DATA\": {\"StartAfter\": \"20\"}}", "a string" },
        { "{\"MAINTAINANCE_DATA\": {\"StartAfter\": 20}, \"MAINTAINANCE_DATA\": {\"StartAfter\": 1}}", "twice" },
        { "{\"maintenance\": {\"StartAfter\": 20}}", "unknown member" },
        { "{\"version\": {\"title\": \"New\", \"update\": \"soon\"}}", "bad update" },
        { "{\"version\": {\"title\": \"" + new string('x', 500) + "\", \"description\": \"d\"}}", "long title" },
        { "{\"MAINTAINANCE_DATA\": {\"StartAfter\": 20}, \"pad\": \"" + new string(' ', 70 * 1024) + "\"}", "huge" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ADamagedHugeOrOutOfRangeServiceFileIsLoggedAndIgnored(string json, string what)
    {
        ServiceFile(json);
        using var g = ServiceRun.Lobby(dir);
        var refused = new List<string>();
        // Only refusals raised after this subscription are collected, so it is attached before the
        // test moves the game on to the lobby.
        g.Session.Events.Custom += (kind, detail) => { if (kind == "service") refused.Add(detail?.ToString() ?? ""); };
        ServiceRun.UntilIn(g);
        // One second more than the 30 s between reads, so the bad file comes round again while the
        // list must still hold a single refusal.
        g.Seconds(31f);
        Assert.False(TimerController.Inst!.isRunningMMN, what);
        Assert.False(LobbyRun.Open(g.World.Find(MaintenanceMode.ScreenName)), what);
        Assert.False(LobbyRun.Open(g.World.Find("VersionUpdate")), what);
        // Said once for the file, however often it is read again.
        Assert.Single(refused);
        Assert.Contains("service.json ignored", File.ReadAllText(Path.Combine(dir, "log.txt")));
        Assert.Empty(g.Errors);
    }

    /// <summary>Read first during the splash, before any lobby could show it; the game starts at the splash or in the lobby.</summary>
    [Theory]
    [InlineData("optional", "New Version Available", true, SceneNames.Splash)]
    [InlineData("mandatory", "Mandatory Version Update", false, SceneNames.Dashboard)]
    public void TheUpdateNoticeOffersLaterOnlyWhenTheUpdateMayWait(string update, string title, bool later, string first)
    {
        // After C# and JSON unescaping, the title still has a pair of quotes around it, which the
        // last assertion expects to be gone from the screen.
        ServiceFile("{\"version\": {\"title\": \"\\\"Zentorra 1.1\\\"\", \"description\": \"Sharper arrows.\", \"update\": \"" + update + "\"}}");
        using var g = ServiceRun.Lobby(dir, scene: first);
        // Returns straight away when the run started in the lobby; from the splash it waits for
        // the change of scene.
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f);
        ServiceRun.UntilIn(g);
        var notice = VersionUpdate.Inst!;
        Assert.True(LobbyRun.Open(notice.Popup));
        Assert.Equal(title, notice.Title!.text);
        // The button is hidden by its scale and not by switching its object off, so full size is
        // what counts as shown.
        Assert.Equal(later, notice.laterBtn!.gameObject.transform.localScale.X > 0.99f);
        // The server's own message, without the quotes it came in.
        Assert.Equal("Zentorra 1.1", VersionCheck.Inst!.TitleText!.text);
    }
}
