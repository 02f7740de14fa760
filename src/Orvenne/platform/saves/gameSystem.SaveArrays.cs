namespace Orvenne;

// Accessors of the save arrays (script variables, script flags, system record and any array of the
// same element type). Values wider than one entry are stored least significant part first; bit sets
// over 16-bit entries number their bits from 1, bit sets over bytes from 0. Only the bit-set readers
// and writers check a bound (the length of the set); other indexes are the caller's.
public partial class gameSystem
{
    public const long GameTimeMax = 3_599_999_000;

    public int sint_get(GameLib app, short[] array, int idx) => (array[idx] & 0xFFFF) | (array[idx + 1] << 16);

    public void sint_set(GameLib app, short[] array, int idx, int dat)
    {
        array[idx] = (short)dat;
        array[idx + 1] = (short)(dat >> 16);
    }

    public void sint_add(GameLib app, short[] array, int idx, int add) => sint_add2(app, array, idx, idx + 1, add);

    public int sint_cmp(GameLib app, short[] array, int idx, int chk) => unchecked(sint_get(app, array, idx) - chk);

    public void sint_add2(GameLib app, short[] array, int idx, int idx2, int add)
    {
        long sum = (array[idx] & 0xFFFF) + (long)add;
        array[idx] = (short)sum;
        array[idx2] = (short)(array[idx2] + (sum >> 16));
    }

    /// <summary>A 48-bit value from three entries, each unsigned: idx bits 0-15, idx2 bits 16-31, idx3 bits 32-47.</summary>
    public long sint_get2(GameLib app, short[] array, int idx, int idx2, int idx3) =>
        (array[idx] & 0xFFFFL) | ((array[idx2] & 0xFFFFL) << 16) | ((array[idx3] & 0xFFFFL) << 32);

    /// <summary>
    /// siz bytes from idx, lowest first, each unsigned. A 32-bit result holds four bytes: bytes
    /// beyond the fourth are not read (they would not fit).
    /// </summary>
    public int bdat_get(GameLib app, sbyte[] array, int idx, int siz)
    {
        int v = 0;
        for (int i = 0; i < siz && i < 4; i++) v |= (array[idx + i] & 0xFF) << (8 * i);
        return v;
    }

    /// <summary>Writes siz bytes of dat from idx, lowest first; bytes beyond the fourth repeat the sign.</summary>
    public void bdat_set(GameLib app, sbyte[] array, int idx, int dat, int siz)
    {
        for (int i = 0; i < siz; i++) array[idx + i] = (sbyte)((long)dat >> Math.Min(8 * i, 63));
    }

    public static int bdat_get2(sbyte[] array, int idx, int idx2) => (array[idx] & 0xFF) | ((array[idx2] & 0xFF) << 8);

    public void bdat_set2(GameLib app, sbyte[] array, int idx, int idx2, int dat)
    {
        array[idx] = (sbyte)dat;
        array[idx2] = (sbyte)(dat >> 8);
    }

    /// <summary>Bit `bit` (from 1) of the len-entry bit set at idx; 0 outside the set.</summary>
    public int sint_bit_get(GameLib app, short[] array, int idx, int len, int bit)
    {
        if (bit < 1 || (bit - 1) / 16 >= len) return 0;
        return (array[idx + (bit - 1) / 16] >> ((bit - 1) % 16)) & 1;
    }

    public void sint_bit_set(GameLib app, short[] array, int idx, int len, int bit, int set)
    {
        if (bit < 1 || (bit - 1) / 16 >= len) return;
        int e = idx + (bit - 1) / 16, mask = 1 << ((bit - 1) % 16);
        array[e] = (short)(set != 0 ? (array[e] & 0xFFFF) | mask : array[e] & ~mask);
    }

    /// <summary>Bit `bit` (from 0) of the len-byte bit set at idx; 0 outside the set.</summary>
    public int byte_bit_get(GameLib app, sbyte[] array, int idx, int len, int bit)
    {
        if (bit < 0 || bit / 8 >= len) return 0;
        return (array[idx + bit / 8] >> (bit % 8)) & 1;
    }

    public void byte_bit_set(GameLib app, sbyte[] array, int idx, int len, int bit, int set)
    {
        if (bit < 0 || bit / 8 >= len) return;
        int e = idx + bit / 8, mask = 1 << (bit % 8);
        array[e] = (sbyte)(set != 0 ? (array[e] & 0xFF) | mask : array[e] & ~mask);
    }

    public static void data_move_byte2byte(sbyte[] destination, sbyte[] source, int dofs, int sofs, int size)
    {
        if (size > 0) Array.Copy(source, sofs, destination, dofs, size);
    }

    public static void data_move_byte2byte(byte[] destination, byte[] source, int dofs, int sofs, int size)
    {
        if (size > 0) Array.Copy(source, sofs, destination, dofs, size);
    }

    public static void data_move_byte2short(short[] destination, sbyte[] source, int sofs, int bofs, int size)
    {
        for (int i = 0; i < size; i++)
            destination[sofs + i] = (short)((source[bofs + 2 * i] & 0xFF) | (source[bofs + 2 * i + 1] << 8));
    }

    public static void data_move_short2byte(sbyte[] destination, short[] source, int bofs, int sofs, int size)
    {
        for (int i = 0; i < size; i++)
        {
            destination[bofs + 2 * i] = (sbyte)source[sofs + i];
            destination[bofs + 2 * i + 1] = (sbyte)(source[sofs + i] >> 8);
        }
    }

    /// <summary>The stored play time in milliseconds (variables 441 to 444, least significant first).</summary>
    public long get_game_time(GameLib app)
    {
        short[] v = app.scr_hensu;
        return (v[ScrVar.PlayTime] & 0xFFFFL) | ((v[ScrVar.PlayTime + 1] & 0xFFFFL) << 16) | ((v[ScrVar.PlayTime + 2] & 0xFFFFL) << 32) | ((long)(ushort)v[ScrVar.PlayTime + 3] << 48);
    }

    /// <summary>The play time now: the stored time plus this stretch of play, at most 999:59:59.</summary>
    public long now_get_game_time(GameLib app)
    {
        double seconds = clock.RealTimeSinceStartPrecise;
        long now = double.IsInfinity(seconds) ? 0 : (long)Math.Floor(seconds) * 1000;
        return Math.Min(get_game_time(app) + (now - app.startGameTime), GameTimeMax);
    }
}
