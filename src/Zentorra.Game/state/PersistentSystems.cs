/*
 * Builds one object tree that outlives scene loads and holds the game state, services, sound, save
 * notice and settings screen; repeated Ensure calls build nothing while this world's GS is alive.
 */
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The survivor object that carries the game state, the sound player and the save notice across every scene.</summary>
public static class PersistentSystems
{
    public static void Ensure(World w)
    {
        // The static Inst can outlast its object or belong to another world, so both are checked
        // before the build is skipped.
        if (GS.Inst is { } gs && gs.gameObject.IsAlive && gs.world == w) return;
        var root = w.CreateObject("GameSystems");
        // GS sets this flag only in its Start; set here, it also covers a load before then.
        root.survivesLoads = true;
        root.AddComponent<GS>();
        root.AddComponent<QuelmoFirebase>();
        root.AddComponent<AdMobAdsManager>();
        root.AddComponent<TimerController>();
        root.AddComponent<ServiceFeed>();
        var sound = w.CreateObject("SoundManager", root.transform);
        var bg = w.CreateObject("BGAudio", sound.transform).AddComponent<AudioSource>();
        var sfx = w.CreateObject("SFXAudio", sound.transform).AddComponent<AudioSource>();
        var sm = sound.AddComponent<SoundManager>();
        sm.BGAudio = bg;
        sm.SFXAudio = sfx;
        sm.SFX = GameAssets.Effects(w.Log).ToList();
        sm.BG = GameAssets.Music(w.Log).ToList();
        SaveProblemNotice.Build(w, root.transform);
        SettingsScreenBuilder.Build(w, root.transform);
    }
}
