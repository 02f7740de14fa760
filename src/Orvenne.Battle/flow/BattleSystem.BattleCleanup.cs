using Orvenne.Shared;
namespace Orvenne.Battle;

// Freeing what a battle left: its short-time objects, effects and the enemies' objects.
public sealed partial class BattleSystem
{
    /// <summary>Frees the previous battle's objects (the party's models stay for the next battle).</summary>
    public void BtlImageAndObjectInit()
    {
        Array.Clear(shortTimeDrawObject);
        Array.Clear(shortTimeObjectTrans);
        Array.Clear(isSTDrawObjLoad);
        Array.Clear(chargeAuraEfe);
        Array.Clear(targetAreaEfe);
        Array.Clear(isTargetAreaEfeLoad);
        ctx.image_delete(44);
        ctx.image_delete(59);
        menuBupLoadFlg = false;
        Array.Clear(btl_efe_obj_id);
        for (int c = 0; c < 6; c++)
            if (ctx.tairetu_idx_get(c, false) < 0) btlPlyModelLoaded[c] = false;
        for (int i = 0; i < btl_obj_ani_req.Length; i++) btl_obj_ani_req[i] = null;
        Array.Clear(isGetItemEfeLoad);
        Array.Clear(getItemEfeObj);
        Array.Clear(isEnaWepEfeLoad);
        Array.Clear(enaWepEfeObj);
        Array.Clear(app.recycleEffectObject);
        Array.Clear(app.isRecycleEffectLoad);
        Array.Clear(app.poolEffectObject);
        Array.Clear(app.isPoolEffectLoad);
    }

    /// <summary>The field after a battle: images back, the premium change of continue settled, speed 1.</summary>
    public void BtlEndDataReset(int resetMode)
    {
        ctx.FieldImageSet(resetMode);
        if (resetMode == 1)
        {
            if (btl_shouhi_agp_num != 0)
            {
                ctx.kakin_point_add(btl_shouhi_agp_num, true);
                btl_shouhi_agp_num = 0;
            }
            menuBupLoadFlg = false;
            menuZukanFlg = false;
        }
        BtlChrObjVisibleCamera(1);
        ctx.ImageEffectSet();
        sys.map_op_del_flg = false;
        SharedCore.game_btl_flg = false;
        ply_speed = old_ply_speed = 1;
    }
}
