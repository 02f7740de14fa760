namespace Orvenne.Battle;

// Whether an effect takes hold on a combatant: the effective chance of an ailment once immunity,
// resistance and equipment are counted, a member's resistance to stat lowering, the counters when
// poison turns into venom, summoned units and skills, and the anchor cell of an enemy's area skill.
public sealed partial class BattleSystem
{
    /// <summary>A full-strength chance (passes immunity, resistances still count) and a certain one.</summary>
    public const int AILMENT_FULL = 100, AILMENT_CERTAIN = 200;

    // Ailment number -> its immunity bit in btl_chr_flg3 (0 for none).
    private static int AilmentImmunityBit(int ailment) => ailment switch
    {
        11 => 0x1000, 12 => 0x2000, 14 => 0x80000, 15 => 0x2000000, 17 => 0x10000000, 18 => 0x2, 19 => 0x8000,
        _ => 0,
    };

    private static readonly int[] DollRefusedCodes = [1, 2, 3, 0, 22, 62, 59, 177, 322, 29, 77, 149];

    /// <summary>The effective chance in percent of ailment status_idx landing on slot idx from the base chance rnd.</summary>
    public int BtlStatusIjyouRandomValueGet(int idx, int status_idx, int rnd)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        if ((btl_chr_flg2[idx] & BtlFlg2.Doll) != 0 || ctx.soubi_kouka_chk(idx, 321, 0, -1) != 0) return 0;
        int stat = btl_chr_stat[idx];
        if (status_idx == 11 ? (stat & BtlStat.Venom) != 0 : status_idx is 12 or 14 or 15 or 17 or 18 or 19 && (stat & (1 << status_idx)) != 0) return 0;
        bool enemy = idx >= btl_ply_max;
        if ((btl_chr_flg3[idx] & BtlFlg3.EnergiBarrier) != 0 || ((btl_chr_flg3[idx] & BtlFlg3.EnergiProof) != 0 && btl_com_dat == 2)
            || atk_kaihi_flg || btl_kouka_mukou[idx]) return 0;
        if (enemy && (IsBtlEnemyTakarabako(idx) || btl_emy_no[idx - btl_ply_max] == 376)) return 0;
        if (GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE2) == 501) return rnd;
        int v;
        if (rnd == AILMENT_CERTAIN) v = AILMENT_CERTAIN;
        else if (!enemy)
        {
            v = ctx.soubi_kouka_chk(idx, 53, 0, -1) != 0 ? rnd - rnd * 50 / 100 : rnd;
            int g = ctx.soubi_kouka_chk(idx, 54, 0, -1);
            if (ctx.soubi_kouka_chk(idx, 43, 0, -1) == 0) g += ctx.soubi_kouka_chk(-1, 43, 0, -1);
            g += status_idx switch
            {
                11 => ctx.soubi_kouka_chk(idx, 36, 0, -1) + ctx.soubi_kouka_chk(idx, 42, 0, -1) + ctx.soubi_kouka_chk(idx, 39, 0, -1),
                12 => ctx.soubi_kouka_chk(idx, 41, 0, -1) + ctx.soubi_kouka_chk(idx, 42, 0, -1) + ctx.soubi_kouka_chk(idx, 39, 0, -1),
                13 => ctx.soubi_kouka_chk(idx, 42, 0, -1),
                _ => 0,
            };
            if (g != 0) v = Math.Max(0, v - g);
        }
        else
        {
            int e = ctx.soubi_kouka_chk(btl_act_que_tbl[0], 35, 0, -1);
            v = e != 0 ? rnd + rnd * e / 100 : rnd;
        }
        if (enemy && !normalBtlMode && rnd != AILMENT_FULL && v != AILMENT_CERTAIN) v /= 2;
        int immune = AilmentImmunityBit(status_idx);
        if (immune != 0 && (btl_chr_flg3[idx] & immune) != 0)
            return v == AILMENT_CERTAIN || rnd == AILMENT_FULL ? v : 0;
        return v;
    }

    /// <summary>Whether the slot resists a stat lowering (enemies never; one draw for equipment 52).</summary>
    public bool IsStatusNonDown(int idx)
    {
        int n = app.battle_flg ? btl_ply_max - btl_ply_kara_num : player_max;
        if (idx < 0 || idx >= n) return false;
        if (ctx.soubi_kouka_chk(idx, 201, 1, -1) != 0) return true;
        return ctx.srnd() % 100 < ctx.soubi_kouka_chk(idx, 52, 0, -1);
    }

    /// <summary>Moves a counter when poison turns into venom.</summary>
    public void SetIjouRankUpTurn(int idx, int cntIdx, bool isUseSkill)
    {
        if ((uint)idx >= BTL_SLOT_MAX || (uint)cntIdx >= BTL_STAT_COUNTERS) return;
        sbyte[] cnt = btl_chr_stat_counter[idx]!, st = btl_stat_chk_start_cnt[idx]!, mx = btl_stat_chk_max_cnt[idx]!;
        int old = cnt[cntIdx];
        cnt[cntIdx] = (sbyte)Math.Max(0, old - 3);
        if (old >= 3) return;
        st[cntIdx] = (sbyte)(st[cntIdx] + 3 - old);
        mx[cntIdx] = (sbyte)(mx[cntIdx] + 3 - old);
        if (st[cntIdx] >= 4) st[cntIdx] = mx[cntIdx] = 3;
    }

    /// <summary>Whether skill dat may affect a summoned unit: neither effect code is one of the refused list.</summary>
    public bool IsBtlHitogataSkillEffective(int dat, int tag) =>
        Array.IndexOf(DollRefusedCodes, (int)GDAT.SkillCol(dat, GDAT.SKL_EFE1)) < 0 && Array.IndexOf(DollRefusedCodes, (int)GDAT.SkillCol(dat, GDAT.SKL_EFE2)) < 0;

    /// <summary>Whether the selected skill is one that reflection does not apply to (code 381).</summary>
    public bool IsNotReflectSkill() => GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 381;

    /// <summary>The anchor cell of the actor's selected skill aimed at cell tagArea.</summary>
    public int BtlSkillTargetChk(int tagArea)
    {
        int actor = btl_act_que_tbl[0], r = skillTargetGet(selectSkillIdx, actor);
        int b = tagArea % 12, actorCell = Math.Max(0, (int)btl_chr_area[actor]);
        int c = r switch
        {
            3 or 4 or 12 or 22 => 0,
            5 or 6 => 4,
            7 => b % 4,
            8 => actorCell % 4,
            10 or 11 => 4 * (b / 4),
            14 => 5,
            21 => 4 * (actorCell % 12 / 4),
            _ => b,
        };
        return tagArea - b + c;
    }
}
