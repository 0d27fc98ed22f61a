using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.State;

namespace Zentorra.Game.Profile;

/// <summary>The share prompt after some daily bonuses: it opens 5 s after the claim; its share button shares the game.</summary>
public sealed class ShareWithFaceBook : Component
{
    public static ShareWithFaceBook? Inst;

    public GameObject? SharePop, Bg;

    public override void Awake() => Inst = this;

    public IEnumerator OpenDailybonusSharePopup()
    {
        yield return new WaitForSeconds(5f);
        SharePop.Show(true);
        if (Bg != null) world.Tweens.ScaleXY(Bg.transform, 1f, 1f, 1f, Ease.ExpoOut);
    }

    public void OnClickSubmitBtn()
    {
        Hide();
        Level.Inst?.OnShareClick();
    }

    public void OnCloseBtn()
    {
        SoundManager.Inst?.PlaySFX(0);
        Hide();
    }

    void Hide()
    {
        SharePop.Show(false);
        if (Bg != null) world.Tweens.ScaleXY(Bg.transform, 0f, 0f, 1f, Ease.ExpoOut);
    }
}
