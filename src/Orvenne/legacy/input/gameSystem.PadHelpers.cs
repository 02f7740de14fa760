using Orvenne.GKey;

namespace Orvenne;

// The older input layer's helpers for external pads (the arcade pad's button events, the key-code table's
// lookup, the action request of a pad key, the pad menus' cursor memory, the highlight pulse of a
// pad-selected button, the slide-out pad's detection) and three device queries of the same block: the
// banner height, the game service's auto sign-in setting and the touch stars' pause.
public partial class gameSystem
{
    public void icade_buttonDown(int button) => icade_setState(true, button);

    public void icade_buttonUp(int button) => icade_setState(false, button);

    /// <summary>One pad step: the cursor grid of the registered keys rebuilt, then moved by the pad.</summary>
    public void icade_key_ctrl()
    {
        check_dim_key_get();
        dim_key_move_ctrl();
    }

    /// <summary>The first row of the pad's key-code table for <paramref name="keyCode"/> (its press row), or -1.</summary>
    public static int icade_key_code_tbl_idx_get(int keyCode)
    {
        for (int r = 0; icade_key_code_tbl[r][0] != -1; r++)
            if (icade_key_code_tbl[r][0] == keyCode) return r;
        return -1;
    }

    /// <summary>Requests the action of the pad entry a key code drives (type + 1, for entries with an action kind); an unknown code does nothing.</summary>
    public void xplay_btn_act_req(int keyCode, int type)
    {
        int r = icade_key_code_tbl_idx_get(keyCode);
        if (r < 0) return;
        icase_joy_act_req_set(ResolveButton(icade_key_code_tbl[r][2]), type);
    }

    public bool xplay_key_down_chk(int keycode) => GKEY.GetKeyDown(keycode);

    public void xplay_ctrl_init()
    {
        xplay_flg = xplay_chk();
        xplay_chk_cnt = 0;
    }

    /// <summary>No game controller of that kind on this platform.</summary>
    public int iphone_game_controller_ctrl() => -1;

    public void icade_key_csr_init() => shared_data._selNum = -1;

    /// <summary>The pad menu's remembered entry: the first call remembers <paramref name="csr"/> and puts the cursor there at once.</summary>
    public int icade_key_csr_get(int csr)
    {
        if (shared_data._selNum != -1) return shared_data._selNum;
        icade_key_csr_set(csr);
        return csr;
    }

    public void icade_key_csr_set(int csr)
    {
        shared_data._selNum = csr;
        check_dim_key_csr_num = csr;
        check_dim_key_csr_num_chg_wait = -1;
    }

    /// <summary>The pulse's brightness at frame <paramref name="time"/>, one step every <paramref name="wait"/> frames (a wait below 1 counts as 1).</summary>
    public int b_up_icade_col_par_get_sub(int wait, int time)
    {
        int n = Array.IndexOf(b_up_col_par_tbl, -1);
        if (n < 0) n = b_up_col_par_tbl.Length;
        return b_up_col_par_tbl[(int)((uint)(time / Math.Max(1, wait)) % (uint)n)];
    }

    /// <summary>The display density the host reports, or null when it cannot say (a desktop window has no such query).</summary>
    public static Func<float?> DisplayDensity = () => null;

    /// <summary>The banner's height: density x 50, rounded; 0 when the density cannot be read. No banner is ever shown here.</summary>
    public int get_banner_height() => DisplayDensity() is float d ? (int)(d * 50 + 0.5f) : 0;

    /// <summary>The game service's auto sign-in setting (system record byte 66), 0 when the record cannot be read.</summary>
    public int auto_sign_in_chk()
    {
        var buf = new sbyte[SYSTEM_RECORD_LEN];
        return ReadSystemRecord(buf, buf.Length) < 1 ? 0 : buf[66];
    }
}
