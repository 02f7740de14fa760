namespace Orvenne.Battle;

// The combined follow-up: when a combatant makes a normal attack, the allies of its side may join
// in. Each joiner's hit and critical are rolled here, its attack animation and effect are requested
// a little after the attacker's, and the marks it leaves (btl_chr_flg2 0x80000, renkei_atk_*,
// renkei_wait) are what BtlTuigekiDamageSet turns into the partners' hits once the attacker's hit
// lands. The marks are cleared with the action's commit.
public sealed partial class BattleSystem
{
    /// <summary>Base join chance in percent; a party actor adds its effect 6, and 50 more under the follow-up boost.</summary>
    public const int TUIGEKI_BASE_CHANCE = 20;

    /// <summary>Chooses the partners who join actor's normal attack on target and prepares their hits.</summary>
    public void BtlTuigekiChk(int actor, int target)
    {
        if ((uint)actor >= BTL_SLOT_MAX || (uint)target >= BTL_SLOT_MAX) return;
        int keptOtherFlg = other_flg;
        kasokuEfeReqFlg = false;
        bool shown = IsBtlEffectDrawOk();
        bool animate = app.sys_save[SysSave.BattleEffects] >= 1;
        int wait = shown ? 15 : 6;
        int pair = 0;
        bool partySide = IsBtlPlySide(actor);
        int first = partySide ? 0 : btl_ply_max, end = Math.Min(partySide ? btl_ply_max : btl_chr_max, BTL_SLOT_MAX);
        int chance = TUIGEKI_BASE_CHANCE;
        if (partySide)
        {
            chance += BtlE(6, actor);
            if (isNorAtkTuigeki) chance += 50;
        }
        bool actorFarReach = BtlE(7, actor) != 0;
        bool joined = false;
        for (int p = first; p < end; p++)
        {
            if (!IsBtlTuigekiCandidate(actor, p)) continue;
            int addend = (!partySide && btl_chr_img_no[p] == btl_chr_img_no[actor] ? 15 : 0) + BtlE(8, p);
            if (actorFarReach && !IsBtlAreaRinsetu(btl_chr_area[actor], btl_chr_area[p])) addend = 100;
            if (ctx.srnd() % 100 >= chance + addend) continue;
            joined = true;
            BtlTuigekiJoin(p, target, animate, shown, wait, ref pair);
            wait += shown ? 12 : 6;
        }
        attack_hit_flg = true;
        other_flg = keptOtherFlg;
        if (!joined) return;
        btl_chr_flg[actor] &= ~BtlFlg.NormalAttacking;
        btl_chr_flg2[actor] |= BtlFlg2.FollowUpJoined;
        other_flg &= ~BtlOtherFlg.Critical;
    }

    // A slot of the actor's side may join unless it is a kind 17 or 24 unit, the actor or the acting
    // combatant, cannot act, already took part in a follow-up of this action, or is busy (flg 0x2, 0x4).
    private bool IsBtlTuigekiCandidate(int actor, int p)
    {
        if ((btl_chr_flg2[p] & BtlFlg2.Doll) != 0 && btl_hitogata_idx[p] is 17 or 24) return false;
        if (p == actor || p == btl_act_que_tbl[0] || !BtlCanActChk(p)) return false;
        return (btl_chr_flg2[p] & BtlFlg2.FollowUpJoined) == 0 && (btl_chr_flg[p] & (BtlFlg.NormalAttacking | BtlFlg.Prepared)) == 0;
    }

    // One joiner: its target and marks, one hit and one critical roll for all its hit numbers (so each
    // hit of a multi-hit attacker is followed alike), its animation and its attack effect.
    private void BtlTuigekiJoin(int p, int target, bool animate, bool shown, int wait, ref int pair)
    {
        renkei_atk_chr_idx[p] = (sbyte)target;
        btl_chr_flg2[p] |= BtlFlg2.FollowUpJoined;
        other_flg &= ~BtlOtherFlg.Critical;
        BtlNormalAttackHitChk(p, target);
        if (attack_hit_flg) BtlNormalAttackCriticalChk(p, target);
        bool hit = attack_hit_flg, critical = (other_flg & BtlOtherFlg.Critical) != 0;
        for (int h = 0; h < renkei_atk_hit_flg.GetLength(1); h++)
        {
            renkei_atk_hit_flg[p, h] = hit;
            renkei_atk_clr_flg[p, h] = critical;
        }
        Vector3 ofs = Vector3.Zero;
        bool partyJoiner = IsBtlPlySide(p);
        if (animate)
        {
            if (partyJoiner) BtlPlyAnimationReq(p, 9, 0f, 0, wait);
            else BtlEmyAnimationReq(BtlEmyIdx(p), 3, 0f, 0, wait);
            float x = GDAT.renkeiHoseiPos[2 * pair], z = GDAT.renkeiHoseiPos[2 * pair + 1];
            ofs = new Vector3(partyJoiner ? -x : x, 0f, z);
            pair = (pair + 1) % (GDAT.renkeiHoseiPos.Length / 2);
        }
        int effectWait = animate && shown ? wait : wait - 7;
        battle_efe_idx = BtlNormalAttackEffectSet(p, target + 1, effectWait, ofs.X, ofs.Y, ofs.Z, false);
        renkei_wait[p] = (short)effectWait;
    }

    /// <summary>Attacks one normal attack command makes; always 1.</summary>
    public int BtlNormalAtkKaisuuGet() => 1;

    /// <summary>Attacks a follow-up partner makes; always 1.</summary>
    public int BtlTuigekiKaisuuGet(int idx) => 1;
}
