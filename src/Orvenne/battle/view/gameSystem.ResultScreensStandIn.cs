using Orvenne.GDATA;

namespace Orvenne;

// When a battle runs without its screens, the result pages the result screens would show (the totals, one panel
// per place, the learnt skills, the obtained items, the item details category by category), with the queued 2D
// effects (the level-up highlights) drawn over them as highlights until the screens start them as effects.
public partial class gameSystem
{
    // The result view's own labels (Japanese, English).
    private static readonly string[][] ResultViewLabels =
    [
        ["戦闘結果", "Results"], ["経験値", "EXP"], ["ゴールド", "Gold"], ["スキルポイント", "SP"], ["Lv", "Lv"],
        ["次のLvまで", "Next"], ["レベルアップ！", "Level up!"], ["おぼえた！", "learned!"], ["手に入れたアイテム", "Items obtained"],
        ["くわしく", "Details"], ["ボーナス", "Bonus"], ["火水土風光闇", "FiWaEaWiLiDa"],
    ];

    private const int RL_TITLE = 0, RL_EXP = 1, RL_GOLD = 2, RL_SP = 3, RL_LV = 4, RL_NEXT = 5, RL_LVUP = 6, RL_LEARNT = 7,
        RL_ITEMS = 8, RL_DETAILS = 9, RL_BONUS = 10, RL_CLASSES = 11;

    private string RLbl(int i) => ResultViewLabels[i][japan ? 0 : 1];

    // The skill points of the battle as they were before stage 0 handed them out, and each
    // character's level when the results opened (a higher one now shows "Level up!").
    private int resultViewSp, resultViewSpBonus;
    private readonly int[] resultViewLv = new int[6];

    /// <summary>Keeps what the plain view's result pages compare with (the skill points before stage 0, the levels).</summary>
    private void BtlResultViewBegin(GameLib app)
    {
        resultViewSp = app.btl_get_skill_point;
        resultViewSpBonus = app.btl_get_skill_point_bonus;
        for (int c = 0; c < 6; c++) resultViewLv[c] = app.scr_hensu[GDAT.LEVEL_VAR + c];
    }

    private const int Highlight2DFrames = 36;

    // The frames each queued row has still to show once its wait is over (0: not started).
    private readonly int[] highlight2DLeft = new int[DRAW_2D_REQ_MAX];

    // One frame of the queued 2D effects as the plain result pages show them: waits count down, a due row shows a
    // fading highlight for a fixed time, then frees its row and lowers req_efe_idx as the finished effect would.
    private void BtlDraw2DStep(GameLib app)
    {
        for (int i = 0; i < app.draw_2d_req_efe_tbl.Length && i < highlight2DLeft.Length; i++)
        {
            int[]? r = app.draw_2d_req_efe_tbl[i];
            if (r == null || r[0] == -1)
            {
                highlight2DLeft[i] = 0;
                continue;
            }
            if (r[4] > 0)
            {
                r[4]--;
                continue;
            }
            if (highlight2DLeft[i] == 0) highlight2DLeft[i] = Highlight2DFrames;
            int t = Highlight2DFrames - highlight2DLeft[i];
            fillRectRGB(r[1] - screen_ofx - 60, r[2] - screen_ofy - 18, 120, 36, (int)((uint)(0x90 - 4 * t) << 24 | 0xFFF080), 0, 1);
            if (--highlight2DLeft[i] > 0) continue;
            (r[0], r[1], r[2], r[3], r[4], r[5]) = (-1, -1, -1, -1, 0, 1);
            requestEfectCounter2D = Math.Max(0, requestEfectCounter2D - 1);
            req_efe_idx = Math.Max(0, req_efe_idx - 1);
        }
    }

    /// <summary>
    /// Draws the result screens of the plain battle view from the work state; while the result screens show
    /// the results only the item details and the effects.
    /// </summary>
    public void BtlResultScreensDraw(GameLib app)
    {
        fillRectRGB(-screen_ofx - 5, -screen_ofy, screen_width + 10, screen_height, unchecked((int)0xFF141C2C), 0, 1);
        // With the result screens the drop details are their lists; the plain view draws them only without.
        if (BtlResultScreenShown)
        {
            BtlDraw2DStep(app);
            if (app.selPha == 6 && app.efe_draw_flg != 0) efe_draw(app);
            return;
        }
        set_font_type2(24);
        BtlViewText(app, RLbl(RL_TITLE), 40, 20, 0xFFFFFF);
        if (app.selView == 1)
        {
            BtlResultDetailsDraw(app);
            return;
        }
        BtlResultTotalsDraw(app);
        for (int p = 0; p < 4; p++) BtlResultPanelDraw(app, p);
        BtlDraw2DStep(app);
        if (app.selPha == 3) BtlResultSkillsDraw(app);
        if (app.selPha >= 5) BtlResultItemsDraw(app);
        if (app.selPha == 6 && app.efe_draw_flg != 0) efe_draw(app);
    }

    private void BtlResultTotalsDraw(GameLib app)
    {
        bool given = app.selPha > 0;
        int exp = given ? app.keep_btl_get_exp : app.btl_get_exp, expBonus = given ? app.keep_btl_get_exp_bonus : app.btl_get_exp_bonus;
        window_draw(app, 30, 78, 420, 220, 32, 1, 100, 100);
        set_font_type2(22);
        (int Label, long Value, long Bonus)[] rows =
            [(RL_EXP, exp, expBonus), (RL_GOLD, app.btl_get_gold, app.btl_get_gold_bonus), (RL_SP, resultViewSp, resultViewSpBonus)];
        for (int i = 0; i < rows.Length; i++)
        {
            int y = 100 + 64 * i;
            BtlViewText(app, RLbl(rows[i].Label), 50, y, 0xC0C0C0);
            BtlViewNumber(app, rows[i].Value, 420, y, 0xFFFF80);
            if (rows[i].Bonus == 0) continue;
            set_font_type2(16);
            BtlViewText(app, RLbl(RL_BONUS) + " +", 240, y + 30, 0x80FF80);
            BtlViewNumber(app, rows[i].Bonus, 420, y + 30, 0x80FF80);
            set_font_type2(22);
        }
    }

    // The panel of formation place p: name, level, experience to next, and the six class levels in the highlight grid.
    private void BtlResultPanelDraw(GameLib app, int p)
    {
        int c = app.scr_hensu[1214 + p];
        if (!IsResultChr(c)) return;
        short[] v = app.scr_hensu;
        int y = 78 + 138 * p;
        window_draw(app, 470, y, 575, 128, 32, 1, 100, 100);
        set_font_type2(20);
        BtlViewText(app, get_chr_name(app, c), 490, y + 10, 0xFFFFFF);
        BtlViewText(app, RLbl(RL_LV), 490, y + 44, 0xC0C0C0);
        BtlViewNumber(app, v[GDAT.LEVEL_VAR + c] + 1, 600, y + 44, 0xFFFFFF);
        set_font_type2(16);
        BtlViewText(app, RLbl(RL_NEXT), 490, y + 82, 0xC0C0C0);
        BtlViewNumber(app, Math.Max(0, sint_get(app, v, GDAT.NEXT_EXP_VAR + 2 * c)), 680, y + 82, 0xE0E0E0);
        if (v[GDAT.LEVEL_VAR + c] > resultViewLv[c]) BtlViewText(app, RLbl(RL_LVUP), 490, y + 104, 0xFFFF40);
        string classes = RLbl(RL_CLASSES);
        int w = classes.Length / 6;
        for (int t = 0; t < 6; t++)
        {
            int cx = 728 + 122 * (t % 3), cy = y + 22 + 50 * (t / 3);
            bool usable = IsChrUseZokusei(app, c, t);
            BtlViewText(app, classes.Substring(t * w, w), cx - 60, cy - 10, usable ? 0xC0C0FF : 0x606060);
            BtlViewNumber(app, GetCharaSkillLv(app, c, t) + 1, cx + 50, cy - 10, usable ? 0xFFFFFF : 0x606060);
        }
    }

    // Stage 3: for each place whose character has names left, the current one slides in from the right.
    private void BtlResultSkillsDraw(GameLib app)
    {
        for (int p = 0; p < 4; p++)
        {
            int c = app.scr_hensu[1214 + p];
            if (!IsResultChr(c) || get_skill_list[c] is not int[] list || get_skill_cnt[c] >= get_skill_max[c]) continue;
            int x = 480 + app.ResultSkillWinMove * 2, y = 78 + 138 * p + 84;
            window_draw(app, x, y, 555, 40, 0x800020, 1, 100, 100);
            set_font_type2(18);
            string name = ResultSkillName(app, c, list[get_skill_cnt[c]]);
            BtlViewText(app, name, x + 20, y + 8, 0xFFFF80);
            BtlViewText(app, RLbl(RL_LEARNT), x + 40 + get_str_width(name), y + 8, 0xFFFFFF);
        }
    }

    // Stage 5: the packed items with their amounts, a details button (touch key 15).
    private void BtlResultItemsDraw(GameLib app)
    {
        int x = 30 + app.ResultDropWinMove * 40;
        window_draw(app, x, 310, 420, 236, 0x800020, 1, 100, 100);
        set_font_type2(20);
        BtlViewText(app, RLbl(RL_ITEMS), x + 20, 322, 0xFFFFFF);
        set_font_type2(18);
        for (int i = 0; i < app.getItem_pack_cnt && i < 7; i++)
        {
            int y = 356 + 26 * i;
            BtlViewText(app, BtlViewListLabel(app, app.getItem_pack[i], false), x + 30, y, 0xFFFFFF);
            BtlViewText(app, "x", x + 330, y, 0xC0C0C0);
            BtlViewNumber(app, app.getItem_pack_num[i], x + 390, y, 0xFFFFFF);
        }
        if (app.ResultDropWinMove >= 1) return;
        window_draw(app, 30, 556, 160, 66, 32, 1, 100, 100);
        BtlViewText(app, RLbl(RL_DETAILS), 56, 578, 0xFFFFFF);
        sys_key_req(15, 30, 556, 160, 66, 1, 2, true);
    }

    // The item details: the packed items category by category, each with its first description line and amount.
    private void BtlResultDetailsDraw(GameLib app)
    {
        int y = 80;
        set_font_type2(18);
        for (int k = 0; k < app.get_item_category_cnt; k++)
        {
            int cat = DropItemCategory(app.get_item_category_tbl[k]);
            for (int i = 0; i < app.getItem_pack_cnt && y <= 560; i++)
            {
                int item = app.getItem_pack[i];
                if (DropItemCategory(item) != cat) continue;
                BtlViewText(app, BtlViewListLabel(app, item, false), 60, y, 0xFFFFFF);
                BtlViewText(app, GetItemDescription(app, item)[0], 380, y, 0xC0C0C0);
                BtlViewNumber(app, app.getItem_pack_num[i], 1040, y, 0xFFFFFF);
                y += 28;
            }
            y += 12;
        }
    }
}
