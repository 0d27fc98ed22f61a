/*
 * Builds the pop-up shown between sets and hands its changing parts to others: labels, banners and
 * scores go to the GameController, and the finished dialog goes to pop.Set. Build lays out a glow,
 * a card and a ribbon, then calls Banner three times and ScoreColumn twice. The texts here are
 * only starting values; the controller must pick one banner and fill in the points for each set.
 * Both players' names are fixed when Build runs.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The set pop-up: the set's title, a Win, Draw or Lose banner, both sides' points, and a burst on a win.</summary>
public sealed class SetPopupBuilder(World w, Transform canvas)
{
    float Top => w.Screen.CanvasHeight * 0.5f;

    public void Build(GameController gc, PlayTimPop pop, string rivalName)
    {
        var dialog = new DialogBuilder(w, canvas, "Set", dim: Color.Black.WithAlpha(0.45f)).Passing(catchesTaps: false);
        var root = dialog.Root;
        var content = UiKit.Node(w, "Content", root.transform, new Vector2(0, 30), new Vector2(310, 330));
        var c = content.transform;
        // Made before the card, so the card covers its middle and only the rim of light shows
        // around it.
        var glow = UiKit.Picture(w, "Glow", c, new Vector2(0, 40), new Vector2(420, 420), "ui/glow", UiKit.Gold.WithAlpha(0.7f));
        glow.preserveAspect = false;
        var spin = glow.gameObject.AddComponent<LegacyAnimation>();
        // The clip replaces the glow's starting alpha on each update. It swings around 0.5 by
        // 0.25, so between 0.25 and 0.75, and one full swing takes 2π / 2.5, about 2.5 seconds.
        spin.clip = (_, t) => glow.color = UiKit.Gold.WithAlpha(0.5f + 0.25f * MathF.Sin(t * 2.5f));
        var card = UiKit.Panel(w, "Card", c, new Vector2(0, -10), new Vector2(290, 250), UiKit.Cream, 26f);
        var ribbon = UiKit.Panel(w, "Ribbon", c, new Vector2(0, 112), new Vector2(190, 52), UiKit.PanelBlue.WithAlpha(1f), 18f);
        gc.SetLabel = UiKit.Label(w, "SetLabel", ribbon.transform, new Vector2(0, 1), new Vector2(170, 40), "Set-1", 28f, Color.White, Text.Align.Center, true, 2.5f);

        // The three banners lie on the same spot of the card and all start hidden, so whoever
        // shows one must hide the one left from the set before.
        gc.Win = Banner(card.transform, "Win", "SET WON!", UiKit.Gold, true);
        gc.Draw = Banner(card.transform, "Draw", "DRAW", Color.Hex("#4DABF7"), false);
        gc.Lose = Banner(card.transform, "Lose", "SET LOST", UiKit.Bad, false);

        var store = w.Settings;
        string player = UiProfile.ShownName(store);
        gc.UserScore = ScoreColumn(card.transform, "UserScore", -72, player, Color.Hex("#2F9E44"));
        gc.OpponentScore = ScoreColumn(card.transform, "OpponentScore", 72, rivalName, UiKit.Bad);
        var vs = UiKit.Label(w, "Versus", card.transform, new Vector2(0, -36), new Vector2(50, 30), "VS", 20f, UiKit.Accent, Text.Align.Center, true, 1.5f);
        vs.shadowColor = Color.Clear;
        var note = UiKit.Label(w, "Note", card.transform, new Vector2(0, -100), new Vector2(270, 22), MatchSets.SetNoteText, 13f, UiKit.Ink.WithAlpha(0.8f), Text.Align.Center, true);
        note.autoShrink = true;
        note.shadowColor = Color.Clear;
        // Kept by the controller so that the line can be changed later; autoShrink lets a longer
        // text fit the fixed 270 width.
        gc.SetNote = note;

        var burst = UiKit.Node(w, "Burst", c, new Vector2(0, 60), new Vector2(1, 1)).AddComponent<ParticleSystem>();
        burst.burstCount = 60;
        // The cap of 90 is above the burst of 60, so some pieces of an earlier burst can still be
        // in the air when a new one starts.
        burst.maxParticles = 90;
        burst.picture = "fx/confetti";
        burst.direction = Vector3.UnitY;
        burst.spread = 1.2f;
        burst.speedMin = 90f;
        burst.speedMax = 220f;
        burst.sizeMin = 7f;
        burst.sizeMax = 12f;
        burst.endSizeFactor = 0.8f;
        burst.lifeMin = 1.2f;
        burst.lifeMax = 2f;
        burst.gravity = new Vector3(0, -220f, 0);
        burst.drag = 0.8f;
        burst.startColor = UiKit.Gold;
        burst.endColor = Color.Hex("#FF5E8A").WithAlpha(0.2f);
        // Only the win banner gets this component, so the confetti is tied to that banner and not
        // to a draw or a loss.
        gc.Win.AddComponent<ShowBurst>().burst = burst;

        var pin = root.AddComponent<PopInEffect>();
        // The effect gets the content node instead of the root, so the card and glow pop in from
        // 0.6 while the dimming behind them is left out of the scaling.
        pin.content = content.transform;
        pin.from = 0.6f;
        // Done last, once the content and its effect are in place; pop.Set is not assigned by this
        // method before this point.
        pop.Set = dialog.Finish();
    }

    /// <summary>A result banner across the card's top, hidden until the set's result shows it.</summary>
    GameObject Banner(Transform card, string name, string text, Color color, bool stars)
    {
        var band = UiKit.Panel(w, name, card, new Vector2(0, 62), new Vector2(250, 58), color, 20f);
        UiKit.Label(w, "Text", band.transform, new Vector2(0, 2), new Vector2(230, 46), text, 32f, Color.White, Text.Align.Center, true, 3f);
        if (stars)
        {
            // The band is 250 wide, so its edges are at -125 and 125. Stars centred at 128 on
            // either side straddle those edges.
            UiKit.Picture(w, "StarL", band.transform, new Vector2(-128, 14), new Vector2(40, 40), "ui/star");
            UiKit.Picture(w, "StarR", band.transform, new Vector2(128, 14), new Vector2(40, 40), "ui/star");
        }
        UiKit.Hidden(band);
        return band.gameObject;
    }

    /// <summary>
    /// Returns only the digits, since the name tag does not change after this. With x at 72 and a
    /// tile 100 wide, the two tiles start 22 units from the centre, which leaves a gap of 44 for
    /// the "VS".
    /// </summary>
    Text ScoreColumn(Transform card, string objectName, float x, string name, Color side)
    {
        var tag = UiKit.Panel(w, "Tag", card, new Vector2(x, 14), new Vector2(110, 22), side, 11f);
        var label = UiKit.Label(w, "Name", tag.transform, Vector2.Zero, new Vector2(104, 18), name, 12f, Color.White, Text.Align.Center, true);
        label.autoShrink = true;
        // The set's points are the pop-up's news: white digits with an ink outline on a tile of the side's colour.
        var tile = UiKit.Panel(w, objectName + "Tile", card, new Vector2(x, -36), new Vector2(100, 70), side, 18f);
        UiKit.Panel(w, "Shade", tile.transform, new Vector2(0, -24), new Vector2(92, 16), Color.Black.WithAlpha(0.14f), 8f);
        return UiKit.Label(w, objectName, tile.transform, new Vector2(0, 2), new Vector2(96, 62), "0", 50f, Color.White, Text.Align.Center, true);
    }
}
