namespace Orvenne;

// The field's frame, as the field phase runs it: the tap route's step, then the frame below
// (run_scr): the per-frame clearing, the script's frame (events and messages), and, on a map with
// characters, the screen effects, the pending NPC event, the balloons, a pending encounter set-up, the
// open shop's step, the field's own step (field/frame/gameSystem.FieldStep.cs), the chasing effects and
// the emotion icons. The drawing passes follow in paint_scr (gameSystem.FieldPaint.cs).
public partial class gameSystem
{
    /// <summary>
    /// Told the name of each step of the field frame as it is called (the steps of run_scr, the field
    /// step and paint_scr, in their order); null in play. Tests and profilers read the frame's road here.
    /// </summary>
    public Action<string>? FieldFrameProbe;

    private void FrameStep(string step) => FieldFrameProbe?.Invoke(step);

    // While an event, a message, a running screen effect or a menu holds the field, the tap route
    // and target are dropped; otherwise the route's wait after an interruption runs down.
    public void field_tap_route_step(GameLib app)
    {
        FrameStep(nameof(field_tap_route_step));
        bool effect = app.efe_draw_flg != 0 && (app.efe_draw_flg & EfeFinished) == 0;
        if (Scr_lock_chk(app) || app.Script.scr_msg_wait != 0 || effect || app.mnuFlg != 0)
        {
            route_ctrl_init(app, 1);
            ply_next_pos_init(app);
        }
        else route_ctrl_exec(app);
    }

    /// <summary>One frame of the field (the script, effects, encounters, the shop's step, the field's own step) (<see cref="run_scr"/>).</summary>
    public void RunFieldFrame(GameLib app) => run_scr(app);

    /// <summary>
    /// The field's frame around the script: the per-frame clearing, the script's frame; then, on a map
    /// with characters, the screen effects, the pending NPC event, the balloons, a pending encounter
    /// set-up, the open shop's step, the field's own step (floors, player control, crossings, views,
    /// every field character) and the chasing effects and emotion icons.
    /// </summary>
    public void run_scr(GameLib app)
    {
        FrameStep(nameof(run_scr_work_clr));
        run_scr_work_clr(app);
        FrameStep(nameof(scr_go));
        RunScript(app, 0);
        if (app.eveChrCnt == 0) return;
        bool lockNow = Scr_lock_chk(app);
        FrameStep(nameof(field_effect_step));
        bool effect = field_effect_step(app, lockNow);
        if (app.Script.npc_eve_req != -1 && app.scr_hensu[ScrVar.EventStart] == 0 && app.Script.player_walk_end_flg != 7 && (uint)app.plyIdx < 229
            && app.Field.gchr_x[app.plyIdx] == app.Field.gchr_object_x[app.plyIdx] && app.Field.gchr_y[app.plyIdx] == app.Field.gchr_object_y[app.plyIdx])
        {
            app.scr_hensu[ScrVar.EventKind] = 0;
            app.scr_hensu[ScrVar.EventChar] = 230;
            app.scr_hensu[ScrVar.TouchChar] = (short)app.Script.npc_eve_req;
            app.scr_hensu[ScrVar.EventStart] = 4;
            app.scr_flg[ScrFlg.EventRunning] = 1;
            app.Script.npc_eve_req = -1;
        }
        FrameStep(nameof(fukidasi_ctrl));
        fukidasi_ctrl(app, 100);
        if (!lockNow && app.mnuFlg == 0)
        {
            FrameStep(nameof(encounter_init_req_chk));
            encounter_init_req_chk(app);
        }
        if (app.scr_hensu[ScrVar.ShopRequest] != 0)
        {
            FrameStep(nameof(menu_shop_ctrl));
            RunShopFrame(app);
        }
        FrameStep(nameof(run_scr_field_step));
        run_scr_field_step(app, lockNow, effect);
        FrameStep(nameof(tefe_chase_ctrl));
        tefe_chase_ctrl(app);
        FrameStep(nameof(bup_emo_ctrl));
        bup_emo_ctrl(app);
    }

    /// <summary>Per frame: the script's move wait, the map marks of the frame, the top objects' wind and the vehicle button.</summary>
    public void run_scr_work_clr(GameLib app)
    {
        if (app.Script.scr_move_flg > 0) app.Script.scr_move_flg--;
        int w = Math.Min((int)app.map_size_x, 300), h = Math.Min((int)app.map_size_y, 300);
        for (int x = 0; x < w; x++)
        {
            int[]? cells = app.Field.map_data[x];
            sbyte[]? marks = app.Field.map_atr_cnt[x];
            if (cells == null || marks == null) continue;
            for (int y = 0; y < h; y++)
            {
                if (marks[y] == 0) cells[y] &= ~0x2000;
                marks[y] = 0;
            }
        }
        map_top_obj_wind_flg = 0;
        app.Field.ship_btn_ctrl_typ = 0;
    }
}
