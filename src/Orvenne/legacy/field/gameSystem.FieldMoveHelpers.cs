namespace Orvenne;

// The older field's movement helpers beside the field step: a diagonal step on ice made straight when its side is
// blocked, the follower trail advanced behind a moving leader, the view-move counters and view target, the map loop
// flags, the player's pending next position and a few members that do nothing.
public partial class gameSystem
{
    /// <summary>
    /// The movement code to use on ice for a step of code <paramref name="mvc"/>: a diagonal step (4-7) whose side
    /// probe stays blocked for a whole cell step keeps only its straight part (1 for 4 and 5, 3 for 6 and 7); one whose
    /// side frees but then stays blocked keeps only its sideways part (0 for 4 and 7, 2 for 5 and 6).
    /// </summary>
    public int ice_yuka_mov_chk(GameLib app, int mvc)
    {
        int steps = cel_move_cnt;
        if (steps <= 0) return mvc;
        int pl = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        int side = mvc switch { 4 or 7 => 60, 5 or 6 => -60, _ => 0 };
        if (side == 0) return mvc;
        bool Free() => HitPassable(app, mov_hit_chk(app, pl, app.Field.gchr_x[pl] + side, app.Field.gchr_y[pl], app.Field.gchr_move_muki[pl], 0));
        bool freed = false;
        for (int i = 0; i < steps && !freed; i++) freed = Free();
        if (!freed) return mvc is 4 or 5 ? 1 : 3;
        for (int i = 0; i < steps; i++)
            if (Free()) return mvc;
        return mvc is 4 or 7 ? 0 : 2;
    }

    /// <summary>After the leader moved (while the followers walk): the trail takes the leader's place, each follower its entry.</summary>
    public void fairy_move_chk(GameLib app)
    {
        if (app.scr_flg[ScrFlg.FairyLeave] == 0 || app.Script.fairy_end_flg != 0) return;
        int pl = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        if (app.Field.gchr_x[pl] == app.Field.fairy_log_x[0] && app.Field.gchr_y[pl] == app.Field.fairy_log_y[0]) return;
        FairyLogShift(app);
        app.Field.fairy_log_x[0] = app.Field.gchr_x[pl];
        app.Field.fairy_log_y[0] = app.Field.gchr_y[pl];
        app.Field.fairy_vec_muki[0] = app.Field.gchr_muki[pl];
        app.Field.fairy_log_h[0] = (short)GetGchrHeightLow(pl);
        for (int i = 0; i < FAIRY_MAX; i++)
            if (app.Field.fairy_narabi[i] >= 0) FairyTakeEntry(app, i);
    }

    /// <summary>The follower end control of the field step.</summary>
    public void fairy_ctrl(GameLib app) => fairy_end_ctrl(app);

    /// <summary>True when slot <paramref name="moveChrIdx"/> lies in the moving-character table and moves character num.</summary>
    public bool IsOriginMoveChr(int moveChrIdx, int num) =>
        moveChrIdx >= 0 && moveChrIdx < gameLibWork.Field.MoveChr.Length && gameLibWork.Field.MoveChr[moveChrIdx] == num;

    public void InitViewMove()
    {
        m_ViewMoveCnt = m_ViewMoveX = m_ViewMoveY = 0;
        ClearViewPosition();
    }

    public void AddViewMove(int adX, int adY)
    {
        m_ViewMoveX += adX;
        m_ViewMoveY += adY;
    }

    /// <summary>Sets the view and its target (nothing while the view is being eased there).</summary>
    public void MoveViewPosition(int vidx, int view_x, int view_y, int view_object_x, int view_object_y, int view_spd, bool isHokan)
    {
        if (isHokan) return;
        m_ViewIdx = vidx;
        m_ViewPosition = new Vector3(view_x, view_y, 0);
        m_TargetViewPosition = new Vector3(view_object_x, view_object_y, 0);
        m_ViewSpeed = view_spd;
    }

    public void InitMapLoop() => m_IsMapLoopH = m_IsMapLoopV = m_IsMapLoopAfterH = m_IsMapLoopAfterV = false;

    public void ply_next_pos_set2(GameLib app, int x, int y, int talk_id)
    {
        app.Field.ply_next_pos_x = app.Field.ply_next_pos_disp_x = (short)x;
        app.Field.ply_next_pos_y = app.Field.ply_next_pos_disp_y = (short)y;
        app.Field.ply_next_talk_id = talk_id;
    }

    public void ply_next_pos_add(GameLib app, int ofx, int ofy)
    {
        app.Field.ply_next_pos_x += (short)ofx;
        app.Field.ply_next_pos_y += (short)ofy;
        app.Field.ply_next_pos_disp_x += (short)ofx;
        app.Field.ply_next_pos_disp_y += (short)ofy;
    }

    public void ply_next_pos_init2(GameLib app)
    {
        app.Field.ply_next_pos_x = app.Field.ply_next_pos_y = app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
        app.Field.ply_next_talk_id = -1;
        app.Field.ply_next_pos_key = 0;
        app.Field.ply_next_move_not_cnt = 0;
    }

    /// <summary>The event field map table emptied (no table held).</summary>
    public void init_eve_field_map_tbl(GameLib app) => eve_field_map_tbl = null;

    public void delete_eve_field_map_tbl(GameLib app)
    {
        if (eve_field_map_tbl != null) eve_field_map_tbl = null;
    }

    /// <summary>The older quick save of a position: this game saves through its slots, so nothing is kept.</summary>
    public void q_save(GameLib app, int x, int y, int muki) { }

    /// <summary>No boss palettes in this game.</summary>
    public int bos_pal_num_get(GameLib app, int img_no, int pal_ofs) => -1;
}
