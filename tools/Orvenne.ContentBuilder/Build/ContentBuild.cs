using System.Security.Cryptography;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;

namespace Orvenne.ContentBuilder.Build;

/// <summary>
/// Turns content/ into the resources the game loads:
/// &lt;out&gt;/builtin/&lt;name&gt;&lt;ext&gt; for every built-in resource, &lt;out&gt;/dataNN.bin with its MD5
/// companion dataNN_hs.bin. Files whose bytes are unchanged are not rewritten, and files left from an
/// earlier build that are no longer made are removed, so the output always matches the sources.
/// The same sources always give the same bytes.
/// </summary>
public static class ContentBuild
{
    /// <summary>Marks a folder as ours: stale files are removed only from a folder that has it.</summary>
    public const string MarkerFile = ".orvenne-content";

    /// <summary>The steps, in order. A new kind of content adds its step here (before the manifest).</summary>
    public static IReadOnlyList<IBuildStep> Steps() =>
    [
        new CopyBuiltinStep(),
        new EngineArtStep(),
        new EngineSoundStep(),
        new Orvenne.ContentBuilder.Sound.GameClipStep(),
        new ScriptStep(),
        new Orvenne.ContentBuilder.Text.HelpSecondSetStep(),
        new Orvenne.ContentBuilder.Sheets.SystemSheetStep(),
        new Orvenne.ContentBuilder.Sheets.HelpPictureStep(),
        new Orvenne.ContentBuilder.Sheets.PadArtStep(),
        new Orvenne.ContentBuilder.Sheets.MenuBackStep(),
        new Orvenne.ContentBuilder.Sheets.ChartArtStep(),
        new Orvenne.ContentBuilder.Title.TitleArtStep(),
        new Orvenne.ContentBuilder.Effects.EncounterArtStep(),
        new Orvenne.ContentBuilder.Portraits.PortraitStep(),
        new Orvenne.ContentBuilder.Portraits.FaceStep(),
        new Orvenne.ContentBuilder.Battle.MonsterStatusStep(),
        new Orvenne.ContentBuilder.Battle.EffectWorkStep(),
        new Orvenne.ContentBuilder.Battle.AnimationCurveStep(),
        new Orvenne.ContentBuilder.Models.ModelsStep(),
        new Orvenne.ContentBuilder.FieldArt.FieldArtStep(),
        new Orvenne.ContentBuilder.Maps.MapBuildStep(),
        new Orvenne.ContentBuilder.Layout.LayoutStep(),
        new PackageManifestStep(),
    ];

    public static int Run(string contentDir, string outDir, TextWriter log)
    {
        if (!Directory.Exists(contentDir))
        {
            log.WriteLine($"content builder: no content folder at {contentDir}");
            return 1;
        }
        // The output folder is made before the steps run: a file in its place, or a folder that cannot be made, ends
        // the build here rather than after every step has run.
        try
        {
            Directory.CreateDirectory(outDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.WriteLine($"content builder: cannot make the output folder {outDir}: {e.Message}");
            return 1;
        }
        string previous = Path.GetFullPath(outDir);
        var ctx = new BuildContext(contentDir, log)
        {
            PreviousOutput = File.Exists(Path.Combine(previous, MarkerFile)) ? previous : null,
        };
        try
        {
            foreach (IBuildStep step in Steps())
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                step.Run(ctx);
                var took = System.Diagnostics.Stopwatch.GetElapsedTime(t0);
                if (took.TotalSeconds >= 1) log.WriteLine($"content builder: {step.Name} took {took.TotalSeconds:0.0} s");
            }
        }
        catch (ContentException e)
        {
            log.WriteLine($"content builder: {e.Message}");
            return 1;
        }

        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, (ext, data)) in ctx.Builtin) files[$"builtin/{name}{ext}"] = data;
        foreach (var (pkg, entries) in ctx.Packages)
        {
            byte[] image = DataPackage.Build(entries.Select(e => new KeyValuePair<string, byte[]>(e, ctx.Builtin[e].Data)));
            files[$"{pkg}.bin"] = image;
            files[$"{pkg}_hs.bin"] = MD5.HashData(image);
        }

        string outFull = Path.GetFullPath(outDir);
        Directory.CreateDirectory(outFull);
        bool ours = File.Exists(Path.Combine(outFull, MarkerFile)) || !Directory.EnumerateFileSystemEntries(outFull).Any();
        int written = 0;
        foreach (var (rel, data) in files)
        {
            string path = Path.Combine(outFull, rel);
            if (File.Exists(path) && new FileInfo(path).Length == data.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!AtomicFile.Write(path, data))
            {
                log.WriteLine($"content builder: cannot write {path}");
                return 1;
            }
            written++;
        }
        if (ours)
        {
            AtomicFile.Write(Path.Combine(outFull, MarkerFile), "built by Orvenne.ContentBuilder\n"u8);
            RemoveStale(outFull, files, log);
        }
        log.WriteLine($"content builder: {ctx.Builtin.Count} resources, {ctx.Packages.Count} packages, {written} files written to {outFull}");
        return 0;
    }

    private static void RemoveStale(string outDir, SortedDictionary<string, byte[]> files, TextWriter log)
    {
        foreach (string path in Directory.GetFiles(outDir, "*", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(outDir, path).Replace('\\', '/');
            if (rel == MarkerFile || files.ContainsKey(rel)) continue;
            File.Delete(path);
            log.WriteLine($"  removed stale {rel}");
        }
        foreach (string dir in Directory.GetDirectories(outDir, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
            if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
    }
}
