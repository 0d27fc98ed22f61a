/*
 * Shows the player a network match's progress and end through one overlay that holds a waiting
 * panel and a notice card, both hidden until asked for. ShowNotice and ShowWaiting call Overlay
 * first, because the objects may have gone with the previous scene. The same card serves for
 * hosting, joining and the endings, and its single button leads to NoticeOk, which reads the phase
 * shared with the rest of the class to decide what closing the card means.
 */
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Net;

/// <summary>The network match's words to the player: the waiting countdown and the notices that end a match.</summary>
public sealed partial class NetMatch
{
    GameObject? overlay, waiting, notice;
    Text? waitingText, noticeTitle, noticeBody;
    GameObject? noticeButton;
    int shownCountdown = -1;

    /// <summary>The notice's way on: to the lobby from the range, or just closed in the lobby.</summary>
    public void NoticeOk()
    {
        SoundManager.Inst?.PlaySFX(0);
        HideNotice();
        if (world.Scenes.ActiveName == SceneNames.StartLevelOffline) world.Scenes.Load(SceneNames.Dashboard);
        // Cancelled before anyone came: nothing was staked, the connection simply closes.
        if (phase is Phase.Connecting or Phase.Greeting)
        {
            phase = Phase.Over;
            Report("cancelled");
        }
        // In other phases the card just closes and the match object stays. After a declined
        // rematch the phase is still Decided, and LateUpdate does the closing once the lobby is
        // active.
        if (phase == Phase.Over) Invoke(nameof(Close), 1f);
    }

    /// <summary>A canvas of its own over the scene's, built again in each scene it is needed in.</summary>
    Transform Overlay()
    {
        // The panel, card and text fields belong to this one object, so they are replaced together
        // when it has died.
        if (overlay is { IsAlive: true }) return overlay.transform;
        overlay = world.CreateUI("NetOverlay");
        var canvas = overlay.AddComponent<Canvas>();
        canvas.FitScreen();
        canvas.sortingOrder = 900;
        var t = overlay.transform;
        waiting = UiKit.Panel(world, "NetWaiting", t, new Vector2(0, 40), new Vector2(300, 130), UiKit.Ink, 24f, true).gameObject;
        waitingText = UiKit.Label(world, "Text", waiting.transform, new Vector2(0, 14), new Vector2(276, 80), "", 19f, Color.White, Text.Align.Center, true, 2f);
        waitingText.wrap = true;
        var hint = UiKit.Label(world, "Hint", waiting.transform, new Vector2(0, -42), new Vector2(276, 20), "If they do not come back, the match is yours.", 12f, UiKit.Cream, Text.Align.Center, false);
        hint.shadowColor = Color.Clear;
        waiting.SetActive(false);
        var front = LobbyKit.Cover(world, "NetNotice", t);
        var size = new Vector2(300, 230);
        var card = LobbyKit.Card(world, "NetNoticeCard", front.transform, new Vector2(0, 10), size);
        noticeTitle = LobbyKit.Ribbon(world, card.transform, size.Y, "", LobbyKit.Sky, 250f);
        noticeBody = LobbyKit.Body(world, "Message", card.transform, new Vector2(0, 14), new Vector2(260, 110), "", 14f);
        var ok = UiKit.Button(world, "NetNoticeOk", card.transform, new Vector2(0, -size.Y * 0.5f + 38f), new Vector2(160, 44), "OK", UiKit.Good, NoticeOk, 17f);
        ok.cancels = true;
        noticeButton = ok.gameObject;
        notice = front;
        front.SetActive(false);
        return t;
    }

    /// <summary>
    /// With button false the card offers no button and stays until code hides or replaces it, as
    /// when WantAgain waits for the peer.
    /// </summary>
    void ShowNotice(string title, string message, bool button = true, string label = "OK")
    {
        Overlay();
        // Set on each call, since the card is reused and a CANCEL from ShowHosting would otherwise
        // remain.
        if (noticeButton?.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } caption) caption.text = label;
        world.Log.Info($"network match: {title}: {message}");
        if (noticeTitle != null) noticeTitle.text = title;
        if (noticeBody != null) noticeBody.text = message;
        noticeButton?.SetActive(button);
        notice?.SetActive(true);
    }

    void HideNotice() => notice?.SetActive(false);

    void ShowWaiting(float secondsLeft)
    {
        Overlay();
        // Rounds up, so 14.2 seconds left reads 15 and 0 appears only when the time has run out.
        int s = (int)MathF.Ceiling(secondsLeft);
        // The active check matters after a scene change: a rebuilt panel is hidden and blank even
        // if the second is the same.
        if (s == shownCountdown && waiting!.activeSelfFlag) return;
        shownCountdown = s;
        if (waitingText != null) waitingText.text = $"Waiting for {PeerName}...\n{s.ToString(CultureInfo.InvariantCulture)}";
        waiting!.SetActive(true);
    }

    /// <summary>
    /// Does not call Overlay, so hiding never builds one.
    /// </summary>
    void HideWaiting()
    {
        shownCountdown = -1;
        if (waiting is { IsAlive: true }) waiting.SetActive(false);
    }

    /// <summary>The host's waiting card: where to find this game and the code to give the other player.</summary>
    public void ShowHosting() => ShowNotice("Hosting a match",
        $"Waiting for a player...\nAddress: {LocalAddresses.List()[0]}  Port: {port.ToString(CultureInfo.InvariantCulture)}\nJoin code: {code}", button: true, label: "CANCEL");

    public void ShowJoining(string address) => ShowNotice("Joining", $"Connecting to {address}...", button: true, label: "CANCEL");
}
