using Zentorra.Engine;
using Zentorra.Game.Autoplay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Net;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Versus;

/// <summary>
/// A two-player match asked for from the command line: it waits through scene loads for the lobby and opens the
/// 2 PLAYERS card's set-up as the buttons would. With the built-in archer playing both sides, the run ends once
/// the first match's prize screen has shown.
/// </summary>
public sealed class VersusRequest : Component
{
    /// <summary>How long the prize screen stays up before an autoplayed run ends.</summary>
    public const float PrizeSeconds = 4f;

    public OpponentKind kind;
    bool asked;
    float decidedAt = -1f;

    public static void Send(World w, OpponentKind kind)
    {
        var go = w.CreateObject(nameof(VersusRequest));
        go.survivesLoads = true;
        go.AddComponent<VersusRequest>().kind = kind;
    }

    public override void Start()
    {
        if (world.Service<GameEvents>() is { } events) events.MatchDecided += _ => decidedAt = world.Time.unscaledTime;
    }

    public override void Update()
    {
        if (!asked) Ask();
        if (kind == OpponentKind.Network && decidedAt < 0f && NetMatch.Inst is null or { Ended: true }) decidedAt = world.Time.unscaledTime;
        if (decidedAt >= 0f && world.Service<Autoplayer>() != null && world.Time.unscaledTime - decidedAt >= PrizeSeconds)
        {
            world.Log.Info("autoplay: the two-player match's prize screen has shown, closing the game");
            world.Quit();
        }
    }

    void Ask()
    {
        // A network match opens its own table once the other game has answered.
        if (kind == OpponentKind.Network) { asked = true; return; }
        if (world.Scenes.IsLoadPending || world.Scenes.ActiveName != SceneNames.Dashboard) return;
        if (Level.Inst is not { } lobby || !lobby.gameObject.IsAlive) return;
        asked = true;
        lobby.RequestSameScreen();
    }
}
