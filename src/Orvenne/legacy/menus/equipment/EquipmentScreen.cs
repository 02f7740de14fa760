using Orvenne.Engine.Hosting;

namespace Orvenne.Legacy;

/// <summary>
/// The older equipment menu put together on one screen (the menu's own steps are empty and nothing in the
/// game opens the slot list): pushed over the equipment menu's entry, it shows the member's style window
/// (choosing <c>styleIdx</c>), the four slot rows with the worn pieces, the parameter panel, the portrait and
/// the parameter hexagon. Up and Down choose the slot, Left and Right (or a style button) the style, L and
/// R the member; decide (or a tap on a row) opens the slot list for that row; back leaves, running
/// <see cref="gameSystem.menu_soubi_ret"/>.
/// </summary>
public sealed class EquipmentScreen
{
    /// <summary>Touch keys: the four slot rows 14-17, the style buttons 24-26.</summary>
    public const int RowKey = 14, StyleKey = 24;

    /// <summary>Where the slot rows stand and their pitch; the style window's offset.</summary>
    public const int RowX = 470, RowY = 250, RowW = 460, RowH = 64, RowPitch = 70, StyleOfsX = -20, StyleOfsY = 0;

    private readonly gameSystem _core;
    private readonly gameSystem.GameLib _app;
    private readonly SceneGraph _scene = new(new GameClock(new ManualClockSource()));

    /// <summary>The slot row under the cursor (0 weapon, 1 armour, 2 accessory, 3 ring).</summary>
    public int Row { get; private set; }

    private EquipmentScreen(gameSystem core, gameSystem.GameLib app)
    {
        _core = core;
        _app = app;
    }

    /// <summary>Opens the equipment menu on party slot <paramref name="member"/> and pushes the screen over it.</summary>
    public static EquipmentScreen Open(gameSystem core, gameSystem.GameLib app, int member)
    {
        app.selTab = member;
        core.menu_soubi_init(app);
        var s = new EquipmentScreen(core, app);
        core.hexObj?.Destroy();
        core.hexObj = s._scene.Create("hexParams");
        s.RebuildHexagon();
        core.menu_stat_img_set(app, s.Chara);
        core.add_menu(s.Ctrl, s.Draw, s.Ret, false, null, null);
        return s;
    }

    /// <summary>The shown member's character.</summary>
    public int Chara => _core.GetCharaID(_app, _app.show_chr);

    /// <summary>The hexagon's six values for the shown member: 5 x value / the party's largest of that figure (0 when that is 0).</summary>
    public float[] HexagonValues()
    {
        int n = Math.Max(0, _core.player_num_get(_app, 0, -1));
        var v = new float[6];
        for (int k = 0; k < 6; k++)
        {
            int max = 0;
            for (int i = 0; i < n; i++) max = Math.Max(max, Figure(_core.GetCharaID(_app, i), k));
            v[k] = max == 0 ? 0 : 5f * Figure(Chara, k) / max;
        }
        return v;
    }

    // Maximum HP, maximum EP, STR, VIT, MND, AGL of a character in the shown style.
    private int Figure(int chr, int k) => k switch
    {
        0 => _core.GetCharaMaxHP(_app, chr, _app.styleIdx),
        1 => _core.GetCharaMaxMP(_app, chr, _app.styleIdx),
        2 => _core.GetCharaSTR(_app, chr, _app.styleIdx),
        3 => _core.GetCharaVIT(_app, chr, _app.styleIdx),
        4 => _core.GetCharaINT(_app, chr, _app.styleIdx),
        _ => _core.GetCharaSPD(_app, chr, _app.styleIdx),
    };

    private void RebuildHexagon()
    {
        if (_core.hexObj == null) return;
        _core.makeParams(HexagonValues());
        _core.SetParams(_core.hexObj, 0.4f, 0.8f, 1f, 0.6f, 0);
        _core.hexObj.SetActive(_app.show_equ_sel == 0);
    }

    private void Ctrl(gameSystem.GameLib app)
    {
        var core = _core;
        core.menu_stat_img_load(app);
        if (core.hexObj is { ActiveSelf: false } && app.show_equ_sel == 0) RebuildHexagon();   // back from the slot list
        if (core.OnCancel(app))
        {
            core.OnSoundCancel(app);
            Ret(app);
            return;
        }
        if (core.Input_GetButtonDown(9) || core.Input_GetButtonDown(8))
        {
            int n = Math.Max(1, core.player_num_get(app, 0, -1)), s = app.show_chr;
            ShowMember(core.Input_GetButtonDown(9) ? (s <= 0 ? n - 1 : s - 1) : (s >= n - 1 ? 0 : s + 1));
            return;
        }
        for (int j = 0; j < 3; j++)
            if (core.OnTap(app, 1L << (StyleKey + j))) { ShowStyle(j); return; }
        for (int r = 0; r < 4; r++)
            if (core.OnTap(app, 1L << (RowKey + r)))
            {
                if (r == Row) OpenSlot();
                else { core.OnSoundCur(app); Row = r; }
                return;
            }
        if (core.OnSelect(app)) { OpenSlot(); return; }
        if (core.OnLeftKey(app)) ShowStyle(app.styleIdx <= 0 ? 2 : app.styleIdx - 1);
        else if (core.OnRightKey(app)) ShowStyle(app.styleIdx >= 2 ? 0 : app.styleIdx + 1);
        else if (core.OnHoldUpKey(app)) { core.OnSoundCur(app); Row = Row <= 0 ? 3 : Row - 1; }
        else if (core.OnHoldDownKey(app)) { core.OnSoundCur(app); Row = Row >= 3 ? 0 : Row + 1; }
    }

    /// <summary>Pushes the slot list of the cursor row for the shown member and style; the hexagon hides meanwhile.</summary>
    public void OpenSlot()
    {
        _core.OnSoundOK(_app);
        _core.menu_soubi_list_init(_app, Chara, Row, _app.styleIdx);
        _core.hexObj?.SetActive(false);
    }

    /// <summary>Shows style slot <paramref name="j"/> of the member.</summary>
    public void ShowStyle(int j)
    {
        if ((uint)j > 2 || j == _app.styleIdx) return;
        _core.OnSoundCur(_app);
        _app.styleIdx = j;
        RebuildHexagon();
    }

    /// <summary>Shows party slot <paramref name="slot"/>.</summary>
    public void ShowMember(int slot)
    {
        int n = _core.player_num_get(_app, 0, -1);
        if ((uint)slot >= (uint)n || slot == _app.show_chr) return;
        _core.OnSoundCur(_app);
        _app.show_chr = slot;
        _app.selTab = slot;
        _core.menu_stat_img_set(_app, Chara);
        RebuildHexagon();
    }

    // Back: the screen pops, then the equipment menu's return handler closes its entry.
    private void Ret(gameSystem.GameLib app)
    {
        _core.kill_menu(app);
        _core.menu_soubi_ret(app);
    }

    private void Draw(gameSystem.GameLib app) => _core.EquipmentScreenDraw(app, this);
}
