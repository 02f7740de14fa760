using Orvenne.GTEXT2;

namespace Orvenne;

// The pad settings screen's logic: three rows (the pad on or off, the decide and the return button),
// a cursor moved through the screen's virtual keys, a choice written to its system-record byte as
// the cursor leaves it, and button rows that only ever swap their buttons. The screens draw it
// properly when they come; here each row is its label and its value.
public partial class gameSystem
{
    private const int PadRowY = 112, PadRowPitch = 60;

    /// <summary>One frame of the settings screen: the cursor, the rows and their keys, the way back.</summary>
    public void icade_config_ctrl(GameLib app)
    {
        __setColor(app, 0xFFFFFF);
        drawStringCenter(japan ? "iCade 設定" : "iCade Setting", screen_width / 2 - screen_ofx, 24);
        bool first = shared_data._selNum == -1;
        int before = app.selNum;
        selOpt_selOptNum_set(app, app.selNum, 0, icade_opt_idx_cnt, icade_opt_syssave_idx);
        int leaving = app.Menu.selOptIdx, column = app.Menu.selOptNum;
        if (first)
        {
            check_dim_key_csr_num = app.selOption;
            shared_data._selNum = app.selNum = app.selOption;
        }
        else
        {
            icade_opt_chk(app);
            if (app.selNum != before) snd_req_sub(app, 26, 1);
        }
        selOpt_selOptNum_set(app, app.selNum, 0, icade_opt_idx_cnt, icade_opt_syssave_idx);
        if (first && icade_opt_typ_tbl[app.Menu.selOptIdx] == 0)
        {
            int saved = app.sys_save[icade_opt_syssave_idx[app.Menu.selOptIdx]];
            int option = OptionOf(app.Menu.selOptIdx, Math.Clamp(saved, 0, icade_opt_idx_cnt[app.Menu.selOptIdx] - 1));
            check_dim_key_csr_num = option;
            shared_data._selNum = app.selNum = option;
            selOpt_selOptNum_set(app, app.selNum, 0, icade_opt_idx_cnt, icade_opt_syssave_idx);
        }
        else if (!first && app.selNum != before)
        {
            if (icade_opt_typ_tbl[leaving] == 0) app.sys_save[icade_opt_syssave_idx[leaving]] = (sbyte)column;
            setRecord(SYSTEM_RECORD, app.sys_save, SYSTEM_RECORD_LEN);
        }
        PadSettingsRows(app);
        SoftKeyDraw(app);
        if ((app.joyTrg & _KEY_DIR_SOFT1) != 0)
        {
            snd_req_sub(app, 27, 1);
            app.selOpt = 0;
            app.selOption = 0;
            app.gamPha = PHA_TITLE_OPTION_OPEN;
            icade_active = app.sys_save[SysSave.PadOn] != 0;
        }
    }

    // The first flat option number of a row plus a column.
    private int OptionOf(int row, int column)
    {
        int n = 0;
        for (int r = 0; r < row; r++) n += icade_opt_idx_cnt[r];
        return n + column;
    }

    private void PadSettingsRows(GameLib app)
    {
        int ramp = icade_fnt_col_get();
        for (int row = 0; row < 3; row++)
        {
            int y = PadRowY + PadRowPitch * row;
            __setColor(app, 0xFCFF00);
            drawString_sub(app, TEXT2.no[2427 + row], 296, y, 0);
            if (icade_opt_typ_tbl[row] == 0)
            {
                int saved = app.sys_save[icade_opt_syssave_idx[row]];
                for (int c = 0; c < icade_opt_idx_cnt[row]; c++)
                {
                    int option = OptionOf(row, c), x = 646 + 128 * c;
                    bool cur = app.selNum == option;
                    __setColor(app, c != saved ? 0x808080 : cur ? ramp : 0xFFFFFF);
                    drawStringCenter(c == 0 ? "OFF" : "ON", x, y);
                    sys_key_req_num = option;
                    sys_key_req_tag = 11;
                    sys_key_req(14 + option, x - 50, y - 16, 100, 60, 1, 2, false);
                    tag_typ_flg |= 0x800;
                }
                continue;
            }
            int button = app.sys_save[icade_opt_syssave_idx[row]];
            int opt = OptionOf(row, 0);
            __setColor(app, app.selNum == opt ? ramp : 0xFFFFFF);
            drawStringCenter(button is >= 4 and <= 11 ? TEXT2.no[2430 + button - 4] : "", 710, y);
            sys_key_req_num = opt;
            sys_key_req_tag = 12;
            sys_key_req(14 + opt, 596, y - 16, 228, 60, 1, 2, false);
            tag_typ_flg |= 0x1000;
        }
    }

    /// <summary>
    /// The settings cursor's step: a pending direction moves it within a choice row (wrapping between
    /// its ends) or to the saved value of the row it reaches; a pending button assignment swaps buttons.
    /// </summary>
    public void icade_opt_chk(GameLib app)
    {
        if (icade_btn_num_trg >= 0)
        {
            selOpt_selOptNum_set(app, app.selNum, 0, icade_opt_idx_cnt, icade_opt_syssave_idx);
            int row = app.Menu.selOptIdx, last = icade_opt_idx_cnt[row] - 1;
            int x = check_dim_key_csr_x, y = check_dim_key_csr_y;
            switch (icade_btn_num_trg)
            {
                case 3:   // left
                    if (app.Menu.selOptNum == last && last > 0) PadCursorTo(app, OptionOf(row, 0));
                    else icade_csr_move_num_set(x, y, false);
                    break;
                case 1:   // right
                    if (app.Menu.selOptNum == 0 && last > 0) PadCursorTo(app, OptionOf(row, last));
                    else icade_csr_move_num_set(x, y, false);
                    break;
                default:  // up or down: the row reached shows its saved value
                    int n = icade_pos_num_get(x, y);
                    if (n >= 0)
                    {
                        selOpt_selOptNum_set(app, n, 0, icade_opt_idx_cnt, icade_opt_syssave_idx);
                        int r = app.Menu.selOptIdx;
                        int c = icade_opt_typ_tbl[r] == 0 ? Math.Clamp((int)app.sys_save[icade_opt_syssave_idx[r]], 0, icade_opt_idx_cnt[r] - 1) : 0;
                        PadCursorTo(app, OptionOf(r, c));
                    }
                    break;
            }
            icade_btn_num_trg = -1;
        }
        icade_opt_assign();
    }

    private void PadCursorTo(GameLib app, int option)
    {
        check_dim_key_csr_num = option;
        shared_data._selNum = app.selNum = option;
    }
}
