namespace Orvenne;

// The older, self-drawn panel-mission board ("Panel Challenges"): per frame its opening and closing
// fades, the cursor over the 3 x 3 panels and the completion panel, the tab column by keys (key-pad
// mode) and taps, the receive check with its messages, the reward effect and the grant.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The grid position the cursor wrapped to when the focus left the board for the tab column.</summary>
        public int nextPanelPos;

        /// <summary>Frames the panel board has waited on its reward effect.</summary>
        public int panelRewardWait;
    }

    public const int PANEL_EFFECT_GRID = 495, PANEL_EFFECT_COMPLETE = 497, PANEL_MSG_KEY = 29;
    public const int ARENA_COIN_VAR = 416;

    /// <summary>The longest a reward waits on its effect before the effect is cut off (a lost effect never holds the board).</summary>
    public const int PANEL_REWARD_WAIT_MAX = 300;

    private const long PanelTabKeys = 0x1F000000, PanelGridKeys = 0xFFC000;

    private static int PanelReward(int n, int col) => GDAT.panelMissionData.At(3 * n + col);

    public void PanelMissionCtrl(GameLib app)
    {
        if (MenuActTimeEndChk(app) != 0 && app.menuFadeTime == 0 && app.menuFadeTime2 == 0) MapBloomOff(false);
        int f1 = app.menuFadeTime, f2 = app.menuFadeTime2;
        if (f1 + f2 >= 1)
        {
            if (f2 >= 1) app.menuFadeTime2--;
            else app.menuFadeTime--;
            return;
        }
        if (f1 != 0 || f2 != 0)
        {
            if (f1 < 0) app.menuFadeTime++;
            else if (f2 < 0) app.menuFadeTime2++;
            if (app.menuFadeTime == 0 && app.menuFadeTime2 == 0) PanelMissionEnd(app);
            return;
        }
        switch (battle.selGrp)
        {
            case 3:
                if (!get_ok_key(app, 1L << PANEL_MSG_KEY)) return;
                snd_req_sub(app, 27, 1);
                battle.selGrp = 0;
                return;
            case 2:
                if (battle.req_efe_idx == 0)
                {
                    app.panelRewardWait = 0;
                    PanelMissionItemGet(app);
                    battle.selGrp = 3;
                }
                else if ((app.joyOldOffTrg & OldKeyBack) != 0 || ++app.panelRewardWait >= PANEL_REWARD_WAIT_MAX)
                {
                    string name = gouseiDelEfeName + "(Clone)";
                    DestroyEffectObjects(app, n => n == name);
                    battle.req_efe_idx = 0;
                }
                return;
        }
        PanelMissionBrowse(app);
    }

    private void PanelMissionBrowse(GameLib app)
    {
        int p0 = battle.selPos;
        bool decide = (app.joyTrg & OldKeyDecide) != 0;
        if (get_tap_key(app, PanelTabKeys, 10, out int tab))
        {
            if (tab != app.selTab) snd_req_sub(app, 26, 1);
            app.selTab = tab;
        }
        else if (get_tap_key(app, PanelGridKeys, 0, out int panel))
        {
            if (panel != battle.selPos)
            {
                snd_req_sub(app, 27, 1);
                battle.selPos = panel;
            }
            else decide = true;
        }
        if ((app.joyOldOffTrg & OldKeyBack) != 0)
        {
            snd_req_sub(app, 27, 1);
            app.sftKeyChg = 1;
            app.sftKeyChg2 = 4;
            app.menuFadeTime = app.menuFadeTime2 = -8;
            MapBloomOn(false);
            return;
        }
        if (decide)
        {
            if (battle.selGrp == 0) PanelMissionDecide(app);
            return;
        }
        if (!IsKeyPad(app)) return;
        if (battle.selGrp == 1)
        {
            int t = app.selTab, r = PanelMissionTabCtrl(app, ref t);
            if (r != 0)
            {
                snd_req_sub(app, 26, 1);
                battle.selGrp = 0;
                if (p0 != 9) battle.selPos = r == -1 ? 2 : 0;
            }
            else if (t != app.selTab)
            {
                snd_req_sub(app, 26, 1);
                app.selTab = t;
            }
            return;
        }
        int q = battle.selPos;
        bool wrap = PanelMissionCursorUpData(app, ref q);
        if (q == battle.selPos)
        {
            if (wrap && p0 == 9)
            {
                snd_req_sub(app, 26, 1);
                battle.selGrp = 1;
            }
            return;
        }
        snd_req_sub(app, 26, 1);
        if (!wrap) battle.selPos = q;
        else
        {
            app.nextPanelPos = q;
            battle.selGrp = 1;
        }
    }

    private void PanelMissionMessage(GameLib app, string text)
    {
        menu_dialog_reset(app);
        app.Menu.diaIcon = -1;
        app.diaStr = text;
        app.diaSubStr = "";
        battle.selGrp = 3;
    }

    private void PanelMissionDecide(GameLib app)
    {
        snd_req_sub(app, 27, 1);
        int n = app.selTab * 10 + battle.selPos;
        if (PanelMissionRewardReceived(app, n))
        {
            PanelMissionMessage(app, TEXT1.no[438]);
            app.diaSubStr = TEXT1.no[439];
            return;
        }
        if (!PanelMissionClearChk(app, n))
        {
            PanelMissionMessage(app, TEXT1.no[436]);
            app.diaSubStr = TEXT1.no[437];
            return;
        }
        int i = PanelReward(n, 0), c = PanelReward(n, 1);
        bool over = i switch
        {
            335 => sint_get(app, app.scr_hensu, ARENA_COIN_VAR) + (long)c > ARENA_COIN_MAX,
            336 => kakin_dat_get(app) + (long)c > 99_999,
            _ => get_have_item_num(app, i, 0) + (long)c > 99,
        };
        if (over)
        {
            PanelMissionMessage(app, i is >= 63 and <= 179 ? TEXT1.no[432] : i is >= 180 and <= 227 ? TEXT1.no[433] : ResultItemName(i) + TEXT1.no[434]);
            return;
        }
        battle.selGrp = 2;
        app.panelRewardWait = 0;
        battle.draw_2d_req_init();
        int efe = battle.selPos == 9 ? PANEL_EFFECT_COMPLETE : PANEL_EFFECT_GRID;
        battle.draw_2d_req(efe, screen_ofx + 554, screen_ofy + 320, 0, 0, true);
        battle.req_efe_idx++;
        gouseiDelEfeName = "ef" + efe;
    }

    /// <summary>Leaves the board after its closing fade (unless a 2D effect still runs): back to the saved phase.</summary>
    public void PanelMissionEnd(GameLib app)
    {
        if (battle.req_efe_idx != 0) return;
        shared_data.key_spr_not_draw = 0;
        not_flip_cnt = 1;
        app.gamPha = app.bk_gamPha;
        app.genCnt = app.selMnu = app.selTab = app.selSys = app.Field.selEqu = 0;
        app.Message.ply_next_pos_wait = 5;
        app.msgIcon = -1;
        app.joy = app.joyTrg = 0;
        app.joy_wait = 5;
    }

    /// <summary>
    /// Grants the reward of mission selTab x 10 + selPos and prepares its message. Arena coins come times (1 + held
    /// treasures) and stop at 9,999: the message names the coins that arrived, and a cut is logged.
    /// </summary>
    public int PanelMissionItemGet(GameLib app)
    {
        int n = app.selTab * 10 + battle.selPos, i = PanelReward(n, 0), c = PanelReward(n, 1);
        PanelMissionMarkSet(app, n);
        if (battle.selPos % 10 == 9)
        {
            app.sys_save[(GetOrven1Flg(app) ? 183 : 187) + app.selTab] = 1;
            setRecord(0, app.sys_save, app.sys_save.Length);
        }
        int a = i == 335 ? c + c * get_have_item_num(app, 334, 1) : c;
        if (i == 335)
        {
            int held = sint_get(app, app.scr_hensu, ARENA_COIN_VAR), after = (int)Math.Min(ARENA_COIN_MAX, (long)held + a);
            if (held + (long)a > ARENA_COIN_MAX)
                EngineLog.Warn($"panel mission {n}: {a} arena coins granted, {after - held} arrived (the balance stops at {ARENA_COIN_MAX})");
            sint_set(app, app.scr_hensu, ARENA_COIN_VAR, after);
            a = after - held;
        }
        else if (i == 336) kakin_dat_add(app, a, 1);
        else
        {
            app.item_chk_cnt = a;
            item_chk(app, i, 1, false);
        }
        menu_dialog_reset(app);
        app.Menu.diaIcon = -1;
        app.diaSubStr = "";
        app.diaStr = i is >= 63 and <= 179 ? "" : PanelRewardText(app, i, a);
        app.Menu.diaIcon = get_item_icon(i);
        app.item_chk_cnt = 1;
        return i;
    }

    private string PanelRewardText(GameLib app, int i, int a)
    {
        string s = ResultItemName(i);
        if (a != 1) s += get_str_large_num(app, a, 1) + TEXT1.no[i is 335 or 336 ? 459 : 460];
        return s + TEXT1.no[461];
    }

    /// <summary>Sets the received bit of mission n (bit n + 1 of the five words); a bit above 64 is never written, so word 5338 stays the roulette's.</summary>
    public void PanelMissionMarkSet(GameLib app, int n)
    {
        if ((uint)(n + 1) > 64 || n < 0)
        {
            EngineLog.Warn($"panel mission {n}: no received bit for it; nothing written");
            return;
        }
        sint_bit_set(app, app.scr_hensu, PANEL_MISSION_MARK_VAR, 5, n + 1, 1);
    }

    /// <summary>Moves a grid position by the arrow pressed; true when it wrapped sideways (or was a sideways key on the completion panel).</summary>
    public bool PanelMissionCursorUpData(GameLib app, ref int pos)
    {
        int p = pos, row = p == 9 ? 3 : p / 3, col = p == 9 ? 0 : p % 3;
        long k = app.joyTrg;
        bool wrap = false;
        int np = p;
        if ((k & OldKeyLeft) != 0)
        {
            if (p == 9) wrap = true;
            else { wrap = col == 0; np = row * 3 + (col == 0 ? 2 : col - 1); }
        }
        else if ((k & OldKeyRight) != 0)
        {
            if (p == 9) wrap = true;
            else { wrap = col == 2; np = row * 3 + (col == 2 ? 0 : col + 1); }
        }
        else if ((k & OldKeyUp) != 0) np = p == 9 ? 7 : row == 0 ? 9 : p - 3;
        else if ((k & OldKeyDown) != 0) np = p == 9 ? 1 : row == 2 ? 9 : p + 3;
        if (np != p) pos = np;
        return wrap;
    }

    /// <summary>Up and down move the tab round the open ones (result 0); right gives 1, left -1, otherwise 0.</summary>
    public int PanelMissionTabCtrl(GameLib app, ref int tab)
    {
        int m = PanelMissionTabMax(app);
        if ((app.joyTrg & OldKeyUp) != 0)
        {
            tab = tab - 1 < 0 ? m - 1 : tab - 1;
            return 0;
        }
        if ((app.joyTrg & OldKeyDown) != 0)
        {
            tab = tab + 1 >= m ? 0 : tab + 1;
            return 0;
        }
        if ((app.joyTrg & OldKeyRight) != 0) return 1;
        if ((app.joyTrg & OldKeyLeft) != 0) return -1;
        return 0;
    }

    public void PanelMissionChk(GameLib app, int missionNo, int value) { }
}
