using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The gameplay scene's fixed placements for the tall 1080 x 2160 phone: the result card and the career
/// header's band get a little more room. Other screens keep the scene's layout.
/// </summary>
public sealed class SetUIINPlayingScreen : Component
{
    public static SetUIINPlayingScreen? Inst;

    public GameObject? WGMainScreen, OffGHeader;
    public RectTransform? WMainScreen, OffHeader;
    public Vector3 VMainScreen, VOffHeader;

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
    }
}
