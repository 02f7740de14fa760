namespace Orvenne;

// Healing skills cast from the menu: the caster pays the skill's EP only when someone gained HP;
// fallen members are not revived. Also the element-rank figures of the skill screen.
public partial class gameSystem
{
    /// <summary>Play counter of the heal skills used from the menu.</summary>
    public const int COUNTER_MENU_HEAL_SKILL = 1262;

    private const int SkillTypeSupport = 12, SkillNoMenuHeal = 21;

    /// <summary>
    /// Casts heal skill skillID of character useIdx (a character id) on party slot targetIdx, or on the
    /// whole party for a ranged skill. 0 healed (EP paid), 1 nobody could be healed, 2 not enough EP;
    /// mes says why for 1 and 2.
    /// </summary>
    public int menuUseHealSkill(GameLib app, int skillID, int useIdx, int targetIdx, out string mes)
    {
        mes = TEXT1.no[7089];
        app.joy_wait = 3;
        short[] v = app.scr_hensu;
        int cost = GetSkillShouhi(app, useIdx, skillID);
        int mnd = IsPartyChr(useIdx) ? chr_para_get(app, useIdx, 4, 0) + v[1132 + useIdx] : 0;
        long heal = battle.heal_hp_damage_get(mnd, skillID, hen_tairetu_idx_get(app, useIdx, 0), targetIdx);
        Array.Clear(app.menuChrHealFlg);
        if (!ChkHealSkillMP(app, skillID, useIdx))
        {
            mes = TEXT1.no[7090];
            return 2;
        }

        short[]? row = GDAT.SkillRow(skillID);
        int type = row.At(3), range = row.At(4);
        bool noHeal = row.At(8) == SkillNoMenuHeal || row.At(9) == SkillNoMenuHeal;
        // The members in the formation now (the battle's member count is not kept up outside a battle).
        int members = tairetu_num_get(app);
        int[] slots = type != SkillTypeSupport ? [] : range != 0 ? [.. Enumerable.Range(0, members)] : [targetIdx];
        int healed = 0;
        foreach (int s in slots)
        {
            int c = CharaInSlot(app, s);
            if (noHeal || heal < 1 || c < 0) continue;
            int cur = sint_get2(app, v, HpVarLo + c, HpVarHi + c);
            if (cur < 1) continue;
            int max = MaxHpClipped(app, c);
            if (cur >= max) continue;
            sint_set2(app, v, HpVarLo + c, HpVarHi + c, (int)Math.Min(cur + heal, max));
            app.menuChrHealFlg[s] = true;
            healed++;
        }
        if (healed > 0)
        {
            Update_Counter(app, COUNTER_MENU_HEAL_SKILL, 1);
            battle.UseSkillCountAdd(useIdx, skillID, 1, true);
            v[EpVar + useIdx] = (short)(v[EpVar + useIdx] - cost);
            return 0;
        }
        if (range != 0 && members != 1)
            mes = TEXT1.no[row.At(8) == SkillNoMenuHeal && heal == 0 ? 7092 : 7093];
        else
            mes = get_chr_name(app, CharaInSlot(app, targetIdx)) + TEXT1.no[7091];
        return 1;
    }

    /// <summary>True when character useIdx's current EP covers the skill's cost.</summary>
    public bool ChkHealSkillMP(GameLib app, int skillID, int useIdx) =>
        IsPartyChr(useIdx) && app.scr_hensu[EpVar + useIdx] >= GetSkillShouhi(app, useIdx, skillID);

    /// <summary>The element rank shown: the level + 1.</summary>
    public int GetSkillZokuRankNum(GameLib app, int charaID, int index) => GetCharaSkillLv(app, charaID, index) + 1;

    /// <summary>The experience still needed for the next element rank; -1 at the top rank.</summary>
    public int GetSkillZokuRankNextExp(GameLib app, int charaID, int index)
    {
        int lv = GetCharaSkillLv(app, charaID, index);
        if (lv + 1 > SKILL_LV_TOP) return -1;
        return GDAT.ply_next_skill_lv.At(lv) - GetCharaSkillExp(app, charaID, index);
    }

    public int GetSkillLearningNum(GameLib app, int chrIdx, int tab) => 0;
    public int GetSkillLearningMax(GameLib app, int chrIdx, int tab) => 0;
}
