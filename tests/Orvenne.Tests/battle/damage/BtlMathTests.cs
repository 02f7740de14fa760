/*
 * Pins down the edge cases of the battle arithmetic: zero divisors, overflow, rounding and
 * non-finite factors each give a defined value instead of an exception or a wrapped sign.
 */
using Orvenne.Battle;

namespace Orvenne.Tests.Battle.Damage;

public class BtlMathTests
{
    [Fact]
    public void Divisors_of_0_give_0_and_nothing_throws()
    {
        Assert.Equal((0L, 0, 0L, 0), (BtlMath.Div(5L, 0), BtlMath.Div(5, 0), BtlMath.Mod(5L, 0), BtlMath.Mod(5, 0)));
        Assert.Equal(0L, BtlMath.MulDiv(7, 9, 0));
        Assert.Equal(long.MinValue, BtlMath.Div(long.MinValue, -1));   // the one quotient C# would throw on
        Assert.Equal(0, BtlMath.Mod(int.MinValue, -1));
        Assert.Equal(-3L, BtlMath.Div(-7L, 2));   // towards zero
    }

    [Fact]
    public void Sixteen_bit_values_wrap_products_saturate_and_non_finite_factors_count_as_0()
    {
        Assert.Equal((short)-32768, BtlMath.Wrap16(32768));
        Assert.Equal((short)-1, BtlMath.Wrap16(65535));
        // Half the maximum times 3 is about 1.4 times what a long holds, so the product stops at
        // the limit of its sign.
        Assert.Equal(long.MaxValue, BtlMath.Mul(long.MaxValue / 2, 3));
        Assert.Equal(long.MinValue, BtlMath.Mul(long.MaxValue / 2, -3));
        Assert.Equal(long.MaxValue, BtlMath.Add(long.MaxValue, 1));
        Assert.Equal((0f, 0d, 2.5f), (BtlMath.Finite(float.NaN), BtlMath.Finite(double.PositiveInfinity), BtlMath.Finite(2.5f)));
        Assert.Equal((1L, 999_999_999L), (BtlMath.ClampDamage(-5), BtlMath.ClampDamage(long.MaxValue)));
        // The amount times 500 is 4.5e20, beyond a long. A result wrapped to negative would clamp
        // to 1 instead of the cap.
        Assert.Equal(999_999_999L, BtlMath.ClampDamage(BtlMath.AddPct(900_000_000_000_000_000, 500)));
    }
}
