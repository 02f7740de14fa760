using Orvenne.Legacy;

namespace Orvenne;

// The first form of the older, self-drawn battle result: the experience, skill point and gold panels,
// one row per member, the learned skills sliding in, the gained-items window opening in ten steps, the
// drop-boost timer and the battle record. Each member draws its element for one frame from the result
// fields the battle's end left in the work state.
public partial class gameSystem
{
    public const int RESULT_FACE_PTN = 1599, RESULT_DOWN_FACE_PTN = 1605, RESULT_LINE_PTN = 252;
    private const int White = 0xFFFFFF, Yellow = 0xFFFF00;

    // ---- recorded wrappers of the result drawings ----

    private void RPtnSub(GameLib app, int ptn, int x, int y, int zx, int zy)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, ptn, x, y, zx, zy, 100, 100));
        draw_ptn_sub(app, ptn, x, y, zx, zy, 0);
    }

    // A number in text digits ending at x (Text the value as drawn, with its plus sign).
    private void RNum(GameLib app, long v, int x, int y, int type, int ofs, bool plus)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Number, shared_data.now_col & 0xFFFFFF, x, y, font_size, ofs, 100, 100,
            MenuDrawRecorder == null ? null : (plus ? "+" : "") + v.ToString(System.Globalization.CultureInfo.InvariantCulture), false, type));
        draw_kazu_str_sub(app, v, 1, x, y, 0, type, ofs, plus ? 1 : 0);
    }

    // A divider: pattern 252 stretched to width w (scale 0 while its picture is not loaded).
    private void ResultLine(GameLib app, int x, int y, int w)
    {
        int pw = get_ptn_width(app, RESULT_LINE_PTN);
        RPtnSub(app, RESULT_LINE_PTN, x, y, pw == 0 ? 0 : w * 100 / pw, 100);
    }

    private static BattleResultLayoutData ResultTop => LayoutData.Get().m_battleResultMenuData.topData;

    // The party's member count on the result: in a battle its slots less the empty ones, else the party.
    private int ResultMemberCount(GameLib app) => app.battle_flg ? battle.btl_ply_max - battle.btl_ply_kara_num : battle.player_max;

    // ---- value panels ----

    public void battle_result_exp_draw(GameLib app, BattleResultLayoutData l, int main_x, int main_y) =>
        ResultValuePanel(app, l, main_x, main_y, l.exp_win, false, TEXT1.no[633], l.exp_str_pos, l.exp_num_pos, l.exp_bonus_x, l.exp_bonus_y,
            battle.btl_get_exp, battle.btl_get_exp_bonus);

    public void battle_result_rp_draw(GameLib app, BattleResultLayoutData l, int main_x, int main_y) =>
        ResultValuePanel(app, l, main_x, main_y, l.rp_win, true, TEXT1.no[634], l.rp_str_pos, l.rp_num_pos, l.rp_bonus_x, l.rp_bonus_y,
            battle.btl_get_skill_point, battle.btl_get_skill_point_bonus);

    public void battle_result_gold_draw(GameLib app, BattleResultLayoutData l, int main_x, int main_y) =>
        ResultValuePanel(app, l, main_x, main_y, l.gold_win, false, TEXT1.no[635], l.gold_str_pos, l.gold_num_pos, l.gold_bonus_x, l.gold_bonus_y,
            battle.btl_get_gold, battle.btl_get_gold_bonus);

    private void ResultValuePanel(GameLib app, BattleResultLayoutData l, int main_x, int main_y, LayRect r, bool windows, string label,
        LayPoint str, LayPoint num, int bonusX, int bonusY, long value, long bonus)
    {
        int x = main_x + r.EdgeX, y = main_y + r.EdgeY, w = r.width, h = r.height;
        if (windows)
        {
            MWin(app, x, y, w, h, 16, 1, 100, 100);
            MWin(app, x, y + l.win_margin_y, w, h, 16, 1, 100, 100);
        }
        else
        {
            ResultLine(app, x, y + h, w);
            ResultLine(app, x, y + h + l.win_margin_y, w);
        }
        setFont(0, l.m_str_size);
        __setColor(app, White);
        MText(app, label, x + str.x, y + str.y, 4);
        setFont(0, l.m_num_size);
        RNum(app, value, x + num.x, y + num.y, 4, l.m_num_size / 2, false);
        __setColor(app, Yellow);
        RNum(app, bonus, x + bonusX, y + bonusY, 4, l.m_num_size / 2, true);
    }

    // ---- member rows ----

    /// <summary>One row per party member: face (dimmed with the downed face at 0 HP), name, level, next experience, HP and EP.</summary>
    public void battle_result_chara_draw(GameLib app, BattleResultLayoutData data, int main_x, int main_y, int alpha, int alpha2)
    {
        int n = ResultMemberCount(app);
        var c = data.charaData;
        for (int i = 0; i < n && i < 6; i++)
        {
            int id = app.scr_hensu[1214 + i];
            int x = 568 - c.win_w / 2, y = data.chara_pos.y + data.m_chara_margin_y * i;
            MWin(app, x, y, c.win_w, c.win_h, 16, 1, 100, 100);
            bool down = i < BattleSystem.BTL_SLOT_MAX && battle.btl_chr_hp[i] < 1;
            int ca = down ? 50 : 100;
            MPtn(app, RESULT_FACE_PTN + id, x + c.face_x, y + c.face_y, 100, 100, 100, ca);
            if (down)
            {
                var o = (uint)id < (uint)c.face_offset_pos.Length ? c.face_offset_pos[id] : default;
                MPtn(app, RESULT_DOWN_FACE_PTN + id, x + c.face_x + o.x, y + c.face_y + o.y, 100, 100, 100, ca);
            }
            __setColor(app, White);
            setFont(0, c.m_name_size);
            MText(app, get_chr_name(app, id), x + c.name_x, y + c.name_y, 0);
            setFont(0, c.m_str_size);
            int ofs = c.m_str_size / 2, lv = GetCharaLv(app, id);
            MText(app, TEXT1.no[636], x + c.lv_str_x, y + c.lv_str_y, 0);
            RNum(app, lv + 1, x + c.lv_num_x, y + c.lv_num_y, 0, ofs, false);
            MText(app, TEXT1.no[637], x + c.next_str_x, y + c.next_str_y, 0);
            if (lv + 1 < ResultLevelBound(app))
                RNum(app, sint_get(app, app.scr_hensu, GDAT.NEXT_EXP_VAR + 2 * id), x + c.next_num_x, y + c.next_num_y, 0, ofs, false);
            else ResultMinus(app, x + c.next_num_x, y + c.next_num_y, 7, 0, ofs);
            int px = x + c.hp_num_x, py = y + c.hp_num_y;
            MText(app, TEXT1.no[638], x + c.hp_str_x, y + c.hp_str_y, 0);
            RNum(app, battle.btl_chr_hp_write[i], px - 6 * ofs - 1, py, 0, ofs, false);
            RNum(app, battle.btl_chr_hp_max[i], px, py, 0, ofs, false);
            MText(app, "/", px - 5 * ofs, py, 0);
            int mx = c.mp_offset.x, my = c.mp_offset.y;
            MText(app, TEXT1.no[639], x + c.hp_str_x + mx, y + c.hp_str_y + my, 8);
            RNum(app, battle.btl_chr_sp_write[i], px + mx - 6 * ofs, py + my, 8, ofs, false);
            RNum(app, battle.btl_chr_sp_max[i], px + mx, py + my, 8, ofs, false);
            MText(app, "/", px + mx - 5 * ofs, py + my, 8);
            for (int j = 0; j < 4; j++)
                ResultLine(app, x + c.line_x + (j % 2) * c.line_ofs.x, y + c.line_y + (j / 2) * c.line_ofs.y, c.line.width);
        }
    }

    // The level bound of the shown level: 99 in the first game, 999 in the second.
    private static int ResultLevelBound(GameLib app) => app.orven1_flg || app.orven1_flg2 ? 99 : 999;

    // Minus marks in place of a number, recorded as one text of the marks.
    private void ResultMinus(GameLib app, int x, int y, int num, int type, int ofs)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Text, shared_data.now_col & 0xFFFFFF, x, y, font_size, num, 100, 100, "minus", false, type));
        minus_draw_str(app, x, y, num, 0, type, ofs);
    }

    // ---- learned skills ----

    /// <summary>The newly learned skills, one box per member; the next one slides in from the left 27 px a frame.</summary>
    public void battle_result_skill_draw(GameLib app, BattleResultSkillData l, int mode)
    {
        var top = ResultTop;
        setClipPush();
        setClip(top.chara_pos.x, top.chara_pos.y, top.charaData.win_w, top.charaData.win_h + 3 * top.m_chara_margin_y);
        setFont(0, 16);
        __setColor(app, Yellow);
        app.ResultSkillWinMove = Math.Max(0, app.ResultSkillWinMove - 27);
        int n = player_num_get(app, 0, 0);
        for (int i = 0; i < n && i < 6; i++)
        {
            int id = app.scr_hensu[1214 + i], y = l.main.EdgeY + i * l.margin_y;
            if ((uint)id >= (uint)get_skill_max.Length || get_skill_list[id] is not { } list) continue;
            int c = get_skill_cnt[id];
            if (get_skill_max[id] > 0 && c != 0 && c - 1 < list.Length) ResultSkillBox(app, l, list[c - 1], l.main.EdgeX, y);
            if (c < get_skill_max[id] && c < list.Length) ResultSkillBox(app, l, list[c], l.main.EdgeX - app.ResultSkillWinMove, y);
        }
        setClipPop();
    }

    /// <summary>
    /// Makes the first form's texts (the members' learned skills and the hit, overkill and damage line) once the
    /// results are known, so that the form's first frame builds no text.
    /// </summary>
    public void ResultTextsWarmUp(GameLib app)
    {
        int n = player_num_get(app, 0, 0);
        for (int i = 0; i < n && i < 6; i++)
        {
            int id = app.scr_hensu[1214 + i];
            if ((uint)id >= (uint)get_skill_max.Length || get_skill_list[id] is not { } list) continue;
            for (int k = 0; k < get_skill_max[id] && k < list.Length; k++) ResultSkillText(app, list[k]);
        }
        ResultFmt(640, battle.skl_combo_draw_num_max);
        ResultFmt(641, battle.btl_max_over_kill);
        ResultFmt(642, battle.btl_total_dam3);
        MenuDigitsWarmUp(ResultTop.m_num_size);
    }

    private string ResultSkillText(GameLib app, int skill) =>
        ResultTexts.Find((646, skill, japan)) ?? ResultTexts.Put((646, skill, japan), GetResultSkillText(app, skill));

    private void ResultSkillBox(GameLib app, BattleResultSkillData l, int skill, int bx, int y)
    {
        int w = l.main.width, h = l.main.height;
        MFill(bx, y, w, h, unchecked((int)0xFF000000));
        MWin(app, bx, y, w, h, 16, 1, 100, 100);
        int icon = get_skill_icon(skill);
        MPtn(app, icon, bx + l.icon_x, y + h / 2 - get_ptn_height(app, icon) * l.icon_scale / 200, l.icon_scale, l.icon_scale, 100, 100);
        __setColor(app, Yellow);
        MText(app, ResultSkillText(app, skill), bx + l.skill_str.x, y + l.skill_str.y, 4);
    }

    // ---- gained items ----

    /// <summary>The gained-items window, widening over ten steps; once open its "Item Info" button (key 15) and the page keys 17 and 18.</summary>
    public void battle_result_drop_draw(GameLib app, BattleResultDropData l)
    {
        back_mesh_draw(app, 85, 100);
        int cnt = battle.get_item_cnt;
        int w = l.main.width - (int)(battle.ResultDropWinMove / 10f * l.main.width);
        int h = l.main.height + l.item_margin.y * ((cnt - 1) / 2);
        int x0 = 568 - w / 2, y0 = 320 - h / 2;
        MWin(app, x0, y0, w, h, 16, 2, 100, 100);
        setClipPush();
        setClip(571 - w / 2, 323 - h / 2, w - 6, h - 6);
        setFont(0, l.m_title_size);
        __setColor(app, Yellow);
        MText(app, TEXT1.no[627], 568, y0 + l.m_title_y, 5);
        ResultLine(app, 568 - w / 2 + l.line2.EdgeX, y0 + l.line2.EdgeY, l.line2.width);
        setFont(0, l.m_item_name_size);
        __setColor(app, White);
        if (cnt > 0)
        {
            int t = cnt == 1 ? 568 - l.item.width / 2 + (battle.getItem[0] == 336 ? l.item_offset_x : 0) : 568 - (l.item_margin.x + l.item.width) / 2;
            for (int k = 0; k < cnt && k < battle.getItem.Length; k++)
            {
                int item = battle.getItem[k], x = t + (k % 2) * l.item_margin.x;
                int ry = y0 + l.item.EdgeY + l.item.height / 2 + (k / 2) * l.item_margin.y;
                int icon = get_item_icon(item);
                MPtn(app, icon, x + l.icon_x, ry - get_ptn_height(app, icon) * l.icon_scale / 200, l.icon_scale, l.icon_scale, 100, 100);
                MText(app, ResultItemName(item), x + l.icon_x + l.name_x + get_ptn_width(app, icon) * l.icon_scale / 100, ry - l.m_item_name_size / 2, 4);
            }
        }
        setClipPop();
        if (battle.ResultDropWinMove > 0) return;
        const int btnPtn = 910;
        int kw = get_ptn_width(app, btnPtn), kh = get_ptn_height(app, btnPtn), by = y0 + h + l.btn.EdgeY;
        setFont(0, l.m_btn_str_size);
        __setColor(app, White);
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, 15, 568 - kw / 2, by, kw, kh, 100, 100));
        int s = PushPtnDraw(app, btnPtn, 568 - kw / 2, by, 15, 100, 100);
        MText(app, TEXT1.no[630], 568 + s, by + kh / 2 + s - l.m_btn_str_size / 2, 5);
        MKey(17, -screen_ofx, -screen_ofy, screen_ofx + 390, 2 * screen_ofy + 640);
        MKey(18, 570, -screen_ofy, screen_ofx + 390, 2 * screen_ofy + 640);
    }

    // Formatted result lines, kept per text, value and language so that an open screen builds none a frame.
    private readonly TextCache ResultTexts = new();

    private string ResultFmt(int entry, long v) => ResultTexts.Find((entry, v, japan))
        ?? ResultTexts.Put((entry, v, japan), entry < 0 ? v.ToString(System.Globalization.CultureInfo.InvariantCulture) : TEXT1.no[entry].Replace("{0}", v.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

    private static string ResultItemName(int item) => (uint)item < (uint)ITEMSTR.ISTR.item_nam_tbl.Length ? ITEMSTR.ISTR.item_nam_tbl[item] : "";

    // ---- drop-boost timer and battle record ----

    /// <summary>The time the drop-boost item has left: "{0}:{1}:{2}" with whole minutes not reduced modulo 60; nothing after an hour.</summary>
    public string ResultDropTimeText(GameLib app)
    {
        long r = ResultDropTimeLeft(app);
        if (ResultTexts.Find((631, r, japan)) is { } found) return found;
        long hh = r / 3600, mm = r / 60, ss = r % 60;
        string text = hh == 0 && mm == 0 && ss == 0 ? TEXT1.no[632]
            : TEXT1.no[631].Replace("{0}", hh.ToString("00")).Replace("{1}", mm.ToString("00")).Replace("{2}", ss.ToString("00"));
        return ResultTexts.Put((631, r, japan), text);
    }

    private long ResultDropTimeLeft(GameLib app)
    {
        long used = app.scr_hensu[ScrVar.DropBoostHour] * 3600L + app.scr_hensu[ScrVar.DropBoostMinute] * 60L + app.scr_hensu[ScrVar.DropBoostSecond];
        return Math.Max(0, 3600 + used - now_get_game_time(app) / 1000);
    }

    public void battle_result_drop_time_draw(GameLib app, int main_x, int main_y, int main_w)
    {
        var l = ResultTop;
        int x = main_x + main_w / 2 - l.time_win.width / 2, y = main_y + l.time_win.EdgeY;
        MWin(app, x, y, l.time_win.width, l.time_win.height, 16, 1, 100, 100);
        setFont(0, 18);
        __setColor(app, White);
        MPtn(app, 101, x + l.drop_ptn_pos.x, y + l.drop_ptn_pos.y, l.ptn_scale, l.ptn_scale, 100, 100);
        MText(app, ResultDropTimeText(app), x + l.time.x, y + l.time.y, 4);
    }

    /// <summary>The battle record: most hits, most overkills and the highest damage, centred in one window.</summary>
    public void battle_result_hit_draw(GameLib app, BattleResultLayoutData l)
    {
        int x = 568 - l.hit_win.width / 2, y = l.hit_win_y;
        MWin(app, x, y, l.hit_win.width, l.hit_win.height, 16, 1, 100, 100);
        __setColor(app, White);
        setFont(0, 20);
        int ty = y + l.hit_win.height / 2 - font_size / 2;
        MText(app, ResultFmt(640, battle.skl_combo_draw_num_max), x + l.hit_str_x, ty, 1);
        MText(app, ResultFmt(641, battle.btl_max_over_kill), x + l.kill_str_x, ty, 1);
        MText(app, ResultFmt(642, battle.btl_total_dam3), x + l.max_str_x, ty, 1);
    }
}
