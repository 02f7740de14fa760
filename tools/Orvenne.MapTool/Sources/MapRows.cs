using Orvenne.GDATA;

namespace Orvenne.MapTool.Sources;

/// <summary>One row of a game's map tables: the map number, the stem of its data files, its image set, its mini map and its file names by type.</summary>
public sealed record MapRow(int Map, string Stem, string Set, int Mini, string AttributeFile, string[] Files)
{
    public bool Lists(int type) => type < Files.Length && Files[type].Length > 0;
}

/// <summary>The map rows of each game, read from the game's own tables.</summary>
public static class MapRows
{
    /// <summary>The rows of <paramref name="game"/> (the game's tables are switched to it).</summary>
    public static IReadOnlyList<MapRow> Of(int game)
    {
        MapToolGame.Open(game, MapToolGame.DefaultContentDir);
        var rows = new List<MapRow>();
        string[][] files = GDAT.map_ptn_file_tbl, atr = GDAT.map_atr_file_table;
        for (int m = 0; m < files.Length && m < atr.Length; m++)
        {
            string baseName = files[m].Length > 0 ? files[m][0] : "";
            string stem = baseName.EndsWith("_cnv_mp", StringComparison.Ordinal) ? baseName[..^7]
                : baseName.EndsWith("_mp", StringComparison.Ordinal) ? baseName[..^3] : baseName;
            string pic = atr[m].Length > 1 ? atr[m][1] : "";
            string set = pic.EndsWith("_map_png", StringComparison.Ordinal) ? pic[..^8] : pic;
            int mini = atr[m].Length > 3 && atr[m][3].StartsWith("mini", StringComparison.Ordinal) && int.TryParse(atr[m][3][4..], out int n) ? n : -1;
            rows.Add(new MapRow(m, stem, set, mini, atr[m].Length > 0 ? atr[m][0] : "", files[m]));
        }
        return rows;
    }
}
