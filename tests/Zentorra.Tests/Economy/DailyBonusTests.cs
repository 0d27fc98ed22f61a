/*
 * Covers the daily bonus from the streak calculation up to the card in the lobby. The schedule
 * test feeds saved dates straight to the calculation; the others start a lobby on a fixed
 * calendar, tap the card's buttons and read coins, saved claim and open panels. A change of day
 * takes effect on the offer when the dashboard is loaded again, so tests set the calendar first
 * and reload after. Claims are saved at the tap, while the counter and the closing card follow
 * over the next seconds.
 */
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Platform;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Economy;

public class DailyBonusTests
{
    /// <summary>
    /// The dates written out in these tests assume this is 2025-03-14, so they have to move
    /// together with it.
    /// </summary>
    static readonly DateOnly Today = LobbyRun.Today;

    /// <summary>
    /// A claim from yesterday moves the streak on by one, and day 6 wraps to day 1. Gaps,
    /// unreadable dates and days outside 1 to 6 restart it at 1. When nothing is pending, the saved
    /// day is returned unchanged.
    /// </summary>
    public static TheoryData<string?, int?, bool, int> Schedule => new()
    {
        // last claim, its day, pending today, today's day
        { null, null, true, 1 },
        { "2025-03-13", 1, true, 2 },
        { "2025-03-13", 5, true, 6 },
        { "2025-03-13", 6, true, 1 },
        { "2025-03-12", 3, true, 1 },
        { "2025-03-14", 3, false, 3 },
        { "banana", 2, true, 1 },
        { "2025-3-13", 2, true, 1 },
        // A claim saved for a later day: the clock was moved back, so nothing pays until that day has passed.
        { "2025-03-20", 2, false, 2 },
        { "2025-03-15", 6, false, 6 },
        { "2025-03-13", 0, true, 1 },
        { "2025-03-13", 9, true, 1 },
        { "2025-03-13", null, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Schedule))]
    public void StreakGoesOnOnConsecutiveDaysAndStartsAgainAfterAMissedOneOrNonsense(string? last, int? day, bool pending, int today)
    {
        var store = new SettingsStore();
        // A null leaves its key out of the store altogether, which covers a first run and a
        // half-written claim.
        if (last != null) store.SetString(SettingsKeys.DB_LAST, last);
        if (day is int d) store.SetInt(SettingsKeys.DB_DAY, d);
        var offer = DailyBonusSchedule.Offer(store, Today);
        // The amount is the day times 100, so day 6 offers 600.
        Assert.Equal((pending, today, today * 100), (offer.Pending, offer.Day, offer.Amount));
    }

    /// <summary>
    /// The preset runs after the training flag, so a test can override it. The extra 0.6 seconds
    /// after the entrance give the card time to open, which tests check straight after this
    /// returns.
    /// </summary>
    static TestGame Lobby(Action<SettingsStore>? preset = null, DateOnly? today = null, bool useDisk = false)
    {
        var g = LobbyRun.Start(s =>
        {
            s.SetString(SettingsKeys.TRAIN_SHOW, "TRUE");
            preset?.Invoke(s);
        }, today: today, useDisk: useDisk);
        LobbyRun.UntilIn(g);
        g.Seconds(0.6f);
        return g;
    }

    [Fact]
    public void FirstDayOpensAfterTheEntranceAndTheClaimPaysOnceWithTheCounterShowingItArrive()
    {
        using var g = Lobby();
        var lobby = LobbyRun.Lobby;
        var user = g.Gs.userinfo;
        Assert.True(LobbyRun.Open(lobby.DailyBonus));
        Assert.Equal(("true", "100", "1", 100), (user.DailyBonus, user.DAB, user.DBC, user.DBcoin));
        var cells = DailyBonus.Inst!._cells;
        Assert.Equal(6, cells.Count);
        Assert.Equal(new[] { "100", "200", "300", "400", "500", "600" }, cells.Select(c => c.Coin!.text));
        Assert.True(cells[0].getText!.activeSelfFlag);
        Assert.All(cells.Skip(1), c => Assert.True(c.Lock!.activeSelfFlag));
        var counter = DailyBonus.Inst.DCointext!;
        Assert.Equal("10,000", counter.text);

        g.Tap("DailyCollect1");
        // No time has passed since the tap: the saved balance and the header change at once, and
        // the card's own counter alone still has to count up.
        Assert.Equal(10100, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        Assert.Equal("10,100", UIheader.Inst!.TxtCoin!.text);
        Assert.Equal("false", user.DailyBonus);
        g.Seconds(0.9f);
        // The range accepts any point of the count, from the first coin to the last, so the test
        // does not depend on its exact speed.
        Assert.InRange(int.Parse(counter.text.Replace(",", "")), 10001, 10100);
        g.Seconds(0.9f);
        Assert.Equal("10,100", counter.text);
        Assert.True(cells[0].RightMark!.activeSelfFlag);
        g.Seconds(0.8f);
        Assert.False(LobbyRun.Open(lobby.DailyBonus_D));

        // Tapping again, or coming back to the lobby the same day, pays nothing more.
        cells[0].OnSelect();
        g.World.Scenes.Load(SceneNames.Dashboard);
        g.Step(2);
        LobbyRun.UntilIn(g);
        g.Seconds(0.6f);
        // The lobby is looked up again because the local variable was taken before the scene was
        // reloaded.
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.DailyBonus));
        Assert.Equal(10100, g.World.Settings.GetInt(SettingsKeys.Coin_value));
    }

    [Fact]
    public void OnlyTodaysCellPays()
    {
        // Yesterday's claim was day 2, so today is day 3: the first two cells are already
        // collected and the fifth is still to come.
        using var g = Lobby(s =>
        {
            s.SetString(SettingsKeys.DB_LAST, "2025-03-13");
            s.SetInt(SettingsKeys.DB_DAY, 2);
        });
        var cells = DailyBonus.Inst!._cells;
        Assert.True(cells[0].RightMark!.activeSelfFlag);
        Assert.True(cells[1].RightMark!.activeSelfFlag);
        // Selecting the cells directly goes past any button state, so the refusal has to come from
        // the claim itself.
        cells[0].OnSelect();
        cells[4].OnSelect();
        Assert.Equal(10000, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        g.Tap("DailyCollect3");
        Assert.Equal(10300, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        Assert.Equal(3, g.World.Settings.GetInt(SettingsKeys.DB_DAY));
    }

    /// <summary>
    /// One day later day 2 pays 200, for 10300 in all; two days later the streak is broken and day
    /// 1 pays 100, for 10200.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 200)]
    [InlineData(2, 1, 100)]
    public void TomorrowTheStreakGoesOnAndAfterAMissedDayItStartsAgain(int daysLater, int day, int paid)
    {
        using var g = Lobby();
        g.Tap("DailyCollect1");
        g.Seconds(2.2f);
        ((FixedCalendar)g.World.Service<ICalendar>()!).Today = Today.AddDays(daysLater);
        g.World.Scenes.Load(SceneNames.Dashboard);
        g.Step(2);
        LobbyRun.UntilIn(g);
        g.Seconds(0.6f);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.DailyBonus));
        Assert.Equal(day.ToString(), g.Gs.userinfo.DBC);
        g.Tap("DailyCollect" + day);
        Assert.Equal(10100 + paid, g.World.Settings.GetInt(SettingsKeys.Coin_value));
    }

    /// <summary>
    /// The cast relies on the lobby having been started with a fixed calendar and throws otherwise.
    /// </summary>
    static FixedCalendar Calendar(TestGame g) => (FixedCalendar)g.World.Service<ICalendar>()!;

    /// <summary>
    /// Comes back to the lobby as a player would, with the same waits as the first entry. Set the
    /// calendar before calling this, because the offer is worked out on the way in.
    /// </summary>
    static void Reload(TestGame g)
    {
        g.World.Scenes.Load(SceneNames.Dashboard);
        g.Step(2);
        LobbyRun.UntilIn(g);
        g.Seconds(0.6f);
    }

    /// <summary>Claims whatever the card offers, if it is open, and lets its show finish.</summary>
    static void ClaimIfOffered(TestGame g)
    {
        // A closed card is a valid outcome here, so callers must check the coins to learn whether
        // anything was paid.
        if (!LobbyRun.Open(LobbyRun.Lobby.DailyBonus)) return;
        // The offered day is part of the button's name, so the button tapped is the one for
        // today's cell.
        g.Tap("DailyCollect" + g.Gs.userinfo.DBC);
        g.Seconds(2.2f);
    }

    [Fact]
    public void MovingTheClockForthAndBackPaysEachRealDayOnce()
    {
        using var g = Lobby();
        ClaimIfOffered(g);
        // Day offsets from today, which has been claimed already. The first 1 pays day 2; the
        // following 0, 1, 0 and 1 pay nothing because the saved claim is for that day or a later
        // one; 2 is a new day and pays day 3.
        int[] shifts = { 1, 0, 1, 0, 1, 2 };
        foreach (int days in shifts)
        {
            Calendar(g).Today = Today.AddDays(days);
            Reload(g);
            ClaimIfOffered(g);
        }
        // Day 1 today, day 2 tomorrow, then nothing until the day after: day 3.
        Assert.Equal(10000 + 100 + 200 + 300, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        // The saved date is the latest day claimed and was not pulled back by the visits to
        // earlier days.
        Assert.Equal(("2025-03-16", 3), (g.World.Settings.GetString(SettingsKeys.DB_LAST), g.World.Settings.GetInt(SettingsKeys.DB_DAY)));
    }

    [Fact]
    public void AClaimAcrossMidnightCountsForTheDayTheCardOffered()
    {
        using var g = Lobby();
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.DailyBonus));
        // The date changes under an open card with no reload, so the card still holds the offer
        // made for the day before.
        Calendar(g).Today = Today.AddDays(1);
        g.Tap("DailyCollect1");
        g.Seconds(2.2f);
        Assert.Equal("2025-03-14", g.World.Settings.GetString(SettingsKeys.DB_LAST));
        // The new day still has its own bonus, and the streak goes on.
        Reload(g);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.DailyBonus));
        g.Tap("DailyCollect2");
        // 100 for the day the card offered and 200 for the new one. Had the first claim been saved
        // under the new date, the second card would not have opened.
        Assert.Equal(10300, g.World.Settings.GetInt(SettingsKeys.Coin_value));
    }

    [Fact]
    public void TheCardClosesUnclaimedAndOffersTheBonusAgainNextTime()
    {
        using var g = Lobby();
        // Closing leaves the saved claim untouched, which is why the reload below finds the same
        // bonus pending.
        LobbyRun.TapAndSettle(g, "DailyClose");
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.DailyBonus_D));
        // The tap reaching the play button shows that the closed card no longer covers the lobby.
        LobbyRun.TapAndSettle(g, "PlayBtn");
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
        Assert.Equal(10000, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        Reload(g);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.DailyBonus));
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "clock back", "date went back" },
        { "claimed elsewhere", "already collected" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedClaimClosesTheCardAndSaysWhy(string how, string reason)
    {
        using var g = Lobby();
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.DailyBonus));
        // Both changes happen behind the open card, so the offer it shows is out of date when
        // tapped. The second records a claim without paying, which keeps the expected balance at
        // 10000.
        if (how == "clock back") Calendar(g).Today = Today.AddDays(-1);
        else DailyBonusSchedule.RecordClaim(g.World.Settings, Today, 1);
        g.Tap("DailyCollect1");
        g.Seconds(0.7f);
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.DailyBonus_D));
        // The reason appears in the lobby's Avtar_Buy panel, so the test reads its message as well
        // as checking that it opened.
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Avtar_Buy));
        Assert.Contains(reason, LobbyRun.Lobby.Avtar_msg!.text);
        Assert.Equal(10000, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        // Nothing is left over the lobby.
        LobbyRun.TapAndSettle(g, "PlayBtn");
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.Leve_scr));
    }

    [Fact]
    public void AClaimNearTheLargestBalanceStopsThere()
    {
        // Ten coins below the maximum, the bonus of 100 cannot fit: 10 are added and the rest is
        // dropped.
        using var g = Lobby(s => s.SetInt(SettingsKeys.Coin_value, int.MaxValue - 10));
        g.Tap("DailyCollect1");
        g.Seconds(2f);
        Assert.Equal(int.MaxValue, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        // The counter has to end on the capped balance too, not on the sum it would have reached.
        Assert.Equal("2,147,483,647", DailyBonus.Inst!.DCointext!.text);
    }

    [Fact]
    public void TheClaimIsOnDiskBeforeItsShowStarts()
    {
        // Settings go to a real file here, which a second store can open independently of the
        // running game.
        using var g = Lobby(useDisk: true);
        g.Tap("DailyCollect1");
        // Read the file as a new run would, while the coins are still flying.
        var after = new SettingsStore(Path.Combine(g.DataDir!, "settings.json"));
        // Coins and claim date must both be in the file at this point. With the coins alone, a
        // restart would pay again; with the date alone, the bonus would be lost.
        Assert.Equal(10100, after.GetInt(SettingsKeys.Coin_value));
        Assert.Equal("2025-03-14", after.GetString(SettingsKeys.DB_LAST));
        Assert.False(DailyBonusSchedule.Offer(after, Today).Pending);
    }
}
