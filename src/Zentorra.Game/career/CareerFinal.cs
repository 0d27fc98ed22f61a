using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Career;

/// <summary>After the last level: the career end screen, then back to the lobby.</summary>
public sealed class CareerFinal
{
    readonly GameController gc;
    readonly CareerLevelState s;
    readonly CareerLevel m;

    public CareerFinal(CareerLevel career)
    {
        m = career;
        gc = career.Controller;
        s = career.State;
    }

    /// <summary>After the last level: the career end screen, then back to the lobby.</summary>
    public IEnumerator Final_screen_pop()
    {
        yield return new WaitForSeconds(2f);
        if (gc.final_screen != null)
        {
            // The reward stands alone: the result panel and its confetti go away under it.
            m.Results.ShowResultPanel(false);
            FillChampion();
            gc.final_screen.transform.localScale = Vector3.One;
            var effects = new List<ParticleSystem>();
            gc.final_screen.GetComponentsInChildren(effects);
            foreach (var e in effects) e.Play();
        }
        yield return new WaitForSeconds(9f);
        PlayTimPop.Inst?.PauseYes_Offline();
    }

    void FillChampion()
    {
        var store = gc.world.Settings;
        if (gc.final_name != null)
            gc.final_name.text = UiProfile.SavedName(store, UIheader.PlaceholderName);
        int stars = 0, levels = 0;
        foreach (var info in GS.Inst!.AllLevelInfo)
        {
            stars += info.star;
            levels++;
        }
        if (gc.final_stars != null) gc.final_stars.text = stars + " / " + Math.Max(levels, LevelMapFormat.Levels) * 3;
        if (gc.final_portrait != null && AvatarCatalogue.Chosen(store) is { } picture) gc.final_portrait.sprite = picture;
    }
}
