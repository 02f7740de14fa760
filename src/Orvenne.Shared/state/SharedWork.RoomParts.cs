namespace Orvenne.Shared;

// The fields of the rooms' own parts of the work state (the script's, the menus', the field's, the message
// window's) that the battle reads and writes too: declared here, every room names them on the work state
// (app.efe_draw_flg, app.itemIdx).
public partial class SharedWork
{
    // The script's: the effect-drawing request of an event; the item check's counter.
    public int efe_draw_flg;
    public int item_chk_cnt = 1;

    // The menus': list cursor, first shown entry and its kept copy; the selected tab.
    public int itemIdx, itemIdxSta, itemIdxStaKeep, selTab;

    // The field's: each map's enemy placement; the monster numbers kept for the encounter; the system menu's
    // cursor.
    public readonly sbyte[]?[] map_emy_data = new sbyte[]?[300];
    public readonly short[] mst_no_keep_tbl = new short[4];
    public int selSys;

    /// <summary>1 when the map has an encounter map, 0 when it has none.</summary>
    public short map_emy_flg;
    public int map_emy_data_x_st, map_emy_data_y_st, map_emy_data_x_ed, map_emy_data_y_ed;

    // The script's: the map is to be made again (after a battle or an event).
    public bool map_rewrite_flg;

    // The message window's: the message battle's field; a screen shares the menu.
    public int scr_btl_field;
    public bool shareMenuFlag;
}
