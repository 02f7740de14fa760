using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The small resets the battle flow calls between turns and phases: alpha back to full, models back to their base
/// places, the automatic-battle motion switch, the party's models off the camera; and the request tables' clearing.
/// </summary>
public sealed partial class BattleSystem
{
    /// <summary>The battle map object (48) is loaded; the party's models (objects 0-5) are loaded.</summary>
    public bool btlMapLoaded;
    public readonly bool[] btlPlyModelLoaded = new bool[6];

    /// <summary>Clears the position requests (nine columns -1, vectors zero) and the rotation requests.</summary>
    public void BtlTransformChangeReqInit()
    {
        for (int i = 0; i < btl_chr_trans_req.GetLength(0); i++)
        {
            for (int k = 0; k < btl_chr_trans_req.GetLength(1); k++) btl_chr_trans_req[i, k] = -1;
            btl_chr_trans_reqf[i, 0] = btl_chr_trans_reqf[i, 1] = default;
        }
        for (int i = 0; i < btl_chr_rotate_req.GetLength(0); i++)
        {
            for (int k = 0; k < btl_chr_rotate_req.GetLength(1); k++) btl_chr_rotate_req[i, k] = -1;
            btl_chr_rotate_reqf[i, 0] = btl_chr_rotate_reqf[i, 1] = Quaternion.Identity;
        }
    }

    /// <summary>Takes every loaded party model of slots 0-5 off the cameras.</summary>
    public void BtlPlyObjLayerAllOff()
    {
        for (int s = 0; s < 6; s++) g3d_del_req(s);
    }

    /// <summary>
    /// Full alpha (over one frame) for every standing combatant and every real party member even when fallen; fallen
    /// summoned units and fallen enemies stay faded, and in a skipped battle the enemies are left alone.
    /// </summary>
    public void BtlChrAlphaReset()
    {
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            bool enemy = s >= btl_ply_max;
            if (enemy && btl_short_cut_num >= 10) continue;
            bool real = !enemy && s < BtlActivePartyCount() && (btl_chr_flg2[s] & BtlFlg2.Doll) == 0;
            if (btl_chr_hp[s] > 0 || real) BtlObjAlphaChangeReq(s, 100, 1, 0);
        }
    }

    /// <summary>
    /// The combatants back on their places: party members still seen (when no battle effect runs or an enemy acts),
    /// real or standing, on their base place at their scale; every enemy on its cell, a fallen one 7 units higher.
    /// </summary>
    public void BtlChrPositionReset()
    {
        bool quiet = battle_efe_idx == -1 || IsBtlEmyActionTurn();
        for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (btl_chr_alpha[s] == 0 || !quiet) continue;
            if (s >= BtlActivePartyCount() && btl_chr_hp[s] <= 0) continue;
            BtlObjTransformReset(s, 0, btl_chr_scale[s, 0], btl_chr_scale[s, 1], btl_chr_scale[s, 2]);
        }
        if (btl_short_cut_num > 9) return;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            int cell = btl_chr_area[s], k = s - btl_ply_max;
            if (cell < 12 || (uint)k >= BTL_EMY_OBJ_NUM || ModelSlots.Object3D(BTL_EMY_OBJ + k) == null) continue;
            int size = btl_chr_size[s];
            float y = BtlEmyPositionDataGet(s, cell - 12, 1, size) + (btl_chr_hp[s] < 1 ? 7 : 0);
            BtlObjPositionSet(BTL_EMY_OBJ + k, BtlEmyPositionDataGet(s, cell - 12, 0, size), y, BtlEmyPositionDataGet(s, cell - 12, 2, size));
        }
    }

    /// <summary>
    /// Applies the requested automatic-battle state; when it changed, every model either stops its "Auto" motion (the
    /// battle's effects are shown) or starts it. True when it changed.
    /// </summary>
    public bool BtlAutoChangeChk()
    {
        if (app.btl_auto_flg == app.btl_auto_flg_keep) return false;
        app.btl_auto_flg = app.btl_auto_flg_keep;
        bool shown = IsBtlEffectDrawOk();
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            bool enemy = s >= btl_ply_max;
            int slot = BtlChrObjIdxGet(s);
            if (ModelSlots.Object3D(slot) == null) continue;
            if (shown) BtlObjAnimationStop(slot, enemy ? GDAT.emy_anime_name_tbl[5] : GDAT.anime_name_tbl[5]);
            else if (enemy) BtlEmyAnimationSet(s - btl_ply_max, 5, 0f, 0);
            else BtlPlyAnimationSet(s, 5, 0f, 0);
        }
        return true;
    }

    /// <summary>Every loaded party-side model and every enemy's model animates at the battle speed again.</summary>
    public void BtlChrAutoMotionSpdReset()
    {
        float speed = EffectComponent.SpeedOf(ply_speed);
        for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
            if (BtlChrObjIdxGet(s) is var slot && (uint)slot < BattleObjects.ObjAnimatorMax && ModelSlots.Object3D(slot) != null && BattleObjects.obj_animator[slot] is { } a)
                a.Speed = speed;
        for (int k = 0; k < btl_chr_max - btl_ply_max && k < BTL_EMY_OBJ_NUM; k++)
            if (ModelSlots.Object3D(BTL_EMY_OBJ + k) != null && BattleObjects.obj_animator[BTL_EMY_OBJ + k] is { } a)
                a.Speed = speed;
    }

    /// <summary>Destroys the copies a chain's previous battle left of the effects in use; true when one was found.</summary>
    public bool next_btl_efe_delete_wait()
    {
        if (ModelSlots.Scene3D is not { } scene) return false;
        bool found = false;
        foreach (int n in sys.efe_use_tbl)
        {
            if (n < 0) continue;
            if (scene.Find(EffectCopyName(n)) is { IsDestroyed: false } o)
            {
                o.Destroy();
                found = true;
            }
        }
        return found;
    }

    private static string EffectCopyName(int n) => n < 1000 ? $"ef{n:D3}(Clone)" : $"ef{n}(Clone)";
}
