/*
 * Builds the stage card under a given parent and exposes the parts that differ from level to level
 * as public fields, for the caller to fill in after Build. The card face, ribbon, track, play
 * button and particle burst are made in that order, with BuildTrack setting the three score labels
 * and the marker. Stop positions come from StageTexts, in the track's own frame, which is scaled
 * down as a whole.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The stage card of a career level, the same in the lobby and on the play screen: its number, a track of the
/// totals for one, two and three stars with a marker at the stars already won, the play button and a close button.
/// </summary>
public sealed class StageCardBuilder(World w)
{
    /// <summary>The track's own frame holds the marker's stops; it is drawn scaled down on the card.</summary>
    const float TrackScale = 0.6f;
    public static readonly Vector2 Size = new(304, 392);

    /// <summary>
    /// These are null until Build has run, although the null! initialisers keep the compiler quiet.
    /// A second Build on the same builder points them at the newer card.
    /// </summary>
    public Image Card = null!;
    public Text StageNo = null!;
    public Text? Score1, Score2, Score3;
    public RectTransform Marker = null!, CloseButton = null!;
    public Button Play = null!;
    public GameObject Particles = null!;

    public Image Build(Transform parent, string cardName, string playName, Action play, string closeName, Action close)
    {
        var size = Size;
        Card = LobbyKit.Card(w, cardName, parent, Vector2.Zero, size);
        var c = Card.transform;
        var ribbon = UiKit.Panel(w, "Ribbon", c, new Vector2(0, size.Y * 0.5f - 4f), new Vector2(230, 56), LobbyKit.Violet, 18f);
        UiKit.Label(w, "Caption", ribbon.transform, new Vector2(-28, 0), new Vector2(130, 40), "LEVEL", 26f, Color.White, Text.Align.Center, true, 2.5f);
        // At 32 this label reaches UiKit.DisplaySize, so it takes the display outline of 32 *
        // 0.065 = 2.08 and the 2.5 passed here has no effect; the caption at 26 keeps its own 2.5.
        StageNo = UiKit.Label(w, "Stage_no", ribbon.transform, new Vector2(62, 0), new Vector2(70, 46), "1", 32f, UiKit.Gold, Text.Align.Center, true, 2.5f);
        CloseButton = LobbyKit.CloseButton(w, closeName, c, size, close).gameObject.rectTransform;
        LobbyKit.Body(w, "Goal", c, new Vector2(0, 122), new Vector2(260, 22), "Score these totals with five arrows:", 13f);

        // Scaling shrinks distances inside the frame but not the frame's own position, so the
        // offsets below are multiplied by TrackScale: x is -84.35 * 0.6 = -50.61. The 84.35 is
        // written out, so it has to be changed by hand if the stops move sideways.
        var track = UiKit.Node(w, "StarTrack", c, Vector2.Zero, new Vector2(420, 220));
        track.transform.localScale = new Vector3(TrackScale, TrackScale, 1f);
        // The middle of the stops, (84.35, 275) in the track's frame, sits at (0, 30) on the card.
        track.rectTransform.anchoredPosition = new Vector2(-84.35f * TrackScale, 30f - StageTexts.MarkerY * TrackScale);
        BuildTrack(track.transform);

        Play = LobbyKit.PillButton(w, playName, c, new Vector2(0, -118), new Vector2(220, 66), "PLAY", UiKit.Good, play, 28f, "icons/play", "lobby/button_big");

        // The burst starts at the card's top edge, flies upward and is pulled back by gravity
        // while it fades from gold to clear white.
        var fx = UiKit.Node(w, "stage_partical", c, new Vector2(0, size.Y * 0.5f), new Vector2(1, 1)).AddComponent<ParticleSystem>();
        fx.burstCount = 24;
        fx.maxParticles = 32;
        fx.picture = "fx/spark";
        fx.additive = true;
        fx.direction = Vector3.UnitY;
        fx.spread = 0.9f;
        fx.speedMin = 70f;
        fx.speedMax = 170f;
        fx.sizeMin = 10f;
        fx.sizeMax = 18f;
        fx.endSizeFactor = 0.2f;
        fx.lifeMin = 0.5f;
        fx.lifeMax = 0.9f;
        fx.gravity = new Vector3(0, -60f, 0);
        fx.drag = 2f;
        fx.startColor = UiKit.Gold;
        fx.endColor = Color.White.WithAlpha(0f);
        // Switched off once set up; it stays so until the object in Particles is activated.
        fx.gameObject.SetActive(false);
        Particles = fx.gameObject;
        return Card;
    }

    void BuildTrack(Transform t)
    {
        float y = StageTexts.MarkerY;
        // MarkerX is nullable, and .Value throws if it has no position for a star count from 0 to
        // 3.
        float x0 = StageTexts.MarkerX(0)!.Value, x3 = StageTexts.MarkerX(3)!.Value;
        UiKit.Panel(w, "Line", t, new Vector2((x0 + x3) * 0.5f, y), new Vector2(x3 - x0, 12), Color.Hex("#D9CDB0"), 6f);
        var labels = new Text?[4];
        for (int stars = 0; stars <= 3; stars++)
        {
            float x = StageTexts.MarkerX(stars)!.Value;
            UiKit.Panel(w, "Stop" + stars, t, new Vector2(x, y), new Vector2(34, 34), stars == 0 ? Color.Hex("#B5AC98") : UiKit.Gold, 17f);
            for (int s = 0; s < stars; s++)
            {
                // Centres the row of stars under its stop, 30 apart: one star is at 0, two at -15
                // and 15, three at -30, 0 and 30.
                float sx = x + (s - (stars - 1) * 0.5f) * 30f;
                UiKit.Picture(w, "Star" + s, t, new Vector2(sx, y - 50), new Vector2(32, 32), "ui/star");
            }
            // The stop for no stars has a START label in place of a total, so labels[0] stays null
            // and is not read.
            if (stars == 0)
            {
                var start = UiKit.Label(w, "Start", t, new Vector2(x, y - 50), new Vector2(110, 30), "START", 22f, UiKit.Ink.WithAlpha(0.6f), Text.Align.Center, true);
                start.shadowColor = Color.Clear;
                continue;
            }
            var score = UiKit.Label(w, "score" + stars, t, new Vector2(x, y - 94), new Vector2(130, 36), "0 Score", 25f, UiKit.Ink, Text.Align.Center, true);
            score.shadowColor = Color.Clear;
            labels[stars] = score;
        }
        Score1 = labels[1];
        Score2 = labels[2];
        Score3 = labels[3];

        // Where the player stands: over the stop of the stars won on this level.
        var marker = UiKit.Node(w, "score_done_logo", t, new Vector2(x0, y), new Vector2(10, 10));
        // Badge, tip and dot are children of the marker, so moving Marker to another stop carries
        // them along.
        var badge = UiKit.Panel(w, "Badge", marker.transform, new Vector2(0, 58), new Vector2(64, 40), UiKit.Good, 14f);
        UiKit.Label(w, "Best", badge.transform, Vector2.Zero, new Vector2(56, 30), "BEST", 20f, Color.White, Text.Align.Center, true, 1.5f);
        // Turned by 45 degrees, the square shows its lower corner below the badge and points down
        // at the stop.
        UiKit.Panel(w, "Tip", marker.transform, new Vector2(0, 34), new Vector2(14, 14), UiKit.Good, 3f).transform.localEulerAngles = new Vector3(0, 0, 45);
        UiKit.Panel(w, "Dot", marker.transform, Vector2.Zero, new Vector2(18, 18), Color.White, 9f);
        Marker = marker.rectTransform;
    }
}
