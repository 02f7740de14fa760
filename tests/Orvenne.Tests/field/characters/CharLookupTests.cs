using Orvenne.Field;
namespace Orvenne.Tests.Field.Characters;

/// <summary>The character lookup by mode, the grid tests and the small action and neighbour checks.</summary>
[Collection(FieldStaticsCollection.Name)]
public class CharLookupTests
{
    private readonly FieldFixture _f = new(10, 6);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Fact]
    public void A_type_1_character_asking_at_a_warp_gets_256_even_with_a_character_there()
    {
        _f.Put(5, 0, 0, kind: 1);
        _f.Put(6, 120, 60, kind: 1);
        A.Field.worp_flg[0] = 8;
        (A.Field.worp_x[0], A.Field.worp_y[0], A.Field.worp_atr_size_x[0], A.Field.worp_atr_size_y[0]) = (120, 60, 60, 60);
        A.Script.worp_chr_cnt = 1;
        Assert.Equal(256, G.chr_idx_search(A, 5, 120, 60, 0));
        Assert.Equal(6, G.chr_idx_search(A, 5, 120, 60, 1));
    }

    [Theory]
    [InlineData(0, 8)]   // scanned downward: the higher number
    [InlineData(3, 8)]
    [InlineData(1, 7)]   // upward: the lower
    [InlineData(5, 7)]
    [InlineData(2, 7)]
    public void Overlapping_characters_are_found_in_the_modes_scan_order(int mode, int found)
    {
        _f.Put(5, 0, 0);
        _f.Put(7, 120, 60);
        _f.Put(8, 120, 60);
        Assert.Equal(found, G.chr_idx_search(A, 5, 120, 60, mode));
    }

    [Theory]
    [InlineData(5, 180, 60, -1)]    // the right edge is outside the point test
    [InlineData(5, 179, 119, 7)]
    [InlineData(0, 120, 60, 7)]     // a box as large as the other's at the same place is inside
    [InlineData(0, 121, 60, -1)]
    [InlineData(2, 180, 119, 7)]    // 60 + 59 from the position
    [InlineData(2, 180, 120, -1)]
    public void Place_tests_at_their_bounds(int mode, int x, int y, int found)
    {
        _f.Put(5, 0, 0);
        _f.Put(7, 120, 60);
        Assert.Equal(found, G.chr_idx_search(A, 5, x, y, mode));
    }

    [Theory]
    [InlineData(CharFlags.Active | CharFlags.Hidden)]
    [InlineData(CharFlags.Active | CharFlags.Invisible)]
    [InlineData(CharFlags.None)] // gone
    public void Hidden_missing_and_flagged_characters_are_never_found(CharFlags flg)
    {
        _f.Put(5, 120, 60);
        _f.Put(7, 120, 60);
        A.Field.gchr_flg[7] = flg;
        Assert.Equal(-1, G.chr_idx_search(A, 5, 120, 60, 1));   // nor itself
    }

    [Fact]
    public void The_grid_tests_bound_at_twice_the_map_and_at_the_map()
    {
        int x = 15 * 60;                                     // between one and two map widths
        Assert.Equal((0, 255), (G.hit_chk(A, x, 0, 0, 0), G.hit_chk2(A, x, 0, 0, 0)));
        Assert.Equal(256, G.hit_chk(A, 20 * 60, 0, 0, 0));
        Assert.Equal(256, G.hit_chk(A, 60, 0, 2, 120));     // two cells left of cell 1
        Assert.Equal(0, G.hit_chk(A, 130, 130, 1, 60));
        Assert.Equal((120, 60), (A.Field.hitX, A.Field.hitY));          // the cell above, at its corner
        Assert.Equal(A.Field.map_data[0]![0] & 0xFF, G.hit_chk2(A, -30, 0, 0, 0));   // truncated toward zero: cell 0
    }

    [Fact]
    public void Acting_waits_for_the_delay_and_the_script_lock_except_with_bit_0x2000()
    {
        _f.Put(5, 0, 0);
        A.Field.gchr_act_cnt[5] = 2;
        Assert.False(G.tnk_act_chk(A, 5));
        Assert.True(G.tnk_act_chk(A, 5));                   // counted down to 0 first
        A.Script.scr_msg_wait_time = 10;                            // a script lock
        Assert.False(G.tnk_act_chk(A, 5));
        A.Field.gchr_flg[5] = CharFlags.Active | CharFlags.ActsDuringLocks;
        Assert.True(G.tnk_act_chk(A, 5));
        A.Field.gchr_hp[5] = 0;
        Assert.True(G.tnk_act_chk(A, 5));                   // bit 0x4000 clear: hit points do not matter
        A.Field.gchr_flg[5] = CharFlags.Active | CharFlags.ActsDuringLocks | CharFlags.NeedsHp;
        Assert.False(G.tnk_act_chk(A, 5));
    }

    [Fact]
    public void The_neighbour_check_never_reports_character_0()
    {
        _f.Put(0, 120, 60, kind: 0);
        _f.Put(4, 150, 60);
        Assert.Equal(4, G.rinsetu_chk(A, 4, 30));
        Assert.Equal(0, G.rinsetu_chk(A, 4, 29));
        Assert.Equal(0, G.rinsetu_chk(A, 0, 100));
    }
}
