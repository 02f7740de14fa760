/*
 * Checks integers spread over 16-bit entries, lowest bits first, and flags packed eight to a byte.
 * Three entries form an unsigned 48-bit value that wraps round, four a signed 64-bit one, and the
 * entries are named by index, so they may lie anywhere in the array.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class WideValueTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();
    private static readonly gameSystem.GameLib App = new();

    [Fact]
    public void Four_entries_hold_a_signed_64_bit_value_and_three_an_unsigned_48_bit_one()
    {
        short[] v = new short[8];
        // Entries named one by one need not be adjacent.
        Core.sint_set2(App, v, 6, 0, 3, 1, -1L);
        Assert.Equal(-1L, Core.sint_get2(App, v, 6, 0, 3, 1));
        Assert.Equal([-1, -1, 0, -1, 0, 0, -1, 0], v);

        v = new short[4];
        // Taking 1 from 0 sets all 48 bits, which reads back as 2^48 - 1 because three entries
        // carry no sign.
        Core.sint_add2(App, v, 0, 1, 2, -1);
        Assert.Equal([-1, -1, -1, 0], v);
        Assert.Equal(281_474_976_710_655L, Core.sint_get2(App, v, 0, 1, 2));
        Core.sint_add2(App, v, 0, 1, 2, 1);           // and back round to 0
        Assert.Equal(0L, Core.sint_get2(App, v, 0, 1, 2));

        v = [-1, 0, 0, 0];                            // 65,535
        // The low entry -1 counts as 65,535, so adding 1 clears it and carries into the next
        // entry.
        Core.sint_add2(App, v, 0, 1, 2, 3, 1);
        Assert.Equal([0, 1, 0, 0], v);

        v = new short[4];
        Core.sint_set2(App, v, 0, 1, 2, 0x7FFF_1234_5678_9ABCL);   // bits 48-63 dropped
        Assert.Equal([unchecked((short)0x9ABC), 0x5678, 0x1234, 0], v);

        v = new short[3];
        gameSystem.slong_add(v, 0, -1);
        Assert.Equal(281_474_976_710_655L, gameSystem.slong_get(v, 0));
    }

    [Fact]
    public void Comparisons_subtract_in_the_width_of_their_form()
    {
        // The high entry -32768 sets the top bit of a 32-bit value, giving int.MinValue.
        Assert.Equal(int.MinValue, Core.sint_cmp2(App, [0, -32768], 0, 1, 0));
        Assert.Equal(int.MaxValue, Core.sint_cmp2(App, [0, -32768], 0, 1, 1));   // 32-bit wrap
        Assert.Equal(281_474_976_710_655L - 5, Core.sint_cmp2(App, [-1, -1, -1], 0, 1, 2, 5L));
        Assert.Equal(-6L, Core.sint_cmp2(App, [-1, -1, -1, -1], 0, 1, 2, 3, 5L));
        // Two bytes combine the same way: 255 + 1 * 256 = 511.
        Assert.Equal(511, gameSystem.bdat_cmp2([-1, 1], 0, 1, 0));
    }

    [Fact]
    public void Flag_bits_count_from_the_block_start_across_bytes()
    {
        var app = new gameSystem.GameLib();
        Core.bflg_set(app, 100, 13, 1);
        // Bit 13 lies in byte 100 + 13 / 8 = 101 at bit 13 % 8 = 5, hence 32.
        Assert.Equal(32, app.scr_flg[101]);
        Assert.Equal(1, Core.bflg_chk(app, 100, 13));
        Assert.Equal(0, Core.bflg_chk(app, 100, 12));
        Core.bflg_set(app, 100, 13, 0);
        Assert.Equal(0, app.scr_flg[101]);
        Core.bflg_set(app, 100, -1, 1);                // below 0: nothing
        Assert.Equal(0, Core.bflg_chk(app, 100, -1));
        Assert.All(app.scr_flg, f => Assert.Equal(0, f));
    }
}
