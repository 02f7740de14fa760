using static Orvenne.Gallery.OlderMenus.LegacyMenuChooser;
using Orvenne.Menu;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The self-drawn item menus on the developer page: the item menu itself (row "Item" of the family tab,
/// <c>--open item</c>), the older supplies list that opens the item-use window (<c>--open item-use</c>), and a
/// paged equipment list that slides between pages (<c>--open paged</c>).
/// </summary>
internal static class LegacyItemPages
{
    /// <summary>The item menu, the supplies list with the item-use window, the paged equipment list (rows of the family tab).</summary>
    public static void Register()
    {
        LegacyMenuChooser.Openers["Item"] = ("item", (core, app) => core.menu_item_init(app));
        LegacyMenuChooser.Openers["Item use (supplies list)"] = ("item-use", (core, app) => new SuppliesPage(core, app).Push());
        LegacyMenuChooser.Openers["Paged equipment list"] = ("paged", (core, app) => new PagedEquipmentPage(core, app).Push());
    }
}

/// <summary>
/// The older supplies list (tab 0, draw type 2) over the item list records: Up/Down or a drag move it, a
/// tap on the cursor row or decide opens the item-use window; page right (or the button) opens it in count mode.
/// </summary>
internal sealed class SuppliesPage : LegacyFramePage
{
    private const int X = 150, Y = 110, CountKey = 40;
    private readonly int _keepTab, _keepGrp;

    public SuppliesPage(gameSystem core, gameSystem.GameLib app) : base(core, app)
    {
        (_keepTab, _keepGrp) = (app.selTab, core.battle.selGrp);
        app.selTab = core.battle.selGrp = 0;
        app.isMenuKyouka = 0;
        core.battle.player_max = core.player_num_get(app, 0, -1);
        core.MenuItemListInit(app);
        core.ItemUseListRebuild = a => core.MenuItemListDragInit(a);
        // Something to restore: the first two members hurt, the first one's EP spent, one Heal Drop left (its use
        // shows the "used up" line).
        core.item_set(app, 0, 1, false);
        core.MenuItemListInit(app);
        for (int s = 0; s < 2; s++)
        {
            int c = core.GetCharaID(app, s);
            if (c < 0) continue;
            core.sint_set2(app, app.scr_hensu, 555 + c, 1276 + c, Math.Max(1, core.chr_para_get(app, c, 9, 0) / 3));
            if (s == 0) app.scr_hensu[571 + c] = 0;
        }
    }

    protected override void Closed()
    {
        (App.selTab, Core.battle.selGrp) = (_keepTab, _keepGrp);
        Core.ItemUseListRebuild = null;
    }

    protected override string Title => L("Item use", "アイテム使用");
    protected override string Help => L("Enter or a tap on the cursor row: use   page right / button: count mode", "決定かカーソル行のタップ：使う　右ページ／ボタン：個数モード");

    private int Max => App.have_item_list_max;

    protected override bool Step()
    {
        var a = App;
        if (a.isMenuKyouka != 0)
        {
            // Back from count mode: the whole supplies list again.
            a.isMenuKyouka = 0;
            Core.item_reset(a, gameSystem.ITEM_LIST_DISP, 1, 1);
            Core.MenuItemListDragInit(a);
        }
        int sel = Core.item_list_ctrl(a, a.itemIdx, a.itemIdxSta, 0, 0, false);
        if (Max > 0) a.itemIdx = Math.Clamp(sel, 0, Max - 1);
        int idx = a.itemIdx;
        if (Max > 0 && Core.OnHoldUpKey(a)) idx = idx <= 0 ? Max - 1 : idx - 1;
        else if (Max > 0 && Core.OnHoldDownKey(a)) idx = idx >= Max - 1 ? 0 : idx + 1;
        if (idx != a.itemIdx)
        {
            Core.OnSoundCur(a);
            a.itemIdx = idx;
            if (idx < a.itemIdxSta) a.itemIdxSta = idx;
            else if (idx >= a.itemIdxSta + gameSystem.ITEM_LIST_DISP) a.itemIdxSta = idx - gameSystem.ITEM_LIST_DISP + 1;
            Core.drag_button_idx_chk(0, a.itemIdxSta);
            Core.drag_btn_idx[0] = a.itemIdxSta;
            return true;
        }
        bool count = Core.OnPageRight(a) || Core.OnTap(a, 1L << CountKey);
        if (Max == 0 || (!Core.OnSelect(a) && !count)) return false;
        int item = a.have_item_list[a.itemIdx];
        Core.menu_use_item(a, item);
        if (count && (a.mnuFlg & (MenuFlags.ItemUse | MenuFlags.ItemUse2)) != 0)
        {
            // The count mode's opener: one piece to start with, on the member shown.
            a.isMenuKyouka = 1;
            a.Menu.useKyoukaNum = 1;
            Core.battle.selUse = a.show_chr;
            a.selAsk = 0;
        }
        return true;
    }

    protected override void Body()
    {
        var a = App;
        int sta = a.itemIdxSta;
        a.itemIdxSta = Core.item_list_draw(a, X, Y, gameSystem.ITEM_LIST_BTN_W, gameSystem.ITEM_LIST_BTN_H, 0, 56, a.have_item_list, null,
            ref sta, gameSystem.ITEM_LIST_DISP, Max, 1, a.itemIdx, 0, 2, 14);
        Core.drag_area_set(0, X, Y, gameSystem.ITEM_LIST_BTN_W, 56 * gameSystem.ITEM_LIST_DISP, 0, 0, gameSystem.ITEM_LIST_DISP, 1,
            gameSystem.ITEM_LIST_BTN_W, gameSystem.ITEM_LIST_BTN_H, 0, 56);
        if (Max > 0) Core.ItemDescriptionDraw(a, a.have_item_list[a.itemIdx], 0, 0, true);
        Core.text_button_draw(a, L("Count mode", "個数モード"), X, Y + 56 * gameSystem.ITEM_LIST_DISP + 14, 240, false, CountKey, Max > 0 ? 100 : 25);
    }
}

/// <summary>The members' weapons and armour, four a page (draw type 0), sliding a full page by Left/Right, page keys or a flick.</summary>
internal sealed class PagedEquipmentPage : LegacyFramePage
{
    private const int Disp = 4, X = 160, Y = 130;
    private readonly short[] _list = new short[64];
    private int _max;

    public PagedEquipmentPage(gameSystem core, gameSystem.GameLib app) : base(core, app)
    {
        app.selTab = 1;
        for (int item = 63; item < 256 && _max < _list.Length; item++)
            if (core.get_have_item_num(app, item, 0) > 0) _list[_max++] = (short)item;
        app.itemIdx = app.itemIdxSta = 0;
        core.menu_flick_init(app);
    }

    protected override void Closed()
    {
        App.selTab = 0;
        Core.menu_flick_init(App);
    }

    protected override string Title => L("Paged equipment list", "ページ式装備一覧");
    protected override string Help => L("Left/Right, page keys or a flick slide the page", "左右・ページキー・フリックでページ送り");

    private int Pages => Math.Max(1, (_max + Disp - 1) / Disp);

    protected override bool Step()
    {
        var a = App;
        if (Core.IsScroll(a))
        {
            Core.menu_flic_itemIdx_ctrl(a, Disp);
            return true;
        }
        int dir = Core.get_flick_dir(a) * 2;
        if (dir == 0 && (Core.OnPageRight(a) || Core.OnRightKey(a))) dir = 2;
        if (dir == 0 && (Core.OnPageLeft(a) || Core.OnLeftKey(a))) dir = -2;
        if (dir != 0 && Pages > 1)
        {
            int page = a.itemIdxSta / Disp + dir / 2;
            bool loop = page < 0 || page >= Pages;
            page = (page + Pages) % Pages;
            Core.menu_flick_set(a, page, a.itemIdxSta, Disp, loop);
            Core.OnSoundCur(a);
            return true;
        }
        int idx = a.itemIdx;
        if (Core.OnHoldUpKey(a) && idx > a.itemIdxSta) idx--;
        if (Core.OnHoldDownKey(a) && idx < Math.Min(a.itemIdxSta + Disp, _max) - 1) idx++;
        if (idx != a.itemIdx) Core.OnSoundCur(a);
        a.itemIdx = idx;
        return false;
    }

    protected override void Body()
    {
        var a = App;
        a.have_item_list_max = (short)_max;
        Core.item_list_draw2(a, X, Y, 380, 86, 0, 92, _list, null, a.itemIdxSta, Disp, _max, 1, a.itemIdx, 0, 0, 0, 14);
        Core.drag_area_set(0, X, Y, 380, 92 * Disp);
        if (_max > 0 && (uint)a.itemIdx < (uint)_max) Core.ItemDescriptionDraw(a, _list[a.itemIdx], 0, 0, true);
        Text(L($"Page {a.itemIdxSta / Disp + 1} / {Pages}", $"{a.itemIdxSta / Disp + 1} / {Pages} ページ"), X + 190, 520, 20, 0xFFFF80, centred: true);
    }
}
