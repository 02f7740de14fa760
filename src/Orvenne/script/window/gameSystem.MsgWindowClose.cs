/*
 * Takes a dismissed page out of play and decides where the script reads next. next_msg_set drops
 * the page's pending requests and then, for a page that was waiting, either goes on from
 * scr_msg_idx or, when that index is -1, hands over to msg_script_end. Both paths call
 * mes_worp_chk before msg_jmp_chk, and msg_jmp_chk may give scr_msg_idx a new value, so a script
 * that had run out can continue. The state passed between these steps lies in app.Message,
 * app.Script and the script variables app.scr_hensu, so the order of the resets and checks
 * matters.
 */
using Orvenne.App;

namespace Orvenne;

// Closing a page: the next page or the jump a message decided, and at the end of a script the reset
// of the scene and the automatic quick save. A quick save that cannot be written is logged and told
// to the player in a short notice; the game in memory is untouched.
public partial class gameSystem
{
    /// <summary>The short notice the window shows (e.g. a failed quick save), and the frames it stays.</summary>
    public string? msg_notice;
    /// <summary>
    /// MsgNoticeDraw lowers this by one per call and drops the notice on the call that finds it at
    /// 0 or below, so 180 gives 180 drawn frames.
    /// </summary>
    public int msg_notice_time;

    public const int MSG_NOTICE_FRAMES = 180;

    private static readonly string[] QuickSaveFailedText = ["クイックセーブに　しっぱいしました", "The quick save could not be written."];

    /// <summary>Closes the page or the message. snd_flg has no effect.</summary>
    public void next_msg_set(GameLib app, int snd_flg)
    {
        app.Message.scr_snd_req_flg = app.Message.scr_bgm_req_flg = 0;
        app.Message.mes_clear_save_flg = 0;
        app.Message.bup_not_clr = app.Message.bup_disp_no_msg = false;
        app.Message.mes_vib_flg = app.Message.mes_gold_flg = app.Message.mes_medal_flg = app.Message.mes_kakin_point_flg = 0;
        isDisableMessageSound = false;
        app.Script.isGetItemTbox = false;
        // Effect state survives the close while mov_next_flg is set. The test has to come before
        // msg_script_end, which zeroes that flag.
        if (app.Message.mov_next_flg == 0)
        {
            app.efe_draw_flg = 0;
            app.Message.efe_draw_key_wait = 0;
        }
        app.Script.msg_null_flg = 1;
        // A page that is not waiting only loses its positive scr_msg_spd. The read index, masks
        // and jump requests stay as they are, so this call cannot advance the script.
        if (app.Script.scr_msg_wait == 0)
        {
            if (app.Message.scr_msg_spd > 0) app.Message.scr_msg_spd = 0;
            return;
        }
        if (app.Script.scr_msg_wait == 1) m_SMINC_IsReset = true;
        // Math.Max keeps a longer run of hidden frames that is already under way; a plain
        // assignment could shorten it.
        if (app.gamPha == 13) app.joy_wait = 3;
        else not_flip_cnt = Math.Max(not_flip_cnt, 2);
        MsgMasksClear(app);
        // The drawing code needs this 1, together with scr_msg_wait at 0 and a valid index, to
        // keep the previous page on screen while the next one is read.
        app.Message.old_scr_msg_wait = 1;
        // The wait mode is carried across scr_msg_clr, so the clear cannot change what later code
        // reads from it.
        int mode = app.Script.scr_msg_wait_mode;
        scr_msg_clr(app, 0);
        app.Script.scr_msg_wait_mode = mode;
        if (app.Script.scr_msg_idx != -1)
        {
            mes_worp_chk(app);
            msg_jmp_chk(app);
        }
        else msg_script_end(app);
        app.Script.scr_now_chk_msg = -1;
        if (app.Message.bup_emo_end_type == 1) bup_emo_clear(app);
    }

    private static void MsgMasksClear(GameLib app)
    {
        app.Message.mes_flg_bit = app.Message.mes_hen_bit = app.Message.mes_befe_bit = app.Message.mes_fuki_bit = 0;
        app.Message.item_set_flg = app.Message.item_clr_flg = app.Message.top_msg_set_flg = app.Message.tefe_set_flg = 0;
        app.Message.mes_flg_hen_rnd_cnt = app.Message.mes_flg_hen_rnd_bit = 0;
        app.Message.mes_vib_flg = app.Message.mes_gold_flg = app.Message.mes_medal_flg = app.Message.mes_kakin_point_flg = 0;
    }

    /// <summary>The last page of a script has closed: the scene is reset and the jump checks run.</summary>
    private void msg_script_end(GameLib app)
    {
        app.Script.mov_next_chk = 0;
        app.Message.mov_next_flg = 0;
        app.Message.event_after_chk_time = 5;
        app.scr_hensu[ScrVar.EventChar] = app.scr_hensu[ScrVar.TouchChar] = 230;
        app.Message.cptDrw &= ~OverlayParts.Reserved100;
        app.Message.name_kao_set_flg = 0;
        app.Message.name_win_cod = app.Message.name_win_cod2 = 999;
        bup_set(app, 0, 3, -1);
        app.Script.yad_plate_flg = 0;
        app.Message.scr_msg_disp_up_flg = 0;
        app.Message.scr_msg_win_put_flg = 0;
        app.scr_flg[ScrFlg.EventMessageChoice] = 0;
        // With chr_mov_flg set, the view lock stays on and the wait becomes 3. The map music
        // request at the end of this method is served only at wait 0.
        if (app.Script.chr_mov_flg == 0) app.scr_flg[ScrFlg.ViewLock] = 0;
        else app.Script.scr_msg_wait = 3;
        app.Script.scr_unprotect_flg = 0;
        shared_data.sys_window_flg &= ~SysWindow.Window;
        app.Message.ply_next_pos_wait = 5;
        app.scr_hensu[ScrVar.TboxItem] = app.scr_hensu[ScrVar.TboxMessageMode] = 0;
        // The save comes before the two jump checks below, so it is made before a pending jump is
        // carried out. Its result is not used: the close goes on even when the write fails.
        if (app.scr_hensu[ScrVar.MenuLock] == 0 && sp_chr_save_chk(app) != 0) msg_quick_save(app);
        app.Script.player_walk_end_flg = 0;
        app.Script.scr_tbox_msg_flg = 0;
        MsgTboxWindowClose();
        app.Message.mini_map_draw_wait = 3;
        scrViewX = scrViewY = 9999;
        clearSelScrMsg();
        m_IsBupKeep = false;
        app.scr_hensu[ScrVar.EventSkip] = 0;
        app.Script.scr_msg_skip_disp_flg = app.scr_msg_skip_disp_wait = 0;
        bup_emo_clear(app);
        clearUpdateBustupPosition();
        ClearScriptEffect();
        SMINC_Clear();
        mes_worp_chk(app);
        msg_jmp_chk(app);
        // msg_jmp_chk may have found a new page. The script then continues and gets back the skip
        // setting cleared above; only a script that is really over serves the waiting map music
        // request, once.
        if (app.Script.scr_msg_idx != -1) app.scr_hensu[ScrVar.EventSkip] = (short)(app.m_IsEnableScriptSkip ? 1 : 0);
        else if (app.Script.map_bgm_req_flg && app.Script.scr_msg_wait == 0)
        {
            app.Script.map_bgm_req_flg = false;
            map_bgm_req_set(app);
        }
    }

    /// <summary>Saves to the quick-save slot; a failed write is logged and shown as a notice.</summary>
    public bool msg_quick_save(GameLib app)
    {
        int rc;
        try
        {
            // Failure arrives in two ways, a negative result or one of the two caught exception
            // types, and both end in the same notice. Other exceptions pass to the caller.
            rc = SaveGame(app, now_get_game_time(app), 100);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"quick save: {e.Message}");
            rc = -1;
        }
        if (rc >= 0) return true;
        EngineLog.Warn("quick save: the record could not be written; the game goes on unsaved");
        msg_notice = QuickSaveFailedText[japan ? 0 : 1];
        msg_notice_time = MSG_NOTICE_FRAMES;
        return false;
    }

    /// <summary>Carries out a pending jump of the message (a choice, a conditional jump, a call or a return).</summary>
    public void msg_jmp_chk(GameLib app)
    {
        short[] v = app.scr_hensu;
        // -1 means no condition is pending; 0 or 1 picks a row of the msg_if_jmp tables. A row
        // beyond the count or with a label of 0 or less leaves the jump request as it was, but the
        // condition is used up either way.
        if (app.Message.msg_if_jyoken != -1)
        {
            int k = app.Message.msg_if_jyoken;
            if (k is 0 or 1 && k < app.Message.msg_if_jmp_cnt && app.msg_if_jmp_lavel[k] > 0)
            {
                app.Message.msg_jmp_lavel = app.msg_if_jmp_lavel[k];
                app.Message.msg_jmp_map = app.msg_if_jmp_map[k];
                app.Message.msg_jmp_x = app.msg_if_jmp_x[k];
                app.Message.msg_jmp_y = app.msg_if_jmp_y[k];
                app.Message.msg_jmp_muki = app.msg_if_jmp_muki[k];
                // Kind 3 marks the label as a message index to be used directly; kind 1 has it
                // searched for.
                app.Message.msg_jmp_flg = (sbyte)(app.msg_if_jmp_lavel_adr[k] != 0 ? 3 : 1);
            }
            app.Message.uin_cnt = app.Message.uin_cnt_max = app.Message.sel_idx = app.Message.uin_sindo = 0;
            app.Message.sel_idx_init = false;
            app.Message.msg_if_jyoken = -1;
        }
        switch (app.Message.msg_jmp_flg)
        {
            case 0:
                return;
            case 4:
                // The counter is the index of the top entry, so -1 is an empty stack and leaves
                // the read index alone.
                if (app.Message.wk_scr_gosub_cnt >= 0 && app.Message.wk_scr_gosub_cnt < app.wk_scr_gosub.Length)
                    app.Script.scr_msg_idx = app.wk_scr_gosub[app.Message.wk_scr_gosub_cnt--];
                app.Message.msg_jmp_flg = 0;
                return;
            case 5:
                // The call stores the index after the current one: at index 40 with the counter at
                // -1, slot 0 receives 41 and a return resumes there. It then becomes an ordinary
                // label jump on the current map, with x at -1 so the character is not moved.
                if (app.Message.wk_scr_gosub_cnt + 1 < app.wk_scr_gosub.Length)
                    app.wk_scr_gosub[++app.Message.wk_scr_gosub_cnt] = app.Script.scr_msg_idx + 1;
                app.Message.msg_jmp_map = v[ScrVar.Map];
                app.Message.msg_jmp_x = -1;
                app.Message.msg_jmp_flg = 1;
                break;
        }
        if (app.Message.msg_jmp_lavel != -1 && app.Message.msg_jmp_flg != 3)
        {
            // Labels from 10000 up also select a map event: 10025 gives event 25. The previous
            // event must go to flg_eve_sys_set first, because the next line overwrites it.
            if (app.Message.msg_jmp_lavel >= 10000)
            {
                flg_eve_sys_set(app, v[ScrVar.MapEventFound]);
                v[ScrVar.MapEventFound] = (short)(app.Message.msg_jmp_lavel - 10000);
                app.Script.map_msg_eve = app.Message.msg_jmp_lavel - 10000;
            }
            v[ScrVar.MessageJumpLabel] = (short)app.Message.msg_jmp_lavel;
        }
        if (app.Message.msg_jmp_map == v[ScrVar.Map])
        {
            // After the last page the index is -1, so the remembered one gives the label search a
            // place to start.
            if (app.Script.scr_msg_idx == -1) app.Script.scr_msg_idx = app.Script.scr_msg_idx_mem;
            int from = app.Script.scr_msg_idx;
            // A label that is not found leaves -1 here, which callers read as the end of the
            // script.
            app.Script.scr_msg_idx = app.Message.msg_jmp_flg switch
            {
                2 => chk_scr_msg(app, v[ScrVar.MessageBlockPos] & 0xFFFF, app.Message.msg_jmp_lavel, ""),
                3 => app.Message.msg_jmp_lavel,
                _ => MsgLabelSearch(app, from),
            };
            // Map cells are 60 units wide, so x 5 becomes 300. A negative x means the character
            // stays put, and resetting it keeps a later jump from reusing the position.
            if (app.Message.msg_jmp_x >= 0)
            {
                chara_worp(app, app.Message.msg_jmp_x * 60, app.Message.msg_jmp_y * 60, app.Message.msg_jmp_muki);
                app.Message.msg_jmp_x = -1;
            }
            v[ScrVar.MessageJumpLabel] = 9999;
        }
        else
        {
            // For another map only a request is recorded: the read index is not changed, and
            // MessageJumpLabel keeps the label instead of being set to 9999.
            v[ScrVar.EndRequest] = 6;
            app.Script.worpPosX = app.Message.msg_jmp_x * 60;
            app.Script.worpPosY = app.Message.msg_jmp_y * 60;
            app.Script.worpMap = app.Message.msg_jmp_map;
            app.Script.worpFlg = 2;
            app.Script.worpMuki = app.Message.msg_jmp_muki;
            app.Script.mes_worp_flg = 1;
        }
        app.Message.msg_jmp_flg = 0;
        app.Message.uin_cnt_max = app.Message.uin_sindo = app.Message.uin_cnt = app.Message.sel_idx = 0;
        app.Message.sel_idx_init = false;
    }

    /// <summary>A numbered or named label searched from the read position, then from variables 467 and 5800.</summary>
    private int MsgLabelSearch(GameLib app, int from)
    {
        short[] v = app.scr_hensu;
        // The order is the priority, as the first hit wins. The mask reads the stored shorts as
        // unsigned, so -25536 means position 40000.
        ReadOnlySpan<int> starts = [from, v[ScrVar.MessageBlockPos] & 0xFFFF, v[ScrVar.CommonMessageBlockPos] & 0xFFFF];
        if (app.Message.msg_jmp_lavel != -1)
        {
            foreach (int s in starts)
            {
                int r = chk_scr_msg(app, s, app.Message.msg_jmp_lavel, "");
                if (r != -1) return r;
            }
            return -1;
        }
        // The name with its number is tried from all three starts before the bare name: "shop"
        // with 2 looks for "shop2" everywhere, then "shop".
        foreach (string name in new[] { app.Message.msg_jmp_lavel_str + app.Message.msg_jmp_lavel_num, app.Message.msg_jmp_lavel_str })
        {
            foreach (int s in starts)
            {
                int r = chk_scr_msg(app, s, -1, name);
                if (r != -1) return r;
            }
        }
        return -1;
    }
}
