/*
 * Checks the model view of the monster book by writing a monster row into enemy slot 0 and letting
 * ZukanEnemyImageRead load it. The results are read from the static ModelSlots tables, the camera
 * and the menu state, and zukan_mon_img_del ends the view.
 */
using System.Numerics;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Scene3D;
using Orvenne.App;

namespace Orvenne.Tests.Features;

/// <summary>The monster book's model: loaded into enemy slot 0 at the book's scale and turn, the camera at its place, released again.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MonsterBookModelTests : ModelSceneTest
{
    private const int Slot = gameSystem.ZUKAN_MODEL_OBJ;

    private void Monster(int modelValue, int flags = 0)
    {
        // Column 0 packs two values: the model number in the low 8 bits and the colour above them,
        // so 2 << 8 is model 0 in colour 2.
        var row = new int[21];
        row[0] = modelValue;
        row[20] = flags;
        _s.Core.battle.monster_dat_tbl[0] = row;
    }

    private SceneObject Model => Assert.IsAssignableFrom<SceneObject>(ModelSlots.cobj3d_tbl[Slot]);

    [Theory]
    [InlineData(0, false)]
    [InlineData(31, true)]     // a model on the mirror list
    public void A_monster_is_shown_at_the_book_scale_turned_towards_the_camera(int model, bool mirrored)
    {
        Core.SetZukanCamera(App);
        Monster(model);
        Core.ZukanEnemyImageRead(App, 1);
        Assert.True(ModelSlots.isCobj3dLoad[Slot]);
        var (sx, sy) = GDAT.ZukanModelScale(model);
        // A mirrored model is made by a negative X scale, so the sign of sx alone tells the two
        // cases apart.
        Assert.Equal(mirrored, sx < 0);
        Assert.Equal(new Vector3(sx, sy, 1), Model.Transform.LocalScale);
        Assert.True(Model.ActiveSelf);
        Assert.Equal((GDAT.zukan_mon_cam_tbl[model, 0], GDAT.zukan_mon_cam_tbl[model, 1], 12f), (Core._cam.X, Core._cam.Y, Core._cam.Z));
        Assert.Equal((5, true), (App.Menu.camLayerChgCount, App.Menu.zukanMonDrawFlg));
    }

    [Fact]
    public void Reading_the_same_model_again_keeps_its_tilt_instead_of_adding_to_it()
    {
        Monster(0);
        Core.ZukanEnemyImageRead(App, 1);
        // Kept for comparison, because the second read finds the slot already loaded; a tilt
        // applied on top of the old one would turn the model further with each colour change.
        var first = Model.Transform.LocalRotation;
        Monster(0 | 2 << 8);                                   // the same model in another colour: the slot is reused
        Core.ZukanEnemyImageRead(App, 2);
        // The dot product of two unit quaternions is 1 when they are the same rotation, and the
        // margin allows for rounding.
        Assert.True(Quaternion.Dot(first, Model.Transform.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void A_monster_without_a_model_loads_nothing_but_counts_as_shown_and_a_release_marks_the_slots()
    {
        Monster(-1);
        Core.ZukanEnemyImageRead(App, 1);
        Assert.False(ModelSlots.isCobj3dLoad[Slot]);
        Assert.True(App.Menu.zukanMonDrawFlg);

        Monster(0);
        Core.ZukanEnemyImageRead(App, 1);
        // Cleared first, so that the 1 found afterwards can only come from the release.
        ModelSlots.res_unload_req_flg = 0;
        Core.zukan_mon_img_del(App, 0);
        // The release hides the object and marks its slot for deletion; the object itself can
        // still be reached here.
        Assert.False(Model.ActiveSelf);
        Assert.True(Core.cobj_data_del_flg[Slot]);
        Assert.Equal((1, false), (ModelSlots.res_unload_req_flg, App.Menu.zukanMonDrawFlg));
    }
}
