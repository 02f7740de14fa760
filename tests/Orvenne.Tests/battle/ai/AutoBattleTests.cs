/*
 * Exercises the automatic choices made for party members: the kind of action drawn from a tactic,
 * the fallback when the draws keep failing, who gets healed and with which skill, and how members
 * and enemies are ranked by statistic. Battle builds a small fight with slot 0 at the head of the
 * action queue, and Tactic writes the frequencies that the draws read. The tests then set battle
 * fields directly, call a routine of the battle system and read back its result or the phase and
 * command it leaves behind. The sorting test builds its own rig, because it needs three enemies.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Ai;

/// <summary>
/// xUnit runs the classes of one collection in turn, which matters because a test below writes to a
/// row of the static skill table.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class AutoBattleTests
{
    private static BattleRig Battle(int members = 2)
    {
        var rig = new BattleRig();
        rig.Slots([.. Enumerable.Repeat(20, members)], [10]);
        var app = rig.App;
        app.battle_flg = true;
        // The enemy side begins at slot 4, so five slots are needed to take in the single enemy
        // even when only two members are present.
        rig.Core.battle.btl_chr_max = 5;
        rig.Core.battle.btl_emy_all_max = 1;
        rig.Core.battle.BtlActQueInit();
        rig.Core.battle.BtlActQueDataSet(0);
        // This must follow the two queue calls, which would otherwise decide who comes first; the
        // tests rely on slot 0 acting.
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.btl_pha = 2;
        return rig;
    }

    // The tactic of character c: custom (type 0) with the four frequencies.
    private static void Tactic(BattleRig rig, int c, params int[] freq)
    {
        rig.Core.SetCharaSakusen(rig.App, c, 0);
        // As the tests use them, index 0 is the attack, 1 the attacking arts and 3 the items, and
        // a value of 3 means never. So (3, 0, 3, 3) leaves only arts. Fewer than four values would
        // throw here.
        for (int k = 0; k < 4; k++) rig.Core.SetCharaSakusenIdxValue(rig.App, c, k, freq[k]);
    }

    [Fact]
    public void A_standard_attack_and_standard_item_tactic_draws_both_equally_and_all_never_always_attacks()
    {
        var rig = Battle();
        var app = rig.App;
        Tactic(rig, 0, 1, 3, 3, 1);
        var kinds = Enumerable.Range(0, 2000).Select(_ => rig.Core.battle.BtlAutoKindDraw(0, 0)).ToList();
        Assert.All(kinds, k => Assert.True(k is BattleSystem.AUTO_KIND_ATTACK or BattleSystem.AUTO_KIND_ITEMS));
        int attacks = kinds.Count(k => k == BattleSystem.AUTO_KIND_ATTACK);
        // An even split gives 1000 of 2000 with a standard deviation of about 22, so these bounds
        // lie more than six deviations out and chance should not break the test.
        Assert.InRange(attacks, 850, 1150);
        // With all four at never there is nothing left to draw, and the attack comes back as the
        // fallback although it is itself set to never.
        Tactic(rig, 0, 3, 3, 3, 3);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(BattleSystem.AUTO_KIND_ATTACK, rig.Core.battle.BtlAutoKindDraw(0, 0)));
    }

    [Fact]
    public void Sealed_skills_refuse_the_attacking_arts_draw()
    {
        var rig = Battle();
        var app = rig.App;
        Tactic(rig, 0, 3, 0, 3, 3);        // arts only
        // Checked before the seal is set, so that the different result afterwards can only come
        // from the status bit.
        Assert.Equal(BattleSystem.AUTO_KIND_ARTS, rig.Core.battle.BtlAutoKindDraw(0, 0));
        rig.Core.battle.btl_chr_stat[0] |= 0x2000;     // sealed: every draw is refused, then the attack
        Assert.Equal(BattleSystem.AUTO_KIND_ATTACK, rig.Core.battle.BtlAutoKindDraw(0, 0));
    }

    [Theory]
    [InlineData(3)]   // never attacks: after 30 failed retries it defends (phase 5)
    [InlineData(1)]   // else it attacks (phase 4)
    public void A_member_whose_draws_all_fail_defends_or_attacks_after_30_retries(int attackFreq)
    {
        var rig = Battle();
        var app = rig.App;
        Tactic(rig, 0, attackFreq, 3, 3, 0);   // items, and none held
        // Taking 99 of each item number from 0 to 62 empties the stock, so each draw of the items
        // kind fails and the retries run out.
        for (int i = 0; i < 63; i++) rig.Core.item_add(app, i, -99, false);
        rig.Core.battle.auto_brain_set(0);
        // Defending shows as phase 5 with both bits of 0x41 set on the member; attacking shows as
        // phase 4 with command 1.
        if (attackFreq == 3) Assert.Equal((5, 0x41), (app.btl_pha, rig.Core.battle.btl_chr_flg[0] & 0x41));
        else Assert.Equal((4, 1), (app.btl_pha, rig.Core.battle.btl_com_dat));
    }

    [Fact]
    public void A_summoned_unit_attacks_after_100_failed_draws()
    {
        var rig = Battle(3);
        var app = rig.App;
        rig.Core.battle.btl_chr_flg2[2] |= BtlFlg2.Doll;
        // The entry at 1214 plus the slot holds the character number of that slot. Giving slot 2
        // the number 2 makes it agree with the index Tactic writes to.
        app.scr_hensu[1214 + 2] = 2;
        Tactic(rig, 2, 3, 3, 3, 0);            // its tactic (by its slot) asks for items only
        for (int i = 0; i < 63; i++) rig.Core.item_add(app, i, -99, false);
        // Battle left slot 0 at the head of the queue, so the unit under test has to replace it.
        rig.Core.battle.btl_act_que_tbl[0] = 2;
        rig.Core.battle.auto_brain_set(2);
        // The attack frequency is 3, which makes an ordinary member defend; a summoned unit
        // attacks all the same.
        Assert.Equal((4, 1), (app.btl_pha, rig.Core.battle.btl_com_dat));
    }

    [Fact]
    public void The_member_most_in_need_is_the_lowest_percentage_the_earlier_slot_on_ties()
    {
        var rig = Battle(3);
        var app = rig.App;
        rig.Core.battle.btl_chr_hp_write[0] = 45;
        rig.Core.battle.btl_chr_hp_write[1] = 30;
        rig.Core.battle.btl_chr_hp_write[2] = 30;
        // The second argument selects the answer: -1 gives the slot most in need, 0 gives 3 here,
        // matching the three members under 50 percent, and a positive n asks only about slot n -
        // 1.
        Assert.Equal(1, rig.Core.battle.hp_down_chr_get(50, -1));
        Assert.Equal(3, rig.Core.battle.hp_down_chr_get(50, 0));
        Assert.Equal(2, rig.Core.battle.hp_down_chr_get(50, -2));
        rig.Core.battle.btl_chr_hp_write[1] = 0;       // a fallen member is not low, it is down
        Assert.Equal(2, rig.Core.battle.hp_down_chr_get(50, -1));
        // A limit of 0 looks for the fallen instead of the wounded, so slot 1 is found again.
        Assert.Equal(1, rig.Core.battle.hp_down_chr_get(0, -1));
        Assert.Equal(-1, rig.Core.battle.hp_down_chr_get(50, 2));   // slot 1 asked: down, not low
        Assert.Equal(2, rig.Core.battle.hp_down_chr_get(50, 3));
    }

    [Fact]
    public void The_best_heal_is_the_weakest_that_covers_the_need_else_the_strongest()
    {
        var rig = Battle();
        var app = rig.App;
        short[] heals = GDAT.hp_heal_skl_tbl_num;
        // Both skills sit at the same positions here as in the heal table, so the 0 and 1 expected
        // below stand for heals[0] and heals[1].
        app.have_item_list[0] = heals[0];
        app.have_item_list[1] = heals[1];
        app.have_item_list_max = 2;
        rig.Core.battle.btl_chr_sp_write[0] = 999;
        long h0 = rig.Core.battle.heal_hp_damage_get(rig.Core.battle.btl_chr_mnd[0], heals[0], 0, 1);
        long h1 = rig.Core.battle.heal_hp_damage_get(rig.Core.battle.btl_chr_mnd[0], heals[1], 0, 1);
        // The cases below need two heals of clearly different strength; without a gap the midpoint
        // would separate nothing.
        Assert.True(h1 > h0);
        rig.Core.battle.btl_chr_hp_max[1] = 100_000;
        // If the heals gave 100 and 300, the member would lack 200, which only the second covers.
        rig.Core.battle.btl_chr_hp[1] = (int)(100_000 - (h0 + h1) / 2);   // more than the first heals, less than the second
        Assert.Equal(1, rig.Core.battle.best_heel_skill_get(1, 0, 0));
        // Now exactly h0 is missing. An exact match counts as covered, so the weaker skill wins.
        rig.Core.battle.btl_chr_hp[1] = (int)(100_000 - h0);
        Assert.Equal(0, rig.Core.battle.best_heel_skill_get(1, 0, 0));
        rig.Core.battle.btl_chr_hp[1] = 1;                                   // nothing covers it: the strongest usable
        Assert.Equal(1, rig.Core.battle.best_heel_skill_get(1, 0, 0));
    }

    [Fact]
    public void Members_of_equal_attack_keep_their_slot_order()
    {
        var rig = Battle(3);
        var app = rig.App;
        for (int s = 0; s < 3; s++) rig.Core.battle.btl_chr_atk[s] = 50;
        rig.Core.battle.param_chr_sort_set(0);
        Assert.Equal([0, 1, 2], app.sort_chr_tbl[..3]);
        rig.Core.battle.btl_chr_atk[2] = 90;
        rig.Core.battle.param_chr_sort_set(0);
        // Only slot 2 moves. Slots 0 and 1 still tie at 50 and must stay in that order, so the
        // sort has to be stable.
        Assert.Equal([2, 0, 1], app.sort_chr_tbl[..3]);
    }

    [Fact]
    public void The_auto_ranks_members_and_enemies_by_each_statistic_without_allocating()
    {
        var rig = new BattleRig();
        rig.Slots([20, 20, 20], [10, 10, 10]);
        var b = rig.Core.battle;
        b.btl_chr_max = 7;
        // Slots 0-2 the members, 4-6 the enemies; each statistic orders them another way.
        int[] atk = [30, 90, 60], def = [5, 1, 3], agl = [2, 8, 4], mdef = [7, 9, 1], mnd = [6, 2, 4];
        for (int i = 0; i < 3; i++)
            foreach (int s in new[] { i, 4 + i })
                (b.btl_chr_atk[s], b.btl_chr_def[s], b.btl_chr_agl[s], b.btl_chr_mdef[s], b.btl_chr_mnd[s]) = ((short)atk[i], (short)def[i], (short)agl[i], (short)mdef[i], (short)mnd[i]);
        // Attack highest first, the others lowest first; mind is the members' mode 7 and the enemies' 5.
        (int Member, int Enemy, int[] Order)[] cases = [(0, 0, [1, 2, 0]), (1, 1, [1, 2, 0]), (2, 2, [0, 2, 1]), (3, 3, [2, 0, 1]), (7, 5, [1, 2, 0])];
        // For attack 30, 90, 60 the order is 1, 2, 0, and the enemies with the same values come
        // out as slots 5, 6, 4.
        foreach (var (member, enemy, order) in cases)
        {
            b.param_chr_sort_set(member);
            Assert.Equal(order, rig.App.sort_chr_tbl[..3].Select(x => (int)x));
            b.param_emy_sort_set(enemy);
            Assert.Equal(order.Select(x => x + 4), b.sort_emy_tbl[..3].Select(x => (int)x));
        }
        // The loop above has already run each sort once, so one-time allocations of a first call
        // stay out of the count, which covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var (member, enemy, _) in cases)
        {
            b.param_chr_sort_set(member);
            b.param_emy_sort_set(enemy);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_effect_27_skill_is_never_chosen_automatically()
    {
        var rig = Battle();
        // This is a reference to the shared row and not a copy, so the write below is seen by the
        // battle code and must be undone in the finally block.
        short[] row = GDAT.skill_data_tbl[1];
        short keep = row[GDAT.SKL_EFE2];
        try
        {
            Assert.True(rig.Core.battle.AutoUseSkillChk(1));
            row[GDAT.SKL_EFE2] = 27;
            Assert.False(rig.Core.battle.AutoUseSkillChk(1));
        }
        finally { row[GDAT.SKL_EFE2] = keep; }
    }

    [Fact]
    public void With_the_party_on_automatic_battle_the_command_input_plays_a_normal_attack()
    {
        var rig = Battle();
        var app = rig.App;
        app.menu_chart_mode = -1;
        app.btl_auto_flg = app.btl_auto_flg_keep = 1;
        rig.Core.battle.BtlPlyCommandCtrl();
        Assert.Equal((4, 1), (app.btl_pha, rig.Core.battle.btl_com_dat));
        // Slot 4 holds the only enemy, so the target is certain.
        Assert.Equal(4, rig.Core.battle.btl_tag_set_tbl[0]);
    }
}
