using System.Text.RegularExpressions;

namespace Zentorra.Tests.Architecture;

/// <summary>One row of the folder table: a folder of the Game, its namespace and the folders it may use.</summary>
internal sealed record FolderRow(string Folder, string Namespace, IReadOnlySet<string> MayUse);

/// <summary>A source file of the Game: its folder (relative, '/'-separated, "" at the project's root) and its text.</summary>
internal sealed record GameSource(string Folder, string Name, string Text);

/// <summary>
/// Reads the allowed directions between the Game's folders from docs/architecture.md and finds which folders a
/// source file reaches: by a using, by a name written out in full, by sitting in another folder's namespace (a part
/// of a class whose home is elsewhere) and, in a sub-folder, by naming a type of a parent folder (which C# shows it
/// without a using).
/// </summary>
internal static partial class FolderReaches
{
    public const string AcrossFoldersNote = "one class across folders: its parts share its home namespace";

    public static string RepoRoot { get; } = FindRoot();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zentorra.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Zentorra.slnx) is not above " + AppContext.BaseDirectory);
    }

    public static string ArchitecturePage() => File.ReadAllText(Path.Combine(RepoRoot, "docs", "architecture.md"));

    /// <summary>The rows after the "folder directions" marker, up to the first line that is not a table row.</summary>
    public static IReadOnlyList<FolderRow> ReadTable(string page)
    {
        var lines = page.Split('\n');
        int start = Array.FindIndex(lines, l => l.StartsWith("<!-- folder directions", StringComparison.Ordinal));
        if (start < 0) throw new InvalidOperationException("the architecture page has no folder directions table");
        var rows = new List<FolderRow>();
        foreach (var line in lines.Skip(start + 3))
        {
            if (!line.StartsWith('|')) break;
            var cells = line.Split('|');
            var folder = Ticked(cells[1]).Single().TrimEnd('/');
            var ns = Ticked(cells[2]).Single();
            rows.Add(new FolderRow(folder, ns, Ticked(cells[3]).Select(f => f.TrimEnd('/')).ToHashSet()));
        }
        return rows;
    }

    /// <summary>The pairs named in the paragraph that starts "Two-way today".</summary>
    public static IReadOnlySet<(string, string)> ReadTwoWayList(string page)
    {
        var para = page.Split("\n\n").Single(p => p.StartsWith("Two-way today", StringComparison.Ordinal));
        return PairPattern().Matches(para).Select(m => Ordered(m.Groups[1].Value, m.Groups[2].Value)).ToHashSet();
    }

    public static (string, string) Ordered(string a, string b) => string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a);

    public static IReadOnlyList<GameSource> GameSources()
    {
        var game = Path.Combine(RepoRoot, "src", "Zentorra.Game");
        return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(game, p).Replace('\\', '/'))
            .Where(p => !p.StartsWith("bin/", StringComparison.Ordinal) && !p.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(p => new GameSource(p.Contains('/', StringComparison.Ordinal) ? p[..p.LastIndexOf('/')] : "", p, File.ReadAllText(Path.Combine(game, p))))
            .ToList();
    }

    /// <summary>The namespace a file declares and whether its line carries the note of a class across folders.</summary>
    public static (string Namespace, bool AcrossFolders)? DeclaredNamespace(string text)
    {
        var m = NamespaceLine().Match(text);
        return m.Success ? (m.Groups[1].Value, m.Groups[2].Value.Contains(AcrossFoldersNote, StringComparison.Ordinal)) : null;
    }

    /// <summary>The top-level types each folder declares.</summary>
    public static IReadOnlyDictionary<string, HashSet<string>> TypesByFolder(IEnumerable<GameSource> sources) =>
        sources.GroupBy(s => s.Folder).ToDictionary(g => g.Key, g => g.SelectMany(s => TypeDeclaration().Matches(s.Text).Select(m => m.Groups[1].Value)).ToHashSet());

    /// <summary>
    /// The folders (other than its own) the file reaches; a Game namespace that is no folder's is given as the
    /// namespace itself, so that it shows as a reach no row allows.
    /// </summary>
    public static IReadOnlySet<string> Of(GameSource file, IReadOnlyList<FolderRow> rows, IReadOnlyDictionary<string, HashSet<string>> typesByFolder)
    {
        var reached = new HashSet<string>();
        string FolderOf(string name)
        {
            var row = rows.Where(r => name == r.Namespace || name.StartsWith(r.Namespace + ".", StringComparison.Ordinal))
                .MaxBy(r => r.Namespace.Length);
            return row?.Folder ?? name;
        }
        var code = new List<string>();
        foreach (var line in file.Text.Split('\n'))
        {
            var directive = UsingLine().Match(line);
            if (directive.Success) reached.Add(FolderOf(directive.Groups[1].Value));
            else if (!line.TrimStart().StartsWith("namespace ", StringComparison.Ordinal)) code.Add(line);
        }
        var body = string.Join('\n', code);
        foreach (var name in FullName().Matches(body).Select(m => m.Value)) reached.Add(FolderOf(name));
        var own = rows.FirstOrDefault(r => r.Folder == file.Folder);
        if (DeclaredNamespace(file.Text) is { } declared && declared.Namespace != own?.Namespace) reached.Add(FolderOf(declared.Namespace));
        var plain = CommentOrString().Replace(body, " ");
        var parts = file.Folder.Split('/');
        for (int i = 1; i < parts.Length; i++)
        {
            var parent = string.Join('/', parts[..i]);
            if (typesByFolder.TryGetValue(parent, out var types) && types.Any(t => Regex.IsMatch(plain, @"(?<![\w.])" + t + @"\b")))
                reached.Add(parent);
        }
        reached.Remove(file.Folder);
        return reached;
    }

    static IEnumerable<string> Ticked(string cell) => TickedPattern().Matches(cell).Select(m => m.Groups[1].Value);

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex TickedPattern();

    [GeneratedRegex(@"`([^`]+)/`\s+and\s+`([^`]+)/`")]
    private static partial Regex PairPattern();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;(.*)$", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Zentorra\.Game(?:\.\w+)*)\s*;")]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])Zentorra\.Game(?:\.\w+)+")]
    private static partial Regex FullName();

    [GeneratedRegex(@"^(?:public |internal )?(?:(?:static|sealed|abstract|partial|readonly|ref|record)\s+)*(?:class|struct|interface|enum|record|delegate\s+\S+)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|""(?:\\.|[^""\\\n])*""", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();
}
