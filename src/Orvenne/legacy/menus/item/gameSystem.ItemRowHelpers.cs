using Orvenne.ITEMSTR;

namespace Orvenne;

// The small pieces the older item, equipment and shop rows are made of: the price box, the DEF figure, the
// selection mark, the weapon-skill label, the armour slot cells, digit sizes, and the names with a
// strength-level mark (the weapon and armour buttons are the menus' list rows, menu/draw/gameSystem.EquipRows.cs).
public partial class gameSystem
{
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
    public int GetBattleItemButtonRGB(GameLib app, ListItemData row) => battle.IsBtlItemUseOK(row.itemID) ? 100 : 25;
}
