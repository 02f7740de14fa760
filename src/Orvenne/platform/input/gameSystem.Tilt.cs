namespace Orvenne;

// Tilt to key word: the tilt against a base attitude becomes the four direction bits, with a dead
// zone per axis. Nothing feeds readings on the desktop, so the word stays 0.
public partial class gameSystem
{
    /// <summary>Tilt readings are fed (never on the desktop).</summary>
    public static int sensor_data_in;

    /// <summary>Resets the translator; the left/right dead zone keeps its value.</summary>
    public void sys_katamuki_init(int asobix, int asobiy)
    {
        _sys_katamuki.x = 9999;
        _sys_katamuki.init_wait = 10;
        // No wait for a first reading: with no feed it would only spin.
        var k = _katamuki_key_work;
        k.base_degz = 0;
        k._katamuki_key = 0;
        k.now_degx = k.now_degy = k.now_degz = 0;
        k.mv_degx = k.mv_degy = k.mv_degz = 0;
        k._key_asobiy = asobiy;
        k.base_degx = k.base_degy = 0;
        foreach (var p in new[] { k._katamuki_key_pos, k._katamuki_key_pos_old })
            p.x = p.y = p.z = 9999;
        k._katamuki_key_move_spd.x = k._katamuki_key_move_spd.y = k._katamuki_key_move_spd.z = 0;
        k._katamuki_power_right_left = k._katamuki_power_up_down = 0;
        sys_katamui_sensor_ctrl();
    }

    /// <summary>The per-frame step.</summary>
    public void sys_katamui_sensor_ctrl()
    {
        var k = _katamuki_key_work;
        k._katamuki_key = 0;
        if (sensor_data_in == 0) return;

        if (_sys_katamuki.x == 9999 || _sys_katamuki.init_wait > 0)
        {
            sys_katamuki_deg_calc(_sys_katamuki, dxyz);
            k.base_degx = dxyz[0];
            k.base_degy = dxyz[1];
            k.base_degz = dxyz[2];
            sys_katamuki_deg_calc(_sys_now_katamuki, dxyz);
            k.now_degx = k.nor_degx = dxyz[0];
            k.now_degy = k.nor_degy = dxyz[1];
            k.now_degz = k.nor_degz = dxyz[2];
            if (_sys_katamuki.init_wait > 0) _sys_katamuki.init_wait--;
            return;
        }
        sys_katamuki_deg_calc(_sys_now_katamuki, dxyz);
        k.now_degx = dxyz[0];
        k.now_degy = dxyz[1];
        k.now_degz = dxyz[2];
        int ud = ShortestDeg(k.now_degz - k.base_degz);
        int lr = ShortestDeg(k.now_degx - k.base_degx);
        if (Math.Abs(ud) >= k._key_asobiy)
        {
            k._katamuki_key |= ud < 0 ? _KEY_DIR_UP : _KEY_DIR_DOWN;
            k._katamuki_power_up_down = (short)Math.Abs(ud);
        }
        int zone = (k._katamuki_key & (_KEY_DIR_UP | _KEY_DIR_DOWN)) != 0 ? k._key_asobix * 120 / 100 : k._key_asobix;
        if (Math.Abs(lr) >= zone)
        {
            k._katamuki_key |= lr < 0 ? _KEY_DIR_LEFT : _KEY_DIR_RIGHT;
            k._katamuki_power_right_left = (short)Math.Abs(lr);
        }
    }

    private static int ShortestDeg(int d)
    {
        d %= 360;
        if (d > 180) d -= 360;
        else if (d < -180) d += 360;
        return d;
    }

    /// <summary>A reading as three angles of 0 to 359 degrees (the axes' directions).</summary>
    public static void sys_katamuki_deg_calc(KATAMUKI r, short[] deg)
    {
        deg[0] = Deg(MathF.Atan2(r.y, r.z));
        deg[1] = Deg(MathF.Atan2(r.x, r.z));
        deg[2] = Deg(MathF.Atan2(r.y, r.x));
    }

    public static void sys_katamuki_deg_calc2(KATAMUKI r, short[] deg) => sys_katamuki_deg_calc(r, deg);

    private static short Deg(float rad)
    {
        int d = (int)(rad * 180f / MathF.PI);
        return (short)((d % 360 + 360) % 360);
    }
}
