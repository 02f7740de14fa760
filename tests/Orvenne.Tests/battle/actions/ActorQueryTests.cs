/*
 * Tests three battle queries on small hand-made fights: whether a slot can act, whether an enemy
 * is shielded by one in front, and which animation is remembered as the running loop. Each test
 * builds its own BattleRig, calls Slots and then changes single state fields directly before
 * asking again. Party members start at slot 0 and enemies at slot 4, even when fewer than four
 * members fight.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Actions;

/// <summary>
/// The tests touch static state such as ModelSlots, so they share one collection, which xUnit does
/// not run in parallel within itself.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ActorQueryTests
{
    [Fact]
    public void A_mirrored_fainted_or_flinched_character_cannot_act_even_at_full_HP()
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var app = rig.App;
        Assert.True(rig.Core.battle.BtlCanActChk(0));
        rig.Core.battle.btl_chr_vector[0] = 1;
        rig.Core.battle.btl_chr_flg2[1] |= 0x200000;
        Assert.False(rig.Core.battle.BtlCanActChk(0));
        Assert.False(rig.Core.battle.BtlCanActChk(1));
        rig.Core.battle.btl_chr_stat[4] = 0x1000;
        Assert.False(rig.Core.battle.BtlCanActChk(4));
    }

    [Fact]
    public void Only_a_damage_cut_battle_shields_an_enemy_behind_another()
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10, 10]);
        var app = rig.App;
        rig.Core.battle.btl_chr_area[4] = 12;
        // Grid cells are numbered from 12 in rows of four, so cell 16 lies directly behind cell
        // 12.
        rig.Core.battle.btl_chr_area[5] = 16;
        app.scr_hensu[478] = 0;
        Assert.False(rig.Core.battle.IsBtlEmyAreaFront(5, 16));
        // Without any damage-cut group in the table the shielding half has nothing to select, and
        // the test ends here.
        if (GDAT.damageCutEmyGroup.Length == 0) return;
        app.scr_hensu[478] = GDAT.damageCutEmyGroup[0];
        Assert.True(rig.Core.battle.IsBtlEmyAreaFront(5, 16));
        Assert.False(rig.Core.battle.IsBtlEmyAreaFront(4, 12));   // row 0 is never shielded
        // An enemy without HP no longer shields the one behind it.
        rig.Core.battle.btl_chr_hp_write[4] = 0;
        Assert.False(rig.Core.battle.IsBtlEmyAreaFront(5, 16));
    }

    [Fact]
    public void Party_animation_5_is_never_kept_as_the_running_loop()
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10]);
        var core = rig.Core;
        int loop = Array.FindIndex(GDAT.anime_type_tbl, t => t == 1);
        // The request needs a loaded model in slot 0. The flag is static, so the finally block
        // must clear it for later tests.
        ModelSlots.isCobj3dLoad[0] = true;
        try
        {
            core.cobj_ani_type[0] = 0;
            if (GDAT.anime_type_tbl.At(5) == 1)
            {
                core.battle.BtlPlyAnimationReq(0, 5, 0, 0, 0);
                Assert.Equal(0, core.cobj_ani_type[0]);
            }
            if (loop >= 0 && loop != 5)
            {
                core.battle.BtlPlyAnimationReq(0, loop, 0, 0, 0);
                Assert.Equal(loop, core.cobj_ani_type[0]);
            }
            Assert.Contains(rig.Core.battle.btl_obj_ani_req, r => r!.obj_idx == 0);
        }
        finally { ModelSlots.isCobj3dLoad[0] = false; }
    }
}
