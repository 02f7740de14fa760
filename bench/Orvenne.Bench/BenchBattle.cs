using Orvenne.Platform;
using Orvenne.Script;

namespace Orvenne.Bench;

/// <summary>The battle the battle benchmarks start from: a first-game core with its four members on the field.</summary>
internal static class BenchBattle
{
    /// <summary>Sets the core up for a new first game and begins a battle with the four members made; the caller adds the enemies.</summary>
    public static void StartWithParty(gameSystem core, gameSystem.GameLib app)
    {
        core.app_mem_init(app);
        core.gctrl_mem_init(app);
        app.orven1_flg = true;
        core.game_data_tbl_init(app, 0, true);
        core.game_data_init(app);
        for (int c = 0; c < 4; c++)
        {
            app.scr_hensu[430 + c] = app.scr_hensu[1214 + c] = (short)c;
            app.scr_hensu[1225 + c] = (short)c;
            app.scr_hensu[699 + c] = 0;
        }
        app.scr_flg[ScrFlg.Difficulty] = 1;
        app.sys_save[SysSave.BattleEffects] = 1;
        core.battle.BtlInit();
        core.battle.normalBtlMode = false;
        for (int c = 0; c < 4; c++) core.battle.BtlChrMake(0, 900, 900, 90, 90, 60, 30, 30, 30, 20 + 5 * c, -1 - c, 0, 0, 1, c, 10, 0, 0);
    }
}
