namespace Orvenne;

// The tactics menu ("Strategy"): character tabs choose the member; seven rows below show its strategy
// type and how often each kind of action is used, each value with a left and a right arrow. Only a
// member under the custom tactic has its action rows changed; for any other, touching them or moving
// onto them brings up a message. Every change is stored at once.
public partial class gameSystem
{
    /// <summary>Touch keys: rows 14-20, tabs 21-24 (tabs 4 and 5 on keys 41 and 42), left arrows 25-31, right arrows 34-40, the message's OK 44.</summary>
    public const int SAKUSEN_ROW_KEY = 14, SAKUSEN_TAB_KEY = 21, SAKUSEN_TAB_KEY_HIGH = 41, SAKUSEN_LEFT_KEY = 25, SAKUSEN_RIGHT_KEY = 34, SAKUSEN_OK_KEY = 44;

    private const long SakusenRowMask = 0x1FC000, SakusenTabMask = 0x1E00000, SakusenTabHighMask = 0x60000000000,
        SakusenLeftMask = 0xFE000000, SakusenRightMask = 0x1FC00000000, SakusenOkMask = 0x100000000000;

    /// <summary>Opens the tactics menu on the first member, row 0.</summary>
    public void menu_sakusen_init(GameLib app)
    {
        battle.selGrp = app.selTab = battle.selPos = 0;
        add_menu(menu_sakusen_ctrl, menu_sakusen_draw, menu_sakusen_ret, false, null, null);
    }

    public void menu_sakusen_ret(GameLib app) => kill_menu(app);

    /// <summary>The touch key of character tab <paramref name="t"/>: 21-24, then 41 and 42 (keys 25 and 26 are the arrows of rows 0 and 1).</summary>
    public static int SakusenTabKey(int keyID, int t) => t < 4 ? keyID + t : SAKUSEN_TAB_KEY_HIGH + t - 4;

    /// <summary>One frame of the tactics menu.</summary>
    public void menu_sakusen_ctrl(GameLib app)
    {
        if (battle.selGrp == 1)
        {
            if (!get_ok_key(app, SakusenOkMask)) return;
            snd_req_sub(app, SE_MENU_DECIDE, 1);
            battle.selGrp = 0;
            return;
        }
        if (battle.selGrp != 0) return;
        int c = GetCharaID(app, app.selTab);
        bool custom = IsCharaSakusenCustom(app, c);
        bool left = false, right = false;
        if (get_tap_key(app, SakusenRowMask, 0, out int r))
        {
            if (r > 0 && !custom) SakusenMessage(app, 4109);
            else if (r != battle.selPos) SakusenCursorTo(app, r);
        }
        else if (get_tap_key(app, SakusenTabMask, 7, out int t) || (get_tap_key(app, SakusenTabHighMask, 27, out t) && (t += 4) >= 4))
        {
            if (t != app.selTab && t < player_num_get(app, 0, -1))
            {
                snd_req_sub(app, SE_MENU_DECIDE, 1);
                (app.selTab, battle.selPos) = (t, 0);
                c = GetCharaID(app, t);
                custom = IsCharaSakusenCustom(app, c);
            }
        }
        else if (get_tap_key(app, SakusenLeftMask, 11, out r)) left = SakusenArrow(app, r, custom, 4110);
        else if (get_tap_key(app, SakusenRightMask, 20, out r)) right = SakusenArrow(app, r, custom, 4111);

        if (OnCancel(app))
        {
            snd_req_sub(app, SE_MENU_DECIDE, 1);
            kill_menu(app);
            return;
        }
        int row = battle.selPos;
        if (left || OnLeftKey(app)) SakusenStep(app, c, row, -1);
        else if (OnRightKey(app) || right) SakusenStep(app, c, row, 1);
        else if (Input_GetButtonDown(9)) SakusenMemberStep(app, -1);
        else if (Input_GetButtonDown(8)) SakusenMemberStep(app, 1);
        else if (!custom)
        {
            if (OnUpKey(app) || OnDownKey(app) || OnHoldUpKey(app) || OnHoldDownKey(app)) SakusenMessage(app, 4112);
        }
        else
        {
            int to = row;
            if (OnUpKey(app) || OnHoldUpKey(app)) to = row <= 0 ? SAKUSEN_ROWS - 1 : row - 1;
            else if (OnDownKey(app) || OnHoldDownKey(app)) to = row >= SAKUSEN_ROWS - 1 ? 0 : row + 1;
            if (to == row) return;
            snd_req_sub(app, SE_MENU_CURSOR, 1);
            battle.selPos = to;
        }
    }

    /// <summary>LB (-1) and RB (+1): the previous or next member, wrapping; the cursor back on row 0.</summary>
    public void SakusenMemberStep(GameLib app, int dir)
    {
        int n = Math.Max(1, player_num_get(app, 0, -1));
        int to = dir < 0 ? (app.selTab <= 0 ? n - 1 : app.selTab - 1) : (app.selTab >= n - 1 ? 0 : app.selTab + 1);
        if (to == app.selTab) return;
        snd_req_sub(app, SE_MENU_CURSOR, 1);
        (app.selTab, battle.selPos) = (to, 0);
    }

    private void SakusenCursorTo(GameLib app, int r)
    {
        snd_req_sub(app, SE_MENU_DECIDE, 1);
        battle.selPos = r;
    }

    // An arrow tapped: a locked row opens the message, another row only takes the cursor, the current row steps its value.
    private bool SakusenArrow(GameLib app, int r, bool custom, int msg)
    {
        if (r > 0 && !custom)
        {
            SakusenMessage(app, msg);
            return false;
        }
        if (r != battle.selPos)
        {
            SakusenCursorTo(app, r);
            return false;
        }
        return true;
    }

    // Left (dir -1) and right (+1): row 0 steps the strategy type (0-4, wrapping); an action row steps its
    // frequency the other way (left toward "× Never"), wrapping within 0-3.
    private void SakusenStep(GameLib app, int c, int row, int dir)
    {
        snd_req_sub(app, SE_MENU_CURSOR, 1);
        if (row == 0)
        {
            int t = GetCharaSakusenType(app, c) + dir;
            SetCharaSakusenType(app, c, t < 0 ? SAKUSEN_TYPES - 1 : t >= SAKUSEN_TYPES ? 0 : t);
            return;
        }
        int v = GetSakusenColumn(app, c, row - 1) - dir;
        SetSakusenColumn(app, c, row - 1, v < 0 ? SAKUSEN_RANKS - 1 : v >= SAKUSEN_RANKS ? 0 : v);
    }

    private void SakusenMessage(GameLib app, int text)
    {
        snd_req_sub(app, SE_MENU_DECIDE, 1);
        battle.selGrp = 1;
        menu_dialog_reset(app);
        app.diaStr = TEXT1.no[text];
    }

    /// <summary>A row's brightness and its row, left-arrow and right-arrow keys (0 none) as the menu draws them.</summary>
    public (int Rgb, int Key, int Left, int Right) SakusenRowState(GameLib app, int r)
    {
        bool message = battle.selGrp == 1;
        bool locked = (r >= 1 && !IsCharaSakusenCustom(app, GetCharaID(app, app.selTab))) || message;
        if (message) return (25, 0, 0, 0);
        return (locked ? 25 : 100, SAKUSEN_ROW_KEY + r, SAKUSEN_LEFT_KEY + r, SAKUSEN_RIGHT_KEY + r);
    }

    /// <summary>The value a row shows: the strategy type's name on row 0, the frequency of its storage column on the others.</summary>
    public string SakusenRowValue(GameLib app, int c, int r) =>
        r == 0 ? TEXT1.no[4127 + Math.Clamp(GetCharaSakusenType(app, c), 0, SAKUSEN_TYPES - 1)]
            : TEXT1.no[4123 + Math.Clamp(GetSakusenColumn(app, c, r - 1), 0, SAKUSEN_RANKS - 1)];
}
