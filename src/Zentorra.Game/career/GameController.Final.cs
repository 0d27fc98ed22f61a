using System.Collections;
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

public sealed partial class GameController
{
    public GameObject? level_stage_screen, level_stage_screen_BG, final_screen;
    /// <summary>The career end screen's player name, star count and portrait.</summary>
    public Text? final_name, final_stars;
    public Image? final_portrait;

    /// <summary>After the last level: the career end screen, then back to the lobby.</summary>
    public IEnumerator Final_screen_pop()
    {
        yield return new WaitForSeconds(2f);
        if (final_screen != null)
        {
            // The reward stands alone: the result panel and its confetti go away under it.
            ShowResultPanel(false);
            FillChampion();
            final_screen.transform.localScale = Vector3.One;
            var effects = new List<ParticleSystem>();
            final_screen.GetComponentsInChildren(effects);
            foreach (var e in effects) e.Play();
        }
        yield return new WaitForSeconds(9f);
        PlayTimPop.Inst?.PauseYes_Offline();
    }

    void FillChampion()
    {
        var store = world.Settings;
        if (final_name != null)
            final_name.text = UiProfile.SavedName(store, UIheader.PlaceholderName);
        int stars = 0, levels = 0;
        foreach (var info in GS.Inst!.AllLevelInfo)
        {
            stars += info.star;
            levels++;
        }
        if (final_stars != null) final_stars.text = stars + " / " + Math.Max(levels, LevelMapFormat.Levels) * 3;
        if (final_portrait != null && AvatarCatalogue.Chosen(store) is { } picture) final_portrait.sprite = picture;
    }
}
