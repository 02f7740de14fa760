using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Orvenne.Tests.Docs;

/// <summary>
/// The words that make up the declared names of a source tree: every type, method, property, field,
/// event, enum member and constant is split at underscores, at case changes and at digits
/// (<c>scr_hensu</c>, <c>gchrObjectX</c>, <c>GDAT</c>, <c>Orven1Rows</c>), and each word is counted once
/// per declaration it appears in. Locals and parameters are not declarations here.
/// </summary>
public static partial class DeclaredWords
{
    /// <summary>Word (lower case, two letters or more) to the number of declarations that use it.</summary>
    public static Dictionary<string, int> Count(string root)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal)) continue;
            var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(file));
            foreach (string name in Names(tree.GetRoot()))
                foreach (string word in Split(name).Distinct())
                    counts[word] = counts.GetValueOrDefault(word) + 1;
        }
        return counts;
    }

    /// <summary>The declared names of one file, once per declaration (a partial type once per part).</summary>
    public static IEnumerable<string> Names(SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
        {
            switch (node)
            {
                case BaseTypeDeclarationSyntax t: yield return t.Identifier.Text; break;
                case DelegateDeclarationSyntax d: yield return d.Identifier.Text; break;
                case MethodDeclarationSyntax m: yield return m.Identifier.Text; break;
                case PropertyDeclarationSyntax p: yield return p.Identifier.Text; break;
                case EventDeclarationSyntax e: yield return e.Identifier.Text; break;
                case EnumMemberDeclarationSyntax em: yield return em.Identifier.Text; break;
                case BaseFieldDeclarationSyntax f:
                    foreach (var v in f.Declaration.Variables) yield return v.Identifier.Text;
                    break;
            }
        }
    }

    /// <summary>The words of one name, lower case, without single letters and numbers.</summary>
    public static IEnumerable<string> Split(string name)
    {
        foreach (Match m in WordPattern().Matches(name))
            if (m.Length >= 2) yield return m.Value.ToLowerInvariant();
    }

    // An upper-case run before a capitalised word (the "GUI" of "JkGUIList"), a capitalised or
    // lower-case word, or an upper-case run at the end.
    [GeneratedRegex("[A-Z]+(?=[A-Z][a-z])|[A-Z]?[a-z]+|[A-Z]+")]
    private static partial Regex WordPattern();
}
