using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Orvenne.GDATA;

/// <summary>
/// The monster status data "set1_023": per monster number, HP, EP, STR, VIT, MND, MVIT, AGL,
/// experience, gold, three drop items, think table, skill set (0 none) and flags. The game file is
/// a 2-byte row count and a 2-byte value count (little-endian) followed by signed 32-bit
/// little-endian values row after row; the authored source is text, one row per line
/// ("monster number, tab, the fifteen values") under a "#" comment header, and reads the same.
/// </summary>
public static partial class MonsterStatusFile
{
    public const int VALUES = 15;
    public const int ST_HP = 0, ST_MP = 1, ST_STR = 2, ST_VIT = 3, ST_MND = 4, ST_MVIT = 5, ST_AGL = 6,
        ST_EXP = 7, ST_GOLD = 8, ST_DROP0 = 9, ST_DROP1 = 10, ST_DROP2 = 11, ST_THINK = 12, ST_SKILL = 13, ST_FLAGS = 14;

    /// <summary>The game file of the rows.</summary>
    public static byte[] Encode(int[][] rows)
    {
        int c = rows.Length == 0 ? 0 : rows[0].Length;
        var b = new byte[4 + rows.Length * c * 4];
        BinaryPrimitives.WriteUInt16LittleEndian(b, (ushort)rows.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(2), (ushort)c);
        int o = 4;
        foreach (int[] r in rows)
            for (int k = 0; k < c; k++, o += 4)
                BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(o), k < r.Length ? r[k] : 0);
        return b;
    }

    /// <summary>
    /// Reads the rows from the game file or from the text source. A file whose header promises more
    /// values than it holds, or a text line that does not parse, gives an error and no rows.
    /// </summary>
    public static int[][] Decode(byte[] data, out string? error)
    {
        error = null;
        if (LooksLikeText(data)) return ParseText(Encoding.UTF8.GetString(data), out error);
        if (data.Length < 4)
        {
            error = "monster status data: shorter than its header";
            return [];
        }
        int r = BinaryPrimitives.ReadUInt16LittleEndian(data), c = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(2));
        if (4L + (long)r * c * 4 > data.Length)
        {
            error = $"monster status data: {r} rows of {c} values do not fit in {data.Length} bytes";
            return [];
        }
        var rows = new int[r][];
        int o = 4;
        for (int i = 0; i < r; i++)
        {
            rows[i] = new int[c];
            for (int k = 0; k < c; k++, o += 4) rows[i][k] = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(o));
        }
        return rows;
    }

    // The text source opens with its comment header; the game file opens with its row count.
    private static bool LooksLikeText(byte[] d) => d.Length > 0 && d[0] == (byte)'#';

    /// <summary>Parses the text source: rows must come in monster-number order, each with fifteen values.</summary>
    public static int[][] ParseText(string text, out string? error)
    {
        error = null;
        var rows = new List<int[]>();
        int lineNo = 0;
        foreach (string raw in text.Split('\n'))
        {
            lineNo++;
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            string[] parts = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != VALUES + 1 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int no) || no != rows.Count)
            {
                error = $"monster status data line {lineNo}: expected monster {rows.Count} and {VALUES} values";
                return [];
            }
            var r = new int[VALUES];
            for (int k = 0; k < VALUES; k++)
            {
                if (!int.TryParse(parts[k + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out r[k]))
                {
                    error = $"monster status data line {lineNo}: value {k} \"{parts[k + 1]}\" is not a number";
                    return [];
                }
            }
            rows.Add(r);
        }
        return rows.ToArray();
    }
}
