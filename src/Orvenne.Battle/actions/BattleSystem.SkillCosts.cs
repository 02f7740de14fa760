using Orvenne.Shared;
namespace Orvenne.Battle;

// Paying a skill (MP for ordinary skills, the break gauge for break skills; kept in the character's
// variables too) and counting its use: play counters, panel missions and per-character use counts.
public sealed partial class BattleSystem
{
    public const int USE_COUNT_CAP = 9999;

    /// <summary>Pays skill useSkillID for battle slot actIdx: MP, or the break gauge for break skills, never below 0.</summary>
    public void BtlMpBpShouhiSet(int actIdx, int useSkillID)
    {
        if ((uint)actIdx >= BTL_PLY_SLOTS) return;
        int cost = ctx.GetSkillShouhi(actIdx, useSkillID);
        if (cost == 0) return;
        btl_shouhi_ep_keep = cost;
        int c = ctx.GetCharaID(actIdx);
        bool valid = (uint)c < 8;
        if (!GDAT.IsBreakSkill(useSkillID))
        {
            int mp = Math.Max(0, btl_chr_sp_write[actIdx] - cost);
            btl_chr_sp_write[actIdx] = btl_chr_sp[actIdx] = mp;
            if (valid) app.scr_hensu[SharedCore.CUR_MP_VAR + c] = (short)Math.Min(mp, short.MaxValue);
        }
        else
        {
            int g = Math.Max(0, btl_chr_bp_gauge_write[actIdx] - cost);
            btl_chr_bp_gauge_write[actIdx] = g;
            if (valid) app.scr_hensu[SharedCore.BREAK_GAUGE_VAR + c] = (short)g;
        }
    }

    /// <summary>Counts the use of the selected skill by the acting party member (not for repeats or enemies).</summary>
    public void BtlSkillUseCountAdd()
    {
        int actor = btl_act_que_tbl[0], s = selectSkillIdx;
        if (!IsBtlSkillCommand() || !IsBtlRealMember(actor) || repeat_flg) return;
        bool first = ctx.GetOrven1Flg();
        if (s is >= 0 and < GDAT.SKILL_BREAK_TOP)
        {
            ctx.Update_Counter(1262, 1);
            ctx.PanelMissionCounterAdd(first ? 7 : 6, 1);
            ctx.PanelMissionCounterAdd(first ? 17 : 16, 1);
            ctx.PanelMissionCounterAdd(27, 1);
        }
        else if (GDAT.IsBreakSkill(s))
        {
            int c = actor < 6 ? app.scr_hensu[430 + actor] : -1;
            if ((uint)c < 8)
            {
                int v = (s % 2 != 0 ? 4303 : 4311) + c;
                if (app.scr_hensu[v] <= USE_COUNT_CAP - 1) app.scr_hensu[v]++;
            }
            ctx.Update_Counter(1246, 1);
            if (!first)
                foreach (int m in (ReadOnlySpan<int>)[5, 15, 26, 36]) ctx.PanelMissionCounterAdd(m, 1);
        }
        if (s is >= 0 and <= GDAT.SKILL_BREAK_END) UseSkillCountAdd(actor, s, 1, false);
    }

    /// <summary>Adds add to a character's use count of a skill (use_idx the character with menu set, else a formation place), capped at 9,999.</summary>
    public void UseSkillCountAdd(int use_idx, int skl_idx, int add, bool menu)
    {
        int c = menu ? use_idx : ctx.GetCharaID(use_idx);
        if ((uint)c >= 8 || skl_idx < 0 || skl_idx > GDAT.SKILL_BREAK_END) return;
        int v = skl_idx < GDAT.SKILL_BREAK_TOP ? 8600 + 211 * c + skl_idx : 9655 + 6 * c + skl_idx;
        if ((uint)v >= (uint)app.scr_hensu.Length) return;
        app.scr_hensu[v] = (short)Math.Min(USE_COUNT_CAP, app.scr_hensu[v] + add);
    }
}
