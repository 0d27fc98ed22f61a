using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The prize screen that closes a match: the names, the pot, the winner's crown and its effects.</summary>
public sealed class WinScreenPrice : Component
{
    public static WinScreenPrice? Inst;

    public Transform? _rect;
    public Text? UName, OName, Prize, Ucoin, Ocoin;
    public Image? BProfilePic2;
    public GameObject? UCrown, OCrown;
    public ParticleSystem? UCroun_partical, OCroun_partical, bomb_partical;

    public override void Awake()
    {
        Inst = this;
        _rect = transform;
    }

    public override void OnEnable() => ArcheryEventManager.OnOpenUIScreen += OpenScreen;
    public override void OnDisable() => ArcheryEventManager.OnOpenUIScreen -= OpenScreen;

    public override void Start()
    {
        var gs = GS.Inst!;
        if (OName != null) OName.text = gs.openentinfo.Name;
        if (BProfilePic2 != null) BProfilePic2.sprite = "DP/DP" + gs.openentinfo.DP_ID;
        if (UName != null && world.Settings.HasKey(SettingsKeys.c_name)) UName.text = world.Settings.GetString(SettingsKeys.c_name);
    }

    /// <summary>Opens the screen when the name is its own; every layer is drawn while it shows.</summary>
    public void OpenScreen(string name)
    {
        if (name != gameObject.name || _rect is null) return;
        _rect.localScale = Vector3.One;
        if (GameController.Inst?.cam_ui is { } cam) cam.cullingMask = -1;
    }
}
