using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;
using Orvenne.Shared;

namespace Orvenne.App;

/// <summary>
/// The numbered 3D model slots: a model is read once by resource name into a template slot and instanced into an
/// instance slot; a name already read into another template slot is instanced from there. The templates come from
/// the running engine's model cache (<see cref="Models3D"/>), the instances go to its scene (<see cref="Scene3D"/>).
/// The battle, the monster book and the field's figures share them; the root component sweeps the marked slots
/// (<c>GSYS.deleteSceneObject</c>) and answers the unload request a release raises.
/// </summary>
public static class ModelSlots
{
    public const int SlotMax3D = 49, CobjMax = 124;
    // The template bookkeeping has an entry per instance slot, so that any instance slot can read its own template.
    public static readonly object?[] gobj3d_tbl = new object?[CobjMax];
    public static readonly bool[] isGobj3dLoad = new bool[CobjMax];
    public static readonly object?[] cobj3d_tbl = new object?[CobjMax];
    public static readonly bool[] isCobj3dLoad = new bool[CobjMax];
    public static readonly string[] keep_read_fbx_name = new string[CobjMax];
    public static readonly string[] cobj_ply_motion_name = new string[CobjMax];
    public static readonly bool[] cobj_texture_non_load = new bool[CobjMax];
    /// <summary>Animation-state hashes of the party's and the enemies' animation names.</summary>
    public static int[] chrAnimeNameHash = [], emyAnimeNameHash = [];

    /// <summary>
    /// 1 unload unreferenced resources at the end of the next logic step; 2 the idle unload (the root component answers it).
    /// A request never lowers one that is pending: a plain unload asked in the step of a collection's request (a map's
    /// load that changes the music) leaves the collection and its release of undrawn pictures to run; 0 clears it.
    /// </summary>
    public static int res_unload_req_flg
    {
        get => _pending;
        set => _pending = value == 0 ? 0 : Math.Max(_pending, value);
    }

    private static int _pending;

    /// <summary>The model cache models are read from (the running engine's; a test's own).</summary>
    public static Assets3D? Models3D { get; set; }

    /// <summary>
    /// Copies made ahead of the frame that shows them (a battle's newcomers): an instance slot takes a waiting copy of
    /// its model from here before it copies the template; null: none.
    /// </summary>
    public static CopyPool? MadeAhead { get; set; }

    /// <summary>The scene the instances are made in.</summary>
    public static SceneGraph? Scene3D { get; set; }

    /// <summary>The template of a template slot (null: empty).</summary>
    public static SceneObject? Template3D(int no) =>
        (uint)no < (uint)gobj3d_tbl.Length && isGobj3dLoad[no] && gobj3d_tbl[no] is SceneObject { IsDestroyed: false } t ? t : null;

    /// <summary>The object of an instance slot (null: empty or destroyed).</summary>
    public static SceneObject? Object3D(int no) =>
        (uint)no < (uint)cobj3d_tbl.Length && isCobj3dLoad[no] && cobj3d_tbl[no] is SceneObject { IsDestroyed: false } o ? o : null;

    /// <summary>Reads template slot <paramref name="no"/> again from resource <paramref name="name"/> (empty when it has none).</summary>
    public static void makeGameObject(int no, string name)
    {
        if ((uint)no >= (uint)gobj3d_tbl.Length) return;
        ReleaseTemplate(no);
        try
        {
            var t = Models3D?.Model(name)?.Template;
            gobj3d_tbl[no] = t;
            isGobj3dLoad[no] = t != null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or ArgumentException or InvalidOperationException)
        {
            gobj3d_tbl[no] = null;
            isGobj3dLoad[no] = false;
            Orvenne.Engine.EngineLog.WarnOnce($"model '{name}' cannot be read: {e.Message}");
        }
    }

    /// <summary>Deletes the model template of slot <paramref name="no"/> (one of the first <see cref="SlotMax3D"/>; others are left).</summary>
    public static void DeleteTemplate(int no)
    {
        if ((uint)no < SlotMax3D && isGobj3dLoad[no])
        {
            gobj3d_tbl[no] = null;
            isGobj3dLoad[no] = false;
            res_unload_req_flg = 1;
            if (SharedCore.RunningCore is { } core) core.cobj_data_del_flg[no] = false;
            keep_read_fbx_name[no] = "\0";
            cobj_ply_motion_name[no] = "";
        }
    }

    // The slot release of the root component, for every template slot (the plain release covers the first 49).
    private static void ReleaseTemplate(int no)
    {
        if (no < SlotMax3D)
        {
            DeleteTemplate(no);
            if (keep_read_fbx_name[no] == "\0") keep_read_fbx_name[no] = " ";
            return;
        }
        if (!isGobj3dLoad[no]) return;
        gobj3d_tbl[no] = null;
        isGobj3dLoad[no] = false;
        res_unload_req_flg = 1;
        if (SharedCore.RunningCore is { } core) core.cobj_data_del_flg[no] = false;
        keep_read_fbx_name[no] = " ";
        cobj_ply_motion_name[no] = "";
    }

    /// <summary>The template slot that holds a model of exactly this name, or -1.</summary>
    public static int fbx_read_chk(string fname)
    {
        for (int i = 0; i < keep_read_fbx_name.Length; i++)
            if (keep_read_fbx_name[i] == fname) return i;
        return -1;
    }

    /// <summary>Makes instance slot <paramref name="obj_idx"/> show model <paramref name="fname"/> (read once for all slots).</summary>
    public static void fbx_data_read(int obj_idx, string fname)
    {
        if ((uint)obj_idx >= (uint)cobj3d_tbl.Length) return;
        int t = fbx_read_chk(fname);
        if (t == -1)
        {
            makeGameObject(obj_idx, fname);
            if (isGobj3dLoad[obj_idx]) keep_read_fbx_name[obj_idx] = fname;
            t = obj_idx;
        }
        if (Template3D(t) is { } template && Scene3D is { } scene)
        {
            // The instance the slot still holds goes: nothing else refers to it, and it would stay in the scene.
            if (Object3D(obj_idx) is { } old) old.Destroy();
            var o = MadeAhead is { } ahead && ahead.FreeCount(template, scene) > 0 ? ahead.Take(template, scene) : Templates.Instantiate(template, null, scene);
            cobj3d_tbl[obj_idx] = o;
            isCobj3dLoad[obj_idx] = true;
            isGobj3dLoad[obj_idx] = isGobj3dLoad[t];
        }
        if (SharedCore.RunningCore is { } core) core.cobj_data_del_flg[obj_idx] = false;
    }

    /// <summary>The bone of that name of an instance (inactive ones included), or null.</summary>
    public static Transform? ObjBoneTransGet(int chr_obj_idx, string pname) =>
        Object3D(chr_obj_idx) is { } o ? Bone(o, pname)?.Transform : null;

    /// <summary>Hangs instance <paramref name="wep_obj_idx"/> on the bone <paramref name="pname"/> of instance <paramref name="chr_obj_idx"/>.</summary>
    public static void obj_parent_set(int chr_obj_idx, int wep_obj_idx, string pname)
    {
        if (Object3D(chr_obj_idx) is not { } chr || Object3D(wep_obj_idx) is not { } wep) return;
        var bone = FirstActive(chr, pname);
        if (bone == null) return;
        wep.Transform.SetParent(bone.Transform, keepWorld: false);
        // The identity turn: the bone's own orientation (the zero quaternion is no rotation at all).
        wep.Transform.SetLocal(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, System.Numerics.Vector3.One);
    }

    // The first object of that name in the tree, the root first (inactive ones included).
    private static SceneObject? Bone(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        foreach (var c in o.Children)
            if (Bone(c, name) is { } hit) return hit;
        return null;
    }

    private static SceneObject? FirstActive(SceneObject o, string name)
    {
        foreach (var c in o.Children)
        {
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            if (c.Name == name) return c;
            if (FirstActive(c, name) is { } hit) return hit;
        }
        return null;
    }
}
