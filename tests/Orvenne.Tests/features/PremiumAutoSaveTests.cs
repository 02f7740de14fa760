using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Features;

/// <summary>
/// The premium shops' auto-save: with a slot chosen at the gate, a spin or a secret-shop purchase is on disk at
/// once, so a restart without leaving the shop (a crash, the window closed) keeps what was paid and what was won.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class PremiumAutoSaveTests
{
    private const int Slot = 2;

    private static SaveFolder Game()
    {
        var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        app.orven1_flg = true;
        core.game_data_tbl_init(app, 0, true);
        core.game_data_init(app);
        core.KakinLoad(app);
        core.indexAutoSaveKakinShop = Slot;
        return f;
    }

    // A new core on the same records: the system record, the balance and the auto-save slot as the start-up and a load read them.
    private static gameSystem Restart(SaveFolder f, out gameSystem.GameLib app)
    {
        var storage = CHK_GSYS.Storage;
        var stored = new sbyte[gameSystem.SYSTEM_RECORD_LEN];
        Assert.Equal(stored.Length, gameSystem.ReadSystemRecord(stored, stored.Length));
        var core = CoreStateCollection.NewCore();
        CHK_GSYS.Storage = storage;
        app = core.gameLibWork;
        app.orven1_flg = true;
        core.game_data_tbl_init(app, 0, true);
        core.game_data_init(app);
        Array.Copy(stored, app.sys_save, stored.Length);
        core.KakinLoad(app);
        Assert.True(core.game_loadSub(app, Slot, false), core.last_load_error);
        return core;
    }

    [Fact]
    public void A_spin_then_a_restart_without_leaving_the_shop_keeps_the_lower_count_and_the_prize()
    {
        using var f = Game();
        var (core, app) = (f.Core, f.App);
        app.sys_save[SysSave.RouletteSpins] = 3;
        Assert.True(gameSystem.WriteSystemRecord(app));
        core.SetRouletteItem(app);
        var (item, count) = (app.RouletteGetItemId, app.RouletteGetItemNum);
        int held = item == BattleSystem.ITEM_PREMIUM_STONE ? core.GetKakinPoint(app) : core.get_have_item_num(app, item, 0);
        Assert.True(held >= count);

        var again = Restart(f, out var app2);
        Assert.Equal(2, again.GetRouletCount(app2));
        Assert.Equal(held, item == BattleSystem.ITEM_PREMIUM_STONE ? again.GetKakinPoint(app2) : again.get_have_item_num(app2, item, 0));
    }

    [Fact]
    public void A_secret_shop_purchase_then_a_restart_keeps_the_level_and_the_lower_balance()
    {
        using var f = Game();
        var (core, app) = (f.Core, f.App);
        core.kakin_dat_set(app, 1000, 1);
        core.SetHimituOpen(app, 2, 3);
        var again = Restart(f, out var app2);
        Assert.Equal((3, 3, 400), (again.GetHimituLv(app2, 2), again.GetHimituValue(app2, 2), again.GetKakinPoint(app2)));
    }
}
