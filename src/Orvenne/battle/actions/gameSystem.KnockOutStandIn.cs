namespace Orvenne;

// A combatant's fall, until the knock-out rules are written: HP 0, the fall counted, the slot out of
// the queue and, for an enemy, its cells freed and its base experience and gold added.
public partial class gameSystem
{
    public void BtlDeathSet(GameLib app, int idx, int mode)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        app.btl_chr_hp[idx] = app.btl_chr_hp_write[idx] = 0;
        BtlActQueTblIdxDelete(app, idx);
        app.btl_chr_death++;
        if (idx == app.btl_act_que_tbl[0] && mode == 0) app.other_flg |= 0x10;
        int k = BtlEmyIdx(app, idx);
        if (k < 0)
        {
            app.btl_ply_death++;
            return;
        }
        app.btl_chr_flg[idx] |= 0x20;
        app.btldeathTime = 20;
        if (mode != 2 && (app.btl_chr_flg2[idx] & BTL_FLG2_DOLL) == 0)
        {
            int[] p = GetBtlEmyParamLvTbl(app, idx, 0);
            int[] row = app.monster_dat_tbl[k]!;
            app.btl_get_exp = (int)Math.Min(9_999_999L, app.btl_get_exp + (long)p[6] * row[13] / 100);
            app.btl_get_gold = (int)Math.Min(9_999_999L, app.btl_get_gold + (long)p[7] * row[14] / 100);
        }
        BtlEmyAreaDataDelete(app, idx);
        app.btl_chr_death_area[idx] = app.btl_chr_area[idx];
        app.btl_chr_area[idx] = -1;
    }
}
