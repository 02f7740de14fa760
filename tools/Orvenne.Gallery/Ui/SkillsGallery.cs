using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Gallery.Field;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the skill screen: the game as it is (title, new game, field), except that once the party
/// stands on a field every member knows the first five Energi Arts of every element tab and the healing arts,
/// may use light and two more elements at rank 30, and every member but the first is hurt to half HP, so the
/// skill screen's rows, member switch and healing from the menu can be played (top menu, a member, Energi).
/// <c>--gallery skills</c>; the game's own options apply.
/// </summary>
public sealed class SkillsGallery : FieldSetupPage
{

    protected override void OnField(gameSystem core, gameSystem.GameLib app)
    {
        Give(core, app);
    }

    public static void Give(gameSystem core, gameSystem.GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int c = 0; c < 6; c++)
        {
            for (int tab = 0; tab < 7 && tab < GDAT.skl_start_tbl.Length; tab++)
                for (int k = 0; k < 5; k++) GDAT.SetSkillLearnt(v, c, GDAT.skl_start_tbl[tab] + k, true);
            for (int s = 0; s <= JkGUI.Info.Skill.BREAK_SKILL_LAST; s++)
                if (GDAT.SkillCol(s, GDAT.SKL_KIND) == 12) GDAT.SetSkillLearnt(v, c, s, true);
            // Light (the healing arts) and two more elements of their own.
            for (int i = 0; i < 3; i++) v[gameSystem.OWN_ZOKU_VAR + 3 * c + i] = (short)(i == 0 ? 4 : (c + i) % 4);
            for (int z = 0; z < 6; z++) v[gameSystem.SKILL_LV_VAR + 8 * z + c] = 29;
        }
        core.SetChrUseZokuTbl(app);
        for (int c = 1; c < 6; c++) core.sint_set2(app, v, 555 + c, 1276 + c, Math.Max(1, core.chr_para_get(app, c, 9, 0) / 2));
    }

    public static bool TryRun(string[] args, out int exitCode) =>
        GalleryPageCore.TryRunOverGame(args, "skills",
            (engine, host) => engine.Scene.Create("SkillsGallery").AddComponent<SkillsGallery>().Host = host, out exitCode);
}
