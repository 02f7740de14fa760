using Orvenne.Battle;

namespace Orvenne;

// The enemy parameter rates of a battle by difficulty and variant, and the loading of an encounter
// group's data rows.
public partial class gameSystem
{
    // Reused by every call: the rates are read at once by the caller.
    private readonly int[] btlEmyParamLv = new int[8];

    /// <summary>
    /// Eight parameter rates in percent (HP, attack, defence, mind, magic defence, agility, experience,
    /// gold) for slot idx: 100 in the arena outside group 999, else the difficulty's rate; a "Grand"
    /// enemy gains 30 on HP, attack and mind and loses 30 agility, a "Rapid" one the reverse on HP and
    /// agility. The array is reused by the next call.
    /// </summary>
    public int[] GetBtlEmyParamLvTbl(GameLib app, int idx, int lv)
    {
        int[] r = btlEmyParamLv;
        Array.Fill(r, GDAT.EnemyParamPercent(app.scr_flg[ScrFlg.Difficulty], app.scr_flg[ScrFlg.Arena] != 0, app.scr_hensu[ScrVar.BattleGroup]));
        if (!app.battle_flg || (uint)idx >= BattleSystem.BTL_SLOT_MAX) return r;
        int f2 = battle.btl_chr_flg2[idx];
        if ((f2 & BtlFlg2.Grand) != 0)
        {
            r[0] += 30;
            r[1] += 30;
            r[3] += 30;
            r[5] = Math.Max(0, r[5] - 30);
        }
        if ((f2 & BtlFlg2.Rapid) != 0)
        {
            r[0] = Math.Max(0, r[0] - 30);
            r[5] += 30;
        }
        return r;
    }

    /// <summary>
    /// Copies each non-negative group entry's six monster values and fifteen status values into the
    /// next data row and draws its level (base level + the random step). A number beyond the monster
    /// table becomes monster 0, in the group as well; a number beyond the status rows reads the status
    /// of monster 0.
    /// </summary>
    public void BtlEmySet(GameLib app)
    {
        int n = 0;
        int[][] stat = battle.monster_dat_tbl_stat ?? [];
        for (int p = 0; p < BattleSystem.BTL_EMY_SLOTS; p++)
        {
            int m = battle.now_monster_group_tbl[p];
            if (m < 0) continue;
            if (m >= GDAT.monster_dat_tbl2.Length) battle.now_monster_group_tbl[p] = (short)(m = 0);
            int[] row = battle.monster_dat_tbl[n]!;
            short[] mon = GDAT.monster_dat_tbl2[m];
            for (int k = 0; k < 6; k++) row[k] = k < mon.Length ? mon[k] : 0;
            int[] st = m < stat.Length ? stat[m] : stat.Length > 0 ? stat[0] : [];
            for (int k = 0; k < MonsterStatusFile.VALUES; k++) row[6 + k] = k < st.Length ? st[k] : 0;
            battle.btl_emy_lv[n] = (short)(battle.BtlEmyRandomLvGet() + row[3]);
            n++;
        }
    }
}
