using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;

namespace Orvenne;

// The small pieces the older item, equipment and shop rows are made of: names, the price box, the ATK or
// DEF figure with its addition, the selection mark, the weapon-skill label, the armour slot cells, digit
// sizes, the weapon and armour buttons (only the armour button's contents follow its press) and the
// names with a strength-level mark.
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

    /// <summary>The price box: a window, the currency icon centred vertically, the price ending at the layout's x.</summary>
    public void item_price_draw(GameLib app, int iconID, int num, int win_x, int win_y, int rgb)
    {
        ItemButtonLayoutData L = LayoutData.Get().m_itemButton;
        int w = L.price_win_w, h = L.price_win_h, z = L.price_icon_scale;
        MWin(app, win_x, win_y, w, h, 16, 1, rgb, 100);
        MPtn(app, iconID, win_x + L.price_icon_x, win_y + h / 2 - z * get_ptn_height(app, iconID) / 200, z, z, 100, rgb);
        int s = font_size;
        draw_kazu_str_sub(app, num, 1, win_x + L.price_num_x, win_y + h / 2 - s / 2, 0, 4, s / 2 + 1, 0);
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

    public void item_def_draw(GameLib app, int def, int add, int win_x, int win_y, int rgb) => item_atk_draw(app, def, add, win_x, win_y, rgb, true, false);

    /// <summary>The selection mark: 291 when set, 290 otherwise.</summary>
    public void item_sel_draw(GameLib app, bool flag, int sel_x, int sel_y) => MPtn(app, flag ? PTN_SEL_ON : PTN_SEL, sel_x, sel_y, 100, 100, 100, 100);

    /// <summary>A weapon skill's label in a black strip: "None" below 0, else the skill's name; grey when greyed.</summary>
    public void wep_skill_draw(GameLib app, int skillID, int win_x, int win_y, int rgb)
    {
        MFill(win_x, win_y, 162, 18, unchecked((int)0xFF000000));
        __setColor(app, rgb == 25 ? 0x777777 : 0xFFFFFF, 255);
        MText(app, skillID < 0 ? TEXT1.no[1111] : GetSkillName(app, skillID), win_x + 81, win_y + 1, 1);
    }

    public void amr_slot_draw(GameLib app, int idx, int slotID, int num, int win_x, int win_y, int rgb, bool numColBlue) =>
        ArmorSlotIconDraw(app, idx, win_x, win_y, slotID, num, rgb, numColBlue);

    public void sozai_amr_slot_draw(GameLib app, int idx, int slotID, int num, int win_x, int win_y, int rgb) =>
        ArmorSlotIconDraw(app, idx, win_x, win_y, slotID, num, rgb, false);

    public int GetKazuSizeX(GameLib app, int size) => size switch { 0 => 10, 1 => 8, _ => 0 };
    public int GetKazuSizeY(GameLib app, int size) => size switch { 0 => 19, 1 => 13, _ => 0 };

    public int button_draw(GameLib app, int win_w, int win_h, ButtonData data, int color) => button_draw(app, win_w, win_h, 32, data, color);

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

    /// <summary>A weapon's name and, with lvOfs above 0, the cyan level mark over its start.</summary>
    public void MenuWepNameDraw(GameLib app, int wepListID, int wepData, int wepID, int x, int y, int mojiType, int lvOfs) =>
        NameWithLevel(app, wepID, x, y, mojiType, lvOfs, 3994, 3995);

    /// <summary>An armour piece's name with its level mark; the name's left edge.</summary>
    public int MenuAmrNameDraw(GameLib app, int amrListID, int amrData, int amrID, int x, int y, int mojiType, int lvOfs)
    {
        string name = NameWithLevel(app, amrID, x, y, mojiType, lvOfs, 3999, 4000);
        return (mojiType & 1) != 0 ? x - get_str_width(name) / 2 : x;
    }

    private string NameWithLevel(GameLib app, int item, int x, int y, int mojiType, int lvOfs, int signText, int signWidthText)
    {
        int col = shared_data.now_col;
        int huti = app.huti_col;
        string name = ISTR.item_nam_tbl.Str(item);
        MText(app, name, x, y, mojiType);
        if (lvOfs > 0)
        {
            __setColor(app, 0x00FFFF, 255);
            MText(app, TEXT1.no[signText], x, y, mojiType);
            int v = Math.Min(lvOfs, 999), d = DigitCount(v), dx = x + get_str_width(TEXT1.no[signWidthText]);
            for (int i = d - 1; i >= 0; i--, dx += 16)
            {
                int digit = v / (i == 2 ? 100 : i == 1 ? 10 : 1) % 10;
                MText(app, get_str_large_num(app, digit, 1), dx, y, mojiType);
            }
        }
        __setColor(app, col & 0xFFFFFF, 255);
        app.huti_col = huti;
        app.huti_alpha = 255;
        return name;
    }

    /// <summary>100 when the row's item can be used in battle now, else 25.</summary>
    public int GetBattleItemButtonRGB(GameLib app, ListItemData row) => IsBtlItemUseOK(app, row.itemID) ? 100 : 25;
}
