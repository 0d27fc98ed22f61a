/*
 * Composes the lobby scene by running one builder per screen against a shared canvas and a shared
 * Level controller. The controller is created first because the builders attach its methods to
 * buttons and store their finished objects in its fields. Once the screens exist, Build connects
 * those that depend on each other: avatar pictures first, then the layout component that holds the
 * header, switches and close buttons. The notices are built in two halves, before and after the
 * loading cover.
 */
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Match;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>
/// Builds "Dashboard", the lobby: home screen, level map with its stage screen, profile and avatars, coin store,
/// daily bonus, notices, and the loading cover it opens behind. Wires every object the lobby controller uses.
/// </summary>
public static class DashboardScene
{
    public static void Build(World w)
    {
        var canvasObj = LobbyKit.SceneCanvas(w);
        var c = canvasObj.transform;
        w.CreateObject("EventManager").AddComponent<ArcheryEventManager>();
        var lobbyObj = w.CreateObject("Lobby");
        // This one instance is passed to nearly all the builders below, so it has to exist before
        // the first of them is constructed.
        var lobby = lobbyObj.AddComponent<Level>();
        lobbyObj.AddComponent<RewardedVideoAds>();
        lobbyObj.AddComponent<InAppPurchase>();
        lobbyObj.AddComponent<AndroidNativeAccessor>();

        var home = new HomeBuilder(w, c, lobby);
        home.Build();
        var map = new LevelMapBuilder(w, c, lobby);
        map.Build();
        var stage = new StageScreenBuilder(w, c, lobby);
        stage.Build();
        var profile = new ProfileBuilder(w, c, lobby);
        profile.Build();
        var avatars = new AvatarStoreBuilder(w, c, lobby);
        avatars.Build();
        new CoinStoreBuilder(w, c, lobby).Build();
        var notices = new NoticeBuilder(w, c, lobby);
        notices.BuildUnderCover();
        new TwoPlayerCardBuilder(w, c).Build();
        new DailyBonusBuilder(w, c, lobby).Build();
        new LoadingCoverBuilder(w, c, lobby).Build();
        new ServiceScreensBuilder(w, c, lobby).Build();
        notices.BuildOnTop();

        // The pictures that follow the player's avatar choice at once.
        avatars.Screen.ReferenceImage.Add(home.HeaderPicture);
        // Picture and HeaderPicture are read from the builders here, so this must stay after their
        // Build calls; HeaderPicture is null until then.
        avatars.Screen.ReferenceImage.Add(profile.Picture);

        // The layout component keeps most elements twice, as GameObject and as RectTransform. Both
        // fields of a pair must point to the same element when one is replaced.
        var layout = lobbyObj.AddComponent<SetUIINDashboard>();
        layout.Header = layout.viGHeader = home.HeaderRect.gameObject;
        layout.rt = layout.viHeader = home.HeaderRect;
        (layout.GRing, layout.Ring) = (home.HeaderRing.gameObject, home.HeaderRing);
        (layout.GDp, layout.Dp) = (home.HeaderDp.gameObject, home.HeaderDp);
        (layout.GOn, layout.On) = (home.SoundOn.gameObject, home.SoundOn);
        (layout.GOff, layout.Off) = (home.SoundOff.gameObject, home.SoundOff);
        layout.GSetting = layout.viGsetting = home.SettingsButton.gameObject;
        layout.Setting_ = layout.visetting = home.SettingsButton;
        (layout.GUname, layout.Uname) = (home.HeaderName.gameObject, home.HeaderName);
        (layout.LevelStageGClose, layout.LevelStageClose) = (stage.CloseButton.gameObject, stage.CloseButton);
        (layout.LevelGClose, layout.LevelClose) = (map.CloseButton.gameObject, map.CloseButton);
        (layout.BuyGCoin, layout.BuyCoin) = (home.BuyCoinButton.gameObject, home.BuyCoinButton);
        BetTableLayout.Wire(layout, notices.BetTable);
    }
}
