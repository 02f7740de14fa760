using Orvenne.Menu;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The two older result forms after the page's battle (<c>--open results</c>), with the values that battle left: the first
/// form's panels, rows and record, its learned skills sliding in one after another, then on decide the gained-items window
/// opening in ten steps; its "Item Info" button (or a page key, or decide) turns to the second form (the band and one
/// panel per member); decide there starts again; Esc closes.
/// </summary>
internal static class LegacyResultPage
{
    private const long Decide = 0x800;
    private static int _stage, _wait;

    public static void Open(gameSystem core, gameSystem.GameLib app)
    {
        _stage = 0;
        Restart(core, app);
        // The status pictures (bust-ups from 1593, result faces from 1599, fallen faces from 1605), as the statue menu loads them.
        core.image_ptn_set_name_png(app, "set", gameSystem.MAYOSE_SLOT, Orvenne.Patterns.SystemPatterns.st_bup_p_ptn, 1587, 13, 120);
        // The older battle sheet (its "Item Info" plate 910), as the battle loads it.
        core.battle.BtlSheetSet();
        core.add_menu(a => Ctrl(core, a), a => Draw(core, a), a => core.kill_menu(a), false, null, null);
    }

    private static void Restart(gameSystem core, gameSystem.GameLib app)
    {
        app.ResultSkillWinMove = 270;
        core.battle.ResultDropWinMove = 10;
        Array.Clear(core.get_skill_cnt);
        for (int id = 0; id < 6; id++) if (core.get_skill_max[id] > 0) core.get_skill_cnt[id] = 0;
        _wait = 0;
    }

    private static void Ctrl(gameSystem core, gameSystem.GameLib app)
    {
        if (core.OnCancel(app))
        {
            core.OnSoundOK(app);
            core.image_delete(app, gameSystem.MAYOSE_SLOT);
            core.kill_menu(app);
            return;
        }
        bool decide = (app.joyTrg & Decide) != 0 || (app.joyOldOffTrg & (1L << 15 | 1L << 17 | 1L << 18)) != 0;
        switch (_stage)
        {
            case 0:
                // The next learned skill slides in once the last one has arrived and stood a moment.
                if (app.ResultSkillWinMove == 0 && ++_wait >= 30)
                {
                    _wait = 0;
                    bool more = false;
                    for (int id = 0; id < 6; id++)
                        if (core.get_skill_cnt[id] < core.get_skill_max[id]) { core.get_skill_cnt[id]++; more = true; }
                    if (more) app.ResultSkillWinMove = 270;
                }
                if (!decide) return;
                core.OnSoundOK(app);
                _stage = 1;
                core.battle.ResultDropWinMove = 10;
                return;
            case 1:
                if (core.battle.ResultDropWinMove > 0) core.battle.ResultDropWinMove--;
                else if (decide)
                {
                    core.OnSoundOK(app);
                    _stage = 2;
                }
                return;
            default:
                if (!decide) return;
                core.OnSoundOK(app);
                _stage = 0;
                Restart(core, app);
                return;
        }
    }

    private static void Draw(gameSystem core, gameSystem.GameLib app)
    {
        var top = LayoutData.Get().m_battleResultMenuData.topData;
        if (_stage < 2)
        {
            core.draw_menu_back_alpha(app, 100);
            int mx = top.main_x, my = top.main_y;
            core.battle_result_exp_draw(app, top, mx, my);
            core.battle_result_rp_draw(app, top, mx, my);
            core.battle_result_gold_draw(app, top, mx, my);
            core.battle_result_chara_draw(app, top, mx, my, 100, 100);
            core.battle_result_skill_draw(app, top.skillData, 0);
            core.battle_result_hit_draw(app, top);
            if (core.drop_item_use_time_chk(app)) core.battle_result_drop_time_draw(app, mx, my, top.main_w);
            if (_stage == 1) core.battle_result_drop_draw(app, top.dropData);
            return;
        }
        core.draw_menu_back_alpha(app, 100);
        core.BattleResultHeaderDraw(app);
        var chara = LayoutData.Get().m_battleResultMenuData.charaData;
        int n = core.player_num_get(app, 0, 0);
        for (int i = 0; i < n && i < 4; i++) core.BattleResultCharaDraw(app, i, i * (chara.main_h + 6));
    }
}
