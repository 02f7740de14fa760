/*
 * Boots a whole game, forces a battle from the field, then runs the host's pause and resume as a
 * minimised window would. Positions and the stage variant are noted before PauseBegin, the model
 * slots must be empty while paused, and after PauseEnd the reloaded objects are compared with the
 * notes.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.App;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

/// <summary>A window minimised in battle and restored: the battle's models and stage come back as they were.</summary>
[Collection(CoreStateCollection.Name)]
public class BattleSuspendTests
{
    [Fact]
    public void Minimised_in_battle_and_restored_the_enemies_and_the_stage_come_back_as_they_were()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1200));
        h.RunFrames(20);
        var core = host.Core!;
        var app = core.gameLibWork;
        app.scr_hensu[ScrVar.BattleGroup] = 1;
        app.gamPha = gameSystem.PHA_BTL_INIT;
        Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_BTL_MAIN && app.btl_pha == 2, 2000));
        // Enemies are the fighters left after the players are taken off. Enemy k sits in model
        // slot 6 + k, so three enemies use slots 6 to 8; the stage is in slot 48.
        int enemies = core.battle.btl_chr_max - core.battle.btl_ply_max;
        Assert.InRange(enemies, 1, 9);
        var at = new Vector3[enemies];
        // Vector3 is a value type, so these positions stay readable after the pause has released
        // the objects.
        for (int k = 0; k < enemies; k++) at[k] = ModelSlots.Object3D(6 + k)!.Transform.LocalPosition;
        var map = ModelSlots.Object3D(48);
        Assert.NotNull(map);
        int variant = map!.GetComponentInChildren<InactiveTable>(true)!.index;

        host.Root!.PauseBegin();
        Assert.True(BattleObjects.suspendReleaseModeBtl);
        for (int k = 0; k < enemies; k++) Assert.Null(ModelSlots.Object3D(6 + k));
        Assert.Null(ModelSlots.Object3D(48));
        host.Root!.PauseEnd();
        // The stage does not return within PauseEnd itself: frames must run until map_img_set_flg
        // drops to 0, and two more pass before the comparison.
        Assert.True(h.RunUntil(() => core.map_img_set_flg == 0, 200));
        h.RunFrames(2);

        Assert.False(BattleObjects.suspendReleaseModeBtl);
        for (int k = 0; k < enemies; k++)
        {
            var o = ModelSlots.Object3D(6 + k);
            Assert.NotNull(o);
            Assert.Equal(at[k], o!.Transform.LocalPosition);
            Assert.NotEqual(SceneObject.HiddenLayer, o.Layer);   // drawn again
        }
        // A different object with the same variant index shows that the stage was built again and
        // its state put back, not merely kept through the pause.
        Assert.NotSame(map, ModelSlots.Object3D(48));
        Assert.Equal(variant, ModelSlots.Object3D(48)!.GetComponentInChildren<InactiveTable>(true)!.index);
        Assert.Equal(2, app.btl_pha);   // the battle waits where it was
    }
}
