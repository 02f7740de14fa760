namespace Orvenne;

// Work-state fields that the UI gateway reads and writes for the screens.
public partial class gameSystem
{
    /// <summary>The save slot chosen on the save and load screens, and whether it belongs to the second game.</summary>
    public int select_save_no;
    public bool select_save_orven2_flg;
    /// <summary>The special-setting signal of the option screen (option 0 is a preset).</summary>
    public int spc_setting_flg;

    public partial class GameLib
    {
        public bool isTopMenuSubTabOpen, CustomRingOpenFlg;
        /// <summary>The menu background's fade: time and its latch (the first caller of the latch wins).</summary>
        public int menuFadeTime, menuFadeTime2;
        /// <summary>Non-zero while the menu's background fades (0xFF: fading out).</summary>
        public int back_fade_flg;
        /// <summary>The UI's current effect object.</summary>
        public object? casutomEfeObj;
    }
}
