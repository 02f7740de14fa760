namespace Orvenne.GDATA;

// The chain from a battle command button to its slot, key bit, command and next battle phase, and
// the button layouts of the older command panel.
public static partial class GDAT
{
    /// <summary>Command slot of each button (0-5 commands, 6 speed, 7 escape, 8 auto, 9 semi-auto); -1 none.</summary>
    public static readonly int[] BtlCommandConvertTable = [2, 4, 1, 3, 0, -1, 8, 5, 6, 7];

    /// <summary>The key bit of each command slot (bits 15 to 23).</summary>
    public static readonly long[][] b_key_on_chk_tbl = [[32768, 65536, 131072, 262144, 524288, 1048576, 2097152, 4194304, 8388608]];

    /// <summary>The command of each slot.</summary>
    public static readonly short[] btl_com_tbl = [0, 1, 2, 3, 4, 5, 6, 7];

    /// <summary>The battle phase that follows each command.</summary>
    public static readonly short[] btl_pha_tbl = [7, 9, 9, 8, 32, 49, 2, 2];

    /// <summary>Button layouts: triples (label pattern, x, y).</summary>
    public static readonly short[][] command_str_tbl =
    [
        [737, 1048, 482, 741, 1048, 382, 738, 1048, 282, 739, 1048, 182, 740, 1048, 82],
        [743, 20, 82, 744, 25, 323, 776, 20, 556],
        [737, 20, 482, 741, 20, 382, 738, 20, 282, 739, 20, 182, 740, 20, 82],
        [743, 1048, 82, 744, 1048, 300, 776, 1048, 556],
        [690, 20, 82, 744, 20, 300, 776, 20, 556],
        [690, 1048, 82, 744, 1048, 300, 776, 1048, 556],
    ];

    /// <summary>The slot a button stands for: slot 0 for a button outside the table, -1 for none.</summary>
    public static int BtlCommandSlot(int button) => (uint)button < (uint)BtlCommandConvertTable.Length ? BtlCommandConvertTable[button] : 0;

    /// <summary>The key bit of a slot (0 for a slot outside the table).</summary>
    public static long BtlSlotKeyBit(int slot) => (uint)slot < 9u ? b_key_on_chk_tbl[0][slot] : 0;

    /// <summary>The command of the lowest set key bit 15-22, -1 when none (bit 23 is the speed key).</summary>
    public static int BtlCommandOfKeys(long keys)
    {
        for (int s = 0; s < 8; s++)
            if ((keys & b_key_on_chk_tbl[0][s]) != 0) return btl_com_tbl[s];
        return -1;
    }

    /// <summary>The next battle phase of a command (the command phase for an unknown one).</summary>
    public static int BtlNextPhase(int command) => btl_pha_tbl.At(command, 2);

    /// <summary>The position of the end-automatic button: the second triple of row 1, or of row 3 with the layout side set.</summary>
    public static (int x, int y) AutoEndButtonPos(bool rightSide)
    {
        short[] r = command_str_tbl[rightSide ? 3 : 1];
        return (r[4], r[5]);
    }
}
