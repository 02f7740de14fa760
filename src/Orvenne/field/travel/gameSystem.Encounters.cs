using Orvenne.QUESTDATA;

namespace Orvenne;

// Random encounters counted in movement: each cycle draws a number of steps and a point within it
// (variables 1253 and 1268, in movement units: cells x cel_move_cnt x 8); each counted movement
// lowers both, and when the point arms on a cell of an encounter area a monster group is drawn
// into variable 478 and the encounter flash starts. The battle follows when the flash has run.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>0 while an encounter-free effect is pending its end message.</summary>
        public int encount_off_mode;
    }

    private static bool OnShip(GameLib app) => app.scr_flg[ScrFlg.Riding] is 1 or 4;

    /// <summary>The encounter area of the player's cell (-1 none).</summary>
    public int PlayerEncounterArea(GameLib app, int mode = 0)
    {
        int p = app.plyIdx, cs = app.Script.map_cel_size > 0 ? app.Script.map_cel_size : 60;
        if ((uint)p >= GCHR_MAX) return -1;
        return monster_group_get(app, app.Field.gchr_x[p] / cs, app.Field.gchr_y[p] / cs, mode);
    }

    /// <summary>
    /// The encounter area of cell (emx, emy), -1 for none and for a cell the encounter map does not
    /// cover (a map without one covers nothing); with a non-zero mode -1 whenever the player's own
    /// cell lies outside it.
    /// </summary>
    public int monster_group_get(GameLib app, int emx, int emy, int mode = 0)
    {
        if (mode != 0)
        {
            int p = app.plyIdx, cs = app.Script.map_cel_size > 0 ? app.Script.map_cel_size : 60;
            if ((uint)p >= GCHR_MAX || !EncounterMapCovers(app, app.Field.gchr_x[p] / cs, app.Field.gchr_y[p] / cs)) return -1;
        }
        if (!EncounterMapCovers(app, emx, emy)) return -1;
        return app.map_emy_data[emx]![emy];
    }

    private static bool EncounterMapCovers(GameLib app, int x, int y) =>
        x >= app.map_emy_data_x_st && x < app.map_emy_data_x_ed && y >= app.map_emy_data_y_st && y < app.map_emy_data_y_ed
        && (uint)x < MAP_CELL_MAX && (uint)y < MAP_CELL_MAX;

    /// <summary>The monster group of the player's cell as the battle asks for it (-1 none).</summary>
    public int BtlPlayerMonsterGroup(GameLib app) => PlayerEncounterArea(app, 1);

    /// <summary>A random monster group of area <paramref name="group"/> (-1 for an area without groups).</summary>
    public short GetMapMonsterGroup(GameLib app, int group) =>
        (short)GDAT.GetMapMonsterGroup(GDAT.map_monster_group_tbl.Row(group), SrndDraw(app));

    /// <summary>The level of an area: 999 while a taken sub quest raises its encounters, else its level for the difficulty.</summary>
    public int EmyAreaLvGet(GameLib app, int area) =>
        GDAT.EmyAreaLvGet(GDAT.map_monster_lv_tbl, area, app.scr_flg[ScrFlg.Difficulty], QuestRaisesArea(app, area));

    // Whether a sub quest whose flag is 1 names the area (rows: flag, area).
    private static bool QuestRaisesArea(GameLib app, int area)
    {
        foreach (short[] row in QDAT.sub_quest_encount_up)
            if (row.Length >= 2 && (uint)row[0] < (uint)app.scr_flg.Length && app.scr_flg[row[0]] == 1 && row[1] == area) return true;
        return false;
    }

    /// <summary>
    /// Twice the party's average level (level + 1 of each member, truncated) minus the area's level;
    /// on the ship on the world map the sea's area counts; 0 without an area.
    /// </summary>
    public int monster_lv_chk_sub(GameLib app, int area)
    {
        area = GDAT.LevelArea(area, app.scr_flg[ScrFlg.Riding], app.scr_hensu[ScrVar.Map]);
        int sum = 0, n = 0;
        for (int i = 430; i <= 435; i++)
        {
            int c = app.scr_hensu[i];
            if (c < 0 || 945 + c >= app.scr_hensu.Length) continue;
            sum += app.scr_hensu[945 + c] + 1;
            n++;
        }
        int party = n == 0 ? 0 : sum / n;
        return GDAT.MonsterLvMargin(GDAT.map_monster_lv_tbl, area, app.scr_flg[ScrFlg.Difficulty], party, QuestRaisesArea(app, area));
    }

    /// <summary>A new encounter cycle: the steps to go and the encounter point within them.</summary>
    public void encounter_init(GameLib app)
    {
        app.encounter_init_flg = 0;
        if (app.enco_chk_flg == 1) app.enco_chk_flg = 0;
        int f = monster_lv_chk_sub(app, PlayerEncounterArea(app));
        Func<int> rnd = SrndDraw(app);
        int map = app.scr_hensu[ScrVar.Map];
        (int n, int p) = map < 1 ? GDAT.EncountWorldCounts(OnShip(app), f, rnd) : GDAT.EncountCounts(EncounterStepRow(map), f, rnd);
        short[] v = app.scr_hensu;
        v[ScrVar.EncounterSteps] = (short)(n * cel_move_cnt * 8);
        v[ScrVar.EncounterPeriod] = (short)(p * cel_move_cnt * 8);
        v[ScrVar.EncounterWalk] = 0;
    }

    /// <summary>A new cycle asked for (after a battle, a map entry or a script): started when the map has encounters.</summary>
    public void encounter_init_req_chk(GameLib app)
    {
        if (app.encounter_init_flg == 0) return;
        if (app.map_emy_flg != 0) encounter_init(app);
        app.encounter_init_flg = 0;
    }

    // The (base, minimum) steps of a map; a map beyond the table takes the last row.
    private static sbyte[] EncounterStepRow(int map)
    {
        sbyte[][] t = GDAT.encount_hosuu_tbl;
        if (t.Length == 0) return [];
        if (map < t.Length) return t[map];
        EngineLog.WarnOnce($"map {map} has no encounter step row; the last row ({t.Length - 1}) is used");
        return t[^1];
    }

    /// <summary>Counts the party's step toward an encounter and arms the battle when one falls (<see cref="encounter_chk"/>).</summary>
    public void CheckEncounter(GameLib app) => encounter_chk(app);

    /// <summary>
    /// Counts the movement since the last check and may start an encounter. The decrement per
    /// counted step is 8 (4 at the low rate, 16 at the high), doubled or tripled by the area's
    /// statue; an armed point draws the group, unless the statue's alternation, an encounter-off
    /// effect or an empty area stops it (the next point comes with the next cycle).
    /// </summary>
    public void encounter_chk(GameLib app)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.EventKind] != 0) return;
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return;
        int rate = app.sys_save[SysSave.EncounterRate] switch { 1 => 4, 3 => 16, _ => 8 };
        int area = PlayerEncounterArea(app);
        int statue = StatueState(app, area);
        if (statue == 3) rate *= 2;
        else if (statue == 4) rate *= 3;
        bool held = app.Script.scr_msg_wait != 0 || app.Script.chr_mov_flg != 0;
        int count = 1;
        bool fired = false;
        if (!(app.scr_flg[ScrFlg.NoEncounters] != 0 || IsKyozetuShoesOn(app) || statue == 0 || held || app.map_emy_flg == 0 || app.scr_flg[ScrFlg.Riding] is 2 or 3))
        {
            int x = app.Field.gchr_x[p], y = app.Field.gchr_y[p];
            count = EncounterStepCount(x, y, app.Field.ply_old_x, app.Field.ply_old_y);
            bool diagonal = x != app.Field.ply_old_x && y != app.Field.ply_old_y;
            app.enco_chk_flg = 1;
            if (gctrl_chr_idx_search_sub(app, p, (short)x, (short)y, 4, 0) != -1) count = 1;
            else if (area < 0 && !OnShip(app))
            {
                if (app.scr_flg[ScrFlg.EncounterSteps] <= 15) app.scr_flg[ScrFlg.EncounterSteps] = (sbyte)(app.scr_flg[ScrFlg.EncounterSteps] + count);
            }
            else fired = EncounterCount(app, area, statue, rate, diagonal, ref count);
        }
        if (held) return;
        HosuuCountAdd(app);
        if (fired) return;
        if (v[ScrVar.LureSteps] > 0 && battle.EncountOnFlg)
        {
            v[ScrVar.LureSteps] = (short)(v[ScrVar.LureSteps] - count);
            battle.EncountOnFlg = false;
            if (v[ScrVar.LureSteps] <= 0)
            {
                requestEatKeep(62, 1255, v[ScrVar.LureSteps]);
                v[ScrVar.LureSteps] = 0;
                app.Field.encount_off_mode = 0;
                encounter_init(app);
            }
        }
        if (v[ScrVar.HiddenFloorSteps] > 0)
        {
            int old = v[ScrVar.HiddenFloorSteps];
            v[ScrVar.HiddenFloorSteps] = (short)(old - count);
            if (count >= old)
            {
                requestEatKeep(9999, 1257, old);
                v[ScrVar.HiddenFloorSteps] = 0;
            }
        }
    }

    // The state of the statue of an area (variable 1398 + its statue index); -1 without a statue.
    private static int StatueState(GameLib app, int area)
    {
        if (area < 0) return -1;
        int idx = GDAT.mayose_table.At(area, 0, -1);
        return idx >= 0 && 1398 + idx < app.scr_hensu.Length ? app.scr_hensu[1398 + idx] : -1;
    }

    /// <summary>Counted steps of the movement from (ox, oy) to (x, y) (at least 1).</summary>
    public static int EncounterStepCount(int x, int y, int ox, int oy)
    {
        long dx = Math.Max(1, Math.Abs(x - ox)), dy = Math.Max(1, Math.Abs(y - oy));
        int step = cel_move_cnt > 0 ? 60 / cel_move_cnt : 6;
        if (step < 1) return 1;
        long r = ((long)Math.Sqrt(1000 * (dx * dx + dy * dy)) + 500) / 1000;
        long c = (r + step - 1) / step;
        return c < 1 || c > short.MaxValue ? 1 : (int)c;
    }

    // Inside an area or on the ship: the summoning shoes, the encounter-free steps, then count times
    // the point and the cycle; true when an encounter starts. count becomes 1 when the free steps
    // take the movement.
    private bool EncounterCount(GameLib app, int area, int statue, int rate, bool diagonal, ref int count)
    {
        short[] v = app.scr_hensu;
        app.scr_flg[ScrFlg.EncounterSteps] = 0;
        if (IsYobiyoseShoesOn(app))
        {
            if (app.ippoEncWait > 0) app.ippoEncWait--;
            else
            {
                v[ScrVar.EncounterWalk] = v[ScrVar.EncounterPeriod] = v[ScrVar.EncounterSteps] = 0;
                if (app.sys_save[SysSave.MoveMode] == 0) app.ippoEncWait = 1;
            }
        }
        if (v[ScrVar.EncounterWalk] > 0)
        {
            v[ScrVar.EncounterWalk]--;
            if (diagonal && v[ScrVar.EncounterWalk] > 0) v[ScrVar.EncounterWalk]--;
            count = 1;
            return false;
        }
        bool armed = false;
        for (int i = 0; i < count; i++)
        {
            if (v[ScrVar.EncounterPeriod] == 0)
            {
                armed = true;
                v[ScrVar.EncounterPeriod] = -1;
            }
            else if (v[ScrVar.EncounterPeriod] > 0) v[ScrVar.EncounterPeriod] = (short)Math.Max(0, v[ScrVar.EncounterPeriod] - rate);
            v[ScrVar.EncounterSteps] = (short)(v[ScrVar.EncounterSteps] - rate);
            if (v[ScrVar.EncounterSteps] <= 0)
            {
                encounter_init(app);
                break;
            }
        }
        if (!armed) return false;
        int group = OnShip(app) ? GetMapMonsterGroup(app, SEA_AREA) : area >= 0 ? GetMapMonsterGroup(app, area) : -1;
        if (v[ScrVar.LureSteps] != 0)
        {
            group = -1;
            battle.EncountOnFlg = true;
        }
        if (statue == 1)
        {
            v[ScrVar.LureToggle] = (short)(v[ScrVar.LureToggle] == 0 ? 1 : 0);
            if (v[ScrVar.LureToggle] == 1) group = -1;
        }
        v[ScrVar.BattleGroup] = (short)group;
        if (group == -1) return false;
        efe_set(app, 22, 24, 0, 0, 0);
        app.Script.map_effect_mode = 1;
        snd_req_sub(app, 33, 1);
        ply_next_pos_init(app);
        return true;
    }
}

// What a battle of the player's area places besides its monsters: wooden boxes, rocks, metal
// enemies and gold items (the sea's row on the ship).
public partial class gameSystem
{
    public int haichi_kibako_idx(GameLib app, bool nonRandFlg = false) => HaichiPlacement(app, GDAT.takara_set_tbl, nonRandFlg, ref battle.emy_takara_num);

    public int haichi_iwa_idx(GameLib app, bool nonRandFlg = false) => HaichiPlacement(app, GDAT.takara_set_tbl, nonRandFlg, ref battle.emy_iwa_num);

    public int haichi_metal_idx(GameLib app, bool nonRandFlg = false) => HaichiPlacement(app, GDAT.metal_set_tbl, nonRandFlg, ref battle.emy_metal_num);

    public int haichi_gold_idx(GameLib app, bool nonRandFlg = false) => HaichiPlacement(app, GDAT.gold_set_tbl, nonRandFlg, ref battle.emy_gold_num);

    // The row's count (-1 without an area); drawn, it is thinned by draws of 75 or more and the
    // row's second byte is kept in store (0 without a row).
    private int HaichiPlacement(GameLib app, sbyte[] tbl, bool nonRand, ref int store)
    {
        int r = GDAT.HaichiIdx(tbl, PlayerEncounterArea(app), app.scr_flg[ScrFlg.Riding], nonRand, out int tries, SrndDraw(app));
        if (!nonRand) store = tries;
        return r;
    }
}
