namespace Orvenne.Shared;

// The core's static functions of src/Orvenne/platform/saves/gameSystem.SaveArrays.cs that the battle names too:
// a 48-bit value kept in three consecutive entries of a short array.
public partial class SharedCore
{
    public static long slong_get(short[] array, int idx) =>
        (array[idx] & 0xFFFFL) | ((array[idx + 1] & 0xFFFFL) << 16) | ((array[idx + 2] & 0xFFFFL) << 32);

    public static void slong_set(short[] array, int idx, long dat)
    {
        array[idx] = (short)dat;
        array[idx + 1] = (short)(dat >> 16);
        array[idx + 2] = (short)(dat >> 32);
    }
}
