/*
 * Turns the damage stored for each target of a drain skill into timed gains. BtlActionDrain walks
 * the target list and calls DrainCtrl for each target that no reflection or nullification shields.
 * DrainCtrl takes the acting slot from the head of the action queue, so the user must still be in
 * front there, and the skill's first parameter decides between one gain for the user and shares
 * across its side. Delays count in frames from lastDamageWait, which must be set before the step
 * runs.
 */
namespace Orvenne.Battle;

// The drain step after a drain skill's hits: each drained target gives its share to the user or the
// user's side, by the skill's drain kind (HP, MP, break gauge, or spread over the side).
public sealed partial class BattleSystem
{
    /// <summary>The frame delay after the last hit of the action, where the drain effects start.</summary>
    public int lastDamageWait;

    /// <summary>The drain step: turns the stored drained amounts into gains and ends the action (phase 32).</summary>
    public void BtlActionDrain()
    {
        int wait = lastDamageWait;
        BtlEffectWaitClear();
        int kind = SelSkl(GDAT.SKL_PARA1);
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            // A skipped target adds no delay, so the next one takes its place in the timing.
            if ((uint)t >= BTL_SLOT_MAX || IsBtlKoukaMukou(t) || IsMagicReflectAndMukouFlg(t) || btl_kouka_mukou[t]) continue;
            // The stored amount changes sign here because DrainCtrl treats a positive number as a
            // gain. The delay goes by value, so the stagger added inside DrainCtrl does not come
            // back to this loop.
            DrainCtrl(t, -btl_chr_drain_damage[t], wait);
            wait += kind == 3 ? 45 : 15;
        }
        btlCountTime = 0;
        btl_damage_point = 0;
        app.btl_pha = 32;
    }

    /// <summary>Gives damage drained from targetIdx to the user's side, starting damageWait frames on.</summary>
    public void DrainCtrl(int targetIdx, long damage, int damageWait)
    {
        int user = btl_act_que_tbl[0];
        if ((uint)user >= BTL_SLOT_MAX) return;
        Attack_Target = user;
        int kind = SelSkl(GDAT.SKL_PARA1), c11 = SelSkl(GDAT.SKL_PARA2), c12 = SelSkl(GDAT.SKL_MOD);
        long bonus = BtlE(132, user);
        bool party = IsBtlPlySide(user);
        switch (kind)
        {
            case 1:
            {
                // For damage 200 and c11 50 the gain is 100, and a party user's bonus of 20 makes
                // it 120; an enemy gets no bonus here.
                long a = (party ? c12 == 99 : c12 is 99 or 100) ? damage : damage * c11 / 100;
                if (party) a += a * bonus / 100;
                BtlDamageReqCtrl(user, Math.Max(1, a), 1, 40, damageWait + 46, false, -1);
                return;
            }
            case 0:
            {
                // Integer division drops fractions: damage 250 at c11 30 gives 75, and a bonus of
                // 10 adds 7, making 82. Unlike case 1, the bonus counts for both sides.
                long share = damage * c11 / 100;
                BtlDamageReqCtrl_O(user, Math.Max(1, share + share * bonus / 100), damageWait + 46, 0, false, -1);
                return;
            }
            case 2:
                BtlDamageReqCtrl(user, Math.Max(1, damage), 29, 40, damageWait + 46, false, -1);
                return;
        }
        int first = party ? 0 : btl_ply_max, end = party ? btl_ply_max : btl_chr_max;
        long n = BtlLivingCountGet(party ? 0 : 4);
        bool firstGlow = true;
        for (int s = first; s < end && s < BTL_SLOT_MAX; s++)
        {
            int receiver = s;
            // A reflecting ally's share goes to the user, who can so collect several shares. This
            // test comes first, so such an ally keeps its SpellNullify mark.
            if ((btl_chr_flg2[s] & BtlFlg2.EnergiReflectLasting) != 0 && s != user)
            {
                BtlReflectEffect(s, damageWait + 46, btlRefEfeReqFlg);
                btlRefEfeReqFlg = false;
                damageWait += 20;
                receiver = user;
            }
            else if ((btl_chr_flg[s] & BtlFlg.SpellNullify) != 0)
            {
                BtlDamageReqCtrl(s, 0, 0, 28, 0, false, -1);
                // The mark is spent on this one drain, and the slot adds no stagger.
                btl_chr_flg[s] &= ~BtlFlg.SpellNullify;
                continue;
            }
            if (btl_chr_hp[receiver] > 0)
            {
                if (IsBtlEffectDrawOk())
                {
                    efe_pos_set(receiver, 2);
                    var at = new Vector3(app.efe_pos[0] / 100f, app.efe_pos[1] / 100f, app.efe_pos[2] / 100f);
                    effect_request_sub(BtlDrainHealEffectGet(selectSkillIdx), at, receiver + 1, damageWait + 46, 1f, at, firstGlow);
                    firstGlow = false;
                }
                if (damage != 0)
                {
                    // With damage 600, c11 50 and three living members, kind 3 gives each 300,
                    // while the other kinds split the 300 into 100 each. When c12 is 99, c11
                    // divides instead of being a percentage.
                    long baseAmount = kind == 3 ? damage * c11 / 100 : c12 == 99 ? BtlMath.Div(damage, c11) : damage * c11 / 100;
                    long share = kind == 3 ? baseAmount : BtlMath.Div(baseAmount, n);
                    share += share * bonus / 100;
                    share = Math.Max(1, share);
                    if (kind is 3 or 4) BtlDamageReqCtrl_O(receiver, share, damageWait + 48, 0, false, -1);
                    else BtlDamageReqCtrl(receiver, share, 1, 28, damageWait + 48, false, -1);
                    if (kind == 3 && (btl_chr_flg2[receiver] & BtlFlg2.Doll) == 0)
                    {
                        // Here c12 is a divisor: damage 600 with c12 20 gives 30, requested 15
                        // frames after the first gain.
                        long mp = BtlMath.Div(damage, c12);
                        mp += mp * bonus / 100;
                        BtlDamageReqCtrl(receiver, Math.Max(1, mp), 1, 40, damageWait + 63, false, -1);
                    }
                }
                else BtlDamageReqCtrl(receiver, 0, 0, 28, damageWait + 48, false, -1);
            }
            damageWait += 10;
        }
    }

    /// <summary>The healing glow of a drain: 80 for skill 999, else 926.</summary>
    public static int BtlDrainHealEffectGet(int skl_idx) => skl_idx == 999 ? 80 : 926;

    /// <summary>Slot idx reflects or nullifies.</summary>
    public bool IsMagicReflectAndMukouFlg(int idx) =>
        (uint)idx < BTL_SLOT_MAX && ((btl_chr_flg[idx] & (BtlFlg.EnergiReflect | BtlFlg.SpellNullify | BtlFlg.DamageZero)) != 0 || (btl_chr_flg2[idx] & (BtlFlg2.EnergiReflectLasting | BtlFlg2.PhysicalReflectLasting)) != 0
            || (btl_chr_flg3[idx] & (BtlFlg3.EnergiBarrier | BtlFlg3.AbsorbElement1 | BtlFlg3.AbsorbElement2 | BtlFlg3.SkillNullOnce | BtlFlg3.AbsorbElement3 | BtlFlg3.FullNullTimed)) != 0);

    /// <summary>Reflection by target (never).</summary>
    public bool IsReflect(int target) => false;
}
