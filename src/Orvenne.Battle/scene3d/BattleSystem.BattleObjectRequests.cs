using Orvenne.Shared;
using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The deferred changes of the battle's models: colour, alpha, destruction, position, rotation and scale requests
/// wait in fixed tables (a full table drops a request) and are served once per battle frame, each with its delay and
/// duration counted by the game speed; and the queued animation starts and stops. A request whose slot holds no model
/// counts and ends the same way; only the change to the model is skipped.
/// </summary>
public sealed partial class BattleSystem
{
    private const int KeptObjIdxBase = 25;

    // ---- requests ----

    /// <summary>Fades battle character idx (25 and above: a kept model) to alpha (percent) over time frames after wait.</summary>
    public void BtlObjAlphaChangeReq(int idx, int alpha, int time, int wait) =>
        TakeRow(btl_chr_alpha_req, idx, alpha, time, wait, 0);

    /// <summary>Destroys battle character idx's model (a summoned unit's, or a kept model's) after time frames and wait.</summary>
    public void BtlObjDestroyReq(int idx, int time, int wait) => TakeRow(btl_chr_destroy_req, idx, time, wait, 0);

    /// <summary>Tints battle character idx to (r, g, b) of 0-255 over time frames after wait.</summary>
    public void BtlObjColorChangeReq(int idx, int r, int g, int b, int time, int wait) =>
        TakeRow(btl_chr_color_req, idx, r, g, b, time, wait, 0);

    /// <summary>Moves battle character idx's model to vec over time frames after wait (easing 1 cubic out, 2 sine in), starting party animation anim (-1 none) after waitIni frames.</summary>
    public void BtlObjPositionChgReq(int idx, Vector3 vec, float fov, int time, int wait, int easing, int anim, int waitIni)
    {
        var t = btl_chr_trans_req;
        for (int i = 0; i < t.GetLength(0); i++)
        {
            if (t[i, 0] != -1) continue;
            (t[i, 0], t[i, 1], t[i, 2], t[i, 3], t[i, 4]) = ((short)idx, (short)time, (short)wait, 0, (short)(int)(fov * 100));
            (t[i, 6], t[i, 7], t[i, 8]) = ((short)easing, (short)anim, (short)waitIni);
            btl_chr_trans_reqf[i, 0] = vec;
            btl_chr_trans_reqf[i, 1] = Vector3.Zero;
            chr_move_flg = true;
            return;
        }
    }

    /// <summary>Moves battle character idx's model to pos over frames (fov kept only).</summary>
    public void BtlObjPositionChgReq(int idx, Vector3 pos, int frames, float fov) =>
        BtlObjPositionChgReq(idx, pos, fov, frames, 0, 0, -1, 0);

    /// <summary>Turns battle character idx's model to rot over time frames after wait.</summary>
    public void BtlObjRotationChgReq(int idx, Quaternion rot, int time, int wait)
    {
        var t = btl_chr_rotate_req;
        for (int i = 0; i < t.GetLength(0); i++)
        {
            if (t[i, 0] != -1) continue;
            (t[i, 0], t[i, 1], t[i, 2], t[i, 3]) = ((short)idx, (short)time, (short)wait, 0);
            btl_chr_rotate_reqf[i, 0] = rot;
            btl_chr_rotate_reqf[i, 1] = Quaternion.Identity;
            chr_move_flg = true;
            return;
        }
    }

    /// <summary>Scales battle character idx uniformly to scale percent over time frames after wait.</summary>
    public void BtlObjScaleChgReq(int idx, int scale, int time, int wait) =>
        BtlObjScaleChgReq(idx, scale / 100f, scale / 100f, scale / 100f, time, wait);

    /// <summary>Scales battle character idx to (x, y, z) over time frames after wait, from its stored scale.</summary>
    public void BtlObjScaleChgReq(int idx, float x, float y, float z, int time, int wait)
    {
        var t = btl_chr_scale_req;
        for (int i = 0; i < t.GetLength(0); i++)
        {
            if (t[i, 0] != -1) continue;
            (t[i, 0], t[i, 1], t[i, 2], t[i, 3]) = ((short)idx, (short)time, (short)wait, 0);
            btl_chr_scale_reqf[i, 0] = new Vector3(x, y, z);
            int k = Math.Clamp(idx, 0, BTL_SLOT_MAX - 1);
            btl_chr_scale_reqf[i, 1] = new Vector3(IsBtlChrHanten(idx) ? -btl_chr_scale[k, 0] : btl_chr_scale[k, 0], btl_chr_scale[k, 1], btl_chr_scale[k, 2]);
            chr_move_flg = true;
            return;
        }
    }

    /// <summary>Stops party animation no on slot obj_idx after wait frames; a loop the slot records as its own is forgotten at once.</summary>
    public void BtlObjAnimationStopReq(int no, int obj_idx, int wait)
    {
        for (int i = 0; i < chr_ani_end_req.GetLength(0); i++)
        {
            if ((byte)chr_ani_end_req[i, 0] != 255) continue;
            chr_ani_end_req[i, 0] = (sbyte)no;
            chr_ani_end_req[i, 1] = (sbyte)obj_idx;
            chr_ani_end_req[i, 2] = (sbyte)Math.Clamp(wait, sbyte.MinValue, sbyte.MaxValue);
            break;
        }
        if ((uint)obj_idx < (uint)sys.cobj_ani_type.Length && sys.cobj_ani_type[obj_idx] == no) sys.cobj_ani_type[obj_idx] = 0;
    }

    /// <summary>Drops every queued animation of slot obj_idx.</summary>
    public void BtlObjAnimationReqReset(int obj_idx)
    {
        foreach (var r in btl_obj_ani_req)
            if (r != null && r.obj_idx == obj_idx) { r.obj_idx = -1; r.mode = r.wait = 0; r.fade_time = 0; r.ani_name = ""; }
    }

    private static void TakeRow(short[,] t, params ReadOnlySpan<int> row)
    {
        for (int i = 0; i < t.GetLength(0); i++)
        {
            if (t[i, 0] != -1) continue;
            for (int k = 0; k < row.Length && k < t.GetLength(1); k++) t[i, k] = (short)row[k];
            return;
        }
    }

    // ---- the frame's steps ----

    /// <summary>Serves every change table once, in their fixed order.</summary>
    public void BtlObjChangeReqChk()
    {
        BtlObjColorChangeReqChk();
        BtlObjAlphaChangeReqChk();
        BtlObjDestroyReqChk();
        BtlObjPositionChgReqChk();
        BtlObjRotationChgReqChk();
        BtlObjScaleChgReqChk();
        BtlObjAnimationStopReqChk();
        BtlObjAnimationReqChk();
    }

    // The common head of a row's frame: a running delay counts down by the speed and holds the row this frame.
    private static bool Delayed(short[,] t, int i, int col, int sp)
    {
        if (t[i, col] < 1) return false;
        t[i, col] = (short)(t[i, col] - sp);
        return true;
    }

    public void BtlObjColorChangeReqChk()
    {
        var t = btl_chr_color_req;
        int sp = BtlSpeed();
        for (int i = 0; i < t.GetLength(0); i++)
        {
            int idx = t[i, 0];
            if (idx == -1 || Delayed(t, i, 5, sp)) continue;
            int k = Math.Clamp(idx, 0, BTL_SLOT_MAX - 1);
            int n = t[i, 6], T = t[i, 4];
            var c0 = new Vector3(btl_chr_col[k, 0], btl_chr_col[k, 1], btl_chr_col[k, 2]);
            var target = new Vector3(t[i, 1], t[i, 2], t[i, 3]) / 255f;
            float p = T > 0 ? Math.Clamp((float)n / T, 0, 1) : 1;
            var c = c0 + p * (target - c0);
            if (n < T) t[i, 6] = (short)Math.Min(T, n + sp);
            else
            {
                if (idx < btl_chr_max) (btl_chr_col[k, 0], btl_chr_col[k, 1], btl_chr_col[k, 2]) = (target.X, target.Y, target.Z);
                for (int col = 0; col < 6; col++) t[i, col] = -1;
                t[i, 6] = 0;
                c = target;
            }
            if ((uint)idx < BTL_SLOT_MAX) g3d_col_set_chr_sub(idx, c.X, c.Y, c.Z, btl_chr_alpha[k] / 100f, 0);
        }
    }

    public void BtlObjAlphaChangeReqChk()
    {
        var t = btl_chr_alpha_req;
        int sp = BtlSpeed();
        for (int i = 0; i < t.GetLength(0); i++)
        {
            int idx = t[i, 0];
            if (idx == -1 || Delayed(t, i, 3, sp)) continue;
            int target = t[i, 1], T = t[i, 2], n = t[i, 4], v;
            if (idx < KeptObjIdxBase)
            {
                int a0 = idx < btl_chr_max && (uint)idx < BTL_SLOT_MAX ? btl_chr_alpha[idx] : 100;
                v = T > 0 ? a0 + (target - a0) * n / T : target;
            }
            else
            {
                int a0 = btl_chr_alpha[Math.Clamp(idx - KeptObjIdxBase, 0, BTL_SLOT_MAX - 1)];
                v = T <= 0 ? target : target == 0 ? a0 - 100 * n / T : a0 + target * n / T;
            }
            if (n < T) t[i, 4] = (short)Math.Min(T, n + sp);
            else
            {
                v = target;
                if (idx < btl_chr_max && (uint)idx < BTL_SLOT_MAX) btl_chr_alpha[idx] = (short)target;
                for (int col = 0; col < 4; col++) t[i, col] = -1;
                t[i, 4] = 0;
            }
            BtlAlphaApply(idx, v / 100f);
        }
    }

    private void BtlAlphaApply(int idx, float a)
    {
        if (idx < KeptObjIdxBase)
        {
            if ((uint)idx < BTL_SLOT_MAX) g3d_col_set_chr_sub(idx, btl_chr_col[idx, 0], btl_chr_col[idx, 1], btl_chr_col[idx, 2], a, 0);
            return;
        }
        int k = Math.Clamp(idx - KeptObjIdxBase, 0, BTL_SLOT_MAX - 1);
        var col = new Vector4(btl_chr_col[k, 0], btl_chr_col[k, 1], btl_chr_col[k, 2], a);
        BattleObjects.g3d_col_set(idx - 7, col);
        if (ModelSlots.Object3D(idx - 1) != null) BattleObjects.g3d_col_set(idx - 1, col);
    }

    public void BtlObjDestroyReqChk()
    {
        var t = btl_chr_destroy_req;
        int sp = BtlSpeed();
        for (int i = 0; i < t.GetLength(0); i++)
        {
            int idx = t[i, 0];
            if (idx == -1 || Delayed(t, i, 2, sp)) continue;
            int T = t[i, 1], n = t[i, 3];
            if (n < T) { t[i, 3] = (short)Math.Min(T, n + sp); continue; }
            if (idx >= KeptObjIdxBase)
            {
                if (ModelSlots.Object3D(idx - 7) is { } kept) { kept.SetActive(false); deleteGameObjectRec(idx - 7); }
                if (!BtlBlobShadowsOff()) BtlShadowRelease(idx - 1);
            }
            else if (idx >= BtlActivePartyCount() && idx < btl_chr_max && (uint)idx < BTL_SLOT_MAX && (btl_chr_flg2[idx] & BtlFlg2.Doll) != 0)
            {
                deleteGameObjectRec(BtlChrObjIdxGet(idx));
                BtlShadowRelease(BtlChrObjIdxGetKage(idx));
                btl_chr_flg2[idx] &= ~BtlFlg2.Doll;
            }
            t[i, 0] = t[i, 1] = t[i, 2] = -1;
            t[i, 3] = 0;
        }
    }

    private void BtlShadowRelease(int slot)
    {
        if (ModelSlots.Object3D(slot) is not { } sh) return;
        if (sh.GetComponent<BoneStalkerXZ>() is { } st) st.boneTransRelease();
        deleteGameObjectRec(slot);
    }

    public void BtlObjPositionChgReqChk()
    {
        var t = btl_chr_trans_req;
        int sp = BtlSpeed();
        for (int i = 0; i < t.GetLength(0); i++)
        {
            int idx = t[i, 0];
            if (idx == -1) continue;
            chr_move_flg = true;
            if (t[i, 8] >= 1) t[i, 8]--;
            if (Delayed(t, i, 2, sp)) continue;
            if (t[i, 8] != 0) continue;
            if (t[i, 7] != -1)
            {
                BtlPlyAnimationSet(idx, t[i, 7]);
                t[i, 7] = -1;
            }
            int slot = BtlChrObjIdxGet(idx);
            int n = t[i, 3], T = t[i, 1];
            if (n == 0 && ModelSlots.Object3D(slot) is { } o) btl_chr_trans_reqf[i, 1] = o.Transform.LocalPosition;
            float e = BtlMoveEase(t[i, 6], n, T);
            Vector3 start = btl_chr_trans_reqf[i, 1], target = btl_chr_trans_reqf[i, 0], pos;
            if (n < T)
            {
                t[i, 3] = (short)Math.Min(T, n + sp);
                pos = start + e * (target - start);
            }
            else
            {
                pos = target;
                t[i, 0] = t[i, 1] = t[i, 2] = t[i, 3] = -1;
                btl_chr_trans_reqf[i, 1] = Vector3.Zero;
            }
            M_postTranslate2(slot, pos.X, pos.Y, pos.Z);
        }
    }

    /// <summary>The progress of a move at frame n of T by its easing (1 cubic out, 2 sine in, else a gentle speed-up), 0 to 1.</summary>
    public static float BtlMoveEase(int easing, int n, int T)
    {
        if (T <= 0) return 1;
        float e = easing switch
        {
            1 => Easing.CubicOut(n, T, 0, 1),
            2 => Easing.SineIn(n, T, 0, 1),
            _ => n == 0 ? 0 : (float)n / T + (float)n * n / (2f * T * T),
        };
        return Math.Clamp(e, 0, 1);
    }

    // Σ over j < n of (1/T − j/T²): the rotation's and the scale's progress, 0 to 1.
    private static float BtlTurnProgress(int n, int T)
    {
        if (T <= 0) return 1;
        float s = 0;
        for (int j = 0; j < n; j++) s += 1f / T - (float)j / ((float)T * T);
        return Math.Clamp(s, 0, 1);
    }

    // A busy rotation or scale row marks the characters as moving; it is due this frame once its delay has run out.
    private bool TurnRowDue(SharedWork app, short[,] t, int i, int sp, out int idx)
    {
        idx = t[i, 0];
        if (idx == -1) return false;
        chr_move_flg = true;
        return !Delayed(t, i, 2, sp);
    }

    public void BtlObjRotationChgReqChk()
    {
        var t = btl_chr_rotate_req;
        int sp = BtlSpeed();
        for (int i = 0; i < t.GetLength(0); i++)
        {
            if (!TurnRowDue(app, t, i, sp, out int idx)) continue;
            int slot = BtlChrObjIdxGet(idx), n = t[i, 3], T = t[i, 1];
            var o = ModelSlots.Object3D(slot);
            if (n == 0 && o != null) btl_chr_rotate_reqf[i, 1] = o.Transform.LocalRotation;
            Quaternion rot;
            if (n < T)
            {
                rot = Quaternion.Normalize(Quaternion.Lerp(btl_chr_rotate_reqf[i, 1], btl_chr_rotate_reqf[i, 0], BtlTurnProgress(n, T)));
                t[i, 3] = (short)Math.Min(T, n + sp);
            }
            else
            {
                rot = btl_chr_rotate_reqf[i, 0];
                t[i, 0] = t[i, 1] = t[i, 2] = t[i, 3] = -1;
                btl_chr_rotate_reqf[i, 0] = btl_chr_rotate_reqf[i, 1] = Quaternion.Identity;
            }
            if (o != null) o.Transform.LocalRotation = rot;
        }
    }

    public void BtlObjScaleChgReqChk()
    {
        var t = btl_chr_scale_req;
        int sp = BtlSpeed();
        for (int i = 0; i < t.GetLength(0); i++)
        {
            if (!TurnRowDue(app, t, i, sp, out int idx)) continue;
            int n = t[i, 3], T = t[i, 1], k = Math.Clamp(idx, 0, BTL_SLOT_MAX - 1);
            float s = BtlTurnProgress(n, T);
            Vector3 target = btl_chr_scale_reqf[i, 0], start = btl_chr_scale_reqf[i, 1];
            var now = new Vector3(start.X + s * (target.X - start.X), start.Y + s * (target.Y - start.Y), 0);
            if (n < T) t[i, 3] = (short)Math.Min(T, n + sp);
            else
            {
                btl_chr_scale[k, 0] = Math.Abs(target.X);
                btl_chr_scale[k, 1] = target.Y;
                t[i, 0] = t[i, 1] = t[i, 2] = t[i, 3] = -1;
                btl_chr_scale_reqf[i, 0] = btl_chr_scale_reqf[i, 1] = Vector3.Zero;
            }
            M_postScale(BtlChrObjIdxGet(idx), now.X, now.Y, btl_chr_scale[k, 2]);
        }
    }

    public void BtlObjAnimationStopReqChk()
    {
        var t = chr_ani_end_req;
        for (int i = 0; i < t.GetLength(0); i++)
        {
            if ((byte)t[i, 0] == 255) continue;
            if (t[i, 2] > 0) { t[i, 2]--; continue; }
            int no = (byte)t[i, 0];
            if (no < GDAT.anime_name_tbl.Length) BtlObjAnimationStop(t[i, 1], GDAT.anime_name_tbl[no]);
            t[i, 0] = unchecked((sbyte)255);
            t[i, 1] = t[i, 2] = 0;
        }
    }

    public void BtlObjAnimationReqChk()
    {
        foreach (var r in btl_obj_ani_req)
        {
            if (r == null || r.obj_idx == -1) continue;
            if (r.wait > 0) { r.wait--; continue; }
            BtlObjAnimationSet(r.obj_idx, r.ani_name ?? "");
            r.obj_idx = -1;
            r.mode = r.wait = 0;
            r.fade_time = 0;
            r.ani_name = "";
        }
    }

    // ---- animations on the models ----

    private static bool IsEnemyObjSlot(int obj) => obj is >= BTL_EMY_OBJ and < BTL_EMY_OBJ + BTL_EMY_OBJ_NUM;

    /// <summary>Starts a named animation on a loaded battle object: a trigger fires, a looping flag is set and remembered.</summary>
    public void BtlObjAnimationSet(int obj_idx, string ani_name)
    {
        BtlAnimationRecordAdd(obj_idx, ani_name, false);
        if (ModelSlots.Object3D(obj_idx) == null || (uint)obj_idx >= BattleObjects.ObjAnimatorMax || BattleObjects.obj_animator[obj_idx] is not { } a) return;
        bool enemy = IsEnemyObjSlot(obj_idx);
        int k = enemy ? BtlEmyAniNameIdxGet(ani_name, -1) : BtlPlyAniNameIdxGet(ani_name, -1);
        if (k < 0) return;
        int[] hashes = enemy ? ModelSlots.emyAnimeNameHash : ModelSlots.chrAnimeNameHash;
        if ((uint)k >= (uint)hashes.Length || !a.HasParameter(hashes[k])) return;
        switch ((enemy ? GDAT.emy_anime_type_tbl : GDAT.anime_type_tbl).At(k))
        {
            case 0: a.SetTrigger(hashes[k]); break;
            case 1:
                a.SetBool(hashes[k], true);
                if ((uint)obj_idx < (uint)ModelSlots.cobj_ply_motion_name.Length) ModelSlots.cobj_ply_motion_name[obj_idx] = ani_name;
                break;
        }
    }

    /// <summary>Stops one animation on a battle object: a trigger is reset, a looping flag cleared (values are left alone).</summary>
    public void BtlObjAnimationStop(int obj_idx, string ani_name)
    {
        BtlAnimationRecordAdd(obj_idx, ani_name, true);
        if (ModelSlots.Object3D(obj_idx) == null) return;
        if ((uint)obj_idx < BattleObjects.ObjAnimatorMax && BattleObjects.obj_animator[obj_idx] is { } a)
        {
            bool enemy = IsEnemyObjSlot(obj_idx);
            int k = Math.Max(0, enemy ? BtlEmyAniNameIdxGet(ani_name, 0) : BtlPlyAniNameIdxGet(ani_name, 0));
            int[] hashes = enemy ? ModelSlots.emyAnimeNameHash : ModelSlots.chrAnimeNameHash;
            if ((uint)k < (uint)hashes.Length && a.HasParameter(hashes[k]))
                switch ((enemy ? GDAT.emy_anime_type_tbl : GDAT.anime_type_tbl).At(k))
                {
                    case 0: a.ResetTrigger(hashes[k]); break;
                    case 1: a.SetBool(hashes[k], false); break;
                }
        }
        if ((uint)obj_idx < (uint)ModelSlots.cobj_ply_motion_name.Length && ModelSlots.cobj_ply_motion_name[obj_idx] == ani_name) ModelSlots.cobj_ply_motion_name[obj_idx] = "";
    }

    /// <summary>Clears every looping flag of a loaded party-type model (but animation non_ani_idx) and drops its queued requests.</summary>
    public void BtlObjAnimationStopAll(int obj, int non_ani_idx = -1)
    {
        foreach (var r in btl_obj_ani_req)
            if (r != null && (obj == -1 || r.obj_idx == obj)) { r.obj_idx = -1; r.ani_name = ""; r.wait = r.mode = 0; r.fade_time = 0; }
        if (ModelSlots.Object3D(obj) == null) return;
        if ((uint)obj < BattleObjects.ObjAnimatorMax && BattleObjects.obj_animator[obj] is { } a)
            for (int k = 0; k < GDAT.anime_name_tbl.Length && k < ModelSlots.chrAnimeNameHash.Length; k++)
                if (k != non_ani_idx && GDAT.anime_type_tbl.At(k) == 1 && a.HasParameter(ModelSlots.chrAnimeNameHash[k])) a.SetBool(ModelSlots.chrAnimeNameHash[k], false);
        if ((uint)obj < (uint)ModelSlots.cobj_ply_motion_name.Length) ModelSlots.cobj_ply_motion_name[obj] = "";
    }
}
