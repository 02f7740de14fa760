namespace Orvenne.GDATA;

/// <summary>
/// The first entries of text banks 3 and 4 repeat, name for name, the map resource tables of their
/// game: for every map row the part-attribute file, the mini-map picture and the row's fifth name,
/// then the map data files of every row laid end to end. Nothing reads those entries; they keep the
/// numbering of the entries after them. The map tool writes them from here into the fillings, and the
/// content test compares the fillings with the tables.
/// </summary>
public static class WorldTextMirror
{
    /// <summary>The columns of the part-attribute table that the bank repeats, in their order.</summary>
    private static readonly int[] AttributeColumns = [0, 3, 4];

    /// <summary>The mirror of a game's tables: entry k holds element k of the result.</summary>
    public static string[] Entries(string[][] attributeFiles, string[][] mapFiles)
    {
        var e = new List<string>(attributeFiles.Length * AttributeColumns.Length + mapFiles.Sum(r => r.Length));
        foreach (string[] row in attributeFiles)
            foreach (int c in AttributeColumns) e.Add(row[c]);
        foreach (string[] row in mapFiles) e.AddRange(row);
        return [.. e];
    }

    /// <summary>
    /// The mirror of the first game's tables (bank 3, entries 0-764): rows 0-50, those the bank was laid out
    /// with; a later row (51, the Sealed Brand Cave in the far north) has no mirror, the place names follow.
    /// </summary>
    public static string[] First() => Entries(Orven1Rows.map_atr_file_table()[..MirroredFirstRows], Orven1Rows.map_ptn_file_tbl()[..MirroredFirstRows]);

    private const int MirroredFirstRows = 51;

    /// <summary>The mirror of the second game's tables (bank 4, entries 0-1052).</summary>
    public static string[] Second() => Entries(Orven2Rows.map_atr_file_table(), Orven2Rows.map_ptn_file_tbl());
}
