/*
 * Checks the lists of screen points and cell numbers that decide which cell a tap is aimed at.
 * Enemy puts a model into the battle, Stage then loads the map, sets the camera, finds the centre
 * bones and draws one frame, and the SetTapNear methods fill the lists from that state. Party
 * cells are numbered from 0 and enemy cells from 12, four to a column. A model's point comes ahead
 * of the fixed ones in the list.
 */
using System.Numerics;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The tap points the target rules read: the models' centre bones through the battle camera, then the cells' fixed points.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleTapPointTests : ModelSceneTest
{
    /// <summary>
    /// Starts with four living party members in cells 0 to 3 and no models loaded. btl_chr_max
    /// equals btl_ply_max, which means no enemies until Enemy raises it.
    /// </summary>
    public BattleTapPointTests()
    {
        App.battle_flg = true;
        _s.Core.battle.btl_ply_max = 4;
        _s.Core.battle.btl_chr_max = 4;
        ModelSlots.emyAnimeNameHash = gameSystem.AnimeNameHashes(Orvenne.GDATA.GDAT.emy_anime_name_tbl);
        for (int p = 0; p < 6; p++) App.scr_hensu[ScrVar.FormationPlace + p] = (short)(p < 4 ? p : -1);
        for (int s = 0; s < 4; s++)
        {
            _s.Core.battle.btl_chr_area[s] = (short)s;
            _s.Core.battle.btl_chr_hp[s] = _s.Core.battle.btl_chr_hp_write[s] = 10;
        }
    }

    /// <summary>
    /// Enemy e takes battle slot btl_ply_max + e, so enemy 0 is slot 4, and gets full scale,
    /// colour, alpha and some hit points. btl_chr_max only ever grows here, so adding a lower enemy
    /// later does not cut off a higher one.
    /// </summary>
    private void Enemy(int e, int cell, int model = 5)
    {
        int s = _s.Core.battle.btl_ply_max + e;
        _s.Core.battle.btl_chr_area[s] = (short)cell;
        _s.Core.battle.btl_chr_img_no[s] = (short)model;
        _s.Core.battle.btl_chr_scale[s, 0] = _s.Core.battle.btl_chr_scale[s, 1] = _s.Core.battle.btl_chr_scale[s, 2] = 1;
        _s.Core.battle.btl_chr_col[s, 0] = _s.Core.battle.btl_chr_col[s, 1] = _s.Core.battle.btl_chr_col[s, 2] = 1;
        _s.Core.battle.btl_chr_alpha_now[s] = 1;
        _s.Core.battle.btl_chr_hp[s] = _s.Core.battle.btl_chr_hp_write[s] = 10;
        _s.Core.battle.btl_chr_max = Math.Max(_s.Core.battle.btl_chr_max, s + 1);
        Core.battle.BtlEmyObjLoad(model, 0, e, cell);
    }

    /// <summary>
    /// Call this after Enemy, because the centre bones are looked up here in the models loaded by
    /// then.
    /// </summary>
    private void Stage()
    {
        Core.battle.Btl3DMapLoad(12, -1);
        Core.battle.BtlCameraSet(0);
        Core.battle.BtlChrCenterBoneTransformIdxSet(-1);
        Assert.True(Core.battle.BtlStage3DDraw());
    }

    [Fact]
    public void Without_models_each_side_has_only_the_fixed_points_of_its_cells()
    {
        // An offset other than 0 shows that it is added to the X of each point.
        Core.screen_ofx = 20;
        Core.screen_ofy = 0;
        try
        {
            Core.battle.SetTapNearChrArea();
            Core.battle.SetTapNearEmyArea();
            Assert.Equal(12, _s.Core.battle.btlChrTapAreaDataMax);
            Assert.Equal(Enumerable.Range(0, 12), _s.Core.battle.btlChrTapAreaData[..12]);
            Assert.Equal(new Vector2(20 + 705, 232), _s.Core.battle.btlChrTapPosData[0]);
            Assert.Equal(new Vector2(20 + 25 + 705, 232 + 78), _s.Core.battle.btlChrTapPosData[1]);
            // Cell 7 is column 1, row 3: 25 for each row and 100 for the column give x = 20 + 75 +
            // 100 + 705 = 900.
            Assert.Equal(new Vector2(20 + 3 * 25 + 100 + 705, 232 + 263), _s.Core.battle.btlChrTapPosData[7]);
            Assert.Equal(9, _s.Core.battle.btlEmyTapAreaDataMax);   // rows 0-2 of the three columns
            Assert.Equal([12, 13, 14, 16, 17, 18, 20, 21, 22], _s.Core.battle.btlEmyTapAreaData[..9]);
            Assert.Equal(new Vector2(20 + 484, 237), _s.Core.battle.btlEmyTapPosData[0]);
            // Entry 5 is cell 18, which is column 1, row 2 of the enemies' side. Columns and rows
            // shift to the left here: x = 20 - (124 + 68) + 484 = 312 and y = 178 + 237 = 415.
            Assert.Equal(new Vector2(20 - (124 + 2 * 34) + 484, 2 * 89 + 237), _s.Core.battle.btlEmyTapPosData[5]);
        }
        finally
        {
            // A failed assertion throws, so only the finally block is sure to put the offsets
            // back.
            Core.screen_ofx = Core.screen_ofy = 0;
        }
    }

    [Fact]
    public void An_enemy_model_gives_a_point_at_its_centre_bone_that_follows_it_and_a_tap_near_it_takes_its_cell()
    {
        Enemy(0, 17);
        Stage();
        Assert.True(_s.Core.battle.btlChrObjCenterBoneTransformIdx[4] >= 0);
        Core.battle.SetTapNearEmyArea();
        Assert.Equal(10, _s.Core.battle.btlEmyTapAreaDataMax);
        Assert.Equal(17, _s.Core.battle.btlEmyTapAreaData[0]);
        // The same enemy is number 6 among the model objects and number 4 among the battle slots.
        var bone = BattleObjects.obj_all_transform[6]![_s.Core.battle.btlChrObjCenterBoneTransformIdx[4]];
        var v = Core.battle.BtlCamera3D()!.WorldToViewportPoint(bone.Position);
        var point = _s.Core.battle.btlEmyTapPosData[0];
        // Viewport Y runs up from the bottom and screen Y down from the top, hence 1 - v.Y: a bone
        // at 0.25 lands three quarters of the way down.
        Assert.Equal(new Vector2(v.X * Core.screen_width, (1 - v.Y) * Core.screen_height), point);
        Assert.InRange(point.X, 0, Core.screen_width);
        Assert.InRange(point.Y, 0, Core.screen_height);

        // A tap on the model aims at its cell even where a fixed point of another cell lies nearer than its own.
        (gameSystem.last_tap_x, gameSystem.last_tap_y) = ((int)point.X, (int)point.Y);
        Assert.Equal(17, Core.battle.GetTapNearEmyArea());

        // The model steps aside (a dash, an idle motion): the next frame's point goes with it.
        ModelSlots.Object3D(6)!.Transform.LocalPosition += new Vector3(0.5f, 0, 0);
        // No frame is drawn in between: the point is worked out from the bone's position at the
        // time of this call.
        Core.battle.SetTapNearEmyArea();
        Assert.NotEqual(point, _s.Core.battle.btlEmyTapPosData[0]);
    }

    [Fact]
    public void A_model_without_its_centre_bone_and_a_fallen_one_give_only_the_fixed_points()
    {
        Enemy(0, 17);
        Enemy(1, 13, 10);
        Stage();
        // Both changes must follow Stage, which would find the bone again. Enemy 1 keeps its 10 in
        // btl_chr_hp, so it is btl_chr_hp_write at 0 that makes it count as fallen.
        _s.Core.battle.btlChrObjCenterBoneTransformIdx[4] = -1;
        _s.Core.battle.btl_chr_hp_write[5] = 0;
        Core.battle.SetTapNearEmyArea();
        Assert.Equal(9, _s.Core.battle.btlEmyTapAreaDataMax);
    }
}
