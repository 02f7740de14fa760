using System.Globalization;
using Orvenne.Engine;
using Orvenne.MapTool.Sources;
using Orvenne.Text;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Prints every built map of both games as the game's loader reads it: number, stem, place, size, warps and encounter
/// areas; a map that shares another's file takes that map's place, "(as N)".
/// </summary>
public sealed class ListCommand : IMapToolCommand
{
    public string Name => "list";
    public string Usage => "[--game 1|2] [--lang en|ja] [--content DIR]: every built map (game, number, stem, place name, size, warps, encounter areas)";

    private static readonly string[] Options = ["game", "content", "lang"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg);
        int? only = a?.Int("game", 1, 2, 0, out msg);
        if (a == null || only == null)
        {
            return MapToolPaths.BadArguments(error, msg, Name, Usage);
        }
        string? content = MapToolPaths.ContentDirOrSay(a, error);
        if (content == null) return 1;
        string lang = a.Text("lang") ?? "en";
        if (lang is not ("en" or "ja")) return MapToolPaths.BadArguments(error, "--lang takes en or ja", Name, Usage);
        var store = new Orvenne.Engine.Resources.ResourceStore(content);
        // The place names come from the text banks of the language.
        TextBankFilling.Resources = store;
        using (EngineLog.Capture()) CHK_GSYS.SelectLanguageAtStart(lang);
        gameSystem.japan = lang == "ja";
        int n = 0;
        foreach (int game in (int[])[1, 2])
        {
            if (only != 0 && only != game) continue;
            IReadOnlyList<MapRow> rows = MapRows.Of(game);
            gameSystem core;
            using (EngineLog.Capture()) core = MapToolGame.Open(game, content);
            gameSystem.GameLib app = core.gameLibWork;
            // A map no save place lies on (another state of a place in the story) is named by the map whose file it shares.
            var placed = new Dictionary<string, int>();
            foreach (MapRow r in rows)
                if (!placed.ContainsKey(r.Stem) && PlaceName(core, r.Map).Length > 0) placed[r.Stem] = r.Map;
            string Place(MapRow r)
            {
                string own = PlaceName(core, r.Map);
                if (own.Length > 0 || !placed.TryGetValue(r.Stem, out int twin)) return own;
                return PlaceName(core, twin) + " (as " + twin.ToString(CultureInfo.InvariantCulture) + ")";
            }
            foreach (MapRow r in rows)
            {
                string baseName = r.Files.Length > 0 ? r.Files[0] : "";
                if (baseName.Length == 0 || !(store.BuiltinExists(baseName) || (game == 2 && store.BuiltinExists("og2_" + baseName)))) continue;
                // The second game's table names cell files for its two unused maps (38 and 39) that no map has: the list says
                // so instead of counting the loader's complaint about it.
                bool cells = store.BuiltinExists(r.AttributeFile) || (game == 2 && store.BuiltinExists("og2_" + r.AttributeFile));
                int problems;
                using (var cap = EngineLog.Capture())
                {
                    core.map_data_load(app, r.Map, 0, images: false);
                    problems = cap.Lines.Count;
                }
                var areas = new SortedSet<int>();
                if (app.map_emy_flg != 0)
                    for (int x = 0; x < app.map_emy_data_x_ed && x < app.map_size_x; x++)
                    for (int y = 0; y < app.map_emy_data_y_ed && y < app.map_size_y; y++)
                        if (app.map_emy_data[x]![y] >= 0) areas.Add(app.map_emy_data[x]![y]);
                string inv(int v) => v.ToString(CultureInfo.InvariantCulture);
                output.WriteLine($"game {game} map {r.Map,2}: {r.Stem,-10} {Place(r),-24} {inv(app.map_size_x),3} x {inv(app.map_size_y),-3} image set {r.Set,-3} warps {inv(app.Script.map_worp_cnt),3}  encounter areas " +
                    (app.map_emy_flg == 0 ? "none" : areas.Count == 0 ? "(none used)" : string.Join(",", areas))
                    + (!cells ? $"  (unused: no map has its cell file {r.AttributeFile}, no cell can be walked)"
                        : problems > 0 ? $"  ({problems} loader complaints: run dump)" : ""));
                n++;
            }
        }
        output.WriteLine($"{n} built maps");
        return 0;
    }

    /// <summary>The name of the first save place that lies on the map, as the game shows it on arrival ("" for none).</summary>
    public static string PlaceName(gameSystem core, int map)
    {
        int place = Array.IndexOf(core.save_place_chg_map_tbl, map);
        // Read from the text bank as it is filled now (the game's table is made once, at its first use).
        bool first = core.gameLibWork.orven1_flg;
        string[] names = gameSystem.japan
            ? (first ? Orvenne.GDATA.Orven1Rows.save_map_str() : Orvenne.GDATA.Orven2Rows.save_map_str())
            : (first ? Orvenne.GDATA.Orven1Rows.e_save_map_str() : Orvenne.GDATA.Orven2Rows.e_save_map_str());
        return place >= 0 && place < names.Length ? names[place] ?? "" : "";
    }
}
