namespace Orvenne;

// The field's own step in its frame, after the map script: the moving floors and the
// area music, the player's step (not while a script lock, a menu, a screen effect or a shop holds the
// field; a message waiting after it drops the tap target), the crossing check, the scripted view
// moves, then every field character in number order (its step when the frame gating lets it, the
// script's single-step movement, its animation counter and its old position).
public partial class gameSystem
{
    /// <summary>
    /// The field step after the script. <paramref name="effectRan"/>: a running screen effect took the
    /// frame from the player. A lock or an open menu drops the tap route and target; an open menu only
    /// counts the characters' animation and ends the step after the crossing check.
    /// </summary>
    public void run_scr_field_step(GameLib app, bool scriptLock, bool effectRan = false)
    {
        bool message = app.Script.scr_msg_idx != -1 || app.Script.scr_msg_wait != 0;
        bool menu = app.mnuFlg != 0;
        rinsetu_update(app);
        if (app.eveChrCnt > 0 && !message && !menu)
        {
            jidou_yuka_mov_chk(app);
            ice_yuka_mov_chk(app);
            if (app.scr_flg[ScrFlg.MessageHold] == 3) app.scr_flg[ScrFlg.MessageHold] = 0;
            if (map_bgm_area_req_chk(app)) map_bgm_req_set(app);
        }
        if (scriptLock || menu)
        {
            route_ctrl_init(app, 1);
            zoom_target_set(app, -1, -1);
            ply_next_pos_init(app);
            if (scriptLock && app.scr_hensu[ScrVar.Map] <= 0) shared_data.key_spr_not_draw = 0;
        }
        if (!scriptLock)
        {
            if (menu)
            {
                // The self-drawn menus run their own frame; the top menu's control runs while it is open.
                bool stack = MenuStackRunning(app);
                if (!stack || (app.mnuFlg & MenuFlags.TopMenu) != 0)
                {
                    FrameStep(nameof(menu_ctrl));
                    RunMenuFrame(app);
                }
                if (stack)
                {
                    FrameStep(nameof(menu_stack_step));
                    menu_stack_step(app);
                }
                int count = Math.Min(app.eveChrCnt, GCHR_MAX);
                for (int n = 0; n < count; n++)
                    if (app.Field.gchr_flg[n] != CharFlags.None && !app.Field.gchr_flg[n].Has(CharFlags.HiddenOrInvisible)) gchr_cnt_ctrl(app, n);
                if (app.mnuFlg == MenuFlags.TopMenu) app.map_rewrite_flg = true;
            }
            else if (!effectRan && app.efe_draw_flg == 0 && app.scr_hensu[ScrVar.ShopRequest] == 0)
            {
                FrameStep(nameof(gctrl_player_main));
                gctrl_player_main(app);
                if (app.Script.scr_msg_idx != -1 || app.Script.scr_msg_wait != 0)
                {
                    ply_next_pos_init(app);
                    app.Field.ply_decide_hold = 0;
                }
            }
        }
        FrameStep(nameof(UpdateMultiLevelCrossing));
        UpdateMultiLevelCrossing();
        if (menu) return;
        app.map_rewrite_flg = true;
        FrameStep(nameof(view_scrl_ctrl));
        view_scrl_ctrl(app);
        FrameStep(nameof(field_char_frame));
        int total = Math.Min(app.eveChrCnt, GCHR_MAX);
        for (int n = 0; n < total; n++)
            if (app.Field.gchr_flg[n] != CharFlags.None) field_char_frame(app, n, scriptLock, message);
    }

    /// <summary>One character's part of the field frame.</summary>
    public void field_char_frame(GameLib app, int n, bool scriptLock, bool message)
    {
        bool allowed = n != app.plyIdx || scriptLock || move_play_chk(app, n);
        bool held = message && !move_char_chk(app, n);
        bool single = true;
        if (allowed)
        {
            if (held) single = false;
            else if (gchr_think(app, n, 0) != 0) single = false;
        }
        else if (held && n != app.plyIdx) single = false;
        if (single && chr_mov_code_get(app, n))
        {
            if (app.Script.chr_mov_x == -1) gchr_move(app, n, app.Script.chr_mov_cod, app.Script.chr_mov_dis, 2, app.Script.chr_mov_spd, 1);
            else
            {
                app.Field.gchr_object_x[n] = app.Script.chr_mov_x;
                app.Field.gchr_object_y[n] = app.Script.chr_mov_y;
                app.Field.gchr_spd[n] = app.Script.chr_mov_spd;
            }
        }
        if (!app.Field.gchr_flg[n].Has(CharFlags.HiddenOrInvisible)) gchr_cnt_ctrl(app, n);
        app.Field.gchr_old_x[n] = app.Field.gchr_x[n];
        app.Field.gchr_old_y[n] = app.Field.gchr_y[n];
    }
}
