/*
 * Checks the queues of delayed changes to battle models: moves, fades and stopped animations. A
 * test files a request with one of the Req methods, then calls BtlObjChangeReqChk once for each
 * frame to be served, and reads the request tables, the animation record or the model itself. The
 * constructor first brings the tables to a known state in which -1 in a row's first column marks
 * it free. ModelSlots is static, so its slots are emptied both before and after each test.
 */
using System.Numerics;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The deferred change tables of the battle's models, served frame by frame.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleObjectRequestTests : IDisposable
{
    private readonly EffectScene _s = new();
    private gameSystem Core => _s.Core;
    private gameSystem.GameLib App => _s.Core.gameLibWork;

    public BattleObjectRequestTests()
    {
        // The request code finds its models through the static ModelSlots, so this test's scene
        // must be put there before a model is registered.
        ModelSlots.Scene3D = _s.Scene;
        Clear();
        App.battle_flg = true;
        _s.Core.battle.btl_ply_max = 4;
        _s.Core.battle.btl_chr_max = 7;
        _s.Core.battle.ply_speed = 1;
        // Places 0 to 3 hold characters 0 to 3 and the last two places are empty (-1), so with
        // four party members a battle slot below 4 and its model slot have the same number.
        // Enemies start at battle slot 4 but at model slot 6.
        for (int p = 0; p < 6; p++) App.scr_hensu[ScrVar.FormationPlace + p] = (short)(p < 4 ? p : -1);
        Core.battle.BtlTransformChangeReqInit();
        foreach (var t in new[] { _s.Core.battle.btl_chr_alpha_req, _s.Core.battle.btl_chr_destroy_req, _s.Core.battle.btl_chr_color_req, _s.Core.battle.btl_chr_scale_req })
            for (int i = 0; i < t.GetLength(0); i++) for (int k = 0; k < t.GetLength(1); k++) t[i, k] = -1;
        for (int i = 0; i < _s.Core.battle.btl_obj_ani_req.Length; i++) _s.Core.battle.btl_obj_ani_req[i] = new gameSystem.ObjAniReq { obj_idx = -1, ani_name = "" };
        // The cast needs unchecked because the constant 255 does not fit an sbyte. It is stored as
        // -1, the free mark of this table.
        for (int i = 0; i < _s.Core.battle.chr_ani_end_req.GetLength(0); i++) _s.Core.battle.chr_ani_end_req[i, 0] = unchecked((sbyte)255);
    }

    /// <summary>
    /// Only forgets the objects without destroying them, since they belong to the scene that
    /// Dispose ends afterwards.
    /// </summary>
    private static void Clear()
    {
        for (int i = 0; i < ModelSlots.CobjMax; i++)
        {
            ModelSlots.cobj3d_tbl[i] = null;
            ModelSlots.isCobj3dLoad[i] = false;
        }
    }

    public void Dispose()
    {
        Clear();
        ModelSlots.Scene3D = null;
        _s.Dispose();
    }

    /// <summary>
    /// Registers a bare scene object as a loaded model. The table entry and the load flag are set
    /// together, so that the slot counts as filled whichever of them is read.
    /// </summary>
    private SceneObject Model(int slot, Vector3 at)
    {
        var o = _s.Obj($"model {slot}", at: at);
        ModelSlots.cobj3d_tbl[slot] = o;
        ModelSlots.isCobj3dLoad[slot] = true;
        return o;
    }

    [Fact]
    public void A_move_of_no_duration_lands_in_the_first_served_frame_and_frees_its_row()
    {
        var o = Model(6, Vector3.Zero);   // enemy 0 (battle slot 4)
        Core.battle.BtlObjPositionChgReq(4, new Vector3(3, 0, 1), 0, 0);
        Core.battle.BtlObjChangeReqChk();
        Assert.Equal(new Vector3(3, 0, 1), o.Transform.LocalPosition);
        // Row 0 is free again after a single call, yet chr_move_flg still reports a move in that
        // same frame.
        Assert.Equal(-1, _s.Core.battle.btl_chr_trans_req[0, 0]);
        Assert.True(_s.Core.battle.chr_move_flg);
    }

    [Fact]
    public void A_start_delay_of_three_holds_the_move_and_its_motion_until_the_third_served_frame()
    {
        var o = Model(1, Vector3.Zero);   // party place 1 holds character 1
        // The 9 is the motion's index in anime_name_tbl and the final 3 is the start delay. Two
        // calls leave the model at the origin with no motion recorded, the third starts the
        // motion, and the shift in X is read after the fourth.
        Core.battle.BtlObjPositionChgReq(1, new Vector3(4, 0, 0), 0, 8, 0, 0, 9, 3);
        Core.battle.BtlObjChangeReqChk();
        Core.battle.BtlObjChangeReqChk();
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
        Assert.DoesNotContain(Core.battle.btlAnimationRecord, r => r.Obj == 1);
        Core.battle.BtlObjChangeReqChk();
        Assert.Contains(Core.battle.btlAnimationRecord, r => r.Obj == 1 && r.Name == Orvenne.GDATA.GDAT.anime_name_tbl[9] && !r.Stop);
        Core.battle.BtlObjChangeReqChk();
        Assert.True(o.Transform.LocalPosition.X > 0);
    }

    [Fact]
    public void At_double_speed_a_thirty_frame_fade_ends_after_fifteen_frames()
    {
        _s.Core.battle.ply_speed = 2;
        _s.Core.battle.btl_chr_alpha[5] = 100;
        Core.battle.BtlObjAlphaChangeReq(5, 0, 30, 0);
        // Fifteen calls at speed 2 use up the 30 frames, but row 0 still names slot 5. The
        // sixteenth call frees the row and leaves both alpha values at 0.
        for (int f = 0; f < 15; f++) Core.battle.BtlObjChangeReqChk();
        Assert.Equal(5, _s.Core.battle.btl_chr_alpha_req[0, 0]);
        Core.battle.BtlObjChangeReqChk();
        Assert.Equal(-1, _s.Core.battle.btl_chr_alpha_req[0, 0]);
        Assert.Equal(0, _s.Core.battle.btl_chr_alpha[5]);
        Assert.Equal(0f, _s.Core.battle.btl_chr_alpha_now[5]);
    }

    [Fact]
    public void A_kept_model_fades_in_its_slot_and_its_shadow_slot()
    {
        Model(20, Vector3.Zero).AddComponent(new Orvenne.Engine.Graphics3D.MeshRenderer());
        Model(26, Vector3.Zero).AddComponent(new Orvenne.Engine.Graphics3D.MeshRenderer());
        _s.Core.battle.btl_chr_alpha[2] = 100;
        _s.Core.battle.btl_chr_col[2, 0] = _s.Core.battle.btl_chr_col[2, 1] = _s.Core.battle.btl_chr_col[2, 2] = 1;
        // One request, for target 27, has to reach the models in slots 20 and 26 alike. A fade of
        // 2 frames at speed 1 gets three calls, because the row is finished on the call after its
        // time has run out.
        Core.battle.BtlObjAlphaChangeReq(27, 0, 2, 0);
        for (int f = 0; f < 3; f++) Core.battle.BtlObjChangeReqChk();
        Assert.Equal(0f, BattleObjects.obj_color[20].W);
        Assert.Equal(0f, BattleObjects.obj_color[26].W);
    }

    /// <summary>
    /// Each request carries its own number as its target alpha or X, so a row shows which request
    /// filled it. No frame is served in between, so no row is freed: 30 fades (0 to 29) and 60
    /// moves (0 to 59) fit, and numbers 30 and 60 must not appear anywhere, which shows that they
    /// overwrote nothing.
    /// </summary>
    [Fact]
    public void A_full_table_drops_the_request_the_31st_fade_and_the_61st_move()
    {
        for (int i = 0; i < 31; i++) Core.battle.BtlObjAlphaChangeReq(5, i, 100, 0);
        for (int i = 0; i < 61; i++) Core.battle.BtlObjPositionChgReq(5, new Vector3(i, 0, 0), 100, 0);
        Assert.Equal(29, _s.Core.battle.btl_chr_alpha_req[29, 1]);
        Assert.Equal(59f, _s.Core.battle.btl_chr_trans_reqf[59, 0].X);
        Assert.DoesNotContain(Enumerable.Range(0, 30), i => _s.Core.battle.btl_chr_alpha_req[i, 1] == 30);
        Assert.DoesNotContain(Enumerable.Range(0, 60), i => _s.Core.battle.btl_chr_trans_reqf[i, 0].X == 60);
    }

    [Fact]
    public void A_stop_of_the_recorded_loop_forgets_it_at_once_and_stops_it_after_its_wait()
    {
        Core.cobj_ani_type[2] = 7;
        // Stops animation 7 on object 2 after a wait of 2. The loop type is cleared by the request
        // itself, two calls pass without a stop, and the third records it and gives the row back.
        Core.battle.BtlObjAnimationStopReq(7, 2, 2);
        Assert.Equal(0, Core.cobj_ani_type[2]);
        Core.battle.BtlObjChangeReqChk();
        Core.battle.BtlObjChangeReqChk();
        Assert.DoesNotContain(Core.battle.btlAnimationRecord, r => r.Obj == 2 && r.Stop);
        Core.battle.BtlObjChangeReqChk();
        Assert.Contains(Core.battle.btlAnimationRecord, r => r.Obj == 2 && r.Stop && r.Name == Orvenne.GDATA.GDAT.anime_name_tbl[7]);
        Assert.Equal(255, (byte)_s.Core.battle.chr_ani_end_req[0, 0]);
    }

    /// <summary>
    /// Half way, the cubic gives 1 - 0.5³ = 0.875 and the sine 1 - cos(45°) = 0.293. Column 0 gives
    /// 0.5 + 0.125 = 0.625, and at n = T its formula would reach 1.5, which is why the result has
    /// to be held at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 10, 0.875f)]   // cubic out, half way
    [InlineData(2, 5, 10, 0.293f)]   // sine in, half way
    [InlineData(0, 5, 10, 0.625f)]   // n/T + n²/2T²
    [InlineData(0, 0, 10, 0f)]
    [InlineData(0, 10, 10, 1f)]      // clamped
    public void The_move_eases_by_its_column(int easing, int n, int t, float expected) =>
        Assert.Equal(expected, BattleSystem.BtlMoveEase(easing, n, t), 3);
}
