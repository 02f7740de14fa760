using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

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
    [KeptAtRefill] public bool[] fset_flg = [], end_flg = [];

    /// <summary>Progress of a key: 0 or less before, 1 or more after its duration (a duration of 0 is complete).</summary>
    protected float Progress(float wait, float time) => time == 0 ? 1f : (act_time - wait) / time;

    protected void InitFlags(int n)
    {
        tbl_len = n;
        fset_flg = Zeroed(fset_flg, n);
        end_flg = Zeroed(end_flg, n);
        act_time = 0;
    }

    /// <summary>The character object of a slot (-1: the acting object).</summary>
    protected SceneObject? Chara(int chr) => EffectBones.Character(Battle, chr);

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
    [KeptAtRefill] public Vector3[] now_pos = [];
    public bool isReturnPosition;

    // A copy made ahead gets its working arrays for its keys now.
    protected override void OnKeptCopyMade()
    {
        int n = mv_dat.Count;
        (fset_flg, end_flg, now_pos) = (new bool[n], new bool[n], new Vector3[n]);
    }

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        foreach (var d in mv_dat) d.wait += delay;
        kp_act_obj = Chara(movChr);
        objTrans = kp_act_obj?.Transform;
        kp_pos = movChr == -1 ? Battle?.now_act_ply_pos ?? Vector3.Zero : objTrans?.LocalPosition ?? Vector3.Zero;
        isReturnPosition = false;
    }

    protected override void Start()
    {
        InitFlags(mv_dat.Count);
        now_pos = Zeroed(now_pos, tbl_len);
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
        if (mv_dat.Count == 0) return;
        // Keys of other modes rank below every return key, so the first of the largest is a return key when there is one.
        static float Rank(MoveData d) => d.mode == 3 ? d.wait : float.NegativeInfinity;
        float most = Rank(mv_dat[0]);
        for (int i = 1; i < mv_dat.Count; i++)
            if (Rank(mv_dat[i]).CompareTo(most) > 0) most = Rank(mv_dat[i]);
        var best = mv_dat[0];
        for (int i = 0; i < mv_dat.Count; i++)
            if (Rank(mv_dat[i]).Equals(most))
            {
                best = mv_dat[i];
                break;
            }
        if (best.mode != 3) return;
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
    [KeptAtRefill] public Vector3[] now_scale = [];
    public bool end_scale_flg;

    // A copy made ahead gets its working arrays for its keys now.
    protected override void OnKeptCopyMade()
    {
        int n = sc_dat.Count;
        (fset_flg, end_flg, now_scale) = (new bool[n], new bool[n], new Vector3[n]);
    }

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        kp_act_obj = Chara(scaleChr);
        kp_scale = scaleChr == -1 ? Battle?.now_act_ply_scale ?? Vector3.One : kp_act_obj?.Transform.LocalScale ?? Vector3.One;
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
        now_scale = Zeroed(now_scale, tbl_len);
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

/// <summary>A turn key of <see cref="chr_rot"/>: an axis and angle (no axis: back to the kept rotation); a time of 0 or less spins for -time frames.</summary>
public sealed class RotData
{
    public float x, y, z;
    public float angle, time, wait;
}

/// <summary>A colour key of <see cref="col_set"/> (0-255 per channel).</summary>
public sealed class ColSet
{
    public int r = 255, g = 255, b = 255, a = 255;
    public float time, wait;
}

/// <summary>
/// Turns a character (or the acting one) by keys: about its own vertical for a pure y axis, otherwise about a world
/// axis through its "body" bone; a key without an axis turns it back to the kept rotation.
/// </summary>
public sealed class chr_rot : ActorAnimator
{
    public int rotChr = -1;
    public List<RotData> r_dat = [];
    public SceneObject? kp_act_obj;
    public Quaternion kp_qua = Quaternion.Identity;
    [KeptAtRefill] public Quaternion[] now_qua = [];
    public Vector3 kp_pos, now_pos, body_pos;
    [KeptAtRefill] public byte[] plus_cnt = [];
    public bool body_pos_get_flg;
    public List<Transform> trans = [];

    // A copy made ahead gets its working arrays for its keys now.
    protected override void OnKeptCopyMade()
    {
        int n = r_dat.Count;
        (fset_flg, end_flg, now_qua, plus_cnt) = (new bool[n], new bool[n], new Quaternion[n], new byte[n]);
    }

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        foreach (var d in r_dat) d.wait += delay;
        kp_act_obj = Chara(rotChr);
    }

    protected override void Start()
    {
        InitFlags(r_dat.Count);
        now_qua = Zeroed(now_qua, tbl_len);
        plus_cnt = Zeroed(plus_cnt, tbl_len);
        trans.Clear();
        if (kp_act_obj != null)
        {
            EffectBones.Collect(kp_act_obj, trans);
            kp_qua = kp_act_obj.Transform.Rotation;
        }
        body_pos_get_flg = false;
    }

    protected override void Update()
    {
        var obj = kp_act_obj is { IsDestroyed: false } o ? o.Transform : null;
        for (int i = 0; i < r_dat.Count && i < tbl_len; i++)
        {
            var d = r_dat[i];
            if (end_flg[i] || d.wait > act_time || obj == null) continue;
            if (d.x != 0 || d.y != 0 || d.z != 0) Turn(obj, d, i);
            else TurnBack(obj, d, i);
        }
        Advance();
    }

    private void Turn(Transform obj, RotData d, int i)
    {
        if (EffectBones.Find(kp_act_obj, "body") is { } body) body_pos = body.Position;
        if (!body_pos_get_flg)
        {
            kp_qua = obj.Rotation;
            body_pos_get_flg = true;
        }
        float angle = d.angle;
        if (d.time > 0)
        {
            float t = Progress(d.wait, d.time);
            if (t >= 1 || d.time + d.wait < act_time)
            {
                end_flg[i] = true;
                return;
            }
            angle *= t;
            obj.Rotation = kp_qua;
        }
        else if (-d.time <= ++plus_cnt[i])
        {
            end_flg[i] = true;
        }
        if (d.x == 0 && d.z == 0) obj.Rotate(new Vector3(0, d.y >= 0 ? angle : -angle, 0));
        else obj.RotateAround(body_pos, Vector3.Normalize(new Vector3(d.x, d.y, d.z)), angle);
    }

    private void TurnBack(Transform obj, RotData d, int i)
    {
        if (!fset_flg[i])
        {
            fset_flg[i] = true;
            now_qua[i] = d.wait == 0 ? kp_qua : obj.Rotation;
        }
        float a = Progress(d.wait, d.time);
        if (a < 1)
        {
            obj.Rotation = Quaternion.Slerp(now_qua[i], kp_qua, Math.Clamp(a, 0f, 1f));
            return;
        }
        obj.Rotation = kp_qua;
        end_flg[i] = true;
    }
}

/// <summary>Tints every renderer below its object by keys ("_TintColor", else "_Color" of each of its own materials).</summary>
public sealed class col_set : ActorAnimator
{
    public List<ColSet> c_set = [];
    public List<Renderer> ren = [];
    /// <summary>Start colour per key, renderer and material.</summary>
    public Vector4[][][] kp_col = [];
    public int r_len;

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        foreach (var d in c_set) d.wait += delay;
    }

    protected override void Start()
    {
        InitFlags(c_set.Count);
        Object.GetComponentsInChildren(ren, includeInactive: true);
        r_len = ren.Count;
        kp_col = new Vector4[tbl_len][][];
        for (int k = 0; k < tbl_len; k++)
        {
            kp_col[k] = new Vector4[r_len][];
            for (int r = 0; r < r_len; r++) kp_col[k][r] = new Vector4[ren[r].Materials.Length];
        }
    }

    protected override void Update()
    {
        for (int k = 0; k < c_set.Count && k < tbl_len; k++)
        {
            var d = c_set[k];
            if (end_flg[k] || d.wait > act_time) continue;
            float a = Progress(d.wait, d.time);
            float c = Math.Clamp(a, 0f, 1f);
            var to = new Vector4(d.r, d.g, d.b, d.a) / 255f;
            for (int r = 0; r < r_len; r++)
            {
                if (ren[r].IsDestroyed) continue;
                var mats = ren[r].Materials;
                for (int m = 0; m < mats.Length && m < kp_col[k][r].Length; m++)
                {
                    if (mats[m] is not { } mat) continue;
                    string prop = mat.HasColor("_TintColor") ? "_TintColor" : "_Color";
                    if (!fset_flg[k]) kp_col[k][r][m] = mat.GetColor(prop);
                    var from = kp_col[k][r][m];
                    mat.SetColor(prop, from + (to - from) * c);
                }
            }
            fset_flg[k] = true;
            if (a >= 1) end_flg[k] = true;
        }
        Advance();
    }
}
