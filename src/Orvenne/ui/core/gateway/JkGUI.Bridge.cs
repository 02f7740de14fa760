namespace Orvenne.JkGUI;

/// <summary>
/// The gateway between the core and the screens: one instance holding the screen manager (registered when
/// the manager starts), and static services over the one core object. The core and the screens open,
/// change, sleep and close screens only through it.
/// </summary>
public partial class Bridge
{
    public static Bridge Instance { get; } = new();

    /// <summary>The screen manager, set when its component starts.</summary>
    public Manager? m_Manager;

    /// <summary>Registers the manager.</summary>
    public void Init(Manager manager) => m_Manager = manager;

    /// <summary>The screen template catalogue has finished loading.</summary>
    public bool IsInitDone => ResourceCache.IsInitDone;

    /// <summary>The one core object (none before the core exists).</summary>
    public static gameSystem? game_system => Glb.Wk.game_system;

    /// <summary>The core's work state.</summary>
    public static gameSystem.GameLib? app => Glb.Wk.game_system?.gameLibWork;

    public void JkGUIUserInit() { }

    /// <summary>After the whole framework is told to end: the menu digit sprites go, the soft keys are reset, the back button ends.</summary>
    public void JkGUIUserEnd()
    {
        var core = game_system;
        if (core != null)
        {
            core.MenuNumberSpriteDelete();
            core.sys_key_work_init();
        }
        BackBtn.End();
    }

    // ---- geometry of the core's logical screen ----

    /// <summary>The core's logical screen width (1136 plus twice the side offset); 1136 without a core.</summary>
    public static int ScreenWidth => game_system?.ScreenWidth ?? 1136;
    public static int ScreenHeight => game_system?.ScreenHeight ?? 640;
    public static int ScreenWidthLimitX => game_system?.ScreenWidthLimit1136X ?? 1136;
    public static int ScreenCenterX => game_system?.ScreenCenterX ?? 568;
    public static int ScreenCenterY => game_system?.ScreenCenterY ?? 320;
    public static int ScreenOffsetX => game_system?.screen_ofx ?? 0;
    public static int GetScreenOfX => ScreenOffsetX;
    public static int ScreenOffsetY => game_system?.screen_ofy ?? 0;
    public static int ScreenOffsetLimitX => game_system?.limit_1136_screen_ofx ?? 0;

    /// <summary>
    /// A soft button's side shift on a wide display: 0 below an offset of 55; from 55 on 55 (right button) or
    /// 45 (left), negative when byte 61 of the system record is zero.
    /// </summary>
    public static int GetIPhoneOfX(bool isRightButton)
    {
        var c = game_system;
        if (c == null || c.screen_ofx < 55) return 0;
        int v = isRightButton ? 55 : 45;
        return c.gameLibWork.sys_save[SysSave.ButtonsRight] != 0 ? v : -v;
    }

    // ---- mode flags ----

    public static bool IsJapan => gameSystem.japan;
    public static bool IsBattle => app?.battle_flg ?? false;
    public static bool IsBattleEnd => app is { battle_end_flg: not 0 };

    /// <summary>Key-pad mode of the system record: the player operates by keys or pad.</summary>
    public static bool IsKeyInput => game_system is { } c && c.IsKeyInput(c.gameLibWork);

    public static bool IsKeyFocusList
    {
        get => Glb.Wk.game_system?.battle.isBattleItemSkillListSelect ?? false;
        set
        {
            if (Glb.Wk.game_system?.battle is { } b) b.isBattleItemSkillListSelect = value;
        }
    }

    public static bool IsTopMenuSabTabOpen
    {
        get => app?.isTopMenuSubTabOpen ?? false;
        set
        {
            if (app is { } a) a.isTopMenuSubTabOpen = value;
        }
    }

    public static bool CustomRingOpenInit
    {
        get => app?.CustomRingOpenFlg ?? false;
        set
        {
            if (app is { } a) a.CustomRingOpenFlg = value;
        }
    }

    /// <summary>The first game is being played.</summary>
    public static bool Orven1Flg => game_system is { } c && c.GetOrven1Flg(c.gameLibWork);
}
