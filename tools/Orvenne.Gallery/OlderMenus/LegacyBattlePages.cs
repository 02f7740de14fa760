using Orvenne.Engine;
using Orvenne.GDATA;
using Orvenne.Script;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The older battle screens and side menus on the self-drawn menus' page: the statue menu (<c>--open statue</c>) on a fixture
/// cell whose encounter area has a statue, its battles started through the real battle set-up; the panel board (<c>--open panel</c>)
/// with fixture counters and received rewards; the two result forms (<c>--open results</c>) after a battle fought through the
/// real phases, with that battle's values; the older HUD pieces and order bar (<c>--open hud</c>) drawn over a running battle.
/// Nothing is saved.
/// </summary>
internal static class LegacyBattlePages
{
    public static void Register()
    {
        LegacyMenuChooser.Openers["Statue"] = ("statue", OpenStatue);
        LegacyMenuChooser.Openers["Panel missions"] = ("panel", OpenPanel);
        LegacyMenuChooser.Openers["Battle results"] = ("results", (core, app) => StartBattle(core, app, Mode.Results));
        LegacyMenuChooser.Openers["Battle HUD"] = ("hud", (core, app) => StartBattle(core, app, Mode.Hud));
    }

    private enum Mode { None, StatueBattle, Results, Hud }

    private static Mode _mode;
    private static bool _inBattle, _start;
    private static KeptResult _kept = new();

    // The result fields of the work state that the older forms show, kept at the battle's end.
    private sealed class KeptResult
    {
        public bool Taken;
        private int _exp, _expB, _sp, _spB, _gold, _goldB, _hits, _over, _items;
        private long _dam;
        private readonly short[] _getItem = new short[60];
        private readonly int[][] _slots = [new int[13], new int[13], new int[13], new int[13], new int[13], new int[13], new int[13]];

        public void Take(gameSystem core, gameSystem.GameLib app)
        {
            Taken = true;
            (_exp, _expB, _sp, _spB, _gold, _goldB) = (core.battle.btl_get_exp, core.battle.btl_get_exp_bonus, core.battle.btl_get_skill_point, core.battle.btl_get_skill_point_bonus, core.battle.btl_get_gold, core.battle.btl_get_gold_bonus);
            (_hits, _over, _dam, _items) = (core.battle.skl_combo_draw_num_max, core.battle.btl_max_over_kill, core.battle.btl_total_dam3, core.battle.get_item_cnt);
            Array.Copy(core.battle.getItem, _getItem, 60);
            int[][] from = [core.battle.btl_chr_hp, core.battle.btl_chr_hp_write, core.battle.btl_chr_hp_max, core.battle.btl_chr_sp_write, core.battle.btl_chr_sp_max, core.battle.btl_chr_bp_write, core.battle.btl_chr_bp_gauge_write];
            for (int k = 0; k < from.Length; k++) Array.Copy(from[k], _slots[k], 13);
        }

        public void Put(gameSystem core, gameSystem.GameLib app)
        {
            if (!Taken) return;
            (core.battle.btl_get_exp, core.battle.btl_get_exp_bonus, core.battle.btl_get_skill_point, core.battle.btl_get_skill_point_bonus, core.battle.btl_get_gold, core.battle.btl_get_gold_bonus) = (_exp, _expB, _sp, _spB, _gold, _goldB);
            (core.battle.skl_combo_draw_num_max, core.battle.btl_max_over_kill, core.battle.btl_total_dam3, core.battle.get_item_cnt) = (_hits, _over, _dam, _items);
            Array.Copy(_getItem, core.battle.getItem, 60);
            int[][] to = [core.battle.btl_chr_hp, core.battle.btl_chr_hp_write, core.battle.btl_chr_hp_max, core.battle.btl_chr_sp_write, core.battle.btl_chr_sp_max, core.battle.btl_chr_bp_write, core.battle.btl_chr_bp_gauge_write];
            for (int k = 0; k < to.Length; k++) Array.Copy(_slots[k], to[k], 13);
            core.battle.set_battle_result_list_tbl();
        }
    }

    /// <summary>One frame of the page's battles (the page's component calls it each frame).</summary>
    public static void Step(gameSystem core, gameSystem.GameLib app)
    {
        if (_mode == Mode.None) return;
        // The battle starts as an encounter on the field does: the encounter flash and its sound, and once the flash has
        // run the field's effect step hands over to the battle set-up.
        if (_start && app.gamPha == gameSystem.PHA_FIELD && app.mnuFlg == 0 && app.efe_draw_flg == 0)
        {
            _start = false;
            app.scr_hensu[ScrVar.MessageGame] = 0;
            EncounterFlash(core, app);
        }
        if (app.battle_flg) _inBattle = true;
        // The battle's result fields as its end left them, before the result screens count them out.
        if (_mode == Mode.Results && core.battle.btl_result_flg && !_kept.Taken) _kept.Take(core, app);
        if (!_inBattle || app.battle_flg || app.gamPha != gameSystem.PHA_FIELD) return;
        // The battle (or the statue's run of battles) is over and the field is back.
        var done = _mode;
        _mode = Mode.None;
        _inBattle = false;
        if (GSYS.DevOverlay == HudOverlay) GSYS.DevOverlay = null;
        LegacyHudOverlay.Restore();
        if (app.scr_hensu[ScrVar.MessageGame] == 1) app.scr_hensu[ScrVar.MessageGame] = 0;
        if (done == Mode.Results)
        {
            _kept.Put(core, app);
            OpenResults(core, app);
        }
    }

    /// <summary>The field's encounter flash (effect 22 over 24 frames, sound 33), marked to end in the battle set-up.</summary>
    public static void EncounterFlash(gameSystem core, gameSystem.GameLib app)
    {
        core.efe_set(app, 22, 24, 0, 0, 0);
        app.Script.map_effect_mode = 1;
        core.snd_req_sub(app, 33, 1);
    }

    // ---- the statue ----

    private static void OpenStatue(gameSystem core, gameSystem.GameLib app)
    {
        StatueFixture(core, app);
        core.mayose_init(app);
        bool closing = false;
        core.add_menu(a =>
        {
            closing |= a.menuFadeTime < 0 || a.menuFadeTime2 < 0;
            core.mayose_ctrl(a);
            if (closing && a.menuFadeTime == 0 && a.menuFadeTime2 == 0)
            {
                a.scr_hensu[ScrVar.MessageGame] = 0;
                core.kill_menu(a);
            }
            else if (a.scr_flg[ScrFlg.LureBattle] == 1 && core.battle.selGrp == 2)
            {
                // "Attract": the field hands over to the battle set-up (variable 1238 read at battle group 300).
                a.scr_flg[ScrFlg.LureBattle] = 0;
                core.kill_menu_ret_all(a);
                a.scr_hensu[ScrVar.BattleGroup] = 300;
                _mode = Mode.StatueBattle;
                _start = true;
            }
        }, core.mayose_draw, a => core.kill_menu(a), false, null, null);
    }

    /// <summary>The player's cell gets an encounter area with a statue (the first such area), its gauge at 50 and its level Normal.</summary>
    public static int StatueFixture(gameSystem core, gameSystem.GameLib app)
    {
        int area = -1;
        for (int a = 0; a < GDAT.mayose_table.Length && area < 0; a++)
            if (GDAT.mayose_table[a] is { Length: >= 2 } row && row[0] >= 0 && core.GetMayoseGroup(app, a) >= 0) area = a;
        if (area < 0) return -1;
        int p = app.plyIdx, cs = app.Script.map_cel_size > 0 ? app.Script.map_cel_size : 60;
        int x = app.Field.gchr_x[p] / cs, y = app.Field.gchr_y[p] / cs;
        if ((uint)x >= (uint)app.map_emy_data.Length || app.map_emy_data[x] is not { } col || (uint)y >= (uint)col.Length) return -1;
        {
            col[y] = (sbyte)area;
            app.map_emy_data_x_st = Math.Min(app.map_emy_data_x_st, x);
            app.map_emy_data_x_ed = Math.Max(app.map_emy_data_x_ed, x + 1);
            app.map_emy_data_y_st = Math.Min(app.map_emy_data_y_st, y);
            app.map_emy_data_y_ed = Math.Max(app.map_emy_data_y_ed, y + 1);
        }
        int idx = core.GetMayoseIdx(app);
        app.scr_hensu[gameSystem.MAYOSE_GAUGE_VAR + idx] = 50;
        app.scr_hensu[gameSystem.MAYOSE_LV_VAR + idx] = 2;
        app.scr_hensu[ScrVar.MessageGameKind] = 12;
        return area;
    }

    // ---- the panel board ----

    private static void OpenPanel(gameSystem core, gameSystem.GameLib app)
    {
        PanelFixture(core, app);
        app.bk_gamPha = app.gamPha;
        app.selTab = core.battle.selPos = core.battle.selGrp = 0;
        app.menuFadeTime = app.menuFadeTime2 = 8;
        core.PanelBoardTexts(app);
        bool closing = false;
        core.add_menu(a =>
        {
            closing |= a.menuFadeTime < 0 || a.menuFadeTime2 < 0;
            core.PanelMissionCtrl(a);
            if (closing && a.menuFadeTime == 0 && a.menuFadeTime2 == 0 && core.battle.req_efe_idx == 0) core.kill_menu(a);
        }, core.PanelMissionDraw, a => core.kill_menu(a), false, null, null);
    }

    /// <summary>Level 1 with six challenges done (two of them received) and its completion panel reached; level 2 opened with two done.</summary>
    public static void PanelFixture(gameSystem core, gameSystem.GameLib app)
    {
        for (int m = 0; m < 9; m++) core.PanelMissionCounterSet(app, m, m < 6 || m == 8 ? 9999 : 1);
        for (int m = 6; m < 8; m++) core.PanelMissionCounterSet(app, m, 9999);
        core.PanelMissionMarkSet(app, 0);
        core.PanelMissionMarkSet(app, 4);
        core.PanelMissionCounterSet(app, 10, 9999);
        core.PanelMissionCounterSet(app, 14, 9999);
    }

    // ---- a battle for the result forms or the HUD ----

    private static void StartBattle(gameSystem core, gameSystem.GameLib app, Mode mode)
    {
        core.kill_menu_ret_all(app);
        short[] v = app.scr_hensu;
        int area = core.GetMonsterGroup(app);
        int group = area >= 0 ? core.GetMapMonsterGroup(app, area) : -1;
        v[ScrVar.BattleGroup] = (short)(group >= 0 ? group : 1);
        _mode = mode;
        _start = true;
        _kept = new KeptResult();
        if (mode == Mode.Hud)
        {
            LegacyHudOverlay.Reset();
            GSYS.DevOverlay = HudOverlay;
        }
    }

    // ---- the HUD over the battle ----

    private static void HudOverlay(gameSystem core) => LegacyHudOverlay.Draw(core);

    // ---- the result forms ----

    private static void OpenResults(gameSystem core, gameSystem.GameLib app) => core.MenuStackOpen(app, a => LegacyResultPage.Open(core, a));
}
