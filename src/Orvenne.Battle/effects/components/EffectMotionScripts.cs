using Orvenne.Shared;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

#pragma warning disable IDE1006, CS8981 // the scripts keep the names the effect templates give them

/// <summary>
/// The shared clock of the timed scripts of a skill effect: it starts at 0 and advances each frame, before the
/// script looks at it, by frame time × game speed.
/// </summary>
public abstract class TimedScript : EffectComponent
{
    public float act_time;

    protected void Tick() => act_time += FrameTime * CorePlySpeed;
}

/// <summary>
/// Shakes the battle camera: from <see cref="shake_wait"/> seconds (plus the request's start delay) for
/// <see cref="shake_time"/> seconds, through the core's shake flag the camera placement reads.
/// </summary>
public sealed class shake : TimedScript
{
    public float shake_wait, shake_time = 0.5f;
    public bool startFlg, endFlg;

    protected override void Awake()
    {
        if (Battle is { } battle) battle.cam_shake_set_id = battle.req_efe_idx;
        shake_wait += CoreEfeDelay;
    }

    protected override void Update()
    {
        Tick();
        if (act_time < shake_wait || Core is not { } core) return;
        if (!startFlg)
        {
            startFlg = true;
            core.cam_shake_flg = true;
        }
        if (!endFlg && act_time - shake_wait >= shake_time) Stop(core);
    }

    private void Stop(SharedCore core)
    {
        endFlg = true;
        core.cam_shake_flg = false;
        core.cam_shake_time = 0;
    }

    // An effect that ends before its shake has run its time does not leave the camera shaking.
    protected override void OnDestroy()
    {
        if (startFlg && !endFlg && Core is { } core) Stop(core);
    }
}

/// <summary>One skill animation change: <see cref="mo_no"/> -1 none, 99 the speed back to the game speed, otherwise the number.</summary>
public sealed class SklMotionData
{
    public int mo_no = -1;
    public float ply_spd = 1.5f;
    public float wait;
}

/// <summary>Switches a character's skill animation on its timetable: the acting character (<see cref="moChr"/> -1) or a model slot's.</summary>
public sealed class SklMotion : TimedScript
{
    public static readonly int SkillHash = Animator.StringToHash("Skill");

    public int moChr = -1;
    public List<SklMotionData> mo_dat = [];
    public bool[] req_flg = [];
    public bool isObjSet;
    public Animator? animator;

    private SceneObject? _chr;

    protected override void Awake()
    {
        _chr = moChr == -1 ? Battle?.now_act_ply_obj as SceneObject : EffectSlots.Object(moChr);
        if (_chr is { IsDestroyed: false } o)
        {
            isObjSet = true;
            animator = o.GetComponentInChildren<Animator>(includeInactive: true);
        }
        float delay = CoreEfeDelay, speed = CorePlySpeed;
        foreach (var d in mo_dat)
        {
            d.wait += delay;
            d.ply_spd = speed * 1.5f;
        }
    }

    protected override void Start()
    {
        act_time = 0;
        req_flg = new bool[mo_dat.Count];
    }

    protected override void Update()
    {
        Tick();
        for (int i = 0; i < mo_dat.Count && i < req_flg.Length; i++)
        {
            var d = mo_dat[i];
            if (req_flg[i] || d.mo_no == -1 || act_time < d.wait) continue;
            if (_chr is { IsDestroyed: false } && animator is { IsDestroyed: false } a)
            {
                if (d.mo_no == 99) a.Speed = CorePlySpeed;
                else
                {
                    a.SetInteger(SkillHash, d.mo_no);
                    a.Speed = d.ply_spd;
                }
            }
            req_flg[i] = true;
        }
    }
}

/// <summary>One target move: to the world position (<see cref="x"/>, <see cref="y"/>, <see cref="z"/>) in <see cref="time"/> seconds from <see cref="wait"/>.</summary>
public sealed class TMoveData
{
    public int mode;
    public float x, y, z, wait, time;
}

/// <summary>Moves the effect's target along its timetable (a move of no length jumps).</summary>
public sealed class tag_mov : TimedScript
{
    public List<TMoveData> mv_dat = [];
    public Transform? tag;
    public Vector3 kp_pos, now_pos;
    public bool[] fset_flg = [], end_flg = [];

    protected override void Awake()
    {
        var battle = Battle;
        tag = (battle?.now_tag_obj as SceneObject)?.Transform;
        kp_pos = battle?.now_tag_pos ?? Vector3.Zero;
        float delay = CoreEfeDelay;
        foreach (var d in mv_dat) d.wait += delay;
        fset_flg = new bool[mv_dat.Count];
        end_flg = new bool[mv_dat.Count];
    }

    protected override void Update()
    {
        Tick();
        if (tag is not { } t || t.Object.IsDestroyed) return;
        for (int i = 0; i < mv_dat.Count && i < end_flg.Length; i++)
        {
            var d = mv_dat[i];
            if (act_time < d.wait) continue;
            if (!fset_flg[i])
            {
                fset_flg[i] = true;
                now_pos = d.wait != 0 ? t.Position : kp_pos;
            }
            if (end_flg[i]) continue;
            float k = d.time == 0 ? 1f : (act_time - d.wait) / d.time;
            if (k >= 1)
            {
                end_flg[i] = true;
                k = 1;
            }
            t.Position = now_pos + (new Vector3(d.x, d.y, d.z) - now_pos) * Math.Clamp(k, 0f, 1f);
        }
    }
}

/// <summary>One target turn: by <see cref="angle"/> degrees about the axis (<see cref="x"/>, <see cref="y"/>, <see cref="z"/>); the zero axis returns to the start rotation.</summary>
public sealed class TRotData
{
    public float x, y, z, angle, time, wait;
}

/// <summary>
/// Turns the effect's target along its timetable: a timed turn reaches its full angle at the end of its time; a
/// turn of 0 or less seconds spins by the full angle on each of −time frames; an entry with the zero axis blends
/// back to the rotation the first turn started from.
/// </summary>
public sealed class tag_rot : TimedScript
{
    public const string PivotName = "body";

    public List<TRotData> r_dat = [];
    public SceneObject? tag;
    public Quaternion kp_qua = Quaternion.Identity, now_qua = Quaternion.Identity;
    public Vector3 body_pos;
    public int tbl_len;
    public bool[] fset_flg = [], end_flg = [];
    public byte[] plus_cnt = [];
    public bool body_pos_get_flg, kp_qua_flg;

    protected override void Awake()
    {
        tag = Battle?.now_tag_obj as SceneObject;
        float delay = CoreEfeDelay;
        foreach (var d in r_dat) d.wait += delay;
        tbl_len = r_dat.Count;
        fset_flg = new bool[tbl_len];
        end_flg = new bool[tbl_len];
        plus_cnt = new byte[tbl_len];
    }

    protected override void Update()
    {
        Tick();
        if (tag is not { IsDestroyed: false } o) return;
        var t = o.Transform;
        for (int i = 0; i < r_dat.Count && i < end_flg.Length; i++)
        {
            var d = r_dat[i];
            if (end_flg[i] || act_time < d.wait) continue;
            var axis = new Vector3(d.x, d.y, d.z);
            if (axis != Vector3.Zero) Turn(t, o, i, d, axis);
            else Return(t, i, d);
        }
    }

    private void Turn(Transform t, SceneObject o, int i, TRotData d, Vector3 axis)
    {
        if (o.FindDeep(PivotName) is { } body)
        {
            body_pos = body.Transform.Position;
            body_pos_get_flg = true;
        }
        if (!kp_qua_flg)
        {
            kp_qua_flg = true;
            kp_qua = t.Rotation;
        }
        float angle = d.angle;
        if (d.time > 0)
        {
            float k = (act_time - d.wait) / d.time;
            t.Rotation = kp_qua;
            if (k < 1) angle *= k;
            else end_flg[i] = true;
        }
        else if (++plus_cnt[i] >= -d.time) end_flg[i] = true;
        if (d.x == 0 && d.z == 0) t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Rotations.Deg2Rad);
        else t.RotateAround(body_pos, Vector3.Normalize(axis), angle);
    }

    private void Return(Transform t, int i, TRotData d)
    {
        if (!fset_flg[i])
        {
            fset_flg[i] = true;
            now_qua = d.wait != 0 ? t.Rotation : kp_qua;
        }
        float k = d.time > 0 ? (act_time - d.wait) / d.time : 1f;
        if (k < 1) t.Rotation = Quaternion.Normalize(Quaternion.Lerp(now_qua, kp_qua, k));
        else
        {
            t.Rotation = kp_qua;
            end_flg[i] = true;
        }
    }
}

/// <summary>Picks one cell of a 2 × 8 texture sheet for the object's first renderer by <see cref="roleID"/>.</summary>
public sealed class TextureOffsetTest : Component
{
    public int roleID, setRoleID = -1;
    public bool reqEnd;

    protected override void Update()
    {
        if (roleID == setRoleID || Object.GetComponent<Renderer>() is not { Material: { } m }) return;
        m.MainTextureScale = Vector2.One;
        m.MainTextureOffset = new Vector2(roleID / 8 * 0.5f, roleID % 8 * -0.125f);
    }
}

/// <summary>Texts, numbers and colours kept with an effect (nothing reads them).</summary>
public sealed class test_dat : Component
{
    public List<string> data = [];
    public List<float> f_data = [];
    public List<Vector4> col = [];
}

/// <summary>The switches of a battle log (nothing reads them).</summary>
public sealed class TLogData
{
    public bool NorAtkDam, SklAddPara, SklAtkPow, SklAtkDam, Critical, Miss, StatChg, DropRnd, RenkeiRnd, Damage, Shouhi, Handou;
}

/// <summary>Holds a <see cref="TLogData"/> (nothing reads it).</summary>
public sealed class test_log : Component
{
    public TLogData tlog_dat = new();
}
