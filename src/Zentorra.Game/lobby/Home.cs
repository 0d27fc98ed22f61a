/*
 * Runs an idle wait from Start and again after OnReconnect; in match mode it ends by popping up
 * the notice unless GS.IsCanTouch is set.
 */
using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

/// <summary>The idle notice: after a match, a lobby left untouched for 610 s asks whether the player is still there.</summary>
public sealed class Home : Component
{
    public static Home? Inst;

    public const float IdleSeconds = 610f;

    public GameObject? HomePopup, HP;

    public override void Awake() => Inst = this;

    public override void Start() => StartCoroutine(IdleTimer());

    IEnumerator IdleTimer()
    {
        if (!GS.Inst!.GameMode) yield break;
        yield return new WaitForSeconds(IdleSeconds);
        // Read only once, after the full wait; lobby actions such as OpenLevel and OpenMulti set
        // the flag, and the timer then ends without a notice.
        if (GS.Inst!.IsCanTouch) yield break;
        HP.Show(true);
        if (HomePopup != null) world.Tweens.ScaleXY(HomePopup.transform, 1f, 1f, 1f, Ease.ExpoOut);
    }

    public void OnReconnect()
    {
        SoundManager.Inst?.PlaySFX(0);
        if (GS.Inst?.GetCurrentScene == SceneNames.Dashboard)
        {
            if (HomePopup != null) world.Tweens.ScaleXY(HomePopup.transform, 0f, 0f, 0.5f, Ease.ExpoOut);
            if (HP != null) world.Tweens.ScaleXY(HP.transform, 0f, 0f, 0.5f, Ease.ExpoOut);
        }
        // Outside the scene check, so a new wait starts even where nothing was shrunk.
        StartCoroutine(IdleTimer());
    }
}
