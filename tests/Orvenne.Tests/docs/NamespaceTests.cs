using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Docs;

/// <summary>
/// The namespaces of docs/layout.md ("Namespaces"): the core's partial class, the boot components and the program
/// in Orvenne, each part in a file of its own; every other type in the namespace of its top folder, or in one of
/// the namespaces the game's tables and layers keep.
/// </summary>
public class NamespaceTests
{
    private static readonly HashSet<string> InBareNamespace = ["gameSystem", "GSYS", "CHK_GSYS", "Program"];

    private static readonly string[] Kept =
        ["Orvenne.JkGUI", "Orvenne.GDATA", "Orvenne.Glb", "Orvenne.Slb", "Orvenne.GKey", "Orvenne.Gatya", "Orvenne.QUESTDATA",
         "Orvenne.MENUSTR", "Orvenne.ITEMSTR", "Orvenne.Patterns"];

    /// <summary>The namespace a file's types go in by its path (from src/Orvenne), or null in the project's root.</summary>
    public static string? FolderNamespace(string file)
    {
        if (file.StartsWith("ui/widgets/", StringComparison.Ordinal)) return "Orvenne.Ui.Widgets";
        int slash = file.IndexOf('/');
        if (slash < 0) return null;
        string top = file[..slash];
        return "Orvenne." + (top == "ui" ? "Ui" : char.ToUpperInvariant(top[0]) + top[1..]);
    }

    /// <summary>What is wrong with the namespaces of one file's types, one line each.</summary>
    public static List<string> Faults(string file, string text)
    {
        var faults = new List<string>();
        var root = CSharpSyntaxTree.ParseText(text).GetRoot();
        var declared = root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>()
            .SelectMany(n => n.Members.Select(m => (Namespace: n.Name.ToString(), Name: m switch
            {
                BaseTypeDeclarationSyntax t => t.Identifier.Text,
                DelegateDeclarationSyntax d => d.Identifier.Text,
                _ => null,
            }))).Where(d => d.Name != null).ToList();
        bool core = declared.Any(d => d.Namespace == "Orvenne" && InBareNamespace.Contains(d.Name!));
        foreach (var (ns, name) in declared)
        {
            if (ns == "Orvenne")
            {
                if (!InBareNamespace.Contains(name!)) faults.Add($"{file}: {name} is in Orvenne, not in {FolderNamespace(file)}");
            }
            else if (core) faults.Add($"{file}: {name} ({ns}) shares the file of a part of the core");
            else if (!Kept.Contains(ns) && !ns.StartsWith("Orvenne.GTEXT", StringComparison.Ordinal) && ns != FolderNamespace(file))
                faults.Add($"{file}: {name} is in {ns}, not in {FolderNamespace(file)}");
        }
        var parts = declared.Where(d => d.Namespace == "Orvenne" && InBareNamespace.Contains(d.Name!)).Select(d => d.Name).Distinct().ToList();
        if (parts.Count > 1) faults.Add($"{file}: parts of {string.Join(" and ", parts)} in one file");
        return faults;
    }

    [Fact]
    public void Every_type_of_the_game_is_in_the_namespace_of_its_top_folder()
    {
        // The battle's own assembly (src/Orvenne.Battle) counts as the game's battle/ folder; in the shared assembly
        // (src/Orvenne.Shared) state/ and core/ are a folder shared/, and the tables of a room keep its folder's namespace.
        var faults = new[] { ("Orvenne", ""), ("Orvenne.Battle", "battle/"), ("Orvenne.Shared", "") }.SelectMany(project =>
            {
                string root = Path.Combine(MasterText.RepoRoot(), "src", project.Item1);
                return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
                    .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
                    .Where(f => !f.StartsWith("bin/", StringComparison.Ordinal) && !f.StartsWith("obj/", StringComparison.Ordinal))
                    .Order(StringComparer.Ordinal)
                    .SelectMany(f => Faults((project.Item1 == "Orvenne.Shared" && (f.StartsWith("state/", StringComparison.Ordinal) || f.StartsWith("core/", StringComparison.Ordinal)) ? "shared/" : project.Item2) + f,
                        File.ReadAllText(Path.Combine(root, f))));
            }).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
    }

    [Theory]
    [InlineData("battle/flow/Turns.cs", "namespace Orvenne.Battle; public sealed class Turns { }", "")]
    [InlineData("battle/flow/Turns.cs", "namespace Orvenne; public sealed class Turns { }", "Turns is in Orvenne, not in Orvenne.Battle")]
    [InlineData("text/Words.cs", "namespace Orvenne.Battle; public enum Words { }", "Words is in Orvenne.Battle, not in Orvenne.Text")]
    [InlineData("ui/widgets/text/Pad.cs", "namespace Orvenne.Ui.Widgets; public static class Pad { }", "")]
    [InlineData("ui/core/Screen.cs", "namespace Orvenne.JkGUI; public sealed class Screen { }", "")]
    [InlineData("field/gameSystem.Step.cs", "namespace Orvenne; public partial class gameSystem { } public sealed class Step { }",
        "Step is in Orvenne, not in Orvenne.Field")]
    [InlineData("field/gameSystem.Step.cs", "namespace Orvenne; public partial class gameSystem { } public partial class GSYS { }",
        "parts of gameSystem and GSYS in one file")]
    public void A_type_out_of_its_folder_namespace_is_named(string file, string text, string fault)
    {
        var faults = Faults(file, text);
        if (fault.Length == 0) Assert.Empty(faults);
        else Assert.Equal(file + ": " + fault, Assert.Single(faults));
    }
}
