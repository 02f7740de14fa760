using Orvenne.GDATA;
using Orvenne.Script;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The self-drawn shop and the arena of the older family on the developer page: the shop in its four kinds
/// (<c>--open shop</c> supplies, <c>shop-weapons</c> weapons and armour with the party panels' trial figures,
/// <c>shop-sell</c>, <c>shop-guild</c>, <c>shop-premium</c>), the premium menu (<c>--open premium</c>: its
/// first-visit notice, save menu and top menu, whose item shop is this shop), its secret shop and gacha straight
/// from the page (<c>--open secret-shop</c>, <c>gacha</c>; <c>secret-shop-reset</c> first clears the bonuses
/// bought, which no input of the shop can do) and the arena (<c>--open arena</c>). The shipped
/// shop mask table stocks only a few supplies, so a tab the mask leaves empty is filled from the shop's own
/// stock list for the page. The premium exchange runs with the fixture's balance and saves after each exchange
/// into the last slot that holds no save (none when every slot holds one) and the quick-save slot (start with
/// <c>--data-dir</c> to keep a player's quick save apart). A
/// confirmed "Try" in the arena shows what it hands to the event scripts instead of a battle.
/// </summary>
internal static class LegacyShopMenus
{
    public const int WeaponShop = 22, SupplyShop = 15;

    /// <summary>The premium balance the premium menu's page tops up to: enough for a few eleven draws and bonus levels.</summary>
    public const int PremiumPageBalance = 5000;

    /// <summary>The premium exchange's auto-save slot on this page: the last slot that holds no save (-1, no auto-save, when all hold one).</summary>
    public static int PremiumAutoSaveSlot(gameSystem core, gameSystem.GameLib app)
    {
        for (int slot = 9; slot >= 0; slot--)
            if (!core.ExistSaveData(app, slot)) return slot;
        return -1;
    }

    public static void Register()
    {
        LegacyMenuChooser.Openers["Shop"] = ("shop", (core, app) => OpenShop(core, app, 1, SupplyShop, 0));
        LegacyMenuChooser.Openers["Shop (weapons and armour)"] = ("shop-weapons", (core, app) => OpenShop(core, app, 1, WeaponShop, 1));
        LegacyMenuChooser.Openers["Shop (sell)"] = ("shop-sell", (core, app) => OpenShop(core, app, 2, 0, 0));
        LegacyMenuChooser.Openers["Shop (guild)"] = ("shop-guild", (core, app) => OpenShop(core, app, 7, 999, 0));
        LegacyMenuChooser.Openers["Shop (premium)"] = ("shop-premium", (core, app) => OpenShop(core, app, 9, 99, 0));
        LegacyMenuChooser.Openers["Premium"] = ("premium", OpenPremium);
        LegacyMenuChooser.Openers["Secret shop"] = ("secret-shop", (core, app) => OpenPremiumAt(core, app, 1));
        LegacyMenuChooser.Openers["Secret shop (reset)"] = ("secret-shop-reset", (core, app) =>
        {
            core.OnDebugHimituReset(app);
            OpenPremiumAt(core, app, 1);
        });
        LegacyMenuChooser.Openers["Gacha"] = ("gacha", (core, app) => OpenPremiumAt(core, app, 2));
        LegacyMenuChooser.Openers["Arena"] = ("arena", OpenArena);
    }

    /// <summary>Goods to sell, guild points, the arena's cups 1 and 2 and cup 1 "Hard" open; applied at each opening.</summary>
    public static void Fixture(gameSystem core, gameSystem.GameLib app)
    {
        LegacyEquipMenus.Fixture(core, app);
        foreach (int item in (ReadOnlySpan<int>)[10, 11, 14, 256, 260])
            if (core.item_get(app, item, false) < 3) core.item_set(app, item, 3, false);
        short[] v = app.scr_hensu;
        if (core.GetGuildPoint(app) < 1000) core.sint_set(app, v, gameSystem.GUILD_POINT_VAR, 1000);
        foreach (int id in (ReadOnlySpan<int>)[3, 5, 6, 7]) app.scr_flg[119 + id] = 1;   // cup 1 (and its Hard), cup 2 (its Normal)
    }

    // The premium menu as a visit opens it: the notice until it is confirmed once, then the save menu, whose
    // chosen slot becomes the auto-save slot of the exchanges; leaving the save menu or the top menu ends it.
    private static void OpenPremium(gameSystem core, gameSystem.GameLib app)
    {
        Fixture(core, app);
        if (core.GetKakinPoint(app) < PremiumPageBalance) core.kakin_dat_set(app, PremiumPageBalance, 1);
        core.menu_kakin_init(app);
    }

    // The premium menu straight at one of its top buttons (1 secret shop, 2 gacha), past the notice and the
    // save menu; the auto-save slot is the page's own. Leaving that screen shows the top menu.
    private static void OpenPremiumAt(gameSystem core, gameSystem.GameLib app, int button)
    {
        OpenPremium(core, app);
        core.indexAutoSaveKakinShop = PremiumAutoSaveSlot(core, app);
        core.kakin_top_init(app);
        core.battle.selPos = button;
        core.KakinTopOpen(app, button);
    }

    // Opens the shop of a script mode; kind 1 with flavour 1 is the weapon and armour shop.
    private static void OpenShop(gameSystem core, gameSystem.GameLib app, int mode, int shopID, int flavour)
    {
        Fixture(core, app);
        app.scr_hensu[ScrVar.ShopKind] = (short)flavour;
        if (mode == 9)
        {
            app.kakin_shop_flg = 1;
            app.selKakin = 0;
            core.indexAutoSaveKakinShop = PremiumAutoSaveSlot(core, app);
        }
        core.menu_shop_open(app, mode, shopID, 0);
        if (mode == 1) FillFromStock(core, app, shopID);
    }

    // The tabs the shop mask leaves empty take the shop's own stock list (level 0) of their kind.
    private static void FillFromStock(gameSystem core, gameSystem.GameLib app, int shopID)
    {
        short[] stock = GDAT.item_shop_list.Row(shopID).Row(0);
        for (int t = 0; t < core.shop_list_tbl.Length; t++)
        {
            if (core.shop_list_tbl[t].Length > 0) continue;
            (int lo, int hi) = app.shop_type == 1 ? (t == 0 ? (63, 179) : (180, 227)) : (0, 255);
            var list = new gameSystem.ListData(stock.Length);
            for (int i = 1; i < stock.Length; i++)
            {
                int item = stock[i];
                if (item < lo || item > hi || GDAT.GetItemPrice(item) <= 0) continue;
                if (app.shop_type != 1 && !core.GetItemFlag(app, item, 450)) continue;
                list.Add(new gameSystem.ListItemData(gameSystem.ItemData.MODE_SHOP, -1, item, core.get_have_item_num(app, item, 1), 0, GDAT.GetItemPrice(item)));
            }
            core.shop_list_tbl[t] = list;
        }
        core.set_show_shop_list(app, core.keyData.selTab);
    }

    // The arena over the chooser; "Try" or leaving ends it, and "Try" shows its hand-off until a key or a tap.
    private static void OpenArena(gameSystem core, gameSystem.GameLib app)
    {
        Fixture(core, app);
        core.menu_arena_init(app);
        short[] v = app.scr_hensu;
        v[ScrVar.ArenaLeague] = -1;
        app.scr_flg[ScrFlg.Arena] = 0;
        int goldBefore = core.GetGold(app);
        bool handOff = false;
        string[] lines = [];
        core.add_menu(a =>
        {
            if (handOff)
            {
                if (core.OnCancel(a) || core.OnSelect(a) || (a.joyOldOffTrg & (1L << 40)) != 0)
                {
                    core.OnSoundOK(a);
                    core.kill_menu(a);
                }
                return;
            }
            core.tougijyou_ctrl(a);
            if (a.scr_flg[ScrFlg.Arena] == 2)
            {
                handOff = true;
                lines =
                [
                    LegacyMenuChooser.L("The arena hands over to the event scripts:", "闘技場からイベントへの引き渡し："),
                    $"269 = {v[ScrVar.ArenaLeague]}   270 = {v[ScrVar.ArenaRound]}   437 = {v[437]}   438 = {v[438]}   flag 142 = {a.scr_flg[ScrFlg.Arena]}",
                    LegacyMenuChooser.L($"Gold {goldBefore} -> {core.GetGold(a)} (paid {goldBefore - core.GetGold(a)})",
                        $"ゴールド {goldBefore} → {core.GetGold(a)}（支払い {goldBefore - core.GetGold(a)}）"),
                    LegacyMenuChooser.L("A battle would start here. Enter, Esc or a tap: back", "ここで戦闘が始まります。決定・Esc・タップで戻る"),
                ];
            }
            else if (v[ScrVar.ArenaLeague] == gameSystem.ARENA_NONE) core.kill_menu(a);
        }, a =>
        {
            if (!handOff)
            {
                core.tougijyou_draw(a);
                return;
            }
            core.back_mesh_draw(a, 229, 100);
            core.window_draw(a, 168, 200, 800, 220, 16, 1, 100, 100);
            for (int i = 0; i < lines.Length; i++) GalleryPageCore.Text(core, lines[i], 200, 232 + 44 * i, 20, 0xFFFFFF);
            core.sys_key_req(40, 168, 200, 800, 220, 1, 2, true);
        }, a => core.kill_menu(a), false, null, null);
    }
}
