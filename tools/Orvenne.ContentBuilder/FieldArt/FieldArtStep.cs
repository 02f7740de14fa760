using System.Text;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The field's pictures: the map sheets of every image set ("w0_map_png", "w0_mapk_png", ...), each
/// with its catalogue ("w0_map_parts": part, kind, name, frames), and the character sheets. Sheets are
/// painted two at a time and added in a fixed order, so the output does not depend on timing.
/// </summary>
public sealed class FieldArtStep : IBuildStep
{
    public string Name => "field art";

    /// <summary>Two painters at a time: the build shares the machine, and more threads mostly wait on memory.</summary>
    public static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Min(2, Environment.ProcessorCount) };

    public void Run(BuildContext ctx)
    {
        if (!File.Exists(Path.Combine(ctx.ContentDir, FieldPalette.FileName)))
        {
            ctx.Log.WriteLine("  field art: no content/art/palette.txt, no field pictures");
            return;
        }
        string key = ArtCache.Key(ctx.ContentDir);
        if (ArtCache.TryReuse(ctx, "field_art_list", key)) return;
        var pal = FieldPalette.Load(ctx.ContentDir);
        var sets = FieldSets.All(pal, ctx.ContentDir);
        var made = new List<string>();
        var jobs = new List<(string Name, Func<byte[]> Make)>();
        var cellJobs = new List<(string Name, Lazy<MapSheetCells?> Cells)>();
        // Every map sheet has its "_n" twin (the surface normals), made from the same painting.
        // A sparse sheet is packed by its cells (both twins alike), with its cell table "<name>_cells".
        void Sheet(string name, Func<PixelCanvas> paint)
        {
            var canvas = new Lazy<PixelCanvas>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
            var cells = new Lazy<MapSheetCells?>(() => MapSheetPacker.Plan(canvas.Value), LazyThreadSafetyMode.ExecutionAndPublication);
            PixelCanvas Packed(PixelCanvas c) => cells.Value is { } t ? MapSheetPacker.Apply(c, t) : c;
            jobs.Add((name, () => Packed(canvas.Value).ToPng()));
            jobs.Add((name + "_n", () => Packed(NormalMap.From(canvas.Value)).ToPng()));
            cellJobs.Add((name, cells));
        }
        foreach (TileSet set in sets)
        {
            TileSet s = set;
            // Each sheet is painted once; its PNG and its quarter forms are made from that painting.
            var painted = new Lazy<PixelCanvas>(s.Base.Paint, LazyThreadSafetyMode.ExecutionAndPublication);
            var paintedUp = new Lazy<PixelCanvas>(s.Upper.Paint, LazyThreadSafetyMode.ExecutionAndPublication);
            // The world set's sheets are kept whole under their art names: the map step cuts each game's world map
            // its own sheets of the parts it shows.
            bool world = s.Prefix == "w0";
            Sheet(world ? MapSheetCells.ArtName(s.Base.Name) : s.Base.Name, () => painted.Value);
            Sheet(world ? MapSheetCells.ArtName(s.Upper.Name) : s.Upper.Name, () => paintedUp.Value);
            if (world) continue;
            // The second game's converted maps read the same parts as quarters.
            Sheet("og2_" + s.Base.Name, () => QuarterSheet.From(painted.Value));
            Sheet("og2_" + s.Upper.Name, () => QuarterSheet.From(paintedUp.Value));
            if (s.Prefix is "s0" or "k0")
            {
                string p = s.Prefix[..1];
                Sheet($"og2_{p}_map_png", () => QuarterSheet.From(painted.Value, QuarterSheet.Night));
                Sheet($"og2_{p}_mapk_png", () => QuarterSheet.From(paintedUp.Value, QuarterSheet.Night));
            }
        }
        // The clouds drifting over the field.
        jobs.Add(("set1_024", () => CloudArt.World().ToPng()));
        jobs.Add(("set1_027", () => CloudArt.Town().ToPng()));
        jobs.Add(("set1_026", () => CloudArt.Bank().ToPng()));
        AddCharacterSheets(ctx, pal, jobs);
        var results = new byte[jobs.Count][];
        Parallel.For(0, jobs.Count, FieldArtStep.Workers, i => results[i] = jobs[i].Make());
        for (int i = 0; i < jobs.Count; i++) { ctx.AddGenerated(jobs[i].Name, ".png", results[i]); made.Add(jobs[i].Name + ".png"); }
        foreach (var (name, cells) in cellJobs)
            if (cells.Value is { } t)
            {
                ctx.AddGenerated(MapSheetCells.ResourceName(name), ".txt", Encoding.UTF8.GetBytes(t.Write()));
                made.Add(MapSheetCells.ResourceName(name) + ".txt");
            }
        foreach (TileSet set in sets)
        {
            ctx.AddGenerated(set.Prefix + "_map_parts", ".txt", Encoding.UTF8.GetBytes(set.Base.Catalogue() + set.Upper.Catalogue()));
            made.Add(set.Prefix + "_map_parts.txt");
        }
        if (ctx.Builtin.ContainsKey("field_people")) made.Add("field_people.txt");
        ctx.AddGenerated("field_art_list", ".txt", ArtCache.Index(key, made));
    }

    /// <summary>Rewrites the generated section of the field art document from the definitions in contentDir.</summary>
    public static int WriteDoc(string contentDir, string docPath, TextWriter log)
    {
        try
        {
            // The doc is read before the art is made: a folder in its place ends here, a pipe or a device reads as empty.
            if (Directory.Exists(docPath)) throw new ContentException($"{docPath} is a folder, not the doc");
            string doc = File.Exists(docPath) ? Orvenne.Engine.Storage.FileReader.ReadAllText(docPath) : "";
            string section = DocSection(contentDir);
            string merged = FieldArtDoc.Merge(doc, section);
            if (merged != doc && !Orvenne.Engine.Storage.AtomicFile.Write(docPath, System.Text.Encoding.UTF8.GetBytes(merged))) throw new ContentException($"cannot write {docPath}");
            log.WriteLine($"field art: {docPath} {(merged == doc ? "already up to date" : "written")}");
            return 0;
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            log.WriteLine($"field art: {e.Message}");
            return 1;
        }
    }

    /// <summary>The generated section of docs/field-art.md for the definitions in contentDir.</summary>
    public static string DocSection(string contentDir)
    {
        var pal = FieldPalette.Load(contentDir);
        return FieldArtDoc.Generate(FieldSets.All(pal, contentDir), Cast.Load(contentDir));
    }

    /// <summary>The character sheets of content/art/cast.txt, and the object and vehicle sheets.</summary>
    private static void AddCharacterSheets(BuildContext ctx, FieldPalette pal, List<(string Name, Func<byte[]> Make)> jobs)
    {
        var grids = SpriteGrids.LoadFolder(Path.Combine(ctx.ContentDir, "art", "people"));
        if (grids.Count == 0) return;
        BodyForms.AddTo(grids);
        var people = new People(pal, grids);
        var cast = Cast.Load(ctx.ContentDir);
        var sheets = new CharacterSheets(pal, people);
        foreach (var (name, persons) in cast)
        {
            var list = persons;
            string n = name;
            if (name.EndsWith("set_002", StringComparison.Ordinal)) jobs.Add((n, () => sheets.Party(list, n).ToPng()));
            else if (name == "set1_047") jobs.Add((n, () => sheets.Objects(list).ToPng()));
            else jobs.Add((n, () => sheets.Folk(list, n).ToPng()));
        }
        jobs.Add(("set1_022", () => sheets.VehicleSheet().ToPng()));
        // Who stands where, for the gallery: "sheet index english|japanese".
        var labels = new StringBuilder("# field people: sheet index english|japanese\n");
        foreach (var (name, persons) in cast)
            for (int i = 0; i < persons.Count; i++) labels.Append(name).Append(' ').Append(i).Append(' ').Append(persons[i].En).Append('|').Append(persons[i].Ja).Append('\n');
        ctx.AddGenerated("field_people", ".txt", Encoding.UTF8.GetBytes(labels.ToString()));
        var second = new CharacterSheets(pal, people, new VehicleArt(pal, "clothyellow", "clothblue"));
        jobs.Add(("og2_set1_022", () => second.VehicleSheet().ToPng()));
    }
}

/// <summary>An image set: its prefix ("w0") and its two sheets.</summary>
public sealed record TileSet(string Prefix, TileSheet Base, TileSheet Upper);

/// <summary>Every image set the builder makes.</summary>
public static class FieldSets
{
    public static IReadOnlyList<TileSet> All(FieldPalette pal, string contentDir)
    {
        var list = new List<TileSet>();
        var (wb, wu) = WorldSet.Build(pal, World.WorldArtParts.Load(contentDir));
        list.Add(new TileSet("w0", wb, wu));
        var (tb, tu) = TownSet.Build(pal);
        list.Add(new TileSet("m0", tb, tu));
        foreach (DungeonStyle st in DungeonSet.Styles)
        {
            var (db, du) = DungeonSet.Build(pal, st);
            list.Add(new TileSet(st.Prefix, db, du));
        }
        return list;
    }
}
