using Orvenne.GKey;

namespace Orvenne;

// The input half of the core's frame step, in its fixed order: reader snapshot, touch events and
// double tap, their replay onto the virtual keys, key control, the cursor layer and the release
// marking; after the phase body the keys not registered again are released and the key frame ends.
public partial class gameSystem
{
    /// <summary>Runs the input before the phase body; the phase then calls key_proc and registers its keys.</summary>
    public void input_frame_begin(bool readTouches = true)
    {
        GameLib app = gameLibWork;
        key_back_flg = 0;
        onKeyEventBackWaitCtrl();
        sys_key_time_chk();
        GKEY.InputControl();
        if (readTouches)
        {
            onTouchEvent();
            double_touch_ctrl();
        }
        sys_touch_ctrl();
        key_ctrl();
        if (app.joy_wait == 0)
        {
            check_dim_key_get();
            dim_key_move_ctrl();
            // Buttons of a pad or the keyboard held through the cursor layer count as a held key
            // for the idle counter, as a held touch key does in key control.
            if (app.joy != 0) key_held_idle_reset();
        }
        else
        {
            app.joyCntPad = 0;
            app.joyPad = 0;
        }
        sys_key_req(-2, 0, 0, 0, 0, 0, 0, false);
    }

    /// <summary>Releases the keys the phase did not register again and ends the key frame.</summary>
    public void input_frame_end()
    {
        if (shared_data.key_off_stop_cnt > 0) shared_data.key_off_stop_cnt--;
        else sys_key_req(-3, 0, 0, 0, 0, 0, 0, false);
        sys_key_ctrl_end();
    }

    private long _loggedJoy = -1, _loggedTrg = -1;

    /// <summary>Hooks the input layer to the engine's input and resets it (for tools that run only the input).</summary>
    public void input_attach(Orvenne.Engine.Input.InputService input)
    {
        GKEY.source = input;
        GKEY.init();
        key_old_posi_work_init();
        sys_key_init(screen_width, screen_height);
        if (icade_btn_data_init_chk()) icade_btn_data_init();
        icade_joy_data_work_set();
        icade_active = gameLibWork.sys_save[SysSave.PadOn] != 0;
    }

    /// <summary>One frame of the input alone, logging the key words whenever they change.</summary>
    public void input_log_step()
    {
        GameLib app = gameLibWork;
        input_frame_begin();
        key_proc(app);
        if (app.joy != _loggedJoy || app.joyTrg != _loggedTrg)
        {
            if (app.joy != 0 || app.joyTrg != 0)
                Orvenne.Engine.EngineLog.Info($"keys: held 0x{app.joy:X} trigger 0x{app.joyTrg:X} repeat 0x{app.joyCnt:X} pad 0x{icade_joy_mem:X}");
            _loggedJoy = app.joy;
            _loggedTrg = app.joyTrg;
        }
        input_frame_end();
    }
}
