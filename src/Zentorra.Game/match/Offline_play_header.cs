using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>The gameplay header of career play: the player's name in the offline picture frame.</summary>
public sealed class Offline_play_header : Component
{
    public static Offline_play_header? Inst;

    public Text? TxtName;
    public GameObject? online_pic, offline_pic;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        if (world.Settings.HasKey(SettingsKeys.c_name) && TxtName != null) TxtName.text = world.Settings.GetString(SettingsKeys.c_name);
        online_pic?.SetActive(false);
        offline_pic?.SetActive(true);
    }
}
