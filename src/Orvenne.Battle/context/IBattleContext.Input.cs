namespace Orvenne.Battle;

// What the battle asks of the input: keys pressed and held, the pad's and the touch screen's state.
public partial interface IBattleContext
{
    /// <summary>Button <paramref name="no"/> is held.</summary>
    bool Input_GetButton(int no);
    /// <summary>
    /// Button <paramref name="no"/> was pressed this frame, by the same sources as the held query: the stick
    /// directions count while pushed, Return counts for decide.
    /// </summary>
    bool Input_GetButtonDown(int no);
    /// <summary>Blink brightness in percent: a 22-step pulse between 99 and 51, one step per wait frames.</summary>
    int b_icade_col_par_get_sub(int wait, int time);
    /// <summary>Moves the focus by one direction of the repeating key word.</summary>
    void hard_key_ctrl(bool snd);
    /// <summary>As the core's <c>hard_key_init</c> (platform/input/gameSystem.HardKeys.cs).</summary>
    void hard_key_init(int layout, int x, int y, int max_x, int max_y);
    /// <summary>Puts the focus on the first cell holding the code (the focus stays when none does).</summary>
    void hard_key_move(int code);
    /// <summary>Registers a virtual key (key_dir 0-121), or runs a command for a negative key_dir.</summary>
    void sys_key_req(int key_dir, int x, int y, int szx, int szy, int draw_prog, int proc_prog, bool diswait);
    /// <summary>Marks the screens' soft back button as pressed this frame (as a tap on it would).</summary>
    void PressMenuSoftKeyButton();
}
