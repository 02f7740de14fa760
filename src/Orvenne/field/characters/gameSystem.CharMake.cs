/*
 * Fills one slot of the app.Field arrays from a character definition. gchr_Chara first settles the
 * pixel position from the cell, the area offset and, for the player, a pending position change or
 * warp; it then writes defaults and decodes the packed fields, and ends in a single branch for the
 * player, a vehicle, a treasure box or another type. Later steps overwrite earlier ones, so their
 * order matters. chk_area_move leaves its result in the shared app.Script.map_move_ofs_x and
 * map_move_ofs_y, which must be read before the next call. Character 0 has to be made before a
 * character defined at cell (0, 0), which copies its base.
 */
namespace Orvenne;

// Creating a field character from a character definition of the map script (gchr_Chara, in its
// order of steps), the player's own set-up and the flags each thinking value gives.
public partial class gameSystem
{
    // gchr_flg and gchr_flg2 bits of thinking values 0 to 14.
    private static readonly (CharFlags Flg, CharFlags2 Flg2)[] ThinkFlags =
    [
        (CharFlags.None, CharFlags2.None), (CharFlags.NoWalkAnim, CharFlags2.None), (CharFlags.Blinking, CharFlags2.None),
        (CharFlags.FixedFacing, CharFlags2.None), (CharFlags.FixedFacing, CharFlags2.TurnsWhenFixed), (CharFlags.Frozen, CharFlags2.TurnsWhenFixed),
        (CharFlags.SpinsForward, CharFlags2.None), (CharFlags.EndlessHop, CharFlags2.None), (CharFlags.EndlessJiggle, CharFlags2.None),
        (CharFlags.None, CharFlags2.None), (CharFlags.None, CharFlags2.Floating), (CharFlags.None, CharFlags2.OnTop),
        (CharFlags.None, CharFlags2.Mirrored), (CharFlags.TalkBalloon, CharFlags2.None), (CharFlags.ZoomedInOnly, CharFlags2.None),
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
        // The unsigned cast turns a negative number into a huge one, so this one test rejects both
        // ends of the range.
        if ((uint)num >= GCHR_MAX) return;
        short[] v = app.scr_hensu;
        app.Field.gchr_make_pos_x[num] = (short)x;
        app.Field.gchr_make_pos_y[num] = (short)y;
        // The area calls below overwrite the shared offset; it is kept here so that making any
        // character but 0 leaves the current area unchanged.
        short savedX = app.Script.map_move_ofs_x, savedY = app.Script.map_move_ofs_y;
        int defX = x, defY = y;
        if (num != 0)
        {
            chk_area_move(app, 0, x * 60, y * 60, num);
            if (x != 0 || y != 0)
            {
                app.Field.gchr_make_base_x[num] = app.Script.map_move_ofs_x;
                app.Field.gchr_make_base_y[num] = app.Script.map_move_ofs_y;
            }
            else
            {
                // Cell (0, 0) names no area of its own, so the base of character 0 is used.
                app.Field.gchr_make_base_x[num] = app.Field.gchr_make_base_x[0];
                app.Field.gchr_make_base_y[num] = app.Field.gchr_make_base_y[0];
            }
        }
        else
        {
            // Character 0 takes its base and cell shift from a call with first argument 1; the
            // offset left in force comes from a second call, with 0, after the shift.
            chk_area_move(app, 1, x * 60, y * 60, num);
            app.Field.gchr_make_base_x[num] = app.Script.map_move_ofs_x;
            app.Field.gchr_make_base_y[num] = app.Script.map_move_ofs_y;
        }
        // The offset is in pixels and x and y are still cells, hence the division. Both must be
        // nonzero: a definition at (0, 5) is not shifted, though its base was recorded above.
        if (x != 0 && y != 0)
        {
            x += app.Script.map_move_ofs_x / 60;
            y += app.Script.map_move_ofs_y / 60;
        }
        if (num != 0)
        {
            app.Script.map_move_ofs_x = savedX;
            app.Script.map_move_ofs_y = savedY;
        }
        // Character 0's own area is in force from here on (its definition's cell, as for the others).
        else chk_area_move(app, 0, defX * 60, defY * 60, num);

        app.Field.gchr_make_flg[num] = 1;
        // Drops a hover left by an earlier user of the slot; it must come before StartGchrFloating
        // below, which it would otherwise undo.
        ResetGchrFloating(num);
        // Facing 15 means no facing: the character is stored facing 3 and the flag remembers the
        // difference. The flag is cleared otherwise because the slot's flag words are not reset
        // here.
        if (muki == 15) app.Field.gchr_flg2[num] |= CharFlags2.NoFacing;
        else app.Field.gchr_flg2[num] &= ~CharFlags2.NoFacing;
        int facing = muki == 15 ? 3 : muki;
        x *= 60;
        y *= 60;

        bool player = num == app.plyIdx;
        // A pending position change replaces the definition's cell once, as the flag is cleared
        // inside. The target is in cells, so it is scaled by 60 before the area offset is added.
        // The start and make variables are written too, because the continue branch of
        // gchr_player_make reads its position and facing from them.
        if (player && app.Field.game_chg_pos_flg)
        {
            chk_area_move(app, 0, app.Script.game_chg_x * 60, app.Script.game_chg_y * 60, num);
            x = app.Script.game_chg_x * 60 + app.Script.map_move_ofs_x;
            y = app.Script.game_chg_y * 60 + app.Script.map_move_ofs_y;
            v[ScrVar.EventStartX] = v[ScrVar.MakeX] = (short)x;
            v[ScrVar.EventStartY] = v[ScrVar.MakeY] = (short)y;
            v[ScrVar.MakeFacing] = app.Script.game_chg_muki;
            app.Field.game_chg_pos_flg = false;
            app.Field.gchr_make_pos_x[num] = (short)app.Script.game_chg_x;
            app.Field.gchr_make_pos_y[num] = (short)app.Script.game_chg_y;
            app.Field.gchr_make_base_x[num] = app.Script.map_move_ofs_x;
            app.Field.gchr_make_base_y[num] = app.Script.map_move_ofs_y;
        }
        if (player && app.Script.worpFlg != 0)
        {
            // The route record first takes the definition's place; a warp with a target then
            // replaces its x and y, while the recorded facing stays the definition's.
            v[ScrVar.RouteRecordX] = (short)x;
            v[ScrVar.RouteRecordY] = (short)y;
            v[ScrVar.RouteRecordFacing] = (short)facing;
            // A negative target x means the warp has no position of its own. The target is already
            // in pixels, so it is not multiplied by 60.
            if (app.Script.worpPosX >= 0)
            {
                facing = app.Script.worpMuki;
                chk_area_move(app, 0, app.Script.worpPosX, app.Script.worpPosY, num);
                x = app.Script.worpPosX + app.Script.map_move_ofs_x;
                y = app.Script.worpPosY + app.Script.map_move_ofs_y;
                v[ScrVar.RouteRecordX] = (short)x;
                v[ScrVar.RouteRecordY] = (short)y;
                // These cells are taken from the final pixel position and so include the area
                // offset, unlike those stored for a position change.
                app.Field.gchr_make_pos_x[num] = (short)(x / 60);
                app.Field.gchr_make_pos_y[num] = (short)(y / 60);
                app.Field.gchr_make_base_x[num] = app.Script.map_move_ofs_x;
                app.Field.gchr_make_base_y[num] = app.Script.map_move_ofs_y;
            }
            // Warp kinds 2 and 4 cancel the walk-in that gchr_player_make would apply. Clearing
            // worpFlg keeps the warp from acting on the next creation of the player.
            if (app.Script.worpFlg is 2 or 4) app.worpWalk = 0;
            app.Script.worpFlg = 0;
        }

        app.Field.gchr_spc[num] = -1;
        if (char_type == 5)
        {
            // The original move type is kept in gchr_spc before 5 and 6 are rewritten. Those two
            // become type 4 with move type 1, so they reach sp_chr_req below and not
            // mov_flor_init.
            app.Field.gchr_spc[num] = (sbyte)move_type;
            if (move_type is 5 or 6)
            {
                char_type = 4;
                move_type = 1;
            }
        }
        app.Field.gchr_eve[num] = (sbyte)char_eve;
        // The bit is added to the word, so other bits already in the slot survive this call.
        app.Field.gchr_flg[num] |= CharFlags.Active;
        int image = image_num & 255;
        app.Field.gchr_image_num[num] = (short)image;

        app.Field.gchr_ofs_x[num] = app.Field.gchr_ofs_y[num] = 0;
        if (image != 56)
        {
            // Two of the definition's fields double as pixel shifts. Up to 100 they move the
            // character itself, above 100 they only fill the separate offset: 12 adds 12 to x,
            // while 112 leaves x alone and stores 12 in gchr_ofs_x. Image 56 skips this and keeps
            // char_hp as its parameter.
            if (char_def2 > 100) app.Field.gchr_ofs_x[num] = (sbyte)(char_def2 - 100);
            else x += char_def2;
            if (char_spd > 100) app.Field.gchr_ofs_y[num] = (sbyte)(char_spd - 100);
            else y += char_spd;
        }
        else app.Field.gchr_para1[num] = char_hp;

        int ang = char_ang & 255, transform;
        float scale;
        // One byte holds either a scale or a transform: 150 gives scale 1.5 with transform 0,
        // while 4 gives transform 4 at scale 1.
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
        app.Field.gchr_scaleW[num] = app.Field.gchr_scaleH[num] = app.Field.gchr_make_scaleW[num] = app.Field.gchr_make_scaleH[num] = scale;
        app.Field.gchr_color[num] = Vector4.One;
        app.Field.gchr_object_muki[num] = -1;

        app.Field.gchr_make_x[num] = (short)x;
        app.Field.gchr_make_y[num] = (short)y;
        app.Field.gchr_muki[num] = app.Field.gchr_make_muki[num] = app.Field.gchr_move_muki[num] = (sbyte)facing;
        app.Field.gchr_ang[num] = app.Field.gchr_make_ang[num] = (sbyte)transform;
        app.Field.gchr_move_type[num] = (sbyte)move_type;
        app.Field.gchr_ptn_cnt[num] = app.Field.gchr_think_cnt[num] = app.Field.gchr_stp_cnt[num] = app.Field.gchr_act_cnt[num] = app.Field.gchr_muki_chg[num] = 0;
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = app.Field.gchr_old_x[num] = (short)x;
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = app.Field.gchr_old_y[num] = (short)y;
        app.Field.gchr_char_type[num] = (sbyte)char_type;
        app.Field.gchr_atr_type[num] = 1;

        // The definition gives the box in cells, so 2 becomes 120 pixels. A width of 0 stays 0
        // here; chk_scr_area then tests with a 60 by 60 box.
        app.Field.gchr_atr_size_x[num] = image == 56 ? 60 : char_str * 60;
        app.Field.gchr_atr_size_y[num] = image == 56 ? 60 : char_def1 * 60;
        // The correction is subtracted from the finished height, so it must follow the size.
        if (isPlayerHoseiY(num)) app.Field.gchr_atr_size_y[num] -= get_PlayerHoseiY();

        int think = char_think & 255;
        // Values 0 and 15 or more add no flags. Entry 9 of the table is empty as well; that value
        // gets a map effect further down.
        if (think is >= 1 and <= 14)
        {
            app.Field.gchr_flg[num] |= ThinkFlags[think].Flg;
            app.Field.gchr_flg2[num] |= ThinkFlags[think].Flg2;
        }

        int alp = char_alp & 255;
        // A hidden player gets alpha 0 and its alpha field is not decoded, so NoShadow is not set
        // from it either.
        if (player && m_MapInEveTyp == EMapInEveTyp.HidePlayer) app.Field.gchr_alpha[num] = 0;
        else
        {
            app.Field.gchr_alpha[num] = 100;
            // Above 100 the field also means no shadow, and the rest is the alpha. 0 keeps the
            // default 100, 1 stands for fully transparent, and 150 gives 50 without a shadow. A
            // rest above 100, as from 230, leaves alpha at 100.
            if (alp > 100)
            {
                app.Field.gchr_flg[num] |= CharFlags.NoShadow;
                alp -= 100;
            }
            if (alp is >= 1 and <= 100) app.Field.gchr_alpha[num] = (sbyte)(alp == 1 ? 0 : alp);
        }

        app.Field.gchr_spc_type[num] = (sbyte)(image == 56 ? 0 : char_hp);
        // Hit points start at 0 except for image 56; the player and move types 10 to 13 are given
        // 1 in their own branches.
        app.Field.gchr_hp[num] = app.Field.gchr_hp_max[num] = (short)(image == 56 ? 1 : 0);

        app.Field.gchr_spd[num] = 12;
        app.Field.gchr_bas_spd[num] = 8;
        app.Field.gchr_z[num] = app.Field.gchr_object_z[num] = app.Field.gchr_old_z[num] = app.Field.gchr_make_z[num] = app.Field.gchr_bef_z[num] = 0;
        // An endless hopper needs its height state seeded, which only holds because it comes after
        // the reset to 0 just above.
        if (think == 7)
        {
            app.Field.gchr_old_z[num] = 21;
            app.Field.gchr_make_z[num] = app.Field.gchr_object_z[num] = pyon_spd_tbl[2][0];
            app.Field.gchr_pyon_wait[num] = app.Field.gchr_pyon_wait_add[num] = 2;
        }

        app.Field.gchr_add_pru[num] = 0;
        app.Field.gchr_rot_add[num] = app.Field.gchr_add_pru_cnt[num] = app.Field.gchr_rot_add_frame[num] = 0;
        app.Field.gchr_talk_flg[num] = -1;
        app.Field.gchr_ang_idx[num] = 0;
        app.Field.gchr_blend_add_cnt[num] = 0;
        app.Field.gchr_furu_cnt[num] = 0;
        if (think == 10) StartGchrFloating(num);
        if (think == 9)
        {
            MapEffect e = MapEffect.Create(1, app.Field.gchr_x[num], app.Field.gchr_y[num], 800);
            e.alpha = 0.8f;
            app.Field.gchr_efe_obj[num] = e;
        }
        if (think == 8)
        {
            app.Field.gchr_add_pru[num] = 1;
            app.Field.gchr_add_pru_cnt[num] = 1;
        }

        // Map numbers below 1 are the world map. The branches that follow exclude one another and
        // the player comes first, so a treasure box image outranks the character type but never
        // the player.
        bool world = v[ScrVar.Map] < 1;
        if (player) gchr_player_make(app, num, x, y, facing);
        else if (world && ((num == 2 && image == 99) || (num == 1 && image == 98)))
        {
            // Vehicles ignore the definition's place and stand where world_ride_pos_get reports
            // them: character 2 asks for vehicle 1, character 1 for vehicle 0, with 0, 1 and 2
            // selecting x, y and facing.
            int vehicle = num == 2 ? 1 : 0;
            short wx = world_ride_pos_get(app, vehicle, 0), wy = world_ride_pos_get(app, vehicle, 1);
            sbyte wm = (sbyte)world_ride_pos_get(app, vehicle, 2);
            app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = app.Field.gchr_old_x[num] = app.Field.gchr_make_x[num] = wx;
            app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = app.Field.gchr_old_y[num] = app.Field.gchr_make_y[num] = wy;
            app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = app.Field.gchr_make_muki[num] = wm;
            app.Field.gchr_ang[num] = 0;
            if (num == 2) app.Field.gchr_flg[num] |= CharFlags.NoWalkAnim;
        }
        else if (IsTboxImage(image)) gchr_tbox_make(app, num, char_dam);
        else if (char_type == 4) sp_chr_req(app, num);
        else if (char_type == 12) { }
        else if (char_type == 13)
        {
            // This assignment replaces the whole second word, dropping NoFacing and any bits the
            // thinking value added.
            app.Field.gchr_flg2[num] = CharFlags2.StandIn;
            bool made = true;
            // For move types 1 and 2 the lowest character number is kept, whatever the order of
            // creation; for 0 the last one made wins.
            if (move_type == 1) app.Field.mst_chr_idx = Math.Min(app.Field.mst_chr_idx, num);
            else if (move_type == 2) app.Field.obj_chr_idx = Math.Min(app.Field.obj_chr_idx, num);
            else if (move_type == 0) app.Field.worp_chr_idx = num;
            else made = false;
            if (made)
            {
                // With Active and Hidden both set, Lives returns false, so the slot stays reserved
                // without counting as a living character. Other move types skip this and keep type
                // 13.
                app.Field.gchr_flg[num] |= CharFlags.Hidden;
                app.Field.gchr_char_type[num] = 2;
                app.Field.gchr_move_type[num] = 1;
            }
        }
        else if (move_type == 5) mov_flor_init(app, num);
        else if (move_type is >= 10 and <= 13)
        {
            app.Field.gchr_hp[num] = 1;
            app.Field.gchr_spd[num] = app.Field.gchr_bas_spd[num] = 6;
        }

        // Uses the stored position, not the local x and y, because the player and vehicle branches
        // may have replaced it.
        gchr_hig_get(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num]);
        MapLightCharSet(app, v[ScrVar.Map], num);
    }

    // A treasure box: the first one names the map's first box number; an opened box shows opened,
    // a closed one the closed picture of its item; the box is counted for its save place.
    private void gchr_tbox_make(GameLib app, int num, int char_dam)
    {
        // A box's index is its distance from the first box made: with the first at 40, character
        // 43 is box 3. tboxIdx must therefore be -1 before a map's first box.
        if (app.Script.tboxIdx == -1) app.Script.tboxIdx = num;
        int b = num - app.Script.tboxIdx;
        short[] v = app.scr_hensu;
        // Only indices up to 31 that lie within the map's item count are checked for being opened;
        // any other box is treated as closed. Without a matching picture rule the definition's
        // image stays.
        if (b <= 31 && b < get_map_item_cnt(app, v[ScrVar.Map], v[ScrVar.Floor]) && tbox_open_chk(app, v[ScrVar.Map], b)) tbx_open_set(app, num);
        else if (getClassItemTbxPicChangeTbl(app, num, 0) is { } rule) app.Field.gchr_image_num[num] = (short)rule.picCl;
        map_item_max_add(app, char_dam - 1, b);
    }

    // The player's set-up at its creation: its position (from a continued game, or the computed one
    // with a walk-in from behind), the position variables, the placement and the movement grid.
    private void gchr_player_make(GameLib app, int num, int x, int y, int facing)
    {
        short[] v = app.scr_hensu;
        // makeX and makeY keep the arrival place, while x and y may be moved back for a walk-in.
        int makeX = x, makeY = y;
        if (app.continue_flg != 0)
        {
            x = v[ScrVar.EventStartX];
            y = v[ScrVar.EventStartY];
            makeX = v[ScrVar.MakeX];
            makeY = v[ScrVar.MakeY];
            facing = v[ScrVar.MakeFacing];
            app.Field.gchr_ang[num] = 0;
            app.continue_flg = 0;
            // The area offset must be refreshed from the restored position before it is subtracted
            // below: x 1260 with an offset of 600 gives cell 11.
            chk_area_move_no(app, x, y);
            app.Field.gchr_make_pos_x[num] = (short)((x - app.Script.map_move_ofs_x) / 60);
            app.Field.gchr_make_pos_y[num] = (short)((y - app.Script.map_move_ofs_y) / 60);
            app.Field.gchr_make_base_x[num] = app.Script.map_move_ofs_x;
            app.Field.gchr_make_base_y[num] = app.Script.map_move_ofs_y;
            app.Field.ply_old_x = (short)x;
            app.Field.ply_old_y = (short)y;
        }
        else if (app.worpWalk != 0)
        {
            // Dropping the low two bits of worpWalk leaves the distance in cells: 8 gives 2 cells,
            // or 120 pixels. The start is set behind the facing, so facing 1, which looks up,
            // begins 120 pixels lower.
            int n = (app.worpWalk / 4 & 63) * 60;
            switch (facing)
            {
                case 1: y += n; break;
                case 3: y -= n; break;
                case 0: x -= n; break;
                case 2: x += n; break;
            }
        }
        // gchr_Chara stored these already, but x, y and facing may have changed since.
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = app.Field.gchr_old_x[num] = (short)x;
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = app.Field.gchr_old_y[num] = (short)y;
        app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = app.Field.gchr_make_muki[num] = (sbyte)facing;
        if (v[ScrVar.Map] < 1)
        {
            v[ScrVar.WorldPlayerX] = (short)x;
            v[ScrVar.WorldPlayerY] = (short)y;
            // A stored x offset of 0 counts as not recorded yet; once it is nonzero, the pair is
            // left as it is.
            if (v[ScrVar.WorldOffsetX] == 0)
            {
                v[ScrVar.WorldOffsetX] = app.Script.map_move_ofs_x;
                v[ScrVar.WorldOffsetY] = app.Script.map_move_ofs_y;
            }
        }
        // The NeedsHp flag set below makes tnk_act_chk refuse any action at 0 hit points, so the
        // player needs at least 1.
        app.Field.gchr_hp[num] = app.Field.gchr_hp_max[num] = 1;
        // The start variables take the walk-in's beginning and the make variables its end:
        // arriving at y 600 with facing 1 and worpWalk 8 stores 720 and 600.
        v[ScrVar.EventStartX] = (short)x;
        v[ScrVar.EventStartY] = (short)y;
        app.Field.gchr_make_x[num] = (short)makeX;
        app.Field.gchr_make_y[num] = (short)makeY;
        v[ScrVar.MakeX] = (short)makeX;
        v[ScrVar.MakeY] = (short)makeY;
        v[ScrVar.MakeFacing] = (short)facing;
        gctrl_chara_worp(app, num, app.Field.gchr_object_x[num], app.Field.gchr_object_y[num], (short)facing);
        // ActsDuringLocks lets tnk_act_chk pass the player despite an action delay or a script
        // lock.
        app.Field.gchr_flg[num] |= CharFlags.ActsDuringLocks | CharFlags.NeedsHp;
        app.Field.gchr_atr_type[num] = 1;
        v[ScrVar.PlayerLastFacing] = (short)facing;
        gctrl_play_make(app, num);
        if (statAirShipWorp2Char)
        {
            // The state is cleared before the change is made, so one creation of the player uses
            // it up.
            clearAirShipWorp2Char();
            changeCharAirShipWorp2Char();
        }
    }
}
