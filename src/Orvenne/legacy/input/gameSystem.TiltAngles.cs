namespace Orvenne;

// The tilt's angle arithmetic for the older screens (angles from a reading, signed and absolute turns, a
// pose test), the sensor's re-initialisation and readiness, and the amplitude clock of the pulsing sizes
// (the clock is the UI driver's, which its getAmplitude reads; these reach it from the core).
public partial class gameSystem
{
    /// <summary>The reading's three angles, 0-359: (x, y), (x, z), (z, y), from the reading in thousandths of g, turned by 180.</summary>
    public static void sys_katamuki_nor_deg_calc(KATAMUKI katamuki, short[] degxyz)
    {
        float x = (int)(katamuki.x * 1000), y = (int)(katamuki.y * 1000), z = (int)(katamuki.z * 1000);
        degxyz[0] = NorDeg(x, y);
        degxyz[1] = NorDeg(x, z);
        degxyz[2] = NorDeg(z, y);
    }

    private static short NorDeg(float p, float q) => (short)(((int)(MathF.Atan2(p, q) * 180f / 3.141592f) + 180) % 360);

    /// <summary>The signed shortest turn from sdeg to ddeg, in (-180, 180]; a half turn is +180 either way.</summary>
    public static int deg_ofs_calc(int sdeg, int ddeg)
    {
        int d = ddeg - sdeg;
        if (sdeg > ddeg) return sdeg - ddeg >= d + 360 ? d + 360 : d;
        return sdeg - ddeg + 360 < d ? d - 360 : d;
    }

    /// <summary>The size of that turn, 0-180.</summary>
    public static int abs_deg_ofs_calc(int sdeg, int ddeg)
    {
        if (sdeg > ddeg)
        {
            int a = Math.Abs(sdeg - ddeg), b = ddeg - sdeg + 360;
            return a < b ? a : Math.Abs(b);
        }
        return Math.Abs(Math.Min(sdeg - ddeg + 360, ddeg - sdeg));
    }

    /// <summary>The pose test: x outside 91-269, y outside 46-294, z inside 30-70 (inclusive bounds).</summary>
    public static bool chk_sensor_deg(int degx, int degy, int degz) =>
        (degx < 91 || degx > 269) && (degy < 46 || degy > 294) && degz >= 30 && degz <= 70;

    /// <summary>Waits for a first reading again, and ten frames after it.</summary>
    public void sys_katamuki_deg_init()
    {
        sensor_data_in = 0;
        _sys_katamuki.x = 9999;
        _sys_katamuki.init_wait = 10;
    }

    public bool sys_katamui_sensor_init_chk() => _sys_katamuki.init_wait > 0;

    public void initAmplitude() => JkGUI.Driver.Instance?.initAmplitude();

    public void resetAmplitude() => JkGUI.Driver.Instance?.resetAmplitude();

    /// <summary>Adds the engine's time of the last frame.</summary>
    public void deltaAmplitude() => JkGUI.Driver.Instance?.deltaAmplitude();
}
