/*
 * Checks the premium balance and what surrounds it: its record on disk, its limits, delayed
 * bookings, the first-visit flag, the random generators and the menu's back step. The balance
 * lives in kakin_hensu and is stored in record 103. Some calls change memory only, some write the
 * record at once, and a waiting amount is booked later by KakinPendingBook, so the tests compare
 * memory with the file to tell them apart.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public class PremiumTests
{
    private static byte[] Record103(SaveFolder f) => File.ReadAllBytes(f.PathOf(103));

    [Fact]
    public void A_fresh_installation_starts_at_0_with_the_marker_written_and_the_record_round_trips()
    {
        using var f = new SaveFolder();
        f.Core.KakinLoad(f.App);
        Assert.Equal(0, f.Core.GetKakinPoint(f.App));
        byte[] rec = Record103(f);
        Assert.Equal(40, rec.Length);
        // Bytes 0 to 3 are the balance, low byte first, and bytes 4 and 5 are the marker 1, which
        // is kakin_hensu[2] in memory.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 1, 0 }, rec[..6]);
        Assert.All(rec[6..], b => Assert.Equal(0, b));

        f.Core.kakin_dat_set(f.App, 70_000, 1);   // above 16 bits: low half 0x1170, high half 1
        Assert.Equal(new byte[] { 0x70, 0x11, 1, 0, 1, 0 }, Record103(f)[..6]);
        // Spoils the balance in memory, so that 70,000 can only come back from the record.
        f.App.kakin_hensu[0] = 5;
        f.Core.KakinLoad(f.App);                   // a later start reads it back and keeps the marker
        Assert.Equal(70_000, f.Core.GetKakinPoint(f.App));
        Assert.Equal(1, f.App.kakin_hensu[2]);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(100_000)]
    [InlineData(int.MinValue)]
    public void A_stored_balance_no_operation_writes_reads_as_0_with_one_line_and_the_record_kept(int stored)
    {
        using var f = new SaveFolder();
        f.Core.KakinLoad(f.App);
        // kakin_dat_set stores the value without limiting it, which is how a balance out of range
        // gets into the record.
        f.Core.kakin_dat_set(f.App, stored, 1);
        // Read before the next load, so that the .damaged copy can be compared with the bytes as
        // they stood.
        byte[] damaged = Record103(f);
        using var log = Orvenne.Engine.EngineLog.Capture();
        f.Core.KakinLoad(f.App);
        Assert.Equal(0, f.Core.GetKakinPoint(f.App));
        Assert.Single(log.Lines, l => l.Contains($"balance of {stored}, outside 0-99999", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(f.PathOf(103) + ".damaged"));
    }

    [Theory]
    [InlineData(99_990, 50, 99_999)]
    [InlineData(0, 99_999, 99_999)]
    [InlineData(100, -30, 70)]
    [InlineData(5, -10, 0)]      // a spend that does not fit leaves 0, never a negative purse
    public void Adds_stay_within_0_and_99999(int balance, int add, int expected)
    {
        using var f = new SaveFolder();
        f.Core.kakin_dat_set(f.App, balance, 0);
        f.Core.kakin_dat_add(f.App, add, 0);
        Assert.Equal(expected, f.Core.GetKakinPoint(f.App));
    }

    [Fact]
    public void KakinAdd_changes_memory_only_until_the_next_saving_write()
    {
        using var f = new SaveFolder();
        f.Core.kakin_dat_set(f.App, 100, 1);
        f.Core.KakinAdd(f.App, -30);
        Assert.Equal(70, f.Core.GetKakinPoint(f.App));
        // The balance is below 256, so the first byte of the record is enough: it still says 100
        // while memory says 70.
        Assert.Equal(100, Record103(f)[0]);
        // With false the amount is booked and saved at once, and the record takes in the earlier
        // change too: 100 - 30 + 5 = 75.
        f.Core.kakin_point_add(f.App, 5, false);
        Assert.Equal(75, Record103(f)[0]);
    }

    [Fact]
    public void The_lure_fee_at_a_battles_end_waits_for_the_frame_step_and_is_booked_once()
    {
        using var f = new SaveFolder();
        using var rig = new BattleRig();
        rig.Core.kakin_dat_set(rig.App, 50, 1);
        rig.Core.battle.mayose_btl_flg = true;
        rig.V[1238] = 999;   // the silver battle's group
        rig.Core.battle.PhaBtlEndCtrl();
        Assert.Equal(50, rig.Core.GetKakinPoint(rig.App));
        // The end of the battle only leaves a request of -10; the balance stays at 50 until the
        // request is booked.
        Assert.Equal(-10, rig.Core.kakin_point_add_req);

        rig.Core.KakinPendingBook(rig.App);
        // The first call sets the request back to 0, so this second one finds nothing and the fee
        // is not taken twice.
        rig.Core.KakinPendingBook(rig.App);
        Assert.Equal(40, rig.Core.GetKakinPoint(rig.App));
        Assert.Equal(40, Record103(f)[0]);
        Assert.Equal(0, rig.Core.kakin_point_add_req);

        rig.Core.kakin_point_add(rig.App, 7, true);
        rig.Core.kakin_point_add(rig.App, 3, true);   // a later amount replaces the waiting one
        rig.Core.KakinPendingBook(rig.App);
        // 40 + 3 = 43; adding both requests would have given 50.
        Assert.Equal(43, rig.Core.GetKakinPoint(rig.App));
    }

    [Fact]
    public void The_first_visit_flag_is_set_once_and_survives_a_restart()
    {
        using var f = new SaveFolder();
        Assert.True(f.Core.check_first_kakin(f.App));
        f.Core.set_first_kakin(f.App);
        Assert.False(f.Core.check_first_kakin(f.App));
        sbyte[] rec = new sbyte[356];
        // Reads the system record back from storage, so the flag at byte 47 is shown to be saved
        // and not just set in memory.
        gameSystem.getRecord(0, rec, 356);
        Assert.Equal(1, rec[47]);
    }

    [Fact]
    public void Srnd_i_takes_the_word_modulo_max_and_mirrors_generator_1_into_memory_only()
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        core.set_seed(app, 0, 7);
        core.set_seed(app, 1, 7);
        int raw = core.srnd_i(app, 0);             // max 0: the raw 32-bit word
        // Seeding again replays the same word, so each way of reading it can be compared with raw.
        core.set_seed(app, 0, 7);
        // The word may be negative as an int, so the remainder is taken unsigned; a signed one
        // could be below 0.
        Assert.Equal((int)((uint)raw % 1000), core.srnd_i(app, 1000));
        core.set_seed(app, 0, 7);
        Assert.Equal(raw & 0x7FFFFFFF, core.srnd(app));
        Assert.Equal(0, core.srnd_i(app, -1));

        Assert.Equal(raw, core.srnd_i(app, 1, 0));  // generator 1 seeded alike gives the same word
        // The state words of generator 1 are copied into the system record in memory, w at offset
        // 122 and x at 110, four bytes each.
        Assert.Equal(unchecked((int)app.srnd_w[1]), core.bdat_get(app, app.sys_save, 122, 4));
        Assert.Equal(unchecked((int)app.srnd_x[1]), core.bdat_get(app, app.sys_save, 110, 4));
        Assert.False(File.Exists(f.PathOf(0)));     // not written to storage here
        core.srnd_i(app, 5, 10);                    // an unknown generator steps generator 0
        Assert.Equal(unchecked((int)app.srnd_w[1]), core.bdat_get(app, app.sys_save, 122, 4));
    }

    [Theory]
    [InlineData(0, false, 0, 3)]      // closes the premium menu
    [InlineData(1, true, 2, -1)]      // back into the secret shop it was entered from
    [InlineData(1, false, 0, -1)]
    [InlineData(5, false, 3, -1)]
    [InlineData(7, false, 0, -1)]
    [InlineData(8, false, 8, -1)]     // no back step
    public void The_premium_menus_back_step(int sub, bool fromSecretShop, int after, int menu)
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        (app.selKakin, app.shop_himituFlag, app.selMnu, app.kakin_shop_flg) = (sub, fromSecretShop, -1, 1);
        core.menu_kakin_ret(app);
        Assert.Equal((after, menu, false), (app.selKakin, app.selMnu, app.shop_himituFlag));
        // Only leaving the premium menu clears the shop flag; a step between its pages keeps it at
        // 1.
        Assert.Equal(sub is 0 or 9 ? 0 : 1, app.kakin_shop_flg);
        if (sub == 7) Assert.Equal(3, core.battle.selPos);
    }
}
