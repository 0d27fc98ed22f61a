/*
 * Builds the lobby's pop-ups on one canvas and hands their objects to the shared Level, whose
 * methods handle most of the buttons. Later children draw over earlier ones, so the work is split
 * in two: BuildUnderCover is for what the loading cover must hide, BuildOnTop for what must lie
 * above it. Most notices give Level both the dim front and the card; those passed through Single
 * give it the front alone. The idle notice and the quit confirmation instead answer to components
 * placed on their own root objects.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Match;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The lobby's notices: training invitation, coins, videos, network, empty name, the robot match's bet table, the idle notice, the quit confirmation and the waiting cover.</summary>
public sealed class NoticeBuilder(World w, Transform canvas, Level lobby)
{
    /// <summary>
    /// Null until BuildOnTop has run, since BuildIdleNotice creates the component together with its
    /// popup.
    /// </summary>
    public Home Idle = null!;
    /// <summary>
    /// Null until BuildUnderCover has run; Level receives only the table's cover and card, not this
    /// builder.
    /// </summary>
    public BetTableBuilder BetTable = null!;

    /// <summary>Notices that belong under the loading cover.</summary>
    public void BuildUnderCover()
    {
        var (training, trainingCard, _) = LobbyKit.Notice(w, canvas, "training_scr", "TrainingCard", "WELCOME, ARCHER!",
            "Before your first level, learn to shoot in a short training round.", UiKit.Accent,
            ("TrainStart", "START TRAINING", UiKit.Good, lobby.Train_start));
        Single(training, trainingCard);
        lobby.training_scr = training;
        // A lone button comes out 160 by 44 from NoticeDialog; this one is enlarged after the
        // fact, found by the name given in the call above.
        trainingCard.transform.Find("TrainStart")!.gameObject.rectTransform.sizeDelta = new Vector2(200, 46);
        // The size repeats the 290 by 210 card fixed in NoticeDialog, and must follow it if that
        // changes. CloseButton sits 18 units in from the top right corner, here at (127, 87).
        var later = LobbyKit.CloseButton(w, "TrainLater", trainingCard.transform, new Vector2(290, 210), lobby.Train_later);
        // Starting the training risks nothing, so the ring opens there; the corner close is the way out.
        var trainingDialog = training.GetComponent<Dialog>()!;
        // Notice has already made its first button, TrainStart, the way out; this replaces it, so
        // backing out means later and not starting the training.
        trainingDialog.wayOut = later;
        trainingDialog.safeChoice = trainingCard.transform.Find("TrainStart")!.gameObject.GetComponent<Button>();

        // Button order matters: Notice takes the first, OK, as the way out. Two buttons are 120
        // wide and centred at x = -66 and 66.
        var (coinEnf, coinCard, _) = LobbyKit.Notice(w, canvas, "coinEnf", "CoinEnfCard", "NOT ENOUGH COINS",
            "A robot match needs 500 coins. Win career levels, claim your daily bonus or visit the store.", UiKit.Bad,
            ("OnCloseCoin", "OK", LobbyKit.Sky, lobby.OnCloseCoin), ("BuyCoinS", "STORE", UiKit.Gold, lobby.BuyCoinS));
        Single(coinEnf, coinCard);
        lobby.coinEnf = coinEnf;

        BetTable = new BetTableBuilder(w, canvas);
        BetTable.Build("bet", "betBG", "MATCH FOUND!", "...", AvatarCatalogue.Default);
        (lobby.bet, lobby.betBG) = (BetTable.Cover, BetTable.Card);
    }

    /// <summary>Notices over everything else.</summary>
    public void BuildOnTop()
    {
        (lobby.Video, lobby.VideoBG, _) = LobbyKit.Notice(w, canvas, "Video", "VideoBG", "NO VIDEO YET",
            "No video is ready right now. Please try again in a little while.", LobbyKit.Rose,
            ("videoClose", "OK", UiKit.Good, lobby.videoClose));
        (lobby.VideoPopup, lobby.VideoBGPopup, _) = LobbyKit.Notice(w, canvas, "VideoPopup", "VideoBGPopup", "FREE COINS",
            "Watch a short video to the end and get 100 coins.", LobbyKit.Rose,
            ("VideoLater", "LATER", LobbyKit.Sky, lobby.CloseVideoOnclickPopupCloseBtn), ("VideoWatch", "WATCH", UiKit.Good, lobby.ShowVidooOnclickPopupShowBtn));
        (lobby.VideoSuccess, lobby.VideoSuccessBG, _) = LobbyKit.Notice(w, canvas, "VideoSuccess", "VideoSuccessBG", "+100 COINS",
            "Thanks for watching! The coins are in your balance.", UiKit.Good,
            ("VideoThanks", "GREAT", UiKit.Good, lobby.CloseSuccesVideoPopup));
        (lobby.CloseEmptyNameBox, lobby.CloseEmptyNameBoxBG, _) = LobbyKit.Notice(w, canvas, "CloseEmptyNameBox", "CloseEmptyNameBoxBG", "NAME NEEDED",
            "Your archer needs a name. Type one in before closing the profile.", UiKit.Accent,
            ("CloseEmptyName", "OK", UiKit.Good, lobby.CloseEmptyName));
        (lobby.NoNetwork, lobby.NoNetworkBG, _) = LobbyKit.Notice(w, canvas, "NoNetwork", "NoNetworkBG", "NO CONNECTION",
            "This needs an internet connection. Career levels and training play without one.", UiKit.Bad,
            ("onCloseNetworkPopUp", "OK", UiKit.Good, lobby.onCloseNetworkPopUp));
        (lobby.ChipsUpdate, lobby.ChipsUpdateBG, lobby.chipsText) = LobbyKit.Notice(w, canvas, "ChipsUpdate", "ChipsUpdateBG", "COINS ADDED",
            "", UiKit.Good, ("onCloseUpdateChipsPopUp", "OK", UiKit.Good, lobby.onCloseUpdateChipsPopUp));
        // Notice makes its message at size 15 and not bold. This one starts empty and is kept in
        // chipsText, so the larger style set here stays for whatever text is put in later.
        lobby.chipsText.fontSize = 24f;
        lobby.chipsText.bold = true;
        (lobby.TimeoutPopup, lobby.TimeoutPopupBG, _) = LobbyKit.Notice(w, canvas, "TimeoutPopup", "TimeoutPopupBG", "TIME OUT",
            "The match ended because the time ran out.", UiKit.Bad,
            ("OnClickOkBtnTimeOutPopup", "OK", UiKit.Good, lobby.OnClickOkBtnTimeOutPopup));
        (lobby.Info, lobby.InfoBG, lobby.Info_msg) = LobbyKit.Notice(w, canvas, "Info", "InfoBG", "",
            "", LobbyKit.Sky, ("CloseInfo", "OK", UiKit.Good, lobby.CloseInfo));
        // Notice returns the message but not the heading, so the heading is looked up by the names
        // LobbyKit.Ribbon gives its nodes. Renaming either node there breaks this lookup.
        lobby.Info_title = lobby.InfoBG.transform.Find("Ribbon")!.Find("Title")!.gameObject.GetComponent<Text>();

        // The MENU action needs a component that can only be added once its button exists. The
        // lambda captures this variable, not its present null, so a click finds the component
        // assigned below.
        Offline? menu = null;
        var (network, networkCard, _) = LobbyKit.Notice(w, canvas, "NetworkPop_D", "NetworkCard", "YOU'RE OFFLINE",
            "Career levels and training play offline. Videos and the store need a connection.", UiKit.Bad,
            ("NetworkPopup", "OK", UiKit.Good, lobby.NetworkPopup), ("OpenManu", "MENU", LobbyKit.Sky, () => menu?.OpenManu()));
        Single(network, networkCard);
        var menuButton = networkCard.transform.Find("OpenManu")!.gameObject;
        menu = menuButton.AddComponent<Offline>();
        menu.b1 = menuButton.GetComponent<Button>();
        lobby.NetworkPop_D = network;

        // Top is half the canvas height, so the toast's centre stays 120 units above the bottom
        // edge on any screen: with a height of 800, y is -400 + 120 = -280.
        var toast = UiKit.Panel(w, "Avtar_Buy", canvas, new Vector2(0, -LobbyKit.Top(w) + 120), new Vector2(300, 56), UiKit.Ink.WithAlpha(0.92f), 24f);
        lobby.Avtar_msg = UiKit.Label(w, "Avtar_msg", toast.transform, Vector2.Zero, new Vector2(276, 46), "", 15f, Color.White, Text.Align.Center, true);
        lobby.Avtar_msg.wrap = true;
        lobby.Avtar_msg.autoShrink = true;
        UiKit.Hidden(toast.gameObject);
        lobby.Avtar_Buy = toast.gameObject;

        BuildIdleNotice();
        BuildExitScreen();
        BuildWaitCover();
    }

    /// <summary>A notice shown and hidden by its cover alone: the card stays full size and springs in.</summary>
    static void Single(GameObject front, GameObject card)
    {
        // Notice leaves the card hidden, to be grown separately. Level holds no card for these
        // notices, so it is put at full scale here and showing the front is enough.
        card.transform.localScale = Vector3.One;
        var pop = front.AddComponent<PopInEffect>();
        // Only the card is animated; the dim layer around it keeps its size.
        pop.content = card.transform;
        pop.from = 0.6f;
    }

    void BuildIdleNotice()
    {
        // The handler is a lambda because Home goes onto the popup this call returns; Idle is read
        // at the click, after it has been set below.
        var (popup, card, _) = LobbyKit.Notice(w, canvas, "HomePopup", "HP", "STILL THERE?",
            "You have been away for a while. Ready for another round?", LobbyKit.Sky, ("OnReconnect", "I'M BACK", UiKit.Good, () => Idle.OnReconnect()));
        var home = popup.AddComponent<Home>();
        home.HomePopup = popup;
        home.HP = card;
        Idle = home;
    }

    /// <summary>
    /// Uses DialogBuilder directly instead of Notice, since the button handlers belong to a
    /// component on the cover, which must exist before the buttons do. The card is never hidden on
    /// its own, so the root alone shows or hides it.
    /// </summary>
    void BuildExitScreen()
    {
        var dialog = new DialogBuilder(w, canvas, "Exit_Screen");
        var cover = dialog.Root;
        var size = new Vector2(290, 200);
        var card = LobbyKit.Card(w, "Card", cover.transform, new Vector2(0, 10), size);
        LobbyKit.Ribbon(w, card.transform, size.Y, "LEAVE THE GAME?", UiKit.Bad, 240f);
        LobbyKit.Body(w, "Message", card.transform, new Vector2(0, 16), new Vector2(250, 70), "Your coins, stars and name are saved.", 15f);
        var exit = cover.AddComponent<Exit_Screen>();
        // STAY is the way out, so dismissing the dialog never quits. The buttons are 120 wide at x
        // = -66 and 66, leaving a gap of 12.
        dialog.WayOut(UiKit.Button(w, "Exit_No", card.transform, new Vector2(-66, -62), new Vector2(120, 44), "STAY", UiKit.Good, exit.Exit_No, 16f));
        UiKit.Button(w, "Exit_Yes", card.transform, new Vector2(66, -62), new Vector2(120, 44), "QUIT", UiKit.Bad, exit.Exit_Yes, 16f);
        // Called last, once the card, both buttons and the way out are in place.
        dialog.Finish();
    }

    /// <summary>
    /// Built after the other notices, so it covers them when shown.
    /// </summary>
    void BuildWaitCover() => lobby.WaitScreen_D = LobbyKit.WaitCover(w, canvas, "GET READY...", "Tip: watch the wind arrow and aim against it.");
}
