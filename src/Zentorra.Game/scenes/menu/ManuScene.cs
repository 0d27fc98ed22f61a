using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Menu;

/// <summary>
/// Builds "Manu", the offline menu: back to the lobby, straight into the next career level, a robot match when a
/// connection is there, and a connection check with its no-network pop-up; a banner says when the connection is
/// lost.
/// </summary>
public static class ManuScene
{
    public static void Build(World w)
    {
        var canvasObj = LobbyKit.SceneCanvas(w);
        var c = canvasObj.transform;
        float top = LobbyKit.Top(w);
        LobbyKit.Backdrop(w, c, "lobby/background", 60f);
        var logo = LobbyKit.Art(w, "Logo", c, new Vector2(0, top - 118), new Vector2(260, 130), "lobby/logo");
        if (!logo.enabled) UiKit.Label(w, "Title", c, new Vector2(0, top - 118), new Vector2(300, 60), "ZENTORRA", 48f, UiKit.Gold, Text.Align.Center, true, 4f);

        var config = canvasObj.AddComponent<Start_config>();
        // Back from the menu is the way to the lobby, as its first button.
        canvasObj.AddComponent<BackKey>().onBack = config.DeshboadWait;
        var play = canvasObj.AddComponent<Play>();
        var card = LobbyKit.Card(w, "MenuCard", c, new Vector2(0, -84), new Vector2(290, 340));
        LobbyKit.Ribbon(w, card.transform, 340, "MENU", LobbyKit.Sky, 200f);
        LobbyKit.PillButton(w, "DeshboadWait", card.transform, new Vector2(0, 100), new Vector2(230, 54), "LOBBY", UiKit.Good, config.DeshboadWait, 20f, "icons/back");
        LobbyKit.PillButton(w, "ManuNextLevel", card.transform, new Vector2(0, 36), new Vector2(230, 54), "NEXT LEVEL", UiKit.Accent, () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            var gs = GS.Inst!;
            LevelMapStore.Load(gs);
            CareerStart.Prepare(gs, CareerStart.HighestUnlocked(gs));
            play.PlayGame();
        }, 20f, "icons/play");
        LobbyKit.PillButton(w, "Check_Internet", card.transform, new Vector2(0, -28), new Vector2(230, 54), "CHECK CONNECTION", LobbyKit.Violet, config.Check_Internet, 16f, "icons/wifi_off");
        // The robot match plays as an online table, so its button is there only with a connection.
        GameObject? redirect = null;
        var match = LobbyKit.PillButton(w, "ManuMatch", card.transform, new Vector2(0, -92), new Vector2(230, 54), "VS ROBOT", LobbyKit.Rose, () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            if (redirect is null || redirect.activeSelfFlag) return;
            // The loading panel runs its slogans while the lobby gets the table ready.
            redirect.SetActive(true);
            w.Tweens.Value(redirect, 0f, 1f, 3f, _ => { }).OnComplete(() =>
            {
                MatchRequest.Send(w);
                w.Scenes.Load(SceneNames.Dashboard);
            });
        }, 18f, "icons/match");
        match.gameObject.AddComponent<Online>().b1 = match;

        var banner = UiKit.Node(w, "ConnectionLost", c, new Vector2(0, -top + 60), new Vector2(300, 40));
        var pill = UiKit.Panel(w, "network", banner.transform, Vector2.Zero, new Vector2(300, 40), UiKit.Bad, 20f);
        UiKit.Label(w, "Text", pill.transform, Vector2.Zero, new Vector2(280, 30), "Connection lost: playing offline", 15f, Color.White, Text.Align.Center, true, 1.5f);
        pill.transform.localScale = Vector3.Zero;
        banner.AddComponent<ConnectionLost>().network = pill.transform;

        redirect = BuildRedirection(w, c);

        var (net, inner, _) = LobbyKit.Notice(w, c, "Net_pop", "net_pop_inner", "NO INTERNET",
            "No network is reachable. Career levels and training still play offline.", UiKit.Bad,
            ("NetPopClose", "OK", UiKit.Good, config.CloseNetPop));
        config.Net_pop = net;
        config.net_pop_inner = inner.transform;
    }

    /// <summary>The loading panel on the way to the match table: a turning spinner over the loading slogans. Starts off.</summary>
    static GameObject BuildRedirection(World w, Transform c)
    {
        var cover = LobbyKit.Cover(w, "OnlineOffline_Redirection", c, Color.Hex("#0E1A4A"));
        cover.transform.localScale = Vector3.One;
        UiKit.Picture(w, "Glow", cover.transform, new Vector2(0, 30), new Vector2(360, 360), "ui/glow", Color.Hex("#5C8DFF").WithAlpha(0.45f));
        var spinner = LobbyKit.Spinner(w, "preloader", cover.transform, new Vector2(0, 40), 120f, UiKit.Gold, 0.12f);
        var redirect = cover.AddComponent<OnlineOffline_Redirection>();
        redirect.preloader = spinner;
        redirect.sloganTxt = UiKit.Label(w, "sloganTxt", cover.transform, new Vector2(0, -60), new Vector2(300, 30), "", 18f, UiKit.Cream, Text.Align.Center, true, 1.5f);
        cover.SetActive(false);
        return cover;
    }
}
