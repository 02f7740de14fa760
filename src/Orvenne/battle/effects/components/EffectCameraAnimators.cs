/*
 * Effect camera keys are turned into the battle camera's pose, written to the gameSystem core and,
 * where a key sets it, to a scene camera object. Awake shifts the keys by the effect's start delay
 * and keeps the pose to return to, Start turns relative coordinates into world ones, and Update
 * runs the keys that are due. A returning key goes through Return, any other through Key; both
 * blend from the pose captured when the key began. act_ver and tag_ver have to be set before
 * Start, because they are added to the keys there.
 */
using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

public partial class gameSystem
{
    /// <summary>The battle camera's default place and turn (Euler degrees, as <see cref="_rot"/>), the one return keys go back to.</summary>
    public Vector3 def_cam_pos, def_cam_rot;
}

/// <summary>A camera key: a place and a look point, each absolute or relative to the user ("act") or target ("tag"); "end" returns, "off" leaves it.</summary>
public sealed class CamData
{
    /// <summary>
    /// A value other than "act" or "tag", the empty default included, leaves the coordinates
    /// absolute. "end" in either mode field turns the whole key into a return key.
    /// </summary>
    public string PosMode = "";
    public float camPosX, camPosY, camPosZ;
    public string LookMode = "";
    public float LookPosX, LookPosY, LookPosZ;
    /// <summary>
    /// In a return key 0 and 20 both mean "back to the kept field of view"; in other keys 20 is an
    /// ordinary target.
    /// </summary>
    public float camFov = 20f;
    public float moveTime = 1f;
    public float wait;
}

/// <summary>
/// Moves the battle camera by keys: the core's camera pose (<see cref="gameSystem._cam"/>, <see cref="gameSystem._rot"/>,
/// <see cref="gameSystem.field_of_view"/>) and the camera on <see cref="now_cam_obj"/>. Camera keys run on the plain
/// frame time: the battle speed does not shorten them.
/// </summary>
public sealed class cam_set : EffectComponent
{
    /// <summary>Distance of the look point in front of the camera.</summary>
    public const float LookDistance = 10f;

    public List<CamData> c_dat = [];
    public SceneObject? now_cam_obj;
    public Vector3 act_ver, tag_ver;
    public Vector3 kp_pos, now_pos, now_look_pos;
    public Quaternion kp_rot = Quaternion.Identity, now_rot = Quaternion.Identity;
    public float kp_fov, now_fov, act_time;
    public int tbl_len;
    public bool[] end_flg = [], fset_flg = [];

    /// <summary>
    /// Start poses by key index; an entry is valid once fset_flg of that index is true.
    /// </summary>
    private Vector3[] _startPos = [], _startLook = [];
    private Quaternion[] _startRot = [];
    private float[] _startFov = [];

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        // The keys are changed in place, so running this twice on one list would add the delay
        // twice.
        foreach (var d in c_dat) d.wait += delay;
        if (Core is { } core)
        {
            kp_pos = core.def_cam_pos;
            kp_rot = Rotations.Euler(core.def_cam_rot);
            // Place and turn come from the core's defaults, but the field of view is the live one
            // at this moment.
            kp_fov = core.field_of_view;
        }
        tbl_len = c_dat.Count;
    }

    protected override void Start()
    {
        foreach (var d in c_dat)
        {
            // With act_ver.X = 3, an "act" key with camPosX = 2 ends up at 5. After this loop the
            // keys hold world coordinates.
            var pos = d.PosMode == "act" ? act_ver : d.PosMode == "tag" ? tag_ver : Vector3.Zero;
            (d.camPosX, d.camPosY, d.camPosZ) = (d.camPosX + pos.X, d.camPosY + pos.Y, d.camPosZ + pos.Z);
            var look = d.LookMode == "act" ? act_ver : d.LookMode == "tag" ? tag_ver : Vector3.Zero;
            (d.LookPosX, d.LookPosY, d.LookPosZ) = (d.LookPosX + look.X, d.LookPosY + look.Y, d.LookPosZ + look.Z);
        }
        act_time = 0;
        end_flg = new bool[tbl_len];
        fset_flg = new bool[tbl_len];
        _startPos = new Vector3[tbl_len];
        _startLook = new Vector3[tbl_len];
        _startRot = new Quaternion[tbl_len];
        _startFov = new float[tbl_len];
    }

    /// <summary>
    /// Null without a live object or without a Camera on it; the core's field of view is still
    /// updated then.
    /// </summary>
    private Camera? Cam => now_cam_obj is { IsDestroyed: false } o ? o.GetComponent<Camera>() : null;

    protected override void Update()
    {
        var core = Core;
        if (core == null) return;
        var camT = now_cam_obj is { IsDestroyed: false } co ? co.Transform : null;
        // Taken before the keys move the camera, so a key starting in this frame blends from the
        // point looked at until now.
        if (camT != null) now_look_pos = camT.Position + camT.Forward * LookDistance;
        for (int i = 0; i < c_dat.Count && i < tbl_len; i++)
        {
            var d = c_dat[i];
            // Several keys can be active at once; where they write the same value, the one later
            // in the list wins.
            if (end_flg[i] || d.wait > act_time) continue;
            if (!fset_flg[i])
            {
                fset_flg[i] = true;
                // wait already includes the start delay: only a key at exactly 0 starts from the
                // kept pose, a delayed one from the live pose.
                bool now = d.wait != 0;
                _startPos[i] = now ? core._cam : kp_pos;
                _startRot[i] = now ? Rotations.Euler(core._rot) : kp_rot;
                _startFov[i] = now ? core.field_of_view : kp_fov;
                _startLook[i] = now_look_pos;
            }
            // With wait 0.5, moveTime 2 and act_time 1, a is 0.25. A moveTime of 0 completes at
            // once and avoids the division.
            float a = d.moveTime == 0 ? 1f : (act_time - d.wait) / d.moveTime;
            float c = Math.Clamp(a, 0f, 1f);
            if (d.PosMode == "end" || d.LookMode == "end") Return(core, d, i, a, c);
            else Key(core, camT, d, i, a, c);
        }
        // Advanced after the keys, so the first Update still sees time 0 and starts the keys with
        // wait 0.
        act_time += FrameTime;
    }

    /// <summary>
    /// Blends the core's pose back to the kept one; a mode of "off" in the other field leaves that
    /// part alone.
    /// </summary>
    private void Return(gameSystem core, CamData d, int i, float a, float c)
    {
        bool back = d.camFov is 0 or 20;
        if (a < 1)
        {
            // Blending quaternions instead of Euler angles lets a turn from 350 to 10 degrees pass
            // through 0.
            if (d.LookMode != "off") core._rot = Rotations.ToEuler(Quaternion.Slerp(_startRot[i], kp_rot, c));
            if (d.PosMode != "off") core._cam = _startPos[i] + (kp_pos - _startPos[i]) * c;
            if (!back)
            {
                core.field_of_view = _startFov[i] + (d.camFov - _startFov[i]) * c;
                if (Cam is { } cam) cam.FieldOfView = core.field_of_view;
            }
            else if (kp_fov != _startFov[i]) core.field_of_view = _startFov[i] + (kp_fov - _startFov[i]) * c;
            return;
        }
        // The last frame writes the exact targets, so no rounding of the blend remains.
        if (d.LookMode != "off") core._rot = Rotations.ToEuler(kp_rot);
        if (d.PosMode != "off") core._cam = kp_pos;
        if (!back)
        {
            core.field_of_view = d.camFov;
            if (Cam is { } cam) cam.FieldOfView = d.camFov;
        }
        if (kp_fov != _startFov[i]) core.field_of_view = kp_fov;
        end_flg[i] = true;
    }

    /// <summary>
    /// Moves towards the key's own pose. The field of view belongs to the position part, so PosMode
    /// "off" leaves it unchanged too.
    /// </summary>
    private void Key(gameSystem core, Transform? camT, CamData d, int i, float a, float c)
    {
        if (d.PosMode != "off")
        {
            core._cam = _startPos[i] + (new Vector3(d.camPosX, d.camPosY, d.camPosZ) - _startPos[i]) * c;
            core.field_of_view = _startFov[i] + (d.camFov - _startFov[i]) * c;
            if (camT != null) camT.Position = core._cam;
            if (Cam is { } cam) cam.FieldOfView = core.field_of_view;
        }
        if (d.LookMode != "off" && camT != null)
        {
            // Must follow the position write above: LookAt turns the camera from where it stands
            // now, and the core's angles are read back from the result.
            camT.LookAt(_startLook[i] + (new Vector3(d.LookPosX, d.LookPosY, d.LookPosZ) - _startLook[i]) * c, Vector3.UnitY);
            core._rot = Rotations.ToEuler(camT.Rotation);
        }
        if (a >= 1) end_flg[i] = true;
    }
}
