/*
 * Passes button and key handling from battle code to the core. The hard_key calls also receive
 * app, while the button queries do not.
 */
namespace Orvenne.App;

// The battle's context, input: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public bool Input_GetButton(int no) => sys.Input_GetButton(no);
    public bool Input_GetButtonDown(int no) => sys.Input_GetButtonDown(no);
    public int b_icade_col_par_get_sub(int wait, int time) => sys.b_icade_col_par_get_sub(wait, time);
    public void hard_key_ctrl(bool snd) => sys.hard_key_ctrl(app, snd);
    public void hard_key_init(int layout, int x, int y, int max_x, int max_y) => sys.hard_key_init(app, layout, x, y, max_x, max_y);
    public void hard_key_move(int code) => sys.hard_key_move(app, code);
    public void sys_key_req(int key_dir, int x, int y, int szx, int szy, int draw_prog, int proc_prog, bool diswait) => sys.sys_key_req(key_dir, x, y, szx, szy, draw_prog, proc_prog, diswait);
    /// <summary>
    /// Bypasses the core and sets a flag in the shared Glb.Wk state. It only ever raises the flag;
    /// calling it twice has the same effect as once, and nothing here lowers it.
    /// </summary>
    public void PressMenuSoftKeyButton() => Glb.Wk.menu_soft_key_button = true;
}
