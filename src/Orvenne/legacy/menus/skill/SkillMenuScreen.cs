namespace Orvenne.Legacy;

/// <summary>
/// The older skill menu put together on one screen (the menu's own draw step draws nothing and nothing in
/// the game pushes it): the element tab column, the header, the character window, the skill rows with
/// their EP cost, rebound and range figures, the explanation window with the cursor skill's target
/// diagram, the icon legend, and the element-rank window on the X key or its button. Up and Down move
/// the cursor, Left and Right (or a tab) change the element, L and R (or a face) the member, back closes
/// the rank window and then leaves through <see cref="gameSystem.menu_skill_ret"/>.
/// </summary>
public sealed class SkillMenuScreen
{
    /// <summary>The touch key of the element-rank button; the pad button (and key X) that opens the window.</summary>
    public const int RankKey = 40, RankPadButton = 6;

    /// <summary>The rank button and the diagram's place.</summary>
    public const int RankBtnX = 900, RankBtnY = 4, RankBtnW = 200, RankBtnH = 34, DiagramX = 1052, DiagramY = 222;

    private readonly gameSystem _core;
    private readonly gameSystem.GameLib _app;
    private gameSystem.KeyData _keys;
    private gameSystem.TabData _tabs;

    /// <summary>Whether the element-rank window is open.</summary>
    public bool RankOpen { get; private set; }

    private SkillMenuScreen(gameSystem core, gameSystem.GameLib app)
    {
        _core = core;
        _app = app;
    }

    /// <summary>Opens the menu on the first member and its first tab and pushes it on the menu stack.</summary>
    public static SkillMenuScreen Open(gameSystem core, gameSystem.GameLib app, bool fade)
    {
        core.menu_skill_init(app);
        app.show_chr = 0;
        var s = new SkillMenuScreen(core, app);
        s.Build(0);
        core.add_menu(s.Ctrl, s.Draw, s.Ret, fade, null, null);
        return s;
    }

    public gameSystem.TabData Tabs => _tabs;
    public gameSystem.KeyData Keys => _keys;

    /// <summary>The shown member's character.</summary>
    public int Chara => _core.GetCharaID(_app, _app.show_chr);

    /// <summary>The skill tab (element) on show.</summary>
    public int TabID => _tabs.Length == 0 ? 0 : _tabs[Math.Clamp(_keys.selTab, 0, _tabs.Length - 1)].index;

    // The records of the shown member on tab position tab.
    private void Build(int tab)
    {
        _tabs = _core.GetSkillMenuTabData(_app, 0, Chara);
        _keys = _core.GetSkillMenuKeyData(_app, _tabs.Length);
        _keys.selChara = _app.show_chr;
        _keys.selTab = Math.Clamp(tab, 0, Math.Max(0, _tabs.Length - 1));
        _core.set_skill_list(_app, Chara, TabID);
    }

    private void Ctrl(gameSystem.GameLib app)
    {
        var core = _core;
        if (RankOpen)
        {
            if (core.OnCancel(app) || core.OnSelect(app) || core.OnTap(app, 1L << RankKey) || core.Input_GetButtonDown(RankPadButton))
            {
                core.OnSoundCancel(app);
                RankOpen = false;
            }
            return;
        }
        if (core.OnTap(app, 1L << RankKey) || core.Input_GetButtonDown(RankPadButton))
        {
            core.OnSoundOK(app);
            RankOpen = true;
            return;
        }
        if (core.Input_GetButtonDown(9) || core.Input_GetButtonDown(8))
        {
            int n = Math.Max(1, core.player_num_get(app, 0, -1)), s = app.show_chr;
            int to = core.Input_GetButtonDown(9) ? (s <= 0 ? n - 1 : s - 1) : (s >= n - 1 ? 0 : s + 1);
            ShowMember(to);
            return;
        }
        int tabBefore = _keys.selTab;
        switch (core.scroll_list_ctrl(app, ref _keys))
        {
            case gameSystem.KeyData.RESULT_ON_CANCEL:
                core.OnSoundCancel(app);
                Ret(app);
                return;
            case gameSystem.KeyData.RESULT_ON_CHARA:
                ShowMember(_keys.selChara);
                return;
            case gameSystem.KeyData.RESULT_ON_TAB:
                if (_keys.selTab != tabBefore) Build(_keys.selTab);
                return;
            case gameSystem.KeyData.RESULT_ON_SELECT:
                int tapped = _keys.selPos;
                if (tapped >= 0) SelectRow(core.scrollData.GetStartIdx() + tapped);
                return;
        }
        if (core.OnLeftKey(app) || core.OnRightKey(app))
        {
            int n = Math.Max(1, _tabs.Length), t = _keys.selTab + (core.OnLeftKey(app) ? -1 : 1);
            core.OnSoundCur(app);
            Build(t < 0 ? n - 1 : t >= n ? 0 : t);
            return;
        }
        int rows = core.listData.Length, idx = core.scrollData.idx;
        if (rows > 0 && core.OnHoldUpKey(app)) idx = idx <= 0 ? rows - 1 : idx - 1;
        else if (rows > 0 && core.OnHoldDownKey(app)) idx = idx >= rows - 1 ? 0 : idx + 1;
        if (idx != core.scrollData.idx)
        {
            core.OnSoundCur(app);
            core.scrollData.idx = idx;
            core.SetScrollPos(app, idx, ref core.scrollData);
        }
        else core.UpdateScrollPos(app, ref core.scrollData, gameSystem.SKILL_LIST_KEY);
    }

    // A tapped or decided row becomes the cursor row (the menu only shows the skills).
    private void SelectRow(int row)
    {
        if ((uint)row >= (uint)_core.listData.Length || row == _core.scrollData.idx) return;
        _core.OnSoundCur(_app);
        _core.scrollData.idx = row;
    }

    /// <summary>Shows party slot <paramref name="slot"/>'s skills on the same tab position.</summary>
    public void ShowMember(int slot)
    {
        int n = _core.player_num_get(_app, 0, -1);
        if ((uint)slot >= (uint)n || slot == _app.show_chr) return;
        _core.OnSoundCur(_app);
        _app.show_chr = slot;
        Build(_keys.selTab);
    }

    private void Ret(gameSystem.GameLib app)
    {
        if (RankOpen)
        {
            RankOpen = false;
            return;
        }
        _core.menu_skill_ret(app);
    }

    private void Draw(gameSystem.GameLib app) => _core.SkillMenuScreenDraw(app, this, _tabs, _keys, RankOpen);
}
