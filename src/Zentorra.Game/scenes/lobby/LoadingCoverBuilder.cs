using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>
/// The loading cover over the lobby: logo, a target that three arrows thud into, the ring that fills around it
/// with its percentage, and the rotating messages with a spinner.
/// </summary>
public sealed class LoadingCoverBuilder(World w, Transform canvas, Level lobby)
{
    static readonly Vector2 board = new(0, 40);

    public void Build()
    {
        float top = LobbyKit.Top(w);
        var cover = LobbyKit.Cover(w, "Loding_obj", canvas, Color.Hex("#1A2C74"));
        var c = cover.transform;
        UiKit.Picture(w, "Glow", c, board, new Vector2(520, 520), "ui/glow", Color.Hex("#5C8DFF").WithAlpha(0.55f));
        LobbyKit.Art(w, "Background", c, Vector2.Zero, new Vector2(w.Screen.CanvasWidth, w.Screen.CanvasHeight), "lobby/splash", Color.White.WithAlpha(0.35f)).preserveAspect = false;
        var logo = LobbyKit.Art(w, "Logo", c, new Vector2(0, top - 120), new Vector2(260, 130), "lobby/logo");
        if (!logo.enabled) UiKit.Label(w, "Title", c, new Vector2(0, top - 120), new Vector2(300, 60), "ZENTORRA", 46f, UiKit.Gold, Text.Align.Center, true, 4f);

        // The ring fills around the target while the lobby gets ready.
        UiKit.Panel(w, "RingTrack", c, board, new Vector2(196, 196), Color.White.WithAlpha(0.14f), 98f);
        var ring = UiKit.Panel(w, "Filledimg1", c, board, new Vector2(196, 196), UiKit.Gold, 98f);
        ring.fill = Image.FillKind.Radial360;
        ring.fillAmount = 0f;
        UiKit.Panel(w, "RingHole", c, board, new Vector2(172, 172), Color.Hex("#1A2C74"), 86f);
        LobbyKit.TargetFace(w, "Target", c, board, 150f);
        BuildArrows(c);

        var percent = UiKit.Label(w, "WaitTime", c, board + new Vector2(0, -132), new Vector2(160, 44), "0%", 34f, Color.White, Text.Align.Center, true, 2.5f);
        var message = UiKit.Label(w, "LodingMessage", c, new Vector2(0, -top + 84), new Vector2(320, 28), LodingScreen.First, 17f, UiKit.Cream, Text.Align.Center, true, 1.5f);
        var spinner = LobbyKit.Spinner(w, "Spinner", c, new Vector2(0, -top + 124), 30f, UiKit.Gold);
        c.gameObject.AddComponent<NetworkLoder>().preloader = spinner;

        cover.AddComponent<PictureWarmUp>();
        var screen = cover.AddComponent<LodingScreen>();
        screen.LodingMessage = message;
        screen.Filledimg1 = ring;
        screen.WaitTime = percent;
        lobby.Loding_obj = cover;
    }

    void BuildArrows(Transform c)
    {
        // Each arrow comes in from its own side, so the three fan out round the gold.
        var hits = new[] { new Vector2(-10, 14), new Vector2(14, 2), new Vector2(-2, -16) };
        var angles = new[] { -35f, 200f, 60f };
        var animators = new Animator[3];
        for (int i = 0; i < 3; i++)
        {
            var hit = board + hits[i];
            var dir = new Vector2(MathF.Cos(angles[i] * MathF.PI / 180f), MathF.Sin(angles[i] * MathF.PI / 180f));
            // The stuck arrow of the end state, and the flying one of the start state coming in along the same line.
            var stuck = Arrow(c, "_Ar" + (i + 1) + "_act", hit, angles[i]);
            stuck.SetActive(false);
            var holder = UiKit.Node(w, "Arrow" + (i + 1), c, Vector2.Zero, new Vector2(1, 1));
            var flying = Arrow(holder.transform, "_Ar" + (i + 1) + "_Dact", Vector2.Zero, angles[i]);
            var anim = holder.AddComponent<Animator>();
            anim.motion = LobbyMotions.ArrowFlight(flying.transform, hit - dir * 320f, hit, "Ar" + (i + 1));
            flying.transform.localPosition = new Vector3(hit.X - dir.X * 320f, hit.Y - dir.Y * 320f, 0);
            animators[i] = anim;
            if (i == 0) { lobby._Ar1_act = stuck; lobby._Ar1_Dact = flying; }
            else if (i == 1) { lobby._Ar2_act = stuck; lobby._Ar2_Dact = flying; }
            else { lobby._Ar3_act = stuck; lobby._Ar3_Dact = flying; }
        }
        lobby.Arrow1 = animators[0];
        lobby.Arrow2 = animators[1];
        lobby.Arrow3 = animators[2];
    }

    /// <summary>An arrow whose point is at the node's origin, its shaft trailing back along the angle.</summary>
    GameObject Arrow(Transform parent, string name, Vector2 tip, float angle)
    {
        var root = UiKit.Node(w, name, parent, tip, new Vector2(1, 1));
        root.transform.localEulerAngles = new Vector3(0, 0, angle);
        UiKit.Panel(w, "Shaft", root.transform, new Vector2(-30, 0), new Vector2(58, 5), Color.Hex("#EBD3A4"), 2.5f);
        UiKit.Panel(w, "Nock", root.transform, new Vector2(-60, 0), new Vector2(6, 7), Color.Hex("#7A4E2D"), 2f);
        var f1 = UiKit.Panel(w, "FeatherUp", root.transform, new Vector2(-52, 5), new Vector2(16, 6), UiKit.Bad, 3f);
        f1.transform.localEulerAngles = new Vector3(0, 0, 20);
        var f2 = UiKit.Panel(w, "FeatherDown", root.transform, new Vector2(-52, -5), new Vector2(16, 6), UiKit.Bad, 3f);
        f2.transform.localEulerAngles = new Vector3(0, 0, -20);
        UiKit.Panel(w, "Hole", root.transform, Vector2.Zero, new Vector2(8, 8), Color.Black.WithAlpha(0.45f), 4f);
        return root;
    }
}
