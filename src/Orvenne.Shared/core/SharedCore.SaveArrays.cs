namespace Orvenne.Shared;

// The core's functions of src/Orvenne/platform/saves/gameSystem.SaveArrays.cs that the battle names too: two 16-bit halves
// of a 32-bit value at two entries, and
// a 48-bit value kept in three consecutive entries of a short array.
public partial class SharedCore
{
    public static long slong_get(short[] array, int idx) =>
        (array[idx] & 0xFFFFL) | ((array[idx + 1] & 0xFFFFL) << 16) | ((array[idx + 2] & 0xFFFFL) << 32);

    public int sint_get2(SharedWork app, short[] array, int idx, int idx2) => (array[idx] & 0xFFFF) | (array[idx2] << 16);

    public void sint_set2(SharedWork app, short[] array, int idx, int idx2, int dat)
    {
        array[idx] = (short)dat;
        array[idx2] = (short)(dat >> 16);
    }

    public static void slong_set(short[] array, int idx, long dat)
    {
        array[idx] = (short)dat;
        array[idx + 1] = (short)(dat >> 16);
        array[idx + 2] = (short)(dat >> 32);
    }
}
