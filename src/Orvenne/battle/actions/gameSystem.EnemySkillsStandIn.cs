using Orvenne.GDATA;

namespace Orvenne;

// An enemy's skill list and its permanent effects at battle start, until the battle character rules
// are written: the five skills of its skill set, and the double-action and reflection marks of its
// flags word.
public partial class gameSystem
{
    public void BtlEmySkillSet(GameLib app, int chr_idx, int tbl_idx)
    {
        if ((uint)chr_idx >= BTL_EMY_SLOTS) return;
        bool second = !(app.orven1_flg || app.orven1_flg2);
        var (slots, count) = GDAT.BtlEmySkillSet(tbl_idx + 1, second, GDAT.skl_start_tbl, GDAT.FirstEnemySkill(second));
        for (int k = 0; k < 5; k++) app.btl_emy_skill[chr_idx]![k] = (short)slots[k];
        app.btl_emy_have_skill_max[chr_idx] = (short)count;
    }

    public void BtlJyouchuuKoukaChk(GameLib app, int idx, int mode)
    {
        int k = BtlEmyIdx(app, idx);
        if (k < 0) return;
        int f = app.monster_dat_tbl[k]![20];
        if ((f & 0x10) != 0) app.btl_chr_flg2[idx] |= 0x40000;
        if ((f & 0x20) != 0)
        {
            app.btl_chr_flg[idx] |= 0x2000;
            BtlStatusCounterSet(app, idx, 8, 99, 99);
        }
        if ((f & 0x40) != 0)
        {
            app.btl_chr_flg[idx] |= 0x20000000;
            BtlStatusCounterSet(app, idx, 8, 99, 99);
        }
        if ((f & 0x100000) != 0) app.btl_chr_flg3[idx] |= 0x200000;
    }
}
