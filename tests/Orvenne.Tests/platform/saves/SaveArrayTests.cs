/*
 * Checks the helpers that keep wide integers, bits and bytes in short and sbyte arrays, low part
 * at the lower index. Each helper works on the array it is given, so the tests share one core and
 * one GameLib and pass arrays of their own. The play-time test changes the GameLib itself and
 * therefore makes a new one.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform;

[Collection(CoreStateCollection.Name)]
public class SaveArrayTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();
    private static readonly gameSystem.GameLib App = new();

    [Theory]
    [InlineData(-1, 0, 65535)]     // the low half is unsigned
    [InlineData(-1, -1, -1)]
    [InlineData(0, 1, 65536)]
    [InlineData(-32768, 32767, 2147450880)]
    public void Sint_get_reads_low_half_unsigned_high_half_signed(short low, short high, int expected)
    {
        // The result is high * 65536 plus the low half taken as unsigned. For the last case, 32767
        // * 65536 + 32768 = 2147450880.
        short[] v = [low, high];
        Assert.Equal(expected, Core.sint_get(App, v, 0));
    }

    [Fact]
    public void Sint_set_and_add_carry_between_the_halves()
    {
        short[] v = new short[4];
        // Writes entries 1 and 2 only; the zeros on both sides show that the neighbours are left
        // alone.
        Core.sint_set(App, v, 1, -1);
        Assert.Equal([0, -1, -1, 0], v);

        v = [-1, 0];                      // 65535
        Core.sint_add(App, v, 0, 1);
        Assert.Equal([0, 1], v);
        v = [0, 0];
        Core.sint_add(App, v, 0, -1);
        Assert.Equal([-1, -1], v);
        v = [-1, 32767];                  // int.MaxValue wraps to int.MinValue
        Core.sint_add(App, v, 0, 1);
        Assert.Equal(int.MinValue, Core.sint_get(App, v, 0));

        v = [100, 7, 0];                  // halves apart
        // 100 + 65500 = 65600 is 65536 + 64, so entry 0 becomes 64 and entry 2 becomes 1, while
        // the 7 between them is skipped.
        Core.sint_add2(App, v, 0, 2, 65500);
        Assert.Equal(65600, Core.sint_get2(App, v, 0, 2));
        Assert.Equal(7, v[1]);
    }

    [Fact]
    public void Wide_values_read_every_part_unsigned()
    {
        short[] v = [-1, -1, -1];
        // Three shorts make 48 bits; with all set the value is 2^48 - 1 and not -1.
        Assert.Equal(281_474_976_710_655L, gameSystem.slong_get(v, 0));
        gameSystem.slong_set(v, 0, 0x7FFF_0001_0002_0003L);
        Assert.Equal([3, 2, 1], v);   // bits 48 to 63 dropped

        sbyte[] b = [-1, -1, -1, -1, 0x12];
        // Two bytes leave room above them in the int, so the value is unsigned; four fill it, so
        // the same bits read as -1. The request for six also exceeds the five-byte array, and the
        // 0x12 does not show.
        Assert.Equal(65535, Core.bdat_get(App, b, 0, 2));
        Assert.Equal(-1, Core.bdat_get(App, b, 0, 4));
        Assert.Equal(0, Core.bdat_get(App, b, 0, 0));
        Assert.Equal(-1, Core.bdat_get(App, b, 0, 6));   // a 32-bit result holds four bytes only

        sbyte[] w = new sbyte[6];
        Core.bdat_set(App, w, 0, -2, 6);
        Assert.Equal(new sbyte[] { -2, -1, -1, -1, -1, -1 }, w);
        // Only the low three bytes are stored, so the 1 at the top is dropped and entries 3 to 5
        // keep their -1.
        Core.bdat_set(App, w, 0, 0x01020304, 3);
        Assert.Equal(new sbyte[] { 4, 3, 2, -1, -1, -1 }, w);
        // The two indexes pick the low and the high byte separately: 4 from entry 0 and 0xFF from
        // entry 3.
        Assert.Equal(0xFF04, gameSystem.bdat_get2(w, 0, 3));
    }

    [Fact]
    public void Bit_sets_number_from_one_over_shorts_and_from_zero_over_bytes()
    {
        short[] v = new short[6];
        // Number n lives in entry (n - 1) / 16 at bit (n - 1) % 16: 16 is the sign bit of entry 0,
        // 17 the first bit of entry 1. Number 81 would fall in entry 5, which the array has but
        // the count of five excludes.
        Core.sint_bit_set(App, v, 0, 5, 1, 1);
        Core.sint_bit_set(App, v, 0, 5, 17, 1);
        Core.sint_bit_set(App, v, 0, 5, 16, 1);
        Core.sint_bit_set(App, v, 0, 5, 81, 1);   // beyond five entries: nothing
        Assert.Equal([unchecked((short)0x8001), 1, 0, 0, 0, 0], v);
        Assert.Equal(1, Core.sint_bit_get(App, v, 0, 5, 17));
        Assert.Equal(0, Core.sint_bit_get(App, v, 0, 5, 81));
        Assert.Equal(0, Core.sint_bit_get(App, v, 0, 5, 0));
        Core.sint_bit_set(App, v, 0, 5, 16, 0);
        Assert.Equal(1, v[0]);

        sbyte[] b = new sbyte[3];
        Core.byte_bit_set(App, b, 0, 2, 0, 1);
        // Number n lives in byte n / 8 at bit n % 8, so 15 is the top bit of byte 1, which reads
        // as -128.
        Core.byte_bit_set(App, b, 0, 2, 15, 1);
        Core.byte_bit_set(App, b, 0, 2, 16, 1);   // beyond two bytes: nothing
        Assert.Equal(new sbyte[] { 1, -128, 0 }, b);
        Assert.Equal(0, Core.byte_bit_get(App, b, 0, 2, 16));
        Assert.Equal(1, Core.byte_bit_get(App, b, 0, 2, 15));
    }

    [Fact]
    public void Variables_copy_to_bytes_low_byte_first_and_back()
    {
        short[] src = [0x1234, -2];
        sbyte[] bytes = new sbyte[6];
        // Two shorts fill bytes 1 to 4; the zeros at both ends show that nothing else is written.
        gameSystem.data_move_short2byte(bytes, src, 1, 0, 2);
        Assert.Equal(new sbyte[] { 0, 0x34, 0x12, -2, -1, 0 }, bytes);
        short[] back = new short[3];
        gameSystem.data_move_byte2short(back, bytes, 1, 1, 2);
        Assert.Equal([0, 0x1234, -2], back);
    }

    [Fact]
    public void Play_time_is_stored_and_capped_at_999_hours()
    {
        var app = new gameSystem.GameLib();
        // The total does not fit in an int, so it takes the three-short form, in entries 441 to
        // 443.
        gameSystem.slong_set(app.scr_hensu, 441, 3_599_998_000);
        Assert.Equal(3_599_998_000, Core.get_game_time(app));
        // Moving the start back makes the elapsed time large enough for the stored total plus it
        // to pass GameTimeMax, and the cap is returned.
        app.startGameTime = -10_000_000;   // a long stretch since the last save
        Assert.Equal(gameSystem.GameTimeMax, Core.now_get_game_time(app));
    }
}
