using Orvenne.Engine.Graphics3D;
using Renderer = Orvenne.Engine.Graphics3D.Renderer;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>The battle's object pools: the caches of a loaded character model or shadow, enemy outlines, weapons, centre bones.</summary>
public sealed partial class BattleSystem
{
    /// <summary>Fills the caches of a freshly loaded character model; its idle motion starts at a random point of its cycle.</summary>
    public void BtlObjDataPoolInit(int objIdx)
    {
        if ((uint)objIdx >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(objIdx) is not { } o) return;
        BattleObjects.obj_transform[objIdx] = o.Transform;
        var all = EnemyRoom(objIdx, enemyAllRoom) ?? new List<Transform>();
        BattleObjects.AllTransforms(o, all);
        BattleObjects.obj_all_transform[objIdx] = all;
        var anim = o.GetComponentInChildren<Animator>(includeInactive: true);
        if (objIdx < BattleObjects.ObjAnimatorMax) BattleObjects.obj_animator[objIdx] = anim;
        if (anim != null)
        {
            anim.Speed = EffectComponent.SpeedOf(ply_speed);
            anim.Play(0, -1, BtlLookRnd() % 60 / 60f);
        }
        BattleObjects.obj_renderer[objIdx] = Collected(o, EnemyRoom(objIdx, enemyRendererRoom), true);
        BattleObjects.obj_sortingGroup[objIdx] = Collected(o, EnemyRoom(objIdx, enemyGroupRoom), false);
        BattleObjects.obj_sortingGroupIdx[objIdx] = -1;
        BattleObjects.obj_meshRenderer[objIdx] = o.GetComponentInChildren<SkinnedMeshRenderer>();
        var mats = BattleObjects.obj_material[objIdx];
        Array.Clear(mats);
        var rs = BattleObjects.obj_renderer[objIdx]!;
        for (int i = 0; i < rs.Count && i < mats.Length; i++) mats[i] = rs[i].SharedMaterials;
    }

    /// <summary>Fills the caches of a shadow object (root, every transform, renderers).</summary>
    public static void BtlKageObjDataPoolInit(int objIdx)
    {
        if ((uint)objIdx >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(objIdx) is not { } o) return;
        BattleObjects.obj_transform[objIdx] = o.Transform;
        var all = EnemyRoom(objIdx, enemyAllRoom) ?? new List<Transform>();
        BattleObjects.AllTransforms(o, all);
        BattleObjects.obj_all_transform[objIdx] = all;
        BattleObjects.obj_renderer[objIdx] = Collected(o, EnemyRoom(objIdx, enemyRendererRoom), true);
    }

    // The caches' lists of the enemies' slots and their shadows' are kept from load to load (a slot's lists are only
    // read while it holds its object): a newcomer's load in a battle's frame fills them instead of making new ones.
    private static readonly List<Transform>?[] enemyAllRoom = new List<Transform>?[BattleObjects.ObjCacheMax];
    private static readonly List<Renderer>?[] enemyRendererRoom = new List<Renderer>?[BattleObjects.ObjCacheMax];
    private static readonly List<SortingGroup>?[] enemyGroupRoom = new List<SortingGroup>?[BattleObjects.ObjCacheMax];

    private static bool IsEnemyObj(int objIdx) =>
        objIdx is >= BTL_EMY_OBJ and < BTL_EMY_OBJ + BTL_EMY_OBJ_NUM or >= BTL_EMY_SHADOW_OBJ and < BTL_EMY_SHADOW_OBJ + BTL_EMY_OBJ_NUM;

    // An enemy slot's kept list, emptied (made the first time); null for another slot.
    private static List<T>? EnemyRoom<T>(int objIdx, List<T>?[] room)
    {
        if (!IsEnemyObj(objIdx)) return null;
        var list = room[objIdx] ??= new List<T>();
        list.Clear();
        return list;
    }

    private static List<T> Collected<T>(SceneObject o, List<T>? into, bool includeInactive) where T : class
    {
        if (into == null) return o.GetComponentsInChildren<T>(includeInactive);
        o.GetComponentsInChildren(into, includeInactive);
        return into;
    }

    // The enemy slots' kept lists let go of what the battle's objects were (their capacity stays).
    private static void EnemyRoomsEmpty()
    {
        foreach (var l in enemyAllRoom) l?.Clear();
        foreach (var l in enemyRendererRoom) l?.Clear();
        foreach (var l in enemyGroupRoom) l?.Clear();
    }

    // Room in every enemy slot's kept lists (and its shadow's) for a model of this many transforms and renderers.
    private static void EnemyRoomFor(int transforms, int renderers)
    {
        for (int e = 0; e < BTL_EMY_OBJ_NUM; e++)
            foreach (int slot in (ReadOnlySpan<int>)[BTL_EMY_OBJ + e, BTL_EMY_SHADOW_OBJ + e])
            {
                (enemyAllRoom[slot] ??= new List<Transform>()).EnsureCapacity(transforms);
                (enemyRendererRoom[slot] ??= new List<Renderer>()).EnsureCapacity(renderers);
                (enemyGroupRoom[slot] ??= new List<SortingGroup>()).EnsureCapacity(renderers);
            }
    }

    /// <summary>A shadow's renderers neither cast nor receive shadows and use no probes.</summary>
    public static void BtlKageObjRendererInit(int objIdx)
    {
        if ((uint)objIdx >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(objIdx) is null) return;
        foreach (var r in BattleObjects.obj_renderer[objIdx] ?? [])
        {
            r.CastShadows = false;
            r.ReceiveShadows = false;
            r.UseLightProbes = false;
        }
    }

    /// <summary>The outline and glow band of one renderer's materials from row <paramref name="colNo"/> of the enemy colour table.</summary>
    public void BtlEmyShaderParameterInit(int objIdx, int tblIdx, int colNo)
    {
        if ((uint)objIdx >= BattleObjects.ObjCacheMax || (uint)tblIdx >= BattleObjects.ObjMaterialMax || (uint)colNo >= (uint)GDAT.emyColerTbl.Length) return;
        if (ModelSlots.Object3D(objIdx) is null || BattleObjects.obj_material[objIdx][tblIdx] is not { } mats) return;
        float[] c = GDAT.emyColerTbl[colNo];
        foreach (var m in mats)
        {
            if (m == null) continue;
            m.SetFloat(ShaderProps.DissolveLevel, 0);
            m.SetColor(ShaderProps.OverColor, new Vector4(c[0] / 255f, c[1] / 255f, c[2] / 255f, c[3] / 255f));
            m.SetFloat(ShaderProps.LineWeight, c[4]);
            m.SetFloat(ShaderProps.LineSpeed, c[5]);
            m.SetFloat(ShaderProps.LineAlpha, c[6]);
        }
    }

    /// <summary>The character's textures must be read again: the quality and the low-texture state disagree, or its colour changed.</summary>
    public bool IsTextuerReload(int chrID) =>
        IsBtlMapEffectActiveReset() || ((uint)chrID < (uint)btl_ply_tex_col.Length && btl_ply_tex_col[chrID] != 0);

    /// <summary>The weapon image of the character's equipped weapon in its current style (entry 0 without a weapon).</summary>
    public int BtlChrWeaponImgIdxGet(int cidx)
    {
        int w = ctx.GetNowUseSoubiID(cidx, 0, app.btl_now_style_idx[Math.Clamp(cidx, 0, app.btl_now_style_idx.Length - 1)]);
        int i = w < 0 ? 0 : w - 63;
        return (uint)i < (uint)GDAT.btlWeponImgTbl.Length ? GDAT.btlWeponImgTbl[i] : GDAT.btlWeponImgTbl[0];
    }

    /// <summary>Shows the character's weapon image on its model (the "weapon" parameter).</summary>
    public void BtlChrWeaponIdxSet(int cidx)
    {
        if ((uint)cidx >= 6) return;
        int slot = app.scr_hensu[ScrVar.FormationPlace + cidx];
        if ((uint)slot >= BattleObjects.ObjAnimatorMax || ModelSlots.Object3D(slot) is null || BattleObjects.obj_animator[slot] is not { } a) return;
        a.SetInteger(Animator.StringToHash("weapon"), BtlChrWeaponImgIdxGet(cidx));
    }

    /// <summary>The bone the effects of an enemy centre on ("body" for the party side).</summary>
    public string EmyCenterBoneNameGet(int emyIdx) =>
        emyIdx < btl_ply_max ? "body" : GDAT.EmyCenterBoneNameGet(btl_chr_img_no[Math.Clamp(emyIdx, 0, btl_chr_img_no.Length - 1)]);

    /// <summary>The index of each character's centre bone among its object's transforms (-1: none; <paramref name="chr_idx"/> -1: everyone).</summary>
    public void BtlChrCenterBoneTransformIdxSet(int chr_idx)
    {
        int from = chr_idx == -1 ? 0 : chr_idx, to = chr_idx == -1 ? btl_chr_max : chr_idx + 1;
        for (int c = from; c < to && c < btlChrObjCenterBoneTransformIdx.Length; c++)
        {
            if (c < 0) continue;
            btlChrObjCenterBoneTransformIdx[c] = -1;
            string bone = c < btl_ply_max || (c < btl_chr_flg2.Length && (btl_chr_flg2[c] & BtlFlg2.Doll) != 0) ? "center" : EmyCenterBoneNameGet(c);
            int slot = BtlChrObjIdxGet(c);
            if ((uint)slot >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(slot) is null || BattleObjects.obj_all_transform[slot] is not { } all) continue;
            int k = -1;
            for (int i = 0; i < all.Count && k < 0; i++)
                if (all[i].Name == bone) k = i;
            btlChrObjCenterBoneTransformIdx[c] = (short)k;
        }
    }
}
