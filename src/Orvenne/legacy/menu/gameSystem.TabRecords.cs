namespace Orvenne;

// The tab records of the self-drawn menus (item categories, battle item tabs, party members) and the
// choice of a tab by the keys.
public partial class gameSystem
{
    /// <summary>The character tab icon of character c: 1458 + c.</summary>
    public const int CHARA_TAB_ICON = 1458;

    public const int TAB_NAME_ITEM = 1290, TAB_NAME_WEAPON = 1291, TAB_NAME_ARMOR = 1292, TAB_NAME_ACE = 1293, TAB_NAME_EVE = 1294;

    private TabItemData NameTab(int index, int item, int name) => new(TabItemData.MODE_NAME, index, get_item_icon(item), name, 100);

    public TabItemData GetItemTabItemData(GameLib app, int index) => NameTab(index, 0, TAB_NAME_ITEM);
    public TabItemData GetWeaponTabItemData(GameLib app, int index) => NameTab(index, 63, TAB_NAME_WEAPON);
    public TabItemData GetArmorTabItemData(GameLib app, int index) => NameTab(index, 180, TAB_NAME_ARMOR);
    public TabItemData GetAceTabItemData(GameLib app, int index) => NameTab(index, 228, TAB_NAME_ACE);
    public TabItemData GetEveTabItemData(GameLib app, int index) => NameTab(index, 256, TAB_NAME_EVE);

    /// <summary>Tab <paramref name="tabIdx"/> of the battle item tab group (group 1 of the master tab table).</summary>
    public TabItemData GetBtlItemTabItemData(GameLib app, int tabIdx, int index)
    {
        int[] g = GDAT.menuTabIconTbl.Length > 1 ? GDAT.menuTabIconTbl[1] : [];
        int icon = (uint)(2 * tabIdx + 1) < (uint)g.Length ? g[2 * tabIdx] : -1, name = icon == -1 ? -1 : g[2 * tabIdx + 1];
        return new(TabItemData.MODE_NAME, index, icon, name, 100);
    }

    public int GetCharaTabIcon(GameLib app, int charaID) => CHARA_TAB_ICON + charaID;

    public TabItemData GetCharaTabItemData(GameLib app, int charaID) =>
        new(TabItemData.MODE_CHARA, charaID, GetCharaTabIcon(app, charaID), -1, 100);

    /// <summary>One character tab per party member, in party order.</summary>
    public TabData GetCharaTabData(GameLib app)
    {
        int n = player_num_get(app, 0, -1);
        var list = new TabItemData[n];
        for (int i = 0; i < n; i++) list[i] = GetCharaTabItemData(app, GetCharaID(app, i));
        return new TabData(list);
    }

    /// <summary>What the selected tab stands for (its index field); -1 past the tabs.</summary>
    public int GetTabID(GameLib app, KeyData keyData, TabData tabData) =>
        (uint)keyData.selTab < (uint)(tabData.list?.Length ?? 0) ? tabData[keyData.selTab].index : -1;

    /// <summary>
    /// Left and right (fired this frame) choose the tab before or after, wrapping, and give 0; otherwise
    /// up gives -1, down 1, nothing 0. No sound.
    /// </summary>
    public int tab_ctrl(GameLib app, int TAB_MAX, ref int tab)
    {
        if (OnLeftKey(app))
        {
            if (TAB_MAX > 0) tab = tab <= 0 ? TAB_MAX - 1 : tab - 1;
            return 0;
        }
        if (OnRightKey(app))
        {
            if (TAB_MAX > 0) tab = tab >= TAB_MAX - 1 ? 0 : tab + 1;
            return 0;
        }
        return OnUpKey(app) ? -1 : OnDownKey(app) ? 1 : 0;
    }

    /// <summary>
    /// A tabbed list's tab keys after its list step: left or right moves the current key record's tab
    /// (wrapping) from <paramref name="before"/> with the cursor sound; true when it changed.
    /// </summary>
    public bool tab_key_step(GameLib app, int before)
    {
        int tab = keyData.selTab;
        tab_ctrl(app, keyData.TAB_MAX, ref tab);
        if (tab == before) return false;
        OnSoundCur(app);
        keyData.selTab = tab;
        return true;
    }
}
