using Orvenne.Shared;
using Orvenne.App;

namespace Orvenne.Battle;

// What the battles of a field map can show: the enemies of the groups its encounter areas draw from and the
// stages its battles are fought on. On a map change the battle models and stages kept from earlier battles
// stay read when the map just entered can meet them again (the next map of the same area), the rest go. A map
// without encounters (a town, an inn) keeps what the map before it kept, so the way back fights with nothing read.
public sealed partial class BattleSystem
{
    // What the battles of the field map the party is on can use (past a map without encounters: of the map before it).
    private HashSet<string> btlAreaStems = new(StringComparer.Ordinal);
    private HashSet<string> btlAreaStemsNext = new(StringComparer.Ordinal);

    /// <summary>
    /// A field map (<paramref name="map"/>, its encounter map just read) is entered: the kept enemy models and
    /// stages its battles can use stay read, the others are given back. A map whose cells meet no group keeps
    /// all that is kept, and the maps after it are measured against the map before it.
    /// </summary>
    public void BtlKeptAssetsKeepFor(SharedWork app, int map)
    {
        BtlAssetsForget("bg_map/");
        BtlAssetsForget("mon/");
        if (!BtlAreaStemsCollect(app, map, btlAreaStemsNext)) return;
        (btlAreaStems, btlAreaStemsNext) = (btlAreaStemsNext, btlAreaStems);
        if (ModelSlots.Models3D is not { } models) return;
        var stems = btlAreaStems;
        models.Release("bg_map/", name => StemKept(name, stems));
        models.Release("mon/", name => StemKept(name, stems));
    }

    /// <summary>
    /// The resource stems ("mon05", "btbg12") of the enemy models and stages the battles of field map
    /// <paramref name="map"/> can show, by its encounter map as read (every area it covers, the sea on the world map).
    /// Returns whether the map has encounters: the world map always, another map when an area of its cells draws a group.
    /// </summary>
    public static bool BtlAreaStemsCollect(SharedWork app, int map, HashSet<string> stems)
    {
        stems.Clear();
        Span<bool> areaSeen = stackalloc bool[256];
        if (app.map_emy_flg != 0)
            for (int x = Math.Max(0, app.map_emy_data_x_st); x < app.map_emy_data_x_ed && x < app.map_emy_data.Length; x++)
            {
                if (app.map_emy_data[x] is not { } col) continue;
                for (int y = Math.Max(0, app.map_emy_data_y_st); y < app.map_emy_data_y_ed && y < col.Length; y++)
                    if (col[y] >= 0) areaSeen[col[y]] = true;
            }
        if (map < 1 && (uint)SharedCore.SEA_AREA < 256) areaSeen[SharedCore.SEA_AREA] = true;
        bool meets = map < 1;
        for (int area = 0; area < areaSeen.Length; area++)
        {
            if (!areaSeen[area]) continue;
            foreach (short group in GDAT.map_monster_group_tbl.Row(area))
            {
                GroupModelStems(group, stems);
                meets = true;
            }
        }
        StageStems(map, stems);
        return meets;
    }

    // The models of the monsters a group can draw (the four kinds of a random group, the nine of a fixed one).
    private static void GroupModelStems(int group, HashSet<string> stems)
    {
        if ((uint)group >= (uint)GDAT.monster_group_tbl.Length) return;
        short[] row = GDAT.monster_group_tbl[group];
        int kinds = group >= FIXED_GROUP_FIRST ? 9 : 4;
        for (int k = 0; k < kinds && k < row.Length; k++)
        {
            int mon = row[k];
            if ((uint)mon >= (uint)GDAT.monster_dat_tbl2.Length || GDAT.monster_dat_tbl2[mon].Length == 0) continue;
            int model = GDAT.MonsterModelNo(GDAT.monster_dat_tbl2[mon][0]);
            if (model >= 0) stems.Add("mon" + model.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    // The stages of a map: a dungeon's own and those of its areas; on the world map every terrain's and the ship's.
    private static void StageStems(int map, HashSet<string> stems)
    {
        static void Add(HashSet<string> s, int stage)
        {
            if (stage >= 0) s.Add("btbg" + stage.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));
        }
        if (map > 0)
        {
            int idx = map - 1;
            if (idx >= GDAT.btl_btbg_tbl.Length) idx = SharedCore.MapWithSameData(map) - 1;
            if ((uint)idx >= (uint)GDAT.btl_btbg_tbl.Length) return;
            Add(stems, GDAT.btl_btbg_tbl[idx]);
            short[] changes = GDAT.btl_btbg_chg_tbl.Row(idx);
            for (int i = 0; i + 1 < changes.Length && changes[0] != -1; i += 2) Add(stems, changes[i + 1]);
            return;
        }
        Add(stems, GDAT.BTBG_VEHICLE);
        Add(stems, GDAT.BTBG_DEFAULT_WORLD);
        foreach (short[] r in GDAT.world_ptn_btl_btbg_tbl) if (r.Length >= 3) Add(stems, r[2]);
        foreach (short[] r in GDAT.world_ptn_btl_btbg_tbl2) if (r.Length >= 3) Add(stems, r[2]);
    }

    /// <summary>
    /// Whether a resource name ("mon/mon05", "mon/texture/mon05p0", "mon/mon05#skin", "bg_map/Materials/btbg12_low")
    /// belongs to one of the stems: its last name part (before a model's "#") starts with the stem, not followed by a
    /// digit ("mon10" is not "mon100").
    /// </summary>
    public static bool StemKept(string name, HashSet<string> stems) =>
        stems.GetAlternateLookup<ReadOnlySpan<char>>().Contains(ResourceStem(name));

    /// <summary>A resource name's stem: the letters and the number that start its last name part ("mon05", "btbg12").</summary>
    public static ReadOnlySpan<char> ResourceStem(string name)
    {
        int end = name.IndexOf('#');
        if (end < 0) end = name.Length;
        int start = end > 0 ? name.LastIndexOf('/', end - 1) + 1 : 0;
        ReadOnlySpan<char> last = name.AsSpan(start, end - start);
        int n = 0;
        while (n < last.Length && !char.IsAsciiDigit(last[n])) n++;
        while (n < last.Length && char.IsAsciiDigit(last[n])) n++;
        return last[..n];
    }
}
