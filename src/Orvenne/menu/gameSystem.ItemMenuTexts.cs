using System.Globalization;

namespace Orvenne;

// The texts that the item, skill and character lists show (skill ranks and use counts, equipment names
// with their upgrade level, base attack and defence), the inventory change the shops and rewards use,
// and the item kinds used without choosing a member. The texts are built in the shared builder fStr.
public partial class gameSystem
{
    /// <summary>Script variables of the skills' use counts (below 211) and of the break skills' (211-246).</summary>
    public const int SKILL_USE_VAR = 8600, BREAK_SKILL_USE_VAR = 9655;

    /// <summary>The last break skill; each character owns six from 211 + 6 x character.</summary>
    public const int SKILL_BREAK_LAST = 246;

    /// <summary>The master rank of a skill in decimal (the runtime keeps the strings of small numbers: a list
    /// whose selection moves asks for one on every move).</summary>
    public string GetSkillMasterLvTextSub(GameLib app, int skillID) =>
        GDAT.skill_data_tbl.At(skillID, 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// How often a character used a skill: "---" for a passive skill, the count and its unit for the
    /// skills and break skills, "" above 246. A break skill the character does not own counts 0 (its
    /// variable would be another character's).
    /// </summary>
    public string GetSkillUseCountTextSub(GameLib app, int skillID, int charaID)
    {
        if (GDAT.IsPassiveSkill(skillID)) return TEXT1.no[1104];
        if (!SkillUseCount(app, skillID, charaID, out int count, out string unit)) return "";
        return fStr.Clear().Append(count).Append(unit).ToString();
    }

    /// <summary>
    /// The count and unit a character's use count text of a skill is made of (the count in decimal, then the unit): a
    /// label lays them out without the text. False for a passive skill and above 246, whose texts hold no count.
    /// </summary>
    public bool GetSkillUseCountSub(GameLib app, int skillID, int charaID, out int count, out string unit)
    {
        if (!GDAT.IsPassiveSkill(skillID)) return SkillUseCount(app, skillID, charaID, out count, out unit);
        (count, unit) = (0, "");
        return false;
    }

    /// <summary>The unit after a use count: of the skills, or of the break skills.</summary>
    public static string SkillUseCountUnit(bool breakSkill) => TEXT1.no[breakSkill ? 1106 : 1105];

    private bool SkillUseCount(GameLib app, int skillID, int charaID, out int count, out string unit)
    {
        count = 0;
        unit = "";
        if (skillID < 0 || skillID > SKILL_BREAK_LAST) return false;
        if (skillID < GDAT.SKILL_BREAK_TOP)
        {
            count = ScrVarOrZero(app, SKILL_USE_VAR + 211 * charaID + skillID);
            unit = SkillUseCountUnit(false);
        }
        else
        {
            bool own = skillID - GDAT.SKILL_BREAK_TOP - 6 * charaID is >= 0 and < 6;
            count = own ? ScrVarOrZero(app, BREAK_SKILL_USE_VAR + 6 * charaID + skillID) : 0;
            unit = SkillUseCountUnit(true);
        }
        return true;
    }

    private static int ScrVarOrZero(GameLib app, int v) => (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0;

    /// <summary>A weapon's name with its upgrade level (none when equipped, <paramref name="soubi"/>).</summary>
    public string GetWeaponName(GameLib app, int wepID, bool soubi, int level) => GetWeaponName(app, wepID, soubi ? 0 : level);

    /// <summary>An armour's name with its upgrade level (none when equipped).</summary>
    public string GetArmorName(GameLib app, int amrID, bool soubi, int level) => GetWeaponName(app, amrID, soubi ? 0 : level);

    public int GetWeaponBaseATK(GameLib app, int wepID, bool soubi) => GetItemATK(app, wepID);

    public int GetArmorBaseDEF(GameLib app, int amrID, bool soubi) => GetItemDEF(app, amrID);

    /// <summary>The item command's count limit: a count beyond 16 bits is held at the limit instead of wrapping.</summary>
    public const int ITEM_COUNT_LIMIT = short.MaxValue;

    /// <summary>Adds <paramref name="amount"/> of an item (removes for a negative amount) through the item command; the stock stays 0-99.</summary>
    public void AddItem(GameLib app, int itemID, int amount)
    {
        app.item_chk_cnt = (int)Math.Min(Math.Abs((long)amount), ITEM_COUNT_LIMIT);
        item_chk(app, itemID, amount >= 0 ? ITEM_CHK_GIVE : ITEM_CHK_TAKE, false);
    }

    /// <summary>True for the item kinds used without choosing a member (50, 51, 71).</summary>
    public static bool isNonChrUseItem(int itemID) => GDAT.GetEFE(itemID) is 50 or 51 or 71;

    /// <summary>True when the monster appears only in the arena.</summary>
    public bool tougijyou_monster_chk(int emy_no) => GDAT.tougijyou_monster_chk(emy_no);

    /// <summary>The formation command of the message markup: this game has no formations, so nothing changes.</summary>
    public void jinkei_set(GameLib app, int jinkei_no) { }
}
