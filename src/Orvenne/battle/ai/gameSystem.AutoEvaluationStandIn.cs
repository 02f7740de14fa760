using Orvenne.GDATA;

namespace Orvenne;

// The healing estimate and the hit-counter reset, until the automatic action evaluation and the enemy
// rules are written: mind x power / 100 (at least 1), and the counter emptied.
public partial class gameSystem
{
    public long heal_hp_damage_get(GameLib app, int mnd, int skill, int actor, int target) =>
        Math.Max(1L, (long)mnd * GDAT.SkillCol(skill, GDAT.SKL_POWER) / 100);

    public void BtlComboResetChk(GameLib app) => app.skl_combo_num = 0;
}
