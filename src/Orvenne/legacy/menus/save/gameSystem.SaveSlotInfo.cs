using Orvenne.QUESTDATA;

namespace Orvenne;

// What the save and load lists show of the highlighted slot: the slot record built from its summary,
// the quest window, the information window (party sprites and levels, money, guild figure, premium
// balance), the strip of status panels, the icon figures and the running screen effect. A slot whose
// record is there but unreadable is shown as damaged.
public partial class gameSystem
{
    /// <summary>The slot record of a row (its item number is the slot), from the slot's summary.</summary>
    public SaveInfoData GetSaveInfoData(GameLib app, ListItemData row)
    {
        int slot = row.itemID;
        short[]? s = (uint)slot < SAVE_SLOT_COUNT ? app.sav_tmp_dat[slot] : null;
        if (s == null || s[0] == 0) return new SaveInfoData(slot, [], 0, -1, 0, 0) { exist = false };
        int quest = s[4];
        int story = Array.IndexOf(QDAT.quest_narabi_tbl, (short)quest) + 1;
        int size = 0;
        for (int j = 0; j < 6; j++)
            if (s[113 + j] >= 0) size++;
        var party = new SaveInfoData.CharaData[size];
        for (int i = 0; i < size; i++)
        {
            party[i] = new SaveInfoData.CharaData(s[113 + i], s[16 + i] + 1, Join(s[24 + i], s[89 + i]), s[32 + i],
                Join(s[48 + i], s[97 + i]), s[56 + i], s[127 + i], s[105 + i]);
        }
        return new SaveInfoData(slot, party, story, quest, Join(s[6], s[7]), Join(s[125], s[126]));
    }

    private static int Join(short lo, short hi) => (hi << 16) | (lo & 0xFFFF);

    // What the lists draw of each slot, made once after the summaries were rebuilt (the lists draw every frame).
    private sealed class SlotView
    {
        public SaveInfoData Info;
        public string Story = "", Title = "";
        public string[] Lines = [];
    }

    private readonly SlotView?[] _slotViews = new SlotView?[SAVE_SLOT_COUNT];

    /// <summary>Forgets what the lists drew of the slots (their summaries were rebuilt).</summary>
    public void SlotViewsStale() => Array.Clear(_slotViews);

    /// <summary>
    /// Makes what the save list draws of each of its rows (the slot buttons' lines and the slots' information) once
    /// the summaries are made, so that the list's first frame builds no text.
    /// </summary>
    public void SaveListWarmUp(GameLib app)
    {
        for (int i = 0; i < saveListData.Length; i++)
        {
            ListItemData row = saveListData[i];
            SaveButtonWarmUp(app, row.index);
            SlotViewOf(app, row);
        }
        MenuDigitsWarmUp(18);
    }

    private SlotView SlotViewOf(GameLib app, ListItemData row)
    {
        int slot = row.itemID;
        if ((uint)slot >= SAVE_SLOT_COUNT) return new SlotView { Info = GetSaveInfoData(app, row) };
        if (_slotViews[slot] is { } v) return v;
        SaveInfoData info = GetSaveInfoData(app, row);
        v = new SlotView { Info = info };
        if (info.exist)
        {
            v.Story = TextFormat.Format(TEXT1.no[4179], info.storyNo);
            v.Title = GetSaveQuestTitle(app, slot, info.questID);
            v.Lines = GetSaveQuestText(app, slot, info.questID);
        }
        return _slotViews[slot] = v;
    }

    /// <summary>Whether the row's slot holds a record that could not be read (shown as damaged).</summary>
    public bool IsSaveSlotDamaged(GameLib app, int slot) => (uint)slot < SAVE_SLOT_COUNT && app.Menu.save_slot_damaged[slot];

    /// <summary>The quest window, then the information window.</summary>
    public void SaveDescriptionDraw(GameLib app, SaveInfoData data, int ofs_x, int ofs_y)
    {
        SaveMenuLayoutData m = LayoutData.Get().m_saveMenuData;
        SaveQuestDraw(app, data, ofs_x + m.quest_win_x, ofs_y + m.quest_win_y);
        SaveInfoDraw(app, data, ofs_x, ofs_y);
    }

    public void SaveInfoDraw(GameLib app, SaveInfoData data, int ofs_x, int ofs_y)
    {
        SaveInfoLayoutData L = LayoutData.Get().m_saveMenuData.infoData;
        int left = ofs_x + L.main_x, top = ofs_y + L.main_y;
        MWin(app, left, top, L.main_w, L.main_h, 16, 1, 100, 100);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF);
        int centre = left + L.main_w / 2;
        if (!data.exist)
        {
            bool damaged = IsSaveSlotDamaged(app, data.dataID);
            if (damaged) __setColor(app, 0xFF6060);
            string text = damaged ? JkGUI.SaveLoadScreen.Texts.Damaged : TEXT1.no[4157];
            MText(app, text, centre, top + L.main_h / 2 - font_size / 2, 1);
            __setColor(app, 0xFFFFFF);
            return;
        }
        MText(app, TEXT1.no[4158], centre, top + L.name_y, 1);
        MenuLineImgDraw(app, centre - L.line_w / 2, top + L.line_y, L.line_w, 1);
        int size = data.party.Length;
        for (int i = 0; i < size; i++)
            save_chara_draw(app, data.party[i], centre + L.chara_margin_x * i - (L.chara_margin_x * size - L.chara_x) / 2, top + L.chara_y);
        menu_gold_draw(app, data.gold, left + L.gold_x, top + L.gold_y);
        menu_guild_draw(app, data.guild, left + L.guild_x, top + L.guild_y);
        menu_kakin_draw(app, GetKakinPoint(app), left + L.kakin_x, top + L.kakin_y);
    }

    public void SaveQuestDraw(GameLib app, SaveInfoData data, int win_x, int win_y)
    {
        if (!data.exist) SaveQuestDraw(app, data, "", "", [], win_x, win_y);
        else SaveQuestDraw(app, data, TextFormat.Format(TEXT1.no[4179], data.storyNo), GetSaveQuestTitle(app, data.dataID, data.questID),
            GetSaveQuestText(app, data.dataID, data.questID), win_x, win_y);
    }

    private void SaveQuestDraw(GameLib app, SaveInfoData data, string story, string title, string[] lines, int win_x, int win_y)
    {
        SaveQuestLayoutData L = LayoutData.Get().m_saveMenuData.questData;
        int left = win_x + L.win_x, top = win_y + L.win_y;
        MWin(app, left, top, L.win_w, L.win_h, 16, 1, 100, 100);
        MenuLineImgDraw(app, left + (L.win_w - L.line_w) / 2, top + L.line_y, L.line_w, 1);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF);
        if (!data.exist)
        {
            MText(app, TEXT1.no[4178], left + L.win_w / 2, top + L.str_y2, 1);
            return;
        }
        MText(app, story, left + L.quest_x, top + L.quest_y, 0);
        set_font_type2(16);
        _drawStringRight(title, left + L.quest_title_x, top + L.quest_title_y);
        drawStringList(app, lines, left + L.str_x, top + L.str_y, L.str_margin_y, 0);
        set_font_type2(18);
    }

    // The lists' slot information from what was made of the slot once.
    private void SaveSlotViewDraw(GameLib app, ListItemData row, int ofs_x, int ofs_y)
    {
        SlotView v = SlotViewOf(app, row);
        SaveMenuLayoutData m = LayoutData.Get().m_saveMenuData;
        SaveQuestDraw(app, v.Info, v.Story, v.Title, v.Lines, ofs_x + m.quest_win_x, ofs_y + m.quest_win_y);
        SaveInfoDraw(app, v.Info, ofs_x, ofs_y);
        SavePartyDraw(app, v.Info, 0, ofs_y + m.party_y - LayoutData.Get().m_btlChrStatusLayoutData.wep_btn_y);
    }

    /// <summary>One member: the field sprite facing down at 0.8 and "LV" with the level.</summary>
    public void save_chara_draw(GameLib app, SaveInfoData.CharaData chara, int chara_x, int chara_y)
    {
        SaveInfoLayoutData L = LayoutData.Get().m_saveMenuData.infoData;
        int id = chara.charaID;
        int slot = id + 2;
        int baseIdx = (uint)slot < (uint)app.image_ptn.Length ? app.image_ptn[slot] : 0;
        int ofs = id == -2 ? 1 : id is >= 13 and <= 45 ? 17 : id > 45 ? 0 : 12;
        int pat = chr_pat_get_sub(app, baseIdx + ofs, 2, 0);
        gchr_draw_chr(app, 1, chara_x, chara_y, pat, 100, 100, 0, 0, 0, 0.8f, 0.8f, Vector4.One);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF);
        MText(app, TEXT1.no[4159], chara_x + L.lv_x, chara_y + L.lv_y, 0);
        draw_kazu_str_sub(app, chara.lv, 1, chara_x + L.lv_num_x, chara_y + L.lv_num_y, 0, 0, font_size / 2, 0);
    }

    /// <summary>The status panels of the slot's party, centred on the screen's middle.</summary>
    public void SavePartyDraw(GameLib app, SaveInfoData data, int ofs_x, int ofs_y)
    {
        if (!data.exist) return;
        BtlChrStatusLayoutData L = LayoutData.Get().m_btlChrStatusLayoutData;
        int w = L.wep_btn_w, h = L.wep_btn_h, m = L.bace_waku_margin_x, y = ofs_y + L.wep_btn_y;
        int size = data.party.Length;
        int x0 = ofs_x - w / 2 - (size - 1) * (m / 2) + 568;
        for (int i = 0; i < size; i++)
        {
            SaveInfoData.CharaData c = data.party[i];
            int x = x0 + m * i;
            MWin(app, x, y, w, h, 16, 1, 100, 100);
            MenuChrWindowDraw(app, x, y, c.charaID, c.nowHP, c.maxHP, c.nowMP, c.maxMP, c.sp, c.spGauge, 100, true);
        }
    }

    public void menu_gold_draw(GameLib app, int num, int icon_x, int icon_y) => IconFigureDraw(app, 97, 118, num, icon_x, icon_y);
    public void menu_guild_draw(GameLib app, int num, int icon_x, int icon_y) => IconFigureDraw(app, 98, 66, num, icon_x, icon_y);
    public void menu_kakin_draw(GameLib app, int num, int icon_x, int icon_y) => IconFigureDraw(app, 99, 76, num, icon_x, icon_y);

    private void IconFigureDraw(GameLib app, int icon, int figureOfs, int num, int icon_x, int icon_y)
    {
        MPtn(app, icon, icon_x, icon_y, 100, 100, 100, 100);
        draw_kazu_img_subF(app, num, 1, 50, 50, 0, 5, icon_x + figureOfs, icon_y + 5, 0, 0, 0, 255);
    }

    /// <summary>An icon and a right-aligned figure in a small window area.</summary>
    public void save_sub_draw(GameLib app, SubIconWinLayoutData L, int iconID, int num, int ofs_x, int ofs_y, int rgb)
    {
        int wx = ofs_x + L.win.x, wy = ofs_y + L.win.y;
        MPtn(app, iconID, wx + L.icon_pos.x, wy + L.icon_pos.y, L.icon_scale, L.icon_scale, 100, rgb);
        draw_kazu_str_sub(app, num, 1, wx + L.win.width - L.num_pos.x, wy + L.num_pos.y, 0, 0, font_size / 2, 0);
    }

    /// <summary>The running screen effect, until it has finished (sign bit of the effect flag).</summary>
    public void MenuEffectDraw(GameLib app)
    {
        if ((app.efe_draw_flg & EfeFinished) == 0) efe_draw(app);
    }
}
