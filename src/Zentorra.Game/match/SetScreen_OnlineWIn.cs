using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The set screen at the end of a match: both players and each set's points, with the cups counted up.</summary>
public sealed class SetScreen_OnlineWIn : Component
{
    public static SetScreen_OnlineWIn? Inst;

    public Text? Uname, Oname;
    public Image? oponent_Pic;
    public GameObject? Set1, Set2, Set3;
    public Text? Uscore1, Uscore2, Uscore3, Oscore1, Oscore2, Oscore3;
    public Text? UCupWin, OCupWin;
    /// <summary>The line under the sets that says how the match was decided.</summary>
    public Text? Verdict;
    public Animator? UserCupWinAnim, OppCupWinAnim;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        var gs = GS.Inst!;
        if (Oname != null) Oname.text = gs.openentinfo.Name;
        if (oponent_Pic != null) oponent_Pic.sprite = "DP/DP" + gs.openentinfo.DP_ID;
        if (Uname != null) Uname.text = UiProfile.ShownName(world.Settings);
    }
}
