namespace Orvenne;

// What the core's phases, end requests and map loading ask of the subsystems around them that are
// not wired in yet (field, menus, battle presentation, device services, premium currency). Each hook
// does nothing (or answers "nothing to do") until its owner sets it; the core calls them in the
// order its steps require.
public partial class gameSystem
{
    public sealed class CoreServices
    {
        // Field: warps, characters, map tables, views, banners
        public Action<GameLib>? worp_char_make_set;
        public Action<GameLib>? MapNameEffectClear;
        public Action<GameLib>? map_name_ctrl;
        public Action<GameLib>? gctrl_game_init;
        public Action<GameLib>? mov_yuka_chk_init;
        public Action<GameLib, int, int>? gctrl_map_png_set;
        public Action<GameLib, int, int>? map_emy_tbl_get;
        public Action<GameLib>? gctrl_gchr_init;
        public Action<GameLib>? gchr_init;
        public Action<GameLib>? sp_chr_init;
        public Func<GameLib, int> airship_typ_get = _ => 2;
        public Action<GameLib, int, int>? gctrl_map_ptn_tbl_get;
        public Action<GameLib, int, int>? map_ex_ptn_tbl_get;
        public Action<GameLib, int>? v2_scr_cnt_set;
        /// <summary>(view, character, x offset, y offset, cells across, cells down, pixels across, pixels down).</summary>
        public Action<GameLib, int, int, int, int, int, int, int, int>? gctrl_v2_scr_data_set;
        /// <summary>(view, min x, min y, max x, max y).</summary>
        public Action<GameLib, int, int, int, int, int>? gctrl_v2_scr_stop_set;
        public Action<GameLib, int>? gctrl_v2_scr_push;
        public Action<GameLib, int, int>? gctrl_map_height_get;
        public Action<GameLib, int, int>? gctrl_map_stop_get;
        public Action<GameLib, int, int>? gctrl_map_worp_get;
        public Action<GameLib>? map_top_obj_init;
        public Func<GameLib, int> gctrl_map_png_idx_get = _ => -1;

        // Menus and the check-point overlay
        public Action? MenuActTimeClear;
        public Action<GameLib>? menu_work_init;
        public Action<GameLib>? cock_half_wait_init;

        // Battle data and presentation
        public Action<GameLib, int>? BtlEndDataReset;
        public Action<GameLib>? BtlImageAndObjectInit;
        public Action? MapEffectAllDelete;
        /// <summary>Shows or hides the battle background object.</summary>
        public Action<bool>? BattleBackShow;
        public Action<int>? BtlBloomOn;

        // Device services and the premium currency
        public Action<GameLib>? reward_daily_bonus_chk;
        public Action? news_window_release;
        public Action? CreateNerioAds;
        public Action? TitleRequestShowNerioAds;
        public Func<bool> MapWarpRequestShowNerioAds = () => false;
        /// <summary>Reloads the stored premium balance.</summary>
        public Action<GameLib>? KakinLoad;
        /// <summary>Adds points to the premium balance and stores it.</summary>
        public Action<GameLib, int>? KakinAdd;
        public Func<bool> kakin_img_read = () => false;
        /// <summary>Books the premium currency a battle has counted to the balance and clears the count.</summary>
        public Action<GameLib>? BookBattlePremium;

        // Screen framework
        public Action? JkGUIEnd;
        public Action<bool>? SetEnable;
    }

    public readonly CoreServices coreServices = new();
}
