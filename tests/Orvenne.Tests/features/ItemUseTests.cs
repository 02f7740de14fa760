/*
 * Runs the item menu's use routine, ItemUse, against a fresh BattleRig per test and checks the
 * result code, the messages, the stock and the changed values. A test builds its party with Rig,
 * sets the starting HP, EP or stats, stocks an item with Give and then calls Use. The outcome is
 * read back through the core's own getters or straight from the V table. Stock is checked beside
 * the effect, because a use that does nothing must also cost nothing.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public class ItemUseTests
{
    /// <summary>
    /// These numbers double as row indexes of GDAT.item_dat_tbl, which is how the tests below swap
    /// in a row for Fixture or Nectar.
    /// </summary>
    private const int HealDrop = 0, HealHerb = 1, AllHealHerb = 45, HpSeed = 34, EpSeed = 35, StrSeed = 30,
        LuckDrink = 28, Nectar = 42, UltimateMachina = 60, ScoutOrb = 62, Fixture = 24;

    // A first-game party with characters 0, 1 and 2 in slots 0-2; character 0 gets extra maximum HP.
    private static BattleRig Rig(bool firstGame = true, int hpBoost = 3000)
    {
        var rig = new BattleRig(firstGame);
        rig.Party(0, 1, 2);
        // The boost comes before the HP is filled, so that "full" already includes it; the other
        // way round character 0 would start 3,000 short and heal where a test expects no effect.
        rig.Core.stat_add_set(rig.App, 0, 0, hpBoost, 1, 0);
        for (int c = 0; c < 3; c++) SetHp(rig, c, MaxHp(rig, c));
        return rig;
    }

    /// <summary>
    /// Parameter 9 is maximum HP; the EP tests read maximum EP as parameter 10.
    /// </summary>
    private static int MaxHp(BattleRig rig, int c) => rig.Core.chr_para_get(rig.App, c, 9, 0);
    /// <summary>
    /// Current HP is spread over two cells of V, 555 + c and 1276 + c, so it is read and written
    /// through the sint pair and not by one cell. EP of character 0 is the single cell 571.
    /// </summary>
    private static int Hp(BattleRig rig, int c) => rig.Core.sint_get2(rig.App, rig.V, 555 + c, 1276 + c);
    private static void SetHp(BattleRig rig, int c, int hp) => rig.Core.sint_set2(rig.App, rig.V, 555 + c, 1276 + c, hp);
    private static int Held(BattleRig rig, int item) => rig.Core.item_get(rig.App, item, false);

    private static void Give(BattleRig rig, int item, int n) => rig.Core.item_set(rig.App, item, n, false);

    /// <summary>
    /// Result codes seen here: 1 healed, 2 a stat raised, 3 maximum EP raised, 0 done for other
    /// effects, 10 no effect and 11 refused, the last two keeping the item. Slot and character
    /// number coincide, because Rig puts character c in slot c.
    /// </summary>
    private static (int Result, string Mes, string Sub, string Sub2, bool UsedUp) Use(BattleRig rig, int slot, int item, bool all = false)
    {
        int r = rig.Core.ItemUse(rig.App, slot, item, 1, all ? 1 : 0, 0, out var m, out var s, out var s2, out bool up);
        return (r, m, s, s2, up);
    }

    [Fact]
    public void Healing_counts_only_passes_that_restored_someone()
    {
        using var rig = Rig();
        int max = MaxHp(rig, 0);
        // 2,000 HP are missing: the first herb restores 1,200, the second the remaining 800, and a
        // third would restore nobody, so 5 - 2 = 3 stay in stock.
        SetHp(rig, 0, max - 2000);
        Give(rig, HealHerb, 5);
        var u = Use(rig, 0, HealHerb, all: true);   // 1,200 and then the rest: two passes
        Assert.Equal((1, max), (u.Result, Hp(rig, 0)));
        Assert.Equal(3, Held(rig, HealHerb));
        Assert.Equal(2, rig.Core.GetItemUseCount(rig.App, HealHerb));
        Assert.Equal([true, false, false, false, false, false], rig.Core.GetMenuHealFlg(rig.App));

        u = Use(rig, 0, HealHerb);                   // at full HP: nothing happens, nothing is used
        Assert.Equal(10, u.Result);
        Assert.Equal(3, Held(rig, HealHerb));
        // The flags of the successful use before must be gone, or the menu would show a heal that
        // did not happen.
        Assert.All(rig.Core.GetMenuHealFlg(rig.App), f => Assert.False(f));
    }

    [Fact]
    public void The_last_item_reports_it_is_used_up_and_a_fallen_member_is_healed()
    {
        using var rig = Rig();
        // Zero HP does not block the item: the drop restores 400, or up to the maximum if that is
        // lower.
        SetHp(rig, 1, 0);
        Give(rig, HealDrop, 1);
        var u = Use(rig, 1, HealDrop);
        Assert.Equal(1, u.Result);
        Assert.True(u.UsedUp);
        Assert.Equal(rig.Core.GetItemName(rig.App, HealDrop) + TEXT1.no[7088], u.Mes);
        Assert.Equal(Math.Min(400, MaxHp(rig, 1)), Hp(rig, 1));
    }

    [Fact]
    public void The_heal_stops_at_the_games_hp_cap()
    {
        using var rig = Rig(hpBoost: 12_000);
        // 9,000 + 1,200 = 10,200 is cut to 9,999 in the first game, while the same sum stands in
        // the second.
        SetHp(rig, 0, 9_000);
        Give(rig, HealHerb, 1);
        Assert.Equal(1, Use(rig, 0, HealHerb).Result);
        Assert.Equal(9_999, Hp(rig, 0));

        using var second = Rig(firstGame: false, hpBoost: 12_000);
        SetHp(second, 0, 9_000);
        Give(second, HealHerb, 1);
        Use(second, 0, HealHerb);
        Assert.Equal(10_200, Hp(second, 0));
    }

    [Fact]
    public void A_whole_party_item_skips_members_at_full_hp()
    {
        using var rig = Rig();
        // Slots 0 and 2 are hurt and slot 1 stays full, so the flags must skip the middle; one
        // item serves both members.
        SetHp(rig, 0, 100);
        SetHp(rig, 2, 1);
        Give(rig, AllHealHerb, 2);
        Assert.Equal(1, Use(rig, 0, AllHealHerb).Result);
        Assert.Equal([true, false, true, false, false, false], rig.Core.GetMenuHealFlg(rig.App));
        Assert.Equal(Math.Min(850, MaxHp(rig, 0)), Hp(rig, 0));   // the whole-party table: 750
        Assert.Equal(1, Held(rig, AllHealHerb));
    }

    [Fact]
    public void Seeds_stop_at_the_cap_and_take_only_the_items_used()
    {
        using var rig = Rig();
        int str = rig.Core.get_stat(rig.App, 0, 2, 0, 0);
        rig.Core.stat_add_set(rig.App, 0, 2, 997 - str, 1, 0);   // STR 997: two seeds fit under 999
        Give(rig, StrSeed, 5);
        var u = Use(rig, 0, StrSeed, all: true);
        // The 2 is the code for a raised stat, not the number of seeds: a single Ultimate Machina
        // returns it too. The seeds used show in the stock (5 to 3) and in the total named by the
        // message.
        Assert.Equal(2, u.Result);
        Assert.Equal(3, Held(rig, StrSeed));
        Assert.Equal(GDAT.add_stat_str[2] + TEXT1.no[7079] + gameSystem.get_str_large_num(rig.App, 2, 1) + TEXT1.no[7080], u.Mes);
        Assert.Equal(10, Use(rig, 0, StrSeed).Result);           // at the cap: kept
        Assert.Equal(3, Held(rig, StrSeed));
    }

    [Fact]
    public void An_ep_seed_raises_maximum_and_current_ep_alike_and_leaves_hp_as_it_was()
    {
        using var rig = Rig();
        SetHp(rig, 0, 50);
        int maxEp = rig.Core.chr_para_get(rig.App, 0, 10, 0);
        // EP starts well below the maximum, so 3 + 10 = 13 tells an added rise from a refill.
        rig.V[571] = 3;
        Give(rig, EpSeed, 1);
        var u = Use(rig, 0, EpSeed);
        Assert.Equal(3, u.Result);
        Assert.Equal(maxEp + 10, rig.Core.chr_para_get(rig.App, 0, 10, 0));
        Assert.Equal(13, rig.V[571]);
        Assert.Equal(50, Hp(rig, 0));
        Assert.Equal(rig.Core.GetItemName(rig.App, EpSeed) + TEXT1.no[7078], u.Sub);

        Give(rig, HpSeed, 1);
        Use(rig, 0, HpSeed);                                      // a maximum HP rise is added to the current HP
        Assert.Equal(60, Hp(rig, 0));
    }

    [Fact]
    public void Ultimate_machina_raises_the_one_stat_below_its_cap_and_never_mvit()
    {
        using var rig = Rig();
        // Pushes stats 2, 3 and 6 to their cap, leaving 4 (MND) and 5 (MVIT) with room; of these
        // two just MND may take the 20.
        foreach (int s in new[] { 2, 3, 6 })
            rig.Core.stat_add_set(rig.App, 0, s, 999, 1, 0);
        int mvit = rig.Core.get_stat(rig.App, 0, 5, 0, 0);
        int mnd = rig.Core.get_stat(rig.App, 0, 4, 0, 0);
        Give(rig, UltimateMachina, 1);
        Assert.Equal(2, Use(rig, 0, UltimateMachina).Result);
        Assert.Equal(Math.Min(999, mnd + 20), rig.Core.get_stat(rig.App, 0, 4, 0, 0));
        Assert.Equal(mvit, rig.Core.get_stat(rig.App, 0, 5, 0, 0));
    }

    [Fact]
    public void The_field_items_refuse_while_their_effect_runs_and_keep_the_item()
    {
        using var rig = Rig();
        Give(rig, ScoutOrb, 2);
        var u = Use(rig, 0, ScoutOrb);
        // The first orb sets V[1255] to 10; while that runs, the second is refused and the stock
        // stays at 1.
        Assert.Equal((0, TEXT1.no[7086], 10), (u.Result, u.Mes, (int)rig.V[1255]));
        u = Use(rig, 0, ScoutOrb);
        Assert.Equal((11, TEXT1.no[7087]), (u.Result, u.Mes));
        Assert.Equal(1, Held(rig, ScoutOrb));

        Give(rig, LuckDrink, 1);
        // Marks the drink's effect as running by hand, so its first use is already refused.
        rig.V[4754] = 1;
        Assert.Equal(11, Use(rig, 0, LuckDrink).Result);
        Assert.Equal(1, Held(rig, LuckDrink));
    }

    [Theory]
    [InlineData(75, 0, 1)]    // an effect without a rule: done, one item lost
    [InlineData(7, 10, 0)]    // HP codes without an amount restore nobody and keep the item
    [InlineData(17, 10, 0)]   // EP codes alike
    public void Codes_without_an_amount_or_rule(int code, int result, int lost)
    {
        using var rig = Rig();
        // The third cell of the row is the effect code, the one value that differs between the
        // cases.
        rig.Swap(GDAT.item_dat_tbl, Fixture, [320, 0, (short)code, 0, 0]);
        // HP 1 and EP 0 leave room to restore, so a result of 10 comes from the missing amount and
        // not from full bars.
        SetHp(rig, 0, 1);
        rig.V[571] = 0;
        Give(rig, Fixture, 3);
        var u = Use(rig, 0, Fixture, all: true);
        Assert.Equal((result, ""), (u.Result, u.Mes));
        Assert.Equal(3 - lost, Held(rig, Fixture));
    }

    [Fact]
    public void An_item_without_the_menu_bit_is_refused()
    {
        using var rig = Rig();
        Give(rig, Nectar, 1);
        // Uses the item's own table row; the next test has to swap that row to get past this
        // refusal.
        Assert.Equal(11, Use(rig, 0, Nectar).Result);
        Assert.Equal(1, Held(rig, Nectar));
    }

    [Fact]
    public void Nectar_lowers_ep_above_half_to_half_once_however_many_are_used()
    {
        using var rig = Rig();
        rig.Swap(GDAT.item_dat_tbl, Nectar, [320, 0, 49, 0, 0]);
        int max = rig.Core.chr_para_get(rig.App, 0, 10, 0);
        // One below the maximum is above half, so the EP drops to max / 2, rounded down. A second
        // pass would find nothing above half, which is why one of the four is used despite all.
        rig.V[571] = (short)(max - 1);
        Give(rig, Nectar, 4);
        Assert.Equal(0, Use(rig, 0, Nectar, all: true).Result);
        Assert.Equal(max / 2, rig.V[571]);
        Assert.Equal(3, Held(rig, Nectar));
    }
}
