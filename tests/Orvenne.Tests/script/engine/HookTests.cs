/*
 * Checks the game functions that scripts trigger outside the interpreter: opening shops, back key
 * checks, the pop-up list, sub-quest kill counts and the quest order table. The shop tests run the
 * menu framework in a rig for some frames and then read which prefab and phase the driver has
 * reached. The quest tests replace static tables in QDAT with small ones and put the old ones back
 * in a finally block. Because those tables are shared by the whole process, the class must not run
 * beside other tests.
 */
using Orvenne.JkGUI;
using Orvenne.QUESTDATA;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Script.Engine;

/// <summary>
/// DisableParallelization keeps this collection from running while others do; without it another
/// test could read the replaced tables.
/// </summary>
[CollectionDefinition("quest tables", DisableParallelization = true)]
public class QuestTables;

[Collection("quest tables")]
public class HookTests : IDisposable
{
    // A shop request shows the soft keys through a class-wide flag; leave it as the other tests expect.
    public void Dispose() => Glb.Wk.menu_soft_key_draw = false;

    private static (gameSystem G, gameSystem.GameLib App) Core()
    {
        var g = new gameSystem();
        return (g, g.gameLibWork);
    }

    [Fact]
    public void Shop_99_is_set_up_but_opens_no_screen_and_selling_always_has_five_tabs()
    {
        using var ui = new UiFrameworkRig();
        var (g, app) = Core();
        // Shop 99 goes first, while no menu is open, so the inactive bridge can be put down to
        // this request.
        g.shop_req(app, 1, 99, 0, false, 0, true);
        Assert.Equal(99, app.Script.shopID);
        Assert.False(Bridge.IsActive);
        g.shop_req(app, 2, 3, 0, true, 0, true);
        Assert.Equal(5, Utility.Tab.GetMax(Utility.EComTab.None));
        // The menu opens over several frames, so the phases are read only after it has had time to
        // settle.
        ui.Frames(30);
        Assert.Equal((Config.EPrefab.Menu_ComTab, 104), (Driver.GetPrefab(3), Driver.GetPhase(3)));
        Assert.Equal((Config.EPrefab.Menu_Base, 2), (Driver.GetPrefab(1), Driver.GetPhase(1)));
    }

    [Fact]
    public void A_shop_request_from_the_script_uses_the_trigger_parameter()
    {
        using var ui = new UiFrameworkRig();
        // Writing 1 to variable 462 is what raises the request. The shop number 12 comes from the
        // trigger's first parameter and the level 2 from variable 5892, so both are set before the
        // frame runs.
        var f = ScriptFixture.Of("label 0\nvar 462, 1\nyield");
        f.App.Script.makParCnt = 1;
        f.App.Field.makParDat[0] = 12;
        f.App.scr_hensu[5892] = 2;
        f.Frames(1);
        Assert.Equal((1, 12, 2), (f.App.scr_hensu[462], f.App.Script.shopID, f.App.shopLV));
        ui.Frames(30);
        Assert.Equal((Config.EPrefab.Menu_ComTab, 101), (Driver.GetPrefab(3), Driver.GetPhase(3)));
    }

    [Fact]
    public void The_back_key_checks()
    {
        var (g, app) = Core();
        app.scr_hensu[254] = 31;
        Assert.True(g.scr_eve_shop_chk(app));
        app.scr_hensu[254] = 4;
        Assert.False(g.scr_eve_shop_chk(app));
        Assert.False(g.scr_eve_msg_chk(app));
        app.scr_flg[55] = 1;
        Assert.True(g.scr_eve_msg_chk(app));
    }

    [Fact]
    public void A_seventh_pop_up_entry_is_dropped()
    {
        var (g, app) = Core();
        // Values 100 to 106 are offered. The sixth slot still holds 105, so the seventh entry is
        // dropped and does not overwrite the last.
        for (int i = 0; i < 7; i++) g.set_eat_data(app, 0, 100 + i);
        Assert.Equal(6, app.Script.eat_keep_max);
        Assert.Equal(105, app.eat_keep_data[5, 1]);
    }

    [Fact]
    public void Kill_counts_follow_the_taken_quests_and_stop_at_their_target()
    {
        short[][] saved = QDAT.sub_quest_mon_cnt;
        try
        {
            // A row holds the quest, its taken flag, the target, the counter variable and the
            // monster; a sixth value of 1 switches it off. Quest 11 shares flag 600 with quest 10,
            // so only that switch keeps its counter at 0.
            QDAT.sub_quest_mon_cnt = [[10, 600, 3, 2000, 42], [160, 601, 5, 2001, 42], [11, 600, 9, 2002, 42, 1]];
            var (g, app) = Core();
            // With four player slots, fighter 4 is the first enemy, slot 0 of btl_emy_no. Two
            // kills take variable 2000 from 2 to its target of 3, where it stops.
            g.battle.btl_ply_max = 4;
            g.battle.btl_emy_no[0] = 42;
            app.scr_flg[600] = 1;
            app.scr_flg[601] = 1;
            app.scr_flg[37] = 1; // on the ship: counts without a monster group
            app.scr_hensu[2000] = 2;
            g.sub_quest_count_up(app, 4);
            g.sub_quest_count_up(app, 4);
            Assert.Equal(3, app.scr_hensu[2000]);
            Assert.Equal(2, app.scr_hensu[2001]); // quest 160 counts in the second game
            Assert.Equal(0, app.scr_hensu[2002]); // switched off
            app.orven1_flg = true;
            g.sub_quest_count_up(app, 4);
            Assert.Equal(2, app.scr_hensu[2001]);
            app.scr_flg[37] = 0;
            // Back in the second game, so the cleared flag 37 alone explains why the next kill
            // does not count.
            app.orven1_flg = false;
            g.sub_quest_count_up(app, 4);
            Assert.Equal(2, app.scr_hensu[2001]); // no monster group on foot: nothing counted
        }
        finally
        {
            QDAT.sub_quest_mon_cnt = saved;
        }
    }

    [Fact]
    public void The_quest_order_table_marks_sub_quests_and_unknown_numbers()
    {
        short[] story = QDAT.quest_narabi_tbl, sub = QDAT.sub_quest_narabi_tbl;
        try
        {
            // Story quests get their index, sub-quests 32768 plus theirs. Quest 7 is in both lists
            // and ends as 32768 + 0, so the sub-quest entry wins over story index 1; quest 8 is in
            // neither and gets 9999.
            QDAT.quest_narabi_tbl = [5, 7];
            QDAT.sub_quest_narabi_tbl = [7, 9];
            var (g, _) = Core();
            g.quest_tbl_make();
            Assert.Equal(0, g.quest_mode_tbl[5]);
            Assert.Equal(32768, g.quest_mode_tbl[7]);
            Assert.Equal(32769, g.quest_mode_tbl[9]);
            Assert.Equal(9999, g.quest_mode_tbl[8]);
        }
        finally
        {
            QDAT.quest_narabi_tbl = story;
            QDAT.sub_quest_narabi_tbl = sub;
        }
    }
}
