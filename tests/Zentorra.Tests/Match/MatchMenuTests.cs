/*
 * Checks the menu scene's way into a match, once with a connection and once without. Online, a tap
 * on ManuMatch runs the redirection screen with its changing slogans, then the lobby opens with
 * the bet table up, the stake is taken and the match scene follows. Offline, the button is folded
 * to nothing and the redirection object is absent.
 */
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

public class MatchMenuTests
{
    [Fact]
    public void TheMenuTakesThePlayerToTheBetTableBehindTheLoadingSlogans()
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            s.SetInt(SettingsKeys.Coin_value, 800);
        }, online: true, scene: SceneNames.Manu);
        g.Step(2);
        g.Tap("ManuMatch");
        var redirect = OnlineOffline_Redirection.Inst!;
        var shown = new List<string>();
        float start = g.Time;
        while (g.Time < start + 2.2f)
        {
            var text = redirect.sloganTxt!.text;
            // Stores a slogan only when it differs from the last one stored, so a text that stays
            // up for many frames is listed once.
            if (text.Length > 0 && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
            g.Step();
        }
        // The list is sorted before the comparison, so this fixes which slogans appear and that
        // none comes back, not their sequence.
        Assert.Equal(new[] { "Loading please wait...", "Loading your profile data...", "Preparing your Dashborad..." }, shown.Order());
        float turned = redirect._rectLoader!.localEulerAngles.Z;
        g.Step();
        Assert.NotEqual(turned, redirect._rectLoader.localEulerAngles.Z);
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 2f, "the lobby");
        g.Seconds(1.5f);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.bet));
        // 800 less the 500 stake leaves 300, already taken while the bet table is still open.
        Assert.Equal(300, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 6f, "the match");
        Assert.True(Level.Inst!.openmultiplay);
    }

    [Fact]
    public void WithoutAConnectionTheMenuHasNoMatchButtonToTap()
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, online: false, scene: SceneNames.Manu);
        g.Step(2);
        var button = (RectTransform)g.World.Find("ManuMatch")!.transform;
        Assert.Equal(System.Numerics.Vector2.Zero, button.sizeDelta);
        Assert.Equal(System.Numerics.Vector2.Zero, button.anchorMax);
        var hit = g.World.UI.TopmostAt(button.CanvasCenter);
        Assert.False(hit != null && hit.transform.IsChildOf(button), "the folded button still takes a finger");
        Assert.Null(g.World.Find("OnlineOffline_Redirection"));
    }
}
