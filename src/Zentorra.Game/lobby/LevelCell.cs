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
        if (!IsOpen)
        {
            // A locked level says what opens it: winning the one before.
            SoundManager.Inst?.PlaySFX(0);
            Level.Inst?.ShowInfo($"LEVEL {level} IS LOCKED", LockedMessage(level));
            return;
        }
        SoundManager.Inst?.PlaySFX(0);
        var gs = GS.Inst!;
        gs.Leveld = level;
        Level.Inst?.Stage_set(gs.Leveld);
        constant.levelstart = true;
        if (Level.Inst is { } lobby)
        {
            // One pending stage screen at a time; closing the map cancels it. A second tap on the same level
            // keeps the one on its way, so a quick run of taps cannot hold the card back.
            if (lobby.pendingStage is { IsRunning: true } && lobby.pendingLevel == level) return;
            lobby.pendingStage?.Stop();
            lobby.pendingLevel = level;
            lobby.pendingStage = StartCoroutine(OpenStage());
        }
    }

    public static string LockedMessage(int level) => $"Win level {level - 1} to open level {level}.";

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
