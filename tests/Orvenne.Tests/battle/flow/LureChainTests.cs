/*
 * Checks which enemy group V[478] receives when a won chain battle leads on to the next one.
 * WonChainBattle puts the player in a chosen encounter area, steps the battle state machine once
 * from phase 17 and returns the rig for the caller to inspect. The tests choose the area by
 * searching the real tables for one with or without a lure row.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

/// <summary>The next battle of a lure chain takes its group from the encounter area under the player.</summary>
[Collection(CoreStateCollection.Name)]
public class LureChainTests
{
    // A won battle of a chain with two more to go, the player standing in encounter area `area`.
    private static BattleRig WonChainBattle(bool firstGame, int area)
    {
        var rig = new BattleRig(firstGame);
        rig.Slots([10], [10]);
        var app = rig.App;
        for (int x = 0; x < 4; x++)
        {
            app.map_emy_data[x] ??= new sbyte[300];
            // All sixteen cells get the same area, so the result does not hang on the exact cell.
            // With cells of 60, position 90 falls in cell 1 on both axes, inside the filled block.
            for (int y = 0; y < 4; y++) app.map_emy_data[x]![y] = (sbyte)area;
        }
        (app.map_emy_data_x_st, app.map_emy_data_y_st, app.map_emy_data_x_ed, app.map_emy_data_y_ed) = (0, 0, 4, 4);
        app.Script.map_cel_size = 60;
        app.plyIdx = 0;
        (app.Field.gchr_x[0], app.Field.gchr_y[0]) = (90, 90);
        app.mayose_btl_num = 2;
        app.scr_flg[142] = 0;
        app.efe_draw_flg = 0;
        rig.V[478] = 1;
        app.btl_pha = 17;
        rig.Core.battle.btl_main_ctrl();
        Assert.Equal(gameSystem.PHA_BTL_RETRY_INIT, app.gamPha);
        // The group drawn for the next battle is also recorded in V[1238].
        Assert.Equal(rig.V[478], rig.V[1238]);
        return rig;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_area_without_a_lure_row_gives_one_of_its_own_groups_not_its_area_number(bool firstGame)
    {
        // Made first because a new rig points the GDAT tables at its game, and the search below
        // has to read that game's tables.
        using var probe = new BattleRig(firstGame);
        // The area must not list its own number as a group; otherwise a result equal to the area
        // number would pass unnoticed.
        int area = Enumerable.Range(0, GDAT.mayose_table.Length)
            .First(a => GDAT.mayose_table[a][0] < 0 && GDAT.map_monster_group_tbl.Row(a).Length > 0 && !GDAT.map_monster_group_tbl[a].Contains((short)a));
        short[] groups = GDAT.map_monster_group_tbl[area];
        using var rig = WonChainBattle(firstGame, area);
        Assert.Contains(rig.V[478], groups);
    }

    [Fact]
    public void An_area_with_a_lure_row_gives_a_group_of_an_area_the_row_lists()
    {
        using var probe = new BattleRig(false);
        int area = Enumerable.Range(0, GDAT.mayose_table.Length).First(a => GDAT.mayose_table[a][0] >= 0 && GDAT.mayose_table[a].Length > 1);
        // The first entry of a lure row is not an area, so it is skipped; the groups of all the
        // areas after it are allowed.
        var allowed = GDAT.mayose_table[area].Skip(1).SelectMany(a => GDAT.map_monster_group_tbl.Row(a)).ToHashSet();
        using var rig = WonChainBattle(false, area);
        Assert.Contains(rig.V[478], allowed);
    }
}
