/*
 * Fills a world with the objects of the render demo. Build registers the pictures, sets the fog
 * and then, inside world.Build, creates the camera, the solids, the particles and the trail,
 * ending with BuildCanvas, which lays out the interface. A DemoMotion links the two halves: Build
 * gives it the orbiter and the spinning pillar, BuildCanvas its label and fills, so it has to
 * exist before the canvas is built. Solid, Ui, Img and Txt each make one piece and return it, so
 * that the caller can set the rest.
 */
using System.Numerics;
using Zentorra.Engine;
using Color = Zentorra.Engine.Color;
using Image = Zentorra.Engine.Image;

namespace Zentorra.App;

/// <summary>
/// The render demo's world: lit meshes of several colours on a textured ground, a textured target, a glassy box,
/// fog down a row of posts, sparks, smoke and a trail in 3D, and a canvas exercising every interface feature.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// animateFills is handed on to DemoMotion; when it is false the fills keep the amounts set in
    /// BuildCanvas. splitTest chooses the faceted ball over the plain one at the same place and
    /// radius.
    /// </summary>
    public static void Build(World world, bool animateFills, bool splitTest)
    {
        // Renderers and images below refer to these pictures by name, so a name changed here must
        // change there too.
        world.Pictures.Register("demo/checker", DemoPictures.Checker(128, 8, Color.Hex("#7FB069"), Color.Hex("#5E8C4A")));
        world.Pictures.Register("demo/target", DemoPictures.Target(256));
        world.Pictures.RegisterGenerator("demo/star", static () => DemoPictures.Star(128));
        var env = world.Environment;
        env.fogStart = 12f;
        env.fogEnd = 90f;

        world.Build(() =>
        {
            var cam = world.CreateObject("Main Camera");
            // The camera stands on the -z side and looks towards +z, which is the side that
            // DemoMeshes.Quad faces.
            cam.transform.position = new Vector3(0f, 3.4f, -10f);
            cam.transform.LookAt(new Vector3(0f, 1.2f, 4f));
            cam.AddComponent<Camera>().fieldOfView = 50f;

            // 240 units with 120 tiles make one repeat of the picture 2 units wide, and each of
            // its 8 squares a quarter of a unit.
            var ground = Solid(world, "Ground", DemoMeshes.Ground(240f, 120f, Color.White), Vector3.Zero);
            ground.picture = "demo/checker";

            // The ground lies at y = 0, so a solid that stands on it is placed at half its height:
            // 0.6 for this box of 1.2, 0.8 for the ball of radius 0.8, 1.2 for the pillar of 2.4.
            // Change a size and the position must follow.
            var red = Solid(world, "Red box", DemoMeshes.Box(new Vector3(1.2f, 1.2f, 1.2f), Color.Hex("#E63946")), new Vector3(-2.2f, 0.6f, 1.5f));
            red.transform.localRotation = Euler.ToQuaternion(0f, 30f, 0f);
            Solid(world, "Blue ball", DemoMeshes.Sphere(0.8f, 32, 16, Color.Hex("#3A86FF")), new Vector3(0f, 0.8f, 2.5f));
            var yellow = Solid(world, "Yellow pillar", DemoMeshes.Box(new Vector3(0.8f, 2.4f, 0.8f), Color.Hex("#FFD23F")), new Vector3(2.3f, 1.2f, 3.5f));
            var glow = Solid(world, "Glow ball", DemoMeshes.Sphere(0.35f, 20, 10, Color.Hex("#FF9F1C")), new Vector3(-0.9f, 0.35f, 0.2f));
            glow.emission = 0.8f;
            // More than 65535 vertices (about 23000 facets, none sharing), to exercise the split into 16-bit parts.
            if (splitTest) Solid(world, "Fine ball", DemoMeshes.FacetedSphere(1.1f, 120, 96, Color.Hex("#C77DFF")), new Vector3(-3.8f, 1.1f, 7f));
            else Solid(world, "Ball", DemoMeshes.Sphere(1.1f, 32, 16, Color.Hex("#C77DFF")), new Vector3(-3.8f, 1.1f, 7f));

            // Centred at y = 2.2 and 2.2 high, it hangs with its lower edge 1.1 above the ground.
            var target = Solid(world, "Target", DemoMeshes.Quad(2.2f, 2.2f, Color.White), new Vector3(0.6f, 2.2f, 8f));
            target.picture = "demo/target";
            // Needed for the picture's background, which is transparent around the rings.
            target.transparent = true;

            var glass = Solid(world, "Glass box", DemoMeshes.Box(new Vector3(1f, 1f, 1f), Color.Hex("#80FFDB")), new Vector3(1.1f, 0.5f, -0.6f));
            // The alpha comes from the renderer's color, not from the colours in the mesh's
            // vertices.
            glass.color = Color.White.WithAlpha(0.45f);
            glass.transparent = true;

            // One mesh serves all 28 posts; only their positions differ.
            var post = DemoMeshes.Box(new Vector3(0.4f, 3f, 0.4f), Color.Hex("#8D6E63"));
            for (int i = 0; i < 14; i++)
            {
                // z runs from 6 to 97, which is 16 to 107 units ahead of the camera along z. Set
                // against a fog range of 12 to 90, the row passes from light fog to beyond its
                // end.
                float z = 6f + i * 7f;
                Solid(world, "Post", post, new Vector3(-5f, 1.5f, z));
                Solid(world, "Post", post, new Vector3(5f, 1.5f, z));
            }

            var sparks = world.CreateObject("Sparks");
            // Just above the top of the yellow pillar, which ends at y = 2.4; the smoke below sits
            // over the red box in the same way.
            sparks.transform.position = new Vector3(2.3f, 2.6f, 3.5f);
            var ps = sparks.AddComponent<ParticleSystem>();
            ps.maxParticles = 160;
            ps.burstCount = 40;
            ps.loop = true;
            ps.rate = 60f;
            ps.playOnAwake = true;
            ps.speedMin = 0.8f;
            ps.speedMax = 2.4f;
            ps.sizeMin = 0.08f;
            ps.sizeMax = 0.2f;
            ps.startColor = Color.Hex("#FFE066");
            ps.endColor = Color.Hex("#FF5400").WithAlpha(0f);
            ps.additive = true;

            var smoke = world.CreateObject("Smoke");
            smoke.transform.position = new Vector3(-2.2f, 1.3f, 1.5f);
            var sm = smoke.AddComponent<ParticleSystem>();
            // At 14 a second and at most 2.5 seconds of life about 35 are alive, so the limit of
            // 60 leaves room for a burst of 10. Raise the limit along with rate or lifeMax.
            sm.maxParticles = 60;
            sm.burstCount = 10;
            sm.loop = true;
            sm.rate = 14f;
            sm.playOnAwake = true;
            sm.lifeMin = 1.5f;
            sm.lifeMax = 2.5f;
            sm.speedMin = 0.2f;
            sm.speedMax = 0.5f;
            sm.sizeMin = 0.4f;
            sm.sizeMax = 0.7f;
            sm.endSizeFactor = 2.2f;
            sm.spread = 0.3f;
            // Points upwards, so the smoke rises; the button's sparkles use a negative y to fall.
            sm.gravity = new Vector3(0f, 0.3f, 0f);
            sm.startColor = new Color(0.35f, 0.35f, 0.38f, 0.55f);
            sm.endColor = new Color(0.6f, 0.6f, 0.62f, 0f);

            // Starts at the centre of its orbit, the same point as orbitCentre below; the updates
            // of DemoMotion then set its position on the path around it.
            var orbiter = Solid(world, "Orbiter", DemoMeshes.Sphere(0.12f, 12, 8, Color.White), new Vector3(0f, 1.4f, 2.5f));
            orbiter.emission = 1f;
            var trail = orbiter.gameObject.AddComponent<TrailRenderer>();
            trail.time = 0.8f;
            trail.startWidth = 0.3f;
            trail.endWidth = 0f;
            trail.startColor = Color.Hex("#FFF1A8");
            trail.endColor = Color.Hex("#FF5400").WithAlpha(0f);

            // Created after the solids, whose transforms it takes, and before BuildCanvas, which
            // fills in the label and the two fills.
            var motion = world.CreateObject("Motion").AddComponent<DemoMotion>();
            motion.orbiter = orbiter.transform;
            motion.orbitCentre = new Vector3(0f, 1.4f, 2.5f);
            motion.orbitRadius = 1.7f;
            motion.spinner = yellow.transform;
            motion.animateFills = animateFills;

            BuildCanvas(world, motion);
        });
    }

    /// <summary>
    /// The position is the object's centre for the box, ball and quad meshes, as those are built
    /// around the origin.
    /// </summary>
    static MeshRenderer Solid(World world, string name, Mesh mesh, Vector3 position)
    {
        var go = world.CreateObject(name);
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        return r;
    }

    /// <summary>
    /// Must run inside the world.Build call of Build, after motion exists; it assigns motion's
    /// counter, counts, radial and bar.
    /// </summary>
    static void BuildCanvas(World world, DemoMotion motion)
    {
        var canvasGo = world.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.transform;
        // The widgets in the middle are anchored to the canvas's centre, so half the height turns
        // a distance from the top edge into an offset: y lies 120 units below the top, by 240 and
        // py 415. With a height of 800, y is 280.
        float h = world.Screen.CanvasHeight;

        // Top bar with a title in outline and shadow.
        var bar = Ui(world, "Top bar", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 64), Vector2.Zero);
        Img(bar, new Color(0.07f, 0.1f, 0.2f, 0.78f));
        // Anchors from corner to corner with a size of zero make the title fill the bar; the fills
        // and labels below use the same arrangement.
        var title = Ui(world, "Title", bar.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var t = Txt(title, "ZENTORRA", 40f, Text.Align.Center, Color.Hex("#FFD23F"));
        t.bold = true;
        t.outlineColor = Color.Hex("#5A1E00");
        t.outlineWidth = 2.5f;
        t.shadowColor = Color.Black.WithAlpha(0.6f);

        // Counter that changes now and then (relayout without per-frame strings).
        var score = Ui(world, "Score", bar.transform, new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(90, 0), new Vector2(-8, 0));
        var scoreText = Txt(score, "Score 0", 15f, Text.Align.Right, Color.White);
        motion.counter = scoreText;
        // Twenty texts from Score 0 to Score 950 in steps of 50; the first equals the label's
        // starting text, so the count carries on from it.
        motion.counts = new string[20];
        for (int i = 0; i < motion.counts.Length; i++) motion.counts[i] = $"Score {i * 50}";

        // Radial fills: clockwise at 65 %, counter-clockwise at 30 %, over a dim full disc.
        float y = h * 0.5f - 120f;
        var dial = Ui(world, "Dial back", root, Half, Half, Half, new Vector2(84, 84), new Vector2(-120, y));
        // A radius of half the side, 42 of 84, rounds the square into a disc.
        Img(dial, new Color(1f, 1f, 1f, 0.25f)).cornerRadius = 42f;
        var radial = Img(Ui(world, "Dial", dial.transform, Half, Half, Half, new Vector2(84, 84), Vector2.Zero), Color.Hex("#06D6A0"));
        radial.fill = Image.FillKind.Radial360;
        radial.fillAmount = 0.65f;
        radial.cornerRadius = 42f;
        // Handed over in either case: DemoMotion writes the amount only when animateFills is set,
        // so otherwise 0.65 stays.
        motion.radial = radial;
        // Not given to DemoMotion, so its 0.3 stays fixed.
        var ccw = Img(Ui(world, "Dial ccw", root, Half, Half, Half, new Vector2(70, 70), new Vector2(-20, y)), Color.Hex("#EF476F"));
        ccw.fill = Image.FillKind.Radial360;
        ccw.fillAmount = 0.3f;
        ccw.fillClockwise = false;
        Txt(Ui(world, "Dial label", root, Half, Half, Half, new Vector2(90, 20), new Vector2(-120, y - 56)), "cw 65%", 13f, Text.Align.Center, Color.White);
        Txt(Ui(world, "Ccw label", root, Half, Half, Half, new Vector2(90, 20), new Vector2(-20, y - 56)), "ccw 30%", 13f, Text.Align.Center, Color.White);

        // A picture kept in shape inside a wide box, and a rotated star with text on it.
        var frame = Ui(world, "Picture frame", root, Half, Half, Half, new Vector2(110, 70), new Vector2(100, y + 10));
        Img(frame, new Color(0f, 0f, 0f, 0.35f)).cornerRadius = 8f;
        var pic = Img(Ui(world, "Picture", frame.transform, Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero), Color.White);
        pic.sprite = "demo/target";
        // The picture is square, so it keeps to 70 by 70 in the frame of 110 by 70 instead of
        // being stretched.
        pic.preserveAspect = true;
        var star = Ui(world, "Star", root, Half, Half, Half, new Vector2(60, 60), new Vector2(100, y - 62));
        star.transform.localRotation = Euler.ToQuaternion(0f, 0f, 20f);
        Img(star, Color.White).sprite = "demo/star";

        // Horizontal and vertical fill bars.
        float by = y - 120f;
        var track = Ui(world, "Bar track", root, Half, Half, Half, new Vector2(220, 22), new Vector2(-50, by));
        Img(track, new Color(0f, 0f, 0f, 0.45f)).cornerRadius = 11f;
        // Covers the whole track; fillAmount then decides how much of it shows, so the size need
        // not change with the value.
        var fill = Img(Ui(world, "Bar fill", track.transform, Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero), Color.Hex("#FFD23F"));
        fill.cornerRadius = 11f;
        fill.fill = Image.FillKind.Horizontal;
        fill.fillAmount = 0.7f;
        // As with the dial, 0.7 remains unless animateFills is set.
        motion.bar = fill;
        var vtrack = Ui(world, "V track", root, Half, Half, Half, new Vector2(22, 90), new Vector2(120, by - 10));
        Img(vtrack, new Color(0f, 0f, 0f, 0.45f));
        var vfill = Img(Ui(world, "V fill", vtrack.transform, Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero), Color.Hex("#3A86FF"));
        vfill.fill = Image.FillKind.Vertical;
        vfill.fillAmount = 0.4f;

        // Nine alignments in one outlined box.
        var box = Ui(world, "Align box", root, Half, Half, Half, new Vector2(200, 96), new Vector2(-50, by - 80));
        Img(box, new Color(1f, 1f, 1f, 0.18f));
        var names = new[] { "TL", "T", "TR", "L", "C", "R", "BL", "B", "BR" };
        // The cast below ties the loop to Text.Align: its values 0 to 8 must run in the order of
        // names, row by row from top left to bottom right. Reordering either one puts labels in
        // the wrong corners.
        for (int i = 0; i < 9; i++)
        {
            // All nine cells cover the same area, 8 units smaller than the box each way, so only
            // the alignment keeps the texts apart.
            var cell = Ui(world, names[i], box.transform, Vector2.Zero, Vector2.One, Half, new Vector2(-8, -8), Vector2.Zero);
            // The size grows by column, 14, 17 and 20, and only the centre one, i = 4, is bold.
            Txt(cell, names[i], 14f + (i % 3) * 3f, (Text.Align)i, Color.White).bold = i == 4;
        }

        // Wrapped paragraph, an auto-shrunk line and characters outside the font.
        float py = by - 175f;
        var para = Ui(world, "Paragraph", root, Half, Half, Half, new Vector2(300, 64), new Vector2(0, py));
        Img(para, new Color(0f, 0f, 0f, 0.3f)).cornerRadius = 6f;
        var wrapped = Txt(Ui(world, "Wrapped", para.transform, Vector2.Zero, Vector2.One, Half, new Vector2(-12, -8), Vector2.Zero),
            "Wrapped text breaks between words to fit the width of its box.\nA second paragraph after a line break.", 12f, Text.Align.TopLeft, Color.White);
        wrapped.wrap = true;
        // Turned off so that the text keeps its size of 12 and has to fit by wrapping alone.
        wrapped.autoShrink = false;
        var shrink = Ui(world, "Shrunk", root, Half, Half, Half, new Vector2(300, 22), new Vector2(0, py - 48));
        // Leaves wrap and autoShrink at the defaults of Text, on which the shrinking to 300 units
        // depends.
        Txt(shrink, "This long sentence is shrunk so that it fits on one line", 18f, Text.Align.Center, Color.Hex("#CDE8FF"));
        Txt(Ui(world, "Unicode", root, Half, Half, Half, new Vector2(300, 24), new Vector2(0, py - 76)),
            "Ünïcödé ŁŒŽ € ★ ♪ → 中文", 17f, Text.Align.Center, Color.White).shadowColor = Color.Black.WithAlpha(0.8f);

        // A rounded button with bold text, sparkles around it, half faded by a group.
        var button = Ui(world, "Play button", root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(200, 56), new Vector2(0, 36));
        Img(button, Color.Hex("#06D6A0")).cornerRadius = 20f;
        var press = button.AddComponent<Button>();
        // The position is read when the click happens, not when the canvas is built, and printed
        // in whole pixels.
        press.onClick.Add(() => Console.WriteLine($"render demo: PLAY clicked at device pixel {world.Input.Position.X:0},{world.Input.Position.Y:0}"));
        var label = Txt(Ui(world, "Play label", button.transform, Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero), "PLAY ▶", 26f, Text.Align.Center, Color.White);
        label.bold = true;
        label.outlineColor = Color.Hex("#04724D");
        label.outlineWidth = 1.5f;
        // A child of the button, so that it moves along with it. Its speeds and sizes are far
        // larger than those of the 3D sparks because they count in canvas units.
        var sparkle = world.CreateUI("Sparkle", button.transform);
        var sp = sparkle.AddComponent<ParticleSystem>();
        // At 25 a second and at most 1.1 seconds of life some 28 are alive, which with a burst of
        // 30 stays under 80.
        sp.maxParticles = 80;
        sp.burstCount = 30;
        sp.loop = true;
        sp.rate = 25f;
        sp.playOnAwake = true;
        sp.speedMin = 30f;
        sp.speedMax = 90f;
        sp.sizeMin = 6f;
        sp.sizeMax = 12f;
        sp.gravity = new Vector3(0f, -60f, 0f);
        sp.lifeMin = 0.6f;
        sp.lifeMax = 1.1f;
        sp.startColor = Color.Hex("#FFF3A0");
        sp.endColor = Color.Hex("#FFD23F").WithAlpha(0f);
        sp.additive = true;
        // The button reaches from 36 to 92 units above the bottom edge, so 100 puts this line just
        // over it.
        var faded = Ui(world, "Faded", root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 18), new Vector2(0, 100));
        // The text itself is plain white; the fading comes from the group alone.
        faded.AddComponent<CanvasGroup>().alpha = 0.5f;
        Txt(faded, "half faded by a canvas group", 13f, Text.Align.Center, Color.White);
    }

    /// <summary>
    /// Serves as anchor and as pivot. With both anchors here, size is the full size and position
    /// the offset from the parent's centre.
    /// </summary>
    static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>
    /// What size means depends on the anchors: when they coincide it is the size itself, when they
    /// are apart it is added to the span between them. So (-12, -8) on stretched anchors gives a
    /// box 12 narrower and 8 lower than its parent.
    /// </summary>
    static GameObject Ui(World world, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var go = world.CreateUI(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }

    /// <summary>
    /// Sets only the colour, which suffices for a plain rectangle; callers add a sprite, a corner
    /// radius or a fill through the returned image.
    /// </summary>
    static Image Img(GameObject go, Color color)
    {
        var img = go.AddComponent<Image>();
        img.color = color;
        return img;
    }

    /// <summary>
    /// Outline, shadow, bold and wrapping stay at their defaults unless the caller sets them on the
    /// returned text.
    /// </summary>
    static Text Txt(GameObject go, string text, float size, Text.Align align, Color color)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.color = color;
        return t;
    }
}
