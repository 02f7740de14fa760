using Orvenne.Shared;
namespace Orvenne.Battle;

// What the damage numbers count: the largest damage dealt and taken, the hits and combo counters the
// battle screen shows, the battle's damage totals (and the endless damage challenge's milestones), and
// the full-screen flashes.
public sealed partial class BattleSystem
{
    public const int REC_MAX_DAMAGE_DEALT = 1264, REC_MAX_DAMAGE_TAKEN = 1182, REC_DAMAGE_CHALLENGE = 1240;
    public const int COUNTER_MAX_COMBO = 1213, DAMAGE_CHALLENGE_GROUP = 237, HIT_COUNT_MAX = 999;
    public const long TOTAL_DAMAGE_MAX = 999_999_999;

    private static readonly long[] DamageMilestones = [500_000, 1_000_000, 2_000_000, 3_000_000];

    /// <summary>Keeps the largest damage dealt to an enemy and taken by the party (not while script variable 438 is 18).</summary>
    public void BtlMaxDamageSaveChk(int targetIdx, long btl_dam)
    {
        int rec;
        if (targetIdx >= btl_ply_max) rec = REC_MAX_DAMAGE_DEALT;
        else if (app.scr_hensu[ScrVar.MessageGameKind] != 18) rec = REC_MAX_DAMAGE_TAKEN;
        else return;
        if (SharedCore.slong_get(app.scr_hensu, rec) >= btl_dam) return;
        SharedCore.slong_set(app.scr_hensu, rec, btl_dam);
        ctx.trophy_data_chk(rec);
    }

    /// <summary>Counts a hit of useIdx on targetIdx for the combo counter (kinds that are no hits count nothing).</summary>
    public void BtlDamageHitCountUp(int useIdx, int targetIdx, int damFlg)
    {
        if (GDAT.IsNonHitCountUpDam(damFlg)) return;
        int add = 1 + (GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 475 ? 1 : 0) + BtlE(34, useIdx);
        skl_combo_draw_num_sub = Math.Min(HIT_COUNT_MAX, skl_combo_draw_num_sub + add);
        skl_combo_num_flg = true;
        bool partyUser = (uint)useIdx < (uint)btl_ply_max;
        if (partyUser && skl_combo_draw_num_sub > skl_combo_draw_num_max)
        {
            skl_combo_draw_num_max = skl_combo_draw_num_sub;
            ctx.Update_Counter(COUNTER_MAX_COMBO, skl_combo_draw_num_max);
        }
        if (!partyUser && (uint)targetIdx < BTL_SLOT_MAX && btl_act_que_time_cnt[targetIdx] >= 1)
        {
            long e = BtlE(287, targetIdx);
            btl_act_que_time_cnt[targetIdx] -= (int)(e * btlChrAverageSpd * 40 / 100);
        }
    }

    /// <summary>Adds a hit to the battle's totals; in the endless damage challenge also to its total, best and milestones.</summary>
    public void BtlTotalDamageUpdate(int targetIdx, int damFlg, long btl_dam)
    {
        if (targetIdx >= btl_ply_max && app.scr_hensu[ScrVar.BattleGroup] == DAMAGE_CHALLENGE_GROUP)
        {
            btl_total_dam = Math.Min(long.MaxValue - Math.Max(0, btl_dam), btl_total_dam) + btl_dam;
            if (SharedCore.slong_get(app.scr_hensu, REC_DAMAGE_CHALLENGE) < btl_total_dam)
            {
                SharedCore.slong_set(app.scr_hensu, REC_DAMAGE_CHALLENGE, btl_total_dam);
                if (btl_total_dam > 999_999) app.scr_flg[ScrFlg.DamageChallengeMillion] = 1;
                app.scr_flg[ScrFlg.DamageChallengeRecord] = 1;
                ctx.trophy_data_chk(REC_DAMAGE_CHALLENGE);
            }
            if (!btl_tw_flg_set)
            {
                for (int m = 0; m < DamageMilestones.Length; m++)
                {
                    if (btl_total_dam < DamageMilestones[m]) break;
                    if (app.scr_flg[ScrFlg.DamageChallengeMilestone + m] != 0 || app.sys_save[SysSave.DamageChallengeMilestone + m] != 0) continue;
                    app.scr_flg[ScrFlg.DamageChallengeMilestone + m] = 1;
                    btl_tw_flg_set = true;
                    break;
                }
            }
            btl_chr_hp_write[targetIdx] = btl_chr_hp_max[targetIdx];
        }
        if (damFlg != 8) btl_total_dam2 = Math.Min(TOTAL_DAMAGE_MAX, btl_total_dam2 + btl_dam);
    }

    /// <summary>Adds to the shown hit count (and, with the flag, to the combo), each at most 999.</summary>
    public void BtlComboNumForDrawCtrlAdd(int value, bool comboNumAddFlg)
    {
        skl_combo_draw_num_sub = Math.Min(HIT_COUNT_MAX, skl_combo_draw_num_sub + value);
        if (comboNumAddFlg) skl_combo_num = Math.Min(HIT_COUNT_MAX, skl_combo_num + value);
    }

    /// <summary>Hands the hit counter and its pop timer to the battle screen (until the battle has ended).</summary>
    public void BtlHitAndTotalDamDraw()
    {
        if (app.battle_end_flg != 0) return;
        ComboNumData[0] = skl_combo_draw_num;
        ComboNumData[1] = hitFadeTime;
        if (hitFadeTime > 0) hitFadeTime--;
    }

    /// <summary>Starts flash channel i: n flashes of a colour (components 0 to 1).</summary>
    public void FlashEffectReq(int i, System.Numerics.Vector4 col, int n)
    {
        if ((uint)i >= (uint)sys.cam_flush_flg.Length) return;
        (sys.cam_flush_col[i], sys.cam_flush_num[i], sys.cam_flush_flg[i], sys.cam_flush_tim[i]) = (col, (byte)Math.Clamp(n, 0, 255), true, 0);
    }

    /// <summary>The full-screen flashes: every fourth frame of a channel fills the screen with its colour until its flashes are used up.</summary>
    public void FlashEffectDraw()
    {
        for (int i = 0; i < sys.cam_flush_flg.Length; i++)
        {
            if (!sys.cam_flush_flg[i]) continue;
            if (sys.cam_flush_tim[i] % 4 == 0 && sys.cam_flush_num[i] > 0)
            {
                var c = sys.cam_flush_col[i];
                int rgb = (int)(Math.Clamp(c.X, 0, 1) * 255) << 16 | (int)(Math.Clamp(c.Y, 0, 1) * 255) << 8 | (int)(Math.Clamp(c.Z, 0, 1) * 255);
                int a = (int)(Math.Clamp(c.W, 0, 1) * 255);
                ctx.fillRectRGB(-sys.screen_ofx - 5, -sys.screen_ofy, sys.screen_width + 10, sys.screen_height, (a << 24) | rgb, 0, 0);
                sys.cam_flush_num[i]--;
            }
            if (sys.cam_flush_num[i] > 0) sys.cam_flush_tim[i]++;
            else sys.cam_flush_flg[i] = false;
        }
    }
}
