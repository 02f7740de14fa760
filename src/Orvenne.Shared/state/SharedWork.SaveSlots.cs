namespace Orvenne.Shared;

// The shared work state a load sets: the save and load marks, the battle mark, the field position and map-name bookkeeping.
public partial class SharedWork
{
    // Save and load
    public int clr_save_flg, game_q_save_flg, game_load_flg, continue_flg;
    public bool m_IsEnableScriptSkip, m_IsEnableAutoEveFadeOutStart, battle_flg, menu_open_flg, gmenu_open_flg;
    public float bk_layer_zoom;
    // Field position and map bookkeeping touched by the load
    public int fldNum = -1, plaNum = -1, mini_map_pos, mini_map_wait, sftKeyChg, title_jump;
    public int map_name_idx = -1, map_name_idx2 = -1, map_name_cancel, map_name_pha;
}
