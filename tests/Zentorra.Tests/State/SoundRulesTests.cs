/*
 * Checks which sounds may interrupt, mute or follow one another, using the audio log that a
 * recording TestGame keeps and the live state of the SoundManager's two sources. Effects share one
 * channel, so starting one can cut another; the log's play and stop entries with their times show
 * whether that happened. Game time moves only through the stepping calls, so each wait decides
 * whether a clip is still running at the next check.
 */
using System.Numerics;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

public class SoundRulesTests
{
    /// <summary>
    /// Counts starts, not requests: a refused PlaySFX adds nothing here. Clip numbers are padded to
    /// two digits in the log, so PlaySFX(4) is looked up as "sfx/04".
    /// </summary>
    static int Plays(TestGame g, string clip) => g.Audio!.Log.Count(e => e.action == "play" && e.clip == clip);

    [Fact]
    public void ANewEffectCutsThePlayingOneButTheWarningAndTheTickNeverInterrupt()
    {
        using var g = new TestGame(level: 1, recordAudio: true);
        g.Step();
        var sm = SoundManager.Inst!;
        sm.PlaySFX(11);
        sm.PlaySFX(20);
        Assert.Contains(g.Audio!.Log, e => e.action == "stop" && e.clip == "sfx/11");
        Assert.True(sm.SFXAudio.isPlaying);
        Assert.Equal("sfx/20", sm.SFXAudio.clip!.name);

        sm.PlaySFX(4);
        Assert.Equal(0, Plays(g, "sfx/04"));
        sm.PlaySFX(17);
        Assert.Equal(0, Plays(g, "sfx/17"));

        // Lets clip 20 run out, so the first of the next three calls finds the channel free and
        // plays, while the other two are refused by the clip it started: one play in total.
        g.Seconds(1.2f);
        sm.PlaySFX(4);
        sm.PlaySFX(4);
        sm.PlaySFX(4);
        Assert.Equal(1, Plays(g, "sfx/04"));
        sm.PlaySFX(30);
        Assert.Equal("sfx/30", sm.SFXAudio.clip!.name);
    }

    [Fact]
    public void SoundSwitchOffMutesEffectsWhileThePlayerStaysOn()
    {
        using var g = new TestGame(level: 1, recordAudio: true, presetSettings: s => s.SetString(SettingsKeys.SOUND, "SOFF"));
        g.Step();
        var sm = SoundManager.Inst!;
        Assert.True(sm.isON);
        Assert.True(sm.SFXAudio.mute);
        sm.PlaySFX(11);
        Assert.Contains(g.Audio!.Log, e => e.source == "SFXAudio" && e.action == "mute");
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(23f)]
    public void TheLobbyMusicLoopsWithoutAGapAfterEveryReturnFromALevel(float levelSeconds)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        g.Step(2);
        var music = SoundManager.Inst!.BGAudio;
        float length = music.clip!.length;
        // Summed over all visits: three visits times two turns of the clip allow six silent
        // frames.
        int silent = 0;
        for (int visit = 0; visit < 3; visit++)
        {
            g.World.Scenes.Load(SceneNames.StartLevelOffline);
            g.Seconds(levelSeconds);
            g.World.Scenes.Load(SceneNames.Dashboard);
            g.Step(2);
            // Two whole turns of the clip: it must restart by itself each time it runs out.
            for (float t = 0f; t < length * 2f; t += 1f / 60f)
            {
                g.Step();
                if (!music.isPlaying) silent++;
            }
        }
        // At most the one frame at each turn between the clip's end and its restart.
        Assert.InRange(silent, 0, 6);
    }

    [Fact]
    public void MutedPlayerPlaysNothingAndStoppedMusicNeverRestarts()
    {
        using var g = new TestGame(level: 1, recordAudio: true);
        g.Step();
        var sm = SoundManager.Inst!;
        sm.MuteUnmuteAudio(true);
        sm.PlaySFX(0);
        Assert.Equal(0, Plays(g, "sfx/00"));
        sm.MuteUnmuteAudio(false);
        sm.PlayBG(0);
        Assert.Equal(1, Plays(g, "music/00"));
        sm.StopBG();
        g.Seconds(50f);
        Assert.Equal(1, Plays(g, "music/00"));
        Assert.False(sm.BGAudio.isPlaying);
    }

    /// <summary>True when the clip's last play ran its full length before the effects channel was stopped or reused.</summary>
    static bool HeardInFull(TestGame g, string clip, float seconds)
    {
        // The "or" belongs to the pattern, so the source condition covers both actions.
        var log = g.Audio!.Log.Where(e => e.source == "SFXAudio" && e.action is "play" or "stop").ToList();
        int at = log.FindLastIndex(e => e.action == "play" && e.clip == clip);
        if (at < 0) return false;
        var next = log.Skip(at + 1).FirstOrDefault();
        // With no later event nothing cut the clip. Otherwise the gap decides: for 0.68 seconds, a
        // next event 0.67 later passes and one 0.65 later fails.
        return next == default || next.time - log[at].time >= seconds - 0.02f;
    }

    [Fact]
    public void ALostLevelLetsTheLastPointsVoiceAndTheLossPhrasePlayOut()
    {
        using var g = new TestGame(level: 1, recordAudio: true);
        // 0 + 1 + 1 + 1 + 1 stays under level 1's one-star total of 5: lost on the fifth arrow, which scores a voiced 1.
        g.ShootAt(new Vector2(1.7f, 0f));
        g.Until(() => g.Shots.Count == 1, 8f);
        for (int i = 2; i <= 5; i++)
        {
            g.ShootAt(new Vector2(1.4f, 0f));
            g.Until(() => g.Shots.Count == i, 8f);
        }
        Assert.False(Assert.Single(g.Results).Won);
        // Time for both clips to finish or be cut; checked at once, a clip still playing would
        // have no later event and would pass.
        g.Seconds(7f);
        Assert.True(HeardInFull(g, "sfx/18", 0.68f), "the fifth arrow's points voice was cut");
        Assert.True(HeardInFull(g, "sfx/07", 1.5f), "the loss phrase was cut or never played");
    }
}
