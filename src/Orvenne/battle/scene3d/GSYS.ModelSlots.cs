using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Renderer = Orvenne.Engine.Graphics3D.Renderer;

namespace Orvenne;

/// <summary>
/// The numbered 3D model slots: a model is read once by resource name into a template slot and instanced into an
/// instance slot; a name already read into another template slot is instanced from there. The templates come from
/// the running engine's model cache (<see cref="Models3D"/>), the instances go to its scene (<see cref="Scene3D"/>).
/// </summary>
public partial class GSYS
{
    /// <summary>The model cache models are read from (the running engine's; a test's own).</summary>
    public static Assets3D? Models3D { get; set; }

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

    // The slot release of the root component, for every template slot (the plain release covers the first 49).
    private static void ReleaseTemplate(int no)
    {
        if (no < SlotMax3D)
        {
            deleteSceneObject(no, 0);
            if (keep_read_fbx_name[no] == "\0") keep_read_fbx_name[no] = " ";
            return;
        }
        if (!isGobj3dLoad[no]) return;
        gobj3d_tbl[no] = null;
        isGobj3dLoad[no] = false;
        res_unload_req_flg = 1;
        if (Glb.Wk.game_system is { } core) core.cobj_data_del_flg[no] = false;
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
            var o = Templates.Instantiate(template, null, scene);
            cobj3d_tbl[obj_idx] = o;
            isCobj3dLoad[obj_idx] = true;
            isGobj3dLoad[obj_idx] = isGobj3dLoad[t];
        }
        if (Glb.Wk.game_system is { } core) core.cobj_data_del_flg[obj_idx] = false;
    }

    /// <summary>The bone of that name of an instance (inactive ones included), or null.</summary>
    public static Transform? ObjBoneTransGet(int chr_obj_idx, string pname) =>
        Object3D(chr_obj_idx) is { } o ? AnimatorEffects.FindBone(o, pname)?.Transform : null;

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

/// <summary>The texturing of the slots' materials from the core's texture slots.</summary>
public partial class gameSystem
{
    /// <summary>The texture slot of a material name: the part before its first space, any letter case; -1 when the table has none.</summary>
    public static int tex_name_to_no(string name)
    {
        int sp = name.IndexOf(' ');
        string key = sp >= 0 ? name[..sp] : name;
        for (int i = 0; i < GDAT.matNameTbl.Length && i < GDAT.itbl.Length; i++)
            if (string.Equals(GDAT.matNameTbl[i], key, StringComparison.OrdinalIgnoreCase)) return GDAT.itbl[i];
        return -1;
    }

    /// <summary>True when no filter is given (length 0) or <paramref name="tno"/> is among its first entries.</summary>
    public static bool SetTexIdxChk(int[]? setTexIdx, int setTexIdxLen, int tno)
    {
        if (setTexIdxLen == 0) return true;
        if (setTexIdx == null) return false;
        for (int i = 0; i < setTexIdxLen && i < setTexIdx.Length; i++)
            if (setTexIdx[i] == tno) return true;
        return false;
    }

    /// <summary>The index of an instance slot in the list of objects whose renderers carry several materials, or -1.</summary>
    public static int multiMaterialTexObjChk(int objno) => Array.IndexOf(GDAT.multiMaterialChkObjTbl, (short)objno);

    private Texture? TexSlot(int slot) => (uint)slot < (uint)tex_tbl.Length ? tex_tbl[slot] as Texture : null;

    /// <summary>
    /// Puts the core's textures on the materials of instance <paramref name="cobj_num"/>: by <paramref name="tex_num"/> (0 or
    /// more), or by each material's name (-1 keeps the previous renderer's); the enemy slots 6-17 take their slot material of
    /// the quality first; a material already textured is skipped. Several materials per renderer follow the multi-material
    /// tables. <paramref name="dblend"/> and <paramref name="flg"/> are not used.
    /// </summary>
    public void set_material(int cobj_num, int tex_num, int dblend, int flg, int idx_ofs, int[]? setTexIdx, int setTexIdxLen)
    {
        if (GSYS.Object3D(cobj_num) is not { } obj) return;
        bool enemy = cobj_num is >= 6 and <= 17;
        var renderers = obj.GetComponentsInChildren<Renderer>(includeInactive: enemy);
        var done = new List<string>();
        int slot = 0;
        Orvenne.Engine.Graphics3D.Material? enemyMat = null;
        foreach (var r in renderers)
        {
            if (tex_num != -1)
            {
                if (r.SharedMaterial == null) continue;
                slot = tex_num >= 0 ? tex_num : tex_name_to_no(r.SharedMaterial.Name);
                if (slot < 0) continue;
            }
            if (enemy)
            {
                enemyMat ??= GSYS.Models3D?.Material((gameLibWork.sys_save[SysSave.Quality] == 2 ? "mon/Materials/mon_0" : "mon/Materials/mon_3") + (cobj_num - 6));
                if (enemyMat != null) r.SharedMaterial = enemyMat;
            }
            var m = r.SharedMaterial;
            if (m == null || done.Contains(m.Name)) continue;
            if (SetTexIdxChk(setTexIdx, setTexIdxLen, slot))
            {
                m.MainTexture = TexSlot(slot);
                done.Add(m.Name);
            }
        }
        int mm = multiMaterialTexObjChk(cobj_num);
        if (mm < 0 || mm >= GDAT.multiMaterialChkTexTbl.Length) return;
        var multi = renderers.FirstOrDefault(r => r.SharedMaterials.Length >= 2);
        if (multi == null) return;
        short[] pairs = GDAT.multiMaterialChkTexTbl[mm];
        foreach (var mat in multi.SharedMaterials)
        {
            if (mat == null) continue;
            for (int p = 0; p + 1 < pairs.Length; p += 2)
            {
                int s = pairs[p], list = pairs[p + 1];
                if ((uint)list >= (uint)GDAT.multiMaterialTbl.Length || !GDAT.multiMaterialTbl[list].Contains(mat.Name)) continue;
                int use = idx_ofs != -1 ? idx_ofs + (s - 100) / 8 * 8 + 100 : s;
                if (setTexIdxLen != 0 && !SetTexIdxChk(setTexIdx, setTexIdxLen, use)) continue;
                mat.MainTexture = TexSlot(use);
            }
        }
    }

    /// <summary>Takes the main textures off the materials of instance <paramref name="cobj_num"/> (with <paramref name="nameChk"/> only those named "mon...").</summary>
    public void material_del_tex(int cobj_num, bool nameChk)
    {
        if (GSYS.Object3D(cobj_num) is not { } obj) return;
        var renderers = obj.GetComponentsInChildren<Renderer>();
        bool multi = multiMaterialTexObjChk(cobj_num) >= 0;
        foreach (var r in renderers)
        {
            if (!multi)
            {
                if (r.SharedMaterial is { MainTexture: not null } m) m.MainTexture = null;
                continue;
            }
            foreach (var m in r.SharedMaterials)
                if (m is { MainTexture: not null } && (!nameChk || m.Name.Contains("mon", StringComparison.Ordinal))) m.MainTexture = null;
        }
    }
}
