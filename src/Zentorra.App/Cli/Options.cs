/*
 * Turns the argument array into one Options object, or throws an OptionsException whose message
 * names the option at fault. Options.Parse first splits every "--opt=value" into two entries, then
 * walks the array once, filling fields and checking each number as it is read. Rules that involve
 * several options, such as paired lists and forbidden combinations, wait until the walk is over,
 * because options may come in any order. Paths are checked last through OptionChecks, which looks
 * at the disk but creates nothing. A word that matches no option goes through an edit-distance
 * search over the names in the help text, so the error can suggest the nearest one.
 */
using System.Globalization;

namespace Zentorra.App;

/// <summary>The command line, parsed. A bad option is an <see cref="OptionsException"/> with a one-line message.</summary>
public sealed class Options
{
    /// <summary>
    /// Null in this and the other nullable fields means the option was not given, which keeps it
    /// distinct from a given 0, as in --level 0 or --seed 0.
    /// </summary>
    public string? DataDir;
    public string? Scene;
    public int? Level;
    public bool Match;
    public bool Headless;
    /// <summary>
    /// Stays null without --autoplay, is 1 for the bare option, and otherwise holds the given skill
    /// from 0 to 1.
    /// </summary>
    public float? Autoplay;
    public float? QuitAfter;
    /// <summary>
    /// Entry n belongs with entry n of ScreenshotTimes; Taps and Drops go with their time lists in
    /// the same way. Parse guarantees equal lengths, but code that fills these lists itself has to
    /// keep them level.
    /// </summary>
    public readonly List<string> Screenshots = new();
    public readonly List<float> ScreenshotTimes = new();
    public readonly List<string> Taps = new();
    public readonly List<float> TapTimes = new();
    public readonly List<string> Drops = new();
    public readonly List<float> DropTimes = new();
    public string? Report;
    public int DeviceWidth = 1080, DeviceHeight = 1920;
    public bool Offline;
    public Game.SandboxStoreMode StoreMode;
    public int? Seed;
    public string? Stats;
    /// <summary>
    /// RenderDemo is absent from the help text and also loosens parsing: once it is set, Parse
    /// skips words it does not know instead of rejecting them.
    /// </summary>
    public bool Help, Version, RenderDemo;
    /// <summary>Where to write the game's icon as a PNG and exit (for packaging).</summary>
    public string? WriteIcon;
    /// <summary>Where to write the icon at every packaged size, PNGs and an .ico, and exit.</summary>
    public string? WriteIcons;
    public int? WindowWidth, WindowHeight;
    /// <summary>
    /// 0 means no empty frames were asked for; a given count is at least 1, so the two cannot be
    /// confused.
    /// </summary>
    public int BenchEmptyFrames;
    public bool Uncapped, DrawHidden;
    public float? RenderScale;

    /// <summary>
    /// Known is extracted from this text by pattern, so an option left out here is still parsed but
    /// is not suggested for a misspelling. Accepted names are decided by the switch in Parse alone,
    /// and the two have to be kept in step by hand.
    /// </summary>
    public const string Usage = """
        Usage: Zentorra [options]
          --data-dir DIR          folder for settings, offline record and log (default: $XDG_DATA_HOME/Zentorra,
                                  else ~/.local/share/Zentorra; on Windows %LOCALAPPDATA%\Zentorra)
          --scene NAME            first scene: Splash, Dashboard, StartLevelOffline, Manu (default: Splash)
          --level N               play career level N (0 = training) as if chosen in the lobby
          --match                 start a robot match as the lobby would
          --headless              no window and no audio; frames step at 1/60 s as fast as possible
          --autoplay [SKILL]      the built-in archer plays; SKILL 0 (wild) to 1 (perfect, default)
          --quit-after SECONDS    exit after that much game time
          --screenshot FILE       save a PNG of the window ...
          --screenshot-at SECONDS ... at that game time (pairs may repeat)
          --tap NAME              tap the named button as a finger would ...
          --tap-at SECONDS        ... at that game time (pairs may repeat)
          --drop FILE             drop a file onto the window as a player would ...
          --drop-at SECONDS       ... at that game time (pairs may repeat)
          --report FILE           write the event report (one JSON object per line)
          --device WxH            emulated phone screen, e.g. 1080x2160 (default 1080x1920)
          --window WxH            window size in pixels for this run, at least 240x400 (default: as left, or fit the monitor)
          --offline               the network query reports no network
          --store-fail            the sandbox store declines every payment
          --store-cancel          the sandbox store cancels every purchase
          --seed N                fixed seed for every random draw
          --stats FILE            write run statistics as JSON at exit
          --bench-empty N         first draw N empty frames and add their times to --stats
          --uncapped              no frame cap and no vertical sync: frames as fast as the machine draws
          --render-scale S        the 3D view at S of the window's pixels per side, 0.25 to 1 (default 1, 0.75 on a software renderer)
          --draw-hidden           also draw what cannot be seen (zero-scale, fully transparent, under a dimming panel), to compare
          --write-icon FILE       write the game's icon as a PNG and exit (for packaging)
          --write-icons DIR       write the icon at every packaged size (PNGs and zentorra.ico) and exit
          --help, --version
        Every option also takes the form --opt=value.
        Mouse: press, drag and release to shoot. Escape: back. F1: the keys.
        """;

    /// <summary>Every option the help names, for "did you mean".</summary>
    static readonly string[] Known = System.Text.RegularExpressions.Regex.Matches(Usage, @"--[a-z][a-z-]*")
        .Select(m => m.Value).Append("--render-demo").Distinct().ToArray();

    /// <summary>
    /// When a single-value option is repeated the last one wins, so "--seed 1 --seed 2" gives 2,
    /// while --screenshot, --tap, --drop and their times accumulate. Help returns before any other
    /// check, but --version only sets a flag, so a bad option beside it still throws.
    /// </summary>
    public static Options Parse(string[] args)
    {
        var o = new Options();
        args = SplitEquals(args, out var attached);
        // Asking for help always gets the help, whatever else is on the line.
        if (args.Any(a => a is "--help" or "-h")) { o.Help = true; return o; }
        // The index is shared with the local function Next, which advances it past the value it
        // takes, so a consumed value is not examined again as an option.
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next()
            {
                // A following word that starts with "--" is taken for the next option, so
                // "--report --match" fails with a missing value. Writing "--report=--match" lifts
                // that, because the position is in attached. A single dash is no obstacle, which
                // lets "--seed -5" through.
                if (i + 1 >= args.Length || (!attached.Contains(i + 1) && args[i + 1].StartsWith("--", StringComparison.Ordinal)))
                    throw new OptionsException($"{OptionChecks.Shown(a)} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--level":
                    o.Level = Int(a, Next());
                    if (o.Level < 0 || o.Level > Game.LevelCatalogue.LastLevel) throw new OptionsException($"--level takes 0 (training) to {Game.LevelCatalogue.LastLevel}");
                    break;
                case "--match": o.Match = true; break;
                case "--headless": o.Headless = true; break;
                case "--autoplay":
                    o.Autoplay = 1f;
                    // The skill is optional, so the next word is consumed only if it does not look
                    // like an option. Any other word is taken as the skill: "--autoplay 0.5" sets
                    // 0.5, "--autoplay --match" keeps 1, and "--autoplay fast" throws.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        o.Autoplay = Float(a, args[++i]);
                        if (o.Autoplay is < 0 or > 1) throw new OptionsException("--autoplay SKILL is between 0 and 1");
                    }
                    break;
                case "--quit-after":
                    o.QuitAfter = Float(a, Next());
                    if (o.QuitAfter <= 0) throw new OptionsException("--quit-after needs a positive number of seconds");
                    break;
                case "--screenshot": o.Screenshots.Add(Next()); break;
                case "--screenshot-at":
                    var at = Float(a, Next());
                    if (at < 0) throw new OptionsException("--screenshot-at needs a time of 0 or more");
                    o.ScreenshotTimes.Add(at);
                    break;
                case "--tap": o.Taps.Add(Next()); break;
                case "--tap-at":
                    var tapAt = Float(a, Next());
                    if (tapAt < 0) throw new OptionsException("--tap-at needs a time of 0 or more");
                    o.TapTimes.Add(tapAt);
                    break;
                case "--drop": o.Drops.Add(Next()); break;
                case "--drop-at":
                    var dropAt = Float(a, Next());
                    if (dropAt < 0) throw new OptionsException("--drop-at needs a time of 0 or more");
                    o.DropTimes.Add(dropAt);
                    break;
                case "--report": o.Report = Next(); break;
                case "--device": (o.DeviceWidth, o.DeviceHeight) = Size(a, Next()); break;
                case "--window":
                    {
                        // The minimum comes from the window placement rules instead of the 64x64
                        // that Size applies to --device.
                        var (ww, wh) = Size(a, Next(), Game.WindowPlacementRules.MinWidth, Game.WindowPlacementRules.MinHeight);
                        o.WindowWidth = ww; o.WindowHeight = wh;
                    }
                    break;
                case "--offline": o.Offline = true; break;
                case "--store-fail": o.StoreMode = PickStoreMode(a, o.StoreMode, Game.SandboxStoreMode.Fail); break;
                case "--store-cancel": o.StoreMode = PickStoreMode(a, o.StoreMode, Game.SandboxStoreMode.Cancel); break;
                case "--seed": o.Seed = Int(a, Next()); break;
                case "--stats": o.Stats = Next(); break;
                case "--version": o.Version = true; break;
                case "--render-demo": o.RenderDemo = true; break;
                case "--write-icon": o.WriteIcon = Next(); break;
                case "--write-icons": o.WriteIcons = Next(); break;
                case "--uncapped": o.Uncapped = true; break;
                case "--draw-hidden": o.DrawHidden = true; break;
                case "--render-scale":
                    o.RenderScale = Float(a, Next());
                    if (o.RenderScale is < 0.25f or > 1f) throw new OptionsException("--render-scale takes a scale from 0.25 to 1");
                    break;
                case "--bench-empty":
                    o.BenchEmptyFrames = Int(a, Next());
                    if (o.BenchEmptyFrames is < 1 or > 100000) throw new OptionsException("--bench-empty takes a frame count from 1 to 100000");
                    break;
                default:
                    // The demo has switches of its own, such as --frames, that this parser does
                    // not know. Order matters: "--render-demo --frames 10" passes, while "--frames
                    // 10 --render-demo" throws at --frames, since the flag is not yet set.
                    if (o.RenderDemo) break;
                    // Reached when an option without a value was given one: "--match=yes" becomes
                    // "--match" and "yes", and the word before the attached position is the option
                    // to name.
                    if (attached.Contains(i)) throw new OptionsException($"{args[i - 1]} takes no value (got {OptionChecks.Shown(a)})");
                    throw new OptionsException(Unknown(a));
            }
        }
        // Only the counts are compared, so "--tap A --tap B --tap-at 1 --tap-at 2" is as good as
        // alternating them.
        if (o.Screenshots.Count != o.ScreenshotTimes.Count)
            throw new OptionsException("each --screenshot FILE needs its --screenshot-at SECONDS");
        if (o.Taps.Count != o.TapTimes.Count)
            throw new OptionsException("each --tap NAME needs its --tap-at SECONDS");
        if (o.Drops.Count != o.DropTimes.Count)
            throw new OptionsException("each --drop FILE needs its --drop-at SECONDS");
        if (o.Match && (o.Level != null || o.Scene != null))
            throw new OptionsException("--match starts from the lobby's bet table; leave out --level and --scene");
        if (o.Screenshots.Count > 0 && o.Headless)
            throw new OptionsException("--screenshot needs a window; drop --headless");
        // Comes after the purely textual checks, as it is the step that queries the file system.
        o.CheckPaths();
        return o;
    }

    /// <summary>"--opt=value" is the same as "--opt value".</summary>
    /// <remarks><paramref name="attached"/> holds the positions of values that came after an "=".</remarks>
    static string[] SplitEquals(string[] args, out HashSet<int> attached)
    {
        var split = new List<string>(args.Length);
        attached = new HashSet<int>();
        foreach (var a in args)
        {
            // An index above 2 requires at least one character between "--" and "=", so "--=x"
            // stays whole and is later reported as unknown. The first "=" divides the word, so a
            // value may contain more of them.
            if (a.StartsWith("--", StringComparison.Ordinal) && a.IndexOf('=') is > 2 and var eq)
            {
                split.Add(a[..eq]);
                // With the name just added, the count is the index the value is about to get:
                // "--seed=5" as first argument gives "--seed" at 0, "5" at 1, and 1 in attached.
                attached.Add(split.Count);
                split.Add(a[(eq + 1)..]);
            }
            else split.Add(a);
        }
        return split.ToArray();
    }

    static string Unknown(string option)
    {
        // The sort is stable, so among equally near names the one that appears first in the help
        // text wins.
        var near = Known.Select(k => (k, d: EditDistance(option, k))).OrderBy(x => x.d).First();
        // The tolerance is two edits, rising to a quarter of the name's length from 12 characters
        // on. "--headles" is one edit from "--headless" and gets the hint; a word without a
        // leading dash is pointed to --help instead.
        var hint = option.StartsWith('-') && near.d <= Math.Max(2, near.k.Length / 4) ? $"; did you mean {near.k}?" : " (see --help)";
        return $"unknown option {OptionChecks.Shown(option)}{hint}";
    }

    /// <summary>
    /// Levenshtein distance, the fewest insertions, deletions and substitutions that turn one
    /// string into the other, kept in a single row. After pass i, row[j] is the distance between
    /// the first i characters of a and the first j of b. For "tp" and "tap" the row goes from
    /// 0,1,2,3 to 1,0,1,2 to 2,1,1,1, so the answer is 1.
    /// </summary>
    static int EditDistance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            // Holds the previous pass's value one column to the left, which the single row is
            // about to overwrite.
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>
    /// Succeed counts as no choice made yet. Repeating the same option is accepted, while
    /// --store-fail and --store-cancel together throw in either order.
    /// </summary>
    static Game.SandboxStoreMode PickStoreMode(string option, Game.SandboxStoreMode was, Game.SandboxStoreMode want)
        => was == Game.SandboxStoreMode.Succeed || was == want ? want : throw new OptionsException($"{option} cannot be combined with the other --store- option");

    /// <summary>Every path is checked now, so a bad one stops the run at once instead of at its end.</summary>
    void CheckPaths()
    {
        // The chain stops at the first problem, so one message is reported even if several paths
        // are bad. Dropped files are only checked for a well-formed path; a missing one passes
        // here.
        var problem = (DataDir is null ? null : OptionChecks.FolderProblem("--data-dir", DataDir))
            ?? (Report is null ? null : OptionChecks.FileProblem("--report", Report))
            ?? (Stats is null ? null : OptionChecks.FileProblem("--stats", Stats))
            ?? (WriteIcon is null ? null : OptionChecks.FileProblem("--write-icon", WriteIcon))
            ?? (WriteIcons is null ? null : OptionChecks.FolderProblem("--write-icons", WriteIcons))
            ?? Screenshots.Select(s => OptionChecks.FileProblem("--screenshot", s)).FirstOrDefault(p => p != null)
            ?? Drops.Select(d => OptionChecks.ReadProblem("--drop", d)).FirstOrDefault(p => p != null);
        if (problem != null) throw new OptionsException(problem);
        // These are names, not paths, so only control characters are refused. An absent scene
        // becomes an empty string, which passes.
        foreach (var (option, value) in Taps.Select(t => ("--tap", t)).Append(("--scene", Scene ?? "")))
            if (value.Any(char.IsControl)) throw new OptionsException($"{option} {OptionChecks.Shown(value)} contains control characters");
    }

    /// <summary>
    /// A leading sign is allowed; a fraction, a thousands separator or a number beyond the int
    /// range is refused with the same message.
    /// </summary>
    static int Int(string option, string v) => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
        ? n : throw new OptionsException($"{option} expects a whole number, not {OptionChecks.Shown(v)}");

    /// <summary>
    /// The invariant culture keeps "0.5" meaning one half on every system. The finite test matters
    /// to the callers: NaN parses successfully and would slip through range checks such as "below 0
    /// or above 1", since its comparisons are false.
    /// </summary>
    static float Float(string option, string v) => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
        ? f : throw new OptionsException($"{option} expects a number, not {OptionChecks.Shown(v)}");

    /// <summary>
    /// Both limits are inclusive, from the given minimum to 8192 per side. Lower-casing lets
    /// "1080X1920" through, and only bare digits count, so "-5x100" is reported as malformed, not
    /// as too small.
    /// </summary>
    static (int, int) Size(string option, string v, int minWidth = 64, int minHeight = 64)
    {
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new OptionsException($"{option} expects WIDTHxHEIGHT like 1080x1920, not {OptionChecks.Shown(v)}");
        if (w < minWidth || h < minHeight)
            throw new OptionsException($"{option} {w}x{h} is too small: the smallest is {minWidth}x{minHeight}");
        if (w > 8192 || h > 8192)
            throw new OptionsException($"{option} {w}x{h} is too large: the largest is 8192x8192");
        return (w, h);
    }
}
