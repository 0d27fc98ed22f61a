/*
 * Lists the clips with their paths, kinds, length limits and the functions that make them. Build
 * runs once, when the class is initialised, and only stores those functions; no sound is rendered
 * until a clip's Make is called. The Sfx and Voice helpers turn an effect number into a path, and
 * the lobby tune is added directly because it lives in another folder. ClipCheck uses All when it
 * is given no other list.
 */
using SoundForge.Audio;
using SoundForge.Effects;
using SoundForge.Music;
using SoundForge.Voice;

namespace SoundForge;

/// <summary>Every sound in assets/sounds. The effect number is the file name the game asks for.</summary>
public static class Catalog
{
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and Build reads this array.
    /// </summary>
    private static readonly string[] Numbers = ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public static IReadOnlyList<Clip> All { get; } = Build();

    private static List<Clip> Build()
    {
        var list = new List<Clip>
        {
            Sfx(0, "Button click: short soft UI pop", 0.04, 0.1, UiSounds.ButtonClick),
            Sfx(1, "Match won: brass fanfare", 2.2, 2.8, MusicalStings.Fanfare),
            Sfx(2, "Coin pack chosen: coin chime", 0.6, 1.0, CoinSounds.PackChime),
            Sfx(3, "Soft pop (spare)", 0.08, 0.5, UiSounds.SoftPop),
            Sfx(4, "Shot-timer warning: urgent double beep (repeats while the timer runs low)", 0.4, 0.5, UiSounds.TimerWarning),
            Sfx(5, "Bow release: string twang and wooden thump", 0.4, 0.6, ArcherySounds.BowRelease),
            Sfx(6, "Level decided: rising musical sting", 1.0, 1.4, MusicalStings.LevelDecided),
            Sfx(7, "Level lost: sad descending three-note phrase", 1.3, 1.7, MusicalStings.LevelLost),
            Sfx(8, "Turn change: airy whoosh and soft chime", 0.65, 0.95, AirSounds.TurnChange),
            Sfx(9, "Avatar selected: cheerful pop with sparkle", 0.3, 0.5, UiSounds.AvatarSelected),
            Sfx(10, "Arrow in flight: doppler air whoosh", 0.8, 1.0, ArcherySounds.ArrowFlight),
            Sfx(11, "Arrow hits the target: thunk into straw with shaft wobble", 0.4, 0.6, ArcherySounds.TargetHit),
            Sfx(12, "Coin flight: cascade of coin clinks", 1.0, 1.4, CoinSounds.Cascade),
            Sfx(13, "End of the star sequence: shimmering chime", 1.3, 1.6, MusicalStings.StarShimmer),
            Sfx(14, "Whoosh-up (spare)", 0.3, 1.5, AirSounds.WhooshUp),
            Sfx(15, "Sparkle (spare)", 0.3, 1.5, AirSounds.Sparkle),
            Sfx(16, "Low drum hit (spare)", 0.3, 1.5, DrumSounds.LowDrum),
            Sfx(17, "Gentle tick (spare)", 0.03, 0.3, UiSounds.GentleTick),
        };
        // Numbers 18 to 26 are the spoken scores: i = 0 gives 18, "One!" and "1 point", and i = 8
        // gives 26, "Nine!" and "9 points". Adding a word would run into 27, which is used just
        // below.
        for (int i = 0; i < Numbers.Length; i++)
        {
            string word = Numbers[i] + "!";
            list.Add(Voice(18 + i, $"Announcer: \"{word}\" ({i + 1} point{(i == 0 ? "" : "s")})", word, sparkle: false));
        }
        list.Add(Voice(27, "Announcer: \"Excellent!\" with sparkle", "Excellent!", sparkle: true));
        list.Add(Voice(28, "Announcer: \"Fantastic!\" with sparkle", "Fantastic!", sparkle: true));
        list.Add(Voice(29, "Announcer: \"Great!\" with sparkle", "Great!", sparkle: true));
        list.Add(Sfx(30, "Arrow misses: dull thud into the ground with a descending whomp", 0.6, 0.8, ArcherySounds.GroundMiss));
        list.Add(Sfx(31, "Soft chime (spare)", 0.3, 1.5, MusicalStings.SoftChime));
        list.Add(Sfx(32, "Cup revealed: metallic ding with shimmer", 0.8, 1.2, MusicalStings.TrophyReveal));
        // Besides the 40 to 60 second limit, ClipCheck requires this clip to last a whole number
        // of bars so that it loops cleanly.
        list.Add(new Clip("music/00.wav", ClipKind.Music,
            $"Lobby music: loopable tune in G major, {LobbyTune.Tempo} BPM, {LobbyTune.Bars} bars", 40, 60, LobbyTune.Render));
        return list;
    }

    /// <summary>
    /// The number is padded to two digits, so 4 becomes sfx/04.wav. A length in seconds equal to
    /// min or max still passes ClipCheck.
    /// </summary>
    private static Clip Sfx(int index, string description, double min, double max, Func<Signal> make) =>
        new($"sfx/{index:00}.wav", ClipKind.Effect, description, min, max, make);

    /// <summary>
    /// The seed follows the number, so clip 18 uses 2718 and each announcer line has its own
    /// repeatable seed. Marking the clip as Voice also exempts it from ClipCheck's cut-off test.
    /// </summary>
    private static Clip Voice(int index, string description, string text, bool sparkle) =>
        new($"sfx/{index:00}.wav", ClipKind.Voice, description, 0.3, 1.5,
            () => Announcer.Say(text, sparkle, seed: 2700 + (ulong)index));
}
