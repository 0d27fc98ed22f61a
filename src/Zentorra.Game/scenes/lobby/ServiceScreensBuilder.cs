using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Controls;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Service;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The lobby's service screens: feedback form, rate-us prompt, share prompt, version notices, maintenance panel and notice box.</summary>
public sealed class ServiceScreensBuilder(World w, Transform canvas, Level lobby)
{
    public void Build()
    {
        // Under the logo's name and over the round buttons (both stand at fixed heights from the middle), clear of
        // the header, its offline pill and the logo's badge.
        lobby.MMNTimerBox = MaintenanceBoxBuilder.Build(w, canvas, new Vector2(0, 50f));
        BuildSharePrompt();
        BuildRateUs();
        BuildFeedback();
        BuildVersionCheck();
        BuildVersionUpdate();
        BuildMaintenance();
    }

    void BuildFeedback()
    {
        var root = UiKit.Node(w, "FeedbackScreen", canvas, Vector2.Zero, new Vector2(w.Screen.CanvasWidth, w.Screen.CanvasHeight));
        var screen = root.AddComponent<FeedbackScreen>();
        var dialog = new DialogBuilder(w, root.transform, "Feedback");
        var front = dialog.Root;
        var size = new Vector2(320, 440);
        var card = LobbyKit.Card(w, "FeedbackBG", front.transform, new Vector2(0, 40), size);
        var c = card.transform;
        LobbyKit.Ribbon(w, c, size.Y, "FEEDBACK", LobbyKit.Violet, 220f);
        dialog.WayOut(LobbyKit.CloseButton(w, "FeedbackClose", c, size, screen.OnClickClosebtnOffedaback));
        LobbyKit.Body(w, "Intro", c, new Vector2(0, 160), new Vector2(280, 34), "Found a problem or have an idea? Tell us.", 14f);
        Caption(c, "EmailCaption", new Vector2(0, 128), "YOUR E-MAIL");
        screen.EmailIDTxt = Field(c, "EmailIDTxt", new Vector2(0, 100), new Vector2(280, 40), "name@example.com", 254);
        Caption(c, "DescriptionCaption", new Vector2(0, 66), "YOUR MESSAGE");
        // The message is a box of several lines: it wraps, keeps the player's line breaks and scrolls with the caret.
        screen.DescriptionTxt = MessageBox(c, "DescriptionTxt", new Vector2(0, -18), new Vector2(280, 150), "What happened, or what would you like?", 1000);
        screen.AlertMsg = UiKit.Label(w, "AlertMsg", c, new Vector2(0, -118), new Vector2(280, 34), "", 14f, UiKit.Bad, Text.Align.Center, true);
        screen.AlertMsg.shadowColor = Color.Clear;
        screen.AlertMsg.wrap = true;
        screen.sendBtn = UiKit.Button(w, "sendBtn", c, new Vector2(0, -size.Y * 0.5f + 44f), new Vector2(170, 48), "SEND", UiKit.Good, screen.OnSendButtonClick, 18f);
        // Tab runs through the form as on a desktop: e-mail, message, then SEND under the ring.
        screen.EmailIDTxt.nextField = screen.DescriptionTxt;
        var send = screen.sendBtn;
        screen.DescriptionTxt.onTabOut.Add(_ => w.Service<ControlDriver>()?.Buttons.Take(send));
        // The ring opens on the address, where a desktop form starts: Enter there only puts the caret in.
        dialog.Safe(screen.EmailIDTxt.gameObject.GetComponent<Button>()!);
        LobbyKit.Body(w, "Where", c, new Vector2(0, -size.Y * 0.5f + 10f), new Vector2(280, 16), "Saved in your data folder's outbox.", 10.5f).color = UiKit.Ink.WithAlpha(0.5f);
        screen.Feedback = front;
        screen.FeedbackBG = card.gameObject;
        UiKit.Hidden(card.gameObject);
        dialog.Finish();
    }

    /// <summary>A field of several lines in a white box, scrolling so the caret stays in view.</summary>
    InputField MessageBox(Transform parent, string name, Vector2 pos, Vector2 size, string hint, int limit)
    {
        var (box, viewport, view) = FieldFrame(parent, name, pos, size, new Vector2(20, 14));
        var shown = UiKit.Label(w, "Text", viewport, Vector2.Zero, view, "", 15f, UiKit.Ink, Text.Align.TopLeft, false);
        shown.wrap = true;
        var field = Wire(box, shown, viewport, view, hint, limit, Text.Align.TopLeft);
        field.multiLine = true;
        box.GetComponent<FieldScroll>()!.viewHeight = view.Y;
        return field;
    }

    /// <summary>A one-line field in a white box; text longer than the box slides to keep the caret in view.</summary>
    InputField Field(Transform parent, string name, Vector2 pos, Vector2 size, string hint, int limit)
    {
        var (box, viewport, view) = FieldFrame(parent, name, pos, size, new Vector2(20, 8));
        var shown = UiKit.Label(w, "Text", viewport, new Vector2(-view.X * 0.5f, 0), new Vector2(4000, view.Y), "", 15f, UiKit.Ink, Text.Align.Left, false);
        shown.gameObject.rectTransform.pivot = new Vector2(0f, 0.5f);
        return Wire(box, shown, viewport, view, hint, limit, Text.Align.Left);
    }

    /// <summary>The white box with its edge, and the clipped view inside it that the field's text moves in.</summary>
    (GameObject box, Transform viewport, Vector2 view) FieldFrame(Transform parent, string name, Vector2 pos, Vector2 size, Vector2 margin)
    {
        UiKit.Panel(w, name + "Edge", parent, pos, size + new Vector2(3, 3), Color.Hex("#C9D2E6"), 13f);
        var box = UiKit.Panel(w, name, parent, pos, size, Color.White, 12f, true);
        var view = size - margin;
        var viewport = UiKit.Node(w, "Viewport", box.transform, Vector2.Zero, view);
        viewport.AddComponent<RectMask>();
        return (box.gameObject, viewport.transform, view);
    }

    /// <summary>The field itself on its box: its text, its hint, its limit, the ring's stop and the scroll that keeps the caret in view.</summary>
    InputField Wire(GameObject box, Text shown, Transform viewport, Vector2 view, string hint, int limit, Text.Align align)
    {
        shown.shadowColor = Color.Clear;
        shown.autoShrink = false;
        var placeholder = UiKit.Label(w, "Placeholder", viewport, Vector2.Zero, view, hint, 14f, UiKit.Ink.WithAlpha(0.35f), align, false);
        placeholder.shadowColor = Color.Clear;
        var field = box.AddComponent<InputField>();
        RingStop(box);
        field.textComponent = shown;
        field.placeholder = placeholder;
        field.characterLimit = limit;
        var scroll = box.AddComponent<FieldScroll>();
        scroll.field = field;
        scroll.text = shown.gameObject.rectTransform;
        scroll.viewWidth = view.X;
        return field;
    }

    /// <summary>
    /// Lets the ring stop on a field, so keys and a pad reach it as they reach a button: pressing it is the finger's
    /// tap that gives the field the keys. The box does not dip as a pressed button does.
    /// </summary>
    static void RingStop(GameObject box) => box.AddComponent<Button>().pressScale = 1f;

    void Caption(Transform parent, string name, Vector2 pos, string text)
    {
        var t = UiKit.Label(w, name, parent, pos, new Vector2(280, 16), text, 11f, UiKit.Ink.WithAlpha(0.6f), Text.Align.Left, true);
        t.shadowColor = Color.Clear;
    }

    void BuildRateUs()
    {
        var (dialog, card, message) = LobbyKit.NoticeDialog(w, canvas, "RatePop", "RateBg", "RATE ZENTORRA",
            "Enjoying the game? Tap the stars to rate it.", UiKit.Gold);
        var front = dialog.Root;
        var rate = front.AddComponent<RateUS>();
        var c = card.transform;
        message.gameObject.rectTransform.anchoredPosition = new Vector2(0, 50);
        message.gameObject.rectTransform.sizeDelta = new Vector2(250, 40);
        Action[] taps = { rate.setRate1Btn, rate.setRate2Btn, rate.setRate3Btn, rate.setRate4Btn, rate.setRate5Btn };
        var filled = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            var slot = UiKit.Panel(w, "RateStar" + (i + 1), c, new Vector2((i - 2) * 50f, 4), new Vector2(46, 46), Color.Clear, 0f, true).gameObject;
            LobbyKit.Art(w, "Empty", slot.transform, Vector2.Zero, new Vector2(44, 44), "lobby/star_small_empty");
            var on = LobbyKit.Art(w, "Filled", slot.transform, Vector2.Zero, new Vector2(44, 44), "lobby/star_small");
            on.transform.localScale = Vector3.Zero;
            filled[i] = on.gameObject;
            slot.AddComponent<Engine.Button>().onClick.Add(taps[i]);
        }
        (rate.rateStar1, rate.rateStar2, rate.rateStar3, rate.rateStar4, rate.rateStar5) = (filled[0], filled[1], filled[2], filled[3], filled[4]);
        rate.Thanks = UiKit.Label(w, "Thanks", c, new Vector2(0, -30), new Vector2(250, 20), "", 13f, UiKit.Good, Text.Align.Center, true);
        rate.Thanks.shadowColor = Color.Clear;
        var later = UiKit.Button(w, "RateLater", c, new Vector2(-66, -67), new Vector2(120, 44), "LATER", LobbyKit.Sky, () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            rate.OnCloseBtn();
        }, 16f);
        UiKit.Button(w, "RateSubmit", c, new Vector2(66, -67), new Vector2(120, 44), "SUBMIT", UiKit.Good, rate.OnSubmitBtn, 16f);
        rate.RatePop = dialog.WayOut(later).Finish();
        rate.Bg = card;
    }

    void BuildSharePrompt()
    {
        var (dialog, card, _) = LobbyKit.NoticeDialog(w, canvas, "SharePop", "ShareBg", "SHARE THE FUN",
            "Tell your friends about Zentorra: share your score card.", LobbyKit.Sky);
        var front = dialog.Root;
        var share = front.AddComponent<ShareWithFaceBook>();
        var close = UiKit.Button(w, "ShareClose", card.transform, new Vector2(-66, -67), new Vector2(120, 44), "LATER", Color.Hex("#6B7390"), share.OnCloseBtn, 16f);
        UiKit.Button(w, "ShareSubmit", card.transform, new Vector2(66, -67), new Vector2(120, 44), "SHARE", UiKit.Good, share.OnClickSubmitBtn, 16f);
        share.SharePop = dialog.WayOut(close).Finish();
        share.Bg = card;
    }

    void BuildVersionCheck()
    {
        var (dialog, card, message) = LobbyKit.NoticeDialog(w, canvas, "VersionCheck", "VersionBG", "", "", LobbyKit.Sky);
        var check = dialog.Root.AddComponent<VersionCheck>();
        var ok = UiKit.Button(w, "VersionOk", card.transform, new Vector2(0, -67), new Vector2(160, 44), "OK", UiKit.Good, check.OnCLickOkBtn, 16f);
        check.MainPopup = dialog.WayOut(ok).Finish();
        check.BG = card;
        check.MainText = message;
        check.TitleText = card.transform.Find("Ribbon")!.Find("Title")!.gameObject.GetComponent<Text>();
    }

    void BuildVersionUpdate()
    {
        var dialog = new DialogBuilder(w, canvas, "VersionUpdate");
        var root = dialog.Root;
        var update = root.AddComponent<VersionUpdate>();
        var size = new Vector2(300, 230);
        var card = LobbyKit.Card(w, "Popup", root.transform, new Vector2(0, 10), size);
        var title = LobbyKit.Ribbon(w, card.transform, size.Y, "", UiKit.Accent, 260f);
        title.fontSize = 19f;
        var msg = LobbyKit.Body(w, "Msg", card.transform, new Vector2(0, 22), new Vector2(260, 90), "", 15f);
        var later = UiKit.Button(w, "laterBtn", card.transform, new Vector2(-70, -70), new Vector2(120, 44), "LATER", LobbyKit.Sky, update.OnLater, 16f);
        var now = UiKit.Button(w, "UpdateBtn", card.transform, new Vector2(70, -70), new Vector2(120, 44), "UPDATE", UiKit.Good, update.OnUpdate, 16f);
        update.Popup = card.gameObject;
        update.Title = title;
        update.Msg = msg;
        update.laterBtn = later.gameObject.rectTransform;
        update.UpdateBtn = now.gameObject.rectTransform;
        card.transform.localScale = Vector3.Zero;
        // LATER is the way out of an offered update; a mandatory one has none (see VersionUpdate.Show).
        dialog.WayOut(later).Finish();
    }

    void BuildMaintenance()
    {
        var dialog = new DialogBuilder(w, canvas, MaintenanceMode.ScreenName, dim: Color.Hex("#0E1A4AF2")).Mandatory();
        var root = dialog.Root;
        var mode = root.AddComponent<MaintenanceMode>();
        var size = new Vector2(300, 260);
        var card = LobbyKit.Card(w, "Card", root.transform, new Vector2(0, 10), size);
        var c = card.transform;
        LobbyKit.Ribbon(w, c, size.Y, "MAINTENANCE", UiKit.Bad, 230f);
        var gear = LobbyKit.Art(w, "Gear", c, new Vector2(0, 62), new Vector2(56, 56), "icons/settings", LobbyKit.Sky);
        gear.preserveAspect = true;
        LobbyKit.Body(w, "Message", c, new Vector2(0, 4), new Vector2(260, 50), "We are tuning the range. Zentorra is back in:", 15f);
        mode.TimeText = UiKit.Label(w, "Time", c, new Vector2(0, -50), new Vector2(200, 50), "00:00", 38f, UiKit.Ink, Text.Align.Center, true);
        mode.TimeText.shadowColor = Color.Clear;
        LobbyKit.Body(w, "Saved", c, new Vector2(0, -96), new Vector2(260, 20), "Your coins and stars are safe.", 12f).color = UiKit.Ink.WithAlpha(0.6f);
        dialog.Finish();
    }
}
