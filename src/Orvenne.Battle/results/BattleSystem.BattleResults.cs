using Orvenne.Shared;
namespace Orvenne.Battle;

// The results of a won battle: the totals are capped and given their bonuses, the items and gold go
// to the party, the per-battle counters run, and the result stages walk the player through
// experience (0), level-ups (1), a pause (2), the newly learnt skills (3) and the obtained items (5)
// to the closing fade (6) and the battle's end phase.
public sealed partial class BattleSystem
{
    public const int RESULT_TOTAL_CAP = 9_999_999, RESULT_SP_CAP = 9_999;
    private const long KeyNext = 0x800, TouchResult = 0x4000;

    /// <summary>Whether battle group btl_no ends without a result screen.</summary>
    public bool NonResultBtlChk(int btl_no) => Array.IndexOf(GDAT.non_result_btl_tbl, (short)btl_no) >= 0;

    /// <summary>Whether losing every member of battle group btl_no does not end the game.</summary>
    public bool NonZenmetuBtlChk(int btl_no) => Array.IndexOf(GDAT.non_zenmetu_btl_tbl, (short)btl_no) >= 0;

    /// <summary>Resets the result stages.</summary>
    public void battle_result_init()
    {
        app.selView = selPha = selGrp = app.selTab = result_wait = 0;
        app.ResultSkillWinMove = 270;
        SharedCore.fukugou_chart_flag = false;
        dialogAniTimeBtl = 0;
    }

    /// <summary>Writes the battle HP back to the characters in the first four places (their maximum may differ in battle).</summary>
    public void BtlChrHpHensuuKousin()
    {
        short[] v = app.scr_hensu;
        int n = ctx.leader_num_get();
        for (int i = 0; i < n && i < BTL_PLY_SLOTS; i++)
        {
            int c = v[1214 + i];
            if (!IsResultChr(c)) continue;
            long hp = (long)btl_chr_hp[i] - btl_chr_hp_max[i] + ctx.chr_para_get(c, 9, 0);
            ctx.SetCurHp(c, Math.Clamp(hp, 0, int.MaxValue));
        }
    }

    /// <summary>The average level value of the characters in the party's places (an empty place counts 0); 0 for no party.</summary>
    public int ChrLvAverageGet()
    {
        int n = ctx.player_num_get(0, 0);
        if (n <= 0) return 0;
        int sum = 0;
        for (int p = 0; p < n && p < 6; p++)
        {
            int c = app.scr_hensu[1214 + p];
            if (IsResultChr(c)) sum += app.scr_hensu[GDAT.LEVEL_VAR + c];
        }
        return sum / n;
    }

    /// <summary>
    /// The start of the results (battle phase 18): the game speed is kept and set to 1, the totals get
    /// their bonuses and caps, fallen members get 1 HP, items and gold go to the party, the
    /// per-battle counters run (three times for a lure battle), the items are packed and the result
    /// screen opens. Battle phase 19 follows.
    /// </summary>
    public void BtlResultInit()
    {
        short[] v = app.scr_hensu;
        battle_result_init();
        float speed = ply_speed - 1;
        app.sys_save[SysSave.BattleSpeed] = (sbyte)(float.IsInfinity(speed) ? 0 : Math.Clamp((int)speed, sbyte.MinValue, sbyte.MaxValue));
        ply_speed = old_ply_speed = 1f;
        BtlChrAutoMotionSpdReset();
        BtlLoopEffectSpeedReset();
        app.btl_pha = 19;
        app.sftKeyChg = app.sftKeyChg2 = 0;

        long e = Math.Min(btl_get_exp, RESULT_TOTAL_CAP), g = Math.Min(btl_get_gold, RESULT_TOTAL_CAP);
        long xb = btl_get_exp_bonus + (btl_exp_up_flg ? e / 2 : 0);
        long gb = btl_get_gold_bonus + (btl_gold_up_flg ? g / 2 : 0);
        long sb = btl_get_skill_point_bonus;
        if (btl_sp_up_flg) sb += btl_get_skill_point >= RESULT_SP_CAP ? 4_999 : btl_get_skill_point / 2;
        draw_2d_req_init();
        BtlChrHpHensuuKousin();
        tboxType = 0;
        xb = Math.Min(xb, RESULT_TOTAL_CAP);
        sb = Math.Min(sb, RESULT_SP_CAP);
        gb = Math.Min(gb, RESULT_TOTAL_CAP);
        xb += e * BtlEAll(30) / 100;
        gb += g * BtlEAll(31) / 100;
        int a = BtlEAll(33);
        if ((v[ScrVar.BattleCount] + 1) % 10 == 0) gb += (long)ChrLvAverageGet() * BtlEAll(359);
        btl_get_exp = (int)e;
        btl_get_gold = (int)g;
        btl_get_exp_bonus = (int)Math.Min(xb, RESULT_TOTAL_CAP);
        btl_get_gold_bonus = (int)Math.Min(gb, RESULT_TOTAL_CAP);
        btl_get_skill_point_bonus = (int)Math.Min(sb + a, RESULT_SP_CAP);
        btl_get_skill_point = Math.Min(btl_get_skill_point, RESULT_SP_CAP);

        for (int p = 0; p < 6; p++)
        {
            int c = v[1214 + p];
            if (!IsResultChr(c)) continue;
            if (ctx.chr_para_get(c, 7, 0) < 1)
            {
                ctx.SetCurHp(c, 1);
                if (p < BTL_PLY_SLOTS) btl_chr_hp[p] = btl_chr_hp_write[p] = 1;
            }
            int var = GDAT.NEXT_EXP_VAR + 2 * c;
            if (ctx.chr_para_get(c, 7, 0) >= 1 && ctx.sint_get(v, var) < 0) ctx.sint_set(v, var, 0);
        }

        btl_result_flg = true;
        for (int i = 0; i < get_item_cnt && i < getItem.Length; i++)
            if (getItem[i] >= 0) BtlResultItemGive(getItem[i]);
        ctx.hen_gold_add(btl_get_gold);
        ctx.hen_gold_add(btl_get_gold_bonus);
        app.genCnt = result_phase = result_end_flg = 0;
        btl_result_end_cnt = 0;

        int runs = mayose_btl_flg && v[ScrVar.LureGroup] <= 998 ? 3 : 1;
        for (int r = 0; r < runs; r++) BtlResultCounters();
        DropItemPack();
        set_battle_result_list_tbl();
        BtlResultScreenOpen();
    }

    // An obtained item goes to the stock unless 99 or more are held (then it is lost).
    private void BtlResultItemGive(int item)
    {
        if (ctx.get_have_item_num(item, 1) > 98) return;
        app.item_chk_cnt = 1;
        ctx.item_chk(item, SharedCore.ITEM_CHK_GIVE, false);
    }

    // Appends an item to the obtained list (nothing beyond its 60 places).
    private void BtlResultItemAppend(int item, bool give)
    {
        int n = get_item_cnt;
        if ((uint)n >= (uint)getItem.Length) return;
        getItem[n] = (short)item;
        getItemEmyLv[n] = getItemRareLv[n] = getItemWepOfs[n] = getItemAmrOfs[n] = 0;
        getItemKillChrIdx[n] = -1;
        getSlotMaxFlg[n] = false;
        get_item_cnt = n + 1;
        if (give) BtlResultItemGive(item);
    }

    /// <summary>The free stat items (one of six every 20 battles) and the secret shop's bonus items (one of up to eight).</summary>
    public const int STAT_ITEM_FIRST = 30, STAT_ITEMS = 6, BONUS_ITEM_FIRST = 54, BONUS_ITEMS_MOST = 8;

    /// <summary>Every item the results themselves can add to a won battle's gains: the stat items, the bonus items, the premium stone.</summary>
    public static readonly int[] ResultAddedItems =
        [.. Enumerable.Range(STAT_ITEM_FIRST, STAT_ITEMS), .. Enumerable.Range(BONUS_ITEM_FIRST, BONUS_ITEMS_MOST), ITEM_PREMIUM_STONE];

    // One run of the per-battle counters: the battle count, the free stat item every 20 battles, the
    // secret-shop bonus item, the premium stone every third battle won without overwhelming, equipment use.
    private void BtlResultCounters()
    {
        short[] v = app.scr_hensu;
        v[ScrVar.BattleCount] = (short)(v[ScrVar.BattleCount] + 1 > 10_000 ? 0 : v[ScrVar.BattleCount] + 1);
        if (++v[ScrVar.StatItemCount] >= 20)
        {
            v[ScrVar.StatItemCount] = 0;
            BtlResultItemAppend(STAT_ITEM_FIRST + ctx.srnd() % STAT_ITEMS, true);
        }
        int bonus = ctx.CheatValueGet(7);
        if (bonus != 0 && ++app.sys_save[SysSave.BonusCounter] >= bonus)
        {
            app.sys_save[SysSave.BonusCounter] = 0;
            int r = ctx.srnd();
            BtlResultItemAppend(BONUS_ITEM_FIRST + ctx.srnd() % (r % 100 <= 32 ? BONUS_ITEMS_MOST : 6), true);
        }
        if (btl_short_cut_num <= 9 && ++app.sys_save[SysSave.PremiumStoneCount] >= 3)
        {
            app.sys_save[SysSave.PremiumStoneCount] = 0;
            // Booked now; its record is written as the battle ends.
            ctx.KakinAddSaveLater(1);
            BtlResultItemAppend(ITEM_PREMIUM_STONE, false);
        }
        ctx.BtlSoubiUseCounterAdd();
    }

    /// <summary>One frame of the results (battle phase 19): the result stages, or the item details.</summary>
    public void BtlResultCtrl()
    {
        if (app.selView == 0) battle_result_ctrl();
        else if (app.selView == 1) battle_result_item_ctrl();
    }

    /// <summary>The results' drawing hook: the touch area of the stages and the soft buttons.</summary>
    public void BtlResultDraw()
    {
        if (app.selView == 0) battle_result_draw();
        else if (app.selView == 1) battle_result_item_draw();
    }

    private static bool ResultNext(SharedWork app) => (app.joyTrg & KeyNext) != 0 || (app.joyOldOffTrg & TouchResult) != 0;

    private void battle_result_ctrl()
    {
        switch (selPha)
        {
            case 0: BtlResultExpStage(); break;
            case 1: BtlResultLvUpStage(); break;
            case 2:
                if (!ResultNext(app)) return;
                bool skills = false;
                for (int c = 0; c < 6; c++) skills |= sys.get_skill_max[c] >= 1 && ctx.tairetu_idx_get(c, false) != -1;
                if (skills)
                {
                    result_wait = 0;
                    selPha = 3;
                }
                else BtlResultItemsOrEnd();
                break;
            case 3: BtlResultSkillStage(); break;
            case 5: BtlResultItemStage(); break;
            case 6: battle_result_end_ctrl(); break;
        }
    }

    // Stage 0: 30 frames, then on a key every character 0-5 gets the experience and the skill points are handed out.
    private void BtlResultExpStage()
    {
        if (result_wait <= 29)
        {
            result_wait++;
            return;
        }
        if ((app.joyTrg & (KeyNext | TouchResult)) == 0) return;
        for (int c = 0; c < 6; c++)
        {
            exp_dat_set(c, btl_get_exp_bonus);
            exp_dat_set(c, btl_get_exp);
        }
        keep_btl_get_exp = btl_get_exp;
        keep_btl_get_exp_bonus = btl_get_exp_bonus;
        get_skill_tbl_clear();
        BtlSkillPointDistribute();
        btl_get_exp = btl_get_exp_bonus = btl_get_skill_point = btl_get_skill_point_bonus = 0;
        InitGetSkillTable();
        selPha = 1;
    }

    // Stage 1: the queued level-ups and class-level-ups, each shown with a highlight; once a frame
    // passes with none left, the class, combination and (second game) break skills are learnt.
    private void BtlResultLvUpStage()
    {
        if (req_efe_idx != 0) return;
        bool placed = false;
        for (int c = 0; c < 6; c++)
        {
            int p = ctx.GetCharaIdx(c);
            int y = 78 + 138 * Math.Max(0, p);
            int learnt = sys.get_skill_max[c];
            sbyte[] lv = app.lvup_cnt[0]!;
            if (lv[c] >= 1)
            {
                if (p != -1) BtlResultHighlight(538, y + 34, ref placed);
                for (; lv[c] > 0; lv[c]--) ResultLvUp(c);
            }
            sbyte[] role = app.role_lvup_cnt[c]!;
            for (int t = 0; t < 6; t++)
            {
                if (role[t] < 1) continue;
                if (p != -1) BtlResultHighlight(728 + 122 * (t % 3), y + 22 + 50 * (t / 3), ref placed);
                for (; role[t] > 0; role[t]--) ResultSkillLvUp(c, t);
            }
            if (sys.get_skill_max[c] != learnt)
            {
                ctx.AceEquSkillPassiveSet(c);
                ctx.all_stat_add(c, 0, 0);
            }
        }
        if (placed) return;
        for (int c = 0; c < 6; c++)
            for (int t = 0; t < 6; t++) magic_master_chk(c, t, 0);
        for (int c = 0; c < 6; c++) fukugou_skill_set(c);
        if (!ctx.GetOrven1Flg())
            for (int c = 0; c < 6; c++) break_skill_set(c);
        selPha = 2;
    }

    private void BtlResultHighlight(int x, int y, ref bool placed)
    {
        draw_2d_req(199, x + sys.screen_ofx, y + sys.screen_ofy, 0, 0, !placed);
        req_efe_idx++;
        placed = true;
    }

    // Stage 3: the learnt skills slide in, one per character per key.
    private void BtlResultSkillStage()
    {
        if (app.ResultSkillWinMove > 0)
        {
            app.ResultSkillWinMove = Math.Max(0, app.ResultSkillWinMove - 27);
            return;
        }
        if (result_wait < 10)
        {
            result_wait++;
            return;
        }
        if (!ResultNext(app)) return;
        bool more = false;
        for (int c = 0; c < 6; c++)
        {
            if (ctx.tairetu_idx_get(c, false) == -1 || sys.get_skill_cnt[c] >= sys.get_skill_max[c]) continue;
            sys.get_skill_cnt[c]++;
            more = true;
        }
        if (more)
        {
            app.ResultSkillWinMove = 270;
            result_wait = 0;
        }
        else BtlResultItemsOrEnd();
    }

    private void BtlResultItemsOrEnd()
    {
        if (get_item_cnt < 1)
        {
            selPha = 6;
            return;
        }
        ResultDropWinMove = 10;
        selPha = 5;
        get_item_category_cnt = GetItemCateCategoryCount();
        BtlResultItemScreenAdd(getItem_pack_cnt * 100 + get_item_category_cnt);
    }

    // Stage 5: the obtained items; touch key 15 or pad X opens the details, the map button, decide,
    // pad B or back close the results.
    private void BtlResultItemStage()
    {
        if (ResultDropWinMove - 1 >= 0)
        {
            ResultDropWinMove--;
            SyousaiSel = 0;
        }
        int choice;
        if ((app.joyTrg & 0x8c9) != 0) choice = -1;
        else if (SyousaiSel == 1) choice = 0;
        else if (SyousaiSel == 2) choice = 1;
        else if ((app.joyOldOffTrg & 0x8000) != 0) choice = 0;
        else if ((app.joyOldOffTrg & 0x70000) != 0) choice = 1;
        else choice = -1;
        if (ctx.Input_GetButtonDown(6)) choice = 0;
        if (choice == 1)
        {
            ctx.snd_req_sub(27, 1);
            selPha = 6;
        }
        else if (choice == 0)
        {
            ctx.snd_req_sub(27, 1);
            battle_result_item_init();
        }
        if ((app.joyTrg & KeyNext) != 0 || ctx.Input_GetButtonDown(5) || SharedCore.key_back_flg != 0)
        {
            ctx.snd_req_sub(27, 1);
            selPha = 6;
        }
    }

    /// <summary>Registers the stages' touch area, and in the obtained-items stage the "Map" button.</summary>
    private void battle_result_draw()
    {
        if (selPha > 5) return;
        if (selPha < 5)
        {
            ctx.sys_key_req(14, -sys.screen_ofx, 64 - sys.screen_ofy, sys.screen_width, sys.screen_height - 64, 1, 2, true);
            return;
        }
        if (ResultDropWinMove < 1) ctx.MenuSoftButtonDraw(386, GTEXT1.TEXT1.no[626], 1, 16, 100, true, false, 18);
    }

    /// <summary>Opens the item details of the obtained items (view 1).</summary>
    public void battle_result_item_init()
    {
        app.selView = 1;
        SyousaiSel = 0;
        BtlResultDetailOpen();
    }

    private void battle_result_item_draw() =>
        ctx.MenuSoftButtonDraw(386, GTEXT1.TEXT1.no[643], 1, 30, 100, true, false, 18);

    // The item details: back (or its button, or the screen's close) returns to the obtained items;
    // while the list's cursor is active it only takes the cursor back.
    private void battle_result_item_ctrl()
    {
        if ((app.joyOldOffTrg & 0x100) == 0 && (app.joyOldOffTrg & 0x40000000) == 0 && SyousaiSel == 0) return;
        if (IsBattleDropListCursor())
        {
            BtlResultDetailBack();
            SyousaiSel = 0;
            return;
        }
        ctx.snd_req_sub(27, 1);
        app.selView = 0;
        SyousaiSel = 0;
        selPha = 5;
        BtlResultDetailClose();
    }

    /// <summary>Stage 6: the closing fade; when it ends the result screens close, the game speed comes back and the battle's end phase (47) follows.</summary>
    public void battle_result_end_ctrl()
    {
        if (app.efe_draw_flg != 0) ctx.disp_efe_ctrl();
        if (!IsBtlEffectDrawEnd()) return;
        if (btl_result_end_cnt != 0)
        {
            btl_result_end_cnt = Math.Max(0, btl_result_end_cnt - (int)ply_speed);
            return;
        }
        if (app.efe_draw_flg == 0) ctx.efe_set(14, 10, 0, 0, 0);
        if ((app.efe_draw_flg & SharedCore.EfeFinished) == 0) return;
        BtlResultScreensClose();
        result_phase = 0;
        ply_speed = old_ply_speed = app.sys_save[SysSave.BattleSpeed] + 1;
        app.gamPha = SharedCore.PHA_BTL_END_INIT;
        efe_all_reset();
        app.scr_flg[ScrFlg.ScreenCover] = 0;
        g3d_del_req(48);
    }
}
