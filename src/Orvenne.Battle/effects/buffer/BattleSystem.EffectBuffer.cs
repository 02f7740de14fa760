using Orvenne.Shared;
namespace Orvenne.Battle;

// The effect request buffer of 200 entries with its request and release, the acting-object settings
// that effects attach to, and the core's particle driver.
public sealed partial class BattleSystem
{
    public const int EFE_BUFF_MAX = 200;

    /// <summary>Battle speed factor (1 normal).</summary>
    public float ply_speed = 1f;
    /// <summary>The battle's current effect entry (-1 none).</summary>
    public int battle_efe_idx = -1;
    /// <summary>An effect of the buffer is still waiting to start.</summary>
    public bool efe_req_wait_chk;

    /// <summary>
    /// Live effects of numbers up to 2999 made from the buffer (each lowers it when it ends), requests
    /// held for a linked sequence, and buffer entries not yet realised.
    /// </summary>
    public int req_efe_idx, req_efe_idx2, requestEfectCounter;

    /// <summary>Start delay in seconds and size of the effect being made (read by the particle driver).</summary>
    public float req_efe_delay, req_efe_size = 1f;

    /// <summary>Point and object of the battle character an effect is made for.</summary>
    public Vector3 now_tag_pos;
    public object? now_tag_obj;

    /// <summary>The acting object the next effects attach to, and the second acting object.</summary>
    public object? now_act_ply_obj, now_act_ply_obj2;
    public int now_act_ply_obj_idx, now_act_ply_obj_idx2;
    public string? now_ply_motion_name, now_ply_motion_name2;
    public Vector3 now_act_ply_pos, now_act_ply_scale = Vector3.One, now_act_ply_pos2, now_act_ply_scale2 = Vector3.One;

    /// <summary>Field camera occlusion culling (on while no effect is pending).</summary>
    public bool gcam_occlusion_culling = true;

    private ParticleScript2? _particleReqObj;
    private bool _efeBuffReady;

    /// <summary>The core's particle driver.</summary>
    public ParticleScript2 particleReqObj => _particleReqObj ??= new ParticleScript2(ctx.MapParticleManager, this);

    /// <summary>Frees all 200 entries and zeroes the request count and the first-search index.</summary>
    public void efe_all_reset()
    {
        for (int i = 0; i < EFE_BUFF_MAX; i++) efe_init(i);
        sys.shared_data.effect_req_cnt = 0;
        sys.shared_data.effect_data_num = 0;
        sys.shared_data.efe_req_idx_start = 0;
        _efeBuffReady = true;
    }

    /// <summary>A buffer that was never reset holds zeros, which would read as effect 0 everywhere.</summary>
    public void efe_buff_ready()
    {
        if (!_efeBuffReady) efe_all_reset();
    }

    /// <summary>Frees one entry (its delay, points and acting-object copy stay as they were).</summary>
    public void efe_init(int b)
    {
        if ((uint)b >= EFE_BUFF_MAX) return;
        var sd = sys.shared_data;
        sd.efe_buff_data_efe_no[b] = -1;
        sd.efe_buff_data_x[b] = sd.efe_buff_data_y[b] = sd.efe_buff_data_z[b] = 0;
        SharedCore.efe_buff_data_mode[b] = 0;
        SharedCore.efe_buff_data_act_mode[b] = 0;
        SharedCore.efe_buff_data_mo_flg[b] = 1;
        SharedCore.efe_buff_data_size[b] = 1f;
        SharedCore.efe_request_end_flg[b] = true;
    }

    /// <summary>Frees one entry and lowers the request count; -1 is ignored.</summary>
    public void efe_kill(int b)
    {
        if ((uint)b >= EFE_BUFF_MAX) return;
        efe_init(b);
        if (sys.shared_data.effect_req_cnt > 0) sys.shared_data.effect_req_cnt--;
    }

    /// <summary>
    /// Stores a request in the first free entry from entry 0: effect number, position in hundredths of scene
    /// units, battle character + 1 (0 none), start wait (positive frames, otherwise minus the effect's delay in
    /// hundredths of a second), act mode (0: the acting object as it is now), size, origin and target points and
    /// the motion flag. Numbers up to 2999 count as a running effect until their object ends. Returns the
    /// entry, or -1 when all 200 are busy (nothing is counted then; every effect is cleared at the next check).
    /// </summary>
    public int efe_req(int efe_no, int x, int y, int z, int mode, int wait, int actMode, float size, Vector3 tag, Vector3 tag2, bool mo_flg)
    {
        efe_buff_ready();
        var sd = sys.shared_data;
        sd.efe_req_idx_start = 0;
        int b = Array.IndexOf(sd.efe_buff_data_efe_no, (short)-1);
        if (b < 0)
        {
            efe_clear_flg = true;
            return -1;
        }
        efe_init(b);
        sd.efe_buff_data_efe_no[b] = (short)efe_no;
        (sd.efe_buff_data_x[b], sd.efe_buff_data_y[b], sd.efe_buff_data_z[b]) = ((short)x, (short)y, (short)z);
        SharedCore.efe_buff_data_mode[b] = (sbyte)mode;
        SharedCore.efe_buff_data_mk_wait[b] = (short)wait;
        sys.efe_buff_hatudou_pos[b] = tag;
        sys.efe_buff_target_pos[b] = tag2;
        SharedCore.efe_buff_data_size[b] = size;
        SharedCore.efe_buff_data_act_mode[b] = (sbyte)actMode;
        SharedCore.efe_buff_data_mo_flg[b] = (sbyte)(mo_flg ? 1 : 0);
        SharedCore.efe_request_end_flg[b] = false;
        if (sd.effect_req_cnt < sbyte.MaxValue) sd.effect_req_cnt++;
        sys.kp_now_act_ply_obj_idx[b] = (byte)now_act_ply_obj_idx;
        sys.kp_now_act_ply_obj[b] = now_act_ply_obj;
        sys.kp_now_ply_motion_name[b] = now_ply_motion_name;
        sys.kp_now_act_ply_pos[b] = now_act_ply_pos;
        sys.kp_now_act_ply_scale[b] = now_act_ply_scale;
        if (efe_no <= 2999) req_efe_idx++;
        requestEfectCounter++;
        return b;
    }

    /// <summary>True when the effect is never mirrored.</summary>
    public bool efe_non_hanten_chk(int no) => Array.IndexOf(sys.efe_non_hanten_tbl, no) >= 0;

    /// <summary>True for the effects that use the light particle variant.</summary>
    public bool IsLiteParticleReq(int no) => Array.IndexOf(GDATA.GDAT.liteParticleTbl, no) >= 0;

    /// <summary>Sets the acting object that the next particle effects attach to.</summary>
    public void BtlEffectRequestInit(object? obj, int objIdx, string? motion, Vector3 pos, Vector3 scale)
    {
        now_act_ply_obj = obj;
        now_act_ply_obj_idx = objIdx;
        now_ply_motion_name = motion;
        now_act_ply_pos = pos;
        now_act_ply_scale = scale;
    }

    /// <summary>Set when every slot of the effect buffer was taken: all effects are cleared at the next check.</summary>
    public static bool efe_clear_flg;
}
