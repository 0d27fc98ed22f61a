using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Lobby;
using Zentorra.Game.Scenes.Match;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>
/// The match's play screen: both sides' set points with the turn rings and set cups, the shot timer in the middle,
/// the set and exchange numbers, the turn-change banner and the time-out notice.
/// </summary>
public sealed class MatchHudBuilder(World w, Transform canvas, HudBuilder hud)
{
    static readonly Color PlayerSide = Color.Hex("#2F9E44");
    static readonly Color RivalSide = UiKit.Bad;

    float Top => w.Screen.CanvasHeight * 0.5f;

    public void Build(GameController gc)
    {
        var header = hud.MatchHeader.transform;
        float y = Top - 112;
        var board = UiKit.Node(w, "Scoreboard", header, new Vector2(0, y), new Vector2(360, 120)).transform;
        var store = w.Settings;
        string player = UiProfile.ShownName(store);
        // The scene can be built on its own (tools, tests) before any game state exists.
        var rivalInfo = GS.Inst?.openentinfo ?? new GS.OpenentInfo();
        string rival = rivalInfo.Name.Length > 0 ? rivalInfo.Name : "Rival";
        gc.URingBip = SideCard(board, -106, "U", player, AvatarCatalogue.Chosen(store) ?? AvatarCatalogue.Default, PlayerSide, out gc.U1Point);
        gc.ORingBip = SideCard(board, 106, "O", rival, "DP/DP" + Math.Clamp(rivalInfo.DP_ID, 1, AvatarCatalogue.Count), RivalSide, out gc.U2Point);
        gc.ORingBip.SetActive(false);
        Cups(board, -106, "u", gc);
        Cups(board, 106, "o", gc);
        BuildTimer(board, gc);
        BuildSetPill(header, new Vector2(0, y - 78), gc);

        // In a match the wind sits under the scoreboard, and shows only once a set draws one; a career level keeps it in its own header.
        if (MatchTurns.MatchRunning)
        {
            hud.WindWheel.transform.SetParent(header, false);
            hud.WindText.transform.SetParent(header, false);
            ((RectTransform)hud.WindWheel.transform).anchoredPosition = new Vector2(138, y - 128);
            ((RectTransform)hud.WindText.transform).anchoredPosition = new Vector2(138, y - 174);
            hud.WindWheel.SetActive(false);
            hud.WindText.SetActive(false);
            LowerTheHitFeedback();
        }

        BuildTurnBanner(gc);
        BuildTimeOut(gc);
    }

    /// <summary>
    /// The points and the praise land under the match's header (its set bar ends 204 units below the top), in the
    /// middle of the hit view, instead of where a career level's smaller header leaves room.
    /// </summary>
    void LowerTheHitFeedback()
    {
        foreach (var number in hud.Numbers) ((RectTransform)number.transform).anchoredPosition = new Vector2(0, -40);
        ((RectTransform)hud.Praise.transform).anchoredPosition = new Vector2(0, 72);
    }

    /// <summary>One side: its ring (shown on its turn), portrait, name and set points.</summary>
    GameObject SideCard(Transform board, float x, string objectName, string name, string picture, Color side, out Text? points)
    {
        var ring = UiKit.Node(w, objectName + "RingBip", board, new Vector2(x, 8), new Vector2(150, 84));
        var glow = UiKit.Picture(w, "Glow", ring.transform, Vector2.Zero, new Vector2(200, 130), "ui/glow", side.WithAlpha(0.8f));
        glow.preserveAspect = false;
        UiKit.Panel(w, "Ring", ring.transform, Vector2.Zero, new Vector2(146, 80), side, 22f);
        var pulse = ring.AddComponent<LegacyAnimation>();
        pulse.clip = (_, t) => glow.color = side.WithAlpha(0.45f + 0.35f * MathF.Sin(t * 5f));

        var card = UiKit.Panel(w, objectName + "Card", board, new Vector2(x, 8), new Vector2(138, 72), Color.Hex("#0E1A3AE0"), 18f);
        float inward = x < 0 ? 1f : -1f;
        // The portrait sits inside the card: a disc of the side's colour, the picture cut round, the lobby's frame.
        var frame = UiKit.Panel(w, "Frame", card.transform, new Vector2(-inward * 40, 0), new Vector2(50, 50), objectName == "U" ? MatchKit.PlayerDisc : side, 25f);
        LobbyKit.Portrait(w, "Portrait", frame.transform, Vector2.Zero, 44f, picture);
        LobbyKit.Art(w, "Ring", frame.transform, Vector2.Zero, new Vector2(54, 54), "lobby/avatar_frame");
        var label = UiKit.Label(w, "Name", card.transform, new Vector2(inward * 24, 20), new Vector2(80, 18), name, 12f, UiKit.Cream, Text.Align.Center, true, 1f);
        label.autoShrink = true;
        points = UiKit.Label(w, objectName == "U" ? "U1Point" : "U2Point", card.transform, new Vector2(inward * 24, -8), new Vector2(80, 40), "0", 34f,
            Color.White, Text.Align.Center, true, 2.5f);
        UiKit.Label(w, "Caption", card.transform, new Vector2(inward * 24, -29), new Vector2(80, 12), "SET POINTS", 8f, UiKit.Gold, Text.Align.Center, true);
        return ring;
    }

    /// <summary>Three set slots under a side's card: an empty slot, and a cup that lights when the set is won or tied.</summary>
    void Cups(Transform board, float x, string side, GameController gc)
    {
        var cups = new GameObject?[3];
        var empties = new GameObject?[3];
        for (int s = 0; s < 3; s++)
        {
            var slot = UiKit.Panel(w, $"{side}Slot{s + 1}", board, new Vector2(x - 30 + s * 30, -44), new Vector2(26, 26), Color.Hex("#0E1A3A99"), 13f);
            empties[s] = UiKit.Panel(w, $"{side}c{s + 1}_fail", slot.transform, Vector2.Zero, new Vector2(10, 10), Color.White.WithAlpha(0.45f), 5f).gameObject;
            var cup = UiKit.Picture(w, $"{side}c{s + 1}", slot.transform, Vector2.Zero, new Vector2(24, 24), "icons/trophy").gameObject;
            cups[s] = UiKit.Hidden(cup);
        }
        if (side == "u")
        {
            (gc.uc1, gc.uc2, gc.uc3) = (cups[0], cups[1], cups[2]);
            (gc.uc1_fail, gc.uc2_fail, gc.uc3_fail) = (empties[0], empties[1], empties[2]);
        }
        else
        {
            (gc.oc1, gc.oc2, gc.oc3) = (cups[0], cups[1], cups[2]);
            (gc.oc1_fail, gc.oc2_fail, gc.oc3_fail) = (empties[0], empties[1], empties[2]);
        }
    }

    /// <summary>The shot timer: a dark dial, a gold ring that empties as the seconds run, and the seconds.</summary>
    void BuildTimer(Transform board, GameController gc)
    {
        var timer = hud.TimerObj;
        timer.transform.SetParent(board, false);
        var rt = (RectTransform)timer.transform;
        rt.anchoredPosition = new Vector2(0, 8);
        rt.sizeDelta = new Vector2(66, 66);
        UiKit.Panel(w, "Dial", timer.transform, Vector2.Zero, new Vector2(62, 62), Color.Hex("#0E1A3AE6"), 31f);
        var track = UiKit.Picture(w, "Track", timer.transform, Vector2.Zero, new Vector2(66, 66), "ui/touch_ring", Color.White.WithAlpha(0.18f));
        track.preserveAspect = false;
        var fill = UiKit.Picture(w, "Filledimg1", timer.transform, Vector2.Zero, new Vector2(66, 66), "ui/touch_ring", UiKit.Gold);
        fill.preserveAspect = false;
        fill.fill = Image.FillKind.Radial360;
        fill.fillAmount = 1f;
        gc.Filledimg1 = fill;
        gc.WaitTime = UiKit.Label(w, "WaitTime", timer.transform, new Vector2(0, 2), new Vector2(56, 36), "20", 26f, Color.White, Text.Align.Center, true, 2f);
        timer.AddComponent<TimerLook>().Bind(fill, gc.WaitTime);
        UiKit.Hidden(timer);
    }

    void BuildSetPill(Transform header, Vector2 at, GameController gc)
    {
        var pill = UiKit.Panel(w, "SetPill", header, at, new Vector2(170, 28), Color.Hex("#0E1A3ACC"), 14f);
        UiKit.Label(w, "SetCaption", pill.transform, new Vector2(-54, 0), new Vector2(40, 20), "SET", 12f, UiKit.Gold, Text.Align.Right, true);
        gc.Set = UiKit.Label(w, "Set", pill.transform, new Vector2(-24, 0), new Vector2(20, 24), "1", 17f, Color.White, Text.Align.Center, true, 1.5f);
        UiKit.Label(w, "ArrowCaption", pill.transform, new Vector2(14, 0), new Vector2(56, 20), "ARROW", 12f, UiKit.Gold, Text.Align.Right, true);
        gc.ArrowValue = UiKit.Label(w, "ArrowValue", pill.transform, new Vector2(54, 0), new Vector2(16, 24), "1", 17f, Color.White, Text.Align.Center, true, 1.5f);
        UiKit.Label(w, "OfTwo", pill.transform, new Vector2(71, 0), new Vector2(18, 20), "/2", 12f, UiKit.Cream, Text.Align.Left, true);
        // Over the set and arrow numbers while a tied third set is shot off: one arrow each decides it.
        var shootOff = UiKit.Panel(w, "ShootOffPill", pill.transform, Vector2.Zero, new Vector2(190, 28), UiKit.Accent, 14f);
        UiKit.Label(w, "Text", shootOff.transform, new Vector2(0, 1), new Vector2(180, 22), "SHOOT-OFF · ONE ARROW", 13f, Color.White, Text.Align.Center, true, 1.5f);
        shootOff.gameObject.SetActive(false);
        gc.ShootOffPill = shootOff.gameObject;
    }

    /// <summary>The turn banner across the middle: whose turn it is, in that side's colour.</summary>
    void BuildTurnBanner(GameController gc)
    {
        var pop = UiKit.Node(w, "TurnerPop", canvas, new Vector2(0, TurnBannerLook.PlayerY), new Vector2(300, 96));
        var band = UiKit.Panel(w, "Band", pop.transform, Vector2.Zero, new Vector2(300, 84), PlayerSide, 26f);
        UiKit.Panel(w, "Edge", band.transform, new Vector2(0, -30), new Vector2(284, 14), Color.Black.WithAlpha(0.15f), 7f);
        var icon = UiKit.Picture(w, "Icon", band.transform, new Vector2(-112, 2), new Vector2(48, 48), "icons/profile");
        gc.Turnner = UiKit.Label(w, "Turnner", band.transform, new Vector2(24, 8), new Vector2(230, 44), gc.user, 30f, Color.White, Text.Align.Center, true, 3f);
        var hint = UiKit.Label(w, "Hint", band.transform, new Vector2(24, -22), new Vector2(230, 18), "", 12f, UiKit.Cream, Text.Align.Center, true);
        var look = pop.AddComponent<TurnBannerLook>();
        look.Bind(gc, band, icon, hint, PlayerSide, RivalSide,
            AvatarCatalogue.Chosen(w.Settings) ?? AvatarCatalogue.Default, "DP/DP" + Math.Clamp(GS.Inst?.openentinfo.DP_ID ?? 1, 1, AvatarCatalogue.Count));
        UiKit.Hidden(pop);
        gc.TurnerPop = pop;
    }

    void BuildTimeOut(GameController gc)
    {
        var dim = UiKit.Panel(w, "Time_out_popup_BG", canvas, Vector2.Zero, new Vector2(360, Top * 2), Color.Black.WithAlpha(0.5f), 0f, true);
        dim.transform.localScale = Vector3.Zero;
        var card = UiKit.Panel(w, "Time_out_popup", canvas, new Vector2(0, 20), new Vector2(290, 250), UiKit.Cream, 24f, true);
        var c = card.transform;
        var badge = UiKit.Panel(w, "Badge", c, new Vector2(0, 100), new Vector2(84, 84), UiKit.Bad, 42f);
        UiKit.Label(w, "Clock", badge.transform, new Vector2(0, 2), new Vector2(76, 50), "00", 34f, Color.White, Text.Align.Center, true, 2.5f);
        UiKit.Label(w, "Title", c, new Vector2(0, 36), new Vector2(260, 36), "TIME'S UP!", 28f, UiKit.Bad, Text.Align.Center, true, 2f);
        var body = UiKit.Label(w, "Body", c, new Vector2(0, -14), new Vector2(250, 50),
            "Twenty seconds went by without a shot: this arrow is lost and the opponent shoots next.", 13f, UiKit.Ink, Text.Align.Center, false);
        body.wrap = true;
        body.shadowColor = Color.Clear;
        UiKit.Button(w, "OkTimeOut", c, new Vector2(-66, -82), new Vector2(124, 46), "OK", UiKit.Good, gc.OkTimeOut, 20f);
        UiKit.Button(w, "TimeOutLeave", c, new Vector2(66, -82), new Vector2(124, 46), "LEAVE", UiKit.Bad, () => PlayTimPop.Inst?.LoadSceneOnTimeOut(), 18f);
        UiKit.Hidden(card);
        gc.Time_out_popup_BG = dim.gameObject;
        gc.Time_out_popup = card.gameObject;
    }
}
