using System.Text.RegularExpressions;
using Orvenne.Tests.Data;
using Xunit.Abstractions;

namespace Orvenne.Tests;

/// <summary>
/// What is not built yet stands in files of their own, named *StandIn.cs, in their owner's folder.
/// The test's output lists them by folder: the list of what is still missing.
/// </summary>
public partial class StandInFileTests(ITestOutputHelper output)
{
    [GeneratedRegex(@"^\s*//+\s*(<summary>)?\s*The least of")]
    private static partial Regex StandInHeader();

    [Fact]
    public void Stand_ins_live_in_their_own_files_named_StandIn_and_are_listed()
    {
        string src = Path.Combine(MasterText.RepoRoot(), "src", "Orvenne");
        var files = Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(f => Path.GetRelativePath(src, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        var standIns = files.Where(f => Path.GetFileName(f).Contains("StandIn", StringComparison.OrdinalIgnoreCase)).ToList();
        foreach (var folder in standIns.GroupBy(f => Path.GetDirectoryName(f)!.Replace('\\', '/')))
            output.WriteLine($"{folder.Key}/: {string.Join(", ", folder.Select(Path.GetFileName))}");

        Assert.NotEmpty(files);   // the scan found the sources (no stand-in left is a fine state)
        Assert.All(standIns, f => Assert.EndsWith("StandIn.cs", f, StringComparison.Ordinal));
        // A stand-in's header ("The least of ... until ...") in a file of real code hides what is missing.
        var hidden = files.Where(f => !f.EndsWith("StandIn.cs", StringComparison.Ordinal)
            && File.ReadLines(Path.Combine(src, f)).Any(l => StandInHeader().IsMatch(l))).ToList();
        Assert.Empty(hidden);
    }
}
