using System.Globalization;

namespace Orvenne;

// The premium gacha's box list: what the box still holds, weapons and armour on two tabs, each row with its
// pieces left over its stock and its rank; the header gives the rate of the row under the cursor. The soft
// button (key 34, or Space) asks twice and then refills the box. Rows are shown, not chosen.
public partial class gameSystem
{
    public const int GATYA_BOX_LIST = 0, GATYA_BOX_ASK = 1, GATYA_BOX_ASK2 = 2, GATYA_BOX_DONE = 3;

    /// <summary>The box list's soft button (the reset): touch key 34 with its icon and caption pictures.</summary>
    public const int GATYA_BOX_SOFT_KEY = 34, GATYA_BOX_SOFT_ICON = 1400, GATYA_BOX_SOFT_NAME = 1363;

    // The header's second line, built again only when what it shows changes.
    private string _gatyaBoxRateLine = "";
    private (int row, int left, int amount) _gatyaBoxRateOf = (-1, -1, -1);

    public void gatya_box_init(GameLib app)
    {
        battle.selGrp = GATYA_BOX_LIST;
        app.selTab = 0;
        app.gatya_mode = 0;
        app.selKakin = KAKIN_GATYA_BOX;
        gatyaTopKeyDataKeep = keyData;
        tabData = GetGatyaBoxMenuTabData(app);
        keyData = GetGatyaBoxMenuKeyData(app);
        set_gatya_box_list(app, keyData.selTab);
    }

    public void set_gatya_box_list(GameLib app, int tab)
    {
        listData = GetGatyaBoxListData(app, tab);
        scrollData = new ScrollData(listData.Length, LayoutData.Get().m_gatyaBoxMenuData.listData);
    }

    public ListData GetGatyaBoxListData(GameLib app, int tab) =>
        tab == 1 ? GetGatyaArmorListData(app, app.gatya_mode) : GetGatyaWeaponListData(app, app.gatya_mode);

    public ListData GetGatyaWeaponListData(GameLib app, int type) => GatyaBoxRows(app, type, 63, 179);

    public ListData GetGatyaArmorListData(GameLib app, int type) => GatyaBoxRows(app, type, 180, 227);

    // The box rows whose item lies in lo..hi, in box order.
    private ListData GatyaBoxRows(GameLib app, int type, int lo, int hi)
    {
        int n = GetGatyaBoxLength(app, type);
        var list = new ListData(n);
        for (int row = 0; row < n; row++)
        {
            int id = GetGatyaBoxItemID(app, type, row);
            if (id >= lo && id <= hi) list.Add(new ListItemData(ItemData.MODE_GATYA, row, id, 1, 0, -1));
        }
        return list;
    }

    public KeyData GetGatyaBoxMenuKeyData(GameLib app) =>
        new([new KeyLayerData(KeyLayerData.MODE_LIST, 0x3FFL << 14, 0, 0, 1), new KeyLayerData(KeyLayerData.MODE_TAB, 0x1FL << 24, 10, 2, 1)])
        {
            DRAG_KEY = 1L << 38, DRAG_KEY_OFFSET = 24,
            SOFT_KEY = 1L << GATYA_BOX_SOFT_KEY, SOFT_KEY_OFFSET = GATYA_BOX_SOFT_KEY - 14,
        };

    public TabData GetGatyaBoxMenuTabData(GameLib app) => new([
        new TabItemData(TabItemData.MODE_NAME, 1, get_item_icon(63), 1291, 100),
        new TabItemData(TabItemData.MODE_NAME, 2, get_item_icon(180), 1292, 100),
    ]);

    public HeaderData GetGatyaBoxMenuHeaderData(GameLib app)
    {
        int type = app.gatya_mode;
        int row = listData.Length == 0 ? -1 : listData[Math.Clamp(scrollData.idx, 0, listData.Length - 1)].index;
        int left = row < 0 ? 0 : GetGatyaItemNum(app, type, row), amount = GetGatyaBoxAmount(app, type);
        if ((row, left, amount) != _gatyaBoxRateOf)
        {
            _gatyaBoxRateOf = (row, left, amount);
            _gatyaBoxRateLine = row < 0 ? "" : TEXT1.no[3797].Fill("{0}", GetGatyaBoxItemRateStr(app, type, row))
                .Fill("{1}", left.ToString(CultureInfo.InvariantCulture)).Fill("{2}", amount.ToString(CultureInfo.InvariantCulture));
        }
        return new HeaderData(111, TEXT1.no[3796], _gatyaBoxRateLine);
    }

    public DialogData GetGatyaBoxMenuDialogData(GameLib app) =>
        new([TEXT1.no[3798], TEXT1.no[3799]], [TEXT1.no[3800], TEXT1.no[3801]], DialogData.MODE_NORMAL);

    public DialogData GetGatyaBoxMenuDialogData2(GameLib app) =>
        new([TEXT1.no[3802], TEXT1.no[3803]], [TEXT1.no[3804], TEXT1.no[3805]], DialogData.MODE_COLOR);

    public SoftButtonData GetGatyaBoxSoftButtonData(GameLib app, int key) => new(GATYA_BOX_SOFT_ICON, GATYA_BOX_SOFT_NAME, key, 100);

    public void gatya_box_ret(GameLib app)
    {
        keyData = gatyaTopKeyDataKeep;
        menu_kakin_ret(app);
    }

    public void gatya_box_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case GATYA_BOX_LIST:
                GatyaBoxListStep(app);
                return;
            case GATYA_BOX_ASK:
                if (!GatyaBoxAnsweredYes(app)) return;
                OnSoundOK(app);
                battle.selGrp = GATYA_BOX_ASK2;
                dialogData = GetGatyaBoxMenuDialogData2(app);
                return;
            case GATYA_BOX_ASK2:
                if (!GatyaBoxAnsweredYes(app)) return;
                OnGatyaBoxReset(app, app.gatya_mode);
                OnSoundOK(app);
                battle.selGrp = GATYA_BOX_DONE;
                dialogData.str_tbl = [TEXT1.no[3795]];
                return;
            case GATYA_BOX_DONE:
                if (!get_ok_key(app, DialogData.OK_KEY) && !OnCancel(app)) return;
                OnSoundOK(app);
                battle.selGrp = GATYA_BOX_LIST;
                return;
        }
    }

    // One frame of a reset question: true on yes; no sounds the cancel and goes back to the list.
    private bool GatyaBoxAnsweredYes(GameLib app)
    {
        switch (dialog_ctrl(app, ref dialogData))
        {
            case 2: return true;
            case 1:
                OnSoundCancel(app);
                battle.selGrp = GATYA_BOX_LIST;
                break;
        }
        return false;
    }

    private void GatyaBoxListStep(GameLib app)
    {
        // The reset's soft button on a keyboard or pad: the start button (Space).
        if (Input_GetButtonDown(13))
        {
            GatyaBoxAskReset(app);
            return;
        }
        int tab = keyData.selTab;
        switch (ListPickStep(app))
        {
            case KeyData.RESULT_ON_TAB:
                if (keyData.selTab != tab) set_gatya_box_list(app, keyData.selTab);
                return;
            case KeyData.RESULT_ON_SELECT or KeyData.RESULT_ON_MOVE:
                return;
            case KeyData.RESULT_ON_SOFT:
                GatyaBoxAskReset(app);
                return;
            case KeyData.RESULT_ON_CANCEL:
                OnSoundCancel(app);
                gatya_box_ret(app);
                return;
        }
        if (tab_key_step(app, tab)) set_gatya_box_list(app, keyData.selTab);
    }

    private void GatyaBoxAskReset(GameLib app)
    {
        OnSoundOK(app);
        battle.selGrp = GATYA_BOX_ASK;
        dialogData = GetGatyaBoxMenuDialogData(app);
    }

    public void gatya_box_draw(GameLib app)
    {
        bool dialog = battle.selGrp != GATYA_BOX_LIST;
        scroll_list_draw(app, ListData.MENU_GATYA, 0, listData, scrollData, keyData, dialog, 0, 0);
        menu_item_description_draw(app, listData, scrollData, 0, 0, true);
        menu_tab_draw(app, tabData, keyData, dialog, 0, 0);
        HeaderDraw(app, GetGatyaBoxMenuHeaderData(app), 0, 0);
        gatya_box_sub_win_draw(app);
        if (!dialog) GatyaBoxSoftButtonDraw(app);
        if (battle.selGrp == GATYA_BOX_DONE) menu_dialog_draw(app, dialogData);
        else if (dialog) sel_dialog_draw(app, dialogData, 0, 0);
    }

    // The reset's soft button; without its caption picture (the premium sheet not loaded) it says "reset" in words.
    private void GatyaBoxSoftButtonDraw(GameLib app)
    {
        SoftButtonData b = GetGatyaBoxSoftButtonData(app, GATYA_BOX_SOFT_KEY);
        if (get_ptn_width(app, b.nameID) > 0) SoftButtonDraw(app, b);
        else MenuSoftButtonDraw(app, b.iconID, TEXT1.no[3801], 0, b.keyID, b.rgb, false, false, 14);
    }

    /// <summary>The note window under the box list: every line of the gacha's list notes.</summary>
    public void gatya_box_sub_win_draw(GameLib app)
    {
        GatyaBoxSubWinData w = LayoutData.Get().m_gatyaBoxMenuData.subWinData;
        window_draw(app, 568 - w.main_w / 2, w.main_y, w.main_w, w.main_h, 16, 1, 100, 100);
        int keep = setFont(0, 16);
        __setColor(app, 0xFFFFFF, 255);
        drawStringList(app, GDAT.gatya_list_str, 568, w.main_y + w.str_y, w.str_margin_y, 1);
        setFont(0, keep);
    }
}
