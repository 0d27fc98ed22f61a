using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>
/// Reads service.json in the data folder when the lobby starts and every 30 s, and acts on a message once when it
/// changes: the version notices, the maintenance notice countdown and the maintenance itself. A bad file is logged
/// and ignored; a removed file or removed maintenance calls off the countdowns.
/// </summary>
public sealed class ServiceFeed : Component
{
    public static ServiceFeed? Inst;
    public const string FileName = "service.json";
    public const float Period = 30f;

    string? lastText;
    ServiceMessage? applied;
    /// <summary>A version message read while no lobby was there to show it; the next lobby does.</summary>
    ServiceMessage? pendingVersion;
    double nextCheck;

    public override void Awake() => Inst = this;

    public override void Update()
    {
        ShowMessageAfterOffer();
        if (world.Time.unscaledTimeAsDouble < nextCheck) return;
        Check();
    }

    /// <summary>Reads the file now (the lobby calls this as it starts).</summary>
    public void Check()
    {
        nextCheck = world.Time.unscaledTimeAsDouble + Period;
        ShowVersion();
        if (world.DataDirectory is not { } dir) return;
        var path = Path.Combine(dir, FileName);
        string text;
        try
        {
            if (!File.Exists(path) && !SafeFile.IsLink(path))
            {
                if (lastText != null) Apply(new ServiceMessage());
                lastText = null;
                return;
            }
            // Read on the main thread every 30 s: a FIFO or a device here must cost nothing but a log line.
            text = SafeFile.ReadAllText(path, ServiceMessage.MaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Refuse(path, ex.Message, "error:" + ex.Message);
            return;
        }
        if (text == lastText) return;
        var message = ServiceMessage.Parse(text, out var problem);
        if (message is null)
        {
            Refuse(path, problem, text);
            return;
        }
        lastText = text;
        world.Log.Info("service: new message read from " + FileName);
        Apply(message);
    }

    /// <summary>Logs a refused file once per version of it (<paramref name="stamp"/>), not every 30 s; what was applied stays.</summary>
    void Refuse(string path, string why, string stamp)
    {
        if (lastText == stamp) return;
        lastText = stamp;
        world.Log.Warn($"service: {path} ignored ({why})");
        world.Service<GameEvents>()?.Other("service", "ignored: " + why);
    }

    void Apply(ServiceMessage m)
    {
        var before = applied;
        applied = m;
        pendingVersion = m.HasVersion ? m : null;
        ShowVersion();
        if (TimerController.Inst is not { } timers) return;
        if (!m.HasMaintenance)
        {
            if (before is { HasMaintenance: true }) CallOff(timers);
            return;
        }
        if (m.StartAfter > 0)
        {
            timers.StopMNAlertTimer();
            timers.StartMMNTimer(m.StartAfter);
            ShowNoticeBox(true);
            world.Service<GameEvents>()?.Other("maintenance", $"notice: starts in {m.StartAfter} s");
        }
        else StartMaintenance(m.RemoveAfter);
    }

    void ShowVersion()
    {
        ShowMessageAfterOffer();
        if (pendingVersion is not { } m || VersionCheck.Inst is not { } check || !check.gameObject.IsAlive || world.Scenes.IsLoadPending) return;
        pendingVersion = null;
        bool offer = m.Mandatory is bool && VersionUpdate.Inst != null;
        if (m.Mandatory is bool mandatory) VersionUpdate.Inst?.Show(!mandatory);
        if (m.Title is null || m.Description is null) return;
        // One notice at a time: the update's offer comes first and the server's message once it is put off.
        if (offer)
        {
            check.Prepare(m.Title, m.Description);
            messageAfterOffer = m;
        }
        else check.SetversionData(m.Title, m.Description);
    }

    ServiceMessage? messageAfterOffer;

    /// <summary>The server's message waits for the update offer it came with; the lobby's own cards wait for it too.</summary>
    public bool MessageWaiting => messageAfterOffer != null;

    void ShowMessageAfterOffer()
    {
        if (messageAfterOffer is not { } m || VersionCheck.Inst is not { } check || !check.gameObject.IsAlive) return;
        if (VersionUpdate.Inst is { } offer && offer.gameObject.IsAlive && offer.transform.localScale.X > 0.01f) return;
        messageAfterOffer = null;
        check.SetversionData(m.Title!, m.Description!);
    }

    /// <summary>The notice countdown ran out: the maintenance begins, for the message's "RemoveAfter" seconds.</summary>
    public void NoticeEnded()
    {
        ShowNoticeBox(false);
        if (applied is { RemoveAfter: > 0 } m) StartMaintenance(m.RemoveAfter);
    }

    void StartMaintenance(int seconds)
    {
        if (TimerController.Inst is not { } timers || seconds <= 0) return;
        timers.StopMNAlertTimer();
        timers.StopMModeTimer();
        timers.StartMMRTimer(seconds);
        timers.LeaveMatch();
        ShowNoticeBox(false);
        ArcheryEventManager.OpenScreen(MaintenanceMode.ScreenName);
        world.Service<GameEvents>()?.Other("maintenance", $"started for {seconds} s");
    }

    void CallOff(TimerController timers)
    {
        ShowNoticeBox(false);
        timers.StopMNAlertTimer();
        if (timers.MaintenanceRunning)
        {
            timers.StopMModeTimer();
            ArcheryEventManager.OpenScreen("None");
        }
        world.Service<GameEvents>()?.Other("maintenance", "called off");
    }

    void ShowNoticeBox(bool show)
    {
        Level.Inst?.ShowMaintanenceAlert(show);
        PlayTimPop.Inst?.ShowMaintanenceAlert(show);
    }
}
