using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The gameplay header of a robot match: both players' names and the opponent's portrait.</summary>
public sealed class PlayHeaderLoder : Component
{
    public static PlayHeaderLoder? Inst;

    public RectTransform? _rect;
    public Text? Name3, Name4;
    public Image? BProfilePic4;

    public override void Awake()
    {
        Inst = this;
        _rect = transform as RectTransform;
    }

    public override void OnEnable() => ArcheryEventManager.OnOpenUIScreen += OpenScreen;
    public override void OnDisable() => ArcheryEventManager.OnOpenUIScreen -= OpenScreen;

    public override void Start()
    {
        var gs = GS.Inst!;
        if (Name4 != null) Name4.text = gs.openentinfo.Name;
        if (BProfilePic4 != null) BProfilePic4.sprite = BetScript.Portrait(gs.openentinfo.DP_ID);
        if (world.Settings.HasKey(SettingsKeys.c_name) && Name3 != null) Name3.text = UiProfile.SavedName(world.Settings);
    }

    /// <summary>Shows the header when its name is announced; other names leave it as it is.</summary>
    public void OpenScreen(string name)
    {
        if (name == gameObject.name && _rect != null) _rect.localScale = System.Numerics.Vector3.One;
    }
}
