namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/input/gameSystem.KeyControl.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public static int backKeyPadFlg, backKeyOnFlg;

    /// <summary>The key-word bits of the 32 numbered keys (bits 14 to 45).</summary>
    public static readonly long[] sc_key_tbl = BitRun(14, 32);

    /// <summary>Index 0..31 of the lowest numbered key in the word, or -1.</summary>
    public static int get_sc_key_idx(long key)
    {
        for (int i = 0; i < sc_key_tbl.Length; i++)
            if ((key & sc_key_tbl[i]) != 0) return i;
        return -1;
    }

    private static long[] BitRun(int firstBit, int count)
    {
        var bits = new long[count];
        for (int i = 0; i < count; i++) bits[i] = 1L << (firstBit + i);
        return bits;
    }
}
