namespace Orvenne;

// Helpers around the soft-key table for the older screens: registration in half-size coordinates and with
// analogue values, the release of one key, the ageing of request numbers, the tag of the next
// registration, the request number under the pad cursor, and the cursor state's resets.
public partial class gameSystem
{
    /// <summary>Registers a key given in half-size coordinates (all four doubled).</summary>
    public void sys_key_reqS(int key_dir, int x, int y, int szx, int szy, int draw_prog, int proc_prog) =>
        sys_key_req(key_dir, x * 2, y * 2, szx * 2, szy * 2, draw_prog, proc_prog, false);

    public void sys_key_req_ana(int key_dir, int x, int y, int szx, int szy, int ana_x, int ana_y, int draw_prog, int proc_prog) =>
        sys_key_req_sub(key_dir, x, y, szx, szy, ana_x, ana_y, draw_prog, proc_prog, 1, false);

    /// <summary>Forgets key <paramref name="key_dir"/> (0-121; others nothing): its rectangles, move links and process program.</summary>
    public void sys_key_release(int key_dir)
    {
        if ((uint)key_dir >= KEY_ALL_WORK_IDX) return;
        for (int c = 0; c < 8; c++) sys_button_key[key_dir, c] = -1;
        for (int p = 0; p < 3; p++) sys_button_set_move[key_dir, p, 0] = sys_button_set_move[key_dir, p, 1] = -1;
        sys_key_proc[key_dir] = 0;
    }

    /// <summary>The request number and tag for the next registration; tag 1 switches the pad cursor on, every tag is remembered.</summary>
    public void sys_key_req_num_tag(int num, int tag)
    {
        if (tag == 1) dim_key_flg = 1;
        if (tag != 0) tag_typ_flg |= 1 << (tag & 31);
        sys_key_req_num = num;
        sys_key_req_tag = tag;
    }

    /// <summary>The request number of the key under the pad cursor's cell (-1 for none).</summary>
    public long check_dim_csr_idx()
    {
        int s = DimCell(check_dim_key_csr_x, check_dim_key_csr_y);
        return s >= 0 ? sys_button_key[s, 12] : -1;
    }

    public void check_dim_key_init()
    {
        dim_key_state_reset();
        sys_menu_csr_add_x_old = sys_menu_csr_add_y_old = 0;
    }

    public void check_dim_key_csr_init()
    {
        check_dim_key_csr_x = check_dim_key_csr_y = 0;
        check_dim_key_csr_num = -1;
        check_dim_key_csr_num_chg_wait = 0;
    }

    public void check_dem_key_csr_pos_set(int num, int wait)
    {
        check_dim_key_csr_num = num;
        check_dim_key_csr_num_chg_wait = wait;
    }

    public void dim_key_reset()
    {
        sys_key_flg = 0;
        sys_key_wait = 0;
        sys_menu_csr_add_x = sys_menu_csr_add_y = sys_menu_csr_add_x_old = sys_menu_csr_add_y_old = 0;
        InitSysKeyFlg();
    }

    public void dim_key_work_free()
    {
        dim_key_work_init();
        for (int c = 0; c < DimGridSize; c++) Array.Fill(check_key_dim_tbl[c]!, -1);
    }

    /// <summary>Walks the keys without drawing (the keys draw themselves elsewhere).</summary>
    public void sys_key_all_draw_proc() { }

    /// <summary>The menu keys' process program: nothing to do.</summary>
    public void key_on_proc_menu(int key_idx, int key_mode) { }
}
