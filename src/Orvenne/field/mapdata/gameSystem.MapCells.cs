namespace Orvenne;

// What a cell is to a walker: the attribute code from the base and the two extra layers, then, for
// the player, fixed floors, the ship and airship and enclosures. Codes are grouped in kinds by
// ranges (the bounds atrWlk, counts atrWlkCnt and starts atrWlkSta of the attribute translation):
// below the walk limit (kind 1's bound) a code is passable, up to the water limit (kind 3's) water.
public partial class gameSystem
{
    /// <summary>The walk limit: codes below it are passable; every cell off the map reads as it.</summary>
    public static int map_walk_limit(GameLib app) => app.Field.atrWlk[1];

    /// <summary>The passable code rules answer with: one below the walk limit, 0 when the limit is below 1.</summary>
    public static int map_walk_code(GameLib app) => app.Field.atrWlk[1] < 1 ? 0 : app.Field.atrWlk[1] - 1;

    private static bool MapHasWater(GameLib app) => app.Field.atrWlkCnt[3] >= 1;

    private static bool MapIsWaterCode(GameLib app, int code) => code > app.Field.atrWlk[1] && code <= app.Field.atrWlk[3];

    /// <summary>The extra-layer attribute of a cell: the second layer's unless absent or ignored, else the first's; -1 for none.</summary>
    public int getMapExDataHit(int mx, int my) => MapExLayerPick(gameLibWork, mx, my, out int hit) == 0 ? -1 : hit;

    /// <summary>The extra-layer part of a cell from the same layer <see cref="getMapExDataHit"/> chooses; -1 for none.</summary>
    public int getMapExData(int mx, int my)
    {
        GameLib app = gameLibWork;
        return MapExLayerPick(app, mx, my, out _) switch
        {
            2 => app.Field.map_ex_data2[mx]![my],
            1 => app.Field.map_ex_data[mx]![my],
            _ => -1,
        };
    }

    // 2 when the second extra layer decides, 1 the first, 0 none; hit gets the chosen attribute.
    private int MapExLayerPick(GameLib app, int mx, int my, out int hit)
    {
        hit = -1;
        if ((uint)mx >= MAP_CELL_MAX || (uint)my >= MAP_CELL_MAX) return 0;
        if (app.Field.map_ex_data2[mx]![my] != -1)
        {
            int h2 = app.Field.map_ex_data2_hit[mx]![my] & 0xFFF;
            if (!isMapAtrIgnore(h2))
            {
                hit = h2;
                return 2;
            }
        }
        if (app.Field.map_ex_data[mx]![my] == -1) return 0;
        int h1 = app.Field.map_ex_data_hit[mx]![my] & 0xFFF;
        if (isMapAtrIgnore(h1)) return 0;
        hit = h1;
        return 1;
    }

    /// <summary>The attribute code of a cell from its layers (mode is not used).</summary>
    public int map_data_get(GameLib app, int mx, int my, int mode)
    {
        if (mx < 0 || my < 0 || mx >= app.map_size_x || my >= app.map_size_y) return map_walk_limit(app);
        int a = app.Field.map_data[mx]![my] & 0xFFF;
        int h = MapExLayerPick(app, mx, my, out int hit) == 0 ? -1 : hit;
        short[] wlk = app.Field.atrWlk, cnt = app.Field.atrWlkCnt;
        if (h != -1 && cnt[24] > 0 && h > wlk[24] - cnt[24] && h <= wlk[24]) h = -1;
        app.Field.map_hit_base = a;
        app.Field.map_hit_umi = 0;
        if (MapHasWater(app) && (MapIsWaterCode(app, a) || (h != -1 && MapIsWaterCode(app, h)))) app.Field.map_hit_umi = 1;
        int limit = map_walk_limit(app);
        if (app.Field.map_hit_umi == 1 || a < limit) return h != -1 ? h : a;
        return h != -1 && (h < limit || map_hit_grp_chk(app, h) >= 0) ? h : a;
    }

    /// <summary>
    /// The attribute code of a cell as field character <paramref name="num"/> moving onto it sees it:
    /// for the player, fixed floors, then (mode 0) the vehicle rules, else enclosures.
    /// </summary>
    public int map_hit_get(GameLib app, int num, int mx, int my, int mode)
    {
        int hit = map_data_get(app, mx, my, mode);
        if (num != app.plyIdx) return hit;
        if (kotei_flo_chk(app, mx, my) != 0) hit = map_walk_code(app);
        int ride = app.scr_flg[ScrFlg.Riding];
        if (mode == 0 && ride != 0)
        {
            if (app.ship_chk_cancel != 0) return hit;
            if (ride is 2 or 3) return map_walk_code(app);
            short[] wlk = app.Field.atrWlk;
            if (hit >= wlk[21] && hit <= wlk[3]) return map_walk_code(app);
            if (app.Field.map_hit_umi == 1 && hit > wlk[3] && hit <= wlk[19]) return map_toti_hanten(app, hit);
            if (hit > wlk[1] && app.Field.map_hit_umi == 1) return hit;
            return map_walk_limit(app);
        }
        return kakoi_wlk_chk(app, mx, my) switch
        {
            -1 => hit,
            1 => map_walk_code(app),
            _ => map_walk_limit(app),
        };
    }

    /// <summary>The shape group 0-11 of a code (hedges 0-3, L-shaped walls 4-7, blocks 8-11), or -1.</summary>
    public int map_hit_grp_chk(GameLib app, int hit)
    {
        short[] wlk = app.Field.atrWlk, cnt = app.Field.atrWlkCnt;
        if (hit <= wlk[22]) return -1;
        for (int g = 0; g < 12; g++)
            if (wlk[8 + g] >= hit && cnt[8 + g] > 0) return g;
        return -1;
    }

    /// <summary>True when the code lies in one of the shape groups' code ranges.</summary>
    public bool isMapAtrHalf(int hit)
    {
        GameLib app = gameLibWork;
        for (int k = 8; k <= 19; k++)
            if (hit >= app.Field.atrWlkSta[k] && hit < app.Field.atrWlkSta[k] + app.Field.atrWlkCnt[k]) return true;
        return false;
    }

    /// <summary>True when the code is one of the ignored extra-layer codes (kind 33).</summary>
    public bool isMapAtrIgnore(int hit)
    {
        GameLib app = gameLibWork;
        return hit >= app.Field.atrWlkSta[33] && hit < app.Field.atrWlkSta[33] + app.Field.atrWlkCnt[33];
    }

    public int map_num_get(GameLib app) => app.scr_hensu[ScrVar.Map];

    public int get_ride_num(GameLib app) => app.scr_flg[ScrFlg.Riding];
}
