/*
 * Checks which camera is live as an arrow flies and as cameras are switched by hand. The first
 * test follows one shot by game time, reading the launch from a session event and the impact from
 * the arrow, then looks just before and just after each expected change. The second raises the
 * camera event directly, without a shot.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Game;

public class CameraTimelineTests
{
    /// <summary>
    /// A missing object or camera compares as null and so reads as not enabled.
    /// </summary>
    static bool Enabled(TestGame g, CamTag tag) => g.World.Find(tag.ToString())?.GetComponent<Camera>()?.enabled == true;

    [Fact]
    public void OneShotCutsToTheArrowCameraAndBackThreeSecondsAfterImpact()
    {
        using var g = new TestGame(level: 1);
        // Negative means not launched yet; the handler stores the game time, which the wait below
        // looks for.
        float launched = -1f;
        g.Session.Events.Launched += _ => launched = g.Time;
        var rig = CollisionDemo.Inst!.Cam;
        g.ShootAt(Vector2.Zero);
        g.Until(() => launched >= 0f, 2f, "the launch");
        Assert.True(Enabled(g, CamTag.CAMAERROW));
        Assert.False(Enabled(g, CamTag.CAMMAIN));
        Assert.True(rig.GetBool("isRot"));
        Assert.Same(Arrow.Inst!.trans, Bow.Inst!.arrowCamTarget.Parent);

        g.Until(() => g.Time >= launched + 1.01f);
        Assert.True(rig.GetBool("zoom"));
        Assert.False(rig.GetBool("isRot"));

        g.Until(() => g.Shots.Count == 1, 3f, "the impact");
        float arrived = Arrow.Inst!.arrivedAt;
        Assert.Null(Bow.Inst.arrowCamTarget.Parent);

        // Looks at 2.9 and 3.05 seconds after impact, which brackets the cut back at three
        // seconds.
        g.Until(() => g.Time >= arrived + 2.9f);
        Assert.True(Enabled(g, CamTag.CAMAERROW));
        Assert.True(rig.GetBool("zoom"));
        g.Until(() => g.Time >= arrived + 3.05f);
        Assert.True(Enabled(g, CamTag.CAMMAIN));
        Assert.False(Enabled(g, CamTag.CAMAERROW));
        Assert.False(rig.GetBool("zoom"));
        Assert.Equal(Bow.Inst.acDefPos, Bow.Inst.arrowCamTarget.position);
    }

    [Fact]
    public void CameraSwitchEdgeCases()
    {
        using var g = new TestGame(level: 1);
        g.Step();
        var stray = g.World.CreateObject("SideCam");
        var strayCam = stray.AddComponent<Camera>();
        stray.AddComponent<CameraSetter>();
        ArcheryEventManager.SetCamera(CamTag.CAMAERROW);
        // Asking twice for the same camera must leave the same result as asking once.
        ArcheryEventManager.SetCamera(CamTag.CAMAERROW);
        Assert.True(Enabled(g, CamTag.CAMAERROW));
        Assert.False(Enabled(g, CamTag.CAMMAIN));
        Assert.False(strayCam.enabled);

        // A camera whose object is switched off does not listen.
        g.World.Find("CAMMAIN")!.SetActive(false);
        var mainCam = g.Gc.mainCam.gameObject.GetComponent<Camera>()!;
        ArcheryEventManager.SetCamera(CamTag.CAMMAIN);
        Assert.False(mainCam.enabled);
        // The arrow camera still listens and gives way, so neither camera is left on.
        Assert.False(Enabled(g, CamTag.CAMAERROW));
    }
}
