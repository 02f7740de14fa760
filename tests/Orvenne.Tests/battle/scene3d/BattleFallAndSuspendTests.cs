/*
 * Checks how battle models fade, revive, change speed and survive a suspension. The constructor
 * sets up a battle with four party places, and Enemy fills one enemy's record before loading its
 * model. An enemy has two numbers here: its index in the character arrays is btl_ply_max + e,
 * while its model stands in slot 6 + e with the shadow in 36 + e. Tests change the record or call
 * the battle system, then look at the slots through ModelSlots and BattleObjects, which are
 * static.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>A fallen enemy fading and dissolving, its revival, and the battle's 3D data let go and rebuilt around a suspension.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleFallAndSuspendTests : ModelSceneTest
{
    public BattleFallAndSuspendTests()
    {
        App.battle_flg = true;
        _s.Core.battle.btl_ply_max = 4;
        // The count starts at the party's four, and Enemy raises it as enemies are added.
        _s.Core.battle.btl_chr_max = 4;
        ModelSlots.emyAnimeNameHash = gameSystem.AnimeNameHashes(Orvenne.GDATA.GDAT.emy_anime_name_tbl);
        // Members 0 to 3 take the places of the same number; -1 marks the last two places as
        // empty.
        for (int p = 0; p < 6; p++) App.scr_hensu[ScrVar.FormationPlace + p] = (short)(p < 4 ? p : -1);
    }

    /// <summary>
    /// Puts enemy e on a cell with neutral scale, colour and alpha and 10 hit points. The record is
    /// complete before BtlEmyObjLoad is called. With four party members, enemy 0 has index 4 and
    /// enemy 1 has index 5.
    /// </summary>
    private void Enemy(int e, int cell, int model = 5)
    {
        int s = _s.Core.battle.btl_ply_max + e;
        _s.Core.battle.btl_chr_area[s] = (short)cell;
        _s.Core.battle.btl_chr_img_no[s] = (short)model;
        _s.Core.battle.btl_chr_scale[s, 0] = _s.Core.battle.btl_chr_scale[s, 1] = _s.Core.battle.btl_chr_scale[s, 2] = 1;
        _s.Core.battle.btl_chr_scale_kp[s, 0] = _s.Core.battle.btl_chr_scale_kp[s, 1] = _s.Core.battle.btl_chr_scale_kp[s, 2] = 1;
        _s.Core.battle.btl_chr_col[s, 0] = _s.Core.battle.btl_chr_col[s, 1] = _s.Core.battle.btl_chr_col[s, 2] = 1;
        _s.Core.battle.btl_chr_alpha_now[s] = 1;
        _s.Core.battle.btl_chr_hp[s] = 10;
        // Taking the larger value keeps the count from shrinking when enemies are added out of
        // order.
        _s.Core.battle.btl_chr_max = Math.Max(_s.Core.battle.btl_chr_max, s + 1);
        Core.battle.BtlEmyObjLoad(model, 0, e, cell);
    }

    /// <summary>
    /// Reads the colour set on the slot's first renderer, inactive ones included; with none set the
    /// result is all zeros.
    /// </summary>
    private static Vector4 Colour(int slot) =>
        ModelSlots.Object3D(slot)!.GetComponentInChildren<Renderer>(true)!.PropertyBlock.TryGetColor(ShaderProps.Color, out var c) ? c : default;

    [Theory]
    [InlineData(1.2f, 0.4f)]    // the first frames of the fall: still whole
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0f, 1f)]        // gone
    public void A_fallen_enemy_fades_and_dissolves_with_its_alpha(float alpha, float dissolve)
    {
        Enemy(0, 13);
        Core.battle.BtlEmyDeathFadeSet(4, alpha);
        // The expected dissolve is 1 - alpha / 2: alpha 1.2 gives 0.4 and alpha 0 gives 1, fully
        // dissolved.
        Assert.Equal(dissolve, BattleSystem.BtlObjDissolveGet(6), 4);
        // The alpha is passed on unclamped, so 1.2 is expected back as 1.2.
        Assert.Equal(alpha, Colour(6).W, 4);
        Assert.Equal(alpha, Colour(36).W, 4);   // the shadow fades with it
    }

    [Fact]
    public void A_fallen_enemy_casting_no_shadow_has_it_hidden_and_a_revived_one_stands_whole()
    {
        Enemy(0, 13);
        // Kept so the check below can tell hiding by layer from hiding by shrinking the shadow.
        var shadowScale = ModelSlots.Object3D(36)!.Transform.LocalScale;
        // Bit 0x80 marks a character that casts no shadow; the other flags are left as they are.
        _s.Core.battle.btl_chr_flg[4] |= 0x80;
        Core.battle.BtlEmyDeathFadeSet(4, 0.5f);
        Assert.Equal(SceneObject.HiddenLayer, ModelSlots.Object3D(36)!.Layer);
        Assert.Equal(shadowScale, ModelSlots.Object3D(36)!.Transform.LocalScale);   // at its image's size, the scale unchanged
        // These tables go by enemy number, hence 0, while the character arrays around them use
        // index 4.
        _s.Core.battle.monster_dat_tbl[0] = new int[30];
        _s.Core.battle.btl_chr_hp_max[4] = 100;
        _s.Core.battle.btl_chr_hp[4] = 0;
        _s.Core.battle.btl_emy_ev_cnt[0] = new sbyte[40];
        _s.Core.battle.btl_emy_ev_chk[0] = new bool[40];
        Core.battle.BtlRevivalSet(4, 50, false);
        // Revival clears the dissolve to 0, unlike the fade, which at full alpha leaves 0.5.
        Assert.Equal(0f, BattleSystem.BtlObjDissolveGet(6));
        Assert.Equal(1f, Colour(6).W);
        Assert.Contains(Core.battle.btlAnimationRecord, r => r.Obj == 6 && r.Name == "Death" && r.Stop);
    }

    [Fact]
    public void A_suspension_in_battle_lets_the_enemies_and_map_go_and_the_resume_builds_them_again_as_they_were()
    {
        try
        {
            // This flag is what makes the release below count as one in battle; it is static, so
            // the finally block clears it.
            Orvenne.Shared.SharedCore.game_btl_flg = true;
            App.sys_save[SysSave.Quality] = 2;
            App.keep_btl_field = 12;
            Core.battle.Btl3DMapLoad(12, -1);
            // The map's variant is noted so the resume can be shown to rebuild this one and not
            // pick another.
            int variant = _s.Core.battle.keepRandTblIdx;
            Enemy(0, 13);
            Enemy(1, 17, 10);
            // The scale goes into both the record and the standing model, so the model already has
            // the size it must come back with.
            _s.Core.battle.btl_chr_scale[4, 0] = _s.Core.battle.btl_chr_scale[4, 1] = _s.Core.battle.btl_chr_scale[4, 2] = 1.5f;
            Core.battle.M_postScale(6, 1.5f, 1.5f, 1.5f);
            Core.battle.BtlObjAnimationSet(6, "Auto");
            Core.battle.BtlObjAnimationSet(7, "Auto");
            var at = ModelSlots.Object3D(6)!.Transform.LocalPosition;
            Assert.Equal("Auto", ModelSlots.cobj_ply_motion_name[6]);
            Assert.True(BattleObjects.obj_animator[6]!.GetBool("Auto"));
            // Only the record says the enemy is gone: its model still stands in slot 7 until the
            // release.
            _s.Core.battle.btl_chr_area[5] = -1;   // the second enemy was removed before the suspension

            Core.battle.SuspendObjDataRelease();
            Assert.True(BattleObjects.suspendReleaseModeBtl);
            // Slots 6 and 7 are the enemies, 36 and 37 their shadows, and 48 the map.
            foreach (int slot in new[] { 6, 7, 36, 37, 48 }) Assert.Null(ModelSlots.Object3D(slot));
            Assert.Equal(" ", ModelSlots.keep_read_fbx_name[6]);

            Core.battle.ResumeObjDataReset();
            Assert.False(BattleObjects.suspendReleaseModeBtl);
            var back = ModelSlots.Object3D(6)!;
            Assert.Equal(at, back.Transform.LocalPosition);
            Assert.Equal(new Vector3(1.5f), back.Transform.LocalScale);
            // The "Auto" motion has to be started again on the new animator, since the old one
            // went with its model.
            Assert.True(BattleObjects.obj_animator[6]!.GetBool("Auto"));
            Assert.NotNull(ModelSlots.Object3D(36));
            Assert.Null(ModelSlots.Object3D(7));   // a removed enemy stays removed and forgets its motion
            Assert.Equal("", ModelSlots.cobj_ply_motion_name[7]);
            Assert.Equal(variant, ModelSlots.Object3D(48)!.GetComponentInChildren<InactiveTable>(true)!.index);
        }
        finally
        {
            Orvenne.Shared.SharedCore.game_btl_flg = false;
            BattleObjects.suspendReleaseModeBtl = false;
        }
    }

    [Fact]
    public void A_suspension_outside_battle_lets_the_party_models_go_and_the_resume_builds_no_battle_object()
    {
        Core.battle.BtlPlyObjLoad(0, 2);
        Enemy(0, 13);
        Core.battle.SuspendObjDataRelease();
        // The battle flag is not set in this test, so the release must not enter the battle mode
        // that the resume would act on.
        Assert.False(BattleObjects.suspendReleaseModeBtl);
        Assert.Null(ModelSlots.Object3D(0));
        Assert.Null(ModelSlots.Object3D(30));
        Assert.False(Core.battle.btlPlyModelLoaded[0]);
        // Slot 6 is emptied by hand, so anything found there afterwards could only have been built
        // by the resume.
        ModelSlots.cobj3d_tbl[6] = null;   // nothing of the battle stands
        ModelSlots.isCobj3dLoad[6] = false;
        Core.battle.ResumeObjDataReset();
        Assert.Null(ModelSlots.Object3D(6));
        Assert.Null(ModelSlots.Object3D(48));
    }

    [Fact]
    public void After_a_change_of_battle_speed_the_party_and_the_enemies_animate_at_it()
    {
        Core.battle.BtlPlyObjLoad(0, 2);
        // With one party member, enemy 0 takes array index 1 and not 4, yet its model is still
        // found in slot 6.
        _s.Core.battle.btl_ply_max = 1;
        Enemy(0, 13);
        // The speed is only a stored value until BtlChrAutoMotionSpdReset hands it to the
        // animators already standing.
        _s.Core.battle.ply_speed = 3;
        Core.battle.BtlChrAutoMotionSpdReset();
        Assert.Equal(3f, BattleObjects.obj_animator[0]!.Speed);
        Assert.Equal(3f, BattleObjects.obj_animator[6]!.Speed);
    }
}
