using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Scene3D;

namespace Orvenne.Tests.Battle.Results;

/// <summary>The game-over screen is not covered by the battle: its camera stops drawing the stage.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class GameOverStageTests : ModelSceneTest
{
    [Fact]
    public void The_game_over_turns_the_battle_camera_off_and_a_retried_battle_turns_it_on_again()
    {
        Core.app_mem_init(App);
        Core.game_data_tbl_init(App, 0, true);
        Core.game_data_init(App);
        Core.set_seed(App, 0, 1);   // the hints are drawn at random, each once
        App.battle_flg = true;
        _s.Core.battle.btl_ply_max = _s.Core.battle.btl_chr_max = 4;
        Core.battle.Btl3DMapLoad(12, -1);
        Core.battle.BtlCameraSet(0);
        Assert.True(Core.battle.BtlStage3DDraw());
        Assert.True(Core.battle.BtlCamera3D()!.Enabled);

        Core.battle.PhaBtlGameOverInit();
        Assert.False(Core.battle.BtlCamera3D()!.Enabled);
        Assert.False(Core.battle.btlStageShown);

        Assert.True(Core.battle.BtlStage3DDraw());
        Assert.True(Core.battle.BtlCamera3D()!.Enabled);
    }
}
