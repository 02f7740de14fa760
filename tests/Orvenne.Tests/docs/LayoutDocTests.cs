/*
 * Compares the folder rows of docs/layout.md with the directories on disk, in both directions.
 * Rows turns the document's text into paths from the repository root, and Folders lists the
 * directories that hold something besides build output. A folder without a row passes if Mirrored
 * finds its counterpart in a project it tests. Paths use forward slashes and are compared by case,
 * so both sides must be brought to that form before they meet. Rows takes text rather than a file
 * name, which lets the last test feed it a small sample.
 */
using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Docs;

/// <summary>
/// docs/layout.md and the tree agree: every folder of src/, tests/, tools/ and bench/ has its row (a
/// test folder may instead mirror the folder it tests), and every row names a folder that exists.
/// </summary>
public partial class LayoutDocTests
{
    private static readonly string Root = MasterText.RepoRoot();

    // The test folders and the project whose folders each mirrors.
    private static readonly (string Tests, string Source)[] Mirrors =
    [
        ("tests/Orvenne.Tests", "src/Orvenne"),
        ("tests/Orvenne.Tests", "src/Orvenne.Shared"),
        ("tests/Orvenne.Tests/battle", "src/Orvenne.Battle"),
        ("tests/Orvenne.Tests/tools/BattleSim", "tools/Orvenne.BattleSim"),
        ("tests/Orvenne.Tests/tools/ContentBuilder", "tools/Orvenne.ContentBuilder"),
        ("tests/Orvenne.Tests/tools/Gallery", "tools/Orvenne.Gallery"),
        ("tests/Orvenne.Tests/tools/MapTool", "tools/Orvenne.MapTool"),
        ("tests/Orvenne.Tests/tools/RunRecorder", "tools/Orvenne.RunRecorder"),
        ("tests/Orvenne.Engine.Tests", "src/Orvenne.Engine"),
        ("tests/Orvenne.ContentBuilder.Tests", "tools/Orvenne.ContentBuilder"),
        ("tests/Orvenne.ScriptAssembler.Tests", "tools/Orvenne.ScriptAssembler"),
    ];

    /// <summary>The folders the rows of docs/layout.md name, as paths from the repository root.</summary>
    public static HashSet<string> Rows(string layout)
    {
        var rows = new HashSet<string>(StringComparer.Ordinal);
        string prefix = "";
        foreach (string line in layout.Split('\n'))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                // The first backticked text of a heading becomes the base of the rows below it:
                // under `src/Orvenne.Engine` the row `Ui/` is src/Orvenne.Engine/Ui. A heading
                // without one clears the base, and its rows count from the repository root.
                var m = Backticked().Match(line);
                prefix = m.Success ? m.Groups[1].Value.TrimEnd('/') + "/" : "";
                continue;
            }
            var row = RowFolder().Match(line);
            // The captured folder keeps its closing slash, which has to go because Folders gives
            // paths without one.
            if (row.Success) rows.Add((prefix + row.Groups[1].Value).TrimEnd('/'));
            else if (line.StartsWith("| (root) |", StringComparison.Ordinal) && prefix.Length > 0) rows.Add(prefix.TrimEnd('/'));
        }
        return rows;
    }

    private static IEnumerable<string> Folders()
    {
        foreach (string top in new[] { "src", "tests", "tools", "bench" })
            foreach (string dir in Directory.EnumerateDirectories(Path.Combine(Root, top), "*", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(Root, dir).Replace('\\', '/');
                if (rel.Split('/').Any(p => p is "bin" or "obj" or "BenchmarkDotNet.Artifacts" or "TestResults" || p.StartsWith('.'))) continue;
                if (rel.Split('/').Length == 1) continue;
                // A folder that is empty or holds nothing but build output needs no row, so the
                // remains of a removed project do not fail the test. Files in subfolders count, so
                // a folder that only groups others still needs its row.
                if (!Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Any(f => !IsBuildOutput(f))) continue;
                yield return rel;
            }
    }

    private static bool IsBuildOutput(string file)
    {
        string rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
        return rel.Split('/').Any(p => p is "bin" or "obj" or "BenchmarkDotNet.Artifacts" or "TestResults");
    }

    // A test folder whose path below its test root is a folder of the project it tests.
    private static bool Mirrored(string folder)
    {
        foreach (var (tests, source) in Mirrors)
        {
            // A test root itself is decided by the first pair that names it: tests/Orvenne.Tests
            // depends on src/Orvenne alone.
            if (folder == tests) return Directory.Exists(Path.Combine(Root, source));
            // A miss goes on to the next pair, as roots can lie inside each other.
            // tests/Orvenne.Tests/battle/context is tried as battle/context in src/Orvenne and
            // src/Orvenne.Shared, then as context in src/Orvenne.Battle. The added slash keeps a
            // root from matching a sibling whose name merely begins the same.
            if (folder.StartsWith(tests + "/", StringComparison.Ordinal)
                && Directory.Exists(Path.Combine(Root, source, folder[(tests.Length + 1)..]))) return true;
        }
        return false;
    }

    [Fact]
    public void Every_folder_has_its_row_and_every_row_its_folder()
    {
        var rows = Rows(File.ReadAllText(Path.Combine(Root, "docs", "layout.md")));
        var folders = Folders().ToHashSet(StringComparer.Ordinal);
        var unlisted = folders.Where(f => !rows.Contains(f) && !Mirrored(f)).Order(StringComparer.Ordinal).ToList();
        // The check on disk lets a row name a directory that Folders leaves out, such as an empty
        // one or one outside the four top folders.
        var stale = rows.Where(r => !folders.Contains(r) && !Directory.Exists(Path.Combine(Root, r))).Order(StringComparer.Ordinal).ToList();
        Assert.True(unlisted.Count == 0, "folders without a row in docs/layout.md: " + string.Join(", ", unlisted));
        Assert.True(stale.Count == 0, "rows of docs/layout.md without their folder: " + string.Join(", ", stale));
    }

    [Fact]
    public void Rows_are_read_relative_to_their_section()
    {
        // Covers a section with a base, a (root) row that stands for the base itself, and a
        // heading without a base. The header and dash lines have no backticks and must give no
        // row.
        const string doc = "## The game: `src/Orvenne`\n| folder | what |\n|---|---|\n| `app/core/` | x |\n"
            + "## The engine: `src/Orvenne.Engine`\n| (root) | y |\n| `Ui/` | z |\n## Tools\n| `tools/Orvenne.MapTool/` | w |\n";
        // In ordinal order '.' comes before '/', which puts src/Orvenne.Engine ahead of
        // src/Orvenne/app/core.
        Assert.Equal(new[] { "src/Orvenne.Engine", "src/Orvenne.Engine/Ui", "src/Orvenne/app/core", "tools/Orvenne.MapTool" },
            Rows(doc).Order(StringComparer.Ordinal));
    }

    // "| `app/core/` | ..." : the first cell is one backticked folder.
    [GeneratedRegex(@"^\|\s*`([^`]+/)`\s*\|")]
    private static partial Regex RowFolder();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();
}
