using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Economy;

/// <summary>The coin store through the sandbox store: the sheet, its three answers, the credit by product, and a purchase cut off by a crash.</summary>
public sealed class StoreTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    static void OpenStore(TestGame g)
    {
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "btn_Add");
    }

    static bool SheetOpen(TestGame g) => g.World.Find(StoreSheet.RootName) != null;

    [Fact]
    public void BuyingThePackInThirdPlaceAddsFourThousandCoinsAndSaysSo()
    {
        using var g = ServiceRun.Lobby(dir);
        OpenStore(g);
        g.Tap("BuyPack3");
        g.Seconds(0.5f);
        Assert.True(SheetOpen(g), "the confirmation sheet did not open");
        Assert.Equal(2, g.World.Settings.GetInt(SettingsKeys.c_purchase));
        Assert.Equal(10000, ServiceRun.Coins(g));
        g.Tap("SheetBuy");
        g.Until(() => ServiceRun.Coins(g) == 14000, 3f, "the credit");
        g.Seconds(1.2f);
        Assert.False(SheetOpen(g));
        var lobby = LobbyRun.Lobby;
        Assert.True(LobbyRun.Open(lobby.ChipsUpdateBG));
        Assert.Equal(" 4000 Chips Added ", lobby.chipsText!.text);
        // Plain digits after a purchase, until the next formatted refresh.
        Assert.Equal("14000", UIheader.Inst!.TxtCoin!.text);
        Assert.Equal(14000, lobby.coinValue);
        Assert.Empty(g.Errors);
    }

    [Theory]
    [InlineData(SandboxStoreMode.Fail, "SheetBuy", true)]
    [InlineData(SandboxStoreMode.Cancel, "SheetBuy", false)]
    [InlineData(SandboxStoreMode.Succeed, "SheetCancel", false)]
    public void ADeclinedOrCancelledPurchaseCreditsNothing(SandboxStoreMode mode, string button, bool sheetStaysWithALine)
    {
        using var g = ServiceRun.Lobby(dir, store: mode);
        var failures = new List<string>();
        g.Session.Events.Custom += (kind, detail) => { if (kind == "purchase") failures.Add(detail?.ToString() ?? ""); };
        OpenStore(g);
        g.Tap("BuyPack2");
        g.Seconds(0.5f);
        g.Tap(button);
        g.Seconds(2f);
        Assert.Equal(10000, ServiceRun.Coins(g));
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.ChipsUpdateBG));
        Assert.Equal(sheetStaysWithALine, SheetOpen(g));
        if (sheetStaysWithALine)
        {
            var line = g.World.Find(StoreSheet.RootName)!.transform.FindDeep("Status")!.gameObject.GetComponent<Text>()!;
            Assert.Contains("declined", line.text);
            g.Tap("SheetCancel");
            g.Step();
            Assert.False(SheetOpen(g));
        }
        Assert.Contains(failures, f => f.StartsWith(mode == SandboxStoreMode.Fail ? "failed" : "cancelled", StringComparison.Ordinal));
        // Nothing was bought, so the store holds no order.
        var orders = Path.Combine(dir, "store", "orders.json");
        Assert.False(File.Exists(orders) && File.ReadAllText(orders).Contains("archerycoinpack"));
    }

    [Fact]
    public void TwoTapsInARowCreditThePackThatWasBoughtNotTheLastOneTapped()
    {
        using var g = ServiceRun.Lobby(dir);
        OpenStore(g);
        // The second tap lands while the store is still opening the first purchase.
        g.Tap("BuyPack1");
        g.Tap("BuyPack3");
        Assert.Equal(2, g.World.Settings.GetInt(SettingsKeys.c_purchase));
        g.Seconds(0.5f);
        Assert.Equal("500 Coins", g.World.Find(StoreSheet.RootName)!.transform.FindDeep("Product")!.gameObject.GetComponent<Text>()!.text);
        g.Tap("SheetBuy");
        g.Seconds(2f);
        Assert.Equal(10500, ServiceRun.Coins(g));
        Assert.Equal(" 500 Chips Added ", LobbyRun.Lobby.chipsText!.text);
    }

    /// <summary>The game is killed right after the store took the payment: the next start credits the pack, and only once.</summary>
    [Fact]
    public void APurchaseCutOffByACrashIsCreditedOnceAtTheNextStart()
    {
        using (var g = ServiceRun.Lobby(dir))
        {
            OpenStore(g);
            g.Tap("BuyPack2");
            g.Seconds(0.5f);
            g.Tap("SheetBuy");
            // The store has recorded the order; the game dies before it hears of it.
            Assert.Equal(10000, ServiceRun.Coins(g));
        }
        var orders = Path.Combine(dir, "store", "orders.json");
        Assert.Contains("\"consumed\":false", File.ReadAllText(orders));

        using (var g = ServiceRun.Lobby(dir))
        {
            ServiceRun.UntilIn(g);
            Assert.Equal(11750, ServiceRun.Coins(g));
        }
        Assert.Contains("\"consumed\":true", File.ReadAllText(orders));
        // A crash between the credit and the store's record of the consume: the order comes back, and is not paid twice.
        File.WriteAllText(orders, File.ReadAllText(orders).Replace("\"consumed\":true", "\"consumed\":false"));
        using (var g = ServiceRun.Lobby(dir))
        {
            ServiceRun.UntilIn(g);
            Assert.Equal(11750, ServiceRun.Coins(g));
            Assert.Empty(g.Errors);
        }
        Assert.DoesNotContain("\"consumed\":false", File.ReadAllText(orders));
        Assert.Equal(JsonValueKind.Array, JsonDocument.Parse(File.ReadAllText(orders)).RootElement.ValueKind);
    }
}
