/*
 * Checks the lottery box: which entry a random number lands on, how drawn pieces are counted, and
 * how a paid course is checked, drawn and shown. A box entry is told apart by its index, not its
 * item id, and its drawn pieces are counted in V from 5200 on. The drawing tests run in a fixed
 * order: set the balance, let GatyaPointCheck accept a course, then let SetGatyaReslut pay and
 * draw. Where one particular entry is wanted, generator 1 is seeded just before the draw.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Features;

/// <summary>
/// Glb.Wk and its item lists are reached statically, so tests that fill them must not run side by
/// side; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class LotteryTests
{
    /// <summary>
    /// Counts the pieces already drawn from the entry, not those left, so a full box has 0 here.
    /// </summary>
    private static int Count(BattleRig rig, int entry) => rig.V[5200 + entry];

    // Seeds lottery generator 1 so that its next draw modulo the full box (285) is r.
    private static void SeedGenerator1For(BattleRig rig, int r, int amount = 285)
    {
        // Tries seeds 1, 2, 3 and so on until the first draw gives r. This ends only if r lies in
        // 0 to amount - 1, and amount must equal the pieces left in the box, or the draw under
        // test takes another remainder.
        for (int s = 1; ; s++)
        {
            rig.Core.set_seed(rig.App, 1, s);
            if (rig.Core.srnd_i(rig.App, 1, amount) != r) continue;
            // The trial draw has moved the generator on, so the same seed is set again to leave
            // that draw for the caller.
            rig.Core.set_seed(rig.App, 1, s);
            return;
        }
    }

    /// <summary>
    /// The rows sit on the edges between entries: entry 0 holds 3 pieces, so r 2 is its last and r
    /// 3 opens entry 1. 284 is the last piece of 285 and belongs to the last entry, 37.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(15, 5)]
    [InlineData(284, 37)]
    public void A_full_box_draws_by_the_pieces_each_entry_holds(int r, int entry)
    {
        using var rig = new BattleRig();
        Assert.Equal(285, rig.Core.GetGatyaBoxAllNum(rig.App, 0));
        SeedGenerator1For(rig, r);
        Assert.Equal(entry, rig.Core.get_gatya_item(rig.App, 0));
    }

    [Fact]
    public void An_entry_drawn_out_is_skipped_and_a_shared_item_keeps_each_entrys_count()
    {
        using var rig = new BattleRig();
        rig.V[5200] = 3;                                               // entry 0 drawn out: r 0..2 now falls on entry 1
        // Three of the 285 pieces are gone, so the draw is taken modulo 282.
        SeedGenerator1For(rig, 0, 282);
        Assert.Equal(1, rig.Core.get_gatya_item(rig.App, 0));
        // Item 65 stands in more than one entry: the lookup by item stops at 2, while 21 holds it
        // too. Counting by item id would therefore mix up their pieces.
        Assert.Equal(2, rig.Core.GetGatyaItemIndex(rig.App, 0, 65));
        Assert.Equal(21, Enumerable.Range(0, 38).Last(i => rig.Core.GetGatyaBoxItemID(rig.App, 0, i) == 65));
    }

    [Fact]
    public void An_eleven_draw_takes_the_last_pieces_then_refills_the_box()
    {
        using var f = new SaveFolder();
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        // Marks the whole box as drawn out; the next two lines then give back 3 pieces of entry 0
        // and 2 of entry 1, five in all.
        for (int i = 0; i < 38; i++) core.SetGatyaBoxItemCount(app, 0, i, core.GetGatyaBoxItemMax(app, 0, i));
        core.SetGatyaBoxItemCount(app, 0, 0, 0);                       // 3 left
        core.SetGatyaBoxItemCount(app, 0, 1, 1);                       // 2 left
        core.kakin_dat_set(app, 1000, 0);
        Assert.True(core.GatyaPointCheck(app, 0, 1000, 11, out _, out _));
        core.SetGatyaReslut(app, out int efe);
        Assert.Equal((417, 11, 0), (efe, (int)app.gatya_reslut_list_max, core.GetKakinPoint(app)));
        int[] drawn = [.. app.gatya_reslut_list.Take(11).Select(e => (int)e)];
        // The order of the draws is random, so the first five are sorted before they are compared.
        // They must be exactly the five pieces that were left.
        Assert.Equal([0, 0, 0, 1, 1], drawn[..5].Order());
        Assert.Equal(285 - 6, core.GetGatyaBoxAllNum(app, 0));         // the sixth draw found the box empty and refilled it
        Assert.Equal(4, app.gatya_rare);
        Assert.Equal(1, core.battle.req_efe_idx);
    }

    [Fact]
    public void A_draw_is_counted_in_the_goods_list_and_the_result_list()
    {
        using var f = new SaveFolder();
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        core.kakin_dat_set(app, 100, 0);
        core.GatyaPointCheck(app, 0, 100, 1, out _, out _);
        core.SetGatyaBoxItemCount(app, 0, 20, 0);
        // Entries 0 to 20 hold 15 + 54 + 63 = 132 pieces together, so r 132 passes them all and
        // lands on entry 21.
        SeedGenerator1For(rig, 15 + 54 + 7 * 9);                       // the first piece of entry 21
        core.SetGatyaReslut(app, out int efe);
        Assert.Equal((5100, 21), (efe, (int)app.gatya_reslut_list[0]));
        Assert.Equal(1, Count(rig, 21));
        var goods = core.GetGatyaItem(app, 0);
        // The goods list has a row for each of the 38 entries. Row 21 shows 8 because one of its 9
        // pieces has just been drawn.
        Assert.Equal((38, 8), (Glb.Wk.get_item_list_cnt, goods[21].num));
        Assert.Equal((65, 9, 2, -1), (Glb.Wk.get_item_list![21], Glb.Wk.get_item_list_price![21], Glb.Wk.get_item_list_soubi_idx![21], Glb.Wk.get_item_list_shop_hensu_idx![21]));
        var result = core.GetItemWepList(app, 9);
        Assert.Equal((65, 8), (result.Single().ItemId, result.Single().Amount));
        Assert.Equal(1, core.item_get(app, 65, false));
    }

    [Fact]
    public void A_course_the_balance_no_longer_covers_draws_nothing_and_pays_nothing()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        core.kakin_dat_set(app, 1000, 0);
        Assert.True(core.GatyaPointCheck(app, 0, 1000, 11, out _, out _));
        // The balance drops after the course was accepted, so SetGatyaReslut has to check it again
        // itself. It answers -1 and leaves both the 999 points and the 285 pieces alone.
        core.kakin_dat_set(app, 999, 0);
        core.SetGatyaReslut(app, out int efe);
        Assert.Equal((-1, 999, 0), (efe, core.GetKakinPoint(app), core.GetGatyaBoxAmount(app, 0) - 285));
        Assert.False(core.GatyaPointCheck(app, 0, 1000, 11, out _, out _));
    }

    [Fact]
    public void A_repeat_resets_the_course_by_its_last_count()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        core.kakin_dat_set(app, 5000, 0);
        (app.gatya_mode, app.gatya_count, app.gatya_point) = (0, 1, 7);
        Assert.True(core.RetryGatyaPointCheck(app, out _, out _));
        // The stale price 7 is replaced: a last count of 1 leads to the single course at 100
        // points, and a last count of 10 below leads to the course of 11 at 1000.
        Assert.Equal((1, 100), (app.gatya_count, app.gatya_point));
        (app.gatya_count, app.gatya_point) = (10, 7);
        core.RetryGatyaPointCheck(app, out _, out _);
        Assert.Equal((11, 1000), (app.gatya_count, app.gatya_point));
        core.kakin_dat_set(app, 500, 0);
        Assert.False(core.RetryGatyaPointCheck(app, out _, out _));
    }

    [Fact]
    public void The_carrying_check_gives_equipment_no_room()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        Assert.True(core.TryGetGatyaOverItem(app, 0, 1, out int item));
        Assert.Equal(180, item);
        // Drawing out these five entries moves the answer from item 180 to item 63, so the check
        // looks only at entries with pieces left. With the whole box drawn out it reports nothing,
        // even for 11 draws.
        foreach (int e in new[] { 13, 22, 23, 36, 37 }) core.SetGatyaBoxItemCount(app, 0, e, core.GetGatyaBoxItemMax(app, 0, e));
        Assert.True(core.TryGetGatyaOverItem(app, 0, 11, out item));
        Assert.Equal(63, item);
        for (int i = 0; i < 38; i++) core.SetGatyaBoxItemCount(app, 0, i, core.GetGatyaBoxItemMax(app, 0, i));
        Assert.False(core.TryGetGatyaOverItem(app, 0, 11, out item));
    }

    [Fact]
    public void Chances_rates_and_the_share_offer()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        // The chance is shown as a whole number: entry 0 holds 3 of 285 pieces, about 1.05 per
        // cent, and gives 1.
        Assert.Equal((1f, 3f), (core.GetGatyaPercent(app, 0, 0), core.GetGatyaPercent(app, 0, 24)));
        Assert.Equal((0, 0), (core.GetGatyaRate(app, 4, out int sub), sub));
        Assert.Equal(-1, core.GetGatyaRate(app, 5, out _));

        app.gatya_rare = 4;
        // The offer needs both the setting at sys_save[72] and a rare enough prize. Each is
        // withheld in turn, and rarity 3 is the lowest tried here that passes.
        app.sys_save[72] = 0;
        Assert.False(core.IsTwitterReq(app));
        app.sys_save[72] = 1;
        app.gatya_rare = 2;
        Assert.False(core.IsTwitterReq(app));
        app.gatya_rare = 3;
        Assert.True(core.IsTwitterReq(app));
        Assert.Equal(1, core.twitter_req_mode);
    }
}
