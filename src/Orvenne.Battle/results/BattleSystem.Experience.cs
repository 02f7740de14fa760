using Orvenne.Shared;
namespace Orvenne.Battle;

// Experience and skill points after a won battle: the experience counter of each character counts
// down and queues level-ups; the skill points raise the classes of the usable elements and queue
// class-level-ups; the result screens then apply the queued ups one by one. Characters are ids 0-5.
public sealed partial class BattleSystem
{
    public const int LV_CAP_FIRST = 98, LV_CAP_SECOND = 998;
    public const int RING_FIRST = 228, RING_LAST = 255;

    private static bool IsResultChr(int chr) => (uint)chr < 6;

    /// <summary>The queued level-ups of a character.</summary>
    public int LvUpPending(int chr) => IsResultChr(chr) ? app.lvup_cnt[0]![chr] : 0;

    /// <summary>The queued class-level-ups of a character's class.</summary>
    public int RoleLvUpPending(int chr, int type) =>
        IsResultChr(chr) && (uint)type < 6 ? app.role_lvup_cnt[chr]![type] : 0;

    /// <summary>
    /// Gives num experience to a character: its experience-to-next counter falls, and each time it
    /// drops below 1 a level-up is queued and the counter is raised by the next step. At the level cap
    /// (98 in the first game, 998 in the second) the counter is 0 and the rest is lost. Returns the
    /// level-ups queued by this call.
    /// </summary>
    public int exp_dat_set(int chr, int num)
    {
        if (!IsResultChr(chr)) return 0;
        short[] v = app.scr_hensu;
        int var = GDAT.NEXT_EXP_VAR + 2 * chr;
        int cap = ctx.GetOrven1Flg() ? LV_CAP_FIRST : LV_CAP_SECOND;
        sbyte[] pending = app.lvup_cnt[0]!;
        long counter = (long)ctx.sint_get(v, var) - num;
        int n = 0;
        while (counter < 1)
        {
            int target = v[GDAT.LEVEL_VAR + chr] + pending[chr];
            if (target >= cap)
            {
                counter = 0;
                break;
            }
            pending[chr]++;
            n++;
            counter += ctx.GetNextExp(target + 1);
        }
        ctx.sint_set(v, var, (int)Math.Clamp(counter, int.MinValue, int.MaxValue));
        return n;
    }

    /// <summary>
    /// Gives num points to class typeID of a character. Nothing at class level value 98 (with the
    /// queued ups counted). Each full step of the class table queues a class-level-up; with limitChk,
    /// reaching limitLv drops the rest of the points. Returns the class-level-ups queued.
    /// </summary>
    public int skill_point_set(int charaID, int typeID, int num, bool limitChk, int limitLv)
    {
        if (!IsResultChr(charaID) || (uint)typeID > 5) return 0;
        sbyte[] pending = app.role_lvup_cnt[charaID]!;
        int c = ctx.GetCharaSkillLv(charaID, typeID) + pending[typeID];
        if (c + 1 > SharedCore.SKILL_LV_TOP) return 0;
        int[] steps = GDAT.ply_next_skill_lv;
        long exp = (long)ctx.GetCharaSkillExp(charaID, typeID) + num;
        int n = 0;
        while (c < steps.Length)
        {
            if (exp < steps[c]) break;
            if (c >= SharedCore.SKILL_LV_TOP)
            {
                exp = 0;
                break;
            }
            exp -= steps[c];
            pending[typeID]++;
            c++;
            n++;
            if (limitChk && c + 1 >= limitLv) exp = 0;
        }
        SetCharaSkillExp(charaID, typeID, (int)Math.Clamp(exp, 0, short.MaxValue));
        return n;
    }

    /// <summary>
    /// The battle's skill points (points plus bonus) to every character wearing a ring (228 and an
    /// empty slot are no ring): each usable element below its limit gets them, and the first element
    /// once more while it is below the ring's own limit for it.
    /// </summary>
    public void BtlSkillPointDistribute()
    {
        int p = btl_get_skill_point + btl_get_skill_point_bonus;
        for (int c = 0; c < 6; c++)
        {
            int ring = ctx.GetNowUseSoubiID(c, SharedCore.SLOT_RING, 0);
            if (ring <= RING_FIRST || ring > RING_LAST) continue;
            for (int k = 0; k < app.chrUseZokuNum[c]; k++)
            {
                int t = app.chrUseZokuTbl[c, k];
                if ((uint)t > 5) continue;
                int l = ctx.GetCharaSkillLv(c, t) + 1;
                if (k == 0)
                {
                    int ringLimit = ctx.GetChrRingLimit(c, t);
                    if (l < ringLimit) skill_point_set(c, t, p, true, ringLimit);
                }
                int limit = app.chrUseZokuLimitTbl[c, k];
                if (l + RoleLvUpPending(c, t) < limit) skill_point_set(c, t, p, k != 0, limit);
            }
        }
    }

    /// <summary>
    /// Applies one queued level-up: the level rises and the bases are recomputed (HP refilled, break
    /// gauge full). A member in the formation gets its new maxima, full HP, and full MP on Easy and
    /// Normal or only the rise of the maximum on Hard and Very Hard; anyone else gets full MP.
    /// </summary>
    public void ResultLvUp(int chr)
    {
        if (!IsResultChr(chr)) return;
        short[] v = app.scr_hensu;
        int p = ctx.GetCharaIdx(chr);
        bool slot = (uint)p < BTL_PLY_SLOTS;
        int m0 = slot ? btl_chr_sp_max[p] : 0;
        v[GDAT.LEVEL_VAR + chr]++;
        ctx.lvup_dat_set(chr, 1, 0, false);
        int mpMax = ctx.chr_para_get(chr, 10, 0);
        if (!slot)
        {
            v[SharedCore.CUR_MP_VAR + chr] = (short)mpMax;
            return;
        }
        int hpMax = ctx.chr_para_get(chr, 9, 0);
        btl_chr_hp_max[p] = hpMax;
        btl_chr_sp_max[p] = mpMax;
        btl_chr_hp[p] = btl_chr_hp_write[p] = hpMax;
        if (app.scr_flg[ScrFlg.Difficulty] is 0 or 1) btl_chr_sp[p] = btl_chr_sp_write[p] = mpMax;
        else
        {
            btl_chr_sp[p] += mpMax - m0;
            btl_chr_sp_write[p] += mpMax - m0;
        }
        v[SharedCore.CUR_MP_VAR + chr] = (short)Math.Clamp(btl_chr_sp[p], 0, short.MaxValue);
        btl_chr_bp_gauge_write[p] = v[SharedCore.BREAK_GAUGE_VAR + chr];
    }

    /// <summary>
    /// Applies one queued class-level-up: the class level rises, the class's skills are learnt, an
    /// even level adds the class's stat reward, and a rise of the maximum HP or MP raises the current
    /// value by as much (the slot's values too for a member in the formation).
    /// </summary>
    public void ResultSkillLvUp(int charaID, int typeID)
    {
        if (!IsResultChr(charaID) || (uint)typeID > 5) return;
        short[] v = app.scr_hensu;
        int hpMax0 = ctx.chr_para_get(charaID, 9, 0), mpMax0 = ctx.chr_para_get(charaID, 10, 0);
        int lv = ctx.GetCharaSkillLv(charaID, typeID) + 1;
        SetCharaSkillLv(charaID, typeID, lv);
        magic_master_chk(charaID, typeID, 0);
        int p = ctx.GetCharaIdx(charaID);
        bool slot = (uint)p < BTL_PLY_SLOTS;
        if (ctx.GetCharaSkillLv(charaID, typeID) % 2 == 0)
            ctx.SkillLvStatusUp(charaID, typeID, slot && p < app.btl_now_style_idx.Length ? app.btl_now_style_idx[p] : 0);
        int dHp = ctx.chr_para_get(charaID, 9, 0) - hpMax0, dMp = ctx.chr_para_get(charaID, 10, 0) - mpMax0;
        if (dHp != 0)
        {
            ctx.SetCurHp(charaID, ctx.CurHp(charaID) + dHp);
            if (slot)
            {
                btl_chr_hp_max[p] += dHp;
                btl_chr_hp[p] += dHp;
                btl_chr_hp_write[p] += dHp;
            }
        }
        if (dMp != 0)
        {
            v[SharedCore.CUR_MP_VAR + charaID] = (short)Math.Clamp(v[SharedCore.CUR_MP_VAR + charaID] + dMp, 0, short.MaxValue);
            if (slot)
            {
                btl_chr_sp_max[p] += dMp;
                btl_chr_sp[p] += dMp;
                btl_chr_sp_write[p] += dMp;
            }
        }
    }

    /// <summary>
    /// Stores a class level value, at most 98. In the first game a new highest class level is kept
    /// and reported to panel missions 15, 25 and 35.
    /// </summary>
    public void SetCharaSkillLv(int charaID, int typeID, int value)
    {
        if (!IsResultChr(charaID) || (uint)typeID > 5) return;
        if (value + 1 > SharedCore.SKILL_LV_TOP) value = SharedCore.SKILL_LV_TOP;
        else if (ctx.GetOrven1Flg() && value > zoku_lv_savenum)
        {
            zoku_lv_savenum = value;
            foreach (int m in (ReadOnlySpan<int>)[15, 25, 35]) ctx.PanelMissionCounterSet(m, value + 1);
        }
        app.scr_hensu[SharedCore.SKILL_LV_VAR + 8 * typeID + charaID] = (short)value;
    }

    /// <summary>Stores the class experience of class typeID.</summary>
    public void SetCharaSkillExp(int charaID, int typeID, int value)
    {
        if (!IsResultChr(charaID) || (uint)typeID > 5) return;
        app.scr_hensu[SharedCore.SKILL_EXP_VAR + 8 * typeID + charaID] = (short)value;
    }
}
