using System.Numerics;

namespace Orvenne;

// The effect request buffer of 200 entries with its request and release, the acting-object settings
// that effects attach to, and the core's particle driver.
public partial class gameSystem
{
    public const int EFE_BUFF_MAX = 200;

    public partial class GameLib
    {
        /// <summary>Battle speed factor (1 normal).</summary>
        public float ply_speed = 1f;
        /// <summary>The battle's current effect entry (-1 none).</summary>
        public int battle_efe_idx = -1;
        /// <summary>An effect of the buffer is still waiting to start.</summary>
        public bool efe_req_wait_chk;
    }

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
    public ParticleScript2 particleReqObj => _particleReqObj ??= new ParticleScript2(gameLibWork.MapParticleManager, this);

    /// <summary>Frees all 200 entries and zeroes the request count and the first-search index.</summary>
    public void efe_all_reset()
    {
        Array.Clear(efe_request_end_flg);
        Array.Fill(shared_data.efe_buff_data_efe_no, (short)-1);
        shared_data.effect_req_cnt = 0;
        shared_data.effect_data_num = 0;
        shared_data.efe_req_idx_start = 0;
        _efeBuffReady = true;
    }

    /// <summary>A buffer that was never reset holds zeros, which would read as effect 0 everywhere.</summary>
    private void efe_buff_ready()
    {
        if (!_efeBuffReady) efe_all_reset();
    }

    /// <summary>Frees one entry and lowers the request count; -1 and free entries are ignored.</summary>
    public void efe_kill(int idx)
    {
        if ((uint)idx >= EFE_BUFF_MAX || shared_data.efe_buff_data_efe_no[idx] == -1) return;
        shared_data.efe_buff_data_efe_no[idx] = -1;
        efe_request_end_flg[idx] = false;
        if (shared_data.effect_req_cnt > 0) shared_data.effect_req_cnt--;
    }

    /// <summary>
    /// Queues an effect: number, position in hundredths of scene units, battle character + 1 (0 none),
    /// start wait (positive frames, otherwise minus the delay in hundredths of a second) and size.
    /// Returns the entry, or -1 when the buffer is full.
    /// </summary>
    public int efe_req(GameLib app, int no, int x, int y, int z, int mode, int wait, float size, int act_mode = 0, bool mo_flg = false)
    {
        efe_buff_ready();
        if (no < 0) return -1;
        var sd = shared_data;
        for (int n = 0; n < EFE_BUFF_MAX; n++)
        {
            int i = (sd.efe_req_idx_start + n) % EFE_BUFF_MAX;
            if (sd.efe_buff_data_efe_no[i] != -1) continue;
            sd.efe_buff_data_efe_no[i] = (short)no;
            (sd.efe_buff_data_x[i], sd.efe_buff_data_y[i], sd.efe_buff_data_z[i]) = ((short)x, (short)y, (short)z);
            efe_buff_data_mode[i] = (sbyte)mode;
            efe_buff_data_mk_wait[i] = (short)wait;
            efe_buff_data_size[i] = size;
            efe_buff_data_act_mode[i] = (sbyte)act_mode;
            efe_buff_data_mo_flg[i] = (sbyte)(mo_flg ? 1 : 0);
            efe_request_end_flg[i] = false;
            efe_buff_hatudou_pos[i] = new Vector3(x, y, z) / 100f;
            efe_buff_target_pos[i] = new Vector3(x, y, z) / 100f;
            kp_now_act_ply_obj[i] = now_act_ply_obj;
            kp_now_act_ply_obj_idx[i] = (byte)now_act_ply_obj_idx;
            kp_now_ply_motion_name[i] = now_ply_motion_name;
            kp_now_act_ply_pos[i] = now_act_ply_pos;
            kp_now_act_ply_scale[i] = now_act_ply_scale;
            if (sd.effect_req_cnt < sbyte.MaxValue) sd.effect_req_cnt++;
            requestEfectCounter++;
            return i;
        }
        return -1;
    }

    /// <summary>True when the effect is never mirrored.</summary>
    public bool efe_non_hanten_chk(int no) => Array.IndexOf(efe_non_hanten_tbl, no) >= 0;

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
}
