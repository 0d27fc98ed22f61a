/*
 * Checks the bet table that stands between the lobby and a match: the stake, the coin animation,
 * the drawn opponent and the player's own name and portrait. `MatchRun.Lobby` starts a game in the
 * lobby with a given balance, and a tap on the match button opens the table, which takes 500 coins
 * and loads the match about six seconds later. Tests read the table through `BetScript.Inst` and
 * the balance through `MatchRun.Coins`. The opponent is kept in the game state, from where the
 * match scoreboard takes the name after the scene change.
 */
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

public class BetTableTests
{
    /// <summary>
    /// The stake is 500, so 500 is the lowest balance that passes and 499 the highest that is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    [InlineData(10000, true)]
    public void TheMatchButtonTakesTheStakeOnceAndLoadsTheMatchOnlyWhenTheBalanceCoversIt(int balance, bool passes)
    {
        using var g = MatchRun.Lobby(balance);
        var changes = new List<CoinChange>();
        g.Session.Events.CoinsChanged += changes.Add;
        g.Tap("MatchBtn");
        float opened = g.Time;
        var lobby = LobbyRun.Lobby;
        g.Seconds(0.6f);
        Assert.Equal(passes, LobbyRun.Open(lobby.bet));
        Assert.Equal(!passes, LobbyRun.Open(lobby.coinEnf));
        // Opening the table costs nothing yet: at 0.6 s the balance is untouched even when the
        // match will go ahead.
        Assert.Equal(balance, MatchRun.Coins(g));
        // Ends at the scene change or 8 s after the tap. A refused match runs the full 8 s, well
        // past the six seconds a load would take, which shows that none is coming. The 9 s limit
        // is longer, so this case does not time out.
        g.Until(() => g.World.Scenes.ActiveName != SceneNames.Dashboard || g.Time > opened + 8f, 9f);
        if (!passes)
        {
            Assert.Equal(SceneNames.Dashboard, g.World.Scenes.ActiveName);
            Assert.Empty(changes);
            return;
        }
        Assert.Equal(SceneNames.StartLevelOffline, g.World.Scenes.ActiveName);
        Assert.InRange(g.Time - opened, 5.95f, 6.1f);
        // `Assert.Single` fails on a second change as well as on none, so the stake cannot be
        // taken twice unnoticed.
        var stake = Assert.Single(changes);
        Assert.Equal((balance, balance - 500, "match stake"), (stake.Before, stake.After, stake.Reason));
        Assert.Equal(balance - 500, MatchRun.Coins(g));
        Assert.True(Level.Inst!.openmultiplay);
        Assert.True(g.Gs.GameMode);
        Assert.Empty(g.Errors);
    }

    /// <summary>The table's own timeline: stakes read 500, count down from 1 s, read 0 from 1.5 s, the pot 1,000 from 2 s.</summary>
    [Fact]
    public void StakesCountDownWhileTenCoinsFlyIntoThePotAndAllAreGoneHalfASecondLater()
    {
        using var g = MatchRun.Lobby(2000);
        g.Tap("MatchBtn");
        var table = BetScript.Inst!;
        int flying = 0;
        Assert.Equal(("500", "500", "0"), (table.BTxtCoin!.text, table.BTxtCoin2!.text, table.BTxtCoinTot!.text));
        g.Until(() => table.COINS.Count > 0, 1.2f, "the first coin");
        float start = g.Time;
        var seen = new List<float>();
        // Samples for 0.45 s from the first coin, just short of the half second after which the
        // coins are gone, and keeps the highest number seen in flight.
        while (g.Time < start + 0.45f)
        {
            flying = Math.Max(flying, table.COINS.Count);
            if (float.TryParse(table.BTxtCoin.text, out var v)) seen.Add(v);
            g.Step();
        }
        Assert.Equal(10, flying);
        // The countdown is already more than half done when the first coin appears, so the first
        // reading is near 200 and not 500.
        Assert.InRange(seen[0], 190f, 201f);
        // Pairs each reading with the next one; equal neighbours are allowed, because the text
        // need not change on every frame.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second <= p.First), "the stakes count down");
        g.Seconds(0.1f);
        Assert.Empty(table.COINS);
        Assert.Equal(("0", "0"), (table.BTxtCoin.text, table.BTxtCoin2.text));
        g.Seconds(0.5f);
        Assert.Equal("1,000", table.BTxtCoinTot.text);
        // The pot of 1,000 holds both players' stakes, but the player pays one of them: 2000 - 500
        // = 1500.
        Assert.Equal(1500, MatchRun.Coins(g));
    }

    /// <summary>With a fixed seed every draw is one of the ten names and the thirteen portraits, shown as drawn, and all of them come up.</summary>
    [Fact]
    public void TheOpponentIsOneOfTenNamesAndThirteenPortraitsAndTheTableShowsTheDraw()
    {
        // The fixed seed makes the 400 draws the same on every run, so the counts of 10 names and
        // 13 portraits below cannot fail by chance.
        using var g = MatchRun.Lobby(10000, seed: 42);
        var table = BetScript.Inst!;
        var names = new HashSet<string>();
        var portraits = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            table.Set_Oponent_Data();
            var drawn = g.Gs.openentinfo;
            Assert.Contains(drawn.Name, table.Op_name);
            Assert.InRange(drawn.DP_ID, 1, 13);
            Assert.Equal(drawn.Name, table.Name2!.text);
            Assert.Equal("DP/DP" + drawn.DP_ID, table.BProfilePic2!.sprite);
            Assert.True(g.World.Pictures.Has(table.BProfilePic2.sprite!));
            names.Add(drawn.Name);
            portraits.Add(drawn.DP_ID);
        }
        Assert.Equal(10, names.Count);
        Assert.Equal(13, portraits.Count);
        Assert.Equal(new[] { "Brimo", "Calvex", "Dorrin", "Fenwu", "Gilta", "Hosko", "Ivrel", "Jemba", "Kolvi", "Lustra" }, table.Op_name);
    }

    [Fact]
    public void TheTableShowsTheSavedNameAndAvatar()
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            s.SetString(SettingsKeys.c_name, "Robin");
            s.SetInt(SettingsKeys.c_avatar, 6);
        });
        LobbyRun.UntilIn(g);
        var table = BetScript.Inst!;
        // The saved avatar counts from 0 and the pictures from 1, so 6 shows "DP/DP7". The
        // opponent's `DP_ID` already starts at 1 and is used unchanged.
        Assert.Equal(("Robin", "DP/DP7"), (table.Name!.text, table.BProfilePic!.sprite));
    }

    [Theory]
    [InlineData(1080, 2160, true)]
    [InlineData(2160, 1080, false)]
    [InlineData(1080, 2184, false)]
    public void OnlyTheTallPhoneMovesTheMatchScoreboardUnderItsNotch(int width, int height, bool moved)
    {
        using var g = MatchRun.Lobby(1000, width: width, height: height);
        g.Tap("MatchBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 8f, "the match scene");
        g.Step(2);
        var board = (RectTransform)PlayHeaderLoder.Inst!.transform;
        // The board's default place is 112 units below the top edge; the test asks whether it left
        // that place, not where it went.
        Assert.Equal(moved, board.anchoredPosition != new System.Numerics.Vector2(0, g.World.Screen.CanvasHeight * 0.5f - 112));
        // The name drawn in the lobby must be the one shown in the match, so the draw has to
        // survive the scene load.
        Assert.Equal(g.Gs.openentinfo.Name, PlayHeaderLoder.Inst.Name4!.text);
    }
}
