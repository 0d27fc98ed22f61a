/*
 * Drives the lobby's profile panel, name field and avatar store through taps and key presses, then
 * compares the saved settings with what the header, the panel and the level map show. InLobby
 * prepares the settings before the game starts, and each test disposes the game it gets. The
 * screens are reached through their static Inst members, which belong to the game running at that
 * moment. Retype works on the focused name field, so a test has to open the panel and activate the
 * field first.
 */
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Profile;

public class ProfileTests
{
    /// <summary>
    /// The regular settings are written first and the test's own second, so a test can override any
    /// of them. Both are in place before the lobby loads and reads them.
    /// </summary>
    static TestGame InLobby(Action<SettingsStore>? more = null)
    {
        var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            more?.Invoke(s);
        });
        LobbyRun.UntilIn(g);
        return g;
    }

    /// <summary>
    /// Looks the panel up again at each use, so that no test holds on to one from an earlier lobby,
    /// and fails with a clear message when there is none.
    /// </summary>
    static UiProfile Profile => UiProfile.Inst ?? throw new InvalidOperationException("no profile");

    [Fact]
    public void FirstLaunchShowsThePlaceholderNamesAndCreatesTheStartBalance()
    {
        // Starts without InLobby, since the regular settings would hide what the game does with
        // none saved.
        using var g = LobbyRun.Start();
        g.Step();
        Assert.Equal("A1111", UIheader.Inst!.TxtName!.text);
        Assert.Equal("10,000", UIheader.Inst.TxtCoin!.text);
        Assert.Equal(10000, g.World.Settings.GetInt(SettingsKeys.Coin_value));
        Assert.Equal(10000, LobbyRun.Lobby.coinValue);
        // The header and the panel have different placeholders, "A1111" and "A-1111", so the two
        // are compared separately.
        Assert.Equal("A-1111", Profile.u_name!.text);
        Assert.Equal("10,000", Profile.ETxtCoin!.text);
        Assert.Equal(("0", "0", "0"), (Profile.ETxtWon!.text, Profile.ETxtLose!.text, Profile.ETxtPlayed!.text));
    }

    /// <summary>
    /// The three counts differ from one another, so a label wired to the wrong setting would show.
    /// The balance also needs two thousands separators.
    /// </summary>
    [Fact]
    public void ProfileShowsTheSavedNameBalanceAndMatchCounts()
    {
        using var g = InLobby(s =>
        {
            s.SetString(SettingsKeys.c_name, "Robin");
            s.SetInt(SettingsKeys.Coin_value, 1234567);
            s.SetInt(SettingsKeys.win_count, 4);
            s.SetInt(SettingsKeys.lose_count, 2);
            s.SetInt(SettingsKeys.total_count, 6);
        });
        Assert.Equal("Robin", UIheader.Inst!.TxtName!.text);
        Assert.Equal("1,234,567", UIheader.Inst.TxtCoin!.text);
        Assert.Equal(("4", "2", "6"), (Profile.ETxtWon!.text, Profile.ETxtLose!.text, Profile.ETxtPlayed!.text));
        Assert.Equal((2, 6), (Profile.lost, Profile.total_games));
    }

    /// <summary>Clears the field and types, as the keyboard would.</summary>
    static void Retype(TestGame g, string typed)
    {
        var kb = g.World.Keyboard;
        // Select all and Backspace leave the field empty whatever it held; an empty typed text
        // stops there. Without focus on the field the keys would not reach it.
        kb.Press(Key.A, KeyModifiers.Control);
        kb.Press(Key.Backspace);
        if (typed.Length > 0) kb.Type(typed);
        g.Step(2);
    }

    [Fact]
    public void RenamingSavesTheNameClosesThePanelAndShowsItInTheHeaderAtOnce()
    {
        using var g = InLobby();
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        g.Tap("BtnName");
        // Tapping the button must both focus the field and bring up Done, because the typing and
        // the tap that follow depend on them.
        Assert.True(Profile.u_name!.isFocused);
        Assert.True(LobbyRun.Lobby.btn_nm_done!.activeSelfFlag);
        Retype(g, "Robin Hood");
        g.Tap("btn_nm_done");
        // The panel takes time to close, so it is checked only after the game has run on.
        g.Seconds(0.6f);
        Assert.Equal("Robin Hood", g.World.Settings.GetString(SettingsKeys.c_name));
        Assert.Equal("Robin Hood", UIheader.Inst!.TxtName!.text);
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.EditProfile));
        Assert.Equal("0", Profile.flag);
        Assert.True(Profile.u_name.readOnly);
    }

    /// <summary>
    /// The rows after the first are made of characters that leave nothing to see: spaces,
    /// zero-width characters, direction marks, combining marks with no letter to sit on, and blank
    /// Hangul fillers. A check that only trimmed white space would let several through.
    /// </summary>
    [Theory]
    [InlineData("CloseEmptyName", "")]
    [InlineData("btn_nm_done", "   ")]
    [InlineData("btn_nm_done", "\u200B\u200B")]
    [InlineData("btn_nm_done", "\uFEFF \u2060")]
    [InlineData("btn_nm_done", "\u202E\u202D\u2066")]
    [InlineData("btn_nm_done", "\u0301\u0308 \u0327")]
    [InlineData("btn_nm_done", "\u3164\u115F")]
    public void AnEmptyOrInvisibleNameIsRefusedWithANoticeAndThePanelStaysOpen(string how, string typed)
    {
        using var g = InLobby(s => s.SetString(SettingsKeys.c_name, "Robin"));
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        g.Tap("BtnName");
        // The value of how selects the way out: Done with the typed text, or the panel's close
        // button over an emptied field. Both must end in the same notice.
        if (how == "btn_nm_done")
        {
            Retype(g, typed);
            g.Tap("btn_nm_done");
        }
        else
        {
            Retype(g, "");
            g.Tap("ProfileClose");
        }
        g.Seconds(0.6f);
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.CloseEmptyNameBoxBG));
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.EditProfile));
        Assert.Equal("Robin", g.World.Settings.GetString(SettingsKeys.c_name));
        // The refused close must not be recorded as done; the saved name and the open panel are
        // checked for the same reason.
        Assert.False(LobbyRun.Lobby.closeProfile);
        LobbyRun.TapAndSettle(g, "CloseEmptyName");
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.CloseEmptyNameBox));
    }

    /// <summary>
    /// Input, whether it is pasted, and the name expected. The first 16 characters of "Sagittarius
    /// the Archer" end in a space, which is trimmed to leave 15. A line break cuts off what follows
    /// it, invisible characters are dropped from the middle, and a combining mark goes when it
    /// leads the name but stays after a letter.
    /// </summary>
    public static TheoryData<string, bool, string> Names => new()
    {
        { "Sagittarius the Archer", false, "Sagittarius the" },
        { "Bob\nSmith", true, "Bob" },
        { "Tell\u0007\u001B", false, "Tell" },
        { "Ярослав", false, "Ярослав" },
        { "弓道の達人", false, "弓道の達人" },
        { "🏹 Ana", false, "🏹 Ana" },
        { "\u200BRo\uFEFFbin\u202E", false, "Robin" },
        { "\u0301José", false, "José" },
        { "Zoë\u0308", false, "Zoë\u0308" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void NamesKeepToOneLineSixteenCharactersAndNoControlOrFormatCharacters(string input, bool pasted, string saved)
    {
        using var g = InLobby();
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        g.Tap("BtnName");
        if (pasted)
        {
            // A paste brings the line break in as text, where typing it would press a key.
            // Selecting all first makes the paste replace the old name.
            g.World.Keyboard.Clipboard.SetText(input);
            g.World.Keyboard.Press(Key.A, KeyModifiers.Control);
            g.World.Keyboard.Press(Key.V, KeyModifiers.Control);
            g.Step(2);
        }
        else Retype(g, input);
        g.Tap("btn_nm_done");
        g.Seconds(0.6f);
        Assert.Equal(saved, g.World.Settings.GetString(SettingsKeys.c_name));
        Assert.Equal(saved, UIheader.Inst!.TxtName!.text);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void ClosingWithoutDoneKeepsTheSavedNameAndTheNextOpeningShowsIt()
    {
        using var g = InLobby(s => s.SetString(SettingsKeys.c_name, "Robin"));
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        // Focuses the field directly, without the name button, so that the text is changed but
        // Done is not used.
        Profile.u_name!.Activate();
        Retype(g, "Marian");
        LobbyRun.TapAndSettle(g, "ProfileClose");
        Assert.True(LobbyRun.Lobby.closeProfile);
        Assert.Equal("Robin", g.World.Settings.GetString(SettingsKeys.c_name));
        // Opening again must reload the saved name, or the abandoned "Marian" would still be in
        // the field.
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        Assert.Equal("Robin", Profile.u_name.text);
    }

    [Fact]
    public void ChoosingAnAvatarSavesItAndEveryPlayerPictureFollowsAtOnce()
    {
        using var g = InLobby();
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        LobbyRun.TapAndSettle(g, "BtnPic");
        var store = AvatarScreen.Inst!;
        Assert.All(store.SelectImage, m => Assert.False(m.activeSelfFlag));
        g.Tap("Avatar3");
        // The saved index counts from zero while the names count from one: Avatar3 is stored as 2
        // and drawn as "DP/DP3".
        Assert.Equal(2, g.World.Settings.GetInt(SettingsKeys.c_avatar));
        // Collects the positions of all the marks that are on, so a second mark left lit fails as
        // surely as a wrong one.
        Assert.Equal(new[] { 2 }, store.SelectImage.Select((m, i) => (m, i)).Where(p => p.m.activeSelfFlag).Select(p => p.i));
        var map = LevelScreen.Inst!.LevelInfo[0];
        Assert.Equal("DP/DP3", map.Off_DP!.sprite);
        Assert.Equal("DP/DP3", UIheader.Inst!.ProfilePic!.sprite);
        g.Seconds(0.6f);
        Assert.False(LobbyRun.Open(LobbyRun.Lobby.AvtarStore_D));
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.EditProfile));

        // The next lobby shows the choice from the start.
        g.World.Scenes.Load(SceneNames.Dashboard);
        // Everything is read through Inst again from here, because store and map were taken from
        // the lobby before the reload.
        g.Step(2);
        Assert.Equal("DP/DP3", UIheader.Inst!.ProfilePic!.sprite);
        Assert.Equal("DP/DP3", LevelScreen.Inst!.LevelInfo[0].Off_DP!.sprite);
        Assert.True(AvatarScreen.Inst!.SelectImage[2].activeSelfFlag);
    }

    /// <summary>
    /// Both waits are shorter than the 0.6 seconds the other tests allow for closing, so the store
    /// is asked for again while it may still be on its way out. A late end to that closing must not
    /// hide the reopened store.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void TheAvatarStoreReopensAtOnceAfterAChoice(float after)
    {
        using var g = InLobby();
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        LobbyRun.TapAndSettle(g, "BtnPic");
        g.Tap("Avatar2");
        g.Seconds(after);
        LobbyRun.TapAndSettle(g, "BtnPic");
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.AvtarStore_D));
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.AvtarStore));
        g.Tap("Avatar5");
        Assert.Equal(4, g.World.Settings.GetInt(SettingsKeys.c_avatar));
    }

    /// <summary>
    /// Covers an index past the end, a negative one and the largest integer. They must be handled
    /// before being used to index the pictures or marks, and without an error being logged.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ASavedAvatarOutsideTheCatalogueLeavesEveryPictureAtItsDefault(int saved)
    {
        using var g = InLobby(s => s.SetInt(SettingsKeys.c_avatar, saved));
        Assert.Equal(AvatarCatalogue.Default, UIheader.Inst!.ProfilePic!.sprite);
        Assert.Equal(AvatarCatalogue.Default, LevelScreen.Inst!.LevelInfo[0].Off_DP!.sprite);
        Assert.All(AvatarScreen.Inst!.SelectImage, m => Assert.False(m.activeSelfFlag));
        Assert.Empty(g.Errors);
    }
}
