namespace Orvenne;

// The premium gacha's draw and what follows it. The draw is settled at once (paid, the pieces taken out of
// the box and handed to the party's stock, the game auto-saved); then the presentation plays its effect
// chain, the pieces of an eleven draw appearing seven frames apart (skip ends it), the list of the pieces
// drawn follows, and leaving it offers a share for a good draw and the next draw. Also the gacha's help.
public partial class gameSystem
{
    public const int GATYA_RESULT_SHOW = 0, GATYA_RESULT_LIST = 1, GATYA_RESULT_AGAIN = 2, GATYA_RESULT_MESSAGE = 3;

    /// <summary>The presentation's skip button: touch key 39.</summary>
    public const int GATYA_SKIP_KEY = 39;

    /// <summary>Frames before the next piece's effect; pieces whose effect was requested.</summary>
    public int gatya_efe_wait, gatya_efe_count;

    /// <summary>Settles a draw of gatya_count pieces for gatya_point and opens the result screen on its presentation.</summary>
    public void gatya_result_init(GameLib app)
    {
        app.selKakin = KAKIN_GATYA_RESULT;
        battle.selGrp = GATYA_RESULT_SHOW;
        int type = app.gatya_mode;
        kakin_point_add(app, -app.gatya_point, false);
        var list = new ListData(Math.Max(0, app.gatya_count));
        app.gatya_rare = 0;
        for (int i = 0; i < app.gatya_count; i++)
        {
            int row = get_gatya_item(app, type);
            if (row < 0) break;
            app.gatya_rare = (short)Math.Max(app.gatya_rare, GetGatyaBoxRank(app, type, row));
            AddGatyaBoxItemNum(app, type, row);
            GatyaDeliver(app, type, row);
            int id = GetGatyaBoxItemID(app, type, row);
            if (id is >= 63 and <= 227)
                list.Add(new ListItemData(ItemData.MODE_GATYA, row, id, 1, 0, -1, gatyaAdd: GDAT.GetGatyaBoxItemATK(type, row)));
        }
        listData = list;
        // The rows' "left/stock" texts are made now, with the list, so that its first frame makes none.
        for (int i = 0; i < list.Length; i++)
            _ = GatyaNumText(GetGatyaBoxItemNum(app, type, list[i].index), GetGatyaBoxItemMax(app, type, list[i].index));
        scrollData = new ScrollData(list.Length, LayoutData.Get().m_gatyaMenuData.resultListData);
        requestSaveKakinShop(app, false);
        battle.draw_2d_req_init();
        int f = app.gatya_rare switch
        {
            4 => 6 + srnd_i(app, 0, 6),
            3 => 3 + srnd_i(app, 0, 3),
            _ => app.gatya_rare,
        };
        int efe;
        if (app.gatya_count > 1)
        {
            gatya_efe_wait = GDAT.gatya_efe_wait_tbl.At(f);
            efe = GDAT.anime_link_tbl.Row(f).At(0);
            battle.req_efe_idx++;
        }
        else efe = 5100 + f;
        gatya_efe_count = 0;
        battle.draw_2d_req(efe, 568 + screen_ofx, 320 + screen_ofy, 0, 0, true);
        keyData = GetGatyaResultMenuKeyData(app);
    }

    public KeyData GetGatyaResultMenuKeyData(GameLib app) =>
        new([new KeyLayerData(KeyLayerData.MODE_LIST, 0x3FFL << 14, 0, 0, 1)]) { DRAG_KEY = 1L << 38, DRAG_KEY_OFFSET = 24 };

    public HeaderData GetGatyaResultHeaderData(GameLib app) => new(111, GetGatyaName(app), TEXT1.no[3812]);

    /// <summary>Back to the lottery's top, as the box list goes back.</summary>
    public void gatya_result_ret(GameLib app) => gatya_box_ret(app);

    public void gatya_result_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case GATYA_RESULT_SHOW:
                GatyaPresentationStep(app);
                return;
            case GATYA_RESULT_LIST:
                switch (ListPickStep(app))
                {
                    case KeyData.RESULT_ON_SELECT or KeyData.RESULT_ON_MOVE:
                        return;
                    case KeyData.RESULT_ON_CANCEL:
                        OnSoundCancel(app);
                        if (app.gatya_rare >= 3) twitter_req(app, app.gatya_rare - 2);
                        string[]? refusal = GetGatyaDialogText(app, true);
                        if (refusal != null)
                        {
                            battle.selGrp = GATYA_RESULT_MESSAGE;
                            dialogData.str_tbl = refusal;
                        }
                        else
                        {
                            battle.selGrp = GATYA_RESULT_AGAIN;
                            dialogData = GetGatyaDialogData(app, true);
                        }
                        return;
                }
                return;
            case GATYA_RESULT_AGAIN:
                switch (dialog_ctrl(app, ref dialogData))
                {
                    case 2:
                        OnSoundOK(app);
                        gatya_result_init(app);
                        break;
                    case 1:
                        GatyaResultLeave(app);
                        break;
                }
                return;
            case GATYA_RESULT_MESSAGE:
                if (get_ok_key(app, DialogData.OK_KEY) || OnCancel(app)) GatyaResultLeave(app);
                return;
        }
    }

    private void GatyaResultLeave(GameLib app)
    {
        OnSoundOK(app);
        gatya_result_ret(app);
    }

    // One frame of the presentation: the pieces of a draw of several come one by one; skip clears every
    // effect; once none is live (and none is still to come) the list follows.
    private void GatyaPresentationStep(GameLib app)
    {
        int n = app.gatya_count;
        if (n > 1)
        {
            if (gatya_efe_wait >= 1) gatya_efe_wait--;
            else if (gatya_efe_count < n && gatya_efe_count < listData.Length)
            {
                int k = gatya_efe_count;
                int rank = GetGatyaBoxRank(app, app.gatya_mode, listData[k].index);
                int dx = n == 10 ? GDAT.gatya_offset_X_10.At(k) : GDAT.gatya_offset_X_11.At(k);
                battle.draw_2d_req(GDAT.gatya_efe_num + rank, dx + screen_ofx + 568, 320 + screen_ofy, 500, 0, true);
                gatya_efe_wait = 6;
                gatya_efe_count++;
                battle.req_efe_idx++;
            }
        }
        if (get_ok_key(app, 1L << GATYA_SKIP_KEY))
        {
            OnSoundOK(app);
            gatya_efe_wait = 0;
            gatya_efe_count = n;
            battle.draw_2d_req_init();
        }
        if (battle.req_efe_idx != 0) return;
        if (n > 1 && gatya_efe_count < Math.Min(n, listData.Length))
        {
            gatya_efe_wait = 0;
            return;
        }
        DestroyEffectObjects(app, GDAT.gatya_efe_names.Contains);
        battle.selGrp = GATYA_RESULT_LIST;
        app.genCnt = 5;
    }

    public void gatya_result_draw(GameLib app)
    {
        switch (battle.selGrp)
        {
            case GATYA_RESULT_SHOW:
                GatyaResultEffectLayoutData e = LayoutData.Get().m_gatyaMenuData.effectData;
                window_draw(app, 568 - e.main_w / 2, e.main_y, e.main_w, e.main_h, 16, 1, 100, 100);
                text_button_draw(app, TEXT1.no[3811], 568 - e.btn_w / 2, e.main_y + e.btn_y, e.btn_w, e.btn_h, IsKeyPad(app), GATYA_SKIP_KEY, 100);
                battle.draw_2d_req_draw_sub(cam_layer, 0);
                break;
            case GATYA_RESULT_LIST:
                HeaderDraw(app, GetGatyaResultHeaderData(app), 0, 0);
                scroll_list_draw(app, ListData.MENU_GATYA, 1, listData, scrollData, keyData, false, 0, 0);
                menu_item_description_draw(app, listData, scrollData, 0, 0, false);
                gatya_top_sub_win_draw(app);
                break;
            case GATYA_RESULT_AGAIN:
                sel_dialog_draw(app, dialogData, 0, 0);
                break;
            case GATYA_RESULT_MESSAGE:
                menu_dialog_draw(app, dialogData);
                break;
        }
    }

    public void gatya_help_init(GameLib app) => app.selKakin = KAKIN_GATYA_HELP;

    public void gatya_help_ctrl(GameLib app)
    {
        if (!OnCancel(app)) return;
        OnSoundCancel(app);
        menu_kakin_ret(app);
    }

    public void gatya_help_draw(GameLib app)
    {
        GatyaHelpLayoutData L = LayoutData.Get().m_gatyaMenuData.helpData;
        MenuHeaderDraw(app, TEXT1.no[3809], TEXT1.no[3810].Fill("{0}", GetGatyaName(app)), 111);
        window_draw(app, 568 - L.win_w / 2, L.win_y, L.win_w, L.win_h, 16, 1, 100, 100);
        string[][] sections = GDAT.gatya_help_str;
        int keep = setFont(0, 22);
        for (int i = 0; i < L.title_tbl.Length && i < sections.Length; i++)
        {
            string[] s = sections[i];
            int y = L.win_y + L.title_tbl[i];
            setFont(0, 22);
            __setColor(app, 0xFFFF00, 255);
            if (s.Length > 0) MText(app, s[0], 568, y, 5);
            setFont(0, 16);
            __setColor(app, 0xFFFFFF, 255);
            for (int line = 1; line < s.Length; line++) MText(app, s[line], 568, y + L.str_offset_y + (line - 1) * L.str_margin_y, 5);
        }
        setFont(0, keep);
    }

    /// <summary>The character of a character weapon number (-1 for an ordinary weapon).</summary>
    public static int GetWeaponSoubiCharaID(int weapon) => weapon switch
    {
        > 2559 => weapon - 2560,
        >= 188 => weapon - 188,
        >= 180 => weapon - 180,
        _ => -1,
    };

    /// <summary>The character of a character armour number (-1 for an ordinary piece).</summary>
    public static int GetArmorSoubiCharaID(int armour) => armour switch
    {
        > 203 => armour - 204,
        >= 198 => armour - 198,
        >= 180 => armour - 180,
        _ => -1,
    };

    /// <summary>Recomputes the figures of the weapon's character by taking its weapon of that style off and putting it back (the stock untouched).</summary>
    public void AddWeaponATK(GameLib app, int weapon, int amount)
    {
        if (weapon < 180) return;
        int style = weapon > 2559 ? 2 : weapon >= 188 ? 1 : 0;
        SoubiRefresh(app, 0, GetWeaponSoubiCharaID(weapon), style, GetCharaWeaponSoubiID(app, GetWeaponSoubiCharaID(weapon), style));
    }

    /// <summary>The same for the armour of the piece's character.</summary>
    public void AddArmorDEF(GameLib app, int armour, int amount)
    {
        if (armour < 180) return;
        int style = armour > 203 ? 2 : armour >= 198 ? 1 : 0;
        SoubiRefresh(app, 1, GetArmorSoubiCharaID(armour), style, GetCharaArmorSoubiID(app, GetArmorSoubiCharaID(armour), style));
    }

    private void SoubiRefresh(GameLib app, int slot, int chr, int style, int packed)
    {
        item_soubi_sub(app, slot, 9999, chr, -1, 1, 1, 0, style);
        int item = packed & 0xFFFF;
        item_soubi_sub(app, slot, item, chr, -1, 1, 1, 0, style);
    }
}
