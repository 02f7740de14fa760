namespace Orvenne.MENUSTR;

// Working references to the menu strings of the game in play: the game switch points them at the
// same-named tables of ORVEN1 or ORVEN2 (and, in English play, the habitat names at the English
// twin). Empty until the start-up switch runs.
public static partial class MSTR
{
    public static string[] seisoku_point_name = [];
    public static string[] mini_map_str = [];
    public static int[] warp_name_row_tbl = [];
    public static string[] jyouhouStrTbl = [];
    public static string[] panelMissionStr = [];
    public static string[] panelMissionHintStr = [];
}
