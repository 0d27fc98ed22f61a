using System.Collections;
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

public sealed partial class GameController
{
    public GameObject? level_stage_screen, level_stage_screen_BG, final_screen;

    /// <summary>After level 30: the career end screen, then back to the lobby.</summary>
    public IEnumerator Final_screen_pop()
    {
        yield return new WaitForSeconds(2f);
        if (final_screen != null)
        {
            final_screen.transform.localScale = Vector3.One;
            var effects = new List<ParticleSystem>();
            final_screen.GetComponentsInChildren(effects);
            foreach (var e in effects) e.Play();
        }
        yield return new WaitForSeconds(9f);
        PlayTimPop.Inst?.PauseYes_Offline();
    }
}
