/*
 * Turns the map currently held in the game state into a plain text report. The caller must have
 * loaded a map first, since sizes, grids and record counts are all read from the live state and
 * nothing is loaded here. One table of kinds drives both the legend and the attribute grid, so a
 * mark changed there changes in both. Grids print one text line per map row, one character per
 * cell.
 */
using System.Globalization;
using System.Text;
using Orvenne.Script;

namespace Orvenne.MapTool;

/// <summary>The text of a loaded map: size, attribute map, height map, warps and scroll stops.</summary>
public static class MapDump
{
    /// <summary>Cell characters of the attribute kinds, with their legend names.</summary>
    public static readonly (int Kind, char Mark, string Name)[] KindMarks =
    [
        (0, '.', "floor"), (1, '#', "wall"), (2, '-', "step-back end"), (3, '~', "water"), (4, '/', "slippery"), (5, '\\', "slippery"),
        (6, '6', "kind 6"), (7, '7', "kind 7"), (8, 'h', "hedge"), (9, 'h', "hedge"), (10, 'h', "hedge"), (11, 'h', "hedge"),
        (12, 'L', "L-shaped wall"), (13, 'L', "L-shaped wall"), (14, 'L', "L-shaped wall"), (15, 'L', "L-shaped wall"),
        (16, 'B', "block"), (17, 'B', "block"), (18, 'B', "block"), (19, 'B', "block"), (20, '!', "kind 20"), (21, ',', "ship water"),
        (22, '"', "kind 22"), (23, 'H', "stairs"), (24, 'a', "kind 24"), (25, 'b', "kind 25"), (26, 'c', "kind 26"), (27, 'd', "kind 27"),
        (33, 'i', "ignored"),
    ];

    public const char UnknownMark = '?';

    /// <summary>The mark of an attribute code: the kind whose code range holds it, else '?'.</summary>
    public static char MarkOf(gameSystem.GameLib app, int code)
    {
        // Each kind owns the half-open range from its start up to start plus count, so a count of
        // 0 matches nothing. The first match in table order wins if ranges overlap.
        foreach (var (kind, mark, _) in KindMarks)
            if (code >= app.Field.atrWlkSta[kind] && code < app.Field.atrWlkSta[kind] + app.Field.atrWlkCnt[kind]) return mark;
        return UnknownMark;
    }

    /// <summary>A height as one hex digit (0-F), '?' for any other value.</summary>
    public static char HeightMark(int h) => h is >= 0 and <= 15 ? "0123456789ABCDEF"[h] : UnknownMark;

    public static string Text(gameSystem core, gameSystem.GameLib app)
    {
        var s = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        int w = app.map_size_x, h = app.map_size_y;
        s.AppendLine(inv, $"map {app.scr_hensu[ScrVar.Map]} place {app.scr_hensu[ScrVar.Floor]}: {w} x {h} cells, image set {app.map_png_idx}, " +
            $"{(app.Field.map_convert_flg ? "converted" : "plain")}, encounter map {(app.map_emy_flg != 0 ? "yes" : "none")}");
        s.AppendLine("legend:");
        // Kinds merge into one legend line only when mark and name both agree: 8 to 11 share "h
        // hedge", while 4 and 5 are both "slippery" but keep separate lines because their marks
        // differ.
        foreach (var g in KindMarks.GroupBy(k => (k.Mark, k.Name)))
            s.AppendLine(inv, $"  {g.Key.Mark} {g.Key.Name} (kind {string.Join(", ", g.Select(k => k.Kind))})");
        s.AppendLine(inv, $"  {UnknownMark} a code of no kind");
        s.AppendLine("attributes:");
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++) s.Append(MarkOf(app, core.map_data_get(app, x, y, 0)));
            s.AppendLine();
        }
        s.AppendLine("heights (0-F):");
        for (int y = 0; y < h; y++)
        {
            // Heights are stored column first, [x][y], and a missing column throws here.
            for (int x = 0; x < w; x++) s.Append(HeightMark(app.Field.map_dat_height[x]![y]));
            s.AppendLine();
        }
        s.AppendLine(inv, $"warps: {app.Script.map_worp_cnt}");
        for (int i = 0; i < app.Script.map_worp_cnt; i++)
        {
            // Positions are two-byte values, the rest single signed bytes; the level is cast so
            // that -1 prints as 255.
            sbyte[] r = app.Field.map_worp[i]!;
            s.AppendLine(inv, $"  {i}: cell ({U16(r, 0)}, {U16(r, 2)}) facing {r[4]}, trigger {r[5]} x {r[6]}, level {(byte)r[7]}, " +
                $"to cell ({U16(r, 8)}, {U16(r, 10)}) of {r[13]} x {r[14]}");
        }
        s.AppendLine(inv, $"scroll stops: {app.Field.scr_stop_cnt}");
        for (int i = 0; i < app.Field.scr_stop_cnt; i++)
        {
            short[] r = app.Field.scr_stop[i]!;
            s.AppendLine(inv, $"  {i}: left {r[0]}, top {r[1]}, right {r[2]}, bottom {r[3]} (pixels)");
        }
        return s.ToString();
    }

    /// <summary>
    /// Low byte first. The casts stop sign extension: bytes 44 and 1 give 44 + 256 = 300, and a
    /// stored -56 counts as 200.
    /// </summary>
    private static int U16(sbyte[] r, int at) => (byte)r[at] | (byte)r[at + 1] << 8;
}
