using Orvenne.Shared;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

/// <summary>
/// What every camera key holds: a place, absolute or relative to the user ("act") or target ("tag"), the look's
/// mode, the field of view and the timing; "end" returns to the kept pose, "off" leaves that part alone.
/// </summary>
public abstract class CameraKey
{
    public string PosMode = "";
    public float camPosX, camPosY, camPosZ;
    public string LookMode = "";
    public float camFov = 20f;
    public float moveTime = 1f;
    public float wait;
}

/// <summary>A camera key whose look is a point, moved by the same offsets as the place.</summary>
public sealed class CamData : CameraKey
{
    public float LookPosX, LookPosY, LookPosZ;
}

/// <summary>A camera key of <see cref="cam_set2"/>: a place as <see cref="CamData"/>, the look as Euler angles in degrees.</summary>
public sealed class CamData2 : CameraKey
{
    public float LookAngX, LookAngY, LookAngZ;
}

/// <summary>
/// The shared part of the camera animators: the kept default pose, the start pose of each key, the plain-time clock.
/// </summary>
public abstract class CameraAnimator<TKey> : EffectComponent where TKey : CameraKey
{
    public List<TKey> c_dat = [];
    public SceneObject? now_cam_obj;
    public Vector3 act_ver, tag_ver;
    public Vector3 kp_pos, now_pos;
    public Quaternion kp_rot = Quaternion.Identity, now_rot = Quaternion.Identity;
    public float kp_fov, now_fov, act_time;
    public int tbl_len;
    [KeptAtRefill] public bool[] end_flg = [], fset_flg = [];

    [KeptAtRefill] protected Vector3[] StartPos = [];
    [KeptAtRefill] protected Quaternion[] StartRot = [];
    [KeptAtRefill] protected float[] StartFov = [];

    // A copy made ahead gets its working arrays for its keys now (kept through its refills).
    protected override void OnKeptCopyMade() => Prepare(c_dat.Count);

    /// <summary>Whether every key has run to its end.</summary>
    public bool Ended
    {
        get
        {
            if (end_flg.Length == 0 || end_flg.Length < tbl_len) return false;
            for (int i = 0; i < tbl_len; i++) if (!end_flg[i]) return false;
            return true;
        }
    }

    /// <summary>
    /// Whether the keys are still moving the camera: enabled, in a scene with a core, not all ended, and not yet a
    /// second past the end of the last key (a move that can never end lets its effect go).
    /// </summary>
    public bool Running
    {
        get
        {
            if (!Enabled || IsDestroyed || Core == null || Ended) return false;
            float last = 0;
            foreach (var d in c_dat) last = Math.Max(last, d.wait + d.moveTime);
            return act_time <= last + 1f;
        }
    }

    protected Camera? Cam => now_cam_obj is { IsDestroyed: false } o ? o.GetComponent<Camera>() : null;
    protected Transform? CamTransform => now_cam_obj is { IsDestroyed: false } o ? o.Transform : null;

    /// <summary>Delays every key by the core's effect delay, then keeps the default pose and the key count.</summary>
    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        foreach (var d in c_dat) d.wait += delay;
        if (Battle is { } battle)
        {
            kp_pos = battle.def_cam_pos;
            kp_rot = Rotations.Euler(battle.def_cam_rot);
            kp_fov = battle.Core.field_of_view;
        }
        tbl_len = c_dat.Count;
    }

    /// <summary>Moves each key's place (and what <see cref="OffsetKey"/> adds) by its mode's offset, then sets up the keys.</summary>
    protected override void Start()
    {
        foreach (var d in c_dat)
        {
            var pos = ModeOffset(d.PosMode);
            (d.camPosX, d.camPosY, d.camPosZ) = (d.camPosX + pos.X, d.camPosY + pos.Y, d.camPosZ + pos.Z);
            OffsetKey(d);
        }
        Prepare(tbl_len);
    }

    /// <summary>Moves the rest of a key by its modes' offsets when it starts; a place-only key has nothing more.</summary>
    protected virtual void OffsetKey(TKey key) { }

    protected virtual void Prepare(int n)
    {
        act_time = 0;
        end_flg = Zeroed(end_flg, n);
        fset_flg = Zeroed(fset_flg, n);
        StartPos = Zeroed(StartPos, n);
        StartRot = Zeroed(StartRot, n);
        StartFov = Zeroed(StartFov, n);
    }

    /// <summary>The offset a place mode names ("act" the user's, "tag" the target's).</summary>
    protected Vector3 ModeOffset(string mode) => mode == "act" ? act_ver : mode == "tag" ? tag_ver : Vector3.Zero;

    /// <summary>On a key's first active frame: the current pose when it waited, else the kept default.</summary>
    protected void FirstFrame(SharedCore core, int i, float wait)
    {
        if (fset_flg[i]) return;
        fset_flg[i] = true;
        bool now = wait != 0;
        StartPos[i] = now ? core._cam : kp_pos;
        StartRot[i] = now ? Rotations.Euler(core._rot) : kp_rot;
        StartFov[i] = now ? core.field_of_view : kp_fov;
        OnFirstFrame(i);
    }

    protected virtual void OnFirstFrame(int i) { }

    /// <summary>
    /// One frame: every key whose wait has passed and that has not ended takes its step, with its progress
    /// (a, 1 at the end of its move time) and the progress held to 0..1 (c).
    /// </summary>
    protected override void Update()
    {
        var core = Core;
        if (core == null) return;
        var camT = CamTransform;
        BeforeKeys(camT);
        for (int i = 0; i < c_dat.Count && i < tbl_len; i++)
        {
            var d = c_dat[i];
            if (end_flg[i] || d.wait > act_time) continue;
            FirstFrame(core, i, d.wait);
            float a = Progress(act_time, d.wait, d.moveTime);
            StepKey(core, camT, d, i, a, Math.Clamp(a, 0f, 1f));
        }
        act_time += FrameTime;
    }

    /// <summary>Runs before the keys of a frame (nothing by default).</summary>
    protected virtual void BeforeKeys(Transform? camT) { }

    /// <summary>Moves the camera by key <paramref name="i"/> this frame.</summary>
    protected abstract void StepKey(SharedCore core, Transform? camT, TKey d, int i, float a, float c);

    protected static float Progress(float actTime, float wait, float moveTime) => moveTime == 0 ? 1f : (actTime - wait) / moveTime;
}

/// <summary>
/// Moves the battle camera by keys: the core's camera pose (<see cref="SharedCore._cam"/>, <see cref="SharedCore._rot"/>,
/// <see cref="SharedCore.field_of_view"/>) and the camera on <see cref="now_cam_obj"/>. Camera keys run on the plain
/// frame time: the battle speed does not shorten them.
/// </summary>
public sealed class cam_set : CameraAnimator<CamData>
{
    /// <summary>Distance of the look point in front of the camera.</summary>
    public const float LookDistance = 10f;

    public Vector3 now_look_pos;

    [KeptAtRefill] private Vector3[] _startLook = [];

    protected override void OffsetKey(CamData d)
    {
        var look = ModeOffset(d.LookMode);
        (d.LookPosX, d.LookPosY, d.LookPosZ) = (d.LookPosX + look.X, d.LookPosY + look.Y, d.LookPosZ + look.Z);
    }

    protected override void Prepare(int n)
    {
        base.Prepare(n);
        _startLook = Zeroed(_startLook, n);
    }

    protected override void OnFirstFrame(int i) => _startLook[i] = now_look_pos;

    protected override void BeforeKeys(Transform? camT)
    {
        if (camT != null) now_look_pos = camT.Position + camT.Forward * LookDistance;
    }

    protected override void StepKey(SharedCore core, Transform? camT, CamData d, int i, float a, float c)
    {
        if (d.PosMode == "end" || d.LookMode == "end") Return(core, d, i, a, c);
        else Key(core, camT, d, i, a, c);
    }

    private void Return(SharedCore core, CamData d, int i, float a, float c)
    {
        bool back = d.camFov is 0 or 20;
        if (a < 1)
        {
            if (d.LookMode != "off") core._rot = Rotations.ToEuler(Quaternion.Slerp(StartRot[i], kp_rot, c));
            if (d.PosMode != "off") core._cam = StartPos[i] + (kp_pos - StartPos[i]) * c;
            if (!back)
            {
                core.field_of_view = StartFov[i] + (d.camFov - StartFov[i]) * c;
                if (Cam is { } cam) cam.FieldOfView = core.field_of_view;
            }
            else if (kp_fov != StartFov[i]) core.field_of_view = StartFov[i] + (kp_fov - StartFov[i]) * c;
            return;
        }
        if (d.LookMode != "off") core._rot = Rotations.ToEuler(kp_rot);
        if (d.PosMode != "off") core._cam = kp_pos;
        if (!back)
        {
            core.field_of_view = d.camFov;
            if (Cam is { } cam) cam.FieldOfView = d.camFov;
        }
        if (kp_fov != StartFov[i]) core.field_of_view = kp_fov;
        end_flg[i] = true;
    }

    private void Key(SharedCore core, Transform? camT, CamData d, int i, float a, float c)
    {
        if (d.PosMode != "off")
        {
            core._cam = StartPos[i] + (new Vector3(d.camPosX, d.camPosY, d.camPosZ) - StartPos[i]) * c;
            core.field_of_view = StartFov[i] + (d.camFov - StartFov[i]) * c;
            if (camT != null) camT.Position = core._cam;
            if (Cam is { } cam) cam.FieldOfView = core.field_of_view;
        }
        if (d.LookMode != "off" && camT != null)
        {
            camT.LookAt(_startLook[i] + (new Vector3(d.LookPosX, d.LookPosY, d.LookPosZ) - _startLook[i]) * c, Vector3.UnitY);
            core._rot = Rotations.ToEuler(camT.Rotation);
        }
        if (a >= 1) end_flg[i] = true;
    }
}

/// <summary>
/// Moves the battle camera by keys whose look is a turn (Euler degrees) instead of a point; only the place uses the
/// user's and target's offsets. Plain frame time, as <see cref="cam_set"/>.
/// </summary>
public sealed class cam_set2 : CameraAnimator<CamData2>
{

    protected override void StepKey(SharedCore core, Transform? camT, CamData2 d, int i, float a, float c)
    {
        bool ret = d.PosMode == "end" || d.LookMode == "end";
        var pos = ret ? kp_pos : new Vector3(d.camPosX, d.camPosY, d.camPosZ);
        var rot = ret ? kp_rot : Rotations.Euler(d.LookAngX, d.LookAngY, d.LookAngZ);
        if (d.LookMode != "off")
        {
            var q = a >= 1 ? rot : Quaternion.Slerp(StartRot[i], rot, c);
            core._rot = Rotations.ToEuler(q);
            if (!ret && camT != null) camT.Rotation = q;
        }
        if (d.PosMode != "off")
        {
            core._cam = a >= 1 ? pos : StartPos[i] + (pos - StartPos[i]) * c;
            if (!ret && camT != null) camT.Position = core._cam;
        }
        if (ret)
        {
            // A return key only moves the field of view back to the kept one.
            if (kp_fov != StartFov[i]) core.field_of_view = a >= 1 ? kp_fov : StartFov[i] + (kp_fov - StartFov[i]) * c;
        }
        else if (d.PosMode != "off")
        {
            core.field_of_view = a >= 1 ? d.camFov : StartFov[i] + (d.camFov - StartFov[i]) * c;
            if (Cam is { } cam) cam.FieldOfView = core.field_of_view;
        }
        if (a >= 1) end_flg[i] = true;
    }
}

/// <summary>
/// Blacks out the picture of the camera it sits on while the root component holds the drawing after a pause
/// (<see cref="GSYS.pause_draw_cnt"/> or <see cref="GSYS.pause_draw_cnt_clear"/> above 0): the camera's result is
/// opaque black then, and the plain picture otherwise.
/// </summary>
#pragma warning disable CS8981 // the class name templates give it
public sealed class clear : Component, Orvenne.Engine.Effects.IPostProcess
{
    private Orvenne.Engine.Effects.PostMaterial? _black;

    /// <summary>Whether the picture is blacked out now.</summary>
    public static bool Active => SharedCore.pause_draw_cnt > 0 || SharedCore.pause_draw_cnt_clear > 0;

    public void OnRenderImage(Orvenne.Engine.Effects.PostProcessContext post, Orvenne.Engine.Graphics.Texture source, Orvenne.Engine.Graphics.Texture destination)
    {
        if (!Active)
        {
            post.Blit(source, destination);
            return;
        }
        if (_black == null)
        {
            _black = new Orvenne.Engine.Effects.PostMaterial("fade");
            _black.SetColor("_Color", new Vector4(0, 0, 0, 1));
            _black.SetFloat("_Threshold", 1f);
        }
        post.Blit(source, destination, _black);
    }
}
#pragma warning restore CS8981
