/*
 * Picks clips from the catalog, renders them in parallel into assets/sounds, then checks that
 * folder and prints the results. Arguments are read first because they settle the root, the filter
 * and whether rendering is skipped. The check starts only after the parallel loop has finished,
 * and the README is written from its results. Exit code 2 means the filter matched nothing, 1 that
 * a check did not pass, 0 success or help.
 */
using System.Collections.Concurrent;
using SoundForge;
using SoundForge.Audio;
using SoundForge.Check;
using SoundForge.Voice;

// SoundForge: regenerates every sound the game uses into assets/sounds.
//   (no arguments)   make every clip, write the README, print the check table
//   --check          only measure what is on disk
//   NN [NN ...]      remake only these effect numbers ("music" for the lobby tune)
//   --root PATH      repository root, when run from somewhere unusual

string? root = null;
bool checkOnly = false;
var only = new HashSet<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--check": checkOnly = true; break;
        // As the last argument, --root fails this guard and drops to the default case, where it
        // counts as a clip filter.
        case "--root" when i + 1 < args.Length: root = args[++i]; break;
        case "-h" or "--help":
            Console.WriteLine("usage: SoundForge [--check] [--root PATH] [NN ... | music]");
            return 0;
        default: only.Add(args[i]); break;
    }
}

root ??= FindRepositoryRoot();
string sounds = Path.Combine(root, "assets", "sounds");

if (!checkOnly)
{
    // An empty filter selects the whole catalog; otherwise a word must equal a clip's file name
    // without its extension.
    var wanted = Catalog.All
        .Where(c => only.Count == 0 || only.Contains(Path.GetFileNameWithoutExtension(c.Path))
                                    || (c.Kind == ClipKind.Music && only.Contains("music")))
        .ToList();
    if (wanted.Count == 0)
    {
        Console.Error.WriteLine("nothing matches " + string.Join(" ", only));
        return 2;
    }

    bool voices = wanted.Any(c => c.Kind == ClipKind.Voice);
    if (voices && !Espeak.IsAvailable(out _))
    {
        Console.Error.WriteLine("espeak-ng is not installed (apt-get install espeak-ng); the announcer clips cannot be made.");
        Console.Error.WriteLine("Nothing was written for them; effects and music are still generated.");
        wanted.RemoveAll(c => c.Kind == ClipKind.Voice);
    }

    var failures = new ConcurrentBag<string>();
    Parallel.ForEach(wanted, clip =>
    {
        // Catching per clip lets the others carry on; an exception escaping the body would end the
        // loop early with an AggregateException. Bodies run on several threads, hence the
        // concurrent bag.
        try
        {
            var signal = clip.Make();
            if (signal.Rate != clip.Rate) throw new InvalidOperationException($"made at {signal.Rate} Hz");
            WavFile.Write(Path.Combine(sounds, clip.Path), signal);
        }
        catch (Exception e)
        {
            failures.Add($"{clip.Path}: {e.Message}");
        }
    });
    foreach (string f in failures.OrderBy(f => f)) Console.Error.WriteLine("failed " + f);
    Console.WriteLine($"wrote {wanted.Count - failures.Count} clip(s) to {sounds}");
}

var results = ClipCheck.Run(sounds);
if (!checkOnly) ReadmeWriter.Write(Path.Combine(sounds, "README.md"), results);
ClipCheck.Print(results, Console.Out);
return results.All(r => r.Passed) ? 0 : 1;

static string FindRepositoryRoot()
{
    // Climbs from the working directory first, then from the program's own folder, and the nearest
    // ancestor holding the project file wins.
    foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tools", "SoundForge", "SoundForge.csproj")))
                return dir.FullName;
        }
    }
    throw new DirectoryNotFoundException("cannot find the repository root; pass --root");
}
