using Orvenne.JkGUI;

namespace Orvenne;

// The rest of the core's block of small members for the interface screens that no screen calls:
// screen offsets, the language flag, two skill classifiers, a few menu-state setters, the lure
// statue's level setter, the secret shop's help table, and the formation, sub-quest monster,
// manufacture and material queries, which answer fixed results (this game has none of them).
public partial class gameSystem
{
    public int ScreenOffsetX => screen_ofx;
    public int ScreenOffsetY => screen_ofy;
    public int ScreenOffsetLimit1136X => limit_1136_screen_ofx;
    public int GetScreenOfx(GameLib app) => limit_1136_screen_ofx;
    public bool IsJapan => japan;

    /// <summary>The skill tree's list icon: 0 for 211-216, 1 for 217-222, 2 for 223-228, 3 for 229-234, else 0.</summary>
    public int GetSkillTreeListIconIndex(GameLib app, int skillID) =>
        skillID is >= 211 and <= 234 ? (skillID - 211) / 6 : 0;

    /// <summary>The skill's menu tab by number range (thirty a tab; 247 and above with the first).</summary>
    public Info.Skill.ESkillType GetESkillType(GameLib app, int skillId) => skillId switch
    {
        < 30 => Info.Skill.ESkillType.MenuAttributeHi,
        < 60 => Info.Skill.ESkillType.MenuAttributeMizu,
        < 90 => Info.Skill.ESkillType.MenuAttributeTuti,
        < 120 => Info.Skill.ESkillType.MenuAttributeKaze,
        < 150 => Info.Skill.ESkillType.MenuAttributeHikari,
        < 180 => Info.Skill.ESkillType.MenuAttributeYami,
        <= 210 => Info.Skill.ESkillType.MenuSpecial,
        <= 246 => Info.Skill.ESkillType.MenuUnique,
        _ => Info.Skill.ESkillType.MenuAttributeHi,
    };

    public bool GetBattleMode(GameLib app) => app.battle_flg;
    public void SetSyousaiNext(GameLib app, int value) => battle.SyousaiSel = value;
    public void SelSkillItemInit(GameLib app) => battle.SelSkillItemNum = -1;

    /// <summary>Option 11 (back to the title) is offered only while no return to the title is pending.</summary>
    public bool IsOptionTitleChange(GameLib app, int idx) => !(idx == 11 && app.title_jump != 0);

    public bool IsEffectEnd(GameLib app) => battle.req_efe_idx == 0;

    /// <summary>
    /// Sets the lure statue's level of the area under the player; an area without a statue (its row
    /// names none, or no area at all) is left alone rather than written into statue 0's level.
    /// </summary>
    public void SetMayoseLv(GameLib app, int lv)
    {
        int group = GetMonsterGroup(app);
        if (group < 0 || GDAT.mayose_table.At(group, 0, -1) < 0) return;
        app.scr_hensu[MAYOSE_LV_VAR + GetMayoseIdx(app)] = (short)lv;
    }

    public static string[] GetHimituHelpText() => GDAT.himitu_setumei_tbl;

    public void ChkJinkei(GameLib app) => _ = player_num_get(app, 0, -1);

    public List<Info.Item.HaveItem> CnvListData2HaveItem(ListData data) => [];
    public List<Info.Item.HaveItem> CnvListData2HaveItemCustom(ListData data) => [];
    public List<UiSprite> CreateSpeedSprite(GameLib app) => [];
    public ListData GetSeizouListData(GameLib app, int type, int tabNo) => new(0);
    public ListData GetSeizouWeaponListData(GameLib app, int tabNo) => default;
    public ListData GetSeizouArmorListData(GameLib app) => default;
    public int get_subquest_monster_hensu(GameLib app, int quest_no) => -1;
    public int get_subquest_monster_no(GameLib app, int quest_no) => -1;
    public string get_subquest_monster_name(GameLib app, int quest_no) => "";
    public object? get_drop_monster(GameLib app, int item_no) => null;
    public int ChkSeizouOpen(GameLib app) => -1;
    public bool IsGetJinkeiCheck(GameLib app, int index) => false;
    public bool ChkSeizouOpenFlg(GameLib app, int idx) => false;
    public bool ChkSeizouOpenHensu(GameLib app, int idx, int mode) => false;
    public bool IsZuaknRaceNameDraw(GameLib app, int idx) => false;
    public static bool IsItemIdMaterial(int itemID) => false;
    public void SelJinkeiNumInit(GameLib app) { }
    public void SetsubQuestCountAdd(GameLib app, int itemID) { }
    public void SetJinkeiDataInit(GameLib app) { }
    public void SetJinkeiPosition(GameLib app, int jinkeiID) { }
    public void SetJinkeiPosition(GameLib app, int jinkeiID, int cha1, int cha2, int pos) { }
    public void ChangeScale(GameLib app) { }
}
