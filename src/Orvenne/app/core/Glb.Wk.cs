namespace Orvenne.Glb;

/// <summary>Commands that a screen posts to the core.</summary>
public enum GCOM
{
    GUICOM_NONE = 0,
    GUICOM_SETTING = 1,
    GUICOM_MAPWORP_INI = 2,
    GUICOM_MAPWORP_EXEC = 3,
    GUICOM_MAPWORP_END = 4,
    GUICOM_TITLE_RET = 5,
    GUICOM_TITLE_RET_EXEC = 6,
    GUICOM_ZUKAN_DRAW = 7,
    GUICOM_ZUKAN_DIALOG = 8,
    GUICOM_SHOP_DRAW = 9,
}

/// <summary>
/// The global work area: the frame driver's mode, the engine objects the core shares, the one core
/// object and the command mailbox from the screens. Engine objects are held as object references.
/// </summary>
public static partial class Wk
{
    public static int GameMode = -1;
    public static int rnd_num = 13;
    public static string app_dir = "";
    public static object? base_camera, main_camear, mcamAudioSource, map_sprite, map_sprite_clip;
    /// <summary>The one core object (the shared assembly's <c>SharedCore.RunningCore</c>, as the game's type).</summary>
    public static gameSystem? game_system
    {
        get => (gameSystem?)Orvenne.Shared.SharedCore.RunningCore;
        set => Orvenne.Shared.SharedCore.RunningCore = value;
    }
    public static int mv_req_flg, mv_nexus_flg;
    public static object? touch_particle;
    public static bool menu_soft_key_draw, menu_soft_key_draw_onetime, menu_soft_key_draw_title, menu_soft_key_button, menu_soft_key_title, menu_soft_key_skip;
    public static GCOM gui_command = GCOM.GUICOM_NONE;
    public static int gui_command_mode;
    public static int GUICOM_PARAM_MAX = 10;
    public static int[] gui_command_param = new int[10];
    public static int get_item_list_cnt;
    public static int[]? get_item_list, get_item_list_num, get_item_list_price, get_item_list_add, get_item_list_soubi_idx, get_item_list_shop_hensu_idx;
    public static System.Collections.IList? shop_list;
}
