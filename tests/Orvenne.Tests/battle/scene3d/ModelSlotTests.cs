/*
 * Checks the numbered model slots with real models: reading and replacing them, finding bones,
 * placing, marking for deletion, and giving them textures and materials. ModelSceneTest supplies
 * the loader and empties the slots around each test. Most checks load a model with fbx_data_read,
 * act on it by slot number and then read the scene object back through ModelSlots. The second
 * class checks the lookup of animation names and needs no models.
 */
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The numbered model slots over the built battle models, headless.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ModelSlotTests : ModelSceneTest
{
    [Fact]
    public void One_model_name_in_two_slots_is_read_once_and_a_missing_one_leaves_its_slot_empty()
    {
        ModelSlots.fbx_data_read(0, "chr/cha000");
        ModelSlots.fbx_data_read(60, "chr/cha000");   // past the first 49 slots too
        // Both slots share one read of the file but get an instance each, so moving one model does
        // not move the other.
        Assert.Equal(1, _assets.ModelReads);
        // The check returns the slot that holds the name. With the name in slots 0 and 60 it gives
        // 0, and asking a second time changes nothing.
        Assert.Equal((0, 0), (ModelSlots.fbx_read_chk("chr/cha000"), ModelSlots.fbx_read_chk("chr/cha000")));
        var a = ModelSlots.Object3D(0);
        var b = ModelSlots.Object3D(60);
        Assert.True(a != null && b != null && !ReferenceEquals(a, b));
        Assert.Equal(-1, ModelSlots.fbx_read_chk("chr/cha00"));   // names match exactly

        ModelSlots.fbx_data_read(7, "mon/mon99");
        Assert.Null(ModelSlots.Object3D(7));
        Assert.False(ModelSlots.isCobj3dLoad[7]);
        // The failed name is not kept, so a later check does not take slot 7 for a loaded model.
        Assert.Equal(-1, ModelSlots.fbx_read_chk("mon/mon99"));

        // Reading into a slot that holds an instance replaces it: the old one leaves the scene.
        ModelSlots.fbx_data_read(60, "chr/S");
        // Destruction is carried out by the scene, so it gets a frame before IsDestroyed is read.
        _s.Frames(1);
        Assert.True(b!.IsDestroyed);
        Assert.Equal("S", ModelSlots.Template3D(ModelSlots.fbx_read_chk("chr/S"))!.Name);

        // A new model into a slot releases the old template.
        ModelSlots.makeGameObject(0, "chr/cha010");
        // The name is blanked to one space, so slot 0 no longer answers for the old model, while
        // its template is already the new one, named after the last part of the path.
        Assert.Equal(" ", ModelSlots.keep_read_fbx_name[0]);
        Assert.Equal("cha010", ModelSlots.Template3D(0)!.Name);
    }

    [Fact]
    public void Bones_are_found_by_name_and_a_weapon_hangs_on_one()
    {
        ModelSlots.fbx_data_read(0, "chr/cha000");
        ModelSlots.fbx_data_read(20, "chr/S");
        Assert.Equal("handR", ModelSlots.ObjBoneTransGet(0, "handR")!.Name);
        Assert.Null(ModelSlots.ObjBoneTransGet(0, "tail"));
        Assert.Null(ModelSlots.ObjBoneTransGet(5, "handR"));   // an empty slot

        // A position away from zero shows that hanging the weapon on the bone resets its local
        // placement; otherwise it would float at that distance from the hand.
        ModelSlots.Object3D(20)!.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 5);
        // The arguments are the holder's slot, the slot of the object to hang, and the bone's
        // name.
        ModelSlots.obj_parent_set(0, 20, "handR");
        var w = ModelSlots.Object3D(20)!.Transform;
        Assert.Equal("handR", w.Parent!.Name);
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, System.Numerics.Quaternion.Identity), (w.LocalPosition, w.LocalScale, w.LocalRotation));
    }

    [Fact]
    public void Loaded_objects_are_placed_scaled_turned_and_marked_for_deletion_and_empty_slots_are_left_alone()
    {
        var core = _s.Core;
        ModelSlots.fbx_data_read(6, "mon/mon00");
        var t = ModelSlots.Object3D(6)!.Transform;
        core.battle.BtlObjPositionSet(6, 1, 2, 3);
        core.battle.M_postScale(6, -4, 4, 1);
        BattleObjects.M_postRotate(6, 0, 90, 0);
        // 90 + 90 = 180 degrees about Y turns +Z into -Z. If the second call replaced the turn,
        // the model would face along X instead.
        core.battle.M_postRotate2(6, 0, 90, 0);   // on top of the current turn: 180 in all
        Assert.Equal((new System.Numerics.Vector3(1, 2, 3), new System.Numerics.Vector3(-4, 4, 1)), (t.LocalPosition, t.LocalScale));
        VecAssert.Near(new System.Numerics.Vector3(0, 0, -1), System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, t.LocalRotation));

        core.battle.BtlObjPositionSet(7, 1, 2, 3);   // empty: nothing, no error
        // A deletion is only marked for a slot that holds something, so 7 stays unmarked and 6 is
        // marked.
        core.battle.deleteGameObjectRec(7);
        core.battle.deleteGameObjectRec(6);
        Assert.Equal((false, true), (core.cobj_data_del_flg[7], core.cobj_data_del_flg[6]));
        // Texture 112 is declared loaded by hand, so that it alone gets the mark. 113 is not
        // loaded, and -1 is outside the table and must be ignored without an error.
        core.isTexLoadSuccess[112] = true;
        core.battle.deleteTexRec(112);
        core.battle.deleteTexRec(113);
        core.battle.deleteTexRec(-1);
        Assert.Equal((true, false), (core.cobj_tex_del_flg[112], core.cobj_tex_del_flg[113]));
        core.keep_read_tex_name[5] = "mon/texture/mon00p0";
        core.battle.keep_read_tex_name_reset();
        Assert.All(core.keep_read_tex_name, n => Assert.Equal("", n));
        core.cobj_data_del_flg[6] = false;
        core.cobj_tex_del_flg[112] = false;
        core.isTexLoadSuccess[112] = false;
    }

    /// <summary>
    /// The slot is 100 plus the two digits after "cha_", so "cha_03" gives 103. Letter case and
    /// whatever follows the digits do not matter, but a single digit or another prefix gives -1.
    /// </summary>
    [Theory]
    [InlineData("cha_03 (Instance)", 103)]
    [InlineData("CHA_00", 100)]
    [InlineData("cha_05", 105)]
    [InlineData("cha_0", -1)]
    [InlineData("mon07", -1)]
    [InlineData("", -1)]
    public void A_material_name_finds_its_texture_slot(string name, int slot) => Assert.Equal(slot, BattleSystem.tex_name_to_no(name));

    /// <summary>
    /// A null list lets every texture through. Otherwise the count limits the search: 104 is found
    /// with a count of 2 but not with 1, although it is in the array.
    /// </summary>
    [Fact]
    public void The_texture_filter()
    {
        Assert.True(BattleSystem.SetTexIdxChk(null, 0, 123));
        Assert.True(BattleSystem.SetTexIdxChk([100, 104], 2, 104));
        Assert.False(BattleSystem.SetTexIdxChk([100, 104], 1, 104));   // only the first entries count
        Assert.Equal(-1, BattleSystem.multiMaterialTexObjChk(0));
    }

    [Fact]
    public void Materials_take_the_core_textures_by_name_and_enemies_their_slot_material_of_the_quality()
    {
        var g = new Graphics2D(new HeadlessRenderer());
        var tex = g.LoadUnslotted("chr/texture/cha_000", Store.LoadBuiltin("chr/texture/cha_000"));
        var core = _s.Core;
        // Entry 100 is the one that a material named "cha_00" leads to. The -2 passed to
        // set_material is no texture slot, so the body has to find its texture by name.
        core.tex_tbl[100] = tex;
        ModelSlots.fbx_data_read(0, "chr/cha000");
        core.battle.set_material(0, -2, 0, 0, -1, null, 0);
        var body = ModelSlots.Object3D(0)!.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Same(tex, body.SharedMaterial!.MainTexture);
        core.battle.material_del_tex(0, false);
        Assert.Null(body.SharedMaterial!.MainTexture);

        // Enemy slots 6-17 put on the slot's material: "mon_0N" in high quality, "mon_3N" otherwise.
        foreach (var (quality, name) in new[] { (2, "mon/Materials/mon_01"), (1, "mon/Materials/mon_31") })
        {
            core.gameLibWork.sys_save[SysSave.Quality] = (sbyte)quality;
            core.tex_tbl[110] = tex;
            // Reading the model again replaces the instance, so the second pass does not start
            // with the material put on by the first.
            ModelSlots.fbx_data_read(7, "mon/mon00");
            core.battle.set_material(7, 110, 0, 0, -1, null, 0);
            var want = _assets.Material(name);
            // Passing true takes in inactive renderers as well. Same compares the object itself,
            // so a copy of the material would fail.
            Assert.All(ModelSlots.Object3D(7)!.GetComponentsInChildren<Renderer>(true), r => Assert.Same(want, r.SharedMaterial));
            Assert.Same(tex, want!.MainTexture);
        }
    }
}

/// <summary>
/// Looks names up in the party's and the enemies' animation tables, which number the same name
/// differently: "Death" is 8 in one and 2 in the other.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class AnimationNameTests
{
    /// <summary>
    /// The fallback -7 cannot be an index, so a miss is never mistaken for a hit at 0, where the
    /// party's "Idle" stands. A null name counts as a miss and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0, -7)]
    [InlineData("Pose_Off", 34, -7)]
    [InlineData("Death", 8, 2)]
    [InlineData("Tbox_Open", -7, 9)]
    [InlineData("idle", -7, -7)]   // exact, letter case included
    [InlineData(null, -7, -7)]
    public void Names_find_their_index_in_each_table_or_the_fallback(string? name, int party, int enemy) =>
        Assert.Equal((party, enemy), (BattleSystem.BtlPlyAniNameIdxGet(name, -7), BattleSystem.BtlEmyAniNameIdxGet(name, -7)));
}
