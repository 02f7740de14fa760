namespace Orvenne.Menu;

// Layout blocks of the self-drawn save and load menus.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_saveMenuData; read only by the legacy save and load menus
/// (set_save_list, SaveDescriptionDraw, SaveInfoDraw, SaveQuestDraw, save_kakin_draw, and save_button_draw,
/// which the core's list drawing calls for the save list).
/// </summary>
public sealed class SaveMenuLayoutData
{
    public readonly ScrollLayoutData listData = null!;
    public readonly SaveButtonLayoutData buttonData;
    public readonly SaveInfoLayoutData infoData;
    public readonly SaveQuestLayoutData questData;
    public readonly LayPoint quest_win;
    public readonly int party_y;
    public readonly SaveKakinLayoutData kakinData;

    public int quest_win_x => quest_win.x;
    public int quest_win_y => quest_win.y;
}

/// <summary>
/// Value block, SaveMenuLayoutData.buttonData. The button's position comes from the list; all points are
/// relative to the button's top-left corner.
/// </summary>
public struct SaveButtonLayoutData : INamePos, ITimePos, ILineXyw, IStrPos
{
    public LayRect win;
    public LayPoint name_pos;
    public LayPoint time_pos;
    public LayRect line;
    public LayPoint str_pos;
    public LayPoint map_pos;

    public readonly int win_w => win.width;
    public readonly int win_h => win.height;
    readonly LayPoint INamePos.name_pos => name_pos;
    readonly LayPoint ITimePos.time_pos => time_pos;
    readonly LayRect ILineXyw.line => line;
    readonly LayPoint IStrPos.str_pos => str_pos;
    public readonly int map_x => map_pos.x;
    public readonly int map_y => map_pos.y;
}

/// <summary>
/// Value block, SaveMenuLayoutData.infoData; points are relative to the window's top-left corner.
/// </summary>
public struct SaveInfoLayoutData : IMainRect, ILineXyw, ICharaPos, ILvPos
{
    public LayRect main;
    public LayPoint name_pos;
    public LayRect line;
    public LayPoint chara_pos;
    public LayPoint chara_margin;
    public LayPoint lv_pos;
    public LayPoint lv_num_pos;
    public LayPoint gold_pos;
    public LayPoint guild_pos;
    public LayPoint kakin_pos;

    readonly LayRect IMainRect.main => main;
    public readonly int name_y => name_pos.y;
    readonly LayRect ILineXyw.line => line;
    readonly LayPoint ICharaPos.chara_pos => chara_pos;
    public readonly int chara_margin_x => chara_margin.x;
    readonly LayPoint ILvPos.lv_pos => lv_pos;
    public readonly int lv_num_x => lv_num_pos.x;
    public readonly int lv_num_y => lv_num_pos.y;
    public readonly int gold_x => gold_pos.x;
    public readonly int gold_y => gold_pos.y;
    public readonly int guild_x => guild_pos.x;
    public readonly int guild_y => guild_pos.y;
    public readonly int kakin_x => kakin_pos.x;
    public readonly int kakin_y => kakin_pos.y;
}

/// <summary>
/// Value block, SaveMenuLayoutData.questData; points are relative to the window's top-left corner.
/// </summary>
public struct SaveQuestLayoutData : IWinRect, ILineXyw, IStrPos
{
    public LayRect win;
    public LayPoint quest_pos;
    public LayPoint quest_title_pos;
    public LayRect line;
    public LayPoint str_pos;
    public int str_margin_y;
    public int str_y2;

    readonly LayRect IWinRect.win => win;
    public readonly int quest_x => quest_pos.x;
    public readonly int quest_y => quest_pos.y;
    public readonly int quest_title_x => quest_title_pos.x;
    public readonly int quest_title_y => quest_title_pos.y;
    readonly LayRect ILineXyw.line => line;
    readonly LayPoint IStrPos.str_pos => str_pos;
}

/// <summary>
/// Record class held in the root's saveMenuLayoutData; nothing reads it or its properties.
/// </summary>
public sealed class SaveMenuLayoutData2
{
    public readonly LayRect save_main;
    public readonly LayPoint kazari_pos;
    public readonly LayPoint kazari_margin;
    public readonly LayRect save_name_win;
    public readonly LayRect save_item_win;
    public readonly LayRect num_win;
    public readonly LayPoint num_str_pos;
    public readonly LayRect titel_win;
    public readonly LayPoint titel_str_pos;
    public readonly LayRect que_text_win;
    public readonly LayPoint que_text_str_pos;
    public readonly LayRect btn_pos;

    public int save_main_x => save_main.EdgeX;
    public int save_main_y => save_main.EdgeY;
    public int save_main_w => save_main.width;
    public int save_main_h => save_main.height;
    public int kazari_pos_x => kazari_pos.x;
    public int kazari_pos_y => kazari_pos.y;
    public int kazari_margin_x => kazari_margin.x;
    public int kazari_margin_y => kazari_margin.y;
    public int name_win_x => save_name_win.EdgeX;
    public int name_win_y => save_name_win.EdgeY;
    public int name_win_w => save_name_win.width;
    public int name_win_h => save_name_win.height;
    public int item_win_x => save_item_win.EdgeX;
    public int item_win_y => save_item_win.EdgeY;
    public int item_win_w => save_item_win.width;
    public int item_win_h => save_item_win.height;
    public int num_win_x => num_win.EdgeX;
    public int num_win_y => num_win.EdgeY;
    public int num_win_w => num_win.width;
    public int num_win_h => num_win.height;
    public int str_x => num_str_pos.x;
    public int str_y => num_str_pos.y;
    public int titel_win_x => titel_win.EdgeX;
    public int titel_win_y => titel_win.EdgeY;
    public int titel_win_w => titel_win.width;
    public int titel_win_h => titel_win.height;
    public int titel_str_x => titel_str_pos.x;
    public int titel_str_y => titel_str_pos.y;
    public int text_win_x => que_text_win.EdgeX;
    public int text_win_y => que_text_win.EdgeY;
    public int text_win_w => que_text_win.width;
    public int text_win_h => que_text_win.height;
    public int text_str_x => que_text_str_pos.x;
    public int text_str_y => que_text_str_pos.y;
    public int btn_x => btn_pos.EdgeX;
    public int btn_y => btn_pos.EdgeY;
    public int btn_w => btn_pos.width;
    public int btn_h => btn_pos.height;
}
