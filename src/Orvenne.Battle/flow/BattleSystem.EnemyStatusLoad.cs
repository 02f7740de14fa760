using System.Buffers.Binary;

namespace Orvenne.Battle;

// The enemy status table "set1_023": a 2-byte row count R, a 2-byte count of values per row C,
// then R x C signed 32-bit little-endian values. Read once at start-up.
public sealed partial class BattleSystem
{
    public const string EMY_STATUS_FILE = "set1_023";
    public const int EMY_STATUS_VALUES = 15;

    /// <summary>Why the enemy status table could not be used (null when it loaded); battles are refused meanwhile.</summary>
    public string? emyStatusError;

    /// <summary>
    /// Loads the enemy status table into monster_dat_tbl_stat. A file that is missing, shorter than its
    /// header promises, larger than the read buffer, or with fewer than 15 values per row is a content
    /// error: it is logged, the table stays unset and battles are refused.
    /// </summary>
    public void EmyStatusLoad()
    {
        monster_dat_tbl_stat = null;
        int n = ctx.file_read(EMY_STATUS_FILE, app.any_buff, 0, 0x80000, 0);
        int[][] rows = [];
        emyStatusError = n < 0 ? $"{EMY_STATUS_FILE}: not found" : EmyStatusParse(app.any_buff, n, out rows);
        if (emyStatusError != null)
        {
            EngineLog.Warn($"enemy status table refused, no battle can start: {emyStatusError}");
            return;
        }
        monster_dat_tbl_stat = rows;
        BtlThinkTablesCheck(GDATA.GDAT.btl_emy_thk_tbl);
    }

    /// <summary>
    /// The think tables checked once at start-up: an enemy keeps counters for 40 entries, so a row
    /// with more is reported (the battle never reads past the 40th). Returns the faults found.
    /// </summary>
    public static List<string> BtlThinkTablesCheck(short[][] think)
    {
        var faults = GDATA.BattleTableCheck.ThinkTables(think, GDATA.GDAT.btl_emy_act_tbl.Length, GDATA.GDAT.btl_emy_tag_thk_tbl.Length);
        foreach (string f in faults) EngineLog.Warn($"think table: {f}");
        return faults;
    }

    /// <summary>Reads the table from the first len bytes of data; the error text, or null with the rows.</summary>
    public static string? EmyStatusParse(sbyte[] data, int len, out int[][] rows)
    {
        rows = [];
        byte[] b = System.Runtime.InteropServices.MemoryMarshal.AsBytes(data.AsSpan(0, Math.Clamp(len, 0, data.Length))).ToArray();
        if (b.Length < 4) return $"{EMY_STATUS_FILE}: {b.Length} bytes, shorter than its header";
        int c = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(2));
        if (c < EMY_STATUS_VALUES) return $"{EMY_STATUS_FILE}: {c} values per row, at least {EMY_STATUS_VALUES} needed";
        rows = GDATA.MonsterStatusFile.Decode(b, out string? error);
        return error;
    }
}
