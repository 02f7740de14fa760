/*
 * Finds the repository root by walking up from the test binaries to the folder that holds
 * Orvenne.sln, then loads the palette and tile sets on first use.
 */
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Tests;

/// <summary>The repository's content folder and the field art built from it, made once for all tests.</summary>
public static class Repo
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Orvenne.sln"))) return d.FullName;
        // Root is a static initializer, so this surfaces as a TypeInitializationException wrapping
        // it.
        throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    private static readonly Lazy<FieldPalette> PaletteLazy = new(() => FieldPalette.Load(Content));
    /// <summary>
    /// Reading Palette here loads the palette before the sets are built.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<TileSet>> SetsLazy = new(() => FieldSets.All(Palette, Content));

    public static FieldPalette Palette => PaletteLazy.Value;
    public static IReadOnlyList<TileSet> Sets => SetsLazy.Value;
    /// <summary>
    /// Throws when no set has the prefix.
    /// </summary>
    public static TileSet Set(string prefix) => Sets.First(s => s.Prefix == prefix);
}
