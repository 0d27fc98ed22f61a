/*
 * Follows the cameras through a shot, from the cut to the arrow camera at launch to the return to
 * the main one about three seconds after impact, and checks the switching rules on their own.
 * ArcheryEventManager.SetCamera names the camera to show, and the cameras listening for it turn
 * themselves on or off. Times are measured from the launch and from the arrow's own arrivedAt, not
 * from the start of the test.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Gameplay;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Shooting;

public class CameraTimelineTests
{
    /// <summary>
    /// A missing object or camera counts as off, so a false answer alone does not prove that the
    /// camera exists.
    /// </summary>
    static bool Enabled(TestGame g, CamTag tag) => g.World.Find(tag.ToString())?.GetComponent<Camera>()?.enabled == true;

    [Fact]
    public void OneShotCutsToTheArrowCameraAndBackThreeSecondsAfterImpact()
    {
        using var g = new TestGame(level: 1);
        // Minus one marks "not launched yet", since zero is a possible game time.
        float launched = -1f;
        g.Session.Events.Launched += _ => launched = g.Time;
        var rig = CollisionDemo.Inst!.Cam;
        g.ShootAt(Vector2.Zero);
        g.Until(() => launched >= 0f, 2f, "the launch");
        Assert.True(Enabled(g, CamTag.CAMAERROW));
        Assert.False(Enabled(g, CamTag.CAMMAIN));
        Assert.True(rig.GetBool("isRot"));
        // The camera target rides on the arrow during the flight and is let go at the impact,
        // where its parent becomes null again.
        Assert.Same(Arrow.Inst!.trans, Bow.Inst!.arrowCamTarget.Parent);

        // Just past one second after the launch the rig has stopped turning and has gone over to
        // the zoom.
        g.Until(() => g.Time >= launched + 1.01f);
        Assert.True(rig.GetBool("zoom"));
        Assert.False(rig.GetBool("isRot"));

        g.Until(() => g.Shots.Count == 1, 3f, "the impact");
        float arrived = Arrow.Inst!.arrivedAt;
        Assert.Null(Bow.Inst.arrowCamTarget.Parent);

        // 2.9 s and 3.05 s after the impact lie on either side of the cut back to the main camera.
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
        // This camera's name matches none of the tags used here, so a switch to another camera has
        // to turn it off.
        var stray = g.World.CreateObject("SideCam");
        var strayCam = stray.AddComponent<Camera>();
        stray.AddComponent<CameraSetter>();
        ArcheryEventManager.SetCamera(CamTag.CAMAERROW);
        // Asking for the same camera twice has to leave it on; a switch that toggled would turn it
        // off here.
        ArcheryEventManager.SetCamera(CamTag.CAMAERROW);
        Assert.True(Enabled(g, CamTag.CAMAERROW));
        Assert.False(Enabled(g, CamTag.CAMMAIN));
        Assert.False(strayCam.enabled);

        // A camera whose object is switched off does not listen.
        g.World.Find("CAMMAIN")!.SetActive(false);
        // The component is read directly, because Enabled would also answer false if the lookup
        // did not find the inactive object.
        var mainCam = g.Gc.mainCam.gameObject.GetComponent<Camera>()!;
        ArcheryEventManager.SetCamera(CamTag.CAMMAIN);
        Assert.False(mainCam.enabled);
        // The arrow camera still obeys and turns off, so for now neither of the two is on.
        Assert.False(Enabled(g, CamTag.CAMAERROW));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.8f, false)]
    public void AHitSwingsTheArrowCameraBesideTheStuckArrowAndAMissLeavesItWhereItWas(float offset, bool hit)
    {
        using var g = new TestGame(level: 1);
        g.ShootAt(new Vector2(offset, 0f));
        g.Until(() => g.Shots.Count == 1, 5f, "the impact");
        var cam = g.World.Find(CamTag.CAMAERROW.ToString())!;
        var arrow = Arrow.Inst!;
        Assert.Equal(hit ? 1f : 0f, g.Gc.Zoomanimation!.speed);
        // Long enough for the swing to finish, yet well inside the three seconds before the cut
        // back, so the arrow camera is still the one showing.
        g.Seconds(1.2f);
        Assert.True(Enabled(g, CamTag.CAMAERROW));
        float fromView = Vector3.Distance(cam.transform.position, arrow.target + Motions.HitViewOffset);
        // A miss has no hit view, so its test ends here and the framing checks below apply to a
        // hit only.
        if (!hit)
        {
            Assert.True(fromView > 0.5f, $"a miss moved the camera to the hit view ({fromView:0.00} away)");
            return;
        }
        Assert.True(fromView < 0.02f, $"the camera stands {fromView:0.00} from the hit view");
        Assert.Equal(Motions.HitViewFov, cam.GetComponent<Camera>()!.fieldOfView, 2);
        // Seen from beside: the shaft crosses the view instead of pointing into the lens.
        float along = MathF.Abs(Vector3.Dot(cam.transform.forward, arrow.main_arrow.forward));
        // A cosine of 0.95 is an angle of about 18 degrees, so the shaft has to be turned at least
        // that far from the line of sight.
        Assert.True(along < 0.95f, $"the arrow is seen end-on (cos {along:0.00})");
        // The tip stays inside the frame.
        var toTip = Vector3.Normalize(arrow.target - cam.transform.position);
        // A larger cosine means a smaller angle, so the tip must lie within half the field of view
        // from the centre of the picture.
        Assert.True(Vector3.Dot(toTip, cam.transform.forward) > MathF.Cos(Motions.HitViewFov * 0.5f * MathF.PI / 180f));
    }
}
