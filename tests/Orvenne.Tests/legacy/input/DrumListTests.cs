using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Input;

namespace Orvenne.Tests.Legacy.Input;

/// <summary>Drum lists on the engine's scripted mouse: rolls by key and by a tap beside the selection row, wrapping, the roll flag, the cursor sound.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class DrumListTests : IDisposable
{
    // A drum of 12 entries, one column, five rows of 50 px in the area (100, 200); row 2 is the selection row.
    private readonly InputRig R = new();
    private int _chosen = -1, _entry, _sounds;

    public void Dispose() => R.Dispose();

    private void Init(int idx)
    {
        R.Core.drag_button_init(0, 1, 100, 50, 12, 5, 1, idx);
        R.Core.drag_btn_select_idx[0] = 2;
        Frames(6);
    }

    private void Frames(int n, long key = 0)
    {
        for (int i = 0; i < n; i++)
            R.Frame(c =>
            {
                c.drag_area_set(0, 100, 200, 100, 250, 0, 0, 5, 1, 100, 50, 100, 50);
                c.plyKeepSe = -1;
                int r = c.dram_button_ctrl(0, out _, out _entry, true, i == 0 ? key : 0);
                if (r >= 0) _chosen = r;
                if (c.plyKeepSe == 26) _sounds++;
            });
    }

    private void Tap(int row)
    {
        R.H.TouchDown(150, 200 + row * 50 + 25);
        Frames(1);
        R.H.TouchUp();
        Frames(1);
    }

    [Fact]
    public void A_key_roll_forward_from_the_last_entry_wraps_to_the_first_with_one_sound()
    {
        Init(11);
        _sounds = 0;
        Frames(1, key: 8);
        Assert.Equal(0, R.Core.drag_btn_idx[0]);
        Assert.Equal(1, _sounds);
        Frames(20);
        Assert.Equal((0, 0), (R.Core.drag_btn_hoseiy[0], R.Core.drag_btn_add_posy[0]));
        Assert.Equal(2, _entry);                      // at rest: the first entry plus the selection row
        Frames(1, key: 1);                            // and back
        Assert.Equal(11, R.Core.drag_btn_idx[0]);
    }

    [Fact]
    public void A_tap_beside_the_selection_row_rolls_it_there_and_reports_the_selection_a_tap_further_away_nothing()
    {
        Init(0);
        Tap(0);                                       // two rows above: nothing
        Assert.Equal((-1, 0), (_chosen, R.Core.drag_btn_idx[0]));
        Tap(3);                                       // the row below: a one-row roll forward
        Assert.Equal(1, R.Core.drag_btn_idx[0]);
        Assert.Equal(1, R.Core.drag_btn_select_roll_cnt[0]);
        Frames(20);
        Assert.Equal(2, _chosen);                     // the roll's end reports the selection row
        Assert.Equal(0, R.Core.drag_btn_select_roll_cnt[0]);
        _chosen = -1;
        Tap(2);                                       // the selection row itself is chosen
        Assert.Equal(2, _chosen);
    }

    [Fact]
    public void With_the_roll_flag_only_the_selection_row_takes_a_tap()
    {
        Init(5);
        R.Core.dram_roll_move_flg[0] = 1;
        Tap(1);
        Assert.Equal((-1, 5), (_chosen, R.Core.drag_btn_idx[0]));
        Tap(2);
        Assert.Equal(2, _chosen);
        R.Core.dram_roll_move_flg[0] = 0;
    }
}

/// <summary>The life of a drag region: kept while registered each frame, gone at the frame's end otherwise, a new one deaf for five polls.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class DragRegionLifeTests
{
    [Fact]
    public void A_region_nobody_registers_again_goes_and_a_new_one_ignores_its_first_five_polls()
    {
        using var r = new InputRig();
        var c = r.Core;
        c.drag_area_init();
        c.drag_area_reset();
        c.drag_area_set(0, 100, 100, 200, 200);
        c.drag_area_clr();
        Assert.Equal(1, c.drag_set_flg[0]);
        c.drag_area_reset();
        c.drag_area_clr();
        Assert.Equal(0, c.drag_set_flg[0]);

        c.drag_area_set(0, 100, 100, 200, 200);
        c.gameLibWork.joy = 0x1;                   // a held direction answers 19 once the region listens
        var codes = Enumerable.Range(0, 6).Select(_ => c.drag_ctrl(0, out _, out _, out _, out _, out _, true, 7, 5)).ToList();
        c.gameLibWork.joy = 0;
        Assert.Equal([0, 0, 0, 0, 0, gameSystem.DRAG_KEY_HELD], codes);
    }
}
