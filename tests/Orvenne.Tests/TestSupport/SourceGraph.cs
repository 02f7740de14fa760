using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.TestSupport;

/// <summary>One name in a source file and the file that declares what it names (paths from the project's folder).</summary>
public readonly record struct SourceReference(string FromFile, int Line, string ToFile, string Name);

/// <summary>
/// Which file of a project names what another file declares: the sources compiled with the compiler's own
/// binder, and for every name that resolves to a member or type declared in the sources, the declaring file (for
/// one of the battle's own assembly, "battle/" and its type).
/// A type declared in parts over several files (the core's <c>gameSystem</c> and its <c>GameLib</c>, the screens'
/// <c>JkGUI</c>) is named as a type for none of them; its members count one by one.
/// </summary>
public static class SourceGraph
{
    private static readonly Lazy<(IReadOnlyList<SourceReference> References, IReadOnlyList<string> Errors)> GameGraph = new(() =>
    {
        string root = Path.Combine(MasterText.RepoRoot(), "src", "Orvenne");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("bin/", StringComparison.Ordinal) && !f.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (f, File.ReadAllText(Path.Combine(root, f))));
        var errors = new List<string>();
        return (Build(files, errors), errors);
    });

    /// <summary>The references of the game (src/Orvenne), made once per test run.</summary>
    public static IReadOnlyList<SourceReference> Game => GameGraph.Value.References;

    /// <summary>What the compiler could not bind in the game (none, or names would go unseen).</summary>
    public static IReadOnlyList<string> GameErrors => GameGraph.Value.Errors;

    private static readonly string BattleAssembly = typeof(global::Orvenne.Battle.BattleCommand).Assembly.GetName().Name!;

    // The project's implicit usings (ImplicitUsings in Directory.Build.props).
    private const string ImplicitUsings =
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; "
        + "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    /// <summary>The references among the given sources (relative path, text), against the framework, the engine, the battle's and the shared work state's assemblies.</summary>
    public static IReadOnlyList<SourceReference> Build(IEnumerable<(string Path, string Text)> sources, List<string>? errors = null)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources.Select(s => CSharpSyntaxTree.ParseText(s.Text, options, s.Path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "(implicit usings)")).ToList();
        string framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => Path.GetDirectoryName(p) == framework)
            .Append(typeof(Engine.GameEngine).Assembly.Location)
            .Append(typeof(global::Orvenne.Battle.BattleCommand).Assembly.Location)
            .Append(typeof(global::Orvenne.Shared.SharedWork).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p)).ToList();
        var compilation = CSharpCompilation.Create("SourceGraph", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        errors?.AddRange(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(20).Select(d => d.ToString()));
        var found = new System.Collections.Concurrent.ConcurrentBag<SourceReference>();
        Parallel.ForEach(trees, tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not SimpleNameSyntax) continue;
                var info = model.GetSymbolInfo(node);
                var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
                string? to = DeclaringFile(symbol);
                if (to == null || to == tree.FilePath) continue;
                found.Add(new SourceReference(tree.FilePath, node.GetLocation().GetLineSpan().StartLinePosition.Line + 1, to, symbol!.Name));
            }
        });
        return found.OrderBy(r => r.FromFile, StringComparer.Ordinal).ThenBy(r => r.Line).ToList();
    }

    // The one file that declares what a name names, or null (a local, a namespace, the framework, a type in parts).
    private static string? DeclaringFile(ISymbol? symbol)
    {
        switch (symbol)
        {
            case null or ILocalSymbol or IParameterSymbol or ILabelSymbol or IRangeVariableSymbol or ITypeParameterSymbol
                or INamespaceSymbol or IDiscardSymbol:
                return null;
            case INamedTypeSymbol { DeclaringSyntaxReferences.Length: > 1 }:
                return null;
        }
        symbol = symbol.OriginalDefinition;
        if (symbol is IMethodSymbol { MethodKind: MethodKind.LocalFunction }) return null;
        if (symbol is IMethodSymbol { PartialDefinitionPart: { } definition }) symbol = definition;
        var location = symbol.Locations.FirstOrDefault(l => l.IsInSource);
        string? file = location?.SourceTree?.FilePath;
        // The battle's own assembly counts as the game's battle/ folder: a name of it is "battle/" and its type.
        if (file == null && symbol.ContainingAssembly?.Name == BattleAssembly)
            return "battle/" + (symbol as INamedTypeSymbol ?? symbol.ContainingType)?.Name;
        return file is null or "(implicit usings)" ? null : file;
    }
}
