/*
 * Lays out the closing career screen in one pass under the given canvas and leaves it at scale
 * zero. Build reads the canvas size once, makes backdrop, star, portrait, labels and confetti
 * under a single root, and keeps the parts that vary by player in Portrait, Name and Stars. Those
 * fields and Screen are null until Build has run, so read them only afterwards. Burst creates the
 * particle systems with shared defaults, which Build then overrides for the falling and the fired
 * confetti.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art;

namespace Zentorra.Game;

/// <summary>
/// The career end after the last level: a screen of its own (nothing of the play screen shows through), a gold
/// star, the player's portrait, name and stars over the thirty levels, and confetti from every side.
/// </summary>
public sealed class ChampionScreenBuilder(World w, Transform canvas)
{
    public GameObject Screen = null!;
    public Text Name = null!, Stars = null!;
    public Image Portrait = null!;

    /// <summary>
    /// The canvas origin is its centre, so Top is the upper edge and -Top the lower: a canvas 780
    /// high gives 390 and -390.
    /// </summary>
    float Top => w.Screen.CanvasHeight * 0.5f;
    float Width => w.Screen.CanvasWidth;

    public void Build()
    {
        var full = new Vector2(Width, Top * 2);
        var root = UiKit.Node(w, "final_screen", canvas, Vector2.Zero, full);
        UiKit.Panel(w, "Backdrop", root.transform, Vector2.Zero, full, Color.Hex("#101A4A"), 0f, true);
        UiKit.Picture(w, "SkyGlow", root.transform, new Vector2(0, Top * 0.55f), new Vector2(Width * 1.6f, Top * 1.4f), HudArt.Glow, Color.Hex("#5B4BD8").WithAlpha(0.6f))
            .preserveAspect = false;
        UiKit.Picture(w, "FloorGlow", root.transform, new Vector2(0, -Top), new Vector2(Width * 1.4f, Top), HudArt.Glow, Color.Hex("#2F7FE0").WithAlpha(0.35f))
            .preserveAspect = false;

        var c = root.transform;
        UiKit.Picture(w, "Glow", c, new Vector2(0, 150), new Vector2(300, 300), HudArt.Glow, UiKit.Gold.WithAlpha(0.75f));
        UiKit.Picture(w, "Star", c, new Vector2(0, 150), new Vector2(140, 140), HudArt.Star);
        Burst(c, "StarSparks", new Vector2(0, 150), HudArt.Spark, UiKit.Gold, 48, 90f, 260f, Vector3.UnitY, 1f, additive: true);

        var title = UiKit.Label(w, "Title", c, new Vector2(0, 42), new Vector2(340, 60), "CHAMPION!", 46f, UiKit.Gold, Text.Align.Center, true, 3f);
        title.shadowColor = Color.Clear;

        Portrait = LobbyKit.Portrait(w, "Portrait", c, new Vector2(0, -40), 76f, AvatarCatalogue.Pictures[0]);
        UiKit.Panel(w, "PortraitRing", c, new Vector2(0, -40), new Vector2(84, 84), UiKit.Gold.WithAlpha(0f), 42f);
        Name = UiKit.Label(w, "PlayerName", c, new Vector2(0, -100), new Vector2(320, 34), "", 24f, Color.White, Text.Align.Center, true, 2f);
        Name.shadowColor = Color.Clear;

        var pill = UiKit.Panel(w, "StarsPill", c, new Vector2(0, -150), new Vector2(190, 44), Color.Black.WithAlpha(0.35f), 22f);
        UiKit.Picture(w, "StarIcon", pill.transform, new Vector2(-62, 0), new Vector2(32, 32), HudArt.Star);
        // Three stars a level: with thirty levels the text starts as 0 / 90.
        Stars = UiKit.Label(w, "StarCount", pill.transform, new Vector2(16, 0), new Vector2(130, 36), $"0 / {3 * LevelCatalogue.LastLevel}", 22f, UiKit.Gold, Text.Align.Center, true, 1.5f);
        Stars.shadowColor = Color.Clear;

        var body = UiKit.Label(w, "Body", c, new Vector2(0, -212), new Vector2(300, 56),
            $"All {LevelCatalogue.LastLevel} levels of the career are done. New levels are coming soon!", 15f, UiKit.Cream, Text.Align.Center, false);
        body.wrap = true;
        body.shadowColor = Color.Clear;

        // Confetti rains over the whole width and two cannons fire up from the bottom corners.
        for (int i = 0; i < 5; i++)
        {
            // Five sources stand 0.2 of the width apart, from -0.4 to 0.4, and 10 units above the
            // upper edge so that pieces enter from outside the view.
            var rain = Burst(c, "Rain" + i, new Vector2(-Width * 0.4f + i * Width * 0.2f, Top + 10), HudArt.Confetti, Color.Hex("#FFD43B"), 10, 30f, 90f, -Vector3.UnitY, 0.5f);
            rain.loop = true;
            rain.rate = 7f;
            // Burst left the cap at 10. Seven pieces a second living up to 5 seconds come to 35,
            // so 40 leaves room for the steady rain.
            rain.maxParticles = 40;
            rain.lifeMin = 3.5f;
            rain.lifeMax = 5f;
            rain.gravity = new Vector3(0, -25f, 0);
            rain.drag = 0.3f;
            rain.endColor = Color.Hex("#FF5E8A").WithAlpha(0.3f);
        }
        foreach (float side in new[] { -1f, 1f })
            foreach (var colour in new[] { Color.Hex("#FF5E8A"), Color.Hex("#4FC3F7") })
            {
                // The side's sign picks the corner and is negated in the direction, so both
                // cannons fire inwards. Red above 0.5 tells the colours apart for the name: FF
                // gives Pink, 4F is about 0.31 and gives Blue.
                var cannon = Burst(c, (side < 0 ? "CannonLeft" : "CannonRight") + (colour.r > 0.5f ? "Pink" : "Blue"), new Vector2(side * (Width * 0.5f - 10f), -Top + 20f),
                    HudArt.Confetti, colour, 50, 260f, 520f, Vector3.Normalize(new Vector3(-side * 0.45f, 1f, 0f)), 0.25f);
                cannon.gravity = new Vector3(0, -300f, 0);
                cannon.drag = 1.2f;
                cannon.lifeMin = 1.8f;
                cannon.lifeMax = 2.8f;
                // Each piece keeps its colour while it falls and fades only at the end.
                cannon.endColor = colour.WithAlpha(0.4f);
            }
        // Hidden by scale while the object stays active; showing it takes a non-zero scale, not
        // SetActive.
        root.transform.localScale = Vector3.Zero;
        Screen = root;
    }

    /// <summary>
    /// Makes a system that throws count particles at once from pos. The additive flag also picks
    /// size, shrink and gravity: sparks shrink to a fifth and fall slowly, confetti nearly keeps
    /// its size and falls faster. Callers adjust the returned system for anything else.
    /// </summary>
    ParticleSystem Burst(Transform parent, string name, Vector2 pos, string picture, Color color, int count, float minSpeed, float maxSpeed,
        Vector3 direction, float spread, bool additive = false)
    {
        var ps = UiKit.Node(w, name, parent, pos, new Vector2(1, 1)).AddComponent<ParticleSystem>();
        ps.maxParticles = count;
        ps.burstCount = count;
        ps.picture = picture;
        ps.additive = additive;
        ps.speedMin = minSpeed;
        ps.speedMax = maxSpeed;
        ps.sizeMin = additive ? 10f : 8f;
        ps.sizeMax = additive ? 22f : 14f;
        ps.endSizeFactor = additive ? 0.2f : 0.9f;
        ps.lifeMin = 0.6f;
        ps.lifeMax = 1.2f;
        ps.gravity = new Vector3(0, additive ? -40f : -200f, 0);
        ps.drag = 2f;
        ps.direction = direction;
        ps.spread = spread;
        ps.startColor = color;
        ps.endColor = color.WithAlpha(0f);
        ps.duration = 0.2f;
        return ps;
    }
}
