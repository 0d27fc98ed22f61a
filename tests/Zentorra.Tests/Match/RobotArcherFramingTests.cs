using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>The robot's camera shows the whole archer and its bow, from the raise to the release, whatever the screen's shape.</summary>
public class RobotArcherFramingTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1440, 1920)]
    public void EveryPartOfTheArcherStaysInItsCamerasViewThroughTheDraw(int width, int height)
    {
        using var m = new MatchPlay(seed: 9, width: width, height: height);
        m.ShootAtRadius(MatchPlay.RadiusFor(6));
        m.Game.Until(() => ControllerMatch.Of(m.Gc).State.RobotDrawing, 20f, "the robot's draw");
        var lens = m.Gc.oppCam!.GetComponent<Camera>()!;
        var archer = m.Game.World.Objects.Single(o => o.IsAlive && o.name == "RobotArcher");
        // The drawn arrow reaches out towards the range; its point may leave a narrow frame, the archer may not.
        var arrow = archer.transform.FindDeep("DrawnArrow")!;
        int looks = 0;
        while (ControllerMatch.Of(m.Gc).State.RobotDrawing)
        {
            Assert.True(m.Gc.oppCam.activeInHierarchy, "the robot's camera is off during its draw");
            var renderers = new List<MeshRenderer>();
            archer.GetComponentsInChildren(renderers);
            foreach (var r in renderers.Where(r => r.isActiveAndEnabled && !r.transform.IsChildOf(arrow)))
            {
                var toWorld = r.transform.LocalToWorld;
                foreach (var p in r.mesh!.positions)
                {
                    var v = lens.WorldToViewport(Vector3.Transform(p, toWorld), out float depth);
                    Assert.True(depth > lens.nearClip && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f,
                        $"{r.gameObject.name} leaves the view at {v} by its point {p} ({m.Time - m.StartedAt:F2} s into the match)");
                }
            }
            looks++;
            m.Game.Seconds(0.2f);
        }
        Assert.True(looks >= 15, $"the draw lasted only {looks} looks");
    }
}
