using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>One level on the map: number, lock, stars and, on the current level, the player's avatar. A tap on an open level shows its stage screen.</summary>
public sealed class LevelCell : Component
{
    public static LevelCell? Inst;

    public int ID;
    public int level;
    public Text? leveltxt;
    public List<Image> star = new();
    public Image? active, deactive;
    public Image? pic, Off_DP, Ring;
    public GameObject? offline_pic;

    public override void Start()
    {
        Inst = this;
        offline_pic?.SetActive(true);
        if (Off_DP != null && AvatarCatalogue.Chosen(world.Settings) is { } picture) Off_DP.sprite = picture;
    }

    public bool IsOpen => active != null && active.gameObject.activeSelfFlag;

    public void OnClick()
    {
        if (!IsOpen) return;
        SoundManager.Inst?.PlaySFX(0);
        var gs = GS.Inst!;
        gs.Leveld = level;
        Level.Inst?.Stage_set(gs.Leveld);
        constant.levelstart = true;
        if (Level.Inst is { } lobby)
        {
            // One pending stage screen at a time; closing the map cancels it.
            lobby.pendingStage?.Stop();
            lobby.pendingStage = StartCoroutine(OpenStage());
        }
    }

    IEnumerator OpenStage()
    {
        yield return new WaitForSeconds(1.2f);
        var lobby = Level.Inst;
        if (lobby is null) yield break;
        lobby.pendingStage = null;
        GS.Inst!.All_Pop_Motion(lobby.Stage_screen);
        if (lobby.stage_partical is { } fx)
        {
            fx.SetActive(true);
            fx.GetComponent<ParticleSystem>()?.Play();
        }
    }
}
