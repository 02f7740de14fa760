/*
 * Runs as a state machine on battle.selGrp, one step per call of menu_option_ctrl. The list step
 * turns input into a cursor move, a value change or a switch to the dialog or message; those
 * return to the list or, once a return to the title is confirmed, go on to the effect step that
 * leaves the menu. The cursor app.itemIdx covers rows 0 to have_item_list_max - 1, then the two
 * extra buttons, mirrored by selEula and selVoze. battle.selPha holds which question the dialog
 * asks; titleBackDrawFlg is 1 while a dialog or message is open.
 */
namespace Orvenne;

// One frame of the older option menu: the extra buttons first, then by step the list (taps, sliders,
// back, decide per option, the title-back key, the version toggle, the volume keys and the slider drag,
// the cursor), the choice dialog, the message and the title-back effect. Every stored volume reaches the
// mixer by the scaled rule that start-up uses (music x 24 / 50, effects x 28 / 50, at least 0.01 for a
// value that is not 0) - except the decide step on a slider row, which steps the stored value alone.
public partial class gameSystem
{
    public void menu_option_ctrl(GameLib app)
    {
        ctrlButtonEula(app);
        ctrlButtonVozeFont(app);
        // The two button steps above run even while a window is up; the states below wait.
        // OptionDecide sets waitVozeFont to 8, which holds the menu until it is no longer above 0.
        if (isDrawMsgWin || isDrawLicensesWin || waitVozeFont > 0) return;
        switch (battle.selGrp)
        {
            case OPT_GRP_LIST: OptionListStep(app); break;
            case OPT_GRP_DIALOG:
                if (!dialog_ctrl(app, 0x3L << 32, 18, 0, false, false)) break;
                OptionDialogAnswer(app, app.selAsk);
                break;
            case OPT_GRP_MESSAGE:
                if (!get_ok_key(app, 1L << 34)) break;
                OnSoundOK(app);
                battle.selGrp = OPT_GRP_LIST;
                app.titleBackDrawFlg = 0;
                break;
            case OPT_GRP_TITLE_BACK: OptionTitleBackStep(app); break;
        }
    }

    /// <summary>
    /// Tests the inputs in a fixed order, and the first one that acts ends the frame, so a press
    /// cannot both move the cursor and decide. A held slider does not end it: the frame goes on to
    /// the volume and cursor steps.
    /// </summary>
    private void OptionListStep(GameLib app)
    {
        int max = app.have_item_list_max;
        bool decide = false, sliderHeld = false;
        if (get_tap_key(app, 0x3FL << 14, 0, out int nameTap) && nameTap >= 0)
        {
            int row = app.itemIdxSta + nameTap;
            // The tap counts from the first visible row: itemIdxSta 3 and tap 2 give row 5.
            // OptionRowIsHeading is asked before the range test, so it must accept a row past the
            // list's end.
            if (row != app.itemIdx && !OptionRowIsHeading(app, row) && row < max) OptionCursorTo(app, row);
            return;
        }
        if (get_tap_key(app, 0x3FL << 20, 6, out int valueTap) && valueTap >= 0)
        {
            int row = app.itemIdxSta + valueTap;
            // The first tap on another row's value only brings the cursor there; a tap on the
            // cursor's own row counts as decide.
            if (row != app.itemIdx)
            {
                if (!OptionRowIsHeading(app, row) && row < max) OptionCursorTo(app, row);
                return;
            }
            decide = true;
        }
        for (int k = 0; k < 2; k++)
        {
            if ((app.joy & (1L << (OPT_SLIDER_KEY_BGM + k))) == 0) continue;
            sliderHeld = true;
            if (battle.itemIdxKeep != app.itemIdx)
            {
                OnSoundCur(app);
                battle.itemIdxKeep = app.itemIdx;
            }
            // Holding a slider pulls the cursor to its row. itemIdxKeep still has the former row
            // in this frame, so OptionVolumeStep starts the drag only in the next one.
            app.itemIdx = 1 + k;
        }
        if (OnCancel(app))
        {
            OnSoundOK(app);
            app.selEula = app.selVoze = false;
            menu_option_ret(app);
            return;
        }
        if (decide || OnSelect(app))
        {
            OptionDecide(app);
            return;
        }
        if ((app.joyOldOffTrg & (1L << OPT_TITLE_BACK_KEY)) != 0 || IsButtonDownSoftKey(113, true))
        {
            // With title_jump set the press is not used up, and the tests below still run.
            if (app.title_jump == 0)
            {
                OnSoundOK(app);
                battle.selGrp = OPT_GRP_DIALOG;
                battle.selPha = 1;
                // The dialog opens on answer 0, the one that changes nothing.
                app.selAsk = 0;
                app.titleBackDrawFlg = 1;
                return;
            }
        }
        if ((app.joyOldOffTrg & (1L << OPT_VERSION_KEY)) != 0)
        {
            OnSoundCur(app);
            app.Field.selEqu ^= 1;
            return;
        }
        bool sliderMoved = false;
        if (app.itemIdx is 1 or 2) sliderMoved = OptionVolumeStep(app, app.itemIdx - 1);
        OptionCursorStep(app, sliderMoved || sliderHeld);
        battle.itemIdxKeep = app.itemIdx;
    }

    private void OptionCursorTo(GameLib app, int row)
    {
        OnSoundCur(app);
        app.itemIdx = row;
        app.itemIdxStaKeep = app.itemIdxSta;
        app.selEula = app.itemIdx == app.have_item_list_max;
        app.selVoze = app.itemIdx == app.have_item_list_max + 1;
    }

    // Decide on the cursor row: the extra buttons, the locked difficulty, the pad settings, the volume reset, or a value step.
    private void OptionDecide(GameLib app)
    {
        if (app.selEula)
        {
            OnSoundOK(app);
            eula_wait = 8;
            eulaView();
            return;
        }
        if (app.selVoze)
        {
            OnSoundOK(app);
            OpenLicensesWindow(app);
            waitVozeFont = 8;
            return;
        }
        // The extra buttons had to be handled first, because their cursor positions lie past the
        // option rows. A negative option means there is nothing to decide here.
        int option = OptionListRow(app, app.itemIdx);
        if (option < 0) return;
        if (option == GDAT.OPT_DIFFICULTY && app.title_jump != 0)
        {
            OnSoundOK(app);
            battle.selGrp = OPT_GRP_MESSAGE;
            menu_dialog_reset(app);
            app.diaStr = Orvenne.GTEXT1.TEXT1.no[4035];
            app.diaSubStr = Orvenne.GTEXT1.TEXT1.no[4036];
            app.Menu.diaIcon = -1;
            app.titleBackDrawFlg = 1;
            return;
        }
        if (option == GDAT.OPT_KEY_POS)
        {
            OnSoundOK(app);
            OptionPadSettingsOpen(app);
            return;
        }
        if (option == GDAT.OPT_VOLUME_RESET)
        {
            OnSoundOK(app);
            battle.selGrp = OPT_GRP_DIALOG;
            battle.selPha = 0;
            app.selAsk = 0;
            app.titleBackDrawFlg = 1;
            return;
        }
        int count = GDAT.OptionValueCount(option);
        int before = GetOptionItemValue(app, option);
        // Steps up by one and wraps after the last value: with a count of 3, 0, 1, 2, then 0
        // again.
        int value = before < count - 1 ? before + 1 : 0;
        if (IsOptionVolume(app, option)) SetOptionItemValue(app, option, value);   // the stored value only
        else SetOptionDat(app, option, value, true);
        OptionEffect(app, option, value, before);
        OnSoundOK(app);
        WriteSystemRecord(app);
    }

    private void OptionEffect(GameLib app, int option, int value, int before)
    {
        switch (option)
        {
            case 8:
                // The value rises on a normal step and falls only on the wrap to 0, so the wrap
                // passes 99.
                vib_time_set(app, value > before ? 3 : 99);
                break;
            case 31:
                app.joy_wait = 10;
                break;
            case 4:
                ply_next_pos_init(app);
                if (value is 2 or 3) OptionPadClamp(app, value);
                // One option feeds two stored layouts: 0 and 1 go to TouchLayout as they are, 2
                // and 3 to KeyLayout as 0 and 1.
                if (value <= 1) app.sys_save[SysSave.TouchLayout] = (sbyte)value;
                else app.sys_save[SysSave.KeyLayout] = (sbyte)(value - 2);
                break;
        }
    }

    // A pad (or a large pad) that would reach past x 470 or y 610 is pulled back inside.
    private void OptionPadClamp(GameLib app, int value)
    {
        int w = image_file_size[4], h = image_file_size[5];
        if (value == 3)
        {
            w = w * 120 / 100;
            h = h * 120 / 100;
        }
        var o = shared_data.key_disp_ofs[0];
        int x = o?.ofsX ?? 0, y = o?.ofsY ?? 0;
        // An axis that fits is passed as 9999. For w 200 and x 250 the right edge is 494, so nx
        // becomes 226, which puts the edge at exactly 470.
        int nx = w + x + 44 > 470 ? 426 - w : 9999, ny = h + y + 340 > 610 ? 270 - h : 9999;
        key_pos_chg(nx, ny);
        // Read again after key_pos_chg, so that the position saved is the one now in the table;
        // without an entry the earlier x and y are saved.
        o = shared_data.key_disp_ofs[0];
        key_pos_save(app, o?.ofsX ?? x, o?.ofsY ?? y);
    }

    /// <summary>Sets the music and effect mixer volumes from the stored values by the scaled rule of start-up.</summary>
    public void OptionMixerFromRecord(GameLib app) => snd_vol_chg(app);

    // The volume keys and the slider drag of row 1 (music) or 2 (effects); true when the slider moved the value.
    private bool OptionVolumeStep(GameLib app, int channel)
    {
        int option = channel == 0 ? GDAT.OPT_BGM : GDAT.OPT_SE;
        int value = GetOptionItemValue(app, option);
        if (OnHoldLeftKey(app) || OnHoldRightKey(app))
        {
            app.genCnt = Math.Min(app.genCnt + 1, 20);
            int step = app.genCnt;
            // The step grows by 1 per call while a key is held, up to 20: from 50, right gives 51,
            // 53, 56. A value stops at 0 or 100 first, and only the next step wraps it to the
            // other end.
            int nv = OnHoldLeftKey(app) ? (value == 0 ? 100 : Math.Max(0, value - step)) : (value >= 100 ? 0 : Math.Min(100, value + step));
            if (nv != value)
            {
                SetOptionItemValue(app, option, nv);
                OptionMixerFromRecord(app);
                if (channel == 1) snd_req_sub(app, 26, 1);
            }
            return false;
        }
        app.genCnt = 0;
        int key = OPT_SLIDER_KEY_BGM + channel;
        if ((app.joyCnt & (1L << key)) != 0 && app.itemIdx == battle.itemIdxKeep)
        {
            int pos = Math.Clamp(get_analog_item_bar_cur_pos(app, 568 + screen_ofx, 370, 0, 0), 15, 355);
            // Maps the track 15 to 355 onto 0 to 100, rounding down at each division: 355 gives
            // 100, but the middle, 185, gives 49.
            int nv = (pos - 15) * 65535 / 340 * 100 / 65535;
            if (nv != value)
            {
                SetOptionItemValue(app, option, nv);
                // The same rule as the keys: what the player hears equals what a restart gives.
                OptionMixerFromRecord(app);
                if (channel == 1) option_se_change_flag = true;
            }
            // True for every dragged frame, even with the value unchanged, so that
            // OptionCursorStep does not call UpdateScrollPos during the drag.
            return true;
        }
        // The sample sound waits for the end of the drag and plays once, while the keys play it at
        // each change.
        if (channel == 1 && option_se_change_flag)
        {
            option_se_change_flag = false;
            snd_req_sub(app, 26, 1);
        }
        return false;
    }

    // Up and down skip the headings and wrap through the two extra buttons (max and max + 1).
    private void OptionCursorStep(GameLib app, bool sliderMoved)
    {
        int max = app.have_item_list_max, idx = app.itemIdx, n = idx;
        if (OnHoldUpKey(app))
        {
            n = idx - 1 < 0 ? max + 1 : idx - 1;
            // Only one heading is stepped over, so the list must not have two in a row. A heading
            // at row 0 sends the cursor on to max + 1.
            if (OptionRowIsHeading(app, n))
            {
                n--;
                if (n < 0) n = max + 1;
            }
        }
        else if (OnHoldDownKey(app))
        {
            n = idx + 1 > max + 1 ? 0 : idx + 1;
            if (OptionRowIsHeading(app, n)) n++;
        }
        if (n != idx)
        {
            OnSoundCur(app);
            app.itemIdx = n;
            app.itemIdxStaKeep = app.itemIdxSta;
            // Row 1 takes a fixed position from scroll_offset. OptionScrollToRow would scroll up
            // only to one row height, leaving row 0 above the view.
            if (n == 1)
            {
                scroll_pos_y = -(scroll_offset * scroll_btn_margin_y);
                scroll_spd_y = 0;
                scroll_sta_y = -1;
                scroll_pos_y_bk = 0;
            }
            else if (n < max) OptionScrollToRow(app, n);
        }
        else if (!sliderMoved && idx < max) UpdateScrollPos(app);
        // Set again even when no key moved the cursor, since a held slider changes itemIdx without
        // touching these flags.
        app.selEula = app.itemIdx == max;
        app.selVoze = app.itemIdx == max + 1;
    }

    /// <summary>
    /// Scrolls just far enough to show the whole row. With rows of 60 and a view of 300 at position
    /// 0, row 6 ends at 420 and the position becomes 120.
    /// </summary>
    private void OptionScrollToRow(GameLib app, int row)
    {
        int top = row * scroll_btn_margin_y, bottom = top + scroll_btn_margin_y;
        if (top < scroll_pos_y)
        {
            scroll_pos_y = top;
            scroll_sta_y = -1;
            scroll_pos_y_bk = 0;
        }
        else if (bottom > scroll_pos_y + scroll_clip_size)
        {
            scroll_pos_y = bottom - scroll_clip_size;
            scroll_sta_y = -1;
            scroll_pos_y_bk = 0;
        }
        // Cleared even when the row was already in view, so that leftover scroll speed does not
        // carry it away.
        scroll_spd_y = 0;
    }

    private void OptionDialogAnswer(GameLib app, int answer)
    {
        OnSoundOK(app);
        app.titleBackDrawFlg = 0;
        if (answer == 0)
        {
            battle.selGrp = OPT_GRP_LIST;
            return;
        }
        // selPha was set when the dialog opened: 1 asks about the title, 0 about the volume reset
        // handled below.
        if (battle.selPha == 1)
        {
            efe_set(app, 14, 10, 0, 0, 0);
            battle.selGrp = OPT_GRP_TITLE_BACK;
            return;
        }
        battle.selGrp = OPT_GRP_LIST;
        app.sys_save[SysSave.MusicVolume] = 50;
        app.sys_save[SysSave.EffectVolume] = 50;
        app.sys_save[SysSave.VoiceVolume] = 0;
        OptionMixerFromRecord(app);
    }

    /// <summary>
    /// Called each frame until the effect reports its end; only then is the menu left.
    /// </summary>
    private void OptionTitleBackStep(GameLib app)
    {
        app.sftKeyChg = 0;
        disp_efe_ctrl(app);
        if ((app.efe_draw_flg & EfeFinished) == 0) return;
        app.efe_draw_flg = 0;
        // The amount is passed on negated and then zeroed, so that it cannot be taken off twice.
        if (battle.btl_shouhi_agp_num != 0)
        {
            kakin_point_add(app, -battle.btl_shouhi_agp_num, false);
            battle.btl_shouhi_agp_num = 0;
        }
        menu_option_ret(app);
        app.gamPha = PHA_TITLE_RESET;
        menuTopObjRelease(app);
        app.titleBackDrawFlg = 0;
        TitleRequestShowNerioAds();
        kill_menu_ret_all(app);
    }
}
