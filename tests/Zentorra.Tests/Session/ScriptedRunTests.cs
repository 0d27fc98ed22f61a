/*
 * Plays the lobby through two automatic players, a list of timed taps and the built-in archer, and
 * checks that they press only what is really on show. Both act in BeforeFrame, which has to be
 * called before each step of the game; Run does so for the taps, and the archer's test does it
 * inside its wait condition. A last test checks how a hand-edited player name is shown in the
 * lobby header.
 */
using Zentorra.Engine;
using Zentorra.Game.Autoplay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Session;

/// <summary>Scripted taps and the built-in archer reach only what a finger could, and get past the lobby's notices.</summary>
public class ScriptedRunTests
{
    /// <summary>
    /// The list fills only with events raised after this call, so it has to be set up before the
    /// taps run.
    /// </summary>
    static List<(string kind, string detail)> Watch(TestGame g)
    {
        var seen = new List<(string, string)>();
        g.Session.Events.Custom += (kind, payload) => seen.Add((kind, payload?.ToString() ?? ""));
        return seen;
    }

    static void Run(TestGame g, ScriptedTaps taps, float seconds)
    {
        for (float end = g.Time + seconds; g.Time < end;)
        {
            taps.BeforeFrame();
            g.Step();
        }
    }

    [Fact]
    public void ATapOnAClosedPopUpsButtonIsRefusedAndReachesNothingUnderneath()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        var seen = Watch(g);
        // The button exists although its pop-up is closed, so the refusal below cannot come from a
        // name that was not found.
        Assert.NotNull(g.World.Find("StagePlay"));
        var taps = new ScriptedTaps(g.World, new[] { ("StagePlay", g.Time), ("PlayBtn", g.Time + 0.5f) });

        // Stops at 0.4 s, before PlayBtn falls due at 0.5 s, so that the checks below see the
        // effect of the refused tap alone.
        Run(g, taps, 0.4f);
        Assert.False(LobbyRun.Open("NoNetwork", g));
        Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
        Assert.Contains(seen, e => e.kind == "tap_refused" && e.detail.StartsWith("StagePlay: "));

        // A button in plain sight is still tapped.
        Run(g, taps, 1.5f);
        Assert.Contains(seen, e => e == ("tap", "PlayBtn"));
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
    }

    [Fact]
    public void TheBuiltInArcherPressesOkOnTheNoConnectionNotice()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular);
        LobbyRun.UntilIn(g);
        LobbyRun.TapPath(g, "btn_video/Button");
        g.Until(() => LobbyRun.Open("NoNetwork", g), 3f, "the no-connection notice");
        var archer = new Autoplayer(g.World, 1f, 7);
        // The condition also does the work: each time it is asked, the archer gets its turn before
        // the notice is looked at.
        g.Until(() =>
        {
            archer.BeforeFrame();
            return !LobbyRun.Open("NoNetwork", g);
        }, 5f, "the archer to close the notice");
        Assert.True(archer.Taps > 0);
    }

    [Fact]
    public void AHandEditedNameShowsCleanedAndCutToTheProfileLimit()
    {
        // Control characters are dropped and not turned into spaces, so the tab between "Ayla" and
        // "the" leaves "Aylathe". The 10,000 letters push the name far past the limit.
        var wall = "\u0007Ayla\tthe\u0001" + new string('W', 10_000) + "\nsecond line";
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            s.SetString(SettingsKeys.c_name, wall);
        });
        LobbyRun.UntilIn(g);
        var shown = UIheader.Inst!.TxtName!.text;
        Assert.Equal(UiProfile.SavedName(g.World.Settings, UIheader.PlaceholderName), shown);
        // The length is counted in text elements, not in chars, so one visible character made of
        // several chars counts once.
        Assert.True(TextElements.Count(shown) <= UiProfile.NameLimit);
        Assert.DoesNotContain(shown, char.IsControl);
        Assert.StartsWith("Aylathe", shown);
    }
}
