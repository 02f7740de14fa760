using System.Numerics;

namespace Orvenne;

// Creating a field character from a character definition of the map script (gchr_Chara, in its
// order of steps), the player's own set-up and the flags each thinking value gives.
public partial class gameSystem
{
    // gchr_flg and gchr_flg2 bits of thinking values 0 to 14.
    private static readonly (int Flg, int Flg2)[] ThinkFlags =
    [
        (0, 0), (0x40, 0), (0x100, 0), (0x80, 0), (0x80, 0x8), (0xC0, 0x8), (0x800000, 0), (unchecked((int)0x80000000), 0),
        (0x1000, 0), (0, 0), (0, 0x200000), (0, 0x20000), (0, 0x100000), (0x200000, 0), (0x400000, 0),
    ];

    /// <summary>Images of closed treasure boxes.</summary>
    public static bool IsTboxImage(int image) => image is 54 or 56 or 58;

    /// <summary>
    /// Creates field character <paramref name="num"/> at cell (x, y) of the script's coordinates from
    /// the fields of a character definition (numbers above 228 are ignored).
    /// </summary>
    public void gchr_Chara(GameLib app, int num, int x, int y, int image_num, int muki, int char_type, int move_type, int char_hp, int char_str,
        int char_def1, int char_def2, int char_spd, int char_think, int char_dam, int char_alp, int char_eve, int char_ang)
    {
        if ((uint)num >= GCHR_MAX) return;
        short[] v = app.scr_hensu;
        app.gchr_make_pos_x[num] = (short)x;
        app.gchr_make_pos_y[num] = (short)y;
        short savedX = app.map_move_ofs_x, savedY = app.map_move_ofs_y;
        int defX = x, defY = y;
        if (num != 0)
        {
            chk_area_move(app, 0, x * 60, y * 60, num);
            if (x != 0 || y != 0)
            {
                app.gchr_make_base_x[num] = app.map_move_ofs_x;
                app.gchr_make_base_y[num] = app.map_move_ofs_y;
            }
            else
            {
                app.gchr_make_base_x[num] = app.gchr_make_base_x[0];
                app.gchr_make_base_y[num] = app.gchr_make_base_y[0];
            }
        }
        else
        {
            chk_area_move(app, 1, x * 60, y * 60, num);
            app.gchr_make_base_x[num] = app.map_move_ofs_x;
            app.gchr_make_base_y[num] = app.map_move_ofs_y;
        }
        if (x != 0 && y != 0)
        {
            x += app.map_move_ofs_x / 60;
            y += app.map_move_ofs_y / 60;
        }
        if (num != 0)
        {
            app.map_move_ofs_x = savedX;
            app.map_move_ofs_y = savedY;
        }
        // Character 0's own area is in force from here on (its definition's cell, as for the others).
        else chk_area_move(app, 0, defX * 60, defY * 60, num);

        app.gchr_make_flg[num] = 1;
        ResetGchrFloating(num);
        if (muki == 15) app.gchr_flg2[num] |= 0x8000;
        else app.gchr_flg2[num] &= ~0x8000;
        int facing = muki == 15 ? 3 : muki;
        x *= 60;
        y *= 60;

        bool player = num == app.plyIdx;
        if (player && app.game_chg_pos_flg)
        {
            chk_area_move(app, 0, app.game_chg_x * 60, app.game_chg_y * 60, num);
            x = app.game_chg_x * 60 + app.map_move_ofs_x;
            y = app.game_chg_y * 60 + app.map_move_ofs_y;
            v[ScrVar.EventStartX] = v[ScrVar.MakeX] = (short)x;
            v[ScrVar.EventStartY] = v[ScrVar.MakeY] = (short)y;
            v[ScrVar.MakeFacing] = app.game_chg_muki;
            app.game_chg_pos_flg = false;
            app.gchr_make_pos_x[num] = (short)app.game_chg_x;
            app.gchr_make_pos_y[num] = (short)app.game_chg_y;
            app.gchr_make_base_x[num] = app.map_move_ofs_x;
            app.gchr_make_base_y[num] = app.map_move_ofs_y;
        }
        if (player && app.worpFlg != 0)
        {
            v[ScrVar.RouteRecordX] = (short)x;
            v[ScrVar.RouteRecordY] = (short)y;
            v[ScrVar.RouteRecordFacing] = (short)facing;
            if (app.worpPosX >= 0)
            {
                facing = app.worpMuki;
                chk_area_move(app, 0, app.worpPosX, app.worpPosY, num);
                x = app.worpPosX + app.map_move_ofs_x;
                y = app.worpPosY + app.map_move_ofs_y;
                v[ScrVar.RouteRecordX] = (short)x;
                v[ScrVar.RouteRecordY] = (short)y;
                app.gchr_make_pos_x[num] = (short)(x / 60);
                app.gchr_make_pos_y[num] = (short)(y / 60);
                app.gchr_make_base_x[num] = app.map_move_ofs_x;
                app.gchr_make_base_y[num] = app.map_move_ofs_y;
            }
            if (app.worpFlg is 2 or 4) app.worpWalk = 0;
            app.worpFlg = 0;
        }

        app.gchr_spc[num] = -1;
        if (char_type == 5)
        {
            app.gchr_spc[num] = (sbyte)move_type;
            if (move_type is 5 or 6)
            {
                char_type = 4;
                move_type = 1;
            }
        }
        app.gchr_eve[num] = (sbyte)char_eve;
        app.gchr_flg[num] |= 0x1;
        int image = image_num & 255;
        app.gchr_image_num[num] = (short)image;

        app.gchr_ofs_x[num] = app.gchr_ofs_y[num] = 0;
        if (image != 56)
        {
            if (char_def2 > 100) app.gchr_ofs_x[num] = (sbyte)(char_def2 - 100);
            else x += char_def2;
            if (char_spd > 100) app.gchr_ofs_y[num] = (sbyte)(char_spd - 100);
            else y += char_spd;
        }
        else app.gchr_para1[num] = char_hp;

        int ang = char_ang & 255, transform;
        float scale;
        if (ang > 9)
        {
            scale = ang / 100f;
            transform = 0;
        }
        else
        {
            scale = 1f;
            transform = ang;
        }
        app.gchr_scaleW[num] = app.gchr_scaleH[num] = app.gchr_make_scaleW[num] = app.gchr_make_scaleH[num] = scale;
        app.gchr_color[num] = Vector4.One;
        app.gchr_object_muki[num] = -1;

        app.gchr_make_x[num] = (short)x;
        app.gchr_make_y[num] = (short)y;
        app.gchr_muki[num] = app.gchr_make_muki[num] = app.gchr_move_muki[num] = (sbyte)facing;
        app.gchr_ang[num] = app.gchr_make_ang[num] = (sbyte)transform;
        app.gchr_move_type[num] = (sbyte)move_type;
        app.gchr_ptn_cnt[num] = app.gchr_think_cnt[num] = app.gchr_stp_cnt[num] = app.gchr_act_cnt[num] = app.gchr_muki_chg[num] = 0;
        app.gchr_x[num] = app.gchr_object_x[num] = app.gchr_old_x[num] = (short)x;
        app.gchr_y[num] = app.gchr_object_y[num] = app.gchr_old_y[num] = (short)y;
        app.gchr_char_type[num] = (sbyte)char_type;
        app.gchr_atr_type[num] = 1;

        app.gchr_atr_size_x[num] = image == 56 ? 60 : char_str * 60;
        app.gchr_atr_size_y[num] = image == 56 ? 60 : char_def1 * 60;
        if (isPlayerHoseiY(num)) app.gchr_atr_size_y[num] -= get_PlayerHoseiY();

        int think = char_think & 255;
        if (think is >= 1 and <= 14)
        {
            app.gchr_flg[num] |= ThinkFlags[think].Flg;
            app.gchr_flg2[num] |= ThinkFlags[think].Flg2;
        }

        int alp = char_alp & 255;
        if (player && m_MapInEveTyp == EMapInEveTyp.HidePlayer) app.gchr_alpha[num] = 0;
        else
        {
            app.gchr_alpha[num] = 100;
            if (alp > 100)
            {
                app.gchr_flg[num] |= 0x40000000;
                alp -= 100;
            }
            if (alp is >= 1 and <= 100) app.gchr_alpha[num] = (sbyte)(alp == 1 ? 0 : alp);
        }

        app.gchr_spc_type[num] = (sbyte)(image == 56 ? 0 : char_hp);
        app.gchr_hp[num] = app.gchr_hp_max[num] = (short)(image == 56 ? 1 : 0);

        app.gchr_spd[num] = 12;
        app.gchr_bas_spd[num] = 8;
        app.gchr_z[num] = app.gchr_object_z[num] = app.gchr_old_z[num] = app.gchr_make_z[num] = app.gchr_bef_z[num] = 0;
        if (think == 7)
        {
            app.gchr_old_z[num] = 21;
            app.gchr_make_z[num] = app.gchr_object_z[num] = pyon_spd_tbl[2][0];
            app.gchr_pyon_wait[num] = app.gchr_pyon_wait_add[num] = 2;
        }

        app.gchr_add_pru[num] = 0;
        app.gchr_rot_add[num] = app.gchr_add_pru_cnt[num] = app.gchr_rot_add_frame[num] = 0;
        app.gchr_talk_flg[num] = -1;
        app.gchr_ang_idx[num] = 0;
        app.gchr_blend_add_cnt[num] = 0;
        app.gchr_furu_cnt[num] = 0;
        if (think == 10) StartGchrFloating(num);
        if (think == 9)
        {
            MapEffect e = MapEffect.Create(1, app.gchr_x[num], app.gchr_y[num], 800);
            e.alpha = 0.8f;
            app.gchr_efe_obj[num] = e;
        }
        if (think == 8)
        {
            app.gchr_add_pru[num] = 1;
            app.gchr_add_pru_cnt[num] = 1;
        }

        bool world = v[ScrVar.Map] < 1;
        if (player) gchr_player_make(app, num, x, y, facing);
        else if (world && ((num == 2 && image == 99) || (num == 1 && image == 98)))
        {
            int vehicle = num == 2 ? 1 : 0;
            short wx = world_ride_pos_get(app, vehicle, 0), wy = world_ride_pos_get(app, vehicle, 1);
            sbyte wm = (sbyte)world_ride_pos_get(app, vehicle, 2);
            app.gchr_x[num] = app.gchr_object_x[num] = app.gchr_old_x[num] = app.gchr_make_x[num] = wx;
            app.gchr_y[num] = app.gchr_object_y[num] = app.gchr_old_y[num] = app.gchr_make_y[num] = wy;
            app.gchr_muki[num] = app.gchr_move_muki[num] = app.gchr_make_muki[num] = wm;
            app.gchr_ang[num] = 0;
            if (num == 2) app.gchr_flg[num] |= 0x40;
        }
        else if (IsTboxImage(image)) gchr_tbox_make(app, num, char_dam);
        else if (char_type == 4) sp_chr_req(app, num);
        else if (char_type == 12) { }
        else if (char_type == 13)
        {
            app.gchr_flg2[num] = 2;
            bool made = true;
            if (move_type == 1) app.mst_chr_idx = Math.Min(app.mst_chr_idx, num);
            else if (move_type == 2) app.obj_chr_idx = Math.Min(app.obj_chr_idx, num);
            else if (move_type == 0) app.worp_chr_idx = num;
            else made = false;
            if (made)
            {
                app.gchr_flg[num] |= 0x10;
                app.gchr_char_type[num] = 2;
                app.gchr_move_type[num] = 1;
            }
        }
        else if (move_type == 5) mov_flor_init(app, num);
        else if (move_type is >= 10 and <= 13)
        {
            app.gchr_hp[num] = 1;
            app.gchr_spd[num] = app.gchr_bas_spd[num] = 6;
        }

        gchr_hig_get(app, num, app.gchr_x[num], app.gchr_y[num]);
        MapLightCharSet(app, v[ScrVar.Map], num);
    }

    // A treasure box: the first one names the map's first box number; an opened box shows opened,
    // a closed one the closed picture of its item; the box is counted for its save place.
    private void gchr_tbox_make(GameLib app, int num, int char_dam)
    {
        if (app.tboxIdx == -1) app.tboxIdx = num;
        int b = num - app.tboxIdx;
        short[] v = app.scr_hensu;
        if (b <= 31 && b < get_map_item_cnt(app, v[ScrVar.Map], v[ScrVar.Floor]) && tbox_open_chk(app, v[ScrVar.Map], b)) tbx_open_set(app, num);
        else if (getClassItemTbxPicChangeTbl(app, num, 0) is { } rule) app.gchr_image_num[num] = (short)rule.picCl;
        map_item_max_add(app, char_dam - 1, b);
    }

    // The player's set-up at its creation: its position (from a continued game, or the computed one
    // with a walk-in from behind), the position variables, the placement and the movement grid.
    private void gchr_player_make(GameLib app, int num, int x, int y, int facing)
    {
        short[] v = app.scr_hensu;
        int makeX = x, makeY = y;
        if (app.continue_flg != 0)
        {
            x = v[ScrVar.EventStartX];
            y = v[ScrVar.EventStartY];
            makeX = v[ScrVar.MakeX];
            makeY = v[ScrVar.MakeY];
            facing = v[ScrVar.MakeFacing];
            app.gchr_ang[num] = 0;
            app.continue_flg = 0;
            chk_area_move_no(app, x, y);
            app.gchr_make_pos_x[num] = (short)((x - app.map_move_ofs_x) / 60);
            app.gchr_make_pos_y[num] = (short)((y - app.map_move_ofs_y) / 60);
            app.gchr_make_base_x[num] = app.map_move_ofs_x;
            app.gchr_make_base_y[num] = app.map_move_ofs_y;
            app.ply_old_x = (short)x;
            app.ply_old_y = (short)y;
        }
        else if (app.worpWalk != 0)
        {
            int n = (app.worpWalk / 4 & 63) * 60;
            switch (facing)
            {
                case 1: y += n; break;
                case 3: y -= n; break;
                case 0: x -= n; break;
                case 2: x += n; break;
            }
        }
        app.gchr_x[num] = app.gchr_object_x[num] = app.gchr_old_x[num] = (short)x;
        app.gchr_y[num] = app.gchr_object_y[num] = app.gchr_old_y[num] = (short)y;
        app.gchr_muki[num] = app.gchr_move_muki[num] = app.gchr_make_muki[num] = (sbyte)facing;
        if (v[ScrVar.Map] < 1)
        {
            v[ScrVar.WorldPlayerX] = (short)x;
            v[ScrVar.WorldPlayerY] = (short)y;
            if (v[ScrVar.WorldOffsetX] == 0)
            {
                v[ScrVar.WorldOffsetX] = app.map_move_ofs_x;
                v[ScrVar.WorldOffsetY] = app.map_move_ofs_y;
            }
        }
        app.gchr_hp[num] = app.gchr_hp_max[num] = 1;
        v[ScrVar.EventStartX] = (short)x;
        v[ScrVar.EventStartY] = (short)y;
        app.gchr_make_x[num] = (short)makeX;
        app.gchr_make_y[num] = (short)makeY;
        v[ScrVar.MakeX] = (short)makeX;
        v[ScrVar.MakeY] = (short)makeY;
        v[ScrVar.MakeFacing] = (short)facing;
        gctrl_chara_worp(app, num, app.gchr_object_x[num], app.gchr_object_y[num], (short)facing);
        app.gchr_flg[num] |= 0x6000;
        app.gchr_atr_type[num] = 1;
        v[ScrVar.PlayerLastFacing] = (short)facing;
        gctrl_play_make(app, num);
        if (statAirShipWorp2Char)
        {
            clearAirShipWorp2Char();
            changeCharAirShipWorp2Char();
        }
    }
}
