/*
 * Moves and resizes lobby and bet-table elements once, in Start, when the screen has one of three
 * exact pixel sizes. CaseFor turns the size into a key, and the switch in Start runs that key's
 * placements. Each ScreenPlacement.Apply sets an anchored position and a rectangle's size, and the
 * position it returns is kept in a V field. The references have to be filled before Start runs, as
 * nothing here applies them later.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Lobby;

namespace Zentorra.Game.Lobby;

/// <summary>
/// Fixed placements for a few exact phone screens. The tall 2:1 phones have a camera notch and round corners:
/// there the header sits a little lower and the corner buttons come in. Any other size, or the same size turned
/// the other way, keeps the scene's own layout.
/// </summary>
public sealed class SetUIINDashboard : Component
{
    public static SetUIINDashboard? Inst;

    /// <summary>
    /// Each object goes with a rectangle in the next field line, Header with rt; Apply leaves a
    /// pair untouched when either half is null.
    /// </summary>
    public GameObject? Header, GRing, GDp, GOn, GOff, GSetting, GUname, LevelStageGClose, LevelGClose, BuyGCoin, viGHeader, viGsetting;
    public RectTransform? rt, Ring, Dp, On, Off, Setting_, Uname, LevelStageClose, LevelClose, BuyCoin, viHeader, visetting;
    // The bet table.
    public GameObject? SGTotal_Coin, SGHeader, SGU1Ring, SGU1Dp, SGU1name, SGU2Dp, SGU1Coin, SGU2Coin, SGU2Ring, SGTotalCoin, SGTotalText;
    public RectTransform? STotal_Coin, SHeader, SU1Ring, SU1Dp, SU1name, SU2Dp, SU2name, SU1Coin, SU2Coin, SU2Ring, STotalCoin, STotalText;
    /// <summary>
    /// Positions as Apply returned them. Zero can mean a missing pair, a case that did not run, or
    /// a real placement at 0, 0 such as VSU1Dp, so it does not tell whether an element was placed.
    /// </summary>
    public Vector3 VSTotal_Coin, VSHeader, VSU1Ring, VSU1Dp, VSU1name, VSU2Dp, VSU2name, VSU1Coin, VSU2Coin, VSU2Ring, VSTotalCoin, VSTotalText;
    public Vector3 VHeader, VRing, VDp, VOn, VOff, VSetting, VUname, VLevelStageClose, VLevelClose, VBuyCoin, VviHeader, VviSetting;

    /// <summary>The case a screen falls in, or null for the scene's own layout.</summary>
    public static string? CaseFor(DeviceScreen s) => (s.width, s.height) switch
    {
        (1080, 2160) => "1080x2160",
        (1080, 2184) => "1080x2184",
        (720, 1440) => "720x1440",
        _ => null,
    };

    public override void Awake() => Inst = this;

    public override void Start()
    {
        // A null key matches no case, so 2160x1080 changes nothing. The labels repeat CaseFor's
        // strings, and a new size needs an entry in both.
        switch (CaseFor(world.Screen))
        {
            case "1080x2160":
                // The bet table stands a little higher and roomier under the notch band.
                VSTotal_Coin = new ScreenPlacement(-66, -8, 58, 58).Apply(SGTotal_Coin, STotal_Coin);
                VSHeader = new ScreenPlacement(0, 22, 320, 390).Apply(SGHeader, SHeader);
                VSU1Ring = new ScreenPlacement(-82, 100, 104, 104).Apply(SGU1Ring, SU1Ring);
                VSU1Dp = new ScreenPlacement(0, 0, 86, 86).Apply(SGU1Dp, SU1Dp);
                VSU1name = new ScreenPlacement(-82, 28, 132, 28).Apply(SGU1name, SU1name);
                VSU2Dp = new ScreenPlacement(0, 0, 86, 86).Apply(SGU2Dp, SU2Dp);
                // This name has no object field of its own, so the object is taken from the
                // rectangle.
                VSU2name = new ScreenPlacement(82, 28, 132, 28).Apply(SU2name?.gameObject, SU2name);
                VSU1Coin = new ScreenPlacement(-82, -14, 112, 34).Apply(SGU1Coin, SU1Coin);
                VSU2Coin = new ScreenPlacement(82, -14, 112, 34).Apply(SGU2Coin, SU2Coin);
                VSU2Ring = new ScreenPlacement(82, 100, 104, 104).Apply(SGU2Ring, SU2Ring);
                VSTotalCoin = new ScreenPlacement(0, -100, 220, 84).Apply(SGTotalCoin, STotalCoin);
                VSTotalText = new ScreenPlacement(22, -8, 130, 46).Apply(SGTotalText, STotalText);
                VHeader = new ScreenPlacement(0, 298, 344, 68).Apply(Header, rt);
                VRing = new ScreenPlacement(0, 0, 60, 60).Apply(GRing, Ring);
                VDp = new ScreenPlacement(0, 0, 48, 48).Apply(GDp, Dp);
                // The size comes from HomeBuilder, so a change to SwitchSize there carries over to
                // this screen.
                VOn = new ScreenPlacement(0, 0, HomeBuilder.SwitchSize.X, HomeBuilder.SwitchSize.Y).Apply(GOn, On);
                VOff = new ScreenPlacement(0, 0, HomeBuilder.SwitchSize.X, HomeBuilder.SwitchSize.Y).Apply(GOff, Off);
                VSetting = new ScreenPlacement(142, 0, 44, 44).Apply(GSetting, Setting_);
                VUname = new ScreenPlacement(-58, 9, 100, 26).Apply(GUname, Uname);
                VLevelStageClose = new ScreenPlacement(128, 172, 40, 40).Apply(LevelStageGClose, LevelStageClose);
                VLevelClose = new ScreenPlacement(142, 0, 44, 44).Apply(LevelGClose, LevelClose);
                VBuyCoin = new ScreenPlacement(50, 0, 30, 30).Apply(BuyGCoin, BuyCoin);
                break;
            case "1080x2184":
                // Only the viGHeader and viGsetting pairs move here; the pairs of the other two
                // cases stay as the scene has them.
                VviHeader = new ScreenPlacement(0, 296, 348, 68).Apply(viGHeader, viHeader);
                VviSetting = new ScreenPlacement(142, 0, 44, 44).Apply(viGsetting, visetting);
                break;
            case "720x1440":
                // 42 square here against 44 in the 1080x2160 case; the next two placements are the
                // same in both.
                VSetting = new ScreenPlacement(142, 0, 42, 42).Apply(GSetting, Setting_);
                VLevelStageClose = new ScreenPlacement(128, 172, 40, 40).Apply(LevelStageGClose, LevelStageClose);
                VLevelClose = new ScreenPlacement(142, 0, 44, 44).Apply(LevelGClose, LevelClose);
                break;
        }
    }
}
