using Orvenne.GDATA;

namespace Orvenne;

// The queries and small skill operations of the battle actions that the damage queue, the status
// effects and the skill effects call, until those rules are written. The counter step ends a state
// with a chance that grows from its start turn to certainty on its last turn; a skill deals mind x
// power / 100 - magic defence / 2; speed skills change agility or delay the turn plainly.
public partial class gameSystem
{
    /// <summary>Whether the slot can act: alive, facing its foes, not paralysed, asleep, stopped, berserk, dying or flinching.</summary>
    public bool BtlCanActChk(GameLib app, int slot)
    {
        if ((uint)slot >= BTL_SLOT_MAX || app.btl_chr_hp_write[slot] < 1 || app.btl_chr_vector[slot] != 0) return false;
        if ((app.btl_chr_stat[slot] & 0x15000) != 0) return false;
        if ((app.btl_chr_flg2[slot] & 0x200100) != 0) return false;
        return (app.btl_chr_flg3[slot] & 0x800) == 0;
    }

    /// <summary>
    /// Counts one turn of a timed state (states lasting 99 turns are not counted, sleep excepted). From
    /// its start turn on the state ends with a chance rising to certainty on its last turn; an ended
    /// state's bits are cleared in the word of mode (0 status, 1-3 the flag words), its counter restarts
    /// and true is returned.
    /// </summary>
    public bool BtlStatusCounterCtrl(GameLib app, int slot, int counter, int bits, int mode)
    {
        if ((uint)slot >= BTL_SLOT_MAX || (uint)counter >= BTL_STAT_COUNTERS) return false;
        sbyte[] cnt = app.btl_chr_stat_counter[slot]!, st = app.btl_stat_chk_start_cnt[slot]!, mx = app.btl_stat_chk_max_cnt[slot]!;
        if (mx[counter] == 99 && counter != 0) return false;
        cnt[counter]++;
        int start = st[counter], last = Math.Max(start, (int)mx[counter]);
        if (cnt[counter] < start) return false;
        int span = last - start + 1, chance = span <= 0 ? 100 : (cnt[counter] - start + 1) * 100 / span;
        if (cnt[counter] < last && srnd(app) % 100 >= chance) return false;
        switch (mode)
        {
            case 0: BtlStatusFlgOff(app, slot, bits); break;
            case 1: app.btl_chr_flg[slot] &= ~bits; break;
            case 2: app.btl_chr_flg2[slot] &= ~bits; break;
            case 3: app.btl_chr_flg3[slot] &= ~bits; break;
        }
        BtlStatusCounterSet(app, slot, counter, 0, 0);
        return true;
    }

    /// <summary>Whether a battle item attacks (damage or damage-with-status kinds).</summary>
    public bool IsBtlAtkItem(GameLib app, int item) => (GDAT.btlItemDataTbl.At(item, 2) & 0x420) != 0;

    /// <summary>In a damage-cut battle another living enemy stands in front: none here.</summary>
    public bool IsBtlEmyAreaFront(GameLib app, int slot, int area) => false;

    public void BtlSkillCriticalChk(GameLib app, int actor, int target, bool vibrationFlg) => app.atk_critical_flg = false;

    /// <summary>The skill's damage: the actor's mind x power / 100 less half the target's magic defence, at least 1.</summary>
    public long BtlSkillDamageGetSub(GameLib app, int actor, int target)
    {
        int mnd = app.btl_chr_mnd[actor] + app.btl_chr_mnd2[actor] + app.btl_chr_mnd3[actor];
        long v = (long)mnd * Math.Max(1, (int)GDAT.SkillCol(app.selectSkillIdx, GDAT.SKL_POWER)) / 100;
        return Math.Max(1, v - app.btl_chr_mdef[target] / 2);
    }

    public void BtlSkillStatSpdChangeSet(GameLib app, int slot, int skill, int wait, bool isUseSkl)
    {
        int code = GDAT.SkillCol(skill, GDAT.SKL_EFE1) == 5 || GDAT.SkillCol(skill, GDAT.SKL_EFE2) == 5 ? 5 : 0;
        int amount = Math.Max(1, (int)GDAT.SkillCol(skill, GDAT.SKL_PARA1));
        if (code == 5) BtlBadStatusSet(app, slot, 5, -amount, 0, wait, 1, 0, false, 0);
        else BtlStatusChangeCtrl(app, slot, Math.Max(1, (int)GDAT.SkillCol(skill, GDAT.SKL_POWER)), wait, 0, 8, 8, 11, 30, 1, 1);
    }

    public void BtlSkillKouchokuSet(GameLib app, int slot, int skill, bool IsUseSkl)
    {
        if ((uint)slot < BTL_SLOT_MAX) app.btl_act_que_time_cnt[slot] += app.btlChrAverageSpd * 20;
    }

    /// <summary>The healing bonus in percent: the actor's mind modifiers.</summary>
    public int BtlHealPowUpValue(GameLib app, int actor, int skill) => app.btl_chr_add_mnd[actor] + app.btl_chr_add_mnd2[actor];

    /// <summary>Whether the slot holds any reflection or nullification state.</summary>
    public bool IsMagicReflectAndMukouFlg(GameLib app, int slot) =>
        (app.btl_chr_flg[slot] & 0x406000) != 0 || (app.btl_chr_flg2[slot] & 0x14000) != 0
        || (app.btl_chr_flg3[slot] & unchecked((int)0x81444001)) != 0;

    public void BtlEmyDropEfectMoveChk(GameLib app, int slot) { }

    public void BtlChrStatusMotionChk(GameLib app, int slot) { }

    /// <summary>Sets bits of a slot's btl_chr_flg2 and marks the effect as landed.</summary>
    public void BtlChrFlgSet2(GameLib app, int idx, int flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        app.btl_chr_flg2[idx] |= flg;
        app.attack_hit_flg = true;
    }

    /// <summary>One ailment roll: the ailment's bit is set when a draw 0-99 is below its effective chance.</summary>
    public void BtlStatusIjyouSet(GameLib app, int idx, int status_idx, int rnd)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        int v = BtlStatusIjyouRandomValueGet(app, idx, status_idx, rnd);
        if (srnd(app) % 100 < v)
        {
            app.btl_chr_stat[idx] |= 1 << status_idx;
            app.attack_hit_flg = true;
        }
    }

    /// <summary>The first of agility, strength, defence, mind that can still be raised (mode 0) or lowered (1); -1 none.</summary>
    public int BtlRandomChgStatsGet(GameLib app, int slot, int mode)
    {
        int start = srnd(app) % 4;
        for (int i = 0; i < 4; i++)
        {
            int k = (start + i) % 4;
            int m = StatMod(app, k)[slot];
            if (mode == 0 ? m < 30 : m > -30) return k;
        }
        return -1;
    }

    /// <summary>Whether an enemy slot is a treasure chest (its flags word has 0x100).</summary>
    public bool IsBtlEnemyTakarabako(GameLib app, int slot)
    {
        int k = BtlEmyIdx(app, slot);
        return k >= 0 && (app.monster_dat_tbl[k]![20] & 0x100) != 0;
    }
}
