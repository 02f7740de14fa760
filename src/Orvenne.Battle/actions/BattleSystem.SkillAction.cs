using Orvenne.Ui.Widgets;

namespace Orvenne.Battle;

// A skill from the actor's choice to the effect on every target: the activation wait with its name
// message, motion and effect, the activation failures, payment and counting, the target list, the
// hit effects, the special families (multi-hit, joining enemies, drain) and the per-target applier.
public sealed partial class BattleSystem
{
    private readonly bool[] skillAreaScratch = new bool[12];

    /// <summary>A skill action took place; the chance of an effect-423 skill came up; a transformation started; a once-per-battle skill was used.</summary>
    public bool skill_act_flg, isRandSkillAtari, hensinFlg, oneChkKoukaFlg;

    /// <summary>
    /// The skill row the action's rules read: the selected skill, except for a normal attack, which
    /// selects row 0 but reads no skill row (row 0 is a fire skill of its own).
    /// </summary>
    public int BtlActSkillIdx() => btl_com_dat == 1 ? -1 : selectSkillIdx;

    /// <summary>The acting slot is a party slot.</summary>
    public bool IsBtlChrActionTurn() => btl_act_que_tbl[0] < btl_ply_max;

    /// <summary>The activation effect: 5 (magical) or 8 for the party, 706 or 705 for enemies.</summary>
    public int BtlSkillHatudouEffectNoGet() =>
        IsBtlChrActionTurn() ? (btl_com_dat == 2 ? 5 : 8) : (btl_com_dat == 2 ? 706 : 705);

    /// <summary>Whether the skill waits for its activation: not a party member's physical skill, not a listed skill.</summary>
    public bool IsHatudouEffectWait(int useSkillID)
    {
        if (BtlSkillModeGet(useSkillID) == 9 && IsBtlChrActionTurn()) return false;
        return !IsBtlEffectWaitNonSkill(useSkillID);
    }

    public static bool IsBtlEffectWaitNonSkill(int useSkillID) => Array.IndexOf(GDAT.nonWaitSkillTbl, useSkillID) >= 0;
    public static bool IsBackAreaAimNonHoseiSkill(int useSkillID) => Array.IndexOf(GDAT.nonHoseiSkillTbl, useSkillID) >= 0;
    public static bool IsNonEffectSkill(int sklID) => GDAT.IsNonEffectSkill(sklID);

    /// <summary>The slot cannot carry out a skill: an ailment of 0x16000, flinched, turned away or berserk.</summary>
    public bool IsSkillHatudouMiss(int cidx) =>
        (uint)cidx < BTL_SLOT_MAX && ((btl_chr_stat[cidx] & (BtlStat.Sealed | BtlStat.Sleep | BtlStat.Stone)) != 0 || (btl_chr_flg3[cidx] & BtlFlg3.Flinching) != 0
            || btl_chr_vector[cidx] != 0 || IsBtlBerserkerMode(cidx));

    /// <summary>Whether a slot cannot be the skill's target: revivals (24, 94) take only summoned units as excluded, others fallen slots.</summary>
    public bool IsBtlSkillNotTarget(int target)
    {
        if ((uint)target >= BTL_SLOT_MAX) return true;
        if (SelSkl(GDAT.SKL_EFE1) is 24 or 94) return (btl_chr_flg2[target] & BtlFlg2.Doll) != 0;
        return btl_chr_hp[target] < 1;
    }

    /// <summary>The targets are walked from the last: a ranged skill with effect code 345.</summary>
    public bool IsTargetCheckFromBehind() =>
        skillTargetGet(selectSkillIdx, btl_act_que_tbl[0]) != 0 && SelSklHas(345);

    /// <summary>Starts the actor's activation motion by the skill's motion kind.</summary>
    public void BtlSkillHatudouMotionSet(int actIdx)
    {
        int kind = GDAT.HatudouMotionType(selectSkillIdx);
        if (IsBtlPlySide(actIdx))
        {
            if (!IsBtlEffectDrawOk() && !isOuenMode) BtlPlyAnimationSet(actIdx, 10, 0f, 0);
            else if (kind != 0) BtlPlyAnimationSet(actIdx, kind == 2 ? 9 : 10, 0f, 0);
            return;
        }
        int k = BtlEmyIdx(actIdx);
        if (k < 0 || kind == 0) return;
        BtlEmyAnimationSet(k, kind == 2 ? GDAT.BtlEmyBSkillMotionGet(btl_chr_img_no[actIdx]) : 4, 0f, 0);
    }

    /// <summary>The one-time set-up of a skill action: the skill, its class, motion, aim markers, activation effect and name message.</summary>
    public void BtlSkillActionInit()
    {
        if (BtlSkillActionDataSetFlg) return;
        int actor = btl_act_que_tbl[0];
        BtlSkillActionDataSetFlg = true;
        btlAction = 3;
        selectSkillIdx = btl_chr_skill[actor];
        if (SelSkl(GDAT.SKL_EFE2) == 300 && BtlLivingCountGet(4) == 1)
        {
            selectSkillIdx = SelSkl(GDAT.SKL_MOD);
            btl_chr_skill_tag[actor] = (sbyte)btl_chr_area[actor];
        }
        int s = selectSkillIdx;
        // The record's kind: 2 for the arts of the elements and the combined ones, 1 for the break skills.
        selBtl = s <= GDAT.SKILL_BREAK_TOP - 1 ? BattleCommand.Skill : BattleCommand.Magic;
        btl_com_dat = BtlSkillModeGet(s);
        main_koudou_data[0] = main_koudou_data[0] with { Command = selBtl };
        BtlSkillHatudouMotionSet(actor);
        area_check = btl_chr_skill_tag[actor];
        bool shown = IsBtlEffectDrawOk();
        if (!IsBtlPlySide(actor) && !GDAT.IsSupportTypeSkill(s)) BtlSkillAimMarkers(s, actor);
        if (shown)
        {
            skl_effect_on = true;
            ambient_light_chg_tim = 20;
            efe_pos_set(actor, 1);
            Vector3 at = new(app.efe_pos[0] / 100f, app.efe_pos[1] / 100f, app.efe_pos[2] / 100f);
            BtlEffectRequestInit(null, BtlChrObjIdxGet(actor), null, at, Vector3.One);
            effect_request_sub(BtlSkillHatudouEffectNoGet(), at, actor + 1, 0, 1f, at, false);
        }
        else btlCountTime = 0;
        BtlSkillNameMessage(actor, s, shown);
    }

    // The aim markers of an enemy's skill on the party cells it covers (442 on the aimed cell, 441 on the others).
    private void BtlSkillAimMarkers(int s, int actor)
    {
        SkillTargetAreaWhetherSet(skillTargetGet(s, actor), area_check, skillAreaScratch);
        int members = BtlPlayerMaxGet();
        for (int cell = 0; cell < 8; cell++)
        {
            if ((cell & 3) >= members || !skillAreaScratch[cell]) continue;
            var pos = new Vector3(GetBtlchrPosData(cell, 0), GetBtlchrPosData(cell, 1), GetBtlchrPosData(cell, 2));
            effect_request_sub(cell == area_check ? 442 : 441, pos, BtlAreaChrGet(cell) + 1, 0, 1f, pos, false);
        }
    }

    // The skill's name message, by kind; 30 frames without effects.
    private void BtlSkillNameMessage(int actor, int s, bool shown)
    {
        btl_moji_flg |= 0x80;
        int time = !isOuenMode && SelSkl(GDAT.SKL_EFE2) == 65 ? 90 : 60;
        BtlMessageReq(SkillNameLine(actor, s, isOuenMode, btl_com_dat, SelSkl(GDAT.SKL_EFE2) == 65), "", shown ? time : 30);
        if (btl_com_dat == 2) btl_skl_msg_flg = true;
    }

    // An orderly end of the action with a battle message.
    private void BtlSkillActionFail(string msg, string msg2, int time, bool second)
    {
        attack_hit_flg = false;
        app.btl_pha = 32;
        skill_act_flg = isSkillActionMiss = true;
        if (second) BtlMessageReq2(msg, time);
        else BtlMessageReq(msg, msg2, time);
    }

    /// <summary>The activation of the actor's prepared skill, once per frame while it waits; then the action starts.</summary>
    public void BtlSkillActionDataSet()
    {
        BtlSkillActionInit();
        int actor = btl_act_que_tbl[0];
        if (IsHatudouEffectWait(btl_chr_skill[actor]) && btlCountTime != 0)
        {
            btlCountTime -= BtlSpeed() * (IsBtlEffectDrawOk() ? 1 : 2);
            if (btlCountTime > 0) return;
            btlCountTime = 0;
        }
        else if (IsBtlEffectDrawOk()) btlCountTime = 0;
        hensinFlg = false;
        app.btl_pha = 4;
        int s = selectSkillIdx;
        if (IsSkillHatudouMiss(actor))
        {
            BtlSkillActionFail(TEXT1.no[993], "", 90, true);
            return;
        }
        if (!IsBtlPlySide(actor) && ctx.srnd() % 100 < ctx.soubi_kouka_chk(-1, 367, 0, -1))
        {
            BtlSkillActionFail(TEXT1.no[994], "", 90, true);
            return;
        }
        BtlKeepSpBpSet(actor);
        if (IsBtlRealMember(actor) && !bcombo_ply_flg2 && !isJakutenTuigekiDamDown && !repeat_flg) BtlMpBpShouhiSet(actor, s);
        if (!isOuenMode) BtlSkillUseCountAdd();

        m_IsInstantCopy = false;
        BtlTargetReset();
        BtlTargetSetRange(area_check, skillTargetGet(s, actor), true);
        Attack_Target = -1;
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            if (t != -1 && !IsBtlSkillNotTarget(t)) { Attack_Target = t; break; }
        }
        bool summon = SelSkl(GDAT.SKL_EFE1) == 321;
        if (!summon)
        {
            bool usable = IsBtlSkillUseOK(actor, s, 1);
            m_IsInstantCopy = false;
            if (usable && SelSkl(GDAT.SKL_EFE1) == 50 && BtlLivingCountGet(4) == 1)
            {
                btl_use_fusion_flg = true;
                usable = false;
            }
            if (!usable)
            {
                BtlSkillActionFail(SkillRefusedLine(s), "", 110, false);
                return;
            }
            if (Attack_Target == -1)
            {
                BtlSkillActionFail(TEXT1.no[IsLockSkill(s) ? 996 : 997], "", 110, false);
                return;
            }
            BtlSkillMukoukaChk();
        }
        isRandSkillAtari = false;
        if (SelSkl(GDAT.SKL_EFE1) == 423)
        {
            int chance = SelSkl(GDAT.SKL_PARA1) + (SelSkl(GDAT.SKL_MOD) == 100 ? BtlE(374, actor) : 0);
            if (ctx.srnd() % 100 < chance) isRandSkillAtari = true;
        }
        if (IsBtlEffectDrawOk()) BtlSkillHitEffects(s, actor, summon);
        BtlMultiAttackSkillCtrl();
        BtlNakamaYobuCtrl();
        BtlUnionSklCtrl();
        int k = BtlEmyIdx(actor);
        if (k < 0 || (monster_dat_tbl[k]![20] & 0x200) == 0) other_flg |= BtlOtherFlg.SkillWaitCounts;
        skill_act_flg = true;
    }

    // The back-row offset and the hit effect (skill + 5100) on every target.
    private void BtlSkillHitEffects(int s, int actor, bool summon)
    {
        int range = skillTargetGet(s, actor);
        if (range is 19 or 20 && !IsBackAreaAimNonHoseiSkill(s) && area_check % 12 is >= 8 and <= 11)
        {
            if (area_check < 12)
            {
                app.efe_ofs_pos[0] += 140;
                efe_mov_chr_ofs_x = 140;
            }
            else
            {
                app.efe_ofs_pos[0] = -140;
                efe_mov_chr_ofs_x = -140;
            }
        }
        if (!IsNonEffectSkill(s))
        {
            if (!summon) BtlEffectWaitSet(area_check);
            battle_efe_idx = -1;
            for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
            {
                int t = btl_tag_set_tbl[i];
                if ((uint)t >= BTL_SLOT_MAX) continue;
                efe_pos_set(t, 0);
                var at = new Vector3(app.efe_pos[0] / 100f, app.efe_pos[1] / 100f, app.efe_pos[2] / 100f);
                int slot = effect_request_sub(s + 5100, at, t + 1, btl_req_wait_time[t], 1f, tag_pos_vec_get(actor, 0), btl_req_wait_time[t] == 0);
                if (slot != -1) battle_efe_idx = slot;
            }
        }
        app.efe_ofs_pos[0] = 0;
    }

    /// <summary>
    /// With effects shown, the first occurrence of each target slot in the list gets a popup delay of
    /// 0, 10, 20 ... in list order.
    /// </summary>
    public void BtlEffectWaitSet(int area)
    {
        if (!IsBtlEffectDrawOk()) return;
        Array.Clear(btl_req_wait_time_chk);
        int n = 0;
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            if ((uint)t >= BTL_SLOT_MAX || btl_req_wait_time_chk[t]) continue;
            btl_req_wait_time_chk[t] = true;
            btl_req_wait_time[t] = (short)(10 * n++);
        }
    }

    /// <summary>The applier of the skill, once per frame while it acts: every target not handled yet in this pass gets the effect.</summary>
    public void BtlActionSkill()
    {
        if ((btl_moji_flg & 0x3) != 0 || !IsBtlEffectDrawEnd()) return;
        battle_efe_idx = -1;
        Array.Clear(btlSkillKoukaChk);
        int reflect = 0;
        bool handled = false;
        if (IsTargetCheckFromBehind())
        {
            for (int i = Math.Min(tag_set_idx_max, btl_tag_set_tbl.Length) - 1; i >= 0; i--)
                handled |= BtlActionSkillOne(i, ref reflect);
        }
        else
        {
            for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
                handled |= BtlActionSkillOne(i, ref reflect);
        }
        if (!handled && IsBtlEffectDrawEnd()) app.btl_pha = 32;
        if (app.btl_pha != 32 && btlAction != 6) return;
        int actor = btl_act_que_tbl[0];
        if (SelSklHas(299))
        {
            oneChkKoukaFlg = true;
            if ((uint)actor < BTL_SLOT_MAX) skl_count[actor]++;
        }
        else if (SelSklHas(656)) app.btl_pha = 12;
    }

    private bool BtlActionSkillOne(int i, ref int reflect)
    {
        int t = btl_tag_set_tbl[i];
        if ((uint)t >= BTL_SLOT_MAX || btlSkillKoukaChk[t]) return false;
        Attack_Target = t;
        BtlSkillKoukaSet(t, ref reflect);
        btlSkillKoukaChk[t] = true;
        return true;
    }
}
