using Renderer = Orvenne.Engine.Graphics3D.Renderer;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>The texturing of the slots' materials from the core's texture slots.</summary>
public sealed partial class BattleSystem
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

    private Texture? TexSlot(int slot) => (uint)slot < (uint)sys.tex_tbl.Length ? sys.tex_tbl[slot] as Texture : null;

    /// <summary>
    /// Puts the core's textures on the materials of instance <paramref name="cobj_num"/>: by <paramref name="tex_num"/> (0 or
    /// more), or by each material's name (-1 keeps the previous renderer's); the enemy slots 6-17 take their slot material of
    /// the quality first; a material already textured is skipped. Several materials per renderer follow the multi-material
    /// tables. <paramref name="dblend"/> and <paramref name="flg"/> are not used.
    /// </summary>
    public void set_material(int cobj_num, int tex_num, int dblend, int flg, int idx_ofs, int[]? setTexIdx, int setTexIdxLen)
    {
        if (ModelSlots.Object3D(cobj_num) is not { } obj) return;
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
                enemyMat ??= ModelSlots.Models3D?.Material((app.sys_save[SysSave.Quality] == 2 ? "mon/Materials/mon_0" : "mon/Materials/mon_3") + (cobj_num - 6));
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
        if (ModelSlots.Object3D(cobj_num) is not { } obj) return;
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
