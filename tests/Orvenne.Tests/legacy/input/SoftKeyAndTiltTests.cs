/*
 * Checks the soft-key table, the angle arithmetic and the pad helpers by calling them directly on
 * a core built by InputRig. The key table and the display density are static members of
 * gameSystem, so they outlive a single core; both classes belong to the core-state collection,
 * which keeps xUnit from running them in parallel. The longer tests are sequences in which each
 * step starts from the state the previous one left, so their calls cannot be reordered freely.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Input;

namespace Orvenne.Tests.Legacy.Input;

/// <summary>The soft-key helpers (half-size keys, release, request numbers' life, tags) and the tilt arithmetic.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SoftKeyAndTiltTests
{
    [Fact]
    public void Soft_key_helpers()
    {
        using var r = new InputRig();
        var c = r.Core;
        // The number is requested before the key, and the key registered after it carries it:
        // column 12 of row 3 reads 7.
        r.Frame(k =>
        {
            k.sys_key_req_num_tag(7, 33);
            k.sys_key_reqS(3, 50, 60, 20, 25, 0, 0);
        });
        // The half-size form doubles its rectangle: 50, 60, 20, 25 is stored as 100, 120, 40, 50.
        Assert.Equal((100L, 120L, 40L, 50L), (gameSystem.sys_button_key[3, 4], gameSystem.sys_button_key[3, 5], gameSystem.sys_button_key[3, 6], gameSystem.sys_button_key[3, 7]));
        Assert.Equal(7L, gameSystem.sys_button_key[3, 12]);
        Assert.Equal(1 << 1, c.tag_typ_flg & 0x2);
        Assert.Equal(0, c.dim_key_flg);
        c.sys_key_req_num_tag(-1, 1);
        Assert.Equal(1, c.dim_key_flg);

        // Not registered again: the number survives one ageing and is gone at the second.
        c.sys_key_time_chk();
        Assert.Equal(7L, gameSystem.sys_button_key[3, 12]);
        c.sys_key_time_chk();
        Assert.Equal(-1L, gameSystem.sys_button_key[3, 12]);

        // Columns 0 to 7 of row 3 are copied, because releasing 122 or -1 must neither throw nor
        // change them; only releasing 3 sets them to -1.
        long[] before = Enumerable.Range(0, 8).Select(k => gameSystem.sys_button_key[3, k]).ToArray();
        c.sys_key_release(122);
        c.sys_key_release(-1);
        Assert.Equal(before, Enumerable.Range(0, 8).Select(k => gameSystem.sys_button_key[3, k]));
        c.sys_key_release(3);
        Assert.All(Enumerable.Range(0, 8), k => Assert.Equal(-1L, gameSystem.sys_button_key[3, k]));
        Assert.Equal(0, gameSystem.sys_key_proc[3]);

        c.check_dem_key_csr_pos_set(12, 3);
        Assert.Equal((12, 3), (c.check_dim_key_csr_num, c.check_dim_key_csr_num_chg_wait));
        // The -1 means no cursor number, since 0 would be a usable one.
        c.check_dim_key_csr_init();
        Assert.Equal((0, 0, -1, 0), (c.check_dim_key_csr_x, c.check_dim_key_csr_y, c.check_dim_key_csr_num, c.check_dim_key_csr_num_chg_wait));
        c.check_dim_key_init();
        Assert.Equal((9999, 9999, -1, 1), (c.check_key_dim_min_x, c.check_key_dim_min_y, c.icade_btn_num, c.icade_cur_snd_ok));
        c.dim_key_work_free();
        Assert.Equal(-1L, c.check_dim_csr_idx());
    }

    /// <summary>
    /// The signed turn takes the short way across 0: from 350 to 10 is +20, and back is -20. A half
    /// turn is +180 in both directions, never -180.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20, 20)]
    [InlineData(10, 350, -20, 20)]
    [InlineData(0, 180, 180, 180)]
    [InlineData(180, 0, 180, 180)]
    [InlineData(90, 90, 0, 0)]
    public void Turns_between_angles(int s, int d, int signed, int size)
    {
        Assert.Equal(signed, gameSystem.deg_ofs_calc(s, d));
        Assert.Equal(size, gameSystem.abs_deg_ofs_calc(s, d));
    }

    [Fact]
    public void Pose_test_and_the_angles_of_a_reading()
    {
        // With 45 and 30 the upper limit is inclusive: 90 passes and 91 does not.
        Assert.True(gameSystem.chk_sensor_deg(90, 45, 30));
        Assert.False(gameSystem.chk_sensor_deg(91, 45, 30));
        Assert.False(gameSystem.chk_sensor_deg(0, 300, 71));
        // The caller supplies the array, and the calculation fills its three angles in place.
        var d = new short[3];
        gameSystem.sys_katamuki_nor_deg_calc(new gameSystem.KATAMUKI { x = 0, y = 0, z = 1 }, d);
        Assert.Equal([180, 180, 270], d.Select(v => (int)v));
    }
}

/// <summary>The pad helpers and device queries.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PadHelperTests
{
    [Fact]
    public void Pad_table_lookup_pulse_cursor_memory_and_device_queries()
    {
        using var r = new InputRig();
        var c = r.Core;
        Assert.Equal(1, gameSystem.icade_key_code_tbl_idx_get(25));          // the press row, never the release row
        Assert.Equal(0, gameSystem.icade_key_code_tbl[1][1]);
        Assert.Equal(-1, gameSystem.icade_key_code_tbl_idx_get(99));

        // With 4 as the first argument a value lasts four counts: 0 to 3 give 51 and 4 gives 55.
        // At count 44, eleven such steps on, it is back at 51.
        Assert.All(Enumerable.Range(0, 4), t => Assert.Equal(51, c.b_up_icade_col_par_get_sub(4, t)));
        Assert.Equal(55, c.b_up_icade_col_par_get_sub(4, 4));
        Assert.Equal(51, c.b_up_icade_col_par_get_sub(4, 44));
        Assert.Equal(51, c.b_up_icade_col_par_get_sub(0, 0));                 // no division by zero

        c.icade_key_csr_init();
        // The first number asked for after the reset is remembered, so asking with 5 afterwards
        // still answers 3.
        Assert.Equal(3, c.icade_key_csr_get(3));
        Assert.Equal((3, -1), (c.check_dim_key_csr_num, c.check_dim_key_csr_num_chg_wait));
        Assert.Equal(3, c.icade_key_csr_get(5));
        c.icade_key_csr_init();

        Assert.Equal(-1, c.iphone_game_controller_ctrl());
        // The density source is a static delegate, so it is put back in the finally block even if
        // an assertion fails; otherwise later tests would see 1.5.
        var density = gameSystem.DisplayDensity;
        try
        {
            Assert.Equal(0, c.get_banner_height());
            gameSystem.DisplayDensity = () => 2.0f;
            // The height is 50 times the density: 100 at 2.0 and 75 at 1.5.
            Assert.Equal(100, c.get_banner_height());
            gameSystem.DisplayDensity = () => 1.5f;
            Assert.Equal(75, c.get_banner_height());
        }
        finally { gameSystem.DisplayDensity = density; }

        // Three calls starting from 2 must end at 0, so a surplus call does not take the value
        // below zero.
        c.star_efe_destroy = 2;
        c.star_efe_destroy_clr();
        c.star_efe_destroy_clr();
        c.star_efe_destroy_clr();
        Assert.Equal(0, c.star_efe_destroy);
    }
}
