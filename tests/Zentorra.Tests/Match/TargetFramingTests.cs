/*
 * Measures on the canvas whether the target, the points pop-ups and the maintenance notice keep
 * clear of the match panels. Framing projects the target's face through the main camera and
 * returns its centre and its smallest gap to a panel; the match and career tests both use it.
 * Feedback finds the pop-ups, which a handler checks after each frame while the match runs on.
 * Panels are looked up by name at the moment of measuring, and one that is not found is passed
 * over.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Game.Art;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>
/// The target seen through the aiming camera: its face and rim projected onto the canvas must stay clear of the
/// match's name cards, the shot timer and the set bar, from the aim's start through the draw, in every set and
/// on every screen shape the layout knows.
/// </summary>
public class TargetFramingTests
{
    public static TheoryData<int, int> Shapes => new()
    {
        { 540, 960 },
        { 720, 1280 },
        { 1080, 1920 },
        { 720, 1440 },
        { 1080, 2160 },
        { 1080, 2184 },
    };

    /// <summary>
    /// Object names as World.Find expects them. A renamed panel would be skipped without a failure,
    /// so these have to follow the scene.
    /// </summary>
    static readonly string[] Panels = ["UCard", "OCard", "TimerObj", "SetPill"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheTargetStaysClearOfTheMatchPanelsInEverySetAndTheShootOff(int width, int height)
    {
        using var m = new MatchPlay(seed: 31, width: width, height: height);
        // Set 1 to the robot, set 2 to the player, set 3 tied, then the shoot-off.
        foreach (var r in new[] { 6, 6, 4, 4, 5, 5, 4 }) m.RobotDraws.Enqueue(r);
        var seen = new List<string>();
        // The player aims for 5 each time, so the sets go 10 to 12, 10 to 8 and 10 to 10; one set
        // each and a tie lead to the seventh arrow.
        for (int arrow = 0; arrow < 7; arrow++)
        {
            // Two arrows make a set: arrows 0 and 1 give set 1, arrows 4 and 5 give set 3, and
            // arrow 6 is the shoot-off.
            string phase = arrow == 6 ? "shoot-off" : $"set {arrow / 2 + 1}";
            // The callback gets frame 0 at the aim's start and higher numbers during the draw, so
            // the gap is checked throughout but the position near the middle only once.
            m.ShootAtRadius(MatchPlay.RadiusFor(5), frame =>
            {
                var (margin, centre) = Framing(m.Game);
                Assert.True(margin > 0f, $"{phase}, {(frame > 0 ? $"frame {frame} of the draw" : "aim's start")}: the target overlaps a panel by {-margin:0.0} units");
                if (frame == 0)
                {
                    // At the aim's start the target stands near the middle of the view (the gantry of set 3 swings it sideways).
                    var half = new Vector2(m.Game.World.Screen.CanvasWidth, m.Game.World.Screen.CanvasHeight) * 0.5f;
                    Assert.InRange(centre.X, -0.45f * half.X, 0.45f * half.X);
                    Assert.InRange(centre.Y, -0.45f * half.Y, 0.3f * half.Y);
                }
            });
            seen.Add(phase);
            // Waiting for one more robot shot than now keeps the loop in step: the next pass
            // starts after the robot has answered.
            int robot = m.Game.Shots.Count(s => s.By == "robot");
            m.Game.Until(() => m.Game.Shots.Count(s => s.By == "robot") == robot + 1, 40f, $"the robot's arrow in {phase}");
        }
        // Without this, a match that ended or went on differently could pass with its last arrow
        // wrongly labelled as the shoot-off.
        Assert.Contains("shoot_off", m.Events);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2160)]
    public void PointsAndPraiseLandClearOfTheMatchPanels(int width, int height)
    {
        using var m = new MatchPlay(seed: 32, width: width, height: height);
        var w = m.Game.World;
        int seen = 0;
        // The pop-ups come and go while the match runs, so they are checked after each frame and
        // not once at the end.
        m.Game.AfterFrame += () =>
        {
            foreach (var (pop, label) in Feedback(w))
            {
                // A pop-up is judged only when it has grown to nearly full size; while it is
                // scaling its rectangle is not the one the player reads.
                if (!pop.activeInHierarchy || pop.transform.localScale.X < 0.99f) continue;
                seen++;
                var r = UiRect.Of((RectTransform)label.transform);
                foreach (var name in Panels)
                    if (w.Find(name)?.transform is RectTransform panel && panel.gameObject.activeInHierarchy)
                        Assert.True(r.Intersect(UiRect.Of(panel)).IsEmpty, $"{pop.name} lands on {name}");
            }
        };
        // A 10 brings the praise as well as the number.
        m.ShootAtRadius(MatchPlay.RadiusFor(10));
        m.Game.Seconds(4f);
        m.ShootAtRadius(MatchPlay.RadiusFor(10));
        m.Game.Seconds(4f);
        // The handler asserts nothing when no pop-up appears, so the count guards against an empty
        // pass.
        Assert.True(seen > 0, "no points pop-up was seen");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2160)]
    public void TheMaintenanceNoticeInAMatchStandsClearOfTheHeader(int width, int height)
    {
        var dir = ServiceRun.TempDir();
        try
        {
            // The feed file has to be in the data folder before the game is made, since the game
            // is given that folder at its start.
            File.WriteAllText(Path.Combine(dir, ServiceFeed.FileName), """{"MAINTAINANCE_DATA": {"StartAfter": 300, "RemoveAfter": 60}}""");
            using var g = new TestGame(level: null, scene: SceneNames.Dashboard, dataDir: dir, deviceWidth: width, deviceHeight: height, presetSettings: s =>
            {
                LobbyRun.Regular(s);
                s.SetInt(SettingsKeys.Coin_value, 5000);
            }, beforeStart: w =>
            {
                w.Services[typeof(ICalendar)] = new FixedCalendar(LobbyRun.Today);
                w.Services[typeof(INetwork)] = new FakeNetwork(false);
            });
            LobbyRun.UntilIn(g);
            // In the lobby the box stands under the logo's name, clear of the header and the round buttons.
            var lobby = LobbyRun.Lobby;
            g.Until(() => LobbyRun.Open(lobby.MMNTimerBox), 5f, "the lobby's maintenance notice");
            var inLobby = UiRect.Of((RectTransform)lobby.MMNTimerBox!.transform);
            var pictures = new List<Image>();
            foreach (var part in new[] { lobby.Header!, lobby.btn_Add!, lobby.btn_Shere!, lobby.btn_video! }) part.GetComponentsInChildren(pictures);
            foreach (var t in pictures)
                if (t.gameObject.activeInHierarchy)
                    Assert.True(inLobby.Intersect(UiRect.Of((RectTransform)t.transform)).IsEmpty, $"the lobby's maintenance notice covers {t.gameObject.name}");
            g.Tap("MatchBtn");
            g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 8f, "the match");
            g.Seconds(4f);
            var box = PlayTimPop.Inst!.MMNTimerBox!;
            Assert.True(LobbyRun.Open(box), "the maintenance notice is not up in the match");
            var r = UiRect.Of((RectTransform)box.transform);
            // Unlike the pop-up check, this one does not ask whether a panel is active, so a
            // hidden panel's place must stay free too.
            foreach (var name in Panels.Append("Wind_wheel"))
                if (g.World.Find(name)?.transform is RectTransform panel)
                    Assert.True(r.Intersect(UiRect.Of(panel)).IsEmpty, $"the maintenance notice covers {name}");
        }
        finally
        {
            ServiceRun.Delete(dir);
        }
    }

    /// <summary>
    /// Pairs each pop-up with the text inside it: the pop-up tells whether it is showing, the label
    /// gives the area to test. The numbers are the objects no1 to no10.
    /// </summary>
    static IEnumerable<(GameObject pop, GameObject label)> Feedback(World w)
    {
        if (w.Find("Display_PlaytypeAnim") is { } praise && praise.transform.FindDeep("Play_Type") is { } text) yield return (praise, text.gameObject);
        for (int p = 1; p <= 10; p++)
            if (w.Find("no" + p) is { } number && number.transform.FindDeep("Number") is { } digits) yield return (number, digits.gameObject);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheCareerStartsWithTheTargetNearTheMiddleOfTheSight(int level)
    {
        using var g = new TestGame(level: level, seed: 5, deviceWidth: 540, deviceHeight: 960);
        g.RaiseTheBow();
        // The bow stays raised during this short wait and the measuring; it is released only after
        // the checks.
        g.Seconds(0.2f);
        var (_, centre) = Framing(g);
        var half = new Vector2(g.World.Screen.CanvasWidth, g.World.Screen.CanvasHeight) * 0.5f;
        Assert.InRange(centre.X, -0.25f * half.X, 0.25f * half.X);
        Assert.InRange(centre.Y, -0.35f * half.Y, 0.35f * half.Y);
        g.Release();
    }

    /// <summary>The smallest gap (canvas units) between the projected target face and any match panel, and the face centre on the canvas.</summary>
    static (float margin, Vector2 centre) Framing(TestGame g)
    {
        // The projected face is treated as a circle around its centre, with the farthest of 48 rim
        // points, one every 7.5 degrees, as radius. A face seen at an angle projects narrower in
        // one direction, so the gap errs towards too small.
        var w = g.World;
        var cam = w.Find("CAMMAIN")!.GetComponent<Camera>()!;
        var face = g.Gc.targetRing!.transform;
        Vector2 OnCanvas(Vector3 p) => Canvas.ScreenToCanvas(w.Screen, cam.WorldToScreenPoint(p));
        var centre = OnCanvas(face.position);
        float radius = 0f;
        for (int i = 0; i < 48; i++)
        {
            float a = MathF.Tau * i / 48;
            // The rim point is turned by the face's own rotation, so a swinging target is measured
            // as it hangs at that moment.
            var rim = face.position + Vector3.Transform(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * TargetArt.FaceRadius, face.rotation);
            radius = MathF.Max(radius, Vector2.Distance(OnCanvas(rim), centre));
        }
        // Stays at this value when no panel is showing, which callers then read as ample room.
        float margin = float.MaxValue;
        foreach (var name in Panels)
        {
            if (w.Find(name)?.transform is not RectTransform rt || !rt.gameObject.activeInHierarchy) continue;
            var r = UiRect.Of(rt);
            if (r.IsEmpty) continue;
            // Clamping the centre into the rectangle gives the panel's nearest point. With that
            // point 200 units away and a radius of 150 the gap is 50; a centre inside the panel
            // gives minus the radius.
            var nearest = Vector2.Clamp(centre, r.Min, r.Max);
            margin = MathF.Min(margin, Vector2.Distance(nearest, centre) - radius);
        }
        return (margin, centre);
    }
}
