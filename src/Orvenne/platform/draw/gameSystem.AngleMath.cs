namespace Orvenne;

// Fixed-point (12 fraction bits, 4096 = 1.0) and angle arithmetic: an arctangent by continued
// fraction, directions on a 4096-step circle and in whole degrees, a quarter-wave sine table, and
// the easing of a bobbing cursor.
public partial class gameSystem
{
    private const int HalfPiFix = 6433, PiFix = 12867;

    public static int fix_mul(int x, int y) => (int)((long)x * y / BFIXED);

    /// <summary>Arctangent of a fixed-point value, in fixed-point radians.</summary>
    public static int _atan(int x)
    {
        if (x > 4096) return HalfPiFix - AtanCore((int)(16777216u / (uint)x));
        if (x < -4096) return -AtanCore(-(int)(16777216u / (uint)-x)) - HalfPiFix;
        return AtanCore(x);
    }

    // x / (1 + x^2/(3 + 4x^2/(5 + 9x^2/7))), evaluated from the inside out.
    private static int AtanCore(int x)
    {
        int a = 12288, b = 0;
        for (int i = 0; i < 3; i++)
        {
            int c = fix_mul(fix_mul(fix_mul(a, a), x), x);
            int d = fix_mul(8192, a);
            b = (int)((long)c * 4096 / (b + d + 4096));
            a -= 4096;
        }
        return (int)((long)x * 4096 / (b + 4096));
    }

    /// <summary>Two-argument arctangent in fixed-point radians, in (-pi, pi].</summary>
    public static int _atan2(int y, int x)
    {
        if (x == 0) return y == 0 ? 0 : y > 0 ? HalfPiFix : -HalfPiFix;
        if (x < 0 && y == 0) return PiFix;
        int q = (int)((long)y * 4096 / x);
        if (y > 0 && x > 0) return _atan(q);
        if (y > 0 && x < 0) return _atan(q) + PiFix;
        int r = _atan(-q);
        return x < 0 && y < 0 ? -PiFix - r : -r;
    }

    /// <summary>The step (0 to 4095) of the 4096-step circle from point 1 toward point 2.</summary>
    public int search_deg4096(int x1, int y1, int x2, int y2)
    {
        int c = _atan2((y2 - y1) * 10, (x2 - x1) * 10);
        if (c < 0) c += 2 * search_fixpi;
        int p = search_fixpi;
        int r = (c * 100 + p * 100 / 4096) / (p * 100 / 2048);
        return r > 4095 ? 4095 : r;
    }

    /// <summary>Sine x 65536 of whole degrees, any angle (reduced modulo 360).</summary>
    public static int sin_get(int deg)
    {
        deg %= 360;
        if (deg < 0) deg += 360;
        int sign = 1;
        if (deg > 180) { sign = -1; deg -= 180; }
        if (deg <= 90) return sign * GDAT.sin90_tbl[deg];
        if (deg <= 180) return sign * GDAT.sin90_tbl[180 - deg];
        return sign;
    }

    /// <summary>Whole degrees (0 to 359, counter-clockwise on screen, 0 right) from point 1 toward point 2.</summary>
    public short sub_deg_get(GameLib app, int x1, int y1, int x2, int y2)
    {
        long dx = x1 - x2, dy = y1 - y2;
        long n = dx * dx + dy * dy;
        if (n == 0) return 0;
        long r = IntSqrt(n);
        int m = (int)Math.Abs((long)(y2 - y1) * 65535 / r);
        int[] tbl = GDAT.sin90_tbl;
        int g = 90;
        for (int i = 0; i < 90; i++)
        {
            if (tbl[i] <= m && m <= tbl[i + 1]) { g = m == tbl[i] ? i : i + 1; break; }
        }
        int deg = y2 < y1 ? (x1 < x2 ? g : 180 - g) : (x2 < x1 ? 180 + g : 360 - g);
        return (short)(deg == 360 ? 0 : deg);
    }

    // floor(sqrt(n)) by Newton's iteration from r = n.
    private static long IntSqrt(long n)
    {
        if (n <= 1) return n;
        long r = n;
        while (true)
        {
            long next = (r + (n - 1) / r) / 2;
            if (next >= r) return next;
            r = next;
        }
    }

    /// <summary>The offset (0 to max) of a bobbing cursor at the engine's current time.</summary>
    public float BezieCursorMoveGet(GameLib app, int max) => BezieCursorMoveAt(clock.RealTimeSinceStartPrecise, max);

    // The bobbing cursor's cycle, its rise, and the Bezier control value of the rise.
    private const float CursorCycle = 1.1f, CursorRise = 0.5f, BezierControl = 0.1f;

    /// <summary>
    /// The bobbing cursor of the core and the screens at a time (one curve for both): over 0.5 s a slow-starting rise
    /// (a quadratic Bezier from 0 through 0.1 to 1), a linear fall over the next 0.5 s, then 0 until the 1.1 s cycle repeats.
    /// </summary>
    internal static float BezieCursorMoveAt(double seconds, int max)
    {
        float t = (float)(seconds % CursorCycle);
        if (t <= CursorRise)
        {
            float v = Math.Clamp(BezieCurveValue(0, BezierControl, 1, 2 * t), 0, 1);
            return v * max;
        }
        float w = Math.Clamp(2 * (t - CursorRise), 0, 1);
        return max - w * max;
    }

    /// <summary>The quadratic Bezier through val, val2 and val3 at t.</summary>
    public static float BezieCurveValue(float val, float val2, float val3, float t) =>
        (1 - t) * (1 - t) * val + 2 * (1 - t) * t * val2 + t * t * val3;
}
