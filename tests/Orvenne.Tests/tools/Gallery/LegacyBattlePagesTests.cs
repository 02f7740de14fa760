using Orvenne.App;
using Orvenne.Gallery.OlderMenus;
using Orvenne.Engine;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Tools.Gallery;

/// <summary>The older battle HUD page: its battle begins as a field encounter does, and the older pieces are what is seen and touched.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LegacyBattlePagesTests
{
    private sealed class Page(GameHost host) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            host.Start(engine);
            var g = engine.Scene.Create("LegacyMenusGallery").AddComponent<LegacyMenusGallery>();
            (g.Host, g.Game, g.Open) = (host, 1, "hud");
        }

        public void Shutdown(GameEngine engine) => host.Shutdown(engine);
    }

    private static CanvasGroup? GroupOf(Config.EPrefab prefab) =>
        Driver.m_LayerInfo?.FirstOrDefault(i => i.Prefab == prefab)?.Obj?.GetComponent<CanvasGroup>();

    [Fact]
    public void The_hud_battle_starts_with_the_encounter_flash_hides_the_newer_screens_and_takes_a_touch_on_an_older_button()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(new Page(host), o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core is { } c && c.gameLibWork.efe_draw_flg != 0, 2500));
        var core = host.Core!;
        var app = core.gameLibWork;
        // The flash runs on the field first, marked to end in the battle set-up.
        Assert.Equal((gameSystem.PHA_FIELD, 1, false), (app.gamPha, app.Script.map_effect_mode, app.battle_flg));
        Assert.True(h.RunUntil(() => app.battle_flg && app.btl_pha == 2 && core.battle.btl_act_que_tbl[0] < core.battle.btl_ply_max, 3000));
        h.RunFrames(30);
        Assert.Equal((0f, false), (GroupOf(Config.EPrefab.Btl00_BASE)?.Alpha, GroupOf(Config.EPrefab.Btl00_BASE)?.BlocksRaycasts));
        Assert.Equal(0f, GroupOf(Config.EPrefab.Btl00_TOP)?.Alpha);
        // The member's turn waits for a command; a touch on the older column's lowest button (the attack, table row 2 at
        // x 20, y 482) gives it, and the turn goes on to the attack.
        h.RunFrames(20);
        Assert.Equal(2, app.btl_pha);
        h.Touch(50, 512);
        Assert.True(h.RunUntil(() => app.btl_pha != 2, 30));
        Assert.Equal(BattleCommand.Attack, core.battle.selBtl);
    }
}
