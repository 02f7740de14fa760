using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>A position key of <see cref="chr_mov"/>: mode 3 marks the position the character returns to.</summary>
public sealed class MoveData
{
    public int mode;
    public float x, y, z;
    public float wait, time;
}

/// <summary>A scale key of <see cref="chr_scale"/>, relative to the kept scale.</summary>
public sealed class ScaleData
{
    public float x = 1f, y = 1f, z = 1f;
    public float wait, time;
}

/// <summary>The shared clock of the actor animators: key starts shifted by the start delay, time at game speed.</summary>
public abstract class ActorAnimator : EffectComponent
{
    public float act_time;
    public int tbl_len;
    public bool[] fset_flg = [], end_flg = [];

    /// <summary>Progress of a key: 0 or less before, 1 or more after its duration (a duration of 0 is complete).</summary>
    protected float Progress(float wait, float time) => time == 0 ? 1f : (act_time - wait) / time;

    protected void InitFlags(int n)
    {
        tbl_len = n;
        fset_flg = new bool[n];
        end_flg = new bool[n];
        act_time = 0;
    }

    /// <summary>The character object of a slot (-1: the acting object).</summary>
    protected SceneObject? Chara(int chr) => EffectBones.Character(Core, chr);

    protected void Advance() => act_time += FrameTime * CorePlySpeed;
}

/// <summary>Moves a character (or the acting one) through world positions by keys.</summary>
public sealed class chr_mov : ActorAnimator
{
    public int movChr = -1;
    public List<MoveData> mv_dat = [];
    public SceneObject? kp_act_obj;
    public Transform? objTrans;
    public Vector3 kp_pos, ret_pos;
    public Vector3[] now_pos = [];
    public bool isReturnPosition;

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        foreach (var d in mv_dat) d.wait += delay;
        kp_act_obj = Chara(movChr);
        objTrans = kp_act_obj?.Transform;
        kp_pos = movChr == -1 ? Core?.now_act_ply_pos ?? Vector3.Zero : objTrans?.LocalPosition ?? Vector3.Zero;
        isReturnPosition = false;
    }

    protected override void Start()
    {
        InitFlags(mv_dat.Count);
        now_pos = new Vector3[tbl_len];
    }

    protected override void Update()
    {
        for (int i = 0; i < mv_dat.Count && i < tbl_len; i++)
        {
            var d = mv_dat[i];
            if (end_flg[i] || d.wait > act_time) continue;
            if (!fset_flg[i])
            {
                fset_flg[i] = true;
                now_pos[i] = d.wait == 0 || objTrans == null ? kp_pos : objTrans.Position;
            }
            float a = Progress(d.wait, d.time);
            float c = Math.Clamp(a, 0f, 1f);
            if (objTrans is { Object.IsDestroyed: false } t) t.Position = now_pos[i] + (new Vector3(d.x, d.y, d.z) - now_pos[i]) * c;
            if (a >= 1) end_flg[i] = true;
        }
        Advance();
    }

    /// <summary>The last return key (mode 3, the largest wait, the first of equals) gives the character's end position.</summary>
    public void CheckReturnPosition()
    {
        MoveData? best = null;
        foreach (var d in mv_dat)
            if (d.mode == 3 && (best == null || d.wait > best.wait)) best = d;
        if (best == null) return;
        ret_pos = new Vector3(best.x, best.y, best.z);
        isReturnPosition = true;
    }

    public void SetEndPosition()
    {
        if (objTrans is { Object.IsDestroyed: false } t) t.Position = ret_pos;
    }
}

/// <summary>Scales a character (or the acting one), and its shadow, by keys relative to its kept scale.</summary>
public sealed class chr_scale : ActorAnimator
{
    public int scaleChr = -1;
    public List<ScaleData> sc_dat = [];
    public SceneObject? kp_act_obj, kp_act_kage_obj;
    public Transform? kp_act_kage_trans;
    public Vector3 kp_scale = Vector3.One, kp_shadow_scale = Vector3.One;
    public Vector3[] now_scale = [];
    public bool end_scale_flg;

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        kp_act_obj = Chara(scaleChr);
        kp_scale = scaleChr == -1 ? Core?.now_act_ply_scale ?? Vector3.One : kp_act_obj?.Transform.LocalScale ?? Vector3.One;
        foreach (var d in sc_dat)
        {
            d.wait += delay;
            (d.x, d.y, d.z) = (d.x * kp_scale.X, d.y * kp_scale.Y, d.z * kp_scale.Z);
        }
    }

    /// <summary>Scales slot <paramref name="chr"/> and, with a shadow slot, its shadow (-1: nothing changes).</summary>
    public void CharaSet(int chr, int kageObjIdx, bool endScaleFlg)
    {
        if (chr == -1) return;
        scaleChr = chr;
        kp_act_obj = Chara(chr);
        kp_scale = kp_act_obj?.Transform.LocalScale ?? Vector3.One;
        if (kageObjIdx == -1) return;
        kp_act_kage_obj = Chara(kageObjIdx);
        kp_act_kage_trans = kp_act_kage_obj?.GetComponent<ObjStalkerKage>() is { } kage ? kage.thisTrans ?? kage.Object.Transform : kp_act_kage_obj?.Transform;
        if (kp_act_kage_trans != null) kp_shadow_scale = kp_act_kage_trans.LocalScale;
        end_scale_flg = endScaleFlg;
    }

    protected override void Start()
    {
        InitFlags(sc_dat.Count);
        now_scale = new Vector3[tbl_len];
    }

    protected override void Update()
    {
        for (int i = 0; i < sc_dat.Count && i < tbl_len; i++)
        {
            var d = sc_dat[i];
            if (end_flg[i] || d.wait > act_time) continue;
            if (!fset_flg[i])
            {
                fset_flg[i] = true;
                now_scale[i] = d.wait == 0 || kp_act_obj == null ? kp_scale : kp_act_obj.Transform.LocalScale;
            }
            float a = Progress(d.wait, d.time);
            var s = now_scale[i] + (new Vector3(d.x, d.y, d.z) - now_scale[i]) * Math.Clamp(a, 0f, 1f);
            if (kp_act_obj is { IsDestroyed: false } o) o.Transform.LocalScale = s;
            if (kp_act_kage_trans is { Object.IsDestroyed: false } k) k.LocalScale = s;
            if (a < 1) continue;
            end_flg[i] = true;
            if (end_scale_flg && kp_act_kage_trans != null) kp_act_kage_trans.LocalScale = kp_shadow_scale;
        }
        Advance();
    }
}
