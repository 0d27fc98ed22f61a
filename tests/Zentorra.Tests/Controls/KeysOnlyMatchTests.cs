using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Controls;

/// <summary>A whole robot match from the lobby and back with only a pad or only the keys: the ring, confirm and the shots.</summary>
public sealed class KeysOnlyMatchTests
{
    [Theory]
    [InlineData(InputDevice.Gamepad)]
    [InlineData(InputDevice.Keyboard)]
    public void AWholeMatchIsPlayedFromTheLobbyToThePrizeAndBackWithOneDevice(InputDevice device)
    {
        using var g = MatchRun.Lobby(coins: 2000);
        int before = MatchRun.Coins(g);
        var player = new ControlPlayer(g, device);
        // The first key shows the ring; then the ring is walked to VS ROBOT as a player would.
        player.Tap(Control.Down);
        for (int i = 0; i < 30 && g.Session.Controls.Buttons.Focused?.name != "MatchBtn"; i++)
            player.Tap(Control.Right);
        Assert.Equal("MatchBtn", g.Session.Controls.Buttons.Focused?.name);
        player.Tap(Control.Confirm);
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 12f, "the match scene");
        ControllerMatch.Of(g.Gc).State.robotDraw = () => 0;
        for (int arrow = 0; arrow < 12 && !MatchRun.PrizeOpen(g); arrow++)
        {
            g.Until(() => MatchRun.PrizeOpen(g) || g.Session.Controls.Aim.CanStart() || player.ConfirmDialog(), 60f, "the player's turn");
            if (!MatchRun.PrizeOpen(g)) player.ShootAtGold();
        }
        g.Until(() => MatchRun.PrizeOpen(g), 60f, "the prize screen");
        g.Seconds(4f);
        Assert.True(MatchRun.Coins(g) > before, $"the won pot was paid ({before} -> {MatchRun.Coins(g)})");
        // The ring opens on LOBBY, never on BET AGAIN: Enter takes the player home with the winnings.
        player.Tap(Control.Down);
        Assert.Equal("PrizeLobbyBtn", g.Session.Controls.Buttons.Focused?.name);
        player.Tap(Control.Confirm);
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 15f, "the lobby");
        Assert.Empty(g.Errors);
    }
}
