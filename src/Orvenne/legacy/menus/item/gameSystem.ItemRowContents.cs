namespace Orvenne;

// What one button of the older item and equipment lists holds, drawn after the list drew its window:
// an item row (icon, name, owned count), a weapon or armour row (icon, name or a remove label, the
// equipped mark, ATK or DEF, the separator), and the cells of an armour piece's effect slots. Everything
// is placed from the button's corner (xw, yw); each drawer leaves text size 18 selected.
public partial class gameSystem
{
    public const int ITEM_COUNT_SIGN = 1193, ITEM_EQUIP_MARK = 282, ARMOR_SLOT_SUFFIX = 1372, ARMOR_SLOT_SUFFIX_SIMPLE = 1192;

    private static int DigitCount(long n) => n <= 0 ? 1 : (int)Math.Floor(Math.Log10(n)) + 1;

    /// <summary>An item row: icon at half size, the name, and the owned count with its sign; list number 9999 the accessory remove row.</summary>
    public void ItemButtonDataDraw(GameLib app, int xw, int yw, int listNo, int itemID, int rgb)
    {
        int icon = get_item_icon(itemID);
        if (icon >= 0) MPtn(app, icon, xw + 30, yw + 8, 50, 50, 100, rgb);
        if (listNo == 9999)
        {
            if (itemID is < 228 or > 255) return;
            MPtn(app, 142, xw + 30, yw + 8, 50, 50, 100, rgb);
            MText(app, TEXT1.no[3661], xw + 78, yw + 18, 0);
            return;
        }
        MText(app, GetItemName(app, itemID), xw + 78, yw + 18, 0);
        int n = item_get(app, itemID, false), d = DigitCount(n);
        MPtn(app, ITEM_COUNT_SIGN, xw + 61 - 8 * d, yw + 34, 50, 50, 100, rgb == 100 ? 100 : 50);
        MNum(app, n, 1, xw + 63, yw + 34, 50, rgb == 100 ? 0 : 5, MENU_DIGITS, 0, 255);
    }

    /// <summary>A weapon row: icon, name with its level (or "Not equipped" / the remove label), the equipped mark, ATK and the line.</summary>
    public void WeaponButtonDataDraw(GameLib app, int xw, int yw, int wepListNo, int wepItemNo, int wepData, int rgb, bool isUnequip, bool isMisoubi, bool isNonEDraw)
    {
        SoubiMenuLayoutData L = LayoutData.Get().m_soubiMenuData;
        setFont(0, 20);
        int nx = xw + L.wep_name.x, ny = yw + L.wep_name.y;
        if (isMisoubi)
        {
            int c = GetCharaID(app, app.show_chr);
            short[] row = (uint)(1 + Math.Max(0, c)) < (uint)GDAT.item_icon_idx_tbl.Length ? GDAT.item_icon_idx_tbl[1 + Math.Max(0, c)] : [];
            MPtn(app, row.At(0), xw + L.wep_icon.x, yw + L.wep_icon.y, L.wep_icon_scale, L.wep_icon_scale, 100, rgb);
            MText(app, TEXT1.no[3662], nx, ny, 4);
        }
        else
        {
            MPtn(app, get_item_icon(wepItemNo), xw + L.wep_icon.x, yw + L.wep_icon.y, L.wep_icon_scale, L.wep_icon_scale, 100, rgb);
            if (wepListNo >= 9997 && isUnequip) MText(app, TEXT1.no[3663], nx, ny, 4);
            else MenuWepNameDraw(app, wepListNo, wepData, wepItemNo, nx, ny, 4, 0);
            if (!isNonEDraw && (wepListNo >= 9997 || wepData >= 180))
                MPtn(app, ITEM_EQUIP_MARK, xw + L.equ_icon.x, yw + L.equ_icon.y, L.equ_icon_scale, L.equ_icon_scale, 100, rgb);
        }
        RowFigure(app, xw, yw, L, 3664, isMisoubi ? 0 : GDAT.GetWeaponAttack(wepItemNo), rgb);
    }

    /// <summary>An armour row: as the weapon row, with the body or head remove labels and DEF.</summary>
    public void ArmorButtonDataDraw(GameLib app, int xw, int yw, int amrListNo, int amrItemNo, int amrData, int rgb, bool isUnequip, bool isMisoubi, bool isNonEDraw)
    {
        SoubiMenuLayoutData L = LayoutData.Get().m_soubiMenuData;
        setFont(0, 20);
        int nx = xw + L.wep_name.x, ny = yw + L.wep_name.y, ix = xw + L.wep_icon.x, iy = yw + L.wep_icon.y, z = L.wep_icon_scale;
        if (isMisoubi)
        {
            MPtn(app, 408, ix, iy, z, z, 100, rgb);
            MText(app, TEXT1.no[3666], nx, ny, 4);
        }
        else if (amrListNo >= 9998 && isUnequip)
        {
            bool head = amrItemNo >= 228;
            MPtn(app, head ? 140 : 408, ix, iy, z, z, 100, rgb);
            MText(app, TEXT1.no[head ? 3668 : 3667], nx, ny, 4);
        }
        else
        {
            MPtn(app, get_item_icon(amrItemNo), ix, iy, z, z, 100, rgb);
            MenuAmrNameDraw(app, amrListNo, amrData, amrItemNo, nx, ny, 4, 0);
        }
        if (!isMisoubi && !isNonEDraw && (amrListNo >= 9998 || amrData >= 180))
            MPtn(app, ITEM_EQUIP_MARK, xw + L.equ_icon.x, yw + L.equ_icon.y, L.equ_icon_scale, L.equ_icon_scale, 100, rgb);
        RowFigure(app, xw, yw, L, 3669, isMisoubi ? 0 : GDAT.GetArmorDefence(amrItemNo), rgb);
    }

    // "ATK" / "DEF", the figure in small digits 9 px apart ending 40 px left of its point, and the separator.
    private void RowFigure(GameLib app, int xw, int yw, SoubiMenuLayoutData L, int label, int value, int rgb)
    {
        setFont(0, 18);
        __setColor(app, rgb == 100 ? 0xFFFFFF : 0x777777, 255);
        MText(app, TEXT1.no[label], xw + L.wep_atk_str.x, yw + L.wep_atk_str.y, 0);
        MText(app, value.ToString(System.Globalization.CultureInfo.InvariantCulture), xw + L.wep_atk_num.x - 40 - 9 * (DigitCount(value) - 1), yw + L.wep_atk_num.y, 0);
        MenuLineImgDraw(app, xw + L.wep_line.x, yw + L.wep_line.y, L.wep_line_width, 1);
        setFont(0, 18);
    }

    /// <summary>One effect slot of an armour piece: its label, a black box, the level with its mark or "None".</summary>
    public void ArmorSlotIconDraw(GameLib app, int idx, int xw, int yw, int koukaID, int koukaLv, int rgb, bool isColBlue)
    {
        __setColor(app, rgb == 100 ? 0xFFFFFF : 0x777777, 255);
        setFont(0, 18);
        MText(app, GDAT.amrParamKoumoku.Str(idx), xw + 20, yw + 52, 0);
        SlotCell(app, xw, yw, koukaID, koukaLv, rgb, isColBlue, 146, 12, 54, 5, ARMOR_SLOT_SUFFIX, 11, 53, 3671);
    }

    /// <summary>The same cell without its label, in the smaller digits.</summary>
    public void ArmorSlotIconDrawSimple(GameLib app, int idx, int xw, int yw, int koukaID, int koukaLv, int rgb, bool isColBlue) =>
        SlotCell(app, xw, yw, koukaID, koukaLv, rgb, isColBlue, 143, 9, 55, 2, ARMOR_SLOT_SUFFIX_SIMPLE, 10, 55, 3672);

    private void SlotCell(GameLib app, int xw, int yw, int id, int lv, int rgb, bool blue, int numX, int suffixShift, int numY, int digits, int suffix, int suffixDx, int suffixY, int noneText)
    {
        MFill(xw + 78, yw + 50, 104, 24, unchecked((int)0xFF000000));
        if (id == 0)
        {
            MText(app, TEXT1.no[noneText], xw + 130, yw + 53, 1);
            setFont(0, 18);
            return;
        }
        int s = id is >= 4 and <= 7 ? 1 : 0, x = xw + numX + 5 * DigitCount(lv) - suffixShift * s;
        MNum(app, lv, 1, x, yw + numY, 50, rgb != 100 ? 5 : blue ? 2 : 0, digits, 0, 255);
        if (s == 1) MPtn(app, suffix, x + suffixDx, yw + suffixY, 50, 50, 100, blue ? 100 : rgb);
        setFont(0, 18);
    }

    /// <summary>Both cells of a piece without effects, 170 px apart, "None" in each.</summary>
    public void ArmorSlotEmptyDraw(GameLib app, int xw, int yw, int rgb)
    {
        for (int i = 0; i < 2; i++)
        {
            int x = xw + 170 * i;
            MText(app, GDAT.amrParamKoumoku.Str(i), x + 20, yw + 52, 0);
            MFill(x + 78, yw + 50, 104, 24, unchecked((int)0xFF000000));
            MText(app, TEXT1.no[3673], x + 130, yw + 53, 1);
        }
        setFont(0, 18);
    }

    public void ArmorSlotDraw(GameLib app, int xw, int yw, int paramIdx, int rgb) { }
}
