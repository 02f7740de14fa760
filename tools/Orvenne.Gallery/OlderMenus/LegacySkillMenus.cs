using Orvenne.Legacy;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The skill, tactics and formation menus of the older self-drawn family on the developer page: each row of
/// the chooser's family tab opens its menu over the chooser (<c>--open skill|tactics|formation</c>). The
/// page's fixture is given what these menus show: learned skills in several elements (none in Wind),
/// element ranks, the second member under the custom tactic, the formation's columns, the faces.
/// </summary>
internal static class LegacySkillMenus
{
    public static void Register()
    {
        LegacyMenuChooser.Openers["Skill"] = ("skill", (core, app) => { Fixture(core, app); SkillMenuScreen.Open(core, app, true); });
        LegacyMenuChooser.Openers["Tactics"] = ("tactics", (core, app) => { Fixture(core, app); core.menu_sakusen_init(app); });
        LegacyMenuChooser.Openers["Formation"] = ("formation", (core, app) => { Fixture(core, app); core.menu_narabi_init(app); });
    }

    /// <summary>What the three menus show on the page's party of four (characters 0-3); applied on each opening.</summary>
    public static void Fixture(gameSystem core, gameSystem.GameLib app)
    {
        short[] v = app.scr_hensu;
        core.battle.player_max = core.player_num_get(app, 0, -1);
        for (int c = 0; c < 4; c++)
        {
            // Fire, Water, Earth, Light and Dark skills, none of Wind; ranks in each element but Wind.
            foreach (int e in (ReadOnlySpan<int>)[0, 1, 2, 4, 5])
            {
                int first = core.GetCharaSkillListStart(app, c, e), n = core.GetCharaSkillListLength(app, c, e);
                for (int s = first; s < first + Math.Min(n, 2 + c); s++) core.SetCharaSkillFlag(app, c, s, true);
                v[gameSystem.SKILL_LV_VAR + 8 * e + c] = (short)(e == 5 && c == 0 ? 98 : 1 + e + c);
                v[gameSystem.SKILL_EXP_VAR + 8 * e + c] = (short)(10 * e + c);
            }
        }
        core.SetCharaSakusen(app, core.GetCharaID(app, 1), 0);
        // Four members stand two to a formation row (the older grid has a row for every two members).
        for (int slot = 0; slot < 4; slot++)
            if (core.GetCharaID(app, slot) is int c and >= 0) (v[gameSystem.FORMATION_COL_VAR + c], v[gameSystem.FORMATION_ROW_VAR + c]) = ((short)(slot % 2), (short)(slot / 2));
        if (!core.battle.menuBupLoadFlg)
        {
            core.battle.menuBupLoadFlg = true;
            core.image_ptn_set_name_png(app, "set", 59, Orvenne.Patterns.SystemPatterns.st_bup_p_ptn, 1587, 13, 120);
        }
    }
}
