/*
 * Runs one offline session at 60 steps a second with the autoplayer shooting, and checks that the
 * world holds as many objects after ten minutes as after two. Play steps the session and, after
 * each step, lets CloseIfOpen look at the wind hint and the training's end screen. Both calls
 * share openSince, the moment an open screen was first seen.
 */
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Shooting;

/// <summary>A player who keeps practising: the built-in archer shoots on and on in the training, closing its end screen each time.</summary>
public class LongTrainingTests
{
    [Fact]
    public void TenMinutesOfTrainingLeaveAsManyObjectsAsTwo()
    {
        using var s = new GameSession(new GameSessionOptions { Seed = 3, Level = 0, FirstScene = SceneNames.StartLevelOffline, Offline = true, Autoplay = 1f });
        s.Start();
        // The archer only shoots; the test keeps it in the training by choosing "keep practising".
        s.Autoplayer!.readSeconds = float.MaxValue;
        float openSince = -1f;
        void Play(float seconds)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                s.Step(1f / 60f);
                CloseIfOpen(PlayTimPop.Inst!.Wind_pop_perent!, "WindOk");
                CloseIfOpen(PlayTimPop.Inst!.Demo_win_scr!, "KeepTraining");
            }
        }
        void CloseIfOpen(GameObject screen, string button)
        {
            // A screen counts as open only from 0.99 of its full scale, so one that is still
            // growing is left alone.
            if (screen.transform.localScale.X < 0.99f) return;
            if (openSince < 0f) openSince = s.World.Time.time;
            if (s.World.Time.time - openSince < 0.3f) return;
            var at = Canvas.CanvasToScreen(s.World.Screen, ((RectTransform)s.World.Find(button)!.transform).CanvasCenter);
            s.World.Input.Press(at);
            s.Step(1f / 60f);
            s.World.Input.Release(at);
            openSince = -1f;
        }

        Play(120f);
        int shots = s.Autoplayer.ShotsFired, objects = s.World.Objects.Count;
        Play(480f);
        Assert.Equal(SceneNames.StartLevelOffline, s.World.Scenes.ActiveName);
        // More than 80 further shots in 480 seconds, about one every six, show that the archer
        // kept shooting; a stalled session would pass the object count for nothing.
        Assert.True(s.Autoplayer.ShotsFired > shots + 80, $"only {s.Autoplayer.ShotsFired - shots} more shots");
        Assert.Equal(objects, s.World.Objects.Count);
    }
}
