/*
 * Checks how EnemyThink and GDAT choose an enemy's action, spoken line, skill slot and target. A
 * think table is one leading number, then rows of six (condition, its value, action, a number, a
 * parameter, a use limit), ended by -1. ActionScan walks the rows for the coming action, while
 * EventScan looks for a row to play and returns its index or -1. EnemyThinkState carries use
 * counts and fired marks between scans: a caller takes the event row, calls MarkFired, and calls
 * TurnEnd when the turn is over.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class EnemyThinkTests
{
    /// <summary>
    /// Without a given state each plan starts with no use counts, so calls in one test do not
    /// affect one another. 281 and false are the first game's skill count and game flag.
    /// </summary>
    private static ThinkAction Plan(int table, ThinkView v, EnemyThinkState? st = null) =>
        EnemyThink.ActionScan(GDAT.btl_emy_thk_tbl[table], v, st ?? new EnemyThinkState(), 281, false);

    [Theory]
    [InlineData(1000, 100, 7)] // exactly 10 percent: 1000 x 10 / 100
    [InlineData(1000, 101, 1)]
    [InlineData(999, 99, 7)] // 999 x 10 / 100 = 99 in integers
    [InlineData(999, 100, 1)]
    public void Think_table_1_switches_pattern_at_ten_percent_hp(int max, int hp, int pattern)
    {
        Assert.Equal(pattern, Plan(1, new ThinkView { HpMax = max, Hp = hp }).Pattern);
    }

    [Fact]
    public void Turn_multiple_rows_pass_on_every_nth_turn_of_the_enemy()
    {
        // a table whose first row acts on every fifth turn
        short[] t = [0, 2, 5, 9, 0, 0, 0, 0, 0, 1, 0, 0, 0, -1];
        var hits = Enumerable.Range(1, 15).Where(turn =>
            EnemyThink.ActionScan(t, new ThinkView { TurnCount = turn }, new EnemyThinkState(), 281, false).Pattern == 9);
        Assert.Equal([5, 10, 15], hits);
    }

    [Fact]
    public void Boss_table_24_plans_by_hp_and_turn()
    {
        var v = new ThinkView { HpMax = 1000, Hp = 1000, TurnCount = 1 };
        Assert.Equal(24, Plan(24, v).Pattern);
        v.Hp = 750;
        Assert.Equal(25, Plan(24, v).Pattern);
        v.TurnCount = 10;
        Assert.Equal(26, Plan(24, v).Pattern);
        // The turn count is still 10 here, so pattern 23 shows that the low HP row wins over the
        // tenth-turn row that gave 26.
        v.Hp = 200;
        Assert.Equal(23, Plan(24, v).Pattern);
    }

    [Fact]
    public void Use_limits_stop_an_action_row_after_its_uses()
    {
        // Row 0 allows two uses. Row 1 has limit 0, which sets no limit, so it serves both the
        // third and the fourth scan. The scans must share one state, because the uses are counted
        // in it.
        short[] t = [0, 0, 0, 3, 0, 0, 2, 0, 0, 9, 0, 0, 0, -1];
        var st = new EnemyThinkState();
        var v = new ThinkView();
        int[] got = [.. Enumerable.Range(0, 4).Select(_ => EnemyThink.ActionScan(t, v, st, 281, false).Pattern)];
        Assert.Equal([3, 3, 9, 9], got);
    }

    [Fact]
    public void A_scan_that_passes_no_row_uses_the_first_row_action()
    {
        // The default view must have more than 10 percent HP, so the lone row fails its condition
        // and its action is taken only as the fallback. An empty table has no first row and gives
        // pattern 0.
        short[] t = [0, 1, 10, 7, 0, 0, 0, -1];
        Assert.Equal(7, EnemyThink.ActionScan(t, new ThinkView(), new EnemyThinkState(), 281, false).Pattern);
        Assert.Equal(0, EnemyThink.ActionScan([], new ThinkView(), new EnemyThinkState(), 281, false).Pattern);
    }

    [Fact]
    public void Direct_skills_beyond_the_skill_names_become_the_first_enemy_skill()
    {
        // Action 108 uses the skill given in the row's fifth number. 500 lies outside the 281
        // skills of the first game and the 314 of the second, which gives 247 and 280.
        short[] t = [0, 0, 0, 108, 0, 500, 0, -1];
        var a = EnemyThink.ActionScan(t, new ThinkView(), new EnemyThinkState(), 281, false);
        Assert.True(a.IsSkill);
        Assert.Equal(247, a.Skill);
        Assert.Equal(280, EnemyThink.ActionScan(t, new ThinkView(), new EnemyThinkState(), 314, true).Skill);
    }

    [Fact]
    public void Double_action_rows_take_effect_once_and_the_scan_goes_on()
    {
        short[] t = [0, 0, 0, 109, 0, 0, 1, 0, 0, 9, 0, 0, 0, -1];
        var st = new EnemyThinkState();
        Assert.Equal(9, EnemyThink.ActionScan(t, new ThinkView { Difficulty = 1 }, st, 281, false).Pattern);
        Assert.False(st.DoubleAction);
        Assert.Equal(9, EnemyThink.ActionScan(t, new ThinkView { Difficulty = 2 }, st, 281, false).Pattern);
        Assert.True(st.DoubleAction);
        // Only the scan at difficulty 2 counted a use; had the first scan counted one, limit 1
        // would have blocked the row the second time.
        Assert.Equal(1, st.UseCount[0]);
    }

    [Fact]
    public void Table_5_speaks_its_four_lines_one_after_another_while_character_5_is_down()
    {
        short[] t = GDAT.btl_emy_thk_tbl[5];
        var v = new ThinkView();
        var st = new EnemyThinkState();
        Assert.Equal(-1, EnemyThink.EventScan(t, v, st, atTurnStart: true));
        v.Down.Add(5);
        var spoken = new List<int>();
        // MarkFired must follow each hit: without it EventScan would find the same row again and
        // this loop would not end.
        for (int k; (k = EnemyThink.EventScan(t, v, st, true)) >= 0;)
        {
            spoken.Add(EnemyThink.V(t, k, GDAT.THK_DATA));
            EnemyThink.MarkFired(st, k);
        }
        Assert.Equal([0, 1, 2, 3], spoken);
        // TurnEnd does not bring back a row with limit 1 that has been used, unlike the limit 100
        // row in the next test.
        EnemyThink.TurnEnd(t, st);
        Assert.Equal(-1, EnemyThink.EventScan(t, v, st, true)); // limit 1: once per battle
        Assert.Equal(9, EnemyThink.ActionScan(t, v, st, 281, false).Pattern);
    }

    [Fact]
    public void A_message_row_with_limit_100_fires_again_every_turn()
    {
        short[] t = [0, 1, 50, 101, 0, 7, 100, 0, 0, 9, 0, 0, 0, -1];
        var v = new ThinkView { Hp = 10 };
        var st = new EnemyThinkState();
        for (int turn = 0; turn < 3; turn++)
        {
            int k = EnemyThink.EventScan(t, v, st, true);
            Assert.Equal(0, k);
            EnemyThink.MarkFired(st, k);
            Assert.Equal(-1, EnemyThink.EventScan(t, v, st, true));
            // Row 0 can fire again only after this call; between MarkFired and TurnEnd the same
            // scan gives -1.
            EnemyThink.TurnEnd(t, st);
        }
    }

    [Fact]
    public void Event_rows_respect_the_blocking_statuses_and_event_skills_need_a_regular_action()
    {
        short[] t = [0, 1, 50, 103, 0, 189, 1, 0, 0, 9, 0, 0, 0, -1];
        var v = new ThinkView { Hp = 10, IsRegularAction = false };
        Assert.Equal(-1, EnemyThink.EventScan(t, v, new EnemyThinkState(), false));
        v.IsRegularAction = true;
        Assert.Equal(0, EnemyThink.EventScan(t, v, new EnemyThinkState(), false));
        // The regular action flag stays true, so the status bit alone makes the scan return -1.
        v.StatusWord = 0x2000;
        Assert.Equal(-1, EnemyThink.EventScan(t, v, new EnemyThinkState(), false));
    }

    [Fact]
    public void Action_patterns_draw_in_order_and_fall_back_to_the_first_pair()
    {
        // row 1: 50 attack / 98 random skill / 100 flight
        Assert.Equal(0, GDAT.BtlEmyActDraw(1, new ScriptedRnd(49).F));
        // Each pair makes its own draw, so 98 is a chance among the draws that missed the first
        // pair. Overall the row gives 50 percent attack, 49 percent random skill and 1 percent
        // flight.
        Assert.Equal(2, GDAT.BtlEmyActDraw(1, new ScriptedRnd(50, 97).F));
        Assert.Equal(1, GDAT.BtlEmyActDraw(1, new ScriptedRnd(50, 98, 99).F));
        Assert.Equal(0, GDAT.WeightedDraw([10, 0, 20, 3], new ScriptedRnd(99).F));
        Assert.Equal(5, GDAT.WeightedDraw([], new ScriptedRnd(0).F, empty: 5));
        Assert.Equal(0, GDAT.BtlEmyActDraw(999, new ScriptedRnd(0).F));
        // In C# -151 % 100 is -51; the result 0 fits a wrap to 49, which is under the first pair's
        // 50, while 51 would miss it.
        Assert.Equal(0, GDAT.BtlEmyActDraw(1, new ScriptedRnd(-151).F)); // negative numbers still land in 0-99
    }

    [Fact]
    public void Skill_cycles_and_random_slots_follow_the_enemy_set()
    {
        sbyte cycle = 0;
        bool follow = false;
        var r = new ScriptedRnd(0).F;
        int set5 = 112; // five filled slots
        Assert.Equal([0, 1, 2, 3, 4, 0], Enumerable.Range(0, 6).Select(_ => EnemyThink.ActionKindSlot(8, set5, 0, false, ref cycle, ref follow, r)));
        // The calls above have moved the cycle on, so it is set back to the start. Kind 9 then
        // wraps after four slots, although the set fills five.
        cycle = 0;
        Assert.Equal([0, 1, 2, 3, 0], Enumerable.Range(0, 5).Select(_ => EnemyThink.ActionKindSlot(9, set5, 0, false, ref cycle, ref follow, r)));

        // set 2 fills slots 0-2: a draw of slot 3 or 4 takes slot 0
        Assert.Equal(0, EnemyThink.ActionKindSlot(2, 2, 0, false, ref cycle, ref follow, new ScriptedRnd(4).F));
        Assert.Equal(0, EnemyThink.ActionKindSlot(2, 2, 0, false, ref cycle, ref follow, new ScriptedRnd(5).F));
        // The slot is one below the draw here: 3 gives slot 2, the last filled one, while 4 and 5
        // above point at the empty slots 3 and 4.
        Assert.Equal(2, EnemyThink.ActionKindSlot(2, 2, 0, false, ref cycle, ref follow, new ScriptedRnd(3).F));

        Assert.Equal(-1, EnemyThink.ActionKindSlot(5, set5, 0x2000, false, ref cycle, ref follow, r)); // sealed: attack
        Assert.Equal(-1, EnemyThink.ActionKindSlot(5, 0, 0, false, ref cycle, ref follow, r)); // no skill set: attack
        Assert.Equal(-2, EnemyThink.ActionKindSlot(1, set5, 0, true, ref cycle, ref follow, r)); // lure battle: flees
        Assert.Equal(0, EnemyThink.ActionKindSlot(1, set5, 0, false, ref cycle, ref follow, new ScriptedRnd(7).F)); // else a random skill
        Assert.Equal(3, EnemyThink.ActionKindSlot(10, set5, 0, false, ref cycle, ref follow, r));
        Assert.True(follow);
    }

    [Fact]
    public void Target_policies_draw_from_the_table_row_of_the_think_table()
    {
        Assert.Equal(14, GDAT.BtlEmyTargetPolicyDraw(5, new ScriptedRnd(99).F)); // table 5: the member with character number 5
        // row 2: (70, 0), (50, 5), (50, 3), (100, 0)
        Assert.Equal(5, GDAT.WeightedDraw(GDAT.btl_emy_tag_thk_tbl[2], new ScriptedRnd(70, 49).F));
        Assert.Equal(3, GDAT.WeightedDraw(GDAT.btl_emy_tag_thk_tbl[2], new ScriptedRnd(70, 50, 10).F));
        Assert.True(GDAT.IsTargetPolicyRedraw(34, 3));
        Assert.False(GDAT.IsTargetPolicyRedraw(0, 3));
        Assert.False(GDAT.IsTargetPolicyRedraw(34, 4));
    }

    [Fact]
    public void A_line_spoken_by_one_of_two_same_monsters_is_marked_for_both()
    {
        var states = new[] { new EnemyThinkState(), new EnemyThinkState(), new EnemyThinkState() };
        int[] mons = [40, 41, 40];
        EnemyThink.MarkSpoken(states, mons, 2, 0);
        Assert.True(states[0].Fired[0] && states[2].Fired[0]);
        Assert.False(states[1].Fired[0]);
        // The use is counted for the speaker in slot 2 alone; its twin in slot 0 gets the fired
        // mark but keeps its own use count.
        Assert.Equal(1, states[2].UseCount[0]);
        Assert.Equal(0, states[0].UseCount[0]);
    }

    [Fact]
    public void Target_policies_choose_their_party_slot()
    {
        int[] chars = [0, 3, 5, 1];
        bool[] alive = [true, true, false, true];
        int[] line = [0, 1, 0, 1];
        var r = new ScriptedRnd(1).F;
        Assert.Equal(2, EnemyThink.TargetSlot(14, chars, alive, line, 0, r)); // the member with character number 5
        Assert.Equal(1, EnemyThink.TargetSlot(14, [0, 3, 2, 1], alive, line, 0, r)); // not in the party: a random slot
        Assert.Equal(0, EnemyThink.TargetSlot(1, chars, alive, line, 0, r));
        Assert.Equal(3, EnemyThink.TargetSlot(3, chars, alive, line, 3, r));
        Assert.Equal(0, EnemyThink.TargetSlot(5, chars, alive, line, 0, new ScriptedRnd(99).F)); // the only living front member
        Assert.Equal(3, EnemyThink.TargetSlot(7, chars, alive, line, 0, new ScriptedRnd(10).F)); // a later back member replaces the first at 50 percent
        Assert.Equal(1, EnemyThink.TargetSlot(7, chars, alive, line, 0, new ScriptedRnd(60).F));
        Assert.Equal(0, EnemyThink.TargetSlot(6, chars, alive, line, 0, r));
        Assert.NotEqual(3, EnemyThink.TargetSlot(8, chars, alive, line, 0, new ScriptedRnd(0, 1, 2, 3).F)); // character 1 alive: someone else
    }
}
