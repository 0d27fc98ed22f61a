/*
 * Checks the rules for changing the coin balance, and how that balance is printed. The wallet
 * tests work on a bare world holding settings and an event hub, comparing the saved value with the
 * changes reported; the last test starts a whole lobby to read the labels.
 */
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Economy;

public class CoinWalletTests
{
    /// <summary>
    /// A null balance leaves the setting unwritten, which is how a player without a wallet is set
    /// up; zero would be an existing, empty one.
    /// </summary>
    static (World w, List<CoinChange> changes) Fixture(int? balance)
    {
        var w = new World();
        var events = new GameEvents();
        var changes = new List<CoinChange>();
        events.CoinsChanged += changes.Add;
        w.Services[typeof(GameEvents)] = events;
        if (balance is int b) w.Settings.SetInt(SettingsKeys.Coin_value, b);
        return (w, changes);
    }

    /// <summary>
    /// Adding 100 to a balance 50 below the maximum would overflow, so it stops at the maximum. A
    /// negative amount adds nothing, yet is still reported, with equal before and after.
    /// </summary>
    [Theory]
    [InlineData(10000, 100, 10100)]
    [InlineData(int.MaxValue - 50, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(10000, -500, 10000)]
    public void CreditsAddAndStopAtTheLargestBalanceInsteadOfWrapping(int before, int amount, int after)
    {
        var (w, changes) = Fixture(before);
        Assert.Equal(after, CoinWallet.Credit(w, amount, "test"));
        Assert.Equal(after, w.Settings.GetInt(SettingsKeys.Coin_value));
        Assert.Equal(new CoinChange(before, after, "test"), Assert.Single(changes));
    }

    /// <summary>
    /// A stake equal to the balance is taken and leaves zero. A negative one is refused, since
    /// subtracting -1 would add a coin, and refusals report no change.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(499, 500, false, 499)]
    [InlineData(1000, -1, false, 1000)]
    public void DebitsTakeOnlyWhatTheBalanceCovers(int before, int amount, bool taken, int after)
    {
        var (w, changes) = Fixture(before);
        Assert.Equal(taken, CoinWallet.TryDebit(w, amount, "stake"));
        Assert.Equal(after, w.Settings.GetInt(SettingsKeys.Coin_value));
        Assert.Equal(taken ? 1 : 0, changes.Count);
    }

    [Fact]
    public void TheStartBalanceIsCreatedOnceAndReported()
    {
        var (w, changes) = Fixture(null);
        Assert.Equal(10000, CoinWallet.Shown(w));
        // Asked after Shown on purpose: displaying the start balance must not create it.
        Assert.False(CoinWallet.Exists(w));
        Assert.Equal(10000, CoinWallet.EnsureCreated(w));
        Assert.Equal(10000, CoinWallet.EnsureCreated(w));
        Assert.Equal(new CoinChange(0, 10000, "start balance"), Assert.Single(changes));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    public void TheHeaderAndTheProfileShowTheBalanceGroupedByThousands(int coins, string shown)
    {
        using var g = LobbyRun.Start(s =>
        {
            // The regular player comes first so that the balance under test is written last and
            // stands.
            LobbyRun.Regular(s);
            s.SetInt(SettingsKeys.Coin_value, coins);
        });
        g.Step(2);
        Assert.Equal((shown, shown), (UIheader.Inst!.TxtCoin!.text, UiProfile.Inst!.ETxtCoin!.text));
    }
}
