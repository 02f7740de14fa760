/*
 * Runs a small script block through the make pass and checks the character, warp and treasure box
 * tables it fills. Made loads the block and returns its position; Pass walks it and then runs
 * char_make_ctrl, and a second Pass shows what filled tables keep. Expected positions are pixels,
 * 60 to a cell.
 */
using Orvenne.Tests.Script.Engine;
using Orvenne.Field;

namespace Orvenne.Tests.Script.Events;

/// <summary>The make pass: characters, warps, map warp points and treasure boxes.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ScriptMakeTests
{
    private const string Common = "label 0 start\n  yield\n  jump @start\n";

    // character 0 (picture 20 at 4,5) while flag 20 is 0; a warp 52 wide with fine offsets 14 and 29
    private const string Make = """
        label 104 blk
          byte REC, 20, 3, 0x21, 4, 0, 5, 0, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0, 100, 0, FEQ, 20, 0
          byte WARP, 0, 0, 0xD8, 2, 0, 3, 0, 52, 1, 7, 0, 8, 0, 1, 2, 14, 29, 0, 0
          byte WARP, 0, 0, 0xD0, 2, 0, 3, 0, 1, 1, 7, 0, 8, 0, 1, 0xCF, 0, 0, 0, 0
          byte BLOCK_END
        """;

    private static ScriptFixture Made(out int pos)
    {
        var f = ScriptFixture.Of(Common, Make);
        pos = f.App.scr_label[104];
        f.App.scr_hensu[460] = 1;
        return f;
    }

    private static void Pass(ScriptFixture f, int pos)
    {
        Assert.Equal(0, f.G.scr_action_chk_sub(f.App, pos, 20, 1, 0));
        f.G.char_make_ctrl(f.App);
    }

    [Fact]
    public void A_make_block_creates_and_removes_characters()
    {
        var f = Made(out int pos);
        Pass(f, pos);
        Assert.True(f.App.Field.gchr_flg[0].Has(CharFlags.Active));
        // Cell (4, 5) times 60 gives (240, 300), and the byte 0x21 splits into character type 2
        // and move type 1.
        Assert.Equal<(int, int, int, int, int)>((20, 240, 300, 2, 1), ((int)f.App.Field.gchr_image_num[0], (int)f.App.Field.gchr_x[0], (int)f.App.Field.gchr_y[0], (int)f.App.Field.gchr_char_type[0], (int)f.App.Field.gchr_move_type[0]));
        // Picture 21 is written by hand as a marker: making the character again would put 20 back.
        f.App.Field.gchr_image_num[0] = 21;
        Pass(f, pos);
        Assert.Equal(21, f.App.Field.gchr_image_num[0]); // a holding record is not re-made
        f.App.scr_flg[20] = 1;
        // Flag 20 now fails the record's condition; map_rewrite_flg is cleared so that the true
        // below can only come from this pass.
        f.App.map_rewrite_flg = false;
        Pass(f, pos);
        Assert.Equal(CharFlags.None, f.App.Field.gchr_flg[0]);
        Assert.True(f.App.map_rewrite_flg);
    }

    [Fact]
    public void Warp_records_and_map_warp_points_fill_the_warp_table()
    {
        var f = Made(out int pos);
        sbyte[] w = new sbyte[15];
        w[0] = 10; w[2] = 11; w[4] = 2; w[5] = 1; w[6] = 1; w[8] = 20; w[10] = 21; w[13] = 3; w[14] = 0;
        f.App.Field.map_worp[0] = w;
        f.App.Script.map_worp_cnt = 1;
        Pass(f, pos);
        Assert.Equal(3, f.App.Script.worp_chr_cnt);
        // Cell 2 starts at 120, and half of the second cell in the 120 wide area adds 30, hence
        // 150.
        Assert.Equal<(int, int, int, int, int)>((1, 150, 120, 60, 1), ((int)f.App.Field.worp_flg[0], (int)f.App.Field.worp_x[0], (int)f.App.Field.worp_atr_size_x[0], (int)f.App.Field.worp_atr_size_y[0], (int)f.App.Field.worp_type[0]));
        // The target cell (7, 8) is (420, 480) in pixels; fine offset 14 adds nothing and 29 adds
        // 15, hence 495.
        Assert.Equal(new[] { 420, 495, 1, 2 }, f.App.Field.worp_para[0]);
        Assert.Equal(4, f.App.Field.worp_para_cnt[0]);
        Assert.Equal(3, f.App.Field.worp_para_cnt[1]);
        Assert.Equal<(int, int, int)>((8, 600, 660), ((int)f.App.Field.worp_flg[2], (int)f.App.Field.worp_x[2], (int)f.App.Field.worp_y[2]));
        Assert.Equal(1260, f.App.Field.worp_para[2]![0]); // 20 cells + the centre of a 3-cell area
        Pass(f, pos);
        Assert.Equal(3, f.App.Script.worp_chr_cnt); // map warp points are appended once
    }

    [Fact]
    public void Warp_pass_stays_within_its_120_slots()
    {
        var f = Made(out int pos);
        for (int j = 0; j < 102; j++) f.App.Field.map_worp[j] = new sbyte[15];
        f.App.Script.map_worp_cnt = 102;
        // 100 slots count as taken, so only 20 of the 102 map points fit before the limit of 120.
        f.App.Script.makWorpCnt = 100;
        f.G.worp_make_ctrl(f.App);
        Assert.Equal(120, f.App.Script.worp_chr_cnt);
    }

    /// <summary>
    /// The cases sit on both sides of each class boundary, such as 62 and 63. An item without a
    /// class gives null, read here as -1.
    /// </summary>
    [Theory]
    [InlineData(0, 54)] [InlineData(62, 54)] [InlineData(63, 56)] [InlineData(255, 56)]
    [InlineData(256, 58)] [InlineData(338, 58)] [InlineData(339, -1)] [InlineData(10000, -1)] [InlineData(4001, 56)]
    public void Treasure_pictures_follow_the_item(int item, int closed)
    {
        var g = new gameSystem();
        Assert.Equal(closed, g.getClassItemTbxPicChangeTbl(g.gameLibWork, item, 1)?.picCl ?? -1);
    }

    [Fact]
    public void Boxes_of_the_map_are_made_once_with_their_table_number()
    {
        var f = Made(out int pos);
        // A row starts with map, cell x, cell y and item; -1 ends the table. Two rows belong to
        // map 1.
        f.G.tbox_data =
        [
            2, 5, 5, 10, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            1, 6, 7, 100, 2, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            1, 0, 7, 300, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            -1,
        ];
        f.G.map_item_max_tbl_cnt = 0;
        f.G.tbox_open(f.App, 1, 0);
        Pass(f, pos);
        Assert.Equal(1, f.App.Script.tboxIdx);
        Assert.Equal(2, f.G.itemNumTbxTblMax);
        // The scripted character holds slot 0, so the first box takes slot 1. Item 100 has closed
        // picture 56; it shows 57 because tbox_open ran before the pass.
        Assert.Equal<(int, int, int, int, int)>((57, 360, 420, 1, 60), ((int)f.App.Field.gchr_image_num[1], (int)f.App.Field.gchr_x[1], (int)f.App.Field.gchr_y[1], (int)f.App.Field.gchr_para1[1], f.App.Field.gchr_atr_size_y[1]));
        Assert.Equal(CharFlags.None, f.App.Field.gchr_flg[2]); // cell 0: no character, still an entry
        Assert.Equal(3, f.App.eveChrCnt);
    }
}
