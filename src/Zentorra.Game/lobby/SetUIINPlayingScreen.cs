using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Lobby;

/// <summary>
/// The gameplay scene's fixed placements for the tall 1080 x 2160 phone: the result card, the career header's band
/// and the match header get a little more room under the notch. Other screens keep the scene's layout.
/// </summary>
public sealed class SetUIINPlayingScreen : Component
{
    public static SetUIINPlayingScreen? Inst;

    public GameObject? WGMainScreen, OffGHeader, OffGUName;
    public RectTransform? WMainScreen, OffHeader, OffUName;
    public Vector3 VMainScreen, VOffHeader, VOffUName;
    // The prize screen's portraits and the match header.
    public GameObject? WGU1Ring, WGU2Ring, WGU1Pic, WGU2Pic, GHeader, GU1Ring, GBipRing1, GU1Dp, GU2Ring, GBipRing2, GU2Dp, GU1Name, GU2Name;
    public RectTransform? WU1Ring, WU2Ring, WU1Pic, WU2Pic, Header, U1Ring, BipRing1, U1Dp, U2Ring, BipRing2, U2Dp, U1Name, U2Name;
    public Vector3 VWU1Ring, VWU2Ring, VWU1Pic, VWU2Pic, VHeader, VU1Ring, VBipRing1, VU1Dp, VU2Ring, VBipRing2, VU2Dp, VU1Name, VU2Name;

    public static bool Applies(DeviceScreen s) => s.width == 1080 && s.height == 2160;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        if (!Applies(world.Screen)) return;
        var gc = GameController.Inst;
        WGMainScreen ??= gc?.WinScreen_Off?.transform.Find("Card")?.gameObject;
        WMainScreen ??= WGMainScreen?.transform as RectTransform;
        OffGHeader ??= gc?.PlayerModeOff?.transform.Find("TopBand")?.gameObject;
        OffHeader ??= OffGHeader?.transform as RectTransform;
        VMainScreen = new ScreenPlacement(0, 20, 316, 402).Apply(WGMainScreen, WMainScreen);
        VOffHeader = new ScreenPlacement(0, 306, 360, 108).Apply(OffGHeader, OffHeader);
        FindMatchScreens();
        VOffUName = new ScreenPlacement(0, 250, 150, 22).Apply(OffGUName, OffUName);
        // The prize screen's portraits grow a little in the taller card room; the match header clears the notch.
        VWU1Ring = new ScreenPlacement(-80, 108, 100, 100).Apply(WGU1Ring, WU1Ring);
        VWU2Ring = new ScreenPlacement(80, 108, 100, 100).Apply(WGU2Ring, WU2Ring);
        VWU1Pic = new ScreenPlacement(0, 0, 84, 84).Apply(WGU1Pic, WU1Pic);
        VWU2Pic = new ScreenPlacement(0, 0, 84, 84).Apply(WGU2Pic, WU2Pic);
        // The scoreboard drops under the notch band with everything on it.
        VHeader = new ScreenPlacement(0, 236, 360, 120).Apply(GHeader, Header);
        VU1Ring = new ScreenPlacement(-106, 8, 138, 72).Apply(GU1Ring, U1Ring);
        VBipRing1 = new ScreenPlacement(-106, 8, 150, 84).Apply(GBipRing1, BipRing1);
        VU1Dp = new ScreenPlacement(0, 0, 46, 46).Apply(GU1Dp, U1Dp);
        VU2Ring = new ScreenPlacement(106, 8, 138, 72).Apply(GU2Ring, U2Ring);
        VBipRing2 = new ScreenPlacement(106, 8, 150, 84).Apply(GBipRing2, BipRing2);
        VU2Dp = new ScreenPlacement(0, 0, 46, 46).Apply(GU2Dp, U2Dp);
        VU1Name = new ScreenPlacement(24, 20, 80, 18).Apply(GU1Name, U1Name);
        VU2Name = new ScreenPlacement(-24, 20, 80, 18).Apply(GU2Name, U2Name);
    }

    /// <summary>The match screens' pieces, found by the names their builders give them.</summary>
    void FindMatchScreens()
    {
        static (GameObject?, RectTransform?) Pick(Transform? under, string path)
        {
            var t = under;
            foreach (var name in path.Split('/')) t = t?.Find(name);
            return (t?.gameObject, t as RectTransform);
        }
        var card = WinScreenPrice.Inst?.transform.Find("Card");
        (WGU1Ring, WU1Ring) = Pick(card, "WU1Ring");
        (WGU2Ring, WU2Ring) = Pick(card, "WU2Ring");
        (WGU1Pic, WU1Pic) = Pick(card, "WU1Ring/Dp");
        (WGU2Pic, WU2Pic) = Pick(card, "WU2Ring/Dp");
        var header = PlayHeaderLoder.Inst?.transform;
        (GHeader, Header) = (header?.gameObject, header as RectTransform);
        (GU1Ring, U1Ring) = Pick(header, "UCard");
        (GBipRing1, BipRing1) = Pick(header, "URingBip");
        (GU1Dp, U1Dp) = Pick(header, "UCard/Frame/Portrait");
        (GU2Ring, U2Ring) = Pick(header, "OCard");
        (GBipRing2, BipRing2) = Pick(header, "ORingBip");
        (GU2Dp, U2Dp) = Pick(header, "OCard/Frame/Portrait");
        (GU1Name, U1Name) = Pick(header, "UCard/Name");
        (GU2Name, U2Name) = Pick(header, "OCard/Name");
        var tag = Offline_play_header.Inst?.transform;
        (OffGUName, OffUName) = (tag?.gameObject, tag as RectTransform);
    }
}
