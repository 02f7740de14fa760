using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The looks of a fallen enemy: its model fading and dissolving while the end of the action waits, its shadow kept at
/// its size, the model and shadow taken off every camera once it has gone; and the model made whole again on revival.
/// </summary>
public sealed partial class BattleSystem
{
    /// <summary>Moves every part of a loaded 3D object to the layer no camera draws.</summary>
    public void ObjLayerDisable(int objIdx) =>
        ModelSlots.Object3D(objIdx)?.SetLayerRecursively(SceneObject.HiddenLayer);

    /// <summary>
    /// One step of a fallen enemy's fade (battle slot s, alpha 0-1 and more at its start): the model's colour at that
    /// alpha, its shadow at its image's size (hidden while the enemy casts none), its dissolve at 0.5 + (1 - alpha) / 2.
    /// </summary>
    public void BtlEmyDeathFadeSet(int s, float alpha)
    {
        int k = s - btl_ply_max;
        if ((uint)k >= BTL_EMY_OBJ_NUM || (uint)s >= BTL_SLOT_MAX || ModelSlots.Object3D(BTL_EMY_OBJ + k) == null) return;
        btl_chr_alpha_now[s] = alpha;
        g3d_col_set_chr_sub(s, btl_chr_col[s, 0], btl_chr_col[s, 1], btl_chr_col[s, 2], alpha, 0);
        int shadow = BTL_EMY_SHADOW_OBJ + k;
        if (ModelSlots.Object3D(shadow) != null)
        {
            var sh = BattleEnemyTable.Get().Shadow(btl_chr_img_no[s]);
            M_postScale(shadow, sh.width * BtlEmyScaleOfsGet(s, btl_chr_scale[s, 0], 0),
                sh.height * BtlEmyScaleOfsGet(s, btl_chr_scale[s, 1], 1), 1);
            if ((btl_chr_flg[s] & BtlFlg.ShadowHidden) != 0) ObjLayerDisable(shadow);
        }
        BtlObjDissolveSet(BTL_EMY_OBJ + k, 0.5f + (1 - alpha) * 0.5f);
    }

    /// <summary>Destroys a party slot's charge aura effect object.</summary>
    public void BtlChargeAuraDestroy(int s)
    {
        if ((uint)s >= BTL_PLY_SLOTS) return;
        if (chargeAuraEfe[s] is SceneObject o && !o.IsDestroyed) o.Destroy();
        chargeAuraEfe[s] = null;
    }

    /// <summary>A revived enemy's model whole again: no dissolve, its colour and alpha, its standing motion.</summary>
    public void BtlEmyReviveLooks(int s)
    {
        int k = s - btl_ply_max;
        if ((uint)k >= BTL_EMY_OBJ_NUM || (uint)s >= BTL_SLOT_MAX || ModelSlots.Object3D(BTL_EMY_OBJ + k) == null) return;
        if ((btl_chr_flg2[s] & BtlFlg2.Doll) == 0) BtlObjDissolveSet(BTL_EMY_OBJ + k, 0);
        BtlObjAnimationStop(BTL_EMY_OBJ + k, GDATA.GDAT.emy_anime_name_tbl[2]);
        BtlEmyAnimationSet(k, 0, 0.1f, 0);
        btl_chr_alpha[s] = 100;
        btl_chr_alpha_now[s] = 1;
        g3d_col_set_chr_sub(s);
    }

    /// <summary>The dissolve level of every material of a slot's renderers (0 whole; from 0.5 the model breaks up, 1 gone).</summary>
    public static void BtlObjDissolveSet(int slot, float level)
    {
        if ((uint)slot >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(slot) == null) return;
        foreach (var list in BattleObjects.obj_material[slot])
        {
            if (list == null) continue;
            foreach (var m in list) m?.SetFloat(ShaderProps.DissolveLevel, level);
        }
    }

    /// <summary>The dissolve level of a slot's first material (0 without one).</summary>
    public static float BtlObjDissolveGet(int slot)
    {
        if ((uint)slot >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(slot) == null) return 0;
        foreach (var list in BattleObjects.obj_material[slot])
            if (list != null)
                foreach (var m in list)
                    if (m != null && m.TryGetFloat(ShaderProps.DissolveLevel, out float v)) return v;
        return 0;
    }
}
