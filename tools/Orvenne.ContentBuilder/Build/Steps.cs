/*
 * Fills the build context from both ends of the step list. CopyBuiltinStep runs first, so that the
 * names of authored files are known before any generator adds its own and the context can let the
 * authored file win. The art and sound steps add resources drawn or synthesised in code.
 * PackageManifestStep runs last, because it may only place resources that are already in the
 * context, and ContentBuild then packs the lists it leaves there.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sound;

namespace Orvenne.ContentBuilder.Build;

/// <summary>Every file under content/builtin becomes the resource named by its relative path without extension.</summary>
public sealed class CopyBuiltinStep : IBuildStep
{
    public string Name => "built-in files";

    public void Run(BuildContext ctx)
    {
        string root = Path.Combine(ctx.ContentDir, "builtin");
        if (!Directory.Exists(root)) return;
        string[] files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
        // The order of a directory listing is not guaranteed; sorting makes the same file get
        // reported whenever two clash.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            string rel = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Skips files and folders whose name starts with a dot, at any depth, such as
            // ".x/a.png" or "a/.keep".
            if (rel.StartsWith('.') || rel.Contains("/.")) continue;
            string name = Orvenne.Engine.Resources.ResourceStore.StripExtension(rel);
            // The extension is whatever was cut off, so files that differ only in extension get
            // one name, and AddAuthored refuses the second.
            string ext = rel[name.Length..];
            ctx.AddAuthored(name, ext, File.ReadAllBytes(file), "content/builtin/" + rel);
        }
    }
}

/// <summary>The engine's pattern sheet and its cell list.</summary>
public sealed class EngineArtStep : IBuildStep
{
    public string Name => "engine art";

    public void Run(BuildContext ctx)
    {
        // An authored file replaces one resource, not the pair: with an authored engine_sheet, the
        // cell list is still the generated one.
        ctx.AddGenerated("engine_sheet", ".png", EngineSheet.Paint().ToPng());
        ctx.AddGenerated("engine_sheet_cells", ".txt", EngineSheet.CellsText());
    }
}

/// <summary>The engine's sound clips.</summary>
public sealed class EngineSoundStep : IBuildStep
{
    public string Name => "engine sounds";

    public void Run(BuildContext ctx)
    {
        ctx.AddGenerated("se_09", ".wav", EngineSounds.CursorTick());
        ctx.AddGenerated("se_10", ".wav", EngineSounds.Decide());
        ctx.AddGenerated("bgm_01", ".wav", EngineSounds.TitleTheme());
    }
}

/// <summary>
/// Reads content/packages.txt: lines "dataNN: name name ..." choose which built resources each data
/// package holds ('#' starts a comment). All ten packages data00..data09 are always written.
/// </summary>
public sealed class PackageManifestStep : IBuildStep
{
    public const int PackageCount = 10;
    public string Name => "package manifest";

    public void Run(BuildContext ctx)
    {
        // Made before the file is looked for, so the packages exist without it, and a name missing
        // here is an unknown package.
        for (int i = 0; i < PackageCount; i++) ctx.Packages[$"data{i:00}"] = new List<string>();
        string path = Path.Combine(ctx.ContentDir, "packages.txt");
        if (!File.Exists(path)) return;
        string[] lines = File.ReadAllLines(path);
        var placed = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            string where = $"content/packages.txt:{n + 1}";
            int colon = line.IndexOf(':');
            if (colon < 0) throw new ContentException($"{where}: expected \"dataNN: names\"");
            string pkg = line[..colon].Trim();
            if (!ctx.Packages.TryGetValue(pkg, out List<string>? entries))
                throw new ContentException($"{where}: unknown package \"{pkg}\" (data00..data09)");
            foreach (string name in line[(colon + 1)..].Split((char[])[' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries))
            {
                // ContentBuild later looks each entry up without a test, so a missing name has to
                // stop here.
                if (!ctx.Builtin.ContainsKey(name)) throw new ContentException($"{where}: no resource \"{name}\"");
                // Catches a repeat within one package too. A package may have several lines; their
                // names are appended in file order.
                if (placed.TryGetValue(name, out string? other))
                    throw new ContentException($"{where}: \"{name}\" is already in {other}");
                placed[name] = pkg;
                entries.Add(name);
            }
        }
    }
}
