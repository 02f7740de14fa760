namespace Orvenne.Battle;

/// <summary>
/// The integer arithmetic of the battle rules, in one place: a divisor of 0 gives 0 (never a
/// throw), "taken as 16-bit" wraps, a factor that is not finite counts as 0, and products are
/// formed in 64 bits and saturate instead of overflowing before the caller clamps them.
/// </summary>
public static class BtlMath
{
    /// <summary>The most damage a single hit or request can carry.</summary>
    public const long DAMAGE_MAX = 999_999_999;

    /// <summary>a / b towards zero; 0 when b is 0.</summary>
    public static long Div(long a, long b) => b == 0 ? 0 : (b == -1 ? -a : a / b);

    /// <summary>a / b towards zero in 32 bits; 0 when b is 0.</summary>
    public static int Div(int a, int b) => b == 0 ? 0 : (int)Div((long)a, b);

    /// <summary>a mod b (sign of a); 0 when b is 0.</summary>
    public static long Mod(long a, long b) => b == 0 || b == -1 ? 0 : a % b;

    /// <summary>a mod b in 32 bits; 0 when b is 0.</summary>
    public static int Mod(int a, int b) => (int)Mod((long)a, b);

    /// <summary>The value taken as a signed 16-bit number (wraps).</summary>
    public static short Wrap16(long v) => unchecked((short)v);

    /// <summary>The value taken as a signed 32-bit number (wraps), as a 32-bit product would.</summary>
    public static int Wrap32(long v) => unchecked((int)v);

    /// <summary>v when finite, else 0.</summary>
    public static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>v when finite, else 0.</summary>
    public static double Finite(double v) => double.IsFinite(v) ? v : 0d;

    /// <summary>a x b in 64 bits, saturated at the 64-bit range instead of overflowing.</summary>
    public static long Mul(long a, long b)
    {
        long r;
        try { r = checked(a * b); }
        catch (OverflowException) { r = (a < 0) == (b < 0) ? long.MaxValue : long.MinValue; }
        return r;
    }

    /// <summary>a + b in 64 bits, saturated.</summary>
    public static long Add(long a, long b)
    {
        long r = unchecked(a + b);
        if (((a ^ r) & (b ^ r)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return r;
    }

    /// <summary>v x p / 100 (towards zero) with the product in 64 bits.</summary>
    public static long Pct(long v, long p) => Mul(v, p) / 100;

    /// <summary>v + v x p / 100, the usual "raise by p percent".</summary>
    public static long AddPct(long v, long p) => Add(v, Pct(v, p));

    /// <summary>v x num / den (towards zero), product in 64 bits; 0 when den is 0.</summary>
    public static long MulDiv(long v, long num, long den) => Div(Mul(v, num), den);

    /// <summary>A damage amount within 1 .. 999,999,999.</summary>
    public static long ClampDamage(long v) => Math.Clamp(v, 1, DAMAGE_MAX);

    /// <summary>A 64-bit value clamped into the int range.</summary>
    public static int SatInt(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);
}
