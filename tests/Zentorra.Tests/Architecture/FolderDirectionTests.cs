/*
 * Checks the game's source files against the folder table on the architecture page. FolderReaches
 * reads the page and the sources once into static fields, and the facts compare them: namespaces
 * against folders, partial classes against folders, and reaches against the table. One more fact
 * holds the page's two-way list against its own table, and the theory tries the scan itself on
 * small made-up files. The source checks gather their findings before asserting, so one run
 * reports every offending file.
 */
using System.Text.RegularExpressions;

namespace Zentorra.Tests.Architecture;

/// <summary>
/// The Game's folders are namespaces, and a folder may use only the folders its row of the table on
/// docs/architecture.md lists: a reach the table does not allow is a new dependency, decided there first.
/// </summary>
public sealed partial class FolderDirectionTests
{
    /// <summary>
    /// Must stay above Rows: static initialisers run in the order they are written, and ReadTable
    /// needs the page's text.
    /// </summary>
    static readonly string Page = FolderReaches.ArchitecturePage();
    static readonly IReadOnlyList<FolderRow> Rows = FolderReaches.ReadTable(Page);
    static readonly IReadOnlyList<GameSource> Sources = FolderReaches.GameSources();

    [Fact]
    public void EveryFileSitsInItsFoldersNamespaceOrInTheHomeNamespaceOfItsClass()
    {
        // ToDictionary throws on a repeated key, so two rows for the same folder fail the test
        // here.
        var rowOf = Rows.ToDictionary(r => r.Folder);
        var typesByFolder = FolderReaches.TypesByFolder(Sources);
        var wrong = new List<string>();
        foreach (var file in Sources)
        {
            if (!rowOf.TryGetValue(file.Folder, out var row))
            {
                wrong.Add($"{file.Name}: its folder has no row in the architecture page's folder table");
                continue;
            }
            // The pattern does not match null, so a file for which no namespace was found is
            // reported here; otherwise it also unpacks the namespace and whether the file carries
            // the class-across-folders note.
            if (FolderReaches.DeclaredNamespace(file.Text) is not var (ns, across))
            {
                wrong.Add($"{file.Name}: no file-scoped namespace");
                continue;
            }
            if (ns == row.Namespace)
            {
                // The note is accepted only where it is needed, so one left on a file that sits in
                // its own folder's namespace is reported.
                if (across) wrong.Add($"{file.Name}: the note of a class across folders on a file in its own folder's namespace");
                continue;
            }
            var home = Rows.FirstOrDefault(r => r.Namespace == ns);
            // Another folder's namespace needs both the note and a row that owns that namespace;
            // either one alone is reported.
            if (!across || home is null)
            {
                wrong.Add($"{file.Name}: namespace {ns}, its folder's is {row.Namespace}");
                continue;
            }
            // A stray part holds only parts of classes whose home folder declares them too.
            var strays = typesByFolder[file.Folder].Intersect(FolderReaches.TypesByFolder([file])[file.Folder])
                .Where(t => !typesByFolder.GetValueOrDefault(home.Folder, []).Contains(t));
            // For a file in a/ that declares namespace B, BThing passes if b/ declares BThing too;
            // a type that b/ lacks is named here. A home folder with no types at all makes each of
            // the file's types a stray.
            foreach (var t in strays) wrong.Add($"{file.Name}: {t} sits in {ns}, but {home.Folder}/ has no part of it");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// The note that the namespace test accepts gives no exemption here: a partial class found in
    /// two folders is reported with or without it.
    /// </summary>
    [Fact]
    public void EveryPartialClassKeepsAllItsPartsInOneFolder()
    {
        var foldersOf = new Dictionary<string, SortedSet<string>>();
        foreach (var file in Sources)
        {
            var ns = FolderReaches.DeclaredNamespace(file.Text)?.Namespace ?? "";
            foreach (var m in PartialType().Matches(file.Text).Cast<System.Text.RegularExpressions.Match>())
            {
                // The namespace is part of the key, so classes that share a name in different
                // namespaces are not taken for parts of one class.
                var key = ns + "." + m.Groups[1].Value;
                // A set counts a folder once however many parts it holds, and ordinal order keeps
                // the message the same on each run.
                if (!foldersOf.TryGetValue(key, out var folders)) foldersOf[key] = folders = new SortedSet<string>(StringComparer.Ordinal);
                folders.Add(file.Folder);
            }
        }
        var spread = foldersOf.Where(kv => kv.Value.Count > 1).Select(kv => $"{kv.Key} has parts in {string.Join(", ", kv.Value)}").ToList();
        Assert.True(spread.Count == 0, string.Join('\n', spread));
    }

    [Fact]
    public void NoFolderReachesAFolderItsRowDoesNotList()
    {
        var rowOf = Rows.ToDictionary(r => r.Folder);
        var typesByFolder = FolderReaches.TypesByFolder(Sources);
        var unallowed = new List<string>();
        // Files whose folder has no row are left out because the lookup below would throw for
        // them; the namespace test already reports them.
        foreach (var file in Sources.Where(s => rowOf.ContainsKey(s.Folder)))
            foreach (var target in FolderReaches.Of(file, Rows, typesByFolder).Order(StringComparer.Ordinal))
                if (!rowOf[file.Folder].MayUse.Contains(target))
                    unallowed.Add($"{file.Name} reaches {target}/, which the row of {file.Folder}/ does not list");
        Assert.True(unallowed.Count == 0, string.Join('\n', unallowed));
    }

    [Fact]
    public void TheTwoWayListNamesExactlyThePairsTheTableAllowsBothWays()
    {
        var rowOf = Rows.ToDictionary(r => r.Folder);
        // If a lists b and b lists a, the pair turns up twice, once from each row; Ordered and the
        // set reduce it to one entry. A target without a row is passed over here and caught by the
        // last assertion.
        var both = Rows.SelectMany(r => r.MayUse.Where(t => rowOf.TryGetValue(t, out var back) && back.MayUse.Contains(r.Folder))
            .Select(t => FolderReaches.Ordered(r.Folder, t))).ToHashSet();
        var listed = FolderReaches.ReadTwoWayList(Page);
        // Both sides are sorted, so the order in which the page lists the pairs does not matter.
        Assert.Equal(both.Order().ToList(), listed.Order().ToList());
        Assert.All(Rows.SelectMany(r => r.MayUse), t => Assert.Contains(t, rowOf.Keys));
    }

    // a/ is Zentorra.Game.A, b/ is Zentorra.Game.B (declaring BThing), b/c/ is Zentorra.Game.B.C.
    [Theory]
    [InlineData("a", "using Zentorra.Game.B;\nnamespace Zentorra.Game.A;\nclass X { }", "b")]
    [InlineData("a", "using static Zentorra.Game.B.C.Thing;\nnamespace Zentorra.Game.A;\nclass X { }", "b/c")]
    [InlineData("a", "using Thing = Zentorra.Game.B.C.Thing;\nnamespace Zentorra.Game.A;\nclass X { }", "b/c")]
    [InlineData("a", "namespace Zentorra.Game.A;\nclass X { object o = new Zentorra.Game.B.BThing(); }", "b")]
    [InlineData("a", "namespace Zentorra.Game.B; // one class across folders: its parts share its home namespace\npartial class BThing { }", "b")]
    [InlineData("b/c", "namespace Zentorra.Game.B.C;\nclass X { BThing t; }", "b")]
    [InlineData("b/c", "namespace Zentorra.Game.B.C;\n// a BThing, in words only\nclass X { string s = \"BThing\"; int n = y.BThing; }", "")]
    [InlineData("a", "using Zentorra.Game.A;\nusing Zentorra.Engine;\nnamespace Zentorra.Game.A;\nclass X { }", "")]
    [InlineData("a", "using Zentorra.Game.Elsewhere;\nnamespace Zentorra.Game.A;\nclass X { }", "Zentorra.Game.Elsewhere")]
    public void TheScanFindsEveryWayAFileReachesAnotherFolder(string folder, string text, string expected)
    {
        // The rows allow nothing, yet the cases still expect reaches: the scan reports what a file
        // uses, and whether that is allowed is judged by the test above.
        var rows = new[]
        {
            new FolderRow("a", "Zentorra.Game.A", new HashSet<string>()),
            new FolderRow("b", "Zentorra.Game.B", new HashSet<string>()),
            new FolderRow("b/c", "Zentorra.Game.B.C", new HashSet<string>()),
        };
        // Lets the scan recognise a bare BThing. Code in Zentorra.Game.B.C sees the types of
        // Zentorra.Game.B without a using, so a check of using lines alone would miss that reach.
        var types = new Dictionary<string, HashSet<string>> { ["b"] = ["BThing"] };
        var reached = FolderReaches.Of(new GameSource(folder, folder + "/X.cs", text), rows, types);
        // Compares the whole result, so an extra reach fails as well as a missing one; an empty
        // expected string means no reach at all.
        Assert.Equal(expected.Length == 0 ? [] : [expected], reached.Order().ToArray());
    }

    /// <summary>
    /// Multiline lets ^ match at each line's start, and no leading space is allowed, so an indented
    /// nested type is not picked up. From "public sealed partial class Foo" group 1 takes Foo.
    /// </summary>
    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |static |abstract )*partial (?:class|struct|record) (\w+)", RegexOptions.Multiline)]
    private static partial Regex PartialType();
}
