using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Shoots the earned stars onto the result panel one after another, with a click each and a chime at the end.</summary>
public sealed class ResultStarShow(World w, GameController gc, PopupBuilder panel)
{
    public void Play(int stars) => gc.StartCoroutine(Run(stars));

    IEnumerator Run(int stars)
    {
        var sound = SoundManager.Inst;
        for (int i = 0; i < 3 && i < stars; i++)
        {
            var star = panel.ResultStars[i];
            star.transform.localScale = new System.Numerics.Vector3(2.2f, 2.2f, 1f);
            w.Tweens.ScaleXY(star.transform, 1f, 1f, 0.6f, Ease.BounceOut);
            yield return new WaitForSeconds(0.6f);
            sound?.PlaySFX(0);
            yield return new WaitForSeconds(0.3f);
        }
        yield return new WaitForSeconds(0.1f);
        sound?.PlaySFX(13);
    }
}
