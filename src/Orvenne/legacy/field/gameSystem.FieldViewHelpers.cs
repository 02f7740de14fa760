namespace Orvenne;

// The older field's small helpers of views, vehicles, the player and pauses: map-table indexes, scroll bases and the
// split views' queries, airship boarding and the airship-warp latch, enclosures, the partner's and the NPC follower's
// state, the eaten item kept for later, the script pause that keeps a shop open, and the system dialog raised from
// outside the field loop.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The script shop pause: 1 while a script keeps a shop running; a kill request closes it.</summary>
        public short scr_go_pause_mode, scr_go_pause_kill;
    }

    /// <summary>The view's left edge that centres an object of width siz at xpos, inside the scroll limits.</summary>
    public int gctrl_scroll_base_x_get(GameLib app, int xpos, int siz) =>
        Math.Max(app.scr_min_x, Math.Min(xpos - (app.Field.scr_put_dot_size_x - siz) / 2, app.scr_max_x - app.Field.scr_put_dot_size_x));

    public int gctrl_scroll_base_y_get(GameLib app, int ypos, int siz) =>
        Math.Max(app.scr_min_y, Math.Min(ypos - (app.Field.scr_put_dot_size_y - siz) / 2, app.scr_max_y - app.Field.scr_put_dot_size_y));

    public bool scroll_area_chk(GameLib app, int x, int y) =>
        app.scr_min_x <= x && x < app.scr_max_x && app.scr_min_y <= y && y < app.scr_max_y;

    /// <summary>Saves the active scroll state into view idx (the counterpart of gctrl_v2_scr_push).</summary>
    public void gctrl_v2_scr_pop(GameLib app, int idx)
    {
        if (!ViewIndexOk(idx)) return;
        app.Field.v2_old_scr_x[idx] = app.scr_x;
        app.Field.v2_old_scr_y[idx] = app.scr_y;
        app.Field.v2_scr_x[idx] = app.Field.v2_scr_now_x[idx] = app.Field.scr_now_x;
        app.Field.v2_scr_y[idx] = app.Field.v2_scr_now_y[idx] = app.Field.scr_now_y;
        app.Field.v2_add_scr_x[idx] = app.Field.add_scr_x;
        app.Field.v2_add_scr_y[idx] = app.Field.add_scr_y;
        ViewLimitsSet(app, idx, app.Script.scr_min_base_x, app.Script.scr_min_base_y, app.scr_max_x, app.scr_max_y);
        ViewSizesSave(app, idx);
    }

    /// <summary>1 when view 1 follows chr and view 0 does not, else 0.</summary>
    public int gctrl_v2_chr_view_idx_get(GameLib app, int chr) =>
        app.scr_hensu[ScrVar.ViewChar2] == chr && app.scr_hensu[ScrVar.ViewChar] != chr ? 1 : 0;

    /// <summary>0 when view 0 follows chr, 1 when the split view is on and view 1 follows it, else -1.</summary>
    public int gctrl_v2_chr_view_chk(GameLib app, int chr)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.ViewChar] == chr) return 0;
        return v[ScrVar.ViewCount] == 1 && v[ScrVar.ViewChar2] == chr ? 1 : -1;
    }

    /// <summary>Whether the party may board the airship here: the story allows it, on the world map, on foot, and a place to land.</summary>
    public bool airship_noru_chk(GameLib app) =>
        StoryHensuChk(app, 4) && app.scr_hensu[ScrVar.Map] == 0 && app.scr_flg[ScrFlg.Riding] == 0
        && airship_oriru_chk(app, 2) != 0 && airship_oriru_chk(app, 0) != 0;

    public void kakoi_req(GameLib app, int num)
    {
        if (app.Script.kakoi_cnt >= app.Field.kakoi_num.Length) return;
        app.Field.kakoi_num[app.Script.kakoi_cnt++] = num;
    }

    /// <summary>Keeps a character's HP for its party place (first two places) and, for the partner, its position.</summary>
    public void ply_status_set(GameLib app, int pidx, int mode)
    {
        if ((uint)pidx >= GCHR_MAX || !app.Field.gchr_flg[pidx].Has(CharFlags.Active)) return;
        short[] v = app.scr_hensu;
        if (pidx < 6 && v[ScrVar.PartySlot + pidx] is 0 or 1) v[ScrVar.PlaceStoredHp + v[ScrVar.PartySlot + pidx]] = app.Field.gchr_hp[pidx];
        if (pidx == app.Field.ply_sub_num && pidx is 0 or 1 && (v[ScrVar.PlayerStateBits] & 0x02) != 0)
        {
            v[ScrVar.PartnerStoredX + pidx] = app.Field.gchr_x[pidx];
            v[ScrVar.PartnerStoredY + pidx] = app.Field.gchr_y[pidx];
        }
    }

    public bool ply_npc_act_chk(GameLib app) =>
        ply_npc_get(app) > 0 && !((app.scr_hensu[ScrVar.PlayerStateBits] & 0x02) != 0 && app.plyIdx != 0);

    public void ship_btn_ctrl_init(GameLib app) => app.Field.ship_btn_ctrl_typ = 0;

    public void srip_spc_key_set(GameLib app) => app.Field.not_srip_cnt = 0;

    public void initTapMoveCancelArea()
    {
        clearTapMoveCancelArea();
        gameLibWork.Field.nowTapMoveCancelArea = false;
    }

    /// <summary>The one shared file cache, whatever file is asked.</summary>
    public sbyte[]? file_cash_buff_get(int fidx) => file_cash_buff;

    public void scr_go_pause_init(GameLib app) => app.scr_go_pause_mode = app.scr_go_pause_kill = 0;

    /// <summary>Mode 2 asks the pause to end; any other mode becomes the pause's mode.</summary>
    public void scr_go_pause_req(GameLib app, int mode)
    {
        if (mode == 2)
        {
            app.scr_go_pause_kill = 1;
            return;
        }
        app.scr_go_pause_mode = (short)mode;
        app.scr_go_pause_kill = 0;
    }

    public void scr_go_pause_ctrl(GameLib app)
    {
        if (app.scr_go_pause_mode == 1) scr_go_pause_shop_exec(app);
    }

    /// <summary>One frame of a shop kept open by a script: closed by a kill request or when the shop closes itself.</summary>
    public void scr_go_pause_shop_exec(GameLib app)
    {
        if (app.scr_go_pause_kill != 0)
        {
            app.scr_hensu[ScrVar.ShopKind] = 0;
            scr_go_pause_init(app);
            app.Field.chg_key_flg = app.Field.chg_key_flgw = 0;
            return;
        }
        app.sftKeyChg = 2;
        RunShopFrame(app);
        if (app.scr_hensu[ScrVar.ShopKind] == 0) scr_go_pause_init(app);
    }

    /// <summary>Nothing raises the system dialog this way in this game.</summary>
    public void sys_dialog_req(GameLib app, string title, string msg) { }

    /// <summary>Starts a pending system dialog (a title set from outside the field loop) on a clean input.</summary>
    public void sys_dialog_ctrl(GameLib app)
    {
        if (string.IsNullOrEmpty(sys_dialog_titile)) return;
        app.diaSubStr = sys_dialog_msg;
        dialog(app, sys_dialog_titile);
        app.joy_mem = app.joy = app.joyTrg = app.joyCnt = 0;
        app.joyCntPad = app.joyCntPadCnt = app.joyPad = 0;
        app.joy_wait = 0;
        app.joyOld = 0;
        sys_key_init(-1, -1);
        sys_dialog_titile = "";
    }
}
