using Orvenne.ITEMSTR;

namespace Orvenne;

// Small services of the player's step: the special control timers, the leading-character change
// (a hop with a turn that hands the lead to the next party member), the pop-up messages between
// steps, the walking speed and the alignment to it, the touch test against a looping character and
// the end of a looping scripted move.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public short top_chg_flg, top_chg_wait;
        public int top_chg_x = -1, top_chg_y = -1;
    }

    /// <summary>A pending food record: the item, the script variable to set (-1 none) and its value.</summary>
    public int itemEatKeep = -1, hensuEatKeep = -1, numEatKeep;

    /// <summary>The nine special control timers of the first two party places run down; a character at 0 special state clears them.</summary>
    public void chk_ply_spc_ctrl(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int place = 0; place < 2; place++)
        {
            int c = v[430 + place];
            if (c < 0 || 4579 + c >= v.Length) continue;
            for (int i = 0; i < 9; i++)
            {
                int t = 4685 + 2 * i + place;
                if (v[4579 + c] < 1) v[t] = 0;
                else if (v[t] > 0) v[t]--;
            }
        }
    }

    /// <summary>True while a leading-character change runs: the player hops, turns through a full circle and lands with the next member leading.</summary>
    public bool TopChrChgCtrl(GameLib app)
    {
        if (app.Field.top_chg_flg == 0)
        {
            if (app.Field.top_chg_wait > 0) app.Field.top_chg_wait--;
            return false;
        }
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return false;
        int n = app.Field.top_chg_flg++;
        if (n < 4 || n > 10)
        {
            app.Field.gchr_object_z[p] -= pyon_spd_tbl[5][1];
            app.Field.gchr_z[p] += app.Field.gchr_object_z[p];
            if (app.Field.gchr_z[p] < 1) app.Field.gchr_z[p] = 0;
        }
        if (n is >= 5 and <= 19 && (n & 1) == 1) app.Field.gchr_muki[p] = (sbyte)((app.Field.gchr_muki[p] + 1) & 3);
        if (app.Field.top_chg_flg == 12) NextLeader(app);
        if (app.Field.gchr_z[p] == 0)
        {
            app.Field.top_chg_flg = 0;
            app.Field.gchr_object_z[p] = 0;
            app.Field.top_chg_wait = 3;
        }
        return true;
    }

    private void NextLeader(GameLib app)
    {
        short[] v = app.scr_hensu;
        int count = player_num_get(app, 0, -1);
        if (count < 1) return;
        int at = hen_narabi_idx_get(app, v[LEADER_VAR], -1);
        int next = v[PARTY_LIST_VAR + (at + 1) % count];
        v[LEADER_VAR] = (short)next;
        fairy_narabi_reset(app);
        app.image_ptn[1] = (short)(85 + next);
    }

    /// <summary>No change runs, no touch position is recorded, no key is held and the party has more than one member.</summary>
    public bool isEnableChangeFrontCharacter()
    {
        GameLib app = gameLibWork;
        return app.Field.top_chg_flg == 0 && app.Field.top_chg_x == -1 && app.Field.top_chg_y == -1 && app.joy == 0 && player_num_get(app, 0, -1) > 1;
    }

    /// <summary>The pop-up messages between steps: cleared sub-quest notices, the count-up message, food records; true when a field message started.</summary>
    public bool PopUpMessageSet(GameLib app)
    {
        short[] v = app.scr_hensu;
        int last = GetOrven1Flg(app) ? 27 : 30;
        for (int q = 0; q <= last; q++)
        {
            if (v[4237 + q] != 0 || !SubQuestClearCheck(app, q)) continue;
            v[4237 + q] = 1;
            story_notify_req(app, TextBank1(3564), TextBank1(3565));
        }
        bool started = false;
        if (app.scr_flg[ScrFlg.CountUpGoal] != 0 && v[ScrVar.CountUp] >= app.scr_flg[ScrFlg.CountUpGoal])
        {
            app.Script.eve_chr_num = 0;
            RequestScriptState(app, 39);
            v[ScrVar.CountUpState] = 3;
            app.scr_flg[ScrFlg.CountUpGoal] = 0;
            started = true;
        }
        if (itemEatKeep != -1)
        {
            int p = app.plyIdx;
            bool standing = (uint)p < GCHR_MAX && gctrl_chr_idx_search_sub(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], 128, 0) >= 0;
            if (!standing) set_eat_data(app, 0, itemEatKeep);
            else if (hensuEatKeep != -1 && (uint)hensuEatKeep < (uint)v.Length) v[hensuEatKeep] = (short)numEatKeep;
            clearEatKeep();
        }
        if (app.Script.eat_keep_max != 0)
        {
            v[ScrVar.CountUpState] = 0;
            int r = Math.Clamp(app.Script.eat_keep_max - 1, 0, app.eat_keep_data.GetLength(0) - 1);
            int kind = app.eat_keep_data[r, 0], value = app.eat_keep_data[r, 1];
            if (value >= 0)
                app.code_put_work_str[0] = kind != 0 ? get_pname_chg(GetSkillName(app, value))
                    : (uint)value < (uint)ISTR.item_nam_tbl.Length ? ISTR.item_nam_tbl[value] : "";
            app.Script.eve_chr_num = 0;
            RequestScriptState(app, 39);
            app.Script.eat_keep_max--;
            started = true;
        }
        return started;
    }

    private static string TextBank1(int entry) => entry < TEXT1.no.Count ? TEXT1.no[entry] : "";

    /// <summary>Asks the script engine for script state s (variable 254) to start (variable 251 = 1).</summary>
    private static void RequestScriptState(GameLib app, int s)
    {
        app.scr_hensu[ScrVar.EventKind] = (short)s;
        app.scr_hensu[ScrVar.EventStart] = 1;
    }

    /// <summary>The fast-walk setting (system record byte 9).</summary>
    public bool speed_max_chk(GameLib app) => app.sys_save[SysSave.FastWalk] != 0;

    /// <summary>The player's walking speed in pixels a frame: the step, doubled by the fast walk when nothing holds the player back; the vehicle's when riding.</summary>
    public int chr_mov_spd_get(GameLib app)
    {
        int step = StepSize();
        switch (app.scr_flg[ScrFlg.Riding])
        {
            case 1 or 4: return step;
            case 2 or 3: return 2 * step;
        }
        bool fast = speed_max_chk(app) && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x82) != 0x82 && app.worpWalk == 0 && !Scr_lock_chk(app) && app.Field.pshChr == -1;
        return fast ? 2 * step : step;
    }

    /// <summary>
    /// Aligns hero num to the speed grid (the speed at most a step): the drawn position's remainder is
    /// taken off. Not while the hero walks the tap-to-move grid: its route corners (multiples of 30)
    /// need not lie on the speed grid, and pulling the hero off a corner he has just reached would
    /// make the step request round him back to the corner behind and walk the same step for ever.
    /// </summary>
    public void ply_pos_correct(GameLib app, int num, int spd)
    {
        if ((uint)num > 1 || touch_mov_cel_chk(app, num, 0) != 0) return;
        int s = Math.Min(spd, StepSize());
        if (s <= 0) return;
        int x = app.Field.gchr_object_x[num] - app.Field.gchr_x[num] % s, y = app.Field.gchr_object_y[num] - app.Field.gchr_y[num] % s;
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = (short)x;
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = (short)y;
        app.Field.ply_fmov_x[num] = x << 16;
        app.Field.ply_fmov_y[num] = y << 16;
    }

    /// <summary>The character touched by num at (x, y): the touch-chosen neighbour first, else one within half a box; -1 none.</summary>
    public int chr_touch_chk(GameLib app, int num, int x, int y)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
        {
            if (num == app.plyIdx && n == gchr_rinsetu_idx) return n;
            if (n == num || app.Field.gchr_char_type[n] == 14 || !chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, 0)
                || !gchr_chk_life(app, n) || app.Field.gchr_flg[n].Has(CharFlags.Invisible)) continue;
            if ((Math.Abs(app.Field.gchr_x[n] - x) + Math.Abs(app.Field.gchr_y[n] - y)) / 2 < app.Field.gchr_atr_size_x[num] - 16) return n;
        }
        return -1;
    }

    /// <summary>Ends the looping scripted move of num: its slot jumps to the end and the character stays where it is drawn.</summary>
    public void move_lop_end_set(GameLib app, int num)
    {
        int r = move_chr_chk(app, num, 0, false);
        if ((uint)r >= MOVE_SLOTS || (uint)num >= GCHR_MAX) return;
        app.Field.move_pos_idx[r] = app.Field.move_pos_cnt[r];
        app.Field.move_lop_flg[r] = 0;
        app.Field.move_lop_chr = -1;
        app.Field.gchr_object_x[num] = app.Field.gchr_x[num];
        app.Field.gchr_object_y[num] = app.Field.gchr_y[num];
        if (num <= 1)
        {
            app.Field.ply_fmov_x[num] = app.Field.gchr_x[num] << 16;
            app.Field.ply_fmov_y[num] = app.Field.gchr_y[num] << 16;
        }
    }
}
