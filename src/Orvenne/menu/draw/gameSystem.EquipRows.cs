namespace Orvenne;

// The weapon and armour rows of the menus' lists: the icon, the name, the ATK or DEF figure with its addition
// and the line under it, placed as the item menu or as a row layout says.
public partial class gameSystem
{
    public void item_name_draw(GameLib app, string name, int name_x, int name_y, int rgb)
    {
        setFont(0, 20);
        MText(app, name, name_x, name_y, 4);
    }

    public void item_name_draw(GameLib app, string[] name, int name_x, int name_y, int margin_y, int rgb)
    {
        setFont(0, 20);
        for (int i = 0; i < name.Length; i++) MText(app, name[i], name_x, name_y + i * margin_y, 4);
    }

    public void item_name_draw(GameLib app, string name, int win_x, int win_y, int win_w, int rgb, bool small)
    {
        setFont(0, 18);
        MText(app, name, win_x, win_y, 4);
    }

    /// <summary>"ATK" (or "DEF", one pixel higher), the figure ending at +54, and a "+" addition (cyan with addColBlue).</summary>
    public void item_atk_draw(GameLib app, int num, int add, int win_x, int win_y, int rgb, bool defFlag, bool addColBlue)
    {
        setFont(0, 18);
        int y = win_y - (defFlag ? 2 : 1);
        MText(app, TEXT1.no[defFlag ? 1108 : 1109], win_x, y, 0);
        draw_kazu_str_sub(app, num, 1, win_x + 54, y, 0, 0, 9, 0);
        if (add < 1) return;
        int keep = shared_data.now_col;
        MText(app, TEXT1.no[1110], win_x + 65, y, 0);
        if (addColBlue) __setColor(app, 0x00FFFF, 255);
        draw_kazu_str_sub(app, add, 1, win_x + 94, y, 0, 0, 9, 0);
        if (addColBlue) __setColor(app, keep & 0xFFFFFF, 255);
    }

    /// <summary>A weapon button: the frame follows the press, its contents stay.</summary>
    public int wep_button_draw(GameLib app, int wepID, ButtonData data) => EquipButton(app, wepID, data, false, ItemMenuPlace(false));

    /// <summary>An armour button: the frame and its contents follow the press.</summary>
    public int amr_button_draw(GameLib app, int amrID, ButtonData data) => EquipButton(app, amrID, data, true, ItemMenuPlace(true));

    /// <summary>A weapon button placed by a list row's own layout (frame size, icon, name, figure and line).</summary>
    public int wep_button_draw(GameLib app, in ItemButtonLayoutData2 layout, int wepID, ButtonData data) => EquipButton(app, wepID, data, false, RowPlace(layout));

    /// <summary>An armour button placed by a list row's own layout.</summary>
    public int amr_button_draw(GameLib app, in ItemButtonLayoutData2 layout, int amrID, ButtonData data) => EquipButton(app, amrID, data, true, RowPlace(layout));

    /// <summary>Where a weapon or armour button puts its frame size, icon, name, figure and separator line.</summary>
    private readonly record struct EquipPlace(int W, int H, int IconX, int IconY, int IconScale, int NameX, int NameY, int AtkX, int AtkY, int LineX, int LineY, int LineW);

    // The item menus' buttons: the shared item-button block, the line at fixed offsets.
    private static EquipPlace ItemMenuPlace(bool armour)
    {
        ItemButtonLayoutData L = LayoutData.Get().m_itemButton;
        return new(L.win_w, L.wep_win_h, L.icon_win_x, L.icon_win_y, L.m_icon_scale, L.wep_name_x, L.wep_name_y, L.atk_win_x, L.atk_win_y, 8, armour ? 44 : 46, 356);
    }

    private static EquipPlace RowPlace(in ItemButtonLayoutData2 L) =>
        new(L.win_w, L.win_h, L.icon_x, L.icon_y, L.icon_scale, L.name_x, L.name_y, L.atk.win_x, L.atk.win_y, L.line_x, L.line_y, L.line_w);

    private int EquipButton(GameLib app, int item, ButtonData data, bool armour, EquipPlace P)
    {
        int r = button_draw(app, P.W, P.H, 32, data, 0xFFFFFF);
        int x = data.win_x + (armour ? r : 0), y = data.win_y + (armour ? r : 0);
        item_icon_draw(app, get_item_icon(item), x + P.IconX, y + P.IconY, P.IconScale, data.rgb, -1);
        item_name_draw(app, GetItemName(app, item), x + P.NameX, y + P.NameY, P.W, data.rgb, true);
        item_atk_draw(app, armour ? GetItemDEF(app, item) : GetItemATK(app, item), 0, x + P.AtkX, y + P.AtkY, data.rgb, armour, false);
        MenuLineImgDraw(app, x + P.LineX, y + P.LineY, P.LineW, 1);
        setFont(0, 18);
        return r;
    }
}
