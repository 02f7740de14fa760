using Orvenne.Shared;
using Orvenne.App;

namespace Orvenne.Battle;

// The game-over screen (game phases 38 and 39): a menu of continue on the spot (one Full Recovery
// Orb or 120 premium stones), retry the battle from its start, or give up (the last automatic save,
// or the map in a story battle), a confirmation, and three different hints. The chosen entry is
// carried out once the fade-out after "Yes" has ended.
public sealed partial class BattleSystem
{
    public const int ITEM_RECOVERY_ORB = 333, CONTINUE_STONES = 120;

    // The game-over screen's fixed parts: the size of a choice button, the confirmation's buttons and
    // the hints. The heading, the revival line and the menu's buttons take their places from the
    // layout asset (the context's GameOverLayout).
    private const int GoBtnW = 800, GoBtnH = 36, GoAskX = 168;

    /// <summary>Whether the battle allows no continue on the spot: script flag 73, or battle group 999.</summary>
    public bool IsNoRestartBtl() => app.scr_flg[ScrFlg.NoRestart] != 0 || app.scr_hensu[ScrVar.BattleGroup] == 999;

    private bool GameOverHoldsOrb() => ctx.get_have_item_num(ITEM_RECOVERY_ORB, 1) >= 1;

    private bool GameOverCanPay() =>
        GameOverHoldsOrb() || (long)ctx.GetKakinPoint() + btl_shouhi_agp_num >= CONTINUE_STONES;

    // The third entry returns to the map (a story battle of no kind or of kind 2) instead of the last save.
    private bool GameOverReturnsToMap() =>
        !normalBtlMode && (app.scr_hensu[ScrVar.MessageGame] == 0 || app.scr_hensu[ScrVar.MessageGameKind] == 2);

    /// <summary>Phase 38: the menu's state, the map effects off, the hints; then phase 39 in the same frame.</summary>
    public void PhaBtlGameOverInit()
    {
        app.gamPha = SharedCore.PHA_BTL_GAMEOVER;
        app.genCnt = 0;
        app.sftKeyChg = app.sftKeyChg2 = -1;
        q_active = q_active2 = 0;
        gameOverErrMsgTime = 0;
        ctx.MapBloomOff(false);
        ctx.MapVignetteOff();
        BtlChrObjVisibleCamera(0);
        for (int o = 6; o <= 14; o++) ObjLayerDisable(o);
        // The battle's frame no longer runs: its camera would go on drawing the stage, and the HUD its panels and
        // message line, over the game-over screen. The screens are hidden, not ended: a continue on the spot goes on
        // with them as they were (its frames make none again); a retry or giving up ends them.
        BtlStage3DOff();
        BtlScreensHide();
        BtlGameOverHintSet();
        bool kind19 = !normalBtlMode && app.scr_hensu[ScrVar.MessageGame] != 0 && app.scr_hensu[ScrVar.MessageGameKind] == 19;
        app.genCnt2 = kind19 ? 2 : 3;
        genCntKeep = kind19 ? 30 : 0;
    }

    /// <summary>
    /// Phase 39: the question appears on the 6th frame; the menu runs until an entry is confirmed, then
    /// the confirmation ("No" preselected): back or "No" closes it, "Yes" starts the fade-out.
    /// </summary>
    public void PhaBtlGameOverCtrl()
    {
        sys.shared_data.sys_window_flg = SysWindow.Field;
        app.genCnt++;
        if (q_active == 0 && app.genCnt >= 6)
        {
            app.selAsk = 0;
            q_active = 1;
            q_selAsk = 1;
        }
        if (q_active != 0)
        {
            if (q_active2 == 0 || app.efe_draw_flg != 0) BtlGameOverCtrl();
            if (q_active2 == 0)
            {
                if (gameOverErrMsgTime > 0) gameOverErrMsgTime--;
                return;
            }
            if (app.efe_draw_flg == 0) GameOverConfirmInput();
        }
        if (gameOverErrMsgTime > 0) gameOverErrMsgTime--;
    }

    private void GameOverConfirmInput()
    {
        bool confirm = (app.joyTrg & SharedCore.KeyDecide) != 0;
        if ((app.joyOldOffTrg & 0xC000) != 0 && (app.joyCnt & 0x80F) == 0)
        {
            q_selAsk = (app.joyOldOffTrg & 0x4000) != 0 ? 0 : 1;
            confirm = true;
        }
        if ((app.joyTrg & 0x100) != 0)
        {
            ctx.snd_req_sub(27, 1);
            q_active2 = 0;
            gameOverErrMsgTime = 0;
            return;
        }
        if (confirm)
        {
            ctx.snd_req_sub(27, 1);
            if (q_selAsk != 0) q_active2 = 0;
            else
            {
                ctx.efe_set(14, 10, 0, 0, 0);
                app.sftKeyChg = app.sftKeyChg2 = -1;
            }
            return;
        }
        if ((app.joyTrg & 0x9) != 0)
        {
            ctx.snd_req_sub(26, 1);
            q_selAsk ^= 1;
        }
    }

    /// <summary>The three-way menu: its input while no effect runs, the confirmed entry once the fade-out has ended.</summary>
    public void BtlGameOverCtrl()
    {
        if (app.efe_draw_flg == 0)
        {
            if (q_active2 == 0) GameOverMenuInput();
            return;
        }
        if ((app.efe_draw_flg & SharedCore.EfeFinished) == 0) return;
        int choice = q_active2 - 1;
        if (choice == 0) GameOverContinue();
        else if (choice is 1 or 2)
        {
            if (choice == 1)
            {
                GameOverUiEnd();
                GameOverCreditStones();
                BtlRetry();
            }
            else GameOverGiveUp();
            skl_combo_num = skl_combo_draw_num_sub = 0;
            btl_get_exp = btl_get_gold = btl_get_exp_bonus = btl_get_gold_bonus = btl_get_skill_point_bonus = 0;
            get_item_cnt = 0;
            efe_all_reset();
        }
        app.efe_draw_flg = 0;
    }

    private void GameOverMenuInput()
    {
        int n = Math.Max(1, app.genCnt2);
        bool confirm = false;
        if ((app.joyOldOffTrg & 0x1c000) != 0 && (app.joyCnt & 0x80F) == 0)
        {
            int e = SharedCore.get_sc_key_idx(app.joyOldOffTrg & 0x1c000);   // key 14 is entry 0
            // A click acts on the entry it meets at once, as on the confirmation's answers; a first
            // click that only moved the cursor read as a click lost.
            if ((uint)e < (uint)n)
            {
                app.selAsk = e;
                confirm = true;
            }
        }
        if ((app.joyTrg & SharedCore.KeyDecide) != 0) confirm = true;
        if (!confirm)
        {
            if ((app.joyTrg & 0x1) != 0)
            {
                ctx.snd_req_sub(26, 1);
                app.selAsk = app.selAsk <= 0 ? n - 1 : app.selAsk - 1;
            }
            else if ((app.joyTrg & 0x8) != 0)
            {
                ctx.snd_req_sub(26, 1);
                app.selAsk = app.selAsk >= n - 1 ? 0 : app.selAsk + 1;
            }
            return;
        }
        if (app.selAsk == 0 && (!GameOverCanPay() || IsNoRestartBtl()))
        {
            gameOverErrMsgTime = 90;
            return;
        }
        ctx.snd_req_sub(27, 1);
        q_active2 = app.selAsk + 1;
        q_selAsk = 1;
        sys.not_flip_cnt = 1;
        app.joyTrg &= ~(long)SharedCore.KeyDecide;
        app.joyOldOffTrg &= ~0xC000L;
    }

    // Entry 0: the fallen party stands up where it fell (the end of action revives everyone marked),
    // the price is paid, the music and camera come back.
    private void GameOverContinue()
    {
        if (!GameOverCanPay() || IsNoRestartBtl()) return;
        BtlScreensShow();
        doubleMagicFlg = false;
        repeat_flg = true;
        app.gamPha = SharedCore.PHA_BTL_MAIN;
        app.btl_pha = 5;
        btlPhaEndChk = 0;
        int a = btl_act_que_tbl[0];
        if ((uint)a < BTL_SLOT_MAX && ((btl_chr_flg2[a] & (BtlFlg2.ChargeSecondAction | BtlFlg2.ActsTwice)) != 0 || two_active_flg)
            && !action_two_flg[a] && (other_flg & BtlOtherFlg.ActorFell) == 0)
            action_two_flg[a] = true;
        for (int s = btl_ply_max; s < BTL_SLOT_MAX; s++)
            if (btl_act_que_time_cnt[s] == 0) btl_act_que_time_cnt[s] = 1;
        for (int s = 0; s < BTL_PLY_SLOTS; s++) btl_chr_flg3[s] |= BtlFlg3.RevivesFromStone;
        zenmetu_flg = false;
        app.battle_flg = true;
        app.battle_end_flg = 0;
        app.scr_flg[ScrFlg.PartyFell] = 0;
        BtlMessageReq(TEXT1.no[706], TEXT1.no[707], 60);
        app.btl_auto_flg_keep = 0;
        BtlAutoChangeChk();
        BtlChrPositionReset();
        if (GameOverHoldsOrb()) ctx.item_add(ITEM_RECOVERY_ORB, -1, false);
        else btl_shouhi_agp_num -= CONTINUE_STONES;
        ctx.bgm_stop();
        ctx.bgm_req(keep_bgm_no, 0);
        BtlCameraSet(0);
        if (app.sys_save[SysSave.Quality] != 0) ctx.MapBloomOn(false);
        sys.not_flip_cnt = 1;
    }

    // Entry 2: the last automatic save (the title's restart), or back to the map in a story battle.
    private void GameOverGiveUp()
    {
        if (!GameOverReturnsToMap())
        {
            GameOverUiEnd();
            app.gamPha = SharedCore.PHA_TITLE_RESET;
            ctx.bgm_prepared_drop();
            sys.isAutoSaveRestart = true;
            ctx.TitleRequestShowNerioAds();
        }
        else
        {
            app.gamPha = SharedCore.PHA_BTL_END_INIT;
            BtlChrHpHensuuKousin();
        }
        ctx.MapBloomOn(false);
        ctx.MapVignetteOn();
        app.fade_cnt = 5;
        GameOverCreditStones();
    }

    private void GameOverUiEnd()
    {
        BtlScreensEnd();
        if (ctx.ScreensActive) ctx.JkGUIEnd();
    }

    // Premium stones found in the battle go to the balance now.
    private void GameOverCreditStones()
    {
        if (btl_shouhi_agp_num == 0) return;
        ctx.kakin_point_add(btl_shouhi_agp_num, false);
        btl_shouhi_agp_num = 0;
    }

    /// <summary>
    /// Restores the battle's start byte for byte (every script flag and variable, the battle field) and
    /// rebuilds the battle (phase 49): the retry markers make it field the same enemies and chests.
    /// </summary>
    public void BtlRetry()
    {
        Array.Copy(app.mem_flg_btl, app.scr_flg, app.scr_flg.Length);
        Array.Copy(app.mem_hensu_btl, app.scr_hensu, app.scr_hensu.Length);
        app.scr_btl_field = mem_scr_btl_field;
        app.gamPha = SharedCore.PHA_BTL_RETRY_INIT;
        ctx.bgm_stop();
        btl_retry_flg = 1;
        if (mayose_btl_flg)
        {
            app.btl_auto_flg_keep = 0;
            BtlAutoChangeChk();
            mayose_btl_retry_flg = true;
            mayose_btl_chk_keep = mayose_btl_chk;
        }
        for (int s = 0; s < BTL_PLY_SLOTS; s++) btl_chr_flg2[s] &= ~BtlFlg2.Doll;
    }

    /// <summary>The unlocked hint count: the count of the last row of the hint table whose script variable has reached its minimum.</summary>
    public int BtlGameOverHintCount()
    {
        int[] t = GDAT.zenmetuHintMsgMaxTbl;
        int count = t.At(2);
        for (int r = 1; 3 * r + 2 < t.Length; r++)
            if (app.scr_hensu.At(t[3 * r]) >= t[3 * r + 1]) count = t[3 * r + 2];
        return count;
    }

    /// <summary>One random hint number below the unlocked count (0 with no hints unlocked).</summary>
    public int GetBtlGameOverHintIdx()
    {
        int count = BtlGameOverHintCount();
        return count > 0 ? ctx.srnd() % count : 0;
    }

    /// <summary>Whether chkIdx is one of the first max hints chosen.</summary>
    public bool IsBtlGameOverHintIdxDuplication(int max, int chkIdx)
    {
        for (int i = 0; i < max && i < btlGameOverHintIdx.Length; i++)
            if (btlGameOverHintIdx[i] == chkIdx) return true;
        return false;
    }

    /// <summary>
    /// Picks the three hints, each different from those before it while the unlocked hints are enough
    /// to tell them apart (with fewer than three unlocked the last places repeat rather than draw forever).
    /// </summary>
    public void BtlGameOverHintSet()
    {
        int count = BtlGameOverHintCount();
        for (int i = 0; i < btlGameOverHintIdx.Length; i++)
        {
            int h = GetBtlGameOverHintIdx();
            while (i < count && IsBtlGameOverHintIdxDuplication(i, h)) h = GetBtlGameOverHintIdx();
            btlGameOverHintIdx[i] = h;
        }
    }

    /// <summary>Forgets the recycled effect objects and their loaded marks.</summary>
    public void RecycleEffectRelease()
    {
        Array.Clear(app.recycleEffectObject);
        Array.Clear(app.isRecycleEffectLoad);
    }

    /// <summary>Forgets the pooled effect objects and their loaded marks.</summary>
    public void PoolEffectRelease()
    {
        Array.Clear(app.poolEffectObject);
        Array.Clear(app.isPoolEffectLoad);
    }
}
