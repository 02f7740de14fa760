namespace Orvenne;

// Damage floors: when the player stands still on a tile of the picture set's damage rows, the
// whole party loses a fifth of its HP (at least 1, never below 1 HP), once per cell: the hitting
// cell is remembered until the player stands on a damage tile elsewhere or on none.
public partial class gameSystem
{
    private static readonly (int Dx, int Dy)[] DamageSamplePoints = [(18, 20), (41, 20), (18, 40), (41, 40)];

    /// <summary>The per-frame damage-floor check, asked by the player's step through dmg_yuka_chk.</summary>
    public void DamageYukaCtrl(GameLib app)
    {
        if (app.Field.dmg_yuka_chk == 0 || IsMiniMapFull(app) || app.mnuFlg != 0) return;
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return;
        int x = app.Field.gchr_x[p], y = app.Field.gchr_y[p];
        if (app.map_png_idx != -1)
        {
            foreach (short[] row in GDAT.map_dmg_ptn_tbl.Row(app.map_png_idx))
            {
                if (row.Length < 3 || row[0] == -1 || IsBarrierShoesOn(app)) continue;
                foreach (var (dx, dy) in DamageSamplePoints)
                {
                    int px = x + dx, py = y + dy;
                    if (chr_idx_search(app, p, px, py, 5) >= 0) continue;
                    int ptn = map_ptn_no_get(app, px, py, row[2]);
                    if (!DamagePatternHits(app, ptn, row)) continue;
                    DamageFloorHit(app, ptn, px, py, x, y);
                    app.Field.dmg_yuka_chk = 0;
                    return;
                }
            }
        }
        app.yuka_dam_ptn = app.yuka_dam_posx = app.yuka_dam_posy = -1;
        app.Field.dmg_yuka_chk = 0;
    }

    private void DamageFloorHit(GameLib app, int ptn, int px, int py, int x, int y)
    {
        if (app.yuka_dam_ptn != -1)
        {
            foreach (var (dx, dy) in DamageSamplePoints)
                if ((x + dx) / 60 == app.yuka_dam_posx && (y + dy) / 60 == app.yuka_dam_posy) return;
            app.yuka_dam_ptn = app.yuka_dam_posx = app.yuka_dam_posy = -1;
            return;
        }
        if (party_dmg(app, -1, 20) < 1) return;
        snd_req_sub(app, 19, 1);
        efe_set(app, 1, 1, 1, 2, 0);
        app.yuka_dam_ptn = ptn;
        app.yuka_dam_posx = px / 60;
        app.yuka_dam_posy = py / 60;
    }

    // Whether the pattern on the row's layer is a damage tile (a part of it, on maps of parts).
    private bool DamagePatternHits(GameLib app, int ptn, short[] row)
    {
        int layer = row[2];
        if (!app.Field.map_convert_flg)
        {
            int v = ptn + (layer == 1 ? map_layer_ptn_ofs_tbl[0] : layer == 2 ? map_layer_ptn_ofs_tbl[1] : 0);
            return ptn >= 0 && v >= row[0] && v <= row[1];
        }
        short[][]? parts = layer switch { 1 => app.Field.map_dat_put_k_parts, 2 => app.Field.map_dat_put_k2_parts, _ => app.Field.map_dat_put_parts };
        if (parts == null || (uint)ptn >= (uint)parts.Length || parts[ptn] is not { } four) return false;
        int cls = layer == 0 ? 0 : 1, ofs = map_layer_ptn_ofs_tbl[cls];
        foreach (short part0 in four)
        {
            if (part0 == -1) continue;
            int part = app.scr_flg[ScrFlg.MapStill] == 0 ? AnimatedPart(app, part0, cls, ofs) : part0;
            if (part + ofs >= row[0] && part + ofs <= row[1]) return true;
        }
        return false;
    }

    // The frame an animated part shows now (its first frame is the part itself).
    private int AnimatedPart(GameLib app, int part, int cls, int ofs)
    {
        int set = app.map_png_idx;
        if ((uint)set >= (uint)map_ani_ofs_tbl.Length || map_ani_ofs_tbl[set] is not { } classes || (uint)cls >= (uint)classes.Length
            || classes[cls] is not { Length: > 0 } rows || rows[0] is not { Length: > 2 } || rows[0][0] == -1) return part;
        foreach (short[] r in rows)
        {
            if (r.Length < 3 || r[0] == -1 || r[0] - ofs != part) continue;
            int v = r[1];
            int t = v == -1 ? -app.sysTim : v == 0 ? 0 : app.sysTim / v;
            int frames = r.Length - 1;
            int k = ((t % frames) + frames) % frames;
            return k == 0 ? part : r[k + 1] - ofs;
        }
        return part;
    }

    /// <summary>Takes dmg percent of the maximum HP (at least 1, never below 1 HP) from the party member idx, or from everyone for -1; the number hurt.</summary>
    public int party_dmg(GameLib app, int idx, int dmg)
    {
        int hurt = 0;
        short[] v = app.scr_hensu;
        for (int place = 0; place < 6; place++)
        {
            int c = GetCharaID(app, place);
            if (c < 0 || (idx >= 0 && idx != c) || CUR_HP_HIGH_VAR + c >= v.Length) continue;
            long loss = Math.Max(1L, (long)chr_para_get(app, c, 9, 0) * dmg / 100);
            long hp = sint_get2(app, v, CUR_HP_VAR + c, CUR_HP_HIGH_VAR + c) - loss;
            sint_set2(app, v, CUR_HP_VAR + c, CUR_HP_HIGH_VAR + c, (int)Math.Max(1, hp));
            hurt++;
        }
        return hurt;
    }
}
