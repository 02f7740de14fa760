namespace Orvenne;

// One-value helpers of the older screens and field code: the monster-level test of an encounter area,
// lower bounds and absolute values, 16.16 fixed-point multiply and divide, the older scaled multiply,
// the facing from one point to another, a rough distance, the list-selection set-up and the player's
// warp-position parameters.
public partial class gameSystem
{
    /// <summary>The encounter group of the open sea.</summary>
    public const int SEA_MONSTER_GROUP = 49;

    /// <summary>
    /// 1 when the party is weaker than the monsters of <paramref name="area"/>: its average level (members
    /// of variables 430-435) below the area's level of <c>map_monster_lv_tbl</c> times the difficulty's rate;
    /// at sea on the world map the sea group counts whatever the area; an area below 0 or past the table gives 1.
    /// </summary>
    public int monster_lv_chk(GameLib app, int area)
    {
        if (app.scr_flg[ScrFlg.Riding] is 1 or 4 && app.scr_hensu[ScrVar.Map] <= 0)
        {
            int p = app.plyIdx, cs = app.Script.map_cel_size > 0 ? app.Script.map_cel_size : 60;
            area = (uint)p < GCHR_MAX ? sea_monster_group_get(app, app.Field.gchr_x[p] / cs, app.Field.gchr_y[p] / cs) : SEA_MONSTER_GROUP;
        }
        else if (area < 0) return 1;
        int sum = 0, count = 0;
        for (int i = 0; i < 6; i++)
        {
            int member = app.scr_hensu[ScrVar.PartySlot + i];
            if (member < 0) continue;
            sum += app.scr_hensu[GDAT.LEVEL_VAR + member] + 1;
            count++;
        }
        int average = count == 0 ? 0 : sum / count;
        short[] levels = GDAT.map_monster_lv_tbl;
        if (area >= levels.Length) return 1;
        int difficulty = Math.Clamp((int)app.scr_flg[ScrFlg.Difficulty], 0, GDAT.slv_late.Length - 1);
        return average < levels[area] * GDAT.slv_late[difficulty] / 100 ? 1 : 0;
    }

    /// <summary>The open sea's encounter group, for every cell.</summary>
    public int sea_monster_group_get(GameLib app, int emx, int emy) => SEA_MONSTER_GROUP;

    /// <summary>lowMax when num is below it and zeroChkNum is above 0 or exactly -1; otherwise num.</summary>
    public static int LowHoseiGet(int num, int lowMax, int zeroChkNum) => (int)LowHoseiGet((long)num, lowMax, zeroChkNum);

    public static int abs(int num) => Math.Abs(num);

    public static float absf(float num) => Math.Abs(num);

    /// <summary>The 16.16 product: bits 16-47 of the 64-bit product.</summary>
    public int fixmul(GameLib app, long x, long y) => unchecked((int)((x * y) >> 16));

    /// <summary>The 16.16 quotient (x x 65536 / y, truncated toward zero, cut to 32 bits); 0 for y = 0.</summary>
    public int fixdiv(GameLib app, long x, long y) => y == 0 ? 0 : unchecked((int)(x * 65536 / y));

    /// <summary>The older scaled product of two values, as a signed 16-bit result (32-bit arithmetic throughout).</summary>
    public int mulFX(GameLib app, int a1w, int a2w)
    {
        unchecked
        {
            int a1 = a1w * 8, a2 = a2w * 8;
            int t1 = a2 / 256 * a1;
            if (t1 == 0 && a2 < 0) t1 = -a1;
            int t2 = (a2 & 0xF8) * (a1 / 16) / 16;
            return (short)((t1 + t2) / 8);
        }
    }

    /// <summary>
    /// The facing from point 1 toward point 2: down (3) or up (1) when the vertical distance is larger,
    /// otherwise (a tie too) right (0) or left (2); old_vec when the points are equal.
    /// </summary>
    public short ptn_sub_deg_get(GameLib app, int x1, int y1, int x2, int y2, int old_vec)
    {
        if (x1 == x2 && y1 == y2) return (short)old_vec;
        if (Math.Abs((long)y2 - y1) > Math.Abs((long)x2 - x1)) return (short)(y1 < y2 ? 3 : 1);
        return (short)(x1 < x2 ? 0 : 2);
    }

    /// <summary>Half the sum of the horizontal and vertical distances, truncated.</summary>
    public int sub_dis_get(GameLib app, int x1, int y1, int x2, int y2) => (int)((Math.Abs((long)x2 - x1) + Math.Abs((long)y2 - y1)) / 2);

    public int sub_dis_get_light(GameLib app, int x1, int y1, int x2, int y2) => sub_dis_get(app, x1, y1, x2, y2);

    /// <summary>A one-column list of max entries without wrap, the cursor at sel (0 when sel is not below max).</summary>
    public void sel_ctrl_init(GameLib app, int vec, int sel, int max) => sel_ctrl_sub_init(app, vec, sel, max, 1, 0);

    public void sel_ctrl_sub_init(GameLib app, int vec, int sel, int max, int x_len, int loop_mode)
    {
        app.selVec = vec;
        app.selMax = max;
        app.selXlen = x_len;
        app.selNum = sel < max ? sel : 0;
        app.selLoopMode = loop_mode;
    }

    /// <summary>The player's start position and facing as the three parameters of the character maker.</summary>
    public void worp_pos_para_set(GameLib app)
    {
        int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        app.Script.makParCnt = 3;
        app.Field.makParDat[0] = app.Field.gchr_make_x[p];
        app.Field.makParDat[1] = app.Field.gchr_make_y[p];
        app.Field.makParDat[2] = app.Field.gchr_make_muki[p];
    }

    public int warp_use_chk(GameLib app, int chr) => 0;

    public int GetTboxMapID(GameLib app, int mapID) => mapID;
}
