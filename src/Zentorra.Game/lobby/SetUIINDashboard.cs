using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Fixed placements for a few exact phone screens. The tall 2:1 phones have a camera notch and round corners:
/// there the header sits a little lower and the corner buttons come in. Any other size, or the same size turned
/// the other way, keeps the scene's own layout.
/// </summary>
public sealed class SetUIINDashboard : Component
{
    public static SetUIINDashboard? Inst;

    public GameObject? Header, GRing, GDp, GOn, GOff, GSetting, GUname, LevelStageGClose, LevelGClose, BuyGCoin, viGHeader, viGsetting;
    public RectTransform? rt, Ring, Dp, On, Off, Setting_, Uname, LevelStageClose, LevelClose, BuyCoin, viHeader, visetting;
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
        switch (CaseFor(world.Screen))
        {
            case "1080x2160":
                VHeader = new ScreenPlacement(0, 298, 344, 68).Apply(Header, rt);
                VRing = new ScreenPlacement(0, 0, 60, 60).Apply(GRing, Ring);
                VDp = new ScreenPlacement(0, 0, 48, 48).Apply(GDp, Dp);
                VOn = new ScreenPlacement(0, 0, HomeBuilder.SwitchSize.X, HomeBuilder.SwitchSize.Y).Apply(GOn, On);
                VOff = new ScreenPlacement(0, 0, HomeBuilder.SwitchSize.X, HomeBuilder.SwitchSize.Y).Apply(GOff, Off);
                VSetting = new ScreenPlacement(142, 0, 44, 44).Apply(GSetting, Setting_);
                VUname = new ScreenPlacement(-58, 9, 100, 26).Apply(GUname, Uname);
                VLevelStageClose = new ScreenPlacement(128, 172, 40, 40).Apply(LevelStageGClose, LevelStageClose);
                VLevelClose = new ScreenPlacement(142, 0, 44, 44).Apply(LevelGClose, LevelClose);
                VBuyCoin = new ScreenPlacement(50, 0, 30, 30).Apply(BuyGCoin, BuyCoin);
                break;
            case "1080x2184":
                VviHeader = new ScreenPlacement(0, 296, 348, 68).Apply(viGHeader, viHeader);
                VviSetting = new ScreenPlacement(142, 0, 44, 44).Apply(viGsetting, visetting);
                break;
            case "720x1440":
                VSetting = new ScreenPlacement(142, 0, 42, 42).Apply(GSetting, Setting_);
                VLevelStageClose = new ScreenPlacement(128, 172, 40, 40).Apply(LevelStageGClose, LevelStageClose);
                VLevelClose = new ScreenPlacement(142, 0, 44, 44).Apply(LevelGClose, LevelClose);
                break;
        }
    }
}
