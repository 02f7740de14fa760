/*
 * Checks the sub-quest events, the list keys and the rain rule on one core shared by the class.
 * The event tests install a condition table through Under, call sub_quest_event_chk and read the
 * pending flag, which sub_quest_event_set later turns into a start request. The core and the table
 * in QDAT are static and outlive a test, so the table, the rain lists and the held keys are put
 * back after use.
 */
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class FieldListHelperTests
{
    /// <summary>
    /// One core serves all the tests, so flags and variables left by one are still there for the
    /// next unless they are cleared.
    /// </summary>
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    // Two kill conditions (quests 140 and 141, counters 3000 and 3001, monsters 12 and 34) and an item
    // condition (quest 142, item 7, blocked by flag 3100).
    private static readonly short[][] Conditions =
    [
        [140, 2000, 2, 3000, 12],
        [141, 2001, 1, 3001, 34],
        [142, 2002, 3, 0, 7, 1, 3100],
    ];

    /// <summary>
    /// Clears the flags, variables and monster group, installs the table and then runs setUp, which
    /// must come last or its values would be wiped. The caller saves the old table beforehand and
    /// restores it, as this method does not.
    /// </summary>
    private static gameSystem.GameLib Under(short[][] table, Action<gameSystem.GameLib> setUp)
    {
        var app = Core.gameLibWork;
        app.orven1_flg = true;
        Array.Clear(app.scr_flg);
        Array.Clear(app.scr_hensu);
        Array.Clear(Core.battle.now_monster_group_tbl);
        QDAT.sub_quest_mon_cnt = table;
        setUp(app);
        return app;
    }

    [Fact]
    public void At_a_battle_end_the_first_reached_kill_condition_decides_even_when_its_monster_did_not_fight()
    {
        short[][] saved = QDAT.sub_quest_mon_cnt;
        try
        {
            var app = Under(Conditions, a =>
            {
                // Both kill conditions are reached, 2 of 2 and 1 of 1. The check settles on the
                // first row, whose monster 12 is absent, so no event comes although monster 34 of
                // the second row fought. Adding 12 below raises it.
                a.scr_flg[2000] = a.scr_flg[2001] = 1;
                a.scr_hensu[3000] = 2;
                a.scr_hensu[3001] = 1;
                Core.battle.now_monster_group_tbl[0] = 34;             // the later condition's monster fought
            });
            Core.sub_quest_event_chk(app, btlEnd: true, dropItem: false);
            Assert.Equal(0, app.scr_flg[ScrFlg.SubQuestEventPending]);
            Core.battle.now_monster_group_tbl[1] = 12;
            Core.sub_quest_event_chk(app, btlEnd: true, dropItem: false);
            Assert.Equal(1, app.scr_flg[ScrFlg.SubQuestEventPending]);

            // The consumer takes it up once.
            Assert.True(Core.sub_quest_event_set(app));
            Assert.Equal(gameSystem.SUB_QUEST_EVENT_REQUEST, app.scr_hensu[ScrVar.EventStart]);
            Assert.False(Core.sub_quest_event_set(app));
        }
        finally { QDAT.sub_quest_mon_cnt = saved; }
    }

    [Fact]
    public void An_item_condition_counts_only_for_a_drop_and_never_while_its_flag_is_set()
    {
        short[][] saved = QDAT.sub_quest_mon_cnt;
        try
        {
            var app = Under(Conditions, a => a.scr_flg[2002] = 4);
            // The condition needs three of item 7. They are put in the bag here, and the assertion
            // below confirms the set-up, so that the later refusal cannot be blamed on a short
            // count.
            app.item_chk_cnt = 3;
            Core.item_chk(app, 7, 1, false);
            Assert.True(Core.get_have_item_num(app, 7, 0) >= 3);
            Core.sub_quest_event_chk(app, btlEnd: false, dropItem: false);
            Assert.Equal(0, app.scr_flg[ScrFlg.SubQuestEventPending]);
            // A drop is reported this time, but blocking flag 3100 holds the event back; clearing
            // that flag is all it takes to let it through.
            app.scr_flg[3100] = 1;
            Core.sub_quest_event_chk(app, btlEnd: false, dropItem: true);
            Assert.Equal(0, app.scr_flg[ScrFlg.SubQuestEventPending]);
            app.scr_flg[3100] = 0;
            Core.sub_quest_event_chk(app, btlEnd: false, dropItem: true);
            Assert.Equal(1, app.scr_flg[ScrFlg.SubQuestEventPending]);
        }
        finally { QDAT.sub_quest_mon_cnt = saved; }
    }

    [Fact]
    public void A_kill_condition_of_the_real_table_raises_the_event_once_its_count_is_reached()
    {
        Core.game_data_tbl_init(Core.gameLibWork, 1, true);         // the second game's table has kill rows
        // The row must be picked after the tables are loaded. Five entries mark a kill row: quest,
        // flag, count needed, counter variable, monster.
        short[] row = QDAT.sub_quest_mon_cnt.First(r => r.Length == 5 && r[0] < 161);
        var app = Under(QDAT.sub_quest_mon_cnt, a => a.scr_flg[row[1]] = 1);
        // Under switches to the first game, so the flag is turned back to match the loaded table.
        app.orven1_flg = false;
        // One short of the count gives no event and the exact count does. The call is not a battle
        // end, so the empty monster group does not matter.
        app.scr_hensu[row[3]] = (short)(row[2] - 1);
        Core.sub_quest_event_chk(app, btlEnd: false, dropItem: false);
        Assert.Equal(0, app.scr_flg[ScrFlg.SubQuestEventPending]);
        app.scr_hensu[row[3]] = row[2];
        Core.sub_quest_event_chk(app, btlEnd: false, dropItem: false);
        Assert.Equal(1, app.scr_flg[ScrFlg.SubQuestEventPending]);
        app.orven1_flg = true;
        // Loads the first game's tables again for the tests that follow on the shared core.
        Core.game_data_tbl_init(app, 0, true);
    }

    /// <summary>
    /// With limits 0 to 20 and pages of 10, a page from 15 would reach 25 and stops at 20. Only a
    /// page that starts on the limit itself wraps, from 20 to 0.
    /// </summary>
    [Theory]
    [InlineData(0x80, 5, 0)]       // left: a page back, stopping at min
    [InlineData(0x80, 0, 20)]      // from min to max
    [InlineData(0x40, 15, 20)]
    [InlineData(0x40, 20, 0)]
    [InlineData(0x1, 0, 20)]       // up wraps below min
    [InlineData(0x8, 20, 0)]       // down wraps past max
    [InlineData(0x8, 7, 8)]
    [InlineData(0, 7, 7)]
    public void List_keys_move_the_index_once_per_call(long held, int idx, int expected)
    {
        var app = Core.gameLibWork;
        app.joyCnt = held;
        Assert.Equal(expected, Core.GetScrollListKeyMove(app, idx, 0, 20, 10));
        // With both limits 0 the index comes back unchanged, even one beyond the limit such as 20.
        Assert.Equal(idx, Core.GetScrollListKeyMove(app, idx, 0, 0, 10));   // an empty list
        app.joyCnt = 0;
    }

    [Fact]
    public void Rain_needs_a_field_map_and_its_list()
    {
        var app = Core.gameLibWork;
        short[][] saved = Core.rainMapTbl;
        try
        {
            // The table is indexed by map number. Of these lists only map 1's, holding -1, matches
            // here; map 9 lies past the end and must answer false instead of failing.
            Core.rainMapTbl = [[99], [-1], [3, 5]];
            app.scr_hensu[ScrVar.Map] = 0;
            Assert.False(Core.battle.IsRainMap());
            app.scr_hensu[ScrVar.Map] = 1;
            Assert.True(Core.battle.IsRainMap());
            app.scr_hensu[ScrVar.Map] = 2;
            Assert.False(Core.battle.IsRainMap());
            app.scr_hensu[ScrVar.Map] = 9;                   // no list
            Assert.False(Core.battle.IsRainMap());
        }
        finally
        {
            Core.rainMapTbl = saved;
            app.scr_hensu[ScrVar.Map] = 0;
        }
    }
}
