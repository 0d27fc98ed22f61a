/*
 * Follows the player's name and picture from the lobby header to the bet table, the match header
 * and card, and the result screens. The settings are written before the lobby starts, and the name
 * read from the header is then the reference for each later screen.
 */
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>One name and one portrait for the player from the lobby header through the bet table, the match and the prize screen.</summary>
public class PlayerIdentityTests
{
    /// <summary>
    /// The second case saves neither key, so the placeholder name and the default picture must be
    /// carried through instead.
    /// </summary>
    [Theory]
    [InlineData("Robin", 4)]
    [InlineData(null, null)]
    public void EveryMatchScreenShowsTheLobbysNameAndPortrait(string? saved, int? avatar)
    {
        using var g = LobbyRun.Start(s =>
        {
            LobbyRun.Regular(s);
            s.SetInt(SettingsKeys.Coin_value, 5000);
            if (saved != null) s.SetString(SettingsKeys.c_name, saved);
            if (avatar is { } a) s.SetInt(SettingsKeys.c_avatar, a);
        });
        LobbyRun.UntilIn(g);
        string name = UIheader.Inst!.TxtName!.text;
        Assert.Equal(saved ?? UIheader.PlaceholderName, name);
        // The saved avatar number is an index into the catalogue's pictures.
        string picture = avatar is { } i ? AvatarCatalogue.Pictures[i] : AvatarCatalogue.Default;

        g.Tap("MatchBtn");
        g.Seconds(1.5f);
        Assert.Equal(name, BetScript.Inst!.Name!.text);
        Assert.Equal(picture, BetScript.Inst.BProfilePic!.sprite);
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 8f, "the match scene");
        g.Step(2);
        Assert.Equal(name, PlayHeaderLoder.Inst!.Name3!.text);
        var card = g.World.Find("UCard")!.transform;
        Assert.Equal(picture, card.FindDeep("Portrait")!.gameObject.GetComponent<Image>()!.sprite);

        // Both the set screen and the prize screen are filled only once a match has been decided.
        MatchRun.PlayOut(g, playerWins: true);
        Assert.Equal(name, SetScreen_OnlineWIn.Inst!.Uname!.text);
        Assert.Equal(name, WinScreenPrice.Inst!.UName!.text);
    }
}
