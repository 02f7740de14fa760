/*
 * Collects small game rules: the monster level test, a conditional lower bound, fixed-point and
 * facing helpers, and list cursor setup. The level tests load the data tables with
 * game_data_tbl_init, then use Party to write members and levels into script variables before
 * calling monster_lv_chk. All tests work on one shared gameLibWork, so each sets the fields it
 * depends on.
 */
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class SmallRuleTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    /// <summary>
    /// Fills the shared state and returns it, not a copy. Unused slots of the six get -1. Levels
    /// are stored one below their real value, so 9 and 19 mean levels 10 and 20. Riding and Map are
    /// set to a land case, so sea cases must change them after this call.
    /// </summary>
    private static gameSystem.GameLib Party(params int[] storedLevels)
    {
        var app = Core.gameLibWork;
        for (int i = 0; i < 6; i++) app.scr_hensu[ScrVar.PartySlot + i] = (short)(i < storedLevels.Length ? i : -1);
        for (int i = 0; i < storedLevels.Length; i++) app.scr_hensu[GDATA.GDAT.LEVEL_VAR + i] = (short)storedLevels[i];
        app.scr_flg[ScrFlg.Riding] = 0;
        app.scr_hensu[ScrVar.Map] = 5;
        return app;
    }

    [Theory]
    [InlineData(9, 19, 0, 1)]    // average 15 below 20 x 80 % = 16
    [InlineData(9, 19, 1, 1)]    // below 20
    [InlineData(19, 19, 0, 0)]   // average 20
    [InlineData(19, 19, 1, 0)]
    public void The_monster_level_test_compares_the_party_average_with_the_area_level_for_the_difficulty(int a, int b, int difficulty, int expected)
    {
        // The tables must be loaded before map_monster_lv_tbl is searched.
        Core.game_data_tbl_init(Core.gameLibWork, 0, true);
        short[] levels = GDATA.GDAT.map_monster_lv_tbl;
        // The area is found by its level, not by a fixed index, so the sums in the cases hold
        // wherever it lies in the table.
        int area = Array.IndexOf(levels, (short)20);
        Assert.True(area >= 0, "an area of monster level 20");
        var app = Party(a, b);
        app.scr_flg[ScrFlg.Difficulty] = (sbyte)difficulty;
        Assert.Equal(expected, Core.monster_lv_chk(app, area));
    }

    [Fact]
    public void The_monster_level_test_without_an_area_and_at_sea()
    {
        Core.game_data_tbl_init(Core.gameLibWork, 0, true);
        var app = Party(98, 98);
        app.scr_flg[ScrFlg.Difficulty] = 0;
        // Even a party of level 99 gets 1 here, so the result does not come from a comparison.
        Assert.Equal(1, Core.monster_lv_chk(app, -1));        // no area on land
        Assert.Equal(1, Core.monster_lv_chk(app, 9999));      // past the table
        // At sea on the world map the sea group counts whatever the area.
        app.scr_flg[ScrFlg.Riding] = 1;
        app.scr_hensu[ScrVar.Map] = 0;
        // The limit is scaled by the percentage for difficulty 0, with the division rounding down.
        int sea = GDATA.GDAT.map_monster_lv_tbl[gameSystem.SEA_MONSTER_GROUP] * GDATA.GDAT.slv_late[0] / 100;
        Assert.Equal(99 < sea ? 1 : 0, Core.monster_lv_chk(app, -1));
        // Party puts Riding and Map back to land, so both are set again below; Riding 4 also
        // counts as being at sea.
        Party(0, 0);
        app.scr_flg[ScrFlg.Riding] = 4;
        app.scr_hensu[ScrVar.Map] = 0;
        Assert.Equal(1 < sea ? 1 : 0, Core.monster_lv_chk(app, -1));
    }

    /// <summary>
    /// With a check of 0 or -2 the 3 passes through; with 1 or -1 it is raised to 5. A number
    /// already above the bound stays.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, 3)]
    [InlineData(3, 5, 1, 5)]
    [InlineData(3, 5, -1, 5)]
    [InlineData(3, 5, -2, 3)]
    [InlineData(7, 5, 1, 7)]
    public void The_lower_bound_applies_only_for_a_positive_or_minus_one_check(int num, int low, int chk, int expected) =>
        Assert.Equal(expected, gameSystem.LowHoseiGet(num, low, chk));

    [Fact]
    public void Fixed_point_facing_and_distance_helpers()
    {
        var app = Core.gameLibWork;
        // These use 16 fractional bits: 1.5 * 2.0 = 3.0, or 0x30000. fixdiv takes plain integers
        // and returns the scaled quotient, or 0 for a zero divisor.
        Assert.Equal(0x30000, Core.fixmul(app, 0x18000, 0x20000));
        Assert.Equal(0x18000, Core.fixdiv(app, 3, 2));
        Assert.Equal(0, Core.fixdiv(app, 1, 0));
        Assert.Equal(0, Core.ptn_sub_deg_get(app, 0, 0, 5, 5, 9));   // a tie goes horizontal
        // With no movement at all, the caller's fallback value is returned.
        Assert.Equal(9, Core.ptn_sub_deg_get(app, 0, 0, 0, 0, 9));
        Assert.Equal(1, Core.ptn_sub_deg_get(app, 0, 0, 0, -5, 9));
        Assert.Equal(3, Core.ptn_sub_deg_get(app, 0, 0, 1, 5, 9));
        Assert.Equal(2, Core.ptn_sub_deg_get(app, 0, 0, -5, 1, 9));
        // This is not the straight-line distance: get_distance gives 5 for the same points.
        Assert.Equal(3, Core.sub_dis_get(app, 0, 0, 3, 4));
        // The product is divided by 32: 100 * 256 / 32 = 800.
        Assert.Equal(800, Core.mulFX(app, 100, 256));
        // -100 / 32 is -3.125 and is cut towards zero; a plain arithmetic shift would give -4.
        Assert.Equal(-3, Core.mulFX(app, 100, -1));                  // a small negative factor keeps its sign
        // 10000 * 2048 / 32 = 640000, whose low 16 bits are 50176, or -15360 as a signed value.
        Assert.Equal(-15360, Core.mulFX(app, 10000, 2048));          // cut to 16 bits
    }

    [Fact]
    public void The_selection_starts_at_0_when_the_cursor_is_past_the_list()
    {
        var app = Core.gameLibWork;
        // Valid positions are 0 to 4 in a list of 5, so a cursor of 5 goes back to 0, while the 4
        // below is kept.
        Core.sel_ctrl_init(app, 1, 5, 5);
        Assert.Equal((0, 5, 1, 0, 1), (app.selNum, app.selMax, app.selXlen, app.selLoopMode, app.selVec));
        Core.sel_ctrl_sub_init(app, 2, 4, 5, 3, 1);
        Assert.Equal((4, 5, 3, 1, 2), (app.selNum, app.selMax, app.selXlen, app.selLoopMode, app.selVec));
    }
}
