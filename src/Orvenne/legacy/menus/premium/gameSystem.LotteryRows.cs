namespace Orvenne;

// The rows of the older, self-drawn lottery lists (the box list and the result list): the weapon or armour
// button, an upgrade label when the entry carries an addition, the pieces left over the stock in a black
// box, and the entry's rank as a pattern. The lottery screens of the running game draw their own lists.
public partial class gameSystem
{
    /// <summary>The first rank pattern: a row shows pattern GATYA_RANK_PTN + rank.</summary>
    public const int GATYA_RANK_PTN = 1406;

    /// <summary>A row of the result list; an entry that is neither weapon nor armour draws nothing and answers 0.</summary>
    public int gatya_result_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) =>
        GatyaRow(app, LayoutData.Get().m_gatyaMenuData?.resultButtonData ?? default, itemData, btnData);

    /// <summary>A row of the box list; an entry that is neither weapon nor armour draws nothing and answers 0.</summary>
    public int gatya_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) =>
        GatyaRow(app, LayoutData.Get().m_gatyaBoxMenuData?.buttonData ?? default, itemData, btnData);

    private int GatyaRow(GameLib app, ItemButtonLayoutData2 layout, ListItemData itemData, ButtonData btnData) => itemData.itemID switch
    {
        >= 63 and <= 179 => gatya_wep_button_draw(app, layout, itemData, btnData),
        >= 180 and <= 227 => gatya_amr_button_draw(app, layout, itemData, btnData),
        _ => 0,
    };

    /// <summary>A weapon row; answers the button's press offset.</summary>
    public int gatya_wep_button_draw(GameLib app, ItemButtonLayoutData2 layout, ListItemData itemData, ButtonData btnData)
    {
        int d = wep_button_draw(app, layout, GatyaRowItem(app, itemData, false), btnData);
        GatyaRowMarks(app, layout, itemData, btnData, d, 3806);
        return d;
    }

    /// <summary>An armour row; answers the button's press offset.</summary>
    public int gatya_amr_button_draw(GameLib app, ItemButtonLayoutData2 layout, ListItemData itemData, ButtonData btnData)
    {
        int d = amr_button_draw(app, layout, GatyaRowItem(app, itemData, true), btnData);
        GatyaRowMarks(app, layout, itemData, btnData, d, 3807);
        return d;
    }

    // The row's item: a lottery row names it itself (its display record would build a name string each frame).
    private int GatyaRowItem(GameLib app, ListItemData itemData, bool armour) =>
        itemData.mode == ItemData.MODE_GATYA ? itemData.itemID : armour ? GetArmorData(app, itemData).itemID : GetWeaponData(app, itemData).itemID;

    // "left/stock" texts already made, for counts of 0-99 (made again when the bank's format changes).
    private string?[]? _gatyaNumTexts;
    private string? _gatyaNumFormat;

    private string GatyaNumText(int left, int max)
    {
        string fmt = TEXT1.no[3808];
        if ((uint)left > 99 || (uint)max > 99) return TextFormat.Format(fmt, left, max);
        if (!ReferenceEquals(fmt, _gatyaNumFormat)) (_gatyaNumTexts, _gatyaNumFormat) = (new string?[100 * 100], fmt);
        return _gatyaNumTexts![left * 100 + max] ??= TextFormat.Format(fmt, left, max);
    }

    private void GatyaRowMarks(GameLib app, ItemButtonLayoutData2 layout, ListItemData itemData, ButtonData btnData, int d, int label)
    {
        int x = btnData.win_x + d, y = btnData.win_y + d;
        if (itemData.gatyaAdd != 0) drawStringLabel(app, TEXT1.no[label], x + layout.sel_x, y + layout.sel_y, 0, false);
        gatya_button_num_draw(app, itemData.index, x + layout.numData.win_x, y + layout.numData.win_y);
        gatya_button_rank_draw(app, itemData.index, x + layout.priceData.win_x, y + layout.priceData.win_y, btnData.rgb, false);
    }

    /// <summary>The pieces box: a black 40 x 24 box with "left/stock" of the entry in white, centred.</summary>
    public void gatya_button_num_draw(GameLib app, int entry, int x, int y)
    {
        MFill(x, y, 40, 24, unchecked((int)0xFF000000));
        __setColor(app, 0xFFFFFF, 255);
        string s = GatyaNumText(GetGatyaBoxItemNum(app, app.gatya_mode, entry), GetGatyaBoxItemMax(app, app.gatya_mode, entry));
        MText(app, s, x + 20, y - font_size / 2 + 12, 1);
    }

    /// <summary>The entry's rank pattern at (x, y), raised by half its height when centred, at brightness rgb.</summary>
    public void gatya_button_rank_draw(GameLib app, int entry, int x, int y, int rgb, bool centerFlag)
    {
        int ptn = GATYA_RANK_PTN + GetGatyaBoxItemRank(app, app.gatya_mode, entry);
        if (centerFlag) y -= get_ptn_height(app, ptn) / 2;
        MPtn(app, ptn, x, y, 100, 100, 100, rgb);
    }
}
