using System.Globalization;
using System.Text;

namespace Orvenne;

// Small questions of the older battle code about commands, skill kinds, battle groups and damage
// values, the numbers of skill descriptions, and the questions it asked that always have one answer.
public partial class gameSystem
{
    /// <summary>The command in hand is a skill (kind 2 magical, 9 physical).</summary>
    public bool IsBtlSkillUse(GameLib app) => battle.IsBtlSkillCommand();

    /// <summary>The command in hand is a physical attack: a normal attack (1) or a physical skill (9).</summary>
    public bool IsBtlButuriKougeki(GameLib app) => battle.btl_com_dat is 1 or 9;

    /// <summary>A magical skill (its attack mode is 2).</summary>
    public bool IsSkillTypeMagic(int skill) => battle.BtlSkillModeGet(skill) == 2;

    /// <summary>A skill that strikes random targets (type 2 or 4).</summary>
    public static bool IsBtlRandomSkill(int skill) => GDAT.SkillCol(skill, GDAT.SKL_KIND) is 2 or 4;

    /// <summary>Whether a skill may be repeated: no support skill, and neither effect kind in the no-repeat list.</summary>
    public bool IsBtlSkillRepeatOk(GameLib app, int skill) =>
        !GDAT.IsSupportTypeSkill(skill) && Array.IndexOf(GDAT.non_rep_skl_tbl, (short)GDAT.SkillCol(skill, GDAT.SKL_EFE1)) < 0
        && Array.IndexOf(GDAT.non_rep_skl_tbl, (short)GDAT.SkillCol(skill, GDAT.SKL_EFE2)) < 0;

    /// <summary>
    /// Whether the action places its hits at random: not for an item, nor for a support skill whose
    /// support value is 97 or less and whose effect kind is not 419.
    /// </summary>
    public bool IsBtlRandomHaichiSkill(GameLib app)
    {
        if (battle.btl_com_dat == 3) return false;
        int s = battle.selectSkillIdx;
        return !(GDAT.IsSupportTypeSkill(s) && GDAT.SkillCol(s, GDAT.SKL_MOD) <= 97 && GDAT.SkillCol(s, GDAT.SKL_EFE1) != 419);
    }

    /// <summary>Target types aimed at the user: 1, 2 and 16, and 17 when rinsetuChk.</summary>
    public bool IsBtlSkillTargetMeType(GameLib app, int targetType, bool rinsetuChk) => targetType is 1 or 2 or 16 || (targetType == 17 && rinsetuChk);

    /// <summary>The first skill of a 15-skill tab (ids 0 to 179).</summary>
    public bool IsFirstEnaziSkillChk(GameLib app, int skill) => skill <= 179 && skill % 15 == 0;

    /// <summary>A special skill (ids 180 to 210).</summary>
    public bool IsSpecialSkill(GameLib app, int skill) => skill is >= 180 and <= 210;

    /// <summary>A break skill of the A kind (an odd id).</summary>
    public bool IsATypeBreakSkill(GameLib app, int skill) => (skill & 1) != 0;

    /// <summary>The element bits asked by IsSkillSokuChk, in the order asked.</summary>
    private static readonly int[] SokuElementBits = [1, 2, 8, 4, 16, 32];

    /// <summary>
    /// An elemental skill of type 0 to 2 that carries any of the first n element bits of the list
    /// (1, 2, 8, 4, 16, 32); n above 6 asks all six.
    /// </summary>
    public bool IsSkillSokuChk(GameLib app, int skill, int n)
    {
        if (GDAT.SkillCol(skill, GDAT.SKL_KIND) is not (0 or 1 or 2) || n <= 0) return false;
        int bits = GDAT.SkillCol(skill, GDAT.SKL_ZOKU);
        for (int i = 0; i < n && i < SokuElementBits.Length; i++)
            if ((bits & SokuElementBits[i]) != 0) return true;
        return false;
    }

    /// <summary>The skill in use cannot be nullified (effect kind 381).</summary>
    public bool IsNotMukouSkill(GameLib app) => GDAT.SkillCol(battle.selectSkillIdx, GDAT.SKL_EFE1) == 381;

    /// <summary>Whether a damage kind acts on HP (1, 22 and 29 to 34 act on MP or the gauge).</summary>
    public static bool IsHpDamageType(int damFlg) => !BattleSystem.IsMpOrGaugeKind(damFlg);

    /// <summary>The battle group keeps the golem's HP rule.</summary>
    public bool IsBtlGolemHpReigai(GameLib app) => GDAT.IsBtlGolemHpReigai(app.scr_hensu[ScrVar.BattleGroup]);

    /// <summary>The battle group lets the enemies revive one another.</summary>
    public bool IsReraysSkillUseBtl(GameLib app) => GDAT.IsReraysSkillUseBtl(app.scr_hensu[ScrVar.BattleGroup]);

    /// <summary>An enemy that never changes (ids 999 to 1003).</summary>
    public static bool IsNonHeniEmy(int emyNo) => emyNo is >= 999 and <= 1003;

    /// <summary>A summoned unit stands among the slots after the party's members.</summary>
    public bool IsShoukanChk(GameLib app) => battle.BtlHitogataCountGet() > 0;

    /// <summary>
    /// On the hardest difficulty a large enemy (size class 2 or more) gets the stronger status, unless
    /// it belongs to one of the monster groups 150 to 199.
    /// </summary>
    public bool IsBtlEmyStatusUwanose(GameLib app, int size, int monster)
    {
        if (size < 2 || app.scr_flg[ScrFlg.Difficulty] != 3) return false;
        short[][] groups = GDAT.monster_group_tbl;
        for (int g = 150; g <= 199 && g < groups.Length; g++)
            for (int i = 0; i < 4 && i < groups[g].Length; i++)
                if (groups[g][i] == monster) return false;
        return true;
    }

    /// <summary>A damage figure held at 999,999,999; a value of 0 or less is 1 unless mode is 1.</summary>
    public long BtlDamageOverflowChk(GameLib app, long value, int mode) => mode == 1 || value > 0 ? Math.Min(value, BtlMath.DAMAGE_MAX) : 1;

    /// <summary>A healing figure (negative) held at -999,999,999; a value of 0 or more is -1 unless mode is 1.</summary>
    public long BtlDamageOverflowChk2(GameLib app, long value, int mode) => mode == 1 || value < 0 ? Math.Max(value, -BtlMath.DAMAGE_MAX) : -1;

    /// <summary>The user's strength (mode 0) or mind (mode 1) modifier with its second part; 0 for other modes.</summary>
    public int GetResonionSkillStatusNum(GameLib app, int use_idx, int skill, int mode, int flag)
    {
        if ((uint)use_idx >= BattleSystem.BTL_SLOT_MAX) return 0;
        return mode switch { 0 => battle.BtlAddStr(use_idx), 1 => battle.BtlAddMnd(use_idx), _ => 0 };
    }

    /// <summary>The user's equipment effect value.</summary>
    public int GetResonionSkillSoubiKoukaChk(GameLib app, int skill, int use_idx, int kouka) => soubi_kouka_chk(app, use_idx, kouka, 0, -1);

    public int GetResonionSkillDamegeUPFlgChk(GameLib app) => 0;

    /// <summary>Ends the skill in progress as failed: no hit, the effect wait phase, the miss marks.</summary>
    public void BtlSkillHatudouMissEnd(GameLib app)
    {
        battle.attack_hit_flg = false;
        app.btl_pha = 32;
        battle.skill_act_flg = battle.isSkillActionMiss = true;
    }

    /// <summary>
    /// A skill description with every number marker (ampersand, number, ampersand) written in
    /// full-width digits: the user's skill power from that number, or the number itself without a
    /// user (-1). A marker whose number does not read as an integer is kept as it stands; a marker
    /// without its closing ampersand runs to the end. The character after a closing ampersand is
    /// copied without being looked at. The party names are put in last.
    /// </summary>
    public string skl_setumei_chk(GameLib app, int use_idx, string text, int skill)
    {
        var sb = new StringBuilder(text.Length + 8);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('&', i);
            if (open < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            int close = text.IndexOf('&', open + 1);
            int end = close < 0 ? text.Length : close;
            if (int.TryParse(text.AsSpan(open + 1, end - open - 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            {
                if (use_idx != -1) v = battle.SkillPowerGet(use_idx, skill, v, false, -1, false);
                sb.Append(get_str_large_num(app, v, 1));
            }
            else sb.Append(text, open, (close < 0 ? text.Length : close + 1) - open);
            if (close < 0) break;
            if (close + 1 < text.Length) sb.Append(text[close + 1]);
            i = close + 2;
        }
        return get_pname_chg(sb.ToString());
    }

    public bool IsBtlMagicMukou(GameLib app, int idx) => false;

    public bool IsBtlButuriMukou(GameLib app, int idx) => false;

    public int BtlTokusyuTargetSkillChk(GameLib app) => 0;

    public int BtlSkillTabGet(GameLib app, int skill) => 0;

    public int BtlGyousiTaregtChangeCheck(GameLib app, int act_idx, int tag_idx) => tag_idx;

    public string BtlSkillTextChgChk(GameLib app, int skill, int line, string text) => text;

    public int BtlEmyNanidoChangeStatusGet(GameLib app, int lv, int mode, int flag) => 100;

    /// <summary>Five zero offsets (a new array each call).</summary>
    public int[] GetBtlEmyStatOfs(GameLib app, int area, int size) => new int[5];

    public int WeaponLackAtkGet(GameLib app, int item) => 0;

    public int WeaponLowestAddAtkGet(GameLib app, int item) => 0;

    public int ArmorLackDefGet(GameLib app, int item) => 0;

    public int ArmorLowestAddDefGet(GameLib app, int item) => 0;
}
