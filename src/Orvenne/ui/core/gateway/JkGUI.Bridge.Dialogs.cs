namespace Orvenne.JkGUI;

// Dialogs, commands to the core through the mailbox, and the core's services to the screens.
public partial class Bridge
{
    private static bool m_IsDialogEffect;

    /// <summary>The open dialog was started with a UI effect.</summary>
    public static bool IsDialogEffect => m_IsDialogEffect;

    // ---- dialogs ----

    public bool DialogBegin(Config.EDialog dialog, Driver.DialogDecision? action, int phase) =>
        DialogBegin(dialog, "", action, null, "", phase);

    /// <summary>
    /// Opens a dialog when the UI runs and none shows; false when refused (its answer never comes: logged once),
    /// so a caller can undo what it prepared for the dialog.
    /// </summary>
    public bool DialogBegin(Config.EDialog dialog, string? text, Driver.DialogDecision? action, string[]? select, string? sub, int phase)
    {
        bool opened = M?.DialogBegin(dialog, text, action, select, sub, phase) ?? false;
        m_IsDialogEffect = false;
        return opened;
    }

    /// <summary>The dialog, and a one-shot UI effect behind it (requested even when the dialog did not open); whether the dialog opened.</summary>
    public bool DialogBeginEfe(Config.EDialog dialog, string? text, int efeNo, int x, int y, Driver.DialogDecision? action,
        string[]? select, string? sub, int phase)
    {
        bool opened = DialogBegin(dialog, text, action, select, sub, phase);
        if (efeNo == -1) return opened;
        var obj = Effect.Request(x, y, efeNo, true, Effect.MENU_2D_CAM_LAYER2);
        Effect.SetObject(obj);
        m_IsDialogEffect = true;
        return opened;
    }

    public void DialogEnd(int result)
    {
        M?.DialogEnd(result);
        m_IsDialogEffect = false;
    }

    public static bool IsDialogRunning => Driver.IsDialogRunning;
    public static bool IsDialogEnd => Driver.IsDialogEnd;
    public static int DialogResult => Driver.DialogResult;

    // ---- commands to the core ----

    /// <summary>
    /// Whether a screen may post to the core's one-slot mailbox now: not while a warp or a return to the
    /// title is past its first step (the UI has already ended for it; a new post would leave the party
    /// where it stood). A refused post is logged once per command.
    /// </summary>
    public static bool MayPostGuiCommand(Glb.GCOM next)
    {
        Glb.GCOM now = Glb.Wk.gui_command;
        if (now is not (Glb.GCOM.GUICOM_MAPWORP_EXEC or Glb.GCOM.GUICOM_MAPWORP_END or Glb.GCOM.GUICOM_TITLE_RET_EXEC)) return true;
        Orvenne.Engine.EngineLog.WarnOnce($"screen command {next} ignored: {now} is running");
        return false;
    }

    public static void GuiComReturnTitle()
    {
        if (!MayPostGuiCommand(Glb.GCOM.GUICOM_TITLE_RET)) return;
        BackBtn.Clear();
        BackBtn.ClearTitle();
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_TITLE_RET;
    }

    public static void GuiComSettingPad()
    {
        if (!MayPostGuiCommand(Glb.GCOM.GUICOM_SETTING)) return;
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_SETTING;
        Glb.Wk.gui_command_mode = 0;
    }

    /// <summary>Asks the core to warp the party to destination <paramref name="mapno"/> (the world point's number).</summary>
    public static void GuiComMapWarp(int mapno)
    {
        if (!MayPostGuiCommand(Glb.GCOM.GUICOM_MAPWORP_INI)) return;
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_MAPWORP_INI;
        Glb.Wk.gui_command_param[0] = mapno;
    }

    public static void SetGuiCommandParam(int index, int value)
    {
        if ((uint)index < (uint)Glb.Wk.gui_command_param.Length) Glb.Wk.gui_command_param[index] = value;
    }

    public static int GetGuiCommandParam(int index) =>
        (uint)index < (uint)Glb.Wk.gui_command_param.Length ? Glb.Wk.gui_command_param[index] : 0;

    public static Glb.GCOM GuiCommand
    {
        get => Glb.Wk.gui_command;
        set
        {
            if (MayPostGuiCommand(value)) Glb.Wk.gui_command = value;
        }
    }

    public static int GuiCommandMode
    {
        get => Glb.Wk.gui_command_mode;
        set => Glb.Wk.gui_command_mode = value;
    }

    // ---- core services ----

    /// <summary>Re-aligns the texts of every button under the object with the driver's button font rule.</summary>
    public void ButtonFontReset(SceneObject obj) => Driver.SetButtonFont(obj);

    /// <summary>
    /// Sets the transition of every button under the object (hidden ones too) unless asked for Animation,
    /// or a button animates already; each is switched off and on again (left off when it was off).
    /// </summary>
    public void ButtonTransitionSet(SceneObject obj, Transition transition)
    {
        if (transition == Transition.Animation) return;
        var buttons = new List<Button>();
        obj.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons)
        {
            if (transition != Transition.None && b.Transition != Transition.Animation) b.Transition = transition;
            bool was = b.Object.ActiveSelf;
            b.Object.SetActive(false);
            b.Object.SetActive(was);
        }
    }

    /// <summary>Starts the core's text input field over a rectangle of the framework with an initial text.</summary>
    public void TextInit(UiRectF rect, string text) => game_system?.GuiTextInputInit(app!, rect, text, Driver.Instance?.Object);

    /// <summary>The object (of the object and its active descendants) with that name, or null.</summary>
    public static SceneObject? getCompornentName(SceneObject? obj, string name)
    {
        if (obj == null || !obj.ActiveSelf) return null;
        if (obj.Name == name) return obj;
        foreach (var c in obj.Children)
        {
            var hit = getCompornentName(c, name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The core's menu fade time, latched: the first caller wins until the core clears the latch.</summary>
    public static void setGsysFadeSpeed(int speed)
    {
        if (app is not { } a || a.menuFadeTime2 != 0) return;
        a.menuFadeTime = speed;
        a.menuFadeTime2 = 1;
    }

    public int GetRecordMax() => game_system is { } c ? c.GetJouhouMax(c.gameLibWork) : 0;
    public List<string> GetRecordName() => game_system is { } c ? c.GetJyouhouName(c.gameLibWork) : [];
    public List<string> GetRecordNum() => game_system is { } c ? c.GetJyouhouNum(c.gameLibWork) : [];

    public void ShopKainEnd(bool jkgui) => game_system?.CloseShop(app!, jkgui);
    /// <summary>Buys up to num pieces; the pieces that arrived (the stock's room may take fewer), which is what the screen charges for.</summary>
    public int ShopItemBuy(int ItemID, int lv, int num, int shop_hensu) => game_system is { } c ? c.ShopBuyProc(c.gameLibWork, ItemID, lv, num, shop_hensu) : 0;
    public bool ShopItemSell(int ItemID, int list_idx, int num) => game_system is { } c && c.ShopSellProc(c.gameLibWork, ItemID, list_idx, num) == 1;
    public bool ShopItemSellEnd(int mode) => game_system is { } c && c.ShopSellProcEnd(c.gameLibWork, mode) == 1;

    /// <summary>
    /// Adds money to exactly one purse, the first flag set deciding: the premium currency, the guild points
    /// (cap off), the mission points (cap off), else the gold.
    /// </summary>
    public void MoneyAdd(int money, bool kakin, bool guild, bool mission)
    {
        if (game_system is not { } c) return;
        var a = c.gameLibWork;
        if (kakin) c.KakinAdd(a, money);
        else if (guild) c.GuildAdd(a, money, false);
        else if (mission) c.MissionAdd(a, money, false);
        else c.MoneyAdd(a, money);
    }

    public void SysSe(bool on) => Sound.sys_se_on = on;
    public void SoundPlaySe(Config.ESound sound) => Sound.PlaySe(sound);

    /// <summary>The UI's sound effects and music through the core.</summary>
    public static class Sound
    {
        /// <summary>While false the UI's sound effects are silent (screens switch it around their own selection changes).</summary>
        public static bool sys_se_on = true;

        public static bool ChkPlaySe() => sys_se_on;
        public static void SysSeSet(bool on) => sys_se_on = on;

        /// <summary>Told of every sound effect the UI plays (a listener for tools and tests; none by default).</summary>
        public static Action<Config.ESound>? Played;

        public static void PlaySe(Config.ESound sound)
        {
            if (!sys_se_on) return;
            Played?.Invoke(sound);
            if (game_system is not { } c) return;
            c.SePlay(c.gameLibWork, c.GetSoundNum(sound));
        }

        public static void PlayBgm(int bgmNum)
        {
            if (game_system is { } c) c.BgmPlay(c.gameLibWork, bgmNum);
        }

        public static void StopBgm()
        {
            if (game_system is { } c) c.BgmStop(c.gameLibWork);
        }
    }
}
