namespace Orvenne;

// The windows around the older skill list: the explanation of the cursor skill, the legend of the three
// figure icons, a character's element-rank window, and the small diagram of the cells a skill reaches
// with the base-cell lookup it rests on.
public partial class gameSystem
{
    /// <summary>The rank mark, the first character picture of the rank window, the first target cell pattern.</summary>
    public const int SKILL_RANK_PTN = 1198, SKILL_SUB_CHARA_PTN = 1593, SKILL_AREA_PTN = 292, SKILL_AREA_CELL = 10;

    /// <summary>The explanation window of the cursor skill; in the menu (mode 0) an unlearned skill shows question marks.</summary>
    public void skill_description_draw(GameLib app, int mode, ListData list, ScrollData scroll)
    {
        SkillDescriptionLayoutData D = LayoutData.Get().m_skillMenuData.descriptionData;
        int x = D.win.x, y = D.win.y + (mode == 1 ? D.btl_ofs_y : 0), cx = x + D.win.width / 2;
        MWin(app, x, y, D.win.width, D.win.height, 16, 1, 100, 100);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF, 255);
        if (list.Length < 1)
        {
            MText(app, TEXT1.no[4218].Fill("{0}", GetSkillMenuName(app)), cx, y + D.win.height / 2 - font_size, 1);
            return;
        }
        int row = Math.Clamp(scroll.idx, 0, list.Length - 1);
        SkillData data = GetSkillData(app, list[row]);
        bool hidden = mode == 0 && !GetCharaSkillFlag(app, list[row].index, list[row].itemID);
        MText(app, TEXT1.no[4219], cx, y + D.name_pos.y, 1);
        MenuLineImgDraw(app, cx - D.line_w / 2, y + D.line_y1, D.line_w, 1);
        if (hidden) MText(app, TEXT1.no[4220], x + D.str_pos.x, y + D.str_pos.y, 0);
        else
        {
            string?[] desc = GetSkillDescription(app, data);
            for (int i = 0; i < desc.Length; i++) MText(app, desc[i], x + D.str_pos.x, y + D.str_pos.y + i * D.str_margin_y, 0);
        }
        MenuLineImgDraw(app, cx - D.line_w / 2, y + D.line_y2, D.line_w, 1);
        if (hidden)
        {
            MText(app, TEXT1.no[4221], x + D.str_pos.x, y + D.str_y2, 0);
            return;
        }
        string?[] flavour = GetSkillFlaver(app, data);
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Text, 0xFFFFFF, x + D.str_pos.x, y + D.str_y2, font_size, 0, 100, 100, string.Join("\n", flavour)));
        // The shared flavour buffer, passed as it is (the list drawing reads its rows up to the first empty one).
        drawStringListFlavor(app, System.Runtime.CompilerServices.Unsafe.As<string[]>(flavour), x + D.str_pos.x, y + D.str_y2, D.str_margin_y, 0, 2);
    }

    /// <summary>The legend of the power, rebound and EP cost icons, in its own window or at a given point.</summary>
    public void SkillIconDescription(GameLib app, int win_x, int win_y, bool isWindowDraw)
    {
        SkillDescriptionLayoutData D = LayoutData.Get().m_skillMenuData.descriptionData;
        set_font_type2(18);
        __setColor(app, 0xFFFFFF, 255);
        int bx, by;
        if (isWindowDraw)
        {
            MWin(app, D.icon_win.x, D.icon_win.y, D.icon_win.width, D.icon_win.height, 16, 1, 100, 100);
            (bx, by) = (D.icon_win.x + D.icon_btl_ofsx, D.icon_win.y + D.icon_btl_ofsy);
        }
        else if (app.battle_flg) (bx, by) = (win_x, win_y);
        else (bx, by) = (win_x + D.icon_menu_ofsx, win_y + D.icon_menu_ofsy);
        LegendLine(app, 4222, SKILL_POW_ICON, bx, by, D.pow_str_pos, D.pow_icon_pos);
        LegendLine(app, 4223, SKILL_WAIT_ICON, bx, by, D.wait_str_pos, D.wait_icon_pos);
        LegendLine(app, 4224, SKILL_EP_ICON, bx, by, D.ep_str_pos, D.ep_icon_pos);
    }

    private void LegendLine(GameLib app, int text, int icon, int bx, int by, LayPoint str, LayPoint ico)
    {
        MText(app, TEXT1.no[text], bx + str.x, by + str.y, 0);
        MPtn(app, icon, bx + ico.x, by + ico.y, 50, 50, 100, 100);
    }

    /// <summary>A character's element-rank window: its picture and six cells (rank, experience to the next rank).</summary>
    public void skill_sub_win_draw(GameLib app, int charaID)
    {
        SkillSubLayoutData S = LayoutData.Get().m_skillMenuData.subData;
        int x = 568 - S.main.width / 2, y = S.main.y;
        MWin(app, x, y, S.main.width, S.main.height, 16, 1, 100, 100);
        MPtn(app, SKILL_SUB_CHARA_PTN + charaID, x + S.chara_pos.x, y + S.chara_pos.y, 100, 100, 100, 100);
        int[] need = GDAT.ply_next_skill_lv;
        for (int e = 0; e < 6; e++)
        {
            int lv = GetCharaSkillLv(app, charaID, e);
            int next = lv + 1 <= 98 && (uint)lv < (uint)need.Length ? need[lv] - GetCharaSkillExp(app, charaID, e) : -1;
            skill_sub_icon_draw(app, GDAT.zokuIconTbl.At(e), lv + 1, next,
                x + S.base_pos.x + S.margin.x * (e % 3), y + S.base_pos.y + S.margin.y * (e / 3), lv == 0 ? 25 : 100);
        }
        MWin(app, x, y, S.main.width, S.main.height, 16, 0, 100, 100);
    }

    /// <summary>One element cell: icon, rank mark and rank, "NEXT" and the experience still needed ("---" for none).</summary>
    public void skill_sub_icon_draw(GameLib app, int iconID, int rank, int next, int win_x, int win_y, int rgb)
    {
        SkillSubLayoutData S = LayoutData.Get().m_skillMenuData.subData;
        int keep = font_size;
        set_font_type2(S.font_size == 999 ? keep : S.font_size < 0 ? keep + S.font_size : S.font_size);
        __setColor(app, rgb == 100 ? 0xFFFFFF : 0x777777, 255);
        MPtn(app, iconID, win_x + S.icon_pos.x, win_y + S.icon_pos.y, S.icon_scale, S.icon_scale, 100, rgb);
        MPtn(app, SKILL_RANK_PTN, win_x + S.rank_pos.x, win_y + S.rank_pos.y, S.rank_scale, S.rank_scale, 100, rgb);
        string r = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MText(app, r, win_x + S.rank_num.x - str_getWidth(r), win_y + S.rank_num.y, 0);
        MText(app, TEXT1.no[4248], win_x + S.next_pos.x, win_y + S.next_pos.y, 0);
        string n = next == -1 ? TEXT1.no[4249] : next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MText(app, n, win_x + S.next_num.x - str_getWidth(n), win_y + S.next_num.y, 0);
        font_size = keep;
    }

    /// <summary>The base cell of a target range for a character: the table's cell, or for 99 the start of the character's own line (4 x its column).</summary>
    public int SkillTargetKijyunAreaGet(GameLib app, int targetRange, int chr)
    {
        int b = GDAT.targetRangeKijyunAreaIdxTbl.At(targetRange, 0);
        if (b != 99) return b;
        int col = IsPartyChr(chr) ? app.scr_hensu[FORMATION_COL_VAR + chr] : 0;
        return 4 * Math.Clamp(col, 0, 1);
    }

    private readonly bool[] _kanniCells = new bool[12];

    /// <summary>
    /// The small diagram of the cells a skill reaches from the member in party slot <paramref name="showChr"/>:
    /// a support skill's twelve cells (three lines of four) or an attack skill's four, the base cell marked apart.
    /// Each cell is drawn in a <see cref="SKILL_AREA_CELL"/>-pixel square, 11 pixels apart.
    /// </summary>
    public void KanniSklTargetAreaDraw(GameLib app, int x, int y, int sklIdx, int showChr, bool grayDown)
    {
        int r = battle.skillTargetGet(sklIdx, showChr);
        int b = SkillTargetKijyunAreaGet(app, r, GetCharaID(app, showChr));
        bool[] cells = _kanniCells;
        BattleSystem.SkillTargetAreaWhetherSet(r, b, cells);
        int rgb = grayDown ? 25 : 100;
        if (GDAT.IsSupportTypeSkill(sklIdx))
        {
            for (int i = 0; i < 12; i++)
                AreaCell(app, !cells[i] ? 297 : i == b ? (r == 17 ? 294 : 295) : 296, x + i / 4 * 11, y + i % 4 * 11, rgb);
            return;
        }
        ReadOnlySpan<int> attack = [0, 1, 4, 5];
        for (int j = 0; j < 4; j++)
        {
            int i = attack[j];
            AreaCell(app, !cells[i] ? 297 : i == b ? 292 : 293, x + 22 - j / 2 * 11, y + j % 2 * 11, rgb);
        }
    }

    // A target cell fitted to its square (the cell art is that size; the shared target icons are larger).
    private void AreaCell(GameLib app, int ptn, int x, int y, int rgb)
    {
        int w = get_ptn_width(app, ptn);
        int scale = w <= 0 ? 100 : SKILL_AREA_CELL * 100 / w;
        MPtn(app, ptn, x, y, scale, scale, 100, rgb);
    }
}
