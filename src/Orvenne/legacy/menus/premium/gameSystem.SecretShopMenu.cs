namespace Orvenne;

// The premium menu's secret shop ("Aid Room"): a grid of two rows per bonus, the setting switch and the
// buy button. The buy button asks how many levels (or, with one level left, whether to buy it), the
// switch steps the setting through OFF and every level bought; the explanation button opens the shop's
// rules. Levels and settings live in the system record, which every change writes.
public partial class gameSystem
{
    public const int HIMITU_LIST = 0, HIMITU_COUNT = 1, HIMITU_ASK = 2, HIMITU_MESSAGE = 3, HIMITU_HELP = 4;

    /// <summary>The item of the row under the cursor (0 when the list is empty).</summary>
    private int HimituCursorItem() =>
        listData.Length == 0 ? 0 : listData[Math.Clamp(scrollData.idx, 0, listData.Length - 1)].index;

    public void menu_himitu_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case HIMITU_LIST:
                HimituListStep(app);
                return;
            case HIMITU_COUNT:
                switch (count_dialog_ctrl(app, ref countDialogData))
                {
                    case KeyData.RESULT_ON_SELECT:
                        OnSoundOK(app);
                        battle.selGrp = HIMITU_MESSAGE;
                        OnHimituBuy(app, HimituCursorItem(), countDialogData.num);
                        break;
                    case KeyData.RESULT_ON_CANCEL:
                        OnSoundCancel(app);
                        battle.selGrp = HIMITU_LIST;
                        break;
                }
                return;
            case HIMITU_ASK:
                switch (dialog_ctrl(app, ref dialogData))
                {
                    case 2:
                        OnSoundOK(app);
                        battle.selGrp = HIMITU_MESSAGE;
                        OnHimituBuy(app, HimituCursorItem(), 1);
                        break;
                    case 1:
                        OnSoundCancel(app);
                        battle.selGrp = HIMITU_LIST;
                        break;
                }
                return;
            case HIMITU_MESSAGE or HIMITU_HELP:
                if (!get_ok_key(app, DialogData.OK_KEY) && !OnCancel(app)) return;
                OnSoundOK(app);
                battle.selGrp = HIMITU_LIST;
                return;
        }
    }

    private void HimituListStep(GameLib app)
    {
        switch (ListPickStep(app))
        {
            case KeyData.RESULT_ON_CANCEL:
                OnSoundCancel(app);
                menu_himitu_ret(app);
                return;
            case KeyData.RESULT_ON_SUB:
                OnSoundOK(app);
                battle.selGrp = HIMITU_HELP;
                return;
            case KeyData.RESULT_ON_SELECT:
                if (listData.Length == 0) return;
                ListItemData row = listData[Math.Clamp(scrollData.idx, 0, listData.Length - 1)];
                if (row.mode == 1) HimituUnlockRow(app, row.index);
                else HimituSettingRow(app, row.index);
                return;
        }
    }

    // The buy button: refused at the highest level or when one level costs more than the balance.
    private void HimituUnlockRow(GameLib app, int item)
    {
        OnSoundOK(app);
        if (GetHimituLv(app, item) >= GetHimituValueMax(app, item) - 1)
        {
            HimituMessage(app, TEXT1.no[3839]);
            return;
        }
        if (GetHimituPrice(app, item) > GetKakinPoint(app))
        {
            HimituMessage(app, TEXT1.no[3840].Fill("{0}", PremiumCurrencyName));
            return;
        }
        countDialogData = GetHimituCountDialogData(app, item);
        if (countDialogData.max != 1)
        {
            battle.selGrp = HIMITU_COUNT;
            return;
        }
        battle.selGrp = HIMITU_ASK;
        dialogData = GetHimituDialogData(app, item);
    }

    // The setting switch: OFF, 1, ..., the level bought, OFF again; a bonus never bought only says so.
    private void HimituSettingRow(GameLib app, int item)
    {
        if (!IsOpenHimitu(app, item))
        {
            OnSoundOK(app);
            HimituMessage(app, TEXT1.no[3838]);
            return;
        }
        int v = GetHimituValue(app, item);
        int next = v + 1 < Math.Min(GetHimituLv(app, item) + 1, GetHimituValueMax(app, item)) ? v + 1 : 0;
        if (next == v) return;
        OnSoundOK(app);
        SetHimituValue(app, item, next);
    }

    private void HimituMessage(GameLib app, string line)
    {
        battle.selGrp = HIMITU_MESSAGE;
        dialogData.str_tbl = [line];
    }

    public void menu_himitu_ret(GameLib app) => menu_kakin_ret(app);

    /// <summary>
    /// Buys <paramref name="count"/> levels of a bonus: the message says whether it was unlocked or
    /// strengthened, the level and the setting move to the new level, and the price is paid (stored at
    /// once, then the premium auto-save). A count beyond what can be bought now is held to it.
    /// </summary>
    public void OnHimituBuy(GameLib app, int item, int count)
    {
        int n = Math.Min(count, GetHimituBuyMax(app, item));
        if (n < 1)
        {
            EngineLog.Warn($"secret shop: {count} level(s) of bonus {item} asked for, none can be bought now");
            dialogData.str_tbl = [TEXT1.no[GetHimituPrice(app, item) > GetKakinPoint(app) ? 3840 : 3839].Fill("{0}", PremiumCurrencyName)];
            return;
        }
        dialogData.str_tbl = [TEXT1.no[IsOpenHimitu(app, item) ? 3841 : 3842]];
        SetHimituOpen(app, item, n);
        HimituTextsWarmUp(app);
    }

    /// <summary>Levels that can be bought now: what the balance pays for, at most those left to the highest level.</summary>
    public int GetHimituBuyMax(GameLib app, int item)
    {
        int price = GetHimituPrice(app, item), left = GetHimituValueMax(app, item) - 1 - GetHimituLv(app, item);
        if (left <= 0) return 0;
        return price <= 0 ? left : Math.Min(GetKakinPoint(app) / price, left);
    }

    public bool CanOpenHimitu(GameLib app, int item) => GetHimituLv(app, item) < GetHimituValueMax(app, item) - 1;

    public CountDialogData GetHimituCountDialogData(GameLib app, int item) =>
        new([TEXT1.no[3852]], [TEXT1.no[3853]], 1, 1, GetHimituBuyMax(app, item));

    public DialogData GetHimituDialogData(GameLib app, int item)
    {
        string verb = TEXT1.no[GetHimituLv(app, item) > 0 ? 3848 : 3847];
        return new DialogData([TEXT1.no[3849].Fill("{0}", verb)], [TEXT1.no[3850], TEXT1.no[3851].Fill("{0}", verb)], DialogData.MODE_NORMAL);
    }

    public string GetHimituTitleText(GameLib app, int item) => GetHimituName(app, item);

    /// <summary>Clears the level and the setting of all fourteen slots (developer tools only: no input of the shop reaches it).</summary>
    public void OnDebugHimituReset(GameLib app)
    {
        for (int i = 0; i < himitu_open_tbl.Length; i++)
        {
            app.sys_save[himitu_save_tbl[i]] = 0;
            app.sys_save[himitu_open_tbl[i]] = 0;
            WriteSystemRecord(app);
        }
    }

    // The ticket exchange has no tickets in this menu.
    public void SetHimituTicketNum(GameLib app, int count) { }
    public void AddHimituTicketBuyNum(GameLib app, int count) { }
    public int GetHimituTicketBuyNum(GameLib app) => 0;

    public void menu_himitu_draw(GameLib app)
    {
        HimituMenuLayoutData lay = LayoutData.Get().m_himituMenuData;
        ScrollLayoutData list = lay.listData;
        MenuBaceDraw(app, -screen_ofx - 5, list.main_y, 1146 + 2 * screen_ofx, list.main_h, 100);
        scroll_list_draw(app, ListData.MENU_HIMITU, 0, listData, scrollData, keyData, battle.selGrp != HIMITU_LIST, 0, 0);
        if (battle.selGrp == HIMITU_LIST) himitu_sub_button_draw(app, keyData.SUB_KEY_OFFSET + 14, false);
        himitu_header_draw(app);
        menu_kakin_draw(app, GetKakinPoint(app), lay.goldData.icon_x, lay.goldData.icon_y);
        switch (battle.selGrp)
        {
            case HIMITU_COUNT: count_dialog_draw(app, countDialogData); break;
            case HIMITU_ASK: sel_dialog_draw(app, dialogData, 0, 0); break;
            case HIMITU_MESSAGE: menu_dialog_draw(app, dialogData); break;
            case HIMITU_HELP: himitu_description_draw(app); break;
        }
    }

    /// <summary>The header bar with the shop's title, and the explanation of the bonus under the cursor.</summary>
    public void himitu_header_draw(GameLib app)
    {
        option_header_draw(app, TEXT1.no[3843], 0, 0, 129, false);
        int keep = setFont(0, 16);
        __setColor(app, 0xFFFFFF, 255);
        string[] lines = GetHimituDescription(app, HimituCursorItem());
        for (int i = 0; i < lines.Length; i++) MText(app, lines[i], 568, 8 + 22 * i, 5);
        setFont(0, keep);
    }

    /// <summary>The explanation window over the darkened screen: the shop's rules centred both ways.</summary>
    public void himitu_description_draw(GameLib app)
    {
        HimituSubLayoutData sub = LayoutData.Get().m_himituMenuData.subData;
        back_mesh_draw(app, 229, 100);
        window_draw(app, sub.main_x, sub.main_y, sub.main_w, sub.main_h, 16, 1, 100, 100);
        int keep = setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        string[] lines = GDAT.himitu_setumei_tbl;
        int m = sub.str_margin_y;
        int y = sub.main_y + sub.main_h / 2 - (font_size + m * (lines.Length - 1)) / 2;
        for (int i = 0; i < lines.Length; i++) MText(app, lines[i], sub.main_x + sub.main_w / 2, y + m * i, 1);
        setFont(0, keep);
        // A tap anywhere closes it, as the OK key does.
        MKey(DialogData.OK_KEY_OFFSET + 14, -screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy);
    }

    /// <summary>The "Explanation" button; no key while a dialog is up.</summary>
    public void himitu_sub_button_draw(GameLib app, int key, bool dialog)
    {
        HimituSubButtonLayoutData b = LayoutData.Get().m_himituMenuData.subButtonData;
        text_button_draw(app, TEXT1.no[3845], b.win_x, b.win_y, b.win_w, b.win_h, false, dialog ? 0 : key, 100);
    }
}
