using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.Profile;
using Zentorra.Game.Service;
using Zentorra.Game.State;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Controls;

/// <summary>
/// The lobby's paying and talking screens walked through by a player with only the keys or only a pad: the ring
/// is moved the way the eye guides it, Enter or the south button presses, Escape or the east button leaves, and
/// text reaches the form only as the window passes typed keys on.
/// </summary>
public sealed class WalkthroughTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    static bool Open(TestGame g, string name) => LobbyRun.Open(name, g);

    [Theory]
    [InlineData(InputDevice.Keyboard, "SheetBuy", 14000)]
    [InlineData(InputDevice.Gamepad, "SheetBuy", 14000)]
    [InlineData(InputDevice.Keyboard, "SheetCancel", 10000)]
    [InlineData(InputDevice.Gamepad, "SheetCancel", 10000)]
    public void TheStoreIsOpenedAPackPickedAndTheSheetAnsweredWithoutTheMouse(InputDevice device, string answer, int coinsAfter)
    {
        using var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        var player = new ControlPlayer(g, device);
        player.Press("btn_Add");
        Assert.True(Open(g, "CoinStore_D"), "the store opened");
        player.Press("BuyPack3", 0.5f);
        var sheet = g.World.Find(StoreSheet.RootName);
        Assert.NotNull(sheet);
        var texts = new List<Text>();
        sheet.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.text == "TEST \u00B7 NO REAL MONEY");
        // The sheet opens on the answer that spends nothing.
        Assert.Equal("SheetCancel", player.Ring);
        player.Press(answer, 2f);
        Assert.Null(g.World.Find(StoreSheet.RootName));
        Assert.Equal(coinsAfter, ServiceRun.Coins(g));
        Assert.False(Open(g, "Exit_Screen"));
        if (coinsAfter > 10000)
        {
            // The thanks notice over the store takes the ring, and its OK closes it.
            Assert.True(LobbyRun.Open(LobbyRun.Lobby.ChipsUpdateBG));
            Assert.Equal("onCloseUpdateChipsPopUp", player.Ring);
            player.Tap(Control.Confirm);
            g.Seconds(1.2f);
            Assert.False(LobbyRun.Open(LobbyRun.Lobby.ChipsUpdateBG));
        }
        // The store is still there for another pack, and the back key closes it.
        Assert.True(Open(g, "CoinStore_D"), "the store stays after the sheet");
        player.Tap(Control.Back);
        g.Seconds(1f);
        Assert.False(Open(g, "CoinStore_D"));
        Assert.False(Open(g, "Exit_Screen"));
    }

    /// <summary>Today is the third day of the streak for a player with two wins: claiming it brings rate-us.</summary>
    TestGame RatePrompt()
    {
        var g = ServiceRun.Lobby(dir, preset: s =>
        {
            s.SetString(SettingsKeys.DB_LAST, LobbyRun.Today.AddDays(-1).ToString("yyyy-MM-dd"));
            s.SetInt(SettingsKeys.DB_DAY, 2);
            s.SetInt(SettingsKeys.win_count, 2);
        });
        ServiceRun.UntilIn(g);
        return g;
    }

    static int StarsLit(TestGame g)
    {
        var r = RateUS.Inst!;
        return new[] { r.rateStar1, r.rateStar2, r.rateStar3, r.rateStar4, r.rateStar5 }.Count(s => s!.transform.localScale.X > 0.5f);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, 5)]
    [InlineData(InputDevice.Gamepad, 5)]
    [InlineData(InputDevice.Keyboard, 2)]
    [InlineData(InputDevice.Gamepad, 2)]
    public void RateUsIsClaimedIntoStarredAlongAndSubmittedWithoutTheMouse(InputDevice device, int stars)
    {
        using var g = RatePrompt();
        var player = new ControlPlayer(g, device);
        player.Press("DailyCollect3", 1f);
        g.Until(() => LobbyRun.Open(RateUS.Inst!.Bg), 10f, "the rate-us prompt");
        g.Seconds(0.5f);
        player.Tap(Control.Down);
        Assert.Equal("RateLater", player.Ring);
        player.Press("RateStar1", 0.2f);
        // Along the row one star at a time, each press lighting up to it.
        for (int i = 2; i <= stars; i++)
        {
            player.Tap(Control.Right);
            Assert.Equal("RateStar" + i, player.Ring);
            player.Tap(Control.Confirm);
            g.Seconds(0.2f);
            Assert.Equal(i, StarsLit(g));
        }
        player.Press("RateSubmit", 2f);
        Assert.False(LobbyRun.Open(RateUS.Inst!.Bg), "the prompt closed on SUBMIT");
        Assert.Equal("1", g.World.Settings.GetString(SettingsKeys.RATED));
        var form = FeedbackScreen.Inst!;
        Assert.Equal(stars <= 2, LobbyRun.Open(form.FeedbackBG));
        if (stars <= 2)
        {
            // The form has the ring now, on the address, and the back key leaves it with nothing behind.
            Assert.Equal("EmailIDTxt", player.Ring);
            player.Tap(Control.Back);
            g.Seconds(1.2f);
            Assert.False(LobbyRun.Open(form.FeedbackBG));
            Assert.False(LobbyRun.Open(RateUS.Inst.Bg), "the prompt stays closed after the form");
        }
        Assert.False(Open(g, "Exit_Screen"));
    }

    TestGame FeedbackForm()
    {
        var g = ServiceRun.Lobby(dir);
        ServiceRun.UntilIn(g);
        return g;
    }

    string[] Outbox()
    {
        var path = Path.Combine(dir, "outbox", "feedback.jsonl");
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    [Fact]
    public void TheFeedbackFormIsFilledAndSentWithOnlyTheKeyboard()
    {
        using var g = FeedbackForm();
        var player = new ControlPlayer(g, InputDevice.Keyboard);
        player.Press("SettingBtn", 1.1f);
        player.Press("FeedbackBtn");
        var form = FeedbackScreen.Inst!;
        Assert.True(LobbyRun.Open(form.FeedbackBG));
        // The form opens with the ring on the address; Enter there gives the field the keys.
        Assert.Equal("EmailIDTxt", player.Ring);
        player.Key(Key.Enter, "Enter");
        g.Step();
        Assert.True(form.EmailIDTxt!.isFocused, "the address field took the keys");
        player.Type("archer@example.com");
        player.Key(Key.Tab, "Tab");
        Assert.True(form.DescriptionTxt!.isFocused, "Tab went on to the message");
        // Space and letters are the message's while it has the keys: they neither shoot nor press.
        player.Type("The wind dial ");
        player.Key(Key.Enter, "Enter");
        player.Type("points the wrong way.");
        player.Key(Key.Tab, "Tab");
        Assert.False(form.DescriptionTxt.isFocused);
        g.Step();
        Assert.Equal("sendBtn", player.Ring);
        // Shift+Tab goes back to the message, where the ring stops too, and Tab on to SEND again.
        player.Key(Key.Tab, "Tab", KeyModifiers.Shift);
        Assert.Equal("DescriptionTxt", player.Ring);
        player.Key(Key.Tab, "Tab");
        Assert.Equal("sendBtn", player.Ring);
        player.Key(Key.Enter, "Enter");
        g.Step(2);
        Assert.Equal(FeedbackScreen.Thanks, form.AlertMsg!.text);
        var sent = Assert.Single(Outbox());
        var line = JsonDocument.Parse(sent).RootElement;
        Assert.Equal("archer@example.com", line.GetProperty("email").GetString());
        Assert.Contains("points the wrong way.", line.GetProperty("text").GetString());
    }

    [Fact]
    public void EscapeWhileTypingFinishesTheFieldAndOnlyTheNextOneLeavesTheForm()
    {
        using var g = FeedbackForm();
        var player = new ControlPlayer(g, InputDevice.Keyboard);
        player.Press("SettingBtn", 1.1f);
        player.Press("FeedbackBtn");
        var form = FeedbackScreen.Inst!;
        player.Press("DescriptionTxt", 0.2f);
        Assert.True(form.DescriptionTxt!.isFocused);
        player.Type("half a thought");
        player.Key(Key.Escape, "Escape");
        Assert.False(form.DescriptionTxt.isFocused, "Escape finished the field");
        g.Seconds(0.6f);
        Assert.True(LobbyRun.Open(form.FeedbackBG), "and left the form open with what was typed");
        Assert.Equal("half a thought", form.DescriptionTxt.text);
        player.Key(Key.Escape, "Escape");
        g.Seconds(1.2f);
        Assert.False(LobbyRun.Open(form.FeedbackBG), "the next Escape is the form's way out");
        Assert.False(Open(g, "Exit_Screen"));
        Assert.Empty(Outbox());
    }

    [Fact]
    public void APadReachesTheFormsFieldsAndSendButCannotTypeSoSendStaysOff()
    {
        using var g = FeedbackForm();
        var pad = new ControlPlayer(g, InputDevice.Gamepad);
        pad.Press("SettingBtn", 1.1f);
        pad.Press("FeedbackBtn");
        var form = FeedbackScreen.Inst!;
        Assert.True(LobbyRun.Open(form.FeedbackBG));
        pad.Press("EmailIDTxt", 0.3f);
        Assert.True(form.EmailIDTxt!.isFocused, "the south button puts the caret in the address field");
        pad.Press("DescriptionTxt", 0.3f);
        Assert.True(form.DescriptionTxt!.isFocused, "and in the message");
        Assert.False(form.sendBtn!.interactable, "nothing typed, nothing to send");
        Assert.Empty(Outbox());
        pad.Tap(Control.Back);
        g.Seconds(1.2f);
        Assert.False(LobbyRun.Open(form.FeedbackBG), "the east button leaves the form");
        Assert.False(Open(g, "Exit_Screen"));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, "Robin")]
    [InlineData(InputDevice.Keyboard, "")]
    [InlineData(InputDevice.Gamepad, null)]
    public void TheProfilesNameIsEditedAndAnEmptyOneRefusedWithoutTheMouse(InputDevice device, string? typed)
    {
        using var g = FeedbackForm();
        var player = new ControlPlayer(g, device);
        player.Press("ProfileBtn");
        player.Press("BtnName", 0.3f);
        Assert.True(UiProfile.Inst!.u_name!.isFocused, "the edit button gives the name field the keys");
        // Editing starts by keeping the name shown.
        string before = g.World.Settings.GetString(SettingsKeys.c_name);
        Assert.NotEqual("", before);
        if (typed != null)
        {
            player.Key(Key.A, "A", KeyModifiers.Control);
            player.Key(Key.Backspace, "Backspace");
            player.Type(typed);
            // Enter finishes the field; the ring is back on the profile's buttons.
            player.Key(Key.Enter, "Enter");
            Assert.False(UiProfile.Inst.u_name.isFocused);
        }
        player.Press("btn_nm_done", 1f);
        if (typed == "")
        {
            Assert.True(LobbyRun.Open(LobbyRun.Lobby.CloseEmptyNameBoxBG), "an empty name is refused with a notice");
            Assert.Equal("CloseEmptyName", player.Ring);
            player.Tap(Control.Confirm);
            g.Seconds(1f);
            Assert.False(LobbyRun.Open(LobbyRun.Lobby.CloseEmptyNameBoxBG));
            Assert.True(Open(g, "EditProfile"), "the profile stays for a name");
            Assert.Equal(before, g.World.Settings.GetString(SettingsKeys.c_name));
        }
        else
        {
            // A pad cannot type: DONE keeps the name it had.
            Assert.Equal(typed ?? before, g.World.Settings.GetString(SettingsKeys.c_name));
            Assert.False(Open(g, "EditProfile"), "DONE closed the profile");
        }
        Assert.False(Open(g, "Exit_Screen"));
    }
}
