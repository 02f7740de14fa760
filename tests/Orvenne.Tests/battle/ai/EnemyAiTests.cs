/*
 * Checks how enemies decide what to do. A think row is walked to the first entry whose condition
 * holds, that entry names an action row, and a random draw over the row's pairs gives a kind that
 * becomes an escape, an attack or a skill; targets and spoken messages are tested alongside.
 * Battle puts two members in slots 0 and 1 and the enemies from slot 4 on, while arrays such as
 * btl_emy_thk count enemies from 0, so slot 4 is enemy 0. WithRows lends made-up rows to the
 * static tables, which lets a test fix the path an enemy takes.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Ai;

/// <summary>
/// The shared collection keeps these tests from running beside others in it, which could otherwise
/// see the rows that WithRows swaps into static tables.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class EnemyAiTests
{
    // Two members (slots 0, 1) against the given number of enemies (slots 4...), the order set up.
    private static BattleRig Battle(int enemies = 1)
    {
        var rig = new BattleRig();
        rig.Slots([20, 15], [.. Enumerable.Repeat(10, enemies)]);
        var app = rig.App;
        app.battle_flg = true;
        // Members have slots 0 to 3 reserved even though two are used, so the upper bound is 4
        // plus the number of enemies.
        rig.Core.battle.btl_chr_max = 4 + enemies;
        rig.Core.battle.btl_emy_all_max = enemies;
        rig.Core.battle.BtlActQueInit();
        rig.Core.battle.BtlActQueDataSet(0);
        return rig;
    }

    /// <summary>Lends think table row t (and action-table row a) while body runs.</summary>
    private static void WithRows(int t, short[]? think, int a, sbyte[]? act, Action body)
    {
        // Both rows are remembered even if only one is replaced, so the restore needs no
        // conditions. A null argument leaves its row in place.
        short[] keepT = GDAT.btl_emy_thk_tbl[t];
        sbyte[] keepA = GDAT.btl_emy_act_tbl[a];
        if (think != null) GDAT.btl_emy_thk_tbl[t] = think;
        if (act != null) GDAT.btl_emy_act_tbl[a] = act;
        // A failed assertion inside body throws, and the finally block still puts the tables back
        // before the next test reads them.
        try { body(); }
        finally
        {
            GDAT.btl_emy_thk_tbl[t] = keepT;
            GDAT.btl_emy_act_tbl[a] = keepA;
        }
    }

    [Theory]
    [InlineData(10, 0)]   // at 10 % the first entry (action row 7)
    [InlineData(11, 1)]   // at 11 % the unconditional one (action row 1)
    public void Think_row_1_switches_at_10_percent(int hp, int entry)
    {
        var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_emy_thk[0] = 1;
        // With a maximum of 100 the hit points equal the percentage, so 10 and 11 fall on either
        // side of the limit.
        rig.Core.battle.btl_chr_hp_max[4] = 100;
        rig.Core.battle.btl_chr_hp[4] = hp;
        Assert.Equal(entry, rig.Core.battle.BtlEmyThinkWalk(4, false));
        // Column 2 of an entry is the number of the action row it leads to.
        Assert.Equal(entry == 0 ? 7 : 1, rig.Core.battle.BtlEmyThinkValue(0, entry, 2));
    }

    [Fact]
    public void Turn_conditions_2_17_and_19()
    {
        var rig = Battle();
        var app = rig.App;
        bool At(int type, int value, int turn)
        {
            // The turn is written straight into the enemy's slot, so a condition can be asked
            // about any turn without playing the battle up to it.
            rig.Core.battle.btl_chr_turn[4] = (short)turn;
            return rig.Core.battle.BtlEmyActionCondition(4, type, value);
        }
        // Condition 2 with value 3 holds at turns 0, 3 and 6. With value 0 there is no interval
        // and it holds at turn 0 alone. Condition 17 holds on odd turns.
        Assert.Equal([true, false, false, true, false, false, true], Enumerable.Range(0, 7).Select(t => At(2, 3, t)));
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(t => At(2, 0, t)));
        Assert.Equal([false, true, false, true], Enumerable.Range(0, 4).Select(t => At(17, 0, t)));
        // Condition 19 with value 2: every second odd turn the walk sees, never an even one.
        rig.Core.battle.btl_chr_kisuu_turn_cnt[4] = 0;
        // The turns must be asked in rising order, because the count is carried from call to call:
        // turn 1 is the first odd one and fails, turn 3 is the second and holds, then 5 fails and
        // 7 holds.
        Assert.Equal([false, false, false, true, false, false, false, true], Enumerable.Range(0, 8).Select(t => At(19, 2, t)));
    }

    [Fact]
    public void An_entry_with_use_limit_1_is_taken_once()
    {
        var rig = Battle();
        var app = rig.App;
        // A think row is a leading 0, six values for each entry and a closing -1. The first entry
        // leads to action row 3 with a use limit of 1 in its last column; the second leads to row
        // 5 with limit 0, and can be taken repeatedly.
        short[] row = [0, 0, 0, 3, 0, 0, 1, 0, 0, 5, 0, 0, 0, -1];
        WithRows(90, row, 0, null, () =>
        {
            rig.Core.battle.btl_emy_thk[0] = 90;
            // The walk itself records the use, so calling it again with nothing else changed moves
            // on to entry 1.
            Assert.Equal(0, rig.Core.battle.BtlEmyThinkWalk(4, false));
            Assert.Equal(1, rig.Core.battle.BtlEmyThinkWalk(4, false));
            Assert.Equal(1, rig.Core.battle.BtlEmyThinkWalk(4, false));
        });
    }

    [Fact]
    public void The_pair_98_0_then_100_1_attacks_below_98_and_flees_otherwise()
    {
        // The draw is seeded; the pairs are walked with fresh draws, so compare against a replay of the draws.
        var rig = Battle();
        var app = rig.App;
        // Each pair is a chance out of 100 and a kind. A first roll of 0 to 97 takes pair 0; 98 or
        // 99 passes on to the pair with chance 100, which no roll can miss.
        Assert.Equal([98, 0, 100, 1], GDAT.btl_emy_act_tbl[0]);
        int flee = 0, attack = 0;
        for (int seed = 1; seed <= 300; seed++)
        {
            rig.Core.set_seed(app, 0, seed);
            // A second rig with the same seed yields the same first number, so the expected pair
            // is known without disturbing the generator under test.
            var replay = new BattleRig(seed: seed);
            int first = replay.Core.srnd(replay.App) % 100;
            int pair = rig.Core.battle.BtlEmyActPairDraw(0);
            Assert.Equal(first < 98 ? 0 : 1, pair);
            if (pair == 0) attack++; else flee++;
        }
        // About 6 of 300 seeds should flee. This makes sure both outcomes really occurred, as the
        // comparison above would also pass if only one did.
        Assert.True(attack > 250 && flee >= 1);
    }

    [Theory]
    [InlineData(true, false, 5)]    // an ordinary battle: the escape
    [InlineData(false, false, 3)]   // no escape here: a skill choice instead
    [InlineData(false, true, 4)]    // and with skills sealed a normal attack
    public void An_escape_kind_turns_into_a_skill_or_an_attack_where_escape_is_forbidden(bool ordinary, bool sealedSkills, int action)
    {
        var rig = Battle();
        var app = rig.App;
        // Nothing is left to chance: the sole entry applies at once and leads to action row 60,
        // whose only pair has chance 100 and kind 1, the escape.
        WithRows(90, [0, 0, 0, 60, 0, 0, 0, -1], 60, [100, 1], () =>
        {
            rig.Core.battle.btl_emy_thk[0] = 90;
            rig.Core.battle.normalBtlMode = ordinary;
            if (sealedSkills) rig.Core.battle.btl_chr_stat[4] |= 0x2000;
            rig.Core.battle.BtlEmyActionSet(4, true);
            Assert.Equal(action, rig.Core.battle.btlAction);
        });
    }

    [Fact]
    public void Kind_10_uses_slot_3_now_and_slot_4_at_the_next_choice()
    {
        var rig = Battle();
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl[0]![19] = 1;
        // Slot n of the list holds 250 + n, so the chosen skill number tells which slot was used:
        // 253 is slot 3 and 254 is slot 4.
        rig.Core.battle.btl_emy_skill[0] = [250, 251, 252, 253, 254];
        WithRows(90, [0, 0, 0, 60, 0, 0, 0, -1], 60, [100, 10], () =>
        {
            rig.Core.battle.btl_emy_thk[0] = 90;
            rig.Core.battle.BtlEmyActionSet(4, true);
            // The flag carries the sequence from one choice to the next: it is set when slot 3 is
            // used and cleared once slot 4 has followed.
            Assert.Equal((3, 253, 1), (rig.Core.battle.btlAction, rig.Core.battle.selectSkillIdx, (int)rig.Core.battle.skill_fore_use_flg[0]));
            rig.Core.battle.BtlEmyActionSet(4, true);
            Assert.Equal((3, 254, 0), (rig.Core.battle.btlAction, rig.Core.battle.selectSkillIdx, (int)rig.Core.battle.skill_fore_use_flg[0]));
        });
    }

    [Fact]
    public void An_empty_skill_list_attacks_and_a_slot_beyond_the_list_takes_entry_0()
    {
        var rig = Battle();
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl[0]![19] = 1;
        // A value of -120 marks an unused place in the skill list, so this enemy has no skill at
        // all.
        rig.Core.battle.btl_emy_skill[0] = [-120, -120, -120, -120, -120];
        // The action starts as a skill, so that a 4 afterwards shows the call itself fell back to
        // the normal attack.
        rig.Core.battle.btlAction = 3;
        rig.Core.battle.BtlEmyUseSkillSet(0, 60, 0);
        Assert.Equal(4, rig.Core.battle.btlAction);
        rig.Core.battle.btl_emy_skill[0] = [250, 251, -120, -120, -120];
        WithRows(0, null, 60, [100, 7], () =>
        {
            rig.Core.battle.btlAction = 3;
            rig.Core.battle.BtlEmyUseSkillSet(0, 60, 0);   // kind 7 names slot 4 of a list of two
            // The action stays a skill and the missing slot is replaced by the first of the list,
            // 250.
            Assert.Equal((3, 250), (rig.Core.battle.btlAction, rig.Core.battle.selectSkillIdx));
        });
    }

    [Fact]
    public void A_heal_with_no_wounded_ally_becomes_a_normal_attack_on_a_living_member()
    {
        var rig = Battle(2);
        var app = rig.App;
        int heal = GDAT.hp_heal_skl_tbl_num[0];
        // The test depends on this being a healing skill, so its kind is confirmed before it is
        // used.
        Assert.Equal(12, GDAT.SkillCol(heal, GDAT.SKL_KIND));
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.btlAction = 3;
        rig.Core.battle.selectSkillIdx = heal;
        // Slot 5 is the actor's own ally, a fitting target for a heal but not for the attack that
        // replaces it.
        rig.Core.battle.Attack_Target = 5;
        rig.Core.battle.BtlEmyActonChk(4, true);
        Assert.Equal((4, 4, 1), (rig.Core.battle.btlAction, app.btl_pha, rig.Core.battle.btl_com_dat));
        // The target has to cross over to the members' side; either of the two living members will
        // do.
        Assert.InRange(rig.Core.battle.Attack_Target, 0, 1);
    }

    [Fact]
    public void Target_type_6_aims_at_slot_0_and_a_fallen_slot_0_moves_to_a_living_member()
    {
        var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_emy_tag_thk[0] = 6;
        rig.Core.battle.BtlEmyFastTargetSet(4);
        Assert.Equal(0, rig.Core.battle.Attack_Target);
        rig.Core.battle.BtlDeathSet(0, 1);
        rig.Core.battle.BtlEmyFastTargetSet(4);
        // With slot 0 down, slot 1 is the only member left, so the replacement is certain even if
        // it is picked at random.
        Assert.Equal(1, rig.Core.battle.Attack_Target);
    }

    [Fact]
    public void Target_type_14_aims_at_character_5_and_is_random_without_it()
    {
        var rig = Battle();
        var app = rig.App;
        // The range ends before 1216 and so covers slots 0 and 1. It confirms that character 5 is
        // absent until the next line puts it there.
        Assert.Equal(-1, Array.IndexOf(app.scr_hensu[1214..1216], (short)5));
        app.scr_hensu[1215] = 5;   // slot 1 is character 5
        Assert.Equal(1, rig.Core.battle.BtlEmyTargetOfType(14));
        app.scr_hensu[1215] = 1;
        // The result is only bound to the four member slots, two of which are empty here, so a
        // caller can't take it for a living member.
        Assert.InRange(rig.Core.battle.BtlEmyTargetOfType(14), 0, 3);
    }

    [Fact]
    public void Equipment_drawing_attacks_wins_over_the_target_type()
    {
        var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_emy_tag_thk[0] = 14;
        app.scr_hensu[1215] = 5;               // the type aims at slot 1, character 5
        rig.Core.battle.BtlEmyFastTargetSet(4);
        Assert.Equal(1, rig.Core.battle.Attack_Target);
        // The effect is lent to slot 0 for this one call. The enemy's target type is unchanged, so
        // the move from slot 1 to slot 0 comes from the equipment.
        rig.WithEffect(0, 311, 100, () => rig.Core.battle.BtlEmyFastTargetSet(4));
        Assert.Equal(0, rig.Core.battle.Attack_Target);
    }

    [Fact]
    public void A_message_is_marked_done_for_every_enemy_of_its_kind()
    {
        var rig = Battle(2);
        var app = rig.App;
        // Think row 5: messages once each when the member who is character 5 has fallen.
        rig.Core.battle.btl_emy_thk[0] = rig.Core.battle.btl_emy_thk[1] = 5;
        app.scr_hensu[1215] = 5;
        rig.Core.battle.BtlDeathSet(1, 1);
        app.btl_pha = 29;
        rig.Core.battle.BtlEmyEventChk();
        // Both enemies qualify, and the first one, enemy 0, becomes the speaker.
        Assert.Equal(0, rig.Core.battle.emyThinkChr);
        app.btl_pha = 30;
        // Each pass stands for one frame. The cap of 400 stops the loop if the message never ends,
        // and the phase check after it then fails.
        for (int f = 0; f < 400 && app.btl_pha == 30; f++)
        {
            rig.Core.battle.BtlEmyEventSet();
            rig.Core.battle.btlCountTime = Math.Max(0, rig.Core.battle.btlCountTime - 1);   // the battle's frame timer
        }
        Assert.Equal(29, app.btl_pha);
        // The mark is set on both enemies, so the second one does not repeat the line the first
        // has spoken.
        Assert.True(rig.Core.battle.btl_emy_ev_chk[0]![0] && rig.Core.battle.btl_emy_ev_chk[1]![0]);
        Assert.Equal(1, rig.Core.battle.btl_emy_ev_cnt[0]![0]);
        rig.Core.battle.BtlEmyEventChk();            // the next message of the row, entry 1
        // The number is an offset into the think row and not an entry index: one leading value
        // plus six for entry 0 puts entry 1 at 7.
        Assert.Equal(1 + 6, rig.Core.battle.emyThinkNo);
    }

    [Fact]
    public void A_speaking_enemy_under_paralysis_says_nothing()
    {
        var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_emy_thk[0] = 5;
        app.scr_hensu[1215] = 5;
        rig.Core.battle.BtlDeathSet(1, 1);
        // Character 5 has fallen, so think row 5 has a message ready; this status bit is what
        // keeps the enemy silent.
        rig.Core.battle.btl_chr_stat[4] |= 0x1000;
        rig.Core.battle.BtlEmyEventChk();
        Assert.Equal(26, app.btl_pha);
    }

    [Fact]
    public void Think_rows_beyond_40_entries_are_reported_at_start_up_and_never_read()
    {
        var rows = new List<short> { 0 };
        // Each added entry has condition 0 and action row 1, giving 41 entries, one more than the
        // 40 that are read.
        for (int i = 0; i < 41; i++) rows.AddRange([0, 0, 1, 0, 0, 0]);
        rows.Add(-1);
        short[] longRow = [.. rows];
        var faults = BattleSystem.BtlThinkTablesCheck([longRow]);
        Assert.Contains(faults, f => f.Contains("41 think rows"));
        Assert.Empty(BattleSystem.BtlThinkTablesCheck(GDAT.btl_emy_thk_tbl));
        var rig = Battle();
        WithRows(90, longRow, 0, null, () =>
        {
            rig.Core.battle.btl_emy_thk[0] = 90;
            Assert.Equal(40, rig.Core.battle.BtlEmyThinkEntries(0));
            // An overlong row still works for its first 40 entries; the walk takes entry 0 as
            // usual.
            Assert.Equal(0, rig.Core.battle.BtlEmyThinkWalk(4, false));
        });
    }

    [Theory]
    [InlineData(63)]
    [InlineData(-1)]
    public void A_speech_number_outside_the_table_shows_nothing(int n)
    {
        var rig = Battle();
        // A marker text shows whether a rejected number leaves the log line untouched.
        rig.Core.battle.btl_msg_log_tbl = "before";
        using (var log = Orvenne.Engine.EngineLog.Capture())
        {
            rig.Core.battle.BtlEmyMessageSet(n, 240);
            Assert.Contains(log.Lines, l => l.Contains($"battle speech {n} "));
        }
        Assert.Equal("before", rig.Core.battle.btl_msg_log_tbl);
        // 62 sits just below the refused 63 and is accepted, which fixes the upper limit from both
        // sides.
        rig.Core.battle.BtlEmyMessageSet(62, 240);
        Assert.Equal(GDAT.btl_msg_tbl[62], rig.Core.battle.btl_msg_log_tbl);
    }
}
