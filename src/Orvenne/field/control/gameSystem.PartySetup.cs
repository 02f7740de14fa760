namespace Orvenne;

// The party control set-up at every map entry (the player's control, the display state of every
// field character, the carry-overs of a pending walk end, a running player effect 5 and a damage
// floor kept in a save), the count of moving-floor entries before a place, and the speed vector of
// a straight move.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public int chr_disp_off_x, chr_disp_off_y, omori_wit = -1, omori_wit_old = -1, play_lock_cnt, selEqu, brkChrIdx = -1;
        public int draw_chr_line, ply_srp_cnt, now_hit_worp_idx = -1, now_hit_chr_num = -1, ply_npc_muki = 3;
        public int worpMukiSub = -1, worpPosXSub = -1, worpPosYSub = -1, worpPosAddX, worpPosAddY;
        public sbyte ply_srp_flg;
    }

    /// <summary>Frames the player pressed a direction without moving, up to 4.</summary>
    public int cntPlayMoveStop;

    /// <summary>The party control set-up at a map entry, before the field characters and the map's layers.</summary>
    public void gctrl_gchr_init(GameLib app)
    {
        gchr_rinsetu_idx = -1;
        app.Field.move_masu_flg = 0;
        app.Field.chr_disp_off_x = app.Field.chr_disp_off_y = 0;
        app.Field.omori_wit = app.Field.omori_wit_old = -1;
        app.Script.movKey = 0;
        app.Field.magTrg = 0;
        app.Field.play_lock_cnt = 0;
        app.flo_idx_max = 0;
        app.Field.flo_ply_sub_flg = 0;
        app.scr_flg[ScrFlg.VehiclesHeld] = 0;
        app.Field.iniMesFlg = 0;
        app.Field.selEqu = app.Field.selItm = app.selMnu = app.selSys = 0;
        app.mnuFlg = 0;
        app.Field.brkChrIdx = -1;
        app.Field.squ_hit_cnt = 0;
        app.item_chk_cnt = 1;
        for (int n = 0; n < GCHR_MAX; n++)
        {
            app.Field.gchr_flg[n] = CharFlags.None;
            app.Field.gchr_flg2[n] = CharFlags2.None;
            app.Field.gchr_scaleW[n] = app.Field.gchr_scaleH[n] = app.Field.gchr_make_scaleW[n] = app.Field.gchr_make_scaleH[n] = 1f;
            app.Field.gchr_scale_wait_cnt[n] = 0;
            app.Field.gchr_scaleW_add[n] = app.Field.gchr_scaleH_add[n] = 0;
            app.Field.gchr_scaleW_cnt[n] = app.Field.gchr_scaleH_cnt[n] = 0;
            app.Field.gchr_color[n] = Vector4.One;
        }
        app.Field.draw_chr_line = (screen_height + 59) / 60 * 60;
        app.Field.draw_fall_line = 0;
        app.Field.draw_fall_line_fall[0] = app.Field.draw_fall_line_fall[1] = 0;
        app.Field.pshCnt = app.Field.pshChr = -1;
        app.eveChrCnt = 0;
        app.Script.tboxIdx = -1;
        app.Field.mov_vec = app.Field.mov_joy_old = 0;
        move_chr_init(app);
        app.Script.player_walk_end_flg = app.Field.player_walk_end_flg_bk;
        app.Field.player_walk_end_flg_bk = 0;
        for (int x = 0; x < Math.Min((int)app.map_size_x, app.Field.map_data.Length); x++)
        for (int y = 0; y < Math.Min((int)app.map_size_y, app.Field.map_data[x]!.Length); y++)
            app.Field.map_data[x]![y] &= ~0x2000;
        app.Field.next_sroll_init = 2;
        app.scr_x = app.scr_y = -9999;
        app.Field.map_jamp_flg = 1;
        app.Field.add_scr_x = app.Field.add_scr_y = 0;
        app.Field.ply_ent_flg = 0;
        app.Field.ply_srp_flg = 0;
        app.Field.ply_sub_num = 0;
        app.Field.ply_act_flg = app.Field.ply_act_num = app.Field.old_ply_act_num = -1;
        app.Field.ply_jmp_cnt = 0;
        app.Field.ply_srp_cnt = 0;
        app.Field.ply_hit_mst = 0;
        app.Field.chr_eve_fal_siz = 0;
        if (app.Field.ply_efe_num != 5) app.Field.ply_efe_num = app.Field.ply_efe_cnt = -1;
        app.Field.worp_chr_idx = -1;
        app.flo_start_idx = get_map_item_num2(app, app.scr_hensu[ScrVar.Map], app.scr_hensu[ScrVar.Floor], 0);
        app.Field.lif_thw_flg = 0;
        Array.Clear(app.Field.worp_flg);
        app.Field.bk_talk_id = app.Field.now_hit_worp_idx = app.Field.now_hit_chr_num = -1;
        app.Field.worpMukiSub = app.Field.worpPosXSub = app.Field.worpPosYSub = -1;
        app.Field.worpPosAddX = app.Field.worpPosAddY = 0;
        ply_npc_init(app);
        app.Field.worp_name_bk = app.Field.worp_bit_bk = -1;
        ply_next_pos_init(app);
        app.Field.top_chg_flg = app.Field.top_chg_wait = 0;
        app.Field.top_chg_x = app.Field.top_chg_y = -1;
        app.yuka_dam_posx = app.yuka_dam_posy = app.yuka_dam_ptn = -1;
        short[] v = app.scr_hensu;
        if (v[ScrVar.DamageFloorPattern] > 0)
        {
            app.yuka_dam_posx = v[ScrVar.DamageFloorX];
            app.yuka_dam_posy = v[ScrVar.DamageFloorY];
            app.yuka_dam_ptn = v[ScrVar.DamageFloorPattern];
            v[ScrVar.DamageFloorPattern] = 0;
        }
        if ((uint)app.gchr_talk_id < GCHR_MAX) app.Field.gchr_talk_flg[app.gchr_talk_id] = -1;
        app.gchr_talk_id = -1;
        cntPlayMoveStop = 0;
        m_PlyActSeReqPool = -1;
    }

    /// <summary>With mod 0 the moving-floor entries of the places before pla (missing or negative entries count 0); otherwise 0.</summary>
    public int get_map_item_num2(GameLib app, int map, int pla, int mod)
    {
        if (mod != 0) return 0;
        int n = 0;
        for (int p = 0; p < pla; p++) n += GDAT.MovingFloorCount(p);
        return n;
    }

    /// <summary>Sets character num's speed vector from an angle in degrees and a speed (about speed x sine / 32 per axis).</summary>
    public void chr_spd_set(GameLib app, int num, int deg, int spd)
    {
        if ((uint)num >= GCHR_MAX) return;
        int d = (short)deg;
        int c = d <= 90 ? sin_get(90 - d) : sin_get(450 - d), s = sin_get(d);
        app.Field.gchr_spd_x[num] = (short)SpeedProduct(c, spd);
        app.Field.gchr_spd_y[num] = (short)-SpeedProduct(s, spd);
    }

    // The speed times a sine value, worked in fixed integer steps (a high and a low part of the
    // product, every division toward zero), so speeds come out the same on every machine.
    private static int SpeedProduct(int v, int spd)
    {
        int a = 8 * v, s = 8 * spd;
        int h = a / 256 * s;
        if (h == 0 && a < 0) h = -s;
        int l = (a & 0xF8) * (s / 16) / 16;
        return (h + l) / 8;
    }
}
