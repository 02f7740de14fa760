namespace Orvenne;

// The older result screen's gained-items list (five tab lists filled at the battle's end, the tab
// table, key layers and header), the skill evolution chains and the small skill and level rules the
// result drawings use.
public partial class gameSystem
{
    private static readonly int[] ResultTabLabel = [1290, 1291, 1292, 1293, 1294];

    /// <summary>The result screen's cancel: logical button 5 went down this frame.</summary>
    public bool BattleResultOnCancel(GameLib app) => Input_GetButtonDown(5);

    /// <summary>Makes tab tabID's gained-items list the current list, with the weapon list's layout for tabs 1 and 2.</summary>
    public void set_battle_result_list(GameLib app, int tabID)
    {
        listData = (uint)tabID < 5 ? battle.battle_result_list_tbl[tabID] : new ListData(0);
        var menu = LayoutData.Get().m_itemMenuData;
        scrollData = new ScrollData(listData.Length, tabID is 1 or 2 ? menu.wepListData : menu.listData);
    }

    /// <summary>The tabs of the gained-items list: one per non-empty list, keeping its tab number.</summary>
    public TabData GetBattleResultItemMenuTabData(GameLib app)
    {
        int n = 0;
        for (int t = 0; t < 5; t++) if (battle.battle_result_list_tbl[t].Length > 0) n++;
        var tabs = new TabItemData[n];
        n = 0;
        for (int t = 0; t < 5; t++)
            if (battle.battle_result_list_tbl[t].Length > 0)
                tabs[n++] = new TabItemData(TabItemData.MODE_NAME, t, get_item_icon(BattleSystem.ResultTabFirst[t]), ResultTabLabel[t], 100);
        return new TabData(tabs);
    }

    /// <summary>The key layers of the gained-items list: the rows, and the tabs when there are two or more.</summary>
    public KeyData GetBattleResultItemMenuKeyData(GameLib app, int TAB_MAX)
    {
        var rows = new KeyLayerData(KeyLayerData.MODE_LIST, 0xFFC000L, 0, 0, 1);
        KeyLayerData[] layers = TAB_MAX <= 1 ? [rows] : [rows, new KeyLayerData(KeyLayerData.MODE_TAB, 0x1F000000L, 10, TAB_MAX, 1)];
        return new KeyData(layers) { SOFT_KEY = 0x400000000L, SOFT_KEY_OFFSET = 20 };
    }

    public HeaderData GetBattleResultMenuHeaderData(GameLib app) => new(105, TEXT1.no[644], TEXT1.no[645]);

    // ---- skill evolution chains ----

    public bool CanEvolutionSkill(int skillID)
    {
        foreach (int[] row in evolutionSkillTable)
            for (int i = 0; i < row.Length - 1; i++) if (row[i] == skillID) return true;
        return false;
    }

    public bool IsEvolutionSkill(int skillID)
    {
        foreach (int[] row in evolutionSkillTable)
            for (int i = 1; i < row.Length; i++) if (row[i] == skillID) return true;
        return false;
    }

    /// <summary>The previous form of a skill, or -1.</summary>
    public int GetBeforeSkill(int skillID)
    {
        foreach (int[] row in evolutionSkillTable)
            for (int i = 1; i < row.Length; i++) if (row[i] == skillID) return row[i - 1];
        return -1;
    }

    /// <summary>The learned-skill line: "{0} learned!" with the skill's name.</summary>
    public string GetResultSkillText(GameLib app, int skillID) => TEXT1.no[646].Replace("{0}", GetSkillName(app, skillID), StringComparison.Ordinal);

    // ---- skill classes, level, points, learnt flags ----

    public void AddCharaSkillLv(GameLib app, int charaID, int typeID, int value) =>
        battle.SetCharaSkillLv(charaID, typeID, GetCharaSkillLv(app, charaID, typeID) + value);

    public void AddCharaSkillExp(GameLib app, int charaID, int typeID, int value) =>
        battle.SetCharaSkillExp(charaID, typeID, GetCharaSkillExp(app, charaID, typeID) + value);

    /// <summary>Learns every skill of classes 0-5 that the character's class levels now allow.</summary>
    public void rank_skill_set(GameLib app, int idx)
    {
        for (int type = 0; type < 6; type++) battle.magic_master_chk(idx, type, 0);
    }

    /// <summary>The character's level index (shown plus one).</summary>
    public int GetCharaLv(GameLib app, int charaID) => (uint)(GDAT.LEVEL_VAR + charaID) < (uint)app.scr_hensu.Length ? app.scr_hensu[GDAT.LEVEL_VAR + charaID] : 0;

    /// <summary>Skill points are earned unless ring slot 3 of the style holds the Clear Ring (228) or the Gold Ring (255).</summary>
    public bool CanGetSkillPoint(GameLib app, int charaID, int styleID) => GetNowUseSoubiID(app, charaID, 3, styleID) is not (228 or 255);

    /// <summary>Sets or clears a skill's learnt flag (bit skill + 1 of the character's 27 words).</summary>
    public void SetCharaSkill(GameLib app, int charaID, int skillID, bool flag) =>
        sint_bit_set(app, app.scr_hensu, GDAT.SKILL_LEARN_VAR + GDAT.SKILL_LEARN_WORDS * charaID, GDAT.SKILL_LEARN_WORDS,
            GDAT.SkillLearnBitNo(skillID), flag ? 1 : 0);
}
