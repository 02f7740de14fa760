/*
 * Checks what beaten enemies and opened chests hand over by calling the battle's reward methods
 * directly instead of playing a battle. OneEnemy puts a single enemy in slot 4, which is enemy
 * index 0 in the chest and monster tables. Where a result hangs on random rolls, SeedWhere finds a
 * seed that produces the wanted ones. The last two tests look at the arena rank, enemy sizes and
 * the action bar, and share just the rig with the rest.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Results;

/// <summary>Reward rates, skill points, drops, chests and the packed list of obtained items.</summary>
[Collection(CoreStateCollection.Name)]
public class RewardTests
{
    // A battle with party member slots 0-1 and one enemy (slot 4) at level lv, its three drop items given.
    private static BattleRig OneEnemy(int lv, int d0 = -1, int d1 = -1, int d2 = -1)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var app = rig.App;
        rig.Core.battle.btl_chr_lv[4] = (short)lv;
        // This is the rig's live monster row, so edits reach the reward code. Columns 15 to 17 are
        // the drop items, the rarest first, with -1 for none.
        int[] row = rig.Core.battle.monster_dat_tbl[0]!;
        (row[15], row[16], row[17]) = (d0, d1, d2);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.scr_hensu[478] = 1;
        return rig;
    }

    /// <summary>Seeds the generator with the first seed whose next draws (modulo 100) pass the test.</summary>
    private static void SeedWhere(BattleRig rig, int draws, Func<int[], bool> ok)
    {
        for (int seed = 1; seed < 1_000_000; seed++)
        {
            rig.Core.set_seed(rig.App, 0, seed);
            int[] r = new int[draws];
            // The rolls are reduced modulo 100 in draw order, so the test's indexes must match the
            // order in which the reward code draws.
            for (int i = 0; i < draws; i++) r[i] = rig.Core.srnd(rig.App) % 100;
            if (!ok(r)) continue;
            // The trial draws have moved the generator on; seeding again makes the code under test
            // see the same rolls.
            rig.Core.set_seed(rig.App, 0, seed);
            return;
        }
        throw new InvalidOperationException("no seed found");
    }

    [Theory]
    [InlineData(0, 15, 10, false, false, 250, 150)]    // 5 levels above the party on Easy: 250, 2.5 times in all
    [InlineData(1, 10, 10, false, false, 100, 0)]
    [InlineData(1, 10, 15, false, false, 50, -50)]    // the party 5 levels above: 100 - 50
    [InlineData(3, 10, 10, true, false, 220, 720)]    // Very hard counts the enemy as level 14; Grand in a normal battle: rate - 100 + 350 + 50 + 200
    [InlineData(1, 10, 10, false, true, 100, 400)]    // Rapid: + 200 + 200
    public void Experience_rates_follow_the_level_difference_the_variant_and_the_difficulty(int difficulty, int enemyLv, int partyAve,
        bool grand, bool rapid, int levelRate, int expRate)
    {
        using var rig = OneEnemy(enemyLv);
        var app = rig.App;
        rig.F[140] = (sbyte)difficulty;
        rig.Core.battle.btl_chr_lv_ave = partyAve;
        if (grand) rig.Core.battle.btl_chr_flg2[4] |= BtlFlg2.Grand;
        if (rapid) rig.Core.battle.btl_chr_flg2[4] |= BtlFlg2.Rapid;
        // The rows fit 30 points per level above the party and 10 per level below: 5 above gives
        // 100 + 150 = 250, 4 above gives 220, and 5 below gives 100 - 50 = 50.
        Assert.Equal(levelRate, rig.Core.battle.EmyLvHoseiLateGet(enemyLv, partyAve));
        // The rate is a surplus over 100, so equal levels without a variant give 0 and a level
        // rate of 250 gives 150.
        Assert.Equal(expRate, rig.Core.battle.BtlEmyExpRateGet(4));
        // On the highest difficulty gold gets ten points less than experience: 710 against 720.
        Assert.Equal(difficulty == 3 ? expRate - 10 : expRate, rig.Core.battle.BtlEmyGoldRateGet(4));
    }

    [Theory]
    [InlineData(0, 0, 1, 40)]         // level 40, normal battle, size 0: 40 / 10 + 1 = 5; Grand x 4, and x 2 for a variant
    [InlineData(1, 0, 0, 15)]         // kind bit 1: 40 / 4 + 5
    [InlineData(4, 0, 0, 40)]         // kind bit 4: 40 / 4 + 30
    [InlineData(0, 2, 0, 20)]         // size 2 quadruples
    public void Skill_points_come_from_the_kind_the_level_and_the_size(int kind, int size, int grand, int sp)
    {
        using var rig = OneEnemy(40);
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl[0]![20] = kind;
        // With size 2 and no kind bit, level 40 gives (40 / 10 + 1) x 4 = 20.
        rig.Core.battle.btl_chr_size[4] = (short)size;
        if (grand != 0) rig.Core.battle.btl_chr_flg2[4] |= BtlFlg2.Grand;
        Assert.Equal(sp, rig.Core.battle.BtlEmySpGet(4));
    }

    [Fact]
    public void A_fourth_overkill_hit_raises_the_normal_drop_chance_to_23_percent()
    {
        // First roll 22 (the chance), then 10 (the rarity-1 half) and 5 (below its 30 %).
        foreach (var (over, drops) in new[] { (4, true), (3, false), (0, false) })
        {
            using var rig = OneEnemy(10, d0: 1, d1: 2, d2: 3);
            // 22 is the highest roll that a 23 percent chance lets through, so the same seed drops
            // with four overkill hits and fails with three or none.
            SeedWhere(rig, 3, r => r[0] == 22 && r[1] <= 49 && r[2] < 30);
            rig.Core.battle.over_kill_num[4] = (short)over;
            rig.Core.battle.BtlEmyDropItemSet(4);
            Assert.Equal(drops ? 1 : 0, rig.Core.battle.get_item_cnt);
            // The dropped item is d1, the second of the three, recorded with rarity 1.
            if (drops) Assert.Equal((2, 1), (rig.Core.battle.getItem[0], rig.Core.battle.getItemRareLv[0]));
        }
    }

    [Fact]
    public void With_no_drop_items_nothing_drops_whatever_the_effects()
    {
        using var rig = OneEnemy(10);
        var app = rig.App;
        rig.Effect(0, 72, 100);
        rig.Effect(0, 71, 100);
        rig.Effect(0, 70, 100);
        rig.Effect(0, 69, 100);
        rig.Core.battle.isRareDrop = true;
        // Repeated because a single roll could miss by chance and hide a wrong drop; the script
        // battle's own path follows below.
        for (int i = 0; i < 30; i++) rig.Core.battle.BtlEmyDropItemSet(4);
        rig.Core.battle.normalBtlMode = false;
        rig.Core.battle.BtlEmyDropItemSet(4);
        Assert.Equal(0, rig.Core.battle.get_item_cnt);
    }

    [Fact]
    public void A_script_battle_on_hard_drops_both_its_rare_and_its_common_item()
    {
        using var rig = OneEnemy(10, d0: 7, d1: 8);
        var app = rig.App;
        rig.Core.battle.normalBtlMode = false;
        rig.F[140] = 2;
        rig.Core.battle.BtlEmyDropItemSet(4);
        Assert.Equal(2, rig.Core.battle.get_item_cnt);
        // The common item is stored before the rare one, and the rarity list runs parallel to it.
        Assert.Equal(new short[] { 8, 7 }, rig.Core.battle.getItem[..2]);
        Assert.Equal(new short[] { 1, 0 }, rig.Core.battle.getItemRareLv[..2]);
        Assert.Equal((short)12, rig.Core.battle.getItemEmyLv[0]);   // level 10 x 120 %
    }

    [Fact]
    public void Equal_items_pack_into_one_entry_and_consumables_follow_the_item_list_order()
    {
        using var rig = new BattleRig();
        var app = rig.App;
        // Item 45 was won twice, so six entries pack into five, with an amount of 2 for it.
        short[] won = [100, 45, 3, 45, 230, 300];
        won.CopyTo(rig.Core.battle.getItem, 0);
        rig.Core.battle.get_item_cnt = won.Length;
        rig.Core.battle.DropItemPack();
        // 3 comes before 45 in the item list's order (positions 3 and 4): both consumables lead.
        Assert.Equal(new[] { 3, 45, 100, 230, 300 }, app.getItem_pack[..rig.Core.battle.getItem_pack_cnt]);
        Assert.Equal(new short[] { 1, 2, 1, 1, 1 }, app.getItem_pack_num[..5]);
        // Items 3 and 45 share a category, which leaves four; the category table holds the first
        // packed item of each.
        Assert.Equal(4, rig.Core.battle.GetItemCateCategoryCount());
        Assert.Equal(new[] { 3, 100, 230, 300 }, app.get_item_category_tbl[..4]);
        var list = rig.Core.GetDropItemList(JkGUI.Info.Item.EItemType.DropDetailSupplies);
        Assert.Equal([(3, 1), (45, 2)], list.Select(h => (h.ItemId, h.Amount)));
        Assert.Equal(5, rig.Core.GetDropItemList(JkGUI.Info.Item.EItemType.BattleDropItem).Count);
    }

    [Fact]
    public void An_ordinary_monster_as_a_chest_has_no_row_stays_empty_and_draws_nothing()
    {
        using var rig = OneEnemy(10);
        var app = rig.App;
        rig.Core.battle.btl_emy_no[0] = 5;
        // A clone is needed, since the array itself would change along with the generator; equal
        // contents afterwards prove that no number was drawn.
        var before = (long[])app.srnd_x.Clone();
        rig.Core.battle.BtlEmyTakaraItemSet(0, 2);
        Assert.Equal(before, app.srnd_x);
        Assert.All(Enumerable.Range(0, 9), t => Assert.Equal(-1, rig.Core.battle.takara_item_idx[0, t]));
        Assert.False(rig.Core.battle.takara_non_kara_flg[0]);
        rig.Core.battle.BtlEmyHakoOpen(4);
        // Opening an empty chest still completes: it is reported as empty and the slot gets its
        // 0x20000 bit.
        Assert.True(rig.Core.battle.isTakaraKarappo);
        Assert.Equal(0x20000, rig.Core.battle.btl_chr_flg[4] & 0x20000);
    }

    [Fact]
    public void Opened_chests_list_27_pairs_but_hand_out_every_item_and_coins_need_no_row()
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10, 10, 10, 10]);
        var app = rig.App;
        for (int k = 0; k < 4; k++)
        {
            rig.Core.battle.btl_emy_no[k] = 5;   // an ordinary number: the coin count's modulus would be below 1
            rig.Core.battle.takara_non_kara_flg[k] = true;
            // Each chest holds one coin and eight of item 2, so four chests make 36 items.
            for (int t = 0; t < 9; t++) rig.Core.battle.takara_item_idx[k, t] = (short)(t == 0 ? BattleSystem.ITEM_ARENA_COIN : 2);
        }
        int held = rig.Core.item_get(app, 2, false);
        for (int k = 0; k < 4; k++) rig.Core.battle.BtlEmyHakoOpen(4 + k);
        // The list stops at 27 pairs, but all 4 x 8 = 32 of item 2 still reach the bag.
        Assert.Equal(27, rig.Core.battle.takara_get_set_idx);
        Assert.Equal(held + 32, rig.Core.item_get(app, 2, false));
        Assert.Equal(4, rig.Core.sint_get(app, app.scr_hensu, 416));   // one coin from each chest
        // The pairs lie flat in one array, the item first and its amount right after it.
        Assert.Equal((BattleSystem.ITEM_ARENA_COIN, 1), (rig.Core.battle.takara_get_item_idx[0], rig.Core.battle.takara_get_item_idx[1]));
    }

    [Fact]
    public void A_retried_battle_takes_back_the_chest_contents_it_drew_first()
    {
        using var rig = OneEnemy(10);
        var app = rig.App;
        rig.Core.battle.btl_emy_no[0] = 5;
        rig.Core.battle.BtlEmyTakaraItemSet(0, 0);
        // Set after the first call, so that the expected numbers are the test's own and not
        // something that call left behind.
        rig.Core.battle.takara_item_idx_kp[0, 0] = 44;   // what the first attempt drew
        rig.Core.battle.takara_item_idx_kp[0, 1] = 45;
        rig.Core.battle.takara_non_kara_flg_kp[0, 0] = true;
        // With the retry flag up, the same call reads the kept contents. Monster 5 has no chest
        // row, so 44 and 45 cannot come from a new draw.
        rig.Core.battle.btl_retry_flg = 1;
        rig.Core.battle.BtlEmyTakaraItemSet(0, 0);
        Assert.Equal((44, 45, true), (rig.Core.battle.takara_item_idx[0, 0], rig.Core.battle.takara_item_idx[0, 1], rig.Core.battle.takara_non_kara_flg[0]));
    }

    [Fact]
    public void The_arena_rank_the_fixed_enemy_cells_and_the_default_sizes()
    {
        using var rig = new BattleRig();
        var app = rig.App;
        (rig.V[269], rig.V[270]) = (2, 1);
        // Without flag 142 even the matching rank is refused; with it, exactly one of the ranks 0
        // to 12 matches.
        Assert.False(rig.Core.battle.IsThisTougijyouRank(7));
        rig.F[142] = 1;
        Assert.Equal([7], Enumerable.Range(0, 13).Where(r => rig.Core.battle.IsThisTougijyouRank(r)));
        Assert.Equal(16, BattleSystem.GetEmyChgArea(3));
        rig.Core.battle.monster_dat_tbl[0]![1] = 3;
        rig.Core.battle.monster_dat_tbl[1]![1] = 1;
        // The size comes from column 1 of the monster's row: 3 gives 4.0 and 1 gives 3.6.
        Assert.Equal((4.0f, 3.6f), (rig.Core.battle.BtlEmyDefaultSizeGet(0, 0), rig.Core.battle.BtlEmyDefaultSizeGet(1, 0)));
    }

    [Fact]
    public void A_slot_standing_twice_in_the_bar_pairs_its_old_places_with_its_new_ones_in_order()
    {
        using var rig = new BattleRig();
        var app = rig.App;
        // Both bars start out full of slot 9 and unpaired, with -1 in column 2, so the places set
        // below are the ones that differ.
        for (int i = 0; i < 26; i++)
        {
            rig.Core.battle.keep_act_order_tbl[i, 0] = rig.Core.battle.btl_act_order_tbl[i] = 9;
            rig.Core.battle.keep_act_order_tbl[i, 2] = -1;
        }
        // Slot 5 stood at 1 and 3; now at 2 and 4, slot 6 moved from 2 to 1.
        (rig.Core.battle.keep_act_order_tbl[1, 0], rig.Core.battle.keep_act_order_tbl[2, 0], rig.Core.battle.keep_act_order_tbl[3, 0]) = (5, 6, 5);
        (rig.Core.battle.btl_act_order_tbl[1], rig.Core.battle.btl_act_order_tbl[2], rig.Core.battle.btl_act_order_tbl[3], rig.Core.battle.btl_act_order_tbl[4]) = (6, 5, 9, 5);
        rig.Core.battle.ActMoveChgChk();
        // Column 2 is indexed by the new place and holds the old one: slot 6 at 1 came from 2,
        // slot 5 at 2 came from 1.
        Assert.Equal((2, 1), (rig.Core.battle.keep_act_order_tbl[1, 2], rig.Core.battle.keep_act_order_tbl[2, 2]));
        // The second standing of slot 5 pairs with its second old place, 3, and not with place 1
        // again.
        Assert.Equal((short)3, rig.Core.battle.keep_act_order_tbl[4, 2]);
    }
}
