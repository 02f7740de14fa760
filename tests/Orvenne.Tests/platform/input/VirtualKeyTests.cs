/*
 * Exercises the on-screen keys of gameSystem: how a key's rectangle is stored, how keys are
 * released, and how the analogue pad turns a touch into direction bits. Some tests call the
 * registration directly and read the static sys_button_key table back; the others run frames whose
 * callback registers the keys, with touches injected between frames. A key lives only as long as
 * each frame registers it again, so the same callback is passed to every frame in which it should
 * stay. The table is static and outlives a rig, so a test must build its own InputRig before
 * touching it.
 */
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class VirtualKeyTests
{
    /// <summary>
    /// Copies ten columns of one key's row. Columns 0 to 3 hold x, y, width and height after
    /// adjustment, 8 and 9 the pixels cut off at the left and top; -1 in column 0 marks a slot with
    /// no key.
    /// </summary>
    private static long[] Rect(int slot) => Enumerable.Range(0, 10).Select(c => gameSystem.sys_button_key[slot, c]).ToArray();

    [Fact]
    public void Small_keys_grow_to_forty_pixels_and_the_screen_edge_clips()
    {
        using var rig = new InputRig();
        // With the flag on, a width of 20 grows to 40 about its middle, so x moves from 100 to 90;
        // the height of 50 is already above 40 and stays.
        rig.App.sys_key_req_hosei_flg = 1;
        rig.Core.sys_key_req(gameSystem.KEY_DIR_0, 100, 200, 20, 50, 0, 0, false);
        Assert.Equal([90, 200, 40, 50], Rect(gameSystem.KEY_DIR_0)[..4]);
        rig.App.sys_key_req_hosei_flg = 0;

        int ofx = rig.Core.screen_ofx;
        // Starts 30 pixels left of the screen's edge at -ofx and 10 above y 0, so 100 by 60
        // becomes 70 by 50 and the cuts go to columns 8 and 9.
        rig.Core.sys_key_req(gameSystem.KEY_DIR_1, -ofx - 30, -10, 100, 60, 0, 0, false);
        long[] r = Rect(gameSystem.KEY_DIR_1);
        // An edge at exactly -1 is stored as 0, since -1 in this column would read as an empty
        // slot.
        Assert.Equal(-ofx == -1 ? 0 : -ofx, r[0]);
        Assert.Equal(70, r[2]);
        Assert.Equal(30, r[8]);
        Assert.Equal(10, r[9]);
        Assert.Equal(50, r[3]);

        rig.App.sys_key_req_cancel = true;
        rig.Core.sys_key_req(gameSystem.KEY_DIR_2, 0, 0, 10, 10, 0, 0, false);
        Assert.Equal(-1, Rect(gameSystem.KEY_DIR_2)[0]);
        rig.App.sys_key_req_cancel = false;
        rig.Core.sys_key_req(200, 0, 0, 10, 10, 0, 0, false); // beyond the table: ignored
    }

    [Fact]
    public void Keys_not_registered_again_are_released_into_the_off_buffer()
    {
        using var rig = new InputRig();
        rig.Frame(InputRig.Key(gameSystem.KEY_DIR_5, 10, 10, 50, 50));
        Assert.NotEqual(-1, Rect(gameSystem.KEY_DIR_5)[0]);
        // A frame that registers nothing drops key 5: its row returns to -1 and its bit moves to
        // an off buffer. Either of the two buffers may hold it, hence the OR below.
        rig.Frame();
        Assert.Equal(-1, Rect(gameSystem.KEY_DIR_5)[0]);
        Assert.NotEqual(0, (gameSystem.sys_off_key_buff[0] | gameSystem.sys_off_key_buff[1]) & gameSystem._KEY_DIR_5);
    }

    [Fact]
    public void Sliding_from_one_key_onto_another_releases_the_first_and_presses_nothing()
    {
        using var rig = new InputRig();
        // The two keys leave a gap from x 200 to 300; the touches at 150 and 350 fall inside one
        // key each.
        Action<gameSystem> keys = c =>
        {
            c.sys_key_req(gameSystem.KEY_DIR_0, 100, 100, 100, 100, 0, 0, false);
            c.sys_key_req(gameSystem.KEY_DIR_1, 300, 100, 100, 100, 0, 0, false);
        };
        var joy = new List<long>();
        var trg = new List<long>();
        rig.Frame(keys);
        rig.H.TouchDown(150, 150);
        rig.Frame(keys);
        rig.H.TouchMove(350, 150);
        // Samples joy before the keys are registered again. Only the second sample must be 0,
        // which leaves the slide one frame to take effect.
        rig.Frame(c => { joy.Add(c.gameLibWork.joy); keys(c); });
        rig.Frame(c => { joy.Add(c.gameLibWork.joy); keys(c); });
        rig.H.TouchUp();
        rig.Frame(c => { trg.Add(c.gameLibWork.joyTrg); keys(c); });
        Assert.Equal(0, joy[^1]);
        Assert.Equal(0, trg[0] & (gameSystem._KEY_DIR_0 | gameSystem._KEY_DIR_1));
    }

    /// <summary>
    /// Offsets from the pad's centre, y growing downwards, and the expected mask. Diagonals combine
    /// two bits: 72 and 65 share 64 for right, 72 and 136 share 8 for down. The pair 19 and 20
    /// fixes the edge of the dead zone.
    /// </summary>
    public static TheoryData<int, int, long> PadCases => new()
    {
        { 19, 0, 0 },                          // inside the dead zone: the last direction (none)
        { 20, 0, gameSystem._KEY_DIR_RIGHT },
        { 40, 40, 72 },                        // 45 degrees below the right-hand axis
        { 0, -40, gameSystem._KEY_DIR_UP },
        { -40, 0, gameSystem._KEY_DIR_LEFT },
        { -40, 40, 136 },
        { 30, -30, 65 },
        { 0, 120, 0 },                          // beyond the pad's width: outside
    };

    [Theory]
    [MemberData(nameof(PadCases))]
    public void Analogue_pad_gives_eight_directions_with_a_dead_zone(int dx, int dy, long dir)
    {
        using var rig = new InputRig();
        Action<gameSystem> pad = c => c.sys_key_req_sub(gameSystem.KEY_DIR_MOVE, 400, 300, 100, 100, 0, 0, 0, gameSystem.KEY_ON_PROC_ANA, 1, false);
        // The region has to exist before the finger lands, so one frame registers it first. Its
        // centre is 400 + 50, 300 + 50.
        rig.Frame(pad);
        rig.H.TouchDown(450 + dx, 350 + dy);
        rig.Frame(pad);
        Assert.Equal(dir, rig.Core.shared_data.analog_key_dir_flg);
        if (dir != 0)
        {
            // The direction reaches joy one frame after analog_key_dir_flg. The mask 0xC9 is 128 +
            // 64 + 8 + 1, the four direction bits, so other keys cannot disturb the comparison.
            rig.Frame(pad);
            Assert.Equal(dir, rig.App.joy & 0xC9 | (rig.App.joy & dir));
        }
    }

    [Fact]
    public void Pad_centre_uses_the_rectangle_before_clipping()
    {
        using var rig = new InputRig();
        int left = -rig.Core.screen_ofx;
        // a 100-wide pad cut by 30 at the left edge keeps its centre at left + 20
        rig.Core.sys_key_req_sub(gameSystem.KEY_DIR_MOVE, left - 30, 300, 100, 100, 0, 0, 0, gameSystem.KEY_ON_PROC_ANA, 1, false);
        // Writes the touch point into the table and calls the handler without a frame. The point
        // is 25 right of the true centre, past the dead zone of 20; measured from the middle of
        // the visible 70 pixels, left + 35, it would be only 10 away and give no direction.
        gameSystem.sys_button_set_move[gameSystem.KEY_DIR_MOVE, 0, 0] = left + 20 + 25;
        gameSystem.sys_button_set_move[gameSystem.KEY_DIR_MOVE, 0, 1] = 350;
        rig.Core.key_on_proc_ana(gameSystem.KEY_DIR_MOVE, gameSystem.SYS_KEY_BUTTON_ON);
        Assert.Equal(gameSystem._KEY_DIR_RIGHT, rig.Core.shared_data.analog_key_dir_flg);
    }

    // The field's pad (movement modes 2-4, no keys or pad in use) registers its touch region round the pad it draws,
    // centred on the pad image: a press below or right of the picture's middle walks that way.
    [Theory]
    [InlineData(2, 0, 60, gameSystem._KEY_DIR_DOWN)]
    [InlineData(2, 60, 0, gameSystem._KEY_DIR_RIGHT)]
    [InlineData(3, -60, 0, gameSystem._KEY_DIR_LEFT)]
    [InlineData(4, 0, -40, gameSystem._KEY_DIR_UP)]
    public void The_drawn_pad_walks_in_the_direction_pressed_from_its_middle(int mode, int dx, int dy, long dir)
    {
        using var rig = new InputRig();
        rig.App.sys_save[SysSave.MoveMode] = (sbyte)mode;
        rig.App.sys_save[SysSave.KeyPadMode] = 0;
        rig.App.Script.map_effect_mode = 0;
        var c = rig.Core;
        int zoom = mode == 3 ? 120 : mode == 4 ? 80 : 100, side = c.image_file_size[4] * zoom / 100;
        int k = c.kadomaruFlg ? 54 : 0;
        // The middle of the pad picture as the field draws it (its top-left corner at the pad's place, at the mode's zoom).
        int mx = 44 + k / 2 - c.disp_size_ofs + side / 2, my = c.screen_ofy + 340 + side / 2;
        Action<gameSystem> field = g => g.VirtualPadDraw(g.gameLibWork);
        rig.Frame(field);
        Assert.True(gameSystem.chk_key_req_ana(), "the pad's region is registered");
        // Over the modes' zooms of 80, 100 and 120 percent this holds the unscaled picture to 250
        // to 259 pixels, so a size that was not loaded fails here rather than as a wrong
        // direction.
        Assert.InRange(side, 200, 310);
        rig.H.TouchDown(mx + dx, my + dy);
        rig.Frame(field);
        rig.Frame(field);
        Assert.Equal(dir, rig.Core.shared_data.analog_key_dir_flg);
        Assert.NotEqual(0, rig.App.joy & dir);
        rig.H.TouchUp();
        rig.Frame(field);
        Assert.Equal(0, rig.App.joy & 0xC9);
    }

    [Fact]
    public void With_keys_in_use_the_pad_registers_no_region()
    {
        using var rig = new InputRig();
        rig.App.sys_save[SysSave.MoveMode] = 2;
        // Mode 2 registers a region when this setting is 0, as the test above shows; the value 1
        // alone suppresses it.
        rig.App.sys_save[SysSave.KeyPadMode] = 1;
        rig.Frame(g => g.VirtualPadDraw(g.gameLibWork));
        Assert.False(gameSystem.chk_key_req_ana());
    }

    [Fact]
    public void Integer_square_root_truncates()
    {
        // 399 gives 19 because 20 squared is 400; 0 and 1 cover the smallest inputs.
        Assert.Equal([0L, 1, 1, 19, 19, 20], new long[] { 0, 1, 3, 361, 399, 400 }.Select(gameSystem.IsqrtNewton));
    }
}
