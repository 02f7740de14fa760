namespace Orvenne;

// The records the older skill menu ("Energi Arts") is built from: its key layers, the element tabs
// (Fire to Dark, Compound, the character's own Individual tab), the header, the rows of a tab, the
// current list, and the menu's entry and exit. Out of battle a tab lists every skill of its range,
// learned or not; in battle only the learned ones, and the tabs follow the acting member's elements.
public partial class gameSystem
{
    /// <summary>Tabs of the skill menu: the six elements, Compound, the character's own skills.</summary>
    public const int SKILL_TAB_COMPOUND = 6, SKILL_TAB_INDIVIDUAL = 7;

    /// <summary>The menu's icon, the Individual tab's name image, the first character icon, the first face.</summary>
    public const int SKILL_MENU_ICON = 159, SKILL_TAB_NAME_IMG = 1195, SKILL_CHARA_ICON = 107, SKILL_FACE_PTN = 486, SKILL_COMPOUND_ICON = 151;

    /// <summary>Touch keys of the skill menu: list rows 14-21, tabs 24-30, character buttons 34-37, the drag area 38.</summary>
    public const long SKILL_LIST_KEY = 0x3FC000, SKILL_TAB_KEY = 0x7F000000, SKILL_CHARA_KEY = 0x3C00000000, SKILL_DRAG_KEY = 0x4000000000;

    /// <summary>Both open the skill menu through the skill rules' set-up; nothing is pushed.</summary>
    public void menu_skill_init(GameLib app) => menu_skill_init(app, 0);

    public void menu_skill_init2(GameLib app) => menu_skill_init(app, 0);

    /// <summary>The menu's own draw step draws nothing: a composing screen draws its records.</summary>
    public void menu_skill_draw(GameLib app) { }

    /// <summary>Leaves the menu: image set 44 freed, the shown member's portrait asked for, the shown slot handed back in selTab, popped.</summary>
    public void menu_skill_ret(GameLib app)
    {
        image_delete(app, 44);
        menu_stat_img_set(app, GetCharaID(app, app.show_chr));
        app.selTab = app.show_chr;
        kill_menu(app);
    }

    /// <summary>The key layers: the list (keys 14-21), the tabs (24-30), the character buttons out of battle (34-37), the drag area (38).</summary>
    public KeyData GetSkillMenuKeyData(GameLib app, int TAB_MAX)
    {
        var keys = new KeyData([
            new KeyLayerData(KeyLayerData.MODE_LIST, SKILL_LIST_KEY, 0, 0, 1),
            new KeyLayerData(KeyLayerData.MODE_TAB, SKILL_TAB_KEY, 10, TAB_MAX, 1),
        ]);
        if (app.battle_flg) (keys.CHARA_KEY, keys.CHARA_KEY_OFFSET) = (-1, 0);
        else (keys.CHARA_KEY, keys.CHARA_KEY_OFFSET) = (SKILL_CHARA_KEY, 20);
        (keys.DRAG_KEY, keys.DRAG_KEY_OFFSET) = (SKILL_DRAG_KEY, 24);
        return keys;
    }

    /// <summary>
    /// The tabs: in battle <see cref="GetBtlSkillMenuTabData"/>; otherwise mode 1 the Individual tab alone,
    /// any other mode the seven tabs Fire to Compound, a tab without a learned skill greyed.
    /// </summary>
    public TabData GetSkillMenuTabData(GameLib app, int mode, int charaID)
    {
        if (app.battle_flg) return GetBtlSkillMenuTabData(app, mode);
        if (mode == 1) return new TabData([GetSkillTabItemData(app, SKILL_TAB_INDIVIDUAL)]);
        var tabs = new TabItemData[7];
        for (int t = 0; t < 7; t++)
        {
            tabs[t] = GetSkillTabItemData(app, t);
            if (GetCharaSkillListData(app, 1, charaID, t).Length == 0) tabs[t].rgb = 25;
        }
        return new TabData(tabs);
    }

    /// <summary>The battle's tabs: the shown member's usable elements in order, then Compound when it has mastered a compound skill.</summary>
    public TabData GetBtlSkillMenuTabData(GameLib app, int mode)
    {
        if (mode == 1) return new TabData([GetSkillTabItemData(app, SKILL_TAB_INDIVIDUAL)]);
        int chr = GetCharaID(app, app.show_chr);
        bool compound = IsFukugouSkillMaster(app, chr);
        int n = IsPartyChr(chr) ? Math.Clamp(app.chrUseZokuNum[chr], 0, 6) : 0;
        var tabs = new TabItemData[n + (compound ? 1 : 0)];
        for (int i = 0; i < n; i++) tabs[i] = GetSkillTabItemData(app, app.chrUseZokuTbl[chr, i]);
        if (compound) tabs[n] = GetSkillTabItemData(app, SKILL_TAB_COMPOUND);
        return new TabData(tabs);
    }

    /// <summary>One tab: a name tab (image 1195) for tabs 7 and 8, an icon tab otherwise; brightness 100.</summary>
    public TabItemData GetSkillTabItemData(GameLib app, int tabID)
    {
        bool named = tabID is 7 or 8;
        return new TabItemData(named ? TabItemData.MODE_NAME : TabItemData.MODE_ICON, tabID, GetSkillTabIcon(app, tabID), named ? SKILL_TAB_NAME_IMG : 0, 100);
    }

    /// <summary>The element's icon for tabs 0-5, the shown member's icon for tab 7, 151 for every other.</summary>
    public int GetSkillTabIcon(GameLib app, int tabID) => tabID switch
    {
        >= 0 and <= 5 => GDAT.zokuIconTbl.At(tabID),
        SKILL_TAB_INDIVIDUAL => SKILL_CHARA_ICON + GetCharaID(app, app.show_chr),
        _ => SKILL_COMPOUND_ICON,
    };

    public int GetSkillTabNameIcon(GameLib app, int tabID) => SKILL_TAB_NAME_IMG;

    public HeaderData GetSkillMenuHeaderData(GameLib app) => new(SKILL_MENU_ICON, GetSkillMenuName(app), TEXT1.no[4216]);

    public int GetSkillMenuIcon(GameLib app) => SKILL_MENU_ICON;

    /// <summary>"Energi Arts".</summary>
    public string GetSkillMenuName(GameLib app) => TEXT1.no[4245];

    /// <summary>The tab's name (Fire ... Individual, texts 4237-4244); the menu's name for any other number.</summary>
    public string GetSkillTabName(GameLib app, int tabID) => (uint)tabID <= 7 ? TEXT1.no[4237 + tabID] : GetSkillMenuName(app);

    /// <summary>The two lines of a tab without skills, naming the tab.</summary>
    public string[] GetSkillListEmptyText(GameLib app, int tabID)
    {
        string name = GetSkillTabName(app, tabID);
        return [TEXT1.no[4235].Fill("{0}", name), TEXT1.no[4236].Fill("{0}", name)];
    }

    /// <summary>The rows of one tab for a character: with mode 1 (battle) only the learned skills, otherwise every skill of the range.</summary>
    public ListData GetCharaSkillListData(GameLib app, int mode, int charaID, int tabID)
    {
        int first = GetCharaSkillListStart(app, charaID, tabID), count = Math.Max(0, GetCharaSkillListLength(app, charaID, tabID));
        var list = new ListData(count);
        for (int s = first; s < first + count; s++)
        {
            if (mode == 1 && !GetCharaSkillFlag(app, charaID, s)) continue;
            list.Add(new ListItemData(mode, charaID, s));
        }
        return list;
    }

    /// <summary>Makes a tab the current list, with a fresh scroll; in battle the list window is 18 pixels shorter.</summary>
    public void set_skill_list(GameLib app, int charaID, int tabID)
    {
        bool btl = app.battle_flg;
        listData = GetCharaSkillListData(app, btl ? 1 : 0, charaID, tabID);
        ScrollLayoutData layout = LayoutData.Get().m_skillMenuData.listData;
        if (btl) layout = new ScrollLayoutData(layout, -18);
        scrollData = new ScrollData(listData.Length, layout);
    }

    /// <summary>The skill of the cursor row (-1 for an empty list).</summary>
    public int GetSelectSkillID() => (uint)scrollData.idx < (uint)listData.Length ? listData[scrollData.idx].itemID : -1;

    /// <summary>Why the shown member cannot use the skill now: too little EP, or not at present.</summary>
    public string GetSkillUseErrorMsg(GameLib app, int skillID)
    {
        int slot = app.show_chr;
        int ep = (uint)slot < (uint)battle.btl_chr_sp_write.Length ? battle.btl_chr_sp_write[slot] : 0;
        return ep < GetSkillShouhi(app, slot, skillID) ? TEXT1.no[4229] : TEXT1.no[4230];
    }

    /// <summary>100 when the battle allows the skill now, else 25.</summary>
    public int GetBattleSkillButtonRGB(GameLib app, SkillData data) => battle.IsBtlSelectSkillUse(data.skillID) ? 100 : 25;

    /// <summary>Draws nothing: the composing screen draws the skill rows.</summary>
    public int skill_button_draw(GameLib app, SkillData data, ButtonData btnData, bool drawFlag, bool btlmode) => 0;

    /// <summary>Whether the character has mastered any compound skill 180-210.</summary>
    public bool IsFukugouSkillMaster(GameLib app, int charaID)
    {
        for (int s = 180; s <= 210; s++)
            if (IsSkillMaster(app, charaID, s)) return true;
        return false;
    }

    /// <summary>Whether any of characters 0-5 has learned the skill.</summary>
    public bool GetPartySkillFlag(GameLib app, int skillID)
    {
        for (int c = 0; c < 6; c++)
            if (GetCharaSkillFlag(app, c, skillID)) return true;
        return false;
    }
}
