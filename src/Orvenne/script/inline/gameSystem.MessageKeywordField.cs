namespace Orvenne;

// Keyword commands of a message that act on field characters: map effects, size and tint changes,
// balloons, scripted movements and moving floors, pictures, leaving a vehicle and the player's
// remembered position. A slot named by the text outside 0-228 is ignored.
public partial class gameSystem
{
    /// <summary>"EFFECT": a map effect on the character (made once), its colour from the effect colours, then a fade to strength %.</summary>
    private static void KwMapEffect(GameLib app, int efe, int slot, int strength, int time, int colour)
    {
        if (!KwSlot(slot)) return;
        var e = app.Field.gchr_efe_obj[slot] ??= MapEffect.Create(efe, app.Field.gchr_x[slot], app.Field.gchr_y[slot], 800);
        if ((uint)colour < (uint)GDAT.efe_color_tbl.Length) e.SetColor(GDAT.efe_color_tbl[colour]);
        e.OnFade(strength / 100f, time);
    }

    /// <summary>"SetScale..." : width and/or height toward w % and h % over frames (1 for 0); the wait only when given.</summary>
    private static void KwScale(GameLib app, int slot, int w, int h, int frames, bool width, bool height, int? wait)
    {
        if (!KwSlot(slot)) return;
        int n = frames == 0 ? 1 : frames;
        if (width)
        {
            app.Field.gchr_scaleW_cnt[slot] = n;
            app.Field.gchr_scaleW_add[slot] = (w / 100f - app.Field.gchr_scaleW[slot]) / n;
        }
        if (height)
        {
            app.Field.gchr_scaleH_cnt[slot] = n;
            app.Field.gchr_scaleH_add[slot] = (h / 100f - app.Field.gchr_scaleH[slot]) / n;
        }
        if (wait is int ww) app.Field.gchr_scale_wait_cnt[slot] = ww;
    }

    /// <summary>"SetColor": tint toward (r, g, b) / 255 at full alpha; the green value is also the number of frames (1 for 0).</summary>
    private static void KwColor(GameLib app, int slot, int r, int g, int b)
    {
        if (!KwSlot(slot)) return;
        int n = g == 0 ? 1 : g;
        var target = new Vector4(r / 255f, g / 255f, b / 255f, 1f);
        app.Field.gchr_color_cnt[slot] = n;
        app.Field.gchr_color_add[slot] = (target - app.Field.gchr_color[slot]) / n;
    }

    /// <summary>"FUKI": a balloon icon over a script character, once per message.</summary>
    private void KwBalloon(GameLib app, int chr, int balloon, int mode)
    {
        if (!KwOnce(ref app.Message.mes_fuki_cnt, ref app.Message.mes_fuki_bit)) return;
        int s = gchr_idx_chg(app, chr);
        if (!KwSlot(s)) return;
        app.Field.gchr_fuk[s] = (sbyte)balloon;
        app.Field.gchr_fuk_mode[s] = (sbyte)mode;
        app.Field.gchr_fuk_move_cnt[s] = 12;
    }

    /// <summary>"MCKL": ends the character's scripted movement where it stands.</summary>
    private void KwMoveKill(GameLib app, int slot)
    {
        if (!KwSlot(slot) || app.Field.move_chr_cnt < 1 || move_chr_chk(app, slot, 0, false) == -1) return;
        if (app.Field.move_aft_eve == slot) app.Field.move_aft_eve = -1;
        move_chr_kill(app, slot);
        app.Field.gchr_object_x[slot] = app.Field.gchr_x[slot];
        app.Field.gchr_object_y[slot] = app.Field.gchr_y[slot];
        if (app.Field.gchr_old_z[slot] != 0)
        {
            app.Field.gchr_old_z[slot] = 0;
            app.Field.gchr_z[slot] = 0;
            app.Field.gchr_object_z[slot] = app.Field.gchr_make_z[slot];
        }
    }

    /// <summary>"MYCS" puts the character on a moving floor, "MYCC" takes it off.</summary>
    private void KwMovingFloor(GameLib app, int slot, bool on)
    {
        if (!KwSlot(slot)) return;
        bool there = mov_yuka_ctrl_idx_get(app, slot) != -1;
        if (on && !there) mov_yuka_ctrl_chr_set(app, slot);
        else if (!on && there) mov_yuka_ctrl_chr_clr(app, slot);
    }

    /// <summary>"PTRST": character a takes character b's animation counter.</summary>
    private static void KwPatternCounterCopy(GameLib app, int a, int b)
    {
        if (KwSlot(a) && KwSlot(b)) app.Field.gchr_ptn_cnt[a] = app.Field.gchr_ptn_cnt[b];
    }

    /// <summary>"ICH": the character's picture.</summary>
    private static void KwImageChange(GameLib app, int slot, int image)
    {
        if (KwSlot(slot)) app.Field.gchr_image_num[slot] = (short)image;
    }

    /// <summary>"B_OFF": leaves the ship or the airship where the player stands.</summary>
    private void KwLeaveVehicle(GameLib app)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        int ride = f[ScrFlg.Riding], p = app.plyIdx;
        if (ride == 0 || !KwSlot(p)) return;
        if (ride == 1) KwVehicleLeftHere(app, 1, 54, 39, 414);
        else if (ride == 2)
        {
            app.Script.air_ship_ofy = 0;
            KwVehicleLeftHere(app, 2, 58, 40, 405);
        }
        f[ScrFlg.Riding] = 0;
        KwPlayerShow(app, v[V_LEADER]);
        MapChrUpdateChkFlgON(app);
    }

    /// <summary>
    /// Vehicle 1 (ship) or 2 (airship) stays where the player stands: its map flag on, its facing in
    /// flag faceFlag, its position in variables posVar and posVar + 1 and in the world's record.
    /// </summary>
    private void KwVehicleLeftHere(GameLib app, int vehicle, int mapFlag, int faceFlag, int posVar)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        int p = app.plyIdx;
        f[mapFlag] = 1;
        f[faceFlag] = app.Field.gchr_muki[p];
        app.Field.gchr_x[vehicle] = app.Field.gchr_x[p];
        app.Field.gchr_y[vehicle] = app.Field.gchr_y[p];
        v[posVar] = app.Field.gchr_x[vehicle];
        v[posVar + 1] = app.Field.gchr_y[vehicle];
        world_flg_ride_map_set(app, vehicle, 1);
        world_ride_pos_set(app, vehicle - 1, 0, v[posVar]);
        world_ride_pos_set(app, vehicle - 1, 1, v[posVar + 1]);
        world_ride_pos_set(app, vehicle - 1, 2, f[faceFlag]);
    }

    /// <summary>"SAVPOS": variables 426-428 = the player's position and facing.</summary>
    private static void KwSavePlayerPos(GameLib app)
    {
        int p = app.plyIdx;
        if (!KwSlot(p)) return;
        app.scr_hensu[ScrVar.RecordedX] = app.Field.gchr_x[p];
        app.scr_hensu[ScrVar.RecordedY] = app.Field.gchr_y[p];
        app.scr_hensu[ScrVar.RecordedFacing] = app.Field.gchr_muki[p];
    }
}
