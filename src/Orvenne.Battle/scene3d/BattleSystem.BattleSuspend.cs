using Orvenne.Shared;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// Letting the battle's 3D data go while the window is minimised and building it again on return: the enemies'
/// models at their cells with their motion, scale and colour, the battle map with the same variant. Everything is
/// rebuilt from the work state, so nothing beyond it has to survive the suspension.
/// </summary>
public sealed partial class BattleSystem
{
    /// <summary>Calls of the release that let battle data go (the developer pages and the tests read it).</summary>
    public int btlSuspendReleases;

    /// <summary>
    /// Before a suspension: in battle the enemies' models and shadows and the battle map go (marked for the rebuild);
    /// outside battle the party's models and shadows and any map left in slot 48.
    /// </summary>
    public void SuspendObjDataRelease()
    {
        bool shadowsKept = IsRealShadowDraw() || shadowOffBtlFlg;
        if (SharedCore.game_btl_flg)
        {
            for (int s = BTL_EMY_OBJ; s < BTL_EMY_OBJ + BTL_EMY_OBJ_NUM; s++) ObjSlotLetGo(s);
            if (!shadowsKept)
                for (int s = BTL_EMY_SHADOW_OBJ; s < BTL_EMY_SHADOW_OBJ + BTL_EMY_OBJ_NUM; s++) ObjSlotLetGo(s);
            BattleObjects.suspendReleaseModeBtl = true;
            btlSuspendReleases++;
        }
        else
        {
            for (int c = 0; c < 6; c++)
            {
                ObjSlotLetGo(c);
                ModelSlots.cobj_ply_motion_name[c] = "";
                btlPlyModelLoaded[c] = false;
                if (!shadowsKept) ObjSlotLetGo(c + BTL_PLY_SHADOW_OBJ);
            }
        }
        ObjSlotLetGo(BtlMapSlot);
        btlMapLoaded = false;
        BtlNewcomerModelsRelease();
        keep_read_tex_name_reset();
        // What no slot holds any more goes with the next unload.
        BtlKeptAssetsRelease();
        ModelSlots.res_unload_req_flg = 1;
    }

    // A slot's template forgotten and its instance destroyed with its caches; its remembered name matches nothing.
    private void ObjSlotLetGo(int slot)
    {
        if ((uint)slot >= (uint)ModelSlots.cobj3d_tbl.Length) return;
        ModelSlots.gobj3d_tbl[slot] = null;
        ModelSlots.isGobj3dLoad[slot] = false;
        if (ModelSlots.isCobj3dLoad[slot] || ModelSlots.cobj3d_tbl[slot] != null) ObjKeepDataDestroy(slot);
        ModelSlots.keep_read_fbx_name[slot] = " ";
    }

    /// <summary>After a resume, when battle data was released: the party's animators restarted, the standing enemies and the map built again.</summary>
    public void ResumeObjDataReset()
    {
        if (!BattleObjects.suspendReleaseModeBtl) return;
        BtlPlyObjResumeReset();
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            int k = s - btl_ply_max, slot = BTL_EMY_OBJ + k;
            if ((uint)k >= BTL_EMY_OBJ_NUM) break;
            int cell = btl_chr_area[s];
            if (cell == -1)
            {
                ModelSlots.cobj_ply_motion_name[slot] = "";
                continue;
            }
            string motion = ModelSlots.cobj_ply_motion_name[slot] ?? "";
            if (btl_chr_img_no[s] < 0) continue;
            BtlEmyObjLoad(btl_chr_img_no[s], btl_chr_col_no[s], k, cell);
            if (ModelSlots.Object3D(slot) is not { } o) continue;
            int flags = monster_dat_tbl[k] is { Length: > 20 } row ? row[20] : 0;
            if (((flags & 0x100) != 0 && btl_chr_agl[s] != 0) || (flags & 0x4000) != 0) BtlEmyAnimationSet(k, 8, 0f, 0);
            else if (motion.Length > 0) BtlObjAnimationSet(slot, motion);
            int place = cell >= 12 ? cell - 12 : cell, size = btl_chr_size[s];
            o.Transform.LocalPosition = new Vector3(BtlEmyPositionDataGet(s, place, 0, size),
                BtlEmyPositionDataGet(s, place, 1, size), BtlEmyPositionDataGet(s, place, 2, size));
            float sx = btl_chr_scale[s, 0];
            M_postScale(slot, IsBtlChrHanten(s) ? -sx : sx, btl_chr_scale[s, 1], btl_chr_scale[s, 2]);
            g3d_col_set_chr_sub(s);
        }
        Btl3DMapLoad(app.keep_btl_field, keepRandTblIdx);
        BattleObjects.suspendReleaseModeBtl = false;
    }

    /// <summary>For a retried or chained battle: the loaded party models rebound, at the battle speed, from a random point of their idle cycle, turned as their place says.</summary>
    public void BtlPlyObjResumeReset()
    {
        if (btl_retry_flg == 0 && btl_mayose_next_btl_flg == 0) return;
        for (int p = 0; p < btl_ply_max && p < BTL_PLY_SLOTS; p++)
        {
            int slot = BtlChrObjIdxGet(p);
            if (ModelSlots.Object3D(slot) == null) continue;
            if ((uint)slot < BattleObjects.ObjAnimatorMax && BattleObjects.obj_animator[slot] is { } a)
            {
                a.Rebind();
                a.Speed = EffectComponent.SpeedOf(ply_speed);
                a.Play(0, -1, BtlLookRnd() % 60 / 60f);
            }
            if (p < btl_chr_pos_dat.GetLength(0))
                BattleObjects.M_postRotate(slot, btl_chr_pos_dat[p, 3], btl_chr_pos_dat[p, 4], btl_chr_pos_dat[p, 5]);
        }
    }

    /// <summary>Destroys a slot's scene object and clears its caches.</summary>
    public void ObjKeepDataDestroy(int objIdx)
    {
        if ((uint)objIdx >= (uint)ModelSlots.cobj3d_tbl.Length) return;
        if (ModelSlots.cobj3d_tbl[objIdx] is SceneObject o && !o.IsDestroyed) o.Destroy();
        ObjKeepDataClear(objIdx);
    }

    /// <summary>Clears a slot's caches and forgets its instance without destroying the object.</summary>
    public static void ObjKeepDataClear(int objIdx)
    {
        if ((uint)objIdx >= (uint)ModelSlots.cobj3d_tbl.Length) return;
        ModelSlots.cobj3d_tbl[objIdx] = null;
        ModelSlots.isCobj3dLoad[objIdx] = false;
        if (objIdx >= BattleObjects.ObjCacheMax) return;
        if (objIdx < BattleObjects.ObjAnimatorMax) BattleObjects.obj_animator[objIdx] = null;
        BattleObjects.obj_renderer[objIdx] = null;
        BattleObjects.obj_sortingGroup[objIdx] = null;
        BattleObjects.obj_sortingGroupIdx[objIdx] = -1;
        BattleObjects.obj_transform[objIdx] = null;
        BattleObjects.obj_all_transform[objIdx] = null;
        BattleObjects.obj_meshRenderer[objIdx] = null;
        Array.Clear(BattleObjects.obj_material[objIdx]);
        BattleObjects.obj_color[objIdx] = new Vector4(0, 0, 0, 1);
    }

    /// <summary>Ends party member cIdx's transformation: the kept model (slot + 18) goes back into the member's slot.</summary>
    public void AjinkaRelease(int cIdx)
    {
        if ((uint)cIdx >= BTL_PLY_SLOTS) return;
        int s = app.scr_hensu[ScrVar.FormationPlace + cIdx];
        if ((uint)s < 6 && ModelSlots.cobj3d_tbl[s + 18] is SceneObject kept && !kept.IsDestroyed)
        {
            kept.SetActive(true);
            ModelSlots.cobj3d_tbl[s] = kept;
            ModelSlots.isCobj3dLoad[s] = true;
            BattleObjects.obj_animator[s] = BattleObjects.obj_animator[s + 18];
            BattleObjects.obj_transform[s] = BattleObjects.obj_transform[s + 18];
            BattleObjects.obj_all_transform[s] = BattleObjects.obj_all_transform[s + 18];
            BattleObjects.obj_sortingGroup[s] = BattleObjects.obj_sortingGroup[s + 18];
            BattleObjects.obj_sortingGroupIdx[s] = BattleObjects.obj_sortingGroupIdx[s + 18];
            BattleObjects.obj_renderer[s] = BattleObjects.obj_renderer[s + 18];
            ObjKeepDataClear(s + 18);
        }
        BtlChrCenterBoneTransformIdxSet(cIdx);
    }
}
