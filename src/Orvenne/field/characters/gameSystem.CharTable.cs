namespace Orvenne;

// The field character table: its reset on entering a map, a character's return to its creation
// place, and the small helpers other rules use (life, walking counter, the player's collision
// height, the route cell size, the corner heights under a character, the fixed-point step position).
public partial class gameSystem
{
    /// <summary>Entries of the field character table (0-228); 229-232 name no entry.</summary>
    public const int GCHR_MAX = 229;

    /// <summary>The bits of gchr_flg2 that clearing a character's script effects keeps (all but <see cref="CharFlags2.ScriptEffects"/>, as gchr_flg loses <see cref="CharFlags.ScriptEffects"/>).</summary>
    public const CharFlags2 GCHR_FLG2_EFFECT_KEEP = ~CharFlags2.ScriptEffects;

    public partial class FieldWork
    {
        public int mst_chr_idx = 229, obj_chr_idx = 229, worp_chr_idx = -1, mst_chr_cnt, obj_chr_cnt;
        public int ply_sub_num, ply_atr_now_eve = -1, pshChr = -1, mov_vec, mov_joy_old, ship_btn_ctrl_typ, ply_next_move_not_cnt;
        public int magTrg, iniMesFlg, selItm;
        public short ply_old_x, ply_old_y;
        public bool game_chg_pos_flg;
    }

    /// <summary>Resets the table when a map is entered.</summary>
    public void gchr_init(GameLib app)
    {
        itemNumTbxTblMax = 0;
        gchr_tbox_flg = 0;
        tboxMadeFlg = false;
        gchr_rinsetu_idx = -1;
        app.Field.ply_atr_now_eve = -1;
        app.Script.movKey = 0;
        app.Field.magTrg = 0;
        app.scr_flg[ScrFlg.VehiclesHeld] = 0;
        app.Field.iniMesFlg = 0;
        app.Field.selItm = app.selMnu = app.selSys = 0;
        app.Message.cptDrw = OverlayParts.None;
        app.mnuFlg = 0;
        for (int i = 0; i < GCHR_MAX; i++)
        {
            app.Field.gchr_flg[i] = CharFlags.None;
            app.Field.gchr_flg2[i] = CharFlags2.None;
            app.Field.gchr_efe_obj[i] = null;
        }
        foreach (sbyte[]? row in app.map_item_max_keep_tbl) Array.Clear(row!);
        Array.Clear(app.tbox_map_idx_tbl);
        app.Script.player_walk_end_flg = 0;
        app.eveChrCnt = 0;
        app.Field.pshChr = -1;
        app.Script.tboxIdx = -1;
        app.Field.mov_vec = 0;
        app.Field.mov_joy_old = 0;
        move_chr_init(app);
        Array.Clear(app.Field.worp_flg);
        app.Field.worp_chr_idx = -1;
        app.Field.obj_chr_idx = GCHR_MAX;
        app.Field.mst_chr_idx = GCHR_MAX;
        fukidasi_ctrl(app, -1);
        kakoi_init(app);
        kotei_flo_init(app);
        app.Field.ship_btn_ctrl_typ = 0;
        battle.jidou_muki = -1;
        eat_data_init(app);
        que_data_init(app);
        app.tbox_wep_param[0] = 0;
        app.tbox_amr_param[0] = 0;
        app.Field.ply_next_move_not_cnt = 0;
        app.efe_end_next_pha = 0;
    }

    /// <summary>Puts a character back at its creation position and facing.</summary>
    public void gchr_Reset(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = app.Field.gchr_old_x[num] = app.Field.gchr_make_x[num];
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = app.Field.gchr_old_y[num] = app.Field.gchr_make_y[num];
        app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = app.Field.gchr_make_muki[num];
        app.Field.gchr_ang[num] = app.Field.gchr_make_ang[num];
    }

    public bool gchr_chk_life(GameLib app, int num) => (uint)num < GCHR_MAX && app.Field.gchr_flg[num].Lives();

    /// <summary>Advances the walking animation on even frames, unless the character is invisible or a menu background is drawn.</summary>
    public void gchr_cnt_ctrl(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX || (app.sysTim & 1) != 0 || app.Field.gchr_flg[num].Has(CharFlags.Invisible) || app.menuBackDrawFlg != 0) return;
        gchr_ptn_add(app, num, 1);
    }

    /// <summary>The player on foot inside a map in the step-correction mode: collision boxes and routes work in steps.</summary>
    public bool isPlayerHoseiY(int num)
    {
        GameLib app = gameLibWork;
        return num == app.plyIdx && app.scr_flg[ScrFlg.Riding] == 0 && app.scr_hensu[ScrVar.Map] >= 1 && app.sys_save[SysSave.MoveMode] != 0;
    }

    /// <summary>The pixel size of one movement step (0 when the step count is 0).</summary>
    public int get_PlayerHoseiY() => cel_move_cnt == 0 ? 0 : 60 / cel_move_cnt;

    public void ResetAtrSizePlayer()
    {
        GameLib app = gameLibWork;
        if ((uint)app.plyIdx >= GCHR_MAX) return;
        app.Field.gchr_atr_size_y[app.plyIdx] = isPlayerHoseiY(app.plyIdx) ? 60 - get_PlayerHoseiY() : 60;
    }

    /// <summary>The cell size the tap-to-move route search works in.</summary>
    public int get_ROUTE_CEL_SIZE() => isPlayerHoseiY(gameLibWork.plyIdx) ? get_PlayerHoseiY() : 30;

    /// <summary>Whether a character is drawn 10 pixels higher: everywhere but the world map, except objects of images 62-68 that are not the player on foot.</summary>
    public bool isDispHoseiY(int num)
    {
        GameLib app = gameLibWork;
        if (app.scr_hensu[ScrVar.Map] < 1) return false;
        bool playerOnFoot = num == app.plyIdx && app.scr_flg[ScrFlg.Riding] == 0;
        return playerOnFoot || (uint)num >= GCHR_MAX || app.Field.gchr_image_num[num] is < 62 or > 68;
    }

    /// <summary>All four corner heights of a character from the floor height at pixel (x, y).</summary>
    public void gchr_hig_get(GameLib app, int num, int x, int y) => gchr_hig_set(app, num, GetCharHeight(num, x, y));

    public void gchr_hig_set(GameLib app, int num, int hig)
    {
        if ((uint)num >= GCHR_MAX) return;
        Array.Fill(app.Field.gchr_height[num]!, (sbyte)hig);
    }

    /// <summary>The lowest of the four corner heights, never above 15.</summary>
    public int GetGchrHeightLow(int num)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        sbyte[] h = gameLibWork.Field.gchr_height[num]!;
        return Math.Min(15, Math.Min(Math.Min((int)h[0], h[1]), Math.Min((int)h[2], h[3])));
    }

    public void gctrl_play_pos_set(GameLib app, int num)
    {
        if ((uint)num > 1) return;
        app.Field.ply_fmov_x[num] = app.Field.gchr_x[num] * 65536;
        app.Field.ply_fmov_y[num] = app.Field.gchr_y[num] * 65536;
        gchr_hig_get(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num]);
    }

    public void gctrl_play_muki_set(GameLib app, int num)
    {
        if ((uint)num > 1) return;
        app.Field.ply_fmov_muki[num] = app.Field.gchr_muki[num];
    }

    /// <summary>The pattern number of party member chr's small field figure.</summary>
    public short get_ply_ptn(GameLib app, int chr) => (short)(chr + 85);

    /// <summary>Places a player slot on the movement grid (its position rounded to whole steps) and records it per slot.</summary>
    public void gctrl_play_make(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num];
        if (app.Field.chr_make_pos_typ == 1)
        {
            chk_area_move(app, 0, app.Script.worpPosX, app.Script.worpPosY, num);
            x = app.Script.worpPosX + app.Script.map_move_ofs_x;
            y = app.Script.worpPosY + app.Script.map_move_ofs_y;
        }
        app.Field.chr_make_pos_typ = 0;
        int s = get_PlayerHoseiY();
        x = s == 0 ? 0 : x / s * s;
        y = s == 0 ? 0 : y / s * s;
        app.Field.gchr_make_x[num] = app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = app.Field.gchr_old_x[num] = (short)x;
        app.Field.gchr_make_y[num] = app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = app.Field.gchr_old_y[num] = (short)y;
        if (num == app.plyIdx) app.Field.ply_sub_num = 228;
        if (num <= 1)
        {
            app.Field.ply_fmov_x[num] = x * 65536;
            app.Field.ply_fmov_y[num] = y * 65536;
            app.Field.ply_fmov_muki[num] = app.Field.gchr_muki[num];
        }
        short[] v = app.scr_hensu;
        if (num <= 1)
        {
            v[4591 + num] = (short)((v[ScrVar.Floor] & 0xFFFF) | (v[ScrVar.Map] & 63) * 4);
            v[4593 + num] = (short)x;
            v[4595 + num] = (short)y;
        }
    }

    public void kakoi_init(GameLib app) => app.Script.kakoi_cnt = 0;
}
