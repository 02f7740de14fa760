/*
 * Looks up each opener by name in the chooser's table, runs it on a fixture's game state and
 * checks the state it leaves. LegacyShopMenus.Register has to run first, as it puts these names
 * into the table. The fixture's Step then feeds keys to the open menu, and delegate_idx tells how
 * many menus are open.
 */
using Orvenne.Features;
using Orvenne.Gallery.OlderMenus;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Skill;
using K = Orvenne.gameSystem.LegacyShopKind;

namespace Orvenne.Tests.Tools.Gallery;

/// <summary>The developer page opens the self-drawn shop in its kinds and the arena, each by its <c>--open</c> name.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LegacyShopMenusTests
{
    /// <summary>
    /// The last column is the number of shop lists expected: plain buying has one, the weapons shop
    /// two and selling three.
    /// </summary>
    [Theory]
    [InlineData("shop", K.BUY, 0, 1)]
    [InlineData("shop-weapons", K.BUY, 1, 2)]
    [InlineData("shop-sell", K.SELL, 0, 3)]
    [InlineData("shop-guild", K.GUILD, 0, 1)]
    [InlineData("shop-premium", K.PREMIUM, 0, 1)]
    public void Each_shop_kind_opens_from_its_name_with_goods_to_trade(string name, ShopKind kind, int type, int tabs)
    {
        using var f = new SkillMenusFixture();
        LegacyShopMenus.Register();
        Assert.Contains(name, LegacyMenuChooser.Names);
        var open = LegacyMenuChooser.Openers.Values.Single(o => o.Name == name).Open;
        int saveSlot = f.G.indexAutoSaveKakinShop;
        try
        {
            open(f.G, f.App);
            Assert.Equal(1, f.App.delegate_idx);
            Assert.Equal((kind, type, tabs), (f.App.Script.shop_mode, f.App.shop_type, f.G.shop_list_tbl.Length));
            Assert.True(f.G.listData.Length > 0);
            Assert.Equal(0, f.App.scr_hensu[ScrVar.ShopRequest]);    // the field's shop step leaves it alone
            // Only the premium shop picks an auto-save slot on opening; it must match what
            // PremiumAutoSaveSlot works out from the same state.
            if (kind == K.PREMIUM) Assert.Equal(LegacyShopMenus.PremiumAutoSaveSlot(f.G, f.App), f.G.indexAutoSaveKakinShop);
        }
        finally
        {
            f.G.indexAutoSaveKakinShop = saveSlot;
            f.App.kakin_shop_flg = 0;
        }
    }

    [Fact]
    public void The_premium_auto_save_takes_the_last_slot_without_a_save_and_none_when_all_hold_one()
    {
        using var f = new SkillMenusFixture();
        var rows = f.App.sav_tmp_dat;
        // A shallow copy is enough, because the loops below replace whole rows and do not write
        // into them.
        var kept = (short[]?[])rows.Clone();
        try
        {
            // Only slot 9 holds a save, so the search for the last free slot passes it and gives
            // 8. With all ten filled it gives -1.
            for (int slot = 0; slot < 10; slot++) rows[slot] = slot == 9 ? [1] : null;
            Assert.Equal(8, LegacyShopMenus.PremiumAutoSaveSlot(f.G, f.App));
            for (int slot = 0; slot < 10; slot++) rows[slot] = [1];
            Assert.Equal(-1, LegacyShopMenus.PremiumAutoSaveSlot(f.G, f.App));
        }
        finally
        {
            Array.Copy(kept, rows, rows.Length);
        }
    }

    [Fact]
    public void The_arena_opens_on_its_cups_and_a_confirmed_try_shows_the_hand_off_instead_of_a_battle()
    {
        using var f = new SkillMenusFixture();
        LegacyShopMenus.Register();
        LegacyMenuChooser.Openers.Values.Single(o => o.Name == "arena").Open(f.G, f.App);
        Assert.Equal((1, 0), (f.App.delegate_idx, f.App.selView));
        f.G.hen_gold_add(f.App, 100_000);
        f.Step(trg: gameSystem.MENU_KEY_DECIDE);             // cup 0
        f.Step(trg: gameSystem.MENU_KEY_DECIDE);             // Easy
        // This key goes in as old, where the two choices before it went in as trg.
        f.Step(old: 1L << 18);                               // "Try"
        Assert.Equal(2, f.App.scr_flg[ScrFlg.Arena]);
        f.Calls.Clear();
        f.G.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
        Assert.Equal(1, f.App.delegate_idx);
        // The hand-off keeps the menu open until one more confirm closes it.
        f.Step(trg: gameSystem.MENU_KEY_DECIDE);
        Assert.Equal(0, f.App.delegate_idx);
    }
}
