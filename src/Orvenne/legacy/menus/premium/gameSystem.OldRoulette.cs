namespace Orvenne;

// The older interface's self-drawn daily roulette (phases 88 and 89): a spin decides, grants and saves
// its prize at once; then the highlight runs round the eight panels, the arrow turns, slows and stops on
// the prize panel, which blinks five times; the prize effect plays and a dialog names the prize. The
// spins left are checked against their masked shadow and the day's allowance every frame.
public partial class gameSystem
{
    public const int ROULETTE_EFFECT = 433, ROULETTE_KEY = 14, ROULETTE_KEY_BIT = 0x4000;

    /// <summary>Frames a finished spin waits at most for its prize effect before the result shows.</summary>
    public const int ROULETTE_RESULT_WAIT_MAX = 300;

    public partial class GameLib
    {
        /// <summary>The older roulette's work state (see RouletteInit).</summary>
        public int RouletteIndex, RouletteGetItemPos, RouletteNowNo = -1, ActiveWinNo = -1, RouletteCount, RouletteArrowRot,
            RouletteArrowRotAdd, RouletteArrowIdxKeep = -1, RouletteblinkTime, ActiveWinCnt, RouletteResultWait;

        public bool ActiveWinFlg, RouletteMoveStartFlg, RouletteCountUp, RouletteBlinkFlg, RouletteSkipFlg, PushRouletteButtonFlg,
            PlayRoulette, MoveRouletteFlg, tubo_efe_set;
    }

    /// <summary>Phase 88: prepares the roulette screen and goes on in phase 89.</summary>
    public void RouletteInit(GameLib app)
    {
        app.ActiveWinNo = app.RouletteNowNo = app.RouletteArrowIdxKeep = -1;
        app.ActiveWinCnt = app.RouletteCount = app.RouletteIndex = app.RouletteGetItemPos = 0;
        app.RouletteArrowRot = app.RouletteArrowRotAdd = app.RouletteblinkTime = app.RouletteResultWait = 0;
        app.RouletteBlinkFlg = app.RouletteMoveStartFlg = app.RouletteCountUp = app.RouletteSkipFlg = false;
        app.PlayRoulette = app.GetItemMaxChk = app.MoveRouletteFlg = app.ActiveWinFlg = false;
        app.PushRouletteButtonFlg = true;
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        app.selectWait = app.selSys = app.selAsk = battle.selGrp = 0;
        app.genCnt = 0;
        app.tubo_efe_set = false;
        app.menuFadeTime = app.menuFadeTime2 = 8;
        shared_data.key_spr_not_draw = 1;
        app.kakin_img_read = true;
        image_ptn_set_name_png(app, "set", KAKIN_IMAGE_SLOT, sys05_ptn, KAKIN_IMAGE_PTN, KAKIN_IMAGE_FILE, 120);
        image_ptn_set_name_png(app, "set", ROULETTE_HUB_SLOT, null, -1, 34, 120);
        image_ptn_set_name_png(app, "set", ROULETTE_ARROW_SLOT, null, -1, 35, 120);
        battle.draw_2d_req_init();
        gouseiDelEfeName = "";
        app.sys_save[SysSave.RouletteAllowance] = ROULETTE_DAY_SPINS;
        app.gamPha = PHA_ROULETTE;
        RouletteTextsWarmUp(app);
    }

    /// <summary>The prize count of a panel; Arena Coins are multiplied by one plus the coin treasures held.</summary>
    private int RoulettePrizeCount(GameLib app, int panel)
    {
        (int item, int count) = GDAT.RoulettePrize(panel);
        return item == GDAT.ITEM_ARENA_COIN ? count * (1 + get_have_item_num(app, GDAT.ITEM_ARENA_COIN_TREASURE, 0)) : count;
    }

    /// <summary>One frame of the roulette screen, after RouletteDraw.</summary>
    public void RouletteCtrl(GameLib app)
    {
        dialog_draw_out = 1;                                   // a dialog draws over the screen, which keeps drawing
        if (RouletteFade(app) || app.dialogFlg != 0) return;
        if (app.MoveRouletteFlg) RouletteSpinStep(app);
        if (app.tubo_efe_set) RouletteResult(app);
        else if (app.PushRouletteButtonFlg && ((app.joyTrg & ROULETTE_KEY_BIT) != 0 || (app.joyCnt & 0x800) != 0)) RouletteStart(app);
        if ((app.joyTrg & 0x100) != 0)
        {
            if (app.MoveRouletteFlg) app.RouletteSkipFlg = true;
            else
            {
                snd_req_sub(app, 27, 1);
                app.menuFadeTime = app.menuFadeTime2 = -8;
            }
        }
        RouletteHighlightStep(app);
        if (!IsRouletteCountConsistent(app))
        {
            app.sys_save[SysSave.RouletteSpins] = 0;
            RouletteDayCntJustice(app);
            dialog(app, TEXT1.no[472]);
            app.ActiveWinNo = -1;
        }
    }

    /// <summary>The fade in (down to 0) and out (up to 0, then the screen closes); true while either timer counts.</summary>
    private bool RouletteFade(GameLib app)
    {
        if (app.menuFadeTime2 > 0) app.menuFadeTime2--;
        else if (app.menuFadeTime > 0) app.menuFadeTime--;
        else if (app.menuFadeTime < 0) app.menuFadeTime++;
        else if (app.menuFadeTime2 < 0)
        {
            if (++app.menuFadeTime2 == 0) RouletteClose(app);
        }
        else return false;
        return true;
    }

    /// <summary>Closes the screen; a screen opened outside the premium menu goes back to the phase it came from.</summary>
    private void RouletteClose(GameLib app)
    {
        RouletteEnd(app);
        if (battle.req_efe_idx != 0) RouletteEnd(app);
        if (app.gamPha == PHA_ROULETTE) app.gamPha = app.bk_gamPha is 0 or PHA_ROULETTE or PHA_ROULETTE_INIT ? PHA_FIELD : app.bk_gamPha;
    }

    private void RouletteStart(GameLib app)
    {
        snd_req_sub(app, 27, 1);
        if (GetRouletCount(app) <= 0)
        {
            dialog(app, TEXT1.no[470]);
            app.diaSubStr = TEXT1.no[471];
            return;
        }
        RouletteShadowSet(app, RouletteShadowGet(app) - 1);
        app.sys_save[SysSave.RouletteSpins]--;
        app.genCnt = 1;
        app.PushRouletteButtonFlg = false;
        int k = GDAT.RouletteSpinPanel(srnd_i(app, 100));
        app.RouletteGetItemNum = k;
        app.RouletteGetItemId = GDAT.RoulettePrize(k).item;
        app.item_chk_cnt = RoulettePrizeCount(app, k);
        app.GetItemMaxChk = RouletteGetItemMaxChk(app, app.RouletteGetItemId, app.item_chk_cnt);
        app.RouletteIndex = app.RouletteGetItemPos = k;
        RouletteGetItem(app, app.RouletteGetItemId, app.GetItemMaxChk);
        PanelMissionCounterAdd(app, 3, 1);
        app.ActiveWinNo = -1;
        app.PlayRoulette = true;
        RouletteSaveFirst(app);
        app.MoveRouletteFlg = true;
    }

    private void RouletteSpinStep(GameLib app)
    {
        int prize = app.RouletteGetItemNum, stop = GDAT.RouletteStopAngle(prize);
        if (app.RouletteSkipFlg)
        {
            app.RouletteArrowRotAdd = 0;
            app.RouletteArrowRot = stop;
            app.ActiveWinCnt = app.RouletteCount = 0;
            app.PlayRoulette = false;
            snd_req_sub(app, 27, 1);
            RouletteEffectRemove(app);
            app.MoveRouletteFlg = app.RouletteSkipFlg = false;
            app.tubo_efe_set = true;
            return;
        }
        int c = app.RouletteCount;
        if (c < 7)
        {
            if (app.RouletteNowNo == 7) c++;
        }
        else if (app.RouletteNowNo == app.RouletteIndex && app.RouletteCountUp)
        {
            c++;
            app.RouletteCountUp = false;
        }
        app.RouletteCount = c;
        if (c == 7)
        {
            app.RouletteMoveStartFlg = true;
            app.RouletteArrowRotAdd = 20;
            app.RouletteArrowIdxKeep = -1;
        }
        else if (c is >= 11 and <= 18) app.RouletteArrowRotAdd = 18 - (c - 11) * 2;
        else if (c == 19)
        {
            int d = prize - app.RouletteNowNo + 4;
            if (d is 0 or 8)
            {
                app.RouletteArrowRotAdd = 1;
                app.ActiveWinFlg = true;
            }
            else if (d is 2 or 10) app.RouletteArrowRotAdd = 3;
        }
        else if (c >= 20 && app.RouletteArrowRot == stop)
        {
            app.RouletteArrowRotAdd = 0;
            app.RouletteBlinkFlg = true;
            if (app.ActiveWinCnt >= 5 && app.ActiveWinFlg)
            {
                app.ActiveWinCnt = app.RouletteCount = 0;
                app.PlayRoulette = app.RouletteBlinkFlg = false;
                if (!app.GetItemMaxChk) RouletteEffectStart(app, prize);
                app.MoveRouletteFlg = false;
                app.tubo_efe_set = true;
            }
        }
        app.RouletteArrowRot += app.RouletteArrowRotAdd;
    }

    /// <summary>The prize effect over the prize panel; an effect that does not start is not waited for.</summary>
    private void RouletteEffectStart(GameLib app, int prize)
    {
        (int col, int row) = GDAT.RoulettePanel(prize);
        gouseiDelEfeName = "ef" + ROULETTE_EFFECT;
        app.RouletteResultWait = 0;
        int before = battle.req_efe_idx;
        if (EffectRequest(app, 254 * col + 227, 128 * row + 267, ROULETTE_EFFECT, false, 0) == null) battle.req_efe_idx = before;
    }

    private void RouletteEffectRemove(GameLib app)
    {
        gouseiDelEfeName = "ef" + ROULETTE_EFFECT;
        string name = gouseiDelEfeName + "(Clone)";
        DestroyEffectObjects(app, n => n == name);
        battle.req_efe_idx = 0;
    }

    /// <summary>The result once the prize effect has ended (or has run its longest): the dialog naming the prize.</summary>
    private void RouletteResult(GameLib app)
    {
        if (battle.req_efe_idx != 0)
        {
            if (++app.RouletteResultWait < ROULETTE_RESULT_WAIT_MAX) return;
            RouletteEffectRemove(app);
        }
        app.RouletteResultWait = 0;
        app.PushRouletteButtonFlg = true;
        app.genCnt = 0;
        app.RouletteNowNo = -1;
        int item = app.RouletteGetItemId;
        app.item_chk_cnt = RoulettePrizeCount(app, app.RouletteGetItemNum);
        if (item is < 63 or > 179)
        {
            string name = GetItemName(app, item);
            if (app.GetItemMaxChk)
            {
                app.dialogFlg = 2;
                dialog(app, name + TEXT1.no[469]);
            }
            else
            {
                string count = app.item_chk_cnt == 1 ? ""
                    : get_str_large_num(app, app.item_chk_cnt, 1) + TEXT1.no[item is GDAT.ITEM_ARENA_COIN or BattleSystem.ITEM_PREMIUM_STONE ? 466 : 467];
                dialog(app, name + count + TEXT1.no[468]);
            }
            app.msgIcon = get_item_icon(item);
        }
        app.tubo_efe_set = false;
        app.item_chk_cnt = 1;
        app.ActiveWinNo = -1;
        app.RouletteMoveStartFlg = app.PlayRoulette = false;
    }

    /// <summary>Past the sector's end: panel 0's sector runs across 0, so from 346 on its angle counts below 0.</summary>
    private static bool RoulettePastSector(int panel, int angle) =>
        (panel == 0 && angle >= 346 ? angle - 360 : angle) > GDAT.rlt_stop_arrow_tbl[panel * 3 + 2];

    private void RouletteHighlightStep(GameLib app)
    {
        if (app.PlayRoulette && app.RouletteCount <= 19)
        {
            if (app.RouletteCount < 7) app.RouletteNowNo = app.ActiveWinNo = app.RouletteNowNo >= 7 ? 0 : app.RouletteNowNo + 1;
            else if (app.RouletteNowNo >= 0 && RoulettePastSector(app.RouletteNowNo, app.RouletteArrowRot))
            {
                app.RouletteNowNo = app.ActiveWinNo = app.RouletteNowNo >= 7 ? 0 : app.RouletteNowNo + 1;
                app.RouletteCountUp = true;
            }
        }
        else if (app.RouletteBlinkFlg && app.RouletteCount >= 20 && ++app.RouletteblinkTime >= 10)
        {
            app.RouletteblinkTime = 0;
            app.ActiveWinFlg = !app.ActiveWinFlg;
            if (app.ActiveWinFlg) app.ActiveWinCnt++;
            snd_req_sub(app, 75, 1);
        }
    }
}
