namespace Orvenne;

// Values wider than one entry of the save arrays, spread over entries the caller names one by one
// (the first holds bits 0-15, the next bits 16-31 and so on): 48-bit values over three entries read
// unsigned, 64-bit values over four entries signed. Sums are computed in 64 bits and written back in
// index order; nothing saturates. Also the comparisons and single bits of the flag array.
public partial class gameSystem
{
    /// <summary>The signed 64-bit value of four entries.</summary>
    public long sint_get2(GameLib app, short[] sdat, int idx, int idx2, int idx3, int idx4) =>
        Read64(sdat, idx, idx2, idx3, idx4);

    public void sint_set2(GameLib app, short[] sdat, int idx, int idx2, int idx3, int idx4, long dat) =>
        Write(sdat, dat, idx, idx2, idx3, idx4);

    /// <summary>Bits 0-47 of <paramref name="dat"/> into three entries; bits 48-63 are dropped.</summary>
    public void sint_set2(GameLib app, short[] sdat, int idx, int idx2, int idx3, long dat) =>
        Write(sdat, dat, idx, idx2, idx3);

    public void sint_add2(GameLib app, short[] sdat, int idx, int idx2, int idx3, int idx4, int add) =>
        Write(sdat, unchecked(Read64(sdat, idx, idx2, idx3, idx4) + add), idx, idx2, idx3, idx4);

    /// <summary>Adds to the unsigned 48-bit value; a sum below 0 wraps to 2^48 plus the sum.</summary>
    public void sint_add2(GameLib app, short[] sdat, int idx, int idx2, int idx3, int add) => Add48(sdat, idx, idx2, idx3, add);

    /// <summary>The 64-bit value less <paramref name="chk"/> (negative: below it).</summary>
    public long sint_cmp2(GameLib app, short[] sdat, int idx, int idx2, int idx3, int idx4, long chk) =>
        unchecked(Read64(sdat, idx, idx2, idx3, idx4) - chk);

    /// <summary>The unsigned 48-bit value less <paramref name="chk"/>.</summary>
    public long sint_cmp2(GameLib app, short[] sdat, int idx, int idx2, int idx3, long chk) =>
        unchecked(sint_get2(app, sdat, idx, idx2, idx3) - chk);

    /// <summary>The signed 32-bit value of two entries less <paramref name="chk"/>, in 32-bit arithmetic.</summary>
    public int sint_cmp2(GameLib app, short[] sdat, int idx, int idx2, int chk) => unchecked(sint_get2(app, sdat, idx, idx2) - chk);

    /// <summary>Adds to the unsigned 48-bit value of the three adjacent entries from idx (wrapping).</summary>
    public static void slong_add(short[] sdat, int idx, int add) => Add48(sdat, idx, idx + 1, idx + 2, add);

    /// <summary>The unsigned 16-bit value of two bytes (idx low, idx2 high) less <paramref name="chk"/>.</summary>
    public static int bdat_cmp2(sbyte[] sdat, int idx, int idx2, int chk) => bdat_get2(sdat, idx, idx2) - chk;

    /// <summary>Sets (bit not 0) or clears bit num of the flag block that starts at script flag idx; num below 0 does nothing.</summary>
    public void bflg_set(GameLib app, int idx, int num, int bit) =>
        byte_bit_set(app, app.scr_flg, idx, app.scr_flg.Length - idx, num, bit);

    /// <summary>1 when bit num of the flag block at script flag idx is set, else 0.</summary>
    public int bflg_chk(GameLib app, int idx, int num) => byte_bit_get(app, app.scr_flg, idx, app.scr_flg.Length - idx, num);

    private static long Read64(short[] s, int i0, int i1, int i2, int i3) =>
        (s[i0] & 0xFFFFL) | ((s[i1] & 0xFFFFL) << 16) | ((s[i2] & 0xFFFFL) << 32) | ((long)s[i3] << 48);

    private static void Add48(short[] s, int i0, int i1, int i2, int add)
    {
        long v = (s[i0] & 0xFFFFL) | ((s[i1] & 0xFFFFL) << 16) | ((s[i2] & 0xFFFFL) << 32);
        Write(s, v + add, i0, i1, i2);
    }

    // The low 16 bits of each piece of the value, first index first.
    private static void Write(short[] s, long dat, params ReadOnlySpan<int> at)
    {
        for (int k = 0; k < at.Length; k++) s[at[k]] = (short)(dat >> (16 * k));
    }
}
