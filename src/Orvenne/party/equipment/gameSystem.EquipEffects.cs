namespace Orvenne;

// Equipment effect codes: the value of one code on one piece, the total over a party place or the
// whole party, the flat bonuses of learnt passive-status skills and the reward of a skill-class
// level-up. Effect codes are plain numbers agreed between the effect table and each rule that asks.
public partial class gameSystem
{
    public const int KOUKA_PAIR_A = 333, KOUKA_PAIR_B = 334;

    /// <summary>The value of effect code chk_kouka on item soubiID + 63 (its first matching pair), 0 when none.</summary>
    public int GetSoubiKoukaParam(GameLib app, int soubiID, int chk_kouka)
    {
        short[] row = GDAT.soubi_kouka_tbl.Row(soubiID);
        for (int i = 0; i + 1 < row.Length; i += 2)
        {
            if (row[i] != chk_kouka) continue;
            app.kouka_hatudou_soubi = (short)(soubiID + 63);
            return row[i + 1];
        }
        return 0;
    }

    /// <summary>
    /// The total of an effect code over the equipment of party place idx, or of the whole party for
    /// -1. In battle (and just after it) only the fighting places count unless mode is 3, and each place
    /// wears its battle style; otherwise every place wears style 0. chkWepNo -1 or 0 includes the
    /// weapon. Codes 333 and 334 count only together (mode 5 returns the plain sum). Allocates nothing:
    /// the turn-order preview calls it thousands of times a step.
    /// </summary>
    public int soubi_kouka_chk(GameLib app, int idx, int chk_kouka, int mode, int chkWepNo)
    {
        bool battleStyles = app.battle_flg || app.battle_end_flg != 0;
        if (mode != 3 && idx >= 0)
        {
            if (app.battle_flg) { if (idx >= battle.btl_ply_max - battle.btl_ply_kara_num) return 0; }
            else if (app.battle_end_flg != 0 && idx >= battle.player_max) return 0;
        }
        if (battle.getDamagePoisonFlg) return 0;

        int first = idx, last = idx;
        if (idx == -1)
        {
            first = 0;
            last = battleStyles ? tairetu_num_get(app) - 1 : 5;
        }
        int sum = 0;
        for (int place = first; place <= last; place++)
        {
            int chr = GetCharaID(app, place);
            if (!IsPartyChr(chr)) continue;
            int style = battleStyles && (uint)place < (uint)app.btl_now_style_idx.Length ? app.btl_now_style_idx[place] : 0;
            for (int slot = chkWepNo is -1 or 0 ? 0 : 1; slot <= 3; slot++)
            {
                int item = GetNowUseSoubiID(app, chr, slot, style);
                if (item >= 63) sum += GetSoubiKoukaParam(app, item - 63, chk_kouka);
            }
        }
        if (mode == 5) return sum;
        if (chk_kouka == KOUKA_PAIR_A) return soubi_kouka_chk(app, idx, KOUKA_PAIR_B, 5, -1) != 0 ? sum : 0;
        if (chk_kouka == KOUKA_PAIR_B) return soubi_kouka_chk(app, idx, KOUKA_PAIR_A, 5, -1) != 0 ? sum : 0;
        return sum;
    }

    /// <summary>Whether skill s is a passive skill that raises a statistic (type 14 with a statistic in column 12).</summary>
    public bool IsPassiveStatusSkill(GameLib app, int skillID) => GDAT.IsPassiveStatusSkill(skillID);

    /// <summary>
    /// The passive-status skill of an element tab that gives its bonus: scanning the tab from its last
    /// skill down, the first one learnt whose rank the usable rank (class level + 1, within limit)
    /// reaches; -1 for none. Bonuses of one tab never add up.
    /// </summary>
    private int TabPassiveStatusSkill(GameLib app, int chr, int tab, int limit)
    {
        int rank = GDAT.UsableRank(GetCharaSkillLv(app, chr, tab), limit);
        int start = GetCharaSkillListStart(app, chr, tab);
        for (int s = start + GetCharaSkillListLength(app, chr, tab) - 1; s >= start; s--)
            if (GetCharaSkillFlag(app, chr, s) && GDAT.IsPassiveStatusSkill(s) && GDAT.SkillCol(s, GDAT.SKL_RANK) <= rank) return s;
        return -1;
    }

    /// <summary>
    /// Rebuilds the flat passive bonuses of a character from its learnt passive-status skills of the
    /// usable elements other than earth and dark (those two become percentages of HP and MP in the
    /// equipment bonus). Rebuilds every character's usable elements first.
    /// </summary>
    public void AceEquSkillPassiveSet(GameLib app, int charaID)
    {
        if (!IsPartyChr(charaID)) return;
        short[] v = app.scr_hensu;
        foreach (int idx in GDAT.add_passive_idx)
            if (idx != 0) v[idx + charaID] = 0;
        SetChrUseZokuTbl(app);
        for (int k = 0; k < app.chrUseZokuNum[charaID]; k++)
        {
            int tab = app.chrUseZokuTbl[charaID, k];
            if (tab is 2 or 5) continue;
            int skill = TabPassiveStatusSkill(app, charaID, tab, app.chrUseZokuLimitTbl[charaID, k]);
            if (skill < 0) continue;
            int idx = GDAT.add_passive_idx.At(GDAT.SkillCol(skill, GDAT.SKL_MOD) - 1);
            if (idx != 0) v[idx + charaID] = GDAT.SkillCol(skill, GDAT.SKL_PARA1);
        }
    }

    /// <summary>The statistic reward of a skill-class level-up: the class's (statistic, amount) added as a boost.</summary>
    public void SkillLvStatusUp(GameLib app, int charaID, int typeID, int styleID)
    {
        if ((uint)typeID >= (uint)skill_add_stat_tbl.Length) return;
        int[] reward = skill_add_stat_tbl[typeID];
        stat_add_set(app, charaID, reward[0], reward[1], 1, styleID);
    }
}
