namespace Orvenne;

// Freeing what a battle left: its short-time objects, effects and the enemies' objects.
public partial class gameSystem
{
    /// <summary>Frees the previous battle's objects (the party's models stay for the next battle).</summary>
    public void BtlImageAndObjectInit()
    {
        Array.Clear(app.Battle.shortTimeDrawObject);
        Array.Clear(app.Battle.shortTimeObjectTrans);
        Array.Clear(app.Battle.isSTDrawObjLoad);
        Array.Clear(app.Battle.chargeAuraEfe);
        Array.Clear(app.Battle.targetAreaEfe);
        Array.Clear(app.Battle.isTargetAreaEfeLoad);
        image_delete(app, 44);
        image_delete(app, 59);
        app.Battle.menuBupLoadFlg = false;
        Array.Clear(app.Battle.btl_efe_obj_id);
        for (int c = 0; c < 6; c++)
            if (tairetu_idx_get(app, c, false) < 0) btlPlyModelLoaded[c] = false;
        for (int i = 0; i < app.Battle.btl_obj_ani_req.Length; i++) app.Battle.btl_obj_ani_req[i] = null;
        Array.Clear(app.Battle.isGetItemEfeLoad);
        Array.Clear(app.Battle.getItemEfeObj);
        Array.Clear(app.Battle.isEnaWepEfeLoad);
        Array.Clear(app.Battle.enaWepEfeObj);
        Array.Clear(app.recycleEffectObject);
        Array.Clear(app.isRecycleEffectLoad);
        Array.Clear(app.poolEffectObject);
        Array.Clear(app.isPoolEffectLoad);
    }

    /// <summary>The field after a battle: images back, the premium change of continue settled, speed 1.</summary>
    public void BtlEndDataReset(int resetMode)
    {
        FieldImageSet(app, resetMode);
        if (resetMode == 1)
        {
            if (app.Battle.btl_shouhi_agp_num != 0)
            {
                kakin_point_add(app, app.Battle.btl_shouhi_agp_num, true);
                app.Battle.btl_shouhi_agp_num = 0;
            }
            app.Battle.menuBupLoadFlg = false;
            app.Battle.menuZukanFlg = false;
        }
        BtlChrObjVisibleCamera(1);
        ImageEffectSet(app);
        map_op_del_flg = false;
        GSYS.game_btl_flg = false;
        app.Battle.ply_speed = app.Battle.old_ply_speed = 1;
    }
}
