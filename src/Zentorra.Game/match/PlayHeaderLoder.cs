using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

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
        MatchNames.Fill(world.Settings, Name3, Name4, BProfilePic4);
    }

    /// <summary>Shows the header when its name is announced; other names leave it as it is.</summary>
    public void OpenScreen(string name)
    {
        if (name == gameObject.name && _rect != null) _rect.localScale = System.Numerics.Vector3.One;
    }
}
