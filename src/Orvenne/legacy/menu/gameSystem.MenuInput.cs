namespace Orvenne;

// The key and touch questions the self-drawn menus ask, and their three sounds. Decide is read from the
// keys fired this frame; back and the touch keys from the previous frame's fired keys (a tap is seen one
// frame after it was released); cursor moves from the repeat word. Touch key N is bit N of each word.
public partial class gameSystem
{
    public const long MENU_KEY_UP = 0x1, MENU_KEY_DOWN = 0x8, MENU_KEY_RIGHT = 0x40, MENU_KEY_LEFT = 0x80, MENU_KEY_BACK = 0x100,
        MENU_KEY_DECIDE = 0x800, MENU_KEY_PAGE_LEFT = 0x1000, MENU_KEY_PAGE_RIGHT = 0x2000;

    /// <summary>The OK key of a menu's OK dialog: touch key 37 (screen key 23).</summary>
    public const long MENU_OK_KEY = 0x2000000000;

    /// <summary>Pad codes of the page keys and of the soft button (buttons 9, 8 and 6).</summary>
    public const int PAD_CODE_PAGE_LEFT = 106, PAD_CODE_PAGE_RIGHT = 107, PAD_CODE_SOFT = 102;

    public const int SE_MENU_CURSOR = 26, SE_MENU_DECIDE = 27;

    public bool OnSelect(GameLib app) => (app.joyTrg & MENU_KEY_DECIDE) != 0;

    /// <summary>A tapped row (<paramref name="key"/> not -1) or decide.</summary>
    public bool OnSelect(GameLib app, int key) => key != -1 || OnSelect(app);

    public bool OnCancel(GameLib app) => (app.joyOldOffTrg & MENU_KEY_BACK) != 0;

    public bool OnTap(GameLib app, long key) => (app.joyOldOffTrg & key) != 0;

    public bool OnHold(GameLib app, long key) => (app.joyCnt & key) != 0;

    public bool OnPageLeft(GameLib app) => OnTap(app, MENU_KEY_PAGE_LEFT) || IsButtonDownSoftKey(PAD_CODE_PAGE_LEFT, true);

    public bool OnPageRight(GameLib app) => OnTap(app, MENU_KEY_PAGE_RIGHT) || IsButtonDownSoftKey(PAD_CODE_PAGE_RIGHT, true);

    public bool OnLeftKey(GameLib app) => (app.joyTrg & MENU_KEY_LEFT) != 0;
    public bool OnRightKey(GameLib app) => (app.joyTrg & MENU_KEY_RIGHT) != 0;
    public bool OnUpKey(GameLib app) => (app.joyTrg & MENU_KEY_UP) != 0;
    public bool OnDownKey(GameLib app) => (app.joyTrg & MENU_KEY_DOWN) != 0;

    public bool OnLeftKey(GameLib app, long key) => (key & MENU_KEY_LEFT) != 0;
    public bool OnRightKey(GameLib app, long key) => (key & MENU_KEY_RIGHT) != 0;
    public bool OnUpKey(GameLib app, long key) => (key & MENU_KEY_UP) != 0;
    public bool OnDownKey(GameLib app, long key) => (key & MENU_KEY_DOWN) != 0;

    public bool OnHoldLeftKey(GameLib app) => (app.joyCnt & MENU_KEY_LEFT) != 0;
    public bool OnHoldRightKey(GameLib app) => (app.joyCnt & MENU_KEY_RIGHT) != 0;
    public bool OnHoldUpKey(GameLib app) => (app.joyCnt & MENU_KEY_UP) != 0;
    public bool OnHoldDownKey(GameLib app) => (app.joyCnt & MENU_KEY_DOWN) != 0;

    /// <summary>
    /// An OK dialog's confirmation: its touch key tapped while no arrow or decide repeats, decide this
    /// frame, or back in the previous frame.
    /// </summary>
    public bool get_ok_key(GameLib app) => get_ok_key(app, MENU_OK_KEY);

    public void OnSoundCur(GameLib app) => snd_req_sub(app, SE_MENU_CURSOR, 1);
    public void OnSoundOK(GameLib app) => snd_req_sub(app, SE_MENU_DECIDE, 1);
    public void OnSoundCancel(GameLib app) => snd_req_sub(app, SE_MENU_DECIDE, 1);
    public void OnSound(GameLib app, int no) => snd_req_sub(app, no, 1);

    /// <summary>
    /// One frame of the keys of the older menus' row list (<see cref="listData"/>): a select that only moved the
    /// highlight to another row sounds the cursor and comes back as <see cref="KeyData.RESULT_ON_MOVE"/>, so that
    /// only a second select on the same row picks it; every other result comes back as it is.
    /// </summary>
    public int ListPickStep(GameLib app)
    {
        int before = scrollData.idx;
        int r = scroll_list_ctrl(app, listData, ref scrollData, ref keyData);
        if (r != KeyData.RESULT_ON_SELECT || scrollData.idx == before) return r;
        OnSoundCur(app);
        return KeyData.RESULT_ON_MOVE;
    }
}
