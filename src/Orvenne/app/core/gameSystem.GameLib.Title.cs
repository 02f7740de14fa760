namespace Orvenne;

// Work fields that the title reset returns to their title values (menus, shops, mini map, loading).
public partial class gameSystem
{
    public partial class GameLib
    {
        public int shousaiDrawFlg, mini_map_draw_time, world_jump_flg, ippoEncWait, selectWait, menuOpenFlg, isMenuKyouka;
        public int taiken_save_flg, daily_bonus_flg, menu_ret_cancel_flg;
        public int selVec, selXlen, selLoopMode;
        /// <summary>Both player speed factors (walking, vehicle).</summary>
        public readonly float[] ply_spd_scale = [1f, 1f];
    }

    /// <summary>The directional light's culling mask was changed for a screen and is to be put back.</summary>
    public bool m_IsChangeCullingMask;
    public int eula_wait, keyButtonEula = 27;
    /// <summary>The title waits for a tap (a prompt pulses) before its menu.</summary>
    public bool tapStartFlg = true;
    /// <summary>Time since start-up at the title set-up (seconds).</summary>
    public float movie_loop_cnt;
}
