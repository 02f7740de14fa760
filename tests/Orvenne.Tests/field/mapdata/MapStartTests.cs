/*
 * Checks how a map start places the party and how the field state and pop-up lists are reset.
 * Position tests swap in small tables, so the expected pixels can be worked out by hand. Both
 * tests fill the state with other values first, so an untouched or a cleared field can be told
 * apart.
 */
namespace Orvenne.Tests.Field.MapData;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MapStartTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so replaced tables do not carry over.
    /// </summary>
    private readonly gameSystem _g = new();
    private gameSystem.GameLib A => _g.gameLibWork;

    [Theory]
    [InlineData(999, 3, 4 * 60 + 5, 9 * 60)]   // the current map
    [InlineData(1, 0, 2 * 60 + 5, 0)]           // save place 1 lies on map 1
    [InlineData(999, 0, 77, 88)]               // the world map has no position
    [InlineData(0, 0, 77, 88)]                 // neither has save place 0's map 0
    public void Map_position_comes_from_the_position_table_plus_the_offsets(int place, int map, int x, int y)
    {
        _g.map_pos_tbl = [[2, 0], [1, 1], [4, 9]];
        _g.save_place_chg_map_tbl = [0, 1];
        A.scr_hensu[460] = (short)map;
        (A.scr_hensu[4319], A.scr_hensu[4320]) = (5, 0);
        (A.scr_hensu[412], A.scr_hensu[413]) = (77, 88);
        // Place 999 keeps the map in variable 460, while other places look theirs up. Map 3 reads
        // row 2, [4, 9], giving 4 * 60 + 5 = 245 and 9 * 60 + 0 = 540. Map 0 has no row, so 77 and
        // 88 stay.
        _g.set_map_pos(A, place);
        Assert.Equal((x, y), (A.scr_hensu[412], A.scr_hensu[413]));
    }

    [Fact]
    public void Field_start_and_the_pop_up_lists_start_empty()
    {
        A.Field.local_map_jmp = A.Field.chr_make_pos_typ = 3;
        _g.hitAirShipWorp2Char = true;
        gameSystem.sys_dialog_msg = "x";
        A.eat_keep_data[2, 1] = 5;
        A.Script.eat_keep_max = A.Field.que_keep_max = 2;
        _g.gctrl_game_init(A);
        _g.eat_data_init(A);
        _g.que_data_init(A);
        Assert.Equal((0, 0, false, ""), (A.Field.local_map_jmp, A.Field.chr_make_pos_typ, _g.hitAirShipWorp2Char, gameSystem.sys_dialog_msg));
        // An empty slot holds -1, not 0, so the whole of both lists is checked as well as their
        // counts.
        Assert.All(A.eat_keep_data.Cast<int>().Concat(A.que_keep_data.Cast<int>()), v => Assert.Equal(-1, v));
        Assert.Equal((0, 0), (A.Script.eat_keep_max, A.Field.que_keep_max));
    }
}
