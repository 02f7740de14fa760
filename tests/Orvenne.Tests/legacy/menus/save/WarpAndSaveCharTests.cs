/*
 * Drives gameSystem over a SystemMenuFixture built anew in each test, so counters and the menu
 * stack start from known values. The save character and model release tests call gameSystem
 * methods directly and read fields back. The book map test instead runs control and drawing
 * through Frame, with delegate_idx showing whether the menu is still on the stack.
 */
using Orvenne.Tests.App;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;
using Orvenne.App;

namespace Orvenne.Tests.Legacy.Menus.Save;

/// <summary>The save character's lines and expressions, the book map's wait and leaving, the model release.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class WarpAndSaveCharTests
{
    [Fact]
    public void The_save_characters_lines_cycle_0_1_2_0_and_each_brings_a_new_expression()
    {
        using var f = new SystemMenuFixture();
        f.G.idxSaveCharMsg = -1;
        var lines = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int before = f.G.idxSaveCharHyo;
            f.G.setupSaveChar(f.App);
            lines.Add(f.G.idxSaveCharMsg);
            Assert.NotEqual(before, f.G.idxSaveCharHyo);
            Assert.InRange(f.G.idxSaveCharHyo, 0, 4);
        }
        Assert.Equal([0, 1, 2, 0], lines);
        f.Keys(trg: Bit(40));
        f.G.drawSaveChar(f.App, 0, 0, default, 0, 40);
        Assert.Equal(1, f.G.idxSaveCharMsg);
        Assert.Equal(27, f.Sound);
    }

    [Fact]
    public void The_book_map_waits_three_frames_stays_at_0_and_back_then_leaves()
    {
        using var f = new SystemMenuFixture();
        f.G.menu_zukan_map_init(f.App);
        Assert.Equal(1, f.App.delegate_idx);
        Assert.Equal(1, f.App.zukan_jump_flg);
        for (int i = 0; i < 3; i++) f.Frame(old: Back);
        Assert.Equal(0, f.App.genCnt);
        Assert.Equal(1, f.App.delegate_idx);     // input waits out the three frames
        // A frame without keys shows the counter resting at 0 instead of running below it; the
        // next Back is then obeyed.
        f.Frame();
        Assert.Equal(0, f.App.genCnt);
        f.Frame(old: Back);
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(0, f.App.zukan_jump_flg);
    }

    [Fact]
    public void A_book_model_release_marks_its_object_and_texture()
    {
        using var f = new SystemMenuFixture();
        // This flag is static and outlives the fixture, so it is cleared to prove that the call
        // below raises it.
        ModelSlots.res_unload_req_flg = 0;
        f.G.otomon_img_del(f.App, 2);
        Assert.True(f.G.cobj_data_del_flg[8]);
        Assert.True(f.G.cobj_tex_del_flg[114]);
        Assert.Equal(1, ModelSlots.res_unload_req_flg);
    }
}
