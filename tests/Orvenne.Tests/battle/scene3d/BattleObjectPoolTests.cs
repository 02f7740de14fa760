/*
 * Loads single models into slots and checks what the battle caches about them and writes to them.
 * Order matters where the caches are used: fbx_data_read puts the model in its slot,
 * BtlObjDataPoolInit fills the static BattleObjects arrays for that slot, and the outline, weapon
 * and centre bone calls then work on those arrays. A slot without a model leaves its caches empty
 * and takes no colour.
 */
using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Resources;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The battle's object caches, colours, outlines, weapons and centre bones over the built models, headless.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleObjectPoolTests : ModelSceneTest
{
    [Fact]
    public void A_loaded_model_fills_its_caches_and_runs_at_the_battle_speed()
    {
        // Set before the pool is filled, because that is when the animator receives the speed.
        _s.Core.battle.ply_speed = 2;
        ModelSlots.fbx_data_read(0, "chr/cha000");
        Core.battle.BtlObjDataPoolInit(0);
        Assert.Contains(BattleObjects.obj_all_transform[0]!, t => t.Name == "center");
        Assert.Same(ModelSlots.Object3D(0)!.Transform, BattleObjects.obj_transform[0]);
        Assert.Equal(2f, BattleObjects.obj_animator[0]!.Speed);
        Assert.NotNull(BattleObjects.obj_meshRenderer[0]);
        // The material array may have empty places, so only the filled ones are compared with the
        // number of renderers.
        Assert.Equal(BattleObjects.obj_renderer[0]!.Count, BattleObjects.obj_material[0].Count(m => m != null));
        // -1 means that no depth order has been given yet; ObjectSortingLayerCtrl does that later.
        Assert.Equal(-1, BattleObjects.obj_sortingGroupIdx[0]);
        Core.battle.BtlObjDataPoolInit(3);   // an empty slot: nothing
        Assert.Null(BattleObjects.obj_transform[3]);
    }

    [Fact]
    public void The_same_colour_twice_is_written_once()
    {
        ModelSlots.fbx_data_read(6, "mon/mon00");
        // The counter is static and includes writes from earlier tests, so only the difference
        // counts.
        int before = BattleObjects.ColorBlockWrites;
        var red = new Vector4(1, 0, 0, 1);
        BattleObjects.g3d_col_set(6, red);
        BattleObjects.g3d_col_set(6, red);
        Assert.Equal(1, BattleObjects.ColorBlockWrites - before);
        Assert.Equal(red, BattleObjects.obj_color[6]);
        BattleObjects.g3d_col_set(7, red);   // an empty slot
        Assert.Equal(1, BattleObjects.ColorBlockWrites - before);
    }

    [Theory]
    [InlineData(5, 0f, 0f, 0f, 1f, 0f, 0f, 0f)]   // the plain dark outline
    [InlineData(1, 0f, 63f / 255, 1f, 0f, -0.39f, 1.02f, 1f)]   // a variant's moving glow
    public void An_enemy_outline_row_reaches_its_materials(int row, float r, float g, float b, float a, float weight, float speed, float alpha)
    {
        ModelSlots.fbx_data_read(6, "mon/mon00");
        // The material goes on before the pool is filled, so that the cached material the outline
        // row is written to is the one the model wears.
        Core.battle.set_material(6, 112, 0, 0, -1, null, 0);
        Core.battle.BtlObjDataPoolInit(6);
        Core.battle.BtlEmyShaderParameterInit(6, 0, row);
        var m = BattleObjects.obj_material[6][0]![0]!;
        Assert.True(m.TryGetColor(ShaderProps.OverColor, out var over));
        Assert.Equal(new Vector4(r, g, b, a), over);
        m.TryGetFloat(ShaderProps.LineWeight, out float w);
        m.TryGetFloat(ShaderProps.LineSpeed, out float sp);
        m.TryGetFloat(ShaderProps.LineAlpha, out float al);
        Assert.Equal((weight, speed, alpha), (w, sp, al));
    }

    [Fact]
    public void Centre_bones_are_minus_one_without_models_and_found_with_one()
    {
        _s.Core.battle.btl_ply_max = 4;
        _s.Core.battle.btl_chr_max = 13;
        // -1 goes through all combatants, here 4 members and 9 enemy places; the call with 0
        // further down handles only combatant 0.
        Core.battle.BtlChrCenterBoneTransformIdxSet(-1);
        Assert.All(_s.Core.battle.btlChrObjCenterBoneTransformIdx.Take(13), i => Assert.Equal(-1, i));

        ModelSlots.fbx_data_read(0, "chr/cha000");
        Core.battle.BtlObjDataPoolInit(0);
        Core.battle.BtlChrCenterBoneTransformIdxSet(0);
        // An index into the slot's cached transforms, so it holds only as long as that cache
        // belongs to the same model.
        short k = _s.Core.battle.btlChrObjCenterBoneTransformIdx[0];
        Assert.Equal("center", BattleObjects.obj_all_transform[0]![k].Name);
    }

    [Fact]
    public void A_member_without_a_weapon_shows_the_first_weapon_image()
    {
        // -1 in the equipment variable means no weapon, and formation place 0 is given to member
        // 0, whose model is in slot 0.
        App.scr_hensu[GDAT.GetSoubiIdxHensu(0, 0, 0)] = -1;
        App.scr_hensu[ScrVar.FormationPlace] = 0;
        ModelSlots.fbx_data_read(0, "chr/cha000");
        Core.battle.BtlObjDataPoolInit(0);
        // Set beforehand so that the call has a value to overwrite with the table's first entry.
        BattleObjects.obj_animator[0]!.SetInteger("weapon", 2);
        Core.battle.BtlChrWeaponIdxSet(0);
        Assert.Equal(GDAT.btlWeponImgTbl[0], BattleObjects.obj_animator[0]!.GetInteger("weapon"));
        Assert.Equal(GDAT.btlWeponImgTbl[0], Core.battle.BtlChrWeaponImgIdxGet(0));
    }

    [Fact]
    public void Textures_are_read_again_when_quality_and_low_textures_disagree_or_the_colour_changed()
    {
        (bool Low, int Quality, int Col, bool Want)[] cases = [(true, 0, 0, false), (true, 2, 0, true), (false, 0, 0, true), (false, 2, 0, false), (false, 2, 1, true)];
        // Low textures belong to quality 0 and full ones to quality 2. Either mismatch asks for a
        // reload, and so does a colour of 1 when the quality fits.
        foreach (var (low, quality, col, want) in cases)
        {
            _s.Core.battle.isBtlChrTextureLow = low;
            App.sys_save[SysSave.Quality] = (sbyte)quality;
            _s.Core.battle.btl_ply_tex_col[0] = (sbyte)col;
            // The message names the values, since all five cases run inside one test.
            Assert.True(want == Core.battle.IsTextuerReload(0), $"low {low} quality {quality} colour {col}");
        }
    }
}
