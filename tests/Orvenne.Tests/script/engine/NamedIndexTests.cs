using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Script.Engine;

/// <summary>
/// Code reads script variables, script flags and system-record bytes by their names (ScrVar, ScrFlg,
/// SysSave), not by bare numbers; the set-up tables of a new game and of a new system record list theirs
/// as numbers.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public partial class NamedIndexTests
{
    private static readonly string[] SetUpTables = ["app/phases/gameSystem.NewGame.cs", "app/boot/gameSystem.Startup.cs"];

    [Fact]
    public void Game_code_names_the_variables_flags_and_record_bytes_it_reads_by_number()
    {
        var bare = new List<string>();
        // The game's sources and the two assemblies below it (the shared tables, the battle's own).
        foreach (string src in new[] { "Orvenne", "Orvenne.Shared", "Orvenne.Battle" }.Select(p => Path.Combine(MasterText.RepoRoot(), "src", p)))
        foreach (string file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(src, file).Replace('\\', '/');
            if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal) || SetUpTables.Contains(rel)) continue;
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = lines[i].Split("//")[0];
                foreach (Match m in BareIndex().Matches(code)) bare.Add($"{rel}:{i + 1}: {m.Value}");
            }
        }
        Assert.True(bare.Count == 0, "use a name of ScrVar, ScrFlg or SysSave (add one there, grouped by owner): " + string.Join("; ", bare));
    }

    [GeneratedRegex(@"\b(scr_hensu|scr_flg|sys_save)\[\d+\]")]
    private static partial Regex BareIndex();
}
