using Orvenne.GDATA;
using Orvenne.GTEXT1;

namespace Orvenne;

// The actor and target queries of the battle actions, until those rules are written: who attacks,
// who is alive, who may be targeted, a normal attack's range from the equipment, an enemy's name,
// and the wait charged after an action.
public partial class gameSystem
{
    /// <summary>The attacking combatant: btl_act_chr_idx while other_flg has 0x8, else the head of the queue.</summary>
    public int BtlAttackChrIdxGet(GameLib app) => (app.other_flg & 0x8) != 0 ? app.btl_act_chr_idx : app.btl_act_que_tbl[0];

    public bool IsBtlAliveChr(GameLib app, int slot) => (uint)slot < BTL_SLOT_MAX && app.btl_chr_hp[slot] > 0;

    /// <summary>A living slot for ordinary commands, a fallen one for revival.</summary>
    public bool IsBtlTargetSetOk(GameLib app, int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX || idx >= app.btl_chr_max || app.btl_chr_area[idx] < 0) return false;
        if ((app.btl_chr_flg[idx] & 0x20000) != 0) return false;
        bool revive = (app.btl_com_dat is 2 or 9 && GDAT.SkillCol(app.selectSkillIdx, GDAT.SKL_EFE1) == 24)
            || (app.btl_com_dat == 3 && GDAT.GetEFE(app.use_item_num) is 33 or 49);
        return revive ? app.btl_chr_hp[idx] < 1 : app.btl_chr_hp[idx] > 0;
    }

    /// <summary>A normal attack's range from the equipment: 22 the side, 7 a place, 10 a rank, 20 a block, else 0.</summary>
    public int BtlNormalAttackRangeGet(GameLib app, int slot)
    {
        bool e13 = soubi_kouka_chk(app, slot, 13, 0, -1) != 0, e14 = soubi_kouka_chk(app, slot, 14, 0, -1) != 0, e15 = soubi_kouka_chk(app, slot, 15, 0, -1) != 0;
        if (e13 || (e14 && e15)) return 22;
        if (e14) return 7;
        if (e15) return 10;
        return soubi_kouka_chk(app, slot, 16, 0, -1) != 0 ? 20 : 0;
    }

    /// <summary>An enemy's display name with its variant prefixes; empty for party slots.</summary>
    public string BtlEmyNameGet(GameLib app, int idx, int mode)
    {
        int k = BtlEmyIdx(app, idx);
        if (k < 0) return "";
        string name = app.btl_emy_name[k] ?? "";
        if ((app.btl_chr_flg2[idx] & BTL_FLG2_RAPID) != 0) name = TEXT1.no[801] + name;
        if ((app.btl_chr_flg2[idx] & BTL_FLG2_GRAND) != 0) name = TEXT1.no[800] + name;
        return name;
    }

    /// <summary>Charges the wait of a finished action to the actor's counter, never below -20 x the average.</summary>
    public void BtlActEndTimeSet(GameLib app, int actEndIdx, bool isTrunEnd, bool isSkillChk)
    {
        if ((uint)actEndIdx >= BTL_SLOT_MAX) return;
        long c = (long)app.btl_act_que_time_cnt[actEndIdx] + BtlActQueTimeWaitGet(app, actEndIdx, false, isSkillChk);
        app.btl_act_que_time_cnt[actEndIdx] = (int)Math.Clamp(c, app.btlChrAverageSpd * -20L, int.MaxValue);
    }

    public void BtlSoubiKouchokuSet(GameLib app, int target, int percent, int mode) { }
}
