extern alias builder;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.FieldArt.World;
using builder::Orvenne.ContentBuilder.Maps;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.GDATA;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Lint;

/// <summary>
/// Checks every map source against its game's tables and the built content, loading each built map
/// through the game's own loader: every file a map's table row reads is built and no layer makes a
/// file nobody reads; the loader reads every map without a complaint; layer sizes agree and stay
/// within 300; every part lies inside its sheet; every warp lands on a walkable cell; every treasure
/// box of the game's box table on a built map stands on a walkable cell; every encounter area has
/// monster groups; relief beside the sea shows its coast form; no part reads otherwise than its kind says (a wall or water part that walkers
/// may cross); and the world maps' drawing is up to date with their cells (MapTool worldart). Each fault names the source file, the layer and the cell.
/// </summary>
public sealed class MapLint(string source, string content)
{
    private readonly ResourceStore _store = new(content);
    private readonly List<string> _faults = [];
    public int MapsChecked { get; private set; }

    public IReadOnlyList<string> Run()
    {
        string root = Path.GetDirectoryName(Path.GetFullPath(source))!;
        var cache = new MapTilesetCache(root);
        foreach (int game in (int[])[1, 2])
        {
            string dir = Path.Combine(MapToolPaths.MapsDir(source), MapNames.GameFolder(game));
            if (!Directory.Exists(dir)) continue;
            IReadOnlyList<MapRow> rows = MapRows.Of(game);
            string[] paths = Directory.GetFiles(dir, "*.tmj");
            Array.Sort(paths, StringComparer.Ordinal);
            foreach (string path in paths)
            {
                string name = Path.GetRelativePath(root, path).Replace('\\', '/');
                MapSource m;
                try { m = MapSource.Read(path, name, game, cache); }
                catch (ContentException e) { _faults.Add(e.Message); continue; }
                MapsChecked++;
                CheckMap(m, rows);
            }
        }
        CheckWorldArt();
        return _faults;
    }

    /// <summary>The world maps' drawing must be what `MapTool worldart` makes of their cells now.</summary>
    private void CheckWorldArt()
    {
        WorldArt art;
        try { art = WorldArt.Make(source); }
        catch (ContentException e) { Fault(e.Message); return; }
        for (int k = 0; k < art.Maps.Count; k++)
        {
            WorldMapSource w = art.Maps[k];
            int n = art.Changes[k].Count + art.BaseChanges[k].Count;
            if (n == 0) continue;
            int first = art.Changes[k].Keys.Concat(art.BaseChanges[k].Keys).Min();
            Fault($"{w.Name}: the world map's drawing is out of date at {n} cells (the first ({first % w.Width}, {first / w.Width})): " +
                "run `dotnet run --project tools/Orvenne.MapTool -- worldart` after changing a world map's cells");
        }
        if (art.PartsChanged)
            Fault($"content/{WorldArtParts.FileName}: out of date with the world maps: run `dotnet run --project tools/Orvenne.MapTool -- worldart`");
    }

    private void Fault(string text) => _faults.Add(text);

    private bool Built(int game, string name) =>
        name.Length > 0 && ((game == 2 && _store.BuiltinExists(MapNames.SecondGame + name)) || _store.BuiltinExists(name));

    private byte[]? Bytes(int game, string name) =>
        game == 2 && _store.BuiltinExists(MapNames.SecondGame + name) ? _store.LoadBuiltin(MapNames.SecondGame + name)
        : _store.BuiltinExists(name) ? _store.LoadBuiltin(name) : null;

    private void CheckMap(MapSource m, IReadOnlyList<MapRow> rows)
    {
        // Rows whose picture belongs to no tile-set group (the second game's maps 38 and 39, which
        // borrow s0_map01's data) show no tile set: a source cannot be drawn for them.
        List<MapRow> mine = rows.Where(r => r.Stem == m.Stem && GDAT.MapImageSet(r.Map) >= 0).ToList();
        if (mine.Count == 0)
        {
            Fault($"{m.Where}: no map of game {m.Game} reads the stem \"{m.Stem}\" (the file name must be a stem of the game's map table)");
            return;
        }
        CheckFiles(m, mine);
        CheckSizes(m, mine[0]);
        CheckParts(m);
        CheckCoast(m);
        CheckBanks(m);

        gameSystem core;
        using (EngineLog.Capture()) core = MapToolGame.Open(m.Game, content);
        gameSystem.GameLib app = core.gameLibWork;
        foreach (MapRow r in mine)
        {
            IReadOnlyList<string> log;
            using (var cap = EngineLog.Capture())
            {
                core.map_data_load(app, r.Map, 0, images: false);
                log = cap.Lines;
            }
            foreach (string line in log) Fault($"{m.Where}: map {r.Map}: the loader says: {line}");
            CheckBoxes(m, r, core, app);
        }
        core.map_data_load(app, mine[0].Map, 0, images: false);
        CheckWarps(m, core, app);
        CheckAreas(m);
        CheckKinds(m, core, app);
        if (m.Stem == MapNames.WorldStem)
            foreach (string f in WorldPlaceCheck.Check(m, source, core, app, (x, y) => Walkable(core, app, x, y))) Fault(f);
    }

    private static readonly string[] LayerOfType =
    [
        "base", "extra", "bob", "stops", "warps", "encounters", "heights", "lights", "extra2", "crossings", "cross1", "cross2",
    ];

    private void CheckFiles(MapSource m, List<MapRow> mine)
    {
        foreach (MapRow r in mine)
        {
            for (int t = 0; t < r.Files.Length; t++)
            {
                if (!r.Lists(t) || Built(m.Game, r.Files[t])) continue;
                string layer = t < LayerOfType.Length ? $"the \"{LayerOfType[t]}\" layer" : "a quarter-part table";
                Fault($"{m.Where}: map {r.Map} reads {r.Files[t]} ({layer}), which is not built: add the layer");
            }
            if (!Built(m.Game, r.AttributeFile)) Fault($"{m.Where}: map {r.Map} reads the part attribute file {r.AttributeFile}, which is not built");
            if (r.Set != m.Base.Set) Fault($"{m.Where}: map {r.Map} shows image set \"{r.Set}\", but the source's tile sets are of \"{m.Base.Set}\"");
            foreach (string pic in (string[])[r.Set + "_map_png", r.Set + "_mapk_png"])
                if (!Built(m.Game, pic)) Fault($"{m.Where}: map {r.Map} shows the picture {pic}, which is not built");
            if (r.Mini >= 0 && !m.MiniMaps.Contains(r.Mini)) Fault($"{m.Where}: map {r.Map} shows mini map {r.Mini}; add it to the map property \"mini\"");
        }
        var read = new HashSet<string>(mine.SelectMany(r => r.Files.Where(f => f.Length > 0)).Select(f => (m.Game == 2 ? MapNames.SecondGame : "") + f), StringComparer.Ordinal);
        foreach (string made in MapConverter.Convert(m).Keys)
        {
            if (read.Contains(made) || made.Contains("_cel_", StringComparison.Ordinal)) continue;
            int t = Enumerable.Range(0, 12).FirstOrDefault(k => MapNames.File(m.Game, m.Stem, k) == made, -1);
            string what = t >= 0 ? $"the \"{LayerOfType[t]}\" layer" : "a quarter-part table";
            Fault($"{m.Where}: {what} makes {made}, which no map of the game reads (maps {string.Join(", ", mine.Select(r => r.Map))} list no such file)");
        }
    }

    private void CheckSizes(MapSource m, MapRow r)
    {
        foreach (int t in (int[])[MapNames.Base, MapNames.Extra, MapNames.Bob, MapNames.Encounters, MapNames.Heights, MapNames.Extra2, MapNames.Cross1, MapNames.Cross2])
        {
            if (!r.Lists(t) || Bytes(m.Game, r.Files[t]) is not { Length: >= 4 } b) continue;
            int w = b[0] | b[1] << 8, h = b[2] | b[3] << 8;
            if (w > MapSource.MaxCells || h > MapSource.MaxCells) Fault($"{m.Where}: layer \"{LayerOfType[t]}\": {w} x {h} cells, more than {MapSource.MaxCells}");
            else if (w != m.Width || h != m.Height) Fault($"{m.Where}: layer \"{LayerOfType[t]}\": the built file is {w} x {h} cells on a {m.Width} x {m.Height} map");
        }
    }

    private void CheckParts(MapSource m)
    {
        foreach (var (name, type, role) in MapSource.TileLayers)
        {
            if (role is not (TilesetRole.Base or TilesetRole.Upper) || !m.Layers.TryGetValue(type, out int[]? cells)) continue;
            MapTileset t = role == TilesetRole.Base ? m.Base : m.Upper;
            int parts = SheetParts(t.Picture);
            if (parts < 0) continue;
            for (int i = 0; i < cells.Length; i++)
                if (cells[i] >= parts)
                {
                    Fault($"{m.Where}: layer \"{name}\" cell ({i % m.Width}, {i / m.Width}): part {cells[i]} is beyond the {parts} parts of {t.Picture}");
                    break;
                }
        }
    }

    /// <summary>Relief beside the sea shows its coast form, and a coast form stands only by its coast (docs/maps.md).</summary>
    private void CheckCoast(MapSource m)
    {
        if (!File.Exists(MapToolPaths.TilesetFile(source, m.Game, m.Base.Set, upper: false))) return;
        CoastRelief coast = CoastRelief.ForSet(source, m.Game, m.Base.Set);
        foreach (CoastMisfit f in coast.Misfits(m.Layers[MapNames.Base], m.Width, m.Height))
            Fault($"{m.Where}: layer \"base\" cell ({f.X}, {f.Y}): {f.Name} " + (f.WantName is { } w
                ? $"does not fit the coast around it (land mask {f.Mask}): it should be {w} (MapTool coast moves it)"
                : $"touches the sea (land mask {f.Mask}) and has no coast form"));
    }

    /// <summary>Water beside the floor draws its bank: no plain liquid where a floor touches it (docs/maps.md, "Water and its banks").</summary>
    private void CheckBanks(MapSource m)
    {
        if (!File.Exists(MapToolPaths.TilesetFile(source, m.Game, m.Base.Set, upper: false))) return;
        WaterBanks banks = WaterBanks.ForSet(source, m.Game, m.Base.Set);
        foreach (BankMisfit f in banks.Misfits(m.Layers[MapNames.Base], m.Width, m.Height))
            Fault($"{m.Where}: layer \"base\" cell ({f.X}, {f.Y}): {f.Name} " + (f.WantName is { } w
                ? $"is water with no bank beside the floor (floor mask {f.Mask}): it should be {w} (MapTool banks draws it)"
                : Commands.WaterBanksText.NoForm(f)));
    }

    /// <summary>The parts of a built 60-pixel sheet, from its PNG header (a packed sheet: its painted layout); -1 when it is not built.</summary>
    private int SheetParts(string picture)
    {
        if (!_store.BuiltinExists(picture) || _store.LoadBuiltin(picture) is not { Length: >= 24 } png) return -1;
        int w = png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19], h = png[20] << 24 | png[21] << 16 | png[22] << 8 | png[23];
        string table = Orvenne.Patterns.MapSheetCells.ResourceName(picture);
        if (_store.BuiltinExists(table) && _store.LoadBuiltin(table) is { } text
            && Orvenne.Patterns.MapSheetCells.Parse(System.Text.Encoding.UTF8.GetString(text)) is { } cells && cells.Width == w && cells.Height == h)
            (w, h) = (cells.PaintedWidth, cells.PaintedHeight);
        return w / 60 * (h / 60);
    }

    private static bool Walkable(gameSystem core, gameSystem.GameLib app, int x, int y) =>
        x >= 0 && y >= 0 && x < app.map_size_x && y < app.map_size_y && core.map_hit_get(app, -1, x, y, 0) < gameSystem.map_walk_limit(app);

    private void CheckWarps(MapSource m, gameSystem core, gameSystem.GameLib app)
    {
        if (m.Warps == null) return;
        foreach (WarpSource w in m.Warps)
        {
            // Where the player is placed: inside the destination as the warp builder puts it, then
            // out of it on the side of the arrival facing (60 pixels, or half the extent and a half cell).
            int px = w.ToX * 60 + (w.ToW >= 1 ? w.ToW * 30 - 30 : 0), py = w.ToY * 60 + (w.ToH >= 1 ? w.ToH * 30 - 30 : 0);
            int d = w.Facing > 3 ? w.Facing - 4 : w.Facing;
            int extent = d is 0 or 2 ? w.ToW * 60 : w.ToH * 60;
            int step = extent > 60 ? (extent + 60) / 2 : 60;
            (px, py) = d switch { 0 => (px + step, py), 1 => (px, py - step), 2 => (px - step, py), _ => (px, py + step) };
            // The player's box covers one cell, or two either way when it stands between cells.
            int x0 = Math.DivRem(px, 60, out int rx), y0 = Math.DivRem(py, 60, out int ry);
            var bad = (from cy in Enumerable.Range(y0, ry != 0 ? 2 : 1)
                       from cx in Enumerable.Range(x0, rx != 0 ? 2 : 1)
                       where !Walkable(core, app, cx, cy)
                       select (cx, cy)).FirstOrDefault((cx: int.MinValue, cy: 0));
            if (bad.cx == int.MinValue) continue;
            bool off = bad.cx < 0 || bad.cy < 0 || bad.cx >= m.Width || bad.cy >= m.Height;
            Fault($"{w.Trigger.Where}: the warp at cell ({w.Trigger.X}, {w.Trigger.Y}) lands the player on cell ({bad.cx}, {bad.cy}), which is " +
                  $"{(off ? "off the map" : "not walkable")} (destination ({w.ToX}, {w.ToY}), facing {MapSource.FacingWords[d]})");
        }
    }

    private void CheckBoxes(MapSource m, MapRow r, gameSystem core, gameSystem.GameLib app)
    {
        short[] t = core.tbox_data;
        for (int i = 0; i * 19 + 2 < t.Length && t[i * 19] != -1; i++)
        {
            if (t[i * 19] != r.Map) continue;
            int x = t[i * 19 + 1], y = t[i * 19 + 2];
            if (x is 0 or 255 || y is 0 or 255) continue;
            if (!Walkable(core, app, x, y))
                Fault($"{m.Where}: layer \"base\" cell ({x}, {y}): treasure box {i} of the box table (map {r.Map}) stands on a cell that is not walkable");
        }
    }

    private void CheckAreas(MapSource m)
    {
        if (!m.Layers.TryGetValue(MapNames.Encounters, out int[]? cells)) return;
        short[][] groups = GDAT.map_monster_group_tbl;
        var told = new HashSet<int>();
        for (int i = 0; i < cells.Length; i++)
        {
            int a = cells[i];
            if (a < 0 || told.Contains(a)) continue;
            if (a >= groups.Length || groups[a] is not { Length: > 0 } g || g.All(v => v < 0))
            {
                told.Add(a);
                Fault($"{m.Where}: layer \"encounters\" cell ({i % m.Width}, {i / m.Width}): encounter area {a} has no monster groups");
            }
        }
    }

    private void CheckKinds(MapSource m, gameSystem core, gameSystem.GameLib app)
    {
        int[] baseCells = m.Layers[MapNames.Base];
        m.Layers.TryGetValue(MapNames.Extra, out int[]? ex);
        m.Layers.TryGetValue(MapNames.Extra2, out int[]? ex2);
        var told = new HashSet<int>();
        for (int i = 0; i < baseCells.Length; i++)
        {
            int p = baseCells[i];
            if (p < 0 || (ex != null && ex[i] >= 0) || (ex2 != null && ex2[i] >= 0) || told.Contains(p)) continue;
            if (!m.Base.KindBytes.TryGetValue(p, out int kb)) continue;
            int kind = kb % MapTileset.VariantOffset;
            int x = i % m.Width, y = i / m.Width;
            bool walk = Walkable(core, app, x, y);
            string? wrong = kind switch
            {
                0 when !walk => "a floor part that blocks",
                1 or 3 or 20 or 21 when walk => $"a {(kind is 3 or 21 ? "water" : "wall")} part that walkers cross (see docs/formats.md on kinds 1 and 20 beside water)",
                _ => null,
            };
            if (wrong == null) continue;
            told.Add(p);
            Fault($"{m.Where}: layer \"base\" cell ({x}, {y}): part {p} (kind {kind}) is {wrong}");
        }
    }
}
