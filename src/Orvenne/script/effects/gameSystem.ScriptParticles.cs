using Orvenne.App;

namespace Orvenne;

// Particle effects of scripts and battles: creating one effect, realising the queued effect requests
// once their start wait is over, the housekeeping of the request buffer, and the effects that follow
// a field character (20 chasing slots, numbered 1 to 20 by the requests).
public partial class gameSystem
{
    public const int TEFE_SLOT_MAX = 20;

    /// <summary>
    /// Creates one particle effect (a copy of its template, or the spark stand-in); mode names battle character
    /// mode - 1 as its requester (0 none).
    /// </summary>
    public object? efe_particle_set_sub(int no, float x, float y, float z, float rot_y, float x_vec, float size, float wait,
        Vector3 tag, Vector3 tag2, string par_name, int mode, bool mo_flg, int sAreaY)
    {
        var app = gameLibWork;
        battle.req_efe_delay = wait;
        battle.req_efe_size = size;
        bool allTop = false;
        if (mode >= 1)
        {
            int chr = mode - 1;
            if (chr < battle.btl_chr_area.Length && battle.btl_chr_area[chr] != -1)
            {
                battle.efe_pos_set(chr, 0);
                battle.now_tag_pos = new Vector3(app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]) / 100f;
            }
            else battle.now_tag_pos = new Vector3(x, y, z);
            int obj = battle.BtlChrObjIdxGet(chr);
            battle.now_tag_obj = (uint)obj < (uint)ModelSlots.cobj3d_tbl.Length ? ModelSlots.cobj3d_tbl[obj] : null;
            allTop = chr < battle.btl_chr_size.Length && battle.btl_chr_size[chr] == 2;
        }
        var mvec = new Vector3(x, y, z);
        if (battle.IsLiteParticleReq(no))
            return battle.particleReqObj.make_particle2_lite(no, x, y, z, size, size, size, rot_y, x_vec, tag, tag2, mvec, par_name, mode, mo_flg, sAreaY, allTop);
        float vol = app.sys_save[SysSave.EffectVolume] * 24 / 50 / 100f;
        return battle.particleReqObj.make_particle2(no, x, y, z, size, size, size, rot_y, x_vec, tag, tag2, mvec, vol, par_name, mode, mo_flg, sAreaY, allTop);
    }

    /// <summary>Realises the queued effect requests whose start wait is over (z_mode is not used).</summary>
    public void draw_req_effect(int mode, int z_mode)
    {
        var app = gameLibWork;
        var sd = shared_data;
        battle.efe_buff_ready();
        battle.gcam_occlusion_culling = battle.req_efe_idx == 0 && battle.req_efe_idx2 == 0;
        if (battle.requestEfectCounter == 0) return;
        var (keepObj, keepIdx, keepMotion, keepPos, keepScale) = (battle.now_act_ply_obj, battle.now_act_ply_obj_idx, battle.now_ply_motion_name, battle.now_act_ply_pos, battle.now_act_ply_scale);
        battle.efe_req_wait_chk = false;
        for (int i = 0; i < BattleSystem.EFE_BUFF_MAX; i++)
        {
            int no = sd.efe_buff_data_efe_no[i];
            if (no == -1 || efe_request_end_flg[i]) continue;
            if (efe_buff_data_mk_wait[i] > 0)
            {
                efe_buff_data_mk_wait[i] = (short)Math.Max(0, efe_buff_data_mk_wait[i] - (int)battle.ply_speed);
                battle.efe_req_wait_chk = true;
                continue;
            }
            bool act2 = efe_buff_data_act_mode[i] != 0;
            if (act2) battle.BtlEffectRequestInit(battle.now_act_ply_obj2, battle.now_act_ply_obj_idx2, battle.now_ply_motion_name2, battle.now_act_ply_pos2, battle.now_act_ply_scale2);
            else battle.BtlEffectRequestInit(kp_now_act_ply_obj[i], kp_now_act_ply_obj_idx[i], kp_now_ply_motion_name[i], kp_now_act_ply_pos[i], kp_now_act_ply_scale[i]);
            int m = efe_buff_data_mode[i];
            bool plain = m == 0 || m > battle.btl_ply_max || battle.efe_non_hanten_chk(no);
            var e = efe_particle_set_sub(no, sd.efe_buff_data_x[i] / 100f, sd.efe_buff_data_y[i] / 100f, sd.efe_buff_data_z[i] / 100f,
                plain ? 180f : 0f, plain ? 1f : -1f, efe_buff_data_size[i], -efe_buff_data_mk_wait[i] / 100f,
                efe_buff_hatudou_pos[i], efe_buff_target_pos[i], "", m, efe_buff_data_mo_flg[i] != 0, 0);
            // The request counted the effect; it ends when its particles do.
            if (e is ParticleEffect spark && no <= 2999) spark.Ended += _efeEnded ??= _ => battle.req_efe_idx = Math.Max(0, battle.req_efe_idx - 1);
            if (act2) battle.BtlEffectRequestInit(keepObj, keepIdx, keepMotion, keepPos, keepScale);
            efe_request_end_flg[i] = true;
            battle.requestEfectCounter--;
        }
    }

    private Action<ParticleEffect>? _efeEnded;

    /// <summary>Housekeeping of the request buffer before <see cref="draw_req_effect"/>.</summary>
    public void efe_control()
    {
        var sd = shared_data;
        battle.efe_buff_ready();
        sd.now_effect_draw_flg = 0;
        if (battle.req_efe_idx > 0)
        {
            sd.now_effect_draw_flg = 1;
            return;
        }
        for (int i = 0; i < BattleSystem.EFE_BUFF_MAX; i++)
        {
            if (sd.efe_buff_data_efe_no[i] == -1) continue;
            if (battle.req_efe_idx2 > 0)
            {
                battle.battle_efe_idx = -1;
                break;
            }
            for (int k = i; k < BattleSystem.EFE_BUFF_MAX; k++) battle.efe_kill(k);
            battle.req_efe_idx2 = 0;
            break;
        }
        battle.req_efe_idx = 0;
        if (battle.req_efe_idx2 <= 0)
        {
            battle.requestEfectCounter = 0;
            cam_shake_flg = false;
        }
    }

    /// <summary>Empties the effect request buffer.</summary>
    public void effect_work_init() => battle.efe_all_reset();

    /// <summary>Moves the chasing effects to the characters they follow.</summary>
    public void tefe_chase_ctrl(GameLib app)
    {
        for (int i = 0; i < TEFE_SLOT_MAX; i++)
        {
            int c = app.Field.tefe_chr_chase[i];
            if (c == -1 || (uint)c >= (uint)app.Field.gchr_x.Length) continue;
            var v = app.Field.tefe_chr_chase_vec[i];
            var at = new Vector3(app.Field.gchr_x[c] + app.Field.map_write_ofx + app.Field.map_stop_err_ofx - app.scr_x + v.X,
                app.Field.gchr_y[c] + app.Field.map_write_ofy - app.scr_y + v.Y, v.Z + 1000);
            if (app.Field.tefe_lock_tbl[i] is ParticleEffect { Alive: true } e) e.Position = at;
            else if (app.Field.tefe_lock_tbl[i] is SceneObject { IsDestroyed: false, IsDestroying: false } o) o.Transform.LocalPosition = at;
        }
    }

    /// <summary>
    /// A particle request of a message or a movement step: effect 9999 removes the effect of chasing slot
    /// 1..20; any other effect is made at map offset (x, y) from character chr (-1: from the map origin)
    /// on the flat effect layer and, for slot 1..20, kept there to follow the character. Slot 0 makes a
    /// free effect; other slots are ignored. Returns the made effect.
    /// </summary>
    public object? tefe_particle_req(GameLib app, int slot, int no, int chr, int x, int y)
    {
        if (no == 9999)
        {
            tefe_slot_free(app, slot);
            return null;
        }
        if (slot is < 0 or > TEFE_SLOT_MAX) return null;
        int sx = x + app.Field.map_write_ofx + app.Field.map_stop_err_ofx - app.scr_x, sy = y - app.scr_y + app.Field.map_write_ofy;
        bool found = (uint)chr < (uint)app.Field.gchr_x.Length;
        if (found)
        {
            sx += app.Field.gchr_x[chr];
            sy += app.Field.gchr_y[chr];
        }
        int layer = cam_layer;
        cam_layer = 1;
        var pos = new Vector3(sx, sy, 1000);
        battle.particleReqObj.KeepCopies = true;
        var e = efe_particle_set_sub(no, sx, sy, 1000, 0, 0, 1, 1, pos, pos, "2D", 0, true, 0);
        battle.particleReqObj.KeepCopies = false;
        cam_layer = layer;
        if (slot >= 1 && e != null)
        {
            app.Field.tefe_lock_tbl[slot - 1] = e;
            app.Field.tefe_chr_chase[slot - 1] = (short)(found ? chr : -1);
            app.Field.tefe_chr_chase_vec[slot - 1] = new Vector3(x, y, 0);
        }
        return e;
    }

    /// <summary>Removes the effect of chasing slot 1..20 and stops the slot's chase; other slots are ignored.</summary>
    public void tefe_slot_free(GameLib app, int slot)
    {
        if (slot is < 1 or > TEFE_SLOT_MAX) return;
        TefeDestroy(app.Field.tefe_lock_tbl[slot - 1]);
        shared_data.back_shake = 0;
        app.Field.tefe_lock_tbl[slot - 1] = null;
        app.Field.tefe_chr_chase[slot - 1] = -1;
    }

    /// <summary>Destroys the effects of every chasing slot and empties them (a new script set).</summary>
    public void tefe_slot_all_free(GameLib app)
    {
        for (int i = 0; i < TEFE_SLOT_MAX; i++)
        {
            TefeDestroy(app.Field.tefe_lock_tbl[i]);
            app.Field.tefe_lock_tbl[i] = null;
            app.Field.tefe_chr_chase[i] = -1;
        }
        app.Message.tefe_lock_cnt = 0;
    }

    // A chasing slot's effect: a copy of its template, or the spark of a core without a 3D scene.
    private static void TefeDestroy(object? e)
    {
        if (e is ParticleEffect { Alive: true } spark) spark.Object.Destroy();
        else if (e is SceneObject { IsDestroyed: false, IsDestroying: false } o)
        {
            if (o.GetComponent<Battle.star2>() is { hideAtEnd: true } kept) kept.Hide();
            else o.Destroy();
        }
    }

    /// <summary>One frame of the particle effects: motion, then the flat ones drawn as additive sparks.</summary>
    public void efe_particle_draw(GameLib app)
    {
        efe_particle_step(app);
        app.MapParticleManager.Draw("2D", _sparkPainter);
    }

    /// <summary>
    /// One frame of the sparks' motion and lives. The battle steps them in its own frame: an effect that runs as
    /// sparks (no template, or no scene to copy into) must end there too, or the battle's waits for it never end.
    /// </summary>
    public void efe_particle_step(GameLib app) => app.MapParticleManager.Step();

    private readonly ParticleEffect.SparkPainter _sparkPainter;

    private void PaintSpark(float x, float y, int size, int rgb, int alpha)
    {
        if (alpha <= 0) return;
        shared_data.alpha_mode = 1;
        fillRectRGB((int)x - size / 2, (int)y - size / 2, size, size, (Math.Min(alpha, 255) << 24) | (rgb & 0xFFFFFF), 0, 0);
        shared_data.alpha_mode = 0;
    }
}
